namespace OV;

/// <summary>Keeps each profile's options as one pair of the store.</summary>
public class OptionsFileHandler_KeyValue : iOptionsFileHandler
{
    private const string ActiveProfileKey = "OV_ActiveProfile";

    private static ConsoleSupport Store => ConsoleSupport.Instance;

    public void SaveOptions(int profileID, string dataString, bool showLog)
    {
        string key = KeyOf(profileID);
        Log.Info("OptionsSaveData " + key);
        if (IsMadeWithoutStoredOptions())
        {
            return;
        }

        if (Store.SaveData(key, dataString) && showLog)
        {
            OVDebug.Log($"KeyValue key '{key}' saved");
        }
    }

    public string LoadOptions(int profileID, bool showLog)
    {
        string key = KeyOf(profileID);
        string text = Store.GetData(key);
        if (showLog && text != "")
        {
            OVDebug.Log($"KeyValue key '{key}' loaded");
        }

        return text;
    }

    public void DeleteOptions(int profileID) => Store.RemoveData(KeyOf(profileID));

    public int GetActiveProfile() => ValueText.ToInt(Store.GetData(ActiveProfileKey));

    public void SetActiveProfile(int profileID)
    {
        if (!IsMadeWithoutStoredOptions())
        {
            Store.SaveData(ActiveProfileKey, ValueText.Of(profileID));
        }
    }

    public bool DoesProfileExist(int profileID) => Store.HasData(KeyOf(profileID));

    // Options made while the store's file cannot be opened start from the defaults, not from the player's own: they must
    // not wait in the store to go over the file's at its next write, nor go over what a read just now brought back.
    private static bool IsMadeWithoutStoredOptions()
    {
        if (!Store.IsFileUnread)
        {
            return false;
        }

        Store.ReadAgainIfUnread();
        return true;
    }

    private static string KeyOf(int profileID)
    {
        string prefix = KickStarter.settingsManager?.SavePrefix is { Length: > 0 } name ? name.Replace(' ', '_') : "Profile";
        return $"OV_{prefix}_{ValueText.Of(profileID)}";
    }
}
