namespace Quillon.Engine;

/// <summary>The input devices as they stood at the start of this frame.</summary>
/// <remarks>"Down" and "Up" hold only in the frame of the change, "Held" from the press until the release.</remarks>
public static class Input
{
    private static InputFeed feed = new();
    private static IInputSource? source;

    static Input() => Runtime.Stopped += Reset;

    /// <summary>Real fingers, and those that the mouse stands in for.</summary>
    public static IReadOnlyList<Touch> Touches => feed.Fingers.Touches;

    /// <summary>Screen pixels from the bottom left; follows the first finger while there is one.</summary>
    public static Vector2 MousePosition => feed.Fingers.PointerPosition;

    /// <summary>
    /// The frame that was on the screen when the pointer was put where it is now, or null where the source does not say.
    /// </summary>
    public static int? PointerFrameOnScreen => feed.Fingers.PointerFrameOnScreen;

    /// <summary>Pixels that the mouse moved in this frame, also while the pointer is locked.</summary>
    public static Vector2 MouseDelta => feed.Mouse.Delta;

    /// <summary>Wheel notches in this frame; Y is positive away from the player.</summary>
    public static Vector2 ScrollDelta => feed.Mouse.Scroll;

    /// <summary>This frame's key changes and typed characters, in the order in which they happened.</summary>
    public static IReadOnlyList<KeyEvent> KeyEvents => feed.Keyboard.Events;

    public static string TypedText => feed.Keyboard.TypedText;

    public static IReadOnlyList<Controller> Controllers => feed.Controllers.Connected;

    /// <summary>Whether any key, mouse button or controller button is held.</summary>
    public static bool AnyKeyHeld => feed.Keyboard.Keys.AnyHeld || feed.Mouse.AnyHeld || feed.Controllers.AnyHeld;

    public static bool AnyKeyDown => feed.Keyboard.Keys.AnyDown || feed.Mouse.AnyDown || feed.Controllers.AnyDown;

    /// <summary>
    /// Whether a mouse click already let go when it is played may end without a frame held while more clicks wait, so
    /// that a quick run of clicks at a few frames a second keeps up with the player. Off for readers that answer a press
    /// only on its release after a held frame.
    /// </summary>
    public static bool HurriesWaitingClicks
    {
        get => feed.Fingers.HurriesWaitingClicks;
        set => feed.Fingers.HurriesWaitingClicks = value;
    }

    internal static bool AnyKeyboardKeyHeld => feed.Keyboard.Keys.AnyHeld;

    public static bool KeyDown(Key key) => feed.Keyboard.Keys[(int)key].IsDown;

    public static bool KeyHeld(Key key) => feed.Keyboard.Keys[(int)key].IsHeld;

    public static bool KeyUp(Key key) => feed.Keyboard.Keys[(int)key].IsUp;

    /// <summary>Buttons are 0 for left, 1 for right and 2 for middle.</summary>
    public static bool MouseButtonDown(int button) => feed.Mouse[button].IsDown;

    public static bool MouseButtonHeld(int button) => feed.Mouse[button].IsHeld;

    public static bool MouseButtonUp(int button) => feed.Mouse[button].IsUp;

    /// <summary>How far the control is pushed on any controller, from 0 to 1.</summary>
    public static float ControlValue(ControllerControl control) => feed.Controllers.ValueOf(control);

    /// <summary>Whether a raw input of this name exists; one that does not reads as released.</summary>
    public static bool IsDefined(string name) => InputMapping.Raw.IsDefined(name);

    public static bool ButtonDown(string name) => InputMapping.Raw.ButtonDown(name);

    public static bool ButtonHeld(string name) => InputMapping.Raw.ButtonHeld(name);

    public static bool ButtonUp(string name) => InputMapping.Raw.ButtonUp(name);

    public static float Axis(string name) => InputMapping.Raw.Axis(name);

    public static float AxisRaw(string name) => InputMapping.Raw.AxisRaw(name);

    internal static void Start(IInputSource? inputSource, InputSetup? setup)
    {
        source = inputSource;
        InputMapping.Use(setup ?? new InputSetup());
    }

    internal static void TakeSnapshot(float realSeconds)
    {
        source?.Poll(feed);
        feed.Advance(realSeconds);
        InputMapping.Advance(realSeconds);
    }

    private static void Reset()
    {
        feed = new InputFeed();
        source = null;
    }
}
