using OV;

namespace Quillon;

/// <summary>Turns a menu on and off in turn, going by its own count rather than by the menu's state.</summary>
public class ButtonOnOff : Component
{
    public string menuName = "";

    [NotAuthored] public Menu? myMenu;
    [NotAuthored] public bool menuOn;

    public void ChangeButtonState()
    {
        menuOn = !menuOn;
        if (menuOn)
        {
            myMenu?.TurnOn();
        }
        else
        {
            myMenu?.TurnOff();
        }
    }

    protected override void OnStarted() => myMenu = PlayerMenus.GetMenuWithName(menuName);
}
