/*
 * Works out how loud a sound is. SetMaxVolume or SetVolume multiplies the relative volume, an
 * option and the ducking into maxVolume, the target; smoothVolume trails behind it, and _Update
 * writes the result to the source. A running fade scales that result further and stops the source
 * when a fade-out ends. Timed changes of the relative volume run first in _Update, so that the
 * same update already uses the new target.
 */
namespace OV;

public partial class Sound
{
    private const float AutoPlayFadeTime = 0.5f;

    /// <summary>How fast the applied volume follows a change; 0 makes it jump.</summary>
    public float smoothUpdateSpeed = 20;

    /// <summary>
    /// The target is maxVolume and the level that glides towards it is smoothVolume; a fade's
    /// factor is in neither.
    /// </summary>
    private float maxVolume = 1;
    private float smoothVolume = 1;
    /// <summary>
    /// The last factor given to SetVolume, which sounds of type Other go on using in place of an
    /// option.
    /// </summary>
    private float otherVolume = 1;
    /// <summary>
    /// Seconds left of the fade; above 0 is the sole sign that one runs, so setting it to 0 cancels
    /// the fade.
    /// </summary>
    private float fadeTime;
    private float originalFadeTime;
    private FadeType fadeType;
    private float originalRelativeVolume;
    private float targetRelativeVolume;
    private float relativeChangeTime;
    private float originalRelativeChangeTime;

    /// <summary>The frame time, which is 0 in a pause, or a fixed step in its place.</summary>
    protected float DeltaTime => gameIsPaused ? Clock.FixedStep : Clock.FrameTime;

    /// <summary>
    /// Under mixer groups the option factor is 1, or the option would be applied twice. Without a
    /// settings manager this is false.
    /// </summary>
    private static bool MixerControlsVolume => KickStarter.settingsManager?.volumeControl == VolumeControl.AudioMixerGroups;

    public bool IsFading() => fadeTime > 0;

    public bool IsFadingOut() => IsFading() && fadeType == FadeType.fadeOut;

    /// <summary>Works out the target volume from the relative volume, the options and the ducking under speech.</summary>
    public void SetMaxVolume()
    {
        maxVolume = relativeVolume * (MixerControlsVolume ? 1 : OptionVolume());
        SetFinalVolume();
    }

    /// <summary>Like <see cref="SetMaxVolume"/>, with a factor of the caller's in place of the option.</summary>
    public void SetVolume(float volume)
    {
        otherVolume = MixerControlsVolume ? 1 : volume;
        maxVolume = relativeVolume * otherVolume;
        SetFinalVolume();
    }

    public void ChangeRelativeVolume(float newRelativeVolume, float changeTime = 0)
    {
        if (changeTime <= 0)
        {
            relativeVolume = newRelativeVolume;
            // A timed change still running would otherwise overwrite the new value in the next
            // update.
            relativeChangeTime = 0;
            SetMaxVolume();
            return;
        }

        // A change that interrupts another starts from the value reached so far.
        originalRelativeVolume = relativeVolume;
        targetRelativeVolume = newRelativeVolume;
        relativeChangeTime = originalRelativeChangeTime = changeTime;
    }

    public void SnapSmoothVolume() => smoothVolume = maxVolume;

    public virtual void _Update()
    {
        if ((gameIsPaused && !playWhilePaused) || audioSource is not { } output)
        {
            return;
        }

        UpdateRelativeVolume();
        // A fade's time stands still while the source is not playing.
        if (IsFading() && output.IsPlaying)
        {
            UpdateFade(output);
        }
        else
        {
            SetSmoothVolume();
            output.Volume = smoothVolume;
        }
    }

    private float OptionVolume() => soundType switch
    {
        SoundType.SFX => Options.optionsData?.sfxVolume ?? 1,
        SoundType.Music => Options.optionsData?.musicVolume ?? 1,
        SoundType.Speech => Options.optionsData?.speechVolume ?? 1,
        _ => otherVolume,
    };

    /// <summary>
    /// Multiplies maxVolume in place, so the callers must set it afresh first or the ducking would
    /// pile up. A relative volume of 0.8, an option of 0.5 and a ducking of 0.25 give 0.8 * 0.5 *
    /// 0.75 = 0.3.
    /// </summary>
    private void SetFinalVolume()
    {
        if (KickStarter.dialog?.AudioIsPlaying() == true && KickStarter.speechManager is { } speech)
        {
            maxVolume *= soundType switch
            {
                SoundType.SFX => 1 - speech.sfxDucking,
                SoundType.Music => 1 - speech.musicDucking,
                _ => 1,
            };
        }
    }

    private void SetSmoothVolume()
    {
        if (!Maths.Approximately(smoothVolume, maxVolume))
        {
            // While the game runs, a speed of 20 and a frame of 0.01 seconds close 0.2 of the gap:
            // from 0.5 towards 1, the next value is 0.6.
            float step = gameIsPaused ? Clock.FixedStep : Clock.FrameTime * smoothUpdateSpeed;
            smoothVolume = smoothUpdateSpeed > 0 ? Maths.Lerp(smoothVolume, maxVolume, step) : maxVolume;
        }
    }

    private void UpdateRelativeVolume()
    {
        if (relativeChangeTime > 0)
        {
            relativeChangeTime -= DeltaTime;
            // The time left runs down, so the blend goes from the target back to the original:
            // from 1 to 0.2 over 4 seconds, with 1 second left, gives 0.2 + 0.8 * 0.25 = 0.4. The
            // last step sets the target exactly.
            relativeVolume = relativeChangeTime > 0
                ? Maths.Lerp(targetRelativeVolume, originalRelativeVolume, relativeChangeTime / originalRelativeChangeTime)
                : targetRelativeVolume;
            SetMaxVolume();
        }
    }

    private void StartFade(FadeType type, float seconds)
    {
        fadeType = type;
        fadeTime = originalFadeTime = seconds;
    }

    private void UpdateFade(AudioSource output)
    {
        // Held at 0 so that the last step gives a factor of exactly 1 for a fade-in and 0 for a
        // fade-out.
        fadeTime = Math.Max(0, fadeTime - DeltaTime);
        float remaining = fadeTime / originalFadeTime;
        SnapSmoothVolume();
        // With 0.5 of 2 seconds left and a volume of 0.8, a fade-out gives 0.2 and a fade-in 0.6.
        output.Volume = smoothVolume * (fadeType == FadeType.fadeIn ? 1 - remaining : remaining);
        if (fadeTime == 0 && fadeType == FadeType.fadeOut)
        {
            Stop();
        }
    }

    private void OnChangeVolume(SoundType changedType, float volume)
    {
        if (changedType != soundType)
        {
            return;
        }

        if (audioSource is not { } output)
        {
            OVDebug.LogWarning($"Sound object '{Name}' has no audio source component.", this);
            return;
        }

        output.IgnoreListenerPause = playWhilePaused;
        if (output is { AutoPlay: true, Clip: not null })
        {
            FadeIn(AutoPlayFadeTime, output.Loop);
        }
        else
        {
            SetMaxVolume();
        }

        // A changed option is heard at once instead of gliding in.
        SnapSmoothVolume();
    }
}
