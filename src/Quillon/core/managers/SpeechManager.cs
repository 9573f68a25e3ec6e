/*
 * Stores the speech lines, the languages and the speech settings, and answers lookups on them.
 * GetLine finds a line by ID; GetLineFilename and GetAutoAssetPathAndName build on it and return
 * an empty string for an unknown ID. The language lists share one index, so SyncLanguageData has
 * to run after the number of languages changes. It works only at the end of the lists: removing a
 * language from the middle also requires removing the same index from each parallel list.
 */
namespace OV;

/// <summary>Every translatable line, the languages, and the settings for subtitles, voices and lip sync.</summary>
public class SpeechManager : Asset
{
    public bool scrollSubtitles = true;
    public bool scrollNarration;
    public float textScrollSpeed = 50;
    public AudioClip? textScrollCLip;
    public AudioClip? narrationTextScrollCLip;
    public bool playScrollAudioEveryCharacter = true;
    public SpeechScrollAudioSource speechScrollAudioSource = SpeechScrollAudioSource.SFX;
    public float waitTimeOffset;
    /// <summary>
    /// Puts SkipSpeech in the settings' input list even when allowSpeechSkipping is off.
    /// </summary>
    public bool displayForever;
    public bool displayNarrationForever;
    public bool playAnimationForever = true;
    public bool canSkipWithMouseClicks = true;
    public float minimumDisplayTime = 1;
    public float screenTimeFactor = 0.1f;
    public bool allowSpeechSkipping;
    public bool allowGameplaySpeechSkipping;
    public float skipThresholdTime;
    public bool endScrollBeforeSkip;
    public IfSkipWhileScrolling ifSkipWhileScrolling = IfSkipWhileScrolling.DisplayFullText;
    public bool scrollingTextFactorsLength;
    public bool syncSubtitlesToAudio;
    public bool useAssetBundles;
    public bool searchAudioFiles = true;
    public bool autoNameSpeechFiles = true;
    public ReferenceSpeechFiles referenceSpeechFiles = ReferenceSpeechFiles.ByDirectReference;
    /// <summary>
    /// Read through AutoSpeechFolder when building a path, so that the separator is present whether
    /// or not it was typed.
    /// </summary>
    public string autoSpeechFolder = "Speech";
    public string autoLipsyncFolder = "Lipsync";
    public bool forceSubtitles = true;
    public bool translateAudio = true;
    public bool separateVoiceAndTextLanguages;
    public bool fallbackAudio;
    public bool keepTextInBuffer;
    public bool relegateBackgroundSpeechAudio;
    public bool usePlayerRealName;
    public bool separateSharedPlayerAudio;
    public bool placeAudioInSubfolders;
    public bool separateLines;
    public float separateLinePause = 1;
    public bool resetExpressionsEachLine = true;
    public List<SpeechLine> lines = [];

    /// <summary>Entry 0 is the text as authored; the three lists that follow are parallel to this one.</summary>
    public List<string> languages = [];

    /// <summary>
    /// SyncLanguageData pads this with false, so a newly added language starts as left to right.
    /// </summary>
    public List<bool> languageIsRightToLeft = [];

    /// <summary>Whether a language writes its nouns with a capital inside a sentence, so that a thing's name keeps its own.
    /// </summary>
    public List<bool> languageCapitalisesNouns = [];
    public List<string> languageAudioAssetBundles = [];
    public List<string> languageLipsyncAssetBundles = [];
    public bool ignoreOriginalText;
    public float sfxDucking;
    public float musicDucking;
    public LipSyncMode lipSyncMode = LipSyncMode.Off;
    public LipSyncOutput lipSyncOutput = LipSyncOutput.Portrait;
    public List<string> phonemes = [];
    public float lipSyncSpeed = 1;
    public OV_TextTypeFlags translatableTextTypes = OV_TextTypeFlags.All;

    /// <summary>Lets a script name the file of a line, given the line, the language and whether lip sync is meant.</summary>
    [NotAuthored]
    public Func<SpeechLine, string, bool, string>? GetAutoAssetPathAndNameOverride;

    public string AutoSpeechFolder => WithTrailingSlash(autoSpeechFolder);

    public string AutoLipsyncFolder => WithTrailingSlash(autoLipsyncFolder);

    public SpeechLine? GetLine(int lineID) => lines.FindBy(static line => line.lineID, lineID);

    public string GetLineFilename(int lineID, string speakerName = "") => GetLine(lineID)?.GetFilename(speakerName) ?? "";

    public string GetAutoAssetPathAndName(int lineID, Char? speaker, string language, bool forLipsync = false)
    {
        if (GetLine(lineID) is not { } line)
        {
            return "";
        }

        // The line's own path is used when no override is set or when the override returns null;
        // an empty string from it is kept. A speaker that does not exist is passed on as an empty
        // name.
        return GetAutoAssetPathAndNameOverride?.Invoke(line, language, forLipsync) ??
            line.GetAutoAssetPathAndName(language, forLipsync, speaker.Exists() ? speaker.Name : "");
    }

    /// <summary>
    /// Each text type owns the bit at its numeric value, so the two enums must stay aligned. A type
    /// of value 3 tests 1 &lt;&lt; 3 = 8: flags of 10 contain that bit and give true, flags of 5 do
    /// not.
    /// </summary>
    public bool IsTextTypeTranslatable(OV_TextType textType) => ((int)translatableTextTypes & (1 << (int)textType)) != 0;

    /// <summary>
    /// Compares by position in the enum, so a mode's place before or after FromSpeechText decides
    /// the answer.
    /// </summary>
    public bool LipSyncingIsAudioBased() => lipSyncMode > LipSyncMode.FromSpeechText;

    public bool UseFileBasedLipSyncing() => lipSyncMode is
        LipSyncMode.ReadPamelaFile or LipSyncMode.ReadSapiFile or LipSyncMode.ReadPapagayoFile or LipSyncMode.LipSyncKit;

    /// <summary>Brings the lists that are parallel to the languages to the same length.</summary>
    public void SyncLanguageData()
    {
        FitToLanguages(languageIsRightToLeft, false);
        FitToLanguages(languageCapitalisesNouns, false);
        FitToLanguages(languageAudioAssetBundles, "");
        FitToLanguages(languageLipsyncAssetBundles, "");
    }

    /// <summary>
    /// "Speech" becomes "Speech/", and "Speech/" is left alone. An empty folder stays empty, so
    /// that a path built from it does not begin with a slash.
    /// </summary>
    private static string WithTrailingSlash(string folder) => folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";

    private void FitToLanguages<T>(List<T> list, T padding)
    {
        // Padding has to come before trimming, because RemoveRange throws on a negative count.
        // With 4 languages, a list of 2 gains two entries and then loses none; a list of 6 gains
        // none and loses the two from index 4.
        list.AddRange(Enumerable.Repeat(padding, Math.Max(languages.Count - list.Count, 0)));
        list.RemoveRange(languages.Count, list.Count - languages.Count);
    }
}
