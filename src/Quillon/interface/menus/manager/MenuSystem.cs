namespace OV;

/// <summary>The place for a game's own rules about its menus.</summary>
public class MenuSystem : Component
{
    private const string ScreenSizesName = "ScreenResolution";

    public static void OnMenuEnable(Menu menu)
    {
        if (menu.title == "Pause")
        {
            menu.GetElementWithName("SaveButton")?.IsVisible = !PlayerMenus.IsSavingLocked();
            menu.Recalculate();
        }
        else if (ScreenSizes(menu, menu.GetElementWithName(ScreenSizesName)) is { } sizes)
        {
            sizes.selected = DisplayOptions.ShownSizeIndex;
        }
    }

    public static void OnElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (ScreenSizes(menu, element) is { } sizes)
        {
            DisplayOptions.Choose(sizes.selected);
        }
    }

    // The list of screen sizes shows what the window has, which is not always the size that the options keep.
    private static MenuCycle? ScreenSizes(Menu menu, MenuElement? element) =>
        menu.title == "Options" && element is MenuCycle { title: ScreenSizesName } cycle ? cycle : null;
}

/// <summary>Marks the object on which an editor would preview menus; it does nothing in the game.</summary>
public class MenuPreview : Component;
