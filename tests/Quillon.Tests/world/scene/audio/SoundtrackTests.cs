/*
 * Checks the music engine by listening to the mix: a handler on Audio.Mixed keeps the latest
 * sample and the largest jump between neighbouring samples. Track 1 sounds at 0.2 and track 2 at
 * 0.6, so the level shows which one is heard and how far a fade has come. The constructor sets up
 * the scene, the tracks and full music volume before each test plays anything.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Two tracks of four seconds, each a steady level, so that the mix tells what plays.</summary>
public sealed class SoundtrackTests : FrameworkTest
{
    private const int Rate = 8000;

    private float level;
    private float biggestStep;

    public SoundtrackTests()
    {
        Start("""
            { "name": "Bell",
              "components": [{ "type": "AudioSource" }, { "type": "Sound" }, { "type": "Cutscene", "actions": [] }] }
            """);
        Settings.musicStorages = [new() { ID = 1, audioClip = Steady(0.2f) }, new() { ID = 2, audioClip = Steady(0.6f) }];
        Options.SetMusicVolume(1);
        // The right side of the tuple is worked out before either field is set, so each sample is
        // compared with the one before it, also across two buffers.
        Audio.Mixed += samples =>
        {
            foreach (float sample in samples)
            {
                (biggestStep, level) = (Math.Max(biggestStep, Math.Abs(sample - level)), sample);
            }
        };
    }

    private static Music Music => Assert.IsType<Music>(KickStarter.stateHandler.GetMusicEngine());

    /// <summary>
    /// Halfway through a crossfade both tracks sound at half level: 0.1 + 0.3 = 0.4. A plain Play
    /// fades the old track out before the new one fades in, so it takes twice the second given, and
    /// half a second in only 0.1 of track 1 is left.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0.4f)]
    [InlineData(false, 2, 0.1f)]
    public void One_track_gives_way_to_another_without_a_click(bool crossfades, float seconds, float halfway)
    {
        Music.Play(1, true, false, 0.5f);
        Run(1);
        // Asking for the track that already plays changes nothing, so the returned time is 0.
        Assert.Equal(0, Music.Play(1, true, false, 1));
        Assert.Equal(seconds, crossfades ? Music.Crossfade(2, true, false, 1) : Music.Play(2, true, false, 1));
        Run(0.5f);
        Assert.Equal(halfway, level, 0.03f);
        Run(2);
        Assert.Equal(0.6f, level, 0.01f);
        Music.StopAll(0.5f);
        Run(0.6f);
        Assert.Equal((0, false), (level, Music.IsPlaying()));
        // A hard cut from 0.6 to silence would be a step of 0.6. The first Play has a fade too,
        // since a start from silence counts as well.
        Assert.InRange(biggestStep, 0, 0.01f);
    }

    [Fact]
    public void A_queued_track_follows_and_a_stopped_queue_resumes_where_it_was()
    {
        Music.Play(1, false, false, 0);
        Music.Play(2, true, true, 0);
        Run(3);
        Music.StopAll(0);
        Run(2);
        // Track 1 goes on from second 3, so 0.8 later it still sounds and at 4.3 track 2 has
        // followed. Had it begun again, track 1 would still be heard at the last check.
        Music.ResumeLastQueue(0, playFromStart: false);
        Run(0.8f);
        Assert.Equal(0.2f, level, 0.01f);
        Run(0.5f);
        Assert.Equal(0.6f, level, 0.01f);
    }

    [Fact]
    public void Saved_music_goes_on_from_the_same_place()
    {
        Music.Play(1, true, false, 0, loopingOverlapTime: 0.5f);
        Music.Crossfade(2, false, true, 1.5f);
        Run(2);
        MainData saved = Music.SaveMainData(new MainData());
        // The entries are parted by a bar, and each holds the track, whether it loops, its fade
        // time, whether it crossfades and its loop overlap.
        Assert.Equal("1:1:0:0:0.5|2:0:1.5:1:0", saved.musicQueueData);
        // Another track is started first, so that loading has to replace what plays and not merely
        // leave it alone.
        Music.Play(2, true, false, 1);
        Music.LoadMainData(saved);
        Run(0.2f);
        Assert.Equal((1, 0.2f), (Music.GetCurrentTrackID(), MathF.Round(level, 2)));
        Assert.Equal(2.2f, Music.audioSource?.Time ?? 0, 0.05f);
    }

    [Fact]
    public void A_looping_track_overlaps_its_own_end_without_a_dip()
    {
        Music.Play(1, true, false, 0, loopingOverlapTime: 1);
        Run(3.5f);
        // With an overlap of one second the next round starts at second 3, so at 3.5 the source is
        // 0.5 into it while the old end fades beneath.
        Assert.Equal(0.5f, Music.audioSource?.Time ?? 0, 0.06f);
        Assert.Equal(0.2f, level, 0.01f);
        Run(0.7f);
        Assert.Empty(Scenes.FindAll<MusicCrossfade>());
    }

    /// <summary>
    /// Half a second in, track 1 is still fading out and track 2 waits. An unqueued request for
    /// track 1 discards track 2; a queued one lines up behind it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.6f)]
    public void A_track_that_waits_for_a_fade_is_dropped_by_a_new_request_but_not_by_a_queued_one(bool isQueued, float heard)
    {
        Music.Play(1, true, false, 0);
        Music.Play(2, true, false, 1);
        Run(0.5f);
        Music.Play(1, true, isQueued, 0);
        Run(2);
        Assert.Equal(heard, level, 0.01f);
    }

    [Fact]
    public void Music_ducks_while_a_voice_is_heard()
    {
        KickStarter.speechManager.musicDucking = 0.5f;
        Music.Play(2, true, false, 0);
        // The voice line is silent, so the level is the music alone: 0.6 * 0.5 = 0.3 while it
        // lasts, and 0.6 once its four seconds are over.
        KickStarter.dialog.StartDialog(null, "Hush", audioOverride: Steady(0));
        Run(1);
        Assert.Equal(0.3f, level, 0.01f);
        Run(6);
        Assert.Equal(0.6f, level, 0.01f);
    }

    [Fact]
    public void Actions_wait_for_a_sound_and_for_a_track_to_end()
    {
        Cutscene list = Find<Cutscene>("Bell");
        list.actions =
        [
            ActionSound.CreateNew_Play(Find<Sound>("Bell"), Steady(0.1f), waitUntilFinish: true),
            new ActionMusic { trackID = 2, willWaitComplete = true },
        ];
        // Both clips last four seconds and run one after the other: at 3.8 no track plays yet, at
        // 7.6 track 2 does and the list still blocks gameplay, and at 8.4 it is done.
        list.Interact();
        Run(3.8f);
        Assert.Equal(-1, Music.GetCurrentTrackID());
        Run(3.8f);
        Assert.Equal((2, false), (Music.GetCurrentTrackID(), KickStarter.stateHandler.IsInGameplay()));
        Run(0.8f);
        Assert.True(KickStarter.stateHandler.IsInGameplay());
    }

    private static AudioClip Steady(float value) => new("steady", [.. Enumerable.Repeat(value, 4 * Rate)], 1, Rate);
}
