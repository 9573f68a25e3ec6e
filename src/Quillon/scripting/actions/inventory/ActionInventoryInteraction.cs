/*
 * Enables or disables one interaction on the stacks of an item that the runtime inventory holds.
 * AssignValues resolves the item ID; Run checks the settings, collects the stacks and sets the
 * state on each of them. The change is made on the instances, not on the item's definition.
 */
namespace OV;

/// <summary>Switches an interaction of a carried item on or off.</summary>
public class ActionInventoryInteraction : Action
{
    public int invID;
    public int parameterID = -1;
    public InvInteractionType invInteractionType;
    public int interactionID;
    public ChangeType changeType;

    public override ActionCategory Category => ActionCategory.Inventory;

    public override string Title => "Change interaction";

    public override string Description => "Switches an interaction of a carried item on or off.";

    public override void AssignValues(List<ActionParameter>? parameters) =>
        invID = AssignInvItemID(parameters, parameterID, invID);

    public override float Run()
    {
        bool isStandard = invInteractionType == InvInteractionType.Standard;
        // Only Standard interactions depend on this setting; Combine interactions go ahead
        // whatever it says.
        if (isStandard && KickStarter.settingsManager.InventoryInteractions != InventoryInteractions.Multiple)
        {
            LogWarning("Cannot change the state of Standard Inventory interactions "
                + "unless 'Inventory interactions' is set to 'Multiple'.");
            return 0;
        }

        // A missing inventory becomes an empty array, so it leads to the same warning as an item
        // that is not held.
        InvInstance[] stacks = KickStarter.runtimeInventory?.GetInstances(invID) ?? [];
        if (stacks.Length == 0)
        {
            LogWarning("Cannot change the Interaction state of the Inventory Item " + invID
                + " because no instances of the item are currently held by the Player!");
        }

        // With no stacks the loop has nothing to do, so the warning above needs no return. A
        // changeType other than Enable switches the interaction off.
        foreach (InvInstance stack in stacks)
        {
            if (isStandard)
            {
                stack.SetInteractionState(interactionID, changeType == ChangeType.Enable);
            }
            else
            {
                stack.SetCombineInteractionState(interactionID, changeType == ChangeType.Enable);
            }
        }

        return 0;
    }
}

/// <summary>The two lists of interactions that an item has.</summary>
public enum InvInteractionType
{
    Standard,
    Combine,
}
