namespace OV;

/// <summary>
/// Takes one save from the game's state to the save-file handler, making its text on a worker thread if asked to.
/// </summary>
public class SaveOperation : Component
{
    private readonly iSaveFileHandler handler = SaveSystem.SaveFileHandler;
    private SaveData saveData = new();
    private List<SingleLevelData> levelData = [];
    private SaveFile? requestedSave;
    private string allData = "";
    private Task? worker;

    // Set by the worker, and read only once it has ended.
    private bool? outcome;

    private bool saveThreadComplete => worker is { IsCompleted: true };

    public static string MergeData(string mainData, string levelData) =>
        Escape(mainData) + SaveSystem.mainDataDivider + Escape(levelData);

    public void BeginOperation(SaveData saveData, SaveFile saveFile)
    {
        requestedSave = new SaveFile(saveFile);
        bool isThreaded = KickStarter.settingsManager.saveWithThreading;
        if (isThreaded)
        {
            Array.ForEach(Scenes.FindAll<Soundtrack>(), soundtrack => soundtrack.PrepareSaveBeforeThreading());
        }

        // The game goes on while the worker runs, so the worker sees only copies.
        saveData.mainData = Fill(saveData.mainData);
        this.saveData = saveData.Snapshot();
        levelData = KickStarter.levelStorage.allLevelData.ConvertAll(record => record.Snapshot());
        if (isThreaded)
        {
            // Known before it runs, because its report is told from the main thread's by this field.
            worker = new Task(SendSaveToFile);
            worker.Start(TaskScheduler.Default);
        }
        else
        {
            SendSaveToFile();
        }
    }

    /// <summary>Makes the slot's text and, where the handler allows it on this thread, hands it over.</summary>
    public void SendSaveToFile()
    {
        allData =
            MergeData(Serializer.SerializeObject(saveData, true), SaveSystem.FileFormatHandler.SerializeAllRoomData(levelData));
        if (requestedSave is not null && (worker is null || handler.SupportsSaveThreading()))
        {
            handler.Save(requestedSave, allData);
        }
    }

    public bool Matches(SaveFile saveFile) => requestedSave?.IsSameSlot(saveFile) == true;

    public void OnFinishSaveRequest(bool wasSuccessful)
    {
        outcome = wasSuccessful;
        if (worker is null && requestedSave is not null)
        {
            Get<SaveSystem>()?.OnCompleteSaveOperation(requestedSave, wasSuccessful, this);
        }
    }

    internal bool Owns(SaveFile saveFile) => ReferenceEquals(saveFile, requestedSave);

    /// <summary>Waits for the worker, and does what is left for the main thread.</summary>
    internal void Finish()
    {
        if (worker is not { } task || requestedSave is null)
        {
            return;
        }

        try
        {
            task.GetAwaiter().GetResult();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, this);
            outcome = false;
        }

        worker = null;
        if (outcome is null && !handler.SupportsSaveThreading())
        {
            handler.Save(requestedSave, allData);
        }
        else if (outcome is { } wasSuccessful)
        {
            OnFinishSaveRequest(wasSuccessful);
        }
    }

    // In turn, so that an older save never lands on top of a newer one.
    protected override void OnFrame()
    {
        if (saveThreadComplete && Get<SaveSystem>()?.saveOperation == this)
        {
            Finish();
        }
    }

    private static string Escape(string text) => text.Replace(SaveSystem.mainDataDivider, SaveSystem.mainDataDivider_Replacement);

    private static MainData Fill(MainData mainData)
    {
        SettingsManager settings = KickStarter.settingsManager;
        mainData = KickStarter.stateHandler.SaveMainData(mainData);
        mainData.activeInputsData = ActiveInput.CreateSaveData(settings.activeInputs);
        mainData.currentPlayerID = KickStarter.player?.ID ?? settings.GetEmptyPlayerID();
        mainData = KickStarter.runtimeInventory.SaveMainData(mainData);
        mainData = KickStarter.runtimeVariables.SaveMainData(mainData);
        mainData = KickStarter.playerMenus.SaveMainData(mainData);
        mainData = KickStarter.runtimeLanguages.SaveMainData(mainData);
        return KickStarter.sceneChanger.SaveMainData(mainData);
    }
}
