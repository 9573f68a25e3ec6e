/*
 * Keeps one options record in the static optionsData and moves it to and from the profile's
 * storage as serialized text. LoadPrefs reads the active profile, repairs its language indexes and
 * then has the save files gathered; SavePrefs goes the other way. OptionsFileHandler decides where
 * the text is kept, so nothing else here depends on the medium. Text that cannot be parsed is
 * replaced by fresh defaults. The component part connects this to the engine: it loads at
 * start-up, loads again when the store reports a new read, and sets the mixer volumes for each
 * initialised scene.
 */
using System.Text.Json;

namespace OV;

/// <summary>Holds, stores and applies the options of the active profile.</summary>
public partial class Options : Component
{
    /// <summary>Null until the framework has started.</summary>
    public static OptionsData? optionsData;

    private static iOptionsFileHandler? optionsFileHandlerOverride;

    /// <summary>
    /// Static fields outlive a run, so both are cleared when the runtime stops. Otherwise the next
    /// run would begin with the last one's options and handler.
    /// </summary>
    static Options() => Runtime.Stopped += () => (optionsData, optionsFileHandlerOverride) = (null, null);

    public static iOptionsFileHandler OptionsFileHandler
    {
        // Without an override each access makes a new handler, so a handler used here must keep no
        // state in its instance. Setting null brings the default back.
        get => optionsFileHandlerOverride ?? new OptionsFileHandler_KeyValue();
        set => optionsFileHandlerOverride = value;
    }

    public static void LoadPrefs()
    {
        optionsData = LoadPrefsFromID(GetActiveProfileID(), App.IsRunning);
        if (optionsData is null)
        {
            OVDebug.LogWarning("No Options Data found!");
        }
        else if (KickStarter.runtimeLanguages is { } languages)
        {
            RepairLanguages(optionsData, languages.Languages.Count);
        }

        KickStarter.saveSystem?.GatherSaveFiles();
    }

    /// <summary>Stores the current options, if asked with the present values of the variables that are linked to them.</summary>
    public static void SavePrefs(bool updateVariables = true)
    {
        // If this condition fails, linkedVariables keeps its former text and is saved with it.
        if (App.IsRunning && updateVariables && GlobalVariables.GetAllVars() is { } globals)
        {
            GlobalVariables.DownloadAll();
            optionsData?.linkedVariables = SaveSystem.CreateVariablesData(globals, true, VariableLocation.Global);
        }

        SavePrefsToID(GetActiveProfileID(), null, true);
    }

    /// <summary>
    /// Leaving out the data stores the current options. The ID argument alone picks the slot, and
    /// the record's own ID field is not changed to match. Without a record, or when serializing
    /// gives no text, nothing is written.
    /// </summary>
    public static void SavePrefsToID(int ID, OptionsData? data = null, bool showLog = false)
    {
        if ((data ?? optionsData) is { } record
            && Serializer.SerializeObject(record, true, SaveSystem.OptionsFileFormatHandler) is { Length: > 0 } text)
        {
            OptionsFileHandler.SaveOptions(ID, text, showLog);
        }
    }

    /// <summary>
    /// A profile that is not stored gives the default options, which with <paramref name="doSave"/> become the current
    /// ones.
    /// </summary>
    public static OptionsData? LoadPrefsFromID(int profileID, bool showLog = false, bool doSave = true)
    {
        // A profile that exists but whose text is empty is treated like one that is not stored. A
        // record read here is only returned, so the caller has to assign it to optionsData.
        if (DoesProfileIDExist(profileID) && OptionsFileHandler.LoadOptions(profileID, showLog) is { Length: > 0 } text)
        {
            return ReadOrRebuild(profileID, text);
        }

        OptionsData? defaults = KickStarter.settingsManager.Exists() ? GenerateDefaultOptionsData(profileID) : null;
        // This sets the field in memory only. The defaults reach the store with a later save.
        if (doSave && defaults is not null)
        {
            optionsData = defaults;
        }

        return defaults;
    }

    public static void SaveDefaultPrefs(OptionsData defaultOptionsData) => SavePrefsToID(0, defaultOptionsData);

    /// <summary>
    /// Passes false for doSave, so looking at profile 0 does not replace the options in use.
    /// </summary>
    public static OptionsData? LoadDefaultPrefs() => LoadPrefsFromID(0, false, false);

    public static void DeleteDefaultProfile() => DeleteProfilePrefs(0);

    /// <summary>
    /// Without a settings manager the field initialisers of OptionsData apply, such as 0.9 for
    /// sfxVolume.
    /// </summary>
    public static OptionsData GenerateDefaultOptionsData(int profileID) => KickStarter.settingsManager is { } settings
        ? new(
            settings.defaultLanguage,
            settings.defaultVoiceLanguage,
            settings.defaultShowSubtitles,
            settings.defaultSfxVolume,
            settings.defaultMusicVolume,
            settings.defaultSpeechVolume,
            profileID,
            settings.defaultTouchControls)
        : new(profileID);

    /// <summary>
    /// Rebuilds the whole label text, so a slot missing from the array loses its label. Slots 0
    /// "Auto" and 3 "Cave" give "0:Auto|3:Cave".
    /// </summary>
    public static void UpdateSaveLabels(SaveFile[] foundSaveFiles)
    {
        optionsData?.saveFileNames = string.Join(
            SaveSystem.pipe, foundSaveFiles.Select(slot => ValueText.Of(slot.saveID) + SaveSystem.colon + slot.GetSafeLabel()));
        SavePrefs();
    }

    public void OnInitPersistentEngine()
    {
        LoadPrefs();
        KickStarter.runtimeLanguages?.LoadLanguageAudio(GetVoiceLanguage());
    }

    protected override void OnEnabled()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        ConsoleSupport.OnFileReadAgain += TakeStoredOptions;
    }

    /// <summary>
    /// Must undo each subscription of OnEnabled, or enabling again would run the handlers twice for
    /// one event.
    /// </summary>
    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        ConsoleSupport.OnFileReadAgain -= TakeStoredOptions;
    }

    // Until the store could read its file, the options were the defaults; now the player's own are there.
    private static void TakeStoredOptions()
    {
        LoadPrefs();
        // Has to follow LoadPrefs, since the variables take their values from the record just
        // loaded.
        KickStarter.runtimeVariables?.AssignOptionsLinkedVariables();
        KickStarter.eventManager?.Call_OnChangeLanguage(GetLanguage());
    }

    private static OptionsData ReadOrRebuild(int profileID, string text)
    {
        try
        {
            // An empty record is turned into a JsonException so that it takes the same path as
            // malformed text. Other exception types reach the caller.
            return Serializer.DeserializeOptionsData(text) ?? throw new JsonException("The record is empty.");
        }
        catch (JsonException failure)
        {
            OVDebug.LogWarning(
                $"Error retrieving OptionsData for profile #{profileID} - rebuilding..\nException: {failure.Message}");
            OptionsData rebuilt = GenerateDefaultOptionsData(profileID);
            // Overwrites the unreadable text, so that the next load does not fail in the same way.
            SavePrefsToID(profileID, rebuilt);
            return rebuilt;
        }
    }

    private static void RepairLanguages(OptionsData data, int count)
    {
        (int, int) before = (data.language, data.voiceLanguage);
        data.language = Repaired(data.language, count, "Language");
        if (SeparatesVoiceFromText)
        {
            data.voiceLanguage = Repaired(data.voiceLanguage, count, "Voice language");
        }

        if (before != (data.language, data.voiceLanguage))
        {
            // False is needed here: the linked variables have not yet been assigned from this
            // record, and collecting them now would overwrite the values it was loaded with.
            SavePrefs(false);
        }
    }

    /// <summary>
    /// Works in two steps: an index out of range becomes 0, then 0 becomes 1 if the original text
    /// is to be ignored and there is a second language. With three languages, 5 ends as 0, or as 1
    /// when the original is ignored.
    /// </summary>
    private static int Repaired(int language, int count, string name)
    {
        if (language < 0 || language >= count)
        {
            language = 0;
            // With no languages at all, every index is out of range, so the reset happens without
            // a warning.
            if (count != 0)
            {
                OVDebug.LogWarning(name + " set to an invalid index - reverting to original language.");
            }
        }

        return language == 0 && KickStarter.speechManager is { ignoreOriginalText: true, languages.Count: > 1 } ? 1 : language;
    }

    private static IEnumerator<Wait> UpdateMixerVolumes()
    {
        yield return Wait.NextFrame;
        // Settings and options are read after the wait, so a change made earlier in that time is
        // included. Loaded fetches the options if nothing has done so yet.
        if (KickStarter.settingsManager is { volumeControl: VolumeControl.AudioMixerGroups } && Loaded() is { } data)
        {
            SetMixerVolume(SoundType.Music, data.musicVolume);
            SetMixerVolume(SoundType.SFX, data.sfxVolume);
            SetMixerVolume(SoundType.Speech, data.speechVolume);
        }
    }

    private static OptionsData? Loaded()
    {
        if (optionsData is null)
        {
            LoadPrefs();
        }

        return optionsData;
    }

    private void OnInitialiseScene() => StartMachine(UpdateMixerVolumes());
}
