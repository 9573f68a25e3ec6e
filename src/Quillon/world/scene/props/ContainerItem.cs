namespace OV;

/// <summary>One entry of what a container holds at first.</summary>
[Shorthand(nameof(linkedID))]
public class ContainerItem
{
    /// <summary>The inventory item's ID; -1 leaves a slot empty.</summary>
    public int linkedID;
    public int count = 1;
    public int id;

    public ContainerItem()
    {
    }

    public ContainerItem(int linkedID, IReadOnlyCollection<ContainerItem> others)
    {
        this.linkedID = linkedID;
        while (others.Any(other => other.id == id))
        {
            id++;
        }
    }

    public int ItemID => linkedID;

    public int Count => count;

    public InvItem? InvItem => KickStarter.inventoryManager?.GetItem(linkedID);
}
