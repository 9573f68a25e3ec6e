using System.Globalization;

namespace OV;

public partial class SceneChanger
{
    /// <summary>The scenes that are open beside the main one, in the order in which they opened.</summary>
    public List<SubScene> subScenes { get; } = [];

    public List<SubScene> SubScenes => subScenes;

    public bool SubScenesAreOpen() => subScenes.Count > 0;

    public SubScene? GetSubScene(int sceneIndex) => subScenes.FindBy(static subScene => subScene.SceneIndex, sceneIndex);

    /// <summary>
    /// Opens a scene beside the current one. False when it is open already, unknown, or cannot be opened, which the
    /// player is told of.
    /// </summary>
    public bool AddSubScene(int sceneIndex)
    {
        if (sceneIndex == CurrentSceneIndex || GetSubScene(sceneIndex) != null ||
            GetSceneInfo(sceneIndex) is not { IsBeingAdded: false } scene || Refuses(scene, tellPlayer: true))
        {
            return false;
        }

        scene.Add();
        return true;
    }

    /// <summary>Closes one of several open scenes at the end of the frame. False when that is not possible.</summary>
    public bool RemoveScene(int sceneIndex)
    {
        bool isMainScene = sceneIndex == CurrentSceneIndex;
        if (isMainScene && !SubScenesAreOpen())
        {
            OVDebug.LogWarning($"Cannot remove scene {sceneIndex}, as it is the only one open!");
            return false;
        }

        KickStarter.actionListManager.KillAllFromScene(sceneIndex);
        if (isMainScene)
        {
            KickStarter.levelStorage.StoreCurrentLevelData();
        }
        else if (GetSubScene(sceneIndex) is { } subScene)
        {
            KickStarter.levelStorage.StoreSubSceneData(subScene);
            subScenes.Remove(subScene);
        }
        else
        {
            return false;
        }

        StartMachine(AtEndOfFrame(() => GetSceneInfo(sceneIndex)?.Close(true)));
        return true;
    }

    public void RegisterSubScene(SubScene? subScene)
    {
        if (!subScene.Exists() || GetSubScene(subScene.SceneIndex) != null)
        {
            return;
        }

        subScenes.Add(subScene);
        KickStarter.saveSystem.SaveNonPlayerData(false);
        KickStarter.levelStorage.ReturnSubSceneData(subScene);
        KickStarter.eventManager?.Call_OnAddSubScene(subScene);
    }

    public void UnregisterSubScene(SubScene subScene) => subScenes.Remove(subScene);

    public PlayerData SavePlayerData(PlayerData playerData)
    {
        playerData.openSubScenes = ConstantID.ArrayToString(subScenes.Select(subScene => subScene.SceneIndex).ToArray());
        return playerData;
    }

    public void LoadPlayerData(PlayerData playerData, bool loadSubScenes = true)
    {
        foreach (SubScene subScene in subScenes)
        {
            GetSceneInfo(subScene.SceneIndex)?.Close(false);
        }

        subScenes.Clear();
        if (!loadSubScenes || string.IsNullOrEmpty(playerData.openSubScenes))
        {
            return;
        }

        foreach (string entry in playerData.openSubScenes.Split('|'))
        {
            // An entry may have the scene's name and a colon before its index.
            if (int.TryParse(entry.Split(':')[^1], CultureInfo.InvariantCulture, out int sceneIndex))
            {
                AddSubScene(sceneIndex);
            }
        }
    }

    /// <summary>Adds the open scenes to the status window.</summary>
    public void DrawStatus()
    {
        if (SubScenesAreOpen())
        {
            GuiLayout.Label("Active scene: " + CurrentScene.Name);
            GuiLayout.Label("Sub-scenes: " + string.Join(", ", subScenes.Select(subScene => subScene.SceneObject.Scene.Name)));
        }
    }

    private void OnActiveSceneChanged(Scene oldScene, Scene newScene)
    {
        // The new scene's objects have been created by now, and one of them may already have begun to leave it.
        if (sceneBeingLeft != newScene)
        {
            EndLoading();
        }

        newScene.Find<SubScene>()?.MakeMain();
        if (oldScene is { IsLoaded: true, Name.Length: > 0 } && GetSceneInfo(oldScene.Index) != null &&
            MultiSceneChecker.GetSceneInstance(oldScene) is { } checker)
        {
            SubScene.CreateFor(checker);
        }
    }
}
