namespace Quillon.Engine;

/// <summary>Takes an input source's reports, in screen pixels from the bottom left, and keeps them for the snapshot.</summary>
public sealed class InputFeed
{
    private Vector2 mousePosition;
    private int? frameOnScreen;

    internal InputFeed()
    {
    }

    internal Keyboard Keyboard { get; } = new();

    internal Mouse Mouse { get; } = new();

    internal Fingers Fingers { get; } = new();

    internal ControllerSet Controllers { get; } = new();

    /// <summary>
    /// Names the frame (by <see cref="Clock.FrameCount"/>) that was on the screen when the pointer's reports that follow were
    /// made, until the frame's reports end. Unnamed, they are aimed at the last frame drawn.
    /// </summary>
    public void SetFrameOnScreen(int? frame) => frameOnScreen = frame;

    public void MoveMouse(Vector2 position, Vector2 delta)
    {
        mousePosition = position;
        Mouse.Move(delta);
        Fingers.MoveMouse(position, frameOnScreen);
    }

    public void SetMouseButton(int button, bool isDown)
    {
        Mouse.SetButton(button, isDown);
        Fingers.SetMouseButton(button, isDown, mousePosition, frameOnScreen);
    }

    public void Scroll(Vector2 notches) => Mouse.TurnWheel(notches);

    public void SetKey(Key key, bool isDown, bool isRepeat = false) => Keyboard.SetKey(key, isDown, isRepeat);

    public void Type(string text) => Keyboard.Type(text);

    public void BeginTouch(long id, Vector2 position) => Fingers.Begin(id, position, frameOnScreen);

    public void MoveTouch(long id, Vector2 position) => Fingers.Move(id, position, frameOnScreen);

    public void EndTouch(long id, bool isCancelled = false) => Fingers.End(id, isCancelled);

    public void Connect(Controller controller) => Controllers.Connect(controller);

    public void Disconnect(int controllerId) => Controllers.Disconnect(controllerId);

    public void SetControl(int controllerId, ControllerControl control, float value) =>
        Controllers.SetControl(controllerId, control, value);

    /// <summary>Cancels every touch and lets go of everything else, since no release will be reported without focus.</summary>
    public void LoseFocus()
    {
        Fingers.CancelAll();
        Keyboard.Keys.ReleaseAll();
        Mouse.ReleaseAll();
        Controllers.ReleaseAll();
    }

    internal void Advance(float realSeconds)
    {
        Keyboard.Advance();
        Fingers.Advance(realSeconds);
        Mouse.Advance(Fingers.IsLeftButtonHeld);
        Controllers.Advance();
        frameOnScreen = null;
    }
}
