/*
 * Shows the slots of an inventory box in two ways: PreDisplay hands text and pictures to linked UI
 * slots, and Display draws with Gui. Both split on ListsPapers. Documents and objectives are read
 * from labels and textures, which Refill fills by visible slot, while items are looked up in
 * invInstances at offset + slot. For items PreDisplay also stores the label that Display may draw
 * later, so it has to run first. The remaining methods choose the hotspot label, the item texture
 * and the size from the same data.
 */
using static OV.InputContext;

namespace OV;

public partial class MenuInventoryBox
{
    /// <summary>
    /// The offset was applied when the paper labels were filled, so the slot is used as it is. The
    /// language argument has no effect on papers, whose titles keep the language of the last
    /// refill.
    /// </summary>
    public override string GetLabel(int slot, int language) =>
        ListsPapers ? At(labels, slot) ?? "" : base.GetLabel(slot, language);

    /// <summary>
    /// A paper slot counts as filled below numSlots, an item slot when it holds a valid stack.
    /// Neither is checked when hoverSoundOverEmptySlots is set.
    /// </summary>
    public override AudioClip? GetHoverSound(int slot) =>
        hoverSoundOverEmptySlots || (ListsPapers ? slot < numSlots : GetInstance(slot) is not null) ? hoverSound : null;

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        UISlot? uiSlot = PrepareUISlot(slot);
        if (ListsPapers)
        {
            ShowPaper(uiSlot, slot);
            return;
        }

        bool isHidden = ShowsIcons && IsHiddenInHand(slot);
        // Both branches store their result in labels. Refill leaves item labels empty, so this is
        // where a text-only box gets the name that DrawItem draws.
        string label = isHidden ? SetLabel(slot, "") : UpdateLabel(slot, language);
        uiSlot?.SetText(label);
        if (ShowsIcons && (isVisible || uiHideStyle == UIHideStyle.DisableObject))
        {
            uiSlot?.SetImage(isHidden ? null : IconOf(slot, isActive));
        }

        if (uiSlot?.uiButton is { } button && IsCycledTo(slot))
        {
            UiEventSystem.Current?.Select(button.SceneObject);
        }
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        InvInstance? stack = ListsPapers ? null : GetInstance(slot);
        if (ListsPapers || stack is not null || highlightEmptySlots)
        {
            DrawSlotHighlight(style, slot, zoom);
        }

        if (ListsPapers)
        {
            Gui.DrawTexture(SlotRect(slot, zoom), ShowsIcons ? At(textures, slot) : null);
            DrawSlotText(style, slot, zoom, ShowsText ? GetLabel(slot, 0) : "");
        }
        else if (stack is not null && !IsHiddenInHand(slot))
        {
            // The pulse needs an active texture to draw. Boxes of type DisplaySelected are left
            // out and keep the plain icon.
            bool isPulsing = ShowsIcons && stack == Inventory.HighlightInstance && stack.InvItem?.activeTex is not null
                && inventoryBoxType != OV_InventoryBoxType.DisplaySelected;
            if (isPulsing)
            {
                Inventory.DrawHighlighted(SlotRect(slot, zoom));
            }

            // While the item pulses the icon is null, so the normal picture does not cover the
            // pulsing one, but DrawItem still adds the count.
            DrawItem(style, slot, zoom, isPulsing ? null : IconOf(slot, isActive));
        }
    }

    public override string GetHotspotLabelOverride(int slot, int language)
    {
        if (!CanOverrideLabel(slot))
        {
            return "";
        }

        if (ListsPapers)
        {
            // A title that the slot already shows is not repeated unless
            // updateHotspotLabelWhenHover asks for it. Objectives give an empty string.
            bool showsTitle = inventoryBoxType == OV_InventoryBoxType.CollectedDocuments
                && (!ShowsText || updateHotspotLabelWhenHover);
            return showsTitle ? GetLabel(slot, language) : "";
        }

        return GetInstance(slot) is not { InvItem: { } item } stack ? ""
            : inventoryBoxType == OV_InventoryBoxType.HotspotBased ? LabelForMenuTarget(stack, language)
            : IsContextSensitive || ChoosesVerbFirst ? LabelForHovered(stack, item, language)
            : "";
    }

    /// <summary>
    /// Takes an index into all the entries, not a slot, so callers add the offset first. The result
    /// can be null when the item lacks the chosen graphic, which IconOf makes up for with the plain
    /// texture.
    /// </summary>
    public Texture? GetTexture(int index, bool isActive)
    {
        InvItem? item = EntryAt(index)?.InvItem;
        if (!ItemIsSelected(index))
        {
            return isActive && Settings.activeWhenHover ? item?.activeTex : item?.tex;
        }

        return Settings.selectInventoryDisplay switch
        {
            SelectInventoryDisplay.ShowHoverGraphic => item?.activeTex,
            SelectInventoryDisplay.ShowSelectedGraphic => item?.selectedTex,
            _ => item?.tex,
        };
    }

    protected override void AutoSize()
    {
        if (!ListsPapers)
        {
            base.AutoSize();
        }
        else if (ShowsText)
        {
            AutoSizeToLabels();
        }
        else
        {
            AutoSize(At(textures, 0));
        }
    }

    /// <summary>
    /// Three cases: with nothing selected the name may get the chosen cursor's label in front, over
    /// the selected stack itself it stands alone or is dropped, and over another stack it may
    /// follow the selection's prefix.
    /// </summary>
    private static string LabelForHovered(InvInstance stack, InvItem item, int language)
    {
        string name = item.GetLabel(language);
        if (SelectedStack is not { } selection)
        {
            return ChoosesVerbFirst && CursorSettings.addHotspotPrefix && Cursors.GetSelectedCursor() >= 0
                ? Sentence(
                CursorSettings.GetLabelFromID(Cursors.GetSelectedCursorID(), language), name, item.canBeLowerCase, language)
                : name;
        }

        if (stack == selection)
        {
            return !ItemChangesLabel && Settings.selectInventoryDisplay == SelectInventoryDisplay.HideFromMenu ? "" : name;
        }

        return ItemChangesLabel
            ? Sentence(selection.GetHotspotPrefixLabel(language, true), name, item.canBeLowerCase, language)
            : name;
    }

    private string LabelForMenuTarget(InvInstance stack, int language) =>
        ChoosesHotspotFirst && Settings.SelectInteractionMethod() != SelectInteractions.ClickingMenu ? ""
        : CursorSettings.addHotspotPrefix ? SentenceAboutMenuTarget(stack.GetHotspotPrefixLabel(language, true), language)
        : ValidOrNull(parentMenu?.forInvInstance)?.InvItem?.GetLabel(language) ?? "";

    private void ShowPaper(UISlot? uiSlot, int slot)
    {
        if (ShowsIcons)
        {
            uiSlot?.SetImage(At(textures, slot));
        }

        if (ShowsText)
        {
            uiSlot?.SetText(GetLabel(slot, 0));
        }
    }

    /// <summary>
    /// Boxes that show the selection skip GetTexture, so selectInventoryDisplay does not change
    /// their picture.
    /// </summary>
    private Texture? IconOf(int slot, bool isActive) =>
        (ShowsSelection ? null : GetTexture(offset + slot, isActive)) ?? GetItem(slot)?.tex;

    /// <summary>
    /// A selected stack for which IsPartialTransform is true stays in view. An empty slot yields
    /// null, which does not equal false, so it is not hidden either.
    /// </summary>
    private bool IsHiddenInHand(int slot) =>
        !ShowsSelection && Settings.selectInventoryDisplay == SelectInventoryDisplay.HideFromMenu
        && ItemIsSelected(offset + slot) && GetInstance(slot)?.IsPartialTransform() == false;

    private bool IsCycledTo(int slot) =>
        inventoryBoxType == OV_InventoryBoxType.HotspotBased && CyclesMenu && GetItem(slot) is { } item
        && (parentMenu?.forHotspot.OrNull()?.GetActiveInvButtonID() == item.id
        || (ItemsHaveVerbs && HoveredStack?.GetActiveInvButtonID() == item.id));
}
