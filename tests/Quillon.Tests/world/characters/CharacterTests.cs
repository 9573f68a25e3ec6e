/*
 * Checks the behaviour of characters in a running scene: following, making way, jumping, exact
 * arrival, walking during a conversation and footstep events. Each test starts its own scene from
 * the shared Floor and Walker texts and the local Companion, because not every case needs a floor
 * or a player. Settings and fields are changed only after Start, since the objects they belong to
 * are looked up in the started scene. Results are read from charState, from distances, or from an
 * event handler.
 */
using OV;

namespace Quillon.Tests;

public sealed class CharacterTests : WalkingTest
{
    private const string Companion = """
        { "name": "Bix", "position": [4, 0, -3], "rotation": [0, 90, 0], "components": [
          { "type": "NPC", "animationEngine": "AnimatorGraph" }] }
        """;

    private static NPC Bix => Find<NPC>("Bix");

    /// <summary>
    /// Height is dropped, so lengths and directions are measured on the ground only.
    /// </summary>
    private static Vector3 ToZeni => (Zeni.Transform.Position - Bix.Transform.Position) with { Y = 0 };

    [Fact]
    public void A_follower_runs_from_afar_walks_when_near_and_stops_short()
    {
        Start($"{Floor}, {Walker}, {Companion}");
        // Bix starts about 7.6 metres away (7 along X, 3 along Z), which is beyond distanceMax, so
        // he has to run first. Once inside 5 metres he walks, and within 2 he stops.
        Bix.FollowAssign(null, targetIsPlayer: true, frequency: 0.3f, distance: 2, distanceMax: 5);
        RunUntil(() => Bix.isRunning, seconds: 1);
        // Requires Move as well as not running, because a Bix who had simply stopped would also
        // have isRunning false.
        RunUntil(() => Bix is { isRunning: false, charState: CharState.Move }, seconds: 2);
        Run(4);
        Assert.Equal(CharState.Idle, Bix.charState);
        Assert.InRange(ToZeni.Length(), 1, 2);
    }

    [Fact]
    public void A_waiting_follower_turns_to_its_leader()
    {
        Start($"{Floor}, {Walker}, {Companion}");
        // The distance of 10 exceeds the 7.6 metres between them, so he has no reason to walk and
        // can only turn. He starts facing positive X, away from her.
        Bix.FollowAssign(Zeni, targetIsPlayer: false, frequency: 0.1f, distance: 10, distanceMax: 12, faceWhenIdle: true);
        Run(1.5f);
        AssertNear(ToZeni.Normalized, Bix.TransformForward, 0.1f);
    }

    [Fact]
    public void A_polite_character_steps_out_of_the_way()
    {
        Start($"{Floor}, {Walker}, {Companion}");
        (Bix.moveOutOfPlayersWay, Bix.minPlayerDistance) = (true, 2);
        // Puts him half a metre from her, well inside the minimum of 2, so he has to move off to
        // about that distance.
        Bix.Teleport(Home + new Vector3(0, 0, 0.5f));
        Run(3);
        Assert.InRange(ToZeni.Length(), 1.8f, 3);
    }

    [Fact]
    public void A_character_with_a_body_walks_jumps_and_lands()
    {
        // This player has a capsule and a physics body in place of the CharacterMotor that Walker
        // uses, so walking, jumping and landing go through the body.
        Start($$"""
            {{Floor}}, { "name": "Zeni", "tag": "Player", "position": [-3, 0, 0], "components": [
              { "type": "CapsuleCollider", "radius": 0.3, "center": [0, 1, 0] }, { "type": "Body" },
              { "type": "Player", "animationEngine": "AnimatorGraph", "groundCheckLayerMask": ["Scenery"] }] }
            """);
        Control(MovementMethod.None);
        Zeni.MoveToPoint(new Vector3(3, 0, -2));
        AssertNear(new Vector3(3, 0, -2), TrailOf(Zeni)[^1], 0.35f);

        Assert.True(Zeni.Jump());
        // IsJumping is read only once she is clearly off the ground; the last wait then ends when
        // she has landed.
        RunUntil(() => Zeni.Transform.Position.Y > 0.6f, seconds: 1);
        Assert.True(Zeni.IsJumping);
        RunUntil(() => !Zeni.IsJumping, seconds: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Exact_and_retro_walks_end_on_the_spot(bool isRetro)
    {
        // No floor is loaded, so the walk to the origin is a straight one and only the stopping
        // accuracy is tested, to about a centimetre.
        Start(Companion);
        (Settings.experimentalAccuracy, Settings.destinationAccuracy, Bix.retroPathfinding) = (true, 1, isRetro);
        Bix.MoveToPoint(Vector3.Zero);
        AssertNear(Vector3.Zero, TrailOf(Bix)[^1], 0.011f);
    }

    [Theory]
    [InlineData(false, CharState.Idle)]
    [InlineData(true, CharState.Move)]
    public void She_walks_during_a_conversation_only_where_that_is_allowed(bool isAllowed, CharState expected)
    {
        Start($"{Floor}, {Walker}");
        Control(MovementMethod.Direct);
        Settings.allowGameplayDuringConversations = isAllowed;
        Hands.KeyDown(Key.W);
        Run(0.3f);
        // The conversation begins while W is still held down, so in the forbidden case it is the
        // conversation that stops her and not a released key.
        KickStarter.playerInput.activeConversation = new SceneObject("Chat").Add<Conversation>();
        Run(0.5f);
        Assert.Equal(expected, Zeni.charState);
    }

    /// <summary>
    /// The third case is the telling one: with no run clips the walk clip is played, yet listeners
    /// are still told that she is running.
    /// </summary>
    [Theory]
    [InlineData(false, true, "walk", true)]
    [InlineData(true, true, "run", false)]
    [InlineData(true, false, "walk", false)]
    public void A_footstep_tells_listeners_whether_she_runs_whichever_clip_it_plays(
        bool runs, bool hasRunClips, string clip, bool isWalking)
    {
        Start(Companion);
        Bix.SceneObject.Add<AudioSource>();
        FootstepSounds steps = Bix.SceneObject.Add<FootstepSounds>();
        steps.footstepSounds = [new AudioClip("walk", new float[800], 1, 8000)];
        steps.runSounds = hasRunClips ? [new AudioClip("run", new float[800], 1, 8000)] : [];
        (steps.doMovementCheck, Bix.isRunning) = (false, runs);
        (string Clip, bool IsWalking)? heard = null;
        // The value heard stays null if the event is not raised, and the comparison then fails.
        EventManager.OnPlayFootstepSound += (_, _, walking, _, played) => heard = (played?.Name ?? "", walking);
        steps.PlayFootstep();
        Assert.Equal((clip, isWalking), heard);
    }
}
