/*
 * Pages through the option profiles, or shows one profile when fixedOption is set. Refill settles
 * the number of slots, the offset and then the labels, and the other methods turn a slot into a
 * profile by adding that offset. A click switches the profile and, if that succeeds, runs the
 * action list.
 */
namespace OV;

/// <summary>Lists the option profiles to switch to.</summary>
public class MenuProfilesList : MenuSlotList
{
    public ActionListAsset? actionListOnClick;
    public int parameterID = -1;
    public bool showActive = true;
    public bool autoHandle = true;
    public bool fixedOption;

    /// <summary>A profile ID.</summary>
    public int optionToShow;

    public MenuProfilesList() => (isClickable, slotSize) = (true, new Vector2(20, 5));

    /// <summary>
    /// Zero for a fixed option, which leaves nothing to page through. Otherwise, with 4 profiles
    /// and showActive off, the active one is left out and 3 remain.
    /// </summary>
    public override int MaxSlotsForOffset => fixedOption ? 0 : Options.GetNumProfiles() - (showActive ? 0 : 1);

    public int GetMaxOffset() => Math.Max(0, MaxSlotsForOffset - maxSlots);

    public override string GetLabel(int slot, int language) =>
        fixedOption ? Options.GetProfileIDName(optionToShow) : Options.GetProfileName(offset + slot, showActive);

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        UISlot? uiSlot = PrepareUISlot(slot);
        if (slot < labels.Length)
        {
            labels[slot] = GetLabel(slot, language);
            uiSlot?.SetText(labels[slot]);
        }
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawSlotHighlight(style, slot, zoom);
        DrawSlotText(style, slot, zoom, At(labels, slot) ?? "");
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (KickStarter.stateHandler.gameState == GameState.Cutscene)
        {
            return false;
        }

        // Without autoHandle no switch is tried and the action list runs at once. With it, a
        // failed switch skips the action list.
        if (!autoHandle
            || (fixedOption ? Options.SwitchProfileID(optionToShow) : Options.SwitchProfile(offset + slot, showActive)))
        {
            RunActionList(slot);
        }

        return base.ProcessClick(menu, slot, mouseState);
    }

    public void RunActionList(int slot) => actionListOnClick?.Interact(parameterID, fixedOption ? optionToShow : offset + slot);

    protected override void Refill()
    {
        numSlots = fixedOption ? 1 : Math.Min(MaxSlotsForOffset, maxSlots);
        // Pulls the page back when profiles have gone: 7 entries at 5 per page allow an offset of
        // at most 2. Labels are filled afterwards because they read the offset.
        offset = Math.Min(offset, GetMaxOffset());
        FillLabels(slot => GetLabel(slot, 0));
    }

    protected override void AutoSize() => AutoSizeToLabels();
}
