namespace Quillon;

/// <summary>Jumps to the last moments of a timeline on Escape.</summary>
public class SkipTimeline : Component
{
    private const double SecondsLeft = 0.5;

    public TimelineDirector? timeline;

    public void StopTimeline()
    {
        if (timeline.Exists())
        {
            timeline.Time = timeline.Duration - SecondsLeft;
            timeline.Play();
        }
    }

    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.Escape))
        {
            StopTimeline();
        }
    }
}
