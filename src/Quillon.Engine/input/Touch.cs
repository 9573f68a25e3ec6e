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

    /// <summary>
    /// This is the first frame to know that the finger has lifted: the frame it ends, or, for a press shorter than the
    /// frames that play it, the frame its release came in while it is still shown down.
    /// </summary>
    /// <remarks>
    /// Every press is played as begun, held and ended, so that each reader of the phases sees the same tap. A control that
    /// answers the release need not wait for the end, and answers it here.
    /// </remarks>
    public bool IsLifting { get; init; }

    /// <summary>Where the finger lifted, in the frame that <see cref="IsLifting"/>; null in every other frame.</summary>
    /// <remarks>A press let go before the frame that shows it begin is shown where it landed, and may have lifted elsewhere:
    /// this tells a tap from a quick drag before the frames that play the drag out.</remarks>
    public Vector2? LiftPosition { get; init; }
}
