namespace OV;

/// <summary>A place where the options of each profile are kept.</summary>
public interface iOptionsFileHandler
{
    void SaveOptions(int profileID, string dataString, bool showLog);

    /// <summary>Empty for a profile that is not stored.</summary>
    string LoadOptions(int profileID, bool showLog);

    void DeleteOptions(int profileID);

    int GetActiveProfile();

    void SetActiveProfile(int profileID);

    bool DoesProfileExist(int profileID);
}
