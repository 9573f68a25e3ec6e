/*
 * Changes one setting through Options, chosen by method, and finishes at once. Language and
 * subtitles share the index field, while the three volumes share the volume field. Only the
 * language is validated here, and SetLanguage also decides whether text, voice or both are
 * affected.
 */
namespace OV;

/// <summary>Changes one of the player's options.</summary>
public class ActionOptionSet : Action
{
    public OptionSetMethod method;

    /// <summary>The language, or 1 to turn subtitles on.</summary>
    public int index;
    public int indexParameterID = -1;
    public float volume;
    public int volumeParameterID = -1;
    public SplitLanguageType splitLanguageType;

    public override ActionCategory Category => ActionCategory.Save;

    public override string Title => "Set Option";

    public override string Description => "Sets the language, the subtitles or a volume.";

    /// <summary>
    /// Relies on Language being the first enum member, and so the default of method.
    /// </summary>
    public static ActionOptionSet CreateNew_Language(int languageIndex) => new() { index = languageIndex };

    public static ActionOptionSet CreateNew_Subtitles(bool isOn) =>
        new() { method = OptionSetMethod.Subtitles, index = isOn ? 1 : 0 };

    public static ActionOptionSet CreateNew_Volume(OptionSetMethod method, float volume) =>
        new() { method = method, volume = volume };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Both fields are resolved whatever the method is, though Run uses just one of them.
        index = AssignInteger(parameters, indexParameterID, index);
        volume = AssignFloat(parameters, volumeParameterID, volume);
    }

    public override float Run()
    {
        switch (method)
        {
            case OptionSetMethod.Language:
                SetLanguage();
                break;
            case OptionSetMethod.Subtitles:
                // Only 1 turns subtitles on; any other number, such as 0 or 2, turns them off.
                Options.SetSubtitles(index == 1);
                break;
            case OptionSetMethod.SFXVolume:
                Options.SetSFXVolume(volume);
                break;
            case OptionSetMethod.SpeechVolume:
                Options.SetSpeechVolume(volume);
                break;
            case OptionSetMethod.MusicVolume:
                Options.SetMusicVolume(volume);
                break;
        }

        return 0;
    }

    private void SetLanguage()
    {
        // The manager is tested first, because the count is read from it. With three languages, 0
        // to 2 are accepted, while -1 and 3 are refused and the language stays as it was.
        if (KickStarter.speechManager is not { } speech || index < 0 || index >= speech.languages.Count)
        {
            LogWarning($"Could not set language to index: {index} - does this language exist?");
            return;
        }

        bool areSeparate = speech.separateVoiceAndTextLanguages;
        // When text and voice share one language, splitLanguageType has no say, so even VoiceOnly
        // sets that language here.
        if (!areSeparate || splitLanguageType != SplitLanguageType.VoiceOnly)
        {
            Options.SetLanguage(index);
        }

        // With separate languages, TextAndVoice passes both tests and sets both to the same index,
        // TextOnly passes just the one above and VoiceOnly just this one. With a shared language
        // the voice is not set on its own.
        if (areSeparate && splitLanguageType != SplitLanguageType.TextOnly)
        {
            Options.SetVoiceLanguage(index);
        }
    }
}

/// <summary>The option that is set.</summary>
public enum OptionSetMethod
{
    /// <summary>
    /// Being first makes this the default, which CreateNew_Language depends on.
    /// </summary>
    Language,
    Subtitles,
    SFXVolume,
    SpeechVolume,
    MusicVolume,
}

/// <summary>Which language is meant when text and voice can differ.</summary>
public enum SplitLanguageType
{
    TextAndVoice,
    TextOnly,
    VoiceOnly,
}
