/*
 * Carries a body by a joint to an anchor that follows the cursor, rather than by pushing the body
 * itself. Grab makes or reuses the anchor and records the carrying distance, on which the later
 * steps depend. While the object is held, OnFrame reads the throw, rotate and zoom input, and
 * OnLateFrame works out the point under the cursor. ApplyDragForce then moves the anchor there and
 * connects the joint or, in rotation mode, turns the loose body by torque. LetGo disconnects the
 * joint and passes on the last movement as a push, or leaves the push to ReleaseThrow.
 */
namespace OV;

/// <summary>A body that the player carries in front of the camera, turns, zooms and throws.</summary>
public class Moveable_PickUp : DragBase
{
    private const string ThrowButton = "ThrowMoveable";
    private const string RotateButton = "RotateMoveable";
    private const string RotateToggleButton = "RotateMoveableToggle";
    private const float CarrySpeed = 10;
    private const float MovementScale = 100;
    private const float MovementSmoothingRate = 6;
    private const float DropPush = 7;

    public bool allowRotation;

    /// <summary>The force, and the torque, at which the object is torn from the player's grip.</summary>
    public float breakForce = 300;
    public bool allowThrow;
    public float chargeTime = 0.5f;

    /// <summary>How far a full charge draws the object towards the camera.</summary>
    public float pullbackDistance = 0.6f;
    public float throwForce = 400;

    /// <summary>Lock the object's rotation while it is carried.</summary>
    public bool autoSetConstraints = true;
    public ActionListSource actionListSource = ActionListSource.InScene;
    public Interaction? interactionOnGrab;
    public Interaction? interactionOnDrop;
    public ActionListAsset? actionListAssetOnGrab;
    public ActionListAsset? actionListAssetOnDrop;
    public int moveParameterID = -1;
    public int dropParameterID = -1;
    public float initialLift = 0.05f;

    private readonly LerpUtils.Vector3Lerp fixedJointLerp = new();
    private bool isChargingThrow;
    private float throwCharge;
    private float chargeStartTime;
    private bool inRotationMode;
    private FixedJoint? fixedJoint;
    private Body? fixedJointRigidbody;
    /// <summary>
    /// Set by Grab and changed by zooming. It is measured along the line to the cursor, so
    /// GetAlignedDistance must turn it into a depth.
    /// </summary>
    private float originalDistanceToCamera;
    private Vector3 worldMousePosition;
    /// <summary>
    /// The smoothed gap between target and anchor, which LetGo uses as the strength and direction
    /// of its push.
    /// </summary>
    private Vector3 deltaMovement;
    /// <summary>
    /// What is taken off the cursor's point to get the anchor's target. It is zero after a grab and
    /// changes when rotation ends.
    /// </summary>
    private Vector3 fixedJointOffset;

    /// <summary>Where the anchor that carries the object is. It is never moved through a wall.</summary>
    [NotAuthored]
    public Vector3 FixedJointPosition
    {
        get => fixedJointRigidbody?.Position ?? Transform.Position;
        set
        {
            // The ray starts at the object, not at the anchor, and is only as long as the way to
            // the new place. A hit on the object itself does not count; any other stops the anchor
            // at the point of the hit.
            Vector3 reach = value - Transform.Position;
            bool isBlocked =
                Physics.Raycast(Transform.Position, reach, out RayHit hit, reach.Length()) && hit.Transform != Transform;
            fixedJointRigidbody?.MoveTo(isBlocked ? hit.Point : value);
        }
    }

    private static PlayerInput Controls => KickStarter.playerInput;

    public override bool CanToggleCursor() => !isChargingThrow && !inRotationMode;

    public override void Grab(Vector3 grabPosition)
    {
        if (Rigidbody is not { } body)
        {
            return;
        }

        (inRotationMode, isChargingThrow, throwCharge) = (false, false, 0);
        // The anchor outlives a normal release, so another is needed only at the first grab or
        // after the joint has broken.
        if (!fixedJoint.Exists())
        {
            CreateFixedJoint();
        }

        FixedJointPosition = worldMousePosition = grabPosition;
        // Left over from an earlier carry, these would shift the target and add to the push of a
        // quick release.
        fixedJointOffset = deltaMovement = Vector3.Zero;
        body.Stop();
        originalDistanceToCamera = Vector3.Distance(grabPosition, CameraPosition);
        if (autoSetConstraints)
        {
            body.Locks = AxisLocks.Rotation;
        }

        base.Grab(grabPosition);
        RunList(actionListSource, interactionOnGrab, actionListAssetOnGrab, moveParameterID, waitsItsTurn: true);
    }

    public override void LetGo(bool ignoreInteractions = false)
    {
        // This must come before the locks are cleared below, because leaving rotation mode locks
        // the rotation again.
        if (inRotationMode)
        {
            SetRotationMode(false);
        }

        // Only the connection goes; the anchor stays for the next grab.
        fixedJoint?.ConnectedBody = null;
        if (Rigidbody is { } body)
        {
            body.Locks = autoSetConstraints ? AxisLocks.None : body.Locks;
            RestoreDrag(body);
            // A charged throw gets its force from ReleaseThrow instead. For a plain release, a
            // frame of 0.01 s with a physics step of 0.02 s gives a push of 0.5 * 7 = 3.5 times
            // the movement.
            if (!isChargingThrow && !ignoreInteractions)
            {
                // No more than a frame as long as a physics step pushes: on a slow machine a plain click would throw the
                // object out of the picture, many metres up.
                body.AddForce(deltaMovement * MathF.Min(Clock.FrameTime / Clock.FixedStep, 1) * DropPush);
            }

            body.UseGravity = true;
        }

        base.LetGo(ignoreInteractions);
        RunList(actionListSource, interactionOnDrop, actionListAssetOnDrop, dropParameterID, waitsItsTurn: false);
    }

    public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float distanceToCamera)
    {
        this.distanceToCamera = distanceToCamera;
        // The force matters only for turning. When carrying, the target comes from the cursor's
        // point that OnLateFrame stored.
        if (!inRotationMode)
        {
            UpdateFixedJoint();
        }
        else if (Rigidbody is { } body)
        {
            body.AddTorque(
                TorqueFrom(Maths.ClampLength(force * speedFactor * body.Drag * distanceToCamera * Clock.FrameTime, maxSpeed)));
        }
    }

    public override void UpdateMovement()
    {
        if (Rigidbody is not { } body || !moveSound.Exists() || inRotationMode)
        {
            return;
        }

        // The sound is one of rubbing against something, so it plays only during contact and
        // follows the body's speed.
        if (numCollisions > 0)
        {
            PlayMoveSound(body.Velocity.Length());
        }
        else if (moveSound.IsPlaying())
        {
            moveSound.Stop();
        }
    }

    /// <summary>Begins to charge a throw, or goes on charging it.</summary>
    public void ChargeThrow()
    {
        if (isChargingThrow)
        {
            // The first call only notes the time, and later ones measure from it: 0.25 s into a
            // chargeTime of 0.5 gives 0.5, and the charge stays at 1 from 0.5 s on. A chargeTime
            // of zero is full at the second call, without a division by zero.
            throwCharge = chargeTime > 0 ? MathF.Min((Clock.Time - chargeStartTime) / chargeTime, 1) : 1;
        }
        else
        {
            (isChargingThrow, chargeStartTime, throwCharge) = (true, Clock.Time, 0);
        }
    }

    public void ReleaseThrow()
    {
        // LetGo comes first, to free the body from the joint. It sees that a throw is being
        // charged and adds no push of its own, and it leaves throwCharge for the next line: half a
        // charge at a throwForce of 400 gives 200, directed away from the camera.
        LetGo();
        Rigidbody?.AddForce((Transform.Position - CameraPosition).Normalized * throwForce * throwCharge);
    }

    /// <summary>Switches between turning the object in place and carrying it.</summary>
    public void SetRotationMode(bool on)
    {
        if (Rigidbody is not { } body)
        {
            return;
        }

        (body.Velocity, body.UseGravity) = (Vector3.Zero, !on);
        // A held rotate button calls this every frame. The body is stilled each time, but the
        // cursor, locks and joint change only when the mode does.
        if (on == inRotationMode)
        {
            return;
        }

        inRotationMode = on;
        Controls.forceGameplayCursor = on ? ForceGameplayCursor.KeepUnlocked : ForceGameplayCursor.None;
        body.Locks = on ? AxisLocks.None : AxisLocks.Rotation;
        if (on)
        {
            // The joint would hold the body against the torque. UpdateFixedJoint connects it again
            // once carrying resumes.
            fixedJoint?.ConnectedBody = null;
        }
        else if (!Controls.toggleCursorOn)
        {
            // The cursor has wandered off while turning, and the object must not leap after it.
            worldMousePosition = GetWorldMousePosition();
            // With the anchor at x = 2 and the cursor's point at x = 5, the offset is 3 and the
            // target stays at 2; moving the cursor to 6 then moves the target to 3.
            fixedJointOffset = worldMousePosition - FixedJointPosition;
            deltaMovement = Vector3.Zero;
        }
    }

    /// <summary>The point under the cursor to which the object is carried.</summary>
    public Vector3 GetWorldMousePosition()
    {
        Vector2 cursor = Controls.mousePosition;
        // The zero is only a filler, since GetAlignedDistance sets its own Z. A charge shortens
        // the depth, by 0.6 at full charge with the default pullbackDistance.
        float depth = GetAlignedDistance(cursor.WithZ(0)) - (throwCharge * pullbackDistance);
        return (KickStarter.CameraMain?.ScreenToWorld(cursor.WithZ(depth)) ?? Transform.Position) + (Vector3.Up * initialLift);
    }

    /// <summary>The depth at which a screen position lies at the carrying distance from the camera.</summary>
    public float GetAlignedDistance(Vector3 screenPosition)
    {
        // The dot product is the cosine of the angle between the view and the cursor's direction.
        // At a distance of 2 and 60 degrees off centre the depth is 1, so the object keeps its
        // distance instead of receding towards the edges. Without a camera the subtraction gives
        // null and the forward direction is used.
        Vector3 direction =
            KickStarter.CameraMain?.ScreenToWorld(screenPosition with { Z = 1 }) - CameraPosition ?? CameraForward;
        return originalDistanceToCamera * Vector3.Dot(CameraForward, direction.Normalized);
    }

    /// <summary>Forgets a joint that has broken; the input then finds the object no longer held.</summary>
    public void UnsetFixedJoint() => (fixedJoint, fixedJointRigidbody, isHeld) = (null, null, false);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Rigidbody is null)
        {
            OVDebug.LogWarning($"A Rigidbody component is required for {Name}", SceneObject);
        }
    }

    protected override void OnStarted()
    {
        LimitCollisions();
        base.OnStarted();
    }

    protected override void OnFrame()
    {
        if (!isHeld)
        {
            return;
        }

        if (allowThrow && Controls.InputGetButton(ThrowButton))
        {
            ChargeThrow();
        }
        else if (allowThrow && isChargingThrow)
        {
            ReleaseThrow();
            return;
        }

        bool hasEndedRotation = allowRotation && ReadRotateButtons();
        if (allowZooming && !hasEndedRotation)
        {
            UpdateZoom();
        }
    }

    protected override void OnLateFrame()
    {
        if (isHeld && !inRotationMode)
        {
            worldMousePosition = GetWorldMousePosition();
            // A gap of 0.1 becomes a movement of 10. From rest, a frame of 0.02 s takes 0.12 of
            // the way there, which is 1.2, so one jerk of the cursor does not decide the push.
            Vector3 movement = (worldMousePosition - fixedJointOffset - FixedJointPosition) * MovementScale;
            deltaMovement = Maths.Lerp(deltaMovement, movement, Clock.FrameTime * MovementSmoothingRate);
        }
    }

    protected override void OnDestroyed() => fixedJoint.OrNull()?.SceneObject.Destroy();

    protected override void UpdateZoom()
    {
        float change = Input.Axis(ZoomAxis) * zoomSpeed / 10 * Clock.FrameTime;
        // Only the distance changes here; the object follows when the cursor's point is next
        // worked out.
        originalDistanceToCamera = Maths.Clamp(originalDistanceToCamera + change, minZoom, maxZoom);
    }

    /// <summary>Returns whether they have just ended the rotation.</summary>
    private bool ReadRotateButtons()
    {
        if (Controls.InputGetButton(RotateButton))
        {
            SetRotationMode(true);
        }
        else if (Controls.InputGetButtonUp(RotateButton))
        {
            SetRotationMode(false);
            return true;
        }

        if (!Controls.InputGetButtonDown(RotateToggleButton))
        {
            return false;
        }

        SetRotationMode(!inRotationMode);
        // The mode has already been switched, so this is true only if the toggle has just turned
        // it off. OnFrame then skips the zoom for that frame.
        return !inRotationMode;
    }

    public void CreateFixedJoint()
    {
        var anchor = new SceneObject($"{Name} (Joint)", Transform);
        // Being kinematic and weightless, the anchor moves only where FixedJointPosition sends it,
        // and the carried body cannot drag it along.
        fixedJointRigidbody = anchor.Add<Body>(
            static body => (body.Locks, body.UseGravity, body.IsKinematic) = (AxisLocks.Rotation, false, true));
        fixedJoint = anchor.Add<FixedJoint>(joint => joint.BreakForce = joint.BreakTorque = breakForce);
        anchor.Add<JointBreaker>();
    }

    public void UpdateFixedJoint()
    {
        if (fixedJoint.Exists())
        {
            // The anchor eases towards its target before the body is connected. Connecting on each
            // call is what takes hold again after a grab or a rotation; with a broken joint
            // nothing happens.
            FixedJointPosition = fixedJointLerp.Update(FixedJointPosition, worldMousePosition - fixedJointOffset, CarrySpeed);
            fixedJoint.ConnectedBody = Rigidbody;
        }
    }
}
