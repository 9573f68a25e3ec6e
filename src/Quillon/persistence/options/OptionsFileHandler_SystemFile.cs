/*
 * Stores options text in one file per profile, and the active profile's number in another. Every
 * path comes from PathOf, and reads, writes and deletions run inside Try, which turns a failed
 * access into a warning. The settings manager must exist before any call, because its save prefix
 * begins each file name.
 */
using System.Text;

namespace OV;

/// <summary>Keeps each profile's options in a file of its own in the data folder.</summary>
public class OptionsFileHandler_SystemFile : iOptionsFileHandler
{
    private static string ActiveProfilePath => PathOf("_ActiveProfileData");

    public void SaveOptions(int profileID, string dataString, bool showLog)
    {
        if (Write(PathOf(profileID), dataString) && showLog)
        {
            OVDebug.Log("File written: " + PathOf(profileID));
        }
    }

    public string LoadOptions(int profileID, bool showLog)
    {
        string text = Read(PathOf(profileID));
        if (showLog && text != "")
        {
            OVDebug.Log("File read: " + PathOf(profileID));
        }

        return text;
    }

    public void DeleteOptions(int profileID) => Try(() => File.Delete(PathOf(profileID)));

    public int GetActiveProfile() => ValueText.ToInt(Read(ActiveProfilePath));

    public void SetActiveProfile(int profileID) => Write(ActiveProfilePath, ValueText.Of(profileID));

    public bool DoesProfileExist(int profileID) => File.Exists(PathOf(profileID));

    private static string PathOf(int profileID) => PathOf("_ProfileData_" + ValueText.Of(profileID));

    /// <summary>
    /// The prefix "Demo" and profile 2 give "Demo_ProfileData_2" plus the extension of the current
    /// format. Changing the prefix or the format therefore makes earlier files unfindable.
    /// </summary>
    private static string PathOf(string suffix) => Path.Combine(
        SaveSystem.PersistentDataPath,
        KickStarter.settingsManager.SavePrefix + suffix + SaveSystem.OptionsFileFormatHandler.GetSaveExtension());

    private static bool Write(string path, string text) => Try(() => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// A missing file and a failed read both give "", which Options answers with defaults.
    /// </summary>
    private static string Read(string path)
    {
        string text = "";
        Try(() => text = File.Exists(path) ? File.ReadAllText(path) : "");
        return text;
    }

    /// <summary>
    /// Catches only input/output and permission failures; a programming error still surfaces.
    /// </summary>
    private static bool Try(System.Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            OVDebug.LogWarning("Could not access an options file. Exception: " + failure.Message);
            return false;
        }
    }
}
