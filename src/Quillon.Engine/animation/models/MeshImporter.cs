/*
 * Builds one engine mesh from the usable primitives of a glTF mesh, and adds a skin when the node
 * has one. ReadMesh lays the vertices of all surfaces end to end, in the order of the surfaces
 * array. Joined gives each attribute exactly as many values per surface as it has positions, so
 * one offset per surface is right for every array that is not empty. Bad positions, normals or
 * indices throw, while a broken skin only costs the mesh its bones.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Quillon.Engine;

/// <summary>Joins the triangle primitives of a glTF mesh into one mesh, each as a sub-mesh.</summary>
internal sealed class MeshImporter(Gltf.Mesh source)
{
    private const string Positions = "POSITION";
    private const string Normals = "NORMAL";

    private readonly Gltf.MeshPrimitive[] surfaces = SurfacesOf(source);

    /// <summary>
    /// A primitive without positions has no vertex count, and points and lines have no triangles.
    /// ModelImporter calls this too, so that its materials line up with the sub-meshes; a change to
    /// the filter or order reaches both.
    /// </summary>
    public static Gltf.MeshPrimitive[] SurfacesOf(Gltf.Mesh mesh) =>
    [
        .. mesh.Primitives.Where(primitive => primitive.GetVertexAccessor(Positions) is not null
            && primitive.DrawPrimitiveType
                is Gltf.PrimitiveType.TRIANGLES or Gltf.PrimitiveType.TRIANGLE_STRIP or Gltf.PrimitiveType.TRIANGLE_FAN),
    ];

    /// <summary>Modelling tools write them among the mesh's extras; a shape without one goes by its number.</summary>
    public static string[] ShapeNamesOf(Gltf.Mesh mesh)
    {
        // The count is the largest among the primitives, since they may differ. The index of a
        // name is also the index of its morph target and of its weight in an animation, so the
        // order must stay.
        var names = (mesh.Extras as JsonObject)?["targetNames"] as JsonArray;
        int count = mesh.Primitives.Select(primitive => primitive.MorphTargetsCount).Append(0).Max();
        return [.. Enumerable.Range(0, count).Select(i => names?.ElementAtOrDefault(i)?.ToString() ?? $"{i}")];
    }

    public static Mesh Convert(Gltf.Mesh source, Gltf.Skin? skin, string key)
    {
        var importer = new MeshImporter(source);
        Mesh mesh = importer.ReadMesh();
        // After a failure the mesh has no bind poses, which makes ModelImporter treat it as rigid
        // unless it has blend shapes.
        if (skin is not null && !importer.TryAddSkin(mesh, skin))
        {
            Log.Warning($"{key}: the skin of the mesh {mesh.Name} is broken, so it will not follow its bones.");
        }

        return mesh;
    }

    private Mesh ReadMesh()
    {
        // Vectors mirrors positions and normals. Texture coordinates are flipped vertically, so a
        // V of 0.25 becomes 0.75.
        var mesh = new Mesh
        {
            Name = source.Name ?? $"Mesh {source.LogicalIndex}",
            Positions = Vectors(surface => surface.GetVertexAccessor(Positions)),
            Normals = Vectors(surface => surface.GetVertexAccessor(Normals)),
            Uvs = Attribute("TEXCOORD_0", a => a.AsVector2Array().Select(uv => uv with { Y = 1 - uv.Y }), Vector2.Zero),
            Colors = Attribute("COLOR_0", a => a.AsColorArray().Select(GltfSpace.DisplayColor), Color.White),
            SubMeshes = [.. ReadTriangles()],
            BlendShapes = [.. ShapeNamesOf(source).Select(ReadShape)],
        };
        // One surface without normals is enough: Joined has filled its stretch with zero vectors,
        // or returned an empty array if no surface has any.
        if (surfaces.Any(surface => surface.GetVertexAccessor(Normals) is null))
        {
            mesh.RecalculateNormals();
        }

        return mesh;
    }

    private IEnumerable<int[]> ReadTriangles()
    {
        // Indices in glTF count from the start of their own primitive. After a surface of 4
        // vertices, corner 2 of the next one becomes 6 in the joined mesh.
        int first = 0;
        foreach (Gltf.MeshPrimitive surface in surfaces)
        {
            // Before the triangles are made, which leaves out those whose corners coincide, out of range or not.
            int count = VertexCountOf(surface);
            if (surface.IndexAccessor?.AsIndicesArray() is { } indices && indices.Any(index => index >= count))
            {
                throw new InvalidDataException($"a triangle of the mesh {source.Name} names a vertex that does not exist");
            }

            // Mirroring turns every triangle inside out, which swapping two corners undoes.
            int[] corners = [.. surface.GetTriangleIndices().SelectMany(t => new[] { t.A, t.C, t.B })];

            yield return Array.ConvertAll(corners, corner => first + corner);
            first += count;
        }
    }

    private bool TryAddSkin(Mesh mesh, Gltf.Skin skin)
    {
        Vector4[] joints = Attribute("JOINTS_0", a => a.AsVector4Array(), Vector4.Zero);
        Vector4[] weights = Attribute("WEIGHTS_0", a => a.AsVector4Array(), Vector4.Zero);
        Matrix4x4[] bindPoses = skin.GetInverseBindMatricesAccessor() is { } accessor
            ? [.. accessor.AsMatrix4x4Array().Select(GltfSpace.Mirrored)]
            : [.. Enumerable.Repeat(Matrix4x4.Identity, skin.JointsCount)];
        // Joined returns either nothing or one value per vertex, so equal lengths above 0 mean
        // that both attributes exist. Each joint number must be below the joint count, as it
        // indexes bind poses and bones. One infinite or NaN term spoils a sum, so testing the sum
        // covers all its terms.
        bool isSound = joints.Length > 0 && joints.Length == weights.Length && bindPoses.Length >= skin.JointsCount
            && joints.All(four => Vector4.LessThanAll(four, new Vector4(skin.JointsCount)))
            && weights.All(four => float.IsFinite(Vector4.Sum(four)))
            && bindPoses.All(pose => float.IsFinite(pose.GetDeterminant() + Vector3.Sum(pose.Translation)));
        if (isSound)
        {
            // The mesh is touched only once everything has passed, so it never holds half a skin.
            mesh.BindPoses = bindPoses;
            mesh.BoneWeights = [.. joints.Zip(weights, Weigh)];
        }

        return isSound;
    }

    private static BoneWeight Weigh(Vector4 joints, Vector4 weights)
    {
        // Weights are scaled to add up to 1: (2, 1, 1, 0) becomes (0.5, 0.25, 0.25, 0). A vertex
        // without weights stays at zero instead of being divided by zero.
        float sum = Vector4.Sum(weights);
        return new BoneWeight((int)joints.X, (int)joints.Y, (int)joints.Z, (int)joints.W, sum > 0 ? weights / sum : Vector4.Zero);
    }

    private BlendShape ReadShape(string name, int index) => new(name, Offsets(index, Positions), Offsets(index, Normals));

    /// <summary>
    /// A surface with fewer shapes than the others yields null here, and Joined then gives its
    /// vertices zero offsets, so the shape leaves them in place.
    /// </summary>
    private Vector3[] Offsets(int shape, string attribute) => Vectors(
        surface => shape < surface.MorphTargetsCount
            ? surface.GetMorphTargetAccessors(shape).GetValueOrDefault(attribute)
            : null);

    private Vector3[] Vectors(Func<Gltf.MeshPrimitive, Gltf.Accessor?> find)
    {
        Vector3[] vectors = Joined(find, a => a.AsVector3Array().Select(GltfSpace.Mirrored), Vector3.Zero);
        return vectors.All(vector => vector.AllFinite)
            ? vectors
            : throw new InvalidDataException($"the mesh {source.Name} holds a value that is not a number");
    }

    private T[] Attribute<T>(string name, Func<Gltf.Accessor, IEnumerable<T>> read, T missing) =>
        Joined(surface => surface.GetVertexAccessor(name), read, missing);

    /// <summary>One value for every vertex of every surface; empty when no surface has any.</summary>
    private T[] Joined<T>(Func<Gltf.MeshPrimitive, Gltf.Accessor?> find, Func<Gltf.Accessor, IEnumerable<T>> read, T missing)
    {
        if (surfaces.All(surface => find(surface) is null))
        {
            return [];
        }

        // Padding first and cutting afterwards handles every length: 3 values for 5 vertices are
        // followed by 2 of the missing value, and a surplus is cut off.
        return
        [
            .. surfaces.SelectMany(surface => (find(surface) is { } accessor ? read(accessor) : [])
                .Concat(Enumerable.Repeat(missing, VertexCountOf(surface)))
                .Take(VertexCountOf(surface))),
        ];
    }

    private static int VertexCountOf(Gltf.MeshPrimitive surface) => surface.GetVertexAccessor(Positions).Count;
}
