/*
 * Takes a save from the request to the written slot. SaveSaveGame checks the limit and starts
 * PrepareSave, which waits for loads and other pictures, runs BeginSave, lets a frame pass if a
 * picture is due and then runs HandOver. HandOver collects the game state and passes it to a
 * SaveOperation. The file handler reports to OnFinishSaveRequest, and OnCompleteSaveOperation then
 * lists the slot and raises the event. A step that throws ends in Abandon, and FinishPendingSaves
 * runs the remaining steps without waiting.
 */
namespace OV;

public partial class SaveSystem
{
    // A save is first a request, while it waits for a load or for its picture, and then an operation.
    private readonly List<SaveRequest> requests = [];

    // Replaced whole, because a handler may report from a worker thread.
    private volatile RunningSave[] operations = [];

    /// <summary>The save whose turn it is to be written.</summary>
    internal SaveOperation? saveOperation => operations.FirstOrDefault()?.Operation;

    public static void SaveAutoSave() => Current?.SaveSaveGame(AutosaveID, true, "");

    public static void SaveGame(int saveID, bool overwriteLabel = true, string newLabel = "") =>
        SaveGame(0, saveID, true, overwriteLabel, newLabel);

    /// <summary>Saves over a slot, or into a new one when the element or the ID names none.</summary>
    public static void SaveGame(int elementSlot, int saveID, bool useSaveID, bool overwriteLabel = true, string newLabel = "")
    {
        if (Current is not { } system)
        {
            return;
        }

        // With useSaveID the ID is taken as it is; otherwise a slot index beyond the list gives
        // NoSave and so leads to a new save.
        saveID = system.IDOf(elementSlot, saveID, useSaveID);
        if (saveID == NoSave)
        {
            SaveNewGame(overwriteLabel, newLabel);
        }
        else
        {
            system.SaveSaveGame(saveID, overwriteLabel, newLabel);
        }
    }

    public static void SaveNewGame(bool overwriteLabel = true, string newLabel = "")
    {
        if (Current is not { } system)
        {
            return;
        }

        if (system.ChooseNewID() is { } saveID)
        {
            system.SaveSaveGame(saveID, overwriteLabel, newLabel);
        }
        else
        {
            RefuseSave(NoSave);
        }
    }

    /// <summary>For the save-file handler, to report how a write went.</summary>
    public void OnFinishSaveRequest(SaveFile saveFile, bool wasSuccessful)
    {
        // Both searches use this one array, since the field may be replaced in between.
        RunningSave[] running = operations;
        // An operation that owns the file is preferred, and a mere match is the fallback. A report
        // that fits no running save is dropped.
        RunningSave? own = Array.Find(running, save => save.Operation.Owns(saveFile))
            ?? Array.Find(running, save => save.Operation.Matches(saveFile));
        own?.Operation.OnFinishSaveRequest(wasSuccessful);
    }

    internal void OnCompleteSaveOperation(SaveFile saveFile, bool wasSuccessful, SaveOperation operation)
    {
        // An operation that has left the list is finished already, so a second report for it does
        // nothing.
        if (!Array.Exists(operations, save => save.Operation == operation))
        {
            return;
        }

        operations = Array.FindAll(operations, save => save.Operation != operation);
        operation.Destroy();
        // The list holds the slots of the active profile, so a save that ends after a change of
        // profile is not listed.
        if (wasSuccessful && saveFile.profileID == Options.GetActiveProfileID())
        {
            ListSaved(saveFile);
        }

        // Raised after the operation has gone and the slot is listed, so that handlers see the
        // finished state.
        KickStarter.eventManager?.Call_OnSave(
            wasSuccessful ? FileAccessState.After : FileAccessState.Fail, saveFile.saveID, saveFile);
    }

    private static void RefuseSave(int saveID)
    {
        OVDebug.LogWarning("Cannot save - maximum number of save files has already been reached.");
        KickStarter.eventManager?.Call_OnSave(FileAccessState.Fail, saveID);
    }

    /// <summary>The IDs of the listed slots and of the saves that are on their way.</summary>
    private HashSet<int> TakenIDs() =>
    [
        .. foundSaveFiles.Select(slot => slot.saveID),
        .. requests.Select(request => request.SaveID),
        .. operations.Select(save => save.SaveID),
    ];

    // The first gap above the lowest slot; those below it are used only when the listed IDs run out.
    private int? ChooseNewID()
    {
        HashSet<int> taken = TakenIDs();
        int lowest = taken.Where(id => id is >= 0 and < SlotCount).DefaultIfEmpty(AutosaveID).Min();
        // The sort is stable, so the IDs stay ascending within both groups. With 5 and 6 taken the
        // lowest is 5: 7 comes first, and 1 to 4 follow at the end. The cast makes an empty result
        // null instead of 0.
        return Enumerable.Range(1, SlotCount - 1)
            .Where(id => !taken.Contains(id))
            .OrderBy(id => id < lowest)
            .Cast<int?>()
            .FirstOrDefault();
    }

    private void SaveSaveGame(int saveID, bool overwriteLabel, string newLabel)
    {
        HashSet<int> taken = TakenIDs();
        // Overwriting a taken ID adds no slot and passes even at the limit. With a maximum of 3
        // and the IDs 0, 1 and 2 taken, 1 is accepted and 3 is refused. Saves still on their way
        // count too.
        if (taken.Count >= Settings.maxSaves && !taken.Contains(saveID))
        {
            RefuseSave(saveID);
            return;
        }

        KickStarter.eventManager?.Call_OnSave(FileAccessState.Before, saveID);
        var request = new SaveRequest(saveID, overwriteLabel, newLabel);
        // Listed before the machine starts, so that the steps can take the request off again even
        // if they run at once.
        requests.Add(request);
        request.Machine = StartMachine(PrepareSave(request));
    }

    private IEnumerator<Wait> PrepareSave(SaveRequest request)
    {
        // While another save takes its picture the menus are hidden, and must not be saved like that.
        while (IsMidLoad || isTakingSaveScreenshot)
        {
            if (IsMidLoad)
            {
                OVDebug.LogWarning("Delaying request to save due to the game currently loading.");
            }

            yield return Wait.EndOfFrame;
        }

        if (!Attempt(request, BeginSave))
        {
            yield break;
        }

        // True only if BeginSave has hidden the menus for this request. A frame must then be drawn
        // without them before it can be captured.
        if (request == posingFor)
        {
            yield return Wait.EndOfFrame;
        }

        Attempt(request, HandOver);
    }

    /// <summary>
    /// Runs one step and, if it throws, logs the exception and abandons the request. False tells
    /// the caller to stop, as the failure has been reported.
    /// </summary>
    private bool Attempt(SaveRequest request, Action<SaveRequest> step)
    {
        try
        {
            step(request);
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure, this);
            Abandon(request);
            return false;
        }
    }

    private void BeginSave(SaveRequest request)
    {
        KickStarter.levelStorage.StoreAllOpenLevelData();
        // A slot on the request also marks that this step is done, which FinishPendingSaves relies
        // on to avoid repeating it.
        request.Slot = new SaveFile(request.SaveID, Options.GetActiveProfileID(), request.Label, "", null, "");
        if (HasScreenshot(request.SaveID))
        {
            BeginPose(request);
        }
    }

    private void HandOver(SaveRequest request)
    {
        if (request.Slot is not { } slot)
        {
            return;
        }

        // The picture must be taken while the menus are hidden, and the menus must be back before
        // the main data are collected below.
        if (request == posingFor)
        {
            StoreScreenshot(slot);
            EndPose();
        }

        SaveCurrentPlayerData();
        SaveNonPlayerData(false);
        MainData mainData = KickStarter.playerInput.SaveMainData(saveData.mainData);
        mainData.activeAssetLists = KickStarter.actionListAssetManager.GetSaveData();
        // The main data pass through a local and return to the save data last, when each
        // contributor has added its share.
        saveData.mainData = KickStarter.levelStorage.SavePersistentData(mainData);

        request.Operation = SceneObject.Add<SaveOperation>();
        // Listed before the operation begins, because a report for an unlisted one would be
        // ignored. The request is removed only afterwards, so TakenIDs holds the ID throughout.
        operations = [.. operations, new(request.SaveID, request.Operation)];
        requests.Remove(request);
        request.Operation.BeginOperation(saveData, slot);
    }

    private void Abandon(SaveRequest request)
    {
        request.Machine?.Stop();
        requests.Remove(request);
        if (request == posingFor)
        {
            EndPose();
        }

        // A save that was already handed over ends through OnCompleteSaveOperation, which also
        // removes and destroys the operation. An earlier failure has no operation to clear and
        // just raises the event.
        if (request is { Operation: { } operation, Slot: { } slot })
        {
            OnCompleteSaveOperation(slot, false, operation);
        }
        else
        {
            KickStarter.eventManager?.Call_OnSave(FileAccessState.Fail, request.SaveID);
        }
    }

    private void FinishPendingSaves()
    {
        // The posing request goes first, since beginning another would replace posingFor and lose
        // track of the hidden menus. The array is a copy because the steps remove requests from
        // the list.
        foreach (SaveRequest request in requests.OrderBy(request => request != posingFor).ToArray())
        {
            request.Machine?.Stop();
            if (IsMidLoad)
            {
                // Half of one game and half of another is not worth a slot.
                Abandon(request);
            }
            else if (request.Slot is not null || Attempt(request, BeginSave))
            {
                Attempt(request, HandOver);
            }
        }

        // Finishing may replace the operations field, but this call goes on over the array it was
        // given.
        Array.ForEach(operations, save => save.Operation.Finish());
    }

    private void ListSaved(SaveFile saveFile)
    {
        // Gathering first puts the new slot in the list, where Relabel can find it. An empty label
        // leaves the one that the gathering has restored from the options.
        GatherSaveFiles();
        if (saveFile.label != "")
        {
            Relabel(saveFile.saveID, saveFile.label);
        }

        Options.optionsData?.lastSaveID = saveFile.saveID;
        StoreLabels();
        UpdateSaveFileLabels();
    }

    private sealed record RunningSave(int SaveID, SaveOperation Operation);

    /// <summary>
    /// Its nullable properties show how far the save has come: Slot is set once it has begun,
    /// Operation once it is being handed over.
    /// </summary>
    private sealed class SaveRequest(int saveID, bool overwriteLabel, string newLabel)
    {
        public int SaveID => saveID;

        /// <summary>Empty when the slot keeps the label that it has.</summary>
        public string Label =>
            !overwriteLabel ? "" : string.IsNullOrEmpty(newLabel) ? SaveFileHandler.GetDefaultSaveLabel(saveID) : newLabel;

        public StepMachine? Machine { get; set; }

        public SaveFile? Slot { get; set; }

        public SaveOperation? Operation { get; set; }
    }
}
