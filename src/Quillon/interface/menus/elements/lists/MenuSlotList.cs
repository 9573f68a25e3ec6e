namespace OV;

/// <summary>What every list element shares: a page of slots, drawn by the framework or linked to buttons on a canvas.</summary>
public abstract class MenuSlotList : MenuElement
{
    public UISlot[] uiSlots = [];
    public LinkUIGraphic linkUIGraphic;
    public UIHideStyle uiHideStyle;
    public TextEffects textEffects;
    public float outlineSize = 2;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public int maxSlots = 5;

    protected string[] labels = [];

    /// <summary>How many entries there are to page through.</summary>
    protected virtual int NumEntries => MaxSlotsForOffset;

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        for (int slot = 0; slot < uiSlots.Length; slot++)
        {
            uiSlots[slot].LinkUIElements(canvas, linkUIGraphic, EmptyPicture);
            if (addEventListeners && uiSlots[slot].uiButton is { } button)
            {
                CreateUIEvent(button, menu, ClickEvent, slot, ClicksWithLiveState);
                uiSlots[slot].AddClickHandler(menu, this, slot);
            }
        }
    }

    public override SceneObject? GetObjectToSelect(int slot = 0) => SlotAt(slot)?.uiButton.OrNull()?.SceneObject;

    public override UiRect? GetRectTransform(int slot) => SlotAt(slot)?.GetRectTransform();

    public override bool ReferencesObjectOrID(SceneObject sceneObject, int id) =>
        Array.Exists(uiSlots, slot => (slot.uiButton.Exists() && slot.uiButton.SceneObject == sceneObject)
            || (id != 0 && slot.uiButtonID == id));

    public override void HideAllUISlots() => ShowUISlots(0);

    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    public override string GetLabel(int slot, int language) => At(labels, slot) ?? "";

    public override bool CanBeShifted(OV_ShiftInventory direction) =>
        numSlots > 0 && (direction == OV_ShiftInventory.ShiftPrevious ? offset > 0 : offset + maxSlots < NumEntries);

    public override void Shift(OV_ShiftInventory direction, int amount)
    {
        if (isVisible && numSlots >= maxSlots)
        {
            Shift(direction, maxSlots, NumEntries, amount);
        }
    }

    public override void RecalculateSize(MenuSource source)
    {
        Refill();
        ClearSpriteCache(uiSlots);
        if (!isVisible)
        {
            HideAllUISlots();
        }

        base.RecalculateSize(source);
    }

    protected virtual Texture2D? EmptyPicture => null;

    protected virtual UIPointerState ClickEvent => UIPointerState.PointerClick;

    protected virtual bool ClicksWithLiveState => true;

    protected static T? At<T>(IReadOnlyList<T?> entries, int index)
        where T : class => index >= 0 && index < entries.Count ? entries[index] : null;

    /// <summary>A framework-drawn menu is told of every kind of click, a canvas only of those that count.</summary>
    protected static bool IsStrayClick(Menu menu, MouseState mouseState) =>
        menu.menuSource == MenuSource.Orvane && mouseState != MouseState.SingleClick;

    protected static string Sentence(string prefix, string name, bool canBeLowerCase, int language) =>
        AdvGame.CombineLanguageString(prefix, canBeLowerCase ? AdvGame.InSentence(name, language) : name, language);

    /// <summary>A prefix and the name of the item or hotspot that the menu is open for; "" without either.</summary>
    protected string SentenceAboutMenuTarget(string prefix, int language) =>
        InputContext.ValidOrNull(parentMenu?.forInvInstance)?.InvItem is { } item
            ? Sentence(prefix, item.GetLabel(language), item.canBeLowerCase, language)
            : parentMenu?.forHotspot.OrNull() is { } hotspot
                ? Sentence(prefix, hotspot.GetName(language), hotspot.canBeLowerCase, language)
                : "";

    /// <summary>Works out the slots and what they show.</summary>
    protected abstract void Refill();

    /// <summary>Shows the first slots on the canvas and hides the rest.</summary>
    protected virtual void ShowUISlots(int count) => LimitUISlotVisibility(uiSlots, count, uiHideStyle);

    protected virtual UISlot? SlotAt(int slot) => At(uiSlots, slot);

    /// <summary>Hides the unused slots on the canvas and gives the one to fill, when it is linked.</summary>
    protected UISlot? PrepareUISlot(int slot)
    {
        ShowUISlots(numSlots);
        return SlotAt(slot);
    }

    protected bool CanOverrideLabel(int slot) => SlotAt(slot)?.CanOverrideHotspotLabel ?? true;

    protected void FillLabels(Func<int, string> labelOfSlot) =>
        labels = [.. Enumerable.Range(0, Math.Max(numSlots, 0)).Select(labelOfSlot)];

    protected Rect SlotRect(int slot, float zoom) => ZoomRect(GetSlotRectRelative(slot), zoom);

    protected void DrawSlotText(GuiStyle style, int slot, float zoom, string text)
    {
        // The highlight goes under a slot's picture, not over it with the text.
        (Texture? highlight, style.Background) = (style.Background, null);
        DrawText(style, GetSlotRectRelative(slot), text, zoom, anchor, textEffects, outlineSize);
        style.Background = highlight;
    }

    protected void DrawSlotHighlight(GuiStyle style, int slot, float zoom) =>
        Gui.DrawTexture(SlotRect(slot, zoom), style.Background);

    /// <summary>The longest, so that no slot's text is cut.</summary>
    protected void AutoSizeToLabels() => AutoSize(labels.MaxBy(label => label.Length) ?? "");
}

/// <summary>Whether a slot shows its text, its icon or both.</summary>
public enum ConversationDisplayType
{
    TextOnly,
    IconOnly,
    IconAndText,
}
