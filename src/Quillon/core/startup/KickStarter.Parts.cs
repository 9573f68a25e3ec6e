/*
 * Gives static access to managers, persistent parts and scene parts through three caches keyed by
 * type. A property first asks Cached; on a miss it fetches the object from its source and passes
 * it to Store, which remembers and returns it. Managers come from the references asset, persistent
 * parts from persistentEngine and scene parts from gameEngine. SetPersistentEngine has to supply
 * the object for persistent parts, whereas ScenePart looks for its engine object by itself.
 */
namespace OV;

// The managers and parts are typed as present, because they are wherever the framework has started. Before that, in a
// scene without the framework, and while a scene is torn down, they are null: code that can run then tests with Exists().
public partial class KickStarter
{
    /// <summary>
    /// The key is the type that a property asks for, so a type has one entry per cache. An entry
    /// may hold null or an object that has since been destroyed; Cached treats both as a miss.
    /// </summary>
    private static readonly Dictionary<Type, EngineObject?> managers = [];
    private static readonly Dictionary<Type, EngineObject?> persistentParts = [];
    private static readonly Dictionary<Type, EngineObject?> sceneParts = [];

    public static SceneManager sceneManager
    {
        get => Manager(static references => references.sceneManager);
        // An assigned manager takes the place of the one in the references asset until
        // ClearManagerCache runs or it no longer exists. Assigning null brings the asset's own
        // back at the next read. The other managers' setters work alike.
        set => Store(managers, value);
    }

    public static SettingsManager settingsManager
    {
        get => Manager(static references => references.settingsManager);
        set => Store(managers, value);
    }

    public static ActionsManager actionsManager
    {
        get => Manager(static references => references.actionsManager);
        set => Store(managers, value);
    }

    public static VariablesManager variablesManager
    {
        get => Manager(static references => references.variablesManager);
        set => Store(managers, value);
    }

    public static InventoryManager inventoryManager
    {
        get => Manager(static references => references.inventoryManager);
        set => Store(managers, value);
    }

    public static SpeechManager speechManager
    {
        get => Manager(static references => references.speechManager);
        set => Store(managers, value);
    }

    public static CursorManager cursorManager
    {
        get => Manager(static references => references.cursorManager);
        set => Store(managers, value);
    }

    public static MenuManager menuManager
    {
        get => Manager(static references => references.menuManager);
        set => Store(managers, value);
    }

    public static Options options => PersistentPart<Options>();
    public static RuntimeInventory runtimeInventory => PersistentPart<RuntimeInventory>();
    public static RuntimeVariables runtimeVariables => PersistentPart<RuntimeVariables>();
    public static PlayerMenus playerMenus => PersistentPart<PlayerMenus>();
    public static StateHandler stateHandler => PersistentPart<StateHandler>();
    public static SceneChanger sceneChanger => PersistentPart<SceneChanger>();
    public static SaveSystem saveSystem => PersistentPart<SaveSystem>();
    public static LevelStorage levelStorage => PersistentPart<LevelStorage>();
    public static RuntimeLanguages runtimeLanguages => PersistentPart<RuntimeLanguages>();
    public static RuntimeDocuments runtimeDocuments => PersistentPart<RuntimeDocuments>();
    public static RuntimeObjectives runtimeObjectives => PersistentPart<RuntimeObjectives>();
    public static ActionListAssetManager actionListAssetManager => PersistentPart<ActionListAssetManager>();

    public static MenuSystem menuSystem => ScenePart<MenuSystem>();
    public static Dialog dialog => ScenePart<Dialog>();
    public static PlayerInput playerInput => ScenePart<PlayerInput>();
    public static PlayerInteraction playerInteraction => ScenePart<PlayerInteraction>();
    public static PlayerMovement playerMovement => ScenePart<PlayerMovement>();
    public static PlayerCursor playerCursor => ScenePart<PlayerCursor>();
    public static PlayerQTE playerQTE => ScenePart<PlayerQTE>();
    public static SceneSettings sceneSettings => ScenePart<SceneSettings>();
    public static NavigationManager navigationManager => ScenePart<NavigationManager>();
    public static ActionListManager actionListManager => ScenePart<ActionListManager>();
    public static LocalVariables localVariables => ScenePart<LocalVariables>();
    public static MenuPreview menuPreview => ScenePart<MenuPreview>();
    public static EventManager eventManager => ScenePart<EventManager>();
    public static KickStarter kickStarter => ScenePart<KickStarter>();

    /// <summary>The music engine, which is made on first use.</summary>
    public static Music? music => stateHandler?.GetMusicEngine();

    public static void ClearManagerCache() => managers.Clear();

    /// <summary>
    /// The select function picks the one field wanted from the references asset. With no asset, or
    /// an empty field, null is stored and returned, and the next read tries again.
    /// </summary>
    private static T Manager<T>(Func<References, T?> select)
        where T : Asset =>
        Cached<T>(managers) ?? Store(managers, AdvGame.GetReferences() is { } references ? select(references) : null);

    private static T PersistentPart<T>()
        where T : Component =>
        Cached<T>(persistentParts) ?? Store(persistentParts, persistentEngine.OrNull()?.Get<T>());

    private static T ScenePart<T>()
        where T : Component
    {
        if (Cached<T>(sceneParts) is { } part)
        {
            return part;
        }

        // Called with no argument, this keeps a known engine object and searches only when there
        // is none. A part missing from a known object therefore costs a lookup at each read, but
        // not a search of the scenes.
        SetGameEngine();
        return Store(sceneParts, gameEngine.OrNull()?.Get<T>());
    }

    /// <summary>
    /// The cast holds because Store files a value under its own type parameter. OrNull turns a
    /// destroyed object into null, so that the caller fetches a replacement.
    /// </summary>
    private static T? Cached<T>(Dictionary<Type, EngineObject?> cache)
        where T : EngineObject => cache.TryGetValue(typeof(T), out EngineObject? found) ? (T?)found.OrNull() : null;

    private static T Store<T>(Dictionary<Type, EngineObject?> cache, T? value)
        where T : EngineObject
    {
        cache[typeof(T)] = value;
        // The ! has no effect at run time: the result is null when nothing was found, which is why
        // some callers use ?. or Exists().
        return value.OrNull()!;
    }
}
