/*
 * Sets an objective's state, either for a particular owner or through the general call, and then
 * has the menus recalculated. It resolves nothing beforehand, so Run uses the fields as entered.
 */
namespace OV;

/// <summary>Puts an objective into one of its states.</summary>
public class ActionObjectiveSet : Action
{
    public int objectiveID;
    public int newStateID;
    public bool selectAfter;
    public bool setPlayer;
    public int playerID;

    public override ActionCategory Category => ActionCategory.Objective;

    public override string Title => "Set state";

    public override string Description => "Puts an objective into one of its states.";

    public static ActionObjectiveSet CreateNew(int objectiveID, int newStateID) =>
        new() { objectiveID = objectiveID, newStateID = newStateID };

    public override float Run()
    {
        // An owner of 0 or more selects the call for that owner, where selectAfter plays no part;
        // a negative one leads to the call that takes it.
        if (InventoryOwner.OfObjective(objectiveID, setPlayer, playerID) is >= 0 and var owner)
        {
            KickStarter.runtimeObjectives.SetObjectiveState(objectiveID, newStateID, owner);
        }
        else
        {
            KickStarter.runtimeObjectives.SetObjectiveState(objectiveID, newStateID, selectAfter);
        }

        // The menus come last, so that they are worked out from the new state.
        KickStarter.playerMenus.RecalculateAll();
        return 0;
    }
}
