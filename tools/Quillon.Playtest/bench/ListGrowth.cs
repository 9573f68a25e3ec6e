using OV;

namespace Quillon.Playtest;

/// <summary>The cost of running a list of 10,000 instant actions over that of running one of 100.</summary>
internal sealed class ListGrowth : Figure
{
    public override string Name => "list_growth";

    public override double Goal => 150;

    public override bool Draws => false;

    public override bool UsesContent => true;

    public override double Measure(EngineRun run)
    {
        Content.Load<Template>("templates/framework/game_engine")?.Root.Copy();
        return RunTime(run, 10_000) / RunTime(run, 100);
    }

    // The frame that ends the list is not timed, since its fixed cost would flatter the ratio.
    private static double RunTime(EngineRun run, int length)
    {
        var counter = new GVar { type = VariableType.Integer };
        KickStarter.localVariables.localVars = [counter];
        Cutscene list = new SceneObject("List").Add<Cutscene>();
        list.actions = [.. Enumerable.Range(1, length).Select(value => ActionVarSet.CreateNew_Local(counter.id, value))];
        double time = Milliseconds(list.Interact, clearUp: () => run.Step());
        return counter.IntegerValue == length ? time : throw new InvalidOperationException("The list did not reach its end.");
    }
}
