/*
 * Manages save profiles through Options and the save system, provided that profiles are enabled in
 * the settings. Run first obtains the label, and does nothing more if a needed one cannot be
 * found. Manage then creates a profile directly, or works out which existing profile is meant and
 * passes it on as an ID or as a slot in a list. ManageByID and ManageBySlot apply the same three
 * operations to those two kinds of number, which must not be mixed up.
 */
namespace OV;

/// <summary>Creates, deletes, renames or switches to a profile.</summary>
public class ActionManageProfiles : Action
{
    public ManageProfileType manageProfileType;

    /// <summary>How the profile is chosen, for renaming and switching too.</summary>
    public DeleteProfileType deleteProfileType;
    public int profileIndex;
    public int profileIndexParameterID = -1;

    /// <summary>The global variable that holds the label.</summary>
    public int varID;
    public bool useCustomLabel;
    public int slotVarID;
    public string menuName = "";
    public string elementName = "";

    public override ActionCategory Category => ActionCategory.Save;

    public override string Title => "Manage profiles";

    public override string Description => "Creates, deletes, renames or switches to a profile.";

    /// <summary>
    /// Renaming needs a label every time, creating only with useCustomLabel. Otherwise Run uses an
    /// empty string, and varID is not looked up.
    /// </summary>
    private bool NeedsLabel =>
        manageProfileType == ManageProfileType.RenameProfile
        || (manageProfileType == ManageProfileType.CreateProfile && useCustomLabel);

    public static ActionManageProfiles CreateNew(ManageProfileType manageProfileType, int profileID) =>
        new()
        {
            manageProfileType = manageProfileType,
            deleteProfileType = DeleteProfileType.SetProfileID,
            profileIndex = profileID,
        };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        profileIndex = AssignInteger(parameters, profileIndexParameterID, profileIndex);

    public override float Run()
    {
        if (KickStarter.settingsManager is not { useProfiles: true })
        {
            LogWarning("Save game profiles are not enabled - please set in Settings Manager to use this Action.");
        }
        else if ((NeedsLabel ? SlotLookup.Variable(this, varID, manageProfileType)?.textVal : "") is { } label)
        {
            Manage(label);
        }

        return 0;
    }

    private void Manage(string label)
    {
        // A new profile has no ID or slot to choose, so this returns before deleteProfileType is
        // looked at.
        if (manageProfileType == ManageProfileType.CreateProfile)
        {
            Options.CreateProfile(label);
            return;
        }

        switch (deleteProfileType)
        {
            // Switching to the profile that is already active fails this guard and matches no
            // other case, so nothing happens.
            case DeleteProfileType.ActiveProfile when manageProfileType != ManageProfileType.SwitchActiveProfile:
                ManageByID(Options.GetActiveProfileID(), label);
                break;
            case DeleteProfileType.SetProfileID:
                // Negative numbers count as 0, so -3 selects profile ID 0.
                ManageByID(Math.Max(profileIndex, 0), label);
                break;
            case DeleteProfileType.SetSlotIndex:
                ManageBySlot(Math.Max(profileIndex, 0), label);
                break;
            // If the variable does not exist, the lookup has already warned, the guard fails and
            // no profile is touched.
            case DeleteProfileType.SlotIndexFromVariable when SlotLookup.Variable(this, slotVarID, manageProfileType) is { } slot:
                ManageBySlot(slot.IntegerValue, label);
                break;
        }
    }

    private void ManageByID(int profileID, string label)
    {
        switch (manageProfileType)
        {
            case ManageProfileType.DeleteProfile:
                KickStarter.saveSystem.DeleteProfileID(profileID);
                break;
            case ManageProfileType.RenameProfile:
                Options.RenameProfileID(label, profileID);
                break;
            // Only SwitchActiveProfile gets here, since Manage deals with CreateProfile before it
            // chooses a profile.
            default:
                Options.SwitchProfileID(profileID);
                break;
        }
    }

    private void ManageBySlot(int shownSlot, string label)
    {
        // The slot seen on screen becomes a position among all profiles: slot 2 in a list with an
        // offset of 5 gives Index 7. IncludeActive says whether the active profile is counted in
        // that position, so the two must be passed on together. The result is null for a list with
        // a fixed profile, after a warning.
        if (new SlotLookup(this, menuName, elementName).ProfileSlot(shownSlot, "ProfilesLst") is not { } slot)
        {
            return;
        }

        switch (manageProfileType)
        {
            case ManageProfileType.DeleteProfile:
                KickStarter.saveSystem.DeleteProfile(slot.Index, slot.IncludeActive);
                break;
            case ManageProfileType.RenameProfile:
                Options.RenameProfile(label, slot.Index, slot.IncludeActive);
                break;
            default:
                Options.SwitchProfile(slot.Index, slot.IncludeActive);
                break;
        }
    }
}

/// <summary>What is done with a profile.</summary>
public enum ManageProfileType
{
    CreateProfile,
    DeleteProfile,
    RenameProfile,
    SwitchActiveProfile,
}

/// <summary>How a profile is chosen.</summary>
public enum DeleteProfileType
{
    ActiveProfile,
    SetSlotIndex,
    SlotIndexFromVariable,
    SetProfileID,
}
