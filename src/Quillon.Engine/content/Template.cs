namespace Quillon.Engine;

/// <summary>A dormant tree of objects, from which live copies are made.</summary>
[Essential]
public class Template(SceneObject root) : Asset
{
    public SceneObject Root => root;

    /// <summary>The root, the object at a path below it, or that object's component of the wanted type.</summary>
    public override EngineObject? FindPart(string name, Type type) => ObjectPath.Resolve("./" + name, type, Root, Root, []);
}
