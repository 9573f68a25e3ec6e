/*
 * Announces the progress of saving, loading and importing, along with profile switches and game
 * restarts. For the three file operations the caller reports a stage, and a switch maps it to the
 * event for before, after or failure. No stage is remembered, so reporting them in a sensible
 * order is up to the caller.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_SaveID(int saveID);
    public delegate void Delegate_SaveFile(SaveFile saveFile);
    public delegate void Delegate_OnSwitchProfile(int profileID);

    public static event Delegate_SaveID? OnBeforeSaving;
    public static event Delegate_SaveFile? OnFinishSaving;
    public static event Delegate_SaveID? OnFailSaving;
    public static event Delegate_SaveFile? OnBeforeLoading;
    public static event Delegate_Generic? OnFinishLoading;
    public static event Delegate_SaveID? OnFailLoading;
    public static event Delegate_Generic? OnBeforeImporting;
    public static event Delegate_Generic? OnFinishImporting;
    public static event Delegate_Generic? OnFailImporting;
    public static event Delegate_OnSwitchProfile? OnSwitchProfile;
    public static event Delegate_Generic? OnRestartGame;

    /// <summary>
    /// Only the After stage needs saveFile, and without it that stage is silently skipped. The
    /// Before and Fail events carry just the ID, so a file passed with them is ignored.
    /// </summary>
    public void Call_OnSave(FileAccessState fileAccessState, int saveID, SaveFile? saveFile = null)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                OnBeforeSaving?.Invoke(saveID);
                break;
            case FileAccessState.After when saveFile != null:
                OnFinishSaving?.Invoke(saveFile);
                break;
            case FileAccessState.Fail:
                OnFailSaving?.Invoke(saveID);
                break;
        }
    }

    /// <summary>
    /// The requirement is the reverse of saving: Before needs the file and raises nothing without
    /// it, whereas After fires with no arguments. Handlers of the finish event therefore cannot
    /// learn from it which save was loaded.
    /// </summary>
    public void Call_OnLoad(FileAccessState fileAccessState, int saveID, SaveFile? saveFile = null)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before when saveFile != null:
                OnBeforeLoading?.Invoke(saveFile);
                break;
            case FileAccessState.After:
                OnFinishLoading?.Invoke();
                break;
            case FileAccessState.Fail:
                OnFailLoading?.Invoke(saveID);
                break;
        }
    }

    public void Call_OnImport(FileAccessState fileAccessState)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                OnBeforeImporting?.Invoke();
                break;
            case FileAccessState.After:
                OnFinishImporting?.Invoke();
                break;
            case FileAccessState.Fail:
                OnFailImporting?.Invoke();
                break;
        }
    }

    public void Call_OnSwitchProfile(int profileID) => OnSwitchProfile?.Invoke(profileID);

    public void Call_OnRestartGame() => OnRestartGame?.Invoke();
}
