namespace OV;

/// <summary>One run of a list asset, on an object of its own that is destroyed when the run ends.</summary>
public class RuntimeActionList : ActionList
{
    private const int MaxSkipNesting = 3;

    public ActionListAsset? assetSource;

    protected override ActionListAsset? RunningAsset => assetSource;

    private bool SurvivesSceneChanges => assetSource is { canSurviveSceneChanges: true } && !IsSkippable();

    /// <summary>Makes an idle runner, named after the asset and numbered when others are running.</summary>
    public static RuntimeActionList CreateFor(ActionListAsset asset)
    {
        int running = KickStarter.actionListAssetManager?.GetNumInstances(asset) ?? 0;
        return new SceneObject(running > 0 ? $"{asset.Name} {running}" : asset.Name).Add<RuntimeActionList>();
    }

    public void DownloadActions(
        ActionListAsset asset, Conversation? endConversation, int i, bool doSkip, bool addToSkipQueue, bool dontRun = false)
    {
        assetSource = asset;
        useParameters = asset.useParameters;
        parameters = ActionParameter.CopyAll(asset.GetParameters());
        unfreezePauseMenus = asset.unfreezePauseMenus;
        actionListType = asset.actionListType;
        isSkippable = asset.IsSkippable();
        conversation = endConversation;
        ActionLinks.Resolve(asset.actions);
        actions = asset.canRunMultipleInstances ? CopyActions(asset) : [.. asset.actions];
        asset.AfterDownloading();
        if (SurvivesSceneChanges)
        {
            SceneObject.KeepAcrossLoads();
        }

        if (dontRun)
        {
            return;
        }

        if (doSkip)
        {
            SkipUnlessLooping(asset, i);
        }
        else
        {
            Interact(i, addToSkipQueue);
        }

        // A run that never began has no entry whose end would clear it away.
        if (ActiveList.FindRunning(this) is null)
        {
            DestroySelf();
        }
    }

    public override void Kill()
    {
        StopBranches();
        KickStarter.actionListAssetManager?.EndAssetList(this);
        KickStarter.eventManager?.Call_OnEndActionList(this, assetSource, isSkipping);
    }

    public void DestroySelf() => SceneObject.Destroy();

    protected override void OnEnabled()
    {
        EventManager.OnBeforeChangeScene += OnBeforeChangeScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
    }

    protected override void OnDisabled()
    {
        EventManager.OnBeforeChangeScene -= OnBeforeChangeScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
    }

    public override void BeginActionList(int i, bool addToSkipQueue)
    {
        if (KickStarter.actionListAssetManager is not { } registry || assetSource is null)
        {
            WarnOfMissingRegistry(nameof(ActionListManager));
            return;
        }

        registry.AddToList(this, assetSource, addToSkipQueue, i, removeMultipleInstances: isSkipping);
        AnnounceAndRun(i);
    }

    public override void AddResumeToManager(int startIndex)
    {
        if (KickStarter.actionListAssetManager is not { } registry || assetSource is null)
        {
            WarnOfMissingRegistry(nameof(ActionListAssetManager));
            return;
        }

        registry.AddToList(this, assetSource, addToSkipQueue: true, startIndex);
    }

    public override void ReturnLastResultToSource(int index, int i)
    {
        // The run's own action has resolved its references, so it knows best what is worth remembering.
        if (assetSource?.actions.ElementAtOrDefault(i) is { } original && actions[i] is { } own && own != original)
        {
            original.SetLastResult(own.lastRunOutput);
        }
    }

    public override void FinishPause()
    {
        // Only this run's entry: other runs of the asset stop at places of their own.
        if (ActiveList.FindRunning(this) is { } entry)
        {
            entry.SetResumeIndices([.. resumeIndices]);
            entry.UpdateParameterData();
        }

        CheckEndCutscene();
    }

    private List<Action?> CopyActions(ActionListAsset asset)
    {
        // The originals remember the outputs taken for a skip, which must not get those of a run that is over.
        if (KickStarter.actionListManager?.CanResetSkipVars(this) ?? true)
        {
            asset.actions.ForEach(static action => action?.ResetLastResult());
        }

        return asset.actions.ConvertAll(static action => action?.Clone());
    }

    private void SkipUnlessLooping(ActionListAsset asset, int i)
    {
        if (asset.SkipNesting >= MaxSkipNesting)
        {
            WarnOfLoopWhileSkipping(asset.SkipNesting);
            return;
        }

        asset.SkipNesting++;
        try
        {
            Skip(i);
        }
        finally
        {
            asset.SkipNesting--;
        }
    }

    private void OnBeforeChangeScene()
    {
        if (SurvivesSceneChanges)
        {
            isChangingScene = true;
        }
        else if (ActiveList.FindRunning(this) is not null)
        {
            Kill();
        }
    }

    private void OnAfterChangeScene(LoadingGame loadingGame) => isChangingScene = false;
}
