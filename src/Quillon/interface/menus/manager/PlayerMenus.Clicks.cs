using static OV.InputContext;

namespace OV;

// Handing the frame's click to the slot under it. The controls of a canvas mostly get theirs from the UI itself.
public partial class PlayerMenus
{
    public static void SimulateClick(string menuName, string elementName, int slot = 0) =>
        SimulateClick(menuName, GetElementWithName(menuName, elementName), slot);

    public static void SimulateClick(string menuName, MenuElement? element, int slot = 0)
    {
        // Not through CheckClick, which on a touch screen may wait for a release that never comes.
        if (GetMenuWithName(menuName) is { } menu && element is not null)
        {
            DeliverClick(menu, element, slot, MouseState.SingleClick);
        }
    }

    // The frame in which the latest press of a finger or the mouse was read.
    private int pressedInFrame = -1;

    /// <summary>Whether a click on a menu was pressed with the menu whole on the screen, or came from no pointer.</summary>
    public bool IsClickOnSeenMenu(Menu menu) => Input.Touches.Count == 0 || menu.WasSeenBeforePress(PressedInFrame);

    /// <summary>The frame that the latest press of a finger or the mouse counts from: its picture was on the screen two frames
    /// before.</summary>
    /// <remarks>A control may answer a short press in the frame it begins, which is before the menus have read it.</remarks>
    public int PressedInFrame => Input.Touches is [{ Phase: TouchPhase.Began }, ..] ? FrameOfPress : pressedInFrame;

    // As the menus count it. A press is read at the start of the frame after the one that was worked out while it was made,
    // or later when it waits for the press before it to be played; where the window says what was on the screen, that holds.
    private static int FrameOfPress => Input.PointerFrameOnScreen is { } shown ? shown + 2 : Clock.FrameCount;

    public void CheckForInput()
    {
        pressedInFrame = PressedInFrame;

        for (int i = MenuCount - 1; i >= 0; i = Math.Min(i, MenuCount) - 1)
        {
            if (MenuAt(i) is { ignoreMouseClicks: false } menu && menu.IsEnabled())
            {
                CheckClicks(menu);
            }
        }
    }

    public void CheckClick(Menu? menu, MenuElement? element, int slot, MouseState state)
    {
        if (menu is not null && element is not null && ClickFor(menu, state) is { } click)
        {
            DeliverClick(menu, element, slot, click);
        }
    }

    private static void DeliverClick(Menu menu, MenuElement element, int slot, MouseState state)
    {
        element.ProcessClick(menu, slot, state);
        KickStarter.playerInput?.ResetMouseClick();
        ResetInventoryBoxes();
    }

    public static bool CheckContinuousClick(Menu menu, MenuElement element, MouseState state) =>
        menu.IsClickable() && element.ProcessContinuousClick(menu, state);

    /// <summary>What an element is told of a pointer's state; null when it is not its concern.</summary>
    private static MouseState? ClickFor(Menu menu, MouseState state)
    {
        bool answersRelease =
            UsesTouch && Settings.touchUpWhenPaused && !(Settings.InventoryDragDrop && (IsItemHovered || IsItemSelected));
        return state switch
        {
            MouseState.Normal => null,
            MouseState.SingleClick when answersRelease => null,
            MouseState.LetGo when answersRelease => MouseState.SingleClick,
            MouseState.LetGo when menu.appearType != AppearType.OnInteraction => null,
            MouseState.LetGo when Settings.ReleaseClickInteractions() && !Settings.CanDragCursor() && !IsItemSelected =>
                MouseState.SingleClick,
            _ => state,
        };
    }

    public void CheckClicks(Menu menu)
    {
        if (menu.IsFading() && !menu.HasTransition())
        {
            return;
        }

        NoteMouseOverMenu(menu);
        for (int index = 0; index < menu.elements.Count; index++)
        {
            MenuElement element = menu.elements[index];
            for (int slot = 0; element.IsVisible && slot < element.GetNumSlots(); slot++)
            {
                if (!SlotIsInteractive(menu, index, slot, CurrentState))
                {
                    continue;
                }

                if (menu.IsEngineUI())
                {
                    ClickCanvasSlot(menu, element, slot);
                }
                else
                {
                    ClickDrawnSlot(menu, element, slot);
                }
            }
        }
    }

    private void ClickDrawnSlot(Menu menu, MenuElement element, int slot)
    {
        MouseState state = Controls.mouseState;
        if (state == MouseState.Normal || Controls.GetDragState() is not (DragState.None or DragState.Menu))
        {
            if (Interactions.IsDroppingInventory() && CanElementBeDroppedOnto(element))
            {
                DeselectInputBox();
                CheckClick(menu, element, slot, MouseState.SingleClick);
            }
        }
        else if (state == MouseState.HeldDown)
        {
            CheckContinuousClick(menu, element, state);
        }
        else if (state != MouseState.DoubleClick)
        {
            if (selectedInputBox != element)
            {
                DeselectInputBox();
            }

            CheckClick(menu, element, slot, state);
        }
    }

    private void ClickCanvasSlot(Menu menu, MenuElement element, int slot)
    {
        bool isHeld = Controls.mouseState == MouseState.HeldDown;
        bool beginsItemDrag =
            isHeld && !IsItemSelected && IsItemHovered && Settings.InventoryDragDrop && Controls.GetDragState() == DragState.None;
        if (beginsItemDrag)
        {
            if (element is not MenuInventoryBox { uiPointerState: UIPointerState.PointerDown })
            {
                CheckClick(menu, element, slot, MouseState.SingleClick);
            }
        }
        else if (Interactions.IsDroppingInventory() && CanElementBeDroppedOnto(element))
        {
            if (Settings.InventoryDragDrop)
            {
                element.ProcessClick(menu, slot, MouseState.SingleClick);
            }
        }
        else if (isHeld)
        {
            CheckContinuousClick(menu, element, MouseState.HeldDown);
        }
    }
}
