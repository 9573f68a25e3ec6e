using OV;

namespace Quillon.Playtest;

/// <summary>The cost of running a list of 10,000 instant actions over that of running one of 100.</summary>
internal sealed class ListGrowth : Figure
{
    private const int LongLength = 10_000;
    private const int ShortLength = 100;

    public override string Name => "list_growth";

    public override double Goal => 150;

    public override bool Draws => false;

    public override bool UsesContent => true;

    // The frame that ends a list is not timed, since its fixed cost would flatter the ratio.
    public override double Measure(EngineRun run)
    {
        Content.Load<Template>("templates/framework/game_engine")?.Root.Copy();
        var counters = new[] { new GVar { id = 0, type = VariableType.Integer }, new GVar { id = 1, type = VariableType.Integer } };
        KickStarter.localVariables.localVars = [.. counters];
        Cutscene longList = Counting(counters[0], LongLength), shortList = Counting(counters[1], ShortLength);
        System.Action endLists = () => run.Step();
        double growth = Growth(new(longList.Interact, endLists, Repeatable: false), new(shortList.Interact, endLists, Repeatable: false));
        return (counters[0].IntegerValue, counters[1].IntegerValue) == (LongLength, ShortLength)
            ? growth
            : throw new InvalidOperationException("A list did not reach its end.");
    }

    private static Cutscene Counting(GVar counter, int length)
    {
        Cutscene list = new SceneObject("List").Add<Cutscene>();
        list.actions = [.. Enumerable.Range(1, length).Select(value => ActionVarSet.CreateNew_Local(counter.id, value))];
        return list;
    }
}
