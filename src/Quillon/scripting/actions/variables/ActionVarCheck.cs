/*
 * Compares a target variable with an entered value, a parameter or a second variable, and lets the
 * list branch on the result. AssignValues must run first: it overwrites the entered values from
 * the parameter and looks up the variables. GetNextOutputIndex ends the branch if a needed
 * variable is missing and otherwise leaves the choice to the base class. CheckCondition handles
 * vectors and scene objects itself and hands other types to Matches, where a null second variable
 * means the entered value.
 */
namespace OV;

/// <summary>Branches on the value of a variable.</summary>
public partial class ActionVarCheck : ActionValueCheck
{
    public VariableLocation location;
    public int variableID;
    public int parameterID = -1;
    public Variables? variables;
    public int variablesConstantID;

    public GetVarMethod getVarMethod;
    public int compareVariableID;
    public Variables? compareVariables;
    public int compareVariablesConstantID;

    /// <summary>The parameter that overrides the entered value or the variable to compare with.</summary>
    public int checkParameterID = -1;
    public bool checkCase = true;
    public Vector3 vector3Value;
    public VectorCondition vectorCondition;
    public SceneObject? sceneObjectValue;

    private const string Halted = "The 'Variable: Check' Action halted the ActionList because it cannot find the ";

    private VariableReference target;
    private GVar? compareVariable;
    private SceneObject? runtimeSceneObject;

    public override ActionCategory Category => ActionCategory.Variable;

    public override string Title => "Check";

    public override string Description => "Compares a variable with a value or with another variable.";

    /// <summary>
    /// Maps EnteredValue to Global too, but AssignValues does not ask for a location in that case.
    /// </summary>
    private VariableLocation CompareLocation => getVarMethod switch
    {
        GetVarMethod.LocalVariable => VariableLocation.Local,
        GetVarMethod.ComponentVariable => VariableLocation.Component,
        _ => VariableLocation.Global,
    };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // One parameter feeds the fields of the different types; CheckCondition later reads what
        // fits the target variable's type.
        intValue = AssignInteger(parameters, checkParameterID, intValue);
        boolValue = AssignBoolean(parameters, checkParameterID, boolValue);
        floatValue = AssignFloat(parameters, checkParameterID, floatValue);
        vector3Value = AssignVector3(parameters, checkParameterID, vector3Value);
        stringValue = AssignString(parameters, checkParameterID, stringValue);
        target = FindVariable(parameters, parameterID, location, variableID, variablesConstantID, variables);
        // Needs target, found just before, since its type decides whether a scene object is wanted
        // at all. intValue then serves as the object's constant ID.
        runtimeSceneObject = target.Variable?.type == VariableType.SceneObject
            ? AssignFile(parameters, checkParameterID, intValue, sceneObjectValue)
            : null;
        compareVariable = getVarMethod == GetVarMethod.EnteredValue
            ? null
            : FindVariable(
                parameters, checkParameterID, CompareLocation, compareVariableID, compareVariablesConstantID, compareVariables)
                .Variable;
    }

    public override int GetNextOutputIndex()
    {
        // CheckCondition takes a null compareVariable as a request for the entered value, so a
        // failed lookup has to be caught here, or the check would silently use the wrong operand.
        if (getVarMethod != GetVarMethod.EnteredValue && compareVariable is null)
        {
            LogWarning($"{Halted}{getVarMethod} to compare with.");
            return EndBranch;
        }

        if (target.Variable is null)
        {
            LogWarning($"{Halted}{location} Variable with an ID of {target.ID}");
            return EndBranch;
        }

        return base.GetNextOutputIndex();
    }

    public override bool CheckCondition()
    {
        if (target.Variable is not { } variable)
        {
            return false;
        }

        // The answer is false whatever the condition, so a test for inequality fails as well.
        // Integer and PopUp count as different types here.
        if (compareVariable is not null && compareVariable.type != variable.type)
        {
            LogWarning($"Cannot compare {variable.label} and {compareVariable.label} as they are not the same type!");
            return false;
        }

        // The third operand of the vector check is a length: with (3, 4, 0) in the other variable
        // it is 5, and with an entered value it is floatValue. Two null scene objects count as the
        // same.
        return variable.type switch
        {
            VariableType.Vector3 => vectorCondition.Holds(
                variable.vector3Val,
                compareVariable?.vector3Val ?? vector3Value,
                compareVariable?.vector3Val.Length() ?? floatValue),
            VariableType.SceneObject => boolCondition.Holds(
                AreSame(
                    variable.SceneObjectValue, compareVariable is null ? runtimeSceneObject : compareVariable.SceneObjectValue)),
            _ => Matches(variable, compareVariable, checkCase),
        };
    }

    // A template and its copy in the scene count as one object when they share a persistent ID.
    private static bool AreSame(SceneObject? first, SceneObject? second) =>
        first == second
        || (first?.Get<ConstantID>() is { constantID: not 0 and var id } && second?.Get<ConstantID>()?.constantID == id);
}

/// <summary>What a variable is compared with.</summary>
public enum GetVarMethod
{
    EnteredValue,
    GlobalVariable,
    LocalVariable,
    ComponentVariable,
}
