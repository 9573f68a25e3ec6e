using System.Diagnostics;
using System.Runtime;

namespace Quillon.Playtest;

/// <summary>
/// One line of the bench, measured in a fresh run of the engine. Every subclass in this program is found by itself.
/// </summary>
internal abstract class Figure
{
    private const int Samples = 60;

    /// <summary>For a growth figure, whose small time divides the large one and so magnifies its noise.</summary>
    protected const int GrowthSamples = 301;

    // Work much shorter than this is timed in a batch: a single run of it would time the scheduler and the timer.
    private static readonly TimeSpan ShortestSample = TimeSpan.FromMilliseconds(2);

    // A frame much shorter than this is timed in a batch of frames, so that the first of them, slowed by the floor's pass
    // before it, counts for little: about four floors.
    private static readonly TimeSpan ShortestFrameBatch = TimeSpan.FromMilliseconds(50);

    // Work is warm once the runtime has compiled nothing new for this long while running it: the optimised code of a hot
    // method comes in the background, later on a busy machine, and work timed before it is twice as slow.
    private static readonly TimeSpan SettledTime = TimeSpan.FromSeconds(1);

    // Some work compiles a little now and then for good, which must not hold the bench up.
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(20);

    public abstract string Name { get; }

    /// <summary>The most that the figure may be.</summary>
    public virtual double Goal => double.PositiveInfinity;

    /// <summary>Whether the run draws, offscreen at 1280 by 720.</summary>
    public virtual bool Draws => true;

    /// <summary>Whether the run has the game's content.</summary>
    public virtual bool UsesContent => false;

    public virtual RuntimeOptions Configure(RuntimeOptions options) => options;

    public abstract double Measure(EngineRun run);

    /// <summary>The median time of some work, once it is warm.</summary>
    /// <param name="samples">More for a growth figure, whose small time divides and so magnifies its noise.</param>
    protected static double Milliseconds(System.Action work, int samples = Samples)
    {
        int repeats = WarmUp(work);
        return Median(() => Time(work, repeats) / repeats, samples);
    }

    /// <summary>
    /// Like <see cref="Milliseconds"/>, less the time that the thread stood ready while other programs had every processor.
    /// </summary>
    /// <remarks>
    /// For work whose goal is in milliseconds: with no floor timed beside it to be slowed alike, a wait for a processor
    /// would count in full, and on a busy machine it can double the time.
    /// </remarks>
    protected static double WorkingMilliseconds(System.Action work)
    {
        int repeats = WarmUp(work);
        return Median(() =>
        {
            TimeSpan ready = ReadyTime.OfThisThread();
            double milliseconds = Time(work, repeats);
            return (milliseconds - (ReadyTime.OfThisThread() - ready).TotalMilliseconds) / repeats;
        });
    }

    /// <summary>
    /// The time of work at a large size over that at a small one. The two take turns, so that a change of load on the
    /// machine during the measurement slows both alike.
    /// </summary>
    /// <param name="sample">How long a repeatable size's part of one sample lasts at the least.</param>
    protected static double Growth(Sized large, Sized small, TimeSpan? sample = null)
    {
        WarmUp(large.Ready + large.Work + small.Ready + small.Work);
        int largeRepeats = large.Repeatable ? RepeatsFor(large, sample ?? ShortestSample) : 1;
        int smallRepeats = small.Repeatable ? RepeatsFor(small, sample ?? ShortestSample) : 1;
        return Median(
            () => Time(large, largeRepeats) / largeRepeats / (Time(small, smallRepeats) / smallRepeats), GrowthSamples);
    }

    /// <summary>
    /// What some work adds to a baseline's time. The two take turns and each pair gives one sample, so that a change of
    /// load on the machine during the measurement cannot make the difference fall below nothing.
    /// </summary>
    protected static double Added(System.Action work, System.Action baseline)
    {
        WarmUp(work + baseline);
        return Median(() =>
        {
            double without = Time(baseline);
            return Time(work) - without;
        });
    }

    /// <summary>
    /// A frame's time over the floor's. The two take turns, so that other load on the machine slows both alike.
    /// </summary>
    /// <remarks>
    /// A frame much shorter than the floor is timed in a batch of frames run back to back. The first frame after a floor
    /// finds its caches taken by the renderer and its processor idle through the floor's wait, and costs about twice a
    /// steady frame on a busy machine and more on a quiet one, whose idle processor is slowed further: timed singly, such
    /// frames gave a figure that rose as the load fell.
    /// </remarks>
    protected static double FrameVersusFloor(EngineRun run)
    {
        System.Action floor = Floor.Pass(run);
        System.Action frame = () => run.Step();
        WarmUp(floor + frame);
        int repeats = RepeatsFor(frame, ShortestFrameBatch);
        return Median(() => Time(frame, repeats) / repeats / Time(floor));
    }

    /// <summary>What a steady frame allocates.</summary>
    protected static double BytesPerFrame(EngineRun run)
    {
        WarmUp(() => run.Step());
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(Samples);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Samples;
    }

    /// <summary>Runs the work until it is warm.</summary>
    /// <returns>How many times to run it for one sample that is long enough to time well.</returns>
    private static int WarmUp(System.Action work)
    {
        long start = Stopwatch.GetTimestamp();
        long settledSince = start;
        long compiled = JitInfo.GetCompiledMethodCount();
        int runs = 0, settledRuns = 0;
        while (runs < Samples
            || (Stopwatch.GetElapsedTime(settledSince) < SettledTime && Stopwatch.GetElapsedTime(start) < LongestWarmUp))
        {
            work();
            (runs, settledRuns) = (runs + 1, settledRuns + 1);
            if (JitInfo.GetCompiledMethodCount() != compiled)
            {
                (compiled, settledSince, settledRuns) = (JitInfo.GetCompiledMethodCount(), Stopwatch.GetTimestamp(), 0);
            }
        }

        double milliseconds = settledRuns > 0
            ? Stopwatch.GetElapsedTime(settledSince).TotalMilliseconds / settledRuns
            : Stopwatch.GetElapsedTime(start).TotalMilliseconds / runs;
        return (int)Math.Ceiling(ShortestSample.TotalMilliseconds / milliseconds);
    }

    // How many runs of warm work fill a sample of the given length.
    private static int RepeatsFor(System.Action work, TimeSpan sample)
    {
        const int Runs = 20;
        double milliseconds = Time(work, Runs) / Runs;
        return (int)Math.Ceiling(sample.TotalMilliseconds / milliseconds);
    }

    private static int RepeatsFor(Sized work, TimeSpan sample)
    {
        work.Ready();
        long start = Stopwatch.GetTimestamp();
        int runs = 0;
        for (; Stopwatch.GetElapsedTime(start) < sample * Samples; runs++)
        {
            work.Work();
        }

        return (int)Math.Ceiling(runs / (double)Samples);
    }

    private static double Time(Sized work, int repeats)
    {
        work.Ready();
        return Time(work.Work, repeats);
    }

    private static double Time(System.Action work, int repeats = 1)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < repeats; i++)
        {
            work();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(Func<double> sample, int samples = Samples) =>
        Enumerable.Range(0, samples).Select(_ => sample()).Order().ElementAt(samples / 2);

    /// <summary>Work at one size, and what makes it ready before each sample, which is not counted.</summary>
    /// <param name="Repeatable">Whether one sample may run the work again and again.</param>
    protected readonly record struct Sized(System.Action Work, System.Action Ready, bool Repeatable);
}
