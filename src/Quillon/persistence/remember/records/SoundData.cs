/*
 * Holds plain values only: whether a sound plays and loops, its sample point and clip ID, its
 * volumes, and the times of a fade and a relative volume change.
 */
namespace OV;

/// <summary>Records a sound's playback and volume.</summary>
public class SoundData : RememberData
{
    public bool isPlaying;
    public bool isLooping;
    public int samplePoint;
    public string clipID = "";
    public float relativeVolume;
    public float maxVolume;
    public float smoothVolume;
    public float fadeTime;
    public float originalFadeTime;
    public int fadeType;
    public float otherVolume;
    public float targetRelativeVolume;
    public float originalRelativeVolume;
    public float relativeChangeTime;
    public float originalRelativeChangeTime;
}
