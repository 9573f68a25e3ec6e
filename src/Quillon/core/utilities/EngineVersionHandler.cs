namespace OV;

/// <summary>Engine services as the framework uses them: 2D rays, cursor lock and scene membership.</summary>
public static class EngineVersionHandler
{
    /// <summary>A software cursor locks the system's cursor only when the cursor manager asks for it.</summary>
    public static bool CursorLock
    {
        get => Pointer.IsLocked;
        set
        {
            if (!value ||
                KickStarter.cursorManager is { cursorRendering: CursorRendering.Hardware } or { lockSystemCursor: true })
            {
                Pointer.IsLocked = value;
            }
        }
    }

    /// <summary>The first hit, triggers included; its collider is null when nothing was hit.</summary>
    public static RayHit2D Perform2DRaycast(Vector2 origin, Vector2 direction, float length, LayerMask layerMask) =>
        Physics2D.Raycast(origin, direction, length, layerMask);

    public static RayHit2D Perform2DRaycast(Vector2 origin, Vector2 direction, float length) =>
        Perform2DRaycast(origin, direction, length, LayerMask.All);

    public static int GetSceneIndexOfObject(SceneObject sceneObject) => sceneObject.Scene.Index;

    public static bool ObjectIsInActiveScene(SceneObject? sceneObject, bool persistentIsValid = true) =>
        sceneObject.Exists() && (sceneObject.Scene == Scenes.Active || (persistentIsValid && sceneObject.IsPersistent()));

    public static string GetCurrentSceneName() => (KickStarter.sceneSettings?.SceneObject.Scene ?? Scenes.Active).Name;

    public static LocalVariables? GetLocalVariablesOfObject(SceneObject? sceneObject) =>
        ObjectIsInActiveScene(sceneObject) ? KickStarter.localVariables : GetSubSceneOf(sceneObject)?.LocalVariables;

    public static SceneSettings? GetSceneSettingsOfObject(SceneObject? sceneObject) =>
        ObjectIsInActiveScene(sceneObject) ? KickStarter.sceneSettings : GetSubSceneOf(sceneObject)?.SceneSettings;

    public static T? GetOwnSceneInstance<T>(SceneObject sceneObject)
        where T : Component => GetSceneInstance<T>(sceneObject.Scene);

    public static T? GetSceneInstance<T>(Scene scene)
        where T : Component => scene.Find<T>();

    /// <summary>Files an object under a folder: an object of the active scene at the origin, with "_" in its name.</summary>
    public static bool PutInFolder(SceneObject? sceneObject, string? folderName)
    {
        if (!sceneObject.Exists() || folderName?.Contains('_') != true)
        {
            return false;
        }

        Transform? folder = Scenes.FindAll<Transform>().FirstOrDefault(candidate =>
            candidate.Name == folderName && candidate.Position == Vector3.Zero && candidate.SceneObject.Scene == Scenes.Active);
        if (folder == null)
        {
            return false;
        }

        sceneObject.Transform.SetParent(folder);
        return true;
    }

    public static bool CanUseJson() => true;

    private static SubScene? GetSubSceneOf(SceneObject? sceneObject) => sceneObject.Exists()
        ? KickStarter.sceneChanger?.SubScenes.FindBy(static subScene => subScene.SceneObject.Scene, sceneObject.Scene)
        : null;
}
