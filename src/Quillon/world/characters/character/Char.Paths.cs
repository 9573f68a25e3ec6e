/*
 * Leads the character along the nodes of a path by choosing where it looks and heads; the steps
 * themselves are taken from the move direction in Advance. A SetPath overload stores the path with
 * its target and previous node indexes, then PathUpdate steers to the target and, on arrival, lets
 * ReachNode pause there or move on to the next node. Found ways are written into ownPath, so
 * walking that path is what marks a walk as pathfinding. Other paths are remembered when they are
 * left and can be resumed.
 */
namespace OV;

public partial class Char
{
    /// <summary>The offset that every walk gives the settings' destination threshold.</summary>
    private const float ArrivalOffset = 0.1f;
    /// <summary>
    /// Can be this small because a retro walker steps with MoveTowards, which lands on the node and
    /// does not overshoot it.
    /// </summary>
    private const float RetroArrivalDistance = 0.01f;
    /// <summary>
    /// Being negative, it also fails the test in RecalculateActivePathfind, so not even a teleport
    /// starts a new search. Zero only stops the countdown.
    /// </summary>
    private const float NeverRecalculate = -1;
    /// <summary>
    /// A deceleration of this much or more earns a runner no extra arrival distance.
    /// </summary>
    private const float MaxBrakingRate = 20;

    public bool turnBeforeWalking;

    /// <summary>A runner drops to a walk this far from the node where it will stop.</summary>
    public float runDistanceThreshold = 1;

    /// <summary>Go straight from node to node at a constant speed, and stop at once.</summary>
    public bool retroPathfinding;

    /// <summary>
    /// Index into the nodes of activePath. It can lie outside them, as when a path is over, so
    /// check HasTargetNode before indexing.
    /// </summary>
    [NotAuthored] public int targetNode;

    /// <summary>
    /// Kept when the path is left, unlike targetNode.
    /// </summary>
    protected int prevNode;
    protected bool pausePath;
    /// <summary>
    /// Holds found ways only: each new search rebuilds its nodes, and EndPath clears them.
    /// </summary>
    protected Paths? ownPath;

    /// <summary>Seconds until a found path is searched for again.</summary>
    protected float pathfindUpdateTime;

    private Paths? lastPathActivePath;
    private int lastPathTargetNode;
    private int lastPathPrevNode;
    /// <summary>
    /// The Clock.Time after which a timed pause ends; not looked at while nodeActionList exists.
    /// </summary>
    private float pausePathTime;
    private ActionList? nodeActionList;
    private bool isTurningBeforeWalking;

    /// <summary>The node that the last walk ended at, which the character slows down short of.</summary>
    private Vector3? endedAt;

    /// <summary>How close to a point counts as being there.</summary>
    public static float ArrivalDistance => Settings.GetDestinationThreshold(ArrivalOffset);

    public Paths? activePath { get => field.OrNull(); protected set; }

    private bool IsRetroWalking => retroPathfinding && IsMovingAlongPath();

    /// <summary>A position as a walking target: in a screen-space scene, the walkable point that is drawn behind it.</summary>
    public static Vector3 ToWalkablePoint(Vector3 position) =>
        SceneSettings.ActInScreenSpace() ? AdvGame.GetScreenNavMesh(position) : position;

    public Paths? GetPath() => activePath;

    public int GetTargetNode() => targetNode;

    public int GetPreviousNode() => prevNode;

    public Paths? GetLastPath() => lastPathActivePath.OrNull();

    public int GetLastTargetNode() => lastPathTargetNode;

    public int GetLastPrevNode() => lastPathPrevNode;

    public bool IsPathfinding() => activePath is { } path && path == ownPath;

    public bool IsMovingAlongPath() => activePath is not null && !pausePath;

    public bool WillStopAtNextNode() => activePath?.WillStopAtNextNode(targetNode) ?? false;

    /// <summary>
    /// Without a valid target this gives the character's own position, so a caller that subtracts
    /// the two gets no distance to cover.
    /// </summary>
    public Vector3 GetTargetPosition(bool wantFinalDestination = false) => activePath switch
    {
        { nodes: [.., var last] } when wantFinalDestination => last,
        { } path when HasTargetNode() => path.nodes[targetNode],
        _ => Transform.Position,
    };

    public bool HasTargetNode() => activePath is { } path && targetNode >= 0 && targetNode < path.nodes.Count;

    /// <summary>The way from here to a point; the point alone in a scene without navigation.</summary>
    public Vector3[] FindWayTo(Vector3 point) =>
        KickStarter.navigationManager?.navigationEngine?.GetPointsArray(Transform.Position, point, this) ?? [point];

    public void MoveToPoint(Vector3 point, bool run = false, bool usePathfinding = false)
    {
        // Without a navigation manager the character heads straight for the point, and that walk
        // is not searched for again.
        bool findsWay = usePathfinding && KickStarter.navigationManager.Exists();
        MoveAlongPoints(findsWay ? FindWayTo(point) : [point], run, findsWay);
    }

    public void MoveAlongPoints(Vector3[] pointData, bool run, bool allowUpdating = true)
    {
        // An empty way leaves the present walk as it is.
        if (pointData.Length == 0)
        {
            return;
        }

        if (!ownPath.Exists())
        {
            OVDebug.LogWarning($"{Name} cannot pathfind without a Paths component", SceneObject);
            return;
        }

        ownPath.BuildNavPath(pointData);
        if (ownPath.nodes.Count == 1 && IsPathfinding())
        {
            // Already there, and the node that was being walked to is gone.
            EndPath();
            return;
        }

        SetPath(ownPath, run ? PathSpeed.Run : PathSpeed.Walk);
        // Has to follow SetPath, which resets the time to 0. A frequency of 0.5 searches again
        // after half a second; 0 or less leaves the countdown off, though a teleport may still ask
        // for a new search.
        pathfindUpdateTime = allowUpdating ? MathF.Max(0, Settings.pathfindUpdateFrequency) : NeverRecalculate;
    }

    public void RecalculateActivePathfind()
    {
        if (IsPathfinding() && !pausePath && pathfindUpdateTime >= 0)
        {
            // The final destination is read before the search rebuilds ownPath, whose last node it
            // is.
            MoveToPoint(GetTargetPosition(wantFinalDestination: true), isRunning, usePathfinding: true);
        }
    }

    public void SetPath(Paths? path)
    {
        if (path.Exists())
        {
            // A reversed path is entered at its last node: with four nodes the target starts at 3.
            bool startsAtEnd = path is { pathType: OV_PathType.ReverseOnly, nodes.Count: > 0 };
            SetPath(path, path.pathSpeed, startsAtEnd ? path.nodes.Count - 1 : FirstNodeOf(path), 0);
        }
    }

    public void SetPath(Paths path, PathSpeed speed)
    {
        // A path whose one node is already underfoot is not started, which leaves any present walk
        // alone.
        if (path.nodes is not [var only] || !only.IsNear(Transform.Position))
        {
            SetPath(path, speed, FirstNodeOf(path), 0);
        }
    }

    public void SetPath(Paths path, int targetNode, int prevNode) => SetPath(path, path.pathSpeed, targetNode, prevNode);

    public void SetPath(Paths path, int targetNode, int prevNode, bool affectY)
    {
        SetPath(path, targetNode, prevNode);
        // Written to the path itself, so it outlasts this walk.
        path.affectY = affectY;
    }

    /// <summary>
    /// The other overloads come here to start their walk.
    /// </summary>
    public void SetPath(Paths path, PathSpeed speed, int targetNode, int prevNode)
    {
        // A pause belongs to the path it began on, so setting the same path again keeps it.
        if (path != activePath)
        {
            ClearPause();
        }

        (activePath, this.targetNode, this.prevNode) = (path, targetNode, prevNode);
        // Walked in reverse, a path ends where its own object stands.
        exactDestination = path.pathType == OV_PathType.ReverseOnly ? path.Transform.Position : path.Destination;
        // Reads the path and target node stored above, so it cannot come earlier.
        if (CanTurnBeforeMoving())
        {
            TurnBeforeWalking();
        }

        isRunning = speed == PathSpeed.Run;
        charState = charState == CharState.Custom ? CharState.Idle : charState;
        pathfindUpdateTime = 0;
        // Raised last, so that listeners find the new walk fully set up.
        KickStarter.eventManager?.Call_OnCharacterSetPath(this, path);
    }

    public void SetLastPath(Paths? path, int targetNode, int prevNode) =>
        (lastPathActivePath, lastPathTargetNode, lastPathPrevNode) = (path, targetNode, prevNode);

    public void ResumeLastPath()
    {
        if (GetLastPath() is { } path)
        {
            SetPath(path, lastPathTargetNode, lastPathPrevNode);
        }
    }

    /// <summary>
    /// A character walking from node 2 to node 3 now walks from 3 to 2.
    /// </summary>
    public void ReverseDirection() => (targetNode, prevNode) = (prevNode, targetNode);

    public virtual void EndPath() => EndPath(null);

    /// <summary>Ends the walk, unless a path is given and the character is on another.</summary>
    public void EndPath(Paths? optionalPath, bool stopTurning = true)
    {
        Paths? ended = activePath;
        // With no active path the call still goes on, so it can stop a turn or slow a moving
        // character.
        if (optionalPath is not null && ended is not null && ended != optionalPath)
        {
            return;
        }

        if (stopTurning)
        {
            StopTurning();
        }

        if (ended is not null)
        {
            // Listeners still see the path as active here, since it is left further down.
            KickStarter.eventManager?.Call_OnCharacterEndPath(this, ended);
        }

        // Must be read before the nodes are cleared and the path is left. StopPoint uses it to
        // keep the slowing character from sliding past the spot; with no path it becomes null.
        endedAt = EndNodeOf(ended);
        if (IsPathfinding())
        {
            ownPath?.nodes.Clear();
        }

        LeavePath();
        pathfindUpdateTime = 0;
        if (charState == CharState.Move && retroPathfinding)
        {
            Halt();
        }
        else if (charState == CharState.Move)
        {
            StartDecelerating();
        }
    }

    /// <summary>Stops on the spot. Unlike <see cref="EndPath()"/>, this raises no event.</summary>
    public void Halt(bool haltTurning = true)
    {
        LeavePath();
        if (haltTurning)
        {
            StopTurning();
        }

        StopDead();
    }

    public void PausePath(float pauseTime)
    {
        StartDecelerating();
        pausePath = true;
        pausePathTime = Clock.Time + pauseTime;
        // Dropping the list makes the time alone decide when this pause ends.
        nodeActionList = null;
    }

    public void PausePath(float pauseTime, ActionList pauseList) => PausePath(pauseTime, () =>
    {
        pauseList.OrNull()?.Interact();
        return pauseList;
    });

    /// <summary>
    /// An asset has no running list until it is started, so the list to wait for is the one that
    /// starting it returns.
    /// </summary>
    public void PausePath(float pauseTime, ActionListAsset pauseAsset) =>
        PausePath(pauseTime, () => AdvGame.RunActionListAsset(pauseAsset));

    public bool IsTurningBeforeWalking()
    {
        // Asking also updates the flag: once the turn is over it drops, and stays down until
        // TurnBeforeWalking raises it. A turn speed of 0 would never finish the turn, so it holds
        // nobody back.
        isTurningBeforeWalking = isTurningBeforeWalking && IsTurning() && !Maths.Approximately(turnSpeed, 0);
        return isTurningBeforeWalking;
    }

    /// <summary>Keeps the character standing while it turns towards a new path. False when it may walk.</summary>
    protected bool HoldWhileTurning()
    {
        if (!IsTurningBeforeWalking())
        {
            return false;
        }

        if (charState == CharState.Custom)
        {
            charState = CharState.Idle;
        }
        else if (charState == CharState.Move)
        {
            StartDecelerating();
        }

        return true;
    }

    protected void PathUpdate()
    {
        if (activePath is not { nodes.Count: > 0 })
        {
            return;
        }

        if (pausePath)
        {
            ResumeAfterPause();
            return;
        }

        if (!HasTargetNode())
        {
            OVDebug.LogWarning($"Invalid node target - cannot update pathfinding on {Name}", SceneObject);
            return;
        }

        CountDownToRecalculation();
        // The countdown may have started a new search that replaced or ended the walk, so path and
        // target are checked afresh.
        if (activePath is { } path && HasTargetNode() && SteerToNode(path))
        {
            ReachNode(path);
        }
    }

    protected void ClearPause()
    {
        pausePath = false;
        nodeActionList = null;
    }

    // Past the last node the target is already gone, and the node just reached is the previous one.
    private Vector3? EndNodeOf(Paths? path) => path switch
    {
        _ when HasTargetNode() => GetTargetPosition(),
        { } walked when prevNode >= 0 && prevNode < walked.nodes.Count => walked.nodes[prevNode],
        _ => null,
    };

    // A found path starts where its walker stands.
    private int FirstNodeOf(Paths path) => path == ownPath && path.nodes.Count > 0 ? 1 : 0;

    private void LeavePath()
    {
        // The character's own path is not remembered, because its nodes are overwritten by the
        // next search and could not be resumed.
        if (activePath is { } path && path != ownPath)
        {
            SetLastPath(path, targetNode, prevNode);
        }

        activePath = null;
        targetNode = 0;
    }

    private void PausePath(float pauseTime, Func<ActionList?> startList)
    {
        // The extra second keeps the path from going on by time before the list has begun.
        PausePath(pauseTime + 1);
        // With a pause of 3 begun at time 10, the list starts at about 13, while the path by
        // itself would wait until 14.
        if (pauseTime > 0)
        {
            CallLater(RunList, pauseTime);
        }
        else
        {
            RunList();
        }

        void RunList()
        {
            // From here the list decides. If starting it gave none, the time of 0 has already
            // passed and the next update resumes the path.
            pausePathTime = 0;
            nodeActionList = startList();
        }
    }

    private void ResumeAfterPause()
    {
        // A pause with a list lasts until that list has stopped running, however long it takes;
        // one without lasts until its time is over.
        if (nodeActionList.Exists() ? !KickStarter.actionListManager.IsListRunning(nodeActionList) : Clock.Time > pausePathTime)
        {
            SetNextNodes(justResumedPath: true);
        }
    }

    private void CountDownToRecalculation()
    {
        if (pathfindUpdateTime <= 0)
        {
            return;
        }

        // Clamping makes the end exactly 0, so the test below is met once: 0.02 left and a frame
        // of 0.03 give 0, not -0.01. The new search then sets the time again.
        pathfindUpdateTime = MathF.Max(pathfindUpdateTime - Clock.FrameTime, 0);
        if (pathfindUpdateTime == 0)
        {
            RecalculateActivePathfind();
        }
    }

    /// <summary>True once the node is reached.</summary>
    private bool SteerToNode(Paths path)
    {
        bool isEngine2D = SceneSettings.IsEngine2D();
        Vector3 toNode = path.nodes[targetNode] - Transform.Position;
        // Velocity has no Z in a 2D scene, so a gap in depth could never be closed and would keep
        // the node out of reach.
        toNode.Z = isEngine2D ? 0 : toNode.Z;
        bool goesStraight = isEngine2D || path.affectY;

        SetLookDirection(ToFacingPlane(toNode), false);
        if (goesStraight)
        {
            // A zero direction is ignored there, so a character exactly on its node keeps its last
            // heading.
            SetMoveDirection(toNode);
        }
        else
        {
            // Walking where it faces, the character follows a curve while it is still turning
            // towards the node.
            SetMoveDirectionAsForward();
        }

        if (isRunning && toNode != Vector3.Zero && toNode.Length() < runDistanceThreshold && WillStopAtNextNode())
        {
            isRunning = false;
        }

        // A walker on the ground ignores height: a node 0.5 above it is reached once X and Z are
        // close enough.
        return (goesStraight ? toNode.Length() : toNode.XZ.Length()) < GetNodeThreshold();
    }

    private float GetNodeThreshold()
    {
        if (retroPathfinding)
        {
            return RetroArrivalDistance;
        }

        // A runner needs more room, the more so the more gently it brakes.
        bool needsRoom = isRunning && motionControl == MotionControl.Automatic;
        // A deceleration of 10 gives 0.5, which puts the factor halfway between RunRatio and 1; 20
        // or more gives 1 and the plain distance.
        float braking = Maths.Clamp(GetDeceleration(), 1, MaxBrakingRate) / MaxBrakingRate;
        return needsRoom ? ArrivalDistance * Maths.Lerp(RunRatio, 1, braking) : ArrivalDistance;
    }

    private void ReachNode(Paths path)
    {
        int node = targetNode;
        KickStarter.eventManager?.Call_OnCharacterReachNode(this, path, node);
        // The command list may be shorter than the node list; nodes beyond it have no command.
        NodeCommand? command = node < path.nodeCommands.Count ? path.nodeCommands[node] : null;
        command?.SetParameter(path.commandSource, SceneObject);

        // A listener or the node's list may have sent the character elsewhere.
        if (activePath != path || targetNode != node)
        {
            return;
        }

        // The order counts: a list that pauses the character wins over a plain pause, and a
        // command without a usable list falls through to the node's own pause time.
        switch (path.commandSource, command)
        {
            case (ActionListSource.InScene, { pausesCharacter: true, cutscene: { IsDestroyed: false } list }):
                PausePath(path.nodePause, list);
                break;
            case (ActionListSource.AssetFile, { pausesCharacter: true, actionListAsset: { } asset }):
                PausePath(path.nodePause, asset);
                break;
            case (_, _) when path.nodePause > 0:
                PausePath(path.nodePause);
                break;
            default:
                SetNextNodes(justResumedPath: false);
                break;
        }
    }

    private void SetNextNodes(bool justResumedPath)
    {
        lastDist = float.PositiveInfinity;
        ClearPause();
        if (activePath is not { } path)
        {
            return;
        }

        (targetNode, prevNode) = (path.GetNextNode(targetNode, prevNode, IsPlayer && IsInGameplay), targetNode);
        // Target 0 means the loop has come round. The character jumps to the path's position,
        // faces along the first leg and takes the next node at once, instead of walking back to
        // the start. The pattern needs two nodes for that leg to exist.
        if (targetNode == 0 && path is { pathType: OV_PathType.Loop, teleportToStart: true, nodes: [var start, var next, ..] })
        {
            Teleport(path.Transform.Position);
            SetLookDirection(ToFacingPlane(next - start), true);
            SetNextNodes(justResumedPath: false);
        }
        else if (targetNode < 0)
        {
            EndPath();
        }
        else if (justResumedPath && turnBeforeWalking)
        {
            // The default of node 1 suits only a freshly found path, so the node now ahead is
            // passed.
            TurnBeforeWalking(targetNode);
        }
    }

    /// <summary>
    /// Limited to the first leg of a found path, with the two nodes that TurnBeforeWalking needs to
    /// index node 1. Each repeated search starts the path anew, so a moving character is let
    /// through only when searches do not repeat; otherwise it could stop to turn at each one.
    /// </summary>
    private bool CanTurnBeforeMoving() =>
        turnBeforeWalking && IsPathfinding() && targetNode <= 1 && ownPath is { nodes.Count: > 1 }
        && (charState != CharState.Move || Settings.pathfindUpdateFrequency <= 0);

    private void TurnBeforeWalking(int towardsNode = 1)
    {
        if (activePath is not { } path)
        {
            return;
        }

        if (retroPathfinding)
        {
            LeaveMovingState();
        }

        SetLookDirection(ToFacingPlane(path.nodes[towardsNode] - Transform.Position), false);
        isTurningBeforeWalking = true;
        // The flag lasts only while IsTurning is true, so the turn is begun together with it.
        Turn(isInstant: false);
    }
}
