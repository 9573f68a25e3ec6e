/*
 * Announces inventory changes, item use and combination, container transfers, crafting, documents
 * and objectives. Many actions raise two events in a fixed order: first one carrying the plain
 * item, then an _Alt one carrying the item instance, which also identifies the particular stack.
 * Additions and removals are routed by AnnounceTransfer, which looks at the collection involved to
 * decide whether player or container subscribers are told. Objective events share
 * AnnounceObjective, which unwraps the instance first.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_ChangeInventory(InvItem invItem, int amount);
    public delegate void Delegate_ChangeInventory_Alt(InvCollection invCollection, InvInstance invInstance, int amount);
    public delegate void Delegate_Inventory(InvItem invItem);
    public delegate void Delegate_Inventory_Alt(InvCollection? invCollection, InvInstance invInstance);
    public delegate void Delegate_InteractInventory_Alt(InvInstance invInstance, int iconID);
    public delegate void Delegate_CombineInventory(InvItem invItem, InvItem invItem2);
    public delegate void Delegate_CombineInventory_Alt(InvInstance invInstanceA, InvInstance invInstanceB);
    public delegate void Delegate_Container(Container container, InvInstance containerItem);
    public delegate void Delegate_Crafting(Recipe recipe);
    public delegate void Delegate_InventoryHighlight(InvItem invItem, HighlightType highlightType);
    public delegate void Delegate_InventoryHighlight_Alt(InvInstance invInstance, HighlightType highlightType);
    public delegate void Delegate_HandleDocument(Document document);
    public delegate void Delegate_HandleObjective(Objective objective, ObjectiveState? state);

    public static event Delegate_ChangeInventory? OnInventoryAdd;
    public static event Delegate_ChangeInventory_Alt? OnInventoryAdd_Alt;
    public static event Delegate_ChangeInventory? OnInventoryRemove;
    public static event Delegate_ChangeInventory_Alt? OnInventoryRemove_Alt;
    public static event Delegate_Inventory? OnInventorySelect;
    public static event Delegate_Inventory_Alt? OnInventorySelect_Alt;
    public static event Delegate_Inventory? OnInventoryDeselect;
    public static event Delegate_Inventory_Alt? OnInventoryDeselect_Alt;
    /// <summary>
    /// Reuses the item-and-amount delegate, but the integer passed here is the icon ID from
    /// Call_OnUseInventory, not a quantity.
    /// </summary>
    public static event Delegate_ChangeInventory? OnInventoryInteract;
    public static event Delegate_InteractInventory_Alt? OnInventoryInteract_Alt;
    public static event Delegate_CombineInventory? OnInventoryCombine;
    public static event Delegate_CombineInventory_Alt? OnInventoryCombine_Alt;
    public static event Delegate_Container? OnContainerAdd;
    public static event Delegate_Container? OnContainerRemove;
    public static event Delegate_Container? OnContainerRemoveFail;
    public static event Delegate_Crafting? OnCraftingSucceed;
    public static event Delegate_InventoryHighlight? OnInventoryHighlight;
    public static event Delegate_InventoryHighlight_Alt? OnInventoryHighlight_Alt;
    public static event Delegate_HandleDocument? OnOpenDocument;
    public static event Delegate_HandleDocument? OnCloseDocument;
    public static event Delegate_HandleObjective? OnObjectiveUpdate;
    public static event Delegate_HandleObjective? OnObjectiveSelect;

    /// <summary>
    /// Turns one inventory change into the matching events. It needs only an instance with an item
    /// and does not consult InvInstance.IsValid, unlike the use, combine and highlight methods. An
    /// event type without a matching case raises nothing.
    /// </summary>
    public void Call_OnChangeInventory(
        InvCollection? invCollection, InvInstance? invInstance, InventoryEventType inventoryEventType, int amountOverride = -1)
    {
        if (invInstance?.invItem is not { } item)
        {
            return;
        }

        // An explicitly passed collection wins; the instance's own source is only the fallback,
        // and it may still be null.
        InvCollection? collection = invCollection ?? invInstance.GetSource();
        // Any negative override means "use the whole stack", while zero counts as a real amount.
        // For a stack of 5, an override of -1 gives 5, 2 gives 2 and 0 gives 0.
        int amount = amountOverride < 0 ? invInstance.Count : amountOverride;
        switch (inventoryEventType)
        {
            // Without a collection this case does not match, and no other case takes it, so the
            // addition goes unannounced.
            case InventoryEventType.Add when collection != null:
                // Passing the events hands over their current delegates, so a handler that
                // subscribes or unsubscribes during this call affects later raises only. The _Alt
                // event follows whether or not AnnounceTransfer found someone to tell.
                AnnounceTransfer(collection, invInstance, item, amount, OnInventoryAdd, OnContainerAdd);
                OnInventoryAdd_Alt?.Invoke(collection, invInstance, amount);
                break;
            case InventoryEventType.Remove when collection != null:
                AnnounceTransfer(collection, invInstance, item, amount, OnInventoryRemove, OnContainerRemove);
                OnInventoryRemove_Alt?.Invoke(collection, invInstance, amount);
                break;
            case InventoryEventType.Select:
                OnInventorySelect?.Invoke(item);
                // The plain event has already fired by now; only the _Alt one depends on a known
                // collection.
                if (collection != null)
                {
                    OnInventorySelect_Alt?.Invoke(collection, invInstance);
                }

                break;
            case InventoryEventType.Deselect:
                OnInventoryDeselect?.Invoke(item);
                // Raised even when the collection is null, so deselect handlers must check it
                // although select handlers are given one.
                OnInventoryDeselect_Alt?.Invoke(collection, invInstance);
                break;
        }
    }

    public void Call_OnUseInventory(InvInstance? invInstance, int iconID)
    {
        if (InvInstance.IsValid(invInstance) && invInstance.invItem is { } item)
        {
            OnInventoryInteract?.Invoke(item, iconID);
            OnInventoryInteract_Alt?.Invoke(invInstance, iconID);
        }
    }

    /// <summary>
    /// Both instances must be valid and have an item, otherwise neither event fires. Argument order
    /// is kept, so handlers can tell the first item from the second.
    /// </summary>
    public void Call_OnCombineInventory(InvInstance? invInstanceA, InvInstance? invInstanceB)
    {
        if (InvInstance.IsValid(invInstanceA) && invInstanceA.invItem is { } itemA &&
            InvInstance.IsValid(invInstanceB) && invInstanceB.invItem is { } itemB)
        {
            OnInventoryCombine?.Invoke(itemA, itemB);
            OnInventoryCombine_Alt?.Invoke(invInstanceA, invInstanceB);
        }
    }

    /// <summary>
    /// Reports a failed removal only when the instance is valid and the container passes Exists().
    /// </summary>
    public void Call_OnUseContainerFail(Container? container, InvInstance? invInstance)
    {
        if (InvInstance.IsValid(invInstance) && container.Exists())
        {
            OnContainerRemoveFail?.Invoke(container, invInstance);
        }
    }

    public void Call_OnCraftingSucceed(Recipe recipe) => OnCraftingSucceed?.Invoke(recipe);

    /// <summary>
    /// Both events are skipped together if the instance is invalid or has no item, so the pair
    /// never fires by halves because of bad input.
    /// </summary>
    public void Call_OnInventoryHighlight(InvInstance? invInstance, HighlightType highlightType)
    {
        if (InvInstance.IsValid(invInstance) && invInstance.invItem is { } item)
        {
            OnInventoryHighlight?.Invoke(item, highlightType);
            OnInventoryHighlight_Alt?.Invoke(invInstance, highlightType);
        }
    }

    public void Call_OnHandleDocument(Document document, bool isOpening) =>
        (isOpening ? OnOpenDocument : OnCloseDocument)?.Invoke(document);

    public void Call_OnObjectiveUpdate(ObjectiveInstance objectiveInstance) =>
        AnnounceObjective(OnObjectiveUpdate, objectiveInstance);

    public void Call_OnObjectiveSelect(ObjectiveInstance objectiveInstance) =>
        AnnounceObjective(OnObjectiveSelect, objectiveInstance);

    /// <summary>
    /// Raises the given event with the instance's linked objective and its current state. Nothing
    /// happens if no objective is linked. The state may be null, so handlers must test it.
    /// </summary>
    private static void AnnounceObjective(Delegate_HandleObjective? listeners, ObjectiveInstance instance)
    {
        if (instance.linkedObjective is { } objective)
        {
            listeners?.Invoke(objective, instance.CurrentState);
        }
    }

    /// <summary>
    /// Tells exactly one audience about a transfer, or none. The player's inventory is tested first
    /// and gets the item with the amount; otherwise the collection's source container, if there is
    /// one, gets the stack. The container delegate has no amount parameter: moving 2 out of a stack
    /// of 5 passes the instance but not the 2, which only the _Alt event reports. A collection that
    /// is neither kind raises nothing here.
    /// </summary>
    private static void AnnounceTransfer(
        InvCollection collection,
        InvInstance stack,
        InvItem item,
        int amount,
        Delegate_ChangeInventory? forPlayer,
        Delegate_Container? forContainer)
    {
        if (collection.IsPlayerInventory())
        {
            forPlayer?.Invoke(item, amount);
        }
        else if (collection.GetSourceContainer().OrNull() is { } container)
        {
            forContainer?.Invoke(container, stack);
        }
    }
}
