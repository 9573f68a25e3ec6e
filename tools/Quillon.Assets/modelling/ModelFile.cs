/*
 * Collects nodes, meshes and clips in one glTF document and saves it as a binary file. Callers
 * work in their own space, and X is flipped here for places, normals, turns and face shapes alike.
 * Bones are added parents first, then skinned shapes and clips, because both read the list of
 * bones. A shape becomes a mesh with one surface per finish, whose triangles are reduced to
 * distinct corners, numbered and written as raw bytes.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Transforms;
using Gltf = SharpGLTF.Schema2;

namespace Quillon.Assets;

/// <summary>A face shape: how far it moves a point of a triangle with a given tag.</summary>
internal sealed record Morph(string Name, Func<string, Vector3, Vector3> Offset);

/// <summary>Writes shapes, bones and clips as binary glTF, mirroring X on the way as the importer does on the way back.</summary>
internal sealed class ModelFile
{
    private readonly Gltf.ModelRoot file = Gltf.ModelRoot.CreateModel();
    /// <summary>
    /// Nodes by name, for finding parents and bones. A name used again would replace the earlier
    /// entry, so names must be unique.
    /// </summary>
    private readonly Dictionary<string, Gltf.Node> nodes = [];
    private readonly Dictionary<Finish, Gltf.Material> materials = [];
    /// <summary>
    /// The order matters: a bone's index here is its joint number in the skin, and the first bone
    /// is the root that AddClip shifts.
    /// </summary>
    private readonly List<string> bones = [];

    /// <summary>Adds an object at a place under its parent; a shape's points are relative to that place.</summary>
    public void Add(string name, Shape? shape = null, Vector3 position = default, string? parent = null)
    {
        Gltf.Node node = nodes[name] = parent is null ? file.UseScene(0).CreateNode(name) : nodes[parent].CreateNode(name);
        node.LocalTransform = new AffineTransform(Vector3.One, Quaternion.Identity, Mirrored(position));
        node.Mesh = shape is null ? null : MeshOf(name, shape, [], isSkinned: false);
    }

    /// <summary>Adds an unturned bone at a place in the model's own space.</summary>
    public void AddBone(string name, Vector3 place, string? parent)
    {
        // The parent's place is read back from the file's space, so it is mirrored again before
        // subtracting. With a shoulder at X = 0.2 and an elbow at 0.26, the parent reads -0.2, the
        // difference is 0.06 and Add writes -0.06. Plain subtraction is enough because bones are
        // unturned at rest.
        Add(name, null, place - (parent is null ? default : Mirrored(nodes[parent].WorldMatrix.Translation)), parent);
        bones.Add(name);
    }

    /// <summary>Adds a shape in the model's own space whose triangles each follow their bone.</summary>
    public void AddSkinned(string name, Shape shape, params Morph[] morphs)
    {
        Add(name);
        nodes[name].Mesh = MeshOf(name, shape, morphs, isSkinned: true);
        nodes[name].Skin = file.CreateSkin(name);
        // Joints are bound in the order of the list, to match the numbers that FillSurface writes.
        // A bone added later would be missing from this skin.
        nodes[name].Skin.BindJoints(Matrix4x4.Identity, [.. bones.Select(bone => nodes[bone])]);
    }

    /// <summary>Samples poses over a phase from 0 to 1 and keys the bones that they turn.</summary>
    public void AddClip(string name, float seconds, bool loops, Func<float, Pose> poseAt)
    {
        // Gives 25 keys, as both phase 0 and phase 1 are sampled; a clip of 4 seconds has one
        // every sixth of a second. The length must not be zero, since the times are dictionary
        // keys and would collide.
        const int Keys = 24;
        Gltf.Animation clip = file.CreateAnimation(name);
        // glTF has no field for looping, so the flag travels in the extras.
        clip.Extras = new JsonObject { ["loop"] = loops };
        Dictionary<float, Pose> poses = Enumerable.Range(0, Keys + 1)
            .ToDictionary(key => seconds * key / Keys, key => poseAt((float)key / Keys));
        Gltf.Node root = nodes[bones[0]];
        // A channel replaces the node's translation, so the shift is added to the place at rest.
        clip.CreateTranslationChannel(
            root, poses.ToDictionary(key => key.Key, key => root.LocalMatrix.Translation + Mirrored(key.Value.Shift)));
        // A bone that no pose turns gets no channel. That keeps the jaw free, which Motions never
        // sets.
        foreach (string bone in bones.Where(bone => poses.Values.Any(pose => pose.Turns.ContainsKey(bone))))
        {
            clip.CreateRotationChannel(
                nodes[bone], poses.ToDictionary(key => key.Key, key => Mirrored(Quaternion.FromEuler(key.Value[bone]))));
        }
    }

    public void Save(string path) => file.SaveGLB(path);

    private static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// Mirroring in X keeps a pitch about X as it is and reverses yaw and roll: a turn of 48
    /// degrees about Y becomes -48.
    /// </summary>
    private static Quaternion Mirrored(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    private static Vector4 Linear(Color color) => new(Linear(color.R), Linear(color.G), Linear(color.B), color.A);

    /// <summary>
    /// The sRGB curve, as glTF wants vertex colours linear: 0.5 becomes about 0.214. Alpha is
    /// passed on unchanged.
    /// </summary>
    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private Gltf.Mesh MeshOf(string name, Shape shape, Morph[] morphs, bool isSkinned)
    {
        Gltf.Mesh mesh = file.CreateMesh(name);
        if (morphs.Length > 0)
        {
            // glTF has no names for morph targets, so they go in the extras by convention, in the
            // order of the targets that FillSurface sets.
            mesh.Extras =
                new JsonObject { ["targetNames"] = new JsonArray([.. morphs.Select(morph => JsonValue.Create(morph.Name))]) };
        }

        // A glTF surface has a single material, hence one per finish; sorting keeps their order
        // the same whatever shape was added first.
        var byFinish = shape.Triangles.GroupBy(triangle => triangle.Finish).OrderBy(group => group.Key);
        foreach (IGrouping<Finish, Triangle> triangles in byFinish)
        {
            Gltf.MeshPrimitive surface = mesh.CreatePrimitive();
            surface.Material = MaterialOf(triangles.Key);
            FillSurface(surface, triangles, morphs, isSkinned);
        }

        return mesh;
    }

    /// <summary>
    /// Corners are taken as A, C, B because mirroring turns a triangle inside out, and the swap
    /// turns it back.
    /// </summary>
    private void FillSurface(Gltf.MeshPrimitive surface, IEnumerable<Triangle> triangles, Morph[] morphs, bool isSkinned)
    {
        // Normals are rounded so that the triangles of one flat face share their corners.
        Corner[] corners =
        [
            .. triangles.SelectMany(triangle => new[] { triangle.A, triangle.C, triangle.B }.Select(point =>
                new Corner(point, Vector3.Round(triangle.Normal * 500).Normalized, triangle.Color, triangle.Bone, triangle.Tag))),
        ];
        // Two triangles of a flat square have six corners but, with equal colour, bone and tag,
        // only four distinct ones.
        Corner[] vertices = [.. corners.Distinct()];
        Dictionary<Corner, int> numbers = vertices.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        Gltf.Accessor indices = file.CreateAccessor();
        indices.SetIndexData(
            ViewOf(Array.ConvertAll(corners, corner => numbers[corner])), 0, corners.Length, Gltf.IndexEncodingType.UNSIGNED_INT);
        surface.SetIndexAccessor(indices);
        surface.SetVertexAccessor("POSITION", Attribute(vertices, vertex => Mirrored(vertex.Point), AttributeFormat.Float3));
        surface.SetVertexAccessor("NORMAL", Attribute(vertices, vertex => Mirrored(vertex.Normal), AttributeFormat.Float3));
        surface.SetVertexAccessor("COLOR_0", Attribute(vertices, vertex => Linear(vertex.Color), AttributeFormat.Float4));
        if (isSkinned)
        {
            // The four bytes of the int index are read as four joint numbers. In little-endian
            // order the first is the bone and the others are 0, which holds up to index 255. Every
            // triangle's bone must be in the list, as IndexOf gives -1 otherwise.
            var fourBytes = new AttributeFormat(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE);
            surface.SetVertexAccessor("JOINTS_0", Attribute(vertices, vertex => bones.IndexOf(vertex.Bone), fourBytes));
            // All weight is on the first joint, so points move rigidly with one bone.
            surface.SetVertexAccessor("WEIGHTS_0", Attribute(vertices, _ => Vector4.UnitX, AttributeFormat.Float4));
        }

        foreach ((int index, Morph morph) in morphs.Index())
        {
            // Targets hold offsets, not places. The shape is asked with the unmirrored point, and
            // its answer is mirrored.
            Gltf.Accessor offsets = Attribute(
                vertices,
                vertex => Mirrored(morph.Offset(vertex.Tag, vertex.Point)),
                AttributeFormat.Float3);
            surface.SetMorphTargetAccessors(index, new Dictionary<string, Gltf.Accessor> { ["POSITION"] = offsets });
        }
    }

    /// <summary>
    /// The values are reinterpreted as bytes, so the size of T has to match the format, such as
    /// Vector3 with Float3.
    /// </summary>
    private Gltf.Accessor Attribute<T>(Corner[] vertices, Converter<Corner, T> pick, AttributeFormat format)
        where T : unmanaged
    {
        Gltf.Accessor accessor = file.CreateAccessor();
        accessor.SetVertexData(ViewOf(Array.ConvertAll(vertices, pick)), 0, vertices.Length, format);
        return accessor;
    }

    private Gltf.BufferView ViewOf<T>(T[] values)
        where T : unmanaged => file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray());

    private Gltf.Material MaterialOf(Finish finish)
    {
        if (materials.TryGetValue(finish, out Gltf.Material? material))
        {
            return material;
        }

        material = materials[finish] = file.CreateMaterial(finish.ToString());
        material.Alpha = finish == Finish.Glass ? Gltf.AlphaMode.BLEND : Gltf.AlphaMode.OPAQUE;
        // Unlit surfaces show their vertex colour whatever the lighting, so they need no metal or
        // roughness factors.
        if (finish is Finish.Glow or Finish.Glass)
        {
            material.InitializeUnlit();
            return material;
        }

        material.InitializePBRMetallicRoughness();
        material.FindChannel("MetallicRoughness")?.SetFactor("MetallicFactor", 0);
        material.FindChannel("MetallicRoughness")?.SetFactor("RoughnessFactor", finish == Finish.Glossy ? 0.4f : 1);
        return material;
    }

    /// <summary>
    /// Compared by value, on which Distinct and the numbering rely. Bone and tag are included so
    /// that points in one place that move differently stay separate.
    /// </summary>
    private readonly record struct Corner(Vector3 Point, Vector3 Normal, Color Color, string Bone, string Tag);
}
