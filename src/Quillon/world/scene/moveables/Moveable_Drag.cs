/*
 * Turns a player's drag into motion in the way dragMode chooses: along a track, by turning in
 * place, or by pushing a body in a plane. Grab stores where the object is held, ApplyDragForce
 * scales each push and hands it to the mode's method, and LetGo ends the hold and can run the drop
 * list. UpdateMovement looks after the track and the sounds, while _FixedUpdate drives automatic
 * moves and turns an object without a body. With moveWithRigidbody off, BodyInUse is null even if
 * a body is attached, though MoveAlongPlane still pushes that body.
 */
namespace OV;

/// <summary>How a drag moves an object.</summary>
public enum DragMode
{
    LockToTrack,
    RotateOnly,
    MoveAlongPlane,
}

/// <summary>The plane in which a free object is dragged.</summary>
public enum AlignDragMovement
{
    AlignToCamera,
    AlignToPlane,
}

/// <summary>An object that the player drags along a track or a plane, or only turns.</summary>
public partial class Moveable_Drag : DragBase
{
    // The distance from the camera at which a drag has its plain force.
    private const float ReferenceDistance = 50;

    public DragMode dragMode = DragMode.LockToTrack;
    public bool applyGravity;
    public ActionListSource actionListSource = ActionListSource.InScene;
    public Interaction? interactionOnMove;
    public Interaction? interactionOnDrop;
    public ActionListAsset? actionListAssetOnMove;
    public ActionListAsset? actionListAssetOnDrop;
    public int moveParameterID = -1;
    public int dropParameterID = -1;
    public AlignDragMovement alignMovement = AlignDragMovement.AlignToCamera;

    /// <summary>Its up axis is the normal of the plane.</summary>
    public Transform? plane;
    /// <summary>
    /// When off, SetGravity does nothing and the body keeps its own gravity setting. Objects in
    /// track mode are left alone either way.
    /// </summary>
    public bool noGravityWhenHeld = true;
    public bool moveWithRigidbody = true;

    /// <summary>Stands in for the mass when no body is in use.</summary>
    public float simulatedMass = 0.2f;

    /// <summary>How fast a turn without a body follows the drag, and dies away.</summary>
    public float toruqeDamping = 10;

    private readonly LerpUtils.Vector3Lerp torqueDampingLerp = new(linearMotion: true);
    private Vector3 grabPositionRelative;
    private float grabDistance = 0.5f;
    /// <summary>
    /// Kept between fixed steps: _FixedUpdate can apply it again without a new drag having arrived.
    /// </summary>
    private Vector3 thisFrameTorque;

    public bool UsesRigidbody => BodyInUse is not null;

    /// <summary>The body, when the object is moved through one.</summary>
    public Body? BodyInUse => moveWithRigidbody ? Rigidbody : null;

    protected override Vector3 IconPosition =>
        ActiveTrack?.IconIsStationary() == true ? Transform.Position + grabPositionRelative : base.IconPosition;

    public override void Grab(Vector3 grabPosition)
    {
        HoldAt(grabPosition);
        // Set before GrabOnTrack, which passes it to the track to locate the cursor.
        grabPositionRelative = grabPosition - Transform.Position;
        grabDistance = grabPositionRelative.Length();
        if (dragMode != DragMode.LockToTrack)
        {
            RunInteraction(onMove: true);
        }
        else if (ActiveTrack is { } activeTrack)
        {
            GrabOnTrack(activeTrack);
        }

        SetGravity(false);
        StopDrifting();
        KickStarter.eventManager?.Call_OnGrabMoveable(this);
    }

    public override void LetGo(bool ignoreInteractions = false)
    {
        lastFrameForce = Vector3.Zero;
        canCallSnapEvents = true;
        SetGravity(true);
        StopDrifting();
        if (!ignoreInteractions)
        {
            RunInteraction(onMove: false);
        }

        base.LetGo(ignoreInteractions);
        ActiveTrack?.OnLetGo(this);
    }

    public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float distanceToCamera)
    {
        this.distanceToCamera = distanceToCamera;
        // Scaled by distance and only then capped. With speedFactor 1, a force of length 10 at
        // distance 25 becomes 10 * 25 / 50 = 5, and at distance 100 it becomes 20, unless maxSpeed
        // is lower.
        force = Maths.ClampLength(force * speedFactor * distanceToCamera / ReferenceDistance, maxSpeed);
        switch (dragMode)
        {
            case DragMode.LockToTrack when ActiveTrack is { dragMovementCalculation: DragMovementCalculation.DragVector } along:
                PushAlong(along, force);
                break;

            // Takes the tracks not driven by the drag vector. They follow the pointer, so the
            // force worked out above goes unused. Without a track, LockToTrack matches no case and
            // the drag does nothing.
            case DragMode.LockToTrack when ActiveTrack is { } along:
                FollowCursor(along, mousePosition.XY);
                break;

            case DragMode.RotateOnly:
                Turn(force);
                break;

            case DragMode.MoveAlongPlane when Rigidbody is { } body:
                PushAlongPlane(body, force);
                break;
        }
    }

    public override void UpdateMovement()
    {
        if (ActiveTrack is { } activeTrack)
        {
            UpdateOnTrack(activeTrack);
        }
        else
        {
            if (dragMode == DragMode.RotateOnly && isHeld && allowZooming && distanceToCamera > 0)
            {
                LimitZoom();
            }

            if (Rigidbody is { } body)
            {
                PlayMoveSound(body.Velocity.Length());
            }
        }

        // Has to come last: UpdateOnTrack bases the sound on trackValue minus this, so a move from
        // 0.40 to 0.43 counts as 0.03.
        lastFrameTrackValue = trackValue;
    }

    public override void _FixedUpdate()
    {
        // An automatic move has the step to itself, so neither gravity nor a turn is added.
        // UpdateMovement checks for its arrival.
        if (activeAutoMove is { } move)
        {
            track?.ApplyAutoForce(move.targetValue, move.speed, this, ignoreMaxSpeed: true);
            return;
        }

        if (BodyInUse is { } body)
        {
            if (applyGravity && !isHeld)
            {
                body.AddForceAt(-Physics.Gravity * Clock.FrameTime, body.Position);
            }
        }
        else if (dragMode == DragMode.RotateOnly)
        {
            // Multiplied from the left, so the turn is about world axes and not the object's own.
            // After release the torque fades towards zero.
            Transform.Rotation = Quaternion.FromEuler(thisFrameTorque) * Transform.Rotation;
            thisFrameTorque = isHeld ? thisFrameTorque : torqueDampingLerp.Update(thisFrameTorque, Vector3.Zero, toruqeDamping);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (BodyInUse is { } body)
        {
            SetGravity(true);
            WarnIfUnableToTurn(body);
        }

        // Done before joining, so that ColliderWidth already holds the sphere's radius when the
        // track connects the object.
        MeasureRadius();
        if (ActiveTrack is { } activeTrack)
        {
            StartMachine(JoinTrack(activeTrack));
        }

        WarnIfMoveListBlocks();
    }

    protected override void OnStarted()
    {
        if (dragMode != DragMode.LockToTrack)
        {
            LimitCollisions();
        }

        base.OnStarted();
    }

    private void WarnIfUnableToTurn(Body body)
    {
        if (dragMode == DragMode.RotateOnly &&
            body.Locks is AxisLocks.Rotation or AxisLocks.RotationX or AxisLocks.RotationY or AxisLocks.RotationZ)
        {
            OVDebug.LogWarning(
                $"Draggable {Name} has a Drag Mode of 'RotateOnly', but its rigidbody rotation is constrained. " +
                "This may lead to inconsistent behaviour, and using a HingeTrack is advised instead.",
                SceneObject);
        }
    }

    private void WarnIfMoveListBlocks()
    {
        (ActionListType? kind, string setting) = actionListSource == ActionListSource.InScene
            ? (interactionOnMove?.actionListType, "Interaction on move")
            : (actionListAssetOnMove?.actionListType, "ActionList on move");
        if (kind == ActionListType.PauseGameplay)
        {
            OVDebug.LogWarning(
                $"The Draggable {Name}'s '{setting}' is set to Pause Gameplay - " +
                "this should be set to Run In Background to prevent issues.",
                SceneObject);
        }
    }

    private void SetGravity(bool value)
    {
        if (dragMode != DragMode.LockToTrack && noGravityWhenHeld)
        {
            Rigidbody?.UseGravity = value;
        }
    }

    /// <summary>An object that only turns is given no speed by being grabbed or dropped.</summary>
    private void StopDrifting()
    {
        if (dragMode == DragMode.RotateOnly)
        {
            BodyInUse?.Velocity = Vector3.Zero;
        }
    }

    private void Turn(Vector3 force)
    {
        if (BodyInUse is { } body)
        {
            body.AddTorque(TorqueFrom(force));
        }
        else
        {
            // Only eased towards the drag here; _FixedUpdate turns it into motion, as there is no
            // body to take the torque.
            thisFrameTorque = torqueDampingLerp.Update(thisFrameTorque, TorqueFrom(force), toruqeDamping);
        }

        if (allowZooming)
        {
            UpdateZoom();
        }
    }

    private void PushAlongPlane(Body body, Vector3 force)
    {
        if (alignMovement == AlignDragMovement.AlignToCamera)
        {
            // Pushes at a point grabDistance from the object's position towards the camera, so
            // that the push can turn the object too.
            body.AddForceAt(force, Transform.Position - (CameraForward * grabDistance));
        }
        else if (plane.Exists())
        {
            // The double cross product lies in the plane whatever the drag. With up (0, 1, 0) and
            // the camera looking along (0, 0, 1), a force (0, 1, 0) becomes (0, 0, 1), so dragging
            // upwards pushes the object away.
            body.AddForceAt(
                Vector3.Cross(Vector3.Cross(force, CameraForward), plane.Up), Transform.Position + (plane.Up * grabDistance));
        }
        else
        {
            OVDebug.LogWarning($"No alignment plane assigned to {Name}", SceneObject);
        }
    }

    private void RunInteraction(bool onMove)
    {
        if (onMove)
        {
            // Can be requested again and again while the object moves, hence the wait for its
            // turn; a release requests the drop list at most once.
            RunList(actionListSource, interactionOnMove, actionListAssetOnMove, moveParameterID, waitsItsTurn: true);
        }
        else
        {
            RunList(actionListSource, interactionOnDrop, actionListAssetOnDrop, dropParameterID, waitsItsTurn: false);
        }
    }
}
