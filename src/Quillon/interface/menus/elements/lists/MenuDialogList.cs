/*
 * Lists the options of a conversation, or one fixed option of it, and runs the option that is
 * clicked. OnMenuTurnOn stores the current conversation in linkedConversation, and Refill copies
 * names, icons and chosen marks from it into arrays with one entry for each visible slot.
 * PreDisplay and Display read those arrays by slot. OptionAt turns a slot into an option index for
 * both Refill and ProcessClick, so what a slot shows and what it runs agree as long as the offset
 * has not changed in between.
 */
using static OV.InputContext;

namespace OV;

/// <summary>Lists the options of a conversation.</summary>
public class MenuDialogList : MenuSlotList
{
    public ConversationDisplayType displayType;

    /// <summary>Stands in for the options' icons when there are none to measure.</summary>
    public Texture2D? testIcon;
    /// <summary>
    /// When set, the list has at most one slot, which shows optionToShow, and the offset plays no
    /// part.
    /// </summary>
    public bool fixedOption;

    /// <summary>Counted from 1.</summary>
    public int optionToShow = 1;
    public bool markAlreadyChosen;
    public Color alreadyChosenFontColour = Color.White;
    public Color alreadyChosenFontHighlightedColour = Color.White;
    public bool showIndexNumbers;
    public bool resetOffsetWhenRestart = true;

    /// <summary>
    /// Set when the menu turns on and kept until it next does, so a conversation that becomes
    /// active in the meantime is not listed yet.
    /// </summary>
    private Conversation? linkedConversation;
    private Conversation? overrideConversation;
    /// <summary>
    /// Counts all options at the last refill, not just those on the visible page.
    /// </summary>
    private int numOptions;
    private CursorIconBase[] icons = [];
    private bool[] chosens = [];

    public MenuDialogList() =>
        (isClickable, numSlots, maxSlots, slotSize, anchor) = (true, 0, 10, new Vector2(20, 5), TextAnchor.MiddleLeft);

    /// <summary>Shown instead of the active conversation.</summary>
    [NotAuthored]
    public Conversation? OverrideConversation
    {
        get => overrideConversation.OrNull();
        set => overrideConversation = value;
    }

    public override int MaxSlotsForOffset => fixedOption ? 0 : CurrentConversation?.GetCount() ?? 0;

    protected override int NumEntries => fixedOption ? 0 : numOptions;

    private Conversation? CurrentConversation => OverrideConversation ?? KickStarter.playerInput?.activeConversation.OrNull();

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        // Compared before the field is overwritten below. Reopening the same conversation keeps
        // the scroll position only if resetOffsetWhenRestart is off.
        if (linkedConversation != CurrentConversation || resetOffsetWhenRestart)
        {
            offset = 0;
        }

        linkedConversation = CurrentConversation;
        if (linkedConversation is not null && !fixedOption)
        {
            // A kept offset may lie too far along if the conversation now has fewer options.
            LimitOffset();
        }
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        // A fixed option fills only the first entry of the arrays, whichever slot is asked for.
        slot = fixedOption ? 0 : slot;
        UISlot? uiSlot = PrepareUISlot(slot);
        if (displayType != ConversationDisplayType.TextOnly)
        {
            uiSlot?.SetImageAsSprite(At(icons, slot)?.GetAnimatedSprite(isActive));
        }

        if (displayType != ConversationDisplayType.IconOnly)
        {
            uiSlot?.SetText(GetLabel(slot, language));
        }
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawSlotHighlight(style, slot, zoom);
        if (displayType != ConversationDisplayType.TextOnly)
        {
            At(icons, slot)?.DrawAsInteraction(SlotRect(slot, zoom), isActive);
        }

        if (displayType != ConversationDisplayType.IconOnly)
        {
            Color usual = style.TextColor;
            // The style is changed for this one text and restored afterwards, or later text drawn
            // with it would take on the colour.
            style.TextColor = !IsMarked(slot) ? usual : isActive ? alreadyChosenFontHighlightedColour : alreadyChosenFontColour;
            DrawSlotText(style, slot, zoom, GetLabel(slot, 0));
            style.TextColor = usual;
        }
    }

    /// <summary>
    /// The label is offered only when the slots show icons alone, since otherwise the option's text
    /// is already on view.
    /// </summary>
    public override string GetHotspotLabelOverride(int slot, int language) =>
        displayType == ConversationDisplayType.IconOnly && CanOverrideLabel(slot) ? GetLabel(slot, language) : "";

    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (State.gameState != GameState.DialogOptions || IsStrayClick(menu, mouseState))
        {
            return false;
        }

        // With an override set, it must still be the conversation that was linked when the menu
        // opened. Without one, it is enough that some conversation is active. The click is passed
        // to the base method in either case.
        if (linkedConversation.Exists()
            && (OverrideConversation is { } shown ? shown == linkedConversation : CurrentConversation is not null))
        {
            linkedConversation.RunOption(OptionAt(slot), false);
        }

        return base.ProcessClick(menu, slot, mouseState);
    }

    public ButtonDialog? GetDialogueOption(int slot) => linkedConversation.OrNull()?.GetOption(OptionAt(slot));

    public string AddIndexNumber(string label, int number) => showIndexNumbers ? $"{ValueText.Of(number)}. {label}" : label;

    protected override void Refill()
    {
        if (linkedConversation.OrNull() is not { } conversation)
        {
            (numSlots, labels, icons, chosens) = (0, [], [], []);
            return;
        }

        numOptions = conversation.GetCount();
        // With maxSlots 10, 4 options give 4 slots and 25 give 10. A fixed option gets its slot
        // only if it exists: optionToShow 3 with 2 options gives none.
        numSlots = !fixedOption ? Math.Clamp(maxSlots, 0, numOptions) : optionToShow >= 1 && optionToShow <= numOptions ? 1 : 0;

        // Before the labels, so that each is the option which its click runs.
        LimitOffset();
        // Numbers follow the position in the conversation, not on the page: at offset 10 the first
        // slot holds option index 10 and is numbered 11.
        FillLabels(slot => AddIndexNumber(conversation.GetOptionName(OptionAt(slot)), OptionAt(slot) + 1));
        icons = [.. Enumerable.Range(0, numSlots).Select(slot => CopyOf(conversation.GetOptionIcon(OptionAt(slot))))];
        chosens = [.. Enumerable.Range(0, numSlots).Select(slot => conversation.OptionHasBeenChosen(OptionAt(slot)))];
        if (markAlreadyChosen)
        {
            ColourUISlots();
        }
    }

    protected override void AutoSize()
    {
        if (displayType == ConversationDisplayType.IconOnly)
        {
            AutoSize(At(icons, 0)?.texture ?? testIcon);
        }
        else
        {
            AutoSizeToLabels();
        }
    }

    /// <summary>Each slot animates by itself.</summary>
    private static CursorIconBase CopyOf(CursorIconBase? icon)
    {
        // An option without an icon gets a blank one, so the icons array stays in step with the
        // slots.
        var copy = new CursorIconBase();
        if (icon is not null)
        {
            copy.Copy(icon);
        }

        return copy;
    }

    /// <summary>
    /// optionToShow counts from 1 and option indices from 0, hence the subtraction.
    /// </summary>
    private int OptionAt(int slot) => fixedOption ? optionToShow - 1 : offset + slot;

    /// <summary>
    /// There can be more UI slots than options, and a slot past the end of chosens counts as not
    /// marked.
    /// </summary>
    private bool IsMarked(int slot) => markAlreadyChosen && slot < chosens.Length && chosens[slot];

    private void ColourUISlots()
    {
        for (int slot = 0; slot < uiSlots.Length; slot++)
        {
            if (IsMarked(slot))
            {
                uiSlots[slot].SetColours(alreadyChosenFontColour, alreadyChosenFontHighlightedColour);
            }
            else
            {
                // The same UI slot shows another option after scrolling, so the colour of a chosen
                // one has to be taken off again.
                uiSlots[slot].RestoreColour();
            }
        }
    }
}
