namespace OV;

/// <summary>The templates that a saved game may name. They are loaded when first needed, once for each restore.</summary>
internal sealed class SaveableTemplates
{
    private const string Folder = "SaveableData/Templates";

    private Template[]? templates;

    public IEnumerable<SceneObject> Roots => (templates ??= Load()).Select(template => template.Root);

    private static Template[] Load() =>
        Content.Resources<Template>(Folder) is { Length: > 0 } saveable ? saveable : Content.Resources<Template>("");
}
