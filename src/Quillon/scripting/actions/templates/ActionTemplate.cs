namespace OV;

/// <summary>A starting point for a new action that takes time.</summary>
public class ActionTemplate : Action
{
    public override string Title => "Template";

    public override string Description => "A blank Action that lasts for one frame.";

    public override float Run() => WaitWhile(!isRunning);
}
