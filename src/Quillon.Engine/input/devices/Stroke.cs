namespace Quillon.Engine;

/// <summary>A finger from landing to lifting, played back one phase a frame however fast it really was.</summary>
internal sealed class Stroke(Vector2 start, bool isFromMouse, int? startFrameOnScreen)
{
    private readonly Vector2 landing = start;
    private readonly int? landingFrameOnScreen = startFrameOnScreen;
    private Touch? shown;
    private bool wasLifting;

    public int FingerId { get; set; }

    public Vector2 Position { get; set; } = start;

    /// <summary>The frame on the screen when the finger came to <see cref="Position"/> since it was last played.</summary>
    public int? FrameOnScreen { get; set; } = startFrameOnScreen;

    /// <summary>The frame on the screen when the finger was where the last touch played puts it.</summary>
    public int? PlayedFrameOnScreen { get; private set; }

    public bool IsReleased { get; set; }

    public bool IsCancelled { get; set; }

    /// <summary>A press already let go ends in the frame after it began, with no frame shown held.</summary>
    public bool IsHurried { get; set; }

    public bool HasBegun => shown is not null;

    public bool IsOver => shown is { IsOver: true };

    /// <summary>A mouse finger that lifts again by itself.</summary>
    public static Stroke Tap(Vector2 position, int? frameOnScreen) =>
        new(position, isFromMouse: true, frameOnScreen) { IsReleased = true };

    public Touch Advance(float realSeconds)
    {
        Touch touch = shown is { } last
            ? new Touch(FingerId, PhaseAfter(last), Position, Position - last.Position, realSeconds, isFromMouse)
            : new Touch(FingerId, TouchPhase.Began, landing, Vector2.Zero, realSeconds, isFromMouse);
        PlayedFrameOnScreen = shown is null ? landingFrameOnScreen : FrameOnScreen;
        bool isLifting = IsReleased && !IsCancelled && !wasLifting;
        touch = touch with { IsLifting = isLifting, LiftPosition = isLifting ? Position : null };
        wasLifting |= isLifting;

        // A finger that stays put points at what is drawn there now.
        FrameOnScreen = null;
        shown = touch;
        return touch;
    }

    private TouchPhase PhaseAfter(Touch last)
    {
        if (IsCancelled)
        {
            return TouchPhase.Cancelled;
        }

        if (IsReleased && (last.Phase != TouchPhase.Began || IsHurried))
        {
            return TouchPhase.Ended;
        }

        return Position == last.Position ? TouchPhase.Stationary : TouchPhase.Moved;
    }
}
