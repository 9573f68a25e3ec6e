namespace Quillon.Engine;

/// <summary>Combines the clips of one track during one run. It also runs in the gaps between them.</summary>
public class TrackMixer
{
    /// <summary>One behaviour for each clip, in the track's order.</summary>
    public ClipBehaviour[] Inputs { get; internal set; } = [];

    /// <summary>False during a single evaluation of a director that is paused or stopped.</summary>
    public bool IsPlaying { get; internal set; }

    public bool HasActiveInput => Array.Exists(Inputs, static input => input.IsActive);

    public virtual void ProcessFrame(EngineObject? binding)
    {
    }

    /// <summary>The run is over: hand back whatever was taken.</summary>
    public virtual void OnGraphStop()
    {
    }
}
