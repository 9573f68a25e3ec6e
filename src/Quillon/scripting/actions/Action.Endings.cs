namespace OV;

public partial class Action
{
    /// <summary>Stands in a single ending's jump target once that ending has moved into <see cref="endings"/>.</summary>
    protected const int Upgraded = -99;

    /// <summary>A name by which endings in the same list can jump to this action.</summary>
    public string mark = "";

    // The single ending that applies when no endings are authored.
    public ResultAction endAction = ResultAction.Continue;
    public int skipAction = -1;
    [NotAuthored] public Action? skipActionActual;
    public Cutscene? linkedCutscene;
    public ActionListAsset? linkedAsset;

    public List<ActionEnd> endings = [];

    public virtual int NumSockets => 1;

    /// <summary>Whether the list follows every ending at once instead of choosing one.</summary>
    public virtual bool RunAllOutputs => false;

    public static ActionEnd GenerateStopActionEnd() => new(stopAfter: true);

    public static ActionEnd GenerateActionEnd(
        ResultAction resultAction,
        ActionListAsset? linkedAsset,
        Cutscene? linkedCutscene,
        int skipAction,
        Action? skipActionActual,
        List<Action?> actions)
    {
        var ending = new ActionEnd(resultAction, skipAction, skipActionActual, linkedCutscene, linkedAsset);
        ending.ResolveSkipTarget(actions);
        return ending;
    }

    /// <summary>The index of the ending to follow; one outside <see cref="endings"/> ends the branch.</summary>
    public virtual int GetNextOutputIndex() => endings.Count > 0 ? 0 : EndBranch;

    /// <summary>Moves short or older forms of the action's data into the fields that a run reads; safe to repeat.</summary>
    public virtual void Upgrade()
    {
        if (skipAction != Upgraded && endings.Count == 0)
        {
            endings.Add(new ActionEnd(endAction, skipAction, skipActionActual, linkedCutscene, linkedAsset));
            skipAction = Upgraded;
        }
    }

    public void SetOutput(ActionEnd actionEnd)
    {
        endAction = actionEnd.resultAction;
        skipAction = actionEnd.skipAction;
        skipActionActual = actionEnd.skipActionActual;
        linkedCutscene = actionEnd.linkedCutscene;
        linkedAsset = actionEnd.linkedAsset;
    }

    public void SetOutputs(ActionEnd[] actionEnds)
    {
        endings = [.. actionEnds.Select(ending => new ActionEnd(ending))];
        if (endings.Count > NumSockets)
        {
            LogWarning(DescribeEndingMismatch());
        }
    }

    protected string DescribeEndingMismatch() =>
        $"Ending mismatch - setting {endings.Count} outputs for Action, but only {NumSockets} are supported";
}
