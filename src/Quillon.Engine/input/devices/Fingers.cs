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

    public List<Touch> Touches { get; } = [];

    public Vector2 PointerPosition { get; private set; }

    public bool IsLeftButtonHeld => playingLeft is { IsOver: false };

    public void MoveMouse(Vector2 position)
    {
        restingPosition = position;
        pressedLeft?.Position = position;
    }

    public void SetMouseButton(int button, bool isDown, Vector2 position)
    {
        if (button == Mouse.LeftButton && !isDown)
        {
            pressedLeft?.IsReleased = true;
            pressedLeft = null;
        }
        else if (button == Mouse.LeftButton && pressedLeft is null)
        {
            pressedLeft = new Stroke(position, isFromMouse: true);
            Enqueue(pressedLeft, null);
        }
        else if (button == Mouse.RightButton && isDown)
        {
            TapSecondFinger(position);
        }
    }

    public void Begin(long id, Vector2 position)
    {
        End(id, isCancelled: true);
        onScreen[id] = new Stroke(position, isFromMouse: false);
        Play(onScreen[id]);
        restingPosition = position;
    }

    public void Move(long id, Vector2 position)
    {
        if (onScreen.TryGetValue(id, out Stroke? stroke))
        {
            stroke.Position = restingPosition = position;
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

        Touches.Clear();
        foreach (Stroke stroke in playing)
        {
            Touches.Add(stroke.Advance(realSeconds));
        }

        playing.RemoveAll(static stroke => stroke.IsOver);
        PointerPosition = Touches.Count > 0 ? Touches[0].Position : restingPosition;
    }

    private void TapSecondFinger(Vector2 position)
    {
        if (pressedLeft is not { HasBegun: true })
        {
            Enqueue(Stroke.Tap(position), Stroke.Tap(position));
        }
        else if (playing.Count == 1)
        {
            Play(Stroke.Tap(position));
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
