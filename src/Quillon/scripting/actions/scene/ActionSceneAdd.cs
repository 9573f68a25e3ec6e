/*
 * Opens or closes an additional scene and holds the list until the change is reported. The first
 * Run calls Begin, which asks the scene changer and, if the request is accepted, subscribes to the
 * load and unload events. The matching event clears isAwaitingScene, which later calls of Run
 * poll. A limit on those calls ends the wait if no matching event comes.
 */
namespace OV;

/// <summary>Whether a scene is opened or closed.</summary>
public enum SceneAddRemove
{
    Add,
    Remove,
}

/// <summary>Opens a scene alongside the current one, or closes one that is open.</summary>
public class ActionSceneAdd : Action, IContentCheck
{
    /// <summary>
    /// Counts repeated calls of Run, not seconds: calls starts at 0, so the 50th repeat gives up
    /// waiting.
    /// </summary>
    private const int MostCalls = 50;

    public SceneAddRemove sceneAddRemove;
    public ChooseSceneBy chooseSceneBy;
    public int sceneNumber;
    public int sceneNumberParameterID = -1;
    public string sceneName = "";
    public int sceneNameParameterID = -1;
    public bool runCutsceneOnStart;
    public bool runCutsceneIfAlreadyOpen;

    private int sceneIndex;
    private int calls;
    private bool isAwaitingScene;

    public override ActionCategory Category => ActionCategory.Scene;

    public override string Title => "Add or remove";

    string? IContentCheck.Check() =>
        sceneNumberParameterID < 0 && sceneNameParameterID < 0
            ? SceneChanger.FindMissingScene(chooseSceneBy, sceneNumber, sceneName)
            : null;

    public override string Description => "Opens a scene alongside the current one, or closes one that is open.";

    public static ActionSceneAdd CreateNew_Add(int sceneIndex, bool runCutsceneOnStart = false) =>
        new() { chooseSceneBy = ChooseSceneBy.Number, sceneNumber = sceneIndex, runCutsceneOnStart = runCutsceneOnStart };

    public static ActionSceneAdd CreateNew_Remove(int sceneIndex) =>
        new() { chooseSceneBy = ChooseSceneBy.Number, sceneNumber = sceneIndex, sceneAddRemove = SceneAddRemove.Remove };

    public override void AssignValues(List<ActionParameter>? parameters) => sceneIndex = chooseSceneBy == ChooseSceneBy.Name
        ? KickStarter.sceneChanger.NameToIndex(AssignString(parameters, sceneNameParameterID, sceneName))
        : AssignInteger(parameters, sceneNumberParameterID, sceneNumber);

    public override float Run()
    {
        // Only the starting call makes the request; the later ones just count and poll.
        if (!isRunning)
        {
            return WaitWhile(Begin());
        }

        if (++calls >= MostCalls)
        {
            StopAwaiting();
        }

        return WaitWhile(isAwaitingScene);
    }

    public override void Skip()
    {
        // A request already under way is not made twice. One begun here is not waited for, and the
        // event handlers complete it.
        if (!isAwaitingScene)
        {
            Begin();
        }
    }

    /// <summary>False when there is nothing to wait for.</summary>
    private bool Begin()
    {
        // Only reports the conflict; the scene is still added or removed. Missing scene settings
        // count as no override.
        if (KickStarter.sceneSettings?.OverridesCameraPerspective() == true)
        {
            LogError(
                "The current scene overrides the default camera perspective - this feature should not be used in conjunction" +
                " with multiple-open scenes.");
        }

        SceneChanger changer = KickStarter.sceneChanger;
        bool adds = sceneAddRemove == SceneAddRemove.Add;
        if (adds ? changer.AddSubScene(sceneIndex) : changer.RemoveScene(sceneIndex))
        {
            // Drops any earlier subscription first, so that each handler is attached once, and
            // then starts the count afresh.
            StopAwaiting();
            (calls, isAwaitingScene) = (0, true);
            Scenes.SceneLoaded += OnSceneLoaded;
            Scenes.SceneUnloaded += OnSceneUnloaded;
            return true;
        }

        // Reached when the changer did not take the request. For an addition, the start list can
        // still be run on a sub-scene that is found open, but only if both options are set.
        if (adds && runCutsceneOnStart && runCutsceneIfAlreadyOpen)
        {
            changer.GetSubScene(sceneIndex)?.SceneSettings?.RunStartList();
        }

        return false;
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing in C#, so this can be called whether or
    /// not a wait is in progress.
    /// </summary>
    private void StopAwaiting()
    {
        isAwaitingScene = false;
        Scenes.SceneLoaded -= OnSceneLoaded;
        Scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // Other scenes may load during the wait, so only the requested index ends it, and only for
        // an addition.
        if (sceneAddRemove != SceneAddRemove.Add || scene.Index != sceneIndex)
        {
            return;
        }

        // Unsubscribes before the start list runs, so that a later load caused by that list does
        // not come back to this handler.
        StopAwaiting();
        if (KickStarter.sceneChanger.GetSubScene(sceneIndex) is not { } subScene)
        {
            LogWarning(
                $"Could not find a sub-scene for scene {sceneIndex} - it may be missing from the build list, or lack a" +
                " self-initialising SubScene component.");
        }
        else if (runCutsceneOnStart)
        {
            subScene.SceneSettings?.RunStartList();
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (sceneAddRemove == SceneAddRemove.Remove && scene.Index == sceneIndex)
        {
            StopAwaiting();
        }
    }
}
