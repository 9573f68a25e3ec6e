/*
 * Holds one value in the field that suits its type, along with the identity by which a list's
 * actions find it. The SetValue overloads clear all value fields through ClearValues before
 * filling their own, so nothing from an earlier value lingers. They do not check or change
 * parameterType, so the caller has to pick the overload that matches it. Copies can carry the
 * definition alone or the values as well.
 */
namespace OV;

/// <summary>A typed value of a list that its actions can use in place of their own, so that one list serves many uses.</summary>
public partial class ActionParameter
{
    public string label = "Parameter 1";
    public string description = "";
    /// <summary>
    /// The key used by WithID. It should be unique within a list, since a search stops at the first
    /// match.
    /// </summary>
    public int ID;
    /// <summary>
    /// Decides which value field is read when the parameter is shown, saved or loaded.
    /// </summary>
    public ParameterType parameterType = ParameterType.SceneObject;

    /// <summary>A number, a truth value as 1 or 0, or the ID of an item, variable, document or scene object.</summary>
    public int intValue = -1;

    /// <summary>The persistent ID of <see cref="variables"/>, for values stored in an asset.</summary>
    public int constantID;
    public float floatValue;
    public string stringValue = "";
    public SceneObject? sceneObject;
    public EngineObject? objectValue;
    public Vector3 vector3Value;
    /// <summary>
    /// For a scene object, decides whether SetValue with a number looks the object up in the scene
    /// or only stores the number.
    /// </summary>
    public SceneObjectReferences sceneObjectReferences = SceneObjectReferences.ReferenceTemplate;
    public Variables? variables;

    public ActionParameter()
    {
    }

    /// <summary>
    /// Takes an ID from FreeID, given those already in use, so a new parameter can join an existing
    /// list.
    /// </summary>
    public ActionParameter(int[] existingIDs)
        : this(FreeID.Among(existingIDs))
    {
    }

    public ActionParameter(int id)
    {
        ID = id;
        // Labels count from one while IDs count from zero, so ID 0 becomes "Parameter 1".
        label = "Parameter " + ValueText.Of(id + 1);
    }

    /// <summary>
    /// Without alsoCopyValues the copy shares the label, description, ID and type, but its values
    /// stay at the field defaults, such as -1 for intValue.
    /// </summary>
    public ActionParameter(ActionParameter other, bool alsoCopyValues = false)
    {
        label = other.label;
        description = other.description;
        ID = other.ID;
        parameterType = other.parameterType;
        if (alsoCopyValues)
        {
            CopyValues(other);
        }
    }

    public static ActionParameter? WithID(List<ActionParameter>? parameters, int id)
    {
        // With a null list the comparison is false at once, so the loop is skipped and the result
        // is null.
        for (int i = 0; i < parameters?.Count; i++)
        {
            if (parameters[i].ID == id)
            {
                return parameters[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Gives new parameter objects in a new list, so setting a value on a copy leaves the source
    /// alone, although objects they refer to are shared. A null list gives an empty one.
    /// </summary>
    public static List<ActionParameter> CopyAll(List<ActionParameter>? parameters, bool alsoCopyValues = true) =>
        parameters?.ConvertAll(parameter => new ActionParameter(parameter, alsoCopyValues)) ?? [];

    /// <summary>
    /// Leaves the type, ID and label as they are, so it makes sense only between parameters of the
    /// same type.
    /// </summary>
    public void CopyValues(ActionParameter other)
    {
        intValue = other.intValue;
        floatValue = other.floatValue;
        stringValue = other.stringValue;
        sceneObject = other.sceneObject;
        objectValue = other.objectValue;
        vector3Value = other.vector3Value;
        sceneObjectReferences = other.sceneObjectReferences;
        variables = other.variables;
        constantID = other.constantID;
    }

    /// <summary>
    /// Also puts back the reference kind and constantID, which ClearValues leaves alone. The label,
    /// description, ID and type survive.
    /// </summary>
    public void Reset()
    {
        ClearValues();
        sceneObjectReferences = SceneObjectReferences.ReferenceTemplate;
        constantID = 0;
    }

    public void SetValue(int value)
    {
        ClearValues(value);
        // A scene instance is known by its persistent ID, so the object is fetched at once, and is
        // null if nothing has that ID. In other cases the number is simply stored in intValue.
        if (parameterType == ParameterType.SceneObject && sceneObjectReferences == SceneObjectReferences.ReferenceSceneInstance)
        {
            sceneObject = ConstantID.GetComponent(value)?.SceneObject;
        }
    }

    public void SetValue(float value)
    {
        ClearValues();
        floatValue = value;
    }

    /// <summary>Stores the text with its tokens already expanded.</summary>
    public void SetValue(string value)
    {
        ClearValues();
        stringValue = AdvGame.ConvertTokens(value);
    }

    public void SetValue(Vector3 value)
    {
        ClearValues();
        vector3Value = value;
    }

    /// <summary>
    /// The -1 marks that no persistent ID goes with the object.
    /// </summary>
    public void SetValue(SceneObject? value) => SetValue(value, -1);

    public void SetValue(SceneObject? value, int persistentID)
    {
        ClearValues(persistentID);
        sceneObject = value;
    }

    public void SetValue(EngineObject? value)
    {
        ClearValues();
        objectValue = value;
    }

    /// <summary>
    /// Both parts are needed for a component variable: the holder says where to look and intValue
    /// says which variable.
    /// </summary>
    public void SetValue(Variables? holder, int variableID)
    {
        ClearValues(variableID);
        variables = holder;
    }

    /// <summary>
    /// Defined by exclusion, so a type added to the enum counts as integer-based until it is listed
    /// here. Scene objects count too, through their ID.
    /// </summary>
    public bool IsIntegerBased() =>
        parameterType is not (ParameterType.String or ParameterType.Float or ParameterType.EngineObject or ParameterType.Vector3);

    /// <summary>
    /// Null for types that are not variables, and for a component variable whose holder is gone.
    /// </summary>
    public GVar? GetVariable() => parameterType switch
    {
        ParameterType.GlobalVariable => GlobalVariables.GetVariable(intValue, synchronise: true),
        ParameterType.LocalVariable => LocalVariables.GetVariable(intValue),
        ParameterType.ComponentVariable => variables.OrNull()?.GetVariable(intValue),
        _ => null,
    };

    /// <summary>
    /// Has to run before the new value is assigned, since it wipes every value field. The reference
    /// kind is kept because SetValue reads it afterwards.
    /// </summary>
    private void ClearValues(int newIntValue = -1)
    {
        intValue = newIntValue;
        floatValue = 0;
        stringValue = "";
        sceneObject = null;
        objectValue = null;
        vector3Value = Vector3.Zero;
        variables = null;
    }
}

/// <summary>The kind of value that a parameter holds.</summary>
public enum ParameterType
{
    /// <summary>
    /// The members are numbered by position, from 0 here to 11 for ComponentVariable, so inserting
    /// or reordering would change the meaning of a type kept as a number.
    /// </summary>
    SceneObject,
    InventoryItem,
    GlobalVariable,
    LocalVariable,
    String,
    Float,
    Integer,
    Boolean,
    EngineObject,
    Vector3,
    Document,
    ComponentVariable,
}

/// <summary>Whether a reference to an object means a template or one object in a scene, known by its persistent ID.</summary>
public enum SceneObjectReferences
{
    ReferenceTemplate,
    ReferenceSceneInstance,
}
