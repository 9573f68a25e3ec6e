/*
 * Acts as the game's entry point to what the players carry, wrapping one collection for the active
 * player and one for the crafting area. Calls for the active player go straight to that
 * collection, while those for another player pass through ChangeItemsOf, which loads, edits and
 * stores that player's items. Initialisation clears the selection and hover, then deals out
 * starting items. Crafting runs from CalculateRecipe to PerformCrafting, and RemoveRecipes empties
 * the crafting area back into the player's items. Saving here records only the selection.
 */
using static OV.InputContext;

namespace OV;

/// <summary>
/// The items of the active player and of the crafting area, and which stack is selected, hovered or highlighted.
/// </summary>
public partial class RuntimeInventory : Component
{
    internal const string NoManagerMessage = "No Inventory Manager found - please use the Orvane window to create one.";

    /// <summary>
    /// Collections compare themselves with these two to learn their role: being the player's brings
    /// in the container transfer check, being the crafting one keeps gaps. Swapping either object
    /// therefore changes how the old and new ones behave.
    /// </summary>
    private InvCollection playerInvCollection = new();
    private InvCollection craftingInvCollection = new();

    public InvCollection PlayerInvCollection => playerInvCollection;

    public InvCollection CraftingInvCollection => craftingInvCollection;

    /// <summary>
    /// Built anew on each read with one entry per stack, so editing the list does not change the
    /// inventory.
    /// </summary>
    public List<InvItem> localItems => playerInvCollection.InvItems;

    /// <summary>
    /// Edits the list it is given and returns that same list, not a copy.
    /// </summary>
    public static List<InvInstance?> RemoveEmptySlots(List<InvInstance?> stacks)
    {
        stacks.RemoveAll(stack => !InvInstance.IsValid(stack));
        return stacks;
    }

    /// <summary>
    /// With reordering allowed the list comes back untouched, gaps included; otherwise the caller's
    /// own list loses its empty slots.
    /// </summary>
    public static List<InvInstance?> ReorderItems(List<InvInstance?> stacks) =>
        Settings.canReorderItems ? stacks : RemoveEmptySlots(stacks);

    public void OnInitPersistentEngine()
    {
        SetNull();
        hoverInstance = null;
        showHoverLabel = true;
        craftingInvCollection = new InvCollection();
        AssignStartingItems();
    }

    public void AssignStartingItems()
    {
        // Without a manager the player's collection stays as it was.
        if (KickStarter.inventoryManager is not { } manager)
        {
            OVDebug.LogError(NoManagerMessage);
            return;
        }

        playerInvCollection = GetItemsOnStart(manager, -1);
        // Other players get their own starting items only if switching is allowed and inventories
        // are separate. StoreItems passes over a player who has no record.
        if (KickStarter.settingsManager is { playerSwitching: PlayerSwitching.Allow, shareInventory: false } settings)
        {
            settings.players.ForEach(player => StoreItems(GetItemsOnStart(manager, player.ID), player.ID));
        }
    }

    public void AssignPlayerInventory(InvCollection collection)
    {
        // The collection is kept by reference, so later changes the caller makes to it show up
        // here.
        playerInvCollection = collection;
        RefreshBoxes();
    }

    public void Add(int itemID, int amount = 1, bool selectAfter = false, int playerID = -1, bool addToFront = false) =>
        Add(new InvInstance(itemID, amount), selectAfter, playerID, addToFront);

    public void Add(InvInstance? stack, bool selectAfter = false, int playerID = -1, bool addToFront = false)
    {
        if (!InvInstance.IsValid(stack))
        {
            return;
        }

        // For another player selectAfter is ignored, as a selection concerns only the active
        // player's items.
        if (IsOtherPlayer(playerID))
        {
            AddToOtherPlayer(stack, playerID, addToFront);
            return;
        }

        // Index 0 merges into the first stack if it can, else pushes the row along. With -1 the
        // units open a stack in the first empty slot or past the end, without topping up held
        // ones. Insert returns null on refusal.
        InvInstance? added = playerInvCollection.Insert(stack, addToFront ? 0 : -1);
        if (selectAfter)
        {
            SelectItem(added);
        }
    }

    public void AddToOtherPlayer(InvInstance? stack, int playerID, bool addToFront = false) =>
        ChangeItemsOf(playerID, items => items.Insert(stack, addToFront ? 0 : -1));

    /// <summary>The new item takes the slot of the old one, if that is carried.</summary>
    public void Replace(int addID, int removeID, int addAmount = 1)
    {
        if (!IsCarryingItem(addID))
        {
            // If the old item is not carried, GetInstance gives null and IndexOf gives -1, so the
            // new one goes to the first free slot and nothing is overwritten.
            int slot = playerInvCollection.IndexOf(GetInstance(removeID));
            playerInvCollection.Insert(new InvInstance(addID, addAmount), slot, OccupiedSlotBehaviour.Overwrite);
        }
    }

    public void Remove(int itemID) => playerInvCollection.DeleteAllOfType(itemID);

    public void Remove(InvInstance? stack) => playerInvCollection.Delete(stack);

    /// <summary>
    /// An amount below 1 empties just the first stack, whereas in the label overload it removes
    /// them all.
    /// </summary>
    public void Remove(int itemID, int amount) => playerInvCollection.Delete(itemID, amount);

    /// <summary>An amount below 1 removes every stack.</summary>
    public void Remove(string label, int amount = 0)
    {
        if (KickStarter.inventoryManager?.GetItem(label) is { } item)
        {
            Remove(playerInvCollection, item.id, amount, amount > 0);
        }
    }

    public void RemoveAll() => playerInvCollection.DeleteAll();

    public void RemoveFromOtherPlayer(int itemID, int playerID) => RemoveFromOtherPlayer(itemID, 0, false, playerID);

    public void RemoveFromOtherPlayer(int itemID, int amount, int playerID) =>
        RemoveFromOtherPlayer(itemID, amount, true, playerID);

    public void RemoveFromOtherPlayer(int itemID, int amount, bool setAmount, int playerID) =>
        ChangeItemsOf(playerID, items => Remove(items, itemID, amount, setAmount));

    /// <summary>
    /// Counts units, while GetNumberOfItemsCarried counts stacks by default: with stacks of 5 and 3
    /// coins this gives 8 and that gives 2.
    /// </summary>
    public int GetCount(int itemID, int playerID = -1) => ItemsOf(playerID).GetCount(itemID);

    public int GetNumberOfItemsCarried(bool includeMultipleInSameSlot = false) =>
        playerInvCollection.GetCount(includeMultipleInSameSlot);

    public int GetNumberOfItemsCarried(int playerID, bool includeMultipleInSameSlot = false) =>
        ItemsOf(playerID).GetCount(includeMultipleInSameSlot);

    public int GetNumberOfItemsCarriedInCategory(int categoryID, bool includeMultipleInSameSlot = false) =>
        playerInvCollection.GetCountInCategory(categoryID, includeMultipleInSameSlot);

    public int GetNumberOfItemsCarriedInCategory(int playerID, int categoryID, bool includeMultipleInSameSlot = false) =>
        ItemsOf(playerID).GetCountInCategory(categoryID, includeMultipleInSameSlot);

    public InvInstance? GetInstance(int itemID) => playerInvCollection.GetFirstInstance(itemID);

    public InvInstance? GetInstance(string label) => playerInvCollection.GetFirstInstance(label);

    public InvInstance[] GetInstances(int itemID) => playerInvCollection.GetAllInstances(itemID);

    public InvInstance[] GetInstances(string label) => playerInvCollection.GetAllInstances(label);

    public InvItem? GetItem(int itemID) => GetInstance(itemID)?.InvItem;

    public InvItem? GetItem(string label) => GetInstance(label)?.InvItem;

    public bool IsCarryingItem(int itemID) => playerInvCollection.Contains(itemID);

    public bool IsCarryingItem(InvItem? item) => item is not null && IsCarryingItem(item.id);

    public bool IsCarryingItem(InvInstance? stack) => playerInvCollection.Contains(stack);

    /// <summary>
    /// Asked by the player's collection when a stack comes out of a container; an override that
    /// returns false makes the collection refuse it.
    /// </summary>
    public virtual bool CanTransferContainerItemsToInventory(Container container, InvInstance? stack) =>
        InvInstance.IsValid(stack);

    /// <summary>The first recipe that the crafting area makes.</summary>
    public Recipe? CalculateRecipe() =>
        KickStarter.inventoryManager?.recipes.Find(recipe => recipe.CanBeCrafted(craftingInvCollection));

    /// <summary>False, with nothing used up, when the player cannot take the result.</summary>
    public bool PerformCrafting(Recipe recipe, bool selectAfter)
    {
        var result = new InvInstance(recipe.resultID);
        // The answer is no if the item does not stack and is already held, or if no slot is left.
        // It has to come before the ingredients are deleted, or they would be lost for nothing.
        // Whether the recipe matches the crafting area is not checked here.
        if (!playerInvCollection.CanAccept(result))
        {
            return false;
        }

        craftingInvCollection.DeleteRecipeIngredients(recipe);
        Add(result, selectAfter);
        return true;
    }

    /// <summary>Gives the player back what lies in the crafting area.</summary>
    public void RemoveRecipes()
    {
        // A merge takes only what fits and a selection only what is in hand; what stays behind would be missing from a save.
        for (int before = int.MaxValue; craftingInvCollection.GetCount(true) is > 0 and var left && left < before; before = left)
        {
            // If the count runs 10, 4, 4, the third test finds 4 not below 4 and the loop ends, so
            // a player who can take no more does not keep it running.
            playerInvCollection.TransferAll(craftingInvCollection);
        }
    }

    public MainData SaveMainData(MainData mainData)
    {
        InvInstance? selected = ValidOrNull(selectedInstance);
        // -1 stands for no selection, which LoadMainData tests for. In that case isGivingItem
        // keeps the value it came with.
        mainData.selectedInventoryID = selected?.ItemID ?? -1;
        mainData.isGivingItem = selected is null ? mainData.isGivingItem : selected.SelectItemMode == SelectItemMode.Give;
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        // Deselecting first, because selecting the selected stack again would drop it.
        SetNull();
        if (mainData.selectedInventoryID >= 0)
        {
            SelectItemByID(mainData.selectedInventoryID, mainData.isGivingItem ? SelectItemMode.Give : SelectItemMode.Use);
        }

        RemoveRecipes();
    }

    internal static void RefreshBoxes() => PlayerMenus.ResetInventoryBoxes();

    /// <summary>
    /// Both a negative ID and the current player's own mean the active player: with player 2
    /// current, -1 and 2 give false and 0 gives true.
    /// </summary>
    internal static bool IsOtherPlayer(int playerID) => playerID >= 0 && playerID != KickStarter.saveSystem.CurrentPlayerID;

    private static InvCollection GetItemsOnStart(InventoryManager manager, int playerID)
    {
        // A stackable item with a count of 0 is left out, but one that does not stack passes
        // whatever its count.
        List<InvItem> items = manager.items.FindAll(item => item.carryOnStart && (!item.canCarryMultiple || item.count > 0));
        foreach (InvItem item in items)
        {
            // This writes to the manager's own item definitions, not to copies, so the count of 1
            // stays on them.
            item.count = item.canCarryMultiple ? item.count : 1;
            item.Upgrade();
        }

        // A negative ID picks the default set; any other picks the items that list that player.
        return new InvCollection(
            items.Where(item => playerID < 0 ? !item.carryOnStartNotDefault : item.carryOnStartIDs.Contains(playerID)));
    }

    private static void Remove(InvCollection items, int itemID, int amount, bool setAmount)
    {
        // Without setAmount the amount is ignored and every stack goes.
        if (setAmount)
        {
            items.Delete(itemID, amount);
        }
        else
        {
            items.DeleteAllOfType(itemID);
        }
    }

    private static void StoreItems(InvCollection items, int playerID)
    {
        if (KickStarter.saveSystem.GetPlayerData(playerID) is not null)
        {
            KickStarter.saveSystem.AssignItemsToPlayer(items, playerID);
        }
    }

    /// <summary>
    /// For another player, changes to the returned collection are not kept until StoreItems writes
    /// it back.
    /// </summary>
    private InvCollection ItemsOf(int playerID) =>
        IsOtherPlayer(playerID) ? KickStarter.saveSystem.GetItemsFromPlayer(playerID) : playerInvCollection;

    /// <summary>An inactive player's items are a text in their record, which is read, changed and written back.</summary>
    private void ChangeItemsOf(int playerID, Action<InvCollection> change)
    {
        if (!IsOtherPlayer(playerID))
        {
            change(playerInvCollection);
        }
        else if (KickStarter.saveSystem.GetPlayerData(playerID) is not null)
        {
            // Reached only if the player has a record; without one the change is not run at all.
            InvCollection items = ItemsOf(playerID);
            change(items);
            StoreItems(items, playerID);
        }
    }
}
