namespace OV;

/// <summary>A phoneme frame, and the game time at which it starts.</summary>
public readonly record struct LipSyncShape
{
    public readonly int frame;
    public readonly float timeIndex;

    /// <param name="timeIndex">From now, in frames at <paramref name="fps"/>.</param>
    public LipSyncShape(int frame, float timeIndex, float speed, float fps = 1)
    {
        this.frame = frame;
        this.timeIndex = timeIndex / speed / fps + Clock.Time;
    }
}
