/*
 * Works out how fast the character moves, from setting off to coming to rest. SpeedUpdate chooses
 * by charState: Move eases moveSpeed towards the target for the gait, Idle zeroes it, and other
 * states slow down through Decelerate, which ends in Idle unless the state is Custom. Where
 * accurate destinations apply, AccurateAcc ties the speed to the distance left and covers the last
 * stretch by moving the transform itself. GetMoveSpeed applies the reductions for walls and facing
 * only when the speed is read, so moveSpeed stays free of them.
 */
namespace OV;

public partial class Char
{
    private const float LinearBrakingFactor = 3;
    private const float ReductionEasingRate = 10;

    /// <summary>Stands for no destination.</summary>
    private static readonly Vector3 defaultExactDestination = new(0, 0, 1234.5f);

    /// <summary>Units per second. With the animator on the character's own object, the speed is this squared.</summary>
    public float walkSpeedScale = 2;
    public float runSpeedScale = 6;
    public float reverseSpeedFactor = 1;
    public float acceleration = 6;

    /// <summary>0 or less uses <see cref="acceleration"/>.</summary>
    public float deceleration;

    public bool doWallReduction;
    public string wallLayer = "Default";
    public float wallDistance = 0.5f;

    /// <summary>A wall slows only the animation, not the character.</summary>
    public bool wallReductionOnlyParameter = true;

    /// <summary>
    /// Holds the speed before reductions and without the sign for reversing; GetMoveSpeed adds
    /// both.
    /// </summary>
    protected float moveSpeed;

    private readonly LerpUtils.FloatLerp moveSpeedLerp = new();
    private readonly LerpUtils.FloatLerp nonFacingFactorLerp = new();
    private readonly LerpUtils.FloatLerp wallReductionLerp = new();
    private readonly LerpUtils.Vector3Lerp exactPositionLerp = new();
    private Vector3 exactDestination = defaultExactDestination;
    /// <summary>
    /// True while AccurateAcc places the character directly instead of leaving it to its speed.
    /// </summary>
    private bool isExactLerping;
    /// <summary>
    /// The distance at the previous braking step, used to notice that the character is moving away
    /// again. Infinity lets the first comparison of a new stop succeed.
    /// </summary>
    private float lastDist = float.PositiveInfinity;
    private float nonFacingFactor = 1;
    private float wallReductionFactor = 1;
    private Vector3 wallRayOrigin;
    /// <summary>
    /// How far ahead of wallRayOrigin the ray starts: the body's radius, so that the distance
    /// counts from its surface and not its middle.
    /// </summary>
    private float wallRayForward;

    [NotAuthored]
    public bool isRunning { get; set; }

    protected bool IsClosingOnExactDestination => AccurateDestination() && WillStopAtNextNode();

    /// <summary>
    /// With the default speeds of 2 and 6 this is 3. A walk speed of 0 would divide by zero, so it
    /// gives 1.
    /// </summary>
    private float RunRatio => walkSpeedScale > 0 ? runSpeedScale / walkSpeedScale : 1;

    private float GaitRatio => isRunning ? RunRatio : 1;

    private float GaitSpeed => isRunning ? runSpeedScale : walkSpeedScale;

    public float GetDeceleration() => deceleration > 0 ? deceleration : acceleration;

    /// <summary>The speed that animations go by; negative while reversing.</summary>
    public float GetMoveSpeed(bool reduceNonFacing = false)
    {
        // AccurateAcc is then setting the position itself, so no speed is reported on top of it.
        if (isExactLerping && charState == CharState.Decelerate)
        {
            return 0;
        }

        // Reversing returns early, so neither the wall nor the facing reduction applies: a speed
        // of 2 with a factor of 0.5 gives -1.
        if (isReversing)
        {
            return -moveSpeed * reverseSpeedFactor;
        }

        float speed = doWallReduction ? moveSpeed * wallReductionFactor : moveSpeed;
        if (!reduceNonFacing)
        {
            return speed;
        }

        // Reading has a side effect here: each call with reduceNonFacing moves the stored factor
        // one easing step further.
        nonFacingFactor = nonFacingFactorLerp.Update(nonFacingFactor, GetNonFacingReductionFactor(), ReductionEasingRate);
        return speed * nonFacingFactor;
    }

    public void StartDecelerating()
    {
        // Retro movement has no slowing down, so it goes straight to rest.
        if (retroPathfinding)
        {
            StopDead();
        }
        else
        {
            charState = CharState.Decelerate;
        }
    }

    protected virtual void Accelerate()
    {
        if (IsClosingOnExactDestination)
        {
            // While still walking the speed may already drop near the destination, but canStop:
            // false keeps this call from moving the character or ending the walk.
            AccurateAcc(GetTargetSpeed(), canStop: false);
        }
        else
        {
            EaseSpeed(GetTargetSpeed(), acceleration);
        }
    }

    protected float GetTargetSpeed()
    {
        // The two cases use different units. On the root the target is the gait's own speed, 2 or
        // 6 by default; otherwise it is relative to walking, so a direction of length 1 gives 1
        // for a walk and 3 for a run.
        if (animatorIsOnRoot)
        {
            return GaitSpeed;
        }

        return AnimationControlledByAnimationShot ? GaitRatio : moveDirection.Length() * GaitRatio;
    }

    protected void EaseSpeed(float target, float rate) => moveSpeed = moveSpeedLerp.Update(moveSpeed, target, rate);

    private void SpeedUpdate()
    {
        // charState plays no part here, so Idle does not zero the speed while a shot controls the
        // animation.
        if (AnimationControlledByAnimationShot)
        {
            EaseSpeed(GetTargetSpeed(), acceleration);
            return;
        }

        switch (charState)
        {
            case CharState.Idle:
                endedAt = null;
                if (moveSpeed > 0)
                {
                    lastDist = float.PositiveInfinity;
                    ZeroSpeed();
                }

                isExactLerping = false;
                break;
            case CharState.Move:
                // Only the slowing down that follows a walk stops short of where it ended.
                endedAt = null;
                lastDist = float.PositiveInfinity;
                Accelerate();
                break;
            default:
                Decelerate();
                break;
        }
    }

    private void Decelerate()
    {
        // Linear turning brakes at three times the usual rate and passes over the accurate stop.
        if (TurnsLinearly)
        {
            EaseSpeed(0, LinearBrakingFactor * GetDeceleration());
        }
        else if (charState == CharState.Decelerate && AccurateDestination() && !CanBeDirectControlled())
        {
            // The present speed serves as the target, so the distance share can only hold it or
            // bring it down.
            AccurateAcc(moveSpeed, canStop: true);
        }
        else
        {
            // Once an ordinary stop begins the destination is dropped, so AccurateDestination
            // stays false until a new one is set.
            ClearExactDestination();
            EaseSpeed(0, GetDeceleration());
        }

        if (moveSpeed <= 0)
        {
            ZeroSpeed();
            // A custom animation must not be cut off merely because the speed has run out.
            charState = charState == CharState.Custom ? CharState.Custom : CharState.Idle;
        }
    }

    private bool AccurateDestination() =>
        !retroPathfinding
        && motionControl == MotionControl.Automatic
        && exactDestination != defaultExactDestination
        && Settings is { experimentalAccuracy: true, destinationAccuracy: >= 1 }
        && !(IsPlayer && Settings.movementMethod == MovementMethod.StraightToCursor);

    /// <summary>Slows down so as to come to rest exactly on the destination.</summary>
    private void AccurateAcc(float targetSpeed, bool canStop)
    {
        // Turning on the spot changes the facing but not the distance, so speed and position wait.
        if (IsTurningBeforeWalking())
        {
            return;
        }

        Vector3 position = Transform.Position;
        // Depth in 2D and height in 3D are left out, or a destination above or below the ground
        // could not be reached.
        Vector3 destination = SceneSettings.IsEngine2D()
            ? exactDestination with { Z = position.Z }
            : exactDestination with { Y = position.Y };
        float dist = Vector3.Distance(position, destination);
        // Once near enough, the remainder is covered in one step, and StopDead then clears the
        // destination and ends the walk.
        if (canStop && position.IsNear(destination))
        {
            Transform.Position = destination;
            isExactLerping = false;
            StopDead();
            return;
        }

        // With a deceleration of 6 a walk slows over 3 * 1 / 6 = 0.5 units and a default run over
        // 1.5.
        float slowDistance = 3 * GaitRatio / GetDeceleration();
        // The direct approach begins in the last quarter, at 0.125 units for that walk, or as soon
        // as the distance grows, which means that the character has gone past.
        isExactLerping = canStop && (dist < 0.25f * slowDistance || dist > lastDist);
        if (isExactLerping)
        {
            Transform.Position = exactPositionLerp.Update(position, destination, GetDeceleration());
        }

        if (dist < lastDist)
        {
            // A run becomes a walk inside the slowing distance and is not turned back into one
            // here. That lowers GaitRatio, so the next call works with a shorter distance.
            isRunning &= dist >= slowDistance;
            EaseSpeed(MathF.Min(dist / slowDistance, 1) * targetSpeed, canStop ? GetDeceleration() : acceleration);
        }

        if (canStop)
        {
            // Measured after the position may have been moved above, so the direction fits where
            // the character now stands.
            moveDirection = destination - Transform.Position;
            lastDist = dist;
        }
    }

    private void ClearExactDestination() => exactDestination = defaultExactDestination;

    private void ZeroSpeed()
    {
        moveSpeed = 0;

        // Or the next walk would pick the interrupted easing up in its middle.
        moveSpeedLerp.Reset();
    }

    private void StopDead()
    {
        ZeroSpeed();
        ClearExactDestination();
        LeaveMovingState();
    }

    private void LeaveMovingState()
    {
        // Other states, such as Custom, are left as they are.
        if (charState is CharState.Move or CharState.Decelerate)
        {
            charState = CharState.Idle;
        }
    }

    private float GetNonFacingReductionFactor()
    {
        if (activePath is null)
        {
            return 1;
        }

        // The square makes the loss steeper than the cosine alone: 60 degrees off the path gives
        // 0.5 * 0.5 = 0.25.
        float alignment = Vector3.Dot(TransformForward, ToFacingPlane(GetTargetPosition() - Transform.Position).Normalized);
        return Maths.Clamp01(alignment * alignment);
    }

    /// <summary>
    /// The first kind of collider found wins, in this order. With none of them the ray starts at
    /// the character's own position.
    /// </summary>
    private void SizeWallRay() => (wallRayOrigin, wallRayForward) = this switch
    {
        _ when Get<CharacterMotor>() is { } motor => (motor.Center, motor.Radius),
        _ when Get<CapsuleCollider>() is { } capsule => (capsule.Center, capsule.Radius),
        _ when Get<CircleCollider2D>() is { } circle => (circle.Offset.WithZ(0), circle.Radius),
        _ when Get<BoxCollider2D>() is { } box => (box.Bounds.Center - Transform.Position, box.Bounds.Extents.X),
        _ => (Vector3.Zero, 0),
    };

    private void UpdateWallReductionFactor()
    {
        if (doWallReduction)
        {
            // A wall 0.25 away with a wallDistance of 0.5 gives 0.5. No hit, or a wallDistance of
            // 0 or less, gives 1 and so no reduction.
            float target = DistanceToWall() is { } distance && wallDistance > 0 ? distance / wallDistance : 1;
            wallReductionFactor = wallReductionLerp.Update(wallReductionFactor, target, ReductionEasingRate);
        }
    }

    /// <summary>
    /// Null means that nothing was hit within wallDistance, which differs from 0, a wall right at
    /// the body.
    /// </summary>
    private float? DistanceToWall()
    {
        Vector3 ahead = FacingInScene;
        Vector3 origin = Transform.Position + wallRayOrigin + (ahead * wallRayForward);
        LayerMask walls = LayerMask.Of(wallLayer);
        if (SceneSettings.CameraPerspective != CameraPerspective.TwoD)
        {
            return Physics.Raycast(origin, ahead, out RayHit hit, wallDistance, walls) ? hit.Distance : null;
        }

        RayHit2D flatHit = EngineVersionHandler.Perform2DRaycast(origin.XY, ahead.XY, wallDistance, walls);
        return flatHit.Collider is null ? null : flatHit.Distance;
    }
}
