/*
 * Drives an animator by writing parameters and leaves the choice of animation to its graph. The
 * standard methods meet in SetLocomotion, where a derived engine writes its own values. Character
 * and object actions start in StartCharAnim and StartObjectAnim, and running passes then wait for
 * a state or finish. The parameter names live on the character, so they can be renamed by an
 * action and saved like the animation names of other engines.
 */
namespace OV;

/// <summary>What the engines share that steer an animator by its parameters. An empty parameter name is ignored.</summary>
public abstract class ParameterAnimEngine : AnimEngine
{
    /// <summary>
    /// A character's custom state counts as over slightly before its end, whereas objects are
    /// awaited up to 1.
    /// </summary>
    private const float CharStateEnd = 0.98f;

    /// <summary>
    /// Idling, walking and running make the same call, since the difference lies in the speed that
    /// the derived engine writes.
    /// </summary>
    public override void PlayIdle() => SetLocomotion();

    public override void PlayWalk() => SetLocomotion();

    public override void PlayRun() => SetLocomotion();

    /// <summary>
    /// Talking shows through the talk parameters that SetTalkParameters writes, not through an
    /// animation of its own. Calling PlayIdle means that an engine overriding it changes talking
    /// too.
    /// </summary>
    public override void PlayTalk() => PlayIdle();

    public override void PlayVertical() =>
        character.GetAnimator()?.SetFloat(character.verticalMovementParameter, character.GetHeightChange());

    /// <summary>
    /// Only a parameter change has a value to resolve, and this must happen before the run or skip
    /// that writes it.
    /// </summary>
    public override void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters)
    {
        if (action.methodAnimator == AnimMethodCharAnimator.ChangeParameterValue)
        {
            action.AssignParameterValue(parameters);
        }
    }

    public override float ActionCharAnimRun(ActionCharAnim action) =>
        action.isRunning ? AwaitState(action, character.GetAnimator(), CharStateEnd) : StartCharAnim(action, isSkipping: false);

    public override void ActionCharAnimSkip(ActionCharAnim action)
    {
        // A running action has already been started, so starting it again would play its state or
        // apply its parameter twice. Finish is called in both cases.
        if (!action.isRunning)
        {
            StartCharAnim(action, isSkipping: true);
        }

        Finish(action);
    }

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        // The target is resolved for all methods, because running and skipping use runtimeAnimator
        // and not the animator set on the action.
        action.runtimeAnimator = action.AssignTarget(parameters, action.animator);
        if (action.methodAnimator == AnimMethodAnimator.ChangeParameterValue)
        {
            action.AssignParameterValue(parameters);
        }
    }

    public override string ActionAnimLabel(ActionAnim action) =>
        Label(action.animator, action.methodAnimator == AnimMethodAnimator.ChangeParameterValue ? action.parameterName : null);

    public override float ActionAnimRun(ActionAnim action)
    {
        if (!action.isRunning)
        {
            return StartObjectAnim(action, isSkipping: false);
        }

        // Only a custom state takes time to play out. Other methods did their work in the first
        // pass, so a running one is finished at once.
        return action.methodAnimator == AnimMethodAnimator.PlayCustom
            ? AwaitState(action, action.runtimeAnimator, 1)
            : Finish(action);
    }

    public override void ActionAnimSkip(ActionAnim action)
    {
        if (!action.isRunning)
        {
            StartObjectAnim(action, isSkipping: true);
        }

        Finish(action);
    }

    /// <summary>
    /// The fields of SavedAnims are reused for parameter names: Walk holds the move speed, Talk the
    /// talk and Run the turn parameter. Idle has no counterpart and stays null. LoadStandardAnims
    /// reads them back by the same scheme, so the two must change together.
    /// </summary>
    protected override SavedAnims? SaveStandardAnims(Char owner) =>
        new(null, owner.moveSpeedParameter, owner.talkParameter, owner.turnParameter);

    protected override void LoadStandardAnims(Char owner, SavedAnims names) =>
        (owner.moveSpeedParameter, owner.talkParameter, owner.turnParameter) = (names.Walk, names.Talk, names.Run);

    protected abstract void SetLocomotion(Animator animator);

    protected abstract void SetStandard(ActionCharAnim action);

    protected virtual string CustomStateName(ActionCharAnim action) => StateName(action);

    protected virtual float StartObjectAnim(ActionAnim action, bool isSkipping)
    {
        // With no animator nothing can be set or played, and 0 asks for no wait.
        if (action.runtimeAnimator.OrNull() is not { } animator)
        {
            return 0;
        }

        if (action.methodAnimator == AnimMethodAnimator.ChangeParameterValue)
        {
            action.SetParameter(animator, isSkipping);
        }

        // A parameter change also comes through here and gets 0, as it takes effect at once.
        return action is { methodAnimator: AnimMethodAnimator.PlayCustom, clip2D.Length: > 0 }
            ? StartState(action, animator, action.clip2D)
            : 0;
    }

    protected void SetTalkParameters(Animator animator)
    {
        animator.SetBool(character.talkParameter, character.isTalking);
        // The phoneme and the expression are written only where the character uses them; otherwise
        // those parameters keep their last values.
        if (character.LipSyncObject())
        {
            animator.SetInt(character.phonemeParameter, character.GetLipSyncFrame());
        }

        if (character.useExpressions)
        {
            animator.SetInt(character.expressionParameter, character.GetExpressionID());
        }
    }

    protected void RenameStandardParameter(ActionCharAnim action)
    {
        // Only the names of these three parameters can be replaced; other choices change nothing.
        // An empty name is not caught here, so the caller has to test for it first.
        switch (action.animatorCharParameter)
        {
            case AnimatorCharParameter.MoveSpeedFloat:
                character.moveSpeedParameter = action.parameterName;
                break;
            case AnimatorCharParameter.TalkBool:
                character.talkParameter = action.parameterName;
                break;
            case AnimatorCharParameter.TurnFloat:
                character.turnParameter = action.parameterName;
                break;
        }
    }

    /// <summary>
    /// Fetches the animator once for the derived engine's overload, which can therefore count on
    /// having one.
    /// </summary>
    private void SetLocomotion()
    {
        if (character.GetAnimator() is { } animator)
        {
            SetLocomotion(animator);
        }
    }

    private float StartCharAnim(ActionCharAnim action, bool isSkipping)
    {
        // SetStandard changes the character and works without an animator. The other two methods
        // need one, and PlayCustom also a clip name; if either is missing, no case matches and the
        // action ends with 0.
        switch (action.methodAnimator)
        {
            case AnimMethodCharAnimator.SetStandard:
                SetStandard(action);
                break;
            case AnimMethodCharAnimator.ChangeParameterValue when character.GetAnimator() is { } animator:
                action.SetParameter(animator, isSkipping);
                break;
            case AnimMethodCharAnimator.PlayCustom when action.clip2D.Length > 0 && character.GetAnimator() is { } animator:
                // CustomStateName lets a derived engine decide how the clip name becomes a state
                // name.
                return StartState(action, animator, CustomStateName(action));
        }

        return 0;
    }
}
