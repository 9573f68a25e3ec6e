/*
 * Decides what a click on an inventory box does. ProcessClick sends it to a custom script, to
 * ClickPaper, or to the inventory's own click handling; HandleDefaultClick and ClickContainer hold
 * the rules for items. HandleDefaultClick asks ClickWithChosenVerb first, then ClickToPlace, and
 * only then follows the interaction method. Helpers returning a nullable bool answer null to pass
 * the click on, while true or false settles whether it was handled. The selected stack is shared
 * through Inventory, so a step that uses it up must also clear it.
 */
using static OV.InputContext;

namespace OV;

public partial class MenuInventoryBox
{
    private const int NoCursor = -1;
    private const int ItemCursor = -2;

    private static bool RightClickCyclesModes => CursorSettings.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes;

    // The press that starts a drag is no click; its drop counts instead.
    public override void ProcessClickUI(Menu menu, int slot, MouseState mouseState)
    {
        if (uiPointerState != UIPointerState.PointerClick || Controls.GetDragState() != DragState.PreInventory)
        {
            base.ProcessClickUI(menu, slot, mouseState);
        }
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (State.gameState == GameState.Cutscene)
        {
            return false;
        }

        if (mouseState == MouseState.SingleClick)
        {
            // Recorded before the click is dealt with, so handlers can already read it; a box of
            // papers clears it.
            Inventory.LastClickedInstance = ListsPapers ? null : GetInstance(slot);
        }

        bool wasHandled = true;
        if (inventoryBoxType == OV_InventoryBoxType.CustomScript)
        {
            MenuSystem.OnElementClick(menu, this, slot, (int)mouseState);
        }
        else if (ListsPapers)
        {
            ClickPaper(slot);
        }
        else
        {
            wasHandled = Inventory.ProcessInventoryBoxClick(menu, this, slot, mouseState);
        }

        // Silent when the click leaves an item selected that may be about to be dragged.
        if (wasHandled && !(IsItemSelected && Controls.GetDragState() == DragState.PreInventory))
        {
            PlayClickSound();
        }

        // Raised for unhandled clicks as well, but not during a cutscene, which returned earlier.
        KickStarter.eventManager?.Call_OnMenuElementClick(menu, this, slot, (int)mouseState);
        return wasHandled;
    }

    public bool HandleDefaultClick(MouseState mouseState, int slot)
    {
        // Comes before the dialogue check and before the menus are closed, because the answer
        // depends on whether an interaction menu is open.
        if (ItemsHaveVerbs && ClickWithChosenVerb(mouseState, slot) is { } answer)
        {
            return answer;
        }

        if (IsBusyWithDialogue)
        {
            return false;
        }

        Menus.CloseInteractionMenus();
        Inventory.HighlightItemOffInstant();
        // Slots count from the first visible entry: with an offset of 4, slot 2 is entry 6.
        int index = offset + slot;
        // The switch is evaluated only if ClickToPlace answers null. Items without verbs follow
        // the context-sensitive rules whatever the setting, and a method not named here counts the
        // click as handled without doing anything.
        return ClickToPlace(index) ?? (ItemsHaveVerbs ? Settings.interactionMethod : OV_InteractionMethod.ContextSensitive) switch
        {
            OV_InteractionMethod.ContextSensitive when mouseState == MouseState.RightClick => RightClickInContext(index),
            OV_InteractionMethod.ContextSensitive =>
                mouseState == MouseState.SingleClick && IsListed(index) && ClickInContext(index),
            OV_InteractionMethod.ChooseHotspotThenInteraction => ClickBeforeVerb(mouseState, index),
            OV_InteractionMethod.ChooseInteractionThenHotspot =>
                mouseState == MouseState.SingleClick && IsListed(index) && ClickAfterVerb(index),
            _ => true,
        };
    }

    /// <summary>Runs the interaction that has been cycled to, which may be a combination with another item.</summary>
    public void ClickInvItemToInteract(InvInstance? stack)
    {
        if (!InvInstance.IsValid(stack))
        {
            return;
        }

        // An ID of -1 means the cycled interaction is a plain use; any other is the item to
        // combine with, for which a new stack is made.
        if (stack.GetActiveInvButtonID() is not -1 and int otherItemID)
        {
            stack.Combine(new InvInstance(otherItemID));
        }
        else
        {
            stack.Use(Interactions.GetActiveUseButtonIconID());
        }
    }

    public bool ClickContainer(MouseState mouseState, int slot)
    {
        if (OpenContainer is not { } container || KickStarter.runtimeInventory is null
            || mouseState is not (MouseState.SingleClick or MouseState.RightClick))
        {
            return false;
        }

        InvInstance? clicked = container.InvCollection.GetInstanceAtIndex(offset + slot);
        // A right click on an entry goes to the ordinary rules where interactions are allowed.
        // Otherwise it puts back the held stack, and with nothing held it is not handled.
        if (mouseState == MouseState.RightClick)
        {
            return clicked is not null && AllowInteractions()
                ? HandleDefaultClick(mouseState, slot)
                : SelectedStack is { } held && PutBack(held, clicked);
        }

        if (SelectedStack is not { } selection)
        {
            return clicked is not null && TakeFromContainer(container, clicked, slot);
        }

        // Clicking the selected stack again takes one more of it, so this must be tested before
        // the drop.
        if (clicked == selection && selection.CanStack())
        {
            // The branch below drops at once on an empty slot, or where interactions are off. On
            // an occupied one the ordinary rules go first: for a stack from the player's
            // inventory, ClickToPlace answers false unless a verb has already settled the click,
            // so the stack is dropped here after all.
            selection.AddStack();
        }
        else if (clicked is null || !AllowInteractions() || !HandleDefaultClick(mouseState, slot))
        {
            DropInContainer(container, selection, offset + slot);
        }

        return true;
    }

    /// <summary>
    /// A maxSlots of 0 means no limit. With a limit of 4, index 3 is passed on as it is, while
    /// index 4 lies past the end and becomes -1. Swapping needs both a limit and swapIfFull;
    /// otherwise the other stacks shift.
    /// </summary>
    private static void DropInContainer(Container container, InvInstance stack, int index)
    {
        bool isLimited = container.maxSlots > 0;
        Inventory.SetNull();
        container.InvCollection.Insert(
            stack,
            isLimited && index >= container.maxSlots ? -1 : index,
            isLimited && container.swapIfFull ? OccupiedSlotBehaviour.SwapItems : OccupiedSlotBehaviour.ShiftItems);
    }

    private bool TakeFromContainer(Container container, InvInstance clicked, int slot)
    {
        switch (containerSelectMode)
        {
            // The guarded case must stay above the plain one, which selects directly and would
            // bypass the interaction rules.
            case ContainerSelectMode.SelectItemOnly when AllowInteractions():
                return HandleDefaultClick(MouseState.SingleClick, slot);
            case ContainerSelectMode.SelectItemOnly:
                Inventory.SelectItem(clicked);
                break;
            case ContainerSelectMode.MoveToInventory or ContainerSelectMode.MoveToInventoryAndSelect:
                MoveToPlayer(container, clicked);
                break;
        }

        return true;
    }

    private void MoveToPlayer(Container container, InvInstance clicked)
    {
        TakeOneUnlessWhole(clicked);
        // One Add may leave part of the stack behind, so it repeats until the stack has left the
        // container or nothing more can be added. An item that cannot be carried in multiples
        // stops after the first.
        while (container.InvCollection.Contains(clicked) && Inventory.PlayerInvCollection.Add(clicked) is { } added)
        {
            // Selecting the selected stack again would let go of it.
            if (containerSelectMode == ContainerSelectMode.MoveToInventoryAndSelect && added != SelectedStack)
            {
                Inventory.SelectItem(added);
            }

            if (added.InvItem is not { canCarryMultiple: true })
            {
                return;
            }
        }
    }

    private void ClickPaper(int slot)
    {
        // An objective takes precedence over a document. The action list below runs even if
        // neither is opened.
        if (autoOpenDocument && GetObjective(slot) is { } objective)
        {
            KickStarter.runtimeObjectives.SelectedObjective = objective;
        }
        else if (autoOpenDocument && GetDocument(slot) is { } document)
        {
            KickStarter.runtimeDocuments.OpenDocument(document);
        }

        actionListOnClick?.Interact();
    }

    /// <summary>Null when no verb was chosen by menu or by cycling, and the ordinary rules apply.</summary>
    private bool? ClickWithChosenVerb(MouseState mouseState, int slot)
    {
        // An open interaction menu skips the cycling rules, so any click that gets here runs the
        // chosen verb.
        if (!Menus.interactionMenuIsOn)
        {
            if (!CyclesCursor)
            {
                return null;
            }

            bool cyclesOn = mouseState == MouseState.SingleClick && Settings.autoCycleWhenInteract;
            // False only when an item is selected and inventory cursors are not cycled; the cursor
            // then stands for that item rather than a verb.
            bool cursorIsVerb = Settings.cycleInventoryCursors || !IsItemSelected;
            if (cyclesOn && cursorIsVerb)
            {
                Interactions.PreAutoCycle();
            }

            if (mouseState == MouseState.RightClick)
            {
                return false;
            }

            if (!cursorIsVerb)
            {
                // With the item as cursor no verb is run: auto-cycling restores the hovered item's
                // interaction, and otherwise the ordinary rules decide.
                return cyclesOn ? RestoreHoveredVerb() : null;
            }
        }

        // Returns true below even if the slot is empty, as ClickInvItemToInteract ignores an
        // invalid stack.
        Menus.CloseInteractionMenus();
        ClickInvItemToInteract(GetInstance(slot));
        return true;
    }

    private static bool RestoreHoveredVerb()
    {
        HoveredStack?.RestoreInteraction();
        return IsItemHovered;
    }

    /// <summary>
    /// Deals with a stack that is put down, or that does not belong here; null when the click is about the entry.
    /// </summary>
    private bool? ClickToPlace(int index)
    {
        if (SelectedStack is not { } selection)
        {
            // Empty space in a default box settles the click as unhandled; in other boxes the
            // later rules decide.
            return inventoryBoxType == OV_InventoryBoxType.Default && EntryAt(index) is null ? false : null;
        }

        Container? source = selection.GetSourceContainer();
        bool isFromElsewhere = selection.GetSource() != Inventory.PlayerInvCollection;
        // The refusal of a container's stack must come first, since the next arm would put it
        // down. A player's own stack over an entry gives null and goes on to be combined or
        // restacked. A container box accepts only stacks from the open container, and the
        // remaining types only the player's own.
        return inventoryBoxType switch
        {
            OV_InventoryBoxType.Default when source is not null
                && !Inventory.CanTransferContainerItemsToInventory(source, selection) => false,
            OV_InventoryBoxType.Default when isFromElsewhere || EntryAt(index) is null =>
                PutDown(selection, index, isFromElsewhere),
            OV_InventoryBoxType.Default => null,
            OV_InventoryBoxType.Container => source == OpenContainer ? null : false,
            _ => isFromElsewhere ? false : null,
        };
    }

    private bool PutDown(InvInstance selection, int index, bool isFromElsewhere)
    {
        // A stack from elsewhere is inserted even where reordering is off, since that setting
        // concerns only the player's own stacks. The selection is cleared in both cases.
        if (isFromElsewhere || Settings.canReorderItems)
        {
            // The index counts entries as listed, so the category offset is added to get a place
            // in the whole collection: index 2 with an offset of 3 becomes 5.
            Inventory.PlayerInvCollection.Insert(selection, index + LimitByCategory(GetItemList(false), index).Offset);
        }

        Inventory.SetNull();
        return true;
    }

    private bool ClickInContext(int index)
    {
        InvInstance? entry = EntryAt(index);
        InvInstance? selection = SelectedStack;
        if (!AllowInteractions())
        {
            // Without interactions a click can only select or restack. Clicking the selected entry
            // itself goes to TrySelect, which lets go of it.
            return selection is null || entry == selection ? TrySelect(entry) : TryRestack(selection, entry);
        }

        if (selection is not null)
        {
            selection.Combine(entry);
        }
        else if (RightClickCyclesModes && Cursors.ContextCycleExamine)
        {
            entry?.Examine();
        }
        else
        {
            entry?.Use(true);
        }

        return true;
    }

    private bool TryRestack(InvInstance selection, InvInstance? entry)
    {
        // An empty entry fails the ID comparison too, so the entry is known to exist from here on.
        if (!AllowSelection() || !Settings.canReorderItems || entry?.ItemID != selection.ItemID
            || entry.GetSource() is not { } holder)
        {
            return false;
        }

        holder.Insert(selection, holder.IndexOf(entry), OccupiedSlotBehaviour.FailTransfer);
        Inventory.SetNull();
        return true;
    }

    private bool RightClickInContext(int index)
    {
        // Checked before the index, so a held stack can be put back by right-clicking an empty
        // slot.
        if (SelectedStack is { } selection)
        {
            return AllowSelection() && PutBack(selection, EntryAt(index));
        }

        // Where right clicks cycle the cursor modes they must not examine as well.
        if (!IsListed(index) || RightClickCyclesModes || !AllowInteractions())
        {
            return false;
        }

        EntryAt(index)?.Examine();
        return true;
    }

    private bool ClickBeforeVerb(MouseState mouseState, int index)
    {
        InvInstance? entry = EntryAt(index);
        if (SelectedStack is { } selection)
        {
            bool isOnEntry = mouseState == MouseState.SingleClick && IsListed(index);
            // A right click lets go of the selection wherever it lands. A single click on the
            // selected entry does so only if interactions are off; otherwise it is treated as a
            // combination.
            return mouseState == MouseState.RightClick || (isOnEntry && entry == selection && !AllowInteractions())
                ? TryDeselect()
                : isOnEntry && TryCombine(selection, entry);
        }

        if (!IsListed(index))
        {
            return false;
        }

        // With these settings a press may turn into a drag, so the stack is selected instead of
        // opening the interaction menu over it.
        bool startsDrag = Settings.InventoryDragDrop && Settings.dragDropThreshold > 0 && Settings.inventoryDropLookNoDrag;
        if (!AllowInteractions() || (startsDrag && AllowSelection()))
        {
            return TrySelect(entry);
        }

        Inventory.ShowInteractions(entry);
        return true;
    }

    private bool ClickAfterVerb(int index)
    {
        InvInstance? entry = EntryAt(index);
        int cursor = Cursors.GetSelectedCursor();
        if (cursor == ItemCursor && SelectedStack is { } selection)
        {
            // Selecting the entry that is already selected lets go of it; another entry is
            // combined with it.
            return entry == selection ? TrySelect(entry) : TryCombine(selection, entry);
        }

        if ((cursor == NoCursor && !Settings.selectInvWithUnhandled) || !AllowInteractions())
        {
            return TrySelect(entry);
        }

        // A cursor without an icon ID of 0 or more has no verb to use, so the click is not
        // handled.
        if (Cursors.GetSelectedCursorID() is not (>= 0 and int iconID))
        {
            return false;
        }

        entry?.Use(iconID);
        return true;
    }

    private bool TryDeselect()
    {
        if (AllowSelection())
        {
            Inventory.SetNull();
        }

        return AllowSelection();
    }

    /// <summary>
    /// The answer repeats the box's setting, as in TryDeselect and TryCombine: it tells whether
    /// such a click is allowed here, not whether anything changed.
    /// </summary>
    private bool TrySelect(InvInstance? stack)
    {
        if (AllowSelection())
        {
            Inventory.SelectItem(stack);
        }

        return AllowSelection();
    }

    private bool TryCombine(InvInstance selection, InvInstance? entry)
    {
        if (AllowInteractions())
        {
            selection.Combine(entry);
        }

        return AllowInteractions();
    }

    /// <summary>
    /// With three entries, indexes 0 to 2 pass; an empty box lists none.
    /// </summary>
    private bool IsListed(int index) => index >= 0 && index < invInstances.Count;
}
