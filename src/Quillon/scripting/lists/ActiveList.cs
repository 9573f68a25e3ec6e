namespace OV;

/// <summary>A registry's record of a list that is running, waits to be skipped or has been paused.</summary>
public partial class ActiveList
{
    public ActionList? actionList;
    public ActionListAsset? actionListAsset;
    public int startIndex;
    public bool inSkipQueue;

    private bool isRunning;
    private int[] resumeIndices = [];
    private Conversation? conversationOnEnd;
    private string parameterData = "";
    private bool gamePausedWhenStarted = IsGamePaused;

    public ActiveList()
    {
    }

    public ActiveList(ActionList? list, bool inSkipQueue, int startIndex)
    {
        actionList = list;
        actionListAsset = (list as RuntimeActionList)?.assetSource;
        conversationOnEnd = list?.conversation;
        this.inSkipQueue = inSkipQueue;
        this.startIndex = startIndex;
        isRunning = true;
    }

    public bool IsPaused => resumeIndices.Length > 0;

    internal bool BlocksGameplay => IsRunning() && actionList?.actionListType == ActionListType.PauseGameplay;

    internal bool HasSkippableList => actionList.Exists() && actionList.IsSkippable();

    private static bool IsGamePaused => KickStarter.stateHandler?.IsPaused() ?? false;

    public bool IsRunning() => isRunning && actionList.Exists();

    public bool IsNecessary() => IsRunning() || inSkipQueue || IsPaused;

    public void ClearNecessity() => resumeIndices = [];

    public bool CanResetSkipVars() => !IsRunning() && !inSkipQueue;

    public bool IsFor(ActionList? list) => list is not null && actionList == list;

    public bool IsFor(ActionListAsset? asset) => asset is not null && actionListAsset == asset;

    public bool CanUnfreezePauseMenus() =>
        gamePausedWhenStarted && actionListAsset is { unfreezePauseMenus: true, actionListType: ActionListType.PauseGameplay };

    public Conversation? GetConversationOnEnd() => conversationOnEnd.OrNull();

    public void SetResumeIndices(int[] indices) => resumeIndices = [.. indices];

    public void UpdateParameterData() => parameterData = actionList.OrNull()?.GetParameterData() ?? parameterData;

    public void Reset(bool removeFromSkipQueue)
    {
        isRunning = false;
        inSkipQueue &= !removeFromSkipQueue;
        actionList.OrNull()?.ResetList();
        if (actionList is RuntimeActionList runner)
        {
            // Let go at once: a second reset would stop the actions that a newer run of the asset shares with this one.
            actionList = null;
            runner.OrNull()?.DestroySelf();
        }
    }

    public void Skip()
    {
        if (!inSkipQueue)
        {
            return;
        }

        if (actionListAsset is null)
        {
            actionList.OrNull()?.Skip(startIndex);
            return;
        }

        // The entry stays running and in the queue meanwhile, which tells the new run to take the outputs that the old one
        // took. A single run of the asset then replaces it with an entry of its own.
        bool wasRunning = isRunning;
        KickStarter.actionListAssetManager?.DestroyAssetList(actionListAsset);
        (isRunning, inSkipQueue) = (wasRunning, true);
        actionList = AdvGame.SkipActionListAsset(actionListAsset, startIndex, conversationOnEnd);
    }

    public void RunConversation()
    {
        // Forgotten first, as the conversation may end lists in its turn.
        Conversation? conversation = GetConversationOnEnd();
        conversationOnEnd = null;
        conversation?.Interact();
    }

    public void Resume(RuntimeActionList? runner = null, bool rerunPausedActions = false)
    {
        actionList = runner ?? actionList;
        actionList.OrNull()?.Resume(startIndex, resumeIndices, parameterData, rerunPausedActions);
        gamePausedWhenStarted = IsGamePaused;
    }

    public void ShowGUI()
    {
        if (isRunning && actionList.Exists())
        {
            GuiLayout.Button(actionList.Name);
        }
    }

    /// <summary>The entries of whichever registry keeps lists of this kind; none without that registry.</summary>
    internal static List<ActiveList>? RegistryOf(ActionList? list) =>
        list is RuntimeActionList ? KickStarter.actionListAssetManager?.ActiveLists : KickStarter.actionListManager?.ActiveLists;

    internal static ActiveList? FindRunning(ActionList? list)
    {
        List<ActiveList>? entries = RegistryOf(list);
        for (int i = 0; i < entries?.Count; i++)
        {
            if (entries[i].IsFor(list) && entries[i].IsRunning())
            {
                return entries[i];
            }
        }

        return null;
    }

    internal static void DrawStatus(string heading, List<ActiveList> entries)
    {
        if (entries.Exists(static entry => entry.IsRunning()))
        {
            GuiLayout.Label(heading);
            entries.ForEach(static entry => entry.ShowGUI());
        }
    }
}
