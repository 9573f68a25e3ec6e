/*
 * Turns the character about the vertical axis towards a look direction. SetLookDirection stores
 * the aim, Turn works out newRotation from it, and DoTurn applies that in either the fixed or the
 * ordinary update; an instant turn is applied within Turn itself unless motion control is Manual.
 * Other code should read the facing through TransformRotation, TransformForward and
 * TransformRight, which pick between the transform and the stored copy. ApplyRotation fills that
 * copy in both cases, so the two agree after it.
 */
namespace OV;

public partial class Char
{
    /// <summary>Negative turns at once.</summary>
    public float turnSpeed = 7;

    /// <summary>Degrees; any closer to its look direction, the character counts as not turning.</summary>
    public float turningAngleThreshold = 4;

    /// <summary>The share of turning that is left to the animator while it applies root motion.</summary>
    public float rootTurningFactor;
    public bool turn2DCharactersIn3DSpace = true;

    /// <summary>How hard the character is turning, for animation; negative to the left.</summary>
    [NotAuthored] public float turnFloat;

    private readonly LerpUtils.FloatLerp turnFloatLerp = new();
    private readonly LerpUtils.FloatLerp newAngleLerp = new();
    private readonly LerpUtils.FloatLerp newAngleLinearLerp = new(linearMotion: true);
    /// <summary>
    /// Zero means that there is no aim, and then neither Turn nor DoTurn does anything.
    /// SetLookDirection removes the Y part, so turning stays about the vertical.
    /// </summary>
    private Vector3 lookDirection;
    private Quaternion newRotation = Quaternion.Identity;

    // A character that cannot physically rotate keeps its facing here instead of on its transform.
    private Quaternion actualRotation = Quaternion.Identity;
    private Vector3 actualForward = Vector3.Forward;
    private Vector3 actualRight = Vector3.Right;

    public bool CanPhysicallyRotate => !IsSpriteBased || turn2DCharactersIn3DSpace || motionControl == MotionControl.Manual;

    public Quaternion TransformRotation => CanPhysicallyRotate ? Transform.Rotation : actualRotation;

    public Vector3 TransformForward => CanPhysicallyRotate ? Transform.Forward : actualForward;

    public Vector3 TransformRight => CanPhysicallyRotate ? Transform.Right : actualRight;

    /// <summary>The facing as a direction to move in, which in a 2D scene lies in the screen's plane.</summary>
    private Vector3 FacingInScene => (SceneSettings.IsEngine2D() ? TransformForward.XZ.WithZ(0) : TransformForward).Normalized;

    private bool TurnsLinearly => animEngine is { turningStyle: TurningStyle.Linear };

    /// <summary>
    /// A rootTurningFactor of 0.25 leaves 0.75 of the turning to this code; at 1 nothing is left
    /// and DoTurn does not act.
    /// </summary>
    private float ScriptTurningFactor => GetAnimator() is { ApplyRootMotion: true } ? 1 - rootTurningFactor : 1;

    public virtual float GetTurnFloat() => turnFloat;

    public Quaternion GetFrameRotation() => newRotation;

    public bool IsTurning() =>
        lookDirection != Vector3.Zero
        && Quaternion.Angle(Quaternion.LookRotation(lookDirection), TransformRotation) >= turningAngleThreshold;

    public void SetLookDirection(Vector3 direction, bool isInstant)
    {
        // Remembered so that the event below is raised only for a new direction, not for one that
        // differs merely in length.
        Vector3 before = lookDirection.Normalized;
        lookDirection = direction with { Y = 0 };
        if (Settings is { rotationsAffectedByVerticalReduction: true, movementMethod: MovementMethod.PointAndClick }
            && SceneSettings.IsEngine2D() && !lookDirection.IsNear(TransformForward) && VerticalReductionFactor > 0)
        {
            // Undoes the vertical squeeze: with a factor of 0.5 a Z of 1 becomes 2. The present
            // facing is exempt above, since StopTurning and SetRotation pass it back in and it
            // would be stretched away from itself.
            lookDirection.Z /= VerticalReductionFactor;
        }

        // Done before the event, so that listeners find the turn already worked out.
        if (isInstant)
        {
            Turn(isInstant: true);
        }

        if (!lookDirection.Normalized.IsNear(before))
        {
            KickStarter.eventManager?.Call_OnSetLookDirection(this, lookDirection, isInstant);
        }
    }

    public void SetRotation(float angle) => SetRotation(Quaternion.FromAngleAxis(angle, Vector3.Up));

    public void SetRotation(Quaternion rotation)
    {
        ApplyRotation(rotation);
        // Moves the aim along with the rotation, or later turning would carry the character back
        // to its old aim.
        SetLookDirection(TransformForward, true);
    }

    public void StopTurning()
    {
        SetLookDirection(TransformForward, true);
        newRotation = TransformRotation;
        StopTankTurning();
        ResetAngleEasing();
    }

    /// <summary>
    /// Does nothing here, but StopTurning calls it so that a derived class can end its own turning.
    /// </summary>
    public virtual void StopTankTurning()
    {
    }

    /// <summary>
    /// In radians, 0 along Z and growing towards X, which is also the sense of rotation about the
    /// up axis that Turn builds.
    /// </summary>
    private static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z);

    /// <summary>Works out this frame's rotation, which <see cref="DoTurn"/> then applies.</summary>
    private void Turn(bool isInstant)
    {
        if (lookDirection == Vector3.Zero)
        {
            return;
        }

        // Retro walking snaps as well, except while the character is still turning before it sets
        // off.
        if (isInstant || turnSpeed < 0 || (IsRetroWalking && !IsTurningBeforeWalking()))
        {
            SnapToLookDirection();
            return;
        }

        float current = HeadingOf(TransformForward);
        float target = ChooseWayRound(current, HeadingOf(lookDirection));
        if (Maths.Approximately(target, current))
        {
            // The heading is reached, but the animation value still eases back to 0 instead of
            // dropping.
            turnFloat = turnFloatLerp.Update(turnFloat, 0, turnSpeed);
            newRotation = TransformRotation;
            return;
        }

        // A difference of 1 radian at turnSpeed 7 aims for 0.5 * 7 = 3.5, and 2 radians or more
        // for the full 7.
        turnFloat = turnFloatLerp.Update(turnFloat, Maths.Clamp((target - current) / 2, -1, 1) * turnSpeed, turnSpeed);
        LerpUtils.FloatLerp easing = TurnsLinearly ? newAngleLinearLerp : newAngleLerp;
        float angle = easing.Update(current, target, turnSpeed * ScriptTurningFactor);
        newRotation = Quaternion.FromAngleAxis(float.RadiansToDegrees(angle), Vector3.Up);
    }

    /// <summary>The target heading, in radians, shifted by a full turn to go round the other way where needed.</summary>
    private float ChooseWayRound(float current, float target)
    {
        if (MathF.Abs(target - current) > MathF.PI)
        {
            // From 3 to -3 the plain difference is -6, nearly a full turn; the target becomes -3 +
            // 6.28 = 3.28, leaving only 0.28 to turn.
            target -= MathF.CopySign(MathF.Tau, target - current);
        }

        // A retro sprite turns from one side to the other by its front, not by its back.
        bool changesSide = MathF.Abs(target - current) > MathF.PI / 2 && current * target < 0;
        // From 2 to -1 the short way passes 0, the back. Adding a turn makes the target 5.28, so
        // the heading passes 3.14 and shows the front.
        if (changesSide && retroPathfinding && isTurningBeforeWalking && SceneSettings.IsEngine2D())
        {
            target += MathF.CopySign(MathF.Tau, current);
        }

        return target;
    }

    private void SnapToLookDirection()
    {
        turnFloat = 0;
        newRotation = Quaternion.LookRotation(lookDirection);
        // Under manual control the rotation is worked out but not applied.
        if (motionControl != MotionControl.Manual)
        {
            ApplyRotation(newRotation);
        }

        // Eased progress left from an interrupted turn must not carry over into the next one.
        ResetAngleEasing();
        PrepareSpriteChildForScene();
        SceneObject.Send("OnSnapRotate");
    }

    private void ResetAngleEasing()
    {
        newAngleLerp.Reset();
        newAngleLinearLerp.Reset();
    }

    private void DoTurn(bool fromFixedUpdate)
    {
        // The update kind has to match the way the body moves, so that only one of the two applies
        // the turn. Without an aim newRotation may still be the identity, which would swing the
        // character round.
        if (motionControl == MotionControl.Manual || lookDirection == Vector3.Zero
            || fromFixedUpdate != DoRigidbodyMovement() || ScriptTurningFactor <= 0)
        {
            return;
        }

        if (fromFixedUpdate && ScriptTurningFactor >= 1 && CanPhysicallyRotate)
        {
            // The body is turned in place of the transform, so the stored facing has to be updated
            // separately. This path is taken only when no share of the turning is left to the
            // animator.
            _rigidbody?.TurnTo(newRotation);
            StoreRotation(newRotation);
        }
        else
        {
            ApplyRotation(newRotation);
        }
    }

    private void ApplyRotation(Quaternion rotation)
    {
        // An unchanged rotation is not written to the transform again, but the copy below is
        // stored regardless.
        if (CanPhysicallyRotate && Transform.Rotation != rotation)
        {
            Transform.Rotation = rotation;
        }

        StoreRotation(rotation);
    }

    /// <summary>
    /// All three are set from one rotation together, so the stored forward and right cannot drift
    /// apart from it.
    /// </summary>
    private void StoreRotation(Quaternion rotation) =>
        (actualRotation, actualForward, actualRight) = (rotation, rotation * Vector3.Forward, rotation * Vector3.Right);
}
