/*
 * Holds one line of speech or other translatable text, builds the path under which its voice or
 * lip-sync file is looked up, and picks its text for a language. GetAutoAssetPathAndName joins the
 * folders from GetRelativePath to the name from GetFilename, and both get the speaker's part from
 * GetSubfolderPath. The manager's settings are read anew on each call, so the same record gives
 * another path once they change.
 */
namespace OV;

/// <summary>The record of one translatable text, with its translations and the names of its voice and lip-sync files.</summary>
public partial class SpeechLine
{
    private const string PlayerName = "Player";
    /// <summary>
    /// Each of these becomes an underscore in a speaker's name, so "O'Neil" gives "O_Neil"; a space
    /// is not among them and stays.
    /// </summary>
    private const string NotInFileNames = "/`!@£$%^&*(){}:;.|<,>?#-=+'\"";

    public bool isPlayer;
    public int lineID;
    public string scene = "";

    /// <summary>The speaker's name; empty for narration.</summary>
    public string owner = "";

    public string text = "";
    public string description = "";
    public OV_TextType textType;

    /// <summary>Entry n - 1 is language n, here and in the two lists of files.</summary>
    public List<string> translationText = [];

    public AudioClip? customAudioClip;
    public Asset? customLipsyncFile;
    public List<AudioClip?> customTranslationAudioClips = [];
    public List<Asset?> customTranslationLipsyncFiles = [];
    public int tagID;
    public bool onlyPlaySpeechOnce;
    public bool alwaysRetainInSpeechManager;
    public string customFilename = "";
    public bool gotCommentFromDescription;

    private static bool UsesPlayerRealName => KickStarter.speechManager?.usePlayerRealName ?? false;

    private bool IsPlayerSpeech => isPlayer && textType == OV_TextType.Speech;

    /// <summary>
    /// A custom name is returned as it stands, but only without an override. Otherwise the
    /// speaker's cleaned name and the ID are joined, so owner "Anna" with ID 12 gives "Anna12".
    /// </summary>
    public string GetFilename(string overrideName = "") =>
        customFilename.Length > 0 && string.IsNullOrEmpty(overrideName)
            ? customFilename
            : GetSubfolderPath(overrideName) + lineID;

    public string GetSubfolderPath(string overrideName = "")
    {
        // The override counts only for a line that SeparatePlayerAudio accepts; for others it is
        // passed over and the owner decides.
        string name = SeparatePlayerAudio() && !string.IsNullOrEmpty(overrideName) ? overrideName
            : owner.Length == 0 ? Speech.NarratorName
            : IsPlayerSpeech && !UsesPlayerRealName ? PlayerName
            : owner;
        return string.Concat(name.Select(letter => NotInFileNames.Contains(letter) ? '_' : letter));
    }

    /// <summary>True for a line that any player may say, each in a recording of their own.</summary>
    public bool SeparatePlayerAudio() =>
        IsPlayerSpeech && owner == PlayerName &&
        KickStarter.speechManager is { usePlayerRealName: true, separateSharedPlayerAudio: true } &&
        KickStarter.settingsManager?.playerSwitching == PlayerSwitching.Allow;

    public string GetRelativePath(string language, bool forLipsync = false, string overrideName = "")
    {
        if (KickStarter.speechManager is not { } manager)
        {
            return "";
        }

        string folder = forLipsync ? manager.AutoLipsyncFolder : manager.AutoSpeechFolder;
        // With translateAudio off, every language shares the folder of the original.
        string languageFolder = !string.IsNullOrEmpty(language) && manager.translateAudio ? language + "/" : "";
        string speakerFolder = manager.placeAudioInSubfolders ? GetSubfolderPath(overrideName) + "/" : "";
        return folder + languageFolder + speakerFolder;
    }

    public string GetAutoAssetPathAndName(string language, bool forLipsync = false, string overrideName = "") =>
        GetRelativePath(language, forLipsync, overrideName) + GetFilename(overrideName);

    public string GetTranslation(string originalText, int language)
    {
        // Language 0 is the original, so with two translations 1 and 2 are in range and 3 falls
        // back to the original text.
        if (language > translationText.Count)
        {
            OVDebug.LogWarning("A translation is being requested that does not exist!");
            return originalText;
        }

        return language > 0 ? translationText[language - 1] : originalText;
    }

    /// <summary>
    /// Unlike the folder name, this covers player texts of every type and leaves an empty owner
    /// empty.
    /// </summary>
    public string GetSpeakerName() => isPlayer && !UsesPlayerRealName ? PlayerName : owner;

    /// <summary>
    /// Scene, description and translations are not compared, so records that differ only in these
    /// still match.
    /// </summary>
    public bool IsMatch(SpeechLine other, bool ignoreID = false) =>
        (ignoreID || lineID == other.lineID) && text == other.text && textType == other.textType && owner == other.owner;
}
