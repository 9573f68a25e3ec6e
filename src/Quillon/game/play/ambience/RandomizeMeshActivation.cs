/*
 * Runs as a chain of delayed calls: OnEnabled schedules Flash, which shows the object and
 * schedules EndFlash, which hides it and schedules the next Flash.
 */
namespace Quillon;

/// <summary>Flashes an object at random moments, with a sound, like a faulty lamp.</summary>
public class RandomizeMeshActivation : Component
{
    private const float FlashSeconds = 0.08f;

    public SceneObject? meshtoflicker;
    public AudioSource? myAudio;
    public AudioClip?[] audioClipArray = [];
    /// <summary>
    /// Counted from the end of a flash, so with these defaults flashes start 0.09 to 0.58 seconds
    /// apart.
    /// </summary>
    public float minRandomPause = 0.01f;
    public float maxRandomPause = 0.5f;

    protected override void OnEnabled() => ScheduleFlash();

    private void ScheduleFlash() => CallLater(Flash, Rng.Range(minRandomPause, maxRandomPause));

    private void Flash()
    {
        meshtoflicker?.SetActive(true);
        if (RandomClip.From(audioClipArray) is { } clip)
        {
            myAudio?.Clip = clip;
            myAudio?.Play();
        }

        CallLater(EndFlash, FlashSeconds);
    }

    private void EndFlash()
    {
        meshtoflicker?.SetActive(false);
        ScheduleFlash();
    }
}
