namespace Quillon.Engine;

/// <summary>The up to four bones that move a vertex, as indices into the bind poses, with weights that sum to 1.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights);

/// <summary>A named deformation: an offset for every vertex at full weight. The normal offsets may be empty.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionOffsets, Vector3[] NormalOffsets);

/// <summary>Triangles over shared vertices, in sub-meshes that each take one material.</summary>
/// <remarks>
/// A triangle (a, b, c) faces along cross(b - a, c - a): clockwise when seen from its front. Every vertex array but the
/// positions may be empty. Assigning an array tells the renderer; after writing into one, call <see cref="MarkChanged"/>.
/// </remarks>
public sealed class Mesh : Asset
{
    private Bounds? bounds;
    private Geometry? geometry;
    private int geometryVersion = -1;

    [Authored]
    public Vector3[] Positions { get; set => Change(ref field, value); } = [];

    [Authored]
    public Vector3[] Normals { get; set => Change(ref field, value); } = [];

    /// <summary>Texture coordinates, with (0, 0) at a picture's bottom left.</summary>
    [Authored]
    public Vector2[] Uvs { get; set => Change(ref field, value); } = [];

    /// <summary>The second to fourth sets of texture coordinates, which are carried for mesh tools and not drawn.</summary>
    public Vector2[][] ExtraUvs { get; set; } = [];

    /// <summary>Carried for mesh tools and not drawn; W is the handedness.</summary>
    public Vector4[] Tangents { get; set; } = [];

    /// <summary>Display (sRGB) colours, like every other colour in the engine.</summary>
    [Authored]
    public Color[] Colors { get; set => Change(ref field, value); } = [];

    /// <summary>For each sub-mesh, three vertex indices to a triangle.</summary>
    [Authored]
    public int[][] SubMeshes { get; set => Change(ref field, value); } = [];

    [NotAuthored]
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's, in <see cref="Matrix4x4"/>'s own convention.</summary>
    [NotAuthored]
    public Matrix4x4[] BindPoses { get; set; } = [];

    [NotAuthored]
    public BlendShape[] BlendShapes { get; set; } = [];

    /// <summary>The triangles of all sub-meshes; setting them leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get => SubMeshes is [var only] ? only : [.. SubMeshes.SelectMany(indices => indices)];
        set => SubMeshes = [value];
    }

    public int VertexCount => Positions.Length;

    public Bounds Bounds => bounds ??= BoundsMath.Around(Positions);

    /// <summary>Changes whenever the vertices or triangles do.</summary>
    public int Version { get; private set; }

    internal Geometry Geometry
    {
        get
        {
            geometry ??= new Geometry();
            if (geometryVersion != Version)
            {
                geometry.CopyFrom(this);
                geometryVersion = Version;
            }

            return geometry;
        }
    }

    public void MarkChanged()
    {
        Version++;
        bounds = null;
    }

    /// <summary>The index of a blend shape, or -1.</summary>
    public int IndexOfBlendShape(string name) => Array.FindIndex(BlendShapes, shape => shape.Name == name);

    /// <summary>Gives every vertex the area-weighted mean of the normals of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[VertexCount];
        foreach (int[] indices in SubMeshes)
        {
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
                Vector3 normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += normal;
                normals[b] += normal;
                normals[c] += normal;
            }
        }

        Normals = Array.ConvertAll(normals, sum => sum == Vector3.Zero ? sum : sum / sum.Length());
    }

    internal Vertex VertexAt(int i) => new(
        Positions[i],
        i < Normals.Length ? Normals[i] : Vector3.UnitY,
        i < Uvs.Length ? Uvs[i] : Vector2.Zero,
        i < Colors.Length ? new PackedColor(Colors[i]) : PackedColor.White);

    private void Change<T>(ref T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }
}
