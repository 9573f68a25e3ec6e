/*
 * Sets the font on the elements of the menus in MenuNames, then has each menu recalculated. The
 * base classes choose the font and call Apply on a language change, or when a menu that Concerns
 * accepts turns on.
 */
using OV;

namespace Quillon;

/// <summary>Switches the font of the menus that the framework draws itself.</summary>
public class DynamicFontLanguage_Subtitles : FontSwitcher
{
    private static readonly string[] MenuNames =
    [
        "Subtitles", "NPCSubtitles", "ZeniSubtitles", "BixSubtitles", "ZeniSubtitlesInventory", "BixSubtitlesInventory",
        "Loading", "Secrets",
    ];

    protected override bool Concerns(Menu menu) => MenuNames.Contains(menu.title);

    protected override void Apply(Font font, PerLanguageFont? entry)
    {
        foreach (Menu menu in MenuNames.Select(PlayerMenus.GetMenuWithName).OfType<Menu>())
        {
            menu.elements.ForEach(element => element.font = font);
            menu.Recalculate();
        }
    }
}
