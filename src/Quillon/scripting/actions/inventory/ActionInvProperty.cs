/*
 * Reads one property of an inventory item and writes it to a variable. AssignValues resolves the
 * item ID and the variable; Run then picks the item, gets an instance of it, finds the property
 * and leaves the type-dependent copy to Assign. A failed lookup of the instance or the property
 * logs a warning and leaves the variable as it was.
 */
namespace OV;

/// <summary>Copies the value of an item property into a variable.</summary>
public class ActionInvProperty : Action
{
    public VariableLocation varLocation;
    public int variableID;
    public int varParameterID = -1;
    public Variables? variables;
    public int variablesConstantID;
    public SetVarAsPropertyMethod setVarAsPropertyMethod;
    public int invID;
    public int invParameterID = -1;
    public int propertyID;
    public bool useLiveValues;
    public bool multiplyByItemCount;

    private GVar? runtimeVariable;

    public override ActionCategory Category => ActionCategory.Inventory;

    public override string Title => "Property to Variable";

    public override string Description => "Copies the value of an item property into a variable.";

    public static ActionInvProperty CreateNew_ToGlobalVariable(int variableID, int propertyID, int itemID) =>
        new() { variableID = variableID, propertyID = propertyID, invID = itemID };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, invParameterID, invID);
        runtimeVariable =
            FindVariable(parameters, varParameterID, varLocation, variableID, variablesConstantID, variables).Variable;
    }

    public override float Run()
    {
        // Null here means that nothing is selected or there is no inventory. Run then returns
        // without a warning, because an empty selection is a normal state.
        int? chosen = setVarAsPropertyMethod == SetVarAsPropertyMethod.SelectedItem
            ? KickStarter.runtimeInventory?.SelectedItem?.id
            : invID;
        if (chosen is not int itemID)
        {
            return 0;
        }

        // Live values come from the instance in the runtime inventory, so the item must be there.
        // Otherwise a new instance is built from the ID, and the item need not be carried.
        InvInstance? stack = useLiveValues ? KickStarter.runtimeInventory?.GetInstance(itemID) : new InvInstance(itemID);
        if (!InvInstance.IsValid(stack))
        {
            LogWarning($"Cannot find Inventory item with ID {itemID}{(useLiveValues ? " in the Player's inventory" : "")}");
        }
        else if (stack.GetProperty(propertyID) is not { } property)
        {
            LogWarning($"Cannot find property with ID {propertyID} on Inventory item ID {itemID}");
        }
        else if (runtimeVariable is not null)
        {
            // The multiplier is the carried count when multiplyByItemCount is set, else 1. With a
            // property value of 5 and three items carried, an Integer variable gets 15; with none
            // carried it gets 0.
            Assign(runtimeVariable, property, multiplyByItemCount ? KickStarter.runtimeInventory?.GetCount(itemID) ?? 0 : 1);
        }

        return 0;
    }

    private void Assign(GVar variable, InvVar property, int multiplier)
    {
        switch (variable.type)
        {
            // This case must stay ahead of the type comparison: a String variable accepts a
            // property of a different type, as display text in the current language. The
            // multiplier is not applied to text.
            case VariableType.String:
                variable.TextValue = property.GetDisplayValue(Options.GetLanguage());
                break;
            // Past this case both types are equal, so the cases below can read the property field
            // that belongs to the variable's type.
            case var type when type != property.type:
                LogWarning($"Cannot assign {varLocation} Variable {variable.label}'s value from '{property.label}"
                    + "' property because their types do not match.");
                break;
            case VariableType.Integer:
                variable.IntegerValue = property.val * multiplier;
                break;
            case VariableType.Float:
                variable.FloatValue = property.floatVal * multiplier;
                break;
            case VariableType.Vector3:
                variable.Vector3Value = property.vector3Val;
                break;
            case VariableType.SceneObject:
                variable.SceneObjectValue = property.sceneObjectVal;
                break;
            // Types without a case of their own are copied through the integer field, and the
            // multiplier is left out.
            default:
                variable.IntegerValue = property.val;
                break;
        }
    }
}

/// <summary>Which item the property is read from.</summary>
public enum SetVarAsPropertyMethod
{
    SpecificItem,
    SelectedItem,
}
