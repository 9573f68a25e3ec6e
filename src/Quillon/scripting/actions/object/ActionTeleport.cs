/*
 * Places an object at a marker, adjusted by the placement settings of the base class. AssignValues
 * resolves the object, the marker and the placement, and Run turns these into a world position and
 * rotation. Characters are moved through Place, other objects by writing to their transform. The
 * camera and the teleport event follow once the object is in place.
 */
namespace OV;

/// <summary>Puts an object or a character at a marker, at once.</summary>
public class ActionTeleport : ActionWithPlacement
{
    public bool isPlayer;
    public SceneObject? obToMove;
    public int obToMoveID;
    public int obToMoveParameterID = -1;
    public Marker? teleporter;
    public int markerID;
    public int markerParameterID = -1;

    public bool copyRotation;
    public bool snapCamera;
    public bool recalculateActivePathFind;

    private SceneObject? moved;
    private Marker? marker;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Teleport";

    public override string Description => "Moves an object to a marker instantly.";

    public static ActionTeleport CreateNew(SceneObject objectToMove, Marker marker, bool copyRotation = true) =>
        new() { obToMove = objectToMove, teleporter = marker, copyRotation = copyRotation };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        moved = isPlayer ? KickStarter.player?.SceneObject : AssignFile(parameters, obToMoveParameterID, obToMoveID, obToMove);
        marker = AssignFile(parameters, markerParameterID, markerID, teleporter);
        // Passing isPlayer keeps the player from being placed relative to itself.
        AssignPlacement(parameters, isPlayer);
    }

    /// <summary>
    /// Without a marker the object's own position and rotation are the starting point, so an
    /// entered offset of (0, 0, 2) shifts it by 2 along Z from where it stands.
    /// </summary>
    public override float Run()
    {
        if (!moved.Exists())
        {
            return 0;
        }

        (Vector3 position, Quaternion rotation) =
            ToWorld(marker?.Position ?? moved.Transform.Position, marker?.Rotation ?? moved.Transform.Rotation);
        if (moved.Get<Char>() is { } character)
        {
            Place(character, position, rotation);
        }
        else
        {
            moved.Transform.Position = position;
            moved.Transform.Rotation = copyRotation ? rotation : moved.Transform.Rotation;
        }

        // The resolved object is compared, so this also applies if the current player was chosen
        // as an ordinary scene object.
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
            // The look direction comes from the marker itself; without a marker it is the forward
            // axis turned by the computed rotation.
            character.SetLookDirection(marker?.ForwardDirection ?? (rotation * Vector3.Forward), true);
            // The character is halted only if its rotation is copied too.
            character.Halt();
        }

        character.Teleport(position, recalculateActivePathFind);
    }
}
