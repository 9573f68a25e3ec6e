/*
 * Defines the channel flags, their tests and the vertex value that MeshX passes in and out. A
 * channel left out by the flags holds its default value in a vertex that MeshX reads.
 */
namespace Quarn;

/// <summary>The channels that a mesh or vertex has.</summary>
[Flags]
public enum VertexContent
{
    none = 0,
    pos = 1,
    normal = 2,
    tangent = 4,
    uv0 = 8,
    uv1 = 16,
    uv2 = 32,
    uv3 = 64,
    /// <summary>
    /// The sum of the seven bits above, 1 + 2 + 4 + 8 + 16 + 32 + 64. A new channel would need the
    /// next bit, 128, and this raised to 255.
    /// </summary>
    full = 127,
}

/// <summary>Tests for single channels.</summary>
public static class VertexContentMethods
{
    public static bool HasPosition(this VertexContent content) => content.HasFlag(VertexContent.pos);

    public static bool HasNormal(this VertexContent content) => content.HasFlag(VertexContent.normal);

    public static bool HasTangent(this VertexContent content) => content.HasFlag(VertexContent.tangent);

    public static bool HasUV0(this VertexContent content) => content.HasFlag(VertexContent.uv0);

    public static bool HasUV1(this VertexContent content) => content.HasFlag(VertexContent.uv1);

    public static bool HasUV2(this VertexContent content) => content.HasFlag(VertexContent.uv2);

    public static bool HasUV3(this VertexContent content) => content.HasFlag(VertexContent.uv3);
}

/// <summary>All channels of one vertex, gathered from the lists of a <see cref="MeshX"/>.</summary>
public record struct Vertex
{
    /// <summary>
    /// Index into the positions of the mesh, or -1 for an averaged vertex. It counts when two
    /// vertices are compared.
    /// </summary>
    public int posIndex;
    public Vector3 position;
    public Vector3 normal;
    public Vector3 tangent;
    public Vector2 uv0;
    public Vector2 uv1;
    public Vector2 uv2;
    public Vector2 uv3;
}
