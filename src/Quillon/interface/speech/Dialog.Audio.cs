/*
 * Looks after the sounds around speech: the narrator's audio source, the click of scrolling text,
 * and how running lines react to a new voice or a volume change. The two audio sources are found
 * when first needed and kept until the component is destroyed. Adding a voiced line leads to
 * RelegateBackgroundAudio, while OnChangeVolume is subscribed for as long as the dialog is
 * enabled.
 */
namespace OV;

public partial class Dialog
{
    /// <summary>The sound that voices the narrator; one is made when it is needed and there is none.</summary>
    public Sound? narratorSound;

    private AudioSource? defaultAudioSource;
    private AudioSource? narratorAudioSource;

    public bool FoundAudio() => speechList.Exists(static speech => speech.hasAudio);

    /// <summary>Whether a voice can be heard, under which other sounds duck.</summary>
    public bool AudioIsPlaying() =>
        Options.optionsData?.speechVolume > 0 && speechList.Exists(static speech => speech.hasAudio && speech.isAlive);

    public AudioSource? GetNarratorAudioSource()
    {
        // Checks the source on each call, so one that has since been destroyed is replaced. An
        // assigned narratorSound is preferred to making a new one.
        if (!narratorAudioSource.Exists())
        {
            narratorSound = narratorSound.OrNull() ?? CreateNarrator();
            narratorAudioSource = narratorSound.audioSource;
        }

        narratorSound?.SetMaxVolume();
        return narratorAudioSource;
    }

    /// <summary>Plays the click of a character scrolling in.</summary>
    public virtual void PlayScrollAudio(Char? speaker)
    {
        if (KickStarter.speechManager is not { } settings)
        {
            return;
        }

        AudioClip? clip = speaker is null ? settings.narrationTextScrollCLip : speaker.textScrollClip ?? settings.textScrollCLip;
        if (clip is null)
        {
            return;
        }

        // Stays null for narration and whenever the settings do not ask for the speaker's own
        // source; the default source is then used.
        Char? voice = settings.speechScrollAudioSource == SpeechScrollAudioSource.Speech ? speaker : null;
        AudioSource? source = voice?.speechAudioSource.OrNull() ?? GetDefaultAudioSource();
        if (source is null)
        {
            OVDebug.LogWarning(voice is null
                ? "Cannot play text scroll audio clip as no 'Default sound' has been defined in the Scene Manager"
                : $"Cannot play text scroll audio clip as the speaking character, {voice.Name}" +
                    " has no Speech AudioSource defined");
        }
        else if (settings.playScrollAudioEveryCharacter || !source.IsPlaying)
        {
            // Without the setting for every character, a click is left out while the source is
            // still playing, so clicks do not pile up.
            source.PlayOneShot(clip);
        }
    }

    protected override void OnDestroyed()
    {
        defaultAudioSource = null;
        narratorAudioSource = null;
    }

    private static Sound CreateNarrator()
    {
        SceneObject narrator = new(Speech.NarratorName);
        EngineVersionHandler.PutInFolder(narrator, "_Sounds");
        AdvGame.AssignMixerGroup(narrator.Add<AudioSource>(), SoundType.Speech);
        Sound sound = narrator.Add<Sound>();
        sound.soundType = SoundType.Speech;
        return sound;
    }

    /// <summary>
    /// Stores what it finds, so the scene settings are asked again only while there is no living
    /// source.
    /// </summary>
    private AudioSource? GetDefaultAudioSource() =>
        defaultAudioSource = defaultAudioSource.OrNull() ?? KickStarter.sceneSettings?.defaultSound.OrNull()?.audioSource;

    private void RelegateBackgroundAudio(Speech newSpeech)
    {
        if (KickStarter.speechManager is { relegateBackgroundSpeechAudio: true })
        {
            // Add has put the new line in the list by now, so it receives this call as well as the
            // older lines.
            speechList.ForEach(speech => speech.EndBackgroundSpeechAudio(newSpeech.speaker));
        }
    }

    private void OnChangeVolume(SoundType soundType, float volume)
    {
        if (soundType == SoundType.Speech)
        {
            speechList.ForEach(static speech => speech.UpdateVolume());
        }
    }
}
