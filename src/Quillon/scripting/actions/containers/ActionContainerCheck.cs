/*
 * Checks whether a container holds an item, or whether its count of that item meets a condition.
 * AssignValues settles the container and the item, and CheckCondition reads the count afresh at
 * every call.
 */
namespace OV;

/// <summary>Branches on how many of an item a container holds.</summary>
public class ActionContainerCheck : ActionCheck
{
    public bool useActive;
    public Container? container;
    public int constantID;
    public int parameterID = -1;
    public int invID;
    public int invParameterID = -1;
    public bool doCount;
    public int intValue = 1;
    public IntCondition intCondition;

    private Container? runtimeContainer;

    public override ActionCategory Category => ActionCategory.Container;

    public override string Title => "Check";

    public override string Description => "Branches on how many of an item a container holds.";

    public static ActionContainerCheck CreateNew(Container container, int itemID) =>
        new() { container = container, invID = itemID };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeContainer = this.AssignContainer(parameters, useActive, parameterID, constantID, container);
        invID = AssignInvItemID(parameters, invParameterID, invID);
    }

    /// <summary>
    /// A missing container gives null, which fails the check whatever the condition. An empty one
    /// gives 0, which is still put to intCondition when doCount is set. Without doCount, a single
    /// item is enough.
    /// </summary>
    public override bool CheckCondition() =>
        runtimeContainer.OrNull()?.GetCount(invID) is int count && (doCount ? intCondition.Holds(count, intValue) : count > 0);
}
