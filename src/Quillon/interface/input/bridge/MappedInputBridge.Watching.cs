/*
 * Watches input every frame to measure idle time and to keep the UI from losing its selection.
 * OnFrame first updates the idle state, then KeepSelection remembers the selected object or, when
 * there is none, restores the remembered one. The scene and controller handlers are hooked up in
 * OnCreated and run on their events instead; waits are coroutines started with StartMachine.
 */
using Quillon;

namespace OV;

// Idle time, the UI's selection, scene changes and controllers.
public partial class MappedInputBridge
{
    private const float IdleSeconds = 60;
    private const float ReselectSeconds = 0.05f;
    private const float PauseHoldOffSeconds = 30;
    private const float PopupCheckSeconds = 1.5f;

    // A controller with a loose contact reports its loss many times over.
    private const int DisconnectQuietFrames = 60;

    [NotAuthored] public SceneObject? lastSelectedObject;

    private float _idleDeltaTime;
    private bool _isIdle;
    private int _lastDisconnectFrame;

    /// <summary>
    /// Does nothing under touch input, where no selection needs to be shown for keys or a
    /// controller.
    /// </summary>
    public void SelectLastSelectedObject()
    {
        if (!IsOnTouchScreen)
        {
            UiEventSystem.Current?.Select(lastSelectedObject.OrNull());
        }
    }

    protected override void OnFrame()
    {
        if (player is { AnyButtonHeld: true } or { AnyNegativeButtonHeld: true } || Input.Touches.Count > 0 || Input.AnyKeyHeld)
        {
            RestartIdleTimer();
        }

        // Added after the reset, so a frame with input ends at one frame's time rather than zero.
        // Unscaled time keeps the count running while the game is paused.
        _idleDeltaTime += Clock.UnscaledFrameTime;
        _isIdle = _idleDeltaTime >= IdleSeconds;
        if (UiEventSystem.Current is { } eventSystem)
        {
            KeepSelection(eventSystem);
        }
    }

    private static void OnControllerConnected(Controller controller) =>
        Log.Info("A controller was connected! " + Describe(controller));

    private static string Describe(Controller controller) =>
        "Name = " + controller.Name + " Id = " + controller.Id + " Type = " + controller.Type;

    private static IEnumerator<Wait> HoldOffPausing(PauseFocus watcher)
    {
        watcher.canPause = false;
        yield return Wait.Seconds(PauseHoldOffSeconds);
        watcher.canPause = true;
    }

    private static IEnumerator<Wait> ReportPopups()
    {
        yield return Wait.Seconds(PopupCheckSeconds);
        Log.Info(UiManager.Instance.IsAnyPopupActive() ? "Active popup found!!!" : "No active popup found!!!");
    }

    private void RestartIdleTimer()
    {
        _idleDeltaTime = 0;
        _isIdle = false;
    }

    /// <summary>
    /// An axis used as a button has a press for each direction, so both are asked; either one
    /// counts.
    /// </summary>
    private bool IsPressed(string axis) => player is not null && (player.ButtonDown(axis) || player.NegativeButtonDown(axis));

    /// <summary>
    /// A present selection is remembered. A missing one comes back at once after 60 idle seconds,
    /// or shortly after a press on a UI axis.
    /// </summary>
    private void KeepSelection(UiEventSystem eventSystem)
    {
        if (eventSystem.Selected is { } selected)
        {
            lastSelectedObject = selected;
        }
        else if (_isIdle && lastSelectedObject.Exists())
        {
            Log.Info("regainn UI focus");
            eventSystem.Select(lastSelectedObject);
        }
        else if (IsPressed("UIVertical") || IsPressed("UIHorizontal"))
        {
            // A little later, so that the same press does not also move the selection on; in real time, for paused menus.
            StartMachine(ReselectSoon());
        }
    }

    private IEnumerator<Wait> ReselectSoon()
    {
        yield return Wait.RealSeconds(ReselectSeconds);
        SelectLastSelectedObject();
    }

    private void OnAfterChangeScene(LoadingGame loadingGame)
    {
        if (Get<PauseFocus>() is { } watcher)
        {
            StartMachine(HoldOffPausing(watcher));
        }

        StartMachine(ReportPopups());
    }

    private void OnControllerDisconnected(Controller controller)
    {
        // A loss reported at frame 1000 silences the report below up to and including frame 1060;
        // one at 1061 is reported and starts a new quiet span. Losses within the span do not
        // lengthen it.
        int quietUntil = _lastDisconnectFrame + DisconnectQuietFrames;
        Log.Info("OnControllerDisconnected " + Clock.FrameCount + " , " + quietUntil);
        if (Clock.FrameCount > quietUntil)
        {
            _lastDisconnectFrame = Clock.FrameCount;
            Log.Info("A controller was disconnected! " + Describe(controller));
        }
    }
}
