/*
 * Turns Size and a placement into a ConvexPiece of three half edges in the world, with no radius.
 * Cast works on that stored piece, so it has to be measured first, and tests the three pairs of
 * faces directly instead of using the inherited sweep.
 */
namespace Quillon.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : ConvexCollider
{
    [Authored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override bool Cast(Ray ray, float length, out RayHit hit)
    {
        hit = default;
        ReadOnlySpan<Vector3> axes = [Piece.A, Piece.B, Piece.C];
        (float entry, float exit, Vector3 entryNormal) = (float.NegativeInfinity, length, default);
        for (int i = 0; i < 3; i++)
        {
            // The stretch of the ray that lies between one pair of opposite faces.
            Vector3 across = Vector3.Cross(axes[(i + 1) % 3], axes[(i + 2) % 3]);
            // Turned against the ray, so approach below is never negative and near belongs to the
            // face met first.
            Vector3 normal = across / (Vector3.Dot(across, ray.Direction) > 0 ? -across.Length() : across.Length());
            float half = MathF.Abs(Vector3.Dot(axes[i], normal));
            float height = Vector3.Dot(ray.Origin - Piece.Center, normal);
            float approach = -Vector3.Dot(ray.Direction, normal);
            if (approach > 1e-9f)
            {
                // The ray is inside the box only while it is between all three pairs, so the
                // latest entry and the earliest exit count. Head on from a height of 3 with half
                // 0.5, it enters at 2.5 and leaves at 3.5.
                float near = (height - half) / approach;
                (entry, entryNormal) = near > entry ? (near, normal) : (entry, entryNormal);
                exit = MathF.Min(exit, (height + half) / approach);
            }
            else if (MathF.Abs(height) > half)
            {
                return false;
            }
        }

        // A ray that starts inside has a negative entry and so misses.
        hit = entry >= 0 && entry <= exit ? new RayHit(this, ray.PointAt(entry), entryNormal, entry) : default;
        return hit.Collider is not null;
    }

    private protected override ConvexPiece PieceAt(in Matrix4x4 placement) => new(
        Vector3.Transform(Center, placement),
        placement.X.AsVector3() * Size.X / 2,
        placement.Y.AsVector3() * Size.Y / 2,
        placement.Z.AsVector3() * Size.Z / 2,
        Radius: 0);
}
