/*
 * Tests small scene components, each in a scene written for it as JSON: player starts, boot and
 * loading screens, animation events, held buttons, a keyboard-driven animator, canvas fitting and
 * name changes. A test sets the settings, variables and rooms it needs before it starts the game,
 * then drives the component by a direct call, simulated input or a change of scene. Results are
 * read from the component or from the object it changes. Where only the course of events matters,
 * values are gathered over many frames and compared as a list.
 */
using OV;

namespace Quillon.Tests;

public sealed class SceneHelperTests : FrameworkTest
{
    /// <summary>
    /// The player arrives from scene 0. When 0 is listed the start keeps its -1; when only 2 is
    /// listed, 0 is unlisted and the start takes it over.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    public void A_fallback_start_takes_arrivals_from_scenes_that_are_not_listed(int listed, int previousScene)
    {
        WriteRoom(1, $$"""
            { "name": "Gate", "components": [
              { "type": "PlayerStart", "previousScene": -1 }, { "type": "MatchPreviousScene", "comingscenes": [{{listed}}] }] }
            """);
        Start();
        GoTo(1);
        Assert.Equal(previousScene, Find<PlayerStart>("Gate").previousScene);
    }

    [Fact]
    public void The_boot_screen_says_it_is_loading_shows_its_bar_and_opens_the_second_listed_scene()
    {
        Borrow("resources/Languages");
        // This replaces Hall, the first room, so that the boot screen is what loads. The page
        // starts inactive and the loader has to turn it on.
        WriteRoom(0, """
            { "name": "Splash", "components": [{ "type": "SceneLoader", "sceneList": "scenes", "loadingScreen": "./Page",
              "_loadingBarParent": "./Page/Bar", "_loadingBar": "./Page/Bar", "_loadingText": "./Page/Status" }],
              "children": [{ "name": "Page", "active": false, "children": [
                { "name": "Status", "components": [{ "type": "UiRect" }, { "type": "UiText" }] },
                { "name": "Bar", "components": [{ "type": "UiRect" }, { "type": "UiSlider" }] }] }] }
            """);
        LoadScene("Hall");
        SceneLoader boot = Find<SceneLoader>("Splash");
        // Read before any further frame is run, so the text must be there as soon as the scene has
        // loaded.
        string said = boot._loadingText?.Text ?? "";
        bool barShown = false;
        RunUntil(() =>
        {
            // The bar goes away with its scene, so its visibility is noted at each check; looking
            // after the change would find nothing.
            barShown |= boot._loadingBar?.SceneObject.IsActive == true;
            return Scenes.Active.Name == "Yard";
        });

        // A first run finds no store, which is no error.
        Assert.Empty(TakeErrors());
        Assert.Equal(("Loading", true, true), (said, barShown, boot.isDataCallFinish));
    }

    [Fact]
    public void An_animation_event_tells_the_lists_whether_the_player_is_ready()
    {
        // PlayerReady reports through Boolean variable 6, which must exist before the game starts.
        KickStarter.variablesManager.vars.Add(new GVar { id = 6, type = VariableType.Boolean });
        Start("""{ "name": "Rig", "components": [{ "type": "PlayerReady" }] }""");
        var ready = Find<PlayerReady>("Rig");
        List<bool> seen = [];

        ready.PlayerIsReady();
        seen.Add(GlobalVariables.GetBooleanValue(6));
        ready.PlayerIsNotReady();
        seen.Add(GlobalVariables.GetBooleanValue(6));

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_button_that_a_held_pointer_moves_onto_clicks_again_and_again_until_it_is_let_go()
    {
        Start("""
            { "name": "Events", "components": [{ "type": "OptionalMouseInputModule" }, { "type": "UiEventSystem" }] },
            { "name": "Panel", "components": [{ "type": "UiCanvas" }], "children": [
              { "name": "Next", "components": [{ "type": "UiRect", "size": [300, 200] }, { "type": "UiImage" },
                { "type": "UiButton" }, { "type": "DragDropInventoryButton" }] }] }
            """);
        int clicks = 0;
        Find<UiButton>("Next").Clicked.Add(() => clicks++);
        Vector2 middle = new(Display.Width / 2f, Display.Height / 2f);

        // As when an item is dragged from the bag onto the button.
        Settings.inputMethod = InputMethod.MouseAndKeyboard;
        // The button is pressed in the corner, away from the UiButton, so the clicks counted later
        // cannot come from an ordinary press on it.
        Hands.MoveMouse(new Vector2(20, 20)).WaitFrames(2).MouseDown().WaitFrames(20);
        // Ten small moves carry the held pointer from the corner to the middle, so that it enters
        // the button as a drag would.
        for (int step = 1; step <= 10; step++)
        {
            Hands.MoveMouse(Maths.Lerp(new Vector2(20, 20), middle, step / 10f)).WaitFrames();
        }

        Play();
        Run(1);
        // Counted before the release, which may add a click of its own.
        int whileHeld = clicks;
        Hands.MouseUp();
        Run(1);

        Assert.Equal(2, whileHeld);
        // One second held gave two clicks, so a repeat that went on after the release would reach
        // about four. The range allows one for the release and no more.
        Assert.InRange(clicks, 2, 3);
    }

    [Fact]
    public void The_cat_takes_up_the_gait_of_each_number_key_and_walks_on_after_a_turn()
    {
        string[] gaits = ["Idle", "Walking", "Turnright"];
        // The same array names the animator's parameters and is read back below, so the two cannot
        // drift apart.
        Start($$"""
            { "name": "Cat", "components": [{ "type": "Animator", "graph": { "type": "AnimatorGraph",
                "parameters": [{{string.Join(", ", gaits.Select(gait => $$"""{ "name": "{{gait}}", "kind": "Bool" }"""))}}],
                "layers": [{ "states": [{ "name": "Still" }] }] } }, { "type": "Cat" }] }
            """);
        var cat = Find<Animator>("Cat");
        List<string> seen = [];
        void Press(Key key, float thenWait)
        {
            Hands.Press(key);
            Play();
            Run(thenWait);
            // Joins the names of all gaits that are on: a key that left the old one set would give
            // "Idle+Walking" and fail.
            seen.Add(string.Join("+", gaits.Where(cat.GetBool)));
        }

        Press(Key.Digit1, 0.1f);
        Press(Key.Digit2, 0.1f);
        Press(Key.Digit3, 0.1f);
        // No key is pressed here, so the last entry shows the turn ending by itself and walking
        // taking its place.
        Run(1);
        seen.Add(string.Join("+", gaits.Where(cat.GetBool)));

        Assert.Equal(["Idle", "Walking", "Turnright", "Walking"], seen);
    }

    [Fact]
    public void A_canvas_keeps_its_panel_inside_the_picture_when_the_screen_is_wider_than_the_game()
    {
        (Settings.aspectRatioEnforcement, Settings.wantedAspectRatio) =
            (AspectRatioEnforcement.Fixed, Display.Width / 2f / Display.Height);
        Start("""
            { "name": "Canvas", "components": [{ "type": "UiCanvas" },
              { "type": "UiCanvasScaler", "referenceResolution": [640, 360] },
              { "type": "AutoCorrectUIDimensions", "transformToControl": "./Panel", "minAnchorPoint": [0, 0.25],
                "maxAnchorPoint": [1, 0.75] }],
              "children": [{ "name": "Panel", "components": [{ "type": "UiRect" }] }] }
            """);
        Step(2);

        // The game takes the middle half of the screen's width.
        UiRect panel = Find<UiRect>("Panel");
        // The horizontal anchors 0 and 1 are squeezed into the game's part of the screen, 0.25 to
        // 0.75. The vertical ones already were 0.25 and 0.75 and stay, as the game uses the full
        // height.
        AssertNear(new Vector3(0.25f, 0.25f, 0), panel.AnchorMin.WithZ(0), 0.01f);
        AssertNear(new Vector3(0.75f, 0.75f, 0), panel.AnchorMax.WithZ(0), 0.01f);
        // The game has half the screen's width, so the reference width doubles, 640 / 0.5 = 1280,
        // and the panel's content keeps its size relative to the picture. The height stays at 360.
        AssertNear(new Vector3(1280, 360, 0), Find<UiCanvasScaler>("Canvas").ReferenceResolution.WithZ(0), 1);
    }

    [Fact]
    public void A_loading_room_shows_how_far_the_next_room_has_been_read()
    {
        (Settings.useLoadingScreen, Settings.loadingScene) = (true, 2);
        (Settings.useAsyncLoading, Settings.loadingDelay) = (true, 1);
        // Room 2 is the one named as the loading scene in the settings above, so the change from
        // room 0 to room 1 passes through it.
        WriteRoom(2, """
            { "name": "Bar", "components": [{ "type": "UiRect" }, { "type": "UiSlider" },
              { "type": "LoadingScreenLoader", "_loadingBar": "." }] }
            """);
        Start();
        List<float> shown = [];

        KickStarter.sceneChanger.ChangeScene(1, saveRoomData: true);
        RunUntil(() =>
        {
            // -1 marks a frame without a bar, before the loading room opens, and is filtered out
            // below; 0 would look like a real reading.
            shown.Add(Scenes.FindByName("Bar")?.Get<UiSlider>()?.Value ?? -1);
            return Scenes.Active.Name == "Yard";
        });

        Assert.Contains(shown, value => value > 0);
        // Comparing the readings with their sorted copy shows that the bar never moves back.
        Assert.Equal(shown.Where(value => value >= 0).Order(), shown.Where(value => value >= 0));
    }

    [Fact]
    public void Loading_dots_grow_to_three_and_start_again()
    {
        Start("""
            { "name": "Label", "components": [{ "type": "UiRect" }, { "type": "UiText", "text": "Wait" },
              { "type": "LoadingAnim" }] }
            """);
        Find<LoadingAnim>("Label").AnimateText();
        // Shifts the checks to 0.6, 1.1, 1.6 and 2.1 seconds, clear of the half-second marks at
        // which the text changes.
        Run(0.1f);
        foreach (string expected in new[] { "Wait.", "Wait..", "Wait...", "Wait" })
        {
            Run(0.5f);
            Assert.Equal(expected, Find<UiText>("Label").Text);
        }
    }

    /// <summary>
    /// Language 0 leaves the hotspot with its object's own name, 5 takes the Russian name, and 2
    /// stands for a language that falls back to the default one.
    /// </summary>
    [Theory]
    [InlineData(0, "Hero")]
    [InlineData(2, "Zeni")]
    [InlineData(5, "Зени")]
    public void The_name_of_the_player_follows_the_language(int language, string name)
    {
        Start("""
            { "name": "Hero", "components": [{ "type": "BoxCollider" }, { "type": "Hotspot" },
              { "type": "PlayersNameChanger", "CharacterNameDefault": "Zeni", "CharacterNameRussian": "Зени" }] }
            """);
        // Only the event is raised and GetName is asked for language 0 each time, so a different
        // name must come from PlayersNameChanger and not from a translation.
        KickStarter.eventManager?.Call_OnChangeLanguage(language);
        Assert.Equal(name, Find<Hotspot>("Hero").GetName(0));
    }
}
