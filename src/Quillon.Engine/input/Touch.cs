namespace Quillon.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>One finger in one frame, in screen pixels from the bottom left.</summary>
/// <param name="FingerId">Stays the same while the finger is down; the lowest number that was free when it landed.</param>
/// <param name="DeltaTime">The real seconds over which it moved by <paramref name="Delta"/>.</param>
/// <param name="IsFromMouse">A mouse button stands in for the finger, and is reported as a button too.</param>
public readonly record struct Touch(
    int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, float DeltaTime, bool IsFromMouse)
{
    /// <summary>The finger has lifted or was cancelled: this is the last frame in which it is counted.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
