/*
 * Runs the input frame and holds what outlasts it: the time scale, the active conversation, arrows
 * and container, and the key that skips a movie. UpdateInput is the entry point, and its order
 * matters: time and click timers, movie skipping, global buttons, devices, shortcuts, the pointer,
 * then dragging. The time curve feeds SetTimeScale, which keeps the wanted scale apart from the
 * clock during a pause. SaveMainData and LoadMainData carry part of this state through a saved
 * game by way of constant IDs.
 */
using static OV.InputContext;

namespace OV;

/// <summary>The one way to the input devices, which turns them each frame into a click state, a drag and a pointer.</summary>
public partial class PlayerInput : Component
{
    /// <summary>The time scale in force outside pauses.</summary>
    public float timeScale = 1;
    public bool canKeyboardControlMenusDuringGameplay;

    /// <summary>The button that skips the playing movie; it is emptied when pressed.</summary>
    [NotAuthored] public string skipMovieKey = "";
    [NotAuthored] public Conversation? activeConversation;
    [NotAuthored] public Conversation? pendingOptionConversation;
    [NotAuthored] public ArrowPrompt? activeArrows;
    [NotAuthored] public Container? activeContainer;

    /// <summary>
    /// Null while no curve is running; the start time means something only beside a curve.
    /// </summary>
    private Curve? timeCurve;
    private float changeTimeStart;

    [NotAuthored]
    public Conversation? PendingOptionConversation
    {
        get => pendingOptionConversation.OrNull();
        set => pendingOptionConversation = value;
    }

    public bool CanKeyboardControlMenusDuringGameplay
    {
        get => canKeyboardControlMenusDuringGameplay;
        set
        {
            // Only the change from on to off drops the menu's selection. LoadMainData writes the
            // field directly and so passes this by.
            if (canKeyboardControlMenusDuringGameplay && !value)
            {
                DeselectControlledMenu();
            }

            canKeyboardControlMenusDuringGameplay = value;
        }
    }

    public void OnInitGameEngine()
    {
        SettingsManager? settings = KickStarter.settingsManager;
        if (settings is not null)
        {
            InitialiseCursorLock(settings.movementMethod);
        }

        ResetClick();
        ResetMouseClick();
        // The controller's pointer starts in the middle of the screen, and a draggable cursor
        // starts at the same point.
        xboxCursor = ScreenSize / 2;
        if (settings is not null && settings.CanDragCursor())
        {
            mousePosition = xboxCursor;
        }
    }

    public void UpdateInput()
    {
        UpdateTimeCurve();
        UpdateClickTimers();
        // Asked before the buttons are read and handed on to them, so one press cannot skip the
        // movie and end the cutscene too.
        bool isSkippingMovie = TrySkipMovie();
        if (KickStarter.stateHandler is not null && KickStarter.settingsManager is not null)
        {
            // Must come before ReadDevices, while the field still holds the earlier frame's
            // position.
            lastMousePosition = unconstrainedMousePosition;
            ReadGlobalButtons(isSkippingMovie);
            ReadDevices();
            if (State.IsInGameplay())
            {
                DetectCursorInputs();
            }

            if (TryDefaultInventoryInteraction())
            {
                // Leaves the whole method, so neither dragging nor the drag line is updated in
                // this frame.
                return;
            }

            DetectInteractionCycling();
            ConstrainPointer();
            UpdateDragging();
            UpdateActiveInputs();
            // Clamping leaves a point on the screen unchanged, so any difference means that the
            // pointer is outside.
            mouseIsOnScreen = mousePosition == ClampToScreen(mousePosition);
        }

        UpdateDragLine();
    }

    public float GetDeltaTime() => Clock.UnscaledFrameTime;

    public void SetTimeScale(float value)
    {
        // Zero and negative values are ignored, so neither a caller nor a curve can stop time
        // through this method.
        if (value <= 0)
        {
            return;
        }

        timeScale = value;
        // During a pause the value is only remembered. Without a state handler the clock is set at
        // once.
        if (KickStarter.stateHandler?.gameState != GameState.Paused)
        {
            Clock.TimeScale = value;
        }
    }

    /// <summary>
    /// The curve takes effect from the next UpdateInput. Passing null ends a running curve and
    /// leaves the scale where it was.
    /// </summary>
    public void SetTimeCurve(Curve? curve)
    {
        timeCurve = curve;
        changeTimeStart = Clock.Time;
    }

    public bool HasTimeCurve() => timeCurve is { Keys.Length: > 0 };

    public void RemoveActiveArrows() => activeArrows.OrNull()?.TurnOff();

    public bool ActiveArrowsDisablingHotspots() => activeArrows.Exists() && activeArrows.disableHotspots;

    public bool IsInConversation(bool alsoPendingOption = false) =>
        activeConversation.Exists() || (alsoPendingOption && pendingOptionConversation.Exists());

    public void EndConversation()
    {
        Conversation? ended = activeConversation;
        // Raised while activeConversation is still set, so listeners can read which conversation
        // is ending.
        KickStarter.eventManager?.Call_OnEndConversation(ended);

        // The list that goes on after a conversation may have opened the next one.
        if (activeConversation == ended)
        {
            activeConversation = null;
        }
    }

    public void DrawStatus()
    {
        if (activeConversation.Exists())
        {
            GuiLayout.Label("Conversation: " + activeConversation.Name);
        }

        foreach (HeldObjectData held in heldObjectDatas)
        {
            GuiLayout.Label("Dragging: " + held.DragObject.Name);
        }
    }

    public MainData SaveMainData(MainData mainData)
    {
        mainData.timeScale = timeScale;
        mainData.activeArrows = PersistentIdOf(activeArrows);
        mainData.activeConversation = PersistentIdOf(activeConversation);
        mainData.canKeyboardControlMenusDuringGameplay = canKeyboardControlMenusDuringGameplay;
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        const int LockedByPlayer = 1;

        // What is held and the old arrows are let go before the saved ones are looked up and
        // switched on.
        LetGo();
        RemoveActiveArrows();
        ConstantID.GetComponent<ArrowPrompt>(mainData.activeArrows)?.TurnOn();
        activeConversation = ConstantID.GetComponent<Conversation>(mainData.activeConversation);
        pendingOptionConversation = null;
        // Sets only the remembered scale; this method does not touch the clock.
        timeScale = mainData.timeScale;
        canKeyboardControlMenusDuringGameplay = mainData.canKeyboardControlMenusDuringGameplay;
        // Zero leaves the cursor lock as it is, 1 turns it on, and a higher value turns it off.
        if (mainData.toggleCursorState > 0)
        {
            toggleCursorOn = mainData.toggleCursorState == LockedByPlayer;
        }
    }

    public void OnLoad()
    {
        pendingOptionConversation = null;
        ResetMouseClick();
    }

    protected override void OnEnabled()
    {
        // Each subscription here is undone in OnDisabled; without that, switching the component
        // off and on would make a handler run twice for one event.
        EventManager.OnGrabMoveable += OnGrabMoveable;
        EventManager.OnDropMoveable += OnDropMoveable;
    }

    protected override void OnDisabled()
    {
        EventManager.OnGrabMoveable -= OnGrabMoveable;
        EventManager.OnDropMoveable -= OnDropMoveable;
    }

    /// <summary>
    /// Zero stands for no component, and also for one without a ConstantID.
    /// </summary>
    private static int PersistentIdOf(Component? component) => component.OrNull()?.Get<ConstantID>()?.constantID ?? 0;

    private void UpdateTimeCurve()
    {
        // The pattern fails on a null curve and on one without keys, so lastKey is always a real
        // key below.
        if (timeCurve is not { Keys: [.., var lastKey] })
        {
            return;
        }

        float elapsed = Clock.Time - changeTimeStart;
        // With a last key at 2 s and value 0.5, an elapsed 1 s reads the curve, while 2.1 s sets
        // exactly 0.5 and drops the curve. Setting the last value keeps a long frame from missing
        // the end.
        if (elapsed <= lastKey.Time)
        {
            SetTimeScale(timeCurve.Evaluate(elapsed));
        }
        else
        {
            SetTimeScale(lastKey.Value);
            timeCurve = null;
        }
    }

    private bool TrySkipMovie()
    {
        // An empty key name never counts as pressed, so nothing is skipped unless a key has been
        // set.
        if (!InputGetButtonDown(skipMovieKey) || KickStarter.stateHandler?.gameState == GameState.Paused)
        {
            return false;
        }

        skipMovieKey = "";
        return true;
    }

    private void ReadGlobalButtons(bool isSkippingMovie)
    {
        if (State.IsInGameplay() && InputGetButtonDown("ToggleCursor"))
        {
            ToggleCursor();
        }

        if (State.gameState == GameState.Cutscene && !isSkippingMovie && InputGetButtonDown("EndCutscene"))
        {
            KickStarter.actionListManager?.EndCutscene();
        }
    }
}
