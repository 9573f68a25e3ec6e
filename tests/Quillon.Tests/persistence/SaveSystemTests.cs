/*
 * Plays whole save and load cycles through SaveSystem and checks what a fresh run of the game gets
 * back. Configure writes the settings, Launch starts a run, and a second Launch plays the part of
 * quitting and returning, so whatever is found afterwards has to come from the store. Saves and
 * loads report their end through events that fill Outcomes; Launch and Load clear that list, so an
 * expected list covers just the calls made since. Work that needs frames is driven with RunUntil
 * or Step before its result is read.
 */
using OV;

namespace Quillon.Tests;

public sealed class SaveSystemTests : SavingTest
{
    /// <summary>
    /// The store's key for slot 1: the saveFileName that Configure writes, an underscore and the
    /// slot's ID. Tests that damage or look up a slot's text directly depend on this form.
    /// </summary>
    private const string FirstSlot = "My Test_1";

    private const string Crate = """
        { "name": "Crate", "components": [{ "type": "RememberTransform", "constantID": 5, "saveScenePresence": true }] }
        """;

    [Theory]
    [InlineData("")]
    [InlineData("\"saveWithThreading\": true,")]
    [InlineData("\"reloadSceneWhenLoading\": true, \"saveScreenshots\": \"Always\",")]
    public void Continuing_in_a_new_run_finds_the_same_world(string settings)
    {
        // Carries text that has a meaning in the save format itself, such as the "||" that
        // separates parts of a slot, so it comes back whole only if values are escaped on the way
        // out and restored on the way in.
        const string Awkward = "a||b:c <?xml version \"|ROOMDELIMITER|";
        Configure(settings);
        Launch(Crate);
        Find<Transform>("Crate").Position = new(1.5f, 0, -2.25f);
        // Leaving the first room after moving the crate means that its place must be kept for a
        // room that is not open when the game is saved. The return to room 0 at the end checks it.
        GoTo(1);
        Hero.Teleport(new Vector3(-3.5f, 0, 0.25f));
        KickStarter.runtimeInventory.Add(1, 3);
        GlobalVariables.SetIntegerValue(Score, -7);
        GlobalVariables.SetFloatValue(Weight, -0.75f);
        GlobalVariables.SetStringValue(Motto, Awkward);
        GlobalVariables.SetVector3Value(Spot, new(0.5f, -1.5f, 2));
        KickStarter.runtimeLanguages.MarkLineAsSpoken(12);

        // Quitting finishes a save that is still on its way.
        SaveSystem.SaveNewGame(true, "Yard: a|b");
        Launch(Crate);
        SaveSystem.ContinueGame();
        RunUntil(() => Outcomes.Contains("loaded"));

        Assert.Equal(("Yard", "Yard: a|b"), (Scenes.Active.Name, SaveSystem.GetSaveSlotLabel(0, 1, true)));
        AssertNear(new(-3.5f, 0, 0.25f), Hero.Transform.Position);
        Assert.Equal(3, KickStarter.runtimeInventory.GetCount(1));
        Assert.Equal((-7, -0.75f), (GlobalVariables.GetIntegerValue(Score), GlobalVariables.GetFloatValue(Weight)));
        Assert.Equal(Awkward, GlobalVariables.GetStringValue(Motto));
        Assert.Equal(new(0.5f, -1.5f, 2), GlobalVariables.GetVector3Value(Spot));
        Assert.False(KickStarter.runtimeLanguages.MarkLineAsSpoken(12));
        GoTo(0);
        AssertNear(new(1.5f, 0, -2.25f), Find<Transform>("Crate").Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroyed_objects_stay_away_and_spawned_ones_come_back_with_their_state(bool byContentKey)
    {
        const string Key = "resources/SaveableData/Templates/ball";
        // The template's own name is "Ball", while the copies are called "Ball 1" and "Ball 2".
        // Finding those names after the load shows that each copy's state was restored, and not
        // merely that a copy was made.
        Write(Key, $$"""
            { "type": "Template", "name": "Ball", "components": [
              { "type": "RememberTransform", "constantID": 8, "linkedTemplateID": 8, "saveScenePresence": true,
                "contentKey": "{{Key}}" },
              { "type": "RememberName", "constantID": 8 }] }
            """);
        Configure(byContentKey ? "\"saveAssetReferencesWithContentKeys\": true," : "");
        Launch(Crate);
        Find<Transform>("Crate").SceneObject.Destroy();
        foreach (int x in new[] { 1, 2 })
        {
            SceneObject ball = Assert.IsType<Template>(Content.Load<Template>(Key)).Root.Copy();
            (ball.Name, ball.Transform.Position) = ($"Ball {x}", new(x, 0, 0));
            ball.Get<RememberTransform>()?.OnSpawn();
        }

        Step();
        SaveSystem.SaveGame(1);
        // The room starts with its crate again, so the load itself has to take the crate away.
        Launch(Crate);
        Load(1);
        RunUntil(() => Scenes.FindByName("Ball 2") is not null);

        // The crate has a RememberTransform too, so a list of just the two balls also proves that
        // it stayed away. Sorting by name makes the order of the search irrelevant.
        Assert.Equal(
            [("Ball 1", 1f), ("Ball 2", 2f)],
            Scenes.FindAll<RememberTransform>().Select(saver => (saver.SceneObject.Name, saver.Transform.Position.X)).Order());
    }

    [Fact]
    public void A_failed_write_is_a_failed_save_and_the_slot_keeps_its_old_game()
    {
        Launch();
        GlobalVariables.SetIntegerValue(Score, 1);
        SaveSystem.SaveGame(1, true, "Old");
        // The store writes through a temporary file of this name. A folder in its place makes each
        // write fail until it is deleted.
        DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(DataFolder, "Quillon", "saveData.tmp"));
        GlobalVariables.SetIntegerValue(Score, 2);
        SaveSystem.SaveGame(1, true, "New");
        SaveSystem.SaveGame(2);
        Assert.Equal(["saved 1", "not saved", "not saved"], Outcomes);
        Assert.NotEmpty(TakeErrors());

        obstacle.Delete();
        // Writes the store once more, now without the obstacle. If the refused saves had stayed in
        // memory, this would put "New" and slot 2 on the disk, and the next run would find them.
        Options.SavePrefs();
        Launch();
        Load(1);

        Assert.Equal(("Old", 1), (Assert.Single(Saves.foundSaveFiles).label, GlobalVariables.GetIntegerValue(Score)));
    }

    /// <summary>
    /// Each row makes one replacement in a good slot: the separator is removed, an object or a list
    /// loses its opening bracket, a null comes first among the players, or the scene becomes 9
    /// instead of 0.
    /// </summary>
    [Theory]
    [InlineData("||", "")]
    [InlineData("\"mainData\":{", "\"mainData\":")]
    [InlineData("\"allScriptData\":[", "\"allScriptData\":")]
    [InlineData("\"playerData\":[", "\"playerData\":[null,")]
    [InlineData("\"currentScene\":0", "\"currentScene\":9")]
    public void A_slot_that_cannot_be_loaded_changes_nothing(string sound, string damaged)
    {
        Launch();
        SaveSystem.SaveGame(1);
        Store.SaveData(FirstSlot, Store.GetData(FirstSlot).Replace(sound, damaged));
        GlobalVariables.SetIntegerValue(Score, 5);

        SaveSystem.LoadGame(1);
        // No autosave was made in this run, so this load fails for want of a slot. The save after
        // it shows that refused loads do not block saving.
        SaveSystem.LoadAutoSave();
        SaveSystem.SaveGame(2);

        // No frame is stepped before this check, so a refusal has to be reported within the call
        // to load.
        Assert.Equal(["saved 1", "not loaded", "not loaded", "saved 2"], Outcomes);
        Assert.Equal(5, GlobalVariables.GetIntegerValue(Score));
    }

    [Fact]
    public void Every_load_of_a_mutated_slot_ends_with_one_report()
    {
        const string Noise = "-019|:,\"{}[]ex";
        Launch(Crate);
        KickStarter.runtimeInventory.Add(1, 3);
        SaveSystem.SaveGame(1);
        string text = Store.GetData(FirstSlot);
        // The fixed seed repeats the same mutations, so a failure can be reproduced.
        var random = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            int at = random.Next(text.Length);
            // An even i inserts a character and an odd i overwrites one: with "abc" and at = 1,
            // they give "a", noise, "bc" and "a", noise, "c". Each round starts from the undamaged
            // text, so damage does not pile up, and doSave: false keeps the rounds off the disk.
            Store.SaveData(FirstSlot, text[..at] + Noise[random.Next(Noise.Length)] + text[(at + i % 2)..], doSave: false);
            Outcomes.Clear();
            SaveSystem.LoadGame(1);
            RunUntil(() => Outcomes.Count > 0);
            // Gives a wrong second report a frame in which to appear. Either ending is accepted,
            // but only one of them.
            Step();
            Assert.Single(Outcomes);
        }
    }

    /// <summary>
    /// A gap is looked for after the slots in use, so 3 and 4 lead to 5 although 1 is free. With 48
    /// and 49 taken the choice goes back to 1. Slot 0 is the autosave.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 0, 1, 2, 5 }, 3)]
    [InlineData(new[] { 3, 4 }, 5)]
    [InlineData(new[] { 48, 49 }, 1)]
    public void A_new_save_takes_the_first_gap_that_would_be_listed(int[] taken, int expected)
    {
        Launch();
        Array.ForEach(taken, id => SaveSystem.SaveGame(id));
        SaveSystem.SaveNewGame();
        Assert.Equal($"saved {expected}", Outcomes[^1]);
    }

    [Fact]
    public void Pending_saves_get_slots_of_their_own_and_count_towards_the_limit()
    {
        Configure("\"saveWithThreading\": true, \"maxSaves\": 2,");
        Launch();
        SaveSystem.SaveNewGame();
        SaveSystem.SaveNewGame();
        SaveSystem.SaveNewGame();
        SaveSystem.SaveGame(1);

        // The workers take real time, which frames do not.
        SpinWait.SpinUntil(
            () =>
            {
                Step();
                return Outcomes.Count == 4;
            },
            TimeSpan.FromMinutes(1));

        // The third new save is refused at once, because the two pending ones already fill the
        // limit of 2, so its report comes first. The last call overwrites slot 1 and needs no
        // further slot.
        Assert.Equal(["not saved", "saved 1", "saved 2", "saved 1"], Outcomes);
    }

    [Fact]
    public void A_load_fails_the_save_that_waits_for_its_picture_and_delays_a_later_one()
    {
        Configure("\"saveScreenshots\": \"ExceptWhenAutosaving\",");
        Launch();
        SaveSystem.SaveAutoSave();
        GoTo(1);

        // These three calls are made with no frame between them. Save 1 still waits for its
        // picture when the load begins and fails, while save 2 is asked for during the load and is
        // held until it has ended.
        SaveSystem.SaveGame(1);
        SaveSystem.LoadAutoSave();
        SaveSystem.SaveGame(2);
        RunUntil(() => Outcomes.Count == 4);

        Assert.Equal(["saved 0", "not saved", "loaded", "saved 2"], Outcomes);
        // Moves away first, so that arriving in Hall can only be the work of the load. Hall is the
        // autosave's room; had save 2 been taken when it was called, it would hold Yard.
        GoTo(2);
        Load(2);
        Assert.Equal("Hall", Scenes.Active.Name);
    }

    [Fact]
    public void Renaming_and_deleting_last_and_leave_nothing_to_continue()
    {
        Launch();
        SaveSystem.SaveGame(2);
        Saves.RenameSaveByID("Kept", 2);
        SaveSystem.SaveGame(2, overwriteLabel: false);
        // Makes slot 1 the latest save before it is deleted. ContinueGame then does nothing,
        // although slot 2 is still there, and does not even report a failed load.
        SaveSystem.SaveGame(1);
        SaveSystem.DeleteSave(1);

        Launch();
        SaveSystem.ContinueGame();

        Assert.Empty(Outcomes);
        Assert.Equal("Kept", Assert.Single(Saves.foundSaveFiles).label);
        Assert.False(Store.HasData(FirstSlot + "_timestamp"));
    }

    [Fact]
    public void A_player_left_in_another_room_keeps_place_and_items_through_a_save()
    {
        Write("friend", """{ "type": "Template", "name": "Friend", "tag": "Player", "components": [{ "type": "Player" }] }""");
        Write("switch", """{ "type": "ActionListAsset", "actions": [{ "type": "ActionPlayerSwitch", "playerID": 1 }] }""");
        Configure("""
            "playerSwitching": "Allow",
            "players": [{ "playerOb": "hero", "isDefault": true }, { "ID": 1, "playerOb": "friend" }],
            """);
        Launch();
        Settings.GetPlayerPrefab(1)?.GetSceneInstance()?.Teleport(new Vector3(2.5f, 0, 0));
        KickStarter.runtimeInventory.Add(0, playerID: 1);
        // Only the hero moves to Yard. The friend stays behind in Hall with the item given to
        // player 1.
        GoTo(1);
        SaveSystem.SaveGame(1);
        Launch();
        Load(1);
        Assert.Equal(("Yard", false), (Scenes.Active.Name, KickStarter.runtimeInventory.IsCarryingItem(0)));

        Content.Load<ActionListAsset>("switch")?.Interact();
        RunUntil(() => Scenes.Active.Name == "Hall" && Saves.loadingGame == LoadingGame.No);

        // Hero returns whichever player is under control, which after the switch is the friend.
        Assert.Equal((1, true), (Hero.ID, KickStarter.runtimeInventory.IsCarryingItem(0)));
        AssertNear(new(2.5f, 0, 0), Hero.Transform.Position);
    }

    [Fact]
    public void A_switch_to_a_player_in_a_room_that_cannot_be_opened_keeps_control_and_items_here()
    {
        Write("friend", """{ "type": "Template", "name": "Friend", "tag": "Player", "components": [{ "type": "Player" }] }""");
        Write("switch", """
            { "type": "ActionListAsset", "actions": [{ "type": "ActionPlayerSwitch", "playerID": 1, "keepInventory": true }] }
            """);
        Configure("""
            "playerSwitching": "Allow",
            "players": [{ "playerOb": "hero", "isDefault": true }, { "ID": 1, "playerOb": "friend" }],
            """);
        Launch();
        Settings.GetPlayerPrefab(1)?.GetSceneInstance();
        GoTo(1);
        KickStarter.runtimeInventory.Add(0);
        // Puts the friend's record in scene 2, whose file is then cut off in mid-list, so the
        // switch must open a room that cannot be read.
        Assert.IsType<PlayerData>(Saves.GetPlayerData(1)).currentScene = 2;
        Write("Cellar", """{ "type": "Scene", "objects": [""");

        Content.Load<ActionListAsset>("switch")?.Interact();
        Run(1);

        Assert.Equal(("Yard", 0, true), (Scenes.Active.Name, Hero.ID, KickStarter.runtimeInventory.IsCarryingItem(0)));
        // The switch asks to keep the inventory, so this shows that the item was not handed over
        // before the room failed to open.
        Assert.Empty(Saves.GetItemsFromPlayer(1).InvItems);
        Assert.Contains(TakeErrors(), error => error.StartsWith("The scene 'Cellar' (entry 2 of scenes) cannot be opened: "));
    }
}
