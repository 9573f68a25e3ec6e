/*
 * Builds variable checks from code. Each Global overload stores the value in the field for its
 * type, and the Local and Component overloads call the Global one of the same value type and then
 * redirect the result through In. The comparison conditions stay at their defaults unless the
 * caller sets them afterwards. The value's type has to match the variable's type, since the check
 * later picks the field by the variable, not by the overload that was called.
 */
namespace OV;

// For lists that scripts put together.
public partial class ActionVarCheck
{
    /// <summary>
    /// Serves Integer and PopUp variables. For a Float variable pass 1f rather than 1: the literal
    /// 1 would land in intValue, and the check would compare with floatValue, still 0.
    /// </summary>
    public static ActionVarCheck CreateNew_Global(int globalVariableID, int checkValue) =>
        new() { variableID = globalVariableID, intValue = checkValue };

    public static ActionVarCheck CreateNew_Global(int globalVariableID, float checkValue) =>
        new() { variableID = globalVariableID, floatValue = checkValue };

    /// <summary>
    /// The field is an enum, whose number is later compared with the variable's stored one.
    /// </summary>
    public static ActionVarCheck CreateNew_Global(int globalVariableID, bool checkValue) =>
        new() { variableID = globalVariableID, boolValue = checkValue ? BoolValue.True : BoolValue.False };

    public static ActionVarCheck CreateNew_Global(int globalVariableID, Vector3 checkValue) =>
        new() { variableID = globalVariableID, vector3Value = checkValue };

    public static ActionVarCheck CreateNew_Global(int globalVariableID, string checkValue) =>
        new() { variableID = globalVariableID, stringValue = checkValue };

    public static ActionVarCheck CreateNew_Local(int localVariableID, int checkValue) =>
        CreateNew_Global(localVariableID, checkValue).In(VariableLocation.Local);

    public static ActionVarCheck CreateNew_Local(int localVariableID, float checkValue) =>
        CreateNew_Global(localVariableID, checkValue).In(VariableLocation.Local);

    public static ActionVarCheck CreateNew_Local(int localVariableID, bool checkValue) =>
        CreateNew_Global(localVariableID, checkValue).In(VariableLocation.Local);

    public static ActionVarCheck CreateNew_Local(int localVariableID, Vector3 checkValue) =>
        CreateNew_Global(localVariableID, checkValue).In(VariableLocation.Local);

    public static ActionVarCheck CreateNew_Local(int localVariableID, string checkValue) =>
        CreateNew_Global(localVariableID, checkValue).In(VariableLocation.Local);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID, int checkValue) =>
        CreateNew_Global(componentVariableID, checkValue).In(VariableLocation.Component, variables);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID, float checkValue) =>
        CreateNew_Global(componentVariableID, checkValue).In(VariableLocation.Component, variables);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID, bool checkValue) =>
        CreateNew_Global(componentVariableID, checkValue).In(VariableLocation.Component, variables);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID, Vector3 checkValue) =>
        CreateNew_Global(componentVariableID, checkValue).In(VariableLocation.Component, variables);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID, string checkValue) =>
        CreateNew_Global(componentVariableID, checkValue).In(VariableLocation.Component, variables);

    /// <summary>
    /// Alters the new action in place and returns it, so that the call can be chained. Without a
    /// holder, as for a local variable, variables becomes null.
    /// </summary>
    private ActionVarCheck In(VariableLocation place, Variables? holder = null)
    {
        location = place;
        variables = holder;
        return this;
    }
}
