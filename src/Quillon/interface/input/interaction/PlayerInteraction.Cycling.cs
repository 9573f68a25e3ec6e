/*
 * Moves interactionIndex through the interactions of the hovered item or, failing that, of the
 * selected hotspot, and tells which icon or item it stands on. On a hotspot the index runs through
 * the use buttons and then the matching items: with three use buttons, 2 is the last of them and 3
 * the first item. When the cursor itself cycles, each step also selects the item reached and
 * stores the index on its owner.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerInteraction
{
    /// <summary>The position among the use interactions and then the matching item ones; -1 for none.</summary>
    [NotAuthored] public int interactionIndex = -1;

    [NotAuthored]
    public int InteractionIndex
    {
        get => interactionIndex;
        set => interactionIndex = value;
    }

    /// <summary>
    /// Starts at the hotspot's first enabled interaction; with no hotspot, at 0 over an item and at
    /// -1 otherwise.
    /// </summary>
    public void ResetInteractionIndex() =>
        interactionIndex = GetActiveHotspot()?.FindFirstEnabledInteraction() ?? (IsItemHovered ? 0 : -1);

    public void SetNextInteraction() => OffsetInteraction(true);

    public void SetPreviousInteraction() => OffsetInteraction(false);

    /// <summary>Selects the item that the next interaction would, but stays on this one.</summary>
    public void PreAutoCycle()
    {
        int index = interactionIndex;
        OffsetInteraction(true);
        // Only this index goes back. With a cycling cursor, the selected item and the index stored
        // on the hotspot or stack stay one step ahead.
        interactionIndex = index;
    }

    public void OffsetInteraction(bool goForward)
    {
        if (HoveredStack is { } stack)
        {
            CycleOnItem(stack, goForward);
        }
        else if (hotspot.Exists())
        {
            CycleOnHotspot(hotspot, goForward);
        }
    }

    /// <summary>The icon of the use interaction that cycling stands on, or -1.</summary>
    public int GetActiveUseButtonIconID()
    {
        if (!CyclesCursor && !CyclesMenu)
        {
            return -1;
        }

        if (HoveredStack is { } stack && ItemsHaveVerbs)
        {
            // An index of -1 is read as the first verb, and one past the verbs gives -1, as no
            // verb icon belongs to it.
            int index = Math.Max(interactionIndex, 0);
            return index < stack.Interactions.Length ? stack.Interactions[index].icon?.id ?? -1 : -1;
        }

        if (!hotspot.Exists() || interactionIndex >= hotspot.useButtons.Count)
        {
            return -1;
        }

        // Reading the icon can change the state: an index on a disabled button is reset to -1, and
        // the first use icon is shown instead.
        if (interactionIndex >= 0 && CyclesCursor && hotspot.useButtons[interactionIndex].isDisabled)
        {
            interactionIndex = -1;
        }

        return interactionIndex < 0 ? hotspot.GetFirstUseIcon() : hotspot.useButtons[interactionIndex].iconID;
    }

    /// <summary>The item on which the cycling stands, or -1.</summary>
    public int GetActiveInvButtonID() =>
        HoveredStack is { } stack && ItemsHaveVerbs
            ? stack.GetActiveInvButtonID()
            : hotspot.OrNull()?.GetActiveInvButtonID() ?? -1;

    internal static void SelectCycledItem(int itemID)
    {
        // A negative ID means that the cycle stands on no item, so one selected by an earlier step
        // is let go.
        if (itemID < 0)
        {
            Inventory.SetNull();
        }
        else if (Settings.cycleInventoryCursors)
        {
            Inventory.SelectItemByID(itemID, SelectItemMode.Use, false);
        }
    }

    private void CycleOnItem(InvInstance stack, bool goForward)
    {
        if (CyclesCursor && !ItemsHaveVerbs)
        {
            return;
        }

        int index = goForward ? stack.GetNextInteraction(interactionIndex) : stack.GetPreviousInteraction(interactionIndex);
        interactionIndex = index;
        if (CyclesCursor)
        {
            SelectCycledItem(stack.GetActiveInvButtonID());
            // The index is set again after the item is selected, so the step's result stands even
            // if selecting changes it on the way.
            stack.LastInteractionIndex = interactionIndex = index;
        }
    }

    private void CycleOnHotspot(Hotspot target, bool goForward)
    {
        // A count of 0 keeps the cycle within the use buttons.
        int itemCount = CyclesCursor || Settings.cycleInventoryCursors
            ? target.GetMatchingInvInteractionData(true).NumMatchingInteractions
            : 0;
        int index = goForward
            ? target.GetNextInteraction(interactionIndex, itemCount)
            : target.GetPreviousInteraction(interactionIndex, itemCount);
        interactionIndex = index;
        if (CyclesCursor)
        {
            SelectCycledItem(target.GetActiveInvButtonID());
            target.lastInteractionIndex = interactionIndex = index;
        }
    }
}
