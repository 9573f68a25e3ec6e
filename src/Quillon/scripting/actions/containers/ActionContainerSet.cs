/*
 * Adds items to a container, deletes them from it, or moves them to the player or another
 * container. AssignValues settles the item, the amount and both containers; Run then picks one of
 * Add, Delete and Move. Receiver finds where moved items go, and Delete and Move choose in the
 * same order between everything, all of one item, and a number of it. A change to that order has
 * to be made in both.
 */
namespace OV;

/// <summary>Puts items into a container, or takes them out.</summary>
public class ActionContainerSet : Action
{
    public ContainerAction containerAction;
    public bool useActive;
    public Container? container;
    public int constantID;
    public int parameterID = -1;
    public int invID;
    public int invParameterID = -1;
    public bool setAmount;
    public int amount = 1;
    public int amountParameterID = -1;
    public ContainerTransfer containerTransfer;
    public Container? transferContainer;
    public int transferContainerConstantID;
    public int transferContainerParameterID = -1;
    public bool removeAllInstances;
    /// <summary>
    /// Another way to ask for a transfer to the player; AssignValues turns it into
    /// containerTransfer.
    /// </summary>
    public bool transferToPlayer;

    private Container? runtimeContainer;
    private Container? runtimeTransferContainer;

    public override ActionCategory Category => ActionCategory.Container;

    public override string Title => "Add or remove";

    public override string Description => "Puts items into a container, or takes them out.";

    /// <summary>
    /// Without setAmount the number is 1, whatever amount or its parameter says: an amount of 5
    /// with setAmount off still adds or removes one.
    /// </summary>
    private int Amount => setAmount ? amount : 1;

    public static ActionContainerSet CreateNew_Add(Container container, int itemID, int amount = 1) =>
        new() { container = container, invID = itemID, setAmount = true, amount = amount };

    public static ActionContainerSet CreateNew_Remove(Container container, int itemID, int amount = 1) =>
        new()
        {
            containerAction = ContainerAction.Remove,
            container = container,
            invID = itemID,
            setAmount = true,
            amount = amount,
        };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Comes first because containerTransfer is read further down. It overrides any transfer
        // chosen there, and clearing the flag lets a later change to containerTransfer stand.
        if (transferToPlayer)
        {
            (containerTransfer, transferToPlayer) = (ContainerTransfer.TransferToPlayer, false);
        }

        invID = AssignInvItemID(parameters, invParameterID, invID);
        amount = AssignInteger(parameters, amountParameterID, amount);
        runtimeContainer = this.AssignContainer(parameters, useActive, parameterID, constantID, container);
        // Null for the other kinds of transfer, so a container left in the authored field is not
        // used by mistake.
        runtimeTransferContainer = containerTransfer == ContainerTransfer.TransferToOtherContainer
            ? AssignFile(parameters, transferContainerParameterID, transferContainerConstantID, transferContainer)
            : null;
    }

    public override float Run()
    {
        if (!runtimeContainer.Exists())
        {
            return 0;
        }

        // Adding pays no heed to containerTransfer; that setting concerns removed items.
        if (containerAction == ContainerAction.Add)
        {
            runtimeContainer.Add(invID, Amount);
        }
        else if (containerTransfer == ContainerTransfer.DoNotTransfer)
        {
            Delete(runtimeContainer.InvCollection);
        }
        else if (Receiver() is { } receiver)
        {
            Move(runtimeContainer.InvCollection, receiver);
        }

        return 0;
    }

    /// <summary>
    /// Null when there is no runtime inventory, or when the other container is unset or destroyed.
    /// </summary>
    private InvCollection? Receiver() => containerTransfer == ContainerTransfer.TransferToPlayer
        ? KickStarter.runtimeInventory?.PlayerInvCollection
        : runtimeTransferContainer.OrNull()?.InvCollection;

    private void Delete(InvCollection items)
    {
        // Tested first, as it applies to the entire contents and uses neither invID nor the
        // amount.
        if (containerAction == ContainerAction.RemoveAll)
        {
            items.DeleteAll();
        }
        else if (removeAllInstances)
        {
            items.DeleteAllOfType(invID);
        }
        else
        {
            items.Delete(invID, Amount);
        }
    }

    /// <summary>
    /// The calls are made on the receiver, with the collection that gives as an argument; swapping
    /// the two would move the items the other way.
    /// </summary>
    private void Move(InvCollection items, InvCollection receiver)
    {
        if (containerAction == ContainerAction.RemoveAll)
        {
            receiver.TransferAll(items);
        }
        else if (removeAllInstances)
        {
            receiver.Transfer(invID, items);
        }
        else
        {
            // The third argument limits how many are moved; the call above leaves it out to move
            // all of the item.
            receiver.Transfer(invID, items, Amount);
        }
    }
}

/// <summary>What is done to the container.</summary>
public enum ContainerAction
{
    Add,
    Remove,
    RemoveAll,
}

/// <summary>Where removed items go.</summary>
public enum ContainerTransfer
{
    DoNotTransfer,
    TransferToPlayer,
    TransferToOtherContainer,
}
