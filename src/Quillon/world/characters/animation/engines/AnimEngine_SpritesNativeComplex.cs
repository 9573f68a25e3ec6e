/*
 * Steers a sprite character's animator by parameters, so that the animator's own graph picks the
 * picture from speed, turn, angle and direction. Idling, walking and running arrive through
 * SetLocomotion and turns through PlayTurn, and both end in SetParameters, which writes the values
 * together. The head's yaw is written separately by TurnHead.
 */
namespace OV;

/// <summary>Animates a sprite character by setting its animator's parameters, among them its direction.</summary>
public class AnimEngine_SpritesNativeComplex : ParameterAnimEngine
{
    public override void Declare(Char character)
    {
        base.Declare(character);
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
        updateHeadAlways = true;
        // This overwrites the setting on the character itself, so flipping stays off whatever was
        // chosen there.
        character.frameFlipping = OV_2DFrameFlipping.None;
    }

    public override void PlayTurnLeft() => PlayTurn(-1);

    public override void PlayTurnRight() => PlayTurn(1);

    public override void TurnHead(Vector2 angles)
    {
        float yaw = angles.X * Maths.RadToDeg + character.spriteAngle;
        // One full turn at most is added or taken away: 370 becomes 10 and -30 becomes 330, while
        // 0 and 360 stay. This is enough for sums from -360 to 720.
        yaw += yaw > 360 ? -360 : yaw < 0 ? 360 : 0;
        character.GetAnimator()?.SetFloat(character.headYawParameter, character.FlattenSpriteAngle(yaw, character.angleSnapping));
    }

    public override float ActionCharRenderRun(ActionCharRender action)
    {
        RenderScale(action);
        RenderDirections(action);
        RenderSortingMap(action);
        return 0;
    }

    protected override void SetLocomotion(Animator animator) => SetParameters(animator, character.GetMoveSpeed(false), turn: 0);

    protected override void SetStandard(ActionCharAnim action)
    {
        // An empty name keeps the present parameter. Speed and sound belong to movement, so they
        // are set only for MoveSpeedFloat, even when no new name is given.
        if (action.parameterName.Length > 0)
        {
            RenameStandardParameter(action);
        }

        if (action.animatorCharParameter == AnimatorCharParameter.MoveSpeedFloat)
        {
            SetStandardSpeed(action);
            SetStandardSound(action);
        }
    }

    /// <summary>
    /// The clip name is used as it stands, in place of the StateName that the base class would use.
    /// </summary>
    protected override string CustomStateName(ActionCharAnim action) => action.clip2D;

    protected override float StartObjectAnim(ActionAnim action, bool isSkipping)
    {
        // Only a skipped custom animation is treated differently: it is faded in over no time and
        // returns 0, so nothing waits for it. A parameter change still goes to the base class,
        // which passes isSkipping on.
        if (!isSkipping || action is not { methodAnimator: AnimMethodAnimator.PlayCustom, clip2D.Length: > 0 })
        {
            return base.StartObjectAnim(action, isSkipping);
        }

        action.runtimeAnimator.OrNull()?.CrossFade(action.clip2D, 0, action.layerInt);
        return 0;
    }

    /// <summary>
    /// The sign gives the side, -1 for left and 1 for right. The speed is set to 0 so that a former
    /// walking speed does not linger during a turn on the spot.
    /// </summary>
    private void PlayTurn(float turn)
    {
        if (character.GetAnimator() is { } animator)
        {
            SetParameters(animator, moveSpeed: 0, turn);
        }
    }

    private void SetParameters(Animator animator, float moveSpeed, float turn)
    {
        animator.SetFloat(character.moveSpeedParameter, moveSpeed);
        animator.SetFloat(character.turnParameter, turn);
        SetTalkParameters(animator);
        animator.SetFloat(character.angleParameter, character.spriteAngle);
        // Without directions there is no number to give, and the parameter keeps its value.
        if (character.spriteDirectionData.HasDirections())
        {
            animator.SetInt(character.directionParameter, character.GetSpriteDirectionInt(false));
        }
    }
}
