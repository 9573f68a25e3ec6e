/*
 * Looks up translations by line ID and remembers which lines may not be spoken again.
 * TransferFromManager copies the language lists from the settings, and BuildLineTable copies the
 * lines into speechLinesDictionary, so imports at runtime change these copies and not the authored
 * data. Lookups first rule out texts that need no translation or have no ID, then read the table.
 * GetTranslation returns the given text for an unknown line, whereas GetCurrentLanguageText has
 * only an ID to go by and returns "". The list of spoken lines travels through SaveMainData and
 * LoadMainData.
 */
namespace OV;

/// <summary>Translates the game's texts. Language 0 is the authored text, and language n is a line's translation n - 1.</summary>
public partial class RuntimeLanguages : Component
{
    private readonly List<int> spokenOnceSpeechLineIDs = [];

    // Labels ask for their text in every frame, so a text that cannot be translated is reported once.
    private readonly HashSet<(string Text, int LineID)> reportedTexts = [];
    /// <summary>
    /// Keyed by line ID, and holds only lines whose text type is translatable. It is empty until
    /// BuildLineTable has run.
    /// </summary>
    private Dictionary<int, SpeechLine> speechLinesDictionary = [];
    private List<string> languages = [];
    private List<bool> languageIsRightToLeft = [];
    private List<bool> languageCapitalisesNouns = [];

    public List<string> Languages => languages;

    private static SpeechManager? Settings => KickStarter.speechManager;

    public void OnInitPersistentEngine() => TransferFromManager();

    public void TransferFromManager()
    {
        // Without settings the present lists stay as they are.
        if (Settings is { } settings)
        {
            languages = [.. settings.languages];
            languageIsRightToLeft = [.. settings.languageIsRightToLeft];
            languageCapitalisesNouns = [.. settings.languageCapitalisesNouns];
            languageAudioPackages = [.. settings.languageAudioAssetBundles];
            languageLipsyncPackages = [.. settings.languageLipsyncAssetBundles];
        }
    }

    /// <summary>
    /// Text of a type that is not translated comes back unchanged, without a lookup or a log
    /// message.
    /// </summary>
    public string GetTranslation(string text, int lineID, int language, OV_TextType type) =>
        IsTranslatable(type) ? GetTranslation(text, lineID, language) : text;

    public string GetTranslation(string text, int lineID, int language)
    {
        // Language 0 is tested first, so a game shown in its authored language never reports texts
        // without an ID.
        if (language == 0 || string.IsNullOrEmpty(text) || !WasGathered(text, lineID, language))
        {
            return text;
        }

        if (speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line))
        {
            // Once the line is found the given text is no longer used: a missing translation gives
            // "", with a warning.
            return TranslationOf(line, language);
        }

        // A line the settings know but the table lacks, such as one of an untranslated type, is
        // not reported. The text is added last, so it is only remembered when the message is
        // really logged.
        if (KickStarter.settingsManager?.showDebugLogs != ShowDebugLogs.Never && Settings?.GetLine(lineID) is null
            && reportedTexts.Add((text, lineID)))
        {
            OVDebug.Log(
                $"Cannot find translation for '{text}' because it's Line ID ({lineID}) was not found in the Speech Manager.");
        }

        return text;
    }

    /// <summary>
    /// Applies the same tests as GetTranslation but gives the whole line, and null wherever that
    /// method would return the text untranslated.
    /// </summary>
    public SpeechLine? GetSpeechLine(string text, int lineID, int language, OV_TextType type) =>
        language != 0 && IsTranslatable(type) && !string.IsNullOrEmpty(text) && WasGathered(text, lineID, language)
            ? speechLinesDictionary.GetValueOrDefault(lineID)
            : null;

    public string GetCurrentLanguageText(int lineID)
    {
        int language = Options.GetLanguage();
        if (language < 0 || lineID < 0)
        {
            return "";
        }

        if (speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line))
        {
            // Language 0 has no entry among the translations, so the line's own text is used.
            return language == 0 ? line.text : TranslationOf(line, language);
        }

        OVDebug.LogWarning($"Cannot find translation for line ID {lineID} because it was not found in the Speech Manager.");
        return "";
    }

    /// <summary>
    /// Gives a copy, so changing the array does not change the table. Entry 0 belongs to language
    /// 1.
    /// </summary>
    public string[]? GetTranslations(int lineID) =>
        lineID == -1 ? null : speechLinesDictionary.GetValueOrDefault(lineID)?.translationText.ToArray();

    public string GetTranslatableText(ITranslatable item, int index = 0) =>
        GetTranslation(item.GetTranslatableString(index), item.GetTranslationID(index), Options.GetLanguage());

    /// <summary>A language that is not listed reads like the authored text.</summary>
    public bool LanguageReadsRightToLeft(int index) =>
        languageIsRightToLeft.ElementAtOrDefault(index >= 0 && index < languageIsRightToLeft.Count ? index : 0);

    /// <summary>A language that is not listed writes like the authored text.</summary>
    public bool LanguageCapitalisesNouns(int index) =>
        languageCapitalisesNouns.ElementAtOrDefault(index >= 0 && index < languageCapitalisesNouns.Count ? index : 0);

    /// <summary>
    /// An unknown name has index -1, which the other overload treats like the authored text.
    /// </summary>
    public bool LanguageReadsRightToLeft(string? name) =>
        LanguageReadsRightToLeft(string.IsNullOrEmpty(name) ? 0 : languages.IndexOf(name));

    /// <summary>False for a line that may be spoken only once, and has been.</summary>
    public bool MarkLineAsSpoken(int lineID)
    {
        if (spokenOnceSpeechLineIDs.Contains(lineID))
        {
            return false;
        }

        // Only lines flagged for a single playing are recorded. Any other line, including one
        // missing from the table, returns true each time.
        if (lineID >= 0 && speechLinesDictionary.GetValueOrDefault(lineID) is { onlyPlaySpeechOnce: true })
        {
            spokenOnceSpeechLineIDs.Add(lineID);
        }

        return true;
    }

    public MainData SaveMainData(MainData mainData)
    {
        mainData.spokenLinesData = string.Join(SaveSystem.colon, spokenOnceSpeechLineIDs);
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        // Lines spoken before loading are forgotten, so they can be spoken again unless the save
        // lists them.
        spokenOnceSpeechLineIDs.Clear();
        foreach (string part in mainData.spokenLinesData.Split(SaveSystem.colon))
        {
            // Parts that do not read as a number of 0 or more are dropped.
            if (ValueText.TryReadInt(part, out int lineID) && lineID >= 0)
            {
                spokenOnceSpeechLineIDs.Add(lineID);
            }
        }
    }

    /// <summary>
    /// With no settings present, all types count as translatable.
    /// </summary>
    private static bool IsTranslatable(OV_TextType type) => Settings?.IsTextTypeTranslatable(type) ?? true;

    private bool WasGathered(string text, int lineID, int language)
    {
        // An ID of -1 marks a text that was never given a line. Negative languages are turned away
        // too, which keeps TranslationOf from indexing below 0.
        if (lineID != -1 && language >= 0)
        {
            return true;
        }

        if (reportedTexts.Add((text, lineID)))
        {
            OVDebug.Log($"Cannot find translation for '{text}' because the text has not been added to the Speech Manager.");
        }

        return false;
    }

    /// <summary>
    /// Expects a language of at least 1. Language 3 reads entry 2, so the line needs three
    /// translations.
    /// </summary>
    private static string TranslationOf(SpeechLine line, int language)
    {
        if (language <= line.translationText.Count)
        {
            return line.translationText[language - 1];
        }

        OVDebug.LogWarning("A translation is being requested that does not exist!");
        return "";
    }

    private void BuildLineTable(SpeechManager settings, int voiceLanguage)
    {
        // Filled beside the old table, which is still read for its translations in the loop, and
        // swapped in when complete.
        Dictionary<int, SpeechLine> table = [];
        foreach (SpeechLine line in settings.lines.Where(line => settings.IsTextTypeTranslatable(line.textType)))
        {
            // The old table's translations may have been imported since.
            List<string> translations = speechLinesDictionary.GetValueOrDefault(line.lineID, line).translationText;
            // The list is copied, as it may belong to a line of the settings, which an import must
            // not alter.
            table[line.lineID] = new SpeechLine(line, voiceLanguage) { translationText = [.. translations] };
        }

        speechLinesDictionary = table;
    }
}
