/*
 * Turns the contents of an inventory into one count and branches on it. AssignValues resolves the
 * item ID and the number to compare with; CheckCondition works out the owner, counts, and
 * compares.
 */
namespace OV;

/// <summary>Branches on whether an item is carried, or on how many are.</summary>
public class ActionInventoryCheck : ActionCheck
{
    public InvCheckType invCheckType;
    public int invID;
    public int parameterID = -1;
    public bool checkNumberInCategory;
    public int categoryIDToCheck;
    public bool doCount;
    public int intValue = 1;
    public int intValueParameterID = -1;
    public IntCondition intCondition;
    public bool setPlayer;
    public int playerID;

    public override ActionCategory Category => ActionCategory.Inventory;

    public override string Title => "Check";

    public override string Description => "Branches on whether an item is carried, or on how many are.";

    public static ActionInventoryCheck CreateNew(int itemID) => new() { invID = itemID };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        intValue = AssignInteger(parameters, intValueParameterID, intValue);
    }

    public override bool CheckCondition()
    {
        // Without an inventory the answer is false, even for a condition that a count of 0 would
        // meet.
        if (KickStarter.runtimeInventory is not { } inventory)
        {
            return false;
        }

        // This is playerID only if setPlayer is on, player switching is allowed and inventories
        // are not shared; otherwise it is -1, the active player.
        int owner = InventoryOwner.Of(setPlayer, playerID);
        bool isSpecific = invCheckType == InvCheckType.CarryingSpecificItem;
        int count = isSpecific ? inventory.GetCount(invID, owner)
            : checkNumberInCategory ? inventory.GetNumberOfItemsCarriedInCategory(owner, categoryIDToCheck)
            : inventory.GetNumberOfItemsCarried(owner);
        // For a specific item without doCount, one or more is enough, and intCondition and
        // intValue are ignored. In the other cases the count is compared with intValue.
        return isSpecific && !doCount ? count > 0 : intCondition.Holds(count, intValue);
    }
}

/// <summary>What is counted.</summary>
public enum InvCheckType
{
    CarryingSpecificItem,
    NumberOfItemsCarrying,
}
