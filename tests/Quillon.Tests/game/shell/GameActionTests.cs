/*
 * Runs single game actions in a started shell and reads the result back from the display, the
 * quality settings, the preferences or the clock. Several actions take their input from global
 * variables, which a test sets before Run: integer 0 is the position in the list of sizes and
 * string 1 the chosen size as text, while integer 41 is the quality level and boolean 28 vertical
 * sync. Relaunch and then Start stand for the next run of the game, which reads the options that
 * were saved.
 */
using OV;

namespace Quillon.Tests;

public sealed class GameActionTests : ShellTest
{
    /// <summary>
    /// Only neighbours of the same size are merged: the four entries below become 800, 1024, 800,
    /// at positions 0 to 2. Positions -1 and 3 lie outside that list and leave the window at 640.
    /// </summary>
    [Theory]
    [InlineData(-1, 640)]
    [InlineData(0, 800)]
    [InlineData(1, 1024)]
    [InlineData(2, 800)]
    [InlineData(3, 640)]
    public void A_resolution_is_counted_without_repeats_and_keeps_the_full_screen(int index, int width)
    {
        Window.SetResolution(640, 480, fullScreen: true);
        Window.Resolutions = [new(800, 600, 50), new(800, 600), new(1024, 768), new(800, 600)];
        Start();
        GlobalVariables.SetIntegerValue(0, index);
        new ActionApplyResolution().Run();
        Assert.Equal((width, true), (Display.Width, Display.FullScreen));
    }

    [Fact]
    public void A_chosen_size_means_the_same_size_on_another_display_and_options_kept_as_a_position_still_read()
    {
        Start();
        GlobalVariables.SetIntegerValue(0, 2);
        ApplyAndKeep();
        Assert.Equal(1920, Display.Width);

        // 1920 x 1080 was position 2 on the first display and is position 1 here. The kept size
        // decides, and the variable is moved to match it.
        Window.Resolutions = [new(800, 600), new(1920, 1080)];
        Window.SetResolution(1280, 720, fullScreen: false);
        Relaunch();
        Start();
        new ActionApplyResolution().Run();
        Assert.Equal((1920, 1), (Display.Width, GlobalVariables.GetIntegerValue(0)));

        // With no size kept as text, the position alone counts, and 0 is the 800 x 600 entry.
        GlobalVariables.SetStringValue(1, "");
        GlobalVariables.SetIntegerValue(0, 0);
        Options.SavePrefs(true);
        Relaunch();
        Start();
        new ActionApplyResolution().Run();
        Assert.Equal(800, Display.Width);
    }

    [Fact]
    public void A_size_given_at_start_holds_over_the_kept_one_until_the_player_chooses_another()
    {
        Start();
        GlobalVariables.SetIntegerValue(0, 0);
        ApplyAndKeep();

        // The window follows the given size while the variable stays at the kept position 0, so
        // the player's choice is not overwritten.
        Window.SetResolution(1920, 1080, fullScreen: false);
        Relaunch(options => options with { GivenSize = new Resolution(1920, 1080) });
        Start();
        new ActionApplyResolution().Run();
        Assert.Equal((1920, 0), (Display.Width, GlobalVariables.GetIntegerValue(0)));

        GlobalVariables.SetIntegerValue(0, 1);
        new ActionApplyResolution().Run();
        Assert.Equal(1280, Display.Width);

        // Going back to the size that the options started on is a choice too.
        GlobalVariables.SetIntegerValue(0, 0);
        new ActionApplyResolution().Run();
        Assert.Equal(Display.Resolutions[0].Width, Display.Width);
    }

    [Fact]
    public void A_negative_quality_keeps_the_level_but_still_applies_vertical_sync()
    {
        Start();
        GlobalVariables.SetIntegerValue(41, 1);
        new ActionApplyQuality().Run();
        Assert.Equal((1, 1), (Quality.Level, Display.VSyncCount));

        GlobalVariables.SetIntegerValue(41, -1);
        GlobalVariables.SetBooleanValue(28, false);
        new ActionApplyQuality().Run();
        Assert.Equal((1, 0), (Quality.Level, Display.VSyncCount));
    }

    /// <summary>
    /// Number 7 is SEE_THE_LIGHT_AGAIN. Enum.TryParse by itself would accept both 16 and the
    /// comma-separated pair, so those rows need a stricter lookup.
    /// </summary>
    [Theory]
    [InlineData("SEE_THE_LIGHT_AGAIN", true)]
    [InlineData("7", true)]
    [InlineData("see_the_light_again", false)]
    [InlineData("16", false)]
    [InlineData("CALVOST_BY_NIGHT,SCREAM_INTO_THE_VOID", false)]
    public void An_achievement_is_found_by_its_exact_name_or_number(string name, bool isFound)
    {
        Start(Holder("""{ "type": "AchievementHandler" }"""));
        List<Achievements.achievements> raised = [];
        ConsoleSupport.OnUnlockAchievement += raised.Add;
        new ActionUnlockAchievement { AchievementID = name }.Run();
        Assert.Equal(isFound ? [Achievements.achievements.SEE_THE_LIGHT_AGAIN] : [], raised);
        Assert.Equal(isFound ? """{"data":["7"]}""" : "", Preferences.Get("completeAchievement"));
    }

    /// <summary>
    /// Equal bounds make the random length exact, and a negative one counts as no pause.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-3, 0)]
    public void A_random_pause_stays_within_its_bounds(float bound, float seconds)
    {
        Start($$"""
            { "name": "List", "components": [{ "type": "Cutscene", "actions": [
              { "type": "ActionPauseRandom", "timeToPauseMin": {{bound}}, "timeToPauseMax": {{bound}} },
              { "type": "ActionSetDestinationAccuracy", "accuracy": 1.5 }] }] }
            """);
        float start = Clock.Time;
        Find<Cutscene>("List").Interact();
        // The second action marks the end of the pause: the 1.5 it gives arrives as 1.
        RunUntil(() => Settings.destinationAccuracy == 1);
        Assert.Equal(seconds, Clock.Time - start, 0.05f);
    }

    private static void ApplyAndKeep()
    {
        new ActionApplyResolution().Run();
        Options.SavePrefs(true);
    }
}
