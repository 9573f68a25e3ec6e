/*
 * Turns scene events into starts of one list, either one in the scene or an asset. While enabled
 * it listens for a scene's start, for the end of a scene change and for an added sub-scene; the
 * last is passed to the handler of one of the other two. Those handlers check runOnStart or
 * runOnLoad and then meet in RunActionLists, which picks the list by actionListSource. Stored
 * values from SetParametersBase are assigned before the list is played or skipped, as the run has
 * to find them in place.
 */
namespace OV;

/// <summary>Runs a list when its scene starts, or when a saved game is loaded into it.</summary>
public class ActionListStarter : SetParametersBase
{
    public ActionListSource actionListSource;
    public ActionList? actionList;
    public ActionListAsset? actionListAsset;
    public bool runOnStart;
    public bool runOnLoad;
    public SceneLoadCondition sceneLoadCondition;
    public bool setParameters;

    /// <summary>Whether the asset is started once for each stored set of values.</summary>
    public bool runMultipleTimes;

    /// <summary>Whether a list that can be skipped is skipped instead of played.</summary>
    public bool runInstantly;

    public void RunActionList()
    {
        if (App.IsRunning)
        {
            RunActionLists();
        }
    }

    public void RunActionLists()
    {
        if (actionListSource == ActionListSource.InScene && actionList.Exists())
        {
            RunSceneList(actionList);
        }
        else if (actionListSource == ActionListSource.AssetFile && actionListAsset is not null)
        {
            RunAsset(actionListAsset);
        }
    }

    public override List<ActionListAsset> GetReferencedActionListAssets() =>
        actionListSource == ActionListSource.AssetFile && actionListAsset is not null
            ? [actionListAsset, .. base.GetReferencedActionListAssets()]
            : base.GetReferencedActionListAssets();

    protected override void OnEnabled()
    {
        EventManager.OnStartScene += OnStartScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        EventManager.OnAddSubScene += OnAddSubScene;
    }

    protected override void OnDisabled()
    {
        EventManager.OnStartScene -= OnStartScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        EventManager.OnAddSubScene -= OnAddSubScene;
    }

    private void OnStartScene()
    {
        if (runOnStart)
        {
            RunActionLists();
        }
    }

    private void OnAfterChangeScene(LoadingGame loadingGame)
    {
        // Both kinds of load pass the first two tests, a saved game as well as a mere switch of
        // player; MeetsLoadCondition then tells them apart.
        if (runOnLoad && loadingGame != LoadingGame.No && MeetsLoadCondition(loadingGame == LoadingGame.JustSwitchingPlayer))
        {
            RunActionLists();
        }
    }

    private void OnAddSubScene(SubScene subScene)
    {
        if (subScene.SceneObject.Scene != SceneObject.Scene)
        {
            return;
        }

        // A sub-scene gets one of the two treatments and not both: during a load runOnLoad
        // decides, otherwise runOnStart does.
        if (KickStarter.saveSystem is { loadingGame: not LoadingGame.No and var loadingGame })
        {
            OnAfterChangeScene(loadingGame);
        }
        else
        {
            OnStartScene();
        }
    }

    /// <summary>
    /// The condition counts only where players can be switched; otherwise every load passes. With
    /// DueToLoadingSave the right-hand comparison is false, so a load passes when isSwitchingPlayer
    /// is false too; with DueToSwitchingPlayer both must be true.
    /// </summary>
    private bool MeetsLoadCondition(bool isSwitchingPlayer) =>
        KickStarter.settingsManager is not { playerSwitching: PlayerSwitching.Allow }
        || sceneLoadCondition == SceneLoadCondition.All
        || isSwitchingPlayer == (sceneLoadCondition == SceneLoadCondition.DueToSwitchingPlayer);

    private void RunSceneList(ActionList list)
    {
        if (setParameters)
        {
            AssignParameterValues(list);
        }

        if (runInstantly && list.IsSkippable())
        {
            list.Skip();
        }
        else
        {
            list.Interact();
        }
    }

    private void RunAsset(ActionListAsset asset)
    {
        bool runsMany = setParameters && runMultipleTimes;
        if (runsMany && !asset.canRunMultipleInstances)
        {
            OVDebug.LogWarning(
                $"Cannot set run multiple parameter configurations because the ActionList asset '{asset}' has "
                + "'Can run multiple instances?' unchecked.",
                asset);
            // Not even the first run takes place, so the initial values are not assigned either.
            return;
        }

        // Run 0 takes initialGUIData and run n takes successiveGUIData[n - 1]. Two successive sets
        // thus give runs 0, 1 and 2, while without runsMany the loop makes run 0 alone.
        int lastRun = runsMany ? successiveGUIData.Length : 0;
        for (int run = 0; run <= lastRun; run++)
        {
            if (setParameters)
            {
                // All runs draw on the same asset parameters, so each set must be written just
                // before its own start and not all of them ahead of the loop.
                AssignParameterValues(asset, run);
            }

            if (runInstantly && asset.IsSkippable())
            {
                AdvGame.SkipActionListAsset(asset);
            }
            else
            {
                asset.Interact();
            }
        }
    }
}

/// <summary>Which kinds of loading count, in a game whose player can be switched.</summary>
public enum SceneLoadCondition
{
    All,
    DueToLoadingSave,
    DueToSwitchingPlayer,
}
