namespace Quillon.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public sealed class MeshRenderer : Renderer
{
    public Shape Shape { get; set; }

    /// <summary>The mesh drawn; when none is set, that of <see cref="Shape"/>.</summary>
    [Authored]
    public Mesh? Mesh
    {
        get => field.OrNull() ?? Shapes.MeshOf(Shape);

        // A copy is handed its original's shape as a mesh, and must still follow a shape of its own.
        set => field = value == Shapes.MeshOf(Shape) ? null : value;
    }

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
