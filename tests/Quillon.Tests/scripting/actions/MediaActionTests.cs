/*
 * Checks that a list with a timeline, a line of speech or a movie ends properly whether it plays
 * through or is cut off by EndCutscene. Play puts the media components and the Cutscene on one
 * object, Show, so a "." in an action can refer to that object. The list counts as over once the
 * game is back in gameplay, which IsOver polls.
 */
using OV;

namespace Quillon.Tests;

public sealed class MediaActionTests : FrameworkTest
{
    private static Cutscene Show => Find<Cutscene>("Show");

    private static bool IsOver => KickStarter.stateHandler.IsInGameplay();

    /// <summary>
    /// -1 watches to the end, 0.1 skips during the 2 s timeline, and 2.5 skips after it, while the
    /// line is being spoken.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0.1f)]
    [InlineData(2.5f)]
    public void A_timeline_and_a_line_leave_the_same_world_watched_or_skipped(float skipAt)
    {
        Write("slide", """
            { "type": "Timeline", "tracks": [{ "type": "AnimationTrack", "clips": [
                { "type": "AnimationShot", "duration": 2, "clip":
              { "type": "AnimationClip", "channels": [{ "property": "position", "times": [0, 2], "values": [0, 0, 0, 4, 0, 0] }] }
            }] }] }
            """);
        Play("""{ "type": "Animator" }, { "type": "TimelineDirector" }""", """
            { "type": "ActionTimeline", "director": ".", "newTimeline": "slide", "updateBindings": true, "newBindings": ["."],
              "willWait": true, "disableCamera": true },
            { "type": "ActionSpeech", "messageText": "The box has arrived.", "lineID": 3 }
            """);
        if (skipAt >= 0)
        {
            Run(skipAt);
            Assert.False(IsOver);
            KickStarter.actionListManager.EndCutscene();
        }

        // After a skip the list gets only 1 s, less than the timeline needs, so one that merely
        // played on would fail.
        RunUntil(() => IsOver, seconds: skipAt >= 0 ? 1 : 10);
        Step(2);
        // The clip moves Show from x = 0 to 4, so 4 is its final pose even if the skip came after
        // 0.1 s.
        Assert.Equal(4, Show.Transform.Position.X, 0.05f);
        Assert.Empty(KickStarter.dialog.speechList);
        // The line must be logged exactly once, even when the skip came before it began.
        Assert.Equal("The box has arrived.", Assert.Single(KickStarter.runtimeVariables.GetSpeechLog()).fullText);
    }

    [Theory]
    [InlineData(""" "videoPlayer": ".", "newClip": "film.avi", "willWait": true """, false)]
    [InlineData(""" "videoPlayer": ".", "newClip": "film.avi", "willWait": true """, true)]
    [InlineData(""" "movieClipType": "FullScreen", "filePath": "film.avi" """, false)]
    [InlineData(""" "movieClipType": "FullScreen", "filePath": "film.avi" """, true)]
    public void A_list_waits_for_its_movie_unless_it_is_skipped(string fields, bool skips)
    {
        Borrow("video/lights.avi", asKey: "film.avi");
        Play("""{ "type": "VideoPlayer" }""", $$"""{ "type": "ActionMovie", {{fields}} }""");
        Run(1);
        Assert.False(IsOver);
        if (skips)
        {
            KickStarter.actionListManager.EndCutscene();
        }

        RunUntil(() => IsOver, seconds: skips ? 1 : 30);
        // Searches all players in the scene, because the full-screen rows name none of their own.
        Assert.DoesNotContain(Scenes.FindAll<VideoPlayer>(), player => player.IsPlaying);
    }

    private void Play(string components, string actions)
    {
        Start($$"""
            { "name": "Show", "components": [{{components}}, { "type": "Cutscene", "actions": [{{actions}}] }] }
            """);
        Show.Interact();
        Step();
    }
}
