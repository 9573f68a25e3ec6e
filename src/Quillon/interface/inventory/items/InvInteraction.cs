namespace OV;

/// <summary>Something that can be done with an item, under an ID by which a stack can switch it off.</summary>
public abstract class InvInteractionBase
{
    public ActionListAsset? actionList;

    /// <summary>One more than the ID, so that 0 means that none has been given.</summary>
    public int idPlusOne;
    public bool disabledOnStart;

    public int ID => idPlusOne - 1;

    protected void TakeFreeID(IEnumerable<InvInteractionBase> siblings)
    {
        if (idPlusOne == 0)
        {
            idPlusOne = FreeID.Among([.. siblings.Select(sibling => sibling.idPlusOne)], first: 1);
        }
    }
}

/// <summary>What a cursor icon does with an item.</summary>
public class InvInteraction : InvInteractionBase
{
    public CursorIcon icon = new();

    public InvInteraction()
    {
    }

    public InvInteraction(InvItem item, CursorIcon icon)
    {
        this.icon = icon;
        Upgrade(item);
    }

    public void Upgrade(InvItem item) => TakeFreeID(item.interactions);
}

/// <summary>What happens when another item is used on this one.</summary>
public class InvCombineInteraction : InvInteractionBase
{
    public int combineID;

    public InvCombineInteraction()
    {
    }

    public InvCombineInteraction(InvItem item, int combineID, ActionListAsset? actionList)
    {
        this.combineID = combineID;
        this.actionList = actionList;
        Upgrade(item);
    }

    public void Upgrade(InvItem item) => TakeFreeID(item.combineInteractions);
}
