using static OV.InputContext;

namespace OV;

// An interaction index counts through the use buttons, and then through the interactions that match carried items.
public partial class Hotspot
{
    /// <summary>Where cycling stood when the hotspot was last selected.</summary>
    public int lastInteractionIndex;

    private MatchingInvInteractionData? matchingInvInteractionData;

    public int FindFirstEnabledInteraction() => Math.Max(useButtons.FindIndex(IsEnabled), 0);

    public void FindFirstInteractionIndex() => lastInteractionIndex = FindFirstEnabledInteraction();

    public int FindLastEnabledInteraction(int numInvInteractions) => numInvInteractions > 0
        ? useButtons.Count + numInvInteractions - 1
        : Math.Max(useButtons.FindLastIndex(IsEnabled), 0);

    public int GetNextInteraction(int i) => GetNextInteraction(i, GetMatchingInvInteractionData(true).NumMatchingInteractions);

    public int GetNextInteraction(int i, int numInvInteractions)
    {
        int next = i < useButtons.Count && IsSingleInteraction() ? useButtons.Count : i + 1;
        while (IsDisabledUse(next))
        {
            next++;
        }

        return next < useButtons.Count + numInvInteractions ? next : FindFirstEnabledInteraction();
    }

    public int GetPreviousInteraction(int i) =>
        GetPreviousInteraction(i, GetMatchingInvInteractionData(true).NumMatchingInteractions);

    public int GetPreviousInteraction(int i, int numInvInteractions)
    {
        int previous = i - 1;
        while (IsDisabledUse(previous))
        {
            previous--;
        }

        return previous >= 0 ? previous : FindLastEnabledInteraction(numInvInteractions);
    }

    public MatchingInvInteractionData GetMatchingInvInteractionData(bool rebuild) =>
        matchingInvInteractionData = (rebuild ? null : matchingInvInteractionData) ?? new MatchingInvInteractionData(this);

    /// <summary>The item of the inventory interaction that cycling stands on, or -1.</summary>
    public int GetActiveInvButtonID()
    {
        int match = Interactions.interactionIndex - useButtons.Count;
        return match < 0 ? -1 : InvButtonAt(GetMatchingInvInteractionData(false).GetInvInteractionIndex(match))?.invID ?? -1;
    }

    /// <summary>Puts cycling back where it stood, or at the start, as the settings ask.</summary>
    public void RestoreInteraction()
    {
        if (!Settings.cycleInventoryCursors && IsItemSelected)
        {
            return;
        }

        GetMatchingInvInteractionData(true);
        if (Settings.whenReselectHotspot == WhenReselectHotspot.ResetIcon)
        {
            Interactions.interactionIndex = lastInteractionIndex = 0;
            return;
        }

        Interactions.interactionIndex = lastInteractionIndex;
        int itemID = GetActiveInvButtonID();
        PlayerInteraction.SelectCycledItem(itemID);

        // Set again, because selecting or deselecting an item may have moved it.
        Interactions.interactionIndex = itemID >= 0 && !Settings.cycleInventoryCursors ? -1 : lastInteractionIndex;
    }

    private bool IsDisabledUse(int index) => index >= 0 && index < useButtons.Count && !IsEnabled(useButtons[index]);

    private Button? InvButtonAt(int index) => index >= 0 && index < invButtons.Count ? invButtons[index] : null;
}
