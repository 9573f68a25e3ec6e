using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>
/// Vertices and triangles in the form that the graphics device takes, for things that rebuild them as they change.
/// </summary>
internal sealed class Geometry
{
    private (bool Convex, bool Flat) shape;
    private int shapeVersion = -1;

    public List<Vertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>Counts rebuilds, so that the device's copy is refreshed only after one.</summary>
    public int Version { get; private set; }

    public Span<Vertex> VertexSpan => CollectionsMarshal.AsSpan(Vertices);

    /// <summary>
    /// Whether no two of its front faces can cover the same pixel: all of it lies on one side of each of its triangles.
    /// Also true when it is flat, whose triangles then never cover the same pixel from either side.
    /// </summary>
    /// <remarks>Judged once. Geometry rebuilt after that, as a skin is every frame, counts as neither.</remarks>
    public (bool Convex, bool Flat) Shape
    {
        get
        {
            if (shapeVersion != Version)
            {
                (shape, shapeVersion) = (shapeVersion < 0 ? FindShape() : default, Version);
            }

            return shape;
        }
    }

    public void MarkChanged() => Version++;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        MarkChanged();
    }

    /// <summary>Adds a convex polygon as a fan.</summary>
    public void AddPolygon(params ReadOnlySpan<Vertex> corners)
    {
        int first = Vertices.Count;
        Vertices.AddRange(corners);
        for (int i = 2; i < corners.Length; i++)
        {
            Indices.AddRange(first, first + i - 1, first + i);
        }

        MarkChanged();
    }

    /// <summary>Becomes a mesh's vertices and, one after the other, its sub-meshes.</summary>
    public void CopyFrom(Mesh mesh)
    {
        Clear();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Vertices.Add(mesh.VertexAt(i));
        }

        foreach (int[] indices in mesh.SubMeshes)
        {
            foreach (int index in indices)
            {
                // The device would read outside its buffer.
                Indices.Add((uint)index < Vertices.Count ? index : 0);
            }
        }
    }

    public Bounds Measure()
    {
        Vector3 min = Vertices.Count > 0 ? Vertices[0].Position : default;
        Vector3 max = min;
        foreach (ref readonly Vertex vertex in VertexSpan)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        return BoundsMath.Between(min, max);
    }

    private (bool Convex, bool Flat) FindShape()
    {
        float size = MathF.Max(Measure().Extents.Length(), 1e-6f);
        float tolerance = 1e-4f * size;
        bool behind = true, inFront = true;
        for (int i = 0; i + 2 < Indices.Count && (behind || inFront); i += 3)
        {
            Vector3 corner = Vertices[Indices[i]].Position;
            Vector3 normal = Vector3.Cross(Vertices[Indices[i + 1]].Position - corner, Vertices[Indices[i + 2]].Position - corner);
            // A sliver's plane is too uncertain to judge by, and it covers next to nothing.
            if (normal.Length() is var length && length <= 1e-6f * size * size)
            {
                continue;
            }

            foreach (ref readonly Vertex vertex in VertexSpan)
            {
                float height = Vector3.Dot(vertex.Position - corner, normal / length);
                (behind, inFront) = (behind && height <= tolerance, inFront && height >= -tolerance);
            }
        }

        return (behind || inFront, behind && inFront);
    }
}
