/*
 * Checks how play time is counted, shown as text, saved with a slot and carried from one run to
 * the next. Each test starts a game, gives the TimePlayed component a total with justLoaded or
 * lets frames add to it, and then reads its totals or the text variables made from them. Two
 * totals are told apart: the time of the current save, and a lifetime total that outlasts scene
 * reloads and relaunches because it is kept in the store file.
 */
using OV;

namespace Quillon.Tests;

public sealed class PlayTimeTests : ShellTest
{
    /// <summary>
    /// Looked up afresh at each use, because reloading destroys the component and a new one takes
    /// over.
    /// </summary>
    private static TimePlayed Statistics => Find<TimePlayed>("PersistentEngine");

    /// <summary>
    /// 3725.9 is 3600 + 2 × 60 + 5.9, so the fraction of a second is dropped, not rounded up to 06.
    /// 360000 is 100 hours, which must neither wrap into days nor be cut to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00h:00m:00s")]
    [InlineData(3725.9f, "01h:02m:05s")]
    [InlineData(360000, "100h:00m:00s")]
    public void The_label_shows_whole_hours_minutes_and_seconds(float seconds, string label)
    {
        Start();
        Statistics.justLoaded(seconds);
        Step();
        Assert.Equal(label, GlobalVariables.GetStringValue(30));
    }

    // Game time holds each frame to a third of a second, so at one frame a second the total ran at a third of the wall clock.
    [Fact]
    public void Time_played_keeps_to_the_wall_clock_at_one_frame_a_second_and_leaves_out_the_pause()
    {
        Start();
        Statistics.justLoaded(0);
        // The lifetime total is compared as a difference, since justLoaded(0) is not relied on to
        // clear it.
        float lifetime = Statistics.getTimePlayedLifetime();
        RunFrames(10);
        Assert.Equal(10, Statistics.getTimePlayedThisSave(), 0.01f);
        Assert.Equal(10, Statistics.getTimePlayedLifetime() - lifetime, 0.01f);

        // The pause's time scale takes effect with the next frame.
        KickStarter.stateHandler.EnforcePauseMode = true;
        // The upper bound of 11.01 lets one of these six one-second frames still count, 10 + 1,
        // before the pause holds.
        RunFrames(6);
        Assert.InRange(Statistics.getTimePlayedThisSave(), 10, 11.01f);
    }

    [Fact]
    public void A_save_carries_its_time_to_the_load_screen_and_a_damaged_one_shows_zero()
    {
        Start();
        Statistics.justLoaded(90);
        GlobalVariables.SetIntegerValue(61, 4);
        // Slot 3 stays empty, so the load screen has a good, a damaged and an unused slot to show.
        foreach (int slot in new[] { 1, 2, 4 })
        {
            SaveSystem.SaveGame(slot);
            Step(2);
        }

        ConsoleSupport.Instance.SaveData(KickStarter.saveSystem.GetSaveFile(2)?.fileName ?? "", "Json{", true);
        new ActionNewGame().Run();
        new ActionAdjustLoadSave().Run();
        // Variables 42 to 45 hold the times of slots 0 to 3: only slot 1 has a readable save, with
        // the 90 seconds from above.
        Assert.Equal(
            ["00h:00m:00s", "00h:01m:30s", "00h:00m:00s", "00h:00m:00s"],
            Enumerable.Range(42, 4).Select(id => GlobalVariables.GetStringValue(id)));
        Assert.Equal((4, 0), (GlobalVariables.GetIntegerValue(55), GlobalVariables.GetIntegerValue(61)));

        SaveSystem.LoadGame(1);
        Run(1);
        // 90 seconds came with the save and one was played since.
        Assert.Equal(91, Statistics.getTimePlayedThisSave(), 0.2f);
    }

    [Fact]
    public void Reloading_to_the_main_menu_counts_this_run_once_and_quitting_keeps_the_play_since_the_last_save()
    {
        Start();
        // The reload passes through a loading scene to the main menu, so both must exist; the menu
        // borrows the content of Hall.
        Write("scenes/00_SecondLoadingScene", """{ "type": "Scene" }""");
        Write("scenes/00_MainMenu", File.ReadAllText(Path.Combine(ContentFolder, "Hall.json")));
        Run(10);
        SaveSystem.SaveGame(1);
        Step(2);
        TimePlayed before = Statistics;
        int warnings = 0;
        ConsoleSupport.OnSceneReloading += () => warnings++;

        ConsoleSupport.Instance.ReloadScene();
        Run(0.9f);
        Assert.Equal(("00_SecondLoadingScene", 1, false), (Scenes.Active.Name, warnings, before.Exists()));

        RunUntil(() => Scenes.Active.Name == "00_MainMenu");
        // Clock.Time spans this whole run, so equality shows that the seconds before the reload
        // were neither lost nor added twice.
        Assert.Equal(Clock.Time, Statistics.getTimePlayedLifetime(), 0.01f);
        Run(5);
        float quittingAt = Clock.Time;

        Relaunch();
        Start();
        Assert.Equal(quittingAt, Statistics.getTimePlayedLifetime(), 1.01f);
    }

    /// <summary>
    /// Each frame lasts a whole second, so the argument is both the number of frames and the time
    /// that passes.
    /// </summary>
    private static void RunFrames(int seconds)
    {
        for (int frame = 0; frame < seconds; frame++)
        {
            Runtime.RunFrame(1);
        }
    }

    [Fact]
    public void The_time_played_before_a_run_whose_store_could_not_be_read_at_first_is_kept_once_it_can_be()
    {
        Start();
        Run(10);
        Relaunch();
        string store = Path.Combine(DataFolder, ConsoleSupport.mountName, ConsoleSupport.saveFileName);
        // Opening the file without sharing keeps the game from reading it until the block ends, so
        // this run starts without knowing the earlier ten seconds.
        using (File.Open(store, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Start();
            Run(5);
        }

        TakeErrors();
        SaveSystem.SaveGame(1);
        Step(2);
        // 10 seconds from the first run and 5 from the second: the late read must add to the
        // stored total, not replace it.
        Assert.Equal(15, ValueText.ToFloat(ConsoleSupport.Instance.GetData("timePlayedSinceInstall")), 1.01f);
    }
}
