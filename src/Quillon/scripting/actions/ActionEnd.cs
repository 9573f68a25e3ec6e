namespace OV;

/// <summary>One output of an action: what its list does next when that output is taken.</summary>
[Shorthand(nameof(To))]
public class ActionEnd
{
    public ResultAction resultAction;
    public int skipAction = -1;
    [NotAuthored] public Action? skipActionActual;
    public Cutscene? linkedCutscene;
    public ActionListAsset? linkedAsset;

    public ActionEnd()
    {
    }

    public ActionEnd(bool stopAfter) => resultAction = stopAfter ? ResultAction.Stop : ResultAction.Continue;

    public ActionEnd(int skipAction) => this.skipAction = skipAction;

    public ActionEnd(Action actionToSkipTo)
        : this(ResultAction.Skip, 0, actionToSkipTo, null, null)
    {
    }

    public ActionEnd(Cutscene cutsceneToRun)
        : this(ResultAction.RunCutscene, -1, null, cutsceneToRun, null)
    {
    }

    public ActionEnd(ActionListAsset assetToRun)
        : this(ResultAction.RunCutscene, -1, null, null, assetToRun)
    {
    }

    public ActionEnd(ActionEnd other)
        : this(other.resultAction, other.skipAction, other.skipActionActual, other.linkedCutscene, other.linkedAsset) =>
        Mark = other.Mark;

    public ActionEnd(ResultAction result, int skipIndex, Action? skipTarget, Cutscene? cutscene, ActionListAsset? asset)
    {
        resultAction = result;
        skipAction = skipIndex;
        skipActionActual = skipTarget;
        linkedCutscene = cutscene;
        linkedAsset = asset;
    }

    /// <summary>The short form that content uses: the name of a result, or the mark of the action to jump to.</summary>
    [Authored]
    public string To
    {
        get => Mark ?? resultAction.ToString();
        set
        {
            bool isResult = Enum.IsDefined(typeof(ResultAction), value);
            resultAction = isResult ? Enum.Parse<ResultAction>(value) : ResultAction.Skip;
            Mark = isResult ? null : value;
        }
    }

    /// <summary>The mark of the action that this ending jumps to, when it was authored that way.</summary>
    public string? Mark { get; private set; }

    /// <summary>Makes <see cref="skipAction"/> the position of a jump's target among these actions.</summary>
    public void ResolveSkipTarget(List<Action?> actions)
    {
        if (resultAction != ResultAction.Skip)
        {
            return;
        }

        if (skipActionActual is not null && actions.ElementAtOrDefault(skipAction) != skipActionActual)
        {
            int index = actions.IndexOf(skipActionActual);
            skipAction = index >= 0 ? index : skipAction;
        }

        if (skipAction == -1)
        {
            skipAction = Mark is null ? 0 : IndexOfMark(actions);
        }
    }

    // A mark that no action has leads past the end, which stops the branch.
    private int IndexOfMark(List<Action?> actions)
    {
        int index = 0;
        while (index < actions.Count && actions[index]?.mark != Mark)
        {
            index++;
        }

        return index;
    }
}

/// <summary>What happens when an output is taken.</summary>
public enum ResultAction
{
    Continue,
    Stop,
    Skip,
    RunCutscene,
}
