namespace Quillon.Engine;

/// <summary>The objects that wait to be destroyed at the end of a frame.</summary>
internal static class Destruction
{
    private static readonly List<(EngineObject? Target, double Due)> Waiting = [];

    public static void Schedule(EngineObject target, float seconds) => Waiting.Add((target, Clock.DueIn(seconds)));

    public static void Run()
    {
        // By index, because destroying one object may schedule more.
        for (int i = 0; i < Waiting.Count; i++)
        {
            if (Waiting[i] is ({ } target, double due) && Clock.HasReached(due))
            {
                Waiting[i] = default;
                target.DestroyNow();
            }
        }

        Waiting.RemoveAll(static entry => !entry.Target.Exists());
    }

    public static void Reset() => Waiting.Clear();
}
