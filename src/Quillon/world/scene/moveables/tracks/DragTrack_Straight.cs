/*
 * Keeps a draggable on a straight line from the track's position to maxDistance along its up axis,
 * and can roll or screw it in step with the distance covered. UpdateDraggable first pulls it back
 * onto the line, then measures its proportion and derives the rotation from that. Drags push a
 * body along the axis, or go through DragWithoutBody when none is in use. GetForceDotProduct
 * decides how much of a drag counts, both for moving and for choosing between connected tracks.
 */
namespace OV;

/// <summary>How an object turns as it moves along a straight track.</summary>
public enum DragRotationType
{
    None,
    /// <summary>
    /// Turns about the track's forward axis.
    /// </summary>
    Roll,
    /// <summary>
    /// Turns about the track's up axis, by screwThread times the angle of a roll.
    /// </summary>
    Screw,
}

/// <summary>A rail along its object's up axis.</summary>
public class DragTrack_Straight : DragTrack
{
    private const float ScrewLeverage = 0.4f;
    private const float SoundScale = 250000;

    public DragRotationType rotationType = DragRotationType.None;
    public float maxDistance = 2;

    /// <summary>A screw is dragged round, not along.</summary>
    public bool dragMustScrew;
    /// <summary>
    /// Multiplies the turn for a given distance, while its square root divides the push: a thread
    /// of 4 turns four times as far and has a divisor of 2.
    /// </summary>
    public float screwThread = 1;
    public bool generateColliders = true;

    public override bool UsesEndColliders => generateColliders;

    private bool IsDraggedRound => rotationType == DragRotationType.Screw && dragMustScrew;

    /// <summary>
    /// TrackSnapConnection ignores a connected track that does not return true here.
    /// </summary>
    public override bool TypeSupportsSnapConnections() => true;

    public override void Connect(Moveable_Drag draggable) => AssignColliders(draggable);

    public override void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders && draggable.UsesRigidbody)
        {
            // The stops stand one collider radius beyond the ends, so that the draggable's middle
            // can still reach 0 and 1.
            Vector3 clearance = Transform.Up * draggable.colliderRadius;
            draggable.maxCollider = PlaceStop(draggable.maxCollider, GetGizmoPosition(1) + clearance, -Transform.Up);
            draggable.minCollider = PlaceStop(draggable.minCollider, GetGizmoPosition(0) - clearance, Transform.Up);
        }

        base.AssignColliders(draggable);
    }

    /// <summary>
    /// A distance has no sign, so this holds only for a draggable already on the line; one behind
    /// the start would read as ahead of it. UpdateDraggable therefore snaps first.
    /// </summary>
    public override float GetDecimalAlong(Moveable_Drag draggable) =>
        ProportionOf(Vector3.Distance(draggable.Transform.Position, Transform.Position));

    public override Vector3 GetGizmoPosition(float proportionAlong) =>
        Transform.Position + (Transform.Up * proportionAlong * maxDistance);

    public override void SetPositionAlong(float proportionAlong, Moveable_Drag draggable)
    {
        draggable.Transform.Position = GetGizmoPosition(proportionAlong);
        SetRotation(draggable, proportionAlong);
        base.SetPositionAlong(proportionAlong, draggable);
    }

    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        // Only the part along the axis counts. On a track of length 2, a draggable 0.5 up and 3 to
        // the side gets 0.25, and one that is 1 below the start gets -0.5, clamped to 0.
        float proportion =
            Maths.Clamp01(ProportionOf(Vector3.Dot(draggable.Transform.Position - Transform.Position, Transform.Up)));
        if (onStart)
        {
            SetRotation(draggable, proportion);
            draggable.Rigidbody?.Stop();
        }

        draggable.Transform.Position = GetGizmoPosition(proportion);
        if (draggable.BodyInUse is { } body)
        {
            // Sideways speed would carry the body off the line again, so only the part along the
            // axis is kept.
            body.Velocity = Vector3.Project(body.Velocity, Transform.Up);
        }
    }

    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        SnapToTrack(draggable, onStart: false);
        draggable.trackValue = GetDecimalAlong(draggable);
        SetRotation(draggable, draggable.trackValue);
        CheckRegions(draggable);
    }

    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        float amount = GetForceDotProduct(force, draggable);
        if (!draggable.AllowsDirection(amount))
        {
            return;
        }

        if (draggable.BodyInUse is not { } body)
        {
            DragWithoutBody(amount, GetForceDotProduct(force.Normalized, draggable), draggable);
            return;
        }

        Vector3 push = Transform.Up * amount;
        if (IsDraggedRound)
        {
            float lever = Vector3.Distance(draggable.GetGrabPosition(), draggable.Transform.Position);
            // The amount now gives just the direction, and the whole force gives the strength. The
            // divisor grows with the square root of the grip's distance: 0.16 gives 0.4 / 0.4 = 1,
            // and 0.64 gives 2.
            push = DragBase.Divided(push.Normalized * force.Length(), MathF.Sqrt(lever) / ScrewLeverage);
        }

        body.AddForce(rotationType == DragRotationType.Screw ? DragBase.Divided(push, MathF.Sqrt(screwThread)) : push);
    }

    public override void ApplyAutoForce(float position, float speed, Moveable_Drag draggable, bool ignoreMaxSpeed) =>
        MoveTowards(position, speed, draggable, ignoreMaxSpeed);

    /// <summary>
    /// The sign points the way to go, and a target off the track counts as its nearer end: from
    /// 0.25, a target of 1.4 gives 0.75 times the scale.
    /// </summary>
    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) =>
        Transform.Up * (Maths.Clamp01(targetProportionAlong) - draggable.trackValue) * AutoForceScale;

    public override float GetForceDotProduct(Vector3 force, Moveable_Drag draggable)
    {
        if (!IsDraggedRound)
        {
            return Vector3.Dot(force, Transform.Up);
        }

        // Refreshes _dragVector, which the next line reads, so even a call that only scores a
        // connection changes the draggable.
        draggable.UpdateScrewVector();
        return Vector3.Dot(force, draggable._dragVector);
    }

    /// <summary>
    /// Projects the point onto the track as drawn, without clamping. With ends at (100, 100) and
    /// (300, 100), a point at (150, 400) gives 50 * 200 / 40000 = 0.25, and points before the start
    /// give negative values.
    /// </summary>
    public override float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable)
    {
        // The way of the held point, which in perspective is longer or shorter than that of the object's middle.
        Vector2 start = OnScreen(GetGizmoPosition(0) + grabRelativePosition);
        Vector2 end = OnScreen(GetGizmoPosition(1) + grabRelativePosition);

        // Seen end on, the track gives the cursor nothing to move along.
        return start.IsNear(end)
            ? draggable?.trackValue ?? 0
            : Vector2.Dot(point - start, end - start) / Vector2.DistanceSquared(start, end);
    }

    /// <summary>
    /// The change is a proportion, so the track's length turns it into a distance: 0.1 of a track
    /// of length 2 counts as 0.2, in either direction.
    /// </summary>
    public override float GetMoveSoundIntensity(float deltaTrackPosition) =>
        MathF.Abs(deltaTrackPosition) * Clock.FrameTime * SoundScale * maxDistance;

    public override bool IconIsStationary() =>
        dragMovementCalculation == DragMovementCalculation.CursorPosition ||
        (rotationType != DragRotationType.None && !IsDraggedRound);

    private float ProportionOf(float distance) => maxDistance == 0 ? 0 : distance / maxDistance;

    private void SetRotation(Moveable_Drag draggable, float proportionAlong)
    {
        // A radius of 0 would divide by zero below.
        if (rotationType == DragRotationType.None || draggable.colliderRadius == 0)
        {
            return;
        }

        // Half the distance over the radius, in radians: 2 along with a radius of 0.5 gives 2
        // radians, about 115 degrees.
        float degrees = maxDistance * proportionAlong / draggable.colliderRadius / 2 * Maths.RadToDeg;
        Quaternion turn = rotationType == DragRotationType.Roll
            ? Quaternion.FromAngleAxis(degrees, Transform.Forward)
            : Quaternion.FromAngleAxis(degrees * screwThread, Transform.Up);
        // Built from the track's rotation and not from the draggable's last one, so repeated calls
        // do not add up.
        draggable.Transform.Rotation = turn * Transform.Rotation;
    }
}
