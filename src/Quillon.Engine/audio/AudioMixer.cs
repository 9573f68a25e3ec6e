namespace Quillon.Engine;

/// <summary>A tree of volume groups, with snapshots of their volumes that it blends between in real time.</summary>
public sealed class AudioMixer : Asset, IContentCheck
{
    /// <summary>The level, in decibels, at and below which a group is silent.</summary>
    public const float Silence = -80;

    private readonly Dictionary<string, AudioMixerGroup> liveGroups = [];
    private readonly Dictionary<string, float> parameters = [];
    private double transitionStart;
    private float transitionSeconds;

    public Dictionary<string, AudioGroupSettings> Groups { get; set; } = [];

    /// <summary>For each snapshot, the decibels of the groups in which it differs from their authored volume.</summary>
    public Dictionary<string, Dictionary<string, float>> Snapshots { get; set; } = [];

    internal float TransitionProgress =>
        transitionSeconds > 0 ? Maths.Clamp01((float)(Clock.UnscaledTime - transitionStart) / transitionSeconds) : 1;

    public AudioMixerGroup? FindGroup(string name)
    {
        if (!liveGroups.TryGetValue(name, out AudioMixerGroup? group) &&
            Groups.TryGetValue(name, out AudioGroupSettings? settings))
        {
            liveGroups[name] = group = new AudioMixerGroup(this, name, settings);
        }

        return group;
    }

    public AudioSnapshot? FindSnapshot(string name)
    {
        return Snapshots.TryGetValue(name, out Dictionary<string, float>? volumes)
            ? new AudioSnapshot(this, name, volumes)
            : null;
    }

    public override EngineObject? FindPart(string name, Type type)
    {
        return type == typeof(AudioSnapshot) ? FindSnapshot(name) : FindGroup(name);
    }

    public float GetParameter(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Sets the decibels that are added to every group with this parameter.</summary>
    public void SetParameter(string name, float decibels)
    {
        if (name.Length > 0 && Groups.Values.Any(group => group.Parameter == name))
        {
            parameters[name] = decibels;
        }
        else
        {
            Log.Warning($"The mixer '{Name}' has no parameter '{name}'.", this);
        }
    }

    /// <summary>Moves every group to the weighted mean of its volumes in the snapshots.</summary>
    public void TransitionTo(IReadOnlyList<(AudioSnapshot Snapshot, float Weight)> snapshots, float seconds)
    {
        var mix = snapshots.Where(part => part.Snapshot.Mixer == this && part.Weight > 0).ToList();
        if (mix.Count == 0)
        {
            return;
        }

        float totalWeight = mix.Sum(part => part.Weight);
        foreach (AudioMixerGroup group in Groups.Keys.Select(FindGroup).OfType<AudioMixerGroup>())
        {
            group.MoveTo(mix.Sum(part => group.VolumeIn(part.Snapshot) * part.Weight) / totalWeight);
        }

        transitionStart = Clock.UnscaledTime;
        transitionSeconds = seconds;
    }

    public string? Check()
    {
        IEnumerable<string> parents = Groups.Values.Select(group => group.Parent).Where(parent => parent.Length > 0);
        IEnumerable<string> named = parents.Concat(Snapshots.Values.SelectMany(volumes => volumes.Keys));
        if (named.FirstOrDefault(name => !Groups.ContainsKey(name)) is { } unknown)
        {
            return $"there is no group '{unknown}'";
        }

        return Groups.Keys.FirstOrDefault(LeadsToALoop) is { } looped ? $"the parents of the group '{looped}' form a loop" : null;
    }

    private bool LeadsToALoop(string name)
    {
        for (int depth = 0; depth < Groups.Count && name.Length > 0; depth++)
        {
            name = Groups[name].Parent;
        }

        return name.Length > 0;
    }
}
