namespace Quillon.Engine;

/// <summary>One finger, or one button of the mouse, as the interface follows it from frame to frame.</summary>
public sealed class UiPointerEvent
{
    /// <summary>The ID that the mouse has in place of a finger's.</summary>
    public const int MouseId = -1;

    public int PointerId { get; init; } = MouseId;

    /// <summary>A finger counts as the left button.</summary>
    public UiPointerButton Button { get; init; }

    /// <summary>In screen pixels, from the bottom left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 Wheel { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }
}

/// <summary>The buttons of the mouse.</summary>
public enum UiPointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>What happened to a button in one frame.</summary>
[Flags]
public enum UiButtonChange
{
    Unchanged = 0,
    Pressed = 1,
    Released = 2,
    PressedAndReleased = Pressed | Released,
}

/// <summary>The mouse in one frame, as an input module reads it.</summary>
public record struct UiMouseState(
    Vector2 Position, Vector2 Wheel, UiButtonChange Left, UiButtonChange Right, UiButtonChange Middle);
