/*
 * Queues a sprite as one textured quad, kept between submissions and rebuilt only when its
 * texture, UVs, box or colour change. Flips and the object's transform go into the placement
 * matrix, so changing them leaves the quad alone. Bounds uses that same matrix, which keeps the
 * box in step with the drawing.
 */
namespace Quillon.Engine;

/// <summary>Draws a sprite in its object's XY plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly DrawList quad = new();
    private (Texture2D? Texture, Rect Uv, Vector3 Centre, Vector3 Size, Color Color) built;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Bounds Bounds => BoundsMath.Transformed(Sprite?.Bounds ?? default, Placement);

    private protected override Material DefaultMaterial => DefaultMaterials.Flat;

    /// <summary>
    /// The flip is applied before the object's transform, so it mirrors about the object's own
    /// origin.
    /// </summary>
    private Matrix4x4 Placement => Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Transform.LocalToWorld;

    internal override void Submit(RenderQueue queue, in Bounds bounds)
    {
        if (Sprite.OrNull() is not { } sprite || !sprite.Texture.Exists())
        {
            return;
        }

        Bounds box = sprite.Bounds;
        var wanted = (sprite.Texture, sprite.Uv, box.Center, box.Size, Color);
        if (built != wanted)
        {
            built = wanted;
            quad.Clear();
            quad.AddQuad(new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y), sprite.Uv, sprite.Texture, Color);
        }

        if (!quad.IsEmpty)
        {
            Matrix4x4 placement = Placement;
            // On an unmirrored object one flip makes the determinant negative, while both together
            // cancel out.
            bool mirrored = placement.GetDeterminant() < 0;
            queue.Add(this, Surface.Of(quad, 0, placement) with { Material = MaterialFor(0), IsMirrored = mirrored }, bounds);
        }
    }
}
