namespace Quillon.Engine;

/// <summary>A ball, which grows with the largest scale of its object.</summary>
public sealed class SphereCollider : ConvexCollider
{
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override ConvexPiece PieceAt(in Matrix4x4 placement)
    {
        Vector3 center = Vector3.Transform(Center, placement);
        float scale = MathF.Max(placement.X.Length(), MathF.Max(placement.Y.Length(), placement.Z.Length()));
        return ConvexPiece.Capsule(center, center, Radius * scale);
    }
}
