/*
 * Takes over global variables from the slots in foundImportFiles. ImportGame picks a slot,
 * ImportSaveGame remembers it as the pending request and loads its text, and ReceiveDataToImport
 * accepts the text only if it matches that request. Of the data extracted, only the variables are
 * assigned, and the import events report how it went. The static methods work on the current save
 * system.
 */
namespace OV;

public partial class SaveSystem
{
    /// <summary>
    /// The slot whose text is awaited, or null. It is set before the text is loaded and cleared on
    /// receipt, so a second delivery for the same slot is ignored.
    /// </summary>
    private SaveFile? requestedImport;

    /// <summary>The slots of another game, whose global variables can be taken over.</summary>
    public List<SaveFile> foundImportFiles { get; } = [];

    public static int GetNumImportSlots() => Current?.foundImportFiles.Count ?? 0;

    public static bool DoesImportExist(int saveID) => Pick(Current?.foundImportFiles, 0, saveID, true) is not null;

    public static string GetImportSlotLabel(int elementSlot, int saveID, bool useSaveID) =>
        LabelIn(Current?.foundImportFiles, elementSlot, saveID, useSaveID);

    public static Texture2D? GetImportSlotScreenshot(int elementSlot, int saveID, bool useSaveID) =>
        Pick(Current?.foundImportFiles, elementSlot, saveID, useSaveID)?.screenShot;

    public static void ImportGame(int elementSlot, int saveID, bool useSaveID)
    {
        // The pattern turns away both a missing slot and one with a negative ID, and nothing
        // happens then.
        if (Pick(Current?.foundImportFiles, elementSlot, saveID, useSaveID) is { saveID: >= 0 } slot)
        {
            Current?.ImportSaveGame(slot.saveID);
        }
    }

    /// <summary>Whether a Boolean global variable is true in a slot's text.</summary>
    public static bool DoImportCheck(string? fileData, int boolID) =>
        ExtractMainData(fileData) is { } data
        && VariablesText.Records(data.mainData.runtimeVariablesData)
            .Any(parts => ValueText.ToInt(parts[0]) == boolID && ValueText.ToInt(parts[1]) == 1);

    /// <summary>The store holds only this game's saves, so nothing is ever found.</summary>
    public void GatherImportFiles(string projectName, string filePrefix, int boolID) =>
        OVDebug.LogWarning("Cannot import save files unless running on Windows, Mac or Linux standalone platforms.");

    public void ImportSaveGame(int saveID)
    {
        if (Pick(foundImportFiles, 0, saveID, true) is { } slot)
        {
            requestedImport = new SaveFile(slot);
            ReceiveDataToImport(slot, SaveFileHandler.Load(slot, true));
        }
    }

    public void ReceiveDataToImport(SaveFile saveFile, string? text)
    {
        // With no request pending the comparison gives null, which is not true either, so unasked
        // text is dropped without an event.
        if (requestedImport?.IsSameSlot(saveFile) != true)
        {
            return;
        }

        requestedImport = null;
        if (ExtractMainData(text) is not { } data)
        {
            KickStarter.eventManager?.Call_OnImport(FileAccessState.Fail);
            return;
        }

        // Raised only once the text has proved readable, so listeners get either Fail alone or
        // Before followed by After.
        KickStarter.eventManager?.Call_OnImport(FileAccessState.Before);
        // Stopped before the variables change, since a running list would otherwise carry on with
        // the imported values.
        KillActionLists();
        AssignVariables(data.mainData.runtimeVariablesData);
        KickStarter.eventManager?.Call_OnImport(FileAccessState.After);
    }
}
