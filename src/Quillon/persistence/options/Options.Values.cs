/*
 * Reads and changes the values of the current options record, which the static field optionsData
 * holds. The getters go through InPlay, so outside a running app they give fixed fallbacks and not
 * the record's values. The setters go through Required, which warns and leaves everything
 * unchanged when there is no record. A setter writes the field before it raises its event, so
 * listeners that call a getter see the new value. The volume setters share TrySetVolume, and those
 * for one sound type then pass the volume on to the audio mixer.
 */
namespace OV;

// Only a change of language is stored at once. The other values wait for the next SavePrefs.
public partial class Options
{
    private static OptionsData? InPlay => App.IsRunning ? optionsData : null;

    /// <summary>
    /// A missing speech manager counts as "not separate", and the voice language then follows the
    /// text language.
    /// </summary>
    private static bool SeparatesVoiceFromText => KickStarter.speechManager is { separateVoiceAndTextLanguages: true };

    public static int GetLanguage() => InPlay?.language ?? 0;

    /// <summary>
    /// The stored voiceLanguage is read only while the two are separate. With language 2 and
    /// voiceLanguage 1 this gives 1 when separate and 2 otherwise.
    /// </summary>
    public static int GetVoiceLanguage() => SeparatesVoiceFromText ? InPlay?.voiceLanguage ?? 0 : GetLanguage();

    public static string GetLanguageName() => NameOf(GetLanguage());

    public static string GetVoiceLanguageName() => NameOf(GetVoiceLanguage());

    public static bool AreSubtitlesOn() => InPlay?.showSubtitles ?? false;

    public static float GetSFXVolume() => InPlay?.sfxVolume ?? 1;

    public static float GetMusicVolume() => InPlay?.musicVolume ?? 1;

    public static float GetSpeechVolume() => InPlay?.speechVolume ?? 1;

    /// <summary>
    /// The index is neither checked nor compared with the old one, so setting the same language
    /// again still saves, raises the event and loads the audio.
    /// </summary>
    public static void SetLanguage(int i)
    {
        if (Required() is { } data)
        {
            data.language = i;
            SavePrefs();
            KickStarter.eventManager?.Call_OnChangeLanguage(i);
            // Asks for the voice language and not i, because with separate languages the speech
            // audio must not follow the text.
            KickStarter.runtimeLanguages?.LoadLanguageAudio(GetVoiceLanguage());
        }
    }

    public static void SetVoiceLanguage(int i)
    {
        if (!SeparatesVoiceFromText)
        {
            // With one shared language this is a full language change, including the save, and
            // voiceLanguage keeps its old value.
            SetLanguage(i);
        }
        else if (Required() is { } data)
        {
            data.voiceLanguage = i;
            KickStarter.eventManager?.Call_OnChangeVoiceLanguage(i);
            KickStarter.runtimeLanguages?.LoadLanguageAudio(i);
        }
    }

    public static void SetSubtitles(bool showSubtitles)
    {
        if (Required() is { } data)
        {
            data.showSubtitles = showSubtitles;
            KickStarter.eventManager?.Call_OnChangeSubtitles(showSubtitles);
        }
    }

    public static void SetTouchControls(bool touchControls) => Required()?.touchControls = touchControls;

    /// <summary>A negative volume is ignored.</summary>
    public static void SetVolume(SoundType soundType, float volume) => TrySetVolume(soundType, volume);

    public static void SetSFXVolume(float volume) => SetVolumeAndMixer(SoundType.SFX, volume);

    public static void SetMusicVolume(float volume) => SetVolumeAndMixer(SoundType.Music, volume);

    public static void SetSpeechVolume(float volume) => SetVolumeAndMixer(SoundType.Speech, volume);

    /// <summary>
    /// An index outside the list gives an empty name and no exception: with three languages, index
    /// 3 yields "".
    /// </summary>
    private static string NameOf(int language) => KickStarter.runtimeLanguages?.Languages.ElementAtOrDefault(language) ?? "";

    private static OptionsData? Required()
    {
        if (optionsData is null)
        {
            OVDebug.LogWarning("Could not find Options data!");
        }

        return optionsData;
    }

    /// <summary>
    /// Returns true only if the volume was accepted, which tells SetVolumeAndMixer whether the
    /// mixer may follow. Zero is accepted, as only values below it are refused.
    /// </summary>
    private static bool TrySetVolume(SoundType soundType, float volume)
    {
        if (volume < 0 || Required() is not { } data)
        {
            return false;
        }

        switch (soundType)
        {
            case SoundType.SFX:
                data.sfxVolume = volume;
                break;
            case SoundType.Music:
                data.musicVolume = volume;
                break;
            case SoundType.Speech:
                data.speechVolume = volume;
                break;
        }

        KickStarter.eventManager?.Call_OnChangeVolume(soundType, volume);
        return true;
    }

    private static void SetVolumeAndMixer(SoundType soundType, float volume)
    {
        if (TrySetVolume(soundType, volume))
        {
            SetMixerVolume(soundType, volume);
        }
    }

    /// <summary>
    /// A type other than Music or Speech goes to the SFX group.
    /// </summary>
    private static void SetMixerVolume(SoundType soundType, float volume)
    {
        if (KickStarter.settingsManager is { } settings)
        {
            (AudioMixerGroup? group, string parameter) = soundType switch
            {
                SoundType.Music => (settings.musicMixerGroup, settings.musicAttentuationParameter),
                SoundType.Speech => (settings.speechMixerGroup, settings.speechAttentuationParameter),
                _ => (settings.sfxMixerGroup, settings.sfxAttentuationParameter),
            };
            AdvGame.SetMixerVolume(group, parameter, volume);
        }
    }
}
