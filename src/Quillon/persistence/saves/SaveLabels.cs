/*
 * Supplies the default words for save, import and autosave labels, with a translation ID for each.
 * Word and ID are looked up with the same index, so the two switches must stay in step.
 */
namespace OV;

/// <summary>The words from which save slots get their default labels.</summary>
public class SaveLabels : ITranslatable
{
    public const int SaveIndex = 0;
    public const int ImportIndex = 1;
    public const int AutosaveIndex = 2;

    public string defaultSaveLabel = "Save";
    public int saveLabelID = -1;
    public string defaultImportLabel = "Import";
    public int importLabelID = -1;
    public string defaultAutosaveLabel = "Autosave";
    public int autosaveLabelID = -1;

    /// <summary>
    /// An index without a case of its own, such as 7, gets the save label, just as SaveIndex does.
    /// </summary>
    public string GetTranslatableString(int index) => index switch
    {
        ImportIndex => defaultImportLabel,
        AutosaveIndex => defaultAutosaveLabel,
        _ => defaultSaveLabel,
    };

    public int GetTranslationID(int index) => index switch
    {
        ImportIndex => importLabelID,
        AutosaveIndex => autosaveLabelID,
        _ => saveLabelID,
    };
}
