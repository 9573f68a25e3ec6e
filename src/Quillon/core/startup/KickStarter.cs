/*
 * Brings the framework up in a scene, restarts the game and switches the framework on or off.
 * MultiSceneChecker calls Initialise, which forgets the static caches, settles the two engine
 * objects, prepares the player and then initialises camera, input, variables and scene settings.
 * gameEngine holds the current scene's parts and persistentEngine those that outlive it; the part
 * properties read from both, so the two objects must be settled before the steps that use them.
 * RestartGame clears progress in the persistent parts and ends by changing scene.
 */
namespace OV;

/// <summary>Starts the framework in a scene, and gives every part of it access to the others.</summary>
public partial class KickStarter : Component
{
    internal const string LoadingSceneMessage = "Bypassing regular OV startup because the current scene is the 'Loading' scene.";

    private const int RestartBlackOutFrames = 6;

    private static SceneObject? gameEngine;
    private static SceneObject? persistentEngine;

    /// <summary>
    /// Static state would otherwise carry over from one run to the next within the same process. A
    /// static constructor runs once, so Reset is subscribed once.
    /// </summary>
    static KickStarter() => Runtime.Stopped += Reset;

    /// <summary>Makes an object the holder of the scene's parts; with none, looks for one only if none is known.</summary>
    public static void SetGameEngine(SceneObject? engine = null)
    {
        if (engine.Exists())
        {
            gameEngine = engine;
            // The cached parts of the previous engine object may still exist, and Cached would go
            // on returning them.
            sceneParts.Clear();
        }
        else if (!gameEngine.Exists())
        {
            // Scenes.Find is used here and not the sceneSettings property, which calls this method
            // and would recurse without end.
            gameEngine = Scenes.Find<SceneSettings>()?.SceneObject;
        }
    }

    /// <summary>Finds the object that holds the parts that outlive scenes, or makes and initialises it.</summary>
    public static bool SetPersistentEngine()
    {
        // ClearCaches forgets this object whenever a scene initialises, although the object itself
        // lives on. It is therefore found again by its StateHandler before a new one is made.
        persistentEngine = persistentEngine.OrNull() ?? Scenes.Find<StateHandler>()?.SceneObject;
        if (persistentEngine != null)
        {
            stateHandler?.RegisterInitialConstantIDs();
            return true;
        }

        persistentEngine = SpawnPersistentEngine() ?? BuildPersistentEngine();
        // persistentEngine has to be assigned first, because the stateHandler property may need to
        // get its part from there.
        stateHandler.Initialise(true);
        return true;
    }

    /// <summary>Only an aid to authoring: the running game always uses the managers of the references asset.</summary>
    public static void CheckRequiredManagerPackage(ManagerPackage? requiredManagerPackage)
    {
    }

    public static void TurnOnOV()
    {
        if (stateHandler is not { } handler)
        {
            OVDebug.LogWarning("Cannot turn OV on because the PersistentEngine and GameEngine are not present!");
            return;
        }

        handler.SetOVState(true);
        // Raised after the state is on, the reverse of the order in TurnOffOV, so listeners meet a
        // running framework both times.
        eventManager?.Call_OnManuallySwitchOV(true);
        OVDebug.Log("Orvane has been turned on.");
    }

    public static void TurnOffOV()
    {
        if (stateHandler is not { } handler)
        {
            OVDebug.LogWarning("Cannot turn OV off because it is not on!");
            return;
        }

        // First, so that listeners can still wind down through a running framework.
        eventManager?.Call_OnManuallySwitchOV(false);
        handler.SetOVState(false);
        OVDebug.Log("Orvane has been turned off.");
    }

    /// <summary>
    /// Forgets all progress and starts again from a scene. False, with nothing forgotten, when that scene cannot be opened.
    /// </summary>
    public static bool RestartGame(bool rebuildMenus, int newSceneIndex)
    {
        if (sceneChanger.Refuses(newSceneIndex))
        {
            return false;
        }

        ClearForRestart();
        saveSystem.ClearAllData();
        levelStorage.ClearAllLevelData();
        stateHandler.Initialise(rebuildMenus);
        eventManager?.Call_OnRestartGame();
        stateHandler.CanGlobalOnStart();
        // Comes last, once the data is cleared. saveRoomData is false so that the scene being left
        // does not store its state again, and forceReload lets the game restart in the scene
        // already open.
        sceneChanger.ChangeScene(newSceneIndex, saveRoomData: false, forceReload: true);
        return true;
    }

    public void Initialise()
    {
        if (settingsManager.IsInLoadingScene())
        {
            OVDebug.Log(LoadingSceneMessage);
            return;
        }

        ClearVariables();
        // ClearVariables has already searched for an engine object, but with several scenes open
        // it may have met another scene's, so this one is named outright.
        SetGameEngine(SceneObject);
        SetPersistentEngine();
        CheckRequiredManagerPackage(sceneSettings.requiredManagerPackage);
        PreparePlayer();

        if (mainCamera is { } camera)
        {
            camera.OnInitGameEngine(true);
        }
        else
        {
            OVDebug.LogWarning("No MainCamera found - please click 'Organise room objects' in the Scene Manager to create one.");
        }

        playerInput.OnInitGameEngine();
        localVariables.OnInitGameEngine();
        sceneSettings.OnInitGameEngine();
    }

    public void ClearVariables()
    {
        ClearCaches();
        SetGameEngine();
    }

    /// <summary>What restarting a scene and restarting the game have in common.</summary>
    internal static void ClearForRestart()
    {
        runtimeInventory.SetNull();
        runtimeInventory.RemoveRecipes();
        if (settingsManager.blackOutWhenInitialising)
        {
            mainCamera?.ForceOverlayForFrames(RestartBlackOutFrames);
        }

        // The player getter reports a destroyed player as null, so activePlayer needs no clearing
        // here.
        player?.SceneObject.DestroyNow();
    }

    protected override void OnCreated()
    {
        if (Get<MultiSceneChecker>() == null)
        {
            OVDebug.LogError(
                "A 'MultiSceneChecker' component must be attached to the GameEngine object - please re-import OV.", SceneObject);
        }
    }

    private static SceneObject? SpawnPersistentEngine()
    {
        // A missing settings manager does not match this pattern, so the template is tried in that
        // case too.
        if (settingsManager is { spawnPersistentEnginePrefab: false })
        {
            return null;
        }

        if (Content.Resource<Template>(Resource.PersistentEngineName) is not { } template)
        {
            OVDebug.LogWarning("The PersistentEngine template is missing from the resources - generating it from scratch.");
            return null;
        }

        SceneObject engine = template.Root.Copy();
        engine.Name = Resource.PersistentEngineName;
        return engine;
    }

    private static SceneObject BuildPersistentEngine()
    {
        var engine = new SceneObject(Resource.PersistentEngineName);
        // Each part is cached as it is added, because persistentEngine is not assigned until this
        // method has returned. Until then PersistentPart can find a new part only in the cache.
        Store(persistentParts, engine.Add<Options>());
        Store(persistentParts, engine.Add<RuntimeInventory>());
        Store(persistentParts, engine.Add<RuntimeVariables>());
        Store(persistentParts, engine.Add<StateHandler>());
        Store(persistentParts, engine.Add<SceneChanger>());
        Store(persistentParts, engine.Add<SaveSystem>());
        Store(persistentParts, engine.Add<LevelStorage>());
        Store(persistentParts, engine.Add<PlayerMenus>());
        Store(persistentParts, engine.Add<RuntimeLanguages>());
        Store(persistentParts, engine.Add<ActionListAssetManager>());
        Store(persistentParts, engine.Add<RuntimeDocuments>());
        Store(persistentParts, engine.Add<RuntimeObjectives>());
        return engine;
    }

    private static void ClearCaches()
    {
        // Set directly and not through the player property, whose setter would move the old player
        // into the current scene.
        activePlayer = null;
        cachedMainCamera = null;
        gameEngine = null;
        persistentEngine = null;
        ClearManagerCache();
        persistentParts.Clear();
        sceneParts.Clear();
    }

    private static void Reset()
    {
        ClearCaches();
        cachedCamera = null;
    }
}
