using OV;

namespace Quillon.Tests;

public sealed class SceneHookTests : FrameworkTest
{
    [Fact]
    public void A_touch_skips_the_first_cutscene_only()
    {
        Start("""
            { "name": "Scene", "components": [{ "type": "TaptoSkipCutScene" },
              { "type": "Cutscene", "actions": [{ "type": "ActionPause", "timeToPause": 60 }] }] }
            """);
        Settings.inputMethod = InputMethod.TouchScreen;
        foreach (bool skips in new[] { true, false })
        {
            Find<Cutscene>("Scene").Interact();
            Run(0.5f);
            Hands.Tap(new Vector2(100, 100));
            Run(1);
            Assert.Equal(skips, KickStarter.stateHandler.IsInGameplay());
        }
    }

    [Fact]
    public void One_panel_fades_into_the_other_and_is_then_put_away()
    {
        Start("""
            { "name": "New", "active": false, "components": [{ "type": "UiCanvasGroup" }] },
            { "name": "Old", "components": [{ "type": "UiCanvasGroup" }, { "type": "LastPersonLoop",
              "CanvasToFadeIn": "/New", "CanvasToFadeOff": ".", "ObjectToActivate": "/New", "ObjectToDeActivate": "." }] }
            """);
        UiCanvasGroup old = Find<UiCanvasGroup>("Old");
        Find<LastPersonLoop>("Old").Looping();
        Run(0.3f);
        Assert.InRange(Find<UiCanvasGroup>("New").Alpha, 0.1f, 0.9f);
        Run(0.4f);
        Assert.Equal((1f, 0f, false), (Find<UiCanvasGroup>("New").Alpha, old.Alpha, old.SceneObject.IsActive));
    }

    [Fact]
    public void Escape_jumps_to_the_last_half_second_of_a_timeline_as_long_as_its_video()
    {
        Borrow("video/lights.avi");
        Start("""
            { "name": "Film", "components": [{ "type": "VideoPlayer" }, { "type": "SkipTimeline", "timeline": "." },
              { "type": "TimelineDirector", "playOnStart": true, "bindings": ["."], "timeline": { "type": "Timeline", "tracks": [
                { "type": "PlayableVideoTrack", "clips": [{ "type": "PlayableVideoAsset", "clip": "video/lights.avi" }] }] } }] }
            """);
        Hands.Press(Key.Escape);
        Play();
        Assert.InRange(Find<VideoPlayer>("Film").Length - Find<TimelineDirector>("Film").Time, 0.3, 0.5);
    }
}
