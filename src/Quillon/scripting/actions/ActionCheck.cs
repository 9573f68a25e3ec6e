namespace OV;

/// <summary>An action that takes its first output when a condition holds and its second when it does not.</summary>
public class ActionCheck : Action, IContentCheck
{
    // The two endings that apply when no endings are authored.
    public ResultAction resultActionTrue = ResultAction.Continue;
    public int skipActionTrue = -1;
    [NotAuthored] public Action? skipActionTrueActual;
    public Cutscene? linkedCutsceneTrue;
    public ActionListAsset? linkedAssetTrue;
    public ResultAction resultActionFail = ResultAction.Stop;
    public int skipActionFail = -1;
    [NotAuthored] public Action? skipActionFailActual;
    public Cutscene? linkedCutsceneFail;
    public ActionListAsset? linkedAssetFail;

    public override int NumSockets => 2;

    public virtual bool CheckCondition() => false;

    public override int GetNextOutputIndex() => CheckCondition() ? 0 : 1;

    public override void Upgrade()
    {
        if (skipActionTrue != Upgraded && endings.Count == 0)
        {
            endings.Add(new(resultActionTrue, skipActionTrue, skipActionTrueActual, linkedCutsceneTrue, linkedAssetTrue));
            endings.Add(new(resultActionFail, skipActionFail, skipActionFailActual, linkedCutsceneFail, linkedAssetFail));
            skipActionTrue = Upgraded;
        }
    }

    public void SetOutputs(ActionEnd actionEndOnPass, ActionEnd actionEndOnFail) =>
        endings = [new ActionEnd(actionEndOnPass), new ActionEnd(actionEndOnFail)];

    string? IContentCheck.Check() => endings.Count > NumSockets ? DescribeEndingMismatch() : CheckValues();

    /// <summary>What is wrong with the check's own authored values, or null.</summary>
    protected virtual string? CheckValues() => null;
}
