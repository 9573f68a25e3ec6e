/*
 * Checks the Sound component through one object, Radio, that the constructor puts into a fresh
 * scene for each test case. One test leaves the scene and returns, to see whether a playing sound
 * is carried along; the other follows the volume through an option, a timed change and a saved
 * fade.
 */
using OV;

namespace Quillon.Tests;

public sealed class SoundTests : FrameworkTest
{
    public SoundTests() => Start("""
        { "name": "Radio", "components": [
          { "type": "AudioSource" }, { "type": "Sound", "surviveSceneChange": true }, { "type": "ConstantID", "constantID": 5 }] }
        """);

    /// <summary>
    /// Looks the sound up anew on each use, and fails if two radios exist, which is how a double is
    /// caught after a return.
    /// </summary>
    private static Sound Radio => Assert.Single(Scenes.FindAll<Sound>(), sound => sound.Name == "Radio");

    /// <summary>
    /// 80000 samples at 8000 a second make ten seconds.
    /// </summary>
    private static AudioClip Hum => new("hum", [.. Enumerable.Repeat(0.5f, 80000)], 1, 8000);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_outlives_its_room_only_while_it_plays_and_never_meets_its_double(bool plays)
    {
        Sound first = Radio;
        if (plays)
        {
            first.Play(Hum, loop: true);
        }

        GoTo(1);
        Assert.Equal(plays, first.Exists());
        GoTo(0);
        // A playing radio must come back as the same object, still playing; a silent one was
        // destroyed, so a new, silent one stands in its place.
        Assert.Equal((plays, plays), (Radio == first, Radio.IsPlaying()));
    }

    [Fact]
    public void The_volume_follows_the_option_and_a_timed_change_and_a_saved_fade_goes_on()
    {
        Radio.Play(Hum, loop: true);
        Options.SetSFXVolume(0.5f);
        Radio.ChangeRelativeVolume(0.4f, 0.5f);
        Run(1);
        // The option and the relative volume multiply: 0.5 * 0.4 = 0.2.
        Assert.Equal(0.2f, Radio.audioSource?.Volume ?? 0, 0.005f);

        Radio.FadeOut(1);
        Run(0.5f);
        SoundData saved = Radio.GetSaveData(new SoundData());
        Radio.Stop();
        // The save was taken halfway through the fade, so loading resumes at half of 0.2 with half
        // a second left, and the sound ends soon after.
        Radio.LoadData(saved);
        Step();
        Assert.Equal(0.1f, Radio.audioSource?.Volume ?? 0, 0.01f);
        Run(0.52f);
        Assert.False(Radio.IsPlaying());
    }
}
