namespace Quillon.Engine;

/// <summary>What a step machine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>After the frame has been drawn; asked for during that phase, it means the next frame's.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Does not wait at all when the condition holds already.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait For(StepMachine machine) => new(WaitKind.Condition, subject: machine);

    public static Wait For(Operation operation) => new(WaitKind.Condition, subject: operation);

    /// <summary>Runs other steps as part of the waiting machine, which stops them when it is stopped.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    Condition,
    Steps,
    FixedStep,
    EndOfFrame,
}
