/*
 * Ties a transform and its optional Body to a Jitter2 rigid body. Rebuild sets up mass and shapes,
 * Teleport and SetVelocities carry the pose and speed in, and WriteBack carries the solved state
 * out. The native position is the centre of mass, so shapes are shifted by its negative on the way
 * in and the offset is taken off again on the way out. Without a Body the native one is static and
 * nothing is written back.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillon.Engine;

/// <summary>A body of the 3D solver, which places bodies by their centres of mass.</summary>
internal sealed class SolverBody3D(Simulation3D simulation, Transform transform, Body? body) : SolverBody(transform, body)
{
    /// <summary>
    /// Keeps the inverse inertia finite: a box of size (1, 0, 0) would have no inertia around X.
    /// </summary>
    private const float LeastInertia = 1e-4f;

    private readonly Body? body = body;
    private RigidBody? native;

    /// <summary>
    /// Reading this creates the native body, so code that must not create one tests the field
    /// instead.
    /// </summary>
    public RigidBody Native => native ??= simulation.World.CreateRigidBody();

    /// <summary>Holds a joint in this step, and so stays where it is when the body it carries is also its parent.</summary>
    public bool IsAnchor { get; set; }

    protected override Quaternion Turn => Transform.Rotation;

    private Vector3 CenterOfMass => body?.WorldCenterOfMass ?? Transform.Position;

    /// <summary>Puts a kinematic body at the goal of its move now.</summary>
    public void EndGlide()
    {
        if (body is { IsKinematic: true })
        {
            // The teleport closes the remaining distance, so the body's own velocities apply
            // afterwards and the zero seconds are never divided by.
            Teleport();
            SetVelocities(glides: false, seconds: 0);
        }
    }

    public override void Discard()
    {
        if (native is not null)
        {
            ForgetShapes();
            simulation.World.Remove(native);
            native = null;
        }
    }

    protected override void Rebuild(List<ColliderBase> colliders, Matrix4x4 worldToBody)
    {
        // Must come before ClearShapes, since the shapes still attached are the keys to remove
        // from Owners.
        ForgetShapes();
        Native.ClearShapes(MassInertiaUpdateMode.Preserve);
        Native.MotionType = body is null ? MotionType.Static : body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Native.Damping = (0, 0);
        (Native.Friction, Native.Restitution) =
            SurfaceMaterial.ValuesOf(colliders.Find(each => each.Material is not null)?.Material);
        if (body is not null)
        {
            // Sets the centre of mass that the next line subtracts. With a centre of (0, 1, 0), a
            // shape at the body's origin lands at (0, -1, 0) in the native body.
            DistributeMass(body, colliders, worldToBody);
            worldToBody.Translation -= body.CenterOfMass;
        }

        Teleport();
        foreach (Collider collider in colliders)
        {
            foreach (RigidBodyShape shape in collider.BuildSolverShapes(worldToBody, body is { IsKinematic: false }))
            {
                // Entered before it is attached, because the filters index Owners and throw on a
                // missing shape. Preserve then keeps the mass set above from being recomputed for
                // each shape.
                simulation.Owners.Add(shape, collider);
                Native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }
    }

    protected override void Teleport() => (Native.Position, Native.Orientation) = (CenterOfMass, Turn);

    protected override void SetVelocities(bool glides, float seconds)
    {
        if (body is null)
        {
            return;
        }

        // Locks are lifted for a kinematic body, so they cannot hold it back from the goal of its
        // glide.
        MotionAxes allowed = AllowedBy(body.IsKinematic ? AxisLocks.None : body.Locks);
        if (Native.AllowedMotion != allowed)
        {
            Native.AllowedMotion = allowed;
        }

        // A glide covers the whole gap in one step: 0.5 units in 0.02 seconds becomes 25 units per
        // second. The native body must still be at its old pose, and seconds must not be zero.
        Native.Velocity = glides ? (CenterOfMass - (Vector3)Native.Position) / seconds : body.Velocity;
        Native.AngularVelocity = glides ? TurnBetween(Native.Orientation, Turn) / seconds : body.AngularVelocity;
    }

    protected override bool WriteBack()
    {
        // Read and cleared before the early return, so the mark lasts for one step only. It lets a
        // kinematic anchor take the solver's pose like a dynamic body.
        bool isAnchor = IsAnchor;
        IsAnchor = false;
        if (body is null || (body.IsKinematic && !isAnchor))
        {
            return false;
        }

        // Rotation goes first, since the next line turns the centre of mass by it to get from the
        // native position back to the transform's origin.
        Transform.Rotation = Native.Orientation;
        Transform.Position = (Vector3)Native.Position - (Transform.Rotation * body.CenterOfMass);
        (body.Velocity, body.AngularVelocity) = (Native.Velocity, Native.AngularVelocity);
        return true;
    }

    private static MotionAxes AllowedBy(AxisLocks locks)
    {
        MotionAxes Unless(AxisLocks axis, MotionAxes motion) => (locks & axis) == 0 ? motion : MotionAxes.None;

        return Unless(AxisLocks.PositionX, MotionAxes.LinearX) | Unless(AxisLocks.RotationX, MotionAxes.AngularX)
            | Unless(AxisLocks.PositionY, MotionAxes.LinearY) | Unless(AxisLocks.RotationY, MotionAxes.AngularY)
            | Unless(AxisLocks.PositionZ, MotionAxes.LinearZ) | Unless(AxisLocks.RotationZ, MotionAxes.AngularZ);
    }

    /// <summary>The axis of the shorter turn, as long as its angle in radians.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        Quaternion turn = to * from.Inverted;
        // A quaternion and its negative are the same turn, so the sign of W picks the shorter way.
        // For 270 degrees around Y, W is about -0.71, the axis flips to -Y and the length is 90
        // degrees, or about 1.57.
        return new Vector3(turn.X, turn.Y, turn.Z).Normalized * Maths.Sign(turn.W) * Quaternion.Angle(from, to) * Maths.DegToRad;
    }

    /// <summary>Spreads the mass evenly over the box around the colliders.</summary>
    private void DistributeMass(Body owner, List<ColliderBase> colliders, Matrix4x4 worldToBody)
    {
        // These shapes are built only to be measured. The matrix is not yet shifted here, so the
        // centre found is relative to the body's origin.
        Bounds[] boxes =
            [.. colliders.Cast<Collider>().SelectMany(each => each.BuildSolverShapes(worldToBody, true)).Select(BoundsOf)];
        Bounds all = boxes.Length == 0
            ? new Bounds(Vector3.Zero, Vector3.One)
            : BoundsMath.Around([.. boxes.Select(box => box.Min), .. boxes.Select(box => box.Max)]);
        Vector3 squares = all.Size * all.Size;
        owner.CenterOfMass = all.Center;
        // The inertia of a solid box per unit of mass, around X being (y² + z²) / 12. A size of
        // (2, 4, 6) has squares (4, 16, 36) with sum 56, which gives (52, 40, 20) / 12, or about
        // (4.33, 3.33, 1.67).
        owner.UnitInertia = Vector3.Max((new Vector3(Vector3.Sum(squares)) - squares) / 12, new Vector3(LeastInertia));
        // The last argument says that inertia and mass are given as inverses, hence the
        // reciprocals.
        Native.SetMassInertia(JSymmetricMatrix.CreateScale(Vector3.One / (owner.UnitInertia * owner.Mass)), 1 / owner.Mass, true);

        static Bounds BoundsOf(RigidBodyShape shape)
        {
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out JBoundingBox box);
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    private void ForgetShapes()
    {
        foreach (RigidBodyShape shape in Native.Shapes)
        {
            simulation.Owners.Remove(shape);
        }
    }
}
