/*
 * Holds a mesh as parallel lists. Positions are indexed by position, posIndices, tangents and UVs
 * by vertex, and normals by one or the other as normalPerPosition says. A build runs from
 * StartBuilding, through AddPosition and AddVertex, to FinishBuilding, which turns the lists into
 * arrays. Writes go through SetPosition and SetVertex to Put, and GetVertex gathers a vertex back
 * from the lists. The content flags decide which optional channels are stored and read.
 */
namespace Quarn;

/// <summary>An editable polygon mesh whose vertices share positions, so that faces stay joined across texture seams.</summary>
public sealed partial class MeshX
{
    public IList<Vector3> positions = [];
    /// <summary>
    /// For each vertex, the index of its position. Null until a build starts or a list is assigned;
    /// until then vertexCount is -1 and PosIndices throws.
    /// </summary>
    public IList<int>? posIndices;
    public IList<Vector3> normals = [];
    public IList<Vector3> tangents = [];
    public IList<Vector2> uvs0 = [];
    public IList<Vector2> uvs1 = [];
    public IList<Vector2> uvs2 = [];
    public IList<Vector2> uvs3 = [];
    /// <summary>
    /// Needs to be settled before the first vertex is added: with a channel switched on after five
    /// vertices, Put would write to index 5 of an empty list and throw.
    /// </summary>
    public VertexContent content;
    /// <summary>
    /// Says how normals is indexed, so it may change only together with that list, as in
    /// MakeNormalPerPosition.
    /// </summary>
    public bool normalPerPosition;
    public string name = "";
    public bool buildMode;
    public Submesh[] submeshes = [];

    public MeshX()
    {
    }

    public int vertexCount => posIndices?.Count ?? -1;

    private IList<int> PosIndices => posIndices ?? throw new InvalidOperationException("The mesh has no vertices yet.");

    public static T[] ToArray<T>(IList<T> list) => [.. list];

    public static Vector3 AverageVectors(IReadOnlyList<Vector3> points, float[]? weights = null) =>
        AverageVertices([.. points.Select(point => new Vertex { position = point })], VertexContent.pos, weights).position;

    /// <summary>
    /// Positions and UVs are divided by the total weight, which must not be zero: x values 0 and 4
    /// with weights 1 and 3 give 12 / 4 = 3. Normals and tangents are scaled to unit length
    /// instead, so the total does not matter to them. The result belongs to no position yet, hence
    /// its posIndex of -1.
    /// </summary>
    public static Vertex AverageVertices(IReadOnlyList<Vertex> vertices, VertexContent content, float[]? weights = null)
    {
        Vertex sum = default;
        float total = 0;
        for (int i = 0; i < vertices.Count; i++)
        {
            // Without weights each vertex counts as 1; otherwise there must be a weight for each
            // vertex.
            float weight = weights?[i] ?? 1;
            total += weight;
            sum.position += vertices[i].position * weight;
            sum.normal += vertices[i].normal * weight;
            sum.tangent += vertices[i].tangent * weight;
            sum.uv0 += vertices[i].uv0 * weight;
            sum.uv1 += vertices[i].uv1 * weight;
            sum.uv2 += vertices[i].uv2 * weight;
            sum.uv3 += vertices[i].uv3 * weight;
        }

        return new Vertex
        {
            posIndex = -1,
            position = content.HasPosition() ? sum.position / total : default,
            normal = content.HasNormal() ? sum.normal.Normalized : default,
            tangent = content.HasTangent() ? sum.tangent.Normalized : default,
            uv0 = content.HasUV0() ? sum.uv0 / total : default,
            uv1 = content.HasUV1() ? sum.uv1 / total : default,
            uv2 = content.HasUV2() ? sum.uv2 / total : default,
            uv3 = content.HasUV3() ? sum.uv3 / total : default,
        };
    }

    public Vertex Average(IReadOnlyList<Vertex> vertices, VertexContent mask = VertexContent.full, float[]? weights = null) =>
        AverageVertices(vertices, mask & content, weights);

    /// <summary>
    /// Fresh growable lists are needed because FinishBuilding leaves arrays, to which nothing can
    /// be added. The content flags, normalPerPosition and submeshes keep their values.
    /// </summary>
    public void StartBuilding()
    {
        (positions, posIndices, normals, tangents) = ([], [], [], []);
        (uvs0, uvs1, uvs2, uvs3) = ([], [], [], []);
        buildMode = true;
    }

    /// <summary>
    /// Afterwards SetVertex can still overwrite entries, but AddPosition and AddVertex throw, as an
    /// array cannot grow.
    /// </summary>
    public void FinishBuilding()
    {
        (positions, posIndices) = (ToArray(positions), ToArray(PosIndices));
        (normals, tangents) = (ToArray(normals), ToArray(tangents));
        (uvs0, uvs1, uvs2, uvs3) = (ToArray(uvs0), ToArray(uvs1), ToArray(uvs2), ToArray(uvs3));
        buildMode = false;
    }

    public int AddPosition(Vertex v)
    {
        SetPosition(positions.Count, v);
        return positions.Count - 1;
    }

    /// <summary>
    /// Without addPosition, v.posIndex must already name a stored position. The vertex is a copy,
    /// so the caller does not see the new posIndex.
    /// </summary>
    public int AddVertex(Vertex v, bool addPosition)
    {
        v.posIndex = addPosition ? AddPosition(v) : v.posIndex;
        // The count is read once, before posIndices grows, so all channels get the same index.
        SetVertex(vertexCount, v, setPosition: false);
        return vertexCount - 1;
    }

    public void SetPosition(int pi, Vertex v)
    {
        Put(positions, pi, v.position, true);
        Put(normals, pi, v.normal, content.HasNormal() && normalPerPosition);
    }

    /// <summary>
    /// With setPosition, the shared position is overwritten too, which moves each other vertex that
    /// uses it.
    /// </summary>
    public void SetVertex(int vi, Vertex v, bool setPosition)
    {
        if (setPosition)
        {
            SetPosition(v.posIndex, v);
        }

        Put(PosIndices, vi, v.posIndex, true);
        // A normal kept per position is written by SetPosition alone, so here it is ignored unless
        // setPosition is true.
        Put(normals, vi, v.normal, content.HasNormal() && !normalPerPosition);
        Put(tangents, vi, v.tangent, content.HasTangent());
        Put(uvs0, vi, v.uv0, content.HasUV0());
        Put(uvs1, vi, v.uv1, content.HasUV1());
        Put(uvs2, vi, v.uv2, content.HasUV2());
        Put(uvs3, vi, v.uv3, content.HasUV3());
    }

    public Vertex GetPosition(int pi) =>
        new() { position = positions[pi], normal = content.HasNormal() && normalPerPosition ? normals[pi] : default };

    public Vertex GetVertex(int vi, VertexContent mask = VertexContent.full)
    {
        int pi = PosIndices[vi];
        // Channels that the mesh lacks have empty lists, so they are masked out before any is
        // indexed.
        mask &= content;
        return new Vertex
        {
            posIndex = pi,
            position = mask.HasPosition() ? positions[pi] : default,
            normal = mask.HasNormal() ? normals[normalPerPosition ? pi : vi] : default,
            tangent = mask.HasTangent() ? tangents[vi] : default,
            uv0 = mask.HasUV0() ? uvs0[vi] : default,
            uv1 = mask.HasUV1() ? uvs1[vi] : default,
            uv2 = mask.HasUV2() ? uvs2[vi] : default,
            uv3 = mask.HasUV3() ? uvs3[vi] : default,
        };
    }

    public Vertex[] GetVertices(int[] indices) => Array.ConvertAll(indices, vi => GetVertex(vi));

    /// <summary>Needs the tables of <see cref="InitHelpers"/>.</summary>
    public void MakeNormalPerPosition()
    {
        if (!normalPerPosition && content.HasNormal())
        {
            // GetVertices still reads the old normals by vertex here, so the flag may be set only
            // once the whole new array is in place.
            normals = Array.ConvertAll(PositionVertices, users => Average(GetVertices([.. users]), VertexContent.normal).normal);
            normalPerPosition = true;
        }
    }

    public void Trace()
    {
        Log.Info("Positions:");
        foreach ((int pi, Vector3 point) in positions.Index())
        {
            Log.Info(string.Format("  {0,3}: {1}", pi, point.ToString("0.0000")));
        }

        Log.Info("Vertices:");
        for (int vi = 0; vi < vertexCount; vi++)
        {
            Log.Info(string.Format("  {0,3}: pos {1}", vi, PosIndices[vi]));
        }

        Log.Info("Faces:");
        foreach ((int number, Submesh submesh) in submeshes.Index())
        {
            Log.Info(" Submesh: " + number);
            foreach ((int index, int[] face) in submesh.faces.Index())
            {
                Log.Info($"  {index,3}: {string.Join(' ', face)}");
            }
        }
    }

    /// <summary>Overwrites an entry of a channel that the mesh has, or appends the one after its last.</summary>
    private static void Put<T>(IList<T> channel, int index, T value, bool exists)
    {
        // In a channel of three entries, index 3 appends, 0 to 2 overwrite, and a larger one
        // throws. A missing channel stays empty.
        if (exists && index == channel.Count)
        {
            channel.Add(value);
        }
        else if (exists)
        {
            channel[index] = value;
        }
    }
}
