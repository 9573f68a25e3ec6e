namespace OV;

/// <summary>A timeline track that turns the head of the character bound to it.</summary>
public class HeadTurnTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new HeadTurnMixer();
}

/// <summary>A stretch of a timeline in which a character looks at something.</summary>
public class HeadTurnShot : TimelineClip
{
    /// <summary>A name for the director to resolve.</summary>
    public string headTurnTarget = "";

    /// <summary>In the target's own space.</summary>
    public Vector3 localSpaceOffset;

    public override ClipBehaviour CreatePlayable(TimelineDirector director) => new HeadTurnPlayableBehaviour
    {
        headTurnTarget = director.Resolve<Transform>(headTurnTarget),
        headTurnOffset = localSpaceOffset,
    };
}

/// <summary>A head-turn shot during a run.</summary>
public class HeadTurnPlayableBehaviour : ShotBehaviour
{
    public Transform? headTurnTarget;
    public Vector3 headTurnOffset;

    public override bool IsValid => headTurnTarget.Exists();
}

/// <summary>Overrides a character's head-turn target with the shots that are playing.</summary>
public class HeadTurnMixer : ShotMixer<HeadTurnPlayableBehaviour>
{
    private Char? _character;

    public override void ProcessFrame(EngineObject? binding)
    {
        _character = _character.OrNull() ?? binding.AsComponent<Char>();
        (HeadTurnPlayableBehaviour? previous, HeadTurnPlayableBehaviour? current) = PlayingShots();
        Vector3 offset = current?.headTurnOffset ?? Vector3.Zero;
        float weight = current?.Weight ?? 0;
        if (previous is not null)
        {
            offset = offset * weight + previous.headTurnOffset * previous.Weight;
        }

        _character?.SetTimelineHeadTurnOverride(current?.headTurnTarget, offset, weight);
    }

    public override void OnGraphStop() => _character.OrNull()?.ReleaseTimelineHeadTurnOverride();
}
