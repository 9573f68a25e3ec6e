/*
 * Checks the ClipPlayer, which plays named clips without a graph, on the same puppet and with the
 * same slides of predictable position. The constructor adds the player, Add registers a clip under
 * its own name, and X reads a bone after Run or Step has advanced the clock. Wrapping, weight and
 * layer belong to the ClipState that Add returns.
 */
namespace Quillon.Engine.Tests;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly SceneObject puppet = Puppet.Create();
    private readonly ClipPlayer player;

    public ClipPlayerTests() => player = puppet.Add<ClipPlayer>();

    [Theory]
    [InlineData(ClipWrap.Once, 1, 1, false)]
    [InlineData(ClipWrap.Once, -1, 0, false)]
    [InlineData(ClipWrap.ClampForever, 1, 1, true)]
    [InlineData(ClipWrap.Loop, 1, 0.25f, true)]
    [InlineData(ClipWrap.Loop, -1, 0.75f, true)]
    [InlineData(ClipWrap.PingPong, 1, 0.75f, true)]
    public void A_clip_wraps_in_either_direction(ClipWrap wrap, float speed, float expected, bool isStillPlaying)
    {
        // The clip lasts 1 s and the total run is 1.25 s. Loop gives 0.25 forwards, and 1 - 1.25,
        // wrapped to 0.75, backwards, since a negative speed starts at the end. PingPong turns
        // round at 1 and comes back to 0.75. Once stops playing at its end, while ClampForever
        // holds the same position and still counts as playing.
        ClipState state = Add(Puppet.Slide("A", 0, 1));
        (state.Wrap, state.Speed) = (wrap, speed);

        player.Play("A");
        Run(0.25f);
        Assert.Equal(speed > 0 ? 0.25f : 0.75f, X("Tail"), 0.02f);
        Run(1);

        Assert.Equal(expected, X("Tail"), 0.02f);
        Assert.Equal(isStillPlaying, player.IsPlaying("A"));
    }

    [Fact]
    public void A_cross_fade_stops_the_other_clips_of_its_layer_only()
    {
        Add(Puppet.Slide("Idle", 1, 1, 9, "Tail Head"));
        Add(Puppet.Slide("Walk", 3, 3, 9, "Tail Head"));
        ClipState nod = Add(Puppet.Slide("Nod", 7, 7, 9, "Tail Head"));
        nod.Layer = 2;
        // Limits Nod to the chest and what hangs on it, so it rules the head while the tail
        // follows the lower layer.
        nod.AddMixingBone(puppet.Bone("Chest"));
        player.Play("Nod");
        player.Play("Idle");
        Step();

        player.CrossFade("Walk", 1);
        Run(0.5f);
        // Half-way from Idle at 1 to Walk at 3.
        Assert.Equal(2, X("Tail"), 0.01f);
        Run(0.6f);
        Assert.Equal((3f, 7f, false), (X("Tail"), X("Head"), player.IsPlaying("Idle")));

        // Fading to weight 0 also ends the clip, and the head falls back to Walk's 3.
        player.Blend("Nod", 0, 0.1f);
        Run(0.2f);
        Assert.Equal((3f, false), (X("Head"), player.IsPlaying("Nod")));
    }

    [Fact]
    public void A_held_additive_frame_neither_piles_up_nor_stays_behind()
    {
        // Held at its end, the clip differs from its first frame by 7 - 5 = 2, and a weight of
        // 0.25 makes that 0.5. The sum must be the same after ten frames, so each frame has to
        // start from the rest pose and not from the last result.
        ClipState look = Add(Puppet.Slide("Look", 5, 7));
        (look.Blending, look.Wrap, look.NormalizedTime) = (ClipBlend.Additive, ClipWrap.ClampForever, 1);
        player.Play("Look");
        (look.Weight, look.Speed) = (0.25f, 0);

        Step(10);
        Assert.Equal(0.5f, X("Tail"));

        player.RemoveClip("Look");
        Step();
        Assert.Equal(0, X("Tail"));
    }

    private ClipState Add(AnimationClip clip) => player.AddClip(clip, clip.Name);

    private float X(string bone) => puppet.Bone(bone).LocalPosition.X;
}
