/*
 * Runs a timeline with one audio shot and compares the AudioSource that the director holds with
 * the place and volume that the shot's settings give.
 */
namespace Quillon.Engine.Tests;

public sealed class AudioTrackTests : EngineTest
{
    [Fact]
    public void A_sound_follows_the_play_head_through_easing_pauses_and_jumps()
    {
        var sound = new AudioClip("Hum", new float[8000 * 5], channels: 1, sampleRate: 8000);
        var shot = new AudioShot { Clip = sound, Start = 0.5, Offset = 1, EaseIn = 1, Volume = 0.8f };
        TimelineDirector director = new SceneObject("Director").Add<TimelineDirector>();
        director.Timeline = new() { Tracks = [new AudioTrack { Clips = [shot] }] };
        AudioSource Playing() => Assert.Single(director.GetAll<AudioSource>(), source => source.IsPlaying);

        director.Play();
        Run(1);
        // At director time 1 the shot is 0.5 s in: sound time is Offset 1 + 0.5 = 1.5, and volume
        // is 0.8 times a half-done ease-in = 0.4.
        Assert.Equal(1.5f, Playing().Time, 0.05f);
        Assert.Equal(0.4f, Playing().Volume, 0.05f);

        director.Pause();
        Run(1);
        Assert.Empty(director.GetAll<AudioSource>());
        director.Resume();
        Step();
        Assert.Equal(1.5f, Playing().Time, 0.05f);

        director.Time = 3;
        Step();
        Assert.Equal(3.5f, Playing().Time, 0.05f);

        Run(2);
        Assert.Empty(director.GetAll<AudioSource>());
    }
}
