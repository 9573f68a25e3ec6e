/*
 * Selects an inventory item or clears the selection. Run handles deselecting itself and leaves
 * selecting to Select, where carryCondition decides what happens if the item is not carried.
 * Select does not read giveToPlayer, so Upgrade has to turn that flag into a carryCondition first.
 */
namespace OV;

/// <summary>Puts an item in the hand, or empties the hand.</summary>
public class ActionInventorySelect : Action
{
    public InventorySelectType selectType;
    public SelectItemMode selectItemMode;
    public CarryCondition carryCondition;
    public int invID;
    public int parameterID = -1;
    public bool giveToPlayer;

    public override ActionCategory Category => ActionCategory.Inventory;

    public override string Title => "Select";

    public override string Description => "Puts an item in the hand, or empties the hand.";

    public static ActionInventorySelect CreateNew_Select(int itemID, SelectItemMode mode = SelectItemMode.Use) =>
        new() { invID = itemID, selectItemMode = mode };

    public static ActionInventorySelect CreateNew_DeselectActive() => new() { selectType = InventorySelectType.DeselectActive };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        invID = AssignInvItemID(parameters, parameterID, invID);

    public override void Upgrade()
    {
        // The flag is cleared as it is converted, so a later Upgrade does not overwrite a
        // carryCondition chosen since.
        if (giveToPlayer)
        {
            (carryCondition, giveToPlayer) = (CarryCondition.AddIfNotCarrying, false);
        }

        base.Upgrade();
    }

    public override float Run()
    {
        // Emptying the hand does not ask CanSelectItems; only selecting needs its consent.
        if (selectType == InventorySelectType.DeselectActive)
        {
            KickStarter.runtimeInventory?.SetNull();
        }
        else if (KickStarter.runtimeInventory is { } inventory && KickStarter.settingsManager.CanSelectItems(true))
        {
            Select(inventory);
        }

        return 0;
    }

    private void Select(RuntimeInventory inventory)
    {
        // The item has to be added before the carrying test below, which then finds it and lets it
        // be selected.
        if (carryCondition == CarryCondition.AddIfNotCarrying && !inventory.IsCarryingItem(invID))
        {
            inventory.Add(invID);
        }

        // The new instance is not taken from the inventory or added to it, so the item can be held
        // without being carried.
        if (carryCondition == CarryCondition.IgnoreCurrentInventory)
        {
            inventory.SelectItem(new InvInstance(invID), selectItemMode);
        }
        else if (inventory.IsCarryingItem(invID))
        {
            // Reached only for a carried item. With OnlyIfCarrying and an item that is not
            // carried, the present selection stays.
            inventory.SelectItemByID(invID, selectItemMode);
        }
    }
}

/// <summary>Whether the hand is filled or emptied.</summary>
public enum InventorySelectType
{
    SelectItem,
    DeselectActive,
}

/// <summary>What happens when the item is not carried.</summary>
public enum CarryCondition
{
    OnlyIfCarrying,
    AddIfNotCarrying,
    IgnoreCurrentInventory,
}
