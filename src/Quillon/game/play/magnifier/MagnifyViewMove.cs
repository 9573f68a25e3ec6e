using OV;

namespace Quillon;

/// <summary>Keeps the magnifier's view under the first finger.</summary>
public class MagnifyViewMove : Component
{
    private Camera? mainCam;

    protected override void OnStarted() => mainCam = KickStarter.CameraMain;

    protected override void OnFrame()
    {
        if (KickStarter.stateHandler is { gameState: GameState.Normal } && Input.Touches is [var first, ..] && mainCam.Exists())
        {
            Transform.Position = mainCam.ScreenToWorld(first.Position.WithZ(NewMagnify.ViewDistance));
        }
    }
}
