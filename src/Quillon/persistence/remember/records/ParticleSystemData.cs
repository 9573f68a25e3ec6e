namespace OV;

/// <summary>Records a particle emitter's playback.</summary>
public class ParticleSystemData : RememberData
{
    public bool isPaused;
    public bool isPlaying;
    public float currentTime;
}
