/*
 * Shows interaction icons, runs the clicked one and supplies its text for the hotspot label. With
 * fixedIcon the element is a single slot for iconID, linked through fixedSlot and shown or hidden
 * by the Match methods. Otherwise it is a scrolling list that Refill fills with the icons on
 * offer, using the slots of the base class. Both kinds keep their icons in iconIDs with labels in
 * the same order, and GetIconIDAtSlot turns a slot into an icon id for drawing, labels and clicks.
 * PreDisplay has to run before Display, which reuses the isDefaultIcon it works out.
 */
using static OV.InputContext;

namespace OV;

/// <summary>One given interaction icon, or the list of those that a hotspot or item offers.</summary>
public class MenuInteraction : MenuSlotList
{
    public UIPointerState uiPointerState;
    public bool fixedIcon = true;
    /// <summary>
    /// Used only with fixedIcon. A list takes its ids from iconIDs.
    /// </summary>
    public int iconID = -1;
    public OV_DisplayType displayType;
    public UISelectableHideStyle uiSelectableHideStyle;

    /// <summary>Shown for a fixed icon in place of the cursor icon's own picture.</summary>
    public Texture? overrideTexture;

    /// <summary>Shown for a fixed icon while it is active.</summary>
    public Texture? activeTexture;

    /// <summary>
    /// Takes the place of the base class's slots for a fixed icon, and stays unlinked in a list.
    /// </summary>
    private readonly UISlot fixedSlot = new();
    /// <summary>
    /// The icon of the first slot, kept from the last refill so that AutoSize can measure its
    /// texture.
    /// </summary>
    private CursorIcon? icon;
    /// <summary>
    /// Worked out anew in each PreDisplay and false for a list. Display reads it to draw the
    /// default icon as active.
    /// </summary>
    private bool isDefaultIcon;
    /// <summary>
    /// Holds every icon on offer, not just the visible page, so a slot needs the offset added. The
    /// labels array has the same length and order.
    /// </summary>
    private int[] iconIDs = [];

    public MenuInteraction() => (isClickable, slotSize) = (true, new Vector2(5, 5));

    public UiButton? uiButton => fixedSlot.uiButton.OrNull();

    public bool IsDefaultIcon => isDefaultIcon;

    public override int MaxSlotsForOffset => fixedIcon ? 0 : iconIDs.Length;

    protected override UIPointerState ClickEvent => uiPointerState;

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        if (!fixedIcon)
        {
            base.LoadEngineUI(menu, canvas, addEventListeners);
        }
        else if (LinkUIElement<UiButton>(canvas) is { } button)
        {
            // The slot finds its button by this id, as LinkUIElements is given only the canvas, so
            // it is set first.
            fixedSlot.uiButtonID = linkedUiID;
            fixedSlot.LinkUIElements(canvas, linkUIGraphic);
            if (addEventListeners)
            {
                CreateUIEvent(button, menu, uiPointerState);
                CreateHoverSoundHandler(button, menu);
            }
        }
    }

    /// <summary>
    /// An id of 0 does not count as a match, or elements without a linked id would all seem to be
    /// referenced.
    /// </summary>
    public override bool ReferencesObjectOrID(SceneObject sceneObject, int id) =>
        fixedIcon
            ? uiButton?.SceneObject == sceneObject || (id != 0 && id == linkedUiID)
            : base.ReferencesObjectOrID(sceneObject, id);

    public override void SetUIInteractableState(bool state)
    {
        base.SetUIInteractableState(state);
        uiButton?.Interactable = state;
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        LimitOffset();
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        isDefaultIcon = fixedIcon && IsDefaultInteraction();
        // The default icon looks active even when the pointer is elsewhere. This comes before
        // ShowIcon, which picks the texture by it.
        isActive |= isDefaultIcon;
        UISlot? uiSlot = PrepareUISlot(slot);
        if (displayType != OV_DisplayType.TextOnly)
        {
            ShowIcon(uiSlot, slot, isActive);
        }

        if (displayType != OV_DisplayType.IconOnly)
        {
            uiSlot?.SetText(GetLabel(slot, language));
        }
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawSlotHighlight(style, slot, zoom);
        if (displayType != OV_DisplayType.TextOnly)
        {
            DrawIcon(SlotRect(slot, zoom), slot, isActive || isDefaultIcon);
        }

        if (displayType != OV_DisplayType.IconOnly)
        {
            DrawSlotText(style, slot, zoom, GetLabel(slot, 0));
        }
    }

    /// <summary>
    /// The labels cover all offered icons, so the offset is added here. At offset 5, slot 2 reads
    /// label 7.
    /// </summary>
    public override string GetLabel(int slot, int language) => At(labels, fixedIcon ? 0 : offset + slot) ?? "";

    public override string GetHotspotLabelOverride(int slot, int language)
    {
        // CanOverrideLabel is asked only for a fixed icon. List slots depend on the cursor setting
        // alone.
        if (!CursorSettings.addHotspotPrefix || (fixedIcon && !CanOverrideLabel(0)))
        {
            return "";
        }

        // When a menu click picks the interaction, the icon's label is joined with the hotspot or
        // item that the menu is for. In the other case below, the verb stands alone, and only
        // while no cursor is selected.
        if (ChoosesHotspotFirst && Settings.SelectInteractionMethod() == SelectInteractions.ClickingMenu)
        {
            return SentenceAboutMenuTarget(CursorSettings.GetLabelFromID(GetIconIDAtSlot(slot), language), language);
        }

        return ChoosesVerbFirst && Settings.ShowHoverInteractionInHotspotLabel() && Cursors.GetSelectedCursor() == -1
            ? CursorSettings.GetLabelFromID(GetIconIDAtSlot(slot), language)
            : "";
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (State.gameState == GameState.Cutscene || IsStrayClick(menu, mouseState))
        {
            return false;
        }

        // The id is read with the current offset, before the base method handles the click.
        Interactions.ClickInteractionIcon(menu, GetIconIDAtSlot(slot));
        return base.ProcessClick(menu, slot, mouseState);
    }

    /// <summary>
    /// A fixed icon ignores the slot. In a list, offset 5 and slot 2 give index 7, and an index
    /// outside iconIDs gives -1.
    /// </summary>
    public int GetIconIDAtSlot(int slot) =>
        fixedIcon ? iconID : offset + slot is >= 0 and var index && index < iconIDs.Length ? iconIDs[index] : -1;

    public CursorIcon? GetIconAtSlot(int slot) => KickStarter.cursorManager?.GetCursorIconFromID(GetIconIDAtSlot(slot));

    public void MatchInteractions(InvInstance stack) => ShowIfAmong(IconsOf(stack));

    /// <summary>
    /// Sets the visibility both ways for a fixed icon: shown if an enabled button uses it, hidden
    /// if not. A list is left alone, because its icons are chosen in Refill.
    /// </summary>
    public void MatchInteractions(List<Button> buttons)
    {
        if (fixedIcon)
        {
            IsVisible = Offers(buttons, iconID);
        }
    }

    public void MatchUseInteraction(Button button) => MatchInteraction(button.iconID);

    /// <summary>
    /// Only ever shows the icon and never hides it, so calls for several interactions can each
    /// reveal their own without undoing the others.
    /// </summary>
    public void MatchInteraction(int iconID)
    {
        if (fixedIcon && this.iconID == iconID)
        {
            IsVisible = true;
        }
    }

    protected override UISlot? SlotAt(int slot) => fixedIcon ? fixedSlot : base.SlotAt(slot);

    protected override void ShowUISlots(int count)
    {
        if (!fixedIcon)
        {
            // The hide style is applied to the slots past count. A fixed icon has a single slot,
            // so the branches below hide or update that one as a whole.
            LimitUISlotVisibility(uiSlots, count, uiSelectableHideStyle);
        }
        else if (count == 0)
        {
            fixedSlot.HideUIElement(uiSelectableHideStyle);
        }
        else
        {
            UpdateUISelectable(uiButton, uiSelectableHideStyle);
        }
    }

    protected override void Refill()
    {
        // Without these managers nothing is changed, and the icons and labels of the last refill
        // remain.
        if (KickStarter.settingsManager is null || KickStarter.cursorManager is not { } cursors)
        {
            return;
        }

        // A fixed icon is refilled as its menu opens in each frame, so it keeps its arrays while they still fit.
        if (!fixedIcon)
        {
            iconIDs = [.. OfferedIcons()];
        }
        else if (iconIDs is not [var only] || only != iconID)
        {
            iconIDs = [iconID];
        }

        FillLabels(cursors);
        // With maxSlots 10, 14 offered icons give 10 slots and 3 give 3. The count is set before
        // LimitOffset, and the first icon is looked up only once the offset is valid.
        numSlots = fixedIcon ? 1 : Math.Clamp(maxSlots, 0, iconIDs.Length);
        LimitOffset();
        icon = GetIconAtSlot(0);
    }

    protected override void AutoSize()
    {
        if (displayType == OV_DisplayType.IconOnly)
        {
            // The size follows the inactive look, so the element does not change size when
            // activeTexture is shown.
            AutoSize(OwnTexture(false) ?? icon?.texture);
        }
        else
        {
            AutoSizeToLabels();
        }
    }

    private static bool Offers(List<Button> buttons, int iconID)
    {
        foreach (Button use in buttons)
        {
            if (!use.isDisabled && use.iconID == iconID)
            {
                return true;
            }
        }

        return false;
    }

    private void FillLabels(CursorManager cursors)
    {
        // The array is replaced only when the number of icons changes. Otherwise its entries are
        // overwritten in place.
        if (labels.Length != iconIDs.Length)
        {
            labels = new string[iconIDs.Length];
        }

        int language = Options.GetLanguage();
        for (int i = 0; i < iconIDs.Length; i++)
        {
            // An id that the cursor manager does not know gives an empty label and keeps its
            // place, so labels and iconIDs stay in step.
            labels[i] = cursors.GetCursorIconFromID(iconIDs[i])?.GetLabel(language) ?? "";
        }
    }

    /// <summary>
    /// A missing or invalid stack offers no icons, so a fixed icon matched against it is hidden.
    /// </summary>
    private static IEnumerable<int> IconsOf(InvInstance? stack) =>
        (ValidOrNull(stack)?.Interactions ?? []).Select(use => use.icon.id);

    private static IEnumerable<int> IconsOf(List<Button> buttons) =>
        buttons.Where(use => !use.isDisabled).Select(use => use.iconID);

    /// <summary>
    /// Without automatic hiding every cursor icon is offered. With it, the menu's hotspot comes
    /// before its item, and disabled buttons of the hotspot are skipped.
    /// </summary>
    private IEnumerable<int> OfferedIcons() =>
        !Settings.autoHideInteractionIcons ? CursorSettings.cursorIcons.Select(cursor => cursor.id)
        : parentMenu?.forHotspot.OrNull() is { } hotspot ? IconsOf(hotspot.useButtons)
        : IconsOf(parentMenu?.forInvInstance);

    // A match also hides, or the icons of the last hotspot would stay for the next.
    private void ShowIfAmong(IEnumerable<int> offered)
    {
        if (fixedIcon)
        {
            IsVisible = offered.Contains(iconID);
        }
    }

    /// <summary>
    /// Applies only during gameplay and when the verb is chosen first. A menu with a hotspot is
    /// judged by that hotspot's first use icon alone, and the item is looked at only if there is no
    /// hotspot.
    /// </summary>
    private bool IsDefaultInteraction()
    {
        if (KickStarter.stateHandler?.IsInGameplay() != true || !ChoosesVerbFirst)
        {
            return false;
        }

        return parentMenu?.forHotspot.OrNull() is { } hotspot
            ? Settings.allowDefaultinteractions && hotspot.GetFirstUseIcon() == iconID
            : Settings.allowDefaultInventoryInteractions && ItemsHaveVerbs && Settings.CanSelectItems()
                && ValidOrNull(parentMenu?.forInvInstance)?.GetFirstStandardIcon() == iconID;
    }

    /// <summary>
    /// An active icon prefers activeTexture and falls back to overrideTexture. Null means that the
    /// caller should use the cursor icon's picture, which is the result for a list in any state.
    /// </summary>
    private Texture? OwnTexture(bool isActive) => fixedIcon ? (isActive ? activeTexture : null) ?? overrideTexture : null;

    private void ShowIcon(UISlot? uiSlot, int slot, bool isActive)
    {
        if (OwnTexture(isActive) is { } texture)
        {
            uiSlot?.SetImage(texture);
        }
        else if (uiSlot?.uiButton is not null)
        {
            // The cursor icon's sprite is fetched only when a button is linked, whereas an own
            // texture is passed on to a slot without that check.
            uiSlot.SetImageAsSprite(GetIconAtSlot(slot)?.GetAnimatedSprite(isActive));
        }
    }

    private void DrawIcon(Rect rect, int slot, bool isActive)
    {
        if (OwnTexture(isActive) is { } texture)
        {
            Gui.DrawTexture(rect, texture);
        }
        else
        {
            GetIconAtSlot(slot)?.DrawAsInteraction(rect, isActive);
        }
    }
}

/// <summary>Whether an interaction shows its icon, its name or both.</summary>
public enum OV_DisplayType
{
    IconOnly,
    TextOnly,
    IconAndText,
}
