namespace Quillon.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public sealed class MeshRenderer : Renderer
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

    internal override void Submit(RenderQueue queue, in Bounds bounds)
    {
        if (Mesh is { } mesh)
        {
            Matrix4x4 placement = Transform.LocalToWorld;
            SubmitSubMeshes(queue, mesh, mesh.Geometry, placement, placement.GetDeterminant() < 0, bounds);
        }
    }
}
