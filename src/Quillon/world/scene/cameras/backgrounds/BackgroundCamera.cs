/*
 * Keeps one background camera matched to the main camera's viewport and to the layer that
 * backgrounds are drawn on. Instance caches the component found in the scene and sets its culling
 * mask again at each read. FindLayer turns the layer name in the settings into an index;
 * BackgroundImage and BackgroundImageUI call it too, so that pictures and canvas land on the layer
 * this camera draws.
 */
namespace OV;

/// <summary>The camera that draws a 2.5D scene's background picture, before the main camera draws the rest.</summary>
public class BackgroundCamera : Component
{
    private static BackgroundCamera? instance;

    static BackgroundCamera() => Runtime.Stopped += static () => instance = null;

    public static BackgroundCamera? Instance
    {
        get
        {
            instance = instance.OrNull() ?? Scenes.Find<BackgroundCamera>();
            instance?.SetCorrectLayer();
            return instance;
        }
    }

    public Camera? Camera => field = field.OrNull() ?? Get<Camera>();

    public void UpdateRect()
    {
        if (KickStarter.CameraMain is { } main)
        {
            Camera?.Viewport = main.Viewport;
        }
    }

    public void SetCorrectLayer()
    {
        if (FindLayer(this) is { } layer)
        {
            // The mask holds this single layer, so nothing on other layers is drawn; if no layer
            // is found, the former mask stays.
            Camera?.CullingMask = LayerMask.Of(layer);
        }
    }

    /// <summary>The layer that backgrounds are drawn on; none, with a warning, when the game has no such layer.</summary>
    internal static int? FindLayer(Component asker)
    {
        if (KickStarter.settingsManager is not { } settings)
        {
            OVDebug.LogWarning("A Settings Manager is required for this camera type", asker);
            return null;
        }

        int layer = Layers.IndexOf(settings.backgroundImageLayer);
        if (layer < 0)
        {
            OVDebug.LogWarning(
                $"No '{settings.backgroundImageLayer}' layer exists - please define one in the Tags Manager.", asker);
            return null;
        }

        return layer;
    }

    protected override void OnCreated()
    {
        UpdateRect();
        SetCorrectLayer();
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    /// <summary>
    /// Tried again because the state handler can still be null in OnEnabled, where the registration
    /// is then skipped.
    /// </summary>
    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);
}
