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
        double few = Milliseconds(() => run.Step());
        AddCounters(99_000);
        return Milliseconds(() => run.Step()) / few;
    }

    private static void AddCounters(int count)
    {
        for (int i = 0; i < count; i++)
        {
            new SceneObject("Counter").Add<Counter>();
        }
    }

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }
}
