namespace Quillon.Engine;

/// <summary>A scene as it is written; each load builds fresh objects from it.</summary>
internal sealed class SceneFile(ContentNode source) : Asset
{
    /// <summary>The scene with all its objects and values, not yet opened.</summary>
    public Scene Build()
    {
        var scene = new Scene(Name, Key);
        TreeBuilder.BuildScene(source, scene);
        return scene;
    }
}
