namespace Quillon.Playtest;

/// <summary>The cost of a frame with 100,000 trivial components over that of one with 1,000.</summary>
internal sealed class UpdateGrowth : Figure
{
    public override string Name => "update_growth";

    public override double Goal => 150;

    public override bool Draws => false;

    public override double Measure(EngineRun run)
    {
        AddCounters(1_000);
        double few = Milliseconds(() => run.Step(), GrowthSamples);
        AddCounters(99_000);
        return Milliseconds(() => run.Step(), GrowthSamples) / few;
    }

    private static void AddCounters(int count)
    {
        // With an object to each, they would lie so far apart that the figure measured the processor's cache.
        const int PerObject = 20;
        for (int made = 0; made < count; made += PerObject)
        {
            var holder = new SceneObject("Counters");
            for (int i = 0; i < PerObject; i++)
            {
                holder.Add<Counter>();
            }
        }
    }

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }
}
