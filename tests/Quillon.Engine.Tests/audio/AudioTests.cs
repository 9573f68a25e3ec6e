/*
 * Plays generated tones and small sound files through the engine's mixer and compares the mixed
 * output with values worked out by hand. Clip and Steady build one-channel clips, Source puts a
 * clip on a fresh scene object, and Wav builds file bytes for the decoding tests. A test starts a
 * source, then steps or runs the engine, which makes the mixer append left and right samples to
 * the inherited Heard list. AssertLevel looks just at the newest pair in that list, so the running
 * time before it decides which moment is judged.
 */
namespace Quillon.Engine.Tests;

public class AudioTests : MixingTest
{
    private const int Rate = 24000;

    [Theory]
    [InlineData(1f, 440)]
    [InlineData(2f, 880)]
    [InlineData(0.5f, 220)]
    public void Pitch_sets_the_frequency_and_the_length(float pitch, int hertz)
    {
        AudioSource source = Source(Clip(2, time => MathF.Sin(MathF.Tau * 440 * time)));
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);

        RunUntil(() => !source.IsPlaying);

        // The 2 s clip must last 2 / pitch seconds, so 1 s at pitch 2 and 4 s at pitch 0.5. Rises
        // through zero are then counted over the first second of output, one per cycle. A rise at
        // either edge of that second may fall outside it, hence the margin of one.
        Assert.Equal(2 / pitch, Heard.Count / (float)Audio.SampleRate, 0.02f);
        int rises = Heard.Zip(Heard.Skip(1)).Take(Audio.SampleRate).Count(pair => pair.First.X < 0 && pair.Second.X >= 0);
        Assert.InRange(rises, hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_fade_and_a_stop_do_not_click()
    {
        AudioSource source = Source(Steady(2, 0.8f));
        source.Play();
        for (int frame = 10; frame >= 5; frame--)
        {
            source.Volume = frame / 10f;
            Step();
            AssertLevel(0.08f * frame, 0.08f * frame);
        }

        source.Stop();
        Assert.False(source.IsPlaying);
        Step();

        AssertLevel(0, 0);
        // No two neighbouring samples may differ by more than 0.005. A volume step of 0.08 must
        // therefore be spread over at least 16 samples, and the stop from 0.4 over at least 80,
        // although IsPlaying turns false at once.
        Assert.All(Heard.Zip(Heard.Skip(1)), pair => Assert.Equal(pair.First.X, pair.Second.X, 0.005f));
    }

    /// <summary>
    /// With blend 0 the distance of 50 is ignored and pan -1 leaves only the left ear. With blend 1
    /// the level is full at 0.5, a quarter at 4, and a half at 2, where a source to the right
    /// reaches the right ear alone. With blend 0.5 at 600, the flat half gives 0.5 and the distant
    /// half less than the tolerance.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 50, 0, 1, 0)]
    [InlineData(1, 0, 0, 0.5f, 1, 1)]
    [InlineData(1, 0, 0, 4, 0.25f, 0.25f)]
    [InlineData(1, 0, 2, 0, 0, 0.5f)]
    [InlineData(0.5f, 0, -600, 0, 0.5f, 0.5f)]
    public void Pan_distance_and_direction_set_each_ear(float blend, float pan, float x, float z, float left, float right)
    {
        new SceneObject("Ear").Add<AudioListener>();
        AudioSource source = Source(Steady(1, 1));
        (source.SpatialBlend, source.Pan, source.Transform.Position) = (blend, pan, new Vector3(x, 0, z));
        source.Play();
        Step(2);

        AssertLevel(left, right);
    }

    [Fact]
    public void A_listener_pause_holds_all_but_the_sources_that_ignore_it()
    {
        AudioSource held = Source(Steady(0.5f, 0.5f));
        AudioSource free = Source(Steady(0.1f, 0.25f));
        (free.IgnoreListenerPause, free.Loop) = (true, true);
        held.Play();
        free.Play();
        Run(0.2f);

        (AudioListener.IsPaused, Clock.TimeScale) = (true, 0);
        // Only the looping source sounds for this second, at 0.25, while the held one keeps its
        // place at 0.2 s.
        Run(1);
        AssertLevel(0.25f, 0.25f);
        Assert.True(held.IsPlaying);
        Assert.Equal(0.2f, held.Time, 0.01f);

        AudioListener.IsPaused = false;
        // The held clip has 0.3 s left, so 0.4 s finishes it and its position returns to 0.
        // TimeScale is still 0 here, which shows that sound does not follow scaled time.
        Run(0.4f);
        Assert.False(held.IsPlaying);
        Assert.Equal(0, held.SamplePosition);
    }

    [Fact]
    public void A_delayed_play_counts_as_playing_and_starts_at_the_set_sample_once()
    {
        // The wave's value is its own time in seconds, so the level heard tells which part of the
        // clip is playing.
        AudioSource source = Source(Clip(1, time => time));
        source.SamplePosition = Rate / 2;
        source.PlayDelayed(0.5f);
        Run(0.4f);
        Assert.True(source.IsPlaying);
        AssertLevel(0, 0);

        Run(0.3f);
        // After 0.7 s the delay of 0.5 s is over and 0.2 s has played from the set start at 0.5 s,
        // giving 0.7. The later Play gives 0.1 after 0.1 s, so the set position served only once.
        AssertLevel(0.7f, 0.7f);

        source.Play();
        Run(0.1f);
        AssertLevel(0.1f, 0.1f);
    }

    [Fact]
    public void One_shots_overlap_and_show_in_their_own_source_s_output()
    {
        Source(Steady(1, 0.1f)).Play();
        AudioSource source = Source(null);
        float[] samples = new float[256];
        source.GetOutputSamples(samples);
        source.PlayOneShot(Steady(0.2f, 0.25f));
        source.PlayOneShot(Steady(0.4f, 0.5f), 0.5f);

        Run(0.1f);
        source.GetOutputSamples(samples);
        // The two shots add up to 0.25 + 0.5 * 0.5 = 0.5. The other source's 0.1 shows only in the
        // full mix, as 0.6.
        Assert.All(samples, sample => Assert.Equal(0.5f, sample, 0.001f));
        AssertLevel(0.6f, 0.6f);

        // The longer shot lasts 0.4 s and 0.1 s has gone, so IsPlaying must stay true for the
        // shots and turn false within 0.35 s, even with no clip set.
        RunUntil(() => !source.IsPlaying, seconds: 0.35f);
        Step();
        source.GetOutputSamples(samples);
        Assert.All(samples, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Groups_add_their_parents_parameters_and_timed_snapshots()
    {
        Write("mixer", """
            {
              "type": "AudioMixer",
              "Groups": { "Master": { "Volume": -6.02 }, "Music": { "Parent": "Master", "Parameter": "musicVolume" } },
              "Snapshots": { "Normal": {}, "Quiet": { "Music": -40 } }
            }
            """);
        AudioMixerGroup music = Content.Load<AudioMixerGroup>("mixer#Music")!;
        AudioSource source = Source(Steady(5, 1));
        source.MixerGroup = music;
        source.Play();
        Step(2);
        // Music adds its parent's -6.02 dB to its own 0 dB, and 10^(-6.02 / 20) is 0.5.
        AssertLevel(0.5f, 0.5f);

        // Equal weights aim at the mean of 0 and -40 dB, which is -20. Halfway through the second
        // Music stands at -10; at the end its gain of 0.1 times Master's 0.5 gives 0.05.
        music.Mixer.TransitionTo([(Snapshot("Normal"), 1), (Snapshot("Quiet"), 1)], 1);
        Run(0.5f);
        Assert.Equal(-10, music.Volume, 0.1f);
        Run(0.6f);
        AssertLevel(0.05f, 0.05f);

        Snapshot("Normal").TransitionTo(0);
        music.Mixer.SetParameter("musicVolume", -6.02f);
        Step();
        AssertLevel(0.25f, 0.25f);

        static AudioSnapshot Snapshot(string name) => Content.Load<AudioSnapshot>("mixer#" + name)!;
    }

    [Theory]
    [InlineData("""{ "A": { "Parent": "B" } }""", "no group 'B'")]
    [InlineData("""{ "A": { "Parent": "B" }, "B": { "Parent": "A" } }""", "loop")]
    public void A_mixer_with_impossible_parents_is_reported(string groups, string mistake)
    {
        Write("mixer", $$"""{ "type": "AudioMixer", "Groups": {{groups}} }""");
        AudioSource source = Source(Steady(1, 1));
        source.MixerGroup = Content.Load<AudioMixerGroup>("mixer#A");
        source.Play();
        Step();

        Assert.Contains(TakeErrors(), error => error.Contains(mistake));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_long_ogg_streamed_or_kept_plays_the_same_from_any_sample_and_across_its_loop(float longestKept)
    {
        // The clip lasts 12 s, so a limit of 0 makes it stream and a limit of 20 keeps it in
        // memory.
        Runtime.Settings.LongestKeptSound = longestKept;
        Write("sweep.ogg", Fixture("audio/sweep.ogg"));
        AudioClip clip = Content.Load<AudioClip>("sweep.ogg")!;
        Assert.Equal(12, clip.Length, 0.001f);
        AudioSource source = Source(clip);
        source.Loop = true;

        foreach (int sample in new[] { 0, 60000, 4100, 30001, 91000, 95000, 95600 })
        {
            source.SamplePosition = sample;
            source.Play();
            // Cleared after Play and before the mixer runs, so that Heard[i] is the i-th sample
            // from the chosen start.
            Heard.Clear();
            Run(0.1f);
            Assert.Equal(longestKept == 0, clip.IsStreamed);
            for (int i = 4000; i < 4200; i++)
            {
                // The file has 8000 samples a second, so 95600 is 11.95 s and the checked stretch
                // lies past the loop, where % 12 wraps it. The tone's pitch rises all the time, so
                // a wrong position gives a wrong value.
                double time = (sample / 8000.0 + (double)i / Audio.SampleRate) % 12;
                Assert.Equal(0.5 * Math.Sin(Math.Tau * (100 + 10 * time) * time), Heard[i].X, 0.08);
            }
        }
    }

    /// <summary>
    /// Each row is one frame, left then right, for 0.5 and -0.5. Eight-bit samples are unsigned
    /// around 128, so 192 is 64 / 128; the deeper ones are signed with the low byte first, so 0, 64
    /// is 16384 / 32768.
    /// </summary>
    [Theory]
    [InlineData(8, new byte[] { 192, 64 })]
    [InlineData(16, new byte[] { 0, 64, 0, 192 })]
    [InlineData(24, new byte[] { 0, 0, 64, 0, 0, 192 })]
    public void A_stereo_wav_is_read_at_any_depth(short bits, byte[] sample)
    {
        Write("tone.wav", Wav(bits, sample));
        Source(Content.Load<AudioClip>("tone.wav")).Play();
        Step();

        AssertLevel(0.5f, -0.5f);
    }

    /// <summary>
    /// The WAV is 2044 bytes long: 30 bytes end inside its format chunk and 500 inside its data.
    /// Rows whose flag disagrees with the key's ending put one format's bytes under the other's
    /// name.
    /// </summary>
    [Theory]
    [InlineData("bad.wav", false, 0)]
    [InlineData("bad.wav", false, 30)]
    [InlineData("bad.wav", false, 500)]
    [InlineData("bad.wav", true, 5000)]
    [InlineData("bad.ogg", true, 5000)]
    [InlineData("bad.ogg", false, 500)]
    public void A_truncated_or_foreign_file_is_named_in_an_error(string key, bool isOgg, int length)
    {
        Write(key, (isOgg ? Fixture("audio/sweep.ogg") : Wav(8, [0, 0]))[..length]);

        Assert.Null(Content.Load<AudioClip>(key));
        Assert.Contains(TakeErrors(), error => error.Contains(key));
    }

    [Fact]
    public void A_stream_whose_file_has_gone_ends_with_an_error()
    {
        Write("sweep.ogg", Fixture("audio/sweep.ogg"));
        AudioSource source = Source(Content.Load<AudioClip>("sweep.ogg"));
        // The clip loads while the file exists, so the failure comes from reading during play. Two
        // steps must still log only one error.
        File.Delete(Path.Combine(ContentFolder, "sweep.ogg"));
        source.Play();
        Step(2);

        Assert.False(source.IsPlaying);
        Assert.Contains("sweep", Assert.Single(TakeErrors()));
    }

    private static AudioClip Clip(float seconds, Func<float, float> wave) =>
        new("Test", [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => wave((float)i / Rate))], 1, Rate);

    private static AudioClip Steady(float seconds, float level) => Clip(seconds, _ => level);

    private static AudioSource Source(AudioClip? clip)
    {
        AudioSource source = new SceneObject("Source").Add<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Takes one stereo frame and repeats it 1000 times behind a 44-byte header. For 16 bits the
    /// frame is 4 bytes, the data 4000 and the RIFF size 4036, which leaves out the first 8 bytes.
    /// The bits parameter must stay a short, because an int would write four bytes and shift all
    /// that follows.
    /// </summary>
    private static byte[] Wav(short bits, byte[] sample)
    {
        byte[] data = [.. Enumerable.Repeat(sample, 1000).SelectMany(bytes => bytes)];
        return
        [
            .. "RIFF"u8, .. BitConverter.GetBytes(36 + data.Length), .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 2, 0,
            .. BitConverter.GetBytes(Rate), .. BitConverter.GetBytes(Rate * sample.Length), (byte)sample.Length, 0,
            .. BitConverter.GetBytes(bits), .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data,
        ];
    }
}
