/*
 * Holds the list of save slots for the active profile and answers menus that ask by slot index or
 * by save ID. Pick and IDOf turn either form into a slot or an ID. GatherSaveFiles rebuilds the
 * list from the file handler and puts the labels from the options over it. Renaming and deleting
 * gather again, then write the labels back with StoreLabels, so the list and the options stay in
 * step. Deleting a profile removes its files before its preferences.
 */
namespace OV;

public partial class SaveSystem
{
    /// <summary>The slots of the active profile, as last gathered.</summary>
    public List<SaveFile> foundSaveFiles { get; private set; } = [];

    public static string SaveLabel => Translated(SaveLabels.SaveIndex);

    public static string ImportLabel => Translated(SaveLabels.ImportIndex);

    public static string AutosaveLabel => Translated(SaveLabels.AutosaveIndex);

    public static int GetNumSlots() => Current?.foundSaveFiles.Count ?? 0;

    public static bool DoesSaveExist(int saveID) => DoesSaveExist(0, saveID, true);

    /// <summary>
    /// Without a save system the list is null and the answer is false.
    /// </summary>
    public static bool DoesSaveExist(int elementSlot, int saveID, bool useSaveID) =>
        Pick(Current?.foundSaveFiles, elementSlot, saveID, useSaveID) is not null;

    public static string GetSaveSlotLabel(int elementSlot, int saveID, bool useSaveID) =>
        LabelIn(Current?.foundSaveFiles, elementSlot, saveID, useSaveID);

    public static Texture2D? GetSaveSlotScreenshot(int elementSlot, int saveID, bool useSaveID) =>
        Pick(Current?.foundSaveFiles, elementSlot, saveID, useSaveID)?.screenShot;

    public static void DeleteSave(int saveID) => Current?.DeleteSave(0, saveID, true);

    public int GetNumSaves(bool includeAutoSaves = true) => foundSaveFiles.Count(slot => includeAutoSaves || !slot.IsAutoSave);

    public SaveFile? GetSaveFile(int saveID) => Pick(foundSaveFiles, 0, saveID, true);

    public void GatherSaveFiles()
    {
        List<SaveFile> slots = SaveFileHandler.GatherSaveFiles(Options.GetActiveProfileID());
        // With ordering on, the oldest save comes first. The order decides which save a slot index
        // means, so an index should not be kept across a gathering.
        foundSaveFiles = Settings is { orderSavesByUpdateTime: true } ? [.. slots.OrderBy(slot => slot.updatedTime)] : slots;
        UpdateSaveFileLabels();
    }

    /// <summary>Gives the slots the labels that the options hold for them.</summary>
    public void UpdateSaveFileLabels()
    {
        // A record holds a save ID and a label. Labels whose ID has no slot in the list are passed
        // over by Relabel.
        foreach (string[] parts in VariablesText.Records(Options.optionsData?.saveFileNames ?? ""))
        {
            Relabel(ValueText.ToInt(parts[0]), parts[1]);
        }
    }

    public void RenameSave(string? newLabel, int saveIndex) => Rename(newLabel, saveIndex, NoSave, false);

    public void RenameSaveByID(string? newLabel, int saveID) => Rename(newLabel, 0, saveID, true);

    public void DeleteSave(int elementSlot, int saveID, bool useSaveID)
    {
        // An index that names no slot ends here. An ID goes on even when it is not listed, so that
        // the last save ID and the labels are still brought up to date.
        if (!useSaveID && Pick(foundSaveFiles, elementSlot, saveID, false) is null)
        {
            return;
        }

        // The index becomes an ID before the list is gathered again, since the same index may then
        // mean another slot.
        saveID = IDOf(elementSlot, saveID, useSaveID);
        // If the file cannot be deleted, the list, the labels and the last save ID stay as they
        // are.
        if (GetSaveFile(saveID) is { } slot && !SaveFileHandler.Delete(slot))
        {
            OVDebug.LogWarning($"Could not delete the save with ID {saveID}.");
            return;
        }

        GatherSaveFiles();
        if (Options.optionsData is { } options && options.lastSaveID == saveID)
        {
            options.lastSaveID = NoSave;
        }

        // Also so that the next save under this ID does not inherit the label.
        StoreLabels();
        KickStarter.playerMenus?.RecalculateAll();
    }

    public void DeleteProfile(int profileIndex = Options.ActiveProfile, bool includeActive = true)
    {
        if (!Settings.useProfiles)
        {
            return;
        }

        int profileID = Options.ResolveProfileIndex(profileIndex, includeActive);
        if (profileID == -1)
        {
            OVDebug.LogWarning($"Invalid profile index: {profileIndex} - nothing to delete!");
            return;
        }

        DeleteProfileID(profileID);
    }

    public void DeleteProfileID(int profileID)
    {
        // ActiveProfile is a marker and not a real ID, so it is resolved before negative IDs are
        // turned away.
        profileID = profileID == Options.ActiveProfile ? Options.GetActiveProfileID() : profileID;
        if (!Settings.useProfiles || profileID < 0)
        {
            return;
        }

        if (!Options.DoesProfileIDExist(profileID))
        {
            OVDebug.LogWarning($"Cannot delete profile ID {profileID} as it does not exist!");
            return;
        }

        // Read before the preferences are deleted, because that can change which profile is
        // active.
        bool wasActive = profileID == Options.GetActiveProfileID();
        SaveFileHandler.DeleteAll(profileID);
        Options.DeleteProfilePrefs(profileID);
        // The list covers the active profile, so deleting another one leaves it valid.
        if (wasActive)
        {
            GatherSaveFiles();
        }

        KickStarter.playerMenus?.RecalculateAll();
        // Looks again instead of assuming success, so the message appears only once the profile is
        // really gone.
        if (!Options.DoesProfileIDExist(profileID))
        {
            OVDebug.Log($"Profile ID {profileID} deleted.");
        }
    }

    /// <summary>
    /// Without the runtime languages the text comes from a new SaveLabels with its default values.
    /// </summary>
    private static string Translated(int index) => KickStarter.runtimeLanguages is { } languages
        ? languages.GetTranslatableText(Settings.saveLabels, index)
        : new SaveLabels().GetTranslatableString(index);

    /// <summary>
    /// An index outside the list, negative ones included, gives null and does not throw, as does an
    /// ID that is not found.
    /// </summary>
    private static SaveFile? Pick(List<SaveFile>? slots, int elementSlot, int saveID, bool useSaveID) =>
        useSaveID ? slots?.Find(slot => slot.saveID == saveID) : slots?.ElementAtOrDefault(elementSlot);

    /// <summary>
    /// A missing list gives the fixed text, while an empty slot in an existing list gives an empty
    /// label.
    /// </summary>
    private static string LabelIn(List<SaveFile>? slots, int elementSlot, int saveID, bool useSaveID) =>
        slots is null ? "Save game file" : Pick(slots, elementSlot, saveID, useSaveID)?.label ?? "";

    private int IDOf(int elementSlot, int saveID, bool useSaveID) =>
        useSaveID ? saveID : foundSaveFiles.ElementAtOrDefault(elementSlot)?.saveID ?? NoSave;

    private void Rename(string? newLabel, int elementSlot, int saveID, bool useSaveID)
    {
        if (string.IsNullOrEmpty(newLabel))
        {
            return;
        }

        // The index is applied to the freshly gathered list, not to the one from before the call.
        GatherSaveFiles();
        if (Pick(foundSaveFiles, elementSlot, saveID, useSaveID) is { } slot)
        {
            Relabel(slot.saveID, newLabel);
            StoreLabels();
        }
    }

    private void Relabel(int saveID, string label)
    {
        int index = foundSaveFiles.FindIndex(slot => slot.saveID == saveID);
        if (index >= 0)
        {
            // The entry is replaced by a relabelled copy, so a SaveFile that a caller fetched
            // earlier keeps its old label.
            var slot = new SaveFile(foundSaveFiles[index]);
            slot.SetLabel(IsDefaultLabel(saveID, label) ? slot.defaultLabel : label);
            foundSaveFiles[index] = slot;
        }
    }

    /// <summary>Whether a label is the slot's number, alone or with the time of some save.</summary>
    /// <remarks>Such a label stands for the slot's own, so that the time shown is that of its latest save. A label that was
    /// kept with its time still carries that of an earlier save.</remarks>
    private static bool IsDefaultLabel(int saveID, string label)
    {
        // If the name were Save 3, then Save 3 alone or followed by a bracketed time would count
        // as default. Save 3b would not, nor would Save 31 with a time, because a space and a
        // bracket must follow the name.
        string name = SaveFileHandler.GetDefaultSaveLabel(saveID);
        return label == name || (label.StartsWith(name + " (", StringComparison.Ordinal) && label.EndsWith(')'));
    }

    // Only given labels are kept: the slot makes its own again at every gathering.
    private void StoreLabels() => Options.UpdateSaveLabels([.. foundSaveFiles.Where(slot => slot.label != slot.defaultLabel)]);
}
