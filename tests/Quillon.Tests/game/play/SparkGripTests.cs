using OV;

namespace Quillon.Tests;

/// <summary>Grips the spark in the shipped arcade with a person's mouse, or lets its catch run out, and checks what the player is told.</summary>
public sealed class SparkGripTests : FrameworkTest
{
    private const int Cornered = 192;
    private const int Spark = 7;
    private const int Notice = 290;

    public SparkGripTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Menu Arrows => PlayerMenus.GetMenuWithName("ArcadeArrows")!;

    private static Menu Catch => PlayerMenus.GetMenuWithName("ArcadeCatch")!;

    private static Menu Tip => PlayerMenus.GetMenuWithName("Tip")!;

    private static bool InArchive => Array.Exists(Scenes.FindAll<Hotspot>(), found => found.hotspotName == "Relay");

    private static bool CatchRuns => KickStarter.playerQTE.QTEIsActive();

    private static bool TimeShows => PlayerMenus.GetElementWithName("ArcadeCatch", "Time")!.IsVisible;

    private static float GripShown => ((MenuTimer)PlayerMenus.GetElementWithName("ArcadeCatch", "Grip")!).GetProgress();

    private static string? CatchPrompt => PlayerMenus.GetElementWithName("ArcadeCatch", "Text")?.GetLabel(0, Options.GetLanguage());

    private static string? Prompt => PlayerMenus.GetElementWithName("ArcadeArrows", "Text")?.GetLabel(0, Options.GetLanguage());

    [Theory]
    [InlineData(0, "It slipped away: the time ran out. Click an arrow, then press and hold anywhere.", "Which way did it go? Click an arrow.")]
    [InlineData(
        2, "Entwischt: Die Zeit ist abgelaufen. Klicke auf einen Pfeil und halte dann irgendwo gedrückt.", "Wo ist er hin? Klicke auf einen Pfeil.")]
    public void A_grip_that_runs_out_leaves_the_arrows_saying_so_until_the_next_try(int language, string missed, string plain)
    {
        EnterForPlay("scenes/Arcade");
        Options.SetLanguage(language);
        Find<Cutscene>("Chase").Interact();
        AwaitThePrompt();
        Hands.Click(new Vector2(512, 384)).WaitFrames(2);
        Play();
        Assert.True(CatchRuns, "a click should begin the catch's time");
        RunUntil(() => Arrows.IsOn(), seconds: 45);
        Assert.Equal(missed, Prompt);
        UiText shown = Arrows.RuntimeCanvas!.GetInChildren<UiText>()!;
        Assert.True(shown.PreferredSize.Y <= shown.UiRect.Size.Y + 0.5f, $"the prompt is squeezed into {shown.UiRect.Size}");

        // A wrong arrow's dead end brings the arrows back with the plain question.
        Find<Cutscene>("WrongSide").Interact();
        RunUntil(() => !Arrows.IsOn(), seconds: 5);
        RunUntil(() => Arrows.IsOn(), seconds: 30);
        Assert.Equal(plain, Prompt);
    }

    // A grip let go early is begun again only by the next press, so the catch runs on to the end of its time; the player was
    // told only that the time had run out, with the time bar nearly full when they let go.
    [Theory]
    [InlineData(0, "Too soon! Hold again until the orange bar is full.",
        "It slipped away: the grip was let go too soon. Click an arrow, then hold until the orange bar is full.",
        "Press and hold anywhere to catch it!")]
    [InlineData(2, "Zu früh! Halte erneut, bis der orange Balken voll ist.",
        "Entwischt: Du hast zu früh losgelassen. Klicke auf einen Pfeil und halte gedrückt, bis der orange Balken voll ist.",
        "Irgendwo gedrückt halten, um ihn zu fangen!")]
    public void A_grip_let_go_too_soon_is_told_so_at_once_and_after_the_catch(
        int language, string atOnce, string after, string plain)
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/Arcade");
        Options.SetLanguage(language);
        Find<Cutscene>("Chase").Interact();
        AwaitThePrompt();
        Hands.MoveMouse(new Vector2(512, 384)).WaitFrames(2).MouseDown().WaitFrames((int)(0.8f / FrameSeconds)).MouseUp();
        Play();
        Run(0.2f);
        Assert.True(CatchRuns, "letting go should not end the catch");
        Assert.Equal(atOnce, CatchPrompt);
        UiText shown = Catch.RuntimeCanvas!.GetInChildren<UiText>()!;
        Assert.True(shown.PreferredSize.Y <= shown.UiRect.Size.Y + 0.5f, $"the prompt is squeezed into {shown.UiRect.Size}");

        RunUntil(() => Arrows.IsOn(), seconds: 30);
        Assert.Equal(after, Prompt);

        // The next try begins with the plain prompt again.
        Find<Cutscene>("Chase").Interact();
        RunUntil(() => KickStarter.dialog.LineIsPlaying(Cornered), seconds: 30);
        Assert.Equal(plain, CatchPrompt);
    }

    // The press begins so many seconds after Bix begins his line, or after it has gone, and lasts so many. The catch's time
    // began as the line went, so a player who read the prompt and its bars for more than its 20 s lost the spark without ever
    // pressing; the time now begins with the press, however long the player reads: the press 25 s after the line.
    [Theory]
    [InlineData(true, 25, 3, true)]
    [InlineData(false, 0, 3, true)]
    [InlineData(false, 0.2f, 6, true)]
    [InlineData(false, 1.5f, 3, true)]
    [InlineData(true, 2, 3, true)]
    [InlineData(false, 0.2f, 1, false)]
    [InlineData(false, 1.5f, 1, false)]
    [InlineData(false, -1, 0, false)]
    public void A_mouse_hold_catches_the_spark_when_it_lasts_a_grip_into_the_catchs_time(
        bool fromTime, float after, float seconds, bool catches)
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/Arcade");
        Find<Cutscene>("Chase").Interact();
        RunUntil(() => KickStarter.dialog.LineIsPlaying(Cornered), seconds: 30);
        Assert.True(Catch.IsOn(), "the prompt should come up with Bix's line");
        Assert.Equal("Press and hold anywhere to catch it!", PlayerMenus.GetElementWithName("ArcadeCatch", "Text")?.GetLabel(0, 0));
        Assert.False(TimeShows, "the time should not show before it runs");
        if (fromTime)
        {
            RunUntil(() => KickStarter.dialog.GetLatestSpeech() is null, seconds: 10);
        }

        if (after < 0)
        {
            // An idle hand leaves the catch waiting, its prompt up and its time unbegun.
            WatchTheRule(40);
            Assert.True(Catch.IsOn() && !CatchRuns && !TimeShows, "the catch should wait for the player's press");
            Assert.False(Arrows.IsOn() || KickStarter.runtimeInventory.IsCarryingItem(Spark));
            return;
        }

        WatchTheRule(after);
        Assert.False(CatchRuns || TimeShows, "the catch's time should wait for the press");
        Hands.MoveMouse(new Vector2(512, 384)).WaitFrames(2).MouseDown().WaitFrames((int)(seconds / FrameSeconds)).MouseUp();
        ExpectTheGripTaken();

        for (float waited = 0; !KickStarter.runtimeInventory.IsCarryingItem(Spark) && !Arrows.IsOn(); waited += FrameSeconds)
        {
            Assert.True(waited < 40, "the catch was neither won nor lost");
            WatchTheRule(FrameSeconds);
        }

        Assert.Equal(catches, KickStarter.runtimeInventory.IsCarryingItem(Spark));
    }

    // On a starved machine a frame lasts a second or more and the game clock takes at most a third of a second of it, so a hold
    // of three or four real seconds begun after reading Bix's line counted little more than one, and the spark got away.
    // Each row: the frame's length, the frames the line is read for, and the frames the mouse stays down.
    [Theory]
    [InlineData(1f, 2, 4, true)]
    [InlineData(2f, 1, 2, true)]
    [InlineData(1f, 2, 1, false)]
    public void A_hold_of_a_few_real_seconds_catches_the_spark_when_a_frame_lasts_seconds(
        float frameSeconds, int readFrames, int holdFrames, bool catches)
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/Arcade");
        Find<Cutscene>("Chase").Interact();
        RunUntil(() => KickStarter.dialog.LineIsPlaying(Cornered), seconds: 30);
        for (int frame = 0; frame < readFrames; frame++)
        {
            Runtime.RunFrame(frameSeconds);
        }

        Assert.True(KickStarter.dialog.LineIsPlaying(Cornered), "the line should still show when the press begins");
        Hands.MouseDown().WaitFrames(holdFrames).MouseUp();
        for (int frame = 0; !KickStarter.runtimeInventory.IsCarryingItem(Spark) && !Arrows.IsOn(); frame++)
        {
            Assert.True(frame < 120, "the catch was neither won nor lost");
            Runtime.RunFrame(frameSeconds);
        }

        Assert.Equal(catches, KickStarter.runtimeInventory.IsCarryingItem(Spark));
    }

    // The bag's notice of the spark came up as the machine's room faded out and was cut off by the loading: it shows once
    // Bix is back in the Archive.
    [Fact]
    public void The_spark_caught_is_announced_in_the_Archive_after_the_journey_back()
    {
        EnterForPlay("scenes/Arcade");
        Find<Cutscene>("Chase").Interact();
        AwaitThePrompt();
        Hands.MoveMouse(new Vector2(512, 384)).WaitFrames(2).MouseDown().WaitFrames((int)(2 / FrameSeconds)).MouseUp();
        Play();

        bool tippedBefore = false;
        for (float waited = 0; !(InArchive
            && KickStarter.stateHandler.IsInGameplay() && Tip.IsOn()); waited += FrameSeconds)
        {
            Assert.True(waited < 60, "no notice in the Archive");
            tippedBefore |= Tip.IsOn() && (!InArchive
                || KickStarter.sceneChanger.IsLoading());
            Step();
        }

        Assert.False(tippedBefore, "the notice came up before the Archive");
        Assert.Equal("Now in your bag: Spark.", GlobalVariables.GetStringValue(Notice));
    }

    // The panel went in the very frame the grip was won, so at a few frames a second its bar was never seen to fill. The press
    // now says to go on holding, and the win stays on the panel in words a moment before it goes.
    [Fact]
    public void A_grip_is_told_to_go_on_and_its_win_stays_on_the_panel_a_moment()
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Arcade");
        Find<Cutscene>("Chase").Interact();
        AwaitThePrompt();
        Hands.MoveMouse(new Vector2(640, 360)).WaitFrames(2).MouseDown().WaitFrames((int)(3 / FrameSeconds)).MouseUp();
        WatchTheRule(0.5f);
        Assert.Equal("Keep holding until the orange bar is full!", CatchPrompt);

        RunUntil(() => !CatchRuns);
        float caught = 0;
        for (float waited = 0; waited < 3; waited += FrameSeconds)
        {
            Step();
            bool saysCaught = Catch.IsOn() && CatchPrompt == "Caught it!";
            Assert.False(saysCaught && (TimeShows || PlayerMenus.GetElementWithName("ArcadeCatch", "Grip")!.IsVisible), "an emptied bar shows");
            caught += saysCaught ? FrameSeconds : 0;
        }

        Assert.InRange(caught, 0.6f, 1.5f);
        Assert.True(KickStarter.runtimeInventory.IsCarryingItem(Spark) || KickStarter.dialog.GetLatestSpeech() is not null);
    }

    // Bix's line to grip the spark has come and gone, and left its prompt up.
    private void AwaitThePrompt()
    {
        RunUntil(() => KickStarter.dialog.LineIsPlaying(Cornered), seconds: 30);
        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is null, seconds: 10);
        Assert.True(Catch.IsOn(), "the prompt should stay up after the line");
    }

    // From the press the grip shows held and rising, under the catch's time, and Bix's line has made way for them.
    private static void ExpectTheGripTaken()
    {
        WatchTheRule(0.25f);
        float early = GripShown;
        WatchTheRule(0.25f);
        Assert.True(CatchRuns && TimeShows, "the catch's time should run from the press");
        Assert.True(early > 0 && GripShown > early, $"the grip should rise from the press, not read {early} and then {GripShown}");
    }

    // The catch's time never runs while a line is read.
    private static void WatchTheRule(float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += FrameSeconds)
        {
            Step();
            Assert.False(CatchRuns && KickStarter.dialog.GetLatestSpeech() is not null, "the catch's time runs while a line shows");
        }
    }
}
