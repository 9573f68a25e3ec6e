namespace OV;

/// <summary>An action on one save, chosen by ID or by its slot in a list on screen.</summary>
public abstract class ActionOnSaveSlot : Action
{
    public SelectSaveType selectSaveType;

    /// <summary>A slot or, with <see cref="SelectSaveType.SetSaveID"/>, the ID of a save.</summary>
    public int saveIndex;
    public int saveIndexParameterID = -1;

    /// <summary>The global variable that holds the slot.</summary>
    public int slotVarID;

    /// <summary>The global variable that holds the label.</summary>
    public int varID;
    public string menuName = "";
    public string elementName = "";

    public override ActionCategory Category => ActionCategory.Save;

    protected bool SelectsBySlot => selectSaveType is SelectSaveType.SetSlotIndex or SelectSaveType.SlotIndexFromVariable;

    public override void AssignValues(List<ActionParameter>? parameters) =>
        saveIndex = AssignInteger(parameters, saveIndexParameterID, saveIndex);

    /// <summary>The entered number or the variable's; none, with a warning, when that variable does not exist.</summary>
    protected int? ChosenNumber(int entered, string purpose) =>
        selectSaveType == SelectSaveType.SlotIndexFromVariable
            ? SlotLookup.Variable(this, slotVarID, purpose)?.IntegerValue
            : entered;
}

/// <summary>How a save is chosen.</summary>
public enum SelectSaveType
{
    Autosave,
    SetSlotIndex,
    SlotIndexFromVariable,
    SetSaveID,
}
