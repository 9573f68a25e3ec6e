/*
 * Hands the chosen sound to the audio source looked up on this object at creation; without a
 * source the calls do nothing.
 */
namespace Quillon;

/// <summary>Lets an animation play any of three sounds.</summary>
public class PlayVariousSounds : Component
{
    public AudioClip? Sound1;
    public AudioClip? Sound2;
    public AudioClip? Sound3;

    private AudioSource? source;

    public void PlaySound1() => source?.PlayOneShot(Sound1);

    public void PlaySound2() => source?.PlayOneShot(Sound2);

    public void PlaySound3() => source?.PlayOneShot(Sound3);

    protected override void OnCreated() => source = Get<AudioSource>();
}
