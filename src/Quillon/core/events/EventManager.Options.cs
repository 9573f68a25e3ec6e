/*
 * Announces changes to language, voice language, volume and subtitles by forwarding each new value
 * to subscribers; nothing is stored or compared, so repeating a value raises its event again.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_OnChangeLanguage(int language);
    public delegate void Delegate_OnChangeVolume(SoundType soundType, float volume);
    public delegate void Delegate_OnChangeSubtitles(bool showSubtitles);

    public static event Delegate_OnChangeLanguage? OnChangeLanguage;
    public static event Delegate_OnChangeLanguage? OnChangeVoiceLanguage;
    public static event Delegate_OnChangeVolume? OnChangeVolume;
    public static event Delegate_OnChangeSubtitles? OnChangeSubtitles;

    public void Call_OnChangeLanguage(int language) => OnChangeLanguage?.Invoke(language);

    public void Call_OnChangeVoiceLanguage(int voiceLanguage) => OnChangeVoiceLanguage?.Invoke(voiceLanguage);

    /// <summary>
    /// The volume is passed on as given, with no clamping, so any range limit has to be applied by
    /// the caller or handler.
    /// </summary>
    public void Call_OnChangeVolume(SoundType soundType, float volume) => OnChangeVolume?.Invoke(soundType, volume);

    public void Call_OnChangeSubtitles(bool showSubtitles) => OnChangeSubtitles?.Invoke(showSubtitles);
}
