/*
 * Lists, creates, switches, renames and deletes the profiles that options are stored under. A
 * profile has a fixed ID from 0 to maxProfiles - 1, and ProfileIndexToID turns a position among
 * the stored ones into that ID. With profiles turned off, only ID 0 is used. Switching, and
 * deleting the active profile, end in Activate, which loads the options and then refreshes what
 * depends on them. The active profile is changed through the options in memory and SavePrefs,
 * while another is loaded, changed and saved by its ID.
 */
namespace OV;

// A profile's index is its position among the stored ones, in the order of their IDs.
public partial class Options
{
    public const int maxProfiles = 50;

    /// <summary>Stands for the active profile where one is renamed or deleted.</summary>
    public const int ActiveProfile = -2;

    /// <summary>
    /// Lies outside the range of IDs, so it can also serve as a filter value that matches no
    /// profile.
    /// </summary>
    private const int NoProfile = -1;

    private static bool UsesProfiles => KickStarter.settingsManager is { useProfiles: true };

    public static int GetActiveProfileID() => UsesProfiles ? OptionsFileHandler.GetActiveProfile() : 0;

    public static void SetActiveProfileID(int profileID) => OptionsFileHandler.SetActiveProfile(profileID);

    /// <summary>
    /// With profiles off, the answer is about profile 0 whatever ID is given.
    /// </summary>
    public static bool DoesProfileIDExist(int profileID) => OptionsFileHandler.DoesProfileExist(UsesProfiles ? profileID : 0);

    public static bool DoesProfileExist(int index, bool includeActive = true) =>
        ProfileIndexToID(index, includeActive) != NoProfile;

    public static bool DoesProfileExist(string? label) =>
        UsesProfiles && !string.IsNullOrEmpty(label) && StoredIDs().Any(id => GetProfileIDName(id) == label);

    /// <summary>
    /// Counts at least one, even before anything has been stored.
    /// </summary>
    public static int GetNumProfiles() => Math.Max(1, StoredIDs().Count());

    /// <summary>0 when all are taken.</summary>
    public static int FindFirstEmptyProfileID() => Enumerable.Range(0, maxProfiles).FirstOrDefault(id => !DoesProfileIDExist(id));

    /// <summary>-1 when there is no such profile.</summary>
    public static int ProfileIndexToID(int index, bool includeActive = true)
    {
        // With IDs 0, 2 and 5 stored and 2 active, index 1 gives 2. If the active one is left out,
        // 0 and 5 remain and index 1 gives 5.
        int skipped = includeActive ? NoProfile : GetActiveProfileID();
        return index < 0 ? NoProfile : StoredIDs().Where(id => id != skipped).Skip(index).FirstOrDefault(NoProfile);
    }

    /// <summary>Index -1 is the active profile.</summary>
    public static string GetProfileName(int index = -1, bool includeActive = true) =>
        UsesProfiles && index != -1 ? GetProfileIDName(ProfileIndexToID(index, includeActive)) : Loaded()?.label ?? "";

    public static string GetProfileIDName(int profileID)
    {
        // GetProfileName then reads the loaded options and does not call back here, as it only
        // does so when profiles are in use.
        if (!UsesProfiles)
        {
            return GetProfileName();
        }

        return DoesProfileIDExist(profileID) ? LoadPrefsFromID(profileID, false, false)?.label ?? "" : "";
    }

    public static bool SwitchProfile(int index, bool includeActive)
    {
        if (!UsesProfiles)
        {
            return false;
        }

        // Negative indices and those past the last profile end in the log message below.
        if (ProfileIndexToID(index, includeActive) is not NoProfile and int profileID)
        {
            return SwitchProfileID(profileID);
        }

        OVDebug.Log($"Profile switch failed - {index} doesn't exist");
        return false;
    }

    public static bool SwitchProfileID(int profileID)
    {
        if (!DoesProfileIDExist(profileID))
        {
            OVDebug.LogWarning($"Cannot switch to profile ID {profileID}, as it has not been created.");
            return false;
        }

        Activate(profileID);
        return true;
    }

    /// <summary>Makes a profile with the current options and switches to it. Gives its ID, or -1 when there is no room.</summary>
    public static int CreateProfile(string? label = "")
    {
        int profileID = FindFirstEmptyProfileID();
        // ID 0 can mean that slot 0 is free or that all are taken, and only this check tells the
        // two apart.
        if (DoesProfileIDExist(profileID))
        {
            OVDebug.LogWarning("Cannot create a profile, as there is no room for another.");
            return NoProfile;
        }

        // Starts from the options in memory, or from defaults when none are loaded, and files them
        // under the new ID.
        optionsData = new OptionsData(optionsData ?? GenerateDefaultOptionsData(profileID), profileID);
        if (!string.IsNullOrEmpty(label))
        {
            optionsData.label = label;
        }

        // Must come before SavePrefs, which is given no ID and writes the active profile.
        SetActiveProfileID(profileID);
        SavePrefs();
        KickStarter.saveSystem?.GatherSaveFiles();
        KickStarter.playerMenus?.RecalculateAll();
        return profileID;
    }

    public static void RenameProfile(string? newLabel, int profileIndex = ActiveProfile, bool includeActive = true)
    {
        if (!UsesProfiles || string.IsNullOrEmpty(newLabel))
        {
            return;
        }

        int profileID = ResolveProfileIndex(profileIndex, includeActive);
        if (profileID == NoProfile)
        {
            OVDebug.LogWarning($"Invalid profile index: {profileIndex} - nothing to rename!");
            return;
        }

        RenameProfileID(newLabel, profileID);
    }

    /// <summary>
    /// Leaves everything as it is when profiles are off or the new label is empty.
    /// </summary>
    public static void RenameProfileID(string? newLabel, int profileID)
    {
        if (!UsesProfiles || string.IsNullOrEmpty(newLabel))
        {
            return;
        }

        // The active profile is renamed in memory as well, since a later save of the loaded
        // options would otherwise bring the old label back.
        if (profileID == GetActiveProfileID())
        {
            Loaded()?.label = newLabel;
            SavePrefs();
        }
        else if (DoesProfileIDExist(profileID) && LoadPrefsFromID(profileID, false, false) is { } data)
        {
            data.label = newLabel;
            // Written straight to its own ID, so the active profile and its loaded options stay
            // untouched.
            SavePrefsToID(profileID, data, true);
        }
        else
        {
            OVDebug.LogWarning($"Cannot rename profile {profileID} as it does not exist!");
            return;
        }

        // Reached only after a rename, as a profile that does not exist returns above.
        KickStarter.playerMenus?.RecalculateAll();
    }

    /// <summary>When the active profile goes, the first that is left takes over, or else a new default one.</summary>
    public static void DeleteProfilePrefs(int profileID)
    {
        OptionsFileHandler.DeleteOptions(profileID);
        // Deleting an inactive profile needs no switch. The second test makes sure the active one
        // is really gone before another takes its place.
        if (profileID == GetActiveProfileID() && !DoesProfileIDExist(profileID))
        {
            // Takes the lowest stored ID: with 3 and 7 left, 3 becomes active. With none left the
            // default is 0, so that ID is activated.
            Activate(StoredIDs().FirstOrDefault());
        }
    }

    /// <summary>Adds the active profile to the status window.</summary>
    public static void DrawStatus()
    {
        if (UsesProfiles)
        {
            GuiLayout.Label($"Current profile ID: {GetActiveProfileID()}");
        }
    }

    /// <summary>
    /// ActiveProfile gives the active ID even if includeActive is false. Index -1 is no profile
    /// here, though GetProfileName takes it for the active one.
    /// </summary>
    internal static int ResolveProfileIndex(int index, bool includeActive) =>
        index == ActiveProfile ? GetActiveProfileID() : ProfileIndexToID(index, includeActive);

    /// <summary>
    /// Runs in ascending order, on which the meaning of an index rests. It is evaluated anew for
    /// each use, so it reflects profiles added or deleted in between.
    /// </summary>
    private static IEnumerable<int> StoredIDs() => Enumerable.Range(0, UsesProfiles ? maxProfiles : 1).Where(DoesProfileIDExist);

    private static void Activate(int profileID)
    {
        // The ID is set first because LoadPrefs is given none and reads the active profile. The
        // calls after it rely on the options being loaded, such as the voice language.
        SetActiveProfileID(profileID);
        LoadPrefs();
        OVDebug.Log($"Switched to profile {profileID}: '{optionsData?.label}'");

        // The new profile may speak another language.
        KickStarter.runtimeLanguages?.LoadLanguageAudio(GetVoiceLanguage());
        KickStarter.playerMenus?.RecalculateAll();
        KickStarter.runtimeVariables?.AssignOptionsLinkedVariables();
        // Raised last, when audio, menus and linked variables have been told of the new options. A
        // package load started above may still be running.
        KickStarter.eventManager?.Call_OnSwitchProfile(profileID);
    }
}
