namespace Quillon.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public partial class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn; when none is set, that of <see cref="Shape"/>.</summary>
    [Authored]
    public Mesh? Mesh
    {
        get => field.OrNull() ?? Shapes.MeshOf(Shape);
        set;
    }

    public Shape Shape { get; set; }

    public override Bounds Bounds => BoundsMath.Transformed(Mesh?.Bounds ?? default, Transform.LocalToWorld);
}
