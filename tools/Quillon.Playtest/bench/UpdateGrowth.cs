namespace Quillon.Playtest;

/// <summary>The cost of a frame with 100,000 trivial components over that of one with 1,000.</summary>
internal sealed class UpdateGrowth : Figure
{
    public override string Name => "update_growth";

    public override double Goal => 150;

    public override bool Draws => false;

    public override double Measure(EngineRun run)
    {
        AddCounters(1_000, parent: null);
        var more = new SceneObject("More");
        AddCounters(99_000, more.Transform);
        System.Action frame = () => run.Step();

        // The frame after a switch drops the components turned off, and sorts back those turned on, which is not counted.
        return Growth(
            new(frame, Ready: () => Switch(more, on: true, run), Repeatable: false),
            new(frame, Ready: () => Switch(more, on: false, run), Repeatable: true));
    }

    private static void Switch(SceneObject more, bool on, EngineRun run)
    {
        more.SetActive(on);
        run.Step();
    }

    private static void AddCounters(int count, Transform? parent)
    {
        // With an object to each, they would lie so far apart that the figure measured the processor's cache.
        const int PerObject = 20;
        for (int made = 0; made < count; made += PerObject)
        {
            var holder = new SceneObject("Counters", parent);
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
