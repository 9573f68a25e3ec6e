/*
 * Checks when options are written, how damaged ones are repaired, and how profiles keep theirs
 * apart. The tests change options through the static Options class, launch the game again and
 * compare what comes back, because only a new launch shows what was really stored. Some write raw
 * text under a profile's key, lock the store's file or swap the file handler to reach the rarer
 * paths.
 */
using OV;

namespace Quillon.Tests;

public sealed class OptionsTests : SavingTest
{
    private const string FirstProfile = "OV_My_Test_0";

    [Fact]
    public void Options_last_from_the_next_time_they_are_stored_and_a_load_leaves_them_alone()
    {
        Launch();
        SaveSystem.SaveGame(1);
        Options.SetMusicVolume(0.25f);
        Options.SetMusicVolume(-1);
        GlobalVariables.SetIntegerValue(Difficulty, 2);
        // Setting the language stores the options, the volume and the difficulty set before it
        // included. The 0.75 set afterwards is not stored, so the next launch finds 0.25, and the
        // -1 has changed nothing.
        Options.SetLanguage(1);
        Options.SetMusicVolume(0.75f);

        Launch();
        Load(1);

        Assert.Equal((0.25f, "German"), (Options.GetMusicVolume(), Options.GetLanguageName()));
        Assert.Equal(2, GlobalVariables.GetIntegerValue(Difficulty));
    }

    /// <summary>
    /// A language out of range, 7 or -1, falls back to 0 while the stored volume is kept. A volume
    /// that is missing reads as 0.6, not as the configured 0.125. Only text cut off in the middle
    /// is given up, and then the options are rebuilt from the settings, which gives 0.125.
    /// </summary>
    [Theory]
    [InlineData("Json{\"language\":7,\"musicVolume\":0.5}", 0, 0.5f)]
    [InlineData("Json{\"language\":-1}", 0, 0.6f)]
    [InlineData("{\"language\":1,\"label\":\"xml version\"}", 1, 0.6f)]
    [InlineData("XML<OptionsData/>", 0, 0.6f)]
    [InlineData("Json{\"language\":", 0, 0.125f)]
    public void Stored_options_are_repaired_or_rebuilt(string stored, int language, float musicVolume)
    {
        Configure("\"defaultMusicVolume\": 0.125,");
        Launch();
        // The store exists only once a game is launched, so the text is planted in a first run and
        // read by a second.
        Store.SaveData(FirstProfile, stored);
        Launch();
        Assert.Equal((language, musicVolume), (Options.GetLanguage(), Options.GetMusicVolume()));
    }

    [Fact]
    public void Options_made_while_the_store_cannot_be_opened_give_way_to_the_players_own_once_it_can()
    {
        Launch();
        SaveSystem.SaveGame(1);
        Options.SetMusicVolume(0.25f);
        GlobalVariables.SetIntegerValue(Difficulty, 2);
        Options.SetLanguage(1);
        string store = Path.Combine(DataFolder, ConsoleSupport.mountName, ConsoleSupport.saveFileName);

        // Quitting writes the store anew, which would leave the lock on the old file.
        Runtime.Stop();
        using (File.Open(store, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Launch();
            Assert.Equal(store, Store.UnreadFile);
            Options.SetMusicVolume(0.5f);
            Options.SavePrefs();
            // With the store unread the game runs on default options, and neither these nor the
            // 0.5 may replace what the locked file holds.
            Assert.Equal((0, 0), (Options.GetLanguage(), GlobalVariables.GetIntegerValue(Difficulty)));
        }

        Assert.NotEmpty(TakeErrors());

        // The lock has passed: the next write reads the file again, and the game takes the options it holds.
        SaveSystem.SaveGame(2);
        Assert.Equal(["saved 2"], Outcomes);
        Assert.Equal((1, 0.25f, 2), (Options.GetLanguage(), Options.GetMusicVolume(), GlobalVariables.GetIntegerValue(Difficulty)));

        Launch();
        Assert.Equal((1, 0.25f, 2), (Options.GetLanguage(), Options.GetMusicVolume(), GlobalVariables.GetIntegerValue(Difficulty)));
        Assert.Equal([1, 2], SlotIDs);
        Assert.Equal(2, Options.optionsData?.lastSaveID);
    }

    [Fact]
    public void Each_profile_has_its_own_options_and_saves_and_takes_them_along_when_deleted()
    {
        Configure("\"useProfiles\": true,");
        Launch();
        SaveSystem.SaveGame(1);
        Assert.Equal(1, Options.CreateProfile("Ann"));
        Options.SetLanguage(1);
        SaveSystem.SaveGame(2);
        // The index skips the active profile, so with Ann active 0 means the first profile, whose
        // only save is 1.
        Assert.True(Options.SwitchProfile(0, includeActive: false));
        Assert.Equal([1], SlotIDs);
        Options.SwitchProfileID(1);

        Launch();
        Assert.Equal(("Ann", 1), (Options.GetProfileName(), Options.GetLanguage()));
        Assert.Equal([2], SlotIDs);
        // Deleting the active profile falls back to the first one and removes the save Ann made,
        // kept under slot 2 and profile 1.
        Saves.DeleteProfile(Options.ActiveProfile);

        Assert.Equal(("Profile 1", 0, 1), (Options.GetProfileName(), Options.GetLanguage(), Options.GetNumProfiles()));
        Assert.Equal([1], SlotIDs);
        Assert.False(Store.HasData("My Test_2_1"));
    }

    [Fact]
    public void Options_can_be_kept_in_a_file_for_each_profile_beside_the_store()
    {
        Launch();
        var files = new OptionsFileHandler_SystemFile();
        // The handler is swapped before the language is set, so that change is written to the file
        // for profile 0 and not to the store.
        Options.OptionsFileHandler = files;

        Options.SetLanguage(1);
        files.SaveOptions(3, "a|b: c", showLog: false);
        files.SetActiveProfile(3);
        (string kept, int active, bool exists) =
            (files.LoadOptions(3, false), files.GetActiveProfile(), files.DoesProfileExist(3));
        files.DeleteOptions(3);

        Assert.Equal(("a|b: c", 3, true, false), (kept, active, exists, files.DoesProfileExist(3)));
        Assert.Contains("\"language\":1", files.LoadOptions(0, false), StringComparison.Ordinal);
        Assert.True(Directory.GetFiles(SaveSystem.PersistentDataPath, "*_ProfileData_0*").Length == 1);
    }

    [Fact]
    public void No_profile_is_made_over_another_when_all_are_taken()
    {
        Configure("\"useProfiles\": true,");
        Launch();
        for (int id = 0; id < Options.maxProfiles; id++)
        {
            Store.SaveData($"OV_My_Test_{id}", "Json{\"label\":\"Taken\"}", doSave: false);
        }

        // With each ID up to the limit taken, creation returns -1 and the first profile keeps its
        // label.
        Assert.Equal((-1, "Taken"), (Options.CreateProfile("New"), Options.GetProfileIDName(0)));
    }
}
