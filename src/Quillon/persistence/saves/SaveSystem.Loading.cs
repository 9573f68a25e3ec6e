/*
 * Brings a saved slot back into the game. LoadGame finds the slot, LoadSaveGame fetches its text,
 * ReceiveDataToLoad checks that the text can be read and the scene opened, and BeginLoad swaps in
 * the data before it restores in place or changes scene. Up to BeginLoad a refusal leaves the
 * state alone and only raises the Fail event. After that, a scene change that comes to nothing is
 * noticed in OnLateFrame and rolled back through sceneChange.
 */
namespace OV;

public partial class SaveSystem
{
    private LoadingGame _loadingGame;
    /// <summary>
    /// The slot whose text is awaited, or null; text for another slot is ignored.
    /// </summary>
    private SaveFile? requestedLoad;
    private int loadedSaveID = NoSave;
    private bool isRestoring;
    /// <summary>
    /// Set while a new scene is awaited: the scene being left, and the action that restores the
    /// earlier state if the change fails.
    /// </summary>
    private SceneChange? sceneChange;

    public LoadingGame loadingGame => _loadingGame;

    public SelectiveLoad activeSelectiveLoad { get; private set; } = new();

    /// <summary>Unlike <see cref="loadingGame"/>, this stays true while the saved states are handed back.</summary>
    internal bool IsLoadingSavedGame => isRestoring || _loadingGame is LoadingGame.InSameScene or LoadingGame.InNewScene;

    /// <summary>
    /// Counts a player switch as well, unlike IsLoadingSavedGame, so no load can begin during one.
    /// </summary>
    private bool IsMidLoad => isRestoring || _loadingGame != LoadingGame.No;

    public static void ContinueGame()
    {
        // Missing options and a negative last ID both fail the pattern, and the call then does
        // nothing.
        if (Options.optionsData is { lastSaveID: >= 0 } options)
        {
            LoadGame(options.lastSaveID);
        }
    }

    public static void LoadAutoSave()
    {
        if (DoesSaveExist(AutosaveID))
        {
            LoadGame(AutosaveID);
        }
        else if (Current is not null)
        {
            RefuseLoad(AutosaveID, "Could not load autosave - file does not exist.");
        }
    }

    public static void LoadGame(int saveID) => LoadGame(0, saveID, true);

    public static void LoadGame(int elementSlot, int saveID, bool useSaveID)
    {
        if (Current is not { } system)
        {
            return;
        }

        // Without useSaveID, elementSlot is a position in the found files: if these have the IDs
        // 0, 3 and 5, position 1 loads save 3.
        if (!useSaveID && system.foundSaveFiles.ElementAtOrDefault(elementSlot) is { } listed)
        {
            saveID = listed.saveID;
        }
        else if (!useSaveID)
        {
            OVDebug.LogWarning(
                $"Can't select save slot {elementSlot} because only {system.foundSaveFiles.Count} have been found!");
        }

        // Slots with negative IDs are never listed.
        SaveFile? slot = system.GetSaveFile(saveID)
            ?? (useSaveID && saveID < 0 ? SaveFileHandler.GetSaveFile(saveID, Options.GetActiveProfileID()) : null);
        if (slot is null)
        {
            RefuseLoad(saveID, $"Could not load game: file with ID {saveID} does not exist.");
        }
        else
        {
            system.LoadSaveGame(slot);
        }
    }

    public static void KillActionLists()
    {
        // Lists end before the objects are stopped, because a list still running could set one
        // moving again.
        KickStarter.actionListManager?.KillAllLists();
        Array.ForEach(Scenes.FindAll<Moveable>(), moveable => moveable.StopMoving());
    }

    public void SetSelectiveLoadOptions(SelectiveLoad selectiveLoad) => activeSelectiveLoad = selectiveLoad;

    public void LoadSaveGame(SaveFile saveFile)
    {
        // Must be set before the call below, which drops any text that has no matching request.
        requestedLoad = new SaveFile(saveFile);
        ReceiveDataToLoad(saveFile, SaveFileHandler.Load(saveFile, true));
    }

    /// <summary>Loads the text of the slot that was asked for. One that cannot be loaded leaves the game as it is.</summary>
    public void ReceiveDataToLoad(SaveFile saveFile, string? text)
    {
        if (requestedLoad?.IsSameSlot(saveFile) != true)
        {
            return;
        }

        requestedLoad = null;
        // Both parts must be readable before anything is changed, so a damaged save cannot be half
        // loaded.
        if (ExtractMainData(text) is not { } data || ExtractSceneData(text) is not { } scenes)
        {
            RefuseLoad(saveFile.saveID, $"Could not load game: file with ID {saveFile.saveID} cannot be read.");
            return;
        }

        // Becomes -1 if the save has no record of its current player. A load that has to change
        // scene is then refused, as CanChangeTo accepts no negative index.
        int sceneIndex = data.FindPlayer(data.mainData.currentPlayerID)?.currentScene ?? -1;
        // Reloading forces a change even to the scene already open. Otherwise the scene changes
        // only if the selective options allow it and the saved index differs from the current one.
        bool changesScene = Settings.reloadSceneWhenLoading
            || (activeSelectiveLoad.loadScene && sceneIndex != SceneChanger.CurrentSceneIndex);
        // A load that stays in its scene does not need the saved index to be valid, only that no
        // other scene is being opened.
        if (IsMidLoad || (changesScene ? !CanChangeTo(sceneIndex, tellPlayer: false) : KickStarter.sceneChanger.IsLoading()))
        {
            RefuseLoad(saveFile.saveID, $"Could not load game: scene {sceneIndex} cannot be opened now.");
            return;
        }

        BeginLoad(saveFile, data, scenes, changesScene ? sceneIndex : null);
    }

    // A scene that fails to open never starts, and the game would count as loading for ever.
    protected override void OnLateFrame()
    {
        // The changer has finished but the scene being left is still current, so the new one did
        // not open.
        if (sceneChange is { } change && !KickStarter.sceneChanger.IsLoading() && SceneChanger.CurrentScene == change.From)
        {
            (sceneChange, _loadingGame) = (null, LoadingGame.No);
            // The loading state is cleared first, because this raises the Fail event and a
            // listener that starts another load would otherwise be refused as mid-load.
            change.Undo();
            // Lifts the instant fade-out that BeginLoad applies when scenes are reloaded.
            KickStarter.mainCamera?.FadeIn(0);
        }
    }

    private static void RefuseLoad(int saveID, string reason)
    {
        OVDebug.LogWarning(reason);
        KickStarter.eventManager?.Call_OnLoad(FileAccessState.Fail, saveID);
    }

    // A refused load tells the player itself.
    private static bool CanChangeTo(int sceneIndex, bool tellPlayer) =>
        sceneIndex >= 0 && !KickStarter.sceneChanger.IsLoading() && KickStarter.sceneChanger.GetSceneInfo(sceneIndex) is not null
        && !KickStarter.sceneChanger.Refuses(sceneIndex, tellPlayer);

    // Spawned objects carry instance numbers of an earlier run, which this one must not hand out again.
    private static void ReserveIDs(SaveData data, List<SingleLevelData> scenes)
    {
        IEnumerable<int> scriptIDs = data.mainData.persistentScriptData
            .Concat(data.playerData.SelectMany(player => player.playerScriptData))
            .Concat(scenes.SelectMany(scene => scene.allScriptData))
            .Select(entry => entry.objectID);
        // Parents are reserved too: a record for object 40 under parent 12 reserves both numbers.
        IEnumerable<int> transformIDs = scenes
            .SelectMany(scene => scene.allTransformData)
            .SelectMany(record => (int[])[record.objectID, record.parentID]);
        foreach (int id in scriptIDs.Concat(transformIDs))
        {
            ReserveInstanceId(id);
        }
    }

    private void BeginLoad(SaveFile saveFile, SaveData data, List<SingleLevelData> scenes, int? newSceneIndex)
    {
        // A save still held in posingFor is given up before the state it belongs to is replaced.
        if (posingFor is { } save)
        {
            Abandon(save);
        }

        // Listeners run while saveData and the level data are still those of the game being left.
        KickStarter.eventManager?.Call_OnLoad(FileAccessState.Before, saveFile.saveID, saveFile);
        ReserveIDs(data, scenes);
        // Both references are kept before they are replaced, so that the undo action below can put
        // them back if the scene does not open.
        LevelStorage storage = KickStarter.levelStorage;
        (SaveData, List<SingleLevelData>) before = (saveData, storage.allLevelData);
        (saveData, loadedSaveID) = (data, saveFile.saveID);
        // Without this option the present level data stays, and the saved scenes serve only to
        // reserve IDs.
        if (activeSelectiveLoad.loadSceneObjects)
        {
            storage.allLevelData = scenes;
        }

        KillActionLists();
        if (newSceneIndex is not { } sceneIndex)
        {
            LoadInSameScene();
            return;
        }

        if (Settings.reloadSceneWhenLoading)
        {
            KickStarter.mainCamera?.FadeOut(0, true, CameraFadePauseBehaviour.Cancel, null);
        }

        // Has to come before ChangeScene, as it notes the current scene as the one being left and
        // marks the game as loading.
        ExpectScene(LoadingGame.InNewScene, () =>
        {
            (saveData, storage.allLevelData) = before;
            RefuseLoad(saveFile.saveID, $"Could not load game: scene {sceneIndex} did not open.");
        });
        // The room is not saved on the way out, since its present state would then get into the
        // level data just loaded.
        KickStarter.sceneChanger.ChangeScene(sceneIndex, saveRoomData: false, forceReload: Settings.reloadSceneWhenLoading);
    }

    private void ExpectScene(LoadingGame reason, System.Action undo) =>
        (_loadingGame, sceneChange) = (reason, new SceneChange(SceneChanger.CurrentScene, undo));

    private void LoadInSameScene()
    {
        if (CanSwitchPlayers)
        {
            KickStarter.PreparePlayer();
        }

        // Set before InitAfterLoad, so that its work runs with the game marked as loading.
        _loadingGame = LoadingGame.InSameScene;
        foreach (Sound sound in Scenes.FindAll<Sound>())
        {
            // One-shot sounds from before the load would otherwise ring on in the restored game.
            // Music, looping sounds and those without an audio source are passed over.
            if (sound.soundType != SoundType.Music && sound.audioSource is { Loop: false })
            {
                sound.Stop();
            }
        }

        InitAfterLoad();
    }

    private sealed record SceneChange(Scene From, System.Action Undo);
}
