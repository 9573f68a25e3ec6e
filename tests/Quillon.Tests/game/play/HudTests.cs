/*
 * Drives the in-game menus in the shelter scene with simulated touches, clicks and key presses,
 * then checks menus, inventory, objectives and where things are drawn. The constructor brings the
 * scene into play with a dead lantern and a battery in the bag, and every test case starts from
 * there. Most steps go through Tap or PressEscape, which hand input to Hands and then call Settle
 * to play it and let the game catch up; a step that loads, switches character or sets off actions
 * is followed by WaitForPlay. Game state is reached through statics such as KickStarter,
 * PlayerMenus and Scenes, so a test that changes the language sets it back to 0. Several layout
 * tests collect their faults in a list and assert after the loops, so that one run reports them
 * together.
 */
using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>The shipped in-game menus, worked by touches in the shelter.</summary>
public sealed class HudTests : FrameworkTest
{
    /// <summary>
    /// Item ids, not slot numbers, though the first two happen to match: in these tests the dead
    /// lantern (0) shows in Slot0 and the battery (1) in Slot1. The lit lantern is not given at the
    /// start; it has to come from combining the other two.
    /// </summary>
    private const int DeadLantern = 0;
    private const int Battery = 1;
    private const int LitLantern = 2;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the scene is loaded and the bag filled
    /// afresh every time. The order matters: the scene runs for a second before its cutscene is
    /// ended, and the items are added once play has begun.
    /// </summary>
    public HudTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
        LoadScene("scenes/01_Shelter_snow");
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        WaitForPlay();
        Inventory.Add(DeadLantern);
        Inventory.Add(Battery);
    }

    private static RuntimeInventory Inventory => KickStarter.runtimeInventory;

    /// <summary>
    /// Gives null when the menu or element is not found. It does not ask whether the menu is
    /// showing, which is why checks of the tip pair it with IsOn("Tip"): an element can still hold
    /// its text while its menu is off.
    /// </summary>
    private static string? Label(string menu, string element) => PlayerMenus.GetElementWithName(menu, element)?.GetLabel(0, 0);

    [Fact]
    public void Items_are_taken_in_hand_put_away_and_combined()
    {
        Tap("InventoryButton");
        // Two items are in the bag, so the first two slots can be pressed and the third, being
        // empty, cannot.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(slot => Find<UiButton>($"Slot{slot}").Interactable));
        Assert.True(KickStarter.player?.upMovementLocked);

        Tap("Slot0");
        // Comparing a tuple checks both facts in one assertion, and a failure prints both: the
        // lantern is in hand, and the bag has closed by itself.
        Assert.Equal((DeadLantern, false), (Inventory.SelectedItem?.id, IsOn("InventoryNew")));

        Tap("PutAwayButton");
        Assert.Equal((null, MovementMethod.Drag), (Inventory.SelectedItem, Settings.movementMethod));

        // A pick closes the bag, so it has to be opened again before the second item can be
        // chosen. The battery is in hand when Slot0 is tapped, and that tap combines the two
        // instead of taking the lantern.
        Tap("InventoryButton", "Slot1", "InventoryButton", "Slot0");
        WaitForPlay();
        Assert.NotNull(Inventory.GetInstance(LitLantern));
        Run(0.5f);
        Assert.Equal(
            ("Now in your bag: Lit lantern.", "Open the door"),
            (IsOn("Tip") ? Label("Tip", "Text") : null, Label("CurrentObjective", "Title")));
        Assert.False(IsOn("InventoryNew") || KickStarter.player?.upMovementLocked == true);
    }

    // A click on nothing puts the item back; the bar going was the only sign of it, so a click just off a thing looked like a
    // use that did nothing. The close button and Escape put it back in plain sight.
    [Theory]
    [InlineData("floor", true)]
    [InlineData("PutAwayButton", false)]
    [InlineData("Escape", false)]
    public void An_item_put_back_by_a_click_on_nothing_says_so(string how, bool says)
    {
        Tap("InventoryButton", "Slot0");
        // Eleven seconds let an earlier tip run out, which the next line confirms. Without the
        // wait, a tip found at the end might not come from putting the item back.
        Run(11);
        Assert.Equal((DeadLantern, false), (Inventory.SelectedItem?.id, IsOn("Tip")));

        switch (how)
        {
            case "floor":
                // A point low on the left of the view, at 1280 by 720 the pixel (256, 180). It has
                // to meet bare floor: a hotspot or a button there would turn the click into
                // something other than a click on nothing.
                Hands.Tap(new Vector2(Display.Width * 0.2f, Display.Height * 0.25f));
                Settle();
                break;
            case "Escape":
                PressEscape();
                break;
            default:
                Tap(how);
                break;
        }

        Assert.Null(Inventory.SelectedItem);
        // Where no message is due the expected value is null, which here means that the tip menu
        // is off, whatever text its element holds.
        Assert.Equal(says ? "Back in your bag: Dead lantern." : null, IsOn("Tip") ? Label("Tip", "Text") : null);
    }

    [Fact]
    public void The_bag_marks_the_item_in_hand_while_the_other_to_combine_it_with_is_chosen()
    {
        // The pictures are told apart by texture key. Shown reads the slots anew at each call, so
        // it can be compared before and after the pick, and a slot without a picture gives an
        // empty string, which fails the comparison instead of throwing.
        var items = (MenuInventoryBox)PlayerMenus.GetElementWithName("InventoryNew", "InventoryBox")!;
        string[] Shown() => [.. items.uiSlots.Take(2).Select(slot => slot.uiButton!.GetInChildren<UiRawImage>()?.Texture?.Key ?? "")];
        Tap("InventoryButton");
        string[] before = Shown();

        // Taking the battery closes the bag, and the second tap opens it again with the battery
        // still in hand. Just the battery's picture may differ from before; the lantern's must
        // stay as it was.
        Tap("Slot1", "InventoryButton");

        Assert.Equal(Battery, Inventory.SelectedItem?.id);
        Assert.Equal(["pictures/items/lantern_dead.png", "pictures/items/battery.png"], before);
        Assert.Equal(["pictures/items/lantern_dead.png", "pictures/items/battery_held.png"], Shown());
    }

    [Fact]
    public void A_pick_in_the_bag_closes_it_at_once_and_a_second_click_on_the_tile_keeps_the_item_in_hand()
    {
        Tap("InventoryButton");
        // The centre is read while the bag is open because the later clicks reuse the same point
        // after the tile has gone from it.
        Vector2 tile = Find<UiRect>("Slot0").ScreenCenter;
        Menu bag = PlayerMenus.GetMenuWithName("InventoryNew")!;

        // The click is built by hand because Tap would settle for 0.6 seconds and hide a bag that
        // closes late. Here a single Step follows the release, so the pick and the closing both
        // have to have happened by then.
        Hands.MoveMouse(tile).WaitFrames(12).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Step();
        Assert.Equal((DeadLantern, false), (Inventory.SelectedItem?.id, bag.IsVisible()));

        // The mouse has not moved, so this click lands where the tile was, six frames after the
        // first. It stands for the second half of a double click and must not count as a click on
        // nothing.
        Hands.WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(0.2f);
        Assert.Equal(DeadLantern, Inventory.SelectedItem?.id);

        // Later, the same click on nothing puts it back as before.
        Run(1);
        Hands.MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(0.2f);
        Assert.Null(Inventory.SelectedItem);
    }

    // The player is no hotspot, so the first click on her is the use; Bix is named first, then used. Zeni is no hotspot
    // while Bix is played either, and the first click on her is the use.
    [Theory]
    [InlineData("Zeni", 1, false)]
    [InlineData("Bix", 2, false)]
    [InlineData("Zeni", 1, true)]
    public void An_item_used_on_either_character_says_it_wont_help_and_goes_back_in_the_bag(
        string character, int clicks, bool playingBix)
    {
        // The lantern is added after the switch so that the character now being played has it in
        // Slot0.
        if (playingBix)
        {
            Tap("SwitchButton");
            WaitForPlay();
            Inventory.Add(DeadLantern);
        }

        Tap("InventoryButton", "Slot0");
        Assert.Equal(DeadLantern, Inventory.SelectedItem?.id);
        // Matching the start of the name lets a longer object name through. First throws if no
        // character matches, so a renamed character shows up here and not as a click that misses.
        OV.Char body = Scenes.FindAll<OV.Char>().First(found => found.Name.StartsWith(character, StringComparison.Ordinal));

        for (int i = 0; i < clicks; i++)
        {
            // The aim is 0.8 above the character's origin, to meet the body and not the floor. It
            // is worked out again for each click, since character and camera may have moved during
            // the Settle in between.
            Hands.Tap(KickStarter.CameraMain!.WorldToScreen(body.Transform.Position + new Vector3(0, 0.8f, 0)).XY);
            Settle();
        }

        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is not null, 3);

        Assert.Equal("That won't help here.", KickStarter.dialog.GetLatestSpeech()?.FullText);
        Assert.Null(Inventory.SelectedItem);
    }

    [Fact]
    public void The_bag_opens_at_the_first_tap_however_it_was_closed()
    {
        // Each entry must leave the game settled before it returns, because the loop checks the
        // bag straight afterwards. Tap and PressEscape do so themselves; the direct TurnOff needs
        // its own Settle.
        System.Action[] waysToClose =
        [
            () => Tap("CloseButton"),
            () => Tap("InventoryButton"),
            () =>
            {
                PlayerMenus.GetMenuWithName("InventoryNew")?.TurnOff();
                Settle();
            },
            PressEscape,
        ];
        foreach (System.Action close in waysToClose)
        {
            Tap("InventoryButton");
            Assert.True(IsOn("InventoryNew"));
            close();
            Assert.False(IsOn("InventoryNew"));
        }

        // A way of closing is proved by the opening that follows it. Inside the loop that is the
        // next pass; this last opening does the same for Escape, which ends the list.
        Tap("InventoryButton");
        Assert.True(IsOn("InventoryNew"));
    }

    // Until it is placed, the lens camera looks along its own object, which lies on its side, and would show the whole room
    // in the glass: it is placed as the lens is taken up, and shows only where the main camera looks from then on.
    [Fact]
    public void The_lens_shows_only_where_the_main_camera_looks_from_when_it_is_taken_up()
    {
        NewMagnify magnifier = Scenes.Find<NewMagnify>() ?? throw new InvalidOperationException("no magnifier");
        // Called directly and not through Tap, so no frame has run when the first check is made:
        // the lens must already be in place by then. The second pass looks again after a second of
        // play.
        magnifier.OnMagnifyClick();
        (Camera lens, UiRawImage glass) = (Find<Camera>("LensCamera"), Find<UiRawImage>("Glass"));
        Camera main = Find<Camera>("MainCamera");
        for (int check = 0; check < 2; check++)
        {
            Assert.True(lens.Enabled && glass.Enabled);
            // A rotation can be written as a quaternion or as its negative, so a dot product near
            // 1 or near -1 means the same direction. The bound of 0.9999 allows about 1.6 degrees
            // between the two cameras.
            Assert.True(Quaternion.Dot(main.Transform.Rotation, lens.Transform.Rotation) is > 0.9999f or < -0.9999f);
            Run(1);
        }
    }

    [Fact]
    public void A_finger_moves_the_lens_instead_of_the_player_until_the_magnifier_is_put_away()
    {
        var lensPlace = new Vector2(400, 380);
        // Measures how far the player moves during one fixed drag. The same drag is made with the
        // lens up and with it put away, so the two distances can be compared: at most 0.01 in the
        // first case and over 0.3 in the second.
        float WalkByDragging()
        {
            Vector3 start = KickStarter.player?.Transform.Position ?? default;
            Hands.Drag(new Vector2(600, 300), lensPlace, holdFrames: 30);
            Settle();
            return Vector3.Distance(start, KickStarter.player?.Transform.Position ?? default);
        }

        Tap("MagnifierButton");
        Assert.InRange(WalkByDragging(), 0, 0.01f);

        // What is under the finger fills the middle of the glass, three times as large.
        (Camera lens, UiRect glass) = (Find<Camera>("LensCamera"), Find<UiRect>("Glass"));
        // Half the glass's width, with the scale turning canvas units into pixels. At three times
        // magnification, a point a third of that radius to the right of the centre must appear at
        // the rim: with a radius of 150 pixels, the point 50 pixels along shows at viewport (1,
        // 0.5), the middle of the right edge.
        float radius = glass.Size.X * glass.WorldScale.X / 2;
        Vector3 atRim = Find<Camera>("MainCamera").ScreenToWorld(new Vector3(lensPlace.X + (radius / 3), lensPlace.Y, 8));
        AssertNear(lensPlace.WithZ(0), glass.ScreenCenter.WithZ(0), tolerance: 1);
        AssertNear(new Vector3(1, 0.5f, 0), lens.WorldToViewport(atRim).XY.WithZ(0), tolerance: 0.02f);

        Tap("MagnifierOffButton");
        Assert.Null(Scenes.Find<MagnifierLens>());
        Assert.True(WalkByDragging() > 0.3f);
    }

    // The lens comes over its bar, and with the lens low its handle, glass and rim lay over the bar's close button, which a
    // player could then neither see nor trust. Wherever the lens is taken, the button is drawn over it and answers a click.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_part_of_the_lens_is_drawn_over_its_bars_close_button(int width, int height)
    {
        Display.SetResolution(width, height, false);
        Run(0.5f);
        Tap("MagnifierButton");
        UiRect close = Find<UiRect>("MagnifierOffButton");
        UiRect[] lens = [Find<UiRect>("Glass"), Find<UiRect>("Handle"), Find<UiRect>("Rim")];
        Vector2 from = new(width / 2f, height * 0.6f);
        List<string> covered = [];
        // The grid takes in both edges: 17 places across and 13 up, 221 in all. The three sizes
        // divide evenly, at 1280 by 720 into steps of 80 and 60 pixels, so the last step lands
        // exactly on the far edge.
        for (float x = 0; x <= width; x += width / 16f)
        {
            for (float y = 0; y <= height; y += height / 12f)
            {
                Hands.Drag(from, new Vector2(x, y), holdFrames: 2);
                Settle();
                foreach (UiRect part in lens)
                {
                    // Both conditions are needed. A part of the lens may lie across the button so
                    // long as the button is drawn after it and so comes out on top.
                    if (Overlap(part, close) && DrawnBefore(close, part))
                    {
                        covered.Add($"{part.Name} with the lens at ({x:0}, {y:0})");
                    }
                }

                // A hit on a child of the button, such as its picture, counts as an answer, and no
                // hit at all counts as none. Unlike the drawing order, which is collected, a
                // failure here ends the test at once, since the button would be useless.
                bool answers = UiEventSystem.Current!.HitAt(close.ScreenCenter)?.Transform.IsChildOf(close) == true;
                Assert.True(answers, $"the close button takes no click with the lens at ({x:0}, {y:0})");
            }
        }

        Assert.True(covered.Count == 0, $"at {width}x{height}, {covered.Count} times: {string.Join(", ", covered.Take(6))}");
        // Leaves the lens beside the button, 40 pixels left and 60 up from its centre, and then
        // shows that a real tap still closes it from there.
        Hands.Drag(from, close.ScreenCenter + new Vector2(-40, 60), holdFrames: 2);
        Tap("MagnifierOffButton");
        Assert.Null(Scenes.Find<MagnifierLens>());
    }

    // Whether any of a grid of points over the second part falls within the first, turned as it may be.
    private static bool Overlap(UiRect part, UiRect other)
    {
        // Steps of 0.25 from 0 to 1 give 5 by 5 points, corners and edges included. They are laid
        // out in the second part's own rectangle and then taken to the screen, so a turned part is
        // tested as it lies. Swapping the arguments would try a different set of points.
        for (float u = 0; u <= 1; u += 0.25f)
        {
            for (float v = 0; v <= 1; v += 0.25f)
            {
                Vector2 local = other.Rect.Min + ((other.Rect.Max - other.Rect.Min) * new Vector2(u, v));
                if (part.ContainsScreenPoint(other.LocalToScreen(local)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Whether a canvas draws one part before another: parents before their children, siblings in their order.
    private static bool DrawnBefore(Transform first, Transform second)
    {
        // Lists the ancestors from the root down to the part itself. Inserting at the front turns
        // the upward walk round, so two such lists can be compared from their common start.
        static List<Transform> Path(Transform part)
        {
            List<Transform> path = [];
            for (Transform? at = part; at is not null; at = at.Parent)
            {
                path.Insert(0, at);
            }

            return path;
        }

        (List<Transform> one, List<Transform> other) = (Path(first), Path(second));
        // Counts the ancestors the two have in common. For Root/Close and Root/Lens/Glass that is
        // 1, so the order of Close and Lens under Root decides, and the depth of Glass plays no
        // part.
        int shared = 0;
        while (shared < one.Count && shared < other.Count && one[shared] == other[shared])
        {
            shared++;
        }

        // If the first path is used up, the first part is an ancestor of the second, or the same
        // part, and counts as drawn before it. If the second path is used up, the second part is
        // the ancestor and the answer is false. Otherwise the siblings where the paths divide are
        // compared by index.
        return shared == one.Count || (shared < other.Count && one[shared].SiblingIndex < other[shared].SiblingIndex);
    }

    // The label stood over the thing by the player while the lens looked elsewhere, and read as naming what it showed.
    [Fact]
    public void A_things_icons_and_label_are_not_drawn_in_the_lens_whose_touches_only_move_it()
    {
        Hotspot note = Scenes.FindAll<Hotspot>().First(found => found.hotspotName == "Dad's note");
        KickStarter.player!.Teleport(note.walkToMarker!.Position with { Y = 0 });
        RunUntil(() => IsOn("ZeniInteraction"), 3);
        // Inactive objects may share the name, so the icon must also be active. This has to come
        // after the wait for ZeniInteraction, when the player's icons are showing.
        UiRect icon = Scenes.FindAll<UiRect>().First(found => found.Name == "Look" && found.SceneObject.IsActive);
        UiRect label = IconsOnScreen.LabelPlate();
        Vector2 onIcon = icon.ScreenCenter;
        // Asks at the point where the icon stood before the lens came up, so the same spot is
        // tested before, during and after.
        bool IconAnswers() => UiEventSystem.Current!.HitAt(onIcon) is { } hit && hit.Transform.IsChildOf(icon);

        Assert.True(IconAnswers() && DrawnAlpha(label) > 0);
        Tap("MagnifierButton");
        // Both halves must be false: the icon takes no click and nothing of it is drawn. Either
        // one alone would leave an icon that misleads the player.
        Assert.False(IconAnswers() || DrawnAlpha(icon) > 0, "an icon in the lens cannot be clicked");
        Assert.True(DrawnAlpha(label) == 0, "the label stands over the lens");

        Tap("MagnifierOffButton");
        Run(0.5f);
        Assert.True(IconAnswers() && DrawnAlpha(label) > 0);
    }

    // What the canvas groups at and above a part let show of it.
    private static float DrawnAlpha(Transform part)
    {
        // Opacity multiplies on the way up to the root: a group at 0.5 inside another at 0.5
        // leaves 0.25, and a single group at 0 hides the part altogether. A missing or disabled
        // group counts as 1.
        float alpha = 1;
        for (Transform? at = part; at is not null; at = at.Parent)
        {
            alpha *= at.Get<UiCanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        }

        return alpha;
    }

    [Fact]
    public void The_skip_button_ends_a_cutscene_and_stays_away_from_one_that_cannot_be_skipped()
    {
        Tap("HintButton", "SkipButton");
        Assert.True(KickStarter.stateHandler.IsInGameplay());

        // The action list is built here so that its length is known: a pause of 3 seconds, looked
        // at after 1, so the cutscene is surely still running when the button is looked for.
        new ActionListAsset { isSkippable = false, actions = [new ActionPause { timeToPause = 3 }] }.Interact();
        Run(1);
        Assert.True(KickStarter.stateHandler.IsInCutscene());
        Assert.Null(Scenes.FindByName("SkipButton"));
    }

    [Fact]
    public void The_skip_button_stays_away_while_a_keypad_that_pauses_the_game_is_open()
    {
        // The keypad has to be open before the actions start, as that is the situation under test.
        // The pause again lasts 3 seconds and is looked at after 1, while the cutscene still runs.
        PlayerMenus.GetMenuWithName("LockerKeypad")?.TurnOn(false);
        Run(1);
        new ActionListAsset { unfreezePauseMenus = true, actions = [new ActionPause { timeToPause = 3 }] }.Interact();
        Run(1);

        Assert.True(KickStarter.stateHandler.IsInCutscene());
        Assert.Null(Scenes.FindByName("SkipButton"));
    }

    [Fact]
    public void A_load_brings_back_the_objective_and_the_icons_of_the_saved_character()
    {
        Tap("SwitchButton", "PauseButton", "Save", "Slot1");
        WaitForPlay();
        // Switching back before the load makes the load change the character. Without it the game
        // would already be with Bix, and the icons would prove nothing.
        Tap("SwitchButton", "PauseButton", "Load", "Slot1");
        WaitForPlay();

        Assert.Equal("Find a light", Label("CurrentObjective", "Title"));
        // Icons show beside a thing within reach, so the player is put at a hotspot's marker. The
        // last check then tells whose set of icons came on.
        KickStarter.player?.Teleport(Scenes.FindAll<Hotspot>().First().walkToMarker?.Transform.Position ?? default);
        Run(1);
        Assert.Equal((true, false), (IsOn("BixInteraction"), IsOn("ZeniInteraction")));
    }

    [Fact]
    public void A_load_keeps_the_step_that_an_objective_had_reached_and_the_tracker_lists_every_open_one()
    {
        KickStarter.runtimeObjectives.SetObjectiveState(3, 3);
        KickStarter.runtimeObjectives.SetObjectiveState(4, 0, selectAfter: true);
        Tap("PauseButton", "Save", "Slot1");
        WaitForPlay();
        // Moves the objective away from the step that was saved, so that finding step 3 afterwards
        // can be due to the load alone.
        KickStarter.runtimeObjectives.SetObjectiveState(3, 0);
        Tap("PauseButton", "Load", "Slot1");
        WaitForPlay();

        Assert.Equal(
            (3, "Catch the spark"), (KickStarter.runtimeObjectives.GetObjectiveState(3)?.ID, Label("CurrentObjective", "Title")));
        Tap("ObjectivesButton");
        MenuElement open = Assert.IsAssignableFrom<MenuElement>(PlayerMenus.GetElementWithName("MissionsTracker", "ToDo"));
        // The first argument of GetLabel is the row. "Find a light" was open before this test
        // added the other two, so three rows are expected.
        string[] listed = [.. Enumerable.Range(0, 3).Select(slot => open.GetLabel(slot, 0))];
        Assert.Equal(["Find a light", "Restart the relay", "Catch the spark"], listed);
        Tap("ToDo1");
        Assert.Contains("Dad's locker", Label("MissionsTracker", "Step"));
    }

    // A load sets no objective as the one shown; the chip picks one again as it comes on. Loaded with Velka asked for
    // Quen's number, it picked none, and the chip and the tracker's top half stood empty until a row of the list was clicked.
    [Fact]
    public void After_a_load_the_chip_shows_an_open_objective_whatever_step_it_had_reached()
    {
        List<string> blank = [];
        foreach (Objective objective in KickStarter.inventoryManager.objectives)
        {
            foreach (ObjectiveState step in objective.states.Where(state => state.stateType == ObjectiveStateType.Active))
            {
                // Clearing first leaves one open objective, at one step, for each save. As
                // selectAfter is not given, the one shown after the load has to be picked by the
                // game.
                KickStarter.runtimeObjectives.ClearAll();
                KickStarter.runtimeObjectives.SetObjectiveState(objective.ID, step.ID);
                SaveSystem.SaveGame(1);
                Run(1);
                Tap("PauseButton", "Load", "Slot1");
                WaitForPlay();

                ObjectiveInstance? shown = KickStarter.runtimeObjectives.SelectedObjective;
                // With nothing selected the first comparison is already unequal, so the title is
                // not read from a null objective. The label is checked as well, because an
                // objective can be selected while the chip stays blank.
                if (shown?.CurrentState?.stateType != ObjectiveStateType.Active || Label("CurrentObjective", "Title") != shown.Objective!.title)
                {
                    blank.Add($"{objective.title}: {step.label}");
                }
            }
        }

        Assert.Empty(blank);
    }

    // At the foot the bar took most of the screen's width and lay over the crate on the floor, the film reader's desk and
    // Bix standing at the front. Narrower, its help still has to read whole at its own size in every language.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_held_items_bar_takes_under_half_the_foot_and_its_help_fits_it_in_every_language(int width, int height)
    {
        Display.SetResolution(width, height, false);
        Settle();
        Tap("InventoryButton", "Slot0");
        Menu held = PlayerMenus.GetMenuWithName("HeldItem")!;
        UiText help = held.RuntimeCanvas!.Transform.Find("Panel/Help")!.SceneObject.Get<UiText>()!;
        Rect bar = ScreenRectOf(held.rectTransform!);
        List<string> faults = [];
        // The limit is 45 percent of the width, at 1280 pixels 576. The bar is measured once,
        // before the languages are gone through; the help is measured again in each.
        if (bar.Width > width * 0.45f)
        {
            faults.Add($"the bar {bar} takes {bar.Width / width:P0} of the screen's width");
        }

        for (int language = 0; language < KickStarter.speechManager.languages.Count; language++)
        {
            Options.SetLanguage(language);
            Settle();
            Rect text = ScreenRectOf(help.UiRect);
            // A preferred height above the box's own means the text needs more lines than there is
            // room for. The other tests keep the text's box inside the bar on all four sides.
            if (help.PreferredSize.Y > help.UiRect.Size.Y || text.X < bar.X || text.XMax > bar.XMax || text.Y < bar.Y || text.YMax > bar.YMax)
            {
                faults.Add($"{help.Text}: {help.PreferredSize.Y} high in its {help.UiRect.Size} at {text}, the bar at {bar}");
            }
        }

        // The language is set back before the assertions, since a failing one throws and would
        // skip whatever came after it.
        Options.SetLanguage(0);
        Assert.True(held.IsOn(), "the held item's bar shows");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_Archives_objective_says_where_its_code_comes_from_in_one_line_clear_of_the_buttons_in_every_language()
    {
        const int IntoTheArchive = 2;
        Display.SetResolution(1024, 768, false);
        KickStarter.runtimeObjectives.SetObjectiveState(IntoTheArchive, 0, selectAfter: true);
        Settle();
        UiRect plate = (UiRect)PlayerMenus.GetMenuWithName("CurrentObjective")!.RuntimeCanvas!.Transform.Find("Plate")!;
        UiRect bar = (UiRect)PlayerMenus.GetMenuWithName("MainUI")!.RuntimeCanvas!.Transform.Find("Bar")!;
        Tap("ObjectivesButton");
        UiText title = PlayerMenus.GetMenuWithName("MissionsTracker")!.RuntimeCanvas!.Transform.Find("Panel/Title")!.SceneObject.Get<UiText>()!;

        List<string> faults = [];
        for (int language = 0; language < KickStarter.speechManager.languages.Count; language++)
        {
            Options.SetLanguage(language);
            Settle();
            Rect shown = ScreenRectOf(plate);
            // The plate may neither touch the buttons nor run off the left edge of the screen,
            // which is where a longer title could push it.
            if (Meet(shown, ScreenRectOf(bar)) || shown.X < 0)
            {
                faults.Add($"{title.Text}: the plate {shown} meets the buttons {ScreenRectOf(bar)}");
            }

            // A preferred width above the box's width would mean a second line or cut text, so
            // this is the test for a single line.
            if (title.PreferredSize.X > title.UiRect.Size.X)
            {
                faults.Add($"{title.Text}: {title.PreferredSize.X} wide in the panel's {title.UiRect.Size.X}");
            }
        }

        Options.SetLanguage(0);
        Settle();
        Assert.Equal("Open the Archive with the tram number", title.Text);
        Assert.Empty(faults);
    }

    // The game has seven objectives, and all of them can be listed at once, two to do and five done. With seven rows the
    // last one reached the panel's foot.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_objectives_panel_holds_every_objective_with_room_at_its_foot_in_every_language(int width, int height)
    {
        Display.SetResolution(width, height, false);
        // These five are done and objectives 3 and 6 are opened below, which makes the seven rows
        // that the loop expects.
        foreach (int done in (int[])[0, 1, 2, 5, 4])
        {
            KickStarter.runtimeObjectives.SetObjectiveState(done, ObjectiveStateType.Complete);
        }

        KickStarter.runtimeObjectives.SetObjectiveState(3, 0);
        KickStarter.runtimeObjectives.SetObjectiveState(6, 0, selectAfter: true);
        List<string> faults = [];
        for (int language = 0; language < KickStarter.speechManager.languages.Count; language++)
        {
            // The language is chosen with the panel closed, as in the options.
            Options.SetLanguage(language);
            Settle();
            Tap("ObjectivesButton");
            Transform panel = PlayerMenus.GetMenuWithName("MissionsTracker")!.RuntimeCanvas!.Transform.Find("Panel")!;
            Rect frame = ScreenRectOf((UiRect)panel);
            // Pixels per unit of the panel. If a panel 600 units high is drawn 900 pixels high,
            // this is 1.5, and the margin of 16 units at the foot becomes 24 pixels. It keeps the
            // margin in proportion at each resolution.
            float unit = frame.Height / ((UiRect)panel).Rect.Height;
            UiText[] shown = [.. panel.Find("List")!.SceneObject.GetAllInChildren<UiText>().Where(label => label.Text.Length > 0)];
            if (shown.Length != 7)
            {
                faults.Add($"{string.Join(", ", shown.Select(label => label.Text))}: {shown.Length} rows shown");
            }

            foreach (UiText label in shown)
            {
                Rect row = ScreenRectOf(label.UiRect);
                bool fits = label.PreferredSize.X <= label.UiRect.Size.X && label.PreferredSize.Y <= label.UiRect.Size.Y;
                if (!fits || row.Y < frame.Y + (16 * unit))
                {
                    faults.Add($"{label.Text}: {label.PreferredSize} in its {label.UiRect.Size}, {(row.Y - frame.Y) / unit:F0} units over the foot");
                }
            }

            // Closes the panel so that the next pass changes the language with it shut, and so
            // that its tap on ObjectivesButton opens the panel.
            PressEscape();
        }

        Options.SetLanguage(0);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_switch_button_wears_the_face_of_the_character_in_control()
    {
        // Looks the button up again at each call, so a portrait replaced by the switch is seen.
        // The sprites are compared by reference: the face must be the very sprite the player in
        // control gives.
        Sprite? Face() => Find<UiRect>("SwitchButton").SceneObject.GetInChildren<PlayerPortrait>()?.Get<UiImage>()?.Sprite;
        Sprite? zeni = Face();

        Tap("SwitchButton");
        WaitForPlay();

        Assert.Equal("Bix", KickStarter.player?.Name);
        Assert.Same(KickStarter.player?.GetPortraitSprite(), Face());
        Assert.NotSame(zeni, Face());
    }

    // The view gliding after a switch moved the battery from under a click aimed at it, and switching back left Zeni framed
    // from wherever Bix had stood.
    [Fact]
    public void A_switch_cuts_the_view_at_once_so_that_a_tap_meets_what_is_drawn_and_switching_back_brings_the_same_view()
    {
        Display.SetResolution(1920, 1080, false);
        Hotspot battery = Scenes.FindAll<Hotspot>().First(found => found.Name == "Battery");
        Hands.Tap(ScreenBoxOf(Scenes.FindAll<Hotspot>().First(found => found.Name == "Thermos").SceneObject).Center);
        // The walk needs a moment to begin. Until it does, activePath is still null and the wait
        // on the next line would end at once, with Zeni where she started.
        Run(0.5f);
        RunUntil(() => KickStarter.player?.activePath is null);
        Run(1);
        Vector3 before = KickStarter.CameraMainTransform!.Position;

        // Tap is avoided here because its Settle would let 0.6 seconds pass, in which a gliding
        // view could come to rest unseen. One Step after the switch, the battery's place is noted
        // and then compared with its place a second later.
        Hands.Tap(Find<UiRect>("SwitchButton").ScreenCenter);
        RunUntil(() => KickStarter.player?.Name == "Bix");
        Step();
        Vector2 drawn = ScreenBoxOf(battery.SceneObject).Center;
        Run(1);
        Assert.True(Vector2.Distance(drawn, ScreenBoxOf(battery.SceneObject).Center) < 1, "the view still moves after the switch");

        Hands.Tap(drawn);
        Run(0.5f);
        RunUntil(() => KickStarter.player?.activePath is null);
        Run(1);
        Assert.Equal(battery, KickStarter.playerInteraction.GetActiveHotspot());

        Tap("SwitchButton");
        RunUntil(() => KickStarter.player?.Name == "Zeni");
        Step();
        Assert.True(Vector3.Distance(before, KickStarter.CameraMainTransform!.Position) < 0.01f, "Zeni is framed anew");
    }

    [Fact]
    public void The_label_of_a_hotspot_beside_the_player_goes_while_the_bag_is_open()
    {
        Hotspot thermos = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.hotspotName == "Thermos");
        KickStarter.player?.Teleport(thermos.walkToMarker?.Transform.Position ?? default);
        Run(1);
        // Shows that the label was on to begin with; without this, its absence under the bag would
        // mean nothing.
        Assert.True(IsOn("Hotspot"));

        Tap("InventoryButton");
        Assert.False(IsOn("Hotspot"));

        Tap("CloseButton");
        Run(1);
        Assert.True(IsOn("Hotspot"));
    }

    [Fact]
    public void The_buttons_and_the_objective_step_aside_while_a_terminal_covers_the_game()
    {
        // The buttons and the objective, which name the screens they hide under; a thing's icons hide only under the lens.
        float[] Shown() => [.. Scenes.FindAll<HideUnderScreens>().Where(part => part.menuNames.Count > 0)
            .Select(part => part.Get<UiCanvasGroup>()?.Alpha ?? -1)];
        Menu terminal = PlayerMenus.GetMenuWithName("ClearingTerminal")!;

        terminal.TurnOn();
        Settle();
        // The two values also fix the number of such parts at two. A part without a canvas group
        // would read -1 and so match neither this check nor the later one.
        Assert.Equal([0, 0], Shown());
        // Being invisible does not by itself stop a button from taking clicks, so that is checked
        // apart from the alpha.
        Assert.False(Find<UiButton>("PauseButton").IsInteractable);

        terminal.TurnOff();
        Settle();
        Assert.Equal([1, 1], Shown());
    }

    [Fact]
    public void The_buttons_and_the_objective_step_aside_under_the_magnifier_whose_own_button_closes_it()
    {
        // The buttons and the objective, which name the screens they hide under; a thing's icons hide only under the lens.
        float[] Shown() => [.. Scenes.FindAll<HideUnderScreens>().Where(part => part.menuNames.Count > 0)
            .Select(part => part.Get<UiCanvasGroup>()?.Alpha ?? -1)];

        Tap("MagnifierButton");
        Settle();
        Assert.True(Scenes.Find<NewMagnify>()?.magnifyEnabled);
        Assert.Equal([0, 0], Shown());
        Assert.False(Find<UiButton>("PauseButton").IsInteractable);

        Tap("MagnifierOffButton");
        Settle();
        // The value is nullable, and null fails Assert.False as it fails Assert.True, so a missing
        // magnifier does not pass for one that is switched off.
        Assert.False(Scenes.Find<NewMagnify>()?.magnifyEnabled);
        Assert.Equal([1, 1], Shown());
    }

    [Fact]
    public void A_line_said_in_play_where_the_buttons_are_moves_off_them_and_off_every_face()
    {
        Rect line = SayWhereTheButtonsAre().GetRect();

        AssertClear(line, Find<UiRect>("Bar"));
    }

    [Fact]
    public void A_line_moved_off_the_buttons_also_keeps_clear_of_the_game_saved_notice()
    {
        // The line must already have moved aside when the save brings up the notice, since the
        // question is whether the two then stay apart.
        Menu aside = SayWhereTheButtonsAre();
        SaveSystem.SaveGame(1);
        Run(0.5f);

        UiRect notice = Find<UiRect>("Saved");
        Assert.True(notice.SceneObject.IsActive);
        AssertClear(aside.GetRect(), Find<UiRect>("Bar"), notice);
    }

    private static void AssertClear(Rect line, params UiRect[] parts)
    {
        // Faces are collected at the time of the call, so the line and the characters should have
        // come to rest first. The faces and the given parts go through one overlap test, and the
        // line must also stay within the screen's top and bottom.
        List<Rect> faces = [];
        FacesOnScreen.Collect(faces);
        foreach (Rect part in faces.Concat(parts.Select(FacesOnScreen.GuiRect)))
        {
            Assert.False(FacesOnScreen.Overlap(line, part), $"{line} covers {part}");
        }

        Assert.True(line.Y >= 0 && line.YMax <= OVScreen.height, $"{line} is off the screen");
    }

    // A close-up puts the point the line hangs from among the buttons.
    private Menu SayWhereTheButtonsAre()
    {
        Player zeni = KickStarter.player!;
        Camera camera = KickStarter.CameraMain!;
        float depth = Vector3.Distance(camera.Transform.Position, zeni.Transform.Position);
        // The point is put on the ray through the middle of the bar at the player's own distance
        // from the camera, so it falls behind the buttons without coming nearer or going further
        // off. It has to be set before the line is started.
        zeni.speechMenuPlacement!.Position = camera.ScreenToRay(Find<UiRect>("Bar").ScreenCenter).PointAt(depth);
        KickStarter.dialog.StartDialog(zeni, "Locker 413. I'll keep that with my papers.", isBackground: true);
        Run(0.5f);

        Menu aside = PlayerMenus.GetMenuWithName("ZeniSubtitlesInventory")!;
        Assert.True(aside.IsOn());
        return aside;
    }

    /// <summary>
    /// The last value is the Z at which she stands for the second of two places. Without it, that
    /// place is 0.3 less in Z than the marker; for the battery it is Z = 1.
    /// </summary>
    [Theory]
    [InlineData("Note", 1024, 768)]
    [InlineData("Note", 1280, 720)]
    [InlineData("Note", 1920, 1080)]
    // The battery's spot is beside the stove, so she stands before it in the gap between the stove and the bed.
    [InlineData("Battery", 1024, 768, 1f)]
    [InlineData("Battery", 1920, 1080, 1f)]
    [InlineData("Lantern", 1280, 720)]
    [InlineData("Bed", 1280, 720)]
    public void The_icons_and_label_of_a_thing_stay_by_it_and_cover_neither_the_player_nor_another_thing(
        string thing, int width, int height, float? front = null)
    {
        Display.SetResolution(width, height, false);
        Hotspot hotspot = Scenes.FindAll<Hotspot>().First(found => found.Name == thing);
        Player zeni = KickStarter.player!;
        // A thing without a marker is approached at its own position, brought down to the floor.
        Vector3 marker = hotspot.walkToMarker.OrNull()?.Transform.Position ?? hotspot.Transform.Position with { Y = 0 };
        foreach (Vector3 goal in (Vector3[])[marker, hotspot.Transform.Position with { Y = 0, Z = front ?? (marker.Z - 0.3f) }])
        {
            // A goal may lie inside furniture, so she is put at the nearest walkable place within
            // 3 of it. If there is none, the case fails here and not in the layout checks.
            Assert.True(Navigation.FindNearest(goal, 3, out Vector3 place));
            zeni.Teleport(place);
            Run(1.5f);

            Assert.Equal((hotspot, true), (KickStarter.playerInteraction.GetActiveHotspot(), IsOn("ZeniInteraction")));
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(hotspot.SceneObject);
            Rect figure = ScreenBoxOf(zeni.SceneObject);
            Assert.False(Meet(icons, figure) || Meet(label, figure), $"{thing} covers Zeni at {place}: {icons} {label} {figure}");
            Assert.False(Meet(icons, own) || Meet(label, own), $"{thing} covers itself at {place}");
            // Hotspots that are switched off are passed over, since covering one hides nothing the
            // player can use. The first one covered is kept so that the message can name it.
            Hotspot? covered = Scenes.FindAll<Hotspot>().FirstOrDefault(other => other != hotspot && other.IsOn() &&
                (Meet(label, ScreenBoxOf(other.SceneObject)) || Meet(icons, ScreenBoxOf(other.SceneObject))));
            Assert.True(covered is null, $"{thing}'s label or icons cover {covered?.Name} at {place}");

            // By the thing: no further from its box than a fifth of the screen's height.
            Vector2 gap = Vector2.Max(Vector2.Zero, Vector2.Max(icons.Min - own.Max, own.Min - icons.Max));
            // The gap is taken along each axis and is 0 where the boxes overlap on it. Icons
            // starting 40 pixels to the right of the thing and level with it give (40, 0), a
            // length of 40, against a limit of 144 on a screen 720 high.
            Assert.InRange(gap.Length(), 0, height / 5f);
        }
    }

    [Fact]
    public void The_label_and_icons_of_a_hotspot_beyond_the_edge_stay_on_screen_and_apart()
    {
        KickStarter.player?.Teleport(Scenes.FindAll<Hotspot>().First().walkToMarker?.Transform.Position ?? default);
        // Raising the camera by 6 drops the thing below the lower edge of the view, so its icons
        // have to be held at the foot of the screen, between 30 and 80 pixels up.
        Find<GameCamera>("Room").Transform.Position += Vector3.Up * 6;
        Run(1);

        Assert.True(IsOn("ZeniInteraction"));
        // Sorting by name fixes the order, so parts[0] is Icons and parts[1] is Plate in the
        // checks below.
        UiRect[] parts = [.. Scenes.FindAll<KeepOnScreen>().Select(part => (UiRect)part.Transform).OrderBy(part => part.Name)];
        Assert.Equal(["Icons", "Plate"], parts.Select(part => part.Name));
        Assert.InRange(parts[0].ScreenCenter.Y, 30, 80);
        Assert.False(parts[0].ContainsScreenPoint(parts[1].ScreenCenter));
    }

    [Fact]
    public void The_icons_of_a_thing_whose_top_is_off_the_screen_come_down_beside_the_player_and_not_on_her()
    {
        Player zeni = KickStarter.player!;
        Hotspot door = Scenes.FindAll<Hotspot>().First(found => found.Name == "Door");
        zeni.Teleport(door.walkToMarker!.Transform.Position);
        Transform camera = Find<GameCamera>("Room").Transform;
        // Lowers the camera in steps of 0.1, 4 at the most, until the door's top passes the upper
        // edge. Each step runs briefly so that the measured box follows the camera.
        for (int step = 0; step < 40 && ScreenBoxOf(door.SceneObject).YMax < Display.Height; step++)
        {
            camera.Position += Vector3.Down * 0.1f;
            Run(0.1f);
        }

        Run(1);
        // Confirms that the loop ended because the door's top left the screen and not because it
        // ran out of steps. The check on Zeni's head below guards the other condition, that she is
        // still in view.
        Assert.True(ScreenBoxOf(door.SceneObject).YMax > Display.Height && IsOn("ZeniInteraction"));
        Rect icons = ShownIcons(), figure = ScreenBoxOf(zeni.SceneObject);
        Assert.True(figure.YMax < Display.Height, $"Zeni's head is off the screen: {figure}");
        Assert.False(Meet(icons, figure), $"the icons {icons} cover Zeni {figure}");
    }

    // Each press is one step back: out of a paper to the bag, out of the bag or the objectives to play, an item in hand back to
    // the bag, and then to the pause.
    [Theory]
    [InlineData("MissionsTracker", null, "ObjectivesButton")]
    [InlineData("InventoryNew", null, "InventoryButton")]
    [InlineData("Document", "InventoryNew", "InventoryButton", "Paper0")]
    [InlineData("HeldItem", null, "InventoryButton", "Slot0")]
    [InlineData("InventoryNew", "HeldItem", "InventoryButton", "Slot0", "InventoryButton")]
    public void Escape_closes_the_open_panel_and_pauses_only_once_none_is_left(string panel, string? under, params string[] opening)
    {
        // Only the row that taps Paper0 needs the document, but it is added before the taps so
        // that it is in the bag when the bag opens.
        KickStarter.runtimeDocuments.AddToCollection(KickStarter.inventoryManager.GetDocument(0)!);
        Tap(opening);
        Assert.True(IsOn(panel), $"{panel} did not open");

        PressEscape();
        Assert.Equal((false, false), (IsOn(panel), IsOn("PauseMenu")));
        if (under is not null)
        {
            // In the row with the bag over a held item, the first press closes the bag and leaves
            // the item's bar, the second puts the item away, and the press at the end of the test
            // pauses.
            Assert.True(IsOn(under), $"{under} did not stay under {panel}");
            PressEscape();
            Assert.Equal((false, false), (IsOn(under), IsOn("PauseMenu")));
        }

        Assert.True(KickStarter.stateHandler.IsInGameplay());
        Assert.Null(Inventory.SelectedItem);
        PressEscape();
        Assert.True(IsOn("PauseMenu"));
    }

    [Fact]
    public void Escape_puts_the_lens_away_as_a_step_back_and_pauses_only_at_the_next_press()
    {
        Tap("MagnifierButton");
        Assert.True(Scenes.Find<NewMagnify>()?.magnifyEnabled);

        PressEscape();
        Assert.Equal((false, false), (Scenes.Find<NewMagnify>()?.magnifyEnabled, IsOn("PauseMenu")));
        Assert.Null(Scenes.Find<MagnifierLens>());

        PressEscape();
        Assert.True(IsOn("PauseMenu"));
    }

    /// <summary>
    /// A menu that is not found counts as off.
    /// </summary>
    private static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)?.IsOn() == true;

    /// <summary>
    /// MainUI may still be on just after a tap that starts a load or a cutscene. Tap's Settle gives
    /// that time to begin, so this should follow a Tap and not a bare Hands.Tap. The extra second
    /// lets the scene come to rest.
    /// </summary>
    private static void WaitForPlay()
    {
        RunUntil(() => IsOn("MainUI") && !KickStarter.sceneChanger.IsLoading());
        Run(1);
    }

    /// <summary>
    /// Each button is looked up when its turn comes, because it may appear only through the tap
    /// before it. The names must therefore be given in the order a player would press them.
    /// </summary>
    private void Tap(params string[] buttons)
    {
        foreach (string name in buttons)
        {
            Hands.Tap(Find<UiRect>(name).ScreenCenter);
            Settle();
        }
    }

    // The pause menu lies over the bar of the item in hand, whose put-away button answers to the same key: Escape there
    // put the item away behind the menu and left the game paused. The options, drawn under the pause menu's place, still
    // go back to it first.
    [Fact]
    public void Escape_in_the_pause_menu_resumes_and_leaves_the_item_in_hand()
    {
        Tap("InventoryButton", "Slot0");
        Run(11);
        Tap("PauseButton", "Options");
        Assert.Equal((true, DeadLantern), (IsOn("Options"), Inventory.SelectedItem?.id));

        PressEscape();
        // The three presses undo one layer each: the options give way to the pause menu, the pause
        // menu to play with the lantern still in hand, and the last puts the lantern away without
        // pausing again.
        Assert.Equal((false, true, DeadLantern), (IsOn("Options"), IsOn("PauseMenu"), Inventory.SelectedItem?.id));
        PressEscape();
        Assert.Equal((false, DeadLantern), (IsOn("PauseMenu"), Inventory.SelectedItem?.id));
        PressEscape();
        Assert.Equal((false, null), (IsOn("PauseMenu"), Inventory.SelectedItem?.id));
    }

    private void PressEscape()
    {
        Hands.Press(Key.Escape);
        Settle();
    }

    /// <summary>
    /// Plays out the input given to Hands and then runs 0.6 seconds for menus to open or close. A
    /// test that must see the state right after a click calls Play itself, with Step or a shorter
    /// Run.
    /// </summary>
    private void Settle()
    {
        Play();
        Run(0.6f);
    }
}
