namespace Quillon.Engine;

/// <summary>Draws a sprite in its object's XY plane.</summary>
public sealed partial class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Bounds Bounds => BoundsMath.Transformed(Sprite?.Bounds ?? default, Placement);

    private protected override Material DefaultMaterial => DefaultMaterials.Flat;

    private Matrix4x4 Placement => Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Transform.LocalToWorld;
}
