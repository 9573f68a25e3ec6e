/*
 * Plays graphs and clips on a small puppet and reads the outcome from the animator's state and the
 * positions of bones. Slide clips change a bone's X linearly, so a position directly tells the
 * elapsed time or the blend weight. A test builds its graph, usually through Animate, then
 * advances the clock with Run for seconds or Step for frames, and only then checks, because poses
 * change when frames run. Tolerances of 0.01 to 0.05 leave room for times that do not fall exactly
 * on a frame.
 */
namespace Quillon.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so no test sees a
    /// pose left by another.
    /// </summary>
    private readonly SceneObject puppet = Puppet.Create();

    private float TailX => puppet.Bone("Tail").LocalPosition.X;

    [Fact]
    public void An_authored_graph_follows_conditions_triggers_and_exit_times()
    {
        // The states have no clips and then count as one second long. Wave runs at speed 2 and its
        // way out has no condition, so it is left when its time is up, after 0.5 s. Its duration
        // of 0 makes the change immediate.
        Write("graph", """
            { "type": "AnimatorGraph",
              "parameters": [{ "name": "Speed" }, { "name": "Wave", "kind": "Trigger" }],
              "layers": [{
                "states": [
                  { "name": "Idle", "transitions": [{ "to": "Walk", "when": ["Speed >= 0.5"] }] },
                  { "name": "Walk" },
                  { "name": "Wave", "speed": 2, "transitions": [{ "to": "Idle", "duration": 0 }] }],
                "fromAnyState": [{ "to": "Wave", "when": ["Wave"], "duration": 0 }] }] }
            """);
        Animator animator = puppet.Add<Animator>(a => a.Graph = Content.Load<AnimatorGraph>("graph"));

        animator.SetTrigger("Wave");
        // The graph has no such parameter. The call must pass without disturbing the states.
        animator.SetBool("Unknown", true);
        Run(0.4f);
        Assert.True(animator.GetCurrentState(0).IsNamed("Wave"));
        // At 0.4 s Wave stands at 0.8 of its length and still plays, but the transition has
        // already used up the trigger. After 0.6 s it would stand at 1.2, so Idle has taken over.
        Assert.False(animator.GetBool("Wave"));
        Run(0.2f);
        Assert.True(animator.GetCurrentState(0).IsNamed("Idle"));

        // Exactly the limit of the condition, which must count as met because it says >=.
        animator.SetFloat("Speed", 0.5f);
        Run(0.1f);
        // During a transition the state being left remains the current one and the target is the
        // next one.
        Assert.True(animator.GetCurrentState(0).IsNamed("Idle") && animator.GetNextState(0).IsNamed("Walk"));
        Run(2);
        Assert.False(animator.IsInTransition(0));
        // Walk's time runs from the start of the transition, so 0.1 + 2 seconds give 2.1. The
        // count goes on past 1 and is not wrapped.
        Assert.Equal(2.1f, animator.GetCurrentState(0).NormalizedTime, 0.02f);
    }

    [Theory]
    [InlineData("""{ "to": "Nowhere" }""", "Nowhere")]
    [InlineData("""{ "to": "Idle", "when": ["Speed > fast"] }""", "Speed > fast")]
    public void A_mistake_in_a_graph_is_reported(string transition, string named)
    {
        Write("graph", $$"""
            { "type": "AnimatorGraph", "layers": [{ "states": [{ "name": "Idle", "transitions": [{{transition}}] }] }] }
            """);

        Content.Load<AnimatorGraph>("graph");

        // Loading alone must report the mistake, without an animator using the graph, and exactly
        // once.
        Assert.Contains(named, Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Playing_restarts_only_with_a_time_and_shows_that_time_even_at_speed_0()
    {
        Animator animator = Animate(Puppet.Slide("A", 0, 1));
        Run(0.5f);

        // Without a time, playing the state that is already current lets it go on, so the tail
        // stays near 0.5 and does not return to 0.
        animator.Play("A");
        Step();
        Assert.Equal(0.5f, TailX, 0.03f);

        // At speed 0 no time passes, yet the new position of 0.25 must reach the bones, and three
        // frames must not move it on. The state is named by its hash here.
        animator.Speed = 0;
        animator.Play(Animator.HashOf("A"), 0, 0.25f);
        Step(3);
        Assert.Equal(0.25f, TailX, 1e-5f);

        // Three calls that cannot be carried out, with absent states and an absent parameter given
        // NaN, must not throw and must leave two warnings between them.
        animator.Play("Missing");
        animator.CrossFade("Missing", 1, 5);
        animator.SetFloat("Any", float.NaN);
        Assert.Equal(2, Warnings.Count);
    }

    [Fact]
    public void An_interrupted_cross_fade_never_jumps()
    {
        // Each clip holds one constant position, 0, 1 and -1, so the tail's X shows the mixture
        // alone, without any motion of the clips.
        Animator animator = Animate(Puppet.Slide("A", 0, 0), Puppet.Slide("B", 1, 1), Puppet.Slide("C", -1, -1));
        animator.CrossFade("B", 1);
        Run(0.5f);
        Assert.Equal(0.5f, TailX, 0.01f);

        animator.CrossFade("C", 1);
        Step();
        // The second fade has to begin from the half-way mixture that is on show. Starting from A
        // or B alone would put the tail near 0 or 1.
        Assert.Equal(0.5f, TailX, 0.03f);
        Run(1);
        Assert.Equal(-1, TailX);
    }

    [Fact]
    public void A_blend_mixes_its_neighbours_in_step()
    {
        (AnimationClip walk, AnimationClip run) = (Puppet.Slide("Walk", 0, 1), Puppet.Slide("Run", 0, 3, 3));
        // Speed is 2, midway between walk at 1 and run at 3, so each has half the weight, and the
        // empty entry at 0 has no part. The length becomes the mean of 1 s and 3 s, that is 2 s.
        // After 1 s both clips are half through, at 0.5 and 1.5, which mix to 1. Clips running on
        // their own clocks would give 1 for both walk and run only by chance of these numbers, so
        // the length is checked too.
        var gait = new AnimatorState
        {
            BlendBy = "Speed",
            Blend = [new(), new() { At = 1, Clip = walk }, new() { At = 3, Clip = run }],
        };
        Animator animator = puppet.Add<Animator>();
        animator.Graph = new() { Parameters = [new() { Name = "Speed", Default = 2 }], Layers = [new() { States = [gait] }] };

        Run(1);

        Assert.Equal(2, animator.GetCurrentState(0).Length);
        Assert.Equal(1, TailX, 0.02f);
    }

    [Theory]
    [InlineData(ClipBlend.Blend, 3)]
    [InlineData(ClipBlend.Additive, 2.5f)]
    public void A_weighted_layer_moves_only_the_bones_of_its_mask(ClipBlend blending, float expected)
    {
        Animator animator = Animate(Puppet.Slide("Base", 2, 2, bones: "Tail Head"));
        // Nod takes 0.1 s and then holds its end at 4. At weight 0.5, blending gives 2 + (4 - 2) *
        // 0.5 = 3. Adding uses only the change since the clip's first frame, 4 - 3 = 1, and gives
        // 2.5. The mask Chest covers the head below it but not the tail, which Nod keys as well
        // and which must stay at 2.
        AnimatorLayer upper = LayerOf(Puppet.Slide("Nod", 3, 4, 0.1f, "Tail Head"));
        (upper.Mask, upper.Blending) = (["Chest"], blending);
        animator.Graph?.Layers.Add(upper);
        animator.SetLayerWeight(1, 0.5f);

        Run(0.2f);

        Assert.Equal(expected, puppet.Bone("Head").LocalPosition.X, 1e-4f);
        Assert.Equal(2, TailX);
    }

    [Fact]
    public void Real_time_goes_on_in_a_pause_and_another_graph_starts_afresh_from_the_rest_pose()
    {
        Animator animator = Animate(Puppet.Slide("A", 0, 1));
        // Game time stands still while frames go on, so the tail may move only once the animator
        // counts real time.
        Clock.TimeScale = 0;
        Run(0.5f);
        Assert.Equal(0, TailX);
        animator.UseRealTime = true;
        Run(0.5f);
        Assert.Equal(0.5f, TailX, 0.02f);

        // The new graph keys only the head. The tail must therefore return to its rest position of
        // 0 instead of keeping the 0.5 that the old graph left.
        animator.Graph = new() { Layers = [LayerOf(Puppet.Slide("B", 0, 1, bones: "Head"))] };
        Step();

        Assert.True(animator.GetCurrentState(0).IsNamed("B"));
        Assert.Equal(0, TailX);
    }

    [Fact]
    public void Root_motion_moves_the_object_the_way_it_faces_across_loops()
    {
        // One loop carries the root 1 unit along X in 0.4 s. Turned by -90 degrees about Y, that
        // way points along Z. A run of 1 s makes about 2.5 units, so the distance must add up
        // across the jump back at each loop's end.
        AnimationClip stride = Puppet.Slide("Stride", 0, 1, 0.4f, "Root");
        stride.Loop = true;
        Animate(stride).ApplyRootMotion = true;
        puppet.Transform.Euler = new Vector3(0, -90, 0);

        Run(1);

        AssertNear(new Vector3(0, 0, Clock.Time / 0.4f), puppet.Transform.Position, 0.05f);
        // The motion has gone to the object, so the bone must not make it a second time.
        Assert.Equal(Vector3.Zero, puppet.Bone("Root").LocalPosition);
    }

    [Theory]
    [InlineData(true, new[] { 1, 2, 3, 1, 2, 3, 1 })]
    [InlineData(false, new[] { 1, 2, 3 })]
    public void Events_come_once_in_each_turn(bool loops, int[] expected)
    {
        AnimationClip clip = new() { From = Puppet.Slide("A", 0, 1), Loop = loops };
        // The events carry the arguments 1, 2 and 3 at the start, middle and end of a clip of one
        // second. In 2.2 s a loop completes two turns and begins a third, which adds a last 1.
        // Without looping, the end is reached once and nothing follows.
        clip.Events.AddRange(
            new[] { 0, 0.5f, 1 }.Select((time, i) => new AnimationEvent { Time = time, Call = "Cue", Argument = i + 1 }));
        Animate(clip);
        // Receives the calls to Cue. It is added before the first frame runs, so the event at time
        // 0 already finds it.
        Puppeteer puppeteer = puppet.Add<Puppeteer>();

        Run(2.2f);

        Assert.Equal(expected, puppeteer.Cues);
    }

    [Fact]
    public void An_authored_clip_keys_sprites_and_component_values_and_warns_of_what_is_missing()
    {
        Write("a.png", Texture2D.White.EncodePng());
        Write("b.png", Texture2D.Black.EncodePng());
        // At 0.75 s the second sprite has been on since 0.5, the alpha is linear and stands at
        // 0.75, and the stepped active value has dropped to 0. The rotation is mixed as angles,
        // 360 * 0.75 = 270, since as orientations 0 and 360 are the same and nothing would turn.
        // The puppet has no Wing, which costs one warning and leaves the other channels working.
        Write("clip", """
            { "type": "AnimationClip", "fixedLength": 1, "channels": [
              { "property": "SpriteRenderer.Sprite", "times": [0, 0.5], "sprites": ["a.png", "b.png"] },
              { "property": "SpriteRenderer.Color", "times": [0, 1], "values": [1, 1, 1, 0,  1, 1, 1, 1] },
              { "path": "Tail", "property": "active", "interpolation": "Step", "times": [0, 0.5], "values": [1, 0] },
              { "path": "Root", "property": "rotation", "times": [0, 1], "values": [0, 0, 0,  0, 360, 0] },
              { "path": "Wing", "property": "scale", "times": [0], "values": [1, 1, 1] }] }
            """);
        SpriteRenderer renderer = puppet.Add<SpriteRenderer>();
        // Fetched before the clip switches the tail off, so the check does not depend on a search
        // finding inactive objects.
        Transform tail = puppet.Bone("Tail");
        Animate(Assert.IsType<AnimationClip>(Content.Load<AnimationClip>("clip"))).Play("clip", 0, 0.75f);

        Step();

        Assert.Same(Content.Load<Sprite>("b.png"), renderer.Sprite);
        Assert.Equal(0.75f, renderer.Color.A, 1e-4f);
        Assert.Equal(270, puppet.Bone("Root").LocalEuler.Y, 0.1f);
        Assert.False(tail.SceneObject.ActiveSelf);
        Assert.Contains("Wing", Assert.Single(Warnings));
    }

    [Fact]
    public void The_head_looks_and_the_hand_reaches_for_as_long_as_they_are_asked_to()
    {
        Animator animator = Animate(Puppet.Slide("A", 0, 1));
        (Transform head, Transform hand) = (puppet.Bone("Head"), puppet.Bone("RightHand"));
        // The head bone is turned at rest, so its own forward axis is not where the face points.
        // This keeps the facing direction in the bone's axes for the checks below.
        Vector3 localGaze = head.Rotation.Inverted * Vector3.Forward;
        (Vector3 restHand, Vector3 sight, Vector3 handle) = (hand.Position, new(2, 2.5f, 3), new(0.3f, 1.2f, 0.35f));
        Puppeteer puppeteer = puppet.Add<Puppeteer>();
        // The goals are set inside the IK callback, which runs in every frame, because they hold
        // only for the frame that asks for them. The handle is about 0.38 from the shoulder joint
        // at rest and the arm is 0.6 long, so the elbow has to bend.
        puppeteer.SetGoals = () =>
        {
            animator.SetLookAtPosition(sight);
            animator.SetLookAtWeight(1, body: 0.3f);
            animator.SetIKPosition(IKGoal.RightHand, handle);
            animator.SetIKPositionWeight(IKGoal.RightHand, 1);
            animator.SetIKRotation(IKGoal.RightHand, Quaternion.FromEuler(0, 0, 90));
            animator.SetIKRotationWeight(IKGoal.RightHand, 1);
        };

        Step(5);
        Assert.InRange(Vector3.Angle(head.Rotation * localGaze, sight - head.Position), 0, 2);
        AssertNear(handle, hand.Position);
        AssertNear(Vector3.Up, hand.Right);
        // The hand is still 0.3 from the forearm joint, so the arm has bent and not stretched.
        Assert.Equal(0.3f, hand.LocalPosition.Length(), 1e-4f);

        // One frame without goals must bring back the pose of the clip, with nothing left over
        // from the reach.
        puppeteer.SetGoals = null;
        Step();
        AssertNear(Vector3.Forward, head.Rotation * localGaze);
        AssertNear(restHand, hand.Position);

        puppeteer.SetGoals = () =>
        {
            // A target that is not a number is passed over with a warning. Otherwise it would
            // spread through the rotations of the arm.
            animator.SetIKPosition(IKGoal.RightHand, Vector3.NaN);
            animator.SetIKPositionWeight(IKGoal.RightHand, 1);
        };
        Step();
        AssertNear(restHand, hand.Position);
        Assert.Contains(Warnings, warning => warning.Contains("IK goal"));
    }

    /// <summary>
    /// Makes one state for each clip under the clip's own name, which is the name the tests play
    /// and fade to. The first clip becomes the state that the layer starts in.
    /// </summary>
    private static AnimatorLayer LayerOf(params AnimationClip[] clips) =>
        new() { States = [.. clips.Select(clip => new AnimatorState { Name = clip.Name, Clip = clip })] };

    /// <summary>
    /// Sets the graph while the component is being added, so the animator has it from its first
    /// frame.
    /// </summary>
    private Animator Animate(params AnimationClip[] clips) =>
        puppet.Add<Animator>(a => a.Graph = new() { Layers = [LayerOf(clips)] });
}
