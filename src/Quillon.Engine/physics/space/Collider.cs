/*
 * Answers rays, sweeps and overlaps for a 3D shape, and has derived classes supply the geometry.
 * Raycast checks the collider and the ray, brings the shape up to date with Measure and only then
 * calls Cast. Sweep and Overlaps instead collect the convex pieces near a region and test them one
 * by one; they do not measure, so they see the shape as it was last placed.
 */
using Jitter2.Collision.Shapes;

namespace Quillon.Engine;

/// <summary>A shape in 3D physics.</summary>
public abstract class Collider : ColliderBase
{
    /// <summary>The body that carries this collider, if any.</summary>
    public Body? Body => GetInParent<Body>();

    private protected override Simulation Simulation => Physics.Simulation;

    /// <summary>Casts a ray at this collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float length = float.PositiveInfinity)
    {
        hit = default;
        return IsLive && Physics.CanCast(ray, length) && Measure() is not null && Cast(ray, length, out hit);
    }

    internal abstract bool Cast(Ray ray, float length, out RayHit hit);

    /// <summary>Adds the convex pieces of the shape that may reach into a region.</summary>
    internal abstract void CollectPieces(Bounds region, List<ConvexPiece> pieces);

    /// <summary>
    /// The shapes are in the body's coordinates, which worldToBody leads to. A mesh gives a hull
    /// when isDynamic is set and single triangles otherwise.
    /// </summary>
    internal abstract IEnumerable<RigidBodyShape> BuildSolverShapes(Matrix4x4 worldToBody, bool isDynamic);

    internal bool Sweep(in ConvexPiece moving, Vector3 direction, float length, out RayHit hit)
    {
        hit = default;
        bool isHit = false;
        using var pieces = Scratch<ConvexPiece>.Rent();
        CollectPieces(moving.SweptBounds(direction * length), pieces.Items);
        foreach (ConvexPiece piece in pieces.Items)
        {
            // Each hit shortens the length for the pieces after it, so the nearest one wins: after
            // hits at 5 and 3, a piece at 4 is out of reach.
            if (moving.Sweep(direction, length, piece, out Vector3 point, out Vector3 normal) is { } distance)
            {
                (hit, length, isHit) = (new RayHit(this, point, normal, distance), distance, true);
            }
        }

        return isHit;
    }

    internal bool Overlaps(in ConvexPiece other)
    {
        using var pieces = Scratch<ConvexPiece>.Rent();
        CollectPieces(other.Bounds, pieces.Items);
        foreach (ConvexPiece piece in pieces.Items)
        {
            if (piece.Overlaps(other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Narrows down twice: first to the pieces here near the other's bounds, then to the other's
    /// pieces near each of those. The other must be a Collider too, or the cast throws.
    /// </summary>
    internal override bool Overlaps(ColliderBase other)
    {
        using var pieces = Scratch<ConvexPiece>.Rent();
        CollectPieces(other.Bounds, pieces.Items);
        foreach (ConvexPiece piece in pieces.Items)
        {
            if (((Collider)other).Overlaps(piece))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A scale of zero on one axis makes the determinant 0. Mirroring makes it negative, which
    /// still counts as volume.
    /// </summary>
    private protected static bool HasVolume(in Matrix4x4 placement) => MathF.Abs(placement.GetDeterminant()) > 1e-18f;
}
