namespace OV;

/// <summary>A store of inventory items in the scene, which the player opens through a menu.</summary>
public class Container : Component
{
    /// <summary>What it holds at first.</summary>
    public List<ContainerItem> items = [];
    public bool limitToCategory;
    public List<int> categoryIDs = [];

    /// <summary>0 or less for no limit.</summary>
    public int maxSlots;
    public bool swapIfFull;

    private InvCollection? invCollection;

    [NotAuthored]
    public InvCollection InvCollection
    {
        get => invCollection ??= new InvCollection(this);
        set => invCollection = value;
    }

    public int Count => InvCollection.GetCount(includeMultipleInSameSlot: true);

    public int FilledSlots => InvCollection.GetCount(includeMultipleInSameSlot: false);

    public bool IsFull => maxSlots > 0 && FilledSlots >= maxSlots;

    /// <summary>The contents, without making them when nobody has asked for them yet.</summary>
    internal InvCollection? BuiltCollection => invCollection;

    public void Interact()
    {
        if (!SceneObject.IsActive)
        {
            OVDebug.LogWarning($"Cannot open the Container {Name} because its object is disabled.", this);
            return;
        }

        KickStarter.playerInput.activeContainer = this;
    }

    public void Add(int itemID, int amount)
    {
        if (KickStarter.inventoryManager?.GetItem(itemID) is not { } item)
        {
            return;
        }

        foreach (InvInstance stack in InvInstance.StacksOf(item, amount))
        {
            InvCollection.AddWhole(stack);
        }
    }

    public void Add(InvInstance? stack) => InvCollection.Add(stack);

    public void Remove(int itemID, int amount) => InvCollection.Delete(itemID, amount);

    public void Remove(InvInstance? stack) => InvCollection.Delete(stack);

    public void Remove(int itemID) => InvCollection.DeleteAllOfType(itemID);

    public void RemoveAll() => InvCollection.DeleteAll();

    public int GetCount(int itemID) => InvCollection.GetCount(itemID);

    /// <param name="amountOverride">How many of the stack to move; 0 or less moves them all.</param>
    public void InsertAt(InvInstance? stack, int index, int amountOverride = 0)
    {
        if (InvInstance.IsValid(stack))
        {
            stack.TransferCount = Math.Max(amountOverride, 0);
            InvCollection.Insert(stack, index, OccupiedSlotBehaviour.ShiftItems);
        }
    }

    protected override void OnCreated() => invCollection ??= new InvCollection(this);

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);
}
