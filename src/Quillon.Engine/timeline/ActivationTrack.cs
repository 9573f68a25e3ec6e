namespace Quillon.Engine;

/// <summary>The state in which an activation track leaves its object.</summary>
public enum ActivationAfterwards
{
    LeaveAsIs,
    Active,
    Inactive,
    Revert,
}

/// <summary>Keeps its object active during its clips and inactive between them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public ActivationAfterwards Afterwards { get; set; }

    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new Mixer(Afterwards);

    private sealed class Mixer(ActivationAfterwards afterwards) : TrackMixer
    {
        private SceneObject? target;
        private bool wasActive;

        public override void ProcessFrame(EngineObject? binding)
        {
            SceneObject? bound = binding.AsSceneObject();
            if (bound != target)
            {
                OnGraphStop();
                target = bound;
                wasActive = bound is { ActiveSelf: true };
            }

            target?.SetActive(HasActiveInput);
        }

        public override void OnGraphStop()
        {
            if (target.Exists() && afterwards != ActivationAfterwards.LeaveAsIs)
            {
                target.SetActive(
                    afterwards == ActivationAfterwards.Revert ? wasActive : afterwards == ActivationAfterwards.Active);
            }
        }
    }
}

/// <summary>A stretch in which the object of an activation track is active.</summary>
public sealed class ActivationShot : TimelineClip
{
    public override ClipBehaviour CreatePlayable(TimelineDirector director) => new();
}
