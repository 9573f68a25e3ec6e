/*
 * Pauses or resumes a scene list or an asset's lists, but not the list that contains this action.
 * AssignValues resolves the scene list, while an asset is read from its field, and at most one of
 * the two is set. On the first Run the pause path remembers which lists it acted on, and later
 * calls wait until none of them is running any more.
 */
namespace OV;

/// <summary>Pauses or resumes another list.</summary>
public class ActionPauseActionList : Action
{
    public PauseResume pauseResume;
    public ListSource listSource;
    public ActionList? actionList;
    public int constantID;
    public int parameterID = -1;
    public ActionListAsset? actionListAsset;
    public bool rerunPausedActions;

    private ActionList? runtimeList;
    /// <summary>
    /// An asset can yield several lists, and they are kept between calls so that the wait watches
    /// just those.
    /// </summary>
    private ActionList[] pausing = [];

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Pause or resume";

    public override string Description => "Pauses another ActionList, or resumes one that was paused.";

    /// <summary>
    /// Null for a scene target, so that an asset left in the field is not acted on.
    /// </summary>
    private ActionListAsset? Asset => listSource == ListSource.AssetFile ? actionListAsset : null;

    public static ActionPauseActionList CreateNew_Pause(ActionList actionList, bool waitUntilFinish = false) =>
        new() { actionList = actionList, willWait = waitUntilFinish };

    public static ActionPauseActionList CreateNew_Resume(ActionList actionList, bool rerunPausedActions = false) =>
        new() { pauseResume = PauseResume.Resume, actionList = actionList, rerunPausedActions = rerunPausedActions };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeList = listSource == ListSource.InScene ? AssignFile(parameters, parameterID, constantID, actionList) : null;

    public override float Run()
    {
        if (isRunning)
        {
            // A paused list goes on until its current work is done, so the wait ends once none is
            // found running: with two lists, one finishing is not enough.
            return WaitWhile(Array.Exists(pausing, static list => ActiveList.FindRunning(list) is not null));
        }

        // The action looks for itself among the target's actions. A match turns a resume into
        // nothing and a pause into a warning.
        bool aimsAtOwnList = (runtimeList?.actions ?? Asset?.actions)?.Contains(this) ?? false;
        if (pauseResume == PauseResume.Resume)
        {
            if (!aimsAtOwnList)
            {
                ResumeTarget();
            }

            return 0;
        }

        if (aimsAtOwnList)
        {
            string kind = Asset is null ? "ActionList" : "ActionList Asset";
            LogWarning($"An {kind} cannot Pause itself - it must be performed indirectly.");
            return 0;
        }

        pausing = PauseTarget();
        // With no list paused there is nothing to wait for, so the action ends even if waiting was
        // asked for.
        return pausing.Length > 0 ? WaitIfAsked() : 0;
    }

    private ActionList[] PauseTarget()
    {
        if (runtimeList is not null)
        {
            runtimeList.Pause();
            return [runtimeList];
        }

        return Asset is null ? [] : [.. KickStarter.actionListAssetManager?.Pause(Asset) ?? []];
    }

    /// <summary>
    /// With neither target set, nothing happens.
    /// </summary>
    private void ResumeTarget()
    {
        if (runtimeList is not null)
        {
            KickStarter.actionListManager?.Resume(runtimeList, rerunPausedActions);
        }
        else if (Asset is not null)
        {
            KickStarter.actionListAssetManager?.Resume(Asset, rerunPausedActions);
        }
    }
}

/// <summary>Whether a list is paused or resumed.</summary>
public enum PauseResume
{
    Pause,
    Resume,
}
