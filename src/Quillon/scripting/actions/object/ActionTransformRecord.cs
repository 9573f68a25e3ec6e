/*
 * Copies one part of an object's placement into a vector variable. AssignValues finds the
 * transform, from a player or from a scene object, and the variable's reference. Run reads the
 * chosen value at the moment it is called, writes it and uploads the reference. It needs both to
 * have been found, and returns 0 in each case.
 */
namespace OV;

/// <summary>Which part of an object's placement is recorded.</summary>
public enum TransformRecordType
{
    Position,
    Rotation,
    Scale,
}

/// <summary>Whether a value is measured in the world or from an object's parent.</summary>
public enum GlobalLocal
{
    Global,
    Local,
}

/// <summary>Stores an object's position, rotation or scale in a variable.</summary>
public class ActionTransformRecord : Action
{
    public SceneObject? obToRead;
    public int obToReadConstantID;
    public int obToReadParameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public TransformRecordType transformRecordType;
    public GlobalLocal transformLocation;

    public VariableLocation variableLocation;
    public int variableID;
    public int variableParameterID = -1;
    public Variables? variables;
    public int variablesConstantID;

    private Transform? read;
    private VariableReference store;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Record transform";

    public override string Description => "Stores an object's position, rotation or scale in a variable.";

    /// <summary>
    /// The transformLocation is left at its default, Global, so the recorded value is measured in
    /// the world.
    /// </summary>
    public static ActionTransformRecord CreateNew(SceneObject source, TransformRecordType type, int globalVariableID) => new()
    {
        obToRead = source,
        transformRecordType = type,
        variableLocation = VariableLocation.Global,
        variableID = globalVariableID,
    };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        read = isPlayer
            ? AssignPlayer(playerID, parameters, -1)?.Transform
            : AssignFile(parameters, obToReadParameterID, obToReadConstantID, obToRead)?.Transform;
        store = FindVariable(parameters, variableParameterID, variableLocation, variableID, variablesConstantID, variables);
    }

    public override float Run()
    {
        // If either the object or the variable is missing, nothing is written or uploaded.
        if (read is null || store.Variable is not { } variable)
        {
            return 0;
        }

        // For a child at local position (1, 0, 0) under an unrotated, unscaled parent at (5, 0,
        // 0), Local records (1, 0, 0) and Global (6, 0, 0).
        bool isLocal = transformLocation == GlobalLocal.Local;
        variable.Vector3Value = transformRecordType switch
        {
            TransformRecordType.Position => isLocal ? read.LocalPosition : read.Position,
            TransformRecordType.Rotation => isLocal ? read.LocalEuler : read.Euler,
            _ => isLocal ? read.LocalScale : read.WorldScale,
        };
        // The upload goes through the reference and has to follow the assignment, so that the new
        // value is there when it is made.
        store.Upload();
        return 0;
    }
}
