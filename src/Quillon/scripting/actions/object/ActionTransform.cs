/*
 * Moves, turns or scales a Moveable, either by a vector or to match a marker. AssignValues
 * resolves the object, the marker, the vector and the duration, after which Run or Skip hands them
 * to Move. Run starts the movement once and can then keep the list waiting until it ends, while
 * Skip sends the object to its goal with zero duration. A target reached by adding is remembered
 * in nonSkipTargetVector, which Run and Skip share.
 */
namespace OV;

/// <summary>Whether a vector is where to end up or how much to add.</summary>
public enum ToBy
{
    To,
    By,
}

/// <summary>Where an action takes a vector from.</summary>
public enum SetVectorMethod
{
    EnteredHere,
    FromVector3Variable,
}

/// <summary>Moves, turns or scales an object over time.</summary>
public class ActionTransform : ActionWithVector
{
    public Moveable? linkedProp;
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public int playerID = -1;

    public TransformType transformType;
    public ToBy toBy;
    public SetVectorMethod setVectorMethod;
    public Vector3 newVector;
    public int newVectorParameterID = -1;
    public Marker? marker;
    public int markerID;
    public int markerParameterID = -1;
    public bool inWorldSpace;

    public float transitionTime;
    public int transitionTimeParameterID = -1;
    public MoveMethod moveMethod;
    public Curve timeCurve = StandardCurves.Eased();
    public bool doEulerRotation;
    public bool clearExisting = true;

    private Player? player;
    private Moveable? moveable;
    private Marker? runtimeMarker;
    private Vector3 vector;
    private float seconds;

    /// <summary>Where this run of the list has already sent the object, so that skipping does not add to it again.</summary>
    private Vector3? nonSkipTargetVector;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Transform";

    public override string Description => "Moves, turns or scales an object over time.";

    /// <summary>
    /// World space applies to markers and to absolute positions and rotations. Scaling and adding
    /// give false even if inWorldSpace is set, as AddTo starts from the object's local values.
    /// </summary>
    private bool UsesWorldSpace =>
        inWorldSpace && (transformType == TransformType.CopyMarker || (transformType != TransformType.Scale && toBy == ToBy.To));

    public static ActionTransform CreateNew(
        Moveable moveable, TransformType type, Vector3 vector, ToBy toBy, float duration = 0) =>
        new() { linkedProp = moveable, transformType = type, newVector = vector, toBy = toBy, transitionTime = duration };

    public static ActionTransform CreateNew(Moveable moveable, Marker marker, float duration = 0) =>
        new() { linkedProp = moveable, transformType = TransformType.CopyMarker, marker = marker, transitionTime = duration };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        player = isPlayer ? AssignPlayer(playerID, parameters, -1) : null;
        // The Moveable is taken from the player's own components; if there is no player it stays
        // null, and Move does nothing.
        moveable = isPlayer ? player?.Get<Moveable>() : AssignFile(parameters, parameterID, constantID, linkedProp);
        runtimeMarker = AssignFile(parameters, markerParameterID, markerID, marker);
        // A negative duration is raised to 0, so the rest of the class can treat 0 as instant.
        seconds = MathF.Max(AssignFloat(parameters, transitionTimeParameterID, transitionTime), 0);
        // Only the chosen source is read: the entered vector, which a parameter may supply, or the
        // variable.
        vector = setVectorMethod == SetVectorMethod.EnteredHere
            ? AssignVector3(parameters, newVectorParameterID, newVector)
            : ReadVectorVariable(parameters);
    }

    public override float Run()
    {
        if (!isRunning)
        {
            // A new run forgets the old target, so that "By" adds to where the object is now.
            nonSkipTargetVector = null;
            Move(seconds);
        }

        // The condition is worked out again on each call, so the wait ends when the movement does,
        // when the object is gone, or at once if the time is 0.
        return WaitWhile(willWait && seconds > 0 && moveable.Exists() && moveable.IsMoving(transformType));
    }

    /// <summary>
    /// The remembered target is kept. Adding (1, 0, 0) from the origin stores (1, 0, 0); if skipped
    /// at (0.4, 0, 0), the object still goes to (1, 0, 0), not (1.4, 0, 0).
    /// </summary>
    public override void Skip() => Move(0);

    public override void ResetLastResult()
    {
        base.ResetLastResult();
        // After a reset, a skip with no run before it adds the vector to the object's present
        // placement.
        nonSkipTargetVector = null;
    }

    private void Move(float time)
    {
        if (!moveable.Exists())
        {
            // The warning is for a player that was found but has no Moveable; a missing player or
            // object passes silently.
            if (player is not null)
            {
                LogWarning($"The player {player.Name} requires a Moveable component to be moved.", player);
            }
        }
        else if (transformType != TransformType.CopyMarker)
        {
            // The sum is worked out only while no target is stored, and is stored in the same
            // step; "To" neither reads nor sets it.
            Vector3 target = toBy == ToBy.To ? vector : nonSkipTargetVector ??= AddTo(moveable.Transform);
            bool byEuler = doEulerRotation && transformType == TransformType.Rotate;
            moveable.Move(target, moveMethod, UsesWorldSpace, time, transformType, byEuler, timeCurve, clearExisting);
        }
        else if (runtimeMarker is not null)
        {
            // A marker supplies the whole target, so the vector, the Euler option and
            // clearExisting are not passed on.
            moveable.Move(runtimeMarker, moveMethod, UsesWorldSpace, time, timeCurve);
        }
    }

    // About one axis the angles are simply added, which allows for turns of more than half a circle.
    private Vector3 AddTo(Transform current) => transformType switch
    {
        TransformType.Translate => current.LocalPosition + vector,
        TransformType.Scale => current.LocalScale + vector,
        _ when Vector3.Count(vector, 0) == 2 => current.LocalEuler + vector,
        _ => ((current.Parent?.Rotation.Inverted ?? Quaternion.Identity) * Quaternion.FromEuler(vector) * current.Rotation).Euler,
    };
}
