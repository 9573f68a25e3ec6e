/*
 * Turns a position and rotation into world values, relative to another object or shifted by a
 * vector. Derived actions call AssignPlacement first, which sets frame or offset, and then
 * ToWorld, which uses them.
 */
namespace OV;

/// <summary>What a placement is measured from.</summary>
public enum PositionRelativeTo
{
    Nothing,
    RelativeToActiveCamera,
    RelativeToPlayer,
    RelativeToSceneObject,
    EnteredValue,
    VectorVariable,
}

/// <summary>An action that puts an object at a place which may be relative to something else.</summary>
public abstract class ActionWithPlacement : ActionWithVector
{
    public PositionRelativeTo positionRelativeTo;
    public SceneObject? relativeSceneObject;
    public int relativeSceneObjectID;
    public int relativeSceneObjectParameterID = -1;
    public Vector3 relativeVector;
    public int relativeVectorParameterID = -1;

    private Transform? frame;
    private Vector3 offset;

    protected void AssignPlacement(List<ActionParameter>? parameters, bool placesPlayer)
    {
        // If the player is the one being placed, RelativeToPlayer gives no frame, and the position
        // is used as it is.
        frame = positionRelativeTo switch
        {
            PositionRelativeTo.RelativeToActiveCamera => KickStarter.mainCamera?.Transform,
            PositionRelativeTo.RelativeToPlayer when !placesPlayer => KickStarter.player?.Transform,
            PositionRelativeTo.RelativeToSceneObject =>
                AssignFile(parameters, relativeSceneObjectParameterID, relativeSceneObjectID, relativeSceneObject)?.Transform,
            _ => null,
        };
        // The cases that give an offset have no frame, so at most one of the two has an effect.
        offset = positionRelativeTo switch
        {
            PositionRelativeTo.EnteredValue => AssignVector3(parameters, relativeVectorParameterID, relativeVector),
            PositionRelativeTo.VectorVariable => ReadVectorVariable(parameters),
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// The frame is read at this call, so it counts as it stands now. With a frame at (10, 0, 0)
    /// turned 180 degrees about Y, the position (0, 0, 1) becomes (10, 0, -1).
    /// </summary>
    protected (Vector3 Position, Quaternion Rotation) ToWorld(Vector3 position, Quaternion rotation) => frame is null
        ? (position + offset, rotation)
        : (frame.Position + (frame.Rotation * position), Quaternion.FromEuler(rotation.Euler + frame.Euler));
}
