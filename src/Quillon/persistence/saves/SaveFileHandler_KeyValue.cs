/*
 * Keeps saves in a key-value store, where a slot's key is a prefix plus a suffix made from its
 * save and profile IDs, and its time and picture use the same key with an ending added. Save
 * writes the text, then the time, and reports the outcome to the save system; SaveScreenshot
 * writes the picture on its own. Listing tries the slot numbers below SaveSystem.SlotCount and
 * builds a SaveFile for each text key that exists, without reading the text, which is left to
 * Load. Writes the store reports as failed, and pictures that cannot be decoded, end as logged
 * warnings.
 */
using System.Globalization;

namespace OV;

/// <summary>Keeps each save slot as up to three pairs of the store: its text, its time and its picture.</summary>
public class SaveFileHandler_KeyValue : iSaveFileHandler
{
    private const string screenshotKey = "_screenshot";
    private const string timestampKey = "_timestamp";
    private const string WriteFailure = "the save file could not be written";

    private static ConsoleSupport Store => ConsoleSupport.Instance;

    private static SettingsManager Settings => KickStarter.settingsManager;

    /// <summary>Time stamps count from local midnight of 1 January 2000.</summary>
    private static DateTime Epoch
    {
        get
        {
            // The offset is the one in force at that midnight, not today's, so daylight saving
            // does not move the starting point. In a zone two hours ahead of UTC the result is
            // 22:00 UTC on the day before. Save and GetSaveFile must both count from here, or
            // stored times would shift.
            var midnight = new DateTime(2000, 1, 1);
            return new DateTimeOffset(midnight, Clock.Calendar.LocalTimeZone.GetUtcOffset(midnight)).UtcDateTime;
        }
    }

    public string GetSaveFilename(int saveID, int profileID = -1) =>
        Settings.SavePrefix + SaveSystem.GenerateSaveSuffix(saveID, profileID);

    public string GetDefaultSaveLabel(int saveID) => saveID == 0 ? SaveSystem.AutosaveLabel : $"{SaveSystem.SaveLabel} {saveID}";

    public bool SupportsSaveThreading() => false;

    /// <summary>
    /// A slot exists only if its text does, so without the text this answers false and removes
    /// nothing.
    /// </summary>
    public bool Delete(SaveFile saveFile) => Store.HasData(saveFile.fileName) && Store.RemoveData(KeysOf(saveFile.fileName));

    /// <summary>
    /// Covers slots 0 to SlotCount - 1 of one profile with three keys each, all handed to the store
    /// in a single call.
    /// </summary>
    public void DeleteAll(int profileID) =>
        Store.RemoveData([.. Enumerable.Range(0, SaveSystem.SlotCount).SelectMany(id => KeysOf(GetSaveFilename(id, profileID)))]);

    public void Save(SaveFile saveFile, string dataToSave)
    {
        string key = GetSaveFilename(saveFile.saveID, saveFile.profileID);
        bool wasWritten = Store.TrySaveData(key, dataToSave);
        LogWrite(key, wasWritten);
        if (wasWritten)
        {
            // Fractions are cut off, so 90.7 seconds are stored as 90. The invariant culture keeps
            // the digits independent of the player's language.
            long seconds = (long)(Clock.Calendar.GetUtcNow().UtcDateTime - Epoch).TotalSeconds;
            // The text is already stored by now, so losing the time only brings a warning and the
            // save still counts as successful.
            if (!Store.SaveData(key + timestampKey, seconds.ToString(CultureInfo.InvariantCulture)))
            {
                WarnOfWrite(key + timestampKey, WriteFailure);
            }
        }

        // Called after a failed write too, so that the save system learns of either outcome.
        KickStarter.saveSystem?.OnFinishSaveRequest(saveFile, wasWritten);
    }

    public string Load(SaveFile saveFile, bool doLog)
    {
        string text = Store.GetData(saveFile.fileName);
        if (doLog && text != "")
        {
            OVDebug.Log("KeyValue key read: " + saveFile.fileName);
        }

        return text;
    }

    public void SaveScreenshot(SaveFile saveFile)
    {
        string key = GetSaveFilename(saveFile.saveID, saveFile.profileID) + screenshotKey;
        try
        {
            // A missing picture is thrown inside the try, so that it ends in the same warning as a
            // failed encoding.
            byte[] jpeg = saveFile.screenShot?.EncodeJpeg() ?? throw new InvalidOperationException("There is no picture.");
            LogWrite(key, Store.TrySaveData(key, Convert.ToBase64String(jpeg)));
        }
        catch (Exception failure)
        {
            WarnOfWrite(key, failure.Message);
        }
    }

    public SaveFile? GetSaveFile(int saveID, int profileID) => GetSaveFile(saveID, profileID, false, "");

    public List<SaveFile> GatherSaveFiles(int profileID) => Gather(profileID, false, "");

    /// <summary>
    /// Null means that the search was not possible, while an empty list means that no slot was
    /// found. Only the prefix goes into the keys.
    /// </summary>
    public List<SaveFile>? GatherImportFiles(int profileID, int boolID, string separateProductName, string separateFilePrefix) =>
        string.IsNullOrEmpty(separateProductName) || string.IsNullOrEmpty(separateFilePrefix)
            ? null
            : Gather(profileID, true, separateFilePrefix);

    public string GetTimeString(DateTime dateTime) =>
        Settings.saveTimeDisplay == SaveTimeDisplay.None ? "" : $" ({Format(dateTime)})";

    private static string Format(DateTime dateTime) => Settings.saveTimeDisplay switch
    {
        SaveTimeDisplay.CustomFormat => Format(dateTime, Settings.customSaveFormat),
        SaveTimeDisplay.TimeAndDate => $"{Format(dateTime, "d")} {Format(dateTime, "t")}",
        _ => Format(dateTime, "d"),
    };

    private static string Format(DateTime dateTime, string format)
    {
        try
        {
            // A custom format comes from the settings and may be invalid; the short date then
            // stands in for it, so a bad format cannot stop slots from being listed.
            return dateTime.ToString(format, App.Language);
        }
        catch (FormatException)
        {
            OVDebug.LogWarning($"'{format}' is not a format for dates.");
            return dateTime.ToString("d", App.Language);
        }
    }

    /// <summary>
    /// A key kind added to a slot must be added here as well, because both ways of deleting take
    /// their keys from this list.
    /// </summary>
    private static string[] KeysOf(string slotKey) => [slotKey, slotKey + timestampKey, slotKey + screenshotKey];

    private static void LogWrite(string key, bool wasWritten)
    {
        if (wasWritten)
        {
            OVDebug.Log("KeyValue key written: " + key);
        }
        else
        {
            WarnOfWrite(key, WriteFailure);
        }
    }

    private static void WarnOfWrite(string key, string reason) =>
        OVDebug.LogWarning($"Could not save KeyValue data under key {key}. Exception: {reason}");

    private static Texture2D? ReadScreenshot(string key)
    {
        if (!KickStarter.saveSystem.Exists() || Store.GetData(key) is not { Length: > 0 } text)
        {
            return null;
        }

        try
        {
            // Text that is not Base64 and bytes that are not a picture both become a
            // FormatException, so the slot is still listed, only without its picture.
            return Texture2D.Decode(Convert.FromBase64String(text)) ?? throw new FormatException("It is not a picture.");
        }
        catch (FormatException failure)
        {
            OVDebug.LogWarning($"Could not load KeyValue data from key {key}. Exception: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Slots without text come back as null and are dropped, so the list runs in order of ID but
    /// its positions need not match the IDs: slots 0 and 3 sit at positions 0 and 1.
    /// </summary>
    private List<SaveFile> Gather(int profileID, bool isImport, string separateFilePrefix) =>
    [
        .. Enumerable.Range(0, SaveSystem.SlotCount)
            .Select(saveID => GetSaveFile(saveID, profileID, isImport, separateFilePrefix))
            .OfType<SaveFile>(),
    ];

    private SaveFile? GetSaveFile(int saveID, int profileID, bool isImport, string separateFilePrefix)
    {
        string key = isImport
            ? separateFilePrefix + SaveSystem.GenerateSaveSuffix(saveID, profileID)
            : GetSaveFilename(saveID, profileID);
        if (!Store.HasData(key))
        {
            return null;
        }

        string label = GetDefaultSaveLabel(saveID);
        int seconds = 0;
        // The order of the tests matters. With the display set to None the time is not read and
        // seconds stays 0. The test for slot 0 comes last, so the autosave still gets its seconds
        // in the SaveFile although its label shows no time.
        if (Settings.saveTimeDisplay != SaveTimeDisplay.None
            && ValueText.TryReadInt(Store.GetData(key + timestampKey), out seconds)
            && saveID != 0)
        {
            label += GetTimeString(Epoch.AddSeconds(seconds));
        }

        Texture2D? picture = SaveSystem.HasScreenshot(saveID) ? ReadScreenshot(key + screenshotKey) : null;
        return new SaveFile(saveID, profileID, label, key, picture, "", seconds);
    }
}
