/*
 * Clicks, taps and scripts one hotspot, a stove, under the different interaction, movement and
 * input methods, and checks which of its functions run. The constructor registers the icons and
 * item the stove refers to, then starts a scene with floor, player and stove. Every interaction on
 * the stove calls a function on its ScriptLog, so a test reads the outcome and its order from
 * Calls. Tests change Settings or call Control after the start, before they act.
 */
using OV;

namespace Quillon.Tests;

public sealed class InteractionMethodTests : WalkingTest
{
    /// <summary>
    /// These IDs must agree with the iconID and invID values in the stove's JSON. Use also serves
    /// as an index into useButtons, which works because that button is listed first.
    /// </summary>
    private const int Use = 0;
    private const int Talk = 1;
    private const int Coin = 5;

    /// <summary>
    /// The marker stands at z 0 and is turned by 180 degrees, so it faces the stove at z -1.5. The
    /// "." references point at the stove itself, where the ScriptLog sits.
    /// </summary>
    private const string Stove = """
        { "name": "Stand", "position": [3, 0, 0], "rotation": [0, 180, 0], "components": [{ "type": "Marker" }] },
        { "name": "Stove", "position": [3, 0.5, -1.5], "components": [
          { "type": "BoxCollider", "isTrigger": true }, { "type": "Highlight" },
          { "type": "ScriptLog" },
          { "type": "Hotspot", "interactionSource": "CustomScript", "walkToMarker": "/Stand", "highlight": ".",
            "provideUseInteraction": true, "provideLookInteraction": true, "provideInvInteraction": true,
            "useButtons": [
              { "iconID": 0, "customScriptObject": ".", "customScriptFunction": "Used" },
              { "iconID": 1, "customScriptObject": ".", "customScriptFunction": "TalkedTo" }],
            "lookButton": { "customScriptObject": ".", "customScriptFunction": "Examined" },
            "invButtons": [{ "invID": 5, "customScriptObject": ".", "customScriptFunction": "Fed" }] }] }
        """;

    public InteractionMethodTests()
    {
        KickStarter.cursorManager?.cursorIcons.AddRange(new CursorIcon { id = Use }, new CursorIcon { id = Talk });
        KickStarter.inventoryManager?.items.Add(new InvItem { id = Coin });
        Start($"{Floor}, {Walker}, {Stove}");
        Control(MovementMethod.PointAndClick);
    }

    private static Hotspot Target => Find<Hotspot>("Stove");

    private static List<string> Calls => Find<ScriptLog>("Stove").Calls;

    [Fact]
    public void By_context_the_left_button_uses_and_the_right_examines()
    {
        ClickStove();
        ClickStove(button: 1);
        Assert.Equal(["used", "examined"], Calls);
        // Neither interaction sets a player action, so she is still where she started.
        AssertNear(Home, Zeni.Transform.Position, 0.05f);
    }

    [Fact]
    public void On_a_touch_screen_the_first_tap_only_selects()
    {
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        // The ten frames set the two taps apart, so that the second is a tap of its own on a
        // hotspot already selected.
        Hands.Tap(OnScreen(Target.Transform.Position)).WaitFrames(10);
        Play();
        Assert.Empty(Calls);
        Assert.Same(Target, KickStarter.playerInteraction.GetActiveHotspot());

        Hands.Tap(OnScreen(Target.Transform.Position));
        Play();
        Assert.Equal(["used"], Calls);
    }

    [Fact]
    public void A_verb_chosen_or_cycled_to_first_decides_what_the_click_does()
    {
        Settings.interactionMethod = OV_InteractionMethod.ChooseInteractionThenHotspot;
        KickStarter.playerCursor.SetCursorFromID(Talk);
        ClickStove();
        // X cycles the cursor on from Talk. With two icons registered it comes round to Use, which
        // the second click then runs.
        Hands.Press(Key.X);
        ClickStove();
        Assert.Equal(["talked to", "used"], Calls);
    }

    [Fact]
    public void A_hotspot_chosen_first_offers_its_menu_and_runs_the_icon_picked()
    {
        Settings.interactionMethod = OV_InteractionMethod.ChooseHotspotThenInteraction;
        List<Hotspot?> offered = [];
        EventManager.OnEnableInteractionMenus += (hotspot, _) => offered.Add(hotspot);
        ClickStove();
        Assert.Equal([Target], offered);
        Assert.Empty(Calls);

        // The click only offers the menus, so the choice is made here by hand, with a menu that
        // carries the hotspot the icon is meant for.
        KickStarter.playerInteraction.ClickInteractionIcon(new Menu { forHotspot = Target }, Talk);
        Assert.Equal(["talked to"], Calls);
    }

    [Fact]
    public void The_cycling_cursor_goes_through_the_verbs_and_then_the_matching_items()
    {
        Settings.interactionMethod = OV_InteractionMethod.ChooseHotspotThenInteraction;
        Settings.selectInteractions = SelectInteractions.CyclingCursorAndClickingHotspot;
        KickStarter.runtimeInventory.Add(Coin);
        // Left clicks run what the cursor shows and right clicks move it on: use, on to talk,
        // talk, on to the coin, feed. The coin takes part because the stove has an inventory
        // button for ID 5.
        foreach (int button in new[] { 0, 1, 0, 1, 0 })
        {
            ClickStove(button);
        }

        Assert.Equal(["used", "talked to", "fed 5"], Calls);
    }

    [Fact]
    public void Under_a_custom_script_only_calls_interact()
    {
        Settings.interactionMethod = OV_InteractionMethod.CustomScript;
        ClickStove();
        // The click must leave no entry, so the one call in the list comes from this line. Talk is
        // passed as an icon ID and picks the second use button.
        Target.RunUseInteraction(Talk);
        Assert.Equal(["talked to"], Calls);
    }

    [Theory]
    [InlineData(OV_InteractionMethod.ContextSensitive)]
    [InlineData(OV_InteractionMethod.ChooseInteractionThenHotspot)]
    [InlineData(OV_InteractionMethod.ChooseHotspotThenInteraction)]
    public void A_selected_item_is_used_on_the_hotspot_and_put_away(OV_InteractionMethod method)
    {
        Settings.interactionMethod = method;
        // The coin is selected as it is added, so the click means using it on the stove, whichever
        // method is set. Afterwards nothing may remain selected.
        KickStarter.runtimeInventory.Add(Coin, selectAfter: true);
        ClickStove();
        Assert.Equal(["fed 5"], Calls);
        Assert.Null(KickStarter.runtimeInventory.SelectedItem);
    }

    [Theory]
    [InlineData(MovementMethod.Drag, InputMethod.TouchScreen, false)]
    [InlineData(MovementMethod.Drag, InputMethod.TouchScreen, true)]
    [InlineData(MovementMethod.PointAndClick, InputMethod.MouseAndKeyboard, false)]
    [InlineData(MovementMethod.Direct, InputMethod.MouseAndKeyboard, false)]
    [InlineData(MovementMethod.StraightToCursor, InputMethod.MouseAndKeyboard, false)]
    public void A_use_walks_to_the_marker_and_turns_before_it_runs(MovementMethod movement, InputMethod input, bool isBlocking)
    {
        Control(movement, input);
        StartWalkingToStove(isBlocking);
        // A blocking interaction takes the game out of gameplay while she walks; one that does not
        // block leaves the player in control.
        Assert.Equal(!isBlocking, KickStarter.stateHandler.IsInGameplay());
        RunUntil(() => Calls.Count > 0, seconds: 6);
        AssertNear(new Vector3(3, 0, 0), Zeni.Transform.Position, 0.35f);
        // Facing the stove from the marker means looking along -z. This is checked as soon as the
        // call is logged, so the turn must be over by then.
        AssertNear(Vector3.Back, Zeni.TransformForward, 0.1f);
    }

    [Fact]
    public void A_drag_on_the_way_calls_the_use_off()
    {
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        StartWalkingToStove(isBlocking: false);
        Hands.Drag(new Vector2(300, 200), new Vector2(200, 200));
        // Six seconds is the time the walking test allows for arrival, so a use that was still
        // pending would have run by now.
        Run(6);
        Assert.Empty(Calls);
        Assert.Null(KickStarter.playerInteraction.GetHotspotMovingTo());
        Assert.Equal(CharState.Idle, Zeni.charState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void Hovering_lights_a_hotspot_until_it_is_turned_off(float fadeTime)
    {
        Highlight glow = Find<Highlight>("Stove");
        glow.fadeTime = fadeTime;
        Hands.MoveMouse(OnScreen(Target.Transform.Position));
        // Half a second outlasts the longer fade of 0.3 s, so the alpha must have reached its end
        // value exactly, here and after the turn-off.
        Run(0.5f);
        Assert.Equal(1, glow.GetHighlightAlpha());

        Target.TurnOff();
        Run(0.5f);
        Assert.Equal(0, glow.GetHighlightAlpha());
    }

    [Fact]
    public void A_hotspot_set_by_script_in_every_frame_warns_only_when_the_detection_method_changes()
    {
        // Three warnings are due: at the first PlayerVicinity, at the first MouseOver, and at the
        // MouseOver after CustomScript. The repeats stay quiet, and CustomScript is the method the
        // warning asks for.
        HotspotDetection[] methods =
        [
            HotspotDetection.PlayerVicinity, HotspotDetection.PlayerVicinity, HotspotDetection.MouseOver,
            HotspotDetection.CustomScript, HotspotDetection.MouseOver, HotspotDetection.MouseOver,
        ];
        foreach (HotspotDetection method in methods)
        {
            Settings.hotspotDetection = method;
            KickStarter.playerInteraction.SetActiveHotspot(Target);
            Assert.Same(Target, KickStarter.playerInteraction.GetActiveHotspot());
            Step();
        }

        Assert.Equal(3, Warnings.Count(warning => warning.Contains("must be set to 'Custom Script'", StringComparison.Ordinal)));
    }

    private static void StartWalkingToStove(bool isBlocking)
    {
        // Sets up the use button before running it: walk to the marker, then face the stove. The
        // half second gets her under way before the caller looks or interferes.
        Button button = Target.useButtons[Use];
        (button.playerAction, button.faceAfter, button.isBlocking) = (PlayerAction.WalkToMarker, true, isBlocking);
        Target.RunUseInteraction();
        Run(0.5f);
    }

    private void ClickStove(int button = 0) => ClickAt(Target.Transform.Position, button);

    /// <summary>Notes which of a hotspot's script functions were called.</summary>
    public sealed class ScriptLog : Component
    {
        /// <summary>
        /// Kept in call order, so comparing the whole list also shows a call made twice or too
        /// many.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void Used() => Calls.Add("used");

        public void TalkedTo() => Calls.Add("talked to");

        public void Examined() => Calls.Add("examined");

        /// <summary>
        /// The item's ID is passed in by the interaction, so the coin leaves "fed 5".
        /// </summary>
        public void Fed(int itemID) => Calls.Add($"fed {itemID}");
    }
}
