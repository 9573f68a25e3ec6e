/*
 * Compares the inventory's selection with an item ID, a category or nothing at all. CheckCondition
 * does not look at checkNothing, so data that still has that flag must go through Upgrade first.
 */
namespace OV;

/// <summary>Branches on which item is selected.</summary>
public class ActionInventoryCheckSelected : ActionCheck
{
    public SelectedCheckMethod selectedCheckMethod;
    public int invID;
    public int parameterID = -1;
    public int binID;
    public bool includeLast;
    public bool checkNothing;

    public override ActionCategory Category => ActionCategory.Inventory;

    public override string Title => "Check selected";

    public override string Description => "Branches on which item is selected.";

    public static ActionInventoryCheckSelected CreateNew(int itemID, bool includeLast = false) =>
        new() { invID = itemID, includeLast = includeLast };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        invID = AssignInvItemID(parameters, parameterID, invID);

    public override void Upgrade()
    {
        // Clearing the flag in the same step makes a second Upgrade harmless: a method chosen
        // afterwards is not overwritten.
        if (checkNothing)
        {
            (selectedCheckMethod, checkNothing) = (SelectedCheckMethod.NoneSelected, false);
        }

        base.Upgrade();
    }

    public override bool CheckCondition()
    {
        if (KickStarter.runtimeInventory is not { } inventory)
        {
            return false;
        }

        // With includeLast the item comes from LastSelectedItem. The check for nothing selected
        // ignores this choice and reads SelectedItem itself.
        InvItem? item = includeLast ? inventory.LastSelectedItem : inventory.SelectedItem;
        // A null item gives a null ID and category, which equal no int, so both item checks are
        // false when there is no item.
        return selectedCheckMethod switch
        {
            SelectedCheckMethod.SpecificItem => item?.id == invID,
            SelectedCheckMethod.InSpecificCategory => item?.binID == binID,
            _ => inventory.SelectedItem is null,
        };
    }
}

/// <summary>What is asked of the selection.</summary>
public enum SelectedCheckMethod
{
    SpecificItem,
    InSpecificCategory,
    NoneSelected,
}
