namespace Quillon.Engine;

/// <summary>One track of a built sequence: moves its clips' behaviours along and calls them and the mixer.</summary>
internal sealed class TrackRun
{
    private readonly TimelineTrack track;
    private readonly TrackMixer mixer;
    private bool isStopped;

    public TrackRun(TimelineDirector director, TimelineTrack track, int index)
    {
        this.track = track;
        Index = index;
        mixer = track.CreateTrackMixer(director);
        mixer.Inputs = [.. track.Clips.Select(clip => clip.CreatePlayable(director))];
    }

    public int Index { get; }

    public void Evaluate(in PlayHead head, EngineObject? binding)
    {
        // Clips leave before others enter, so that one never undoes what its successor has just started.
        for (int i = 0; i < mixer.Inputs.Length; i++)
        {
            if (head.HasWrapped || !head.IsInside(track.Clips[i]))
            {
                Leave(mixer.Inputs[i]);
            }
        }

        // Any callback may stop the director.
        for (int i = 0; i < mixer.Inputs.Length && !isStopped; i++)
        {
            if (head.IsInside(track.Clips[i]))
            {
                Process(track.Clips[i], mixer.Inputs[i], head, binding);
            }
        }

        if (!isStopped)
        {
            mixer.IsPlaying = head.IsPlaying;
            mixer.ProcessFrame(binding);
        }
    }

    public void Pause()
    {
        foreach (ClipBehaviour input in mixer.Inputs)
        {
            if (input.IsActive)
            {
                input.OnBehaviourPause();
            }
        }
    }

    public void Stop()
    {
        isStopped = true;
        foreach (ClipBehaviour input in mixer.Inputs)
        {
            Leave(input);
        }

        mixer.IsPlaying = false;
        mixer.OnGraphStop();
    }

    private void Process(TimelineClip clip, ClipBehaviour input, in PlayHead head, EngineObject? binding)
    {
        input.Duration = clip.End - clip.Start;
        input.Time = head.Time - clip.Start;
        input.PreviousTime = head.PreviousTime - clip.Start;
        input.Weight = track.WeightOf(clip, head.Time);
        if (!input.IsActive)
        {
            input.IsActive = true;
            input.OnBehaviourPlay();
        }

        if (!isStopped)
        {
            input.ProcessFrame(binding);
        }
    }

    private static void Leave(ClipBehaviour input)
    {
        if (input.IsActive)
        {
            input.IsActive = false;
            input.Weight = 0;
            input.OnBehaviourPause();
        }
    }
}

/// <summary>Where a director stands in one evaluation.</summary>
internal readonly record struct PlayHead(double Time, double PreviousTime, double Duration, bool IsPlaying, bool HasWrapped)
{
    // A clip that ends with the timeline still holds at the very end, so that the last frame shows it complete.
    public bool IsInside(TimelineClip clip) =>
        Time >= clip.Start && (Time < clip.End || (Time >= Duration && clip.End >= Duration));
}
