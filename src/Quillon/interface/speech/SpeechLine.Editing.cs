namespace OV;

public partial class SpeechLine
{
    public SpeechLine()
    {
    }

    /// <summary>Makes a record under the next free ID, with the text standing in for each translation.</summary>
    public SpeechLine(
        int[] idArray, string scene, string owner, string text, int numTranslations, OV_TextType textType, bool isPlayer)
    {
        lineID = idArray.Aggregate(0, (free, used) => used == free ? free + 1 : free);
        this.scene = scene;
        this.owner = owner;
        this.text = text;
        this.textType = textType;
        this.isPlayer = isPlayer;
        translationText = [.. Enumerable.Repeat(text, numTranslations)];
    }

    public SpeechLine(SpeechLine other) => CopyValues(other);

    /// <summary>Copies a record with only the files of one voice language and of the original, which it falls back to.</summary>
    public SpeechLine(SpeechLine other, int voiceLanguage)
        : this(other)
    {
        customTranslationAudioClips = [.. customTranslationAudioClips.Select((clip, i) => i + 1 == voiceLanguage ? clip : null)];
        customTranslationLipsyncFiles =
            [.. customTranslationLipsyncFiles.Select((file, i) => i + 1 == voiceLanguage ? file : null)];
    }

    public void CopyValues(SpeechLine other)
    {
        isPlayer = other.isPlayer;
        lineID = other.lineID;
        scene = other.scene;
        owner = other.owner;
        text = other.text;
        textType = other.textType;
        tagID = other.tagID;
        RestoreBackup(other);
    }

    /// <summary>Takes from an older record what was entered by hand, and so cannot be gathered from the game again.</summary>
    public void RestoreBackup(SpeechLine backup)
    {
        description = backup.description;
        translationText = [.. backup.translationText];
        customAudioClip = backup.customAudioClip;
        customLipsyncFile = backup.customLipsyncFile;
        customTranslationAudioClips = [.. backup.customTranslationAudioClips];
        customTranslationLipsyncFiles = [.. backup.customTranslationLipsyncFiles];
        onlyPlaySpeechOnce = backup.onlyPlaySpeechOnce;
        alwaysRetainInSpeechManager = backup.alwaysRetainInSpeechManager;
        customFilename = backup.customFilename;
        gotCommentFromDescription = backup.gotCommentFromDescription;
    }

    /// <summary>Makes an action's comment the description, unless somebody has written one.</summary>
    public void TransferActionComment(string comment)
    {
        if (comment.Length > 0 && (description.Length == 0 || gotCommentFromDescription))
        {
            description = comment;
            gotCommentFromDescription = true;
        }
    }

    public void SetCustomArraySizes(int numTranslations)
    {
        customTranslationAudioClips = Resized(customTranslationAudioClips, numTranslations);
        customTranslationLipsyncFiles = Resized(customTranslationLipsyncFiles, numTranslations);
    }

    /// <summary>The translated voice clips, padded so that the language has an entry.</summary>
    public List<AudioClip?> GetAudioListForTranslation(int language) =>
        Resized(customTranslationAudioClips, Math.Max(language, customTranslationAudioClips.Count));

    /// <summary>The translated lip-sync files, padded so that the language has an entry.</summary>
    public List<Asset?> GetLipsyncListForTranslation(int language) =>
        Resized(customTranslationLipsyncFiles, Math.Max(language, customTranslationLipsyncFiles.Count));

    private static List<T?> Resized<T>(List<T?> list, int count) =>
        [.. Enumerable.Range(0, count).Select(i => list.ElementAtOrDefault(i))];
}
