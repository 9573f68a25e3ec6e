using Quillon;

namespace OV;

/// <summary>Knows the game's scenes, changes between them and carries what must pass from one to the next.</summary>
public partial class SceneChanger : Component
{
    private const int NoScene = -1;

    private readonly List<SceneInfo> buildScenes = [];
    private int previousGlobalSceneIndex = NoScene;
    private Vector3 relativePosition;
    private Texture2D? textureOnTransition;
    private Vector2 simulatedCursorPositionOnExit = new(-1, -1);

    public static Scene CurrentScene => Scenes.Active;

    /// <summary>The active scene's position in the scene list, or -1.</summary>
    public static int CurrentSceneIndex
    {
        get
        {
            int index = SceneList?.sceneNameWithoutExtension.IndexOf(CurrentScene.Name) ?? NoScene;
            Log.Info("TEST: Index :" + index);
            return index;
        }
    }

    public int PreviousSceneIndex => previousGlobalSceneIndex;

    // A game that is started in the middle, as in development, has not met the input bridge yet.
    internal static SceneListAsset? SceneList =>
        MappedInputBridge.instance.OrNull()?.sceneList ?? Runtime.Settings.SceneList as SceneListAsset;

    public void OnInitPersistentEngine()
    {
        ScrapPreload();
        previousGlobalSceneIndex = NoScene;
        PopulateBuildSceneData();
    }

    /// <summary>
    /// What is wrong with a scene that content names by number or by name, or null; a name with tokens is known only
    /// while playing, and without a scene list nothing can be said.
    /// </summary>
    public static string? FindMissingScene(ChooseSceneBy chooseSceneBy, int sceneNumber, string sceneName)
    {
        if (SceneList is not { } list)
        {
            return null;
        }

        if (chooseSceneBy == ChooseSceneBy.Name)
        {
            bool isKnown = sceneName.Contains('[') || list.sceneNameWithoutExtension.Contains(sceneName);
            return isKnown ? null : $"no scene of the scene list is named '{sceneName}'";
        }

        return list.sceneAddress.ElementAtOrDefault(sceneNumber) is { Length: > 0 }
            ? null
            : $"the scene list has no scene {sceneNumber}";
    }

    /// <summary>The index of the scene with a name, which may hold tokens; 0, with a warning, when there is none.</summary>
    public int NameToIndex(string sceneName)
    {
        sceneName = AdvGame.ConvertTokens(sceneName);
        if (buildScenes.FindBy(static info => info.Filename, sceneName) is { } found)
        {
            return found.BuildIndex;
        }

        OVDebug.LogWarning($"The scene named '{sceneName}' was not found in the Build settings.");
        return 0;
    }

    public string? IndexToName(int sceneIndex)
    {
        string? name = SceneList?.sceneNameWithoutExtension.ElementAtOrDefault(sceneIndex);
        if (name != null)
        {
            Log.Info("TEST: Scene name from index: " + name);
        }

        return name;
    }

    /// <summary>Null, with a warning, when no scene has the index.</summary>
    public SceneInfo? GetSceneInfo(int sceneIndex)
    {
        SceneInfo? found = buildScenes.FindBy(static info => info.BuildIndex, sceneIndex);
        if (found == null)
        {
            OVDebug.LogWarning($"The scene with build index {sceneIndex} was not found in the Build settings.");
        }

        return found;
    }

    public int GetPreviousSceneIndex(bool forPlayer = false) => forPlayer
        ? KickStarter.saveSystem.GetPlayerData(KickStarter.saveSystem.CurrentPlayerID)?.previousScene ?? NoScene
        : previousGlobalSceneIndex;

    /// <summary>Notes where the player stands relative to a marker, to be kept at the next player start.</summary>
    public void SetRelativePosition(Marker? marker)
    {
        relativePosition = marker.Exists() && KickStarter.player is { } player
            ? player.Transform.Position - marker.Transform.Position
            : Vector3.Zero;
        if (SceneSettings.IsEngine2D())
        {
            relativePosition.Z = 0;
        }
        else if (SceneSettings.IsTopDown())
        {
            relativePosition.Y = 0;
        }
    }

    /// <summary>Applies the offset noted by <see cref="SetRelativePosition"/>, once.</summary>
    public virtual Vector3 GetStartPosition(Vector3 playerStartPosition)
    {
        Vector3 position = playerStartPosition + relativePosition;
        relativePosition = Vector3.Zero;
        return position;
    }

    public void SetTransitionTexture(Texture2D? texture) => textureOnTransition = texture;

    public Texture2D? GetAndResetTransitionTexture()
    {
        Texture2D? texture = textureOnTransition;
        textureOnTransition = null;
        return texture;
    }

    /// <summary>Starts the current scene again, with what it had stored forgotten.</summary>
    public void ResetCurrentScene()
    {
        KickStarter.ClearForRestart();
        KickStarter.levelStorage.ClearCurrentLevelData();
        ChangeScene(CurrentSceneIndex, saveRoomData: false, forceReload: true);
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void ScheduleForDeletion(SceneObject sceneObject)
    {
        foreach (ActionList list in sceneObject.GetAllInChildren<ActionList>())
        {
            if (KickStarter.actionListManager.IsListRunning(list))
            {
                list.Kill();
                OVDebug.LogWarning(
                    $"The ActionList '{list.Name}" +
                    "' is being removed from the scene while running!  Killing it now to prevent hanging.");
            }
        }

        StartMachine(AtEndOfFrame(() => sceneObject.OrNull()?.Destroy()));
    }

    public MainData SaveMainData(MainData mainData)
    {
        mainData.previousSceneIndex = previousGlobalSceneIndex;
        return mainData;
    }

    public void LoadMainData(MainData mainData) => previousGlobalSceneIndex = mainData.previousSceneIndex;

    protected virtual void PopulateBuildSceneData()
    {
        if (SceneList is not { sceneAddress.Count: > 0 } list)
        {
            buildScenes.Add(new SceneInfo(0, ""));
            return;
        }

        for (int index = 0; index < list.sceneAddress.Count; index++)
        {
            if (list.sceneNameWithoutExtension.ElementAtOrDefault(index) is { Length: > 0 } name)
            {
                buildScenes.Add(new SceneInfo(index, name));
            }
        }
    }

    protected override void OnEnabled()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        Scenes.ActiveChanged += OnActiveSceneChanged;
    }

    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        Scenes.ActiveChanged -= OnActiveSceneChanged;
    }

    private static IEnumerator<Wait> AtEndOfFrame(System.Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    private void OnInitialiseScene()
    {
        loadingProgress = 0;
        if (KickStarter.settingsManager.inputMethod == InputMethod.KeyboardOrController && simulatedCursorPositionOnExit.X >= 0)
        {
            KickStarter.playerInput.SetSimulatedCursorPosition(simulatedCursorPositionOnExit);
        }
    }

    // A scene whose start list leaves it at once has begun the next load by now, which must not be taken for finished.
    private void OnAfterChangeScene(LoadingGame loadingGame)
    {
        if (sceneBeingLeft != CurrentScene)
        {
            EndLoading();
        }
    }
}
