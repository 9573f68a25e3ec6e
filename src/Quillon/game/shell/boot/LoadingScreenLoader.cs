using OV;

namespace Quillon;

/// <summary>Shows in a loading scene how far the next scene has been read.</summary>
/// <remarks>
/// A change of room passes through the loading scene in about half a second, between the old room's fade to night and the
/// new room's fade in: the title and its bar then flashed up between two dark screens, as if the game had restarted. They
/// are held back, over a page of the fade's own colour, and come only for a load that takes longer. The stop is counted in
/// frames too, since on a starved machine its few frames last seconds each.
/// </remarks>
public class LoadingScreenLoader : Component
{
    private const float RefreshSeconds = 0.2f;

    public UiSlider? _loadingBar;

    /// <summary>The parts of the page held back while the stop is short.</summary>
    public List<SceneObject> _heldBack = [];

    /// <summary>Real seconds and frames of loading, both, before they show.</summary>
    public float _showAfter = 1.5f;
    public int _showAfterFrames = 30;

    private float delta;
    private float shownFor;
    private int framesShown;

    protected override void OnStarted()
    {
        _loadingBar?.Value = 0;
        HoldBack(true);
        Log.Info("loading screen fix called");
    }

    protected override void OnFrame()
    {
        shownFor += Clock.UnscaledFrameTime;
        framesShown++;
        if (shownFor >= _showAfter && framesShown >= _showAfterFrames)
        {
            HoldBack(false);
        }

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

    private void HoldBack(bool isHeld)
    {
        foreach (SceneObject part in _heldBack)
        {
            if (part.Exists() && part.ActiveSelf == isHeld)
            {
                part.SetActive(!isHeld);
            }
        }
    }
}
