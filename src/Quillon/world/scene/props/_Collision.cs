namespace OV;

/// <summary>An obstacle that interactions and messages can turn on and off.</summary>
public class _Collision : Component
{
    /// <summary>Whether the object also moves between the hotspot layer and the deactivated layer.</summary>
    public bool controlsObjectLayer = true;

    public void TurnOn() => Switch(true);

    public void TurnOff() => Switch(false);

    private void Switch(bool turnOn)
    {
        Component? collider = Get<Collider>() ?? (Component?)Get<Collider2D>();
        collider?.Enabled = turnOn;

        if (controlsObjectLayer && KickStarter.settingsManager is { } settings &&
            Layers.IndexOf(turnOn ? settings.hotspotLayer : settings.deactivatedLayer) is >= 0 and var layer)
        {
            SceneObject.Layer = layer;
        }
    }
}
