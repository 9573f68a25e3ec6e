/*
 * Checks how glTF models are imported, with files built in memory so that nothing depends on a
 * shipped model. CreateArm makes a skinned, morphed and animated arm through SharpGLTF, with
 * AddSurface, CreateCloth and Accessor supplying its pieces, and ReferencePosition works out from
 * the same file where a vertex belongs. Triangle writes a small glTF text by hand, for faults
 * named by a string. Tests write the bytes into the content folder, load them by path or by
 * path#part, and compare the result or the reported errors.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Quillon.Engine.Tests;

public sealed class ModelTests : EngineTest
{
    /// <summary>
    /// The vertices of both the arm and the plain triangle. The tables below and each array given
    /// to Accessor must have as many entries, because Accessor takes its count from here.
    /// </summary>
    private static readonly Vector3[] Corners = [new(0, 0, 0), new(1, 0.5f, 0), new(0.2f, 2, 0.1f)];
    private static readonly Vector3[] Bulge = [new(0, 0, 0), new(0.5f, 0, 0.25f), new(0, 1, 0)];
    /// <summary>
    /// The first vertex follows the shoulder alone, the second both joints equally and the third
    /// the elbow alone. The last two numbers stay 0, which ReferencePosition relies on.
    /// </summary>
    private static readonly Vector4[] Weights = [new(1, 0, 0, 0), new(0.5f, 0.5f, 0, 0), new(0, 1, 0, 0)];

    /// <summary>
    /// The two times lie on either side of 0.5, where the stepped scale of the elbow jumps from 1
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.85f)]
    public void A_skinned_and_morphed_pose_is_the_mirror_image_of_the_readers_own(float time)
    {
        Gltf.ModelRoot file = CreateArm();
        Write("arm.glb", [.. file.WriteGLB()]);
        Write("scene", """
            { "type": "Scene", "objects": [{ "name": "Arm", "template": "arm.glb", "components": [
              { "type": "Animator", "graph": { "type": "AnimatorGraph", "layers": [
                { "states": [{ "name": "Wave", "clip": "arm.glb#Wave" }] }] } }] }] }
            """);
        SceneObject arm = LoadScene("scene").Roots[0];

        // Wave is one second long, so this fraction of its length is also the number of seconds
        // that ReferencePosition needs.
        Assert.IsType<Animator>(arm.Get<Animator>()).Play("Wave", 0, time);
        Step();

        var renderer = Assert.IsType<SkinnedMeshRenderer>(arm.GetInChildren<SkinnedMeshRenderer>());
        var skin = new Skin();
        // Works out the deformed vertices from the bones and blend shape weights as the animator
        // has just left them, which is why a frame has to run first.
        skin.Pose(Assert.IsType<Mesh>(renderer.Mesh), renderer.Transform, renderer.Bones, renderer.BlendShapeWeights);
        for (int i = 0; i < Corners.Length; i++)
        {
            Vector3 expected = ReferencePosition(file, i, time);
            // glTF is right-handed and the engine mirrors it along X, so only the sign of X may
            // differ from the reader's result.
            AssertNear(expected with { X = -expected.X }, skin.Geometry.Vertices[i].Position);
        }

        Assert.Empty(Warnings);
    }

    [Fact]
    public void Parts_are_found_by_name_and_keep_their_facing_and_colours()
    {
        Write("arm.glb", [.. CreateArm().WriteGLB()]);

        var mesh = Assert.IsType<Mesh>(Content.Load<Mesh>("arm.glb#Sleeve"));
        // The name of the node and the name of its mesh lead to the same object, not to two
        // copies.
        Assert.Same(mesh, Content.Load<Mesh>("arm.glb#Skin"));
        Assert.Equal(2, mesh.SubMeshes.Length);
        // Both surfaces share one vertex list. The second one's three vertices come after the
        // first's, so its indices start at 3.
        Assert.All(mesh.SubMeshes[1], index => Assert.InRange(index, 3, 5));
        // The file has no normals, so they are computed from the triangle, which faces +Z.
        // Mirroring X reverses the winding, and unless the order of the indices is turned as well
        // the normal would point to -Z.
        Assert.True(mesh.Normals[0].Z > 0.9f);
        // The file says V = 0.25 counted from the top, and the engine counts from the bottom, so
        // it becomes 1 - 0.25.
        Assert.Equal(new Vector2(0, 0.75f), mesh.Uvs[0]);
        // Vertex colours are linear in the file, and a linear 0.5 is about 0.735 in sRGB.
        Assert.Equal(0.735f, mesh.Colors[0].R, 0.01f);
        // The second surface has no colours, and its vertices must be filled up with white to
        // match the shared list.
        Assert.Equal(Color.White, mesh.Colors[3]);

        var material = Assert.IsType<Material>(Content.Load<Material>("arm.glb#Cloth"));
        Assert.Equal((BlendMode.Alpha, 0.5f, 1f), (material.Blend, material.Color.A, material.Emission.R));
        Assert.Equal(new Color(0, 1, 0, 1), Assert.IsType<Texture2D>(material.MainTexture).GetPixel(0, 0));
        Assert.True(Content.Load<AnimationClip>("arm.glb#Wave")?.Loop);
        Assert.Equal("Elbow", Content.Load<Transform>("arm.glb#Shoulder/Elbow")?.Name);
    }

    [Fact]
    public void A_broken_skin_warns_and_leaves_the_mesh_rigid()
    {
        // The skin has only two joints, so number 7 refers to nothing. Validation is skipped
        // because the writer would otherwise refuse to produce such a file.
        Write(
            "arm.glb", [.. CreateArm(secondJoint: 7).WriteGLB(new() { Validation = SharpGLTF.Validation.ValidationMode.Skip })]);

        Assert.Empty(Assert.IsType<Mesh>(Content.Load<Mesh>("arm.glb")).BindPoses);
        Assert.Contains("Sleeve", Assert.Single(Warnings));
    }

    [Fact]
    public void A_truncated_model_or_one_that_reads_outside_its_folder_is_an_error_that_names_it()
    {
        Write("cut.glb", [.. CreateArm().WriteGLB()[..900]]);
        // The file exists and lies inside the content folder, so the error can come only from
        // leaving the model's own folder, not from a missing file.
        Write("secret.bin", new byte[4]);
        Write("models/nosy.gltf", """
            { "asset": { "version": "2.0" }, "buffers": [{ "uri": "../secret.bin", "byteLength": 4 }] }
            """);

        Assert.Null(Content.Load<Model>("cut.glb"));
        Assert.Contains("cut.glb", TakeErrors()[0]);
        Assert.Null(Content.Load<Model>("models/nosy.gltf"));
        Assert.Contains("outside", TakeErrors()[0]);
    }

    [Theory]
    [InlineData("indices 9 9 9", "a triangle of the mesh Cloth names a vertex that does not exist")]
    [InlineData("indices 0 1 7", "a triangle of the mesh Cloth names a vertex that does not exist")]
    [InlineData("requires", "it needs the glTF extensions KHR_draco_mesh_compression, which cannot be read here")]
    [InlineData("view 5", "a part of it refers by number to a part that the file does not have")]
    [InlineData("node twice", "node 0 has two places in the tree of nodes")]
    public void A_model_that_cannot_be_shown_is_an_error_in_our_words_that_names_the_file(string fault, string mistake)
    {
        Write("models/bad.gltf", Triangle(fault));

        Assert.Null(Content.Load<Model>("models/bad.gltf"));
        // Compares the whole message, so the wording and the path in front of it are part of what
        // is kept.
        Assert.Equal($"models/bad.gltf: {mistake}", TakeErrors()[0]);
    }

    /// <summary>A glTF file of one triangle, with one fault.</summary>
    private static string Triangle(string fault)
    {
        // "indices 0 1 7" becomes 0, 1, 7. The other faults keep a proper triangle, so each file
        // has a single thing wrong with it.
        ushort[] indices = fault.StartsWith("indices") ? [.. fault.Split(' ').Skip(1).Select(ushort.Parse)] : [0, 1, 2];
        // Three positions of 12 bytes make 36, three indices of 2 bytes make 6, and two zeros pad
        // the total to 44. The buffer views below repeat the numbers 36 and 6 and must change with
        // this layout.
        byte[] data = [.. MemoryMarshal.AsBytes(Corners.AsSpan()), .. MemoryMarshal.AsBytes(indices.AsSpan()), 0, 0];
        string required = fault == "requires"
            ? """ "extensionsUsed": ["KHR_draco_mesh_compression"], "extensionsRequired": ["KHR_draco_mesh_compression"], """
            : "";
        // The fault "node twice" lists node 0 two times in the scene, and "view 5" names a buffer
        // view where only 0 and 1 exist.
        return $$"""
            { "asset": { "version": "2.0" }, {{required}} "scene": 0, "scenes": [{ "nodes": [{{(fault == "node twice" ? "0, 0" : "0")}}] }],
              "nodes": [{ "mesh": 0 }],
              "meshes": [{ "name": "Cloth", "primitives": [{ "attributes": { "POSITION": 0 }, "indices": 1 }] }],
              "buffers": [{ "uri": "data:application/octet-stream;base64,{{Convert.ToBase64String(data)}}",
                "byteLength": {{data.Length}} }],
              "bufferViews": [{ "buffer": 0, "byteLength": 36 }, { "buffer": 0, "byteOffset": 36, "byteLength": 6 }],
              "accessors": [
                { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 2, 0.1] },
                { "bufferView": {{(fault == "view 5" ? 5 : 1)}}, "componentType": 5123, "count": 3, "type": "SCALAR" }] }
            """;
    }

    /// <summary>
    /// Follows the order glTF prescribes: first the morph, then for each joint its inverse bind
    /// matrix and its animated world matrix, then the sum by weight. The result is in the file's
    /// own axes, not yet mirrored.
    /// </summary>
    private static Vector3 ReferencePosition(Gltf.ModelRoot file, int vertex, float time)
    {
        Gltf.Animation wave = file.LogicalAnimations[0];
        // The morph channel rises linearly from 0 to 1 in one second, so its weight equals the
        // time.
        Vector3 morphed = Corners[vertex] + Bulge[vertex] * time;
        Vector3 MovedBy(int joint) => Vector3.Transform(
            morphed, file.LogicalSkins[0].InverseBindMatrices[joint] * file.LogicalSkins[0].Joints[joint].GetWorldMatrix(
                wave, time));
        return MovedBy(0) * Weights[vertex].X + MovedBy(1) * Weights[vertex].Y;
    }

    /// <summary>
    /// Builds the arm with two joints, two surfaces and the animation Wave. The argument is the
    /// joint number that the second and third vertices use, where 1 is the elbow and anything above
    /// names no joint of the skin.
    /// </summary>
    private static Gltf.ModelRoot CreateArm(byte secondJoint = 1)
    {
        var file = Gltf.ModelRoot.CreateModel();
        Gltf.Scene scene = file.UseScene(0);
        Gltf.Node shoulder = scene.CreateNode("Shoulder");
        // Turned about all three axes, so a rotation that is mirrored wrongly in any of them shows
        // in the comparison.
        shoulder.LocalTransform = new(Vector3.One, Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), new Vector3(0.5f, 0, 0));
        Gltf.Node elbow = shoulder.CreateNode("Elbow");
        elbow.LocalTransform = Matrix4x4.CreateTranslation(0.25f, 1, 0);

        Gltf.Node body = scene.CreateNode("Skin");
        body.Mesh = file.CreateMesh("Sleeve");
        body.Mesh.Extras = new JsonObject { ["targetNames"] = new JsonArray("Bulge") };
        // Two equal surfaces, of which only the first gets colours and a material below. The
        // colour checks depend on this difference.
        AddSurface(body.Mesh, secondJoint);
        AddSurface(body.Mesh, secondJoint);
        body.Mesh.Primitives[0].SetVertexAccessor(
            "COLOR_0", Accessor(file, Enumerable.Repeat(new Vector3(0.5f), 3).ToArray(), 3));
        body.Mesh.Primitives[0].Material = CreateCloth(file);
        body.Skin = file.CreateSkin();
        // The order gives the joint numbers, shoulder 0 and elbow 1. The joints have their rest
        // transforms by now, from which the binding is taken.
        body.Skin.BindJoints(shoulder, elbow);

        Gltf.Animation wave = file.CreateAnimation("Wave");
        wave.Extras = new JsonObject { ["loop"] = true };
        var bent = Quaternion.CreateFromYawPitchRoll(1, 0.5f, 1.5f);
        wave.CreateRotationChannel(elbow, new Dictionary<float, Quaternion> { [0] = Quaternion.Identity, [1] = bent });
        // Three vectors for a key make a cubic curve: incoming tangent, value and outgoing
        // tangent. With the linear turn and the stepped scale of the elbow, the clip covers the
        // three kinds of interpolation in glTF.
        wave.CreateTranslationChannel(shoulder, new Dictionary<float, (Vector3, Vector3, Vector3)>
        {
            [0] = (Vector3.Zero, Vector3.UnitX, Vector3.UnitY),
            [1] = (Vector3.UnitX, Vector3.One, Vector3.Zero),
        });
        wave.CreateScaleChannel(elbow, new Dictionary<float, Vector3> { [0] = Vector3.One, [0.5f] = new(2) }, linear: false);
        wave.CreateMorphChannel(body, new Dictionary<float, float[]> { [0] = [0], [1] = [1] }, 1);
        return file;
    }

    private static Gltf.Material CreateCloth(Gltf.ModelRoot file)
    {
        Gltf.Material cloth = file.CreateMaterial("Cloth");
        // Gives the material its base colour channel, so it has to come before that channel is
        // looked up.
        cloth.InitializePBRMetallicRoughness();
        cloth.Alpha = Gltf.AlphaMode.BLEND;
        Gltf.MaterialChannel baseColor = cloth.FindChannel("BaseColor").GetValueOrDefault();
        baseColor.Color = new Vector4(1, 1, 1, 0.5f);
        baseColor.SetTexture(0, file.UseImage(Texture2D.Solid(new Color(0, 1, 0, 1)).EncodePng()));
        Gltf.MaterialChannel emissive = cloth.FindChannel("Emissive").GetValueOrDefault();
        emissive.Color = new Vector4(1, 0, 0, 1);
        return cloth;
    }

    private static void AddSurface(Gltf.Mesh mesh, byte secondJoint)
    {
        Gltf.ModelRoot file = mesh.LogicalParent;
        Gltf.MeshPrimitive surface = mesh.CreatePrimitive();
        // Four joint numbers for each vertex, in the same slots as Weights. The second joint
        // stands in slot 1 of the second and third vertices, where their weight is not 0.
        byte[] joints = [0, 0, 0, 0, 0, secondJoint, 0, 0, 0, secondJoint, 0, 0];
        surface.SetVertexAccessor("POSITION", Accessor(file, Corners, 3));
        surface.SetVertexAccessor("TEXCOORD_0", Accessor(file, Enumerable.Repeat(new Vector2(0, 0.25f), 3).ToArray(), 2));
        surface.SetVertexAccessor("WEIGHTS_0", Accessor(file, Weights, 4));
        surface.SetVertexAccessor("JOINTS_0", Accessor(file, joints, 4, Gltf.EncodingType.UNSIGNED_BYTE));
        surface.SetMorphTargetAccessors(0, new Dictionary<string, Gltf.Accessor> { ["POSITION"] = Accessor(file, Bulge, 3) });
    }

    /// <summary>
    /// Packs the values tightly into a buffer view of their own and describes them to the file. The
    /// width is the count of numbers in each element and must be 2, 3 or 4, since it picks the
    /// entry width - 2 of the table.
    /// </summary>
    private static Gltf.Accessor Accessor<T>(
        Gltf.ModelRoot file, T[] values, int width, Gltf.EncodingType encoding = Gltf.EncodingType.FLOAT)
        where T : struct
    {
        Gltf.DimensionType[] dimensions = [Gltf.DimensionType.VEC2, Gltf.DimensionType.VEC3, Gltf.DimensionType.VEC4];
        Gltf.BufferView view =
            file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: Gltf.BufferMode.ARRAY_BUFFER);
        Gltf.Accessor accessor = file.CreateAccessor();
        accessor.SetVertexData(
            view, 0, Corners.Length, new SharpGLTF.Memory.AttributeFormat(dimensions[width - 2], encoding, false));
        return accessor;
    }
}
