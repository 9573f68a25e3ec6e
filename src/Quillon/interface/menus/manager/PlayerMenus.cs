/*
 * Holds three lists of live menus: the main ones copied from the menu manager asset, the copies
 * made for lines of speech, and those handed to RegisterCustomMenu. RebuildMenus fills the first
 * list, and the static look-ups use AreBuilt to refuse an answer until it has. Whether a pausing
 * menu is on is a stored answer, so a change to a blocking menu shows there only after
 * UpdatePauseMenusRecord has run. While the component is enabled, scene and game state events make
 * it link canvases again, warm up the hover menus and switch controls off and on around cutscenes.
 */
namespace OV;

/// <summary>The run-time menus: it builds them from the menu manager, finds them by name, and drives them each frame.</summary>
public partial class PlayerMenus : Component
{
    private const string OrderingAdvice = " - consider running it after the framework has started.";

    // Listeners add and remove menus while these are walked, so they are walked by index.
    private readonly List<Menu> dupSpeechMenus = [];
    private readonly List<Menu> customMenus = [];
    /// <summary>
    /// Replaced by a new list in RebuildMenus, not cleared, so a caller that kept the result of
    /// GetMenus across a rebuild still holds the old menus.
    /// </summary>
    private List<Menu> menus = [];
    private Texture2D? pauseTexture;
    /// <summary>
    /// Written by UpdatePauseMenusRecord alone, and counts a blocking menu that is still fading as
    /// on.
    /// </summary>
    private bool areAnyPauseMenusOn;

    /// <summary>
    /// Read again on each pass of the index loops, so a menu removed during the walk can't push the
    /// index past the end.
    /// </summary>
    private int MenuCount => menus.Count + dupSpeechMenus.Count + customMenus.Count;

    /// <summary>
    /// A new list on each read, so callers can turn menus on and off while walking it, at the price
    /// of an allocation.
    /// </summary>
    private List<Menu> AllMenus => [.. menus, .. dupSpeechMenus, .. customMenus];

    /// <summary>Null before the framework has started. Without the flag it is the list of main menus itself.</summary>
    public static List<Menu>? GetMenus(bool includeDuplicatesAndCustom = false) =>
        KickStarter.playerMenus is not { } manager ? null
        : !manager.AreBuilt("A custom script is calling 'PlayerMenus.GetMenus ()' before the Menus have been initialised") ? []
        : includeDuplicatesAndCustom ? manager.AllMenus : manager.menus;

    /// <summary>
    /// Searches the main menus only, by title, after the tokens in the name have been converted.
    /// Speech copies and custom menus are not found here.
    /// </summary>
    public static Menu? GetMenuWithName(string menuName)
    {
        if (KickStarter.playerMenus is not { } manager
            || !manager.AreBuilt(
                "A custom script is calling 'PlayerMenus.GetMenuWithName ()' before the Menus have been initialised"))
        {
            return null;
        }

        menuName = AdvGame.ConvertTokens(menuName);
        Menu? found = manager.menus.FindBy(static menu => menu.title, menuName);
        if (found is null)
        {
            OVDebug.LogWarning("Couldn't find menu with the name '" + menuName + "'");
        }

        return found;
    }

    public static MenuElement? GetElementWithName(string menuName, string elementName)
    {
        if (KickStarter.playerMenus is not { } manager
            || !manager.AreBuilt(
                "A custom script is calling 'PlayerMenus.GetElementWithName ()' before the Menus have been initialised"))
        {
            return null;
        }

        (menuName, elementName) = (AdvGame.ConvertTokens(menuName), AdvGame.ConvertTokens(elementName));
        // The search goes on past a menu that has the title but lacks the element, so several
        // menus may share a title.
        foreach (Menu menu in manager.menus)
        {
            if (menu.title == menuName && menu.GetElementWithName(elementName) is { } element)
            {
                return element;
            }
        }

        OVDebug.LogWarning("Couldn't find menu element '" + elementName + "' in a menu named '" + menuName + "'");
        return null;
    }

    public static void ResetInventoryBoxes()
    {
        if (KickStarter.playerMenus is not { } manager)
        {
            return;
        }

        for (int i = 0; i < manager.MenuCount; i++)
        {
            Menu menu = manager.MenuAt(i);
            // Speech copies are left out even when they hold an inventory box.
            if (menu.elements.Exists(static element => element is MenuInventoryBox) && !manager.dupSpeechMenus.Contains(menu))
            {
                menu.Recalculate();
            }
        }
    }

    public static void CreateRecipe()
    {
        foreach (MenuCrafting crafting in (GetMenus(true) ?? []).SelectMany(menu => menu.elements).OfType<MenuCrafting>())
        {
            crafting.SetOutput();
        }
    }

    public void OnInitPersistentEngine() => RebuildMenus();

    /// <summary>
    /// Uses the given manager, or the framework's own when it is null. The old canvases go first,
    /// while the old list can still name them; speech copies and custom menus are left as they are.
    /// With no manager at all the list stays empty.
    /// </summary>
    public void RebuildMenus(MenuManager? menuManager = null)
    {
        DestroyCanvases(menus.Where(menu => !menu.GetsDuplicated()));
        menus.ForEach(menu => menu.DestroyNow());
        menus = [];
        if ((menuManager ?? KickStarter.menuManager) is { } asset)
        {
            asset.Upgrade();
            pauseTexture = asset.pauseTexture;
            asset.menus.ForEach(Build);
        }

        UpdatePauseMenusRecord();
        CreateEventSystem();
        // Build has already recalculated each menu, but before initialising it and before the
        // later menus existed. This pass runs with all of them in the list.
        menus.ForEach(menu => menu.Recalculate());
        KickStarter.eventManager?.Call_OnGenerateMenus();
        StartMachine(WarmUpMouseOverMenus());
    }

    public void ShowEnabledOnStartMenus() => Array.ForEach([.. menus], menu => menu.EnableOnStart());

    public void ClearParents() =>
        menus.FindAll(menu => menu.IsEngineUI() && menu.RuntimeCanvas.Exists()).ForEach(menu => menu.ClearParent());

    /// <summary>
    /// A null canvas must return early, or it would match the first menu that has no canvas yet.
    /// </summary>
    public Menu? GetMenuWithCanvas(UiCanvas? canvas) =>
        canvas is null
            ? null
            : dupSpeechMenus.Concat(menus).Concat(customMenus).FirstOrDefault(menu => menu.RuntimeCanvas == canvas);

    public Menu? GetMenuWithElement(MenuElement element) => AllMenus.Find(menu => menu.elements.Contains(element));

    public void RecalculateAll()
    {
        KickStarter.mainCamera?.RecalculateRects();
        foreach (Menu menu in AllMenus)
        {
            menu.Recalculate();
            if (!menu.IsEngineUI())
            {
                // The camera rectangle is set between two passes, so that the second one lays the
                // menu out against the updated rectangle.
                KickStarter.mainCamera?.SetCameraRect();
                menu.Recalculate();
            }
        }
    }

    public void RefreshDialogueOptions() => AllMenus.ForEach(menu => menu.RefreshDialogueOptions());

    public virtual void PreScreenshotBackup() => AllMenus.ForEach(menu => menu.PreScreenshotBackup());

    public virtual void PostScreenshotBackup() => AllMenus.ForEach(menu => menu.PostScreenshotBackup());

    public void ForceOffAllMenus(bool onlyPausing = false)
    {
        // The filter is tested just before each menu's turn, so a menu that went off as a result
        // of an earlier one is skipped.
        foreach (Menu menu in AllMenus.Where(menu => menu.IsEnabled() && (!onlyPausing || menu.IsBlocking())))
        {
            menu.ForceOff(true);
        }
    }

    /// <summary>
    /// Without an exclusion this returns the stored record. With one it asks the menus themselves,
    /// and a blocking menu then counts only if it is enabled; fading alone is not enough.
    /// </summary>
    public bool ArePauseMenusOn(Menu? excludingMenu = null) =>
        excludingMenu is null
            ? areAnyPauseMenusOn
            : AnyMenu(static (menu, skipped) => menu != skipped && menu.IsEnabled() && menu.IsBlocking(), excludingMenu);

    public void UpdatePauseMenusRecord() =>
        areAnyPauseMenusOn = AnyMenu(static (menu, _) => (menu.IsEnabled() || menu.IsFading()) && menu.IsBlocking(), null);

    public void RegisterCustomMenu(Menu menu, bool deleteWhenTurnOff = false)
    {
        if (customMenus.Contains(menu))
        {
            OVDebug.LogWarning("Already registed custom menu '" + menu.title + "'");
            return;
        }

        // Read by the menu's DisableUI, which then schedules the canvas for deletion and
        // unregisters the menu.
        menu.deleteUIWhenTurnOff = deleteWhenTurnOff;
        // Turns the ID negative and shifts it by 100 for each custom menu already held: with two
        // registered, ID 5 becomes -(5 + 200) = -205. The menu keeps the new ID after it is
        // unregistered.
        menu.ID = -(menu.ID + (customMenus.Count * 100));
        customMenus.Add(menu);
        OVDebug.Log("Registered custom menu '" + menu.title + "'");
    }

    public void UnregisterCustomMenu(Menu menu)
    {
        if (!customMenus.Remove(menu))
        {
            OVDebug.LogWarning("Custom menu '" + menu.title + "' is not registered.");
            return;
        }

        // The menu may have been a blocking one that was on, and it no longer counts once it has
        // left the list. Its canvas is not destroyed here.
        UpdatePauseMenusRecord();
        OVDebug.Log("Unregistered custom menu '" + menu.title + "'");
    }

    public Menu[] GetRegisteredCustomMenus() => [.. customMenus];

    public void DestroyCustomMenus()
    {
        customMenus.ForEach(menu => menu.RuntimeCanvas.OrNull()?.SceneObject.Destroy());
        customMenus.Clear();
        UpdatePauseMenusRecord();
    }

    /// <summary>
    /// Each subscription here needs its match in OnDisabled. The events are static, so one left
    /// behind would keep calling this component after it is gone.
    /// </summary>
    protected override void OnEnabled()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnAddSubScene += OnAddSubScene;
        EventManager.OnEnterGameState += OnEnterGameState;
        EventManager.OnExitGameState += OnExitGameState;
    }

    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnAddSubScene -= OnAddSubScene;
        EventManager.OnEnterGameState -= OnEnterGameState;
        EventManager.OnExitGameState -= OnExitGameState;
    }

    // The canvases outlive scenes, so a reload to the main menu would otherwise leave them behind, some of them showing.
    protected override void OnDestroyed()
    {
        DestroyCanvases(menus.Concat(dupSpeechMenus));
        menus = [];
    }

    protected override void OnQuitting()
    {
        foreach (MenuGraphic picture in menus.SelectMany(menu => menu.elements).OfType<MenuGraphic>())
        {
            picture.graphic.ClearCache();
        }
    }

    /// <summary>
    /// Only canvases copied from a prefab are destroyed, since those were made by the menu and kept
    /// across loads. A canvas that stands in a scene goes with its scene.
    /// </summary>
    private static void DestroyCanvases(IEnumerable<Menu> owners)
    {
        foreach (Menu menu in owners.Where(menu => menu.menuSource == MenuSource.EngineUiPrefab))
        {
            menu.RuntimeCanvas?.SceneObject.Destroy();
        }
    }

    /// <summary>The main menus, then the speech duplicates, then the custom menus, without making a list.</summary>
    private Menu MenuAt(int index) =>
        index < menus.Count ? menus[index]
        : index < menus.Count + dupSpeechMenus.Count ? dupSpeechMenus[index - menus.Count]
        : customMenus[index - menus.Count - dupSpeechMenus.Count];

    /// <summary>
    /// The second menu is handed through to the test so that callers can pass static lambdas, which
    /// capture nothing and allocate nothing per call.
    /// </summary>
    private bool AnyMenu(Func<Menu, Menu?, bool> matches, Menu? other)
    {
        for (int i = 0; i < MenuCount; i++)
        {
            if (matches(MenuAt(i), other))
            {
                return true;
            }
        }

        return false;
    }

    private bool AreBuilt(string complaint)
    {
        // An empty list is too early only if the manager has menus to build. A project without
        // menus counts as built and logs no error.
        bool isTooEarly = menus.Count == 0 && KickStarter.menuManager is { menus.Count: > 0 };
        if (isTooEarly)
        {
            OVDebug.LogError(complaint + OrderingAdvice);
        }

        return !isTooEarly;
    }

    private void Build(Menu authored)
    {
        var menu = new Menu();
        menu.Copy(authored, false, false);
        // A speech model gets no canvas here; AssignSpeechToMenu loads one for each copy it makes.
        if (!authored.GetsDuplicated() && menu.IsEngineUI())
        {
            bool isInScene = menu.menuSource == MenuSource.EngineUiInScene;
            if (isInScene)
            {
                menu.LoadEngineUI(false);
            }

            // Hover menus from a prefab need their canvas now, because the warm-up shows it. A
            // scene canvas linked above without listeners can still gain them in this second call.
            if ((!isInScene && menu.appearType == AppearType.MouseOver) || menu.toggleKey == "MissionsTracker")
            {
                menu.LoadEngineUI(true);
            }
        }

        menu.Recalculate();
        menus.Add(menu);
        menu.Initalise();
    }

    /// <summary>
    /// Shows their canvases for one frame, so that their rectangles are laid out before the pointer is tested against them.
    /// </summary>
    private IEnumerator<Wait> WarmUpMouseOverMenus()
    {
        List<Menu> hovering = menus.FindAll(menu => menu.IsEngineUI() && menu.appearType == AppearType.MouseOver);
        hovering.ForEach(menu => menu.EnableUI());
        yield return Wait.EndOfFrame;
        // DisableUI leaves alone a menu that was turned on, or began to fade, during that frame.
        hovering.ForEach(menu => menu.DisableUI());
    }

    private void OnInitialiseScene()
    {
        CreateEventSystem();
        Array.ForEach([.. menus, .. customMenus], menu => menu.AfterSceneChange());
        StartMachine(WarmUpMouseOverMenus());
    }

    private void OnAddSubScene(SubScene subScene)
    {
        // The added scene may hold the canvas of a menu that had none, so every in-scene menu
        // looks again. Those already linked don't get their listeners twice.
        foreach (Menu menu in AllMenus.Where(menu => menu.menuSource == MenuSource.EngineUiInScene))
        {
            menu.LoadEngineUI(true);
            menu.Initalise();
        }
    }

    private void OnEnterGameState(GameState state)
    {
        if (state == GameState.Cutscene)
        {
            // Menus that are clickable in spite of the cutscene keep their controls;
            // MakeUINonInteractive makes that choice. On leaving, all are made interactive again.
            AllMenus.ForEach(menu => menu.MakeUINonInteractive());
        }
    }

    private void OnExitGameState(GameState state)
    {
        if (state == GameState.Cutscene)
        {
            AllMenus.ForEach(menu => menu.MakeUIInteractive());
        }
    }
}
