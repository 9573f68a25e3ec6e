namespace OV;

/// <summary>The state in which something starts.</summary>
public enum OV_OnOff
{
    On,
    Off,
}

/// <summary>A saver that also switches its object on or off when it wakes, unless a record came first.</summary>
public abstract class RememberOnOff<TData> : RememberRecord<TData>
    where TData : RememberData, new()
{
    public OV_OnOff startState;

    protected static void Switch(Hotspot? hotspot, bool isOn)
    {
        if (isOn)
        {
            hotspot?.TurnOn();
        }
        else
        {
            hotspot?.TurnOff();
        }
    }

    protected abstract void ApplyStartState(bool isOn);

    protected override void OnCreated()
    {
        if (!loadedData && GameIsPlaying())
        {
            ApplyStartState(startState == OV_OnOff.On);
        }
    }

    protected void PlaceOnLayer(bool isInteractive) => SceneObject.Layer =
        Layers.IndexOf(isInteractive ? KickStarter.settingsManager.hotspotLayer : KickStarter.settingsManager.deactivatedLayer);

    protected Component? AnyCollider() => (Component?)Get<Collider>() ?? Get<Collider2D>();
}
