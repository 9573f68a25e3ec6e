/*
 * Turns open scenes into SingleLevelData records and applies those records when a scene is opened
 * again. The Store methods end in SaveSceneData, which gathers a new record and puts it in place
 * of the scene's earlier one; the Return methods end in LoadSceneData, which applies action lists,
 * settings, transforms, script states and variables in that order. A null SubScene stands for the
 * main scene on both paths, and PartsOf picks the scene, settings and variables that belong to it.
 * The records live in allLevelData, in memory.
 */
namespace OV;

/// <summary>Remembers the state of every scene that has been left, and gives it back when the scene opens again.</summary>
public partial class LevelStorage : Component
{
    [NotAuthored]
    public List<SingleLevelData> allLevelData = [];

    public void OnInitPersistentEngine() => ClearAllLevelData();

    public void ClearAllLevelData() => allLevelData = [];

    public void ClearCurrentLevelData() => ClearLevelData(SceneChanger.CurrentSceneIndex);

    /// <summary>
    /// A scene without a record leaves the list as it is.
    /// </summary>
    public void ClearLevelData(int sceneIndex)
    {
        if (GetLevelData(sceneIndex) is { } record)
        {
            allLevelData.Remove(record);
        }
    }

    public void RemoveDataFromCurrentLevelData(int constantID) => GetLevelData()?.RemoveDataForID(constantID);

    public SingleLevelData? GetLevelData() => GetLevelData(SceneChanger.CurrentSceneIndex);

    /// <summary>
    /// Null when the scene has not been stored, or its record has been cleared.
    /// </summary>
    public SingleLevelData? GetLevelData(int sceneNumber) => allLevelData.Find(record => record.sceneNumber == sceneNumber);

    public void StoreCurrentLevelData() => SaveSceneData(null);

    public void StoreSubSceneData(SubScene subScene) => SaveSceneData(subScene);

    /// <summary>
    /// Brings the records up to date for scenes that are still open, since they are otherwise
    /// stored only on request: first the main scene, then each sub-scene under its own index.
    /// </summary>
    public void StoreAllOpenLevelData()
    {
        StoreCurrentLevelData();
        KickStarter.sceneChanger.SubScenes.ForEach(StoreSubSceneData);
    }

    public void ReturnCurrentLevelData() => LoadSceneData(GetLevelData(), null);

    public void ReturnSubSceneData(SubScene subScene) => LoadSceneData(GetLevelData(subScene.SceneIndex), subScene);

    /// <summary>
    /// Settings and variables can be null, so callers test them before use.
    /// </summary>
    private static (Scene Scene, SceneSettings? Settings, LocalVariables? Variables) PartsOf(SubScene? subScene) =>
        subScene is null
        ? (SceneChanger.CurrentScene, KickStarter.sceneSettings, KickStarter.localVariables)
        : (subScene.SceneObject.Scene, subScene.SceneSettings, subScene.LocalVariables);

    /// <summary>
    /// Object references would not survive the scene's closing, so each part is recorded by its
    /// constant ID, and LoadSettings looks it up in the reopened scene.
    /// </summary>
    private static void SaveSettings(SingleLevelData record, SceneSettings settings)
    {
        static int IDOf(Component? part) => Serializer.GetConstantID(part.OrNull()?.SceneObject);

        record.navMesh = IDOf(settings.navMesh);
        record.playerStart = IDOf(settings.defaultPlayerStart);
        record.sortingMap = IDOf(settings.sortingMap);
        record.onLoadCutscene = IDOf(settings.cutsceneOnLoad);
        record.onStartCutscene = IDOf(settings.cutsceneOnStart);
        record.tintMap = IDOf(settings.tintMap);
    }

    private static void LoadSettings(SingleLevelData record, SceneSettings settings, Scene scene)
    {
        // An ID that finds nothing in the scene leaves the present setting in force; this holds
        // for each setting below too.
        settings.cutsceneOnLoad = ConstantID.GetComponent<Cutscene>(record.onLoadCutscene, scene) ?? settings.cutsceneOnLoad;
        settings.cutsceneOnStart = ConstantID.GetComponent<Cutscene>(record.onStartCutscene, scene) ?? settings.cutsceneOnStart;
        settings.defaultPlayerStart =
            ConstantID.GetComponent<PlayerStart>(record.playerStart, scene) ?? settings.defaultPlayerStart;
        UnloadNavMesh(ConstantID.GetComponent<NavigationMesh>(record.navMesh, scene), settings);
        if (ConstantID.GetComponent<SortingMap>(record.sortingMap, scene) is { } sortingMap)
        {
            settings.sortingMap = sortingMap;
            KickStarter.sceneSettings.UpdateAllSortingMaps();
        }

        UnloadTintMap(ConstantID.GetComponent<TintMap>(record.tintMap, scene), settings);
    }

    private static void UnloadNavMesh(NavigationMesh? navMesh, SceneSettings settings)
    {
        // Null means that the recorded ID found no mesh, so the current one stays. With
        // EngineNavigation, meshes are not switched at all.
        if (navMesh is null || settings.navigationMethod == OV_NavigationMethod.EngineNavigation)
        {
            return;
        }

        // The old mesh goes off before the new one comes on. If both are the same mesh, this order
        // leaves it on.
        settings.navMesh.OrNull()?.TurnOff();
        navMesh.TurnOn();
        settings.navMesh = navMesh;

        // Again, now that it is the scene's own.
        navMesh.TurnOff();
        navMesh.TurnOn();
    }

    private static void UnloadTintMap(TintMap? tintMap, SceneSettings settings)
    {
        if (tintMap is not null)
        {
            settings.tintMap = tintMap;
            // The search is not narrowed to the scene being loaded, so followers elsewhere are
            // reset too.
            Array.ForEach(Scenes.FindAll<FollowTintMap>(), follower => follower.ResetTintMap());
        }
    }

    private void SaveSceneData(SubScene? subScene)
    {
        (Scene scene, SceneSettings? settings, LocalVariables? variables) = PartsOf(subScene);
        // Built from nothing on each save, so whatever is not gathered below is not carried over
        // from the scene's earlier record.
        var record = new SingleLevelData
        {
            allTransformData = PopulateTransformData(scene),
            allScriptData = PopulateScriptData(scene),
            sceneNumber = subScene?.SceneIndex ?? SceneChanger.CurrentSceneIndex,
            activeLists = KickStarter.actionListManager?.GetSaveData(subScene) ?? "",
        };
        // Without settings, the record keeps its default values for these IDs.
        if (settings.Exists())
        {
            SaveSettings(record, settings);
        }

        if (variables.Exists())
        {
            record.localVariablesData = SaveSystem.CreateVariablesData(variables.localVars, false, VariableLocation.Local);
        }

        // FindIndex gives -1 for a scene that has no record yet, which is then added. From 0 up,
        // the old record is replaced where it stands, so repeated visits do not pile up records.
        if (allLevelData.FindIndex(record.DataMatchesScene) is >= 0 and int index)
        {
            allLevelData[index] = record;
        }
        else
        {
            allLevelData.Add(record);
        }
    }

    private void LoadSceneData(SingleLevelData? record, SubScene? subScene)
    {
        // On a first visit there is nothing to give back, and the scene stays as it was authored.
        if (record is null)
        {
            return;
        }

        (Scene scene, SceneSettings? settings, LocalVariables? variables) = PartsOf(subScene);
        KickStarter.actionListManager?.LoadData(record.activeLists, subScene);
        if (settings.Exists())
        {
            LoadSettings(record, settings, scene);
        }

        // Must come before the script records: objects recreated here without waiting have to
        // exist when Offer looks for savers by ID.
        UnloadTransformData(record, scene);
        UnloadScriptData(record.allScriptData, scene);
        SaveSystem.UnloadVariablesData(record.localVariablesData, true, variables.OrNull()?.localVars);
        AssetLoader.UnloadAssets();
    }
}
