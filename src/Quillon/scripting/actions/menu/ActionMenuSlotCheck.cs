/*
 * Compares the slot count of a menu element with a number and gives the outcome as a condition.
 * AssignValues has to run first, since it settles the number to compare with.
 */
namespace OV;

/// <summary>Branches on how many slots a menu element shows.</summary>
public class ActionMenuSlotCheck : ActionMenuQuery
{
    public int numToCheck;
    public int numToCheckParameterID = -1;
    public IntCondition intCondition;

    public override string Title => "Check num slots";

    public override string Description => "Compares the number of slots in a menu element with a value.";

    public static ActionMenuSlotCheck CreateNew(string menuName, string elementName, int numSlots, IntCondition condition) =>
        new() { menuToCheck = menuName, elementToCheck = elementName, numToCheck = numSlots, intCondition = condition };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        base.AssignValues(parameters);
        numToCheck = AssignInteger(parameters, numToCheckParameterID, numToCheck);
    }

    /// <summary>
    /// The slot count is the left operand and numToCheck the right. Without an element the result
    /// is false whatever the condition, NotEqualTo included.
    /// </summary>
    public override bool CheckCondition() =>
        FindElement() is { } element && intCondition.Holds(element.GetNumSlots(), numToCheck);
}
