using System.Globalization;

namespace Quillon.Playtest;

/// <summary>
/// How long the calling thread has stood ready to run while every processor was busy with other work. On a busy
/// machine that wait can be most of a piece of work timed on the wall clock, and it says nothing of the work.
/// </summary>
/// <remarks>
/// Only the time spent ready is left out: a thread that sleeps, reads the disk or waits for another thread is not
/// ready, so that time still counts, as it does for a player.
/// </remarks>
internal static class ReadyTime
{
    // The kernel's scheduling statistics for this thread: nanoseconds run, nanoseconds ready on a run queue, and the
    // number of times it was given a processor.
    private const string Statistics = "/proc/thread-self/schedstat";

    private static readonly bool IsKept = File.Exists(Statistics);

    /// <summary>The time the calling thread has stood ready since it began; zero where the system does not keep it.</summary>
    public static TimeSpan OfThisThread() =>
        IsKept ? TimeSpan.FromTicks(long.Parse(File.ReadAllText(Statistics).Split(' ')[1], CultureInfo.InvariantCulture) / 100)
            : TimeSpan.Zero;
}
