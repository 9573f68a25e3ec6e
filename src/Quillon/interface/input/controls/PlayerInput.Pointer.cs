/*
 * Turns touch, mouse or controller input into a pointer position, a cursor lock and a free-aim
 * vector. ReadDevices picks the reader for the input method; each reader settles cursorIsLocked
 * first, because the position and aim depend on it. ConstrainPointer has to come after that, since
 * it saves the position as read in unconstrainedMousePosition before it limits mousePosition to
 * the game's area. The dragging code measures movement between the unconstrained position and
 * lastMousePosition. Touch reading in turn uses the drag state and the start point that it shares
 * with that code.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerInput
{
    private const float UnscaledCursorPixelsPerSecond = 300;
    private const float ControllerFreeAimScale = 50;

    /// <summary>
    /// Multiplies the controller cursor's speed: at 4 and full tilt, the unscaled cursor covers 4 *
    /// 300 = 1200 pixels a second.
    /// </summary>
    public float cursorMoveSpeed = 4;

    /// <summary>Pixels from the bottom left, kept within the area that the game is drawn in.</summary>
    [NotAuthored] public Vector2 mousePosition;
    [NotAuthored] public bool mouseIsOnScreen = true;

    /// <summary>The player has chosen to lock the cursor; <see cref="cursorIsLocked"/> says whether it is.</summary>
    [NotAuthored] public bool toggleCursorOn;
    [NotAuthored] public bool cursorIsLocked;
    [NotAuthored] public ForceGameplayCursor forceGameplayCursor;

    /// <summary>
    /// The controller cursor's own position, kept apart from mousePosition so that centring the
    /// pointer under a lock, or limiting it to the game's area, does not move it. It resumes from
    /// here when the lock ends.
    /// </summary>
    private Vector2 xboxCursor;
    private Vector2 lastMousePosition;
    private Vector2 unconstrainedMousePosition;
    /// <summary>
    /// Set when a drag begins. The next ConstrainPointer uses it up, so a jump of the pointer in
    /// between does not count as drag movement.
    /// </summary>
    private bool resetMouseDelta;
    private Vector2 freeAim;
    private LerpUtils.Vector2Lerp freeAimLerp = new(false);

    /// <summary>
    /// Touch and controller pointers sit here while locked; the mouse gets its position from
    /// InputMousePosition instead.
    /// </summary>
    public virtual Vector2 LockedCursorPosition => ScreenSize / 2;

    private static Vector2 ScreenSize => new(OVScreen.width, OVScreen.height);

    private static bool IsFreeAimLocked => KickStarter.player is { freeAimLocked: true };

    private bool DragSuspendsFreeAim => IsDragObjectHeld() && Settings.disableFreeAimWhenDragging && Settings.IsInFirstPerson();

    public Vector2 GetMousePosition() => mousePosition;

    /// <summary>The pointer in GUI pixels, from the top left.</summary>
    public Vector2 GetInvertedMouse() => new(mousePosition.X, OVScreen.height - mousePosition.Y);

    public bool IsMouseOnScreen() => mouseIsOnScreen;

    public bool IsCursorLocked() => cursorIsLocked;

    public bool GetInGameCursorState() => toggleCursorOn;

    /// <summary>
    /// Unlike ToggleCursor, this does not ask the held objects. Locking drops the current aim and
    /// replaces the lerp, so that no earlier turn carries on into the locked view.
    /// </summary>
    public void SetInGameCursorState(bool lockState)
    {
        toggleCursorOn = lockState;
        if (lockState)
        {
            ClearFreeAimInput();
            freeAimLerp = new LerpUtils.Vector2Lerp(false);
        }
    }

    public void InitialiseCursorLock(MovementMethod movementMethod)
    {
        bool isFirstPerson = Settings.IsInFirstPerson();
        // The lock is withheld when the settings say first person but the method passed in is a
        // different one.
        toggleCursorOn = Settings.lockCursorOnStart && (movementMethod == MovementMethod.FirstPerson || !isFirstPerson);
        if (toggleCursorOn && !isFirstPerson &&
            Settings is { inputMethod: InputMethod.MouseAndKeyboard, hotspotDetection: HotspotDetection.MouseOver })
        {
            OVDebug.Log("Starting a non-First Person game with a locked cursor - is this correct?");
        }
    }

    public void ToggleCursor()
    {
        // One held object that refuses is enough to block the toggle; with nothing held the test
        // passes.
        if (heldObjectDatas.TrueForAll(static held => held.DragObject.CanToggleCursor()))
        {
            toggleCursorOn = !toggleCursorOn;
        }
    }

    public void SetSimulatedCursorPosition(Vector2 position)
    {
        // Stored even under a lock, so the controller cursor starts from it once unlocked. It is
        // not clamped until ReadControllerPointer next moves it.
        xboxCursor = position;
        if (!cursorIsLocked)
        {
            mousePosition = position;
        }
    }

    /// <summary>Whether the pointer's position means anything; a finger's does not once it has lifted.</summary>
    public bool IsCursorReadable() =>
        !UsesTouch || mouseState != MouseState.Normal || (IsItemSelected && Settings.InventoryDragDrop) ||
        Settings.CanDragCursor();

    /// <summary>
    /// Hides the aim without clearing it, so the field still serves as the start of the next
    /// smoothing step.
    /// </summary>
    public Vector2 GetFreeAim() => IsFreeAimLocked ? Vector2.Zero : freeAim;

    public void ClearFreeAimInput() => freeAim = Vector2.Zero;

    /// <summary>
    /// Smoothing moves from the current freeAim towards the raw input, scaled down by what is
    /// carried: a reduction factor of 0.3 leaves 0.7 of it.
    /// </summary>
    protected virtual Vector2 GetSmoothFreeAim(Vector2 raw) => Settings.freeAimSmoothSpeed > 0
        ? freeAimLerp.Update(freeAim, raw * GetDragMovementSlowDown(), Settings.freeAimSmoothSpeed)
        : raw;

    private static Vector2 ClampToScreen(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, ScreenSize);

    private void ReadDevices()
    {
        switch (Settings.inputMethod)
        {
            case InputMethod.TouchScreen:
                // This goes before UpdateTouchTime, so its test of touchTime sees the value from
                // before this frame's update.
                ReadTouchPointer();
                UpdateClickState();
                UpdateTouchTime();
                ReadTouchFreeAim();
                break;
            case InputMethod.MouseAndKeyboard:
                ReadMousePointer();
                UpdateClickState();
                break;
            default:
                ReadControllerPointer();
                UpdateClickState();
                break;
        }

        // Done after the device is read, so that it overrides whatever aim the reader has just
        // set.
        if (KickStarter.playerInteraction?.GetHotspotMovingTo() is not null)
        {
            ClearFreeAimInput();
        }
    }

    /// <summary>
    /// A forced state beats the player's choice; mayToggle only decides whether toggleCursorOn is
    /// considered at all.
    /// </summary>
    private bool WantsLock(bool mayToggle) => forceGameplayCursor switch
    {
        ForceGameplayCursor.KeepUnlocked => false,
        ForceGameplayCursor.KeepLocked => true,
        _ => mayToggle && toggleCursorOn,
    };

    /// <summary>
    /// Suspension by a held object is tested first and beats even KeepLocked. A player whose free
    /// aim is locked in first person loses only the toggle, so KeepLocked still locks.
    /// </summary>
    private bool WantsAimLock() => !DragSuspendsFreeAim && WantsLock(mayToggle: !(IsFreeAimLocked && Settings.IsInFirstPerson()));

    private void ReadTouchPointer()
    {
        int touchCount = InputTouchCount();
        cursorIsLocked = WantsLock(mayToggle: true);
        if (cursorIsLocked)
        {
            mousePosition = LockedCursorPosition;
        }
        else if (touchCount > 0 && !Settings.CanDragCursor())
        {
            // Here the pointer jumps to the first finger. When the cursor can be dragged, the
            // branch below shifts it by the finger's movement instead: from (100, 100), a move of
            // (5, 0) gives (105, 100). With no finger down it stays put.
            mousePosition = InputTouchPosition(0);
        }
        else if (touchCount == 1 && touchTime > touchThreshold && InputTouchPhase(0) == TouchPhase.Moved)
        {
            mousePosition = ClampToScreen(mousePosition + InputTouchDeltaPosition(0));
        }

        if (IsShortTouch)
        {
            // The start follows the pointer while the touch is short, so the drag's length is
            // measured from where that phase ended.
            dragStartPosition = GetInvertedMouse();
        }
    }

    private void ReadTouchFreeAim()
    {
        bool isDraggingPlayer = dragState == DragState.Player;
        if (InputGetFreeAimDelegate is not null)
        {
            freeAim = GetSmoothFreeAim(InputGetFreeAim(isDraggingPlayer));
        }
        else if (isDraggingPlayer)
        {
            // In first-person drag movement the drag aims sideways only. Otherwise Y is negated
            // because drags grow downwards: 20 right and 10 up gives (20, 10) before scaling.
            Vector2 turn = new(dragVector.X, Settings.IsFirstPersonDragMovement() ? 0 : -dragVector.Y);
            freeAim = GetSmoothFreeAim(turn * Settings.freeAimTouchSpeed);
        }
        else
        {
            ClearFreeAimInput();
        }
    }

    private void ReadMousePointer()
    {
        GameState state = State.gameState;
        bool menusNeedPointer =
            state == GameState.Paused || (state == GameState.DialogOptions && !Settings.allowGameplayDuringConversations);
        // A pause, or a conversation that stops gameplay, frees the cursor even when KeepLocked is
        // set.
        cursorIsLocked = !menusNeedPointer && WantsAimLock();
        EngineVersionHandler.CursorLock = cursorIsLocked;
        mousePosition = InputMousePosition(cursorIsLocked);
        freeAim = GetSmoothFreeAim(InputGetFreeAim(cursorIsLocked));
    }

    private void ReadControllerPointer()
    {
        // Outside gameplay the cursor is free whatever is forced, so the stick can move it.
        cursorIsLocked = State.IsInGameplay() && WantsAimLock();
        if (cursorIsLocked)
        {
            mousePosition = LockedCursorPosition;
        }
        else
        {
            float pixelsPerSecond = Settings.scaleCursorSpeedWithScreen && KickStarter.mainCamera is { } camera
                ? camera.PlayableScreenDiagonalLength / 2
                : UnscaledCursorPixelsPerSecond;
            // Scaled by frame time, so speed does not depend on frame rate. With a playable
            // diagonal of 2000 pixels and a speed of 4, full tilt covers 4000 pixels a second.
            xboxCursor = ClampToScreen(xboxCursor + (CursorAxes() * cursorMoveSpeed * pixelsPerSecond * GetDeltaTime()));
            mousePosition = xboxCursor;
            // Cleared before the smoothing below, which starts from freeAim, so an unlocked cursor
            // keeps no leftover turn.
            ClearFreeAimInput();
        }

        freeAim = GetSmoothFreeAim(InputGetFreeAim(cursorIsLocked, ControllerFreeAimScale));
    }

    private void ConstrainPointer()
    {
        // Saved before limiting, so a drag still measures movement while the visible pointer is
        // held at the edge of the game's area.
        unconstrainedMousePosition = mousePosition;
        mousePosition = KickStarter.mainCamera?.LimitToAspect(mousePosition) ?? mousePosition;
        if (resetMouseDelta)
        {
            resetMouseDelta = false;
            // Bringing the last position up to the current one makes this frame's movement zero.
            lastMousePosition = unconstrainedMousePosition;
        }
    }
}
