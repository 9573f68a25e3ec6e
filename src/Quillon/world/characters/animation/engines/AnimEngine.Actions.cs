/*
 * Gives the actions their default behaviour and the helpers that the engines share. An action
 * calls its Run method repeatedly: the returned number is the wait before the next call, and
 * isRunning tells a first call from a later one. Pause, PauseIfWaiting and Finish keep that flag
 * and the returned wait in step. StartState and AwaitState form a pair for animator states, joined
 * by the action's RuntimeState. The Render helpers apply the parts of a render action to the
 * character.
 */
namespace OV;

// The part of the animate, speech and render actions that depends on the kind of animation.
public partial class AnimEngine
{
    public virtual void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters)
    {
    }

    public virtual float ActionCharAnimRun(ActionCharAnim action) => 0;

    /// <summary>
    /// Skipping means running unless an engine overrides it, so an engine whose Run fades or waits
    /// needs its own version.
    /// </summary>
    public virtual void ActionCharAnimSkip(ActionCharAnim action) => ActionCharAnimRun(action);

    public virtual bool ActionCharHoldPossible() => false;

    public virtual void ActionSpeechRun(ActionSpeech action)
    {
    }

    public virtual void ActionSpeechSkip(ActionSpeech action) => ActionSpeechRun(action);

    public virtual string ActionAnimLabel(ActionAnim action) => "";

    public virtual void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
    }

    public virtual float ActionAnimRun(ActionAnim action) => 0;

    public virtual void ActionAnimSkip(ActionAnim action) => ActionAnimRun(action);

    public virtual float ActionCharRenderRun(ActionCharRender action) => 0;

    /// <summary>Keeps the action running for as long as it asks for a wait.</summary>
    protected static float Pause(Action action, float wait)
    {
        // A wait of 0 ends the action, so a waiting action with a fade time of 0 is over at once.
        action.isRunning = wait != 0;
        return wait;
    }

    protected static float PauseIfWaiting(Action action, float wait) => Pause(action, action.willWait ? wait : 0);

    protected static float Finish(Action action) => Pause(action, 0);

    /// <summary>
    /// A target "Door" with the detail "Shapekey" gives "Door - Shapekey", and without a detail
    /// just "Door".
    /// </summary>
    protected static string Label(EngineObject? target, string? detail) =>
        !target.Exists() ? "" : string.IsNullOrEmpty(detail) ? target.Name : $"{target.Name} - {detail}";

    /// <summary>Fades into a state; a waiting action is first looked at again once the animator has taken it up.</summary>
    protected static float StartState(AnimationAction action, Animator animator, string state)
    {
        // AwaitState finds the state again by this name on later calls.
        action.RuntimeState = state;
        animator.CrossFade(state, action.fadeTime, action.layerInt);
        // Two fixed steps, so 0.04 seconds for a step of 0.02.
        return PauseIfWaiting(action, Clock.FixedStep * 2);
    }

    /// <summary>
    /// Looks again after a sixth of the usual pause until the state's time reaches normalisedEnd. A
    /// missing animator or a state without length ends the action, so it can't wait for ever.
    /// </summary>
    protected static float AwaitState(AnimationAction action, Animator? animator, float normalisedEnd) =>
        animator.Exists() && WatchedState(action, animator) is { Length: > 0 } state && state.NormalizedTime < normalisedEnd
            ? Pause(action, action.defaultPauseTime / 6)
            : Finish(action);

    /// <summary>While the action's state fades in, the current one is still the old state, whose time says nothing.</summary>
    protected static AnimatorStatus WatchedState(AnimationAction action, Animator animator) =>
        animator.GetNextState(action.layerInt) is var next && next.IsNamed(action.RuntimeState)
            ? next
            : animator.GetCurrentState(action.layerInt);

    /// <returns>Whether there was a blend shape to change.</returns>
    protected static bool ChangeShape(ActionAnim action, float seconds)
    {
        // A negative key means that no shape was chosen.
        if (action.shapeKey < 0 || !action.runtimeShapeObject.Exists())
        {
            return false;
        }

        action.runtimeShapeObject.Change(action.shapeKey, action.shapeValue, seconds);
        return true;
    }

    protected string StateName(ActionCharAnim action) =>
        action.includeDirection ? action.clip2D + character.GetSpriteDirection(false) : action.clip2D;

    protected void ReturnToIdle()
    {
        character.ResetBaseClips();
        character.charState = CharState.Idle;
    }

    protected void SetStandardSpeed(ActionCharAnim action)
    {
        // Walking and running are the standards that have a speed; for the others the request is
        // ignored.
        if (action.changeSpeed && action.standard == AnimStandard.Walk)
        {
            character.walkSpeedScale = action.newSpeed;
        }
        else if (action.changeSpeed && action.standard == AnimStandard.Run)
        {
            character.runSpeedScale = action.newSpeed;
        }
    }

    protected void SetStandardSound(ActionCharAnim action)
    {
        if (action.changeSound && action.standard == AnimStandard.Walk)
        {
            character.walkSound = action.newSound;
        }
        else if (action.changeSound && action.standard == AnimStandard.Run)
        {
            character.runSound = action.newSound;
        }
    }

    protected void RenderScale(ActionCharRender action)
    {
        if (action.renderLock_scale == RenderLock.NoChange)
        {
            return;
        }

        // Release clears the lock and leaves the scale at its last value here.
        character.lockScale = action.renderLock_scale == RenderLock.Set;
        // The scale is a percentage, so 150 becomes 1.5. It goes to the sprite where there is one,
        // and otherwise to the character's own transform.
        if (character.lockScale && (isSpriteBased || character.spriteChild.Exists()))
        {
            character.spriteScale = action.scale / 100f;
        }
        else if (character.lockScale)
        {
            character.Transform.LocalScale = new Vector3(action.scale / 100f);
        }
    }

    protected void RenderDirections(ActionCharRender action)
    {
        if (action.renderLock_direction == RenderLock.Set)
        {
            character.SetSpriteDirection(action.direction);
        }
        else if (action.renderLock_direction == RenderLock.Release)
        {
            character.lockDirection = false;
        }

        // Independent of the lock above: an action can replace the set of drawings while leaving
        // the direction alone.
        if (action.setNewDirections)
        {
            // A copy, so that later changes to the character's directions don't reach back into
            // the action.
            character._spriteDirectionData = new SpriteDirectionData(action.spriteDirectionData);
        }
    }

    protected void RenderSortingMap(ActionCharRender action)
    {
        if (action.renderLock_sortingMap == RenderLock.NoChange)
        {
            return;
        }

        // Release hands the followers back to the scene's own map, which is null when there are no
        // scene settings.
        SortingMap? map = action.renderLock_sortingMap == RenderLock.Set
            ? action.RuntimeSortingMap
            : KickStarter.sceneSettings?.sortingMap;
        foreach (FollowSortingMap follower in character.GetAllInChildren<FollowSortingMap>())
        {
            follower.SetSortingMap(map);
        }
    }
}
