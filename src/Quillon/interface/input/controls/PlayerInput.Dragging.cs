using static OV.InputContext;

namespace OV;

public partial class PlayerInput
{
    // The settings give their drag thresholds in tens of pixels.
    private const float PixelsPerDragUnit = 10;
    private const float CameraDragSlackPixels = 10;
    private const float FreeAimToPixels = 500;

    [NotAuthored] public DragState dragState;

    // These three are in GUI pixels, from the top left.
    private Vector2 dragStartPosition;
    private Vector2 dragEndPosition;
    private Vector2 dragVector;
    private float dragSpeed;

    // Pixels a second.
    private Vector2 deltaDragMouse;
    private MenuDrag? activeDragElement;
    private bool hasDragLine;

    // A press that something else took (a draggable, a menu, the camera) stays off the player until it is let go:
    // a drawer pulled in a close-up that ends under the held button must not turn into a walk across the room.
    private bool pressMayWalk = true;

    private static bool CanDragInterface => State.IsInGameplay() || State.IsPaused();

    private static bool CanDragItem => IsItemSelected && Settings.InventoryDragDrop && CanDragInterface;

    public DragState GetDragState() => dragState;

    public Vector2 GetDragVector() => dragState == DragState._Camera ? deltaDragMouse : dragVector;

    public void SetActiveDragElement(MenuDrag? element) => activeDragElement = element;

    public void ResetDragMovement() => dragSpeed = 0;

    /// <summary>Keeps the press under way from walking the player until it is let go, and stops a walk it has begun.</summary>
    public void KeepPressOffPlayer()
    {
        pressMayWalk = false;
        if (dragState == DragState.Player)
        {
            dragState = DragState.None;
        }
    }

    public bool IsDragMoveSpeedOverWalkThreshold() => dragSpeed > Settings.dragWalkThreshold * PixelsPerDragUnit;

    /// <summary>Makes an item that has just been picked wait for the drag threshold, measured from here.</summary>
    public void EnforcePreInventoryDragState()
    {
        if (CanDragItem && Settings.dragDropThreshold > 0)
        {
            dragState = DragState.PreInventory;
            dragStartPosition = GetInvertedMouse();
        }
    }

    public void DrawDragLine()
    {
        if (hasDragLine && KickStarter.settingsManager is { drawDragLine: true } settings)
        {
            DrawStraightLine.Draw(dragStartPosition, dragEndPosition, settings.dragLineColor, settings.dragLineWidth, true);
        }
    }

    private static bool IsOverHotspotThatBlocksCamera()
    {
        bool reactsToSingleClick =
            IsContextSensitive || (ChoosesHotspotFirst && Interactions.GetActiveHotspot()?.IsSingleInteraction() == true);
        return !reactsToSingleClick && Interactions.IsMouseOverHotspot();
    }

    private void SetDragState() => ChangeDragState(FindObjectDrag() ?? FindPlayerDrag());

    /// <summary>A second finger only ever moves the player, and leaves any other drag alone.</summary>
    private void SetDragStateTouchScreen() => ChangeDragState(FindObjectDrag() is null ? FindPlayerDrag() : dragState);

    private void ChangeDragState(DragState next)
    {
        if (dragState == DragState.None && next != DragState.None)
        {
            resetMouseDelta = true;
            lastMousePosition = unconstrainedMousePosition;
        }

        pressMayWalk &= next is DragState.None or DragState.Player;
        dragState = next;
    }

    /// <summary>The drag state that something other than the player calls for, if anything does.</summary>
    private DragState? FindObjectDrag()
    {
        if (CanDragItem)
        {
            bool isUnderWay = dragState == DragState.Inventory || dragVector.Length() >= Settings.dragDropThreshold;
            return isUnderWay ? DragState.Inventory : DragState.PreInventory;
        }

        if (activeDragElement is not null && CanDragInterface)
        {
            return DragState.Menu;
        }

        if (activeArrows.Exists() && UsesTouch)
        {
            return DragState.ScreenArrows;
        }

        if (IsDragObjectHeld())
        {
            return DragState.Moveable;
        }

        bool cameraTakesDrags = KickStarter.mainCamera?.attachedCamera.OrNull() is { isDragControlled: true };
        return cameraTakesDrags && !State.AreCamerasDisabled() ? FindCameraDrag() : null;
    }

    private DragState FindCameraDrag()
    {
        if (dragState == DragState.Moveable || IsOverHotspotThatBlocksCamera())
        {
            return dragState;
        }

        bool isResting = Vector2.Distance(mousePosition, lastMousePosition) < 1 &&
            Vector2.Distance(GetInvertedMouse(), dragStartPosition) < CameraDragSlackPixels;
        return isResting && !cursorIsLocked ? DragState.None : DragState._Camera;
    }

    private DragState FindPlayerDrag()
    {
        bool dragsPlayer = Settings.movementMethod switch
        {
            MovementMethod.Drag or MovementMethod.StraightToCursor => true,
            MovementMethod.PointAndClick or MovementMethod.None => false,
            _ => UsesTouch,
        };
        if (!dragsPlayer || !pressMayWalk || !State.IsInGameplay())
        {
            return DragState.None;
        }

        // The menus' last full pass, not a live query: the proximity layer reopens its icons every frame.
        bool isOverSomething = Menus.isMouseOverMenu || Menus.interactionMenuIsOn || Interactions.IsMouseOverHotspot() ||
            IsPressOnDraggable();
        return isOverSomething ? dragState : DragState.Player;
    }

    private void UpdateDragging()
    {
        if (mouseState == MouseState.Normal)
        {
            hasUnclickedSinceClick = true;
            canDragMoveable = true;
        }

        NotePress();
        UpdateDrag();
        dragVector = dragState == DragState.None ? Vector2.Zero : GetInvertedMouse() - dragStartPosition;
        dragSpeed = dragVector.Length();
        if (dragState == DragState.Menu && activeDragElement is { } element &&
            (!element.DoDrag(dragVector) || element.CheckStop(GetInvertedMouse())))
        {
            activeDragElement = null;
        }
    }

    private void UpdateDrag()
    {
        if (dragState != DragState.None)
        {
            Vector2 moved = freeAim != Vector2.Zero ? freeAim * FreeAimToPixels : unconstrainedMousePosition - lastMousePosition;
            deltaDragMouse = Clock.FrameTime > 0 ? moved / Clock.FrameTime : Vector2.Zero;
        }

        bool isInGameplay = State.IsInGameplay();
        if (isInGameplay && mouseState == MouseState.HeldDown && dragState == DragState.None &&
            State.CanInteractWithDraggables() && !Menus.isMouseOverMenu)
        {
            AttemptGrab();
        }
        else
        {
            AttemptReleases(force: !isInGameplay);
        }
    }

    /// <summary>Reports the line in each frame that the player is dragged, and once with no length when that ends.</summary>
    private void UpdateDragLine()
    {
        bool hadDragLine = hasDragLine;
        hasDragLine = dragState == DragState.Player;
        dragEndPosition = hasDragLine ? GetInvertedMouse() : dragStartPosition;
        if (hasDragLine || hadDragLine)
        {
            KickStarter.eventManager?.Call_OnUpdateDragLine(dragStartPosition, dragEndPosition);
        }
    }
}
