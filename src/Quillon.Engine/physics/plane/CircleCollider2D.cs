namespace Quillon.Engine;

/// <summary>A disc, which grows with the larger of its object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private readonly DiscArea disc = new();

    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Area2D Area => disc;

    private protected override Bounds? Place(in Matrix4x4 placement)
    {
        disc.Center = Vector2.Transform(Offset, placement);
        disc.Radius = Radius * MathF.Max(placement.X.Length(), placement.Y.Length());
        return disc.Radius > 0 ? new Bounds(disc.Center.WithZ(0), new Vector2(2 * disc.Radius).WithZ(0)) : null;
    }
}
