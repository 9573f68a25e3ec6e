using static OV.InputContext;

namespace OV;

/// <summary>A list element whose slots hold stacks of items.</summary>
public abstract class MenuItemList : MenuSlotList
{
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    public InventoryItemCountDisplay inventoryItemCountDisplay;
    public ContainerSelectMode containerSelectMode = ContainerSelectMode.MoveToInventoryAndSelect;

    protected List<InvInstance?> invInstances = [];

    public List<InvInstance?> InvInstances => invInstances;

    protected bool ShowsIcons => displayType != ConversationDisplayType.TextOnly;

    protected bool ShowsText => displayType != ConversationDisplayType.IconOnly;

    public override string GetLabel(int slot, int language) => GetItem(slot)?.GetLabel(language) ?? "";

    public InvInstance? GetInstance(int slot) => EntryAt(offset + slot);

    public InvItem? GetItem(int slot) => GetInstance(slot)?.InvItem;

    /// <summary>0 for an item that is not listed.</summary>
    public int GetItemSlot(int itemID) => SlotOf(IndexOf(itemID));

    /// <summary>0 for a stack that is not listed.</summary>
    public int GetItemSlot(InvInstance? stack) => SlotOf(InvInstance.IsValid(stack) ? invInstances.IndexOf(stack) : -1);

    public bool ItemIsSelected(int index) =>
        EntryAt(index) is { } stack && stack == SelectedStack
            && (!Settings.InventoryDragDrop || Controls.GetDragState() == DragState.Inventory);

    /// <summary>Units that are in hand are not counted.</summary>
    public string GetCount(int slot) => (GetInstance(slot), inventoryItemCountDisplay) switch
    {
        (null, _) or (_, InventoryItemCountDisplay.Never) or ({ Count: <= 1 }, InventoryItemCountDisplay.OnlyIfMultiple) => "",
        ({ } stack, _) => ValueText.Of(ItemIsSelected(offset + slot) ? stack.GetInventoryDisplayCount() : stack.Count),
    };

    /// <summary>Puts a unit back when the click is on a stack being picked up one by one, and otherwise lets go.</summary>
    protected static bool PutBack(InvInstance selection, InvInstance? clicked)
    {
        if (clicked == selection && selection.ItemStackingMode == ItemStackingMode.Stack)
        {
            selection.RemoveStack();
        }
        else
        {
            Inventory.SetNull();
        }

        return true;
    }

    protected static void TakeOneUnlessWhole(InvInstance stack)
    {
        if (stack.ItemStackingMode != ItemStackingMode.All)
        {
            stack.TransferCount = 1;
        }
    }

    protected InvInstance? EntryAt(int index) => ValidOrNull(At(invInstances, index));

    protected int IndexOf(int itemID) => invInstances.FindIndex(stack => InvInstance.IsValid(stack) && stack.ItemID == itemID);

    /// <summary>Stores a slot's name and count in its label, keeping the old string while it still says the same.</summary>
    protected string UpdateLabel(int slot, int language)
    {
        string count = GetCount(slot);
        string name = ShowsText ? GetLabel(slot, language) : "";
        string label = !ShowsText ? count
            : count.Length == 0 ? name
            : At(labels, slot) is { } shown && Reads(shown, name, count) ? shown
            : $"{name} ({count})";
        return SetLabel(slot, label);
    }

    protected string SetLabel(int slot, string label) => slot < labels.Length ? labels[slot] = label : label;

    protected void DrawItem(GuiStyle style, int slot, float zoom, Texture? icon)
    {
        if (ShowsIcons)
        {
            Gui.DrawTexture(SlotRect(slot, zoom), icon);
        }

        DrawSlotText(style, slot, zoom, ShowsIcons ? GetCount(slot) : At(labels, slot) ?? "");
    }

    protected override void AutoSize()
    {
        InvItem? first = invInstances.Find(InvInstance.IsValid)?.InvItem;
        if (ShowsIcons)
        {
            AutoSize(first?.tex);
        }
        else
        {
            AutoSize(first?.GetLabel(Options.GetLanguage()) ?? "");
        }
    }

    private static bool Reads(string label, string name, string count) =>
        label.Length == name.Length + count.Length + " ()".Length && label.StartsWith(name, StringComparison.Ordinal)
        && label.AsSpan(name.Length + " (".Length).StartsWith(count);

    private int SlotOf(int index) => index < 0 ? 0 : index - offset;
}

/// <summary>When a slot says how many units it holds.</summary>
public enum InventoryItemCountDisplay
{
    OnlyIfMultiple,
    Always,
    Never,
}

/// <summary>What a click on an item in a container or the crafting area does.</summary>
public enum ContainerSelectMode
{
    MoveToInventory,
    MoveToInventoryAndSelect,
    SelectItemOnly,
    CustomScript,
}
