using System.Diagnostics;

namespace Quillon.Playtest;

/// <summary>
/// One line of the bench, measured in a fresh run of the engine. Every subclass in this program is found by itself.
/// </summary>
internal abstract class Figure
{
    private const int Samples = 60;

    // Long enough for shaders to be compiled and for the runtime to have optimised the hot methods.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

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
    protected static double Milliseconds(System.Action work)
    {
        WarmUp(work);
        return Median(() => Time(work));
    }

    /// <summary>The median time of some work that has to be cleared up after, which is not counted.</summary>
    protected static double Milliseconds(System.Action work, System.Action clearUp)
    {
        WarmUp(work + clearUp);
        return Median(() =>
        {
            clearUp();
            return Time(work);
        });
    }

    /// <summary>
    /// A frame's time over the floor's. The two take turns, so that other load on the machine slows both alike.
    /// </summary>
    protected static double FrameVersusFloor(EngineRun run)
    {
        System.Action floor = Floor.Pass(run);
        System.Action frame = () => run.Step();
        WarmUp(floor + frame);
        return Median(() => Time(frame) / Time(floor));
    }

    /// <summary>What a steady frame allocates.</summary>
    protected static double BytesPerFrame(EngineRun run)
    {
        WarmUp(() => run.Step());
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(Samples);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Samples;
    }

    private static void WarmUp(System.Action work)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Samples || Stopwatch.GetElapsedTime(start) < WarmUpTime; i++)
        {
            work();
        }
    }

    private static double Time(System.Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(Func<double> sample) =>
        Enumerable.Range(0, Samples).Select(_ => sample()).Order().ElementAt(Samples / 2);
}
