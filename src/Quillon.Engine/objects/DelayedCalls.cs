namespace Quillon.Engine;

/// <summary>The calls that components have asked for at a later game time.</summary>
internal static class DelayedCalls
{
    private static readonly List<Entry> Waiting = [];

    public static void Add(Component owner, Action call, float delay, float? interval) =>
        Waiting.Add(new Entry(owner, call, interval) { Due = Clock.DueIn(delay) });

    public static void Cancel(Component owner, Action? call)
    {
        foreach (Entry entry in Waiting)
        {
            entry.IsOver |= entry.Owner == owner && (call is null || entry.Call == call);
        }
    }

    public static void Run()
    {
        // Calls added by a call wait for the next frame, or a delay of 0 could loop for ever.
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            Entry entry = Waiting[i];
            if (!entry.IsOver && entry.Owner.Exists() && Clock.HasReached(entry.Due))
            {
                entry.IsOver = entry.Interval is null;
                entry.Due += entry.Interval ?? 0;
                Log.Guard(entry.Call, entry.Owner);
            }
        }

        Waiting.RemoveAll(static entry => entry.IsOver || !entry.Owner.Exists());
    }

    public static void Reset() => Waiting.Clear();

    private sealed record Entry(Component Owner, Action Call, float? Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }
    }
}
