/*
 * Checks when menus turn on and off: by call, fade, lock, key, game state, pointer, speech, or
 * loading a save. Menus are authored first, then Begin builds them and waits for gameplay, after
 * which Named and Live reach the running ones. Time moves only through the stepping helpers, so
 * the waits in the fade tests are worked out from the fade length set in Fading. MenusOn sums up
 * the result as the titles of the menus that are on.
 */
using OV;

namespace Quillon.Tests;

public sealed class MenuSwitchingTests : MenuTest
{
    /// <summary>
    /// Half a second in brings the progress to 0.5, and a quarter second out leaves 0.25. A fade
    /// out that started from full would be at 0.75 there.
    /// </summary>
    [Fact]
    public void A_fade_out_starts_from_where_the_fade_in_had_got_to_and_is_announced_once()
    {
        Fading("Map");
        Begin();
        Menu menu = Named("Map");
        int announced = 0;
        EventManager.OnMenuTurnOff += (_, _) => announced++;
        menu.TurnOn();
        Run(0.5f);
        Assert.Equal(0.5f, menu.transitionProgress, 0.05f);

        menu.TurnOff();
        Run(0.25f);
        // A second call during the fade must neither restart it nor announce it again. The 0.25
        // that is left is gone within the next 0.35 seconds.
        menu.TurnOff();
        Assert.Equal(0.25f, menu.transitionProgress, 0.05f);
        Run(0.35f);
        Assert.Equal((true, 1), (menu.IsOff(), announced));
    }

    /// <summary>
    /// TurnOn is expected to return true even though the lock keeps the menu off, so its result
    /// does not tell whether the menu opened.
    /// </summary>
    [Fact]
    public void A_locked_menu_stays_off_and_can_still_be_forced_off()
    {
        Author("Map", new MenuLabel()).isLocked = true;
        Begin();
        Menu menu = Named("Map");
        Assert.True(menu.TurnOn());
        // The lock is lifted before IsOn is read, here and below, so that the answer cannot come
        // from the lock itself.
        menu.isLocked = false;
        Assert.False(menu.IsOn());

        menu.TurnOn();
        menu.isLocked = true;
        menu.ForceOff();
        menu.isLocked = false;
        Assert.False(menu.IsOn());
    }

    /// <summary>
    /// With nothing showing, the first menu fades in at once. The second must wait for the first to
    /// fade out: it is still off after 0.5 seconds, and on after 2.2, which covers one second out
    /// and one second in.
    /// </summary>
    [Fact]
    public void A_crossfade_waits_for_the_menu_that_is_showing()
    {
        Fading("First");
        Fading("Second");
        Begin();
        Menus.CrossFade(Named("First"));
        Assert.True(Named("First").IsFadingIn());
        Run(1.1f);

        Menus.CrossFade(Named("Second"));
        Run(0.5f);
        Assert.True(Named("Second").IsOff());
        Run(1.7f);
        Assert.Equal((true, true), (Named("First").IsOff(), Named("Second").IsOn()));
    }

    /// <summary>
    /// One menu for each way of appearing, so that the list from MenusOn tells which states let a
    /// menu show. The five-second pause keeps the cutscene running while the last list is read.
    /// </summary>
    [Fact]
    public void A_key_opens_a_pausing_menu_and_the_others_follow_the_game_state()
    {
        Menu pause = Author("Pause", new MenuLabel());
        (pause.appearType, pause.toggleKey, pause.pauseWhenEnabled) = (AppearType.OnInputKey, "Menu", true);
        Author("Play", new MenuLabel()).appearType = AppearType.DuringGameplay;
        Author("Film", new MenuLabel()).appearType = AppearType.DuringCutscene;
        Author("Clock", new MenuLabel()).appearType = AppearType.ExceptWhenPaused;
        Begin("""
            { "name": "Intro", "components": [{ "type": "Cutscene", "actions": [{ "type": "ActionPause", "timeToPause": 5 }] }] }
            """);
        Assert.Equal("Play Clock", MenusOn());

        PressMenuKey();
        Assert.Equal(("Pause", GameState.Paused), (MenusOn(), KickStarter.stateHandler.gameState));
        PressMenuKey();
        Assert.Equal("Play Clock", MenusOn());

        Find<Cutscene>("Intro").Interact();
        Step(3);
        Assert.Equal("Film Clock", MenusOn());
    }

    /// <summary>
    /// Zeni walks along x from -4, and the crate stands 3 to the side. The distance is under 3.5
    /// while x lies between about -1.8 and 1.8, so an end at 2 or more shows that he got past the
    /// stretch where the icons keep opening.
    /// </summary>
    [Fact]
    public void Icons_that_keep_opening_beside_a_walk_by_drag_do_not_stop_it()
    {
        Settings.cancelInteractions = CancelInteractions.ViaScriptOnly;
        KickStarter.cursorManager.cursorIcons = [new CursorIcon { id = 0, label = "Use" }];
        Author("Icons", new MenuInteraction { iconID = 0 }).appearType = AppearType.OnInteraction;
        Begin("""
            { "name": "Ground", "position": [0, -0.5, 0], "components": [{ "type": "BoxCollider", "size": [40, 1, 40] }] },
            { "name": "Zeni", "tag": "Player", "position": [-4, 0, 0], "components": [
              { "type": "CharacterMotor", "radius": 0.3, "height": 1.7, "center": [0, 0.85, 0] },
              { "type": "Player", "animationEngine": "AnimatorGraph", "turnSpeed": -1 }] },
            { "name": "Crate", "position": [0, 0, 3], "components": [
              { "type": "BoxCollider" }, { "type": "Hotspot", "useButtons": [{ "iconID": 0 }] }] }
            """);
        (Settings.movementMethod, Settings.inputMethod) = (MovementMethod.Drag, InputMethod.TouchScreen);
        Vector2 thumb = new(200, 200);
        Hands.Drag(thumb, thumb + new Vector2(200, 0), frames: 10, holdFrames: 200);
        bool wereOpen = false;
        // As many frames as the drag lasts, 10 moving and 200 held, so the loop ends with the
        // input.
        for (int frame = 0; frame < 210; frame++)
        {
            // As the game's proximity layer does, in every frame that the hotspot is near.
            if (Vector3.Distance(Find<Player>("Zeni").Transform.Position, Find<Hotspot>("Crate").Transform.Position) < 3.5f)
            {
                Menus.EnableInteractionMenus(Find<Hotspot>("Crate"));
            }

            Step();
            wereOpen |= Named("Icons").IsOn();
        }

        // Without this check the test would also pass if the icons had never opened and nothing
        // could have stopped the walk.
        Assert.True(wereOpen);
        Assert.InRange(Find<Player>("Zeni").Transform.Position.X, 2, 20);
    }

    /// <summary>
    /// The pointer goes onto the menu first and then to a corner, so the second pass also checks
    /// that the menu turns off again.
    /// </summary>
    [Fact]
    public void A_mouse_over_menu_is_on_only_under_the_pointer()
    {
        Author("Bar", new MenuLabel()).appearType = AppearType.MouseOver;
        Begin();
        Settings.inputMethod = InputMethod.MouseAndKeyboard;
        foreach ((Vector2 pointer, bool isOver) in new[] { (PlaceOf(Live<MenuLabel>()), true), (new Vector2(5), false) })
        {
            Hands.MoveMouse(pointer).WaitFrames(2);
            Play();
            Assert.Equal((isOver, isOver), (Named("Bar").IsOn(), Menus.IsMouseOverMenu()));
        }
    }

    /// <summary>
    /// The authored menu is a model that stays off itself; the line gets a copy of it, found
    /// through the speech.
    /// </summary>
    [Fact]
    public void Each_line_gets_a_subtitle_menu_that_goes_with_it()
    {
        Menu model = Author("Subtitles", new MenuLabel { labelType = OV_LabelType.DialogueLine });
        (model.appearType, model.oneMenuPerSpeech, model.forceSubtitles) = (AppearType.WhenSpeechPlays, true, true);
        KickStarter.speechManager.scrollNarration = false;
        Begin();
        Speech? line = KickStarter.dialog.StartDialog(null, "Mind the step.", true);
        Step(3);
        Menu copy = Assert.Single(Menus.GetMenusAssignedToSpeech(line));
        Assert.Equal((true, "Mind the step."), (copy.IsOn(), copy.elements[0].GetLabel(0, 0)));
        Assert.True(Named("Subtitles").IsOff());

        // Waits until the copy is gone and the model is the one menu left.
        RunUntil(() => PlayerMenus.GetMenus(true)?.Count == 1);
    }

    [Fact]
    public void Locks_visibility_and_hidden_elements_come_back_from_a_save()
    {
        var next = new MenuButton
        {
            buttonClickType = OV_ButtonClickType.OffsetElementSlot,
            inventoryBoxTitle = "Box",
            onlyShowWhenEffective = true,
        };
        Author("Bag", new MenuLabel(), next, new MenuInventoryBox { title = "Box" });
        Author("Map", new MenuLabel());
        Begin();
        Named("Bag").TurnOn();
        Named("Map").isLocked = true;
        Live<MenuLabel>().IsVisible = false;
        Step();
        Assert.False(Live<MenuButton>().IsVisible);
        MainData saved = Menus.SaveMainData(new MainData());
        // The format is menu ID, colon, then element=visible pairs joined by "+", with "|" between
        // menus. Element 1, the shift button, is hidden just now because the box has nothing to
        // scroll, but is saved as True: the record keeps its own visibility, not that passing
        // state.
        Assert.Equal("0:0=False+1=True+2=True|1:0=True", saved.menuElementVisibilityData);

        // Rebuilding drops the running state, and turning Map on gives the load something to undo.
        Menus.RebuildMenus();
        Named("Map").TurnOn();
        // An unknown element, an unknown menu and a malformed entry; loading must pass over them
        // and still apply the rest.
        saved.menuElementVisibilityData += "|0:9=False|7:0=False|junk";
        Menus.LoadMainData(saved);
        Assert.Equal(("Bag", true, false), (MenusOn(), Named("Map").isLocked, Live<MenuLabel>().IsVisible));
    }

    /// <summary>
    /// A record holds menu ID, element ID, pages joined by "~", and the shown page, which counts
    /// from 1. Page 9 of three becomes 3, and with no pages it becomes 0. The IDs 404 and 405 match
    /// no page of this journal, so one page remains and page 2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("0:0::1", 0, 0)]
    [InlineData("0:0:-1*a~-1*b~-1*c:9", 3, 3)]
    [InlineData("0:0:404~405:2", 1, 1)]
    public void A_journal_takes_the_pages_that_a_save_can_name(string record, int pages, int shownPage)
    {
        MenuJournal journal = Show(new MenuJournal { pages = [new JournalPage(-1, "Monday")] });
        Menus.LoadMainData(new MainData { menuJournalData = record });
        Assert.Equal((pages, shownPage), (journal.pages.Count, journal.showPage));
        Step(2);
    }

    /// <summary>
    /// A speed of 1 makes a full fade last one second; the waits in the fade tests depend on it.
    /// </summary>
    private static void Fading(string title)
    {
        Menu menu = Author(title, new MenuLabel());
        (menu.transitionType, menu.fadeSpeed) = (MenuTransition.Fade, 1);
    }

    /// <summary>
    /// Titles come in the order of the running menus, so expected lists must follow the order of
    /// authoring.
    /// </summary>
    private static string MenusOn() =>
        string.Join(' ', (PlayerMenus.GetMenus() ?? []).Where(menu => menu.IsOn()).Select(menu => menu.title));

    private void PressMenuKey()
    {
        Hands.Press(Key.Escape).WaitFrames(3);
        Play();
    }
}
