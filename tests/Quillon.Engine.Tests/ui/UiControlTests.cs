/*
 * Operates a screen with a toggle, a slider, a text field and a dropdown by code, finger, keys and
 * wheel, and checks both what shows and which events were raised. The constructor shows the screen
 * and lets the controls' events add their values to one list, so tests compare values and order at
 * once. Positions are read while a script is being built, so a control that moves or appears
 * during one Play has to be looked up for the next.
 */
namespace Quillon.Engine.Tests;

public sealed class UiControlTests : UiTest
{
    private readonly List<object> raised = [];
    private readonly UiToggle toggle;
    private readonly UiSlider slider;
    private readonly UiInputField field;
    private readonly UiDropdown dropdown;

    public UiControlTests()
    {
        Show(AllControls);
        (toggle, slider) = (Find<UiToggle>("Toggle"), Find<UiSlider>("Slider"));
        (field, dropdown) = (Find<UiInputField>("Field"), Find<UiDropdown>("Dropdown"));
        toggle.ValueChanged.Add(value => raised.Add(value));
        slider.ValueChanged.Add(value => raised.Add(value));
        field.Submitted.Add(raised.Add);
        dropdown.ValueChanged.Add(value => raised.Add(value));
    }

    [Fact]
    public void Values_written_by_code_show_but_raise_nothing()
    {
        field.ValueChanged.Add(raised.Add);
        (toggle.IsOn, slider.Value, field.Text, dropdown.Value) = (true, 99, "Zeni", 1);
        Step();

        Assert.Empty(raised);
        Assert.Equal((true, false), (toggle.Checkmark?.Enabled, field.Placeholder?.Enabled));
        Assert.Equal((OnScreen("Slider"), "Zeni", "Русский"), (OnScreen("Fill"), field.Label?.Text, dropdown.Label?.Text));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_control_answers_to_a_finger(int width, int height)
    {
        Display.SetResolution(width, height, fullScreen: false);
        Step();
        Rect track = OnScreen("Slider");

        // The slider tap lands at 0.5 + 0.3 = 80 % of the track and gives 8. The handle is looked
        // up only for the next Play, after this tap has moved it.
        Play(Script.Tap(Middle("Toggle")).Tap(track.Center + new Vector2(track.Width * 0.3f, 0)));
        Play(Script.Drag(Middle("Handle"), Vector2.Zero, frames: 1));
        Play(Script.Tap(Middle("Field")).Type("Bix").Press(Key.Enter).Tap(Middle("Dropdown")));
        Play(Script.Tap(Middle("Item 2: 中文")));

        Assert.Equal([true, 8f, 0f, "Bix", 2], raised);
        Assert.Null(dropdown.Transform.Find("Dropdown List"));
    }

    [Fact]
    public void Keys_move_past_locked_controls_follow_explicit_links_and_operate_what_is_selected()
    {
        UseModule<UiMappedInputModule>();
        toggle.Interactable = false;
        slider.Navigation = new UiNavigation { Mode = UiNavigationMode.Explicit, Down = dropdown };
        Find<UiButton>("Button").Select();

        // Down skips the locked toggle and reaches the slider, Right raises 5, and the next Down
        // takes the explicit link past the field to the dropdown.
        Play(Script.Press(Key.Up).Press(Key.Down).Press(Key.Right).Press(Key.Down));
        // Escape closes the list without a choice, so only the Enter at the end raises the
        // dropdown's 5.
        Play(Script.Press(Key.Enter).Press(Key.Down).Press(Key.Escape));
        Play(Script.Press(Key.Enter).Press(Key.Down, frames: 90));
        Assert.True(Find<UiRect>("Viewport").ContainsScreenPoint(Middle("Item 5: Deutsch")));
        Play(Script.Press(Key.Enter));

        Assert.Equal([5f, 5], raised);
        Assert.True(dropdown.IsSelected);
    }

    [Fact]
    public void The_open_list_scrolls_by_drag_wheel_and_bar_and_a_tap_outside_only_closes_it()
    {
        Play(Script.Tap(Middle("Dropdown")));
        UiScrollbar bar = Find<UiScrollbar>("Scrollbar");
        Vector2 middle = Middle("Dropdown List");
        // Item 5 is still scrolled out of the viewport, so the pointer finds the Blocker in its
        // place.
        Assert.Equal("Blocker", Events.HitAt(Middle("Item 5: Deutsch"))?.Name);

        Play(Script.Drag(middle, middle + new Vector2(0, 44), frames: 2));
        Assert.Equal(0.5f, bar.Value, 0.01f);
        Play(Script.MoveMouse(middle).Scroll(1));
        Assert.Equal(0, bar.Value, 0.01f);
        Play(Script.Drag(Middle("Scrollbar"), Vector2.Zero));
        Assert.Equal(OnScreen("Viewport").Y, OnScreen("Item 5: Deutsch").Y);

        Play(Script.Tap(Middle("Toggle")));
        Assert.False(dropdown.IsOpen);
        Assert.Empty(raised);
    }

    [Fact]
    public void A_list_without_room_below_opens_upwards_and_goes_with_its_control()
    {
        Find<UiRect>("Panel").AnchoredPosition = new Vector2(0, -420);
        dropdown.Open();
        Assert.Equal(OnScreen("Dropdown").YMax, OnScreen("Dropdown List").YMin);

        dropdown.SceneObject.SetActive(false);
        // The blocker of an open list would cover this corner, so null means that it has gone too,
        // without a frame in between.
        Assert.Null(Events.HitAt(Vector2.One));
    }

    [Fact]
    public void Typing_edits_at_the_caret_within_the_limit_and_does_not_navigate()
    {
        field.CharacterLimit = 4;
        field.Select();

        Play(Script.KeyDown(Key.S).Type("s").WaitFrames(3).KeyUp(Key.S).Type("😀ow😀!"));
        // The limit counts an emoji as one character, though it takes two chars in a string: s, 😀,
        // o and w make 4.
        Assert.Equal("s😀ow", field.Text);
        // Two steps left put the caret after the emoji, Backspace removes it whole, n makes
        // "snow", and Home with Delete leaves "now".
        Play(Script.Press(Key.Left).Press(Key.Left).Press(Key.Backspace).Type("n").Press(Key.Home).Press(Key.Delete));
        Play(Script.Tap(OnScreen("Field").Max - new Vector2(5)).Type("!").Press(Key.Enter).Type("x"));
        // Enter opens the field again and Escape undoes the Backspace, without a second Submitted.
        Play(Script.Press(Key.Enter).Press(Key.Backspace).Press(Key.Escape));

        Assert.Equal(["now!"], raised);
        Assert.Equal(("now!", true, false), (field.Text, field.IsSelected, field.IsEditing));
    }
}
