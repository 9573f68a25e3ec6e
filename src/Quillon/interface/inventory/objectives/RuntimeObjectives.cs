/*
 * Keeps the objectives in play in two lists, and the inventory manager decides whether a new one
 * joins the player's list or the shared one. SetObjectiveState changes a known instance or begins
 * a new one. For a per-player objective of a player who is not active, it reads, changes and
 * rewrites the text in that player's saved record instead. Saving joins the entries of a list with
 * "|"; loading drops the selection and replaces the list.
 */
namespace OV;

/// <summary>The objectives that have been given a state: those of the active player, and those that all players share.</summary>
public class RuntimeObjectives : Component
{
    private List<ObjectiveInstance> playerObjectiveInstances = [];
    private List<ObjectiveInstance> globalObjectiveInstances = [];
    private ObjectiveInstance? selectedObjectiveInstance;

    public ObjectiveInstance? SelectedObjective
    {
        get => selectedObjectiveInstance;
        set
        {
            selectedObjectiveInstance = value;
            // Clearing the selection raises no event, while selecting the same objective again
            // raises it again.
            if (value is not null)
            {
                KickStarter.eventManager?.Call_OnObjectiveSelect(value);
            }
        }
    }

    public void OnInitPersistentEngine() => ClearAll();

    public void ClearAll()
    {
        ClearUniqueToPlayer();
        globalObjectiveInstances.Clear();
    }

    public void ClearUniqueToPlayer() => playerObjectiveInstances.Clear();

    public void SetObjectiveState(int objectiveID, int newStateID, bool selectAfter = false)
    {
        ObjectiveInstance? known = GetObjective(objectiveID);
        // The setter may refuse the change because of a lock or an unknown state, and raises the
        // update event itself when the state does change.
        known?.CurrentStateID = newStateID;
        if ((known ?? Begin(objectiveID, newStateID)) is not { } instance)
        {
            return;
        }

        // Runs even when the setter refused the change, and for a new objective it comes before
        // the update event.
        if (selectAfter)
        {
            SelectedObjective = instance;
        }

        // A known objective has been announced by its setter, but constructing a new one raises
        // nothing, so that is done here.
        if (known is null)
        {
            KickStarter.eventManager?.Call_OnObjectiveUpdate(instance);
        }
    }

    /// <summary>Takes the objective's last state of that type.</summary>
    public void SetObjectiveState(int objectiveID, ObjectiveStateType newStateType, bool selectAfter = false)
    {
        Objective? objective = KickStarter.inventoryManager?.GetObjective(objectiveID);
        // Does nothing, without a warning, when the objective is unknown or has no state of this
        // type.
        if (objective?.states.FindLast(state => state.stateType == newStateType) is { } found)
        {
            SetObjectiveState(objectiveID, found.ID, selectAfter);
        }
    }

    public void SetObjectiveState(int objectiveID, int newStateID, int playerID)
    {
        // Shared objectives and those of the active player live in the lists here, so the ordinary
        // overload handles them.
        if (!IsStoredWith(playerID, objectiveID))
        {
            SetObjectiveState(objectiveID, newStateID);
            return;
        }

        if (KickStarter.saveSystem.GetPlayerData(playerID) is not { } record)
        {
            return;
        }

        // These instances are built afresh from the record's text. Changing them has no effect on
        // the record until the list is written back at the end.
        List<ObjectiveInstance> stored = ExtractPlayerObjectiveData(record);
        if (Find(stored, objectiveID) is { } known)
        {
            known.CurrentStateID = newStateID;
        }
        else
        {
            stored.Add(new ObjectiveInstance(objectiveID, newStateID));
        }

        KickStarter.saveSystem.AssignObjectivesToPlayer(RecordPlayerObjectiveData(stored), playerID);
    }

    public ObjectiveState? GetObjectiveState(int objectiveID) => GetObjective(objectiveID)?.CurrentState;

    /// <summary>
    /// A player without a record is read as having no objectives, which gives null.
    /// </summary>
    public ObjectiveState? GetObjectiveState(int objectiveID, int playerID) => IsStoredWith(playerID, objectiveID)
        ? Find(ExtractPlayerObjectiveData(KickStarter.saveSystem.GetPlayerData(playerID)), objectiveID)?.CurrentState
        : GetObjectiveState(objectiveID);

    public ObjectiveInstance? GetObjective(int objectiveID) =>
        Find(playerObjectiveInstances, objectiveID) ?? Find(globalObjectiveInstances, objectiveID);

    /// <summary>
    /// Builds a new array on each call, so a caller can cancel objectives while going through the
    /// result.
    /// </summary>
    public ObjectiveInstance[] GetObjectives() => [.. playerObjectiveInstances, .. globalObjectiveInstances];

    public ObjectiveInstance[] GetObjectives(ObjectiveStateType stateType) =>
        Array.FindAll(GetObjectives(), instance => instance.CurrentState?.stateType == stateType);

    /// <summary>
    /// An instance whose state ID matches none of its objective's states has no current state, and
    /// is left out even for All.
    /// </summary>
    public ObjectiveInstance[] GetObjectives(ObjectiveDisplayType displayType) =>
        Array.FindAll(GetObjectives(), instance => instance.CurrentState?.DisplayTypeMatches(displayType) == true);

    public void CancelObjective(int objectiveID)
    {
        // Remove returns false when the instance is not in the player's list, and then it is taken
        // from the shared one.
        if (GetObjective(objectiveID) is { } instance && !playerObjectiveInstances.Remove(instance))
        {
            globalObjectiveInstances.Remove(instance);
        }
    }

    /// <summary>
    /// An objective that has not been given a state is not found, so asking for it clears the
    /// selection.
    /// </summary>
    public void SelectObjective(int objectiveID) => SelectedObjective = GetObjective(objectiveID);

    public void DeselectObjective() => SelectedObjective = null;

    public PlayerData SavePlayerObjectives(PlayerData playerData)
    {
        playerData.playerObjectivesData = RecordPlayerObjectiveData(playerObjectiveInstances);
        return playerData;
    }

    public void AssignPlayerObjectives(PlayerData playerData)
    {
        // The selected instance may belong to the list about to be replaced, so the selection is
        // dropped first.
        DeselectObjective();
        playerObjectiveInstances = ExtractPlayerObjectiveData(playerData);
    }

    public MainData SaveGlobalObjectives(MainData mainData)
    {
        mainData.globalObjectivesData = RecordPlayerObjectiveData(globalObjectiveInstances);
        return mainData;
    }

    public void AssignGlobalObjectives(MainData mainData)
    {
        DeselectObjective();
        globalObjectiveInstances = Read(mainData.globalObjectivesData);
    }

    /// <summary>Whether the objective's state lies in the record of a player who is not active.</summary>
    private static bool IsStoredWith(int playerID, int objectiveID) =>
        KickStarter.inventoryManager?.ObjectiveIsPerPlayer(objectiveID) == true && RuntimeInventory.IsOtherPlayer(playerID);

    private static ObjectiveInstance? Find(List<ObjectiveInstance> instances, int objectiveID) =>
        instances.FindBy(static instance => instance.Objective?.ID, objectiveID);

    /// <summary>
    /// Objective 3 in state 1 and objective 5 in state 0 become "3:1|5:0"; an empty list becomes
    /// "".
    /// </summary>
    private static string RecordPlayerObjectiveData(List<ObjectiveInstance> instances) =>
        string.Join('|', instances.Select(instance => instance.SaveData));

    private static List<ObjectiveInstance> ExtractPlayerObjectiveData(PlayerData? record) =>
        Read(record?.playerObjectivesData ?? "");

    /// <summary>
    /// Splitting "" still yields one empty entry. It produces an instance without an objective and
    /// is filtered out, as are entries whose objective the inventory manager no longer finds.
    /// </summary>
    private static List<ObjectiveInstance> Read(string text) =>
        [.. text.Split('|').Select(entry => new ObjectiveInstance(entry)).Where(instance => instance.Objective is not null)];

    private ObjectiveInstance? Begin(int objectiveID, int stateID)
    {
        var instance = new ObjectiveInstance(objectiveID, stateID);
        if (instance.Objective is null)
        {
            OVDebug.LogWarning($"Cannot set the state of objective {objectiveID} because that ID does not exist!");
            return null;
        }

        // The manager needs no null check here, since the objective found above came from it.
        bool isPerPlayer = KickStarter.inventoryManager.ObjectiveIsPerPlayer(objectiveID);
        (isPerPlayer ? playerObjectiveInstances : globalObjectiveInstances).Add(instance);
        return instance;
    }
}
