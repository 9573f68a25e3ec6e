/*
 * Tests the small interface components of the shell. Most tests start a scene from inline JSON,
 * call a component or let time pass, and then read what is shown, kept or heard. Menus are added
 * before Start, as are the window's sizes where a test needs its own. TakesGameInput presses
 * Escape to learn whether the game still hears its controls, and it steps frames in doing so.
 */
using OV;

namespace Quillon.Tests;

public sealed class MenuBehaviourTests : ShellTest
{
    /// <summary>
    /// A list of objects without brackets, so a test can append more after a comma. The one fade
    /// drives both the panel's alpha and whether it is active.
    /// </summary>
    private const string Panel = """
        { "name": "Panel", "components": [{ "type": "UiCanvasGroup" }] },
        { "name": "Fade", "components": [{ "type": "MenuFade", "CanvasToFade": "/Panel", "ObjectToActivate": "/Panel" }] }
        """;

    [Fact]
    public void Turning_touch_controls_on_shows_the_on_label_keeps_the_choice_and_tells_the_player_once()
    {
        Write(
            "resources/UI/TouchTogglePopup",
            """{ "type": "Template", "name": "Touch notice", "components": [{ "type": "UiRect" }] }""");
        Start("""
            { "name": "On", "active": false }, { "name": "Off" },
            { "name": "Toggle", "components": [{ "type": "UiRect" }, { "type": "UiToggle" }] },
            { "name": "Switch", "components": [{ "type": "ChangeControls", "touchControl": "/Toggle", "_onText": "/On",
              "_offText": "/Off" }] }
            """);
        Options.SetTouchControls(false);
        var controls = Find<ChangeControls>("Switch");
        // Touch is off in the options and the toggle is on, so the call has a real change to keep.
        controls.touchControl!.IsOn = true;

        controls.ChangetoTouch();
        Step();

        // This edition keeps the switch itself hidden.
        Assert.Equal((false, true), (controls.touchControl.SceneObject.IsActive, Options.optionsData?.touchControls));
        // The labels have swapped, as On began inactive and Off active.
        Assert.Equal((true, false), (Scenes.FindByName("On") is not null, Scenes.FindByName("Off") is not null));
        Assert.NotNull(Scenes.FindByName("Touch notice"));
    }

    [Fact]
    public void The_later_of_two_fades_decides_whether_the_panel_is_shown()
    {
        Start(Panel);
        (UiCanvasGroup panel, MenuFade fade) = (Find<UiCanvasGroup>("Panel"), Find<MenuFade>("Fade"));
        fade.MenuOff();
        // The fade out is cut short here. If it went on beside the fade in, it could still switch
        // the panel off within the second that follows.
        Run(0.2f);
        fade.MenuOn();
        Run(1);
        Assert.Equal((true, 1f), (panel.SceneObject.IsActive, panel.Alpha));

        fade.MenuOff();
        Run(1);
        Assert.False(panel.SceneObject.IsActive);
    }

    [Fact]
    public void A_typing_run_that_is_cut_short_keeps_its_story_and_gives_the_controls_back()
    {
        Start(Panel + """, { "name": "Cursor" }, """ + Holder("""
            { "type": "UiText", "text": "Quen" }, { "type": "UiButton" },
            { "type": "UITextTypeWriter", "cursor": "/Cursor", "FieldButton": ".", "toTurnOn": "/Fade", "toTurnOff": "/Fade" }
            """));
        UITextTypeWriter writer = Find<UITextTypeWriter>("Holder");
        (string, bool, bool) State() => (Find<UiText>("Holder").Text, Find<UiButton>("Holder").Interactable, TakesGameInput());
        writer.ResetCursor();
        writer.TypeWriting();
        Run(0.2f);
        // The tuple is filled from left to right, so the text and the button are read before
        // TakesGameInput steps more frames and lets further letters appear.
        Assert.Equal(("Qu", false, false), State());

        // The second reset finds the text already empty. The story must not be taken from it
        // again, or the next run would type nothing instead of "Quen".
        writer.ResetCursor();
        writer.ResetCursor();
        Assert.Equal(("", true, true), State());

        writer.TypeWriting();
        Run(2);
        Assert.Equal(("Quen", true, true), State());
    }

    /// <summary>
    /// A duration of 0 still counts as rolling to the end and gives its one click. In the last row
    /// the menu is turned off after two seconds, and the four that follow must bring no late click.
    /// The Holder object is gone in each case.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(0, false, 1)]
    [InlineData(2, true, 0)]
    public void Credits_click_their_close_button_only_when_they_roll_to_the_end(float duration, bool isClosedEarly, int clicks)
    {
        AddMenu("Credits", new MenuButton { title = "CloseCredits", buttonClickType = OV_ButtonClickType.TurnOffMenu });
        Start(Holder($$"""
            { "type": "UiRect" }, { "type": "CreditController", "creditsTransform": ".", "duration": {{duration}} }
            """));
        int clicked = 0;
        EventManager.OnMenuElementClick += (_, _, _, _) => clicked++;
        MenuNamed("Credits").TurnOn();
        if (isClosedEarly)
        {
            Run(2);
            MenuNamed("Credits").TurnOff();
        }

        Run(4);
        Assert.Equal(clicks, clicked);
        Assert.Null(Scenes.FindByName("Holder"));
    }

    /// <summary>
    /// Position -1 means that nothing was chosen: the window's 1920 x 1080 is found at position 1
    /// and kept as text. Position 0 is a choice already, so it stays and no text is written. The 50
    /// and 60 Hz entries of 1280 x 720 make one option.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, "1920x1080")]
    [InlineData(0, 0, "")]
    public void The_options_list_each_size_once_and_start_on_the_current_one(int stored, int chosen, string kept)
    {
        Window.Resolutions = [new(1280, 720, 50), new(1280, 720, 60), new(1920, 1080, 60)];
        Window.SetResolution(1920, 1080, fullScreen: false);
        AddMenu("Options", new MenuCycle { title = "ScreenResolution" });
        Start();
        GlobalVariables.SetIntegerValue(0, stored);
        new SceneObject("Options").Add<SetupOptionsMenu>();
        Step();
        Assert.Equal(["1280 x 720", "1920 x 1080"], Assert.IsType<MenuCycle>(MenuNamed("Options").elements[0]).optionsArray);
        Assert.Equal((chosen, kept), (GlobalVariables.GetIntegerValue(0), GlobalVariables.GetStringValue(1)));
    }

    /// <summary>
    /// A width of 0 stands for no size given at the start. A given size is shown but not kept: the
    /// first row shows 1920 x 1080 and still keeps 1024x768, and the second keeps nothing. Without
    /// one, the third row keeps the window's own 1280x720.
    /// </summary>
    [Theory]
    [InlineData("1024x768", 1920, 1080, "1920 x 1080", "1024x768")]
    [InlineData("", 1024, 768, "1024 x 768", "")]
    [InlineData("", 0, 0, "1280 x 720", "1280x720")]
    [InlineData("1920x1080", 1000, 700, "1000 x 700", "1920x1080")]
    public void The_options_show_the_size_the_window_has_and_keep_only_what_the_player_picks(
        string kept, int width, int height, string shown, string stillKept)
    {
        Resolution? given = width > 0 ? new Resolution(width, height) : null;
        Window.SetResolution(width > 0 ? width : 1280, width > 0 ? height : 720, fullScreen: false);
        Relaunch(options => options with { GivenSize = given });
        AddMenu("Options", new MenuCycle { title = "ScreenResolution" });
        Start();
        // Where a size is kept as text, position 0 is only a valid number beside it; -1 marks that
        // nothing has been chosen.
        GlobalVariables.SetIntegerValue(0, kept.Length > 0 ? 0 : -1);
        GlobalVariables.SetStringValue(1, kept);

        // As in the game: the title applies the kept size, and the menu's canvas starts with its first opening.
        new ActionApplyResolution().Run();
        Menu menu = MenuNamed("Options");
        menu.TurnOn(false);
        new SceneObject("Options").Add<SetupOptionsMenu>();
        Step();
        var sizes = Assert.IsType<MenuCycle>(menu.elements[0]);
        Assert.Equal((shown, stillKept), (sizes.GetOptionLabel(sizes.selected), GlobalVariables.GetStringValue(1)));

        // The next size on, which in the first case is the kept one: picked again, it still applies.
        sizes.ProcessClick(menu, 0, MouseState.SingleClick);
        new ActionApplyResolution().Run();
        string picked = sizes.GetOptionLabel(sizes.selected);
        Assert.Equal(picked, DisplayOptions.LabelOf(Display.CurrentResolution));
        // The pick has to last into the next run, even where the first run had been given another
        // size.
        Options.SavePrefs();
        Relaunch();
        Start();
        new ActionApplyResolution().Run();
        Assert.Equal(picked, DisplayOptions.LabelOf(Display.CurrentResolution));
    }

    [Fact]
    public void A_wiggle_that_takes_no_time_stays_in_place()
    {
        Start(Holder("""{ "type": "WiggleUI", "speed": 0, "distance": [5, 5, 0], "curve": [[0, 0], [1, 1]] }"""));
        Run(0.1f);
        // The curve and the distance would allow a move of 5, but the position must be exactly
        // zero; a NaN from a division by zero speed would fail here too.
        Assert.Equal(Vector3.Zero, Find<Transform>("Holder").Position);
    }

    /// <summary>
    /// Position 19 is not treated as a room and 20 is. In the last row the focus comes back after
    /// 20 s, too soon for the pause.
    /// </summary>
    [Theory]
    [InlineData(19, false, false)]
    [InlineData(20, false, true)]
    [InlineData(20, true, false)]
    public void Thirty_seconds_without_focus_pause_a_room(int scenePosition, bool returnsEarly, bool pauses)
    {
        AddMenu("Loading");
        AddMenu("PauseMenu");
        Start(Holder("""{ "type": "PauseFocus" }"""));
        MappedInputBridge.instance?.sceneList?.sceneIndex = scenePosition;
        App.SetFocused(false);
        Run(20);
        // Being paused by the system, or told again that the focus is gone, must not restart the
        // count: 20 s and 10.5 s together pass the thirty.
        App.SetPaused(true);
        App.SetFocused(returnsEarly);
        Run(10.5f);
        Assert.Equal(pauses, MenuNamed("PauseMenu").IsOn());
    }

    [Fact]
    public void Game_input_returns_only_when_the_last_popup_has_closed()
    {
        Start();
        PopupScreen[] popups = [new SceneObject("A").Add<PopupScreen>(), new SceneObject("B").Add<PopupScreen>()];
        // Lets both popups start, so that each holds the input back before the first one closes.
        Step();
        popups[0].DestroyOwnPopup();
        Step();
        Assert.False(TakesGameInput());

        popups[1].DestroyOwnPopup();
        Assert.True(TakesGameInput());
    }

    [Fact]
    public void The_touch_notice_goes_after_two_real_seconds()
    {
        Borrow("resources/UI");
        Borrow("interface/controls");
        Borrow("pictures/interface");
        Start();
        // With game time stopped, only a count in real time can end the notice, between 1.9 s and
        // 2.1 s.
        Clock.TimeScale = 0;
        Assert.Null(UiManager.Instance.LoadUI(UiManager.SCREEN.None, true));
        UiManager.Instance.LoadUI(UiManager.SCREEN.TouchTogglePopup, true);
        Run(1.9f);
        Assert.True(UiManager.Instance.IsAnyPopupActive());

        Run(0.2f);
        Assert.False(UiManager.Instance.IsAnyPopupActive());
    }

    [Fact]
    public void A_hidden_screen_is_destroyed_five_seconds_after_it_was_last_seen()
    {
        Start(Holder("""{ "type": "OptimiseUIOnDisable" }"""));
        SceneObject screen = Find<Transform>("Holder").SceneObject;
        screen.SetActive(false);
        Run(4);
        // Showing the screen again cancels the first count, and hiding it starts a new one.
        // Counted from the first hiding, it still exists at 8.9 s and is gone at 9.1 s.
        screen.SetActive(true);
        screen.SetActive(false);
        Run(4.9f);
        Assert.True(screen.Exists());

        Run(0.2f);
        Assert.False(screen.Exists());
    }

    /// <summary>
    /// Reports whether Escape reaches the game as its "Menu" button; with no input bridge the
    /// answer is no. The key is released and a frame stepped before returning, so the next call
    /// begins with a fresh press.
    /// </summary>
    private bool TakesGameInput()
    {
        Hands.KeyDown(Key.Escape);
        Step(2);
        bool isHeard = MappedInputBridge.instance?.CustomGetButton("Menu") ?? false;
        Hands.KeyUp(Key.Escape);
        Step();
        return isHeard;
    }
}
