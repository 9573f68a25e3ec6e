/*
 * Tracks which interactions of a stack are enabled and moves an index through them. The sets of
 * disabled IDs decide: Switch and DisableDefaults change them, and RebuildEnabled then filters the
 * item's interactions into the two arrays that the rest reads. An index below the number of
 * enabled uses picks a use, and a higher one picks a match held in the cached
 * MatchingInvInteractionData. That cache must be built before GetActiveInvButtonID is called,
 * which RestoreInteraction takes care of.
 */
using static OV.InputContext;

namespace OV;

// The cycle of a stack's interactions has its enabled uses first and then the combinations that match carried items.
public partial class InvInstance
{
    private InvInteraction[] enabledInteractions = [];
    private InvCombineInteraction[] enabledCombineInteractions = [];
    private MatchingInvInteractionData? matchingInvInteractionData;
    /// <summary>
    /// An index into the whole cycle, uses and matches together, not into one of the arrays.
    /// </summary>
    private int lastInteractionIndex;

    public InvInteraction[] Interactions => enabledInteractions;

    public InvCombineInteraction[] CombineInteractions => enabledCombineInteractions;

    public int LastInteractionIndex
    {
        get => lastInteractionIndex;
        set => lastInteractionIndex = value;
    }

    /// <summary>
    /// Each read rebuilds the match data, so stepping through the cycle also refreshes what
    /// GetActiveInvButtonID looks at.
    /// </summary>
    private int CycleLength => enabledInteractions.Length + (GetMatchingInvInteractionData(true)?.NumMatchingInteractions ?? 0);

    /// <summary>With <paramref name="useCursorID"/> the ID is that of the interaction's icon.</summary>
    public void SetInteractionState(int ID, bool state, bool useCursorID = false)
    {
        if (invItem is null)
        {
            return;
        }

        // If no interaction has that icon, the given number is taken as an interaction ID instead.
        int id = (useCursorID ? invItem.interactions.Find(interaction => interaction.icon.id == ID)?.ID : null) ?? ID;
        Switch(disabledInteractionIDs, id, state, invItem.interactions.FindIndex(interaction => interaction.ID == id));
    }

    /// <summary>With <paramref name="useItemID"/> the ID is that of the other item.</summary>
    public void SetCombineInteractionState(int ID, bool state, bool useItemID = false)
    {
        if (invItem is null)
        {
            return;
        }

        int id = (useItemID ? invItem.combineInteractions.Find(interaction => interaction.combineID == ID)?.ID : null) ?? ID;
        int position = invItem.combineInteractions.FindIndex(interaction => interaction.ID == id);
        // Combinations stand after the uses, so with 2 enabled uses the first combination has
        // position 2.
        Switch(disabledCombineIDs, id, state, enabledInteractions.Length + position);
    }

    /// <summary>
    /// Passing false returns the cached data and builds it only when there is none yet. Without an
    /// item nothing is built.
    /// </summary>
    public MatchingInvInteractionData? GetMatchingInvInteractionData(bool rebuild)
    {
        if (invItem is not null && (rebuild || matchingInvInteractionData is null))
        {
            matchingInvInteractionData = new MatchingInvInteractionData(this);
        }

        return matchingInvInteractionData;
    }

    /// <summary>
    /// Wraps at the end: in a cycle of 3, index 1 goes to 2 and 2 goes to 0.
    /// </summary>
    public int GetNextInteraction(int i) => invItem is null ? i : i + 1 < CycleLength ? i + 1 : 0;

    /// <summary>
    /// Wraps at the start: in a cycle of 3, index 0 goes to 2. An empty cycle gives -1.
    /// </summary>
    public int GetPreviousInteraction(int i)
    {
        int length = CycleLength;
        return invItem is null ? i : i > 0 ? i - 1 : length - 1;
    }

    public int GetFirstStandardIcon() => enabledInteractions is [var first, ..] ? first.icon.id : -1;

    /// <summary>The other item of the combination that the cycle stands on, or -1.</summary>
    public int GetActiveInvButtonID()
    {
        // With 2 enabled uses, index 3 gives match 1, which the match data then turns into an
        // index into the enabled combinations. A negative result means that the cycle stands on a
        // use.
        int match = KickStarter.playerInteraction.interactionIndex - enabledInteractions.Length;
        return match >= 0 && matchingInvInteractionData is { NumMatchingInteractions: > 0 } data
            ? enabledCombineInteractions.ElementAtOrDefault(data.GetInvInteractionIndex(match))?.combineID ?? -1
            : -1;
    }

    /// <summary>Puts the cycling cursor where the settings want it when the pointer comes back to this stack.</summary>
    public void RestoreInteraction()
    {
        if (!IsValid() || (IsItemSelected && Settings.CanSelectItems()) || !CyclesCursor)
        {
            return;
        }

        // Must come before GetActiveInvButtonID, which reads the cache without building it.
        GetMatchingInvInteractionData(true);
        if (Settings.whenReselectHotspot == WhenReselectHotspot.ResetIcon)
        {
            KickStarter.playerInteraction.interactionIndex = lastInteractionIndex = 0;
        }
        else if (Settings.whenReselectHotspot == WhenReselectHotspot.RestoreHotspotIcon)
        {
            KickStarter.playerInteraction.interactionIndex = lastInteractionIndex;
            RestoreItemCursor(GetActiveInvButtonID());
        }
    }

    private static void RestoreItemCursor(int otherID)
    {
        // With cycling cursors, a matching item is selected, and no match clears the selection in
        // Multiple mode. Without them, a match sets the index to -1, so that no entry is active,
        // and no match changes nothing.
        switch (Settings.cycleInventoryCursors, otherID)
        {
            case (true, >= 0):
                Inventory.SelectItemByID(otherID);
                break;
            case (true, _) when Settings.InventoryInteractions == InventoryInteractions.Multiple:
                Inventory.SetNull();
                break;
            case (false, >= 0):
                KickStarter.playerInteraction.interactionIndex = -1;
                break;
        }
    }

    /// <summary>
    /// Remove and Add return true only if the set changed, so switching the same ID twice moves the
    /// index once. With the index at 2, disabling the entry at position 0 brings it to 1, and
    /// enabling it again brings it back to 2. A negative position means that the ID was not found.
    /// </summary>
    private void Switch(HashSet<int> disabled, int id, bool isEnabled, int position)
    {
        // The remembered position follows, so that the cycle stays on the same entry.
        if ((isEnabled ? disabled.Remove(id) : disabled.Add(id)) && position >= 0 && position <= lastInteractionIndex)
        {
            lastInteractionIndex += isEnabled ? 1 : -1;
        }

        RebuildEnabled();
    }

    private void DisableDefaults(InvItem item)
    {
        // In Single mode the uses ignore disabledOnStart, while combinations follow it in every
        // mode.
        if (KickStarter.settingsManager?.InventoryInteractions != InventoryInteractions.Single)
        {
            disabledInteractionIDs.UnionWith(item.interactions.Where(entry => entry.disabledOnStart).Select(entry => entry.ID));
        }

        disabledCombineIDs.UnionWith(item.combineInteractions.Where(entry => entry.disabledOnStart).Select(entry => entry.ID));
        RebuildEnabled();
    }

    /// <summary>
    /// Has to run after each change to the disabled sets, since the arrays are copies. They keep
    /// the item's own order and are empty without an item.
    /// </summary>
    private void RebuildEnabled()
    {
        enabledInteractions = [.. invItem?.interactions.Where(entry => !disabledInteractionIDs.Contains(entry.ID)) ?? []];
        enabledCombineInteractions =
            [.. invItem?.combineInteractions.Where(entry => !disabledCombineIDs.Contains(entry.ID)) ?? []];
    }
}
