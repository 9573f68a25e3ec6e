/*
 * Walks a character to a marker and can turn it to the marker's direction afterwards. Run is
 * called repeatedly: the first call sets off, the following ones watch the path and its time
 * limit, and once the path is gone it orders the turn and waits for it. Skip jumps to the end of
 * the same route, and the time limit uses it too when it is to teleport. AssignValues must run
 * before either, since it settles the character and the marker and resets the turning state.
 */
namespace OV;

/// <summary>What becomes of a walk that takes too long.</summary>
public enum OnReachTimeLimit
{
    TeleportToDestination,
    StopMoving,
}

/// <summary>Walks a character to a marker, round whatever is in the way.</summary>
public class ActionCharPathFind : ActionOnCharacter
{
    public Char? charToMove;
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public Marker? marker;
    public int markerID;
    public int markerParameterID = -1;
    public PathSpeed speed;
    public bool pathFind = true;

    /// <summary>Without path finding, also rise or sink to the marker's height.</summary>
    public bool doFloat;
    public bool doTimeLimit;
    public float maxTime = 10;
    public int maxTimeParameterID = -1;
    public OnReachTimeLimit onReachTimeLimit;
    public bool faceAfter;

    private Marker? runtimeMarker;
    /// <summary>
    /// Seconds left for the walk, filled from maxTime when it begins.
    /// </summary>
    private float currentTimer;
    /// <summary>
    /// True once the final turn has been ordered, so that it is ordered a single time.
    /// </summary>
    private bool isFacingAfter;

    public override string Title => "Move to point";

    public override string Description => "Moves a character to a marker, by default finding its own way there.";

    public static ActionCharPathFind CreateNew(
        Char? character,
        Marker? marker,
        PathSpeed speed = PathSpeed.Walk,
        bool usePathfinding = true,
        bool waitUntilFinish = true,
        bool turnToFaceAfter = false) =>
        new()
        {
            charToMove = character,
            marker = marker,
            speed = speed,
            pathFind = usePathfinding,
            willWait = waitUntilFinish,
            faceAfter = turnToFaceAfter,
        };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        AssignCharacter(parameters, charToMoveParameterID, charToMoveID, charToMove);
        // The same ID or parameter may name a hotspot instead of a marker. If it has a
        // walkToMarker, that is the goal; otherwise the object is looked up as a marker.
        SceneObject? given = AssignFile(parameters, markerParameterID, markerID, marker?.SceneObject);
        runtimeMarker = given?.Get<Hotspot>()?.walkToMarker.OrNull()
            ?? AssignFile(parameters, markerParameterID, markerID, marker);
        maxTime = AssignFloat(parameters, maxTimeParameterID, maxTime);
        // Left true by an earlier run, it would make the next walk end without its turn.
        isFacingAfter = false;
    }

    public override float Run()
    {
        if (runtimeChar is not { } character || !runtimeMarker.Exists())
        {
            return Finish();
        }

        if (!isRunning)
        {
            return SetOff(character, Char.ToWalkablePoint(runtimeMarker.Position));
        }

        // A path that is still active means that the character is on its way; the turn has to wait
        // until it is gone.
        if (character.activePath is not null)
        {
            return WatchTimeLimit(character);
        }

        if (faceAfter && !isFacingAfter)
        {
            isFacingAfter = true;
            character.SetLookDirection(runtimeMarker.ForwardDirection, false);
            // The turn is waited for from the next call on, after the order has been given.
            return CallAgain();
        }

        return WaitWhile(faceAfter && character.IsTurning());
    }

    public override void Skip()
    {
        if (runtimeChar is not { } character || !runtimeMarker.Exists())
        {
            return;
        }

        character.EndPath();
        character.Halt();
        StopFollowingUnlessPlayer(character);

        Vector3 start = character.Transform.Position;
        Vector3 target = Char.ToWalkablePoint(runtimeMarker.Position);
        // The straight way: one point, used without path finding or when there is no navigation
        // engine.
        Vector3[] points = [target];
        if (pathFind && KickStarter.navigationManager?.navigationEngine is { } navigation)
        {
            points = navigation.GetPointsArray(start, target);
            navigation.ResetHoles(KickStarter.sceneSettings.navMesh);
        }

        // An empty route moves the character nowhere. With points A, B, C it is put at C, looking
        // from B to C; with C alone it looks from where it stood, which is why start is read
        // before the teleport.
        if (points is [.., var end])
        {
            FaceAlong(character, points.Length > 1 ? points[^2] : start, end);
            character.Teleport(end);
        }

        if (faceAfter)
        {
            character.SetLookDirection(runtimeMarker.ForwardDirection, true);
        }
    }

    private float SetOff(Char character, Vector3 target)
    {
        // The walk is stored in the character's own Paths component, so without one there is
        // nothing to walk on.
        if (character.Get<Paths>() is not { } path)
        {
            LogWarning("Cannot move a character with no Paths component", character);
            return Finish();
        }

        StopFollowingUnlessPlayer(character);
        path.pathSpeed = speed;
        // So near the goal, no path is begun and there is nothing to wait for.
        if (Vector3.Distance(character.Transform.Position, target) <= Char.ArrivalDistance)
        {
            return Finish();
        }

        character.MoveToPoint(target, speed == PathSpeed.Run, pathFind);
        // Height is followed on a straight walk alone; with pathFind on, doFloat has no effect.
        path.affectY = doFloat && !pathFind;
        currentTimer = maxTime;
        return WaitIfAsked();
    }

    private float WatchTimeLimit(Char character)
    {
        currentTimer -= Clock.FrameTime;
        // The timer runs down even without a limit but is then ignored. With maxTime 10 and frames
        // of 0.5 seconds, the 20th call reaches 0 and the limit applies, as zero is already too
        // late.
        if (!doTimeLimit || currentTimer > 0)
        {
            return CallAgain();
        }

        if (onReachTimeLimit == OnReachTimeLimit.TeleportToDestination)
        {
            // Skip also ends the path and does the final turn, so the action can finish straight
            // after it.
            Skip();
        }
        else
        {
            character.EndPath();
        }

        return Finish();
    }
}
