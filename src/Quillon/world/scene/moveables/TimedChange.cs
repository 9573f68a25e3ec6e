/*
 * Keeps the start, length and easing of one change and works out the value between two ends from
 * the clock; it does not end by itself, so its owner must call Stop once IsUnderWay turns false.
 */
namespace OV;

/// <summary>The timing and easing of one of a <see cref="Moveable"/>'s changes.</summary>
internal sealed class TimedChange
{
    private float changeTime;
    private float startTime;
    private MoveMethod method;
    private Curve? timeCurve;

    /// <summary>
    /// The length doubles as the flag, so a change started with zero seconds never counts as
    /// running.
    /// </summary>
    public bool IsRunning => changeTime > 0;

    /// <summary>Running, with time left.</summary>
    public bool IsUnderWay => IsRunning && Clock.Time < startTime + changeTime;

    private float Progress => AdvGame.Interpolate(startTime, changeTime, method, timeCurve);

    public void Start(float seconds, MoveMethod moveMethod, Curve? curve)
    {
        (changeTime, startTime, method) = (seconds, Clock.Time, moveMethod);
        // A curve passed with another method is dropped, and so is one from an earlier change.
        timeCurve = moveMethod == MoveMethod.CustomCurve ? curve : null;
    }

    /// <summary>Returns whether the change was running.</summary>
    public bool Stop()
    {
        // Read before the length is cleared, which would make it false.
        bool wasRunning = IsRunning;
        changeTime = 0;
        return wasRunning;
    }

    public Vector3 Between(Vector3 start, Vector3 end) =>
        method == MoveMethod.Curved ? Maths.Slerp(start, end, Progress) : AdvGame.Lerp(start, end, Progress);

    public Quaternion Between(Quaternion start, Quaternion end) =>
        method == MoveMethod.Curved ? Maths.Slerp(start, end, Progress) : AdvGame.Lerp(start, end, Progress);
}
