/*
 * Keeps a draggable on an arc by turning its position into an angle and putting it back at the
 * matching place and rotation. Connect records the start of the arc and sets the end stops, and
 * UpdateDraggable then corrects the draggable each frame and checks the regions. Movement comes
 * from ApplyDragForce or ApplyAutoForce, which push a body along the draggable's up axis or,
 * without a body, shift its proportion. That axis must therefore stay along the arc, which Place
 * sees to.
 */
namespace OV;

/// <summary>An arc about its object's forward axis, which begins on its right.</summary>
public class DragTrack_Curved : RoundDragTrack
{
    public bool generateColliders = true;

    private Vector3 startPosition;

    /// <summary>
    /// A full turn has no ends even if doLoop is off, so it gets no stops either.
    /// </summary>
    public override bool Loops => doLoop || Maths.Approximately(maxAngle, FullTurn);

    public override bool UsesEndColliders => !Loops && generateColliders;

    public override bool TypeSupportsSnapConnections() => true;

    public override void Connect(Moveable_Drag draggable)
    {
        // Must precede AssignColliders, which swings both stops out from this point.
        startPosition = GetGizmoPosition(0);
        AssignColliders(draggable);
    }

    public override void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders && draggable.UsesRigidbody)
        {
            // The angle that the draggable's own radius takes up on the arc: a colliderRadius of
            // 0.1 on a radius of 0.2 gives asin(0.5), 30 degrees. A collider as large as the arc
            // would have no arcsine, so the ratio is held at 1, which is 90 degrees.
            float clearance =
                MathF.Asin(draggable.colliderRadius < radius ? draggable.colliderRadius / radius : 1) * Maths.RadToDeg;
            // Both stops begin at the start of the arc and are swung round its centre. With a
            // maxAngle of 90 and a clearance of 30 they end at 120 and -30 degrees, so the
            // draggable's centre can just reach either end.
            draggable.maxCollider = PlaceStop(draggable.maxCollider, startPosition, -Transform.Up);
            draggable.maxCollider?.Transform.RotateAround(Transform.Position, Transform.Forward, maxAngle + clearance);
            draggable.minCollider = PlaceStop(draggable.minCollider, startPosition, Transform.Up);
            draggable.minCollider?.Transform.RotateAround(Transform.Position, Transform.Forward, -clearance);
        }

        base.AssignColliders(draggable);
    }

    public override float GetDecimalAlong(Moveable_Drag draggable)
    {
        Vector3 offset = draggable.Transform.Position - Transform.Position;
        // An unsigned angle cannot tell above from below, so the side is read from the up axis.
        // Straight above, 90 from the left gives 180 - 90 = 90; straight below, it gives 180 + 90
        // = 270.
        float fromLeft = Vector3.Angle(-Transform.Right, offset);
        return ProportionOf(
            fromLeft < HalfTurn && Vector3.Dot(offset, Transform.Up) < 0 ? HalfTurn + fromLeft : HalfTurn - fromLeft);
    }

    public override void SetPositionAlong(float proportionAlong, Moveable_Drag draggable)
    {
        // Finds the start and the stops again in case the track has moved, and before
        // UpdateColliders switches the stops.
        Connect(draggable);
        Place(draggable, proportionAlong);
        UpdateColliders(proportionAlong, draggable);
        base.SetPositionAlong(proportionAlong, draggable);
    }

    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        if (draggable.BodyInUse is { } body)
        {
            // Removes the speed that leads off the arc and keeps what runs along it.
            body.Velocity = Vector3.Project(body.Velocity, draggable.Transform.Up);
        }

        float proportion = Maths.Clamp01(GetDecimalAlong(draggable));
        // At the start the stops and trackValue must be set as well; later only the place and
        // rotation need correcting.
        if (onStart)
        {
            SetPositionAlong(proportion, draggable);
        }
        else
        {
            Place(draggable, proportion);
        }
    }

    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        // The value where the snap puts it, not where it had strayed: a region must judge it where it shows.
        draggable.trackValue = Maths.Clamp01(GetDecimalAlong(draggable));
        SnapToTrack(draggable, onStart: false);
        UpdateColliders(draggable.trackValue, draggable);
        CheckRegions(draggable);
    }

    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        float amount = GetForceDotProduct(force, draggable);
        if (!draggable.AllowsDirection(amount))
        {
            return;
        }

        if (draggable.BodyInUse is { } body)
        {
            body.AddForce(draggable.Transform.Up * amount);
        }
        else
        {
            // The alignment is taken from the direction alone, so a strong drag across the arc
            // does not pass for one along it: a force of 50 with 10 along the arc has an alignment
            // of 0.2, too little to move anything.
            DragWithoutBody(amount, GetForceDotProduct(force.Normalized, draggable), draggable);
        }
    }

    public override void ApplyAutoForce(float position, float speed, Moveable_Drag draggable, bool ignoreMaxSpeed) =>
        MoveTowards(position, speed, draggable, ignoreMaxSpeed);

    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) =>
        draggable.Transform.Up * AutoForceTo(targetProportionAlong, draggable);

    public override float GetForceDotProduct(Vector3 force, Moveable_Drag draggable) =>
        Vector3.Dot(force, draggable.Transform.Up);

    public override float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable) =>
        ScreenProportion(point, Vector3.Zero, extraAngle: 0);

    private void Place(Moveable_Drag draggable, float proportionAlong)
    {
        draggable.Transform.Position = GetGizmoPosition(proportionAlong);
        // The draggable turns with the arc, which keeps its up axis pointing along it for the
        // forces and for SnapToTrack.
        draggable.Transform.Rotation = TurnAt(proportionAlong) * Transform.Rotation;
    }

    /// <summary>Leaves only the nearer stop on, because on a long arc the other one may stand in the way.</summary>
    private void UpdateColliders(float proportionAlong, Moveable_Drag draggable)
    {
        // A proportion above 1 leaves the stops as they were. At 0.6 only the upper one is on, and
        // at exactly 0.5 only the lower.
        if (UsesEndColliders && draggable.UsesRigidbody && proportionAlong <= 1)
        {
            draggable.maxCollider?.Enabled = proportionAlong > 0.5f;
            draggable.minCollider?.Enabled = proportionAlong <= 0.5f;
        }
    }
}
