/*
 * Plays a short clip whose picture and sound both encode the time, so that a test can read from a
 * pixel and a sound level where playback stands. Player writes the clip's bytes under one key,
 * loads them into a new player and counts its Ended events in endings, while FrameShown turns a
 * pixel back into a frame number. The cases cover seeking, pausing, speed, looping, bad files and
 * the full-screen player.
 */
namespace Quillon.Engine.Tests;

// counter.avi has 20 frames in 2 s. The top half of frame n has the brightness 12 n, and the sound's level is time / 4.
public class VideoTests : MixingTest
{
    private readonly byte[] file = Fixture("video/counter.avi");
    private int endings;

    [Fact]
    public void A_seek_shows_the_right_frame_the_right_way_up()
    {
        VideoPlayer player = Player(file);
        int preparations = 0;
        player.Prepared += _ => preparations++;
        player.Pause();
        Assert.False(player.IsPrepared);

        // A frame lasts 0.1 s, so 0.79 s lies in frame 7, rounded down, and 99 s, far past the
        // end, gives the last frame, 19. The times jump backwards as well as forwards.
        foreach ((double time, int frame) in new[] { (1.3, 13), (0.0, 0), (0.79, 7), (99.0, 19) })
        {
            player.Time = time;
            Step(2);
            Assert.Equal(frame, FrameShown(player));
            // The lower half of the clip is black. A picture upside down would have the frame's
            // brightness here.
            Assert.Equal(0, player.Texture!.GetPixel(8, 4).R, 0.02f);
        }

        Assert.Equal(1, preparations);
        AssertLevel(0, 0);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Sound_and_picture_stay_in_step_through_a_pause_to_the_end(float speed)
    {
        VideoPlayer player = Player(file);
        (player.Speed, Clock.TimeScale) = (speed, 0);
        player.Play();
        // Dividing by the speed plays the same 0.5 + 0.6 = 1.1 s of the clip in both cases; the
        // second spent paused adds nothing.
        Run(0.5f / speed);
        player.Pause();
        Run(1);
        player.Play();
        Run(0.6f / speed);

        Assert.Equal(10, FrameShown(player));
        Assert.Equal(player.Time, Heard[^1].X * 4, 0.05);
        RunUntil(() => !player.IsPlaying, seconds: 1.1f / speed);
        Assert.Equal((1, 19), (endings, FrameShown(player)));
    }

    [Fact]
    public void A_loop_announces_each_pass_and_a_stop_takes_the_picture_away()
    {
        VideoPlayer player = Player(file);
        player.Loop = true;
        player.Play();
        // Two passes of 2 s and 0.55 s of a third: two endings, then frame 5.
        Run(4.55f);
        Assert.Equal((2, 5), (endings, FrameShown(player)));
        Assert.Equal(player.Time, Heard[^1].X * 4, 0.05);

        player.Stop();
        Assert.Null(player.Texture);
        Assert.DoesNotContain(player, DrawSources.All);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("foreign")]
    [InlineData("damaged picture")]
    public void A_bad_file_is_named_and_whoever_waits_is_released(string fault)
    {
        if (fault == "damaged picture")
        {
            file.AsSpan(file.AsSpan().LastIndexOf<byte>([0xFF, 0xD8, 0xFF]), 100).Clear();
        }

        VideoPlayer player = Player(
            fault == "truncated" ? file[..^5000] : fault == "foreign" ? Fixture("audio/sweep.ogg") : file);
        player.Loop = true;
        player.Play();
        Run(2.5f);

        // Loop is on and the run outlasts the 2 s clip, yet a bad file must end once and stop, not
        // start over.
        Assert.Equal((true, false, 1), (player.IsPrepared, player.IsPlaying, endings));
        Assert.Contains(TakeErrors(), error => error.Contains("counter"));
    }

    [Fact]
    public void A_full_screen_video_removes_itself_at_its_end()
    {
        Write("counter.avi", file);
        FullScreenVideo video = FullScreenVideo.Play("counter.avi", canCancel: true);
        // 1.9 s and then 0.2 s more put the two checks on either side of the clip's end at 2 s.
        Run(1.9f);
        Assert.True(video.IsPlaying);

        Run(0.2f);
        Assert.False(video.Exists());
    }

    /// <summary>
    /// Frame 13 has brightness 156 of 255, and 156 / 12 gives 13 again. Rounding absorbs an error
    /// of less than 6 levels.
    /// </summary>
    private static int FrameShown(VideoPlayer player) => (int)MathF.Round(player.Texture!.GetPixel(8, 28).R * 255 / 12);

    private VideoPlayer Player(byte[] bytes)
    {
        Write("counter.avi", bytes);
        VideoPlayer player = new SceneObject("Player").Add<VideoPlayer>();
        player.Clip = Content.Load<VideoClip>("counter.avi");
        player.Ended += _ => endings++;
        return player;
    }
}
