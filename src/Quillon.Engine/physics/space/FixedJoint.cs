using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Quillon.Engine;

/// <summary>Holds another body rigidly to the one on this object, as they stand in the step after they are connected.</summary>
public sealed class FixedJoint : Component
{
    private WeldJoint? weld;

    public Body? ConnectedBody { get; set; }

    public float BreakForce { get; set; } = float.PositiveInfinity;

    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Makes, replaces or drops the solver's joint, after the bodies were prepared for the step.</summary>
    internal void Prepare(World world)
    {
        var own = Get<Body>()?.Solver as SolverBody3D;
        var other = ConnectedBody?.Solver as SolverBody3D;
        if (weld is not null && !(weld.BallSocket.IsValid && weld.Body1 == own?.Native && weld.Body2 == other?.Native))
        {
            Unweld();
        }

        if (own is null || other is null || own == other)
        {
            return;
        }

        own.IsAnchor = true;
        if (weld is null)
        {
            own.EndGlide();
            other.EndGlide();
            weld = new WeldJoint(world, own.Native, other.Native, other.Native.Position);
        }
    }

    internal void BreakIfOverloaded(float seconds)
    {
        if (weld is { BallSocket.IsValid: true }
            && (weld.BallSocket.Impulse.Length() > BreakForce * seconds
                || weld.FixedAngle.Impulse.Length() > BreakTorque * seconds))
        {
            Enabled = false;
            Tell(SceneObject, ContactNews.JointBroken, null);
            Destroy();
        }
    }

    protected override void OnEnabled() => Physics.Simulation.Joints.Add(this);

    protected override void OnDisabled()
    {
        Physics.Simulation.Joints.Remove(this);
        Unweld();
    }

    private void Unweld()
    {
        // The solver drops a joint by itself when one of its bodies goes.
        if (weld is { BallSocket.IsValid: true })
        {
            weld.Remove();
        }

        weld = null;
    }
}
