/*
 * Takes units, stacks or everything out of a collection. Most methods first reduce the stacks and
 * leave used-up ones in their slots, then let Clean empty or remove those slots, so indexes hold
 * still until the work is done.
 */
namespace OV;

public partial class InvCollection
{
    /// <summary>Removes units of a stack that is here; below 1 means all.</summary>
    public void Delete(InvInstance? stack, int amount = 0)
    {
        if (stack is not null && Contains(stack))
        {
            stack.Clear(amount);
            CleanAndRefresh();
        }
    }

    /// <summary>Removes units of an item, from as many stacks as it takes; below 1 empties the first.</summary>
    public void Delete(int itemID, int amount)
    {
        if (KickStarter.inventoryManager?.GetItem(itemID) is not { } item)
        {
            return;
        }

        foreach (InvInstance stack in GetAllInstances(itemID))
        {
            // Asking for 7 from stacks of 5 and 4 takes 5, then 2, and stops at 0. An item that
            // does not stack loses its first stack whole, whatever the amount.
            int taken = item.canCarryMultiple && amount > 0 ? Math.Min(amount, stack.Count) : stack.Count;
            stack.Clear(taken);
            amount -= taken;
            if (amount <= 0 || !item.canCarryMultiple)
            {
                break;
            }
        }

        CleanAndRefresh();
    }

    public void DeleteAtIndex(int index, int amount) => Delete(GetInstanceAtIndex(index), amount);

    public void DeleteAllOfType(int itemID)
    {
        if (KickStarter.inventoryManager?.GetItem(itemID) is not null)
        {
            Array.ForEach(GetAllInstances(itemID), stack => stack.Clear());
            CleanAndRefresh();
        }
    }

    public void DeleteAll()
    {
        invInstances.Clear();
        CleanAndRefresh();
    }

    public void DeleteAllInCategory(int categoryID)
    {
        // The array is a copy, so slots can be written during the loop. Slots are set to null and
        // the stack objects keep their counts.
        Array.ForEach(GetInstancesInCategory(categoryID), stack => invInstances[IndexOf(stack)] = null);
        Clean();
    }

    public void DeleteRecipeIngredients(Recipe recipe)
    {
        if (!recipe.useSpecificSlots)
        {
            recipe.ingredients.ForEach(ingredient => Delete(ingredient.ItemID, ingredient.Amount));
            return;
        }

        foreach (Ingredient ingredient in recipe.ingredients)
        {
            // Takes from the exact slot, skipping an empty one.
            GetInstanceAtIndex(ingredient.CraftingIndex)?.Count -= ingredient.Amount;
        }

        CleanAndRefresh();
    }

    private void CleanAndRefresh()
    {
        Clean();
        RuntimeInventory.RefreshBoxes();
    }
}
