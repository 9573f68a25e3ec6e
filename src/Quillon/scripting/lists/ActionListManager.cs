/*
 * Tracks the running lists of a scene and answers, for these and the asset runs together, whether
 * gameplay is blocked. Lists register through AddToList, and EndList resets an entry before
 * running any conversation due at its end. The end event then restarts the skip queue if gameplay
 * is free and purges entries that are no longer needed. An autosave or variable-change list that
 * has to wait is remembered in a flag until OnEnterGameState sees a suitable state. The event
 * handlers are attached only while the component is enabled.
 */
namespace OV;

/// <summary>The registry of a scene's running lists, which also decides for all lists whether gameplay is blocked.</summary>
public partial class ActionListManager : Component
{
    private static readonly List<ActiveList> NoEntries = [];

    private readonly List<ActiveList> activeLists = [];
    /// <summary>
    /// Set by VariableChanged and used up on entering normal play or dialogue options, so several
    /// changes in between lead to one run of the list. Loading clears it.
    /// </summary>
    private bool playCutsceneOnVarChange;
    /// <summary>
    /// Set when an autosave was asked for while gameplay was blocked, and used up on the next entry
    /// into normal play.
    /// </summary>
    private bool saveAfterCutscene;

    public List<ActiveList> ActiveLists => activeLists;

    private static List<ActiveList> AssetEntries => KickStarter.actionListAssetManager?.ActiveLists ?? NoEntries;

    public static void KillAll() => KickStarter.actionListManager?.KillAllLists();

    public void AddToList(ActionList actionList, bool addToSkipQueue, int startIndex)
    {
        // Removing the old entry first keeps one entry per list here, and keeps a restarted list
        // from counting its former run when CanAddToSkipQueue looks for an existing queue.
        activeLists.RemoveAll(entry => entry.IsFor(actionList));
        activeLists.Add(new ActiveList(actionList, CanAddToSkipQueue(actionList, addToSkipQueue), startIndex));
    }

    /// <summary>
    /// Takes a ready-made entry as it is, with no search for duplicates and no skip queue decision.
    /// Restored records join this way, keeping the queue flag they were saved with.
    /// </summary>
    public void AddToList(ActiveList entry) => activeLists.Add(entry);

    /// <summary>
    /// Looks in the registry that RegistryOf picks for the list, so it is not limited to this
    /// scene's entries. Without a registry the answer is false.
    /// </summary>
    public bool IsListRegistered(ActionList? actionList) =>
        ActiveList.RegistryOf(actionList)?.Exists(entry => entry.IsFor(actionList)) ?? false;

    public bool IsListRunning(ActionList? actionList) => ActiveList.FindRunning(actionList) is not null;

    /// <summary>
    /// Searches only this registry; a list that has no entry here is left alone.
    /// </summary>
    public void EndList(ActionList? actionList)
    {
        if (FindEntry(actionList) is { } entry)
        {
            EndList(entry);
        }
    }

    public void EndList(ActiveList entry)
    {
        // The conversation is looked up after the reset, so Reset has to leave it in place.
        // Resetting first also lets ResetSkipVars judge whether gameplay is blocked once this run
        // has stopped.
        entry.Reset(removeFromSkipQueue: false);
        if (entry.GetConversationOnEnd() is not null)
        {
            ResetSkipVars();
            entry.RunConversation();
        }
    }

    public void AssignResumeIndices(ActionList actionList, int[] resumeIndices) =>
        activeLists.FindAll(entry => entry.IsFor(actionList)).ForEach(entry => entry.SetResumeIndices(resumeIndices));

    /// <summary>
    /// A running list is left as it is, a registered one continues from its entry, and one with no
    /// entry is started with Interact. The null runner contrasts with the asset registry, which has
    /// to create a new runner for each resumed run.
    /// </summary>
    public void Resume(ActionList actionList, bool rerunPausedActions = false)
    {
        if (IsListRunning(actionList))
        {
            return;
        }

        if (FindEntry(actionList) is { } entry)
        {
            entry.Resume(null, rerunPausedActions);
        }
        else
        {
            actionList.Interact();
        }
    }

    /// <summary>
    /// Scene lists are searched before asset runs, and the first blocker found is the one named in
    /// the warning. Passing an action exempts any list that contains it, so an action can ask
    /// whether something other than its own list is blocking.
    /// </summary>
    public bool IsGameplayBlocked(Action? actionToIgnore = null, bool showSaveDebug = false)
    {
        ActionList? blocker = FindBlocker(activeLists, actionToIgnore) ?? FindBlocker(AssetEntries, actionToIgnore);
        if (blocker is not null && showSaveDebug)
        {
            string kind = blocker is RuntimeActionList ? nameof(ActionListAsset) : nameof(ActionList);
            OVDebug.LogWarning($"Cannot save at this time - the {kind} '{blocker.Name}' is blocking gameplay.", blocker);
        }

        return blocker is not null;
    }

    public bool IsGameplayBlockedAndUnfrozen() => AnyEntry(static entry => entry.IsRunning() && entry.CanUnfreezePauseMenus());

    /// <summary>Has the scene's variable-change list run once the player is next in control.</summary>
    public void VariableChanged() => playCutsceneOnVarChange = true;

    /// <summary>Stops every list of both registries, with no end events.</summary>
    public void KillAllLists()
    {
        foreach (ActiveList entry in AllEntries())
        {
            entry.Reset(removeFromSkipQueue: true);
        }
    }

    /// <summary>
    /// Asset runs are left out because they do not belong to a scene, as are entries whose list no
    /// longer exists. The array is a copy, since a reset may change the registry.
    /// </summary>
    public void KillAllFromScene(int sceneIndex)
    {
        foreach (ActiveList entry in activeLists.ToArray())
        {
            if (entry.actionListAsset is null
                && entry.actionList.Exists()
                && EngineVersionHandler.GetSceneIndexOfObject(entry.actionList.SceneObject) == sceneIndex)
            {
                entry.Reset(removeFromSkipQueue: true);
            }
        }
    }

    /// <summary>Drops the entries that are no longer needed, and autosaves when one of their lists asks for it.</summary>
    public void PurgeLists()
    {
        // Has to be worked out before the removal below, as it reads the entries about to be
        // dropped. If an autosave is already waiting, no second one is requested.
        bool wantsAutosave = !saveAfterCutscene
            && activeLists.Exists(static entry => !entry.IsNecessary() && entry.actionList.OrNull() is { autosaveAfter: true });
        activeLists.RemoveAll(static entry => !entry.IsNecessary());
        KickStarter.actionListAssetManager?.PurgeLists();
        if (!wantsAutosave)
        {
            return;
        }

        // Checked after the purge, so the dropped entries cannot hold up the save. If another list
        // still blocks, the flag stays set and OnEnterGameState saves later.
        saveAfterCutscene = IsGameplayBlocked();
        if (!saveAfterCutscene)
        {
            SaveSystem.SaveAutoSave();
        }
    }

    public string GetSaveData(SubScene? subScene = null)
    {
        PurgeLists();
        // Entries with nothing to save give empty records, so separators may stand side by side;
        // LoadRecords skips the gaps.
        return string.Join(ActiveList.RecordSeparator, activeLists.Select(entry => entry.GetSaveData(subScene)));
    }

    public void LoadData(string? dataString, SubScene? subScene = null)
    {
        playCutsceneOnVarChange = false;
        saveAfterCutscene = false;
        // A sub-scene's records are added to the entries already present, while a full load
        // replaces them. Both waiting flags are dropped in either case.
        if (subScene is null)
        {
            activeLists.Clear();
        }

        ActiveList.LoadRecords(dataString, subScene);
    }

    public void DrawStatus() => ActiveList.DrawStatus("ActionLists running:", activeLists);

    protected override void OnEnabled()
    {
        // Each subscription needs its match in OnDisabled, or the static events would go on
        // calling a disabled registry.
        EventManager.OnEndActionList += OnEndActionList;
        EventManager.OnEnterGameState += OnEnterGameState;
        EventManager.OnManuallyTurnOVOff += KillAllLists;
    }

    protected override void OnDisabled()
    {
        EventManager.OnEndActionList -= OnEndActionList;
        EventManager.OnEnterGameState -= OnEnterGameState;
        EventManager.OnManuallyTurnOVOff -= KillAllLists;
    }

    /// <summary>
    /// Returns the first blocking list, or null. An entry with no list cannot block, as the pattern
    /// needs one to return.
    /// </summary>
    private static ActionList? FindBlocker(List<ActiveList> entries, Action? actionToIgnore)
    {
        foreach (ActiveList entry in entries)
        {
            if (entry is { BlocksGameplay: true, actionList: { } list }
                && (actionToIgnore is null || !list.actions.Contains(actionToIgnore)))
            {
                return list;
            }
        }

        return null;
    }

    private ActiveList? FindEntry(ActionList? actionList) => activeLists.Find(entry => entry.IsFor(actionList));

    private bool AnyEntry(Predicate<ActiveList> test) => activeLists.Exists(test) || AssetEntries.Exists(test);

    // A copy, because acting on an entry can start and end lists.
    private ActiveList[] AllEntries() => [.. activeLists, .. AssetEntries];

    private void OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping)
    {
        // Comes before the purge because, when gameplay is free, it empties the skip queue, and
        // entries that were kept only for that queue can then be dropped.
        ResetSkipVars();
        PurgeLists();
    }

    private void OnEnterGameState(GameState gameState)
    {
        // Handled before the variable-change list, so the autosave is requested before that list
        // can alter anything.
        if (saveAfterCutscene && gameState == GameState.Normal)
        {
            saveAfterCutscene = false;
            SaveSystem.SaveAutoSave();
        }

        if (playCutsceneOnVarChange && gameState is GameState.Normal or GameState.DialogOptions)
        {
            // Cleared before the list runs, so a variable changed by the list itself asks for
            // another run and is not forgotten.
            playCutsceneOnVarChange = false;
            RunVariableChangeList();
        }
    }

    private static void RunVariableChangeList()
    {
        SceneSettings? scene = KickStarter.sceneSettings;
        if (scene?.actionListSource == ActionListSource.InScene)
        {
            scene.cutsceneOnVarChange.OrNull()?.Interact();
        }
        else
        {
            scene?.actionListAssetOnVarChange?.Interact();
        }
    }
}
