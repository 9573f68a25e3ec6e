namespace Quillon.Testing;

public static class Allocations
{
    /// <summary>
    /// The bytes that the work allocates every time. A collection in the background can make the thread's count jump, so this is
    /// the least of several runs.
    /// </summary>
    public static long Of(Action work) => Enumerable.Range(0, 5).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
