using System.Runtime.InteropServices;
using Quillon.Playtest;

namespace Quillon.Play.Tests;

/// <summary>The bench's milliseconds, with the processor shared with other work.</summary>
public sealed class WorkingTimeTests
{
    // Longer than the slices in which two threads take turns on a processor, so that every run of it is cut.
    private static readonly TimeSpan Busy = TimeSpan.FromMilliseconds(10);

    [Fact]
    public void A_wait_for_the_processor_is_left_out_and_a_sleep_still_counts()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        int processor = sched_getcpu();
        ulong wasAllowed = 0;
        Assert.Equal(0, sched_getaffinity(0, sizeof(ulong), ref wasAllowed));
        PinTo(processor);
        try
        {
            double alone = Timer.Working(Spin);
            using var rival = new Rival(processor);
            double onTheClock = Timer.OnTheClock(Spin);
            double working = Timer.Working(Spin);
            double sleeping = Timer.Working(() => Thread.Sleep(Busy));

            // The rival takes about half of the processor, so the clock alone reads about twice the work.
            Assert.True(onTheClock > alone * 1.5, $"The rival did not share the processor: {onTheClock} ms against {alone} alone.");
            Assert.InRange(working, alone * 0.7, alone * 1.3);
            Assert.True(sleeping >= Busy.TotalMilliseconds, $"A sleep of {Busy.TotalMilliseconds} ms counted {sleeping} ms.");
        }
        finally
        {
            sched_setaffinity(0, sizeof(ulong), ref wasAllowed);
        }
    }

    // The same work every time: the thread's own processor time, however long the clock takes over it.
    private static void Spin()
    {
        long end = ThreadTicks() + Busy.Ticks;
        while (ThreadTicks() < end)
        {
        }
    }

    private static long ThreadTicks()
    {
        const int ThisThreadsTime = 3;
        Assert.Equal(0, clock_gettime(ThisThreadsTime, out TimeOfClock time));
        return (time.Seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / 100);
    }

    private static void PinTo(int processor)
    {
        ulong mask = 1UL << processor;
        if (sched_setaffinity(0, sizeof(ulong), ref mask) != 0)
        {
            throw new InvalidOperationException($"The thread could not be held to processor {processor}.");
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int sched_getcpu();

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out TimeOfClock time);

    [DllImport("libc", SetLastError = true)]
    private static extern int sched_getaffinity(int thread, nint size, ref ulong mask);

    [DllImport("libc", SetLastError = true)]
    private static extern int sched_setaffinity(int thread, nint size, ref ulong mask);

    private readonly record struct TimeOfClock(long Seconds, long Nanoseconds);

    /// <summary>A thread that spins on one processor until it is disposed.</summary>
    private sealed class Rival : IDisposable
    {
        private readonly Thread thread;
        private volatile bool isDone;

        public Rival(int processor)
        {
            thread = new Thread(() =>
            {
                PinTo(processor);
                while (!isDone)
                {
                }
            });
            thread.Start();
        }

        public void Dispose()
        {
            isDone = true;
            thread.Join();
        }
    }

    private sealed class Timer : Figure
    {
        public override string Name => nameof(Timer);

        public static double Working(System.Action work) => WorkingMilliseconds(work);

        public static double OnTheClock(System.Action work) => Milliseconds(work);

        public override double Measure(EngineRun run) => 0;
    }
}
