/*
 * Starts, stops and fades the audio source on the same object, and follows the pauses of game and
 * application. Starting a sound without a fade comes down to the plain Play, which cancels any
 * fade; FadeIn and FadeOut just set a fade up, and _Update carries it out. The audioSource
 * property is the shared way to the source and takes it over on first use. Subscriptions made in
 * OnEnabled are undone in OnDisabled.
 */
namespace OV;

/// <summary>Which volume option and mixer group apply to a sound.</summary>
public enum SoundType
{
    SFX,
    Music,
    /// <summary>
    /// No volume option belongs to this type; its factor comes from SetVolume.
    /// </summary>
    Other,
    Speech,
}

/// <summary>Puts its object's audio source under the volume options, ducking, fades, the pause and the save game.</summary>
public partial class Sound : Component
{
    private const float EndOldFadeTime = 0.1f;
    private const float TurnOffFadeTime = 0.2f;

    public SoundType soundType;
    public bool playWhilePaused;
    public float relativeVolume = 1;
    public bool surviveSceneChange;

    /// <summary>
    /// Follows the game state, while applicationIsPaused follows the platform's own pause;
    /// IsPlaying has to allow for both.
    /// </summary>
    protected bool gameIsPaused;

    private bool applicationIsPaused;
    private AudioSource? source;

    public AudioSource? audioSource
    {
        get
        {
            // The search is repeated when the source was destroyed, and its replacement is taken
            // over in the same way.
            if (!source.Exists())
            {
                source = Get<AudioSource>();
                TakeOver(source);
                AdvGame.AssignMixerGroup(source, soundType);
            }

            return source;
        }
    }

    public void Play()
    {
        if (audioSource is not { } output)
        {
            return;
        }

        // A fade left over from before would go on changing the volume and, as a fade-out, stop
        // the new playback.
        fadeTime = 0;
        SetMaxVolume();
        output.Play();
        KickStarter.eventManager?.Call_OnPlaySound(this, output, output.Clip, 0);
    }

    public void Play(bool loop) => PlayAtPoint(loop, 0);

    public void Play(AudioClip? clip, bool loop, int timeSamples = 0)
    {
        // The clip goes on first, because the sample position set next refers to it.
        audioSource?.Clip = clip;
        PlayAtPoint(loop, timeSamples);
    }

    public void PlayAtPoint(bool loop, int samplePoint)
    {
        audioSource?.Loop = loop;
        audioSource?.SamplePosition = samplePoint;
        Play();
    }

    /// <summary>
    /// Does nothing without a clip. The parameter hides the field of the same name, which StartFade
    /// sets.
    /// </summary>
    public void FadeIn(float fadeTime, bool loop, int timeSamples = 0)
    {
        if (audioSource is not { Clip: not null } output)
        {
            return;
        }

        output.Loop = loop;
        StartFade(FadeType.fadeIn, fadeTime);
        SetMaxVolume();
        // Silenced before it starts, or the first moments would be heard at the old volume until
        // _Update runs.
        output.Volume = 0;
        output.SamplePosition = timeSamples;
        output.Play();
        KickStarter.eventManager?.Call_OnPlaySound(this, output, output.Clip, fadeTime);
    }

    public void FadeOut(float fadeTime)
    {
        if (fadeTime > 0 && audioSource is { IsPlaying: true } output)
        {
            StartFade(FadeType.fadeOut, fadeTime);
            // Listeners learn of the stop as the fade begins, with its length; Stop reports again
            // with 0 when the fade has run out.
            KickStarter.eventManager?.Call_OnStopSound(this, output, output.Clip, fadeTime);
        }
        else
        {
            // With no time to fade in, or nothing playing, the fade would have no effect or not
            // advance.
            Stop();
        }
    }

    public void Stop()
    {
        if (audioSource is not { } output)
        {
            return;
        }

        fadeTime = 0;
        output.Stop();
        KickStarter.eventManager?.Call_OnStopSound(this, output, output.Clip, 0);
    }

    public bool IsPlaying()
    {
        if (audioSource is not { } output)
        {
            return false;
        }

        bool isHeld = gameIsPaused && !playWhilePaused;
        // A source held by a pause may report that it is not playing, so a position past the start
        // counts instead: held at 3 seconds is playing, held at 0 is not.
        return isHeld ? output.Time > 0 : output.IsPlaying || (applicationIsPaused && output.Time > 0);
    }

    /// <summary>
    /// Takes the source at its word, without the allowance for pauses that the overload above
    /// makes.
    /// </summary>
    public bool IsPlaying(AudioClip? clip) =>
        clip is not null && audioSource is { IsPlaying: true } output && output.Clip == clip;

    /// <summary>Gives way to another sound of the same type.</summary>
    public void EndOld(SoundType type, Sound? ignoreSound)
    {
        // A sound already fading out is left alone, since a new fade would start its countdown
        // again.
        if (soundType == type && this != ignoreSound && IsPlaying() && !IsFadingOut())
        {
            FadeOut(EndOldFadeTime);
        }
    }

    /// <summary>Makes every other sound of this one's type give way.</summary>
    public void EndOthersOfSameType()
    {
        foreach (Sound sound in Scenes.FindAll<Sound>())
        {
            sound.EndOld(soundType, this);
        }
    }

    public void Interact() => Play(audioSource?.Loop ?? false);

    public void TurnOn()
    {
        // Starts from the beginning and leaves the source's own loop setting as it is.
        audioSource?.SamplePosition = 0;
        Play();
    }

    public void TurnOff() => FadeOut(TurnOffFadeTime);

    public void Kill() => Stop();

    protected override void OnEnabled()
    {
        KickStarter.stateHandler?.Register(this);
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnChangeVolume += OnChangeVolume;
        EventManager.OnEnterGameState += OnEnterGameState;
        // A pause that began before this subscription raised no event here, so the state is asked
        // for once.
        gameIsPaused = KickStarter.stateHandler?.IsPaused() ?? false;
    }

    protected override void OnStarted()
    {
        // If there was no state handler yet in OnEnabled, the registration there did nothing.
        KickStarter.stateHandler?.Register(this);

        // Or a source that plays by itself would ignore the options until they next change.
        SetMaxVolume();
        SnapSmoothVolume();
    }

    protected override void OnDisabled()
    {
        KickStarter.stateHandler?.Unregister(this);
        // The events are static and would otherwise go on calling a disabled sound.
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnChangeVolume -= OnChangeVolume;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    protected override void OnPauseChanged(bool isPaused) => applicationIsPaused = isPaused;

    private void OnEnterGameState(GameState gameState) => gameIsPaused = gameState == GameState.Paused;

    private void TakeOver(AudioSource? output)
    {
        // Starting is left to this class, so that volume, fades and events apply.
        output?.AutoPlay = false;
        output?.IgnoreListenerPause = playWhilePaused;
    }
}
