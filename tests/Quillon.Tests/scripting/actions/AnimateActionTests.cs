/*
 * Checks how long animation actions hold up their list and in which state they leave the
 * character, under several animation engines. StartWith writes two clips and a room with Bix,
 * whose ClipPlayer serves the legacy engine and whose child Rig carries the Animator for the
 * others. The actions either run in the room's list or are performed or skipped one at a time.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Bix's "wave" takes half a second and his idle five. The state "Nod" goes back to idle by itself.</summary>
public sealed class AnimateActionTests : RoomActionTest
{
    /// <summary>
    /// Both fragments follow a "type": in the JSON, so they begin with the type's value and go on
    /// with the member that names the target.
    /// </summary>
    private const string OnBix = """ "ActionCharAnim", "animChar": "/Bix" """;
    private const string OnRig = """ "ActionAnim", "animator": "/Bix/Rig" """;

    private static NPC Bix => Find<NPC>("Bix");

    private static Animator Rig => Find<Animator>("Rig");

    [Theory]
    [InlineData("AnimatorGraph", OnBix, "Wave", 0.5f)]
    [InlineData("AnimatorGraph", OnBix, "Nod", 0.5f)]
    [InlineData("SpritesNativeComplex", OnBix, "Wave", 0.5f)]
    [InlineData("SpritesNative", OnBix, "Wave", 0.4f)]
    [InlineData("Sprites2DKit", OnBix, "Wave", 0.03f)]
    [InlineData("AnimatorGraph", OnRig + """, "animationEngine": "AnimatorGraph" """, "Nod", 0.5f)]
    [InlineData("AnimatorGraph", OnRig + """, "animationEngine": "SpritesNative" """, "Wave", 0.5f)]
    public void A_custom_state_is_waited_for_each_time_it_is_played(string engine, string target, string state, float seconds)
    {
        StartWith(engine, $$"""
            { "type": {{target}}, "methodAnimator": "PlayCustom", "clip2D": "{{state}}", "willWait": true }
            """);
        Assert.Equal(seconds, TimeList(), 0.08f);
        // The pause lets the first playing end. The second must take as long again, which fails if
        // a state that already stands at its end is taken for finished.
        Run(0.3f);
        Assert.Equal(seconds, TimeList(), 0.08f);
        Assert.Equal(CharState.Idle, Bix.charState);
    }

    [Fact]
    public void A_skipped_sprite_animation_shows_its_end_and_a_skipped_trigger_is_not_fired()
    {
        StartWith("SpritesNative", "");
        Skip(ActionCharAnim.CreateNew_PlayCustom(Bix, "Wave", waitUntilFinish: false));
        Skip(ActionAnim.CreateNew_SetParameter(Rig, "Nods", AnimatorParameterType.Trigger, 1));
        Step(2);
        // "Nods" leads to "Nod" from any state, so still being in "Wave" shows that the skipped
        // trigger did not fire. Performing the same action below does reach "Nod", which proves
        // that the trigger works.
        Assert.True(Rig.GetCurrentState(0).IsNamed("Wave"));
        Assert.Equal(0.85f, Rig.GetCurrentState(0).NormalizedTime, 0.05f);

        Perform(ActionAnim.CreateNew_SetParameter(Rig, "Nods", AnimatorParameterType.Trigger, 1));
        Step(2);
        Assert.True(Rig.GetCurrentState(0).IsNamed("Nod"));
    }

    /// <summary>
    /// On the Head layer, at index 6, the clip leaves Bix idle, while on the Base layer, at index
    /// 0, it puts him in the Custom state.
    /// </summary>
    [Theory]
    [InlineData("Head", "PlayOnce", 6, CharState.Idle)]
    [InlineData("Base", "Loop", 0, CharState.Custom)]
    public void A_clip_plays_on_its_layer_and_the_wait_for_its_stop_ends(string layer, string mode, int index, CharState state)
    {
        StartWith("Legacy", $$"""
            { "type": {{OnBix}}, "clip": "wave", "layer": "{{layer}}", "playMode": "{{mode}}", "playModeBase": "Loop" },
            { "type": {{OnBix}}, "clip": "wave", "method": "StopCustom", "fadeTime": 0.2, "willWait": true }
            """);
        ClipPlayer clips = Find<ClipPlayer>("Bix");
        TheList.Interact();
        Step(3);
        Assert.Equal((index, state), (clips["wave"]?.Layer, Bix.charState));
        // The first action does not wait, so the list goes straight on to the stop and its fade of
        // 0.2 seconds. The limit of 0.6 leaves room for that but not for a wait that never ends.
        RunUntil(() => !ListIsRunning, 0.6f);
        Assert.False(TheList.actions[1]?.isRunning);
        // A clip that is no longer found counts as having no weight.
        Assert.Equal(0, clips["wave"]?.Weight ?? 0);

        Perform(ActionCharAnim.CreateNew_ResetToIdle(Bix));
        Run(0.5f);
        Assert.True(clips.IsPlaying("idle"));
    }

    private static void Skip(OV.Action action)
    {
        // Takes the place of a list, which gives an action its values before it skips it. Null
        // means no parameters.
        action.AssignValues(null);
        action.Skip();
    }

    private void StartWith(string engine, string actions)
    {
        // The lengths are strings, so they enter the JSON as written, whatever the culture.
        foreach ((string name, string length) in new[] { ("idle", "5"), ("wave", "0.5") })
        {
            Write(name, $$"""
                { "type": "AnimationClip", "channels": [
                  { "path": "Arm", "property": "position", "times": [0, {{length}}], "values": [0, 0, 0, 0, 1, 0] }] }
                """);
        }

        // "Wave" has no transition of its own and stays at its end, whereas "Nod" returns to
        // "idle_U".
        StartWithList(actions, $$"""
            { "name": "Bix", "components": [{ "type": "ClipPlayer" },
              { "type": "NPC", "animationEngine": "{{engine}}", "customAnimator": "./Rig", "idleAnim": "idle" }], "children": [
              { "name": "Rig", "children": [{ "name": "Arm" }], "components": [{ "type": "Animator", "graph": {
                "type": "AnimatorGraph",
                "parameters": [{ "name": "Speed" }, { "name": "IsTalking", "kind": "Bool" },
                  { "name": "Nods", "kind": "Trigger" }],
                "layers": [{ "fromAnyState": [{ "to": "Nod", "when": ["Nods"], "duration": 0 }], "states": [
                  { "name": "idle_U", "clip": "idle", "loop": true }, { "name": "Wave", "clip": "wave" },
                  { "name": "Nod", "clip": "wave", "transitions": [{ "to": "idle_U", "duration": 0 }] }] }] } }] }] }
            """);
    }
}
