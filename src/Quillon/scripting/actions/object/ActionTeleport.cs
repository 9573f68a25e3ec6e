namespace OV;

/// <summary>What a marker's placement is measured from.</summary>
public enum PositionRelativeTo
{
    Nothing,
    RelativeToActiveCamera,
    RelativeToPlayer,
    RelativeToSceneObject,
    EnteredValue,
    VectorVariable,
}

/// <summary>Puts an object or a character at a marker, at once.</summary>
public class ActionTeleport : Action
{
    public bool isPlayer;
    public SceneObject? obToMove;
    public int obToMoveID;
    public int obToMoveParameterID = -1;
    public Marker? teleporter;
    public int markerID;
    public int markerParameterID = -1;

    public PositionRelativeTo positionRelativeTo;
    public SceneObject? relativeSceneObject;
    public int relativeSceneObjectID;
    public int relativeSceneObjectParameterID = -1;
    public Vector3 relativeVector;
    public int relativeVectorParameterID = -1;
    public VariableLocation variableLocation;
    public int vectorVarID;
    public int vectorVarParameterID = -1;
    public Variables? variables;
    public int variablesConstantID;

    public bool copyRotation;
    public bool snapCamera;
    public bool recalculateActivePathFind;

    private SceneObject? moved;
    private Marker? marker;
    private Transform? frame;
    private Vector3 offset;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Teleport";

    public override string Description => "Moves an object to a marker instantly.";

    public static ActionTeleport CreateNew(SceneObject objectToMove, Marker marker, bool copyRotation = true) =>
        new() { obToMove = objectToMove, teleporter = marker, copyRotation = copyRotation };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        moved = isPlayer ? KickStarter.player?.SceneObject : AssignFile(parameters, obToMoveParameterID, obToMoveID, obToMove);
        marker = AssignFile(parameters, markerParameterID, markerID, teleporter);
        frame = positionRelativeTo switch
        {
            PositionRelativeTo.RelativeToActiveCamera => KickStarter.mainCamera?.Transform,
            PositionRelativeTo.RelativeToPlayer when !isPlayer => KickStarter.player?.Transform,
            PositionRelativeTo.RelativeToSceneObject =>
                AssignFile(parameters, relativeSceneObjectParameterID, relativeSceneObjectID, relativeSceneObject)?.Transform,
            _ => null,
        };
        offset = positionRelativeTo switch
        {
            PositionRelativeTo.EnteredValue => AssignVector3(parameters, relativeVectorParameterID, relativeVector),
            PositionRelativeTo.VectorVariable =>
                FindVariable(parameters, vectorVarParameterID, variableLocation, vectorVarID, variablesConstantID, variables)
                    .Variable?.Vector3Value ?? Vector3.Zero,
            _ => Vector3.Zero,
        };
    }

    public override float Run()
    {
        if (!moved.Exists())
        {
            return 0;
        }

        Vector3 position = (marker?.Position ?? moved.Transform.Position) + offset;
        Quaternion rotation = marker?.Rotation ?? moved.Transform.Rotation;
        if (frame is not null)
        {
            position = frame.Position + (frame.Rotation * position);
            rotation = Quaternion.FromEuler(rotation.Euler + frame.Euler);
        }

        if (moved.Get<Char>() is { } character)
        {
            Place(character, position, rotation);
        }
        else
        {
            moved.Transform.Position = position;
            moved.Transform.Rotation = copyRotation ? rotation : moved.Transform.Rotation;
        }

        if (snapCamera && moved == KickStarter.player?.SceneObject)
        {
            KickStarter.mainCamera?.attachedCamera.OrNull()?.MoveCameraInstant();
        }

        KickStarter.eventManager?.Call_OnTeleport(moved);
        return 0;
    }

    private void Place(Char character, Vector3 position, Quaternion rotation)
    {
        if (copyRotation)
        {
            character.SetRotation(rotation);
            character.SetLookDirection(marker?.ForwardDirection ?? (rotation * Vector3.Forward), true);
            character.Halt();
        }

        character.Teleport(position, recalculateActivePathFind);
    }
}
