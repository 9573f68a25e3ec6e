/*
 * Drives a TimelineDirector through playing, pausing, jumping, wrapping and failing, and compares
 * what its tracks and clips were told with what their times demand. The probe types at the end
 * write their calls into a shared list, so one assertion covers both which calls came and in what
 * order. Probe makes a clip, Play puts clips on one track and starts the director, and a test then
 * advances time with Run or Step. The last two tests use real tracks and check scene objects
 * instead.
 */
namespace Quillon.Engine.Tests;

public sealed class TimelineTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list and the director start fresh.
    /// </summary>
    private readonly List<string> calls = [];
    private readonly TimelineDirector director = new SceneObject("Director").Add<TimelineDirector>();

    [Fact]
    public void Clips_hear_of_entry_pause_and_exit_and_the_mixer_also_runs_in_the_gaps()
    {
        ProbeTrack track = Play(Probe("A", 0, 1), Probe("B", 1, 1), Probe("C", 3, 1));

        Run(1.5f);
        director.Pause();
        Run(5);
        Assert.Equal(1.5, director.Time, 0.02);
        director.Resume();
        Run(1);
        // The time is now about 2.5, between the end of B at 2 and the start of C at 3, so the
        // next frame can only be counted by a mixer that runs without a clip.
        int framesBefore = track.Frames;
        Step();
        Assert.Equal(framesBefore + 1, track.Frames);
        RunUntil(() => !director.IsPlaying);

        // B is paused twice, once with the director at 1.5 and once at its own end, and resuming
        // brings no second play.
        Assert.Equal(["play A", "pause A", "play B", "pause B", "pause B", "play C", "pause C", "stop"], calls);
        Assert.Equal(4, director.Time);
    }

    /// <summary>
    /// The row at 1.25 lies a quarter into the overlap from 1 to 2, where the curve 3t² - 2t³ gives
    /// B 0.15625 and A the rest. B's own EaseIn of 0.1 has no say there, or B would be at 1. At 3.5
    /// half of B's EaseOut is left.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.5f, 0)]
    [InlineData(0.75, 1, 0)]
    [InlineData(1.25, 0.84375f, 0.15625f)]
    [InlineData(3.5, 0, 0.5f)]
    public void Weights_come_from_easing_and_overlap(double time, float first, float second)
    {
        ProbeClip a = Probe("A", 0, 2);
        ProbeClip b = Probe("B", 1, 3);
        (a.EaseIn, b.EaseIn, b.EaseOut) = (0.5, 0.1, 1);
        ProbeTrack track = Play(a, b);
        director.Stop();

        director.Time = time;
        director.Evaluate();

        Assert.Equal([first, second], track.Mixer?.Inputs.Select(input => input.Weight));
        Assert.False(director.IsPlaying);
    }

    /// <summary>
    /// Running 1.5 s over a clip of 1 s passes the end once. Loop enters A anew, while Hold ends
    /// playing without the stop call that the mixer gets under Stop.
    /// </summary>
    [Theory]
    [InlineData(TimelineWrap.Loop, true, "play A,pause A,play A")]
    [InlineData(TimelineWrap.Hold, false, "play A,pause A")]
    [InlineData(TimelineWrap.Stop, false, "play A,pause A,stop")]
    public void The_end_wraps_holds_or_stops(TimelineWrap wrap, bool isPlaying, string expected)
    {
        director.Wrap = wrap;
        Play(Probe("A", 0, 1));

        Run(1.5f);

        Assert.Equal((isPlaying, expected), (director.IsPlaying, string.Join(',', calls)));
    }

    [Fact]
    public void A_clip_may_stop_its_own_director_and_a_failing_one_spoils_no_other_track()
    {
        ProbeClip stopper = Probe("B", 0.5, 1);
        stopper.Entered = director.SceneObject.DestroyNow;
        ProbeClip failing = Probe("X", 0, 0.1);
        failing.Entered = () => throw new InvalidOperationException("on purpose");
        var second = new ProbeTrack(calls) { Clips = [stopper, Probe("C", 0.5, 1)] };
        // The failing track's mixer logs to a list of its own, so the stop in calls belongs to the
        // second track. C starts together with B at 0.5 but is never entered, since B has
        // destroyed the director by then.
        director.Timeline = new() { Tracks = [new ProbeTrack([]) { Clips = [failing] }, second] };
        director.Play();

        Run(1);

        Assert.Equal(["play X", "pause X", "play B", "pause B", "stop"], calls);
        Assert.Contains("on purpose", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void An_authored_timeline_moves_and_activates_what_the_scene_binds_to_it()
    {
        Write("intro", """
            { "type": "Timeline", "tracks": [
              { "type": "ActivationTrack", "muted": true },
              { "type": "ActivationTrack", "afterwards": "Revert",
                "clips": [{ "type": "ActivationShot", "start": 0.5, "duration": 0.5 }] },
              { "type": "AnimationTrack", "clips": [{ "type": "AnimationShot", "clip": { "type": "AnimationClip", "channels": [
                { "property": "position", "times": [0, 1], "values": [0, 0, 0,  4, 0, 0] }] } }] }] }
            """);
        Write("scene", """
            { "type": "Scene", "objects": [
              { "name": "Lamp", "active": false }, { "name": "Cart" },
              { "name": "Director", "components": [{ "type": "TimelineDirector", "timeline": "intro", "playOnStart": true,
                "bindings": ["/Cart", "/Lamp", "/Cart"], "references": { "Star": "/Lamp" } }] }] }
            """);
        IReadOnlyList<SceneObject> roots = LoadScene("scene").Roots;
        (SceneObject lamp, SceneObject cart) = (roots[0], roots[1]);

        Run(0.75f);
        // Bindings go by track index. The muted track 0 is bound to Cart and has no clip to keep
        // it active, so an active Cart shows that the track is left out.
        Assert.True(lamp.ActiveSelf && cart.ActiveSelf);
        Assert.Equal(3, cart.Transform.Position.X, 0.1f);
        Run(0.5f);

        Assert.Equal((false, 4f), (lamp.ActiveSelf, cart.Transform.Position.X));
        Assert.Same(lamp.Transform, roots[2].Get<TimelineDirector>()?.Resolve<Transform>("Star"));
        Assert.Same(cart.Transform, roots[2].Get<TimelineDirector>()?.Resolve<Transform>("Cart"));
    }

    [Fact]
    public void An_animation_track_eases_over_the_animator_and_hands_the_pose_back_but_not_the_place()
    {
        SceneObject puppet = Puppet.Create();
        puppet.Add<Animator>().Graph = new() { Layers = [new() { States = [new() { Clip = Puppet.Slide("Idle", 2, 2) }] }] };
        AnimationClip walk = Puppet.Slide("Walk", 4, 4, 2);
        walk.Channels.AddRange(Puppet.Slide("Path", 0, 6, 2, bones: "").Channels);
        director.Timeline = new() { Tracks = [new AnimationTrack { Clips = [new AnimationShot { Clip = walk, EaseIn = 1 }] }] };
        director.SetBinding(0, puppet);
        director.Play();

        Step(31);
        // The Animator holds the bone at 2 and the walk at 4, so 3 is the middle of the ease-in.
        // Later the bone is back at 2, while the root keeps the 6 that Path ended on.
        Assert.Equal(3, puppet.Bone("Tail").LocalPosition.X, 0.01f);
        Run(2);

        Assert.Equal((2f, 6f), (puppet.Bone("Tail").LocalPosition.X, puppet.Transform.Position.X));
    }

    private ProbeClip Probe(string name, double start, double duration) =>
        new(calls) { DisplayName = name, Start = start, Duration = duration };

    private ProbeTrack Play(params TimelineClip[] clips)
    {
        var track = new ProbeTrack(calls) { Clips = [.. clips] };
        director.Timeline = new() { Tracks = [track] };
        director.Play();
        return track;
    }

    private sealed class ProbeTrack(List<string> calls) : TimelineTrack
    {
        public TrackMixer? Mixer { get; private set; }

        public int Frames { get; private set; }

        public override TrackMixer CreateTrackMixer(TimelineDirector director) => Mixer = new ProbeMixer(this, calls);

        private sealed class ProbeMixer(ProbeTrack track, List<string> calls) : TrackMixer
        {
            public override void ProcessFrame(EngineObject? binding) => track.Frames++;

            public override void OnGraphStop() => calls.Add("stop");
        }
    }

    private sealed class ProbeClip(List<string> calls) : TimelineClip
    {
        public Action? Entered { get; set; }

        public override ClipBehaviour CreatePlayable(TimelineDirector director) => new Behaviour(this, calls);

        private sealed class Behaviour(ProbeClip clip, List<string> calls) : ClipBehaviour
        {
            public override void OnBehaviourPlay()
            {
                // Logged before the callback, so that the entry stands even when Entered throws or
                // destroys the director.
                calls.Add($"play {clip.DisplayName}");
                clip.Entered?.Invoke();
            }

            public override void OnBehaviourPause() => calls.Add($"pause {clip.DisplayName}");
        }
    }
}
