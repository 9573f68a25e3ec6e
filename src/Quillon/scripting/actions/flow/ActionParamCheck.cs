/*
 * Compares one parameter with an entered value or with a second parameter, and branches on the
 * result. AssignValues looks both parameters up in the same list, either the running one or
 * another. GetNextOutputIndex then ends the branch if there is nothing to compare, and otherwise
 * leaves the choice to the base class. CheckCondition picks the comparison by the parameter's
 * type, and a second parameter counts only if its type fits.
 */
namespace OV;

/// <summary>Branches on the value of a parameter of this or another list.</summary>
public class ActionParamCheck : ActionValueCheck
{
    /// <summary>Whether the parameter belongs to the running list instead of the one named below.</summary>
    public bool checkOwn = true;
    public ActionListSource actionListSource;
    public ActionList? actionList;
    public int actionListConstantID;
    public ActionListAsset? actionListAsset;
    public int parameterID = -1;

    /// <summary>A second parameter of the same list, which takes the place of the entered value.</summary>
    public int compareParameterID = -1;
    public Vector3 vector3Value;
    public VectorCondition vectorCondition;

    /// <summary>The ID of the item, variable or document to compare with.</summary>
    public int compareVariableID;
    public Variables? compareVariables;
    public SceneObject? compareObject;
    public int compareObjectConstantID;
    public EngineObject? compareEngineObject;
    public SceneObjectCompareType sceneObjectCompareType;

    /// <summary>
    /// Both are looked up anew by each AssignValues call and are null when no such parameter was
    /// found.
    /// </summary>
    private ActionParameter? parameter;
    private ActionParameter? compareParameter;

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Check parameter";

    public override string Description => "Compares a parameter of this or another ActionList with a value.";

    public static ActionParamCheck CreateNew(int parameterID, int checkValue, IntCondition condition = IntCondition.EqualTo) =>
        new() { parameterID = parameterID, intValue = checkValue, intCondition = condition };

    public static ActionParamCheck CreateNew(int parameterID, string checkValue) =>
        new() { parameterID = parameterID, stringValue = checkValue };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        List<ActionParameter>? candidates = checkOwn
            ? parameters
            : ListTargets.ParametersOf(actionListSource, AssignFile(actionListConstantID, actionList), actionListAsset);
        parameter = GetParameterWithID(candidates, parameterID);
        // A parameter compared with itself would tell nothing, so the same ID twice means that the
        // entered value is used.
        compareParameter = compareParameterID == parameterID ? null : GetParameterWithID(candidates, compareParameterID);
    }

    /// <summary>
    /// An ID of -1 means that no record was chosen. The branch ends then, instead of following the
    /// output for a failed check.
    /// </summary>
    public override int GetNextOutputIndex() =>
        parameter is null || (HoldsRecordID(parameter) && compareVariableID == -1) ? EndBranch : base.GetNextOutputIndex();

    public override bool CheckCondition()
    {
        // GetNextOutputIndex already stops on a missing parameter, so this guards direct calls.
        if (parameter is not { } own)
        {
            LogWarning("Cannot check state of variable since it cannot be found!");
            return false;
        }

        // Null when there is no second parameter or its type differs, and each arm below then
        // falls back to the entered value.
        ActionParameter? other = Other(own.parameterType);
        // Booleans are held as integers, so they are compared through intValue. For a vector, the
        // second parameter can supply either the vector or, if it is a Float, the number used by
        // the condition; the other one is then the entered value. The last two arms compare IDs:
        // two parameters match on equal IDs alone, but an entered ID must also belong to an
        // existing record.
        return own.parameterType switch
        {
            ParameterType.Integer => intCondition.Holds(own.intValue, other?.intValue ?? intValue),
            ParameterType.Float => intCondition.Holds(own.floatValue, other?.floatValue ?? floatValue),
            ParameterType.Boolean => boolCondition.Holds(own.intValue == (other?.intValue ?? (int)boolValue)),
            ParameterType.String => boolCondition.Holds(own.stringValue == (other?.stringValue ?? ExpandTokens(stringValue))),
            ParameterType.Vector3 => vectorCondition.Holds(
                own.vector3Value, other?.vector3Value ?? vector3Value, Other(ParameterType.Float)?.floatValue ?? floatValue),
            ParameterType.SceneObject => MatchesSceneObject(own, other),
            ParameterType.EngineObject =>
                own.objectValue.OrNull() == (other is null ? compareEngineObject : other.objectValue).OrNull(),
            ParameterType.ComponentVariable => MatchesComponentVariable(own, other),
            _ when other is not null => own.intValue == other.intValue,
            _ => own.intValue == compareVariableID && ComparedRecordExists(own.parameterType),
        };
    }

    private static bool HoldsRecordID(ActionParameter parameter) =>
        parameter.parameterType is ParameterType.InventoryItem or ParameterType.Document
            or ParameterType.GlobalVariable or ParameterType.LocalVariable or ParameterType.ComponentVariable;

    /// <summary>
    /// Keeps values of different types apart: an Integer parameter checked against a Float one is
    /// compared with the entered integer instead.
    /// </summary>
    private ActionParameter? Other(ParameterType type) => compareParameter?.parameterType == type ? compareParameter : null;

    /// <summary>
    /// Types without an arm of their own are looked up as local variables.
    /// </summary>
    private bool ComparedRecordExists(ParameterType type) => type switch
    {
        ParameterType.InventoryItem => KickStarter.inventoryManager?.GetItem(compareVariableID) is not null,
        ParameterType.Document => KickStarter.inventoryManager?.GetDocument(compareVariableID) is not null,
        ParameterType.GlobalVariable => GlobalVariables.GetVariable(compareVariableID, synchronise: true) is not null,
        _ => FindLocalVariable(compareVariableID) is not null,
    };

    /// <summary>
    /// Variable IDs are told apart by their component, so both the component and the ID have to
    /// agree.
    /// </summary>
    private bool MatchesComponentVariable(ActionParameter own, ActionParameter? other)
    {
        if (other is not null)
        {
            return own.intValue == other.intValue && own.variables == other.variables;
        }

        Variables? holder = AssignFile(compareObjectConstantID, compareVariables);
        // If the component or the variable is missing, the right-hand ID is null, which equals no
        // integer, and the check fails.
        return own.variables == holder && own.intValue == holder?.GetVariable(compareVariableID)?.id;
    }

    private bool MatchesSceneObject(ActionParameter own, ActionParameter? other)
    {
        // In this mode only the ID held by the parameter counts, and the second parameter must be
        // an Integer to be used.
        if (sceneObjectCompareType == SceneObjectCompareType.ConstantID)
        {
            return own.intValue == (Other(ParameterType.Integer)?.intValue ?? intValue);
        }

        SceneObject? compared = other is null ? AssignFile(compareObjectConstantID, compareObject) : other.sceneObject.OrNull();

        // A parameter that was given an object without an ID holds -1, which must not match another such parameter.
        int comparedID = other?.intValue ?? compareObjectConstantID;
        // Equal objects match, and so do two empty references. Otherwise the IDs decide: 1234 on
        // both sides matches even if one object is absent, while 0 or -1 on both sides does not.
        return own.sceneObject.OrNull() == compared || (comparedID is not (0 or -1) && comparedID == own.intValue);
    }
}

/// <summary>Whether a parameter is compared with an object or with a persistent ID.</summary>
public enum SceneObjectCompareType
{
    SceneObject,
    ConstantID,
}
