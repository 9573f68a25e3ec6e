/*
 * Turns off the named menus, then switches off the magnifier through its own click handler, if it
 * is enabled.
 */
using OV;

namespace Quillon;

/// <summary>Closes a set of menus, and the magnifier with them.</summary>
public class TurnOffMenus : Component
{
    public List<string> menuNames = [];

    public void TurnOff()
    {
        TurnOffAll(menuNames);
        if (Scenes.Find<NewMagnify>() is { magnifyEnabled: true } magnifier)
        {
            Log.Info("Disabling Magnify");
            magnifier.OnMagnifyClick();
        }
    }

    internal static void TurnOffAll(List<string> names)
    {
        // Empty names are skipped, and a name that finds no menu is passed over.
        foreach (string name in names.Where(name => name.Length > 0))
        {
            PlayerMenus.GetMenuWithName(name)?.TurnOff();
        }
    }
}
