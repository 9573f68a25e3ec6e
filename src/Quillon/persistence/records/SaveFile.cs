namespace OV;

/// <summary>The stage of a save or load that is being announced.</summary>
public enum FileAccessState
{
    Before,
    After,
    Fail,
}

/// <summary>Describes one save slot.</summary>
public class SaveFile
{
    private const int OrderingBase = 200_000_000;

    public int saveID;
    public int profileID;
    public string label;
    public Texture2D? screenShot;

    /// <summary>The label that the slot was made with: the handler's, with the time of its latest save.</summary>
    public readonly string defaultLabel;

    /// <summary>Where the handler keeps the slot's text.</summary>
    public string fileName;

    public string screenshotFilename;

    /// <summary>Only for ordering: the newer the save, the lower. 0 without a time stamp.</summary>
    public int updatedTime;

    public SaveFile(
        int saveID,
        int profileID,
        string label,
        string fileName,
        Texture2D? screenShot,
        string screenshotFilename,
        int updatedTime = 0)
    {
        this.saveID = saveID;
        this.profileID = profileID;
        this.label = label;
        defaultLabel = label;
        this.fileName = fileName;
        this.screenShot = screenShot;
        this.screenshotFilename = screenshotFilename;
        this.updatedTime = updatedTime == 0 ? 0 : OrderingBase - updatedTime;
    }

    public SaveFile(SaveFile other)
        : this(other.saveID, other.profileID, other.label, other.fileName, other.screenShot, other.screenshotFilename) =>
        (defaultLabel, updatedTime) = (other.defaultLabel, other.updatedTime);

    public bool IsAutoSave => saveID == 0;

    public bool IsSameSlot(SaveFile other) => saveID == other.saveID && profileID == other.profileID;

    public void SetLabel(string label) => this.label = AdvGame.PrepareStringForLoading(label);

    public string GetSafeLabel() => AdvGame.PrepareStringForSaving(label);
}
