/*
 * Starts a scene once it is open and, after a load, puts the saved state back into the running
 * game. InitAfterLoad takes the reason from _loadingGame, resets it and picks one of three starts:
 * fresh, switched player or loaded save. A loaded save goes through TryRestore, which returns the
 * main data first and the level data second and turns an exception into a failed load. The
 * activeSelectiveLoad field decides which parts of the save are applied.
 */
namespace OV;

public partial class SaveSystem
{
    /// <summary>Starts the open scene: afresh, from a loaded game, or for a player who has been switched to.</summary>
    public void InitAfterLoad()
    {
        // Leaves before the reason is reset, so that the scene which follows the loading scene
        // still finds it.
        if (Settings.Exists() && Settings.IsInLoadingScene())
        {
            return;
        }

        KickStarter.eventManager?.Call_OnInitialiseScene();
        PlayerData? record = Settings.Exists() ? GetPlayerData(CurrentPlayerID) : null;
        // Kept in a local because the field is reset before the start runs, while the choice below
        // and the closing event still need the reason.
        LoadingGame reason = _loadingGame;
        (_loadingGame, sceneChange) = (LoadingGame.No, null);
        switch (reason)
        {
            case LoadingGame.No:
                StartFresh(record);
                break;
            case LoadingGame.JustSwitchingPlayer:
                StartForSwitchedPlayer(record);
                break;
            // Reasons other than a fresh start and a player switch count as loading a save.
            default:
                StartFromSave(record);
                break;
        }

        AssetLoader.UnloadAssets();
        KickStarter.eventManager?.Call_OnAfterChangeScene(reason);
    }

    private static void StartFresh(PlayerData? record)
    {
        // The record takes the open scene as its current one before the level data return and
        // OnStart runs. Without a record the scene still starts.
        record?.UpdateCurrentAndShiftPrevious(SceneChanger.CurrentSceneIndex);
        KickStarter.levelStorage.ReturnCurrentLevelData();
        KickStarter.sceneSettings?.OnStart();
    }

    /// <summary>
    /// Shared by the loaded save and the switched player; a fresh start calls OnStart on the scene
    /// settings instead.
    /// </summary>
    private static void RunLoadHooks()
    {
        KickStarter.playerInput.OnLoad();
        KickStarter.sceneSettings?.OnLoad();
    }

    private static bool HasPartsForLoading()
    {
        (EngineObject? Part, string Name)[] required =
        [
            (KickStarter.playerInput, "PlayerInput"),
            (KickStarter.runtimeInventory, "RuntimeInventory"),
            (KickStarter.sceneChanger, "SceneChanger"),
            (KickStarter.settingsManager, "Settings Manager"),
            (KickStarter.stateHandler, "StateHandler"),
        ];
        // The names are gathered in full before anything is reported, so one failed load warns
        // about each missing part and not just the first.
        string[] missing = [.. required.Where(entry => !entry.Part.Exists()).Select(entry => entry.Name)];
        Array.ForEach(missing, name => OVDebug.LogWarning($"Load failed - no {name} found."));
        return missing.Length == 0;
    }

    private static void ReturnBelongings(PlayerData record, MainData mainData)
    {
        // Replaces the player's inventory before the inventory boxes are reset, so that the menus
        // are reset with the new items in place.
        KickStarter.runtimeInventory.AssignPlayerInventory(InvCollection.LoadData(record.inventoryData));
        PlayerMenus.ResetInventoryBoxes();
        KickStarter.runtimeDocuments.AssignPlayerDocuments(record);
        KickStarter.runtimeObjectives.AssignPlayerObjectives(record);
        KickStarter.runtimeInventory.LoadMainData(mainData);
    }

    private void StartForSwitchedPlayer(PlayerData? record)
    {
        // Without a record the camera and scene data are skipped, but the level data and the hooks
        // still run. The inventory and variables are not reloaded here, since the same game goes
        // on.
        if (record is not null)
        {
            ReturnCameraData(record, true);
            KickStarter.sceneChanger.LoadPlayerData(record, true);
        }

        KickStarter.levelStorage.ReturnCurrentLevelData();
        RunLoadHooks();
        PlayerMenus.ResetInventoryBoxes();
    }

    private void StartFromSave(PlayerData? record)
    {
        // The parts are checked first, so their warnings appear even when there is no record. A
        // missing part or record counts as a failed load, just like an exception in TryRestore.
        bool wasRestored = HasPartsForLoading() && record is not null && TryRestore(record);
        if (wasRestored)
        {
            RunLoadHooks();
        }

        // Raised on success and on failure alike, so listeners learn the outcome in both cases.
        KickStarter.eventManager?.Call_OnLoad(wasRestored ? FileAccessState.After : FileAccessState.Fail, loadedSaveID);
    }

    private bool TryRestore(PlayerData record)
    {
        isRestoring = true;
        try
        {
            ReturnMainData(record);
            KickStarter.levelStorage.ReturnCurrentLevelData();
            return true;
        }
        catch (Exception failure)
        {
            // The exception ends here and becomes a failed load. Steps that had already run are
            // not undone.
            Log.Exception(failure, this);
            return false;
        }
        finally
        {
            // In the finally block, so that a failed restore does not leave the flag set.
            isRestoring = false;
        }
    }

    private void ReturnMainData(PlayerData record)
    {
        (MainData mainData, SelectiveLoad selection) = (saveData.mainData, activeSelectiveLoad);
        if (selection.loadPlayer)
        {
            // Spawning comes first because KickStarter.player is read afterwards, when the
            // characters have been brought in line with their records.
            SpawnAllPlayers();
            ReturnPlayerData(record, KickStarter.player);
        }

        if (selection.loadSceneObjects)
        {
            ReturnCameraData(record, true);
        }

        // The state handler, action lists and active inputs are restored whatever the selection
        // says.
        KickStarter.stateHandler.LoadMainData(mainData);
        KickStarter.actionListAssetManager.LoadData(mainData.activeAssetLists);
        ActiveInput.LoadSaveData(mainData.activeInputsData);
        if (selection.loadScene)
        {
            KickStarter.sceneChanger.LoadPlayerData(record, selection.loadSubScenes);
        }

        // Recipes go even when the inventory is not loaded, and in any case before a new inventory
        // is assigned.
        KickStarter.runtimeInventory.RemoveRecipes();
        if (selection.loadInventory)
        {
            ReturnBelongings(record, mainData);
        }

        KickStarter.playerInput.LoadMainData(mainData);
        if (selection.loadVariables)
        {
            // Null text leaves the variables as they are, while other text also clears the speech
            // log.
            AssignVariables(mainData.runtimeVariablesData);
            KickStarter.runtimeVariables.AssignCustomTokensFromString(mainData.customTokenData);
        }

        KickStarter.playerMenus.LoadMainData(mainData);
        KickStarter.runtimeLanguages.LoadMainData(mainData);
        KickStarter.sceneChanger.LoadMainData(mainData);
        KickStarter.levelStorage.LoadPersistentData(mainData);
    }
}
