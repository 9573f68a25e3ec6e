namespace OV;

/// <summary>Lets interactions and messages turn a light on and off.</summary>
public class LightSwitch : Component
{
    public bool enableOnStart;

    /// <summary>The object's own light when not set.</summary>
    public Light? _light;

    public void TurnOn() => Switch(true);

    public void TurnOff() => Switch(false);

    public void Switch(bool turnOn)
    {
        _light = _light.OrNull() ?? Get<Light>();
        _light?.Enabled = turnOn;
    }

    protected override void OnCreated() => Switch(enableOnStart);
}
