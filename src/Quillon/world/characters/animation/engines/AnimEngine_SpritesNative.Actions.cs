/*
 * Runs and skips the script actions that animate a sprite character or an object through an
 * animator. The first pass of an action starts a state, and passes with isRunning set go to
 * AwaitCharState for characters or AwaitState for objects until the state has played out. Along
 * the way charState is moved between Custom and Idle, which must stay in step with what the
 * animator shows. A separate head, where the character has one, is kept playing on its own layer
 * during a custom body animation.
 */
namespace OV;

public partial class AnimEngine_SpritesNative
{
    /// <summary>
    /// A skipped animation is entered at 80% of its length, so only its last fifth is still seen.
    /// </summary>
    private const float SkipToNormalisedTime = 0.8f;

    // A wait ends a little early, so that a looping animation is not seen to start again.
    private const float EarlyEndSeconds = 0.1f;

    public override float ActionCharAnimRun(ActionCharAnim action)
    {
        if (action.isRunning)
        {
            return AwaitCharState(action);
        }

        switch (action.method)
        {
            // The guard also fetches the animator, so a missing clip name or animator falls
            // through to the return of 0.
            case AnimMethodChar.PlayCustom when action.clip2D.Length > 0 && character.GetAnimator() is { } animator:
                return PlayCustom(action, animator);
            // The reset is put off here: this pass selects layer 0 and pauses, and AwaitCharState
            // calls ReturnToIdle once the state it watches has run out. The case must stand before
            // the plain ResetToIdle, which would match as well.
            case AnimMethodChar.ResetToIdle when action.idleAfterCustom:
                action.layerInt = 0;
                return Pause(action, action.defaultPauseTime);
            case AnimMethodChar.ResetToIdle:
                ReturnToIdle();
                break;
            case AnimMethodChar.SetStandard:
                SetStandard(action);
                break;
        }

        return 0;
    }

    public override void ActionCharAnimSkip(ActionCharAnim action)
    {
        switch (action.method)
        {
            case AnimMethodChar.SetStandard:
                SetStandard(action);
                break;
            case AnimMethodChar.ResetToIdle:
                ReturnToIdle();
                break;
            // A run that waits and then idles would have ended in the idle state, so skipping sets
            // that at once and plays nothing. It must be tested before the general PlayCustom case
            // below.
            case AnimMethodChar.PlayCustom when action.willWait && action.idleAfter:
                character.charState = CharState.Idle;
                break;
            case AnimMethodChar.PlayCustom when action.clip2D.Length > 0 && character.GetAnimator() is { } animator:
                character.charState = CharState.Custom;
                animator.Play(StateName(action), action.layerInt, SkipToNormalisedTime);
                break;
        }
    }

    public override void ActionSpeechRun(ActionSpeech action)
    {
        // Lines bring their own face animations only under CustomFace. Head and mouth are then
        // handled apart, each on its own layer, so either can be left out.
        if (character.talkingAnimation != TalkingAnimation.CustomFace || character.GetAnimator() is not { } animator)
        {
            return;
        }

        if (action.play2DHeadAnim && action.headClip2D.Length > 0)
        {
            animator.Play(action.headClip2D, action.headLayer);
        }

        if (action.play2DMouthAnim && action.mouthClip2D.Length > 0)
        {
            animator.Play(action.mouthClip2D, action.mouthLayer);
        }
    }

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters) =>
        action.runtimeAnimator = action.AssignTarget(parameters, action.animator);

    public override string ActionAnimLabel(ActionAnim action) =>
        Label(action.animator, action.method == AnimMethod.PlayCustom ? action.clip2D : null);

    public override float ActionAnimRun(ActionAnim action)
    {
        // This is tested before isRunning, so a wait also ends when the animated object disappears
        // halfway.
        if (!action.runtimeAnimator.Exists() || action.clip2D.Length == 0)
        {
            return Finish(action);
        }

        if (action.isRunning)
        {
            return AwaitState(action, action.runtimeAnimator, 1);
        }

        if (action.method == AnimMethod.BlendShape)
        {
            action.LogWarning("BlendShapes not available for 2D animation.");
        }

        return action.method == AnimMethod.PlayCustom ? StartState(action, action.runtimeAnimator, action.clip2D) : 0;
    }

    public override void ActionAnimSkip(ActionAnim action)
    {
        if (action.method == AnimMethod.PlayCustom && action.clip2D.Length > 0)
        {
            action.runtimeAnimator.OrNull()?.Play(action.clip2D, action.layerInt, SkipToNormalisedTime);
        }
    }

    public override float ActionCharRenderRun(ActionCharRender action)
    {
        RenderScale(action);
        RenderDirections(action);
        RenderSortingMap(action);
        return 0;
    }

    /// <summary>
    /// The head goes on moving only while the custom animation has the base layer and the head a
    /// different one; on layer 0 the head would replace the body's animation. The action must also
    /// wait, since the head is refreshed from the running passes.
    /// </summary>
    private bool KeepsHeadMoving(ActionCharAnim action) =>
        HasSeparateHead && character.headLayer != 0 && action is { hideHead: false, willWait: true, layerInt: 0 };

    private float PlayCustom(ActionCharAnim action, Animator animator)
    {
        character.charState = CharState.Custom;
        float wait = StartState(action, animator, StateName(action));
        // Hiding the head wins over moving it. The hiding state is the same for all directions, so
        // no suffix is added.
        if (HasSeparateHead && action.hideHead)
        {
            PlayHeadAnim(hideHeadClip, includeDirection: false);
        }
        else if (KeepsHeadMoving(action))
        {
            PlaySeparateHead();
        }

        return wait;
    }

    private float AwaitCharState(ActionCharAnim action)
    {
        // With no animator left there is nothing to time, so the character is released to idle
        // instead of staying in Custom.
        if (character.GetAnimator() is not { } animator)
        {
            character.charState = CharState.Idle;
            return Finish(action);
        }

        AnimatorStatus state = WatchedState(action, animator);
        // This is the time left in seconds. A state of 2 seconds at 0.25 gives 2 * 0.75 - 0.1 =
        // 1.4; at 0.96 it gives 0.08 - 0.1, which is below zero and ends the wait.
        float remaining = state.Length * (1 - state.NormalizedTime) - EarlyEndSeconds;
        if (remaining > 0 && KeepsHeadMoving(action))
        {
            PlaySeparateHead();
            // The default pause is returned in place of the full remaining time, so that the head
            // is chosen anew at short intervals, for instance when the character begins or stops
            // talking.
            return action.defaultPauseTime;
        }

        if (remaining > 0)
        {
            return remaining;
        }

        // This completes the reset that ActionCharAnimRun put off.
        if (action.method == AnimMethodChar.ResetToIdle)
        {
            ReturnToIdle();
        }
        else if (action.idleAfter)
        {
            character.charState = CharState.Idle;
        }

        return Finish(action);
    }
}
