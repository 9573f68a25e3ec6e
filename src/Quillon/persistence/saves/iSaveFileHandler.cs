namespace OV;

/// <summary>A place where save slots are kept.</summary>
public interface iSaveFileHandler
{
    string GetDefaultSaveLabel(int saveID);

    void DeleteAll(int profileID);

    /// <summary>Whether the slot was removed.</summary>
    bool Delete(SaveFile saveFile);

    /// <summary>Whether <see cref="Save"/> may be called on a worker thread.</summary>
    bool SupportsSaveThreading();

    /// <summary>Stores a slot's text, and reports to <see cref="SaveSystem.OnFinishSaveRequest"/>.</summary>
    void Save(SaveFile saveFile, string dataToSave);

    string Load(SaveFile saveFile, bool doLog);

    List<SaveFile> GatherSaveFiles(int profileID);

    SaveFile? GetSaveFile(int saveID, int profileID);

    List<SaveFile>? GatherImportFiles(int profileID, int boolID, string separateProductName, string separateFilePrefix);

    void SaveScreenshot(SaveFile saveFile);
}
