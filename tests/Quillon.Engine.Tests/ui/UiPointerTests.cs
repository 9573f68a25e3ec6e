/*
 * Sends scripted fingers and mouse movements at a button on a shown screen and checks clicks,
 * hits, selection and tint. The constructor shows the screen, starts counting clicks and notes the
 * button's middle, which stays usable as a target while the button is hidden. Play carries out a
 * script, while tests that look at single frames queue one and call Step themselves. UseModule
 * comes before the input where a test depends on a particular input module.
 */
namespace Quillon.Engine.Tests;

public sealed class UiPointerTests : UiTest
{
    private const string Sheet = """{ "name": "Sheet", "components": [{ "type": "UiImage" }] }""";

    private static readonly Vector2 Nowhere = new(5, 5);

    private readonly UiButton button;
    private readonly Vector2 place;
    private int clicks;

    public UiPointerTests()
    {
        Show(AllControls);
        button = Find<UiButton>("Button");
        button.Clicked.Add(() => clicks++);
        place = Middle("Button");
    }

    /// <summary>
    /// With touch allowed, the mouse's click counts even if the mouse is not, as a left press also
    /// appears among the touches. With only the mouse allowed the tap adds nothing, which leaves 1.
    /// The click with button 1 counts in no row.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void A_tap_and_a_click_each_count_once_if_they_are_allowed(bool touch, bool mouse, int expected)
    {
        UiMappedInputModule module = UseModule<UiMappedInputModule>();
        (module.AllowTouchInput, module.AllowMouseInput) = (touch, mouse);

        Play(Script.Tap(place).Click(place).Click(place, button: 1));

        Assert.Equal(expected, clicks);
    }

    // Frames are counted from the one that plays the press. Every reader of the phases still sees it begun, held and ended.
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(false, 1, 2)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1, 2)]
    public void A_short_press_clicks_in_the_first_frame_that_knows_of_its_release(bool isFinger, int held, int clickFrame)
    {
        UseModule<UiMappedInputModule>();
        // Queued and not played, since the loop below must see each frame by itself.
        _ = isFinger
            ? Script.FingerDown(place).WaitFrames(held).FingerUp()
            : Script.MoveMouse(place).MouseDown().WaitFrames(held).MouseUp();

        List<(int Clicks, string Phase)> frames = [];
        for (int i = 0; i < 5; i++)
        {
            Step();
            frames.Add((clicks, string.Join(' ', Input.Touches.Select(touch => touch.Phase))));
        }

        // Even with held 0, where the click already falls in frame 1, the phases are spread over
        // three frames.
        Assert.Equal(["Began", "Stationary", "Ended", "", ""], frames.Select(frame => frame.Phase));
        // FindIndex counts from 0 and the frames here from 1; without a click its -1 becomes 0,
        // which no row expects.
        Assert.Equal(clickFrame, frames.FindIndex(frame => frame.Clicks == 1) + 1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_that_does_not_begin_and_end_on_the_button_is_no_click()
    {
        Play(Script.Drag(place, Nowhere).Drag(Nowhere, place));
        // Losing the focus in mid-press ends the press without a click, for the finger here and
        // the mouse below.
        Play(Script.FingerDown(place).WaitFrames(2).Then(feed => feed.LoseFocus()).WaitFrames(4));
        Play(Script.MoveMouse(place).MouseDown().WaitFrames(2).Then(feed => feed.LoseFocus()).WaitFrames(4));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_tap_sends_its_events_in_order_and_leaves_nothing_hovering()
    {
        List<string> heard = [];
        var trigger = button.SceneObject.Add<UiEventTrigger>();
        Signal[] signals =
        [
            trigger.PointerEntered, trigger.Selected, trigger.PointerDown,
            trigger.PointerUp, trigger.Clicked, trigger.PointerLeft,
        ];
        foreach ((Signal signal, string name) in signals.Zip(["enter", "select", "down", "up", "click", "leave"]))
        {
            signal.Add(() => heard.Add(name));
        }

        Play(Script.Tap(place).WaitFrames(5));

        Assert.Equal(["enter", "select", "down", "up", "click", "leave"], heard);
    }

    [Fact]
    public void The_finger_that_closes_a_screen_still_counts_as_over_it()
    {
        button.SceneObject.Add<UiEventTrigger>().PointerDown.Add(() => button.Transform.Root.SceneObject.DestroyNow());
        Script.FingerDown(place).FingerDown(Nowhere, finger: 1);
        Step();
        // The first finger's press has destroyed the whole screen within this step, yet it still
        // counts as over the UI, so code that asks afterwards does not take the same press for one
        // on the scene. Finger 1 was never over it.
        Assert.Equal((true, false), (Events.IsPointerOverUi(0), Events.IsPointerOverUi(1)));

        Play(Script.FingerUp().WaitFrames(3));
        Assert.Equal((0, null), (clicks, Events.Selected));
    }

    // A keypad opened by a click drew the key that came up under the still pointer lit, as if pressed.
    [Fact]
    public void A_control_that_comes_up_under_a_still_pointer_lights_only_once_the_pointer_moves()
    {
        button.SceneObject.SetActive(false);
        Play(Script.MoveMouse(place).WaitFrames(3));
        button.SceneObject.SetActive(true);
        // Gives a fading tint the time to reach its end, so that the comparison does not meet a
        // colour in between.
        Run(0.5f);
        Assert.Equal(button.Colors.Normal, button.TargetGraphic?.Tint);

        Play(Script.MoveMouse(place + new Vector2(2, 0)));
        Run(0.5f);
        Assert.Equal(button.Colors.Highlighted, button.TargetGraphic?.Tint);

        Play(Script.MoveMouse(Nowhere).WaitFrames(3).MoveMouse(place));
        Run(0.5f);
        Assert.Equal(button.Colors.Highlighted, button.TargetGraphic?.Tint);
    }

    // A keypad's last key stayed lit once its code was taken, as if it were held. A press selects its control, for the keys
    // to go on from there, but only a selection made otherwise shows.
    [Fact]
    public void A_control_pressed_by_the_pointer_goes_out_once_the_pointer_leaves_and_lights_when_selected_otherwise()
    {
        Play(Script.Click(place).WaitFrames(3).MoveMouse(Nowhere));
        Run(0.5f);
        // Selected and yet in the normal colour. The Select call below makes the selection show,
        // although the button is selected already.
        Assert.Equal((true, button.Colors.Normal), (button.IsSelected, button.TargetGraphic?.Tint));

        button.Select();
        Run(0.5f);
        Assert.Equal(button.Colors.Selected, button.TargetGraphic?.Tint);
    }

    [Fact]
    public void Groups_lock_controls_and_let_the_pointer_through()
    {
        UiCanvasGroup group = Find<UiCanvasGroup>("Screen");
        group.Interactable = false;
        Play(Script.Tap(place).WaitFrames(10));
        Assert.Equal((0, button.Colors.Disabled), (clicks, button.TargetGraphic?.Tint));

        (group.Interactable, group.BlocksPointer) = (true, false);
        // With BlocksPointer off the pointer finds nothing, even though the group is interactable
        // again.
        Assert.Null(Events.HitAt(place));
    }

    /// <summary>
    /// Children are drawn over their parents, so Label comes before Button and Panel. Sheet fills
    /// its own canvas: a higher sortingOrder puts it in front, a lower one behind, and at equal
    /// order the canvas shown later is in front.
    /// </summary>
    [Theory]
    [InlineData(""", "sortingOrder": 1""", "Sheet Label Button Panel")]
    [InlineData(""", "sortingOrder": -1""", "Label Button Panel Sheet")]
    [InlineData("", "Sheet Label Button Panel")]
    [InlineData(""", "blocksPointer": false""", "Label Button Panel")]
    public void Hits_come_in_the_reverse_of_drawing_order(string canvas, string expected)
    {
        ShowCanvas(Sheet, canvas);
        List<SceneObject> hits = [];
        Events.Raycast(place, hits);

        Assert.Equal(expected, string.Join(' ', hits.Select(hit => hit.Name)));
    }

    [Theory]
    [InlineData(UiCanvasMode.Camera)]
    [InlineData(UiCanvasMode.World)]
    public void Canvases_in_the_scene_are_hit_through_their_camera(UiCanvasMode mode)
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(300, 100, -900);
        camera.Transform.LookAt(Vector3.Zero);
        UiCanvas canvas = Find<UiCanvas>("Screen");
        (canvas.Mode, canvas.WorldCamera) = (mode, camera);
        (canvas.UiRect.Size, canvas.Transform.Position) = (new Vector2(600), Vector3.Zero);
        Step();

        Play(Script.Tap(camera.WorldToScreen(button.Transform.Position).XY));

        Assert.Equal(1, clicks);
        // In Camera mode the canvas goes with the camera, so the button stays within a pixel of
        // its old place; in World mode it stands in the scene and is seen elsewhere. Both sides
        // must agree, so World fails if the button has not moved.
        Assert.Equal(mode == UiCanvasMode.Camera, Vector2.Distance(place, Middle("Button")) < 1);
    }

    [Fact]
    public void A_module_that_reports_a_finger_s_end_as_another_press_gives_one_press_and_one_click()
    {
        UseModule<OwnPointerModule>();
        int presses = 0;
        button.SceneObject.Add<UiEventTrigger>().PointerDown.Add(() => presses++);

        Play(Script.Tap(place));

        Assert.Equal((1, 1), (presses, clicks));
    }

    /// <summary>
    /// Turns a finger into mouse button changes and reports its end as PressedAndReleased, a second
    /// press with no release before it. The button must take that as the end of the press it
    /// already has.
    /// </summary>
    private sealed class OwnPointerModule : UiInputModule
    {
        public override void Process() => ProcessMouse();

        /// <summary>
        /// The patterns match a list of exactly one touch; with none or several the left button is
        /// Unchanged.
        /// </summary>
        protected override UiMouseState ReadMouse() => base.ReadMouse() with
        {
            Left = Input.Touches switch
            {
                [{ Phase: TouchPhase.Began }] => UiButtonChange.Pressed,
                [{ Phase: TouchPhase.Ended }] => UiButtonChange.PressedAndReleased,
                _ => UiButtonChange.Unchanged,
            },
        };
    }
}
