/*
 * Carries out what the player does with a stack: select, use, examine or combine it. Use and
 * Examine look for an action list and hand it to Run, which raises an event and then starts the
 * list. Combine sends stacks of the same item to DropOnOwnKind, which may examine, merge or take
 * one more unit in hand, and sends other pairs to RunCombination. MergeInto moves units by setting
 * the transfer count and splitting them off.
 */
using static OV.InputContext;

namespace OV;

public partial class InvInstance
{
    public void Select(SelectItemMode mode = SelectItemMode.Use) => KickStarter.runtimeInventory?.SelectItem(this, mode);

    public void Deselect()
    {
        // Another stack's selection is left alone.
        if (IsSelected)
        {
            Inventory.SetNull();
        }
    }

    /// <summary>Runs the item's single use interaction.</summary>
    public void Use(bool selectIfUnhandled = true)
    {
        if (!IsValid() || IsBusyWithDialogue)
        {
            return;
        }

        if (invItem.useActionList is { } list)
        {
            // The selection is cleared before the event and the list, so both start with nothing
            // in hand.
            Inventory.SetNull();
            Run(list, 0);
        }
        else if (selectIfUnhandled && Settings.CanSelectItems(true))
        {
            Select();
        }
    }

    /// <summary>Runs the interaction of a cursor icon, or what stands in for a missing one.</summary>
    public void Use(int iconID)
    {
        if (!IsValid() || IsBusyWithDialogue)
        {
            return;
        }

        // Only enabled uses are searched, so a disabled one is treated like a missing one, as is
        // one without a list.
        if (Array.Find(enabledInteractions, interaction => interaction.icon.id == iconID)?.actionList is { } list)
        {
            Run(list, iconID);
        }
        else if (SelectionModeOf(iconID) is { } mode)
        {
            Select(mode);
        }
        else
        {
            // The event is raised even if there is no list for the unhandled icon.
            Run(CursorSettings.GetUnhandledInteraction(iconID), iconID);
        }
    }

    public void Examine()
    {
        if (IsValid() && invItem.lookActionList is { } list)
        {
            Run(list, CursorSettings.lookCursor_ID);
        }
    }

    public void RunDefaultInteraction()
    {
        if (enabledInteractions.Length > 0)
        {
            // The check keeps out the -1 that GetFirstStandardIcon gives for no uses. Use runs on
            // a copy, so the copy is what the event reports.
            new InvInstance(this).Use(GetFirstStandardIcon());
        }
    }

    /// <summary>Uses this stack on another.</summary>
    public void Combine(InvInstance? other, bool allowSelfCombining = false)
    {
        RuntimeInventory.CloseTouchPanel();
        if (!IsValid() || !IsValid(other))
        {
            return;
        }

        // The item IDs are compared, so this covers a second stack of the same item as well as the
        // stack itself.
        if (other.itemID == itemID && !allowSelfCombining)
        {
            DropOnOwnKind(other);
        }
        else
        {
            RunCombination(other);
        }
    }

    /// <summary>
    /// Null means that the icon does not select the stack. If one icon is set for both, Use wins
    /// over Give.
    /// </summary>
    private static SelectItemMode? SelectionModeOf(int iconID) => Settings switch
    {
        _ when Settings.InventoryInteractions != InventoryInteractions.Multiple || !Settings.CanSelectItems() => null,
        { selectInvWithUnhandled: true } when Settings.selectInvWithIconID == iconID => SelectItemMode.Use,
        { giveInvWithUnhandled: true } when Settings.giveInvWithIconID == iconID => SelectItemMode.Give,
        _ => null,
    };

    private static void RunIfSet(ActionListAsset? list)
    {
        if (list is not null)
        {
            AdvGame.RunActionListAsset(list);
        }
    }

    /// <summary>The event comes first, because its listeners set the list's parameters.</summary>
    private void Run(ActionListAsset? list, int iconID)
    {
        KickStarter.eventManager?.Call_OnUseInventory(this, iconID);
        RunIfSet(list);
    }

    private void DropOnOwnKind(InvInstance other)
    {
        if (Settings.InventoryDragDrop)
        {
            // With a threshold above 0, a drag state other than Inventory counts as a click. With
            // a threshold of 0, nothing does.
            bool wasOnlyClicked = Settings.dragDropThreshold > 0 && Controls.GetDragState() != DragState.Inventory;
            bool hasMenu = ChoosesHotspotFirst && Settings.InventoryInteractions == InventoryInteractions.Multiple;
            if (hasMenu && wasOnlyClicked && Settings.inventoryDropLookNoDrag)
            {
                // Returning here keeps the selection and skips the merge and the combine event.
                Inventory.ShowInteractions(this);
                return;
            }

            if (!hasMenu && (wasOnlyClicked ? Settings.inventoryDropLookNoDrag : Settings.inventoryDropLook))
            {
                other.Examine();
            }
        }

        if (other != this && invItem is { canCarryMultiple: true })
        {
            MergeInto(other);
        }
        else if (other == this && IsSelected && CanStack())
        {
            // Dropping the selected stack on itself takes one more unit in hand, and returning
            // keeps it selected.
            AddStack();
            return;
        }

        Inventory.SetNull();
        KickStarter.eventManager?.Call_OnCombineInventory(this, other);
        KickStarter.playerCursor?.ResetSelectedCursor();
    }

    /// <summary>Moves as many of the units in hand as there is room for, and tells how many that was.</summary>
    internal int MergeInto(InvInstance other)
    {
        // With 5 units in hand and 8 of at most 10 in the other stack, 2 move and 3 stay behind.
        int amount = Math.Min(TransferCount, other.Capacity);
        if (amount <= 0)
        {
            return 0;
        }

        transferCount = amount;
        // The other stack must not be this one: its count is read before the split lowers this
        // stack's count, and the sum would then overwrite the lowered value.
        other.Count += CreateTransferInstance().count;
        return amount;
    }

    private void RunCombination(InvInstance other)
    {
        KickStarter.eventManager?.Call_OnCombineInventory(this, other);
        bool worksBothWays = Settings.reverseInventoryCombinations
            || (CyclesCursor && Settings.InventoryInteractions == InventoryInteractions.Multiple);
        // The target's own combination comes first. This stack's is tried only if combinations
        // work both ways.
        ActionListAsset? defined = other.CombinationWith(itemID) ?? (worksBothWays ? CombinationWith(other.itemID) : null);
        // Which setting decides on deselecting depends on whether a combination was found, and it
        // happens before the list starts.
        if (defined is null ? Settings.inventoryDisableUnhandled : Settings.inventoryDisableDefined)
        {
            Inventory.SetNull();
        }

        // Without a combination, the other item's fallback list runs, then the inventory
        // manager's, and if there is neither, nothing runs.
        RunIfSet(defined ?? other.invItem?.unhandledCombineActionList ?? KickStarter.inventoryManager?.unhandledCombine);
        if (defined is null)
        {
            KickStarter.playerCursor?.ResetSelectedCursor();
        }
    }

    /// <summary>
    /// Entries without a list are skipped, so that the search can go on to the other stack and the
    /// fallback lists.
    /// </summary>
    private ActionListAsset? CombinationWith(int otherID) =>
        Array.Find(enabledCombineInteractions, entry => entry.combineID == otherID && entry.actionList is not null)?.actionList;
}
