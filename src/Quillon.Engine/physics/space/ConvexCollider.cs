/*
 * Keeps one ConvexPiece for the whole shape and answers every query from it. Place asks the
 * derived class for the piece through PieceAt and stores it, so it must run before Cast,
 * CollectPieces or BuildSolverShapes.
 */
using Jitter2.Collision.Shapes;

namespace Quillon.Engine;

/// <summary>A collider that is one convex piece: a box, sphere or capsule.</summary>
public abstract class ConvexCollider : Collider
{
    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>The shape in the world, as it was last measured.</summary>
    private protected ConvexPiece Piece { get; private set; }

    internal override bool Cast(Ray ray, float length, out RayHit hit)
    {
        hit = default;
        // A capsule without length or radius is a point, so sweeping it traces the ray. The
        // overlap test below makes a ray that starts inside miss.
        var start = ConvexPiece.Capsule(ray.Origin, ray.Origin, 0);
        if (start.Sweep(ray.Direction, length, Piece, out _, out Vector3 normal) is not { } distance || start.Overlaps(Piece))
        {
            return false;
        }

        hit = new RayHit(this, ray.PointAt(distance), normal, distance);
        return true;
    }

    /// <summary>
    /// The region is not checked, so callers must test the piece themselves.
    /// </summary>
    internal override void CollectPieces(Bounds region, List<ConvexPiece> pieces) => pieces.Add(Piece);

    internal override IEnumerable<RigidBodyShape> BuildSolverShapes(Matrix4x4 worldToBody, bool isDynamic)
    {
        int[] sides = [-1, 1];
        IEnumerable<Vector3> corners =
            from a in sides
            from b in sides
            from c in sides
            select Vector3.Transform(Piece.Center + (a * Piece.A) + (b * Piece.B) + (c * Piece.C), worldToBody);
        // A box keeps eight corners, while a capsule's B and C are zero and leave the two ends of
        // its core, which the radius rounds.
        return [new HullShape([.. corners.Distinct()], Piece.Radius)];
    }

    private protected abstract ConvexPiece PieceAt(in Matrix4x4 placement);

    private protected override Bounds? Place(in Matrix4x4 placement)
    {
        Piece = PieceAt(placement);
        // A capsule's core has no volume, so a radius is enough. A box needs all three half edges:
        // 0.5 each gives 0.125, and one of zero gives 0.
        bool isSolid = Piece.Radius > 0 || MathF.Abs(Vector3.Dot(Piece.A, Vector3.Cross(Piece.B, Piece.C))) > 1e-18f;
        return isSolid && HasVolume(placement) ? Piece.Bounds : null;
    }
}
