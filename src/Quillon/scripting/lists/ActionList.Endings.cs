namespace OV;

// What follows an action. The operations here give the position at which the branch goes on at once, or none.
public partial class ActionList
{
    private const int MaxSkipRounds = 3;

    protected void WarnOfLoopWhileSkipping(int count) =>
        OVDebug.LogWarning(
            $"{count} Looping ActionList '{Name}' detected while skipping - ending prematurely to avoid a StackOverflow "
            + "exception.",
            this);

    private int? FollowOutputs(Action action, int i)
    {
        action.isRunning = false;
        return action.RunAllOutputs ? EndActionParallel(action, i) : EndAction(action, i);
    }

    private int? EndAction(Action action, int i)
    {
        int output = action.GetNextOutputIndex();
        if (isSkipping && action.NumSockets >= 2 && HasEnding(action, action.lastRunOutput))
        {
            output = action.lastRunOutput;
        }
        else
        {
            output = HasEnding(action, output) ? output : -1;
            action.SetLastResult(output);
            ReturnLastResultToSource(output, i);
        }

        ActionEnd ending = output >= 0 ? action.endings[output] : Action.GenerateStopActionEnd();
        ending.ResolveSkipTarget(actions);
        return ProcessActionEnd(ending, i, doStackOverflowDelay: ending.skipAction == i);
    }

    private int? EndActionParallel(Action action, int i)
    {
        if (pauseWhenActionFinishes || action.endings.Count == 0)
        {
            // Held once only, since resuming follows all of the endings again.
            return ProcessActionEnd(Action.GenerateStopActionEnd(), i, doStackOverflowDelay: false);
        }

        int run = currentRun;
        for (int output = 0; output < action.endings.Count && IsStillRunning(run); output++)
        {
            ActionEnd ending = action.endings[output];
            ending.ResolveSkipTarget(actions);
            int? next = ProcessActionEnd(ending, i, doStackOverflowDelay: false);
            if (output == action.endings.Count - 1)
            {
                return next;
            }

            if (next is not null)
            {
                ProcessAction(next.Value);
            }
        }

        return null;
    }

    private int? ProcessActionEnd(ActionEnd ending, int i, bool doStackOverflowDelay)
    {
        if (isSkipping && skipIteractions > actions.Count * MaxSkipRounds)
        {
            WarnOfLoopWhileSkipping(skipIteractions);
            CheckEndCutscene();
            return null;
        }

        if (pauseWhenActionFinishes)
        {
            resumeIndices.Add(i);
            if (!HasLiveBranches)
            {
                FinishPause();
            }

            return null;
        }

        switch (ending.resultAction)
        {
            case ResultAction.Continue:
                return i + 1;
            case ResultAction.Skip when doStackOverflowDelay:
                StartMachine(RepeatAfterDelay(i));
                return null;
            case ResultAction.Skip:
                return ending.skipAction;
            case ResultAction.RunCutscene when ending.linkedAsset is null && ending.linkedCutscene == this:
                return RunAgain();
            case ResultAction.RunCutscene:
                HandOverTo(ending);
                return null;
            default:
                CheckEndCutscene();
                return null;
        }
    }

    private int? RunAgain()
    {
        if (triggerTime <= 0)
        {
            return 0;
        }

        Kill();
        StartMachine(StartAfterDelay(!IsSkippable()));
        return null;
    }

    // Skipping this list skips the next one too, so the next one joins the skip queue only when this one cannot be skipped.
    private void HandOverTo(ActionEnd ending)
    {
        int run = currentRun;
        if (ending.linkedAsset is { } asset)
        {
            _ = isSkipping ? AdvGame.SkipActionListAsset(asset) : AdvGame.RunActionListAsset(asset, 0, !IsSkippable());
        }
        else if (isSkipping)
        {
            ending.linkedCutscene.OrNull()?.Skip(0);
        }
        else
        {
            ending.linkedCutscene.OrNull()?.Interact(0, !IsSkippable());
        }

        if (IsStillRunning(run))
        {
            CheckEndCutscene();
        }
    }

    private IEnumerator<Wait> RepeatAfterDelay(int i)
    {
        yield return delayWait;
        ProcessAction(i);
    }

    private static bool HasEnding(Action action, int output) => output >= 0 && output < action.endings.Count;
}
