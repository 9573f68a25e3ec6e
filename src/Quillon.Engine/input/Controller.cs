namespace Quillon.Engine;

/// <summary>A connected game controller; the type names its family of devices.</summary>
public sealed record Controller(int Id, string Name, string Type);

/// <summary>A controller's button, trigger, or one direction of a stick; face buttons are named by their place.</summary>
public enum ControllerControl
{
    South, East, West, North,
    Back, Start,
    LeftShoulder, RightShoulder, LeftStickPress, RightStickPress,
    PadUp, PadDown, PadLeft, PadRight,

    // From here on the controls are analogue.
    LeftTrigger, RightTrigger,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
}
