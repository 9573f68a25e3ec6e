namespace OV;

/// <summary>What arcs and hinges share: an angle about the object's forward axis, from its right towards its up.</summary>
public abstract class RoundDragTrack : DragTrack
{
    protected const float FullTurn = 360;
    protected const float HalfTurn = 180;

    private const float SoundScale = 2500;

    public float maxAngle = 60;
    public float radius = 2;
    public bool doLoop;

    private float TotalAngle => Loops ? FullTurn : maxAngle;

    public override Vector3 GetGizmoPosition(float proportionAlong) =>
        RotatePointAroundPivot(Transform.Position + (Transform.Right * radius), Transform.Position, TurnAt(proportionAlong));

    public override float GetMoveSoundIntensity(float deltaTrackPosition) =>
        MathF.Abs(deltaTrackPosition) * Clock.FrameTime * SoundScale * TotalAngle;

    protected Quaternion TurnAt(float proportionAlong) =>
        Quaternion.FromAngleAxis(proportionAlong * TotalAngle, Transform.Forward);

    /// <summary>
    /// An angle from 0 to 360 as a proportion. The half of the gap that is nearer the start counts as the start.
    /// </summary>
    protected float ProportionOf(float angle) =>
        TotalAngle == 0 || (!Loops && angle > HalfTurn + (maxAngle / 2)) ? 0 : angle / TotalAngle;

    protected float AutoForceTo(float targetProportionAlong, Moveable_Drag draggable) =>
        ShortestChange(draggable.trackValue, Maths.Clamp01(targetProportionAlong)) * AutoForceScale;

    /// <summary>
    /// The proportion of a screen point, by its angle about the track as that appears when shifted in the world.
    /// </summary>
    protected float ScreenProportion(Vector2 point, Vector3 shift, float extraAngle)
    {
        Vector2 center = OnScreen(Transform.Position + shift);
        Vector2 start = OnScreen(GetGizmoPosition(0) + shift) - center;
        Vector2 end = OnScreen(GetGizmoPosition(1) + shift) - center;
        float sense = Maths.Sign(Vector3.Dot(Transform.Forward, KickStarter.CameraMainTransform?.Forward ?? Vector3.Zero));
        float angle = Positive((AdvGame.SignedAngle(start, point - center) * sense) + extraAngle);
        float span = Loops ? FullTurn : Positive(AdvGame.SignedAngle(start, end) * sense);
        return span == 0 ? 0 : (angle > HalfTurn + (span / 2) ? angle - FullTurn : angle) / span;
    }

    private static float Positive(float angle) => angle < 0 ? angle + FullTurn : angle;
}
