/*
 * Adds, removes or replaces inventory items according to invAction. AssignValues resolves the item
 * IDs and the amount, and Run picks the operation. Removing by ID and replacing first clear the
 * selection if it is the item about to go, while adding splits the amount into stacks. Run does
 * nothing when there is no runtime inventory.
 */
namespace OV;

/// <summary>Gives the player an item, takes one away, or replaces one by another.</summary>
public class ActionInventorySet : Action
{
    public InvAction invAction;
    public int invID;
    public int parameterID = -1;
    public int invIDReplace;
    public int replaceParameterID = -1;
    public bool setAmount;
    public int amount = 1;
    public int amountParameterID = -1;
    public bool setPlayer;
    public int playerID;
    public bool addToFront;
    public bool removeLast;

    public override ActionCategory Category => ActionCategory.Inventory;

    public override string Title => "Add or remove";

    public override string Description => "Gives the player an item, takes one away, or replaces one by another.";

    private int OwnerID => InventoryOwner.Of(setPlayer, playerID);

    /// <summary>
    /// The amount field counts only while setAmount is on. With amount at 5 and setAmount off, this
    /// gives 1.
    /// </summary>
    private int Amount => setAmount ? amount : 1;

    public static ActionInventorySet CreateNew_Add(int itemID, bool addToFront = false, int amountToAdd = 1, int playerID = -1) =>
        new() { invID = itemID, addToFront = addToFront, setAmount = true, amount = amountToAdd, playerID = playerID };

    /// <summary>
    /// The removeAllInstances argument is stored inverted in setAmount. For true, Run passes an
    /// Amount of 1 with a false setAmount, and amountToRemove has no effect; for false with
    /// amountToRemove 3, it passes 3 and true.
    /// </summary>
    public static ActionInventorySet CreateNew_Remove(
        int itemID, bool removeAllInstances = true, int amountToRemove = 1, int playerID = -1) =>
        new()
        {
            invAction = InvAction.Remove,
            invID = itemID,
            setAmount = !removeAllInstances,
            amount = amountToRemove,
            playerID = playerID,
        };

    /// <summary>
    /// Note the roles: invID is the item that comes in, invIDReplace the one that goes out.
    /// </summary>
    public static ActionInventorySet CreateNew_Replace(int itemIDToAdd, int itemIDToRemove, int amountToAdd = 1) =>
        new()
        {
            invAction = InvAction.Replace,
            invID = itemIDToAdd,
            invIDReplace = itemIDToRemove,
            setAmount = true,
            amount = amountToAdd,
        };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        invIDReplace = AssignInvItemID(parameters, replaceParameterID, invIDReplace);
        amount = AssignInteger(parameters, amountParameterID, amount);
    }

    public override float Run()
    {
        if (KickStarter.runtimeInventory is not { } inventory)
        {
            return 0;
        }

        switch (invAction)
        {
            // If the item manager does not know the ID, the guard fails, no other case matches,
            // and nothing is added.
            case InvAction.Add when KickStarter.inventoryManager?.GetItem(invID) is { } item:
                Add(inventory, item);
                break;
            case InvAction.Remove when removeLast:
                // This case must come before the plain Remove. It works on the last selected
                // instance and ignores invID, the amount and the owner; the selection is cleared
                // before that instance is read and removed.
                inventory.SetNull();
                inventory.Remove(inventory.LastSelectedInstance);
                break;
            case InvAction.Remove:
                // The item is taken out of the hand before it leaves the inventory.
                Deselect(inventory, invID);
                inventory.RemoveFromOtherPlayer(invID, Amount, setAmount, OwnerID);
                break;
            case InvAction.Replace:
                Deselect(inventory, invIDReplace);
                inventory.Replace(invID, invIDReplace, Amount);
                break;
        }

        return 0;
    }

    private static void Deselect(RuntimeInventory inventory, int itemID)
    {
        // A different selected item stays selected. With nothing selected the ID is null and
        // matches no item.
        if (inventory.SelectedItem?.id == itemID)
        {
            inventory.SetNull();
        }
    }

    private void Add(RuntimeInventory inventory, InvItem item)
    {
        // StacksOf turns the amount into instances, and each one is added by itself.
        foreach (InvInstance stack in InvInstance.StacksOf(item, Amount))
        {
            // The direct route below takes neither an owner nor a position, so another player's
            // inventory or a place at the front needs the longer Add.
            if (addToFront || RuntimeInventory.IsOtherPlayer(OwnerID))
            {
                inventory.Add(stack, false, OwnerID, addToFront);
            }
            else
            {
                inventory.PlayerInvCollection.AddWhole(stack);
            }
        }
    }
}

/// <summary>What is done to the inventory.</summary>
public enum InvAction
{
    Add,
    Remove,
    Replace,
}
