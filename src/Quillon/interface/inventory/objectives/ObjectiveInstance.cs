/*
 * Pairs an objective with the ID of its current state and guards changes to that state. The
 * objective is looked up by ID on construction and is null when it cannot be found. SaveData
 * writes the pair as text, such as "3:1" for objective 3 in state 1, which the string constructor
 * reads back.
 */
namespace OV;

/// <summary>The state that an objective is in.</summary>
public class ObjectiveInstance
{
    public readonly Objective? linkedObjective;

    private int currentStateID;

    /// <summary>
    /// Takes the starting state as given and raises no event; RuntimeObjectives announces a new
    /// instance itself.
    /// </summary>
    public ObjectiveInstance(int objectiveID, int startingStateID = 0) =>
        (linkedObjective, currentStateID) = (KickStarter.inventoryManager?.GetObjective(objectiveID), startingStateID);

    /// <summary>A text that is not two numbers around ":" leaves the instance without an objective.</summary>
    public ObjectiveInstance(string saveData)
    {
        // Exactly two parts are needed, so "", "3" and "3:1:2" are all turned away.
        if (saveData.Split(':') is [var objective, var state] && ValueText.TryReadInt(objective, out int id))
        {
            (linkedObjective, currentStateID) = (KickStarter.inventoryManager?.GetObjective(id), ValueText.ToInt(state));
        }
    }

    public Objective? Objective => linkedObjective;

    public ObjectiveState? CurrentState => linkedObjective?.GetState(currentStateID);

    public string SaveData => $"{ValueText.Of(linkedObjective?.ID ?? -1)}:{ValueText.Of(currentStateID)}";

    /// <summary>A completed or failed objective may refuse to change.</summary>
    public int CurrentStateID
    {
        get => currentStateID;
        set
        {
            if (linkedObjective is null)
            {
                return;
            }

            // The lock is checked before the state is looked up. Setting a locked objective to the
            // state it already has passes without a message.
            if (LockMessage(linkedObjective) is { } message)
            {
                if (value != currentStateID)
                {
                    OVDebug.Log(message + linkedObjective.Title + " as it is locked.");
                }
            }
            else if (linkedObjective.GetState(value) is null)
            {
                OVDebug.LogWarning(
                    $"Cannot set the state of objective {linkedObjective.ID} to {value} because it does not exist!");
            }
            else if (value != currentStateID)
            {
                // Stored before the event is raised, so that its handlers read the new state.
                currentStateID = value;
                KickStarter.eventManager?.Call_OnObjectiveUpdate(this);
            }
        }
    }

    /// <summary>
    /// The type of the current state decides, not that of the requested one, so an active state
    /// never locks.
    /// </summary>
    private string? LockMessage(Objective objective) => CurrentState?.stateType switch
    {
        ObjectiveStateType.Complete when objective.lockStateWhenComplete => "Cannot update the state of completed Objective ",
        ObjectiveStateType.Fail when objective.lockStateWhenFail => "Cannot update the state of failed Objective ",
        _ => null,
    };
}
