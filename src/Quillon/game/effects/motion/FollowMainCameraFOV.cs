/*
 * Looks up both cameras once at the start, then copies the main camera's settings to its own in
 * each frame while both exist. A main camera that is swapped later is not picked up.
 */
using OV;

namespace Quillon;

/// <summary>Gives the camera on its object the lens and viewport of the main camera.</summary>
public class FollowMainCameraFOV : Component
{
    private Camera? ownCamera;
    private Camera? mainCamera;

    protected override void OnStarted() => (ownCamera, mainCamera) = (Get<Camera>(), KickStarter.mainCamera?.Camera);

    protected override void OnFrame()
    {
        if (ownCamera.Exists() && mainCamera.Exists())
        {
            (ownCamera.FieldOfView, ownCamera.Viewport) = (mainCamera.FieldOfView, mainCamera.Viewport);
            (ownCamera.IsOrthographic, ownCamera.OrthographicSize) = (mainCamera.IsOrthographic, mainCamera.OrthographicSize);
            ownCamera.ProjectionMatrix = mainCamera.ProjectionMatrix;
        }
    }
}
