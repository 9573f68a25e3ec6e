/*
 * Carries out the animate, speech and object actions with clips on a clip player. The first Run
 * call starts the animation and returns a wait; later calls, told apart by isRunning, check
 * whether the clip is still going. Skipping uses the same Start methods with isSkipping set, which
 * shows end results instead of fades. Custom clips on the base layer also put the character in the
 * Custom state, and EndCustom or a reset brings it back to idle.
 */
namespace OV;

public partial class AnimEngine_Legacy
{
    public override bool ActionCharHoldPossible() => true;

    public override void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters)
    {
        // A reset needs no clip, so there is none to take from the parameters.
        if (action.method != AnimMethodChar.ResetToIdle)
        {
            action.AssignClip(parameters);
        }
    }

    public override float ActionCharAnimRun(ActionCharAnim action) =>
        action.isRunning ? AwaitCharClip(action) : Pause(action, StartCharAnim(action, isSkipping: false));

    public override void ActionCharAnimSkip(ActionCharAnim action) => StartCharAnim(action, isSkipping: true);

    public override void ActionSpeechRun(ActionSpeech action) => PlayFaceClips(action, isSkipping: false);

    public override void ActionSpeechSkip(ActionSpeech action) => PlayFaceClips(action, isSkipping: true);

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        // A blend shape has its own target object, while the other methods need both a clip player
        // and a clip.
        if (action.method == AnimMethod.BlendShape)
        {
            action.runtimeShapeObject = action.AssignTarget(parameters, action.shapeObject);
        }
        else
        {
            action.runtimeAnim = action.AssignTarget(parameters, action._anim);
            action.AssignClip(parameters);
        }
    }

    public override string ActionAnimLabel(ActionAnim action) => Label(action._anim, action switch
    {
        { method: AnimMethod.PlayCustom, clip: { } clip } => "Play " + clip.Name,
        { method: AnimMethod.StopCustom, clip: { } clip } => "Stop " + clip.Name,
        { method: AnimMethod.BlendShape } => "Shapekey",
        _ => null,
    });

    public override float ActionAnimRun(ActionAnim action)
    {
        if (!action.isRunning)
        {
            // StartObjectAnim returns the wait without asking whether the action waits;
            // PauseIfWaiting turns it into 0 if not.
            return PauseIfWaiting(action, StartObjectAnim(action, isSkipping: false));
        }

        // Just a played clip is watched. Stopping a clip and changing a shape have had their whole
        // wait by the second call and end here.
        bool isPlaying = action is { method: AnimMethod.PlayCustom, clip: { } clip }
            && action.runtimeAnim.Exists() && action.runtimeAnim.IsPlaying(clip.Name);
        return Pause(action, isPlaying ? action.defaultPauseTime : 0);
    }

    public override void ActionAnimSkip(ActionAnim action) => StartObjectAnim(action, isSkipping: true);

    public override float ActionCharRenderRun(ActionCharRender action)
    {
        RenderScale(action);
        return 0;
    }

    private static ClipWrap WrapOf(AnimPlayMode playMode) => playMode switch
    {
        AnimPlayMode.PlayOnceAndClamp => ClipWrap.ClampForever,
        AnimPlayMode.Loop => ClipWrap.Loop,
        _ => ClipWrap.Once,
    };

    /// <summary>Plays a clip from its start, or shows its last frame when skipping.</summary>
    private static void Play(
        ClipPlayer player, int layer, AnimationClip clip, ClipBlend blend, ClipWrap wrap, float fade, Transform? bone, bool skip)
    {
        AdvGame.CleanUnusedClips(player);
        if (skip)
        {
            AdvGame.PlayAnimClipFrame(player, layer, clip, blend, wrap, 0, bone, 1);
        }
        else
        {
            AdvGame.PlayAnimClip(player, layer, clip, blend, wrap, fade, bone, false);
        }
    }

    /// <returns>The wait of an action that waits.</returns>
    private static float StartObjectAnim(ActionAnim action, bool isSkipping)
    {
        // A fade of 0 makes a skipped shape or stop take effect at once.
        float fade = isSkipping ? 0 : action.fadeTime;
        if (action.method == AnimMethod.BlendShape)
        {
            return ChangeShape(action, fade) ? fade : 0;
        }

        // A missing clip or player gives no wait, so the action ends on its first call.
        if (action.clip is not { } clip || action.runtimeAnim.OrNull() is not { } player)
        {
            return 0;
        }

        if (action.method == AnimMethod.PlayCustom)
        {
            Play(player, 0, clip, action.blendMode, WrapOf(action.playMode), fade, null, isSkipping);
        }
        else
        {
            AdvGame.CleanUnusedClips(player);
            // Blending to a weight of 0 fades the clip out.
            player.Blend(clip.Name, 0, fade);
        }

        return action.defaultPauseTime;
    }

    private float StartCharAnim(ActionCharAnim action, bool isSkipping)
    {
        ClipPlayer? player = character.GetAnimation();
        switch (action.method)
        {
            // A play or stop request without a player or clip falls through to the default and
            // does nothing.
            case AnimMethodChar.PlayCustom when player is not null && action.clip is { } clip:
                PlayCustom(action, player, clip, isSkipping);
                // The first wait is a short pause rather than the clip's length, because
                // AwaitCharClip checks the clip again on each later call.
                return action.willWait ? action.defaultPauseTime : 0;
            case AnimMethodChar.StopCustom when player is not null && action.clip is { } clip:
                // The idle and walk clips are not faded out, since the character's own movement
                // relies on them.
                if (clip != character.idleAnim && clip != character.walkAnim)
                {
                    player.Blend(clip.Name, 0, isSkipping ? 0 : action.fadeTime);
                }

                return action.willWait ? action.fadeTime : 0;
            case AnimMethodChar.ResetToIdle:
                // The clips and state are reset even without a player, which is needed just for
                // the clean-up.
                ReturnToIdle();
                if (player is not null)
                {
                    AdvGame.CleanUnusedClips(player);
                }

                return 0;
            case AnimMethodChar.SetStandard:
                SetStandardClip(action);
                SetStandardSpeed(action);
                SetStandardSound(action);
                return 0;
            default:
                return 0;
        }
    }

    private void PlayCustom(ActionCharAnim action, ClipPlayer player, AnimationClip clip, bool isSkipping)
    {
        if (action.layer == AnimLayer.Base)
        {
            // Marks the body as taken by the action. EndCustom or a reset changes it back to Idle.
            character.charState = CharState.Custom;
            action.blendMode = ClipBlend.Blend;
            // The base layer has its own choice of play modes. It is written back into the action
            // because the skip test below, and AwaitCharClip and EndCustom later, read playMode.
            action.playMode = (AnimPlayMode)action.playModeBase;
        }

        // A clip played once would be over by now, so it isn't started and the character goes
        // straight to its state afterwards. Looping and clamped clips leave a lasting pose, so
        // they are still applied below.
        if (isSkipping && action.playMode == AnimPlayMode.PlayOnce)
        {
            EndCustom(action, player);
            return;
        }

        int layer = AdvGame.GetAnimLayerInt(action.layer);
        Transform? bone = MixingBone(action.layer);
        Play(player, layer, clip, action.blendMode, WrapOf(action.playMode), action.fadeTime, bone, isSkipping);
    }

    private float AwaitCharClip(ActionCharAnim action)
    {
        // Without a clip or player there is nothing to watch, and waiting on would hold the action
        // up.
        if (action.clip is not { } clip || character.GetAnimation() is not { } player)
        {
            return Finish(action);
        }

        // The wait lasts while the clip is enabled and short of its end. A clip that has been
        // removed gives null, fails the pattern and counts as finished. The action is already
        // marked as running, so the pause is returned as it is.
        if (player[clip.Name] is { Enabled: true, NormalizedTime: < 1 })
        {
            return action.defaultPauseTime;
        }

        // Just PlayOnce is faded out; a clamped clip has to keep its last pose.
        if (action.playMode == AnimPlayMode.PlayOnce)
        {
            player.Blend(clip.Name, 0, action.fadeTime);
        }

        EndCustom(action, player);
        return Finish(action);
    }

    private void EndCustom(ActionCharAnim action, ClipPlayer player)
    {
        // Other layers lie over the body's own animation, and a clamped or looping base clip is
        // meant to stay, so in those cases the character's state is left alone.
        if (action is { playMode: AnimPlayMode.PlayOnce, method: AnimMethodChar.PlayCustom, layer: AnimLayer.Base })
        {
            ReturnToIdle();
        }

        AdvGame.CleanUnusedClips(player);
    }

    private void SetStandardClip(ActionCharAnim action)
    {
        switch (action.standard)
        {
            case AnimStandard.Idle:
                // An action without a clip keeps the present one, so it can change just the speed
                // or sound.
                character.idleAnim = action.clip ?? character.idleAnim;
                break;
            case AnimStandard.Walk:
                character.walkAnim = action.clip ?? character.walkAnim;
                break;
            case AnimStandard.Run:
                character.runAnim = action.clip ?? character.runAnim;
                break;
            case AnimStandard.Talk:
                character.talkAnim = action.clip ?? character.talkAnim;
                break;
        }
    }

    /// <summary>
    /// The bone from which the layer's clip is mixed in. The base layer has none, and layers
    /// without an arm of their own use the neck.
    /// </summary>
    private Transform? MixingBone(AnimLayer layer) => layer switch
    {
        AnimLayer.Base => null,
        AnimLayer.UpperBody => character.upperBodyBone,
        AnimLayer.LeftArm => character.leftArmBone,
        AnimLayer.RightArm => character.rightArmBone,
        _ => character.neckBone,
    };

    private void PlayFaceClips(ActionSpeech action, bool isSkipping)
    {
        // Clips for the face apply just when the character is set to a custom face.
        if (character.talkingAnimation != TalkingAnimation.CustomFace || character.GetAnimation() is not { } player)
        {
            return;
        }

        PlayFaceClip(action.headClip, AnimLayer.Head);
        PlayFaceClip(action.mouthClip, AnimLayer.Mouth);

        void PlayFaceClip(AnimationClip? clip, AnimLayer layer)
        {
            if (clip is not null)
            {
                int index = AdvGame.GetAnimLayerInt(layer);
                // Added on top of the body's animation and confined to the neck bone, so that
                // speech doesn't disturb a walk or idle clip.
                Play(player, index, clip, ClipBlend.Additive, ClipWrap.Once, 0, character.neckBone, isSkipping);
            }
        }
    }
}
