namespace Quillon.Engine;

/// <summary>Lets 2D physics move an object in the x-y plane and turn it about z.</summary>
public sealed class Body2D : BodyBase
{
    private Vector2 pendingForce;

    [Authored]
    public float GravityScale { get; set => field = Accepts(value) ? value : field; } = 1;

    [NotAuthored]
    public Vector2 Velocity { get; set => field = Accepts(value.Length()) ? value : field; }

    public Vector2 Position => Transform.Position.XY;

    /// <summary>In radians per second.</summary>
    internal float Spin { get; set; }

    private protected override Simulation Simulation => Physics2D.Simulation;

    /// <summary>Acts during the next physics step, together with every other force added until then.</summary>
    public void AddForce(Vector2 force) =>
        pendingForce += Accepts(force.Length()) && IsLive && !IsKinematic ? force : Vector2.Zero;

    internal override void Accelerate(float seconds)
    {
        Vector2 acceleration = (pendingForce / Mass) + (Physics.Gravity.XY * GravityScale);
        pendingForce = Vector2.Zero;
        Velocity = IsKinematic ? Vector2.Zero : (Velocity + (acceleration * seconds)) * KeptAgainst(Drag, seconds) * FreeAxes.XY;
        Spin = IsKinematic || (Locks & AxisLocks.RotationZ) != 0 ? 0 : Spin * KeptAgainst(AngularDrag, seconds);
    }
}
