namespace OV;

// A branch is a loop over instant actions. Only an action that waits gets a step machine, which carries the branch on after it.
public partial class ActionList
{
    // Lists that start each other, and branches that fork, do use the call stack. Past this depth they go on a frame later.
    private const int MaxNesting = 64;

    // A loop of instant actions pauses for a frame after this many rounds, so that an endless one cannot freeze the game.
    private const int MaxJumpsBackInOneGo = 10_000;

    private static int nesting;

    /// <summary>Holds a list that outlives its scene back until the next scene is there.</summary>
    protected bool isChangingScene;

    private readonly Wait delayWait = Wait.Seconds(0.05f);
    private readonly Wait delayFrame = Wait.EndOfFrame;
    private int skipIteractions;
    private int currentRun;
    private int postponedBranches;

    // Counts the times the list's machines were all stopped, so that a branch going on in one of them can tell it was.
    private int branchStops;

    private bool HasLiveBranches => postponedBranches > 0 || AreActionsRunning();

    private List<ActionParameter>? ParametersInUse => useParameters ? parameters : null;

    // Game time stands still behind a pause menu, and such a list is not allowed to set it going.
    private bool WaitsInRealTime =>
        RunningAsset is not null
        && actionListType == ActionListType.PauseGameplay
        && !unfreezePauseMenus
        && KickStarter.playerMenus?.ArePauseMenusOn(null) == true;

    protected void StopBranches()
    {
        branchStops++;
        StopAllMachines();
        postponedBranches = 0;
    }

    /// <summary>Ends the list at the end of the frame, unless a branch is alive now or has been started by then.</summary>
    protected void CheckEndCutscene()
    {
        if (HasLiveBranches)
        {
            return;
        }

        if (SceneObject.IsActive)
        {
            StartMachine(EndAtEndOfFrame());
        }
        else
        {
            // The list has turned its own object off, so no step machine would run.
            Kill();
        }
    }

    private int BeginRun()
    {
        pauseWhenActionFinishes = false;
        return ++currentRun;
    }

    /// <summary>False once the list has been ended or started over, which any action may bring about.</summary>
    private bool IsStillRunning(int run) => run == currentRun && ActiveList.FindRunning(this) is not null;

    private void ProcessAction(int i)
    {
        if (RunBranchToWait(i) is { } waiting)
        {
            StartMachine(WaitForAction(waiting));
        }
    }

    /// <summary>Runs a branch up to an action that waits, which it gives back, or to its end.</summary>
    private WaitingAction? RunBranchToWait(int i)
    {
        if (nesting >= MaxNesting)
        {
            Postpone(i);
            return null;
        }

        nesting++;
        try
        {
            return RunBranch(i);
        }
        finally
        {
            nesting--;
        }
    }

    private WaitingAction? RunBranch(int i)
    {
        int jumpsBack = 0;
        while (jumpsBack < MaxJumpsBackInOneGo)
        {
            if (i < 0 || i >= actions.Count || actions[i] is not { } action)
            {
                CheckEndCutscene();
                return null;
            }

            WaitingAction? waiting = null;
            if ((action.isEnabled ? RunAction(action, i, out waiting) : i + 1) is not { } next)
            {
                return waiting;
            }

            jumpsBack += next <= i ? 1 : 0;
            i = next;
        }

        Postpone(i);
        return null;
    }

    /// <summary>Gives the position at which the branch goes on at once, or none when it waits or has ended.</summary>
    private int? RunAction(Action action, int i, out WaitingAction? waiting)
    {
        waiting = null;
        if (isChangingScene)
        {
            OVDebug.Log("Cannot run Action while changing scene, will resume once loading is complete.", this, action, null);
            Postpone(i);
            return null;
        }

        int run = currentRun;
        float waitTime = Guarded(action, static (list, action) => list.StartAction(action));
        if (!IsStillRunning(run))
        {
            // Nobody will call the action again, unless a newer run of the list or its asset has reached it.
            if (run == currentRun && RunningAsset is null)
            {
                action.isRunning = false;
            }

            return null;
        }

        if (action.isRunning && !Maths.Approximately(waitTime, 0))
        {
            waiting = new WaitingAction(action, i, waitTime);
            return null;
        }

        return FollowOutputs(action, i);
    }

    private float StartAction(Action action)
    {
        Prepare(action);
        float waitTime = 0;
        if (isSkipping)
        {
            skipIteractions++;
            action.Skip();
        }
        else
        {
            if (action is ActionRunActionList runsList)
            {
                runsList.isSkippable = IsSkippable();
            }

            action.isRunning = false;
            waitTime = action.Run();
        }

        PrintActionComment(action);
        return waitTime;
    }

    private void Prepare(Action action)
    {
        // Set on every run, because scene lists and asset runs can share the same action objects.
        action.isAssetFile = RunningAsset is not null;
        action.AssignParentList(this);
        action.AssignValues(ParametersInUse);
        action.Upgrade();
    }

    /// <summary>An action that throws counts as done; otherwise its list would block the game for good.</summary>
    private float Guarded(Action action, Func<ActionList, Action, float> call)
    {
        try
        {
            return call(this, action);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            action.isRunning = false;
            return 0;
        }
    }

    // The branch goes on in the same machine after the action, up to the next action that waits: a machine for each wait
    // would allocate in every frame of a list that waits a frame in a loop, as one that waits for a press does.
    private IEnumerator<Wait> WaitForAction(WaitingAction waiting)
    {
        (Action action, int i, float waitTime) = waiting;
        int run = currentRun;
        int stops = branchStops;
        while (true)
        {
            while (action.isRunning && run == currentRun)
            {
                if (isChangingScene)
                {
                    OVDebug.Log(
                        $"Cannot continue ActionList {this} while changing scene - will resume once loading is complete.", this);
                }

                while (isChangingScene)
                {
                    yield return Wait.NextFrame;
                }

                if (waitTime >= 0)
                {
                    yield return WaitsInRealTime ? Wait.RealSeconds(waitTime) : Wait.Seconds(waitTime);
                }
                else
                {
                    do
                    {
                        yield return delayFrame;
                    }
                    while (Clock.TimeScale <= 0 && !WaitsInRealTime);
                }

                if (!action.isRunning)
                {
                    // Something else has cut the action short.
                    ResetList();
                    break;
                }

                waitTime = Guarded(action, static (_, action) => action.Run());
            }

            if (!IsStillRunning(run) || FollowOutputs(action, i) is not { } next || RunBranchToWait(next) is not { } then)
            {
                yield break;
            }

            if (stops != branchStops)
            {
                // This machine was stopped with the list's others, as a reset of the list does, and is dropped at its next wait.
                StartMachine(WaitForAction(then));
                yield break;
            }

            (action, i, waitTime) = then;
            run = currentRun;
        }
    }

    private void ResumeBranch(int i, bool rerunAction)
    {
        if (actions.ElementAtOrDefault(i) is not { } action)
        {
            return;
        }

        if (rerunAction)
        {
            ProcessAction(i);
            return;
        }

        Prepare(action);
        if (FollowOutputs(action, i) is { } next)
        {
            ProcessAction(next);
        }
    }

    private void Postpone(int i)
    {
        postponedBranches++;
        StartMachine(GoOnLater(i));
    }

    private IEnumerator<Wait> GoOnLater(int i)
    {
        do
        {
            yield return Wait.NextFrame;
        }
        while (isChangingScene);

        postponedBranches--;
        ProcessAction(i);
    }

    private IEnumerator<Wait> EndAtEndOfFrame()
    {
        yield return delayFrame;
        if (!HasLiveBranches)
        {
            Kill();
        }
    }

    /// <summary>An action of a branch that has begun and waits, at its place in the list, with the seconds it asked for.</summary>
    private readonly record struct WaitingAction(Action Action, int Index, float Seconds);
}
