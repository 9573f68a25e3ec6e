/*
 * Hands a sprite character's standard and custom animations, and those of single objects, to
 * Sprites2DKitIntegration by name. The standard methods read the character's current names and
 * send them through PlayStandardAnim, which adds the body's direction. An action begins in
 * StartCharAnim or StartObjectAnim, and later passes, marked by isRunning, poll IsPlaying to learn
 * whether the wait goes on. ActionAnimAssignValues has to come before an object's run or skip,
 * because both work on the runtimeAnim2D that it fills in.
 */
namespace OV;

/// <summary>Animates a sprite character through an outside 2D sprite kit.</summary>
public class AnimEngine_Sprites2DKit : NamedSpriteAnimEngine
{
    public override void PlayIdle() => PlayStandardAnim(character.idleAnimSprite);

    public override void PlayWalk() => PlayStandardAnim(character.walkAnimSprite);

    public override void PlayRun() => PlayStandardAnim(character.runAnimSprite);

    /// <summary>
    /// With lip sync the frame comes from the voice, so the picture follows the speech; otherwise
    /// FromStart (-1) plays the animation from its beginning.
    /// </summary>
    public override void PlayTalk() => PlayStandardAnim(
        character.talkAnimSprite, character.LipSyncObject() ? character.GetLipSyncFrame() : Sprites2DKitIntegration.FromStart);

    public override float ActionCharAnimRun(ActionCharAnim action)
    {
        if (action.isRunning)
        {
            // While the animation plays, the next look comes after a sixth of the default pause,
            // so 0.6 seconds would become 0.1. IsAnimationPlaying answers false in this build,
            // which makes the first running pass use 0.
            return Pause(action, IsPlaying(character.spriteChild, action) ? action.defaultPauseTime / 6 : 0);
        }

        return Pause(action, StartCharAnim(action));
    }

    public override void ActionCharAnimSkip(ActionCharAnim action)
    {
        // This describes an animation that the player would have had to wait for. If it plays
        // once, skipping goes straight to the idle state that follows it. A loop has no end to
        // jump to, and an action that does not wait would still be playing, so both are started as
        // usual.
        bool wouldWait = action is { method: AnimMethodChar.PlayCustom, clip2D.Length: > 0, willWait: true };
        if (!wouldWait || action.playMode == AnimPlayMode.Loop)
        {
            StartCharAnim(action);
        }
        else if (action.playMode == AnimPlayMode.PlayOnce)
        {
            character.charState = CharState.Idle;
        }
    }

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        action.runtimeAnim2D = action.AssignTarget(parameters, action._anim2D);

    public override string ActionAnimLabel(ActionAnim action) =>
        Label(action._anim2D, action.method == AnimMethod.PlayCustom ? action.clip2D : null);

    public override float ActionAnimRun(ActionAnim action)
    {
        if (action.isRunning)
        {
            // Returning the length of one frame asks to be called again in the next one, until the
            // animation stops or the sprite is gone.
            return IsPlaying(action.runtimeAnim2D, action) ? Clock.FrameTime : Finish(action);
        }

        return PauseIfWaiting(action, StartObjectAnim(action));
    }

    public override void ActionAnimSkip(ActionAnim action)
    {
        // An action that is already running has started its animation, so it is not started twice.
        // BlendShape is left out because StartObjectAnim would only log a warning for it.
        if (!action.isRunning && action.method != AnimMethod.BlendShape)
        {
            StartObjectAnim(action);
        }
    }

    public override float ActionCharRenderRun(ActionCharRender action)
    {
        RenderScale(action);
        RenderDirections(action);
        return 0;
    }

    protected void PlayStandardAnim(string name, int frame = Sprites2DKitIntegration.FromStart)
    {
        // An empty name means that the character has no such animation, and whatever is showing
        // stays as it is.
        if (name.Length > 0 && character.spriteChild.Exists())
        {
            Sprites2DKitIntegration.PlayAnimation(character.spriteChild, Facing(name, BodyDirection), frame);
        }
    }

    private static bool IsPlaying(Transform? sprite, AnimationAction action) =>
        sprite.Exists() && action.clip2D.Length > 0 && Sprites2DKitIntegration.IsAnimationPlaying(sprite, action.clip2D);

    private static float StartObjectAnim(ActionAnim action)
    {
        // A missing target or clip name ends the action without a wait, before the method is
        // looked at.
        if (!action.runtimeAnim2D.Exists() || action.clip2D.Length == 0)
        {
            return 0;
        }

        switch (action.method)
        {
            case AnimMethod.PlayCustom:
                Sprites2DKitIntegration.PlayAnimation(action.runtimeAnim2D, action.clip2D, wrapMode: action.wrapMode2D);
                return action.defaultPauseTime;
            case AnimMethod.StopCustom:
                Sprites2DKitIntegration.StopAnimation(action.runtimeAnim2D);
                return 0;
            default:
                action.LogWarning("BlendShapes are not available for 2D animation.");
                return 0;
        }
    }

    private float StartCharAnim(ActionCharAnim action)
    {
        switch (action.method)
        {
            // Without a clip name or a sprite this case does not match, so charState stays
            // untouched and the method returns 0.
            case AnimMethodChar.PlayCustom when action.clip2D.Length > 0 && character.spriteChild.Exists():
                bool loops = action.playMode == AnimPlayMode.Loop;
                character.charState = CharState.Custom;
                Sprites2DKitIntegration.PlayAnimation(
                    character.spriteChild, StateName(action), wrapMode: loops ? WrapMode2D.Loop : WrapMode2D.Once);
                // A loop would never let the wait end, so willWait is cleared on the action
                // itself: with Loop, true becomes false and 0 is returned. The other two play
                // modes both play as Once and keep their willWait.
                action.willWait &= !loops;
                return action.willWait ? action.defaultPauseTime : 0;
            case AnimMethodChar.ResetToIdle:
                character.ResetBaseClips();
                break;
            case AnimMethodChar.SetStandard:
                SetStandard(action);
                break;
        }

        return 0;
    }
}
