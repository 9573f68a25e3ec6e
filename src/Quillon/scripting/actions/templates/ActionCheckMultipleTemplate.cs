namespace OV;

/// <summary>A starting point for a new check with many outputs.</summary>
public class ActionCheckMultipleTemplate : ActionCheckMultiple
{
    public ActionCheckMultipleTemplate() => numSockets = 3;

    public override string Title => "Check multiple template";

    public override string Description => "A blank check that takes a random output.";

    public override int GetNextOutputIndex() => Rng.Range(0, numSockets);
}
