/*
 * Checks how a character's movement reaches its visuals under several animation engines: named
 * sprite states, a graph's Speed parameter, legacy clips, and a 2D kit that is absent. Each test
 * passes the NPC's engine fields as JSON text to StartWith, which builds Bix with a child called
 * Rig that holds the renderer and the animator. The test then orders a move, lets game time pass
 * and reads the animator, the clip player or the message log. Nothing can be looked up through Bix
 * or Rig before StartWith has run.
 */
using OV;

namespace Quillon.Tests;

public sealed class AnimationEngineTests : FrameworkTest
{
    private static NPC Bix => Find<NPC>("Bix");

    private static Animator Rig => Find<Animator>("Rig");

    /// <summary>
    /// The flipping mode decides the expected letter: a move towards negative X shows L without
    /// flipping, but R when the left mirrors the right.
    /// </summary>
    [Theory]
    [InlineData("None", -9, 0, "L")]
    [InlineData("None", 0, 9, "U")]
    [InlineData("LeftMirrorsRight", -9, 0, "R")]
    public void Named_sprite_states_follow_gait_and_direction(string flipping, float x, float z, string side)
    {
        // The run sprite is left empty, so a character sent off with run: true has to show its
        // walk state.
        StartWith($"""
            "animationEngine": "SpritesNative", "spriteChild": "./Rig", "frameFlipping": "{flipping}", "runAnimSprite": ""
            """);
        Bix.MoveToPoint(new Vector3(x, 0, z), run: true);
        Run(0.8f);
        Assert.True(Rig.GetCurrentState(0).IsNamed($"walk_{side}"));
        Bix.Halt();
        Step(2);
        Assert.True(Rig.GetCurrentState(0).IsNamed($"idle_{side}"));
    }

    [Theory]
    [InlineData(""" "animationEngine": "AnimatorGraph", "customAnimator": "./Rig" """)]
    [InlineData(""" "animationEngine": "SpritesNativeComplex", "spriteChild": "./Rig" """)]
    public void The_speed_parameter_is_one_at_a_walk_and_the_ratio_at_a_run(string fields)
    {
        StartWith(fields);
        // The target lies 50 metres off, so Bix is still under way when the second pass switches
        // him from walking to running without a stop.
        foreach ((bool runs, float speed) in new[] { (false, 1f), (true, 3f) })
        {
            Bix.MoveToPoint(new Vector3(0, 0, 50), runs);
            Run(1);
            Assert.Equal(speed, Rig.GetFloat("Speed"), 0.02f);
        }

        Bix.EndPath();
        Run(1);
        Assert.Equal(0, Rig.GetFloat("Speed"));
    }

    [Fact]
    public void Clips_change_with_the_gait()
    {
        // The clip moves only Rig, so playing it does not disturb the position at which Bix walks.
        const string Clip = """
            { "type": "AnimationClip", "channels": [
              { "path": "Rig", "property": "position", "times": [0, 1], "values": [0, 0, 0, 0, 1, 0] }] }
            """;
        Write("idle", Clip);
        Write("walk", Clip);
        StartWith(""" "animationEngine": "Legacy", "idleAnim": "idle", "walkAnim": "walk" """, """{ "type": "ClipPlayer" },""");
        ClipPlayer clips = Find<ClipPlayer>("Bix");
        Assert.True(clips.IsPlaying("idle"));

        Bix.MoveToPoint(new Vector3(0, 0, 3));
        // Three metres are not covered after one second, so walk plays; after three seconds in all
        // he has arrived and idle is back.
        Run(1);
        Assert.Equal((false, true), (clips.IsPlaying("idle"), clips.IsPlaying("walk")));
        Run(2);
        Assert.Equal((true, false), (clips.IsPlaying("idle"), clips.IsPlaying("walk")));
    }

    [Fact]
    public void A_character_of_the_absent_2D_kit_still_walks_and_each_of_its_plays_says_that_the_kit_is_missing()
    {
        StartWith(""" "animationEngine": "Sprites2DKit", "spriteChild": "./Rig", "walkAnimSprite": "walk" """);
        // The start may already have logged the message, so only a rise above this count shows
        // that the walk reported it too.
        int before = Messages.Count(message => message.Contains("2D sprite kit is missing"));
        Bix.MoveToPoint(new Vector3(3, 0, 0));
        Run(1);

        Assert.True(Bix.Transform.Position.X > 1, $"Bix is at {Bix.Transform.Position}.");
        Assert.True(Messages.Count(message => message.Contains("2D sprite kit is missing")) > before);
    }

    private void StartWith(string fields, string otherComponents = "")
    {
        // Pairs each of the four letters with both gaits, which gives eight states from idle_D to
        // walk_R.
        IEnumerable<string> states = "DLUR".SelectMany(side => new[] { $"idle_{side}", $"walk_{side}" });
        Start($$"""
            { "name": "Bix", "components": [{{otherComponents}} { "type": "NPC", {{fields}} }], "children": [
              { "name": "Rig", "components": [{ "type": "SpriteRenderer" }, { "type": "Animator", "graph": {
                "type": "AnimatorGraph", "parameters": [{ "name": "Speed" }, { "name": "IsTalking", "kind": "Bool" }],
                "layers": [{ "states": [{{string.Join(", ", states.Select(name => $$"""{ "name": "{{name}}" }"""))}}] }] } }] }] }
            """);
    }
}
