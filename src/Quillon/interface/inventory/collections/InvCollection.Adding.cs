using System.Diagnostics.CodeAnalysis;

namespace OV;

/// <summary>What inserting does when the slot holds a stack that the incoming one cannot merge with.</summary>
public enum OccupiedSlotBehaviour
{
    ShiftItems,
    SwapItems,
    FailTransfer,
    Overwrite,
}

public partial class InvCollection
{
    private const int NoAmount = -1;

    public bool CanAccept(
        [NotNullWhen(true)] InvInstance? stack, int slot = -1, OccupiedSlotBehaviour behaviour = OccupiedSlotBehaviour.ShiftItems)
    {
        if (stack is null || !stack.IsValid())
        {
            return false;
        }

        if (Contains(stack))
        {
            return true;
        }

        if ((!stack.invItem.canCarryMultiple && Contains(stack.itemID))
            || ItemBlockedByCategory(stack.invItem) || IsRefusedByPlayer(stack))
        {
            return false;
        }

        bool fitsSlot = slot >= 0 && slot < invInstances.Count
            && (GetInstanceAtIndex(slot) is not { } held || (CanMerge(stack, held) && held.Capacity >= stack.TransferCount));
        return fitsSlot || !IsFull || behaviour is OccupiedSlotBehaviour.SwapItems or OccupiedSlotBehaviour.Overwrite;
    }

    /// <summary>Fills the first slot that is empty or has room; units that do not fit there stay in the given stack.</summary>
    public InvInstance? Add(InvInstance? stack)
    {
        if (!CanAccept(stack))
        {
            return Refuse(stack);
        }

        int slot = invInstances.FindIndex(held => !InvInstance.IsValid(held) || CanMerge(stack, held));
        if (slot < 0)
        {
            return AddToEnd(stack);
        }

        InvCollection? source = stack.GetSource();
        InvInstance? occupant = GetInstanceAtIndex(slot);
        int amount = occupant is null ? NoAmount : stack.MergeInto(occupant);
        return Settle(occupant ?? Place(stack, slot), source, amount);
    }

    /// <summary>Adds all of a new stack: what does not fit on top of a held one goes on to the next slot.</summary>
    public void AddWhole(InvInstance stack)
    {
        while (stack.IsValid() && Add(stack) is not null)
        {
            stack.TransferCount = 0;
        }
    }

    public InvInstance? AddToEnd(InvInstance? stack) => Insert(stack, -1);

    /// <summary>Puts a stack at a slot, or with -1 into the first empty one, and returns the stack that is then there.</summary>
    public InvInstance? Insert(InvInstance? stack, int index, OccupiedSlotBehaviour behaviour = OccupiedSlotBehaviour.ShiftItems)
    {
        if (behaviour == OccupiedSlotBehaviour.SwapItems && WouldSwapInDuplicate(stack, index))
        {
            behaviour = OccupiedSlotBehaviour.ShiftItems;
        }

        if (!CanAccept(stack, index, behaviour))
        {
            return Refuse(stack);
        }

        bool isMove = Contains(stack);
        bool isPastLimit = maxSlots > 0 && index >= maxSlots;
        if (isMove && (!CanReorder() || isPastLimit))
        {
            return stack;
        }

        index = index >= 0 ? index : FirstFreeSlot(stack);
        InvCollection? source = isMove ? this : stack.GetSource();
        if (index >= invInstances.Count)
        {
            return IsFull || isPastLimit ? null : Settle(Place(stack, index), source, NoAmount);
        }

        return GetInstanceAtIndex(index) switch
        {
            null when Place(stack, index) is var placed => Settle(placed, source, placed.Count),
            { } occupant when occupant == stack => stack,
            { } occupant when CanMerge(stack, occupant) => Settle(occupant, source, stack.MergeInto(occupant)),
            _ => Displace(stack, index, source, isMove ? OccupiedSlotBehaviour.SwapItems : behaviour),
        };
    }

    public void Transfer(int itemID, InvCollection? from) =>
        Array.ForEach(from?.GetAllInstances(itemID) ?? [], stack => Add(stack));

    /// <summary>An amount below 1 moves the first stack whole.</summary>
    public void Transfer(int itemID, InvCollection? from, int amount)
    {
        foreach (InvInstance stack in from?.GetAllInstances(itemID) ?? [])
        {
            stack.TransferCount = amount;
            amount -= stack.TransferCount;
            Add(stack);
            if (amount <= 0)
            {
                return;
            }
        }
    }

    public void TransferAll(InvCollection? from) => Array.ForEach([.. from?.Stacks ?? []], stack => Add(stack));

    private static bool CanMerge(InvInstance stack, InvInstance held) =>
        held != stack && held.invItem == stack.invItem && held is { invItem.canCarryMultiple: true, Capacity: > 0 };

    private static InvInstance? Refuse(InvInstance? stack)
    {
        if (InvInstance.IsValid(stack))
        {
            KickStarter.eventManager?.Call_OnUseContainerFail(stack.GetSourceContainer(), stack);
        }

        return null;
    }

    private bool IsRefusedByPlayer(InvInstance stack) => IsPlayerInventory()
        && GetSourceContainer(stack) is { } container
        && !KickStarter.runtimeInventory.CanTransferContainerItemsToInventory(container, stack);

    /// <summary>Whether a swap would hand the player a second one of an item that does not stack.</summary>
    private bool WouldSwapInDuplicate(InvInstance? stack, int index) =>
        GetInstanceAtIndex(index) is { invItem.canCarryMultiple: false } occupant
        && stack?.GetSource() is { } source && source.IsPlayerInventory() && source.Contains(occupant.itemID);

    /// <summary>The first slot that is empty or already holds the stack, else the one after the last.</summary>
    private int FirstFreeSlot(InvInstance stack) =>
        invInstances.FindIndex(held => held == stack || !InvInstance.IsValid(held)) is >= 0 and var slot
            ? slot
            : invInstances.Count;

    /// <summary>
    /// Splits the stack off into a slot, making empty ones up to it, which cleaning removes where they may not stay.
    /// </summary>
    private InvInstance Place(InvInstance stack, int index)
    {
        InvInstance placed = stack.CreateTransferInstance();
        while (invInstances.Count <= index)
        {
            invInstances.Add(null);
        }

        return invInstances[index] = placed;
    }

    private InvInstance? Displace(InvInstance stack, int index, InvCollection? source, OccupiedSlotBehaviour behaviour)
    {
        switch (behaviour)
        {
            case OccupiedSlotBehaviour.ShiftItems:
                invInstances.Insert(index, null);
                return Settle(Place(stack, index), source, NoAmount);
            case OccupiedSlotBehaviour.Overwrite:
                KickStarter.eventManager?.Call_OnChangeInventory(this, invInstances[index], InventoryEventType.Remove);
                return Settle(Place(stack, index), source, NoAmount);
            case OccupiedSlotBehaviour.SwapItems when source is null:
                return null;
            case OccupiedSlotBehaviour.SwapItems when !stack.IsPartialTransform():
                Swap(stack, index, source);
                return Settle(stack, source, NoAmount);
            default:
                return Refuse(stack);
        }
    }

    private void Swap(InvInstance stack, int index, InvCollection source)
    {
        InvInstance? occupant = invInstances[index];
        source.invInstances[source.IndexOf(stack)] = occupant;
        invInstances[index] = stack;
        if (KickStarter.runtimeInventory is { } inventory && inventory.SelectedInstance == stack)
        {
            inventory.SelectItem(occupant);
        }
    }

    private InvInstance Settle(InvInstance arrived, InvCollection? source, int amount)
    {
        source?.Clean();
        CleanAndRefresh();
        KickStarter.eventManager?.Call_OnChangeInventory(this, arrived, InventoryEventType.Add, amount);
        return arrived;
    }
}
