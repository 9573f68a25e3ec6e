namespace Quillon;

/// <summary>Lets an animation play one of several variants of a sound.</summary>
public class PlaySoundOnFrame : Component
{
    public AudioClip?[] SoundsToPlay = [];
    public AudioSource? source;

    public void playSound() => source?.PlayOneShot(RandomClip.From(SoundsToPlay));

    public void stopSound() => source?.Stop();
}
