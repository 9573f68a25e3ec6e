namespace OV;

public partial class Char
{
    private const float MoveSmoothingRate = 12;

    // Real seconds. A frame any longer walks its characters in the fixed steps it covers, as a smooth frame rate would:
    // in one long step a character would walk past the corners of her path and lose most of the step turning there.
    private const float LongestWalkingFrame = 0.1f;

    public MotionControl motionControl = MotionControl.Automatic;

    // The frame whose fixed steps walked the character, which its own work then leaves alone.
    private int walkedInStepsOfFrame = -1;

    /// <summary>A sprite character moves only when its sprite changes.</summary>
    public bool antiGlideMode;

    [NotAuthored] public bool isReversing;

    protected bool isJumping;

    private Vector3 moveDirection;
    private Vector3 newVel;
    private float prevHeight;
    private float heightChange;
    private string currentSpriteName = "";

    public bool IsJumping => isJumping;

    private static float VerticalReductionFactor => KickStarter.sceneSettings?.GetVerticalReductionFactor() ?? 1;

    public MotionControl GetMotionControl() => motionControl;

    /// <summary>Whether this frame walks the character in its fixed steps rather than in one step of the whole frame.</summary>
    /// <remarks>Not a character that a rigid body moves, which already moves in the fixed steps, nor one whose walk keeps
    /// time with its sprites or its animation.</remarks>
    private bool WalksInFixedSteps =>
        Clock.UnscaledFrameTime > LongestWalkingFrame
        && _rigidbody is null && _rigidbody2D is null && !antiGlideMode && GetRootMotionType() == RootMotionType.None;

    public Vector3 GetMoveDirection() => moveDirection;

    public bool IsReversing() => isReversing;

    public float GetHeightChange() => heightChange;

    public void SetMoveDirection(Vector3 direction, bool useSmoothing = false)
    {
        if (direction == Vector3.Zero)
        {
            return;
        }

        isReversing = false;
        moveDirection = Maths.Lerp(moveDirection, direction.Normalized, useSmoothing ? Clock.FrameTime * MoveSmoothingRate : 1);
    }

    public void SetMoveDirectionAsForward() => (moveDirection, isReversing) = (FacingInScene, false);

    public void SetMoveDirectionAsBackward() => (moveDirection, isReversing) = (-FacingInScene, true);

    public void Teleport(Vector3 position, bool recalculateActivePathfind = false)
    {
        CharacterMotor? motor = _characterController is { Enabled: true } ? _characterController : null;
        motor?.Enabled = false;
        Transform.Position = position;
        motor?.Enabled = true;
        if (recalculateActivePathfind)
        {
            RecalculateActivePathfind();
        }

        prevHeight = position.Y;
        SceneObject.Send("OnTeleport");
    }

    /// <summary>The share of the speed that is left when a given share of the direction runs up or down the screen.</summary>
    private static float VerticalReduction(float verticalShare) =>
        Maths.Lerp(1, VerticalReductionFactor, MathF.Abs(verticalShare));

    private void UpdateHeightChange()
    {
        heightChange = Transform.Position.Y - prevHeight;
        prevHeight = Transform.Position.Y;
    }

    private RootMotionType GetRootMotionType() => GetAnimator() switch
    {
        { ApplyRootMotion: true, Graph: not null, Enabled: true } => IsSpriteBased ? RootMotionType.TwoD : RootMotionType.ThreeD,
        _ => RootMotionType.None,
    };

    private void MoveUpdate()
    {
        if (animEngine is not null && motionControl == MotionControl.Automatic)
        {
            Advance(GetRootMotionType());
        }

        Turn(isInstant: false);
        DoTurn(fromFixedUpdate: false);
    }

    private void Advance(RootMotionType rootMotion)
    {
        if (Maths.Approximately(moveSpeed, 0))
        {
            newVel = Vector3.Zero;
        }

        if (rootMotion == RootMotionType.ThreeD || moveSpeed <= 0)
        {
            FallWhileStanding();
            return;
        }

        newVel = CalculateVelocity();
        if (rootMotion == RootMotionType.TwoD)
        {
            newVel = WithoutAnimatedAxis(newVel);
        }
        else if (antiGlideMode && !TakeSpriteChange())
        {
            return;
        }

        float step = antiGlideMode ? Clock.FixedStep : Clock.FrameTime;
        if (AnimationControlledByAnimationShot || step <= 0 || Clock.FrameTime <= 0)
        {
            return;
        }

        if (!DoRigidbodyMovement() && !DoRigidbodyMovement2D())
        {
            MoveTransform(step);
        }

        if (antiGlideMode)
        {
            // The camera has had its turn in this frame, and would lag behind the jump.
            KickStarter.mainCamera?.attachedCamera.OrNull()?._Update();
        }
    }

    private Vector3 CalculateVelocity()
    {
        float speed = moveSpeed * walkSpeedScale * sortingMapScale * (isReversing ? reverseSpeedFactor : 1);
        Vector3 velocity = moveDirection * speed;
        if (SceneSettings.IsTopDown())
        {
            velocity *= VerticalReduction(velocity.Normalized.Z);
        }
        else if (SceneSettings.IsEngine2D())
        {
            velocity.Z = 0;
            velocity *= VerticalReduction(velocity.Normalized.Y);
        }
        else
        {
            velocity *= GetNonFacingReductionFactor();
            velocity *= doWallReduction && !wallReductionOnlyParameter ? wallReductionFactor : 1;
        }

        return velocity * (KickStarter.playerInput?.GetDragMovementSlowDown() ?? 1);
    }

    private Vector3 WithoutAnimatedAxis(Vector3 velocity) => spriteDirection switch
    {
        "L" or "R" => velocity with { X = 0 },
        "U" or "D" => velocity with { Y = 0 },
        _ => Vector3.Zero,
    };

    /// <summary>False while the sprite is the one that the last step was taken with.</summary>
    private bool TakeSpriteChange()
    {
        if (_spriteRenderer?.Sprite is not { } sprite)
        {
            return true;
        }

        bool hasChanged = sprite.Name != currentSpriteName;
        currentSpriteName = sprite.Name;
        return hasChanged;
    }

    private void MoveTransform(float step)
    {
        newVel = NoFurtherThanStop(newVel, step);
        if (_characterController.Exists())
        {
            MoveController(_characterController, step);
        }
        else if (IsRetroWalking)
        {
            Vector3 position = Transform.Position;
            Vector3 node = GetTargetPosition();
            float speed = GaitSpeed * sortingMapScale * VerticalReduction((node - position).Normalized.Y);
            Transform.Position = Maths.MoveTowards(position, node, step * speed);
        }
        else
        {
            Transform.Position += newVel * step;
        }
    }

    /// <summary>Shortens a step that would carry the character past the point where its walk comes to rest.</summary>
    /// <remarks>At a few frames a second one step covers more than the arrival distance, and the character would pass its
    /// spot before the walk saw it there, then walk on for the frame in which the walk ends.</remarks>
    private Vector3 NoFurtherThanStop(Vector3 velocity, float step)
    {
        if (StopPoint() is not { } stop)
        {
            return velocity;
        }

        bool isEngine2D = SceneSettings.IsEngine2D();
        Vector3 toStop = stop - Transform.Position;
        float remaining = isEngine2D ? toStop.XY.Length() : toStop.XZ.Length();
        float across = (isEngine2D ? velocity.XY.Length() : velocity.XZ.Length()) * step;
        if (across <= remaining)
        {
            return velocity;
        }

        float keep = remaining / across;
        return isEngine2D
            ? velocity with { X = velocity.X * keep, Y = velocity.Y * keep }
            : velocity with { X = velocity.X * keep, Z = velocity.Z * keep };
    }

    /// <summary>The node the walk stops at, or the one it ended at while the character slows down; null while it walks on.</summary>
    private Vector3? StopPoint() => charState switch
    {
        CharState.Move when HasTargetNode() && !pausePath && WillStopAtNextNode() => GetTargetPosition(),
        CharState.Decelerate when HasTargetNode() => GetTargetPosition(),
        CharState.Decelerate => endedAt,
        _ => null,
    };
}
