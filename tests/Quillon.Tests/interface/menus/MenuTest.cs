using OV;

namespace Quillon.Tests;

/// <summary>A bare game whose menus a test writes in code.</summary>
public abstract class MenuTest(Func<RuntimeOptions, RuntimeOptions>? configure = null) : FrameworkTest(configure)
{
    protected static PlayerMenus Menus => KickStarter.playerMenus;

    /// <summary>Adds a menu to the menu manager, to be built when the game starts.</summary>
    protected static Menu Author(string title, params MenuElement[] elements)
    {
        List<Menu> authored = KickStarter.menuManager.menus;
        var menu = new Menu { ID = authored.Count, title = title, elements = [.. elements] };
        for (int i = 0; i < elements.Length; i++)
        {
            (elements[i].ID, elements[i].sizeType) = (i, OV_SizeType.Manual);
        }

        authored.Add(menu);
        return menu;
    }

    protected static Menu Named(string title) =>
        PlayerMenus.GetMenuWithName(title) ?? throw new InvalidOperationException($"No menu '{title}'.");

    /// <summary>The first element of that kind in the running menus.</summary>
    protected static T Live<T>() => (PlayerMenus.GetMenus() ?? []).SelectMany(menu => menu.elements).OfType<T>().First();

    /// <summary>Where a slot is, as the pointer measures it.</summary>
    protected static Vector2 PlaceOf(MenuElement element, int slot = 0) =>
        FromTop(MenuOf(element).GetSlotCentre(element, slot));

    protected static Vector2 FromTop(Vector2 point) => point with { Y = Display.Height - point.Y };

    protected static Menu MenuOf(MenuElement element) =>
        element.ParentMenu ?? throw new InvalidOperationException($"'{element.title}' is in no running menu.");

    protected static string[] LabelsOf(MenuElement element) =>
        [.. Enumerable.Range(0, element.GetNumSlots()).Select(slot => element.GetLabel(slot, 0))];

    /// <summary>Starts the game and waits for the player to have control.</summary>
    protected void Begin(string roomObjects = "")
    {
        Start(roomObjects);
        RunUntil(KickStarter.stateHandler.IsInGameplay);
        Step(2);
    }

    /// <summary>Starts the game with a menu of these elements on, and gives the running copy of the first.</summary>
    protected T Show<T>(T element, params MenuElement[] others)
        where T : MenuElement => ShowIn("", element, others);

    protected T ShowIn<T>(string roomObjects, T element, params MenuElement[] others)
        where T : MenuElement
    {
        Author("Shown", [element, .. others]).enabledOnStart = true;
        Begin(roomObjects);
        return (T)Named("Shown").elements[0];
    }

    protected void Click(MenuElement element, int slot = 0, int button = 0) => Click(PlaceOf(element, slot), button);

    protected void Click(Vector2 position, int button = 0)
    {
        Hands.Click(position, button);
        Play();

        // Or the next would be a double click.
        Run(1.1f);
    }
}
