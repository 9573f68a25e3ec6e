namespace Quillon.Engine;

/// <summary>A volume control that sources play through; content names one as "mixer#Group".</summary>
public sealed class AudioMixerGroup : Asset
{
    private readonly AudioGroupSettings settings;
    private float from;
    private float to;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioGroupSettings settings)
    {
        Name = name;
        Mixer = mixer;
        this.settings = settings;
        from = to = settings.Volume;
    }

    public AudioMixer Mixer { get; }

    /// <summary>The group's own level now, in decibels: that of the snapshots plus that of its parameter.</summary>
    public float Volume => SnapshotVolume + Mixer.GetParameter(settings.Parameter);

    /// <summary>The factor on all that plays through this group and those above it.</summary>
    internal float Gain
    {
        get
        {
            float gain = 1;
            AudioMixerGroup? group = this;

            // Bounded, because a mixer whose parents form a loop is reported but still loads.
            for (int depth = 0; group is not null && depth < Mixer.Groups.Count; depth++)
            {
                gain *= group.Volume <= AudioMixer.Silence ? 0 : MathF.Pow(10, group.Volume / 20);
                group = Mixer.FindGroup(group.settings.Parent);
            }

            return gain;
        }
    }

    private float SnapshotVolume => Maths.Lerp(from, to, Mixer.TransitionProgress);

    internal float VolumeIn(AudioSnapshot snapshot) => snapshot.Volumes.GetValueOrDefault(Name, settings.Volume);

    internal void MoveTo(float decibels) => (from, to) = (SnapshotVolume, decibels);
}

/// <summary>A mixer group as it is authored.</summary>
public sealed class AudioGroupSettings
{
    /// <summary>The group that this one plays through, if any.</summary>
    public string Parent { get; set; } = "";

    /// <summary>In decibels.</summary>
    public float Volume { get; set; }

    /// <summary>The name by which code adds decibels to the group, such as a player's volume option.</summary>
    public string Parameter { get; set; } = "";
}
