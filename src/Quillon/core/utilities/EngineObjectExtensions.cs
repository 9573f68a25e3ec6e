namespace OV;

/// <summary>Questions that the framework asks of scene objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>Whether the object belongs to no scene that can be unloaded.</summary>
    public static bool IsPersistent(this SceneObject sceneObject) =>
        sceneObject.Scene == Scenes.Persistent || sceneObject.Scene is { Name: "", Index: -1 };
}
