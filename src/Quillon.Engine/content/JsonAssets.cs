namespace Quillon.Engine;

/// <summary>Reads a JSON file as the scene, template or other asset that its "type" names.</summary>
internal static class JsonAssets
{
    public const string TemplateType = "Template";

    /// <summary>The asset is registered before its values are read, so that files can refer to each other in a circle.</summary>
    public static void Read(ContentNode root, Action<Asset> register)
    {
        switch (root["type"]?.Text)
        {
            case "Scene":
                register(new SceneFile(root));
                break;
            case TemplateType:
                TreeBuilder.BuildTemplate(root, tree => register(new Template(tree)));
                break;
            default:
                if (ContentTypes.Read(root, typeof(Asset)) is { } type)
                {
                    var asset = (Asset)AuthoredType.Of(type).Create();
                    register(asset);
                    new ValueReader(null).Fill(asset, root);
                }

                break;
        }
    }
}
