namespace Quillon.Engine;

/// <summary>An authored sequence: tracks of clips on one time axis, played by a <see cref="TimelineDirector"/>.</summary>
public sealed class Timeline : Asset
{
    public List<TimelineTrack> Tracks { get; set; } = [];

    /// <summary>In seconds. When 0, the timeline ends with its last clip.</summary>
    public double FixedDuration { get; set; }

    public double Duration => FixedDuration > 0 ? FixedDuration : EndOfLastClip();

    private double EndOfLastClip()
    {
        double end = 0;
        foreach (TimelineTrack track in Tracks)
        {
            foreach (TimelineClip clip in track.Clips)
            {
                end = Math.Max(end, clip.End);
            }
        }

        return end;
    }
}
