/*
 * Reads a glTF file and builds the object tree, renderers and assets of a Model from it. Import is
 * the way in: Read parses the file with the files beside it, and Build converts the result. Build
 * keeps a strict order, objects, then renderers, then clips, because the later steps look up
 * objects in the nodes table that AddNode fills. Failures leave Import as InvalidDataException,
 * with a message made by Describe where the reader threw something else.
 */
using System.Text.Json;
using Gltf = SharpGLTF.Schema2;

namespace Quillon.Engine;

/// <summary>Turns a glTF file into a <see cref="Model"/>: one object for each node, under a root named for the file.</summary>
internal sealed class ModelImporter
{
    private readonly string key;
    private readonly Gltf.ModelRoot file;
    private readonly SceneObject root;
    private readonly MaterialImporter materials = new();
    private readonly Dictionary<Gltf.Node, ImportedNode> nodes = [];
    /// <summary>
    /// The skin is part of the key because bind poses and bone weights are stored in the mesh, so
    /// one glTF mesh under two skins needs two.
    /// </summary>
    private readonly Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> meshes = [];

    private ModelImporter(string key, Gltf.ModelRoot file)
    {
        this.key = key;
        this.file = file;
        root = SceneObject.CreateDormant(Path.GetFileNameWithoutExtension(key));
    }

    public static Model Import(string key, string path)
    {
        try
        {
            return new ModelImporter(key, Read(path)).Build();
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            // The reader reports a damaged file through many kinds of exception, some of them in words of its own.
            throw new InvalidDataException(Describe(exception, path), exception);
        }
    }

    /// <summary>
    /// The order of the cases matters: ArgumentOutOfRangeException is also an ArgumentException, so
    /// it has to be tested first. A LinkException for a file that lists no required extensions
    /// falls through to the last case.
    /// </summary>
    private static string Describe(Exception exception, string path) => exception switch
    {
        SharpGLTF.Validation.LinkException when RequiredExtensions(path) is { Length: > 0 } extensions =>
            $"it needs the glTF extensions {string.Join(", ", extensions)}, which cannot be read here",
        ArgumentOutOfRangeException or IndexOutOfRangeException =>
            "a part of it refers by number to a part that the file does not have",
        ArgumentException when exception.Message.Contains("same key", StringComparison.Ordinal) =>
            "it holds one part twice where there may be only one",
        _ => $"not a readable glTF model: {exception.Message}",
    };

    /// <summary>The extensions that the file says a reader must know; empty when its JSON cannot be found.</summary>
    private static string[] RequiredExtensions(string path)
    {
        const int GlbHeader = 12;
        const int ChunkHeader = 8;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            // A binary file has a 12-byte header, then the JSON chunk: its length at byte 12, its
            // type at 16 and its text from 20. Any other file is taken as JSON from the first
            // byte.
            bool isBinary = bytes.Length >= GlbHeader + ChunkHeader && bytes.AsSpan(0, 4).SequenceEqual("glTF"u8);
            ReadOnlySpan<byte> json = isBinary
                ? bytes.AsSpan(GlbHeader + ChunkHeader, (int)BitConverter.ToUInt32(bytes, GlbHeader))
                : bytes;
            using var document = JsonDocument.Parse(json.ToArray());
            return document.RootElement.TryGetProperty("extensionsRequired", out JsonElement list)
                ? [.. list.EnumerateArray().Select(name => name.GetString() ?? "")]
                : [];
        }
        catch (Exception failure) when (failure is IOException or JsonException or ArgumentException or InvalidOperationException)
        {
            // This runs while another failure is being described, so a second one must not take
            // its place. A chunk length beyond the end of the file also ends here, as an
            // ArgumentException.
            return [];
        }
    }

    // Strict validation would refuse a whole model for one bad weight; what matters to us is checked as it is converted.
    private static Gltf.ModelRoot Read(string path)
    {
        // The separator at the end keeps a sibling folder from passing the prefix test below:
        // "/models-old/a.bin" starts with "/models" but not with "/models/".
        string folder = Path.GetFullPath(Path.Join(path, "..")) + Path.DirectorySeparatorChar;
        Gltf.ReadContext context = Gltf.ReadContext.Create(name =>
        {
            // Names in glTF are URIs, so "my%20skin.png" stands for "my skin.png". GetFullPath
            // resolves any ".." before the comparison.
            string beside = Path.GetFullPath(Path.Combine(folder, Uri.UnescapeDataString(name)));
            return beside.StartsWith(folder, StringComparison.Ordinal)
                ? File.ReadAllBytes(beside)
                : throw new InvalidDataException($"\"{name}\" lies outside the model's folder");
        });
        context.Validation = SharpGLTF.Validation.ValidationMode.Skip;
        using FileStream stream = File.OpenRead(path);
        return context.ReadSchema2(stream);
    }

    private Model Build()
    {
        // Nodes outside the chosen scene get no object, so animation channels aimed at them are
        // dropped later. A file without scenes gives a bare root.
        foreach (Gltf.Node node in (file.DefaultScene ?? file.LogicalScenes.FirstOrDefault())?.VisualChildren ?? [])
        {
            AddNode(node, root.Transform, "");
        }

        // A second pass, because the joints of a skin may come later in the tree than the mesh
        // that they move.
        foreach ((Gltf.Node node, ImportedNode imported) in nodes)
        {
            if (node.Mesh is not null)
            {
                AddRenderer(node, imported.Transform.SceneObject);
            }
        }

        IEnumerable<AnimationClip> clips = file.LogicalAnimations.Select(animation => ClipImporter.Convert(animation, nodes));
        // The clips are converted only here, as the list is filled. Model.FindPart takes the first
        // match, so the order decides which of two parts of one type and name is found.
        return new Model(root, [.. meshes.Values, .. materials.Imported, .. clips]);
    }

    private void AddNode(Gltf.Node node, Transform parent, string parentPath)
    {
        // Each node is registered before its children are visited, so a loop in the tree is caught
        // here and does not recurse forever.
        if (nodes.ContainsKey(node))
        {
            throw new InvalidDataException($"node {node.LogicalIndex} has two places in the tree of nodes");
        }

        // Clips find their objects by path, so siblings need names of their own.
        string name = string.IsNullOrEmpty(node.Name) ? "Node" : node.Name.Replace('/', '_');
        // A second "Arm" under one parent, with node number 7, becomes "Arm 7". Slashes were
        // replaced because they separate the steps of a path.
        if (parent.Find(name) is not null)
        {
            name += $" {node.LogicalIndex}";
        }

        Transform transform = new SceneObject(name, parent).Transform;
        SharpGLTF.Transforms.AffineTransform local = node.LocalTransform.GetDecomposed();
        transform.LocalPosition = GltfSpace.Mirrored(local.Translation);
        transform.LocalRotation = GltfSpace.Mirrored(local.Rotation);
        // Scale is not mirrored: flipping X before and after a scale along the axes cancels out.
        transform.LocalScale = local.Scale;
        nodes.Add(node, new ImportedNode(transform, parentPath + name));
        foreach (Gltf.Node child in node.VisualChildren)
        {
            AddNode(child, transform, $"{parentPath}{name}/");
        }
    }

    private void AddRenderer(Gltf.Node node, SceneObject target)
    {
        if (!meshes.TryGetValue((node.Mesh, node.Skin), out Mesh? mesh))
        {
            mesh = meshes[(node.Mesh, node.Skin)] = MeshImporter.Convert(node.Mesh, node.Skin, key);
        }

        Renderer renderer;
        // A mesh with blend shapes but no skin also needs the skinned renderer, which holds the
        // shape weights; its bone list is then empty.
        if (mesh.BindPoses.Length > 0 || mesh.BlendShapes.Length > 0)
        {
            SkinnedMeshRenderer skinned = target.Add<SkinnedMeshRenderer>();
            skinned.Mesh = mesh;
            // A joint without an object stays in the list as null, since bone weights refer to
            // joints by position and removing one would shift the rest.
            skinned.Bones = [.. node.Skin?.Joints.Select(joint => nodes.GetValueOrDefault(joint)?.Transform) ?? []];
            skinned.BlendShapeWeights = [.. node.MorphWeights.Select(weight => weight * SkinnedMeshRenderer.FullWeight)];
            renderer = skinned;
        }
        else
        {
            MeshRenderer rigid = target.Add<MeshRenderer>();
            rigid.Mesh = mesh;
            renderer = rigid;
        }

        // One entry for each sub-mesh in the same order, null where the surface names no material.
        renderer.SharedMaterials = [.. MeshImporter.SurfacesOf(node.Mesh).Select(surface => materials.Convert(surface.Material))];
    }
}

/// <summary>The object made for a glTF node, and its path from the model's root.</summary>
internal sealed record ImportedNode(Transform Transform, string Path);
