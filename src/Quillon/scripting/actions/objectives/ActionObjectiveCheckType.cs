namespace OV;

/// <summary>Branches on whether an objective is active, complete or failed.</summary>
public class ActionObjectiveCheckType : ActionOnObjectiveState
{
    public ActionObjectiveCheckType() => numSockets = 4;

    public override string Title => "Check state type";

    public override string Description => "Branches on whether an objective is active, complete or failed.";

    public override int GetNextOutputIndex() => Objective is not null && State is { } state ? (int)state.stateType : 0;
}
