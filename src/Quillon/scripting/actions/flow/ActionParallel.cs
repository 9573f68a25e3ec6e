/*
 * Reports several outputs and asks for all of them to be followed, so the list splits at this
 * action.
 */
namespace OV;

/// <summary>Forks its list into one branch for each ending.</summary>
public class ActionParallel : Action
{
    public int numSockets = 2;

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Run in parallel";

    public override string Description => "Follows all of its outputs at the same time.";

    public override int NumSockets => numSockets;

    public override bool RunAllOutputs => true;

    /// <summary>
    /// The socket count is taken from the endings, so that the two agree.
    /// </summary>
    public static ActionParallel CreateNew(ActionEnd[] actionEnds) =>
        new() { numSockets = actionEnds.Length, endings = [.. actionEnds] };
}
