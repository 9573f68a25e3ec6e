/*
 * Starts a save or a load and keeps the action list waiting until an event reports the outcome.
 * The first call to Run subscribes through Listen, then calls StartLoading or StartSaving; later
 * calls only test isComplete. Complete is the single way out of the wait: the success and failure
 * events lead to it, and so do Reset and a start that came to nothing. It also removes the
 * subscriptions. After a load the action list ends here, while after a save it continues as usual.
 */
namespace OV;

/// <summary>Saves or loads the game, and waits until that has succeeded or failed.</summary>
public class ActionSaveHandle : ActionOnSaveSlot
{
    public SaveHandling saveHandling;
    public bool customLabel;
    public bool updateLabel;
    public bool doSelectiveLoad;
    public SelectiveLoad selectiveLoad = new();

    private bool isComplete;

    public override string Title => "Save or load";

    public override string Description => "Saves the game, or loads a saved one.";

    public override int NumSockets => IsLoading ? 0 : 1;

    private bool IsLoading => saveHandling is SaveHandling.LoadGame or SaveHandling.ContinueFromLastSave;

    /// <summary>
    /// The autosave takes no custom label, and overwriting a save takes one only if updateLabel is
    /// set as well.
    /// </summary>
    private bool UsesCustomLabel =>
        customLabel
        && selectSaveType != SelectSaveType.Autosave
        && (saveHandling == SaveHandling.SaveNewGame || (saveHandling == SaveHandling.OverwriteExistingSave && updateLabel));

    public static ActionSaveHandle CreateNew_Autosave(SaveHandling saveHandling) => new() { saveHandling = saveHandling };

    public static ActionSaveHandle CreateNew(SaveHandling saveHandling, int saveID) =>
        new() { saveHandling = saveHandling, selectSaveType = SelectSaveType.SetSaveID, saveIndex = saveID };

    public override float Run()
    {
        // Run is called again while the action waits, and without this guard each call would start
        // another save or load.
        if (!isRunning)
        {
            isRunning = true;
            // Subscribing has to come first. An event raised while the start call is still running
            // would otherwise be missed, and the wait would not end.
            Listen();
            // When nothing was started no event will come, so the action completes itself instead
            // of waiting for one.
            if (KickStarter.saveSystem is null || !(IsLoading ? StartLoading() : StartSaving()))
            {
                Complete();
            }
        }

        return WaitWhile(!isComplete);
    }

    public override int GetNextOutputIndex() => IsLoading ? EndBranch : base.GetNextOutputIndex();

    public override void Reset(ActionList actionList)
    {
        base.Reset(actionList);
        // Takes the handlers off the static events, which would otherwise go on calling this
        // action and keep it in memory.
        Complete();
    }

    /// <summary>False when nothing was started, so that no event will follow.</summary>
    private bool StartLoading()
    {
        // The options must be in place before any of the load calls below.
        if (doSelectiveLoad)
        {
            KickStarter.saveSystem.SetSelectiveLoadOptions(selectiveLoad);
        }

        if (saveHandling == SaveHandling.ContinueFromLastSave)
        {
            // Read before ContinueGame, so that the answer reflects the state before the load. ID
            // 0 counts as a save; a negative ID or missing options data means that there is
            // nothing to wait for.
            bool hasLastSave = Options.optionsData is { lastSaveID: >= 0 };
            SaveSystem.ContinueGame();
            return hasLastSave;
        }

        if (ChosenSlot() is not { } slot)
        {
            return false;
        }

        if (SelectsBySlot)
        {
            SaveSystem.LoadGame(slot, -1, false);
        }
        else if (selectSaveType == SelectSaveType.SetSaveID)
        {
            SaveSystem.LoadGame(slot);
        }
        else
        {
            SaveSystem.LoadAutoSave();
        }

        return true;
    }

    private bool StartSaving()
    {
        // An empty string means that no custom label is wanted, while null means that one was
        // wanted but not found, which stops the save below.
        string? label = UsesCustomLabel ? SlotLookup.Variable(this, varID, saveHandling)?.GetValue(Options.GetLanguage()) : "";
        // The lock is asked about last, so it is not consulted when the label or the slot has
        // already failed.
        if (label is null || ChosenSlot() is not { } slot || PlayerMenus.IsSavingLocked(this, true))
        {
            return false;
        }

        if (saveHandling == SaveHandling.SaveNewGame)
        {
            SaveSystem.SaveNewGame(updateLabel, label);
        }
        else if (SelectsBySlot)
        {
            SaveSystem.SaveGame(slot, -1, false, updateLabel, label);
        }
        else if (selectSaveType == SelectSaveType.SetSaveID)
        {
            // Here the ID is the second argument and the flag is true; the call by slot above
            // passes the position first, with false.
            SaveSystem.SaveGame(0, slot, true, updateLabel, label);
        }
        else
        {
            SaveSystem.SaveAutoSave();
        }

        return true;
    }

    private int? ChosenSlot()
    {
        // Only a slot gets the list's offset added, so slot 1 with an offset of 3 becomes 4. An ID
        // is returned unchanged, and for the autosave the number merely tells the callers to go
        // ahead.
        int? number = ChosenNumber(saveIndex, "get save slot index");
        return number is { } slot && SelectsBySlot
            ? new SlotLookup(this, menuName, elementName)
                .SaveSlot(slot, "No SavesList element referenced when trying to find slot slot ", "ProfilesList")
            : number;
    }

    private void Listen()
    {
        // Clears subscriptions left from an earlier run, so that no handler is registered twice.
        // It also sets isComplete, which is why the flag is set to false only afterwards.
        Complete();
        isComplete = false;
        if (IsLoading)
        {
            EventManager.OnFinishLoading += Complete;
            EventManager.OnFailLoading += OnFailed;
        }
        else
        {
            EventManager.OnFinishSaving += OnSaved;
            EventManager.OnFailSaving += OnFailed;
        }
    }

    private void Complete()
    {
        // Removes all four handlers whichever pair was added. Removing one that is not subscribed
        // does nothing in C#, so this can be called repeatedly and in any state.
        EventManager.OnFinishLoading -= Complete;
        EventManager.OnFailLoading -= OnFailed;
        EventManager.OnFinishSaving -= OnSaved;
        EventManager.OnFailSaving -= OnFailed;
        isComplete = true;
    }

    /// <summary>
    /// Adapts the event's argument to Complete. A named method, unlike a new lambda, can be removed
    /// again by the same name.
    /// </summary>
    private void OnSaved(SaveFile? saveFile) => Complete();

    private void OnFailed(int saveID) => Complete();
}

/// <summary>Whether, and how, the game is saved or loaded.</summary>
public enum SaveHandling
{
    LoadGame,
    ContinueFromLastSave,
    OverwriteExistingSave,
    SaveNewGame,
}
