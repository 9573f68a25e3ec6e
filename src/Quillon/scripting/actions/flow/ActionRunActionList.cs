/*
 * Starts a scene list or an asset's list, optionally after sending it parameter values.
 * AssignValues resolves the target, the start index and the values handed on from the running
 * list. The first Run ends an earlier run, sends the values and starts the target, and later calls
 * wait while it is running. Skip sends the same values but has the target skipped instead. Both
 * refuse a list that contains this action, and with SetParametersOnly both stop after sending.
 */
namespace OV;

/// <summary>Starts another list, if asked with new parameter values and waiting for its end.</summary>
public class ActionRunActionList : Action
{
    public ListSource listSource;
    public ActionList? actionList;
    public int constantID;
    public int parameterID = -1;
    public ActionListAsset? invActionList;
    public int assetParameterID = -1;

    public bool runFromStart = true;
    /// <summary>
    /// The start index, used when runFromStart is off and jumpToActionActual gives no usable
    /// position.
    /// </summary>
    public int jumpToAction;
    public int jumpToActionParameterID = -1;
    [NotAuthored] public Action? jumpToActionActual;

    /// <summary>When false, this branch stops once it has started the other list.</summary>
    public bool runInParallel = true;

    /// <summary>Whether the running list can be skipped, in which case its skip takes the other list along.</summary>
    [NotAuthored] public bool isSkippable;
    public RunMode runMode;

    /// <summary>The older way of saying <see cref="RunMode.SetParametersAndRun"/>.</summary>
    public bool setParameters;

    /// <summary>The values to send.</summary>
    public List<ActionParameter> localParameters = [];

    /// <summary>For each value to send, the ID of a parameter of the running list to send in its place, or -1.</summary>
    public List<int> parameterIDs = [];

    /// <summary>Whether the values to send carry their targets' IDs; until then they are paired by position.</summary>
    public bool hasUpgradedAgain;

    private ActionList? runtimeList;
    private ActionListAsset? runtimeAsset;
    /// <summary>
    /// The copy last started from an asset, kept so that Run can wait for that copy and Skip can
    /// end it.
    /// </summary>
    private RuntimeActionList? runner;

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Run";

    public override string Description => "Runs another ActionList, in the scene or from an asset.";

    /// <summary>
    /// An asset that allows several copies is followed through the copy started here, as asking by
    /// asset could also find copies started elsewhere.
    /// </summary>
    private bool IsTargetRunning => runtimeAsset switch
    {
        null => ActiveList.FindRunning(runtimeList) is not null,
        { canRunMultipleInstances: true } => ActiveList.FindRunning(runner) is not null,
        _ => KickStarter.actionListAssetManager?.IsListRunning(runtimeAsset) ?? false,
    };

    /// <summary>
    /// An index of 0 or less means the start: 3 turns runFromStart off and jumps to 3, while 0
    /// leaves it on.
    /// </summary>
    public static ActionRunActionList CreateNew(
        ActionList actionList, int startingActionIndex = 0, bool waitUntilFinish = false) =>
        new()
        {
            actionList = actionList,
            runFromStart = startingActionIndex <= 0,
            jumpToAction = startingActionIndex,
            willWait = waitUntilFinish,
        };

    public static ActionRunActionList CreateNew(
        ActionListAsset asset, int startingActionIndex = 0, bool waitUntilFinish = false) =>
        new()
        {
            listSource = ListSource.AssetFile,
            invActionList = asset,
            runFromStart = startingActionIndex <= 0,
            jumpToAction = startingActionIndex,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// Moves two older flags into the present settings. Each flag is reset as it is converted, so a
    /// second call changes nothing more.
    /// </summary>
    public override void Upgrade()
    {
        base.Upgrade();
        if (!runInParallel)
        {
            runInParallel = true;
            endings.FirstOrDefault()?.resultAction = ResultAction.Stop;
        }

        if (setParameters)
        {
            setParameters = false;
            runMode = RunMode.SetParametersAndRun;
        }
    }

    /// <summary>
    /// The values to send are overwritten while running, so the copy gets its own, or it would
    /// change those of this action.
    /// </summary>
    public override Action Clone()
    {
        var copy = (ActionRunActionList)base.Clone();
        copy.localParameters = ActionParameter.CopyAll(localParameters);
        return copy;
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        bool inScene = listSource == ListSource.InScene;
        runtimeList = inScene ? AssignFile(parameters, parameterID, constantID, actionList) : null;
        runtimeAsset = inScene ? null : AssignObject(parameters, assetParameterID, invActionList);
        jumpToAction = AssignInteger(parameters, jumpToActionParameterID, jumpToAction);
        // The lists are paired by position, and the pairing stops at the end of the shorter one. A
        // value whose source is not found keeps what was entered.
        foreach (var (value, sourceID) in localParameters.Zip(parameterIDs))
        {
            if (GetParameterWithID(parameters, sourceID) is { } handedOn)
            {
                value.CopyValues(handedOn);
            }
        }
    }

    public override float Run()
    {
        if (isRunning)
        {
            return WaitWhile(IsTargetRunning);
        }

        if (!HasUsableTarget())
        {
            return 0;
        }

        // An earlier run of the scene list is ended before the values are sent, so that it does
        // not go on with changed parameters.
        KickStarter.actionListManager?.EndList(runtimeList);
        SendParameters();
        if (runMode == RunMode.SetParametersOnly)
        {
            return 0;
        }

        // Running meanwhile, so that a pause asked for by the other list holds this one back.
        isRunning = true;
        StartTarget();
        return WaitIfAsked();
    }

    public override void Skip()
    {
        if (!HasUsableTarget())
        {
            return;
        }

        SendParameters();
        if (runMode == RunMode.SetParametersOnly)
        {
            return;
        }

        if (runtimeAsset is null)
        {
            runtimeList?.Skip(StartIndexIn(runtimeList.actions));
            return;
        }

        // The copy that Run started would otherwise go on beside the skipped one.
        if (runner.Exists() && runtimeAsset.canRunMultipleInstances && !runtimeAsset.IsSkippable())
        {
            KickStarter.actionListAssetManager?.EndAssetList(runner);
        }

        AdvGame.SkipActionListAsset(runtimeAsset, StartIndexIn(runtimeAsset.actions), null);
    }

    /// <summary>
    /// The target must have actions, and this action must not be among them, or the list would
    /// start itself again. Both failures log the same warning.
    /// </summary>
    private bool HasUsableTarget()
    {
        if ((runtimeList?.actions ?? runtimeAsset?.actions) is { } actions && !actions.Contains(this))
        {
            return true;
        }

        LogWarning(
            listSource == ListSource.InScene ? "Could not find ActionList to run." : "Could not find ActionList asset to run");
        return false;
    }

    private void StartTarget()
    {
        if (runtimeAsset is null)
        {
            runtimeList?.Interact(StartIndexIn(runtimeList.actions), addToSkipQueue: !isSkippable);
            return;
        }

        // Only one copy is allowed, so a running one is ended before the new start.
        if (!runtimeAsset.canRunMultipleInstances)
        {
            KickStarter.actionListAssetManager?.EndAssetList(runtimeAsset);
        }

        // The target joins the skip queue only if the running list cannot be skipped; otherwise
        // Skip on this action already takes care of it.
        runner = AdvGame.RunActionListAsset(runtimeAsset, StartIndexIn(runtimeAsset.actions), addToSkipQueue: !isSkippable);
    }

    /// <summary>
    /// The referenced action wins if it is found after the first position, as it keeps its place
    /// when others are inserted. Found at 4 with jumpToAction at 2, the result is 4; not found, or
    /// found at 0, the result is 2.
    /// </summary>
    private int StartIndexIn(List<Action?> actions)
    {
        if (runFromStart)
        {
            return 0;
        }

        int index = jumpToActionActual is null ? -1 : actions.IndexOf(jumpToActionActual);
        return index >= 1 ? index : jumpToAction;
    }

    /// <summary>
    /// Does nothing in RunOnly mode or when the target has no parameters.
    /// </summary>
    private void SendParameters()
    {
        if (runMode == RunMode.RunOnly || (runtimeList?.GetParameters() ?? runtimeAsset?.GetParameters()) is not { } targets)
        {
            return;
        }

        // The values must carry their targets' IDs before the lists are synchronised.
        PairByPositionOnce(targets);
        // Both fields are replaced together, because a value and its source ID belong together by
        // index.
        var synced = SetParametersBase.SyncLists(targets, new SetParametersBase.GUIData(localParameters, parameterIDs));
        (localParameters, parameterIDs) = (synced.fromParameters, synced.parameterIDs);
        // A scene list that shares its asset's parameters counts as an asset here, since the
        // values end up there.
        bool sendingToAsset = runtimeList is null || runtimeList.SharesAssetParameters;
        SetParametersBase.BulkAssignParameterValues(targets, localParameters, sendingToAsset, isAssetFile);
    }

    private void PairByPositionOnce(List<ActionParameter> targets)
    {
        if (hasUpgradedAgain)
        {
            return;
        }

        if (localParameters.Count > 0 && localParameters.Count != targets.Count)
        {
            LogWarning("Parameter mismatch detected - please check the 'ActionList: Run' Action for its parameter values.");
        }

        // With three values and two targets, the first two take their targets' IDs and the third
        // keeps its own.
        foreach (var (value, target) in localParameters.Zip(targets))
        {
            value.ID = target.ID;
        }

        // Set even after a mismatch, so the pairing and its warning come once, and later changes
        // in the targets' order do no harm.
        hasUpgradedAgain = true;
    }
}

/// <summary>Whether another list is run, given parameter values, or both.</summary>
public enum RunMode
{
    RunOnly,
    SetParametersAndRun,
    SetParametersOnly,
}
