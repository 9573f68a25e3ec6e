using static OV.InputContext;

namespace OV;

public partial class PlayerInput
{
    // The click timers run this many times faster than real time.
    private const float ClickTimerSpeed = 4;

    // What touchTime holds for the one frame after a short tap has been released.
    private const float TapReleased = -1;

    public float clickDelay = 0.3f;
    public float doubleClickDelay = 1;

    /// <summary>While fingers drag the cursor, a touch shorter than this many seconds is a tap.</summary>
    public float touchThreshold = 0.2f;

    /// <summary>A button that is held for dragging in place of the primary one.</summary>
    public string dragOverrideInput = "";

    [NotAuthored] public MouseState mouseState;
    [NotAuthored] public bool hasUnclickedSinceClick;

    private float clickTime;
    private int clickResetInFrame = -1;
    private float doubleClickTime;
    private float lastclickTime;
    private bool lastClickWasDouble;
    private float touchTime;

    private static bool UsesMouse => Settings.inputMethod == InputMethod.MouseAndKeyboard;

    private bool IsShortTouch => touchTime > 0 && touchTime < touchThreshold;

    public MouseState GetMouseState() => mouseState;

    public void ResetMouseClick() => mouseState = MouseState.Normal;

    public bool CanClick() => clickTime <= 0;

    public bool CanDoubleClick() => doubleClickTime > 0 && CanClick();

    /// <summary>Starts the delay during which further presses are ignored.</summary>
    public void ResetClick()
    {
        clickTime = clickDelay;
        hasUnclickedSinceClick = false;
        clickResetInFrame = Clock.FrameCount;
    }

    public void ResetDoubleClick() => doubleClickTime = doubleClickDelay;

    public bool LastClickWasDouble() => lastClickWasDouble;

    public bool ClickedRecently(bool checkForDouble = false) => lastclickTime > 0 && lastClickWasDouble == checkForDouble;

    private void UpdateClickTimers()
    {
        float elapsed = ClickTimerSpeed * GetDeltaTime();

        // A control that answered a press in this frame's UI events reset the timer after this frame's time had gone by,
        // so the same press is not also a click on what lies behind the control, however long the frame.
        clickTime = clickResetInFrame == Clock.FrameCount ? clickTime : Math.Max(clickTime - elapsed, 0);
        doubleClickTime = Math.Max(doubleClickTime - elapsed, 0);
    }

    private void UpdateTouchTime()
    {
        if (!Settings.CanDragCursor())
        {
            touchTime = 0;
        }
        else if (InputTouchCount() > 0)
        {
            touchTime = Math.Max(touchTime, 0) + GetDeltaTime();
        }
        else
        {
            touchTime = IsShortTouch ? TapReleased : 0;
        }
    }

    private void UpdateClickState()
    {
        // A run of clicks may skip their held frames, unless a click is answered on its release, which follows a hold.
        Input.HurriesWaitingClicks = !Settings.ReleaseClickInteractions() && !(UsesTouch && Settings.touchUpWhenPaused);
        if (mouseState == MouseState.Normal)
        {
            dragState = DragState.None;
        }

        // Renewed only while nothing is pressed, as a cutscene's end resets the click state under a button still held.
        if (!IsPressed())
        {
            pressMayWalk = true;
            pressPosition = null;
        }

        if (mouseState == MouseState.Normal && (UsesTouch ? IsNewTouchPress() : IsButtonDown("InteractionA", 0)))
        {
            BeginClick();
        }
        else if (!(UsesTouch ? TryContinueTouch() : TryContinueButtons()))
        {
            bool endsHold = mouseState == MouseState.HeldDown && dragState == DragState.None && CanClick();
            mouseState = endsHold ? MouseState.LetGo : MouseState.Normal;
        }

        if (mouseState is MouseState.Normal or MouseState.LetGo)
        {
            activeDragElement = null;
        }

        SetDoubleClickState();
    }

    private bool IsNewTouchPress()
    {
        bool hasOneBegun = InputTouchCount() == 1 && InputTouchPhase(0) == TouchPhase.Began;
        return (hasOneBegun && (!Settings.CanDragCursor() || State.gameState == GameState.Cutscene)) || touchTime == TapReleased;
    }

    private bool IsPressed() =>
        UsesTouch ? InputTouchCount() > 0 : (UsesMouse && InputGetMouseButton(0)) || InputGetButton("InteractionA");

    private bool IsButtonDown(string name, int mouseButton) =>
        (UsesMouse && InputGetMouseButtonDown(mouseButton)) || InputGetButtonDown(name);

    private void BeginClick()
    {
        dragStartPosition = GetInvertedMouse();
        if (CanDoubleClick())
        {
            mouseState = MouseState.DoubleClick;
            ResetClick();
        }
        else if (CanClick())
        {
            mouseState = MouseState.SingleClick;
            ResetClick();
            ResetDoubleClick();
        }
    }

    private bool TryContinueButtons()
    {
        if (InputGetButtonDown(dragOverrideInput))
        {
            if (mouseState == MouseState.Normal && CanClick() && !CanDoubleClick() && (!UsesMouse || State.IsInGameplay()))
            {
                dragStartPosition = GetInvertedMouse();
            }

            return true;
        }

        if (IsButtonDown("InteractionB", 1))
        {
            mouseState = MouseState.RightClick;
            return true;
        }

        bool isHeld = string.IsNullOrEmpty(dragOverrideInput)
            ? (UsesMouse && InputGetMouseButton(0)) || InputGetButton("InteractionA")
            : InputGetButton(dragOverrideInput);
        if (isHeld)
        {
            mouseState = MouseState.HeldDown;
            SetDragState();
        }

        return isHeld;
    }

    private bool TryContinueTouch()
    {
        int touchCount = InputTouchCount();
        bool movesWithTwoFingers = Settings.IsFirstPersonDragComplex();
        if (touchCount == 2 && InputTouchPhase(1) == TouchPhase.Began)
        {
            mouseState = MouseState.RightClick;
            if (movesWithTwoFingers)
            {
                dragStartPosition = GetInvertedMouse();
            }

            return true;
        }

        bool isHeld = (touchCount == 1 || (touchCount == 2 && movesWithTwoFingers)) &&
            InputTouchPhase(0) is TouchPhase.Stationary or TouchPhase.Moved;
        if (!isHeld)
        {
            return false;
        }

        mouseState = MouseState.HeldDown;
        if (touchCount == 1)
        {
            SetDragState();
        }
        else
        {
            SetDragStateTouchScreen();
        }

        return true;
    }

    private void SetDoubleClickState()
    {
        switch (mouseState)
        {
            case MouseState.SingleClick or MouseState.RightClick or MouseState.DoubleClick:
                lastClickWasDouble = mouseState == MouseState.DoubleClick;
                lastclickTime = clickDelay;
                break;
            case MouseState.LetGo:
                lastClickWasDouble = false;
                break;
            default:
                lastclickTime = Math.Max(lastclickTime - Clock.FrameTime, 0);
                break;
        }
    }
}
