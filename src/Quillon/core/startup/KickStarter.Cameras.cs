/*
 * Finds and caches the framework's main camera and the engine camera, looking again when the
 * cached one no longer exists; CameraMain uses its cache only if the settings allow it.
 */
namespace OV;

public partial class KickStarter
{
    private static MainCamera? cachedMainCamera;
    private static Camera? cachedCamera;

    public static MainCamera? mainCamera
    {
        get => cachedMainCamera = cachedMainCamera.OrNull() ?? Scenes.Find<MainCamera>();
        // Assigning null keeps the camera already known.
        set => cachedMainCamera = value.OrNull() ?? cachedMainCamera;
    }

    /// <summary>The engine camera that the scene is seen through.</summary>
    public static Camera? CameraMain
    {
        get => settingsManager is { cacheCameraMain: true } ? cachedCamera = cachedCamera.OrNull() ?? Camera.Main : Camera.Main;
        set => cachedCamera = value.OrNull() ?? cachedCamera;
    }

    public static Transform? CameraMainTransform => CameraMain?.Transform;
}
