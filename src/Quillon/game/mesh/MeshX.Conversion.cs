namespace Quarn;

/// <summary>
/// One way for two triangles (slots 0 to 2 and 3 to 5) to form a quad: two pairs of slots that must hold the same vertex,
/// and the four slots that are then its corners.
/// </summary>
public sealed record QuadVariant(int[] v0, int[] v1, int[] vs);

public sealed partial class MeshX
{
    /// <summary>Reads a render mesh, welding vertices that lie on exactly the same point.</summary>
    public MeshX(Mesh mesh)
    {
        name = mesh.Name;
        content = GetMeshVertexContent(mesh);
        Dictionary<Vector3, int> welded = [];
        posIndices = Array.ConvertAll(
            mesh.Positions, point => welded.TryAdd(point, welded.Count) ? welded.Count - 1 : welded[point]);
        positions = ToArray([.. welded.OrderBy(entry => entry.Value).Select(entry => entry.Key)]);
        normals = content.HasNormal() ? ToArray(mesh.Normals) : [];
        tangents = content.HasTangent() ? Array.ConvertAll(mesh.Tangents, tangent => tangent.AsVector3()) : [];
        (uvs0, uvs1, uvs2, uvs3) = (UvsOf(mesh, 0), UvsOf(mesh, 1), UvsOf(mesh, 2), UvsOf(mesh, 3));
        submeshes = Array.ConvertAll(mesh.SubMeshes, triangles => new Submesh(TrianglesToFaces(triangles)));
    }

    /// <summary>Corner t of the first triangle and corner u of the second lie off the shared edge.</summary>
    public static QuadVariant[] quadVariants => field ??=
    [
        .. from t in Enumerable.Range(0, 3)
           from u in Enumerable.Range(0, 3)
           select new QuadVariant(
               [(t + 1) % 3, 3 + ((u + 2) % 3)], [(t + 2) % 3, 3 + ((u + 1) % 3)], [(t + 2) % 3, t, (t + 1) % 3, 3 + u]),
    ];

    public static VertexContent GetMeshVertexContent(Mesh mesh)
    {
        VertexContent IfComplete(Array channel, VertexContent flag) =>
            channel.Length > 0 && channel.Length == mesh.VertexCount ? flag : VertexContent.none;

        return VertexContent.pos
            | IfComplete(mesh.Normals, VertexContent.normal) | IfComplete(mesh.Tangents, VertexContent.tangent)
            | IfComplete(UvsOf(mesh, 0), VertexContent.uv0) | IfComplete(UvsOf(mesh, 1), VertexContent.uv1)
            | IfComplete(UvsOf(mesh, 2), VertexContent.uv2) | IfComplete(UvsOf(mesh, 3), VertexContent.uv3);
    }

    public static int[][] TrianglesToFaces(int[] triangles) => MakeQuadFaces(triangles) ?? MakeTriangleFaces(triangles);

    /// <summary>Null unless every two triangles in a row form a quad.</summary>
    public static int[][]? MakeQuadFaces(int[] ts)
    {
        List<int[]> quads = [];
        foreach (int[] pair in ts.Chunk(6))
        {
            bool Joins(QuadVariant variant) =>
                pair[variant.v0[0]] == pair[variant.v0[1]] && pair[variant.v1[0]] == pair[variant.v1[1]];
            if (pair.Length < 6 || Array.Find(quadVariants, Joins) is not { } match)
            {
                return null;
            }

            quads.Add(Array.ConvertAll(match.vs, slot => pair[slot]));
        }

        return [.. quads];
    }

    public static int[][] MakeTriangleFaces(int[] ts) => [.. ts.Chunk(3)];

    public static int[] FacesToTriangles(int[][] faces) =>
        [.. faces.SelectMany(
            face => Enumerable.Range(1, face.Length - 2).SelectMany(i => new[] { face[0], face[i], face[i + 1] }))];

    public Mesh ConvertToMesh()
    {
        Vertex[] vertices = GetVertices([.. Enumerable.Range(0, Math.Max(vertexCount, 0))]);
        T[] Channel<T>(bool exists, Converter<Vertex, T> pick) => exists ? Array.ConvertAll(vertices, pick) : [];

        return new Mesh
        {
            Name = name,
            Positions = Channel(true, v => positions[v.posIndex]),
            Normals = Channel(content.HasNormal(), v => v.normal),
            Tangents = Channel(content.HasTangent(), v => new Vector4(v.tangent, 1)),
            Uvs = Channel(content.HasUV0(), v => v.uv0),
            ExtraUvs =
            [
                Channel(content.HasUV1(), v => v.uv1),
                Channel(content.HasUV2(), v => v.uv2),
                Channel(content.HasUV3(), v => v.uv3),
            ],
            SubMeshes = Array.ConvertAll(submeshes, submesh => FacesToTriangles(submesh.faces)),
        };
    }

    /// <summary>A copy of a set of texture coordinates; empty unless there is one for each vertex.</summary>
    private static Vector2[] UvsOf(Mesh mesh, int set) =>
        (set == 0 ? mesh.Uvs : mesh.ExtraUvs.ElementAtOrDefault(set - 1)) is { } uvs && uvs.Length == mesh.VertexCount
            ? [.. uvs]
            : [];
}
