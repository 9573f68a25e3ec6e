/*
 * Chooses the handlers that store and encode saves, builds slot names and holds the save data in
 * memory. Each handler property yields its override if one was assigned and a default otherwise,
 * and the overrides are dropped when the runtime stops. While enabled, the component listens for
 * added sub-scenes and for the store's reload, and it finishes pending saves on that reload as
 * well as on quitting.
 */
namespace OV;

/// <summary>Saves and loads the game, lists the save slots and keeps the records of the player characters.</summary>
public partial class SaveSystem : Component
{
    /// <summary>Slots are listed from ID 0, the autosave, up to one below this.</summary>
    public const int SlotCount = 50;

    private const int AutosaveID = 0;
    private const int NoSave = -1;

    private static iSaveFileHandler? saveFileHandlerOverride;
    private static iFileFormatHandler? fileFormatHandlerOverride;
    private static iFileFormatHandler? optionsFileFormatHandlerOverride;

    private SaveData saveData = new();

    /// <summary>
    /// Static fields can outlive a run, so without this a handler set in one run would still serve
    /// the next.
    /// </summary>
    static SaveSystem() => Runtime.Stopped += () =>
        (saveFileHandlerOverride, fileFormatHandlerOverride, optionsFileFormatHandlerOverride) = (null, null, null);

    public static iSaveFileHandler SaveFileHandler
    {
        get => saveFileHandlerOverride ?? new SaveFileHandler_KeyValue();
        set => saveFileHandlerOverride = value;
    }

    public static iFileFormatHandler FileFormatHandler
    {
        get => fileFormatHandlerOverride ?? new FileFormatHandler_Json();
        set => fileFormatHandlerOverride = value;
    }

    public static iFileFormatHandler OptionsFileFormatHandler
    {
        // Falls back to FileFormatHandler with its override included, so setting that one alone
        // changes the options format too.
        get => optionsFileFormatHandlerOverride ?? FileFormatHandler;
        set => optionsFileFormatHandlerOverride = value;
    }

    public static string PersistentDataPath => App.DataPath;

    private static SaveSystem? Current => KickStarter.saveSystem;

    private static SettingsManager Settings => KickStarter.settingsManager;

    /// <summary>What follows the save prefix in a slot's name. Profile -1 is the active one.</summary>
    public static string GenerateSaveSuffix(int saveID, int profileID = -1) =>
        KickStarter.settingsManager is { useProfiles: true }
        ? $"_{ValueText.Of(saveID)}_{ValueText.Of(profileID == -1 ? Options.GetActiveProfileID() : profileID)}"
        : $"_{ValueText.Of(saveID)}";

    public SaveData GetMainData() => saveData;

    /// <summary>
    /// Puts a new object in place, so a reference taken earlier from GetMainData still shows the
    /// old data.
    /// </summary>
    public void ClearAllData() => saveData = new SaveData();

    protected override void OnEnabled()
    {
        EventManager.OnAddSubScene += OnAddSubScene;
        ConsoleSupport.OnSceneReloading += FinishPendingSaves;
    }

    protected override void OnDisabled()
    {
        EventManager.OnAddSubScene -= OnAddSubScene;
        ConsoleSupport.OnSceneReloading -= FinishPendingSaves;
    }

    protected override void OnQuitting() => FinishPendingSaves();
}
