namespace OV;

/// <summary>The place for a game's own rules about its menus.</summary>
public class MenuSystem : Component
{
    public static void OnMenuEnable(Menu menu)
    {
        if (menu.title == "Pause")
        {
            menu.GetElementWithName("SaveButton")?.IsVisible = !PlayerMenus.IsSavingLocked();
            menu.Recalculate();
        }
    }

    /// <summary>This game has no rule for clicks.</summary>
    public static void OnElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
    }
}

/// <summary>Marks the object on which an editor would preview menus; it does nothing in the game.</summary>
public class MenuPreview : Component;
