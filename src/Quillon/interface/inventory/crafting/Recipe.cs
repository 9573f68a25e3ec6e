/*
 * Decides whether the stacks in a collection satisfy a recipe, either by total units per item or
 * slot by slot. CanBeCrafted first rejects foreign items, then compares amounts, which each
 * Ingredient looks up through the inventory manager.
 */
namespace OV;

/// <summary>What follows when a recipe has been crafted.</summary>
public enum OnCreateRecipe
{
    JustMoveToInventory,
    SelectItem,
    RunActionList,
}

/// <summary>The ingredients that make an item.</summary>
public class Recipe
{
    public string label = "";
    public int id;
    public List<Ingredient> ingredients = [];
    public int resultID;
    public bool useSpecificSlots;
    public OnCreateRecipe onCreateRecipe;
    public ActionListAsset? invActionList;
    public ActionListAsset? actionListOnCreate;

    public Recipe()
    {
    }

    public Recipe(int[] existingIDs)
    {
        id = FreeID.Among(existingIDs);
        // The label is one ahead of the ID: ID 0 gives "Recipe 1".
        label = "Recipe " + ValueText.Of(id + 1);
    }

    /// <summary>
    /// HasInvalidItems must come first: it rejects a recipe without ingredients, on which Max in
    /// SlotsMatch would throw.
    /// </summary>
    public bool CanBeCrafted(InvCollection collection) => !HasInvalidItems(collection) && (useSpecificSlots
        ? SlotsMatch(collection)
        : ingredients.TrueForAll(ingredient => collection.GetCount(ingredient.ItemID) >= ingredient.Amount));

    public bool HasInvalidItems(InvCollection collection) =>
        ingredients.Count == 0 || !collection.InvItems.TrueForAll(RequiresItem);

    public bool RequiresItem(InvItem item) => ingredients.Exists(ingredient => ingredient.ItemID == item.id);

    public Ingredient? GetIngredientForIndex(int index) => ingredients.Find(ingredient => ingredient.CraftingIndex == index);

    private bool SlotsMatch(InvCollection collection)
    {
        // Covers the longer of row and recipe: with 2 slots filled and an ingredient at index 3,
        // slots 0 to 3 are checked and the missing stack fails the match.
        int last = Math.Max(collection.InvInstances.Count - 1, ingredients.Max(ingredient => ingredient.CraftingIndex));
        return last >= 0 && Enumerable.Range(0, last + 1).All(slot =>
            (collection.GetInstanceAtIndex(slot), GetIngredientForIndex(slot)) switch
            {
                (null, null) => true,
                ({ } stack, { } ingredient) => stack.ItemID == ingredient.ItemID && stack.Count >= ingredient.Amount,
                _ => false,
            });
    }
}

/// <summary>So many units of an item, in a slot counted from 1 when the recipe cares.</summary>
public class Ingredient
{
    public int itemID;
    public int amount = 1;
    public int slotNumber = 1;

    public int ItemID => itemID;

    public int CraftingIndex => slotNumber - 1;

    /// <summary>
    /// An item that does not stack, or is unknown to the manager, needs 1 whatever the amount field
    /// holds.
    /// </summary>
    public int Amount => InvItem is { canCarryMultiple: true } ? amount : 1;

    public InvItem? InvItem => KickStarter.inventoryManager?.GetItem(itemID);
}
