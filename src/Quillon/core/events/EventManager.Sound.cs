/*
 * Announces music, ambience, footsteps and individual sounds starting or stopping. Music and
 * ambience share methods, with isMusic choosing the event, and their fade times are kept from
 * going below zero. Footstep and individual sound calls pass their arguments through unchanged.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_OnPlaySoundtrack(int trackID, bool loop, float fadeTime, int startingSample);
    public delegate void Delegate_OnStopSoundtrack(float fadeTime);
    public delegate void Delegate_PlayFootstepSound(
        Char? character, FootstepSounds? footstepSounds, bool isWalkingSound, AudioSource? audioSource, AudioClip? audioClip);
    public delegate void Delegate_OnHandleSound(Sound sound, AudioSource? audioSource, AudioClip? audioClip, float fadeTime);

    public static event Delegate_OnPlaySoundtrack? OnPlayMusic;
    public static event Delegate_OnPlaySoundtrack? OnPlayAmbience;
    public static event Delegate_OnStopSoundtrack? OnStopMusic;
    public static event Delegate_OnStopSoundtrack? OnStopAmbience;
    public static event Delegate_PlayFootstepSound? OnPlayFootstepSound;
    public static event Delegate_OnHandleSound? OnPlaySound;
    public static event Delegate_OnHandleSound? OnStopSound;

    /// <summary>
    /// Negative fade times become 0 before handlers see them: -0.5 arrives as 0, while 1.5 stays
    /// 1.5. The track ID and starting sample are not checked.
    /// </summary>
    public void Call_OnPlaySoundtrack(int trackID, bool isMusic, bool loop, float fadeTime, int startingSample) =>
        (isMusic ? OnPlayMusic : OnPlayAmbience)?.Invoke(trackID, loop, MathF.Max(fadeTime, 0), startingSample);

    public void Call_OnStopSoundtrack(bool isMusic, float fadeTime) =>
        (isMusic ? OnStopMusic : OnStopAmbience)?.Invoke(MathF.Max(fadeTime, 0));

    /// <summary>
    /// All the reference arguments may be null, including the character, so a handler cannot assume
    /// that a footstep has a known owner or clip.
    /// </summary>
    public void Call_OnPlayFootstepSound(
        Char? character, FootstepSounds? footstepSounds, bool isWalkingSound, AudioSource? audioSource, AudioClip? audioClip) =>
        OnPlayFootstepSound?.Invoke(character, footstepSounds, isWalkingSound, audioSource, audioClip);

    /// <summary>
    /// No lower limit is applied to the fade time here, unlike for soundtracks, so handlers can
    /// receive a negative value.
    /// </summary>
    public void Call_OnPlaySound(Sound sound, AudioSource? audioSource, AudioClip? audioClip, float fadeInTime) =>
        OnPlaySound?.Invoke(sound, audioSource, audioClip, fadeInTime);

    public void Call_OnStopSound(Sound sound, AudioSource? audioSource, AudioClip? audioClip, float fadeOutTime) =>
        OnStopSound?.Invoke(sound, audioSource, audioClip, fadeOutTime);
}
