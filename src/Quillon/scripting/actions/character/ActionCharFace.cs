/*
 * Turns a character's body or head towards an object or a player, turns the body the way an object
 * points, or releases the head. AssignValues finds the character and the target; the first Run
 * starts the turn through Face, and later calls poll the character until the turn is done. The
 * head is given a transform with an offset, while the body is given a direction. Skip goes through
 * Face too, but at once.
 */
namespace OV;

/// <summary>Which part of a character turns.</summary>
public enum CharFaceType
{
    Body,
    Head,
}

/// <summary>Turns a character's body or head towards an object.</summary>
public class ActionCharFace : ActionOnCharacter
{
    public Char? charToMove;
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public SceneObject? faceObject;
    public int faceObjectID;
    public int faceObjectParameterID = -1;
    public bool facePlayer;
    public int facePlayerID = -1;
    public CharFaceType faceType;
    public bool isInstant;

    /// <summary>Face the way the object does, not towards it.</summary>
    public bool copyRotation;

    /// <summary>In first person, also tilt the view.</summary>
    public bool lookUpDown;
    public bool stopLooking;
    public bool lookAtHead;

    private SceneObject? runtimeFaceObject;

    public override string Title => "Face object";

    public override string Description => "Turns a character, or only its head, towards an object.";

    /// <summary>
    /// Reads the settings at each use, so the answers before and after a turn can differ if the
    /// view mode changes meanwhile.
    /// </summary>
    private bool TiltsInFirstPerson => lookUpDown && KickStarter.settingsManager.IsInFirstPerson();

    public static ActionCharFace CreateNew_BodyFace(
        Char character, SceneObject objectToFace, bool isInstant = false, bool waitUntilFinish = false) =>
        new() { charToMove = character, faceObject = objectToFace, isInstant = isInstant, willWait = waitUntilFinish };

    public static ActionCharFace CreateNew_HeadFace(
        Char character, SceneObject objectToFace, bool isInstant = false, bool waitUntilFinish = false)
    {
        ActionCharFace action = CreateNew_BodyFace(character, objectToFace, isInstant, waitUntilFinish);
        action.faceType = CharFaceType.Head;
        return action;
    }

    /// <summary>
    /// No target is needed, as Face checks stopLooking before it looks at the target.
    /// </summary>
    public static ActionCharFace CreateNew_HeadStop(Char character, bool isInstant = false) =>
        new() { charToMove = character, faceType = CharFaceType.Head, stopLooking = true, isInstant = isInstant };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        AssignCharacter(parameters, charToMoveParameterID, charToMoveID, charToMove);
        // facePlayer wins over the object and its parameter; a player that is not found leaves no
        // target.
        runtimeFaceObject = facePlayer
            ? AssignPlayer(facePlayerID, parameters, -1)?.SceneObject
            : AssignFile(parameters, faceObjectParameterID, faceObjectID, faceObject);
    }

    public override float Run()
    {
        if (runtimeChar is not { } character)
        {
            return Finish();
        }

        if (!isRunning)
        {
            // Face runs first for its effect. If there was nothing to face, or the turn is
            // instant, there is nothing to wait for.
            return Face(character, isInstant) && !isInstant ? WaitIfAsked() : Finish();
        }

        if (faceType == CharFaceType.Head ? character.IsMovingHead() : character.IsTurning())
        {
            return CallAgain();
        }

        // Reached on a call after the first, so an instant turn does not clear the aim input.
        if (faceType == CharFaceType.Body && character.IsPlayer && TiltsInFirstPerson)
        {
            KickStarter.playerInput.ClearFreeAimInput();
        }

        return Finish();
    }

    public override void Skip()
    {
        if (runtimeChar is { } character)
        {
            Face(character, atOnce: true);
        }
    }

    /// <summary>
    /// Null when the target has no hotspot, no centre point, or one that serves the icon alone;
    /// callers then fall back to the target's transform.
    /// </summary>
    private static Transform? CentrePointOf(SceneObject target) =>
        target.Get<Hotspot>() is { centrePointOverrides: not CentrePointOverrides.IconPositionOnly } hotspot
            ? hotspot.centrePoint.OrNull()
            : null;

    /// <summary>False when there is nothing to face.</summary>
    private bool Face(Char character, bool atOnce)
    {
        // The order matters: stopping the head must be matched before the cases that need a
        // target. Without a target, any other turn reaches the default.
        switch (faceType, runtimeFaceObject.OrNull())
        {
            case (CharFaceType.Head, _) when stopLooking:
                character.ClearHeadTurnTarget(atOnce, HeadFacing.Manual);
                return true;
            case (CharFaceType.Head, { } target):
                TurnHead(character, target, atOnce);
                return true;
            case (CharFaceType.Body, { } target):
                TurnBody(character, target, atOnce);
                return true;
            default:
                return false;
        }
    }

    private void TurnBody(Char character, SceneObject target, bool atOnce)
    {
        StopWalkingToTurn(character, isInstant);
        // Tilting applies to a Player alone, either in first person with lookUpDown on or,
        // whatever lookUpDown says, when the movement method is None.
        if (character is Player player
            && (TiltsInFirstPerson || KickStarter.settingsManager.movementMethod == MovementMethod.None))
        {
            player.SetTilt((CentrePointOf(target) ?? target.Transform).Position, atOnce);
        }

        character.SetLookDirection(GetLookVector(character.Transform.Position, target), atOnce);
    }

    /// <summary>
    /// With copyRotation the positions do not matter: a marker's forward direction is used, or else
    /// the transform's. Otherwise the vector runs from the character to the target, so from (1, 0,
    /// 0) to (4, 0, 0) it is (3, 0, 0) before ToFacingPlane.
    /// </summary>
    private Vector3 GetLookVector(Vector3 from, SceneObject target)
    {
        if (copyRotation)
        {
            return target.Get<Marker>()?.ForwardDirection ?? target.Transform.Forward;
        }

        Vector3 to = target.Transform.Position;
        return SceneSettings.ActInScreenSpace() ? AdvGame.GetScreenDirection(from, to) : Char.ToFacingPlane(to - from);
    }

    private void TurnHead(Char character, SceneObject target, bool atOnce)
    {
        Transform? focus;
        Vector3 offset = Vector3.Zero;
        // A target that is not a character takes the other branch even with lookAtHead on. A
        // character without a neck bone is looked at through its own transform, with no offset.
        if (lookAtHead && target.Get<Char>() is { } other)
        {
            focus = other.neckBone.OrNull();
            if (focus is null)
            {
                Log($"Cannot look at {other.Name}'s head as their 'Neck bone' has not been defined.", other);
            }
        }
        else
        {
            focus = CentrePointOf(target);
            // The hotspot's facing position serves as the offset only when no centre point was
            // found; it is local, as it goes with the target's transform below.
            if (focus is null && target.Get<Hotspot>() is { } hotspot)
            {
                offset = hotspot.GetFacingPosition(inLocalSpace: true);
            }
        }

        character.SetHeadTurnTarget(focus ?? target.Transform, offset, atOnce, HeadFacing.Manual);

        // The wait begins by asking whether the head moves, which may be before the character's next update.
        character.CalculateHeadTurn();
    }
}
