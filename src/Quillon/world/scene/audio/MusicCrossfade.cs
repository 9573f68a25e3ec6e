/*
 * Lets an old track die away on a separate object while the soundtrack's own source moves on to
 * the next one. FadeOut clones the source and notes the length of the fade; the soundtrack then
 * calls _Update from its own update until the time runs out and Stop destroys the object. The
 * soundtrack keeps the returned reference and drops it once the object no longer exists.
 */
namespace OV;

/// <summary>A short-lived copy of a soundtrack's source, on which the old track fades out under the new one.</summary>
public class MusicCrossfade : Component
{
    private AudioSource? _audioSource;
    private float fadeTime;
    private float originalFadeTime;
    private float originalVolume;

    public static MusicCrossfade? FadeOut(Soundtrack? soundtrack, AudioSource? sourceToCopy, float fadeTime)
    {
        if (!soundtrack.Exists() || !sourceToCopy.Exists() || sourceToCopy.Clip is null || fadeTime <= 0)
        {
            return null;
        }

        SceneObject holder = new($"{soundtrack.soundType} crossfade", soundtrack.Transform);
        AudioSource copy = holder.Add<AudioSource>();
        copy.IgnoreListenerPause = soundtrack.playWhilePaused;
        copy.Clip = sourceToCopy.Clip;
        copy.MixerGroup = sourceToCopy.MixerGroup;
        copy.Volume = sourceToCopy.Volume;
        copy.SamplePosition = sourceToCopy.SamplePosition;
        copy.Loop = sourceToCopy.Loop;

        // A stopped source keeps its clip, which must not be heard again.
        if (sourceToCopy.IsPlaying)
        {
            copy.Play();
        }

        MusicCrossfade crossfade = holder.Add<MusicCrossfade>();
        crossfade._audioSource = copy;
        // The source may itself be part-way through a fade, so the copy goes down from the level
        // it has now.
        crossfade.originalVolume = copy.Volume;
        crossfade.fadeTime = crossfade.originalFadeTime = fadeTime;
        return crossfade;
    }

    public void _Update()
    {
        // With a starting volume of 0.8 and 0.5 of 2 seconds left, this gives 0.8 * 0.5 / 2 = 0.2.
        _audioSource?.Volume = originalVolume * fadeTime / originalFadeTime;
        // A frame time of 0 would leave the fade stuck, so a fixed step stands in for it.
        fadeTime -= Maths.Approximately(Clock.FrameTime, 0) ? Clock.FixedStep : Clock.FrameTime;
        if (fadeTime <= 0)
        {
            Stop();
        }
    }

    public void Stop()
    {
        _audioSource?.Stop();
        SceneObject.Destroy();
    }
}
