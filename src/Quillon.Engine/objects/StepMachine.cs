namespace Quillon.Engine;

/// <summary>A running iterator that the engine resumes whenever what it waits for has come.</summary>
public sealed class StepMachine
{
    private readonly IEnumerator<Wait> outermost;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private StepMachine? follower;
    private Wait wait;
    private double due;
    private int waitFrame;
    private bool isExecuting;

    internal StepMachine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        outermost = this.steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>The pass in which the machine last ran, so that no pass resumes it twice.</summary>
    internal long LastPass { get; private set; }

    /// <summary>Stopped from inside itself, a machine still runs up to its next wait.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>The compiler names an iterator's class after its method, in angle brackets.</summary>
    internal bool IsNamed(string name) => outermost.GetType().Name.StartsWith($"<{name}>", StringComparison.Ordinal);

    internal void ResumeIfDue(WaitKind phase)
    {
        try
        {
            if (!isExecuting && IsDue(phase))
            {
                Resume();
            }
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    internal void Resume()
    {
        isExecuting = true;
        try
        {
            Advance();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }

        isExecuting = false;
        LastPass = Machines.Pass;

        // Whoever waits for this machine goes on in the same frame.
        if (!IsRunning && follower is { IsRunning: true, isExecuting: false } next && next.wait.Subject == this)
        {
            next.Resume();
        }
    }

    private void Fail(Exception failure)
    {
        Stop();
        Log.Exception(failure, Owner);
    }

    private void Advance()
    {
        while (IsRunning)
        {
            if (steps.MoveNext())
            {
                if (BeginWait(steps.Current))
                {
                    return;
                }
            }
            else if (callers is { Count: > 0 })
            {
                steps = callers.Pop();
            }
            else
            {
                Stop();
            }
        }
    }

    /// <summary>False when there is nothing to wait for and the steps go on at once.</summary>
    private bool BeginWait(Wait next)
    {
        wait = next;
        waitFrame = Clock.FrameCount;
        due = next.Kind == WaitKind.RealSeconds ? Clock.RealDueIn(next.Duration) : Clock.DueIn(next.Duration);
        switch (next.Subject)
        {
            case IEnumerator<Wait> inner:
                (callers ??= new()).Push(steps);
                steps = inner;
                return false;
            case StepMachine awaited:
                awaited.follower = this;
                break;
        }

        return next.Kind != WaitKind.Condition || !ConditionHolds();
    }

    private bool IsDue(WaitKind phase) => wait.Kind switch
    {
        WaitKind.FixedStep or WaitKind.EndOfFrame => wait.Kind == phase,
        _ when phase != WaitKind.NextFrame || waitFrame == Clock.FrameCount => false,
        WaitKind.Seconds => Clock.HasReached(due),
        WaitKind.RealSeconds => Clock.HasReachedReal(due),
        WaitKind.Condition => ConditionHolds(),
        _ => true,
    };

    private bool ConditionHolds() => wait.Subject switch
    {
        StepMachine machine => !machine.IsRunning,
        Operation operation => operation.IsDone,
        Func<bool> condition => condition(),
        _ => true,
    };
}
