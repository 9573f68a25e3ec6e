namespace Quarn;

/// <summary>Smooths a mesh by Catmull-Clark subdivision, keeping its texture seams.</summary>
public static partial class CatmullClark
{
    public const int keyBitsSubmeshes = 6;
    public const int keyBitsSubmeshFaces = 29 - keyBitsSubmeshes;
    public const int keyMaxSubmeshes = 1 << keyBitsSubmeshes;
    public const int keyMaxSubmeshFaces = 1 << keyBitsSubmeshFaces;
    public const VertexContent maskPosition = VertexContent.pos | VertexContent.normal;
    public const VertexContent maskVertex = VertexContent.full & ~maskPosition;

    /// <summary>Which points of an open edge keep their place.</summary>
    public enum BoundaryInterpolation
    {
        normal,
        fixCorners,
        fixBoundaries,
    }

    /// <summary>One step.</summary>
    public static MeshX Subdivide(MeshX mesh, Options options) => new Step(mesh, options).Run();

    public static MeshX Subdivide(MeshX mesh, int iterations, Options options = default)
    {
        if (iterations < 1)
        {
            return mesh;
        }

        MeshX result = mesh;
        for (int i = 0; i < iterations; i++)
        {
            result = Subdivide(result, options);
        }

        result.name = mesh.name + "/s" + iterations;
        return result;
    }

    public static Mesh Subdivide(Mesh mesh, int iterations, Options options = default) =>
        Subdivide(new MeshX(mesh), iterations, options).ConvertToMesh();

    public static void Subdivide(SceneObject? obj, int iterations, Options options = default)
    {
        if (iterations >= 1 && CheckMeshFilter(obj) is { Mesh: { } mesh } holder)
        {
            holder.Mesh = Subdivide(mesh, iterations, options);
        }
    }

    /// <summary>The object's renderer, which must hold a mesh.</summary>
    public static MeshRenderer CheckMeshFilter(SceneObject? obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Get<MeshRenderer>() is { Mesh: not null } holder
            ? holder
            : throw new ArgumentException($"'{obj.Name}' has no mesh to subdivide.", nameof(obj));
    }

    public static uint GetFacePointKey(int s, int f) => (FaceNumber(s, f) << 1) | 1;

    public static uint GetFacePointKey(Face face) => GetFacePointKey(face.submesh, face.index);

    /// <summary>Two bits hold the corner, so keys are distinct only for faces of up to four.</summary>
    public static uint GetEdgePointKey(int s, int f, int e) => ((uint)e | (FaceNumber(s, f) << 2)) << 1;

    public static uint GetEdgePointKey(Edge edge) => GetEdgePointKey(edge.face.submesh, edge.face.index, edge.index);

    public static VertexKeyPair Pair(Vertex vertex, uint key) => new(vertex, key);

    private static uint FaceNumber(int s, int f) => ((uint)f << keyBitsSubmeshes) | (uint)s;

    /// <summary>The choices for a subdivision.</summary>
    public record struct Options(BoundaryInterpolation boundaryInterpolation);

    /// <summary>A new vertex and the key that it can be found by.</summary>
    public readonly record struct VertexKeyPair(Vertex vertex, uint key);

    /// <summary>The vertices added to a mesh under construction, by key.</summary>
    public sealed class MeshVertices(MeshX mesh)
    {
        public readonly MeshX mesh = mesh;
        public readonly Dictionary<uint, int> vertexIndices = [];

        public void AddVertices(Vertex position, params VertexKeyPair[] vertexPairs)
        {
            int posIndex = mesh.AddPosition(position);
            foreach ((Vertex vertex, uint key) in vertexPairs)
            {
                vertexIndices[key] = mesh.AddVertex(vertex with { posIndex = posIndex }, addPosition: false);
            }
        }

        public Vertex GetVertex(uint key, VertexContent mask = VertexContent.full) => mesh.GetVertex(vertexIndices[key], mask);
    }
}
