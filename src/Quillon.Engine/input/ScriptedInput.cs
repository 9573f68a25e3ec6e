namespace Quillon.Engine;

/// <summary>An input source for tests and the walkthrough: gestures are queued, then played as frames are stepped.</summary>
/// <remarks>Positions are screen pixels from the bottom left. Calls with no wait between them fall in one frame.</remarks>
public sealed class ScriptedInput : IInputSource
{
    // A lifted finger is shown held, then ended, then gone, so that the next gesture starts on an empty screen.
    private const int SettleFrames = 3;

    // A null entry ends a frame.
    private readonly Queue<Action<InputFeed>?> steps = new();
    private Vector2 mousePosition;

    /// <summary>Everything queued has been played.</summary>
    public bool IsIdle => steps.Count == 0;

    public void Poll(InputFeed feed)
    {
        while (steps.TryDequeue(out Action<InputFeed>? step) && step is not null)
        {
            step(feed);
        }
    }

    /// <summary>Queues any report that a device could make.</summary>
    public ScriptedInput Then(Action<InputFeed> report)
    {
        steps.Enqueue(report);
        return this;
    }

    public ScriptedInput WaitFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            steps.Enqueue(null);
        }

        return this;
    }

    public ScriptedInput FingerDown(Vector2 position, int finger = 0) => Then(feed => feed.BeginTouch(finger, position));

    public ScriptedInput FingerMove(Vector2 position, int finger = 0) => Then(feed => feed.MoveTouch(finger, position));

    public ScriptedInput FingerUp(int finger = 0) => Then(feed => feed.EndTouch(finger));

    public ScriptedInput Tap(Vector2 position) => FingerDown(position).WaitFrames().FingerUp().WaitFrames(SettleFrames);

    public ScriptedInput TwoFingerTap(Vector2 position) =>
        FingerDown(position).FingerDown(position, 1).WaitFrames().FingerUp().FingerUp(1).WaitFrames(SettleFrames);

    /// <summary>Moves a finger in even steps, keeps it at the end for <paramref name="holdFrames"/> and lifts it.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames = 10, int holdFrames = 0)
    {
        FingerDown(from).WaitFrames();
        for (int i = 1; i <= frames; i++)
        {
            FingerMove(Maths.Lerp(from, to, (float)i / frames)).WaitFrames();
        }

        return WaitFrames(holdFrames).FingerUp().WaitFrames(SettleFrames);
    }

    public ScriptedInput MoveMouse(Vector2 position)
    {
        Vector2 delta = position - mousePosition;
        mousePosition = position;
        return Then(feed => feed.MoveMouse(position, delta));
    }

    public ScriptedInput MouseDown(int button = 0) => Then(feed => feed.SetMouseButton(button, true));

    public ScriptedInput MouseUp(int button = 0) => Then(feed => feed.SetMouseButton(button, false));

    public ScriptedInput Click(Vector2 position, int button = 0) =>
        MoveMouse(position).MouseDown(button).WaitFrames().MouseUp(button).WaitFrames(SettleFrames);

    public ScriptedInput Scroll(float notches) => Then(feed => feed.Scroll(new Vector2(0, notches))).WaitFrames();

    public ScriptedInput KeyDown(Key key) => Then(feed => feed.SetKey(key, true));

    public ScriptedInput KeyUp(Key key) => Then(feed => feed.SetKey(key, false));

    public ScriptedInput Press(Key key, int frames = 1) => KeyDown(key).WaitFrames(frames).KeyUp(key).WaitFrames();

    public ScriptedInput Type(string text) => Then(feed => feed.Type(text)).WaitFrames();
}
