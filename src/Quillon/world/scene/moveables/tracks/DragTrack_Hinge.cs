/*
 * Holds a draggable at the track's own position and lets it only turn there, its place along the
 * track being read back from the angle between the two up axes. A drag becomes torque on the body
 * in use, or goes through DragWithoutBody when there is none. UpdateDraggable reads the angle,
 * clamps it, places the draggable afresh and, on a looping hinge with a limit, counts whole turns.
 * RoundDragTrack converts between angles and proportions.
 */
namespace OV;

/// <summary>Turns a draggable in place, about its object's forward axis.</summary>
public class DragTrack_Hinge : RoundDragTrack
{
    private const float SettleSeconds = 0.2f;
    private const float Leverage = 0.43f;

    // Without it, rounding would move a grip at the very top from side to side as the hinge turns.
    private const float SideSlack = 0.0001f;

    // A value that jumps between these two in one frame has wrapped round.
    private const float NearStart = 0.1f;
    private const float NearEnd = 0.9f;

    /// <summary>
    /// Has an effect only while Loops is true, as UpdateDraggable tests both.
    /// </summary>
    public bool limitRevolutions;
    public int maxRevolutions;

    /// <summary>Measure drags against the hinge's axes, not against those that turn with the draggable.</summary>
    public bool alignDragToFront;

    /// <summary>
    /// A range of 360 or more loops even with doLoop off, and TurnAt then spreads the proportion
    /// over a single turn, so 720 turns the draggable like 360.
    /// </summary>
    public override bool Loops => doLoop || maxAngle >= FullTurn;

    public override void Connect(Moveable_Drag draggable)
    {
        maxRevolutions = Math.Max(maxRevolutions, 1);
        LimitCollisions(draggable);
    }

    public override float GetDecimalAlong(Moveable_Drag draggable)
    {
        Vector3 up = draggable.Transform.Up;
        float angle = Vector3.Angle(Transform.Up, up);
        // Vector3.Angle stops at 180, so the side that the up axis leans to tells the two halves
        // apart. After a turn of 270 it points right, 90 from the track's up, and 360 - 90 gives
        // 270 again.
        return ProportionOf(Vector3.Dot(Transform.Right, up) > 0 ? FullTurn - angle : angle);
    }

    public override void SetPositionAlong(float proportionAlong, Moveable_Drag draggable)
    {
        draggable.Transform.Position = Transform.Position;
        draggable.Transform.Rotation = TurnAt(proportionAlong) * Transform.Rotation;
        base.SetPositionAlong(proportionAlong, draggable);
    }

    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        draggable.Transform.Position = Transform.Position;
        if (onStart)
        {
            SetPositionAlong(0, draggable);
        }
    }

    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        // Must be read before the draggable is placed, because CountRevolutions compares it with
        // the trackValue found afterwards.
        float previous = draggable.trackValue;
        float value = GetDecimalAlong(draggable);
        // Angles behind the start come back as exactly 0, so 0 has to count as an end. A 60 degree
        // hinge pushed back by 10 reads 350, which is over the 210 where ProportionOf switches to
        // 0.
        if (value is <= 0 or > 1)
        {
            draggable.BodyInUse?.AngularVelocity = Vector3.Zero;
        }

        SetPositionAlong(Maths.Clamp01(value), draggable);
        if (Loops && limitRevolutions)
        {
            CountRevolutions(draggable, previous);
        }

        CheckRegions(draggable);
    }

    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        Transform axes = alignDragToFront ? Transform : draggable.Transform;
        Vector3 offset = GetAxisOffset(alignDragToFront ? draggable._dragVector : draggable.GetGrabPosition());
        // Pulling up on the right side or down on the left gives a positive amount, which turns
        // from right towards up.
        float amount = Vector3.Dot(force, axes.Up) * Maths.Sign(Vector3.Dot(offset, axes.Right));
        if (!draggable.AllowsDirection(amount))
        {
            return;
        }

        if (draggable.BodyInUse is { } body)
        {
            // Normalizing keeps only the sign of the amount, so the strength comes from the whole
            // force. The divisor grows with the reach: 0.86 from the axis gives 0.86 / 0.43 = 2.
            body.AddTorque(
                DragBase.Divided((draggable.Transform.Forward * amount).Normalized * force.Length(), offset.Length() / Leverage));
        }
        else
        {
            DragWithoutBody(amount, Vector3.Dot(force.Normalized, axes.Up), draggable);
        }
    }

    public override void ApplyAutoForce(float position, float speed, Moveable_Drag draggable, bool ignoreMaxSpeed)
    {
        if (Clock.Time >= SettleSeconds)
        {
            MoveTowards(position, speed, draggable, ignoreMaxSpeed, turns: true);
        }
    }

    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) =>
        draggable.Transform.Forward * AutoForceTo(targetProportionAlong, draggable);

    public override float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable)
    {
        // Screen angles are measured from the track's right, so a grip on the left is half a turn
        // ahead of the hinge: a cursor at -170 counts as 10.
        bool isHeldOnTheLeft = draggable is not null &&
            Vector3.Dot(draggable.GetGrabPosition() - draggable.Transform.Position, draggable.Transform.Right) < -SideSlack;
        return ScreenProportion(point, Vector3.Project(grabRelativePosition, Transform.Forward), isHeldOnTheLeft ? HalfTurn : 0);
    }

    /// <summary>A proportion, moved by the whole turns that bring it nearest to another.</summary>
    public float OnSameTurn(float proportion, float other) =>
        maxAngle == 0 ? proportion : other + (Maths.DeltaAngle(other * maxAngle, proportion * maxAngle) / maxAngle);

    private Vector3 GetAxisOffset(Vector3 grabPosition) =>
        grabPosition - (Transform.Position + Vector3.Project(grabPosition, Transform.Forward));

    private void CountRevolutions(Moveable_Drag draggable, float previous)
    {
        int turns = draggable.revolutions + (previous, draggable.trackValue) switch
        {
            ( < NearStart, > NearEnd) => -1,
            ( > NearEnd, < NearStart) => 1,
            _ => 0,
        };
        // With three revolutions the count runs from 0 to 2. Passing from 0.95 to 0.05 at 2 makes
        // 3, which is cut to 2, and that mismatch puts the draggable at the end of its last turn.
        draggable.revolutions = Maths.Clamp(turns, 0, Math.Max(maxRevolutions - 1, 0));
        if (turns != draggable.revolutions)
        {
            SetPositionAlong(turns < 0 ? 0 : 1, draggable);
            draggable.Rigidbody?.AngularVelocity = Vector3.Zero;
        }
    }
}
