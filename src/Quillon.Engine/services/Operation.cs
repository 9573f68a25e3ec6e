namespace Quillon.Engine;

/// <summary>Work that ends in a later frame; the engine advances it at the start of each frame until it is done.</summary>
public abstract class Operation
{
    private static readonly List<Operation> Pending = [];

    private Action? completed;

    protected Operation() => Pending.Add(this);

    /// <summary>Raised when the work is done, failed or not; a listener that comes later is called at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
            {
                value();
                return;
            }

            completed += value;
        }

        remove => completed -= value;
    }

    public bool IsDone { get; private set; }

    public string? Error { get; private set; }

    public bool Failed => Error is not null;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    internal static void AdvanceAll()
    {
        // Work that is asked for meanwhile waits for the next frame.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            Pending[i].AdvanceSafely();
        }

        Pending.RemoveAll(static operation => operation.IsDone);
    }

    internal static void Reset() => Pending.Clear();

    protected abstract void Advance();

    protected void Finish()
    {
        Progress = Failed ? Progress : 1;
        IsDone = true;
        Log.Guard(completed);
        completed = null;
    }

    protected void Fail(string error)
    {
        Error = error;
        Finish();
    }

    private void AdvanceSafely()
    {
        try
        {
            if (!IsDone)
            {
                Advance();
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Fail(failure.Message);
        }
    }
}
