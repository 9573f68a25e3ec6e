/*
 * Handles both sides of crafting: a box of ingredients the player fills, and a box listing the
 * result. Refill calls PopulateList, which takes the ingredients from the crafting collection or
 * works out the recipe for an output box. With autoCreate the output follows each refill;
 * otherwise SetOutput has to be called, and PopulateList only clears a result that no longer fits.
 * ProcessClick sends clicks to HandleDefaultClick or ClickOutput, then refreshes the boxes.
 */
using static OV.InputContext;

namespace OV;

/// <summary>Shows the ingredients in the crafting area, or what they make.</summary>
public class MenuCrafting : MenuItemList
{
    public CraftingElementType craftingType;
    public ActionListAsset? actionListOnWrongIngredients;
    public bool autoCreate = true;

    /// <summary>
    /// The recipe behind the listed result, or null when the ingredients make nothing. It must
    /// change together with invInstances, because ClickOutput needs both.
    /// </summary>
    private Recipe? activeRecipe;

    public MenuCrafting() => (isClickable, numSlots, slotSize) = (true, 4, new Vector2(6, 10));

    /// <summary>Authored, since the box has no pages and never grows.</summary>
    [Authored]
    public int NumSlots
    {
        get => numSlots;
        set => numSlots = value;
    }

    // A button reports its click on release, when the pointer's own state is no click any more.
    // Under drag-and-drop the menu manager delivers the press and the drop, and the release must not count again.
    protected override bool ClicksWithLiveState => KickStarter.settingsManager is { InventoryDragDrop: true };

    public override bool CanBeShifted(OV_ShiftInventory direction) => false;

    public override void Shift(OV_ShiftInventory direction, int amount) =>
        OVDebug.LogWarning($"The MenuElement {title} cannot be 'Shifted'");

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        string label = UpdateLabel(slot, language);
        UISlot? uiSlot = PrepareUISlot(slot);
        uiSlot?.SetText(label);
        if (ShowsIcons)
        {
            uiSlot?.SetImage(GetTexture(slot));
        }
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawSlotHighlight(style, slot, zoom);
        DrawItem(style, slot, zoom, GetTexture(slot));
    }

    public override string GetHotspotLabelOverride(int slot, int language) =>
        CanOverrideLabel(slot) ? GetLabel(slot, language) : "";

    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (State.gameState == GameState.Cutscene)
        {
            return false;
        }

        bool wasHandled = craftingType == CraftingElementType.Ingredients
            ? HandleDefaultClick(mouseState, slot)
            : ClickOutput(mouseState);
        // The refresh follows unhandled clicks too, and comes after the click so the boxes show
        // what it moved.
        PlayerMenus.ResetInventoryBoxes();
        menu.Recalculate();
        return wasHandled && base.ProcessClick(menu, slot, mouseState);
    }

    public Texture? GetTexture(int slot) => GetItem(slot)?.tex;

    public bool HandleDefaultClick(MouseState mouseState, int slot)
    {
        InvInstance? clicked = GetInstance(slot);
        switch (mouseState, SelectedStack)
        {
            // Has to precede the general selection case, which would insert the stack into the
            // slot it was picked from instead of taking one more.
            case (MouseState.SingleClick, { } selection) when clicked == selection && selection.CanStack():
                selection.AddStack();
                return true;
            case (MouseState.SingleClick, { } selection):
                Inventory.CraftingInvCollection.Insert(selection, slot, OccupiedSlotBehaviour.FailTransfer);
                // The selection is let go whatever the insertion came to.
                Inventory.SetNull();
                return true;
            // A click on an empty slot with nothing selected falls through to the default and is
            // not handled.
            case (MouseState.SingleClick, null) when clicked is not null:
                TakeIngredient(clicked);
                return true;
            case (MouseState.RightClick, { } selection):
                return PutBack(selection, clicked);
            default:
                return false;
        }
    }

    public bool ClickOutput(MouseState mouseState)
    {
        // An item in hand blocks the output, so a result is never taken while another stack is
        // selected.
        if (mouseState != MouseState.SingleClick || invInstances.Count == 0 || IsItemSelected || activeRecipe is not { } recipe)
        {
            return false;
        }

        // The second argument is true only for recipes that select their result. The recipe's list
        // runs only if crafting succeeded, yet the click counts as handled either way.
        if (Inventory.PerformCrafting(recipe, recipe.onCreateRecipe == OnCreateRecipe.SelectItem)
            && recipe.onCreateRecipe == OnCreateRecipe.RunActionList)
        {
            recipe.invActionList?.Interact();
        }

        return true;
    }

    /// <summary>Has an output box list what the ingredients now make.</summary>
    public void SetOutput()
    {
        if (craftingType != CraftingElementType.Output)
        {
            return;
        }

        // Emptied first, so ingredients that match no recipe leave an empty box.
        invInstances = [];
        activeRecipe = Inventory.CalculateRecipe();
        if (activeRecipe is { } recipe)
        {
            ListResult(recipe);
        }
        else if (!autoCreate)
        {
            // Kept to boxes without autoCreate, since the others come through here on each refill
            // and would run the list while the player is still adding ingredients.
            actionListOnWrongIngredients?.Interact();
        }
    }

    public void PopulateList()
    {
        if (KickStarter.runtimeInventory is not { } inventory)
        {
            return;
        }

        if (craftingType == CraftingElementType.Ingredients)
        {
            invInstances = inventory.CraftingInvCollection.InvInstances;
        }
        else if (autoCreate)
        {
            SetOutput();
        }
        else if (inventory.CalculateRecipe() != activeRecipe)
        {
            (activeRecipe, invInstances) = (null, []);
        }
    }

    protected override void Refill()
    {
        PopulateList();
        FillLabels(_ => "");
    }

    private void ListResult(Recipe recipe)
    {
        // Refills can list the same result repeatedly, so a list that is still running is not
        // started again.
        if (recipe.actionListOnCreate is { } list && !KickStarter.actionListAssetManager.IsListRunning(list))
        {
            list.Interact();
        }

        // Assigned, not added: the list above may have refreshed this box already.
        invInstances = [new InvInstance(recipe.resultID)];
        // Raised when the result is listed, before the player takes it, and raised again each time
        // it is listed anew.
        KickStarter.eventManager?.Call_OnCraftingSucceed(recipe);
    }

    /// <summary>
    /// Selecting only leaves the ingredient in its box, CustomScript does nothing here, and the
    /// remaining modes move it to the player's inventory.
    /// </summary>
    private void TakeIngredient(InvInstance clicked)
    {
        if (containerSelectMode == ContainerSelectMode.SelectItemOnly)
        {
            Inventory.SelectItem(clicked);
        }
        else if (containerSelectMode != ContainerSelectMode.CustomScript)
        {
            TakeOneUnlessWhole(clicked);
            InvInstance? added = Inventory.PlayerInvCollection.AddToEnd(clicked);
            // Adding may yield no valid stack, in which case there is nothing to select.
            if (containerSelectMode == ContainerSelectMode.MoveToInventoryAndSelect && InvInstance.IsValid(added))
            {
                Inventory.SelectItem(added);
            }
        }
    }
}

/// <summary>Which side of crafting a box shows.</summary>
public enum CraftingElementType
{
    Ingredients,
    Output,
}
