/*
 * Keeps stacks in a list of slots that the adding and deleting methods edit directly. A slot may
 * briefly hold a used-up stack, so queries read through Stacks or GetInstanceAtIndex, which pass
 * over invalid ones, and Clean tidies the row after a change. Collections are built from starting
 * items, ready stacks, a container's entries or saved text, and all of these add through AddToEnd,
 * so its acceptance rules apply while loading too.
 */
using static OV.InputContext;

namespace OV;

/// <summary>
/// An ordered row of slots, each empty or holding one stack: the player's items, the crafting area or a container's.
/// </summary>
public partial class InvCollection
{
    private const int EmptySlotID = -1;

    private readonly List<InvInstance?> invInstances = [];
    /// <summary>
    /// Null or an empty list lets every category in.
    /// </summary>
    private readonly List<int>? limitToCategoryIDs;
    private int maxSlots;

    public InvCollection()
    {
    }

    /// <summary>Holds each item's starting count.</summary>
    public InvCollection(IEnumerable<InvItem> items)
    {
        foreach (InvItem item in items)
        {
            // An item that does not stack starts as a single unit, whatever its count says.
            AddStacksOf(item, item.canCarryMultiple ? item.count : 1);
        }
    }

    public InvCollection(IEnumerable<InvInstance?> stacks)
    {
        foreach (InvInstance? stack in stacks)
        {
            AddToEnd(stack);
        }
    }

    public InvCollection(Container container)
    {
        // Both limits must be set before any entry is added, because CanAccept reads them for each
        // stack.
        maxSlots = container.maxSlots;
        limitToCategoryIDs = container.limitToCategory ? container.categoryIDs : null;
        Stack<int> gaps = new();
        foreach (ContainerItem entry in container.items)
        {
            if (KickStarter.inventoryManager?.GetItem(entry.ItemID) is { } item)
            {
                AddStacksOf(item, entry.Count);
            }
            else if (entry.ItemID == EmptySlotID && CanReorder())
            {
                // A gap cannot be put in yet, since AddToEnd would fill it with the next stack.
                // Its position is the number of slots so far.
                gaps.Push(invInstances.Count);
            }
        }

        // Working from the last gap back keeps earlier positions right. For A, gap, B, gap, C the
        // stack holds 1 and 2 and the row is A, B, C; inserting at 2 and then at 1 restores the
        // order, while 1 before 2 would put both gaps ahead of B.
        while (gaps.TryPop(out int position))
        {
            invInstances.Insert(position, null);
        }

        // Gaps lengthen the row, so the slot limit is applied again, and gaps at the end are
        // dropped.
        Clean();
    }

    /// <summary>The slots themselves; an empty one is null.</summary>
    public List<InvInstance?> InvInstances => invInstances;

    public List<InvItem> InvItems => [.. Stacks.Select(stack => stack.invItem).OfType<InvItem>()];

    /// <summary>0 or less means no limit.</summary>
    public int MaxSlots
    {
        get => maxSlots;
        // Lowering the limit does not trim the row at once; the next Clean does.
        set => maxSlots = value;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so code that changes slots while looping must copy it
    /// first, as the array-returning methods do.
    /// </summary>
    private IEnumerable<InvInstance> Stacks => invInstances.OfType<InvInstance>().Where(InvInstance.IsValid);

    private bool IsFull => maxSlots > 0 && invInstances.Count >= maxSlots;

    public static Container? GetSourceContainer(InvInstance? stack) =>
        InvInstance.IsValid(stack) ? FindContainer(stack, static (collection, stack) => collection.Contains(stack)) : null;

    /// <summary>
    /// Slots are split at '|' and ReadSlot splits the fields of each at ':'.
    /// </summary>
    public static InvCollection LoadData(string? text) => new((text ?? "").Split('|').Select(ReadSlot));

    /// <summary>
    /// Separators at the end are cut, as loading would read empty slots from them.
    /// </summary>
    public string GetSaveData() => string.Concat(invInstances.Select(InvInstance.GetSaveData)).TrimEnd('|');

    public Container? GetSourceContainer() => FindContainer(this, static (collection, wanted) => collection == wanted);

    public bool IsPlayerInventory() => KickStarter.runtimeInventory?.PlayerInvCollection == this;

    /// <summary>Only a collection that can be reordered keeps empty slots between its stacks.</summary>
    public bool CanReorder() =>
        KickStarter.settingsManager?.canReorderItems == true || KickStarter.runtimeInventory?.CraftingInvCollection == this;

    /// <summary>Drops what lies past the limit, empties used-up slots, and removes the empty ones that need not stay.</summary>
    public void Clean()
    {
        // The crafting area keeps gaps whatever the setting, because recipes with specific slots
        // match stacks by index.
        bool keepsGaps = CanReorder();
        // Running backwards keeps the indexes still to visit valid after a removal, and clears a
        // whole run of gaps at the end. With gaps kept, A, empty, B, empty becomes A, empty, B;
        // without them, A, B.
        for (int i = invInstances.Count - 1; i >= 0; i--)
        {
            invInstances[i] = maxSlots > 0 && i >= maxSlots ? null : GetInstanceAtIndex(i);
            if (invInstances[i] is null && (!keepsGaps || i == invInstances.Count - 1))
            {
                invInstances.RemoveAt(i);
            }
        }
    }

    public bool ItemBlockedByCategory(InvItem item) =>
        limitToCategoryIDs is { Count: > 0 } && !limitToCategoryIDs.Contains(item.binID);

    /// <summary>
    /// Null gives -1, where the list's own search would find the first empty slot.
    /// </summary>
    public int IndexOf(InvInstance? stack) => stack is null ? -1 : invInstances.IndexOf(stack);

    public bool Contains(int itemID) => GetFirstInstance(itemID) is not null;

    public bool Contains(InvInstance? stack) => InvInstance.IsValid(stack) && invInstances.Contains(stack);

    /// <summary>
    /// An index out of range gives null like an empty or used-up slot, so callers may pass -1.
    /// </summary>
    public InvInstance? GetInstanceAtIndex(int index) =>
        index >= 0 && index < invInstances.Count ? ValidOrNull(invInstances[index]) : null;

    public InvInstance? GetFirstInstance(int itemID)
    {
        foreach (InvInstance? stack in invInstances)
        {
            if (InvInstance.IsValid(stack) && stack.itemID == itemID)
            {
                return stack;
            }
        }

        return null;
    }

    public InvInstance? GetFirstInstance(string label) => GetAllInstances(label).FirstOrDefault();

    public InvInstance[] GetAllInstances(int itemID) => [.. Stacks.Where(stack => stack.itemID == itemID)];

    public InvInstance[] GetAllInstances(string label) => [.. Stacks.Where(stack => stack.invItem?.label == label)];

    public InvInstance[] GetInstancesInCategory(int categoryID) => [.. Stacks.Where(stack => stack.invItem?.binID == categoryID)];

    public int GetCount(bool includeMultipleInSameSlot) => Count(Stacks, includeMultipleInSameSlot);

    public int GetCount(int itemID, bool includeMultipleInSameSlot = true) =>
        Count(GetAllInstances(itemID), includeMultipleInSameSlot);

    public int GetCountInCategory(int categoryID, bool includeMultipleInSameSlot = true) =>
        Count(GetInstancesInCategory(categoryID), includeMultipleInSameSlot);

    /// <summary>
    /// Each stack adds its property value once; its count is not multiplied in here. No match gives
    /// 0.
    /// </summary>
    public int GetTotalIntProperty(int propertyID) =>
        Properties(propertyID).Where(property => property.type == VariableType.Integer).Sum(property => property.val);

    public float GetTotalFloatProperty(int propertyID) =>
        Properties(propertyID).Where(property => property.type == VariableType.Float).Sum(property => property.floatVal);

    /// <summary>Despite the name the values are not added: those of the last stack with the property remain.</summary>
    public InvVar? GetPropertyTotals(int propertyID)
    {
        if (KickStarter.inventoryManager?.GetProperty(propertyID) is not { } definition)
        {
            return null;
        }

        var totals = new InvVar(propertyID, definition.type);
        // If no stack has the property, the new variable is returned without any values
        // transferred.
        if (Properties(propertyID).LastOrDefault() is { } last)
        {
            totals.TransferValues(last);
        }

        return totals;
    }

    /// <summary>
    /// An item that does not stack counts as 1 whatever its Count, so 5 coins and a key make 6
    /// units or 2 stacks.
    /// </summary>
    private static int Count(IEnumerable<InvInstance> stacks, bool countsUnits) =>
        stacks.Sum(stack => countsUnits && stack.invItem is { canCarryMultiple: true } ? stack.Count : 1);

    private static Container? FindContainer<T>(T wanted, Func<InvCollection, T, bool> matches)
    {
        if (KickStarter.stateHandler is not { } state)
        {
            return null;
        }

        foreach (Container container in state.Containers)
        {
            // A container that has not built its collection yet holds nothing, and may be building it right now.
            if (container.BuiltCollection is { } collection && matches(collection, wanted))
            {
                return container;
            }
        }

        return null;
    }

    private static InvInstance? ReadSlot(string text)
    {
        string[] fields = text.Split(':');
        // Missing fields read as empty text, so a short entry such as "3:5" still gives item 3
        // with 5 units.
        string Field(int index) => fields.ElementAtOrDefault(index) ?? "";
        // A slot whose ID is missing, not a number or negative is read as empty.
        return ValueText.TryReadInt(Field(0), out int itemID) && itemID >= 0
            ? new InvInstance(itemID, ValueText.ToInt(Field(1)), Field(2), Field(3), Field(4))
            : null;
    }

    private IEnumerable<InvVar> Properties(int propertyID) =>
        Stacks.Select(stack => stack.GetProperty(propertyID)).OfType<InvVar>();

    /// <summary>As many full stacks as the units fill, then the rest.</summary>
    private void AddStacksOf(InvItem item, int units)
    {
        item.Upgrade();
        int size = item.canCarryMultiple ? item.maxCount : int.MaxValue;
        // With 25 units and a maximum of 10, left runs 25, 15, 5 and makes stacks of 10, 10 and 5.
        // Zero units add nothing.
        for (int left = units; left > 0; left -= size)
        {
            AddToEnd(new InvInstance(item) { Count = Math.Min(left, size) });
        }
    }
}
