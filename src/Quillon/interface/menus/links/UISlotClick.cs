/*
 * Links the control of a slot to the menu framework. Setup stores the menu, element and slot;
 * keyboard selection then plays the hover sound and raises the mouse-over event, while the derived
 * class turns a right-click or a button press into a click on the element. Before Setup has
 * received a menu, these events do nothing.
 */
namespace OV;

/// <summary>Sits on the control of a slot, and announces it when the keyboard selects it.</summary>
public class UISlotClick : Component, IUiSelectionListener
{
    protected Menu? menu;
    protected MenuElement? menuElement;
    protected int slot;

    public void Setup(Menu? menu, MenuElement element, int slot)
    {
        // A null menu leaves the earlier values standing, so the three fields only change
        // together.
        if (menu is not null)
        {
            (this.menu, menuElement, this.slot) = (menu, element, slot);
        }
    }

    void IUiSelectionListener.OnSelected()
    {
        // A null menu gives null here, which is not true.
        if (menuElement is not null && menu?.CanCurrentlyKeyboardControl(KickStarter.stateHandler.gameState) == true)
        {
            KickStarter.sceneSettings?.PlayDefaultSound(menuElement.hoverSound, false);
            KickStarter.eventManager?.Call_OnMouseOverMenuElement(menu, menuElement, slot);
        }
    }
}

/// <summary>Also passes on a right-click, or the second button while the slot is selected.</summary>
public class UISlotClickRight : UISlotClick, IUiClickListener
{
    void IUiClickListener.OnPointerClicked(UiPointerEvent pointer)
    {
        if (pointer.Button == UiPointerButton.Right)
        {
            RightClick();
        }
    }

    protected override void OnFrame()
    {
        if (KickStarter.playerMenus?.IsEventSystemSelectingObject(SceneObject) == true
            && KickStarter.playerInput?.InputGetButtonDown("InteractionB") == true)
        {
            RightClick();
        }
    }

    private void RightClick()
    {
        if (menu is not null)
        {
            menuElement?.ProcessClick(menu, slot, MouseState.RightClick);
        }
    }
}
