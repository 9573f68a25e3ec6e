namespace Quillon;

/// <summary>Plays distant sounds with a silence of random length before each.</summary>
public class RandomizeAmbienceSFX : Component
{
    public AudioClip?[] audioClipArray = [];
    public float minRandomPause = 3;
    public float maxRandomPause = 80;

    private AudioSource? myAudio;

    protected override void OnStarted() => myAudio = Get<AudioSource>();

    protected override void OnFrame()
    {
        // A source that is waiting out its delay counts as playing.
        if (myAudio is { IsPlaying: false } && RandomClip.From(audioClipArray) is { } clip)
        {
            myAudio.Clip = clip;
            myAudio.PlayDelayed(Rng.Range(minRandomPause, maxRandomPause));
        }
    }
}
