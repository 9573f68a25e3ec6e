/*
 * Lets the player move a menu, or a single element of it, by its handle. A single click makes
 * StartDrag note the target and where it stood, and then registers the handle with playerInput.
 * DoDrag places the target at that start plus the given vector, so the vector is the whole
 * distance since the start and not a step. StartDrag has to run first: without a menu, DoDrag
 * returns false and CheckStop returns true.
 */
namespace OV;

public enum DragElementType
{
    EntireMenu,
    SingleElement,
}

/// <summary>A handle by which a framework-drawn menu, or one element of it, is dragged about.</summary>
public class MenuDrag : MenuTextElement
{
    /// <summary>What is dragged stays inside it.</summary>
    public Rect dragRect;
    public DragElementType dragType;
    public string elementName = "";

    private Vector2 dragStartPosition;
    private Menu? menuToDrag;
    private MenuElement? elementToDrag;

    public MenuDrag() => (label, isClickable) = ("Button", true);

    public override bool ProcessClick(Menu menu, int slot, MouseState state)
    {
        if (state != MouseState.SingleClick)
        {
            return false;
        }

        StartDrag(menu);
        KickStarter.playerInput.SetActiveDragElement(this);
        return base.ProcessClick(menu, slot, state);
    }

    public void StartDrag(Menu menu)
    {
        (menuToDrag, elementToDrag) = (menu, dragType == DragElementType.SingleElement ? FindDraggable(menu) : null);
        // With no element to drag, be it by choice or because FindDraggable refused it, the menu's
        // own start is used.
        dragStartPosition = elementToDrag?.GetDragStart() ?? menu.GetDragStart();
    }

    /// <summary>Tells whether the menu is still there to be dragged.</summary>
    public bool DoDrag(Vector2 dragVector)
    {
        (dragType == DragElementType.EntireMenu ? menuToDrag : null)
            ?.SetDragOffset(dragVector + dragStartPosition, GetDragRectRelative());
        // elementToDrag is null when the entire menu is dragged, so only one of the two calls
        // takes effect.
        elementToDrag?.SetDragOffset(dragVector + dragStartPosition, GetDragRectRelative());
        return menuToDrag?.IsEnabled() == true;
    }

    public bool CheckStop(Vector2 pointer) => menuToDrag?.IsPointerOverSlot(this, 0, pointer) != true;

    public Rect GetDragRectRelative() => new(dragRect.Position * Unit, dragRect.Size * Unit);

    /// <summary>
    /// Returns null, with a warning, for an element that is missing, Aligned or in an automatically
    /// sized menu. DoDrag then moves nothing.
    /// </summary>
    private MenuElement? FindDraggable(Menu menu)
    {
        MenuElement? element = menu.GetElementWithName(elementName);
        string? reason = element switch
        {
            null => $"it cannot be found on {menu.title}",
            { positionType: OV_PositionType2.Aligned } => "its Position is set to Aligned",
            _ => menu.sizeType == OV_SizeType.Automatic ? "its parent Menu's Size is set to Automatic" : null,
        };

        if (reason is not null)
        {
            OVDebug.LogWarning($"Cannot drag {elementName} as {reason}");
        }

        return reason is null ? element : null;
    }
}
