namespace OV;

/// <summary>A check with one output for an objective that has no state yet, followed by those for its states.</summary>
public abstract class ActionOnObjectiveState : ActionCheckMultiple
{
    public int objectiveID;
    public bool setPlayer;
    public int playerID;

    public override ActionCategory Category => ActionCategory.Objective;

    protected Objective? Objective => KickStarter.inventoryManager?.GetObjective(objectiveID);

    protected ObjectiveState? State =>
        KickStarter.runtimeObjectives.GetObjectiveState(
            objectiveID, InventoryOwner.OfObjective(objectiveID, setPlayer, playerID));
}
