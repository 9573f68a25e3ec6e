/*
 * Answers what a button, axis, mouse or touch is doing by asking several sources in a fixed order.
 * Buttons and axes go first to the mapped bridge, then to a delegate set by a script, then to the
 * device; mouse and touch queries begin at the delegate. A null passes the question on, and the
 * first real answer ends the search. Simulated input is a last source kept in one slot, filled by
 * SimulateInput and emptied by a timer or by the query that takes the press.
 */
namespace OV;

public partial class PlayerInput
{
    private const float SimulationSeconds = 0.1f;
    private const float PausedTouchDeltaFactor = 1.7f;

    // Any script may set these to answer in place of the devices.
    [NotAuthored] public Func<string, bool>? InputGetButtonDownDelegate;
    [NotAuthored] public Func<string, bool>? InputGetButtonUpDelegate;
    [NotAuthored] public Func<string, bool>? InputGetButtonDelegate;
    [NotAuthored] public Func<string, float>? InputGetAxisDelegate;
    [NotAuthored] public Func<int, bool>? InputGetMouseButtonDelegate;
    [NotAuthored] public Func<int, bool>? InputGetMouseButtonDownDelegate;
    [NotAuthored] public Func<bool, Vector2>? InputMousePositionDelegate;
    [NotAuthored] public Func<bool, Vector2>? InputGetFreeAimDelegate;
    [NotAuthored] public Func<int, Vector2>? InputTouchPositionDelegate;
    [NotAuthored] public Func<int, Vector2>? InputTouchDeltaPositionDelegate;
    [NotAuthored] public Func<int, TouchPhase>? InputGetTouchPhaseDelegate;
    [NotAuthored] public Func<int>? InputTouchCountDelegate;

    /// <summary>
    /// One slot serves buttons and axes alike, so a new simulation replaces the one before it.
    /// </summary>
    private string menuButtonInput = "";
    private float menuButtonValue;
    private SimulateInputType menuInput;

    private static MappedInputBridge? Bridge => MappedInputBridge.instance.OrNull();

    /// <summary>
    /// False only for mouse and keyboard play with default clicks switched off; without a settings
    /// manager the buttons are still read. Delegates are asked first, so they answer even when this
    /// is false.
    /// </summary>
    private static bool ReadsMouseButtons =>
        KickStarter.settingsManager is not { inputMethod: InputMethod.MouseAndKeyboard, defaultMouseClicks: false };

    /// <summary>
    /// An answer from the bridge is final, even false. A false from the delegate or the device
    /// still lets a simulated press through.
    /// </summary>
    public bool InputGetButtonDown(string? name, bool showError = false) => !string.IsNullOrEmpty(name) &&
        (Bridge?.CustomGetButtonDown(name) ??
            ((InputGetButtonDownDelegate?.Invoke(name) ?? RawButtonDown(name, showError)) || TakeSimulatedButton(name)));

    public bool InputGetButton(string? name) => !string.IsNullOrEmpty(name) &&
        (Bridge?.CustomGetButton(name) ??
            ((InputGetButtonDelegate?.Invoke(name) ?? Input.ButtonHeld(name)) || TakeSimulatedButton(name)));

    /// <summary>
    /// Simulated presses have no release, so only the real sources are asked here.
    /// </summary>
    public bool InputGetButtonUp(string? name) => !string.IsNullOrEmpty(name) &&
        (Bridge?.CustomGetButtonUp(name) ?? InputGetButtonUpDelegate?.Invoke(name) ?? Input.ButtonUp(name));

    public float InputGetAxis(string? name) => string.IsNullOrEmpty(name)
        ? 0
        : Bridge?.CustomGetAxis(name) ?? InputGetAxisDelegate?.Invoke(name) ?? OrSimulatedAxis(Input.Axis(name), name);

    /// <summary>
    /// A delegate's value is returned as it is, even 0; only the device's value can give way to a
    /// simulated axis.
    /// </summary>
    public float InputGetAxisRaw(string? name) => string.IsNullOrEmpty(name)
        ? 0
        : Bridge?.CustomGetAxisRaw(name) ?? InputGetAxisDelegate?.Invoke(name) ?? OrSimulatedAxis(Input.AxisRaw(name), name);

    public bool InputGetMouseButtonDown(int button) =>
        InputGetMouseButtonDownDelegate?.Invoke(button) ?? (ReadsMouseButtons && Input.MouseButtonDown(button));

    public bool InputGetMouseButton(int button) =>
        InputGetMouseButtonDelegate?.Invoke(button) ?? (ReadsMouseButtons && Input.MouseButtonHeld(button));

    public Vector2 InputMousePosition(bool isLocked) => InputMousePositionDelegate?.Invoke(isLocked) ?? Input.MousePosition;

    public int InputTouchCount() => InputTouchCountDelegate?.Invoke() ?? Input.Touches.Count;

    /// <summary>A touch that is not there reads as cancelled.</summary>
    public TouchPhase InputTouchPhase(int index) =>
        InputGetTouchPhaseDelegate?.Invoke(index) ?? TouchAt(index)?.Phase ?? TouchPhase.Cancelled;

    public Vector2 InputTouchPosition(int index) =>
        InputTouchPositionDelegate?.Invoke(index) ?? TouchAt(index)?.Position ?? Vector2.Zero;

    /// <summary>
    /// The delegate comes first, and the switch runs only when it gives null. Outside a pause the
    /// movement is rescaled to this frame: a delta of 10 over 0.02 s becomes 5 in a frame of 0.01
    /// s. The pause arm stands first and does not divide by time, so it also works when DeltaTime
    /// is 0. A missing touch, or one without elapsed time outside a pause, gives zero.
    /// </summary>
    public Vector2 InputTouchDeltaPosition(int index) => InputTouchDeltaPositionDelegate?.Invoke(index) ?? TouchAt(index) switch
    {
        { } touch when KickStarter.stateHandler?.gameState == GameState.Paused => touch.Delta * PausedTouchDeltaFactor,
        { DeltaTime: > 0 } touch => touch.Delta * (Clock.FrameTime / touch.DeltaTime),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Free aim moves only while the cursor is locked. The scale applies to the axes, not to a
    /// delegate's answer.
    /// </summary>
    public Vector2 InputGetFreeAim(bool isLocked, float scale = 1) =>
        InputGetFreeAimDelegate?.Invoke(isLocked) ?? (isLocked ? CursorAxes() * scale : Vector2.Zero);

    public bool InputAnyKey() => Input.AnyKeyHeld;

    public void SimulateInputButton(string name) => SimulateInput(SimulateInputType.Button, name, 1);

    public void SimulateInputAxis(string name, float value) => SimulateInput(SimulateInputType.Axis, name, value);

    public void SimulateInput(SimulateInputType type, string name, float value)
    {
        menuInput = type;
        menuButtonInput = name;
        menuButtonValue = type == SimulateInputType.Button ? 1 : value;
        // Without this, the timer of an earlier simulation would cut the new one short.
        CancelCalls(StopSimulatingInput);
        CallLater(StopSimulatingInput, SimulationSeconds);
    }

    private static Touch? TouchAt(int index) => index >= 0 && index < Input.Touches.Count ? Input.Touches[index] : null;

    private static bool RawButtonDown(string name, bool showError)
    {
        // The warning does not stop the query; the device is asked all the same.
        if (showError && !Input.IsDefined(name) && KickStarter.settingsManager is { assumeInputsDefined: false })
        {
            OVDebug.LogWarning("Cannot find Input button '" + name + "' - please define it in the input setup.");
        }

        return Input.ButtonDown(name);
    }

    private Vector2 CursorAxes() => new(InputGetAxis("CursorHorizontal"), InputGetAxis("CursorVertical"));

    /// <summary>
    /// A simulated press is used up by the first query that matches it, so two askers for one name
    /// do not both see it.
    /// </summary>
    private bool TakeSimulatedButton(string name)
    {
        if (menuInput != SimulateInputType.Button || menuButtonInput != name || menuButtonValue <= 0)
        {
            return false;
        }

        StopSimulatingInput();
        return true;
    }

    /// <summary>
    /// A real push wins over the simulation. Unlike a button the axis is not used up, so it answers
    /// again until the timer ends it.
    /// </summary>
    private float OrSimulatedAxis(float value, string name) =>
        value == 0 && menuInput == SimulateInputType.Axis && menuButtonInput == name ? menuButtonValue : value;

    /// <summary>
    /// Clearing the name is enough, because the queries turn away empty names before they compare;
    /// the old type and value can stay.
    /// </summary>
    private void StopSimulatingInput() => menuButtonInput = "";
}
