/*
 * Builds actions that set a variable to a fixed value. The Global overloads fill the field for the
 * value's type, and the Local and Component ones start from the Global overload of the same type
 * and change only where the variable is looked up, through In. The set methods stay at their
 * defaults, so the value replaces the old one instead of being added. When it runs, the action
 * reads the field by the variable's type, so the value passed has to be of that type.
 */
namespace OV;

// For lists that scripts put together.
public partial class ActionVarSet
{
    /// <summary>
    /// For Integer and PopUp variables; a PopUp value later goes through ClampToPopUps. Passing 5
    /// for a Float variable would fill intValue and set the variable to floatValue, which is 0.
    /// </summary>
    public static ActionVarSet CreateNew_Global(int globalVariableID, int newValue) =>
        new() { variableID = globalVariableID, intValue = newValue };

    public static ActionVarSet CreateNew_Global(int globalVariableID, float newValue) =>
        new() { variableID = globalVariableID, floatValue = newValue };

    public static ActionVarSet CreateNew_Global(int globalVariableID, bool newValue) =>
        new() { variableID = globalVariableID, boolValue = newValue ? BoolValue.True : BoolValue.False };

    public static ActionVarSet CreateNew_Global(int globalVariableID, Vector3 newValue) =>
        new() { variableID = globalVariableID, vector3Value = newValue };

    /// <summary>
    /// Tokens in the text are expanded later, not here.
    /// </summary>
    public static ActionVarSet CreateNew_Global(int globalVariableID, string newValue) =>
        new() { variableID = globalVariableID, stringValue = newValue };

    public static ActionVarSet CreateNew_Local(int localVariableID, int newValue) =>
        CreateNew_Global(localVariableID, newValue).In(VariableLocation.Local);

    public static ActionVarSet CreateNew_Local(int localVariableID, float newValue) =>
        CreateNew_Global(localVariableID, newValue).In(VariableLocation.Local);

    public static ActionVarSet CreateNew_Local(int localVariableID, bool newValue) =>
        CreateNew_Global(localVariableID, newValue).In(VariableLocation.Local);

    public static ActionVarSet CreateNew_Local(int localVariableID, Vector3 newValue) =>
        CreateNew_Global(localVariableID, newValue).In(VariableLocation.Local);

    public static ActionVarSet CreateNew_Local(int localVariableID, string newValue) =>
        CreateNew_Global(localVariableID, newValue).In(VariableLocation.Local);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, int newValue) =>
        CreateNew_Global(componentVariableID, newValue).In(VariableLocation.Component, variables);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, float newValue) =>
        CreateNew_Global(componentVariableID, newValue).In(VariableLocation.Component, variables);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, bool newValue) =>
        CreateNew_Global(componentVariableID, newValue).In(VariableLocation.Component, variables);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, Vector3 newValue) =>
        CreateNew_Global(componentVariableID, newValue).In(VariableLocation.Component, variables);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, string newValue) =>
        CreateNew_Global(componentVariableID, newValue).In(VariableLocation.Component, variables);

    /// <summary>
    /// Returns the same instance it changed, so it suits only an action that was just made. With no
    /// holder, variables is set to null.
    /// </summary>
    private ActionVarSet In(VariableLocation place, Variables? holder = null)
    {
        location = place;
        variables = holder;
        return this;
    }
}
