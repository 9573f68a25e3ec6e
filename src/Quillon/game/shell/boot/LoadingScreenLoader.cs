using OV;

namespace Quillon;

/// <summary>Shows in a loading scene how far the next scene has been read.</summary>
public class LoadingScreenLoader : Component
{
    private const float RefreshSeconds = 0.2f;

    public UiSlider? _loadingBar;

    private float delta;

    protected override void OnStarted()
    {
        _loadingBar?.Value = 0;
        Log.Info("loading screen fix called");
    }

    protected override void OnFrame()
    {
        if (!_loadingBar.Exists())
        {
            return;
        }

        delta += Clock.UnscaledFrameTime;
        if (delta >= RefreshSeconds)
        {
            delta = 0;
            _loadingBar.Value = KickStarter.sceneChanger?.GetLoadingProgress() ?? 0;
        }
    }
}
