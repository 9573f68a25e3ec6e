/*
 * Mirrors a Body2D, or one scenery collider when body is null, as a body of the Aether solver.
 * Before a solve, the base class's Prepare calls Rebuild if shapes, mass or kind changed, Teleport
 * if the object was moved, and then SetVelocities; after it, Finish calls WriteBack, which moves
 * the object by what the solver did. The native body is created on first use and dropped by
 * Discard.
 */
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Quillon.Engine;

/// <summary>A body of the 2D solver.</summary>
internal sealed class SolverBody2D(World world, Transform transform, Body2D? body) : SolverBody(transform, body)
{
    private readonly Body2D? body = body;
    private NativeBody? native;
    private float angleBeforeStep;

    /// <summary>
    /// The base class takes shapes into the body's space with this turn, and Teleport places the
    /// body with the same angle, so the two must agree.
    /// </summary>
    protected override Quaternion Turn => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle);

    /// <summary>
    /// After a Discard, the next use creates a fresh body without fixtures.
    /// </summary>
    private NativeBody Native => native ??= world.CreateBody();

    // Read from the up axis, which a character that faces left and right does not swing.
    private float Angle => MathF.Atan2(-Transform.Up.X, Transform.Up.Y);

    public override void Discard()
    {
        if (native is not null)
        {
            world.Remove(native);
            native = null;
        }
    }

    protected override void Rebuild(List<ColliderBase> colliders, Matrix4x4 worldToBody)
    {
        Discard();
        Native.BodyType = body is null ? BodyType.Static : body.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        Native.SleepingAllowed = false;
        foreach (Collider2D collider in colliders)
        {
            // CreateFixtures is an iterator, so it is this loop that attaches the fixtures to the
            // body.
            foreach (Fixture fixture in CreateFixtures(collider.Area, worldToBody))
            {
                (fixture.Friction, fixture.Restitution) = SurfaceMaterial.ValuesOf(collider.Material);
            }
        }

        if (body is { IsKinematic: false })
        {
            ScaleDensityTo(body.Mass);
        }
    }

    protected override void Teleport() => Native.SetTransform(ToNative(Transform.Position.XY), Angle);

    protected override void SetVelocities(bool glides, float seconds)
    {
        if (body is null)
        {
            return;
        }

        float turn = Maths.DeltaAngle(Native.Rotation * Maths.RadToDeg, Angle * Maths.RadToDeg) * Maths.DegToRad;
        Native.FixedRotation = (body.Locks & AxisLocks.RotationZ) != 0;
        // A glide gets the speed that closes the gap within one step: 0.5 units in 0.02 seconds
        // makes 25 units per second.
        Native.LinearVelocity = glides ? (ToNative(body.Position) - Native.Position) / seconds : ToNative(body.Velocity);
        Native.AngularVelocity = glides ? turn / seconds : body.Spin;
        // Kept so that WriteBack can apply just the turn made by this step.
        angleBeforeStep = Native.Rotation;
    }

    protected override bool WriteBack()
    {
        // Scenery and kinematic bodies are placed by the game, so nothing flows back; false keeps
        // the base class from noting the placement as known.
        if (body is not { IsKinematic: false })
        {
            return false;
        }

        Vector2 free = body.FreeAxes.XY;
        // Adds the difference instead of setting the position, which leaves z and the locked axes
        // as they were.
        Transform.Position += ((FromNative(Native.Position) - body.Position) * free).WithZ(0);
        Transform.Rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Native.Rotation - angleBeforeStep) * Transform.Rotation;
        (body.Velocity, body.Spin) = (FromNative(Native.LinearVelocity) * free, Native.AngularVelocity);

        // The solver knows no locked axes, so it is put back on them.
        if (free != Vector2.One)
        {
            Teleport();
        }

        return true;
    }

    private static NativeVector ToNative(Vector2 vector) => new(vector.X, vector.Y);

    private static Vector2 FromNative(NativeVector vector) => new(vector.X, vector.Y);

    private IEnumerable<Fixture> CreateFixtures(Area2D area, Matrix4x4 worldToBody)
    {
        // Areas are measured in the world, while fixtures are given in the space of their body.
        NativeVector InBody(Vector2 point) => ToNative(Vector2.Transform(point, worldToBody));

        if (area is DiscArea disc)
        {
            yield return Native.CreateCircle(disc.Radius, density: 1, InBody(disc.Center));
        }

        for (int ring = 0; area is PolygonArea polygon && ring < polygon.RingCount; ring++)
        {
            // A point equal to an earlier one of the ring is dropped.
            var outline = new Vertices(polygon.PointsOf(ring).ToArray().Select(InBody).Distinct());
            // Scenery and kinematic bodies need no mass, so every ring, holes included, becomes a
            // hollow outline.
            if (body is not { IsKinematic: false })
            {
                yield return Native.CreateLoopShape(outline);
            }
            else if (!polygon.IsHole(ring))
            {
                // Only convex pieces have a mass and collide with outlines.
                outline.ForceCounterClockWise();
                foreach (Vertices piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit))
                {
                    yield return Native.CreatePolygon(piece, density: 1);
                }
            }
        }
    }

    /// <summary>
    /// Expects fixtures of density 1, for which the native mass equals their total area. Pieces of
    /// area 1 and 3 with a mass of 8 get a density of 2, and so weigh 2 and 6.
    /// </summary>
    private void ScaleDensityTo(float mass)
    {
        float density = mass / Native.Mass;
        foreach (Fixture fixture in Native.FixtureList)
        {
            fixture.Shape.Density = density;
        }

        // The body keeps its old mass, center and inertia until they are worked out again from the
        // new densities.
        Native.ResetMassData();
    }
}
