/*
 * Pairs the player's carried stacks with the interactions of one owner: a hotspot's inventory
 * buttons or an item's combinations. The matches are gathered once, in the constructor, in the
 * order of the owner's interactions, and AddCarriedStacks adds one for each carried stack of the
 * wanted item. The three lists run in parallel, entry i of each describing match i, so they must
 * grow together.
 */
using static OV.InputContext;

namespace OV;

/// <summary>The carried stacks for which a hotspot, or another item, has an interaction.</summary>
public class MatchingInvInteractionData
{
    private readonly List<InvInstance> invInstances = [];
    private readonly List<int> invInteractionIndices = [];
    private readonly List<SelectItemMode> selectItemModes = [];

    public MatchingInvInteractionData(Hotspot hotspot)
    {
        for (int i = 0; i < hotspot.invButtons.Count; i++)
        {
            // Disabled buttons are skipped but still counted: if button 0 is disabled and button 1
            // is not, the match records index 1.
            if (hotspot.invButtons[i] is { isDisabled: false } button)
            {
                AddCarriedStacks(button.invID, i, button.selectItemMode);
            }
        }
    }

    public MatchingInvInteractionData(InvInstance invInstance)
    {
        foreach ((int index, InvCombineInteraction combination) in invInstance.CombineInteractions.Index())
        {
            AddCarriedStacks(combination.combineID, index, SelectItemMode.Use);
        }
    }

    public int NumMatchingInteractions => invInstances.Count;

    public List<InvInstance> InvInstances => invInstances;

    /// <summary>Where a match's interaction stands in its owner's list, or -1 when there is no such match.</summary>
    public int GetInvInteractionIndex(int i) => IsMatch(i) ? invInteractionIndices[i] : -1;

    public void SetSelectItemMode(int i)
    {
        if (IsMatch(i))
        {
            invInstances[i].SelectItemMode = selectItemModes[i];
        }
    }

    private bool IsMatch(int i) => i >= 0 && i < invInstances.Count;

    private void AddCarriedStacks(int itemID, int interactionIndex, SelectItemMode mode)
    {
        // When the cursor cycles but items are left out of the cycle, the lists stay empty.
        if (CyclesCursor && !Settings.cycleInventoryCursors)
        {
            return;
        }

        foreach (InvInstance? slot in Inventory.PlayerInvCollection.InvInstances)
        {
            if (ValidOrNull(slot) is { } stack && stack.ItemID == itemID)
            {
                invInstances.Add(stack);
                invInteractionIndices.Add(interactionIndex);
                selectItemModes.Add(mode);
            }
        }
    }
}
