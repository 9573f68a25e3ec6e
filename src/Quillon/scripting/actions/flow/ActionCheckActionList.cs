/*
 * Answers a yes-or-no question for branching: is another list running, or is this list being
 * skipped. Run and Skip do no work of their own but record which of the two was called, and
 * CheckCondition reads that record afterwards. The target is a scene list resolved by AssignValues
 * or an asset taken straight from its field.
 */
namespace OV;

/// <summary>Branches on whether another list is running, or on whether its own is being skipped.</summary>
public class ActionCheckActionList : ActionCheck
{
    public ListSource listSource;
    public ActionList? actionList;
    public int constantID;
    public int parameterID = -1;
    public ActionListAsset? actionListAsset;
    public bool checkSelfSkipping;

    private ActionList? runtimeList;
    private bool isSkipping;

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Check running";

    public override string Description => "Checks whether an ActionList is running, or whether this one is being skipped.";

    /// <summary>
    /// A target that is missing counts as not skippable.
    /// </summary>
    private bool IsTargetSkippable =>
        (listSource == ListSource.InScene ? runtimeList?.IsSkippable() : actionListAsset?.IsSkippable()) ?? false;

    private bool IsTargetRunning => listSource == ListSource.InScene
        ? ActiveList.FindRunning(runtimeList) is not null
        : KickStarter.actionListAssetManager?.IsListRunning(actionListAsset) ?? false;

    public static ActionCheckActionList CreateNew_CheckSelfIsSkipping() => new() { checkSelfSkipping = true };

    public static ActionCheckActionList CreateNew_CheckOther(ActionList actionList) => new() { actionList = actionList };

    public static ActionCheckActionList CreateNew_CheckOther(ActionListAsset asset) =>
        new() { listSource = ListSource.AssetFile, actionListAsset = asset };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeList = listSource == ListSource.InScene ? AssignFile(parameters, parameterID, constantID, actionList) : null;

    /// <summary>
    /// Clears the mark left by an earlier skip, as the same action object can be run again.
    /// </summary>
    public override float Run()
    {
        isSkipping = false;
        return 0;
    }

    public override void Skip() => isSkipping = true;

    /// <summary>
    /// While skipping, a skippable target is reported as not running even if it still is. A target
    /// that cannot be skipped is reported as it stands.
    /// </summary>
    public override bool CheckCondition() =>
        checkSelfSkipping ? isSkipping : !(isSkipping && IsTargetSkippable) && IsTargetRunning;

    // A skip changes these answers, so it has to ask anew instead of taking the remembered output.
    public override void SetLastResult(int output) =>
        base.SetLastResult(checkSelfSkipping || IsTargetSkippable ? NoOutput : output);
}
