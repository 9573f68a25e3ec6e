namespace OV;

/// <summary>Runs an ordered list of actions; the base of every cutscene, interaction and trigger.</summary>
public partial class ActionList : Component, IContentCheck
{
    public List<Action?> actions = [];
    public bool isSkippable = true;

    /// <summary>The seconds that pass before a run from the first action starts.</summary>
    public float triggerTime;
    public bool autosaveAfter;
    public ActionListType actionListType = ActionListType.PauseGameplay;

    /// <summary>The conversation that opens when the list ends.</summary>
    public Conversation? conversation;
    public ActionListAsset? assetFile;
    public ActionListSource source = ActionListSource.InScene;
    public bool unfreezePauseMenus = true;
    public int tagID;
    [NotAuthored] public bool isSkipping;

    protected int LayerHotspot;
    protected int LayerOff;

    /// <summary>The actions whose endings a pause is holding back.</summary>
    protected readonly List<int> resumeIndices = [];

    private bool pauseWhenActionFinishes;

    /// <summary>The asset that this list is a run of; none for a list that lives in a scene.</summary>
    protected virtual ActionListAsset? RunningAsset => null;

    public static Action? GetDefaultAction() => Action.CreateNew(ActionsManager.GetDefaultAction());

    public virtual void Interact() => Interact(0, addToSkipQueue: true);

    public void RunFromIndex(int index) => Interact(index, addToSkipQueue: true);

    public void Interact(int i, bool addToSkipQueue)
    {
        if (!SceneObject.IsActive)
        {
            OVDebug.LogWarning($"Cannot run ActionList '{Name}' because its object is disabled!", this);
        }
        else if (i < 0 || i >= actions.Count)
        {
            Kill();
        }
        else if (i == 0 && triggerTime > 0)
        {
            StartMachine(StartAfterDelay(addToSkipQueue));
        }
        else
        {
            StartAfresh(i, addToSkipQueue);
        }
    }

    public void Skip() => Skip(0);

    /// <summary>Runs from an action to the end at once, taking the outputs that were taken when the actions last ran.</summary>
    public void Skip(int i)
    {
        skipIteractions = 0;
        if (actionListType == ActionListType.RunInBackground)
        {
            Interact(i, addToSkipQueue: false);
            return;
        }

        if (i < 0 || i >= actions.Count)
        {
            return;
        }

        if (!isSkippable)
        {
            Interact();
        }
        else if (!isSkipping)
        {
            ResetList();
            if (KickStarter.actionListManager?.CanResetSkipVars(this) ?? true)
            {
                ResetSkips();
            }

            isSkipping = true;
            BeginActionList(i, addToSkipQueue: false);
        }
    }

    public virtual void Kill()
    {
        StopBranches();
        KickStarter.actionListManager?.EndList(this);
        KickStarter.eventManager?.Call_OnEndActionList(this, null, isSkipping);
    }

    /// <summary>Holds the list back once the actions that are running have finished.</summary>
    public void Pause()
    {
        resumeIndices.Clear();
        pauseWhenActionFinishes = true;
        KickStarter.eventManager?.Call_OnPauseActionList(this);
    }

    public void Resume(int startIndex, int[] indices, string parameterData, bool rerunPreviousAction = false)
    {
        resumeIndices.Clear();
        resumeIndices.AddRange(indices);
        if (indices.Length == 0)
        {
            Kill();
            Interact();
            return;
        }

        ResetList();
        ResetSkips();
        SetParameterData(parameterData);
        int run = BeginRun();
        if (KickStarter.actionListManager is null)
        {
            WarnOfMissingRegistry(nameof(ActionListManager));
            return;
        }

        AddResumeToManager(startIndex);
        KickStarter.eventManager?.Call_OnResumeActionList(this);
        foreach (int index in indices)
        {
            if (IsStillRunning(run))
            {
                ResumeBranch(index, rerunPreviousAction);
            }
        }

        // Saved positions may no longer fit the list, and then no branch is there to end it.
        if (IsStillRunning(run))
        {
            CheckEndCutscene();
        }
    }

    public bool AreActionsRunning() => actions.Exists(static action => action is { isRunning: true });

    public bool IsSkippable() => isSkippable && actionListType == ActionListType.PauseGameplay;

    public void ResetList()
    {
        isSkipping = false;
        StopBranches();
        ActionLinks.Resolve(actions);
        foreach (Action? action in actions)
        {
            action?.Reset(this);
        }
    }

    public void ResetSkips()
    {
        foreach (Action? action in actions)
        {
            action?.ResetLastResult();
        }
    }

    public List<Action?>? GetActions() => source == ActionListSource.AssetFile ? assetFile?.actions : actions;

    public virtual void TurnOn() => SceneObject.Layer = LayerHotspot;

    public virtual void TurnOff() => SceneObject.Layer = LayerOff;

    /// <summary>Replaces the actions with one of the catalogue's default kind.</summary>
    public void Initialise() => actions = GetDefaultAction() is { } action ? [action] : [];

    string? IContentCheck.Check() => ActionLinks.FindMistake(actions);

    protected override void OnCreated()
    {
        if (KickStarter.settingsManager is { } settings)
        {
            LayerHotspot = Layers.IndexOf(settings.hotspotLayer);
            LayerOff = Layers.IndexOf(settings.deactivatedLayer);
        }

        DownloadParameters();
    }

    public virtual void BeginActionList(int i, bool addToSkipQueue)
    {
        if (KickStarter.actionListManager is not { } registry)
        {
            WarnOfMissingRegistry(nameof(ActionListManager));
            return;
        }

        registry.AddToList(this, addToSkipQueue, i);
        AnnounceAndRun(i);
    }

    protected void AnnounceAndRun(int i)
    {
        int run = BeginRun();
        KickStarter.eventManager?.Call_OnBeginActionList(this, RunningAsset, i, isSkipping);

        // A listener may have ended or restarted the list.
        if (IsStillRunning(run))
        {
            ProcessAction(i);
        }
    }

    public virtual void AddResumeToManager(int startIndex) => KickStarter.actionListManager?.AddToList(this, true, startIndex);

    public virtual void FinishPause()
    {
        KickStarter.actionListManager?.AssignResumeIndices(this, [.. resumeIndices]);
        CheckEndCutscene();
    }

    public virtual void ReturnLastResultToSource(int index, int i)
    {
    }

    public virtual void PrintActionComment(Action action)
    {
        ActionCommentLogging? logging = KickStarter.settingsManager?.actionCommentLogging;
        if (logging == ActionCommentLogging.Always || (logging == ActionCommentLogging.OnlyIfVisible && action.showComment))
        {
            action.PrintComment(this, RunningAsset);
        }
    }

    protected void WarnOfMissingRegistry(string registry) =>
        OVDebug.LogWarning($"Cannot run {Name} because no {registry} was found.", this);

    private void StartAfresh(int i, bool addToSkipQueue)
    {
        ResetList();
        ResetSkips();
        BeginActionList(i, addToSkipQueue);
    }

    private IEnumerator<Wait> StartAfterDelay(bool addToSkipQueue)
    {
        yield return Wait.Seconds(triggerTime);
        StartAfresh(0, addToSkipQueue);
    }
}

/// <summary>Whether a list blocks gameplay while it runs.</summary>
public enum ActionListType
{
    PauseGameplay,
    RunInBackground,
}

/// <summary>Whether a list's actions are written in the scene or come from an asset.</summary>
public enum ActionListSource
{
    InScene,
    AssetFile,
}
