/*
 * Drives an animator by writing movement, talking, turning, jumping and head angles into the
 * parameters whose names the character holds. The base class ParameterAnimEngine calls for these
 * through overrides such as SetLocomotion and SetStandard, and the state machine picks the
 * animation. Facial states are the exception: speech actions fade straight to them by name. Blend
 * shapes are handled here, and other object animations are left to the base class.
 */
namespace OV;

/// <summary>Animates a 3D character by setting the parameters of its animator's state machine.</summary>
public class AnimEngine_AnimatorGraph : ParameterAnimEngine
{
    private const float SpeechFadeTime = 0.1f;

    public override bool IKEnabled => true;

    public override void Declare(Char character)
    {
        base.Declare(character);
        // Set after the base call, which resets the turning style to Script.
        turningStyle = TurningStyle.RootMotion;
        updateHeadAlways = character.ikHeadTurning;
    }

    public override void PlayVertical()
    {
        base.PlayVertical();

        // Asked only when it is wanted, because the test complains about a character that has nothing to stand on.
        if (character.isGroundedParameter.Length > 0)
        {
            character.GetAnimator()?.SetBool(character.isGroundedParameter, character.IsGrounded(true));
        }
    }

    public override void PlayJump()
    {
        // For a character that isn't a Player nothing happens, not even the idle fallback of the
        // base engine.
        if (character is Player && character.GetAnimator() is { } animator)
        {
            animator.SetBool(character.jumpParameter, true);
            SetTalkParameters(animator);
        }
    }

    public override void TurnHead(Vector2 angles)
    {
        if (character.GetAnimator() is { } animator)
        {
            animator.SetFloat(character.headYawParameter, angles.X);
            animator.SetFloat(character.headPitchParameter, angles.Y);
        }
    }

    public override void OnSetExpression() => ShowExpressionAsBlendShape();

    public override bool ActionCharHoldPossible() => true;

    public override void ActionSpeechRun(ActionSpeech action)
    {
        FadeFaceTo(action.headClip2D, character.headLayer);
        FadeFaceTo(action.mouthClip2D, character.mouthLayer);
    }

    /// <summary>
    /// Left empty on purpose of effect: the inherited version would run the action and start the
    /// facial fades.
    /// </summary>
    public override void ActionSpeechSkip(ActionSpeech action)
    {
    }

    public override void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        base.ActionAnimAssignValues(action, parameters);
        // The shape object is resolved in addition to what the base class assigns, as it is a
        // separate target that may come from a parameter.
        if (action.methodAnimator == AnimMethodAnimator.BlendShape)
        {
            action.runtimeShapeObject = action.AssignTarget(parameters, action.shapeObject);
        }
    }

    public override string ActionAnimLabel(ActionAnim action) =>
        action.methodAnimator == AnimMethodAnimator.BlendShape
            ? Label(action.animator, "Shapekey")
            : base.ActionAnimLabel(action);

    public override float ActionCharRenderRun(ActionCharRender action)
    {
        RenderScale(action);
        return 0;
    }

    protected override void SetLocomotion(Animator animator)
    {
        animator.SetFloat(character.moveSpeedParameter, character.GetMoveSpeed(true));
        SetTalkParameters(animator);
        animator.SetFloat(character.turnParameter, character.GetTurnFloat());
        if (character is Player)
        {
            // Also clears the value that PlayJump set, once the character has stopped jumping.
            animator.SetBool(character.jumpParameter, character.IsJumping);
        }
    }

    protected override void SetStandard(ActionCharAnim action)
    {
        // An empty name for the move speed keeps the present parameter, so an action can change
        // speed or sound alone. For the other parameters an empty name is passed on.
        bool isMoveSpeed = action.animatorCharParameter == AnimatorCharParameter.MoveSpeedFloat;
        if (!isMoveSpeed || action.parameterName.Length > 0)
        {
            RenameStandardParameter(action);
        }

        if (!isMoveSpeed)
        {
            return;
        }

        // One action carries both speeds: newSpeed is for walking and parameterValue for running.
        // With 0.8 and 1.5, walking is scaled by 0.8 and running by 1.5.
        if (action.changeSpeed)
        {
            (character.walkSpeedScale, character.runSpeedScale) = (action.newSpeed, action.parameterValue);
        }

        SetStandardSound(action);
    }

    protected override float StartObjectAnim(ActionAnim action, bool isSkipping)
    {
        if (action.methodAnimator != AnimMethodAnimator.BlendShape)
        {
            return base.StartObjectAnim(action, isSkipping);
        }

        // Without a shape to change there is nothing to wait for. Otherwise a waiting action lasts
        // as long as the fade.
        return ChangeShape(action, action.fadeTime) ? PauseIfWaiting(action, action.fadeTime) : 0;
    }

    private void FadeFaceTo(string state, int layer)
    {
        // An empty name means that the action leaves this part of the face as it is.
        if (state.Length > 0)
        {
            character.GetAnimator()?.CrossFade(state, SpeechFadeTime, layer);
        }
    }
}
