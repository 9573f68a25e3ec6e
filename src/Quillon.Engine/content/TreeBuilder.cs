/*
 * Turns the JSON of a scene or template into objects in two passes. Build and Apply first create
 * the objects and components, going down through children and nested templates, and queue each
 * component with its JSON. ReadValues then fills the queued components in order and checks them.
 * References can point forwards or to siblings, since the objects exist before any component value
 * is read. A builder serves one scene or template and holds the queue and the templates being
 * built.
 */
using System.Reflection;
using System.Text.Json;

namespace Quillon.Engine;

/// <summary>
/// Builds the objects of a scene or template: first their shape, then their values, which may refer to any of them.
/// </summary>
internal sealed class TreeBuilder
{
    /// <summary>
    /// A component appears once for each JSON entry that describes it: first the one from its
    /// template, then any overrides from the files that use the template. ReadValues relies on this
    /// order.
    /// </summary>
    private readonly List<(Component Component, ContentNode Node, Scope Scope)> unread = [];
    /// <summary>
    /// Keys of the nested templates being built at this moment, outermost first.
    /// </summary>
    private readonly List<string> openTemplates = [];

    public static void BuildScene(ContentNode source, Scene scene)
    {
        var builder = new TreeBuilder();
        var scope = new Scope(scene.Roots);
        foreach ((string name, ContentNode value) in source.Entries)
        {
            if (name == "objects")
            {
                foreach (ContentNode node in value.Items)
                {
                    // Build creates the object among the dormant ones, and only the finished shape
                    // is linked into the scene as a root.
                    builder.Build(node, null, scope).Transform.Link(null, scene);
                }
            }
            else if (name != "type")
            {
                value.Report("a scene has only \"type\" and \"objects\"");
            }
        }

        builder.ReadValues();
    }

    /// <summary>
    /// The callback receives the root when its shape is complete but its component values are still
    /// unread, so the caller can make it known before references are resolved.
    /// </summary>
    public static void BuildTemplate(ContentNode source, Action<SceneObject> shaped)
    {
        var builder = new TreeBuilder();
        shaped(builder.BuildRoot(source, null));
        builder.ReadValues();
    }

    /// <summary>
    /// The transform is passed to the object's constructor and cannot be added later, so its type
    /// is chosen by looking ahead in the component list. The first entry that is, or needs, a
    /// concrete subclass of Transform decides; failing that the parent's type is used, then plain
    /// Transform.
    /// </summary>
    private static Type TransformTypeOf(ContentNode node, Transform? parent)
    {
        IEnumerable<ContentNode> components = node["components"] is { Kind: JsonValueKind.Array } list ? list.Items : [];
        return components.Select(component => ContentTypes.Find(component["type"]?.Text ?? ""))
            .Select(type => type is null ? null : AuthoredType.Of(type).NeededTransform ?? type)
            .FirstOrDefault(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(Transform)))
            ?? parent?.GetType()
            ?? typeof(Transform);
    }

    private static void SetLayer(SceneObject target, ContentNode node)
    {
        int layer = Layers.IndexOf(node.Text ?? "");
        if (layer < 0)
        {
            node.Expected($"one of the layers {string.Join(", ", Runtime.Settings.Layers)}");
        }

        target.Layer = layer;
    }

    private void ReadValues()
    {
        foreach ((Component component, ContentNode node, Scope scope) in unread)
        {
            // Each entry gets its own reader, because a path starts from the component's own
            // object and "/" depends on the file that wrote the entry.
            var reader =
                new ValueReader((path, type) => ObjectPath.Resolve(path, type, component.SceneObject, scope.Root, scope.Roots));
            reader.Fill(component, node, check: false);
        }

        // Only now, because an instance's overrides may complete what its template leaves open.
        foreach ((Component component, ContentNode node, _) in Enumerable.Reverse(unread).DistinctBy(entry => entry.Component))
        {
            ValueReader.Check(component, node);
        }
    }

    private SceneObject BuildRoot(ContentNode source, Transform? parent)
    {
        var scope = new Scope([]);
        // Root is set only after Build returns, which is early enough: the queued entries share
        // this scope and use it only in ReadValues.
        return scope.Root = Build(source, parent, scope);
    }

    private SceneObject Build(ContentNode node, Transform? parent, Scope scope)
    {
        SceneObject? instance = node["template"] is { } key ? Instantiate(key, parent) : null;
        // When the template is missing or refused, a plain object takes its place, so the rest of
        // the entry is still applied and its mistakes are reported.
        SceneObject target = instance
            ?? new SceneObject("", (Transform)AuthoredType.Of(TransformTypeOf(node, parent)).Create(), parent, Scene.Dormant);
        Apply(node, target, scope);
        return target;
    }

    /// <summary>A JSON template is built again from its text, so that it need not be complete, or even loaded, yet.</summary>
    private SceneObject? Instantiate(ContentNode key, Transform? parent)
    {
        // A file read before is not looked for on disk again: a scene's load meets its templates dozens of times.
        string fileKey = key.Text ?? "";
        if (Content.ReadBefore(fileKey) is not { } source)
        {
            if (ContentFiles.Find(fileKey).FirstOrDefault() is not { IsJson: true } file)
            {
                // A template that is not a JSON file is loaded as an asset, and its finished tree
                // is copied.
                SceneObject? copy = new ValueReader(null).Read<Template?>(key, null) is { } model
                    ? Copier.CopyDormant(model.Root)
                    : null;
                copy?.Transform.Link(parent, Scene.Dormant);
                return copy;
            }

            fileKey = file.Key;
            if (Content.Parse(file) is not { } parsed)
            {
                key.ReportFault($"the template cannot be read: {Content.WhyBroken(file)}", fileKey);
                return null;
            }

            source = parsed;
        }

        // If B contains A and A contains B, building A opens B, then A, and the second B is
        // refused here. Without this the building would never end.
        if (openTemplates.Contains(fileKey) || source["type"]?.Text != JsonAssets.TemplateType)
        {
            key.Expected("the key of a template that does not contain itself");
            return null;
        }

        openTemplates.Add(fileKey);
        SceneObject instance = BuildRoot(source, parent);
        // Taken off again once built, so the same template may appear several times side by side.
        openTemplates.Remove(fileKey);
        return instance;
    }

    /// <summary>
    /// Serves new objects and template instances alike. A malformed name or tag keeps the old one,
    /// while position, rotation, scale and active fall back to the defaults given here. Component
    /// values are only queued.
    /// </summary>
    private void Apply(ContentNode node, SceneObject target, Scope scope)
    {
        var reader = new ValueReader(null);
        Transform transform = target.Transform;
        foreach ((string name, ContentNode value) in node.Entries)
        {
            switch (name)
            {
                case "name": target.Name = reader.Read(value, target.Name) ?? ""; break;
                case "tag": target.Tag = reader.Read(value, target.Tag) ?? SceneObject.Untagged; break;
                case "layer": SetLayer(target, value); break;
                case "active": target.SetActive(reader.Read(value, true)); break;
                case "position": transform.LocalPosition = reader.Read(value, Vector3.Zero); break;
                case "rotation": transform.LocalEuler = reader.Read(value, Vector3.Zero); break;
                case "scale": transform.LocalScale = reader.Read(value, Vector3.One); break;
                case "components": ApplyComponents(value, target, scope); break;
                case "children": ApplyChildren(value, transform, scope); break;
                case "template": break;
                case "type" when value.Text == JsonAssets.TemplateType: break;
                default:
                    value.Report(
                        "an object has only name, tag, layer, active, position, rotation, scale, "
                        + "template, components and children");
                    break;
            }
        }
    }

    /// <summary>An entry overrides the next inherited component of its type, and adds one when none is left.</summary>
    private void ApplyComponents(ContentNode list, SceneObject target, Scope scope)
    {
        // A copy, from which each overridden component is removed. With two inherited components
        // of one type and three entries for it, the first two entries override them in order and
        // the third adds a new one.
        List<Component> inherited = [.. target.Components];
        foreach (ContentNode node in list.Items)
        {
            if (ContentTypes.Read(node, typeof(Component)) is not { } type)
            {
                continue;
            }

            // The type must match exactly, so an entry for a base class does not override a
            // derived component.
            Component? component = inherited.Find(candidate => candidate.GetType() == type);
            if (component is null && typeof(Transform).IsAssignableFrom(type))
            {
                node.Report($"the object has its {target.Transform.GetType().Name} already");
                continue;
            }

            component ??= target.Add(type);
            inherited.Remove(component);
            unread.Add((component, node, scope));
        }
    }

    /// <summary>
    /// An entry overrides the inherited object that its name or path leads to, and adds one when there is none.
    /// </summary>
    private void ApplyChildren(ContentNode list, Transform parent, Scope scope)
    {
        // The list is completed before anything is built, so every lookup sees only what was
        // inherited. Two new entries with the same name thus become two objects; otherwise the
        // second would override the first.
        var entries = list.Items.Select(node => (Node: node, Inherited: parent.Find(node["name"]?.Text ?? "/"))).ToList();
        foreach ((ContentNode node, Transform? inherited) in entries)
        {
            // An entry with its own template never overrides, even when its name matches an
            // inherited object.
            if (inherited is not null && node["template"] is null)
            {
                string name = inherited.Name;
                Apply(node, inherited.SceneObject, scope);
                // The entry's name may be a path such as "Arm/Hand", which Apply has just written
                // as the name, so the real one is put back.
                inherited.Name = name;
            }
            else if (node["name"] is { Text: { } text } path && text.Contains('/'))
            {
                path.Expected("the path of an object that the template has");
            }
            else
            {
                Build(node, parent, scope);
            }
        }
    }

    /// <summary>What "/" means in one file: the roots of a scene, or the root of a template.</summary>
    private sealed record Scope(IReadOnlyList<SceneObject> Roots)
    {
        /// <summary>
        /// Set by BuildRoot for a template, and null for a scene.
        /// </summary>
        public SceneObject? Root { get; set; }
    }
}
