namespace Quillon.Engine;

/// <summary>Game time and real time. Both move only when a frame begins, so a run can be stepped by hand.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    // After a stall the game slows down rather than leaping ahead.
    private const float LongestFrame = 1 / 3f;

    // Sums of frame times fall a hair short of the round numbers that callers wait for.
    private const double Slack = 1e-6;

    private static double time;
    private static double realTime;
    private static double unsteppedTime;
    private static double unpausedTime;
    private static float frameTime;

    /// <summary>Seconds of game time, 0 in the first frame.</summary>
    public static float Time => (float)time;

    /// <summary>The game time that this frame covers; inside a fixed step, the step.</summary>
    public static float FrameTime => IsInFixedStep ? FixedStep : frameTime;

    public static float UnscaledTime => (float)realTime;

    public static float UnscaledFrameTime { get; private set; }

    /// <summary>Seconds since the run began, whatever the time scale.</summary>
    public static float RealTime => UnscaledTime;

    /// <summary>Real seconds of the frames in which game time moved: it stands still while the time scale is 0, and,
    /// unlike game time, a long frame counts whole. For totals a person reads against a wall clock.</summary>
    public static float UnpausedTime => (float)unpausedTime;

    /// <summary>Takes effect with the next frame.</summary>
    public static float TimeScale
    {
        get;
        set => field = float.IsFinite(value) ? MathF.Max(value, 0) : field;
    } = 1;

    /// <summary>1 in the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The date, the time of day and the local time zone.</summary>
    public static TimeProvider Calendar { get; private set; } = TimeProvider.System;

    internal static bool IsInFixedStep { get; private set; }

    internal static void Reset(TimeProvider calendar)
    {
        Calendar = calendar;
        (time, realTime, unsteppedTime, unpausedTime, frameTime, UnscaledFrameTime) = (0, 0, 0, 0, 0, 0);
        (TimeScale, FrameCount, IsInFixedStep) = (1, 0, false);
    }

    internal static void BeginFrame(float seconds)
    {
        UnscaledFrameTime = seconds;
        frameTime = MathF.Min(seconds, LongestFrame) * TimeScale;
        if (FrameCount++ > 0)
        {
            time += frameTime;
            realTime += seconds;
            unsteppedTime += frameTime;
            unpausedTime += frameTime > 0 ? seconds : 0;
        }
    }

    /// <summary>Enters the next fixed step if one is due, and otherwise leaves the last.</summary>
    internal static bool NextFixedStep()
    {
        IsInFixedStep = unsteppedTime + Slack >= FixedStep;
        unsteppedTime -= IsInFixedStep ? FixedStep : 0;
        return IsInFixedStep;
    }

    internal static double DueIn(float seconds) => time + (seconds > 0 ? seconds : 0);

    internal static double RealDueIn(float seconds) => realTime + (seconds > 0 ? seconds : 0);

    internal static bool HasReached(double due) => time + Slack >= due;

    internal static bool HasReachedReal(double due) => realTime + Slack >= due;
}
