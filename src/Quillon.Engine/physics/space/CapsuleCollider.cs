namespace Quillon.Engine;

/// <summary>The axis of its object that a capsule lies along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    [Authored]
    public CapsuleAxis Axis { get; set => Reshape(ref field, value); } = CapsuleAxis.Y;

    private protected override ConvexPiece PieceAt(in Matrix4x4 placement) =>
        ConvexPiece.Capsule(placement, Center, Radius, Height, (int)Axis);
}
