/*
 * Writes a new value into a parameter of the running list or of another one. AssignValues finds
 * the target, the parameter to copy from and, where an asset will hold a scene object, its
 * persistent ID. Run then hands the target to one method for each kind of source: entered here,
 * global variable, random, another parameter or an Animator. Those methods choose the field to
 * write by the target's type, and they draw replacement values from the running list's parameters,
 * which AssignValues keeps for them.
 */
namespace OV;

/// <summary>Gives a parameter of this or another list a new value.</summary>
public class ActionParamSet : Action
{
    /// <summary>Whether the parameter belongs to the running list instead of the one named below.</summary>
    public bool changeOwn;
    public ActionListSource actionListSource;
    public ActionList? actionList;
    public int actionListConstantID;
    public ActionListAsset? actionListAsset;
    public int parameterID = -1;
    /// <summary>
    /// Looked up in the same list as the target, unlike ownParamID, which refers to the running
    /// list.
    /// </summary>
    public int parameterToCopyID = -1;
    public SetParamMethod setParamMethod;

    /// <summary>The parameter of the running list that supplies the entered value.</summary>
    public int ownParamID = -1;
    /// <summary>
    /// Serves as the entered number, as a variable ID, as a Boolean where 1 is true, and as the
    /// lower bound of a random integer.
    /// </summary>
    public int intValue;
    public int intValueMax;
    public float floatValue;
    public float floatValueMax;
    public string stringValue = "";
    public SceneObject? sceneObjectValue;
    public int sceneObjectConstantID;
    public EngineObject? engineObjectValue;
    public Vector3 vector3Value;
    public Variables? variables;
    public int globalVariableID;

    public Animator? animator;
    public int animatorConstantID;
    public int animatorParameterID = -1;
    public string animatorParameterName = "";

    /// <summary>
    /// Kept because the entered value and the Animator are resolved in Run, which is not given the
    /// parameters.
    /// </summary>
    private List<ActionParameter>? ownParameters;
    private ActionParameter? parameter;
    private ActionParameter? parameterToCopy;

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Set parameter";

    public override string Description => "Sets the value of a parameter of this or another ActionList.";

    // An asset can only hold on to a scene object through its persistent ID.
    private bool StoresInAsset => changeOwn ? isAssetFile : actionListSource == ActionListSource.AssetFile && !isAssetFile;

    /// <summary>
    /// The three overloads rely on EnteredHere being the default method. Each fills one value
    /// field, so the overload has to suit the target's type: a Float target ignores intValue.
    /// </summary>
    public static ActionParamSet CreateNew(int parameterID, int newValue) =>
        new() { changeOwn = true, parameterID = parameterID, intValue = newValue };

    public static ActionParamSet CreateNew(int parameterID, float newValue) =>
        new() { changeOwn = true, parameterID = parameterID, floatValue = newValue };

    public static ActionParamSet CreateNew(int parameterID, string newValue) =>
        new() { changeOwn = true, parameterID = parameterID, stringValue = newValue };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        ownParameters = parameters;
        List<ActionParameter>? candidates = changeOwn
            ? parameters
            : ListTargets.ParametersOf(actionListSource, AssignFile(actionListConstantID, actionList), actionListAsset);
        parameter = GetParameterWithID(candidates, parameterID);
        parameterToCopy = GetParameterWithID(candidates, parameterToCopyID);
        // An ID of 0 stands for none. An ID that is already there is kept, even if an object is
        // entered as well.
        if (parameter?.parameterType == ParameterType.SceneObject && StoresInAsset && sceneObjectConstantID == 0)
        {
            AdoptPersistentID();
        }
    }

    public override float Run()
    {
        if (parameter is null)
        {
            LogWarning("Cannot set parameter value since it cannot be found!");
            return 0;
        }

        switch (setParamMethod)
        {
            case SetParamMethod.EnteredHere:
                SetEntered(parameter);
                break;
            case SetParamMethod.CopiedFromGlobalVariable:
                CopyGlobalVariable(parameter);
                break;
            case SetParamMethod.Random:
                SetRandom(parameter);
                break;
            // Without a source parameter the guard fails, and the case below logs the problem and
            // leaves the target as it was.
            case SetParamMethod.CopiedFromParameter when parameterToCopy is not null:
                parameter.CopyValues(parameterToCopy);
                break;
            case SetParamMethod.CopiedFromParameter:
                LogWarning("Cannot copy parameter value since it cannot be found!");
                break;
            case SetParamMethod.CopiedFromAnimator:
                CopyAnimatorParameter(parameter);
                break;
        }

        return 0;
    }

    /// <summary>
    /// Stores the ID in the action's own field, so later AssignValues calls find it there and skip
    /// this step. With no object entered there is nothing to adopt, and no warning is given.
    /// </summary>
    private void AdoptPersistentID()
    {
        if (sceneObjectValue.OrNull() is not { } value)
        {
            return;
        }

        if (value.Get<ConstantID>() is { } persistent)
        {
            sceneObjectConstantID = persistent.constantID;
        }
        else
        {
            LogWarning($"'{value.Name}' must have a Constant ID to be passed as a parameter to an asset file.", value);
        }
    }

    /// <summary>
    /// A parameter of the running list, named by ownParamID, can replace the entered value. The
    /// target's type selects both the kind of value to look up and the field to write.
    /// </summary>
    private void SetEntered(ActionParameter target)
    {
        switch (target.parameterType)
        {
            case ParameterType.SceneObject:
                // The ID would win over an object that comes from a parameter, so it goes with the entered object only.
                bool isHandedOn = ParameterOfType(ownParameters, ownParamID, ParameterType.SceneObject) is not null;
                target.SetValue(
                    AssignFile(ownParameters, ownParamID, sceneObjectConstantID, sceneObjectValue),
                    isHandedOn ? 0 : sceneObjectConstantID);
                break;
            case ParameterType.String:
                target.stringValue = AssignString(ownParameters, ownParamID, stringValue);
                break;
            case ParameterType.Float:
                target.floatValue = AssignFloat(ownParameters, ownParamID, floatValue);
                break;
            case ParameterType.EngineObject:
                target.objectValue = AssignObject(ownParameters, ownParamID, engineObjectValue);
                break;
            case ParameterType.Vector3:
                target.vector3Value = AssignVector3(ownParameters, ownParamID, vector3Value);
                break;
            case ParameterType.ComponentVariable:
                // A component variable is identified by its component and its ID, so both are
                // written together.
                target.SetValue(
                    AssignVariablesComponent(ownParameters, ownParamID, AssignFile(sceneObjectConstantID, variables)),
                    EnteredInteger(target.parameterType));
                break;
            // The remaining types keep their value, or the ID of their record, in intValue.
            default:
                target.intValue = EnteredInteger(target.parameterType);
                break;
        }
    }

    /// <summary>
    /// Booleans are reduced to 1 or 0, and an entered 2 counts as false because only 1 is true. For
    /// the types of the last arm, the running list's parameter is used only if it has the same type
    /// as the target.
    /// </summary>
    private int EnteredInteger(ParameterType type) => type switch
    {
        ParameterType.GlobalVariable or ParameterType.LocalVariable => AssignVariableID(ownParameters, ownParamID, intValue),
        ParameterType.Boolean => AssignBoolean(ownParameters, ownParamID, intValue == 1) ? 1 : 0,
        _ => ParameterOfType(ownParameters, ownParamID, type)?.intValue ?? intValue,
    };

    /// <summary>
    /// If the variable does not exist, or the target has a type without a case here, the target
    /// keeps its value and nothing is logged.
    /// </summary>
    private void CopyGlobalVariable(ActionParameter target)
    {
        if (GlobalVariables.GetVariable(globalVariableID, synchronise: true) is not { } variable)
        {
            return;
        }

        switch (target.parameterType)
        {
            case ParameterType.SceneObject:
                target.SetValue(variable.SceneObjectValue);
                break;
            case ParameterType.String:
                // Text is fetched in the language now in use, so the parameter does not follow a
                // later change of language.
                target.stringValue = variable.GetValue(Options.GetLanguage());
                break;
            case ParameterType.Float:
                target.floatValue = variable.floatVal;
                break;
            // Both kinds are kept as integers on either side, so one copy serves them.
            case ParameterType.Integer or ParameterType.Boolean:
                target.intValue = variable.val;
                break;
            case ParameterType.Vector3:
                target.vector3Value = variable.vector3Val;
                break;
        }
    }

    private void SetRandom(ActionParameter target)
    {
        switch (target.parameterType)
        {
            case ParameterType.Float:
                target.floatValue = Rng.Range(floatValue, floatValueMax);
                break;
            case ParameterType.Integer:
                // The upper bound of the integer range is exclusive, so 1 is added to let
                // intValueMax itself come up: 1 and 6 give Range(1, 7), which yields 1 to 6. The
                // maximum must therefore stay below the largest int.
                target.intValue = Rng.Range(intValue, intValueMax + 1);
                break;
            case ParameterType.Boolean:
                // Yields 0 or 1, the two values that stand for false and true.
                target.intValue = Rng.Range(0, 2);
                break;
            default:
                LogWarning($"Parameters of type '{target.parameterType}' cannot be set randomly.");
                break;
        }
    }

    private void CopyAnimatorParameter(ActionParameter target)
    {
        // Both the Animator and a parameter name are needed. If either is missing, the target
        // keeps its value and a warning says which.
        if (AssignFile(ownParameters, animatorParameterID, animatorConstantID, animator) is not { } source)
        {
            LogWarning($"Cannot set the value of parameter {target.label}, because no Animator was found.");
            return;
        }

        if (animatorParameterName.Length == 0)
        {
            LogWarning("Cannot set a parameter value from Animator because no Animator parameter was named.");
            return;
        }

        switch (target.parameterType)
        {
            case ParameterType.Float:
                target.SetValue(source.GetFloat(animatorParameterName));
                break;
            case ParameterType.Integer:
                target.SetValue(source.GetInt(animatorParameterName));
                break;
            case ParameterType.Boolean:
                // Parameters hold Booleans as integers, so the answer is turned into 1 or 0.
                target.SetValue(source.GetBool(animatorParameterName) ? 1 : 0);
                break;
            default:
                LogWarning($"Parameters of type '{target.parameterType}' cannot be set from an Animator.");
                break;
        }
    }
}

/// <summary>Where a parameter's new value comes from.</summary>
public enum SetParamMethod
{
    EnteredHere,
    CopiedFromGlobalVariable,
    Random,
    CopiedFromParameter,
    CopiedFromAnimator,
}
