/*
 * Turns a character's head towards a target, through the animation engine or through look-at IK.
 * SetHeadTurnTarget stores whom to look at and why, CalculateHeadTurn turns that into
 * targetHeadAngles and a weight, and AnimateHeadTurn moves actualHeadAngles after them.
 * OnAnimatorIK then applies the look-at point and both hand controllers. A timeline override has
 * its own target and weight and goes before the normal target there.
 */
namespace OV;

public partial class Char
{
    private const float MaxHeadYaw = 70;
    private const float MaxSpriteHeadYaw = 100;
    private const float MaxHeadPitch = 50;

    // The degrees that an animation engine receives as 1.
    private const float AnimatedYawRange = 60;
    private const float AnimatedPitchRange = 30;

    /// <summary>
    /// Used when there is no neckBone: a body 2 units high has its head taken to be 1.6 above the
    /// character's position.
    /// </summary>
    private const float HeadHeightShare = 0.8f;
    private const float HeadSettledAngle = 0.1f;

    public float headTurnSpeed = 4;

    /// <summary>Turn the head through the animator's look-at IK instead of the animation engine.</summary>
    public bool ikHeadTurning;
    public float headIKTurnFactor = 1;
    public float bodyIKTurnFactor;
    public float eyesIKTurnFactor = 1;
    public Transform? neckBone;

    /// <summary>
    /// None means that the head is relaxing, even if headTurnTarget is still set.
    /// </summary>
    [NotAuthored] public HeadFacing headFacing = HeadFacing.None;
    [NotAuthored] public Transform? headTurnTarget;
    [NotAuthored] public Vector3 headTurnTargetOffset;

    private readonly LerpUtils.Vector2Lerp targetHeadAnglesLerp = new();
    private readonly LerpUtils.Vector2Lerp actualHeadAnglesLerp = new();
    private readonly LerpUtils.FloatLerp headTurnWeightLerp = new();

    // X is yaw and Y is pitch.
    private Vector2 targetHeadAngles;
    /// <summary>
    /// In degrees when ikHeadTurning is on, otherwise as proportions of the animated ranges, like
    /// targetHeadAngles.
    /// </summary>
    private Vector2 actualHeadAngles;
    private float headTurnWeight;

    private bool timelineHeadTurnOverride;
    private Transform? timelineHeadTurnTarget;
    private Vector3 timelineHeadTurnTargetOffset;
    private float timelineHeadTurnWeight;
    private bool isUnderTimelineControl;

    private Vector3 HeadPosition => neckBone.Exists()
        ? neckBone.Position
        : Transform.Position + (Vector3.Up * (HeadHeightShare * BodyHeight));

    /// <summary>
    /// The character controller's height is preferred to the capsule's. With neither, the height is
    /// 0 and the head is taken to be at the character's position.
    /// </summary>
    private float BodyHeight => (_characterController?.Height ?? capsuleCollider?.Height ?? 0) * Transform.LocalScale.Y;

    public virtual void SetHeadTurnTarget(
        Transform? target, Vector3 offset, bool isInstant, HeadFacing facing = HeadFacing.Manual)
    {
        // A hotspot may not take the head away from a manual target, but a manual target may
        // replace a hotspot.
        if (facing == HeadFacing.Hotspot && headFacing == HeadFacing.Manual)
        {
            return;
        }

        // Clearing keeps the old target, so a relaxed head counts as a change; otherwise setting
        // the same target again would raise no event.
        bool hasChanged = target != headTurnTarget || !offset.IsNear(headTurnTargetOffset) || headFacing == HeadFacing.None;
        (headTurnTarget, headTurnTargetOffset, headFacing) = (target, offset, facing);
        if (isInstant)
        {
            // The angles must be worked out first, because SnapHeadMovement copies them as they
            // are.
            CalculateHeadTurn();
            SnapHeadMovement();
        }

        if (hasChanged || isInstant)
        {
            KickStarter.eventManager?.Call_OnSetHeadTurnTarget(this, target, offset, isInstant);
        }
    }

    /// <summary>Relaxes the head only when it is turned for the given reason.</summary>
    public void ClearHeadTurnTarget(bool isInstant, HeadFacing facing)
    {
        if (headFacing == facing)
        {
            ClearHeadTurnTarget(isInstant);
        }
    }

    public void ClearHeadTurnTarget(bool isInstant)
    {
        // The target itself is kept, since OnAnimatorIK needs it to exist while the weight fades
        // to 0.
        headFacing = HeadFacing.None;
        if (isInstant)
        {
            targetHeadAngles = Vector2.Zero;
            SnapHeadMovement();
            // Has to come after SnapHeadMovement, which sets the weight to 1.
            headTurnWeight = 0;
        }

        KickStarter.eventManager?.Call_OnClearHeadTurnTarget(this, isInstant);
    }

    /// <summary>
    /// Vector3.Zero stands for no target.
    /// </summary>
    public Vector3 GetHeadTurnTarget() =>
        headFacing != HeadFacing.None && headTurnTarget.Exists() ? headTurnTarget.Position + headTurnTargetOffset : Vector3.Zero;

    public bool IsMovingHead()
    {
        Vector2 gap = Vector2.Abs(actualHeadAngles - targetHeadAngles);
        // AnimUpdate relies on this to stop turning the head once both axes are close enough.
        return gap.X >= HeadSettledAngle || gap.Y >= HeadSettledAngle;
    }

    public void SnapHeadMovement()
    {
        headTurnWeightLerp.Reset();
        headTurnWeight = 1;
        // With no gap left, AnimateHeadTurn passes the final angles to the engine at once.
        actualHeadAngles = targetHeadAngles;
        AnimateHeadTurn();
    }

    /// <summary>Works out the angles that the head is to move to.</summary>
    public void CalculateHeadTurn()
    {
        if (headFacing == HeadFacing.None || !headTurnTarget.Exists())
        {
            // Without a target, angles and weight ease back to zero together instead of dropping.
            targetHeadAngles = targetHeadAnglesLerp.Update(targetHeadAngles, Vector2.Zero, headTurnSpeed);
            headTurnWeight = headTurnWeightLerp.Update(headTurnWeight, 0, headTurnSpeed);
            return;
        }

        targetHeadAnglesLerp.Reset();
        headTurnWeight = headTurnWeightLerp.Update(headTurnWeight, 1, headTurnSpeed);

        Vector3 facing = TransformForward;
        // The horizontal direction to the target, with the offset's height left out, so that yaw
        // and pitch can be measured apart.
        Vector3 level = ToFacingPlane(headTurnTarget.Position - Transform.Position) + (headTurnTargetOffset with { Y = 0 });
        float yaw = MathF.Min(Vector3.Angle(facing, level), IsSpriteBased ? MaxSpriteHeadYaw : MaxHeadYaw);
        // Vector3.Angle has no sign, so the cross product supplies the side: facing +Z, a target
        // towards +X gives a positive yaw.
        yaw = Vector3.Cross(facing, level).Y < 0 ? -yaw : yaw;

        Vector3 sight = GetHeadTurnTarget() - HeadPosition;
        // The angle between the line from the head to the target and the level direction; the next
        // line makes it negative for a target below the head.
        float pitch = MathF.Min(Vector3.Angle(sight, level), MaxHeadPitch);
        pitch = sight.Y < 0 ? -pitch : pitch;

        // 1 for a target straight ahead, 0.5 at the side and 0 directly behind, so that
        // engine-driven pitch fades as the target moves round the character.
        float inFront = 0.5f + (0.5f * Vector3.Dot(facing, level.Normalized));
        // IK keeps degrees. For the engine, a yaw of 45 becomes 0.75, and a pitch of 15 at that
        // yaw becomes about 0.43, since inFront is about 0.85.
        targetHeadAngles = ikHeadTurning ? new(yaw, pitch) : new(yaw / AnimatedYawRange, pitch * inFront / AnimatedPitchRange);
    }

    public void AnimateHeadTurn()
    {
        if (!ikHeadTurning)
        {
            // The engine gets the angles as they stand before this call's step below.
            animEngine?.TurnHead(actualHeadAngles);
        }

        // In gameplay, a head whose weight has faded out returns more slowly: with headTurnSpeed
        // at 4 the rate is 3 instead of 5.
        bool isDriftingBack = Maths.Approximately(headTurnWeight, 0) && IsInGameplay;
        float rate = (isDriftingBack ? 0.75f : 1.25f) * headTurnSpeed;
        actualHeadAngles = actualHeadAnglesLerp.Update(actualHeadAngles, targetHeadAngles, rate);
    }

    /// <summary>
    /// Builds a point ahead of the head, turned by the yaw and raised for the pitch. Asin is
    /// defined only up to 1, so the pitch must stay below about 57.3 degrees; MaxHeadPitch gives
    /// 0.87 radians at most.
    /// </summary>
    public Vector3 CalculateIKHeadTurnPosition() =>
        HeadPosition
        + (Quaternion.FromAngleAxis(actualHeadAngles.X, Vector3.Up) * TransformForward)
        + (Vector3.Up * MathF.Asin(float.DegreesToRadians(actualHeadAngles.Y)));

    /// <summary>The offset is in the target's own space.</summary>
    public void SetTimelineHeadTurnOverride(Transform? target, Vector3 offset, float weight)
    {
        if (!target.Exists())
        {
            ReleaseTimelineHeadTurnOverride();
            return;
        }

        // Offset and weight may change from call to call without an event; only a new override or
        // another target raises one.
        bool hasChanged = !timelineHeadTurnOverride || target != timelineHeadTurnTarget;
        timelineHeadTurnOverride = true;
        (timelineHeadTurnTarget, timelineHeadTurnTargetOffset, timelineHeadTurnWeight) = (target, offset, weight);
        if (hasChanged)
        {
            KickStarter.eventManager?.Call_OnSetHeadTurnTarget(this, target, offset, true);
        }

        if (animEngine is not { IKEnabled: true })
        {
            OVDebug.LogWarning(
                $"Character {GetName(0)} will not be able to respond to the head-turning Timeline track " +
                "because they do not have IK head-turning enabled.",
                this);
        }
    }

    public void ReleaseTimelineHeadTurnOverride()
    {
        // Raises the event only if an override was in force, so repeated releases stay silent.
        if (timelineHeadTurnOverride)
        {
            timelineHeadTurnOverride = false;
            KickStarter.eventManager?.Call_OnClearHeadTurnTarget(this, true);
        }
    }

    public void OnEnterTimeline(TimelineDirector director, int trackIndex) => SetTimelineControl(true, director, trackIndex);

    public void OnExitTimeline(TimelineDirector director, int trackIndex) => SetTimelineControl(false, director, trackIndex);

    protected override void OnAnimatorIK(int layer)
    {
        if (animEngine is not { IKEnabled: true } || GetAnimator() is not { } animator)
        {
            return;
        }

        // The timeline's target wins and does not need ikHeadTurning, whereas the normal target
        // does.
        if (timelineHeadTurnOverride && timelineHeadTurnTarget.Exists())
        {
            LookAt(animator, timelineHeadTurnTarget.TransformPoint(timelineHeadTurnTargetOffset), timelineHeadTurnWeight);
        }
        else if (ikHeadTurning && headTurnWeight > 0 && headTurnTarget.Exists())
        {
            LookAt(animator, CalculateIKHeadTurnPosition(), headTurnWeight);
        }

        // Hands are handled whether or not the head is looking at something.
        leftHandIKController.OnAnimatorIK(animator, IKGoal.LeftHand);
        rightHandIKController.OnAnimatorIK(animator, IKGoal.RightHand);
    }

    private void LookAt(Animator animator, Vector3 point, float weight)
    {
        animator.SetLookAtPosition(point);
        animator.SetLookAtWeight(weight, bodyIKTurnFactor, headIKTurnFactor, eyesIKTurnFactor);
    }

    private void SetTimelineControl(bool isControlled, TimelineDirector director, int trackIndex)
    {
        // Several enter calls in a row raise one event, and so do several exits, because only a
        // change of state is reported.
        if (isUnderTimelineControl != isControlled)
        {
            isUnderTimelineControl = isControlled;
            KickStarter.eventManager?.Call_OnCharacterTimeline(this, director, trackIndex, isControlled);
        }
    }
}
