namespace Quillon.Engine;

/// <summary>A stretch of a track with its authored data; all times are seconds.</summary>
[ContentType]
public abstract class TimelineClip
{
    public string DisplayName { get; set; } = "";

    public double Start { get; set; }

    /// <summary>When 0, the clip lasts for its <see cref="DefaultDuration"/>.</summary>
    public double Duration { get; set; }

    public double EaseIn { get; set; }

    public double EaseOut { get; set; }

    public virtual double DefaultDuration => 5;

    public double End => Start + (Duration > 0 ? Duration : DefaultDuration);

    /// <summary>Makes what acts for this clip in one run. Scene references are resolved here, through the director.</summary>
    public abstract ClipBehaviour CreatePlayable(TimelineDirector director);
}
