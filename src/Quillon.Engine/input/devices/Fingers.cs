namespace Quillon.Engine;

/// <summary>Makes each frame's touches from a touch screen's fingers and from the mouse's buttons.</summary>
internal sealed class Fingers
{
    // Bounds how long a burst of clicks during a stall goes on being replayed.
    private const int MaxWaitingClicks = 4;

    private readonly List<Stroke> playing = [];
    private readonly Dictionary<long, Stroke> onScreen = [];
    private readonly Queue<(Stroke First, Stroke? Second)> waitingClicks = new();
    private Stroke? pressedLeft;
    private Stroke? playingLeft;
    private Vector2 restingPosition;
    private int? restingFrameOnScreen;

    public List<Touch> Touches { get; } = [];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The frame on the screen when the pointer came to <see cref="PointerPosition"/>, where the source says.</summary>
    public int? PointerFrameOnScreen { get; private set; }

    public bool IsLeftButtonHeld => playingLeft is { IsOver: false };

    /// <summary>Whether a click already let go may skip its held frame while more clicks wait behind it.</summary>
    public bool HurriesWaitingClicks { get; set; } = true;

    public void MoveMouse(Vector2 position, int? frameOnScreen)
    {
        (restingPosition, restingFrameOnScreen) = (position, frameOnScreen);
        if (pressedLeft is not null)
        {
            (pressedLeft.Position, pressedLeft.FrameOnScreen) = (position, frameOnScreen);
        }
    }

    public void SetMouseButton(int button, bool isDown, Vector2 position, int? frameOnScreen)
    {
        if (button == Mouse.LeftButton && !isDown)
        {
            pressedLeft?.IsReleased = true;
            pressedLeft = null;
        }
        else if (button == Mouse.LeftButton && pressedLeft is null)
        {
            pressedLeft = new Stroke(position, isFromMouse: true, frameOnScreen);
            Enqueue(pressedLeft, null);
        }
        else if (button == Mouse.RightButton && isDown)
        {
            TapSecondFinger(position, frameOnScreen);
        }
    }

    public void Begin(long id, Vector2 position, int? frameOnScreen)
    {
        End(id, isCancelled: true);
        onScreen[id] = new Stroke(position, isFromMouse: false, frameOnScreen);
        Play(onScreen[id]);
        (restingPosition, restingFrameOnScreen) = (position, frameOnScreen);
    }

    public void Move(long id, Vector2 position, int? frameOnScreen)
    {
        if (onScreen.TryGetValue(id, out Stroke? stroke))
        {
            (stroke.Position, stroke.FrameOnScreen) = (position, frameOnScreen);
            (restingPosition, restingFrameOnScreen) = (position, frameOnScreen);
        }
    }

    public void End(long id, bool isCancelled)
    {
        if (onScreen.Remove(id, out Stroke? stroke))
        {
            stroke.IsReleased = true;
            stroke.IsCancelled = isCancelled;
        }
    }

    public void CancelAll()
    {
        playing.RemoveAll(static stroke => !stroke.HasBegun);
        playing.ForEach(static stroke => stroke.IsCancelled = true);
        onScreen.Clear();
        waitingClicks.Clear();
        pressedLeft = null;
    }

    public void Advance(float realSeconds)
    {
        // Waiting for a frame without touches keeps one click's end apart from the next one's beginning.
        if (Touches.Count == 0 && waitingClicks.TryDequeue(out (Stroke First, Stroke? Second) click))
        {
            PlayClick(click.First, click.Second);
        }

        // Clicks made faster than they can be played, as at a few frames a second, keep up with the player: one that was
        // let go before its held frame ends at once. The frame with no touches between two clicks stays, as readers of the
        // touch count tell one press from the next by it.
        playingLeft?.IsHurried = HurriesWaitingClicks && waitingClicks.Count > 0;

        Touches.Clear();
        foreach (Stroke stroke in playing)
        {
            Touches.Add(stroke.Advance(realSeconds));
        }

        PointerPosition = Touches.Count > 0 ? Touches[0].Position : restingPosition;
        PointerFrameOnScreen = playing.Count > 0 ? playing[0].PlayedFrameOnScreen : restingFrameOnScreen;

        // A pointer that stays put points at what is drawn there now.
        restingFrameOnScreen = null;
        playing.RemoveAll(static stroke => stroke.IsOver);
    }

    private void TapSecondFinger(Vector2 position, int? frameOnScreen)
    {
        if (pressedLeft is not { HasBegun: true })
        {
            Enqueue(Stroke.Tap(position, frameOnScreen), Stroke.Tap(position, frameOnScreen));
        }
        else if (playing.Count == 1)
        {
            Play(Stroke.Tap(position, frameOnScreen));
        }
    }

    private void Enqueue(Stroke first, Stroke? second)
    {
        if (waitingClicks.Count == MaxWaitingClicks)
        {
            waitingClicks.Dequeue();
        }

        waitingClicks.Enqueue((first, second));
    }

    private void PlayClick(Stroke first, Stroke? second)
    {
        Play(first);
        if (second is null)
        {
            playingLeft = first;
        }
        else
        {
            Play(second);
        }
    }

    private void Play(Stroke stroke)
    {
        while (playing.Exists(other => other.FingerId == stroke.FingerId))
        {
            stroke.FingerId++;
        }

        playing.Add(stroke);
    }
}
