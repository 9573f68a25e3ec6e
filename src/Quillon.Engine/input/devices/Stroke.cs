namespace Quillon.Engine;

/// <summary>A finger from landing to lifting, played back one phase a frame however fast it really was.</summary>
internal sealed class Stroke(Vector2 start, bool isFromMouse)
{
    private readonly Vector2 landing = start;
    private Touch? shown;

    public int FingerId { get; set; }

    public Vector2 Position { get; set; } = start;

    public bool IsReleased { get; set; }

    public bool IsCancelled { get; set; }

    public bool HasBegun => shown is not null;

    public bool IsOver => shown is { IsOver: true };

    /// <summary>A mouse finger that lifts again by itself.</summary>
    public static Stroke Tap(Vector2 position) => new(position, isFromMouse: true) { IsReleased = true };

    public Touch Advance(float realSeconds)
    {
        Touch touch = shown is { } last
            ? new Touch(FingerId, PhaseAfter(last), Position, Position - last.Position, realSeconds, isFromMouse)
            : new Touch(FingerId, TouchPhase.Began, landing, Vector2.Zero, realSeconds, isFromMouse);
        shown = touch;
        return touch;
    }

    private TouchPhase PhaseAfter(Touch last)
    {
        if (IsCancelled)
        {
            return TouchPhase.Cancelled;
        }

        if (IsReleased && last.Phase != TouchPhase.Began)
        {
            return TouchPhase.Ended;
        }

        return Position == last.Position ? TouchPhase.Stationary : TouchPhase.Moved;
    }
}
