namespace Quillon.Engine;

/// <summary>How a push on a body is meant.</summary>
public enum ForceKind
{
    /// <summary>Acts during the next physics step, together with every other force added until then.</summary>
    Force,

    /// <summary>Changes the momentum at once.</summary>
    Impulse,

    /// <summary>Changes the velocity at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>Lets 3D physics move an object. Writing its transform takes effect too.</summary>
public sealed class Body : BodyBase
{
    // In radians per second. Light bodies would otherwise spin faster than a step can follow.
    private const float MostSpin = 7;

    private Vector3 pendingForce;
    private Vector3 pendingTorque;

    public bool UseGravity { get; set; } = true;

    [NotAuthored]
    public Vector3 Velocity { get; set => field = Accepts(value) ? value : field; }

    /// <summary>In radians per second about the world's axes.</summary>
    [NotAuthored]
    public Vector3 AngularVelocity { get; set => field = Accepts(value) ? value : field; }

    public Vector3 Position => Transform.Position;

    /// <summary>From the object's origin along its axes, unscaled.</summary>
    internal Vector3 CenterOfMass { get; set; }

    /// <summary>About the object's axes, for a mass of 1. Known from the first step on.</summary>
    internal Vector3 UnitInertia { get; set; } = Vector3.One;

    internal Vector3 WorldCenterOfMass => Transform.Position + (Transform.Rotation * CenterOfMass);

    private protected override Simulation Simulation => Physics.Simulation;

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (!CanTake(force))
        {
            return;
        }

        if (kind == ForceKind.Force)
        {
            pendingForce += force;
        }
        else
        {
            Velocity += kind == ForceKind.Impulse ? force / Mass : force;
        }
    }

    public void AddForceAt(Vector3 force, Vector3 point)
    {
        if (CanTake(force) && Accepts(point))
        {
            AddForce(force);
            AddTorque(Vector3.Cross(point - WorldCenterOfMass, force));
        }
    }

    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (!CanTake(torque))
        {
            return;
        }

        if (kind == ForceKind.Force)
        {
            pendingTorque += torque;
        }
        else
        {
            AngularVelocity += kind == ForceKind.Impulse ? SpinFrom(torque) : torque;
        }
    }

    /// <summary>Ends all motion; forces that were added already still act.</summary>
    public void Stop() => (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    internal override void Accelerate(float seconds)
    {
        Vector3 acceleration = (pendingForce / Mass) + (UseGravity ? Physics.Gravity : Vector3.Zero);
        Vector3 spin = AngularVelocity + SpinFrom(pendingTorque * seconds);
        pendingForce = pendingTorque = Vector3.Zero;
        Velocity = IsKinematic ? Vector3.Zero : (Velocity + (acceleration * seconds)) * KeptAgainst(Drag, seconds);
        AngularVelocity = IsKinematic ? Vector3.Zero : Maths.ClampLength(spin * KeptAgainst(AngularDrag, seconds), MostSpin);
    }

    private Vector3 SpinFrom(Vector3 impulse) =>
        Transform.TransformDirection(Transform.InverseTransformDirection(impulse) / (UnitInertia * Mass));

    private bool CanTake(Vector3 push) => Accepts(push) && IsLive && !IsKinematic;
}
