namespace Quillon.Engine;

/// <summary>What acts for one timeline clip during one run, and the clip's input to its track's mixer.</summary>
public class ClipBehaviour
{
    /// <summary>Whether the play head is inside the clip.</summary>
    public bool IsActive { get; internal set; }

    /// <summary>From easing and overlap; 0 outside the clip.</summary>
    public float Weight { get; internal set; }

    /// <summary>Seconds since the clip's start.</summary>
    public double Time { get; internal set; }

    /// <summary>Where the play head was one evaluation ago, on the same scale; negative on entering from the front.</summary>
    public double PreviousTime { get; internal set; }

    public double Duration { get; internal set; }

    /// <summary>The play head has entered the clip. Resuming after a pause is not an entry.</summary>
    public virtual void OnBehaviourPlay()
    {
    }

    /// <summary>Runs in each evaluation inside the clip, before the mixer.</summary>
    public virtual void ProcessFrame(EngineObject? binding)
    {
    }

    /// <summary>The play head has left the clip, or the director was paused or stopped inside it.</summary>
    public virtual void OnBehaviourPause()
    {
    }
}
