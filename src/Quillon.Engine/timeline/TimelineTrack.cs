namespace Quillon.Engine;

/// <summary>One row of a timeline, whose clips all act on the object that the director binds to it.</summary>
[ContentType]
public abstract class TimelineTrack
{
    private static int lastInstanceId;

    public string Name { get; set; } = "";

    /// <summary>A muted track keeps its place among the bindings, and does nothing.</summary>
    public bool Muted { get; set; }

    public List<TimelineClip> Clips { get; set; } = [];

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    /// <summary>Called when a director builds the sequence, before the clips create their behaviours.</summary>
    public virtual TrackMixer CreateTrackMixer(TimelineDirector director) => new();

    /// <summary>The weight of a clip at a time within it: an overlap with a neighbour takes the place of an ease.</summary>
    internal float WeightOf(TimelineClip clip, double time)
    {
        double easeIn = clip.EaseIn;
        double easeOut = clip.EaseOut;
        foreach (TimelineClip other in Clips)
        {
            if (other.Start < clip.Start && other.End > clip.Start && other.End <= clip.End)
            {
                easeIn = other.End - clip.Start;
            }
            else if (other.Start > clip.Start && other.Start < clip.End && other.End >= clip.End)
            {
                easeOut = clip.End - other.Start;
            }
        }

        return Ramp(time - clip.Start, easeIn) * Ramp(clip.End - time, easeOut);
    }

    private static float Ramp(double elapsed, double length)
    {
        if (length <= 0)
        {
            return 1;
        }

        float t = Maths.Clamp01((float)(elapsed / length));
        return t * t * (3 - 2 * t);
    }
}
