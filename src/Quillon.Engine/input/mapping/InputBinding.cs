namespace Quillon.Engine;

/// <summary>A movement of the mouse that can drive a named input.</summary>
public enum MouseAxis
{
    None,
    X,
    Y,
    Wheel,
}

/// <summary>What drives one named input, which reads both as an axis and as a button.</summary>
public sealed class InputBinding
{
    public List<Key> Keys { get; set; } = [];

    public List<Key> NegativeKeys { get; set; } = [];

    public List<ControllerControl> Controls { get; set; } = [];

    public List<ControllerControl> NegativeControls { get; set; } = [];

    public List<int> MouseButtons { get; set; } = [];

    public MouseAxis MouseAxis { get; set; }

    /// <summary>The value for each pixel or wheel notch.</summary>
    public float MouseScale { get; set; } = 0.1f;

    /// <summary>How far a stick or trigger moves before it counts.</summary>
    public float DeadZone { get; set; } = 0.2f;

    /// <summary>How fast the smoothed axis follows the keys, in units a second; 0 is at once.</summary>
    public float KeySpeed { get; set; } = 3;

    internal float ReadKeys() => (AnyHeld(Keys) || AnyMouseButtonHeld() ? 1 : 0) - (AnyHeld(NegativeKeys) ? 1 : 0);

    internal float ReadControls() => Strongest(Controls) - Strongest(NegativeControls);

    internal float ReadMouse() => MouseScale * MouseAxis switch
    {
        MouseAxis.X => Input.MouseDelta.X,
        MouseAxis.Y => Input.MouseDelta.Y,
        MouseAxis.Wheel => Input.ScrollDelta.Y,
        _ => 0,
    };

    private static bool AnyHeld(List<Key> keys) => keys.Exists(Input.KeyHeld);

    private bool AnyMouseButtonHeld() => MouseButtons.Exists(Input.MouseButtonHeld);

    private float Strongest(List<ControllerControl> controls)
    {
        float value = 0;
        foreach (ControllerControl control in controls)
        {
            value = Math.Max(value, Input.ControlValue(control));
        }

        return value > DeadZone ? (value - DeadZone) / (1 - DeadZone) : 0;
    }
}
