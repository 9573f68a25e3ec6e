namespace Quillon.Engine;

/// <summary>A glTF file as a template, whose meshes, materials, pictures and clips can be named as "file.glb#Name".</summary>
public sealed class Model : Template
{
    private readonly List<Asset> parts;

    internal Model(SceneObject root, List<Asset> parts)
        : base(root) => this.parts = parts;

    /// <summary>
    /// Without a name, the first part of that type. A mesh also answers to the name of an object that shows it.
    /// </summary>
    public override EngineObject? FindPart(string name, Type type) =>
        parts.Find(part => type.IsInstanceOfType(part) && (name.Length == 0 || part.Name == name))
        ?? (type == typeof(Mesh) ? MeshShownBy(name) : base.FindPart(name, type));

    private Mesh? MeshShownBy(string objectName) =>
        Root.GetAllInChildren<Renderer>(includeInactive: true).FirstOrDefault(renderer => renderer.Name == objectName) switch
        {
            MeshRenderer rigid => rigid.Mesh,
            SkinnedMeshRenderer skinned => skinned.Mesh,
            _ => null,
        };
}
