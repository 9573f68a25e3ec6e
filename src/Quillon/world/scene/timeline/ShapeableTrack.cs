namespace OV;

/// <summary>A timeline track that drives the blend-shape groups of the <see cref="Shapeable"/> bound to it.</summary>
public class ShapeableTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new ShapeableMixer();
}

/// <summary>A stretch of a timeline in which one key of a blend-shape group shows.</summary>
public class ShapeableShot : TimelineClip
{
    public int groupID;
    public int keyID;

    /// <summary>In percent.</summary>
    public int intensity = 100;

    public override ClipBehaviour CreatePlayable(TimelineDirector director) =>
        new ShapeablePlayableBehaviour { groupID = groupID, keyID = keyID, intensity = intensity };
}

/// <summary>A blend-shape shot during a run.</summary>
public class ShapeablePlayableBehaviour : ShotBehaviour
{
    public int groupID;
    public int keyID;
    public int intensity = 100;

    public override bool IsValid => true;

    public int WeightedIntensity => (int)(Weight * intensity);
}

/// <summary>Overrides a blend-shape group with the shots that are playing. Between shots it holds group 0 at rest.</summary>
public class ShapeableMixer : ShotMixer<ShapeablePlayableBehaviour>
{
    private readonly HashSet<ShapeGroup> overridden = [];
    private Shapeable? _shapeable;

    public override void ProcessFrame(EngineObject? binding)
    {
        _shapeable = _shapeable.OrNull() ?? binding.AsComponent<Shapeable>();
        if (_shapeable is null)
        {
            return;
        }

        (ShapeablePlayableBehaviour? previous, ShapeablePlayableBehaviour? current) = PlayingShots();
        int groupID = current?.groupID ?? 0;
        if (previous is { intensity: >= 1 } && previous.groupID != groupID)
        {
            OVDebug.LogWarning("Mismatching shape group IDs - cannot blend between them in Timeline", _shapeable);
            previous = null;
        }

        if (_shapeable.GetGroup(groupID) is not { } group)
        {
            return;
        }

        overridden.Add(group);
        if (previous is not null && current is not null)
        {
            group.SetTimelineOverride(previous.keyID, previous.WeightedIntensity, current.keyID, current.WeightedIntensity);
        }
        else
        {
            group.SetTimelineOverride(current?.keyID ?? 0, current?.WeightedIntensity ?? 0);
        }
    }

    public override void OnGraphStop()
    {
        foreach (ShapeGroup group in overridden)
        {
            group.ReleaseTimelineOverride();
        }

        overridden.Clear();
    }
}
