/*
 * Leads to the output one past the state's index in the objective's list: the first state gives 1,
 * no state gives 0.
 */
namespace OV;

/// <summary>Branches on the state of an objective.</summary>
public class ActionObjectiveCheck : ActionOnObjectiveState
{
    public override string Title => "Check state";

    public override string Description => "Branches on the state of an objective.";

    public override int GetNextOutputIndex() =>
        numSockets <= 0 || Objective is not { } objective
            ? EndBranch
            : State is { } state ? objective.states.IndexOf(state) + 1 : 0;
}
