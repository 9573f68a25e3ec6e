/*
 * Answers one yes-or-no question about saves or profiles, picked by saveCheck. The meaning of
 * intValue changes with the question: a count to compare with, a slot or an ID, while some
 * questions do not use it. Slots of a profile list are first converted by ProfileExistsInSlot.
 */
namespace OV;

/// <summary>Branches on the saves and profiles that exist, or on whether saving is possible.</summary>
public class ActionSaveCheck : ActionCheck
{
    public SaveCheck saveCheck;

    /// <summary>The count to compare with, or the slot or ID that is asked about.</summary>
    public int intValue;
    public int checkParameterID = -1;
    public IntCondition intCondition;
    /// <summary>
    /// Affects only the count of saved games.
    /// </summary>
    public bool includeAutoSaves;
    public bool checkByElementIndex;
    public string menuName = "";
    public string elementName = "";
    public int profileVarID;

    public override ActionCategory Category => ActionCategory.Save;

    public override string Title => "Check";

    public override string Description => "Checks the saved games and profiles, or whether saving is possible.";

    /// <summary>
    /// Leaves checkByElementIndex at false, so for a profile check the value is an ID and no menu
    /// is needed.
    /// </summary>
    public static ActionSaveCheck CreateNew(SaveCheck saveCheck, int value = 0, IntCondition condition = IntCondition.EqualTo) =>
        new() { saveCheck = saveCheck, intValue = value, intCondition = condition };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        intValue = AssignInteger(parameters, checkParameterID, intValue);

    /// <summary>
    /// For counts, the number found is the left operand and intValue the right: three profiles and
    /// a value of 3 satisfy EqualTo. IsSlotEmpty passes intValue as both slot and ID, and the last
    /// argument says which one applies. A profile name whose variable is missing gives a warning
    /// and false.
    /// </summary>
    public override bool CheckCondition() => saveCheck switch
    {
        SaveCheck.NumberOfSaveGames => intCondition.Holds(KickStarter.saveSystem.GetNumSaves(includeAutoSaves), intValue),
        SaveCheck.NumberOfProfiles => intCondition.Holds(Options.GetNumProfiles(), intValue),
        SaveCheck.IsSavingPossible => !PlayerMenus.IsSavingLocked(this, false),
        SaveCheck.IsSlotEmpty => !SaveSystem.DoesSaveExist(intValue, intValue, !checkByElementIndex),
        SaveCheck.DoesProfileExist => checkByElementIndex ? ProfileExistsInSlot() : Options.DoesProfileIDExist(intValue),
        SaveCheck.DoesProfileNameExist =>
            SlotLookup.Variable(this, profileVarID, "check for profile name") is { } name
            && Options.DoesProfileExist(name.textVal),
        _ => false,
    };

    /// <summary>
    /// A negative slot counts as 0, and the list's offset is added: slot 2 with an offset of 3 asks
    /// about position 5. A list with a fixed profile gives false after a warning.
    /// </summary>
    private bool ProfileExistsInSlot() =>
        new SlotLookup(this, menuName, elementName).ProfileSlot(Math.Max(intValue, 0), "ProfilesList") is { } slot
        && Options.DoesProfileExist(slot.Index, slot.IncludeActive);
}

/// <summary>What is asked about saves and profiles.</summary>
public enum SaveCheck
{
    NumberOfSaveGames,
    NumberOfProfiles,
    IsSavingPossible,
    IsSlotEmpty,
    DoesProfileExist,
    DoesProfileNameExist,
}
