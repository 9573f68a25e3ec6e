using OV;

namespace Quillon;

/// <summary>Turns a menu on and off in turn, going by its own count rather than by the menu's state.</summary>
public class ButtonOnOff : Component
{
    public string menuName = "";

    [NotAuthored] public Menu? myMenu;
    [NotAuthored] public bool menuOn;

    public void ChangeButtonState() => Toggle(fade: true);

    /// <summary>
    /// Toggles as the player saw the menu when they pressed. On a slow frame a menu just opened shows only a frame
    /// later, and a click pressed again before that picture could be seen, on the button or beside the menu, means
    /// "open", not "close".
    /// </summary>
    public void ChangeButtonStateAsSeen()
    {
        if (!menuOn || myMenu is null || KickStarter.playerMenus.IsClickOnSeenMenu(myMenu))
        {
            Toggle(fade: true);
        }
    }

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
