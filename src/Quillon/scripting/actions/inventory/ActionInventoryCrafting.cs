/*
 * Passes one of two crafting commands on, to the runtime inventory or to the menus. It keeps no
 * result, and Run returns 0 whatever the command did.
 */
namespace OV;

/// <summary>Crafts what lies in the crafting area, or gives it back.</summary>
public class ActionInventoryCrafting : Action
{
    public ActionCraftingMethod craftingMethod;

    public override ActionCategory Category => ActionCategory.Inventory;

    public override string Title => "Crafting";

    public override string Description => "Crafts what lies in the crafting area, or gives it back.";

    public static ActionInventoryCrafting CreateNew(ActionCraftingMethod method) => new() { craftingMethod = method };

    public override float Run()
    {
        // ClearRecipe is the first enum member, so an action left at its defaults clears. Without
        // a runtime inventory, clearing does nothing.
        if (craftingMethod == ActionCraftingMethod.ClearRecipe)
        {
            KickStarter.runtimeInventory?.RemoveRecipes();
        }
        else
        {
            PlayerMenus.CreateRecipe();
        }

        return 0;
    }
}

/// <summary>What is done with the ingredients.</summary>
public enum ActionCraftingMethod
{
    ClearRecipe,
    CreateRecipe,
}
