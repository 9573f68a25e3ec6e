/*
 * Plays its clips as one-shots on one shared source, so that they overlap rather than cut each
 * other off; without a source nothing sounds.
 */
namespace Quillon;

/// <summary>Interface sounds for callbacks to play.</summary>
public class UIsounds : Component
{
    public AudioSource? myAudioSource;
    public AudioClip? hoverSound;
    public AudioClip? openSound;
    public AudioClip? clickSound;

    public void PlayHoverSound() => myAudioSource?.PlayOneShot(hoverSound);

    public void PlayOpenSound() => myAudioSource?.PlayOneShot(openSound);

    public void PlayClickSound() => myAudioSource?.PlayOneShot(clickSound);
}
