/*
 * Deletes or renames the save that the inherited selection fields point to. Renaming first needs a
 * label from a global variable; deleting does not. Both then get a number from ChosenNumber, and
 * treat it as a list slot or as a save ID according to SelectsBySlot. A missing variable stops the
 * action after a warning.
 */
namespace OV;

/// <summary>Deletes or renames one save.</summary>
public class ActionManageSaves : ActionOnSaveSlot
{
    public ManageSaveType manageSaveType;

    private const int AutosaveID = 0;

    public override string Title => "Manage saves";

    public override string Description => "Deletes or renames a saved game.";

    public static ActionManageSaves CreateNew_DeleteSave(int saveID) =>
        new() { selectSaveType = SelectSaveType.SetSaveID, saveIndex = saveID };

    public override float Run()
    {
        if (manageSaveType == ManageSaveType.DeleteSave)
        {
            Delete();
        }
        else if (SlotLookup.Variable(this, varID, manageSaveType) is { } label)
        {
            Rename(label.textVal);
        }

        return 0;
    }

    private void Delete()
    {
        if (ChosenNumber() is not { } number)
        {
            return;
        }

        if (SelectsBySlot)
        {
            KickStarter.saveSystem.DeleteSave(ListSlot(number), -1, false);
        }
        else
        {
            // For the autosave the chosen number is ignored and the fixed ID is used.
            SaveSystem.DeleteSave(selectSaveType == SelectSaveType.Autosave ? AutosaveID : number);
        }
    }

    private void Rename(string label)
    {
        if (ChosenNumber() is not { } number)
        {
            return;
        }

        if (SelectsBySlot)
        {
            KickStarter.saveSystem.RenameSave(label, ListSlot(number));
        }
        else if (selectSaveType == SelectSaveType.SetSaveID)
        {
            // Only an explicit ID gets here. The autosave falls through to the warning and keeps
            // its label.
            KickStarter.saveSystem.RenameSaveByID(label, number);
        }
        else
        {
            LogWarning("The Autosave file cannot be renamed.");
        }
    }

    /// <summary>
    /// An entered number below 0 counts as 0. The result is null only when the slot should come
    /// from a variable that does not exist.
    /// </summary>
    private int? ChosenNumber() => ChosenNumber(Math.Max(saveIndex, 0), "rename save");

    /// <summary>
    /// Adds the list's offset to the slot, so slot 1 with an offset of 4 gives 5. If the list
    /// cannot be found, a warning is logged and the slot is used unchanged.
    /// </summary>
    private int ListSlot(int slot) => new SlotLookup(this, menuName, elementName)
        .SaveSlot(slot, "No SavesList element referenced when trying to find save slot ", "SavesList");
}

/// <summary>What is done to a save.</summary>
public enum ManageSaveType
{
    DeleteSave,
    RenameSave,
}
