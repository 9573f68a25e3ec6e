/*
 * Turns a click or a script's call into one interaction with a hotspot. The public entry points
 * settle the kind of interaction, the icon and the item, then hand them to ClickButton. That
 * cancels what was under way, settles the target, lets TryChooseButton pick one of its buttons and
 * starts UseObject, which does the walking and runs the result. The button field is shared with
 * the walking code, which empties it when the interaction runs or is cancelled.
 */
using static OV.InputContext;

namespace OV;

/// <summary>The kinds of interaction that a click on a hotspot can ask for.</summary>
public enum InteractionType
{
    Use,
    Examine,
    Inventory,
}

public partial class PlayerInteraction
{
    // In place of a cursor icon's ID: the first use interaction that is enabled.
    private const int AnyIcon = -1;

    private Button? button;
    /// <summary>
    /// Outlives the click, as RunUnhandledVerb looks up the fallback list by it. Examine and
    /// inventory clicks leave AnyIcon here.
    /// </summary>
    private int lastClickedCursorID;

    /// <summary>Whether a chosen interaction waits for the player's walk or turn to the hotspot before its list runs.</summary>
    public bool IsInteractionOnItsWay => button is not null;

    public void UseHotspot(Hotspot? target, int selectedCursorID = AnyIcon) =>
        ClickButton(InteractionType.Use, selectedCursorID, null, target);

    public void ExamineHotspot(Hotspot? target) => ClickButton(InteractionType.Examine, AnyIcon, null, target);

    public void UseInventoryOnHotspot(Hotspot? target, InvInstance? invInstance, bool requireCarry = true)
    {
        // Drops a null or invalid stack and one without an item, so both stack and item can be
        // used below without checks.
        if (ValidOrNull(invInstance) is not { InvItem: { } item } stack)
        {
            return;
        }

        // Carrying is checked only when interactions are run by script; otherwise requireCarry has
        // no effect.
        if (InteractsByScript && requireCarry && !Inventory.IsCarryingItem(stack.ItemID))
        {
            OVDebug.Log("Cannot use item " + item.label + " as the player is not carrying it.");
            return;
        }

        ClickButton(InteractionType.Inventory, AnyIcon, stack, target);
    }

    /// <summary>Runs the interaction that cycling stands on.</summary>
    public void ClickHotspotToInteract(Hotspot target)
    {
        // An ID of -1 means that cycling stands on no item, so the active use icon decides
        // instead.
        int itemID = target.GetActiveInvButtonID();
        if (itemID == -1)
        {
            UseHotspot(target, GetActiveUseButtonIconID());
        }
        else
        {
            // Builds a new stack from the ID alone, so what reaches ClickButton is not the carried
            // instance.
            ClickButton(InteractionType.Inventory, AnyIcon, new InvInstance(itemID, 1), target);
        }
    }

    public void ClickInteractionIcon(Menu menu, int iconID)
    {
        if (IsContextSensitive)
        {
            OVDebug.LogWarning("This element is not compatible with the Context-Sensitive interaction method.");
        }
        else if (ChoosesVerbFirst)
        {
            // With the verb chosen first, the icon only becomes the cursor, and nothing runs until
            // a hotspot is clicked.
            Cursors.SetCursorFromID(iconID);
        }
        else if (ChoosesHotspotFirst && !CyclesCursor && (!CyclesMenu || (menu.IsEngineUI() && menu.ignoreMouseClicks)))
        {
            // A menu opened for an item acts on that item; its hotspot is tried only when there is
            // no valid item.
            if (ValidOrNull(menu.forInvInstance) is { } stack)
            {
                stack.Use(iconID);
            }
            else if (menu.forHotspot.Exists())
            {
                UseHotspot(menu.forHotspot, iconID);
            }
        }
    }

    public void ClickButton(InteractionType type, int cursorID, InvInstance? invInstance = null, Hotspot? clickedHotspot = null)
    {
        if (ignoreInputThisFrame)
        {
            return;
        }

        // Must be worked out before StopInteraction, which empties hotspotMovingTo. If the player
        // is walking to a door and the door is clicked again, this is true, and UseObject may then
        // treat the click as a double click.
        bool repeatsWalk = hotspotMovingTo.Exists() && hotspotMovingTo == (clickedHotspot.OrNull() ?? hotspot);
        StopInteraction();
        lastClickedCursorID = cursorID;
        if (clickedHotspot.Exists())
        {
            hotspot = lastHotspot = clickedHotspot;
        }

        // Without a clicked hotspot the one already active is used. The earlier interaction has
        // been cancelled by now even if there is no target at all.
        if (GetActiveHotspot() is not { } target)
        {
            OVDebug.LogWarning("Cannot process Hotspot interaction, because no Hotspot was set!");
            return;
        }

        KickStarter.player?.EndPath();
        // Cycling may change the selected icon, but the choice below reads lastClickedCursorID,
        // which was stored before this.
        CycleAfterClick();
        ConsumeClick();
        InvInstance? stack = ValidOrNull(invInstance);
        if (!TryChooseButton(target, type, stack, out Button? chosen))
        {
            ClearHeadTurn();
            return;
        }

        button = chosen;
        // Listeners hear of the interaction before any walk begins, and get a null button when the
        // run goes on without one.
        KickStarter.eventManager.Call_OnInteractHotspot(target, chosen);
        StartMachine(UseObject(target, chosen, stack, repeatsWalk));
    }

    public void RunUnhandledHotspotInteraction(ActionListAsset? actionListAsset, Hotspot? target, bool optionValue)
    {
        // The item in hand is put away even when there is no list to run.
        if (Settings.inventoryDisableUnhandled)
        {
            Inventory.SetNull();
        }

        if (!actionListAsset.Exists())
        {
            return;
        }

        if (optionValue && target.Exists())
        {
            AdvGame.RunActionListAsset(actionListAsset, target.SceneObject);
        }
        else
        {
            AdvGame.RunActionListAsset(actionListAsset);
        }
    }

    private static void ConsumeClick()
    {
        Controls.ResetMouseClick();
        Controls.ResetClick();
    }

    /// <summary>
    /// The button must match the item, and also the mode the item was selected in when items can be
    /// given. With giving on, a button for item 5 in one mode does not answer item 5 held in
    /// another. Failing a match, the hotspot's unhandled button is returned even if disabled, which
    /// TryChooseButton deals with.
    /// </summary>
    private static Button? FindItemButton(Hotspot target, InvInstance stack) =>
        target.invButtons.Find(candidate => !candidate.isDisabled && candidate.invID == stack.ItemID &&
            (candidate.selectItemMode == stack.SelectItemMode || !Settings.CanGiveItems())) ??
        (target.provideUnhandledInvInteraction ? target.unhandledInvButton : null);

    private static Button? FindUseButton(Hotspot target, int cursorID)
    {
        Button? found = cursorID == AnyIcon
            ? target.GetFirstUseButton()
            : target.useButtons.Find(candidate => !candidate.isDisabled && candidate.iconID == cursorID);
        if (found is null && CursorSettings.AllowUnhandledIcons() &&
            target is { provideUnhandledUseInteraction: true, unhandledUseButton.isDisabled: false })
        {
            found = target.unhandledUseButton;
            // Writes the clicked icon into the hotspot's own button, not a copy, so it keeps that
            // ID until another unhandled icon overwrites it.
            found.iconID = cursorID;
        }

        return found;
    }

    private void CycleAfterClick()
    {
        // Only the cycling cursor steps on or starts over here; with the verb chosen first, the
        // cursor is reset only if automatic cycling is on.
        if (ChoosesHotspotFirst && Settings.selectInteractions == SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            if (Settings.autoCycleWhenInteract)
            {
                SetNextInteraction();
            }
            else
            {
                ResetInteractionIndex();
            }
        }
        else if (ChoosesVerbFirst && Settings.autoCycleWhenInteract)
        {
            Cursors.ResetSelectedCursor();
        }
    }

    /// <summary>False when the click ends here; true with no button when the run goes on without one.</summary>
    private bool TryChooseButton(Hotspot target, InteractionType type, InvInstance? stack, out Button? chosen)
    {
        chosen = type switch
        {
            InteractionType.Use => FindUseButton(target, lastClickedCursorID),
            InteractionType.Examine => target.lookButton,
            _ => stack is null ? null : FindItemButton(target, stack),
        };
        // No button fits, not even the hotspot's unhandled one, so the general list for this icon
        // runs at once, without a walk, and the click ends.
        if (chosen is null && type == InteractionType.Use && CursorSettings.AllowUnhandledIcons())
        {
            RunUnhandledVerb(target);
            Inventory.SetNull();
            return false;
        }

        // A disabled button counts as none. An item click still goes on without it, while a use or
        // examine click ends here. A button that was null from the start gets past this test and
        // returns true.
        if (chosen is { isDisabled: true })
        {
            chosen = null;
            return type == InteractionType.Inventory;
        }

        return true;
    }

    private void RunUnhandledVerb(Hotspot target) => RunUnhandledHotspotInteraction(
        CursorSettings.GetUnhandledInteraction(lastClickedCursorID), target, CursorSettings.passUnhandledHotspotAsParameter);
}
