using OV;

namespace Quillon;

/// <summary>Turns a menu on and off in turn, going by its own count rather than by the menu's state.</summary>
public class ButtonOnOff : Component
{
    public string menuName = "";

    [NotAuthored] public Menu? myMenu;
    [NotAuthored] public bool menuOn;

    public void ChangeButtonState() => Toggle(fade: true);

    /// <summary>Toggles with no fade, as when a pick in the bag must show at once that the bag is done with.</summary>
    public void ChangeButtonStateAtOnce() => Toggle(fade: false);

    private void Toggle(bool fade)
    {
        menuOn = !menuOn;
        if (menuOn)
        {
            myMenu?.TurnOn(fade);
        }
        else
        {
            myMenu?.TurnOff(fade);
        }
    }

    protected override void OnStarted() => myMenu = PlayerMenus.GetMenuWithName(menuName);
}
