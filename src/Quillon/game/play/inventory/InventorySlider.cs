/*
 * Finds the inventory menu once at the start, then turns it on for a positive wheel value and off
 * for a negative one, if it is not already so. With no menu found, both tests fail and the wheel
 * does nothing.
 */
using OV;

namespace Quillon;

/// <summary>Opens and closes the inventory with the mouse wheel.</summary>
public class InventorySlider : Component
{
    private Menu? myInventoryMenu;

    protected override void OnStarted() => myInventoryMenu = PlayerMenus.GetMenuWithName("InventoryNew");

    protected override void OnFrame()
    {
        float wheel = Input.AxisRaw("MouseScrollWheel");
        if (wheel > 0 && myInventoryMenu?.IsOn() == false)
        {
            myInventoryMenu.TurnOn();
        }
        else if (wheel < 0 && myInventoryMenu?.IsOn() == true)
        {
            myInventoryMenu.TurnOff();
        }
    }
}
