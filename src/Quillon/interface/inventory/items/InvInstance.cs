/*
 * Models a held stack: its item, its count and the number of units set apart for the next move. A
 * new stack gets its own property values, cursor icon and sets of disabled interactions from the
 * item, while a copy made from another stack shares that stack's. Units are split off by
 * CreateTransferInstance, which takes as many as TransferCount tells and reports the change, and
 * Clear relies on it too. Most operations first ask IsValid, which needs an item, an ID of at
 * least 0 and at least one unit.
 */
using System.Diagnostics.CodeAnalysis;

namespace OV;

/// <summary>Whether a selected item is to be used on something or given to someone.</summary>
public enum SelectItemMode
{
    Use,
    Give,
}

/// <summary>What happened to a stack.</summary>
public enum InventoryEventType
{
    Add,
    Remove,
    Select,
    Deselect,
}

/// <summary>One held stack of an item, with its own count, property values and switched-off interactions.</summary>
public partial class InvInstance
{
    public readonly int itemID = -1;
    public readonly InvItem? invItem;

    // A stack split off another shares these with it.
    private readonly List<InvVar> invVars = [];
    private readonly CursorIcon cursorIcon = new();
    private readonly HashSet<int> disabledInteractionIDs = [];
    private readonly HashSet<int> disabledCombineIDs = [];

    private readonly bool canBeAnimated;
    private int count;
    /// <summary>
    /// At 0 no units are set apart, which TransferCount reads as the whole stack.
    /// </summary>
    private int transferCount;
    private SelectItemMode selectItemMode;

    /// <summary>
    /// The ID is kept even if no item is found for it, which is why IsValid checks the item too.
    /// </summary>
    public InvInstance(int itemID, int count = 1)
        : this(KickStarter.inventoryManager?.GetItem(itemID), count) => this.itemID = itemID;

    public InvInstance(string label, int count = 1)
        : this(KickStarter.inventoryManager?.GetItem(label), count)
    {
    }

    /// <summary>An entry of a container keeps its count, also for an item that does not stack.</summary>
    public InvInstance(ContainerItem entry)
        : this(entry.ItemID) => Count = entry.Count;

    public InvInstance(int itemID, int count, string propertyData, string disabledInteractionData, string disabledCombineData)
        : this(itemID, count)
    {
        // The count must be set by now, because GetProperty finds nothing on a stack without
        // units.
        LoadPropertyData(propertyData);
        LoadDisabledInteractionData(disabledInteractionData);
        LoadDisabledCombineData(disabledCombineData);
    }

    public InvInstance(InvItem? item, int count = 1)
    {
        invItem = item;
        item?.Upgrade();
        // The limit of 1 is set here and not in the Count setter, so the constructor for container
        // entries can go past it afterwards.
        Count = item is { canCarryMultiple: false } ? 1 : count;
        if (item is null)
        {
            return;
        }

        itemID = item.id;
        cursorIcon.Copy(item.cursorIcon);
        // Each property is copied, so that changing a value does not alter the item's own
        // definition.
        invVars = item.vars.ConvertAll(property => new InvVar(property));
        canBeAnimated = (cursorIcon.texture is not null && cursorIcon.isAnimated) || item.activeTex is not null;
        DisableDefaults(item);
    }

    public InvInstance(InvInstance? source)
    {
        // A copy of a missing or empty stack keeps this count and so stays invalid.
        count = -1;
        if (!IsValid(source))
        {
            return;
        }

        (itemID, invItem, invVars, cursorIcon) = (source.itemID, source.invItem, source.invVars, source.cursorIcon);
        (disabledInteractionIDs, disabledCombineIDs) = (source.disabledInteractionIDs, source.disabledCombineIDs);
        matchingInvInteractionData = source.matchingInvInteractionData;
        lastInteractionIndex = source.lastInteractionIndex;
        canBeAnimated = source.canBeAnimated;
        // The item must be assigned first, because the setter takes its upper limit from it. The
        // transfer count is not taken over and starts at 0.
        Count = source.count;
        RebuildEnabled();
    }

    public int ItemID => itemID;

    public InvItem? InvItem => invItem;

    public CursorIcon CursorIcon => cursorIcon;

    public bool CanBeAnimated => canBeAnimated;

    public int Count
    {
        get => count;
        // Surplus units are dropped without notice: with a maximum of 10, setting 12 stores 10.
        set => count = Maths.Clamp(value, 0, invItem is { canCarryMultiple: true } ? invItem.maxCount : int.MaxValue);
    }

    /// <summary>The units that the next move or selection takes. Setting 0 means all of them.</summary>
    public int TransferCount
    {
        get => transferCount > 0 ? transferCount : count;
        // In a stack of 5, setting 8 stores 5, and setting 0 makes the getter return 5.
        set => transferCount = Maths.Clamp(value, 0, count);
    }

    public int Capacity => invItem is null ? 0 : invItem.maxCount - count;

    /// <summary>
    /// A single unit, or an item that can hold no more than one, counts as All whatever the item's
    /// own mode is.
    /// </summary>
    public ItemStackingMode ItemStackingMode =>
        count > 1 && invItem is { canCarryMultiple: true, maxCount: > 1 } ? invItem.itemStackingMode : ItemStackingMode.All;

    public SelectItemMode SelectItemMode
    {
        get => selectItemMode;
        // Giving is refused here if the settings don't allow it, so callers need not check.
        set => selectItemMode = KickStarter.settingsManager?.CanGiveItems() == true ? value : SelectItemMode.Use;
    }

    private bool IsSelected => KickStarter.runtimeInventory?.SelectedInstance == this;

    /// <summary>New stacks that hold that many units between them; a single unit of an item that does not stack.</summary>
    public static IEnumerable<InvInstance> StacksOf(InvItem item, int amount)
    {
        item.Upgrade();
        // 25 units with a maximum of 10 give stacks of 10, 10 and 5, since the constructor cuts
        // each count to the maximum. The loop relies on a maximum above 0.
        for (int left = item.canCarryMultiple ? amount : 1; left > 0; left -= item.maxCount)
        {
            yield return new InvInstance(item, left);
        }
    }

    public static bool IsValid([NotNullWhen(true)] InvInstance? stack) => stack is not null && stack.IsValid();

    [MemberNotNullWhen(true, nameof(invItem))]
    public bool IsValid() => count > 0 && itemID >= 0 && invItem is not null;

    /// <summary>
    /// False when nothing is set apart, because TransferCount then equals the count.
    /// </summary>
    public bool IsPartialTransform() => TransferCount != count;

    /// <summary>The units still shown in the slot while some are in hand.</summary>
    public int GetInventoryDisplayCount() => count - Math.Max(transferCount, 0);

    /// <summary>Splits off the units to move, which is the only way that units leave a stack.</summary>
    public InvInstance CreateTransferInstance()
    {
        // Looked up before the split, because GetSource gives null once the stack is empty.
        InvCollection? source = GetSource();
        var moved = new InvInstance(this);
        if (IsValid())
        {
            // From 5 units with 2 set apart, the copy gets 2, 3 remain, and the transfer count
            // goes back to 0.
            moved.count = TransferCount;
            count = Math.Max(count - moved.count, 0);
            transferCount = 0;
            KickStarter.eventManager?.Call_OnChangeInventory(source, this, InventoryEventType.Remove, moved.count);
        }

        return moved;
    }

    /// <summary>Removes so many units; below 1 means all.</summary>
    public void Clear(int amount = 0)
    {
        if (IsValid())
        {
            transferCount = amount;
            // The stack that comes back is not kept, and its units go with it.
            CreateTransferInstance();
        }
    }

    /// <summary>
    /// False once the whole stack is in hand, as there is no further unit to add.
    /// </summary>
    public bool CanStack() => ItemStackingMode == ItemStackingMode.Stack && transferCount != count;

    public void AddStack()
    {
        if (IsValid() && transferCount < count)
        {
            transferCount++;
            AnnounceSelection();
        }
    }

    public void RemoveStack()
    {
        if (!IsValid())
        {
            return;
        }

        TransferCount = transferCount - 1;
        // A stack with no units left in hand is deselected, because a transfer count of 0 would
        // otherwise be read as all of them.
        if (transferCount == 0 && IsSelected)
        {
            Deselect();
            return;
        }

        AnnounceSelection();
    }

    public InvCollection? GetSource()
    {
        if (!IsValid() || KickStarter.stateHandler is null)
        {
            return null;
        }

        // The carried items are searched first, then the crafting slots and last the containers.
        return KickStarter.runtimeInventory switch
        {
            { PlayerInvCollection: var carried } when carried.Contains(this) => carried,
            { CraftingInvCollection: var crafting } when crafting.Contains(this) => crafting,
            _ => GetSourceContainer()?.InvCollection,
        };
    }

    public Container? GetSourceContainer() => InvCollection.GetSourceContainer(this);

    public InvVar? GetProperty(int propertyID) => IsValid() ? invVars.FindBy(static property => property.id, propertyID) : null;

    public InvVar? GetProperty(string name) => IsValid() ? invVars.FindBy(static property => property.label, name) : null;

    private void AnnounceSelection() => KickStarter.eventManager?.Call_OnChangeInventory(null, this, InventoryEventType.Select);
}
