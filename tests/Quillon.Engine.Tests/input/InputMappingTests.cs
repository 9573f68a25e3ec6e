/*
 * Checks how named buttons and axes are derived from keys, controls and the wheel. The constructor
 * writes the settings and the input setup, restarts the engine on them with a scripted source, and
 * takes player 0 from the result. Tests then queue device input, call Step and read the names
 * through the player, whose maps can be switched by category and layout, or through Input, which
 * reads the "Raw" entries.
 */
using Quillon.Testing;

namespace Quillon.Engine.Tests;

public sealed class InputMappingTests : EngineTest
{
    private static readonly Controller Pad = new(7, "Test pad", "standard");

    private readonly ScriptedInput input = new();
    private readonly InputPlayer player;

    public InputMappingTests()
    {
        Write("engine", """{ "type": "EngineSettings", "Input": "input" }""");
        // "Use" exists twice on purpose: the raw one knows only Enter, the player's also E and
        // South. The first map names no category and is reached as "Default". "Back" is on Q or P
        // depending on the layout, and only the "plain" rule set starts enabled.
        Write("input", """
            {
              "type": "InputSetup",
              "Raw": { "Wheel": { "MouseAxis": "Wheel" }, "Use": { "Keys": ["Enter"] } },
              "Players": [{
                "Maps": [
                  { "Inputs": {
                    "Use": { "Keys": ["Enter", "E"], "Controls": ["South"] },
                    "Across": {
                      "Keys": ["D"], "NegativeKeys": ["A"], "Controls": ["LeftStickRight"], "NegativeControls": ["LeftStickLeft"]
                    }
                  } },
                  { "Category": "UI", "Layout": "Plain", "Inputs": { "Back": { "Keys": ["Q"] } } },
                  { "Category": "UI", "Layout": "Swapped", "Inputs": { "Back": { "Keys": ["P"] } } }
                ],
                "RuleSets": [
                  { "Tag": "plain", "Enabled": true, "Layouts": { "UI": "Plain" } },
                  { "Tag": "swapped", "Layouts": { "UI": "Swapped" } }
                ]
              }]
            }
            """);
        // Both assets have to be written before this restart, or the engine would come up without
        // the player fetched next.
        Restart(options => options with { InputSource = input });
        player = Assert.IsType<InputPlayer>(InputMapping.Player(0));
    }

    [Fact]
    public void A_button_with_two_keys_goes_down_and_up_once()
    {
        // The keys overlap: E goes down while Enter is held, and Enter lifts while E is held. Only
        // the first press and the last release may show as edges, so the two middle frames have
        // neither.
        input.KeyDown(Key.Enter).WaitFrames().KeyDown(Key.E).WaitFrames().KeyUp(Key.Enter).WaitFrames().KeyUp(Key.E);

        foreach ((bool, bool) expected in new[] { (true, false), (false, false), (false, false), (false, true) })
        {
            Step();
            Assert.Equal(expected, (player.ButtonDown("Use"), player.ButtonUp("Use")));
        }
    }

    [Fact]
    public void A_disabled_category_is_silent_and_a_key_held_while_it_returns_is_no_new_press()
    {
        player.SetMapsEnabled("Default", false);
        input.KeyDown(Key.Enter).KeyDown(Key.Q);
        Step();
        Assert.False(player.ButtonHeld("Use"));
        // "Back" belongs to the UI category and the raw "Use" to no map, so turning off "Default"
        // silences neither.
        Assert.True(player.ButtonDown("Back") && Input.ButtonDown("Use"));

        // Enter has been down all along, so the button is held again at once but must not report a
        // fresh press.
        player.SetMapsEnabled("Default", true);
        Step();
        Assert.Equal((true, false), (player.ButtonHeld("Use"), player.ButtonDown("Use")));
    }

    [Fact]
    public void A_rule_set_switches_the_layout()
    {
        // P is bound only in the "Swapped" layout, whose rule set starts off.
        input.KeyDown(Key.P);
        Step();
        Assert.False(player.ButtonHeld("Back"));

        (player.RuleSets[0].Enabled, player.RuleSets[1].Enabled) = (false, true);
        // The enabled flags are put into effect by this call. P was never released, so the next
        // step finds "Back" held under the new layout.
        player.ApplyLayouts();
        Step();
        Assert.True(player.ButtonHeld("Back"));
    }

    [Fact]
    public void Keys_ease_the_smoothed_axis_even_while_paused_and_reverse_it_from_zero()
    {
        // With game time stopped, any easing seen here has to run on real frame time.
        Clock.TimeScale = 0;
        input.KeyDown(Key.D);
        Step(10);
        Assert.Equal(1, player.AxisRaw("Across"));
        // Ten steps bring the axis to 0.5, which is 0.05 a step, while the raw axis is at 1
        // already.
        Assert.Equal(0.5f, player.Axis("Across"), 0.01f);

        input.KeyUp(Key.D).KeyDown(Key.A);
        Step();
        // Reversing drops the 0.5 at once and takes one step from zero, giving -0.05; easing back
        // through the old value would give 0.45.
        Assert.Equal(-0.05f, player.Axis("Across"), 0.01f);
        Assert.True(player.NegativeButtonDown("Across") && player.AnyNegativeButtonHeld && !player.AnyButtonHeld);
    }

    [Theory]
    [InlineData(ControllerControl.LeftStickRight, 0.15f, 0)]
    [InlineData(ControllerControl.LeftStickRight, 0.6f, 0.5f)]
    [InlineData(ControllerControl.LeftStickLeft, 1, -1)]
    public void A_stick_counts_from_its_dead_zone_on(ControllerControl control, float push, float expected)
    {
        // The rows fit a dead zone of 0.2 with the rest stretched to the full range: 0.6 gives
        // (0.6 - 0.2) / (1 - 0.2) = 0.5, and 0.15 gives 0. A left push counts as negative.
        input.Then(feed => feed.Connect(Pad)).Then(feed => feed.SetControl(Pad.Id, control, push));
        Step();

        Assert.Equal(expected, player.Axis("Across"), 0.001f);
    }

    [Fact]
    public void An_unplugged_controller_is_announced_and_lets_go()
    {
        List<string> notices = [];
        InputMapping.ControllerConnected += controller => notices.Add("+" + controller.Name);
        InputMapping.ControllerDisconnected += controller => notices.Add("-" + controller.Name);
        input.Then(feed => feed.Connect(Pad)).Then(feed => feed.SetControl(Pad.Id, ControllerControl.South, 1))
            .WaitFrames().Then(feed => feed.Disconnect(Pad.Id));

        // The first step connects the pad and presses South, the second unplugs it. South is never
        // let go in the script, so ButtonUp must come from the disconnection itself.
        Step(2);

        Assert.Equal(["+Test pad", "-Test pad"], notices);
        Assert.True(player.ButtonUp("Use"));
        Assert.Empty(Input.Controllers);
    }

    [Fact]
    public void The_wheel_lasts_one_frame_and_unknown_names_read_as_released()
    {
        input.Scroll(-2);
        Step();
        // Two notches down read as -0.2, a tenth for each.
        Assert.Equal(-0.2f, Input.Axis("Wheel"), 0.001f);

        Step();
        Assert.Equal(0, Input.Axis("Wheel"));
        Assert.False(Input.IsDefined("Missing") || Input.ButtonHeld("Missing"));
        // The setup lists a single player, so index 1 has none and yields null rather than an
        // exception.
        Assert.Null(InputMapping.Player(1));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        input.KeyDown(Key.D).MouseDown();
        // Key and button are held through five frames first, so that their press is over and work
        // done only on early frames isn't measured.
        Step(5);

        Assert.Equal(0, Allocations.Of(() => Input.TakeSnapshot(FrameSeconds)));
    }
}
