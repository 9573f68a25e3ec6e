namespace Quillon.Engine;

/// <summary>A named set of group volumes to which a mixer can move; content names one as "mixer#Snapshot".</summary>
public sealed class AudioSnapshot : Asset
{
    internal AudioSnapshot(AudioMixer mixer, string name, Dictionary<string, float> volumes)
    {
        Name = name;
        Mixer = mixer;
        Volumes = volumes;
    }

    public AudioMixer Mixer { get; }

    internal Dictionary<string, float> Volumes { get; }

    public void TransitionTo(float seconds) => Mixer.TransitionTo([(this, 1)], seconds);
}
