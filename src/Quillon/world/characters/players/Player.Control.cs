/*
 * Governs how input moves the player: direction and run locks, jumping, tank-style turning and
 * walking along paths. Jump hands over to LeaveGround, which either sets the velocity at once or
 * leaves an impulse for the next _FixedUpdate. SetLockedPath ties direct movement to a path until
 * EndPath, and ReverseDirectPathDirection turns the player round on it. UpdateWalkingState and
 * TakeUpPath decide whether the player walks a path unaided or waits for input.
 */
namespace OV;

/// <summary>Whether the player's input decides between walking and running.</summary>
public enum PlayerMoveLock
{
    Free,
    AlwaysWalk,
    AlwaysRun,
    /// <summary>
    /// ApplyRunLock treats this the same as Free.
    /// </summary>
    NoChange,
}

public partial class Player
{
    public bool toggleRun;
    public PlayerMoveLock runningLocked = PlayerMoveLock.Free;
    public bool upMovementLocked;
    public bool downMovementLocked;
    public bool leftMovementLocked;
    public bool rightMovementLocked;
    public bool freeAimLocked;
    public bool jumpingLocked;

    /// <summary>
    /// Means something only together with an active path, so ask IsLockedToPath.
    /// </summary>
    private bool lockedPath;
    private bool lockedPathCanReverse;
    /// <summary>
    /// Set by LeaveGround and used up by the next _FixedUpdate.
    /// </summary>
    private bool prepareToJump;
    private bool tankTurning;
    private float tankTurnFloat;

    public bool AllDirectionsLocked() => upMovementLocked && downMovementLocked && leftMovementLocked && rightMovementLocked;

    /// <summary>
    /// A single locked direction is enough to refuse, whereas AllDirectionsLocked needs all four.
    /// </summary>
    public override bool CanBeDirectControlled() =>
        KickStarter.stateHandler.gameState == GameState.Normal
        && Settings.movementMethod is MovementMethod.Direct or MovementMethod.FirstPerson
        && !(upMovementLocked || downMovementLocked || leftMovementLocked || rightMovementLocked);

    /// <summary>Whether the player runs when it is asked to, or asked not to.</summary>
    public bool ApplyRunLock(bool wantsToRun) => runningLocked switch
    {
        PlayerMoveLock.AlwaysWalk => false,
        PlayerMoveLock.AlwaysRun => true,
        _ => wantsToRun,
    };

    public void CancelPathfindRecalculations() => pathfindUpdateTime = 0;

    /// <summary>
    /// Returns whether a jump began. It is refused in mid-jump, off the ground or on a path, and
    /// needs a non-kinematic rigidbody. It does not look at jumpingLocked, which WantsToJump
    /// applies to the input.
    /// </summary>
    public bool Jump()
    {
        if (isJumping)
        {
            return false;
        }

        if (!IsGrounded() || activePath is not null)
        {
            if (!_collider.Exists())
            {
                OVDebug.Log($"{Name} has no Collider component", SceneObject);
            }

            return false;
        }

        if (_rigidbody is { IsKinematic: false })
        {
            LeaveGround(_rigidbody);
        }
        else if (motionControl == MotionControl.Automatic)
        {
            OVDebug.Log($"Player cannot jump without a {(_rigidbody is null ? "" : "non-kinematic ")}Rigidbody component.", this);
        }

        return isJumping;
    }

    public override void _FixedUpdate()
    {
        if (prepareToJump)
        {
            // Cleared so that the impulse is given once. An impulse changes momentum, so a heavier
            // body rises more slowly at the same jumpSpeed.
            prepareToJump = false;
            _rigidbody?.AddForce(Vector3.Up * Settings.jumpSpeed, ForceKind.Impulse);
        }

        base._FixedUpdate();
    }

    public void TankTurnLeft(float intensity = 1) => TankTurn(-intensity);

    public void TankTurnRight(float intensity = 1) => TankTurn(intensity);

    public override void StopTankTurning()
    {
        // Looking straight ahead drops whatever is left of the turn.
        SetLookDirection(TransformForward, false);
        tankTurning = false;
    }

    /// <summary>
    /// While tank turning, the value set by TankTurn wins over later changes to turnFloat, such as
    /// those from ForceTurnFloat.
    /// </summary>
    public override float GetTurnFloat() => tankTurning ? tankTurnFloat : turnFloat;

    public void ForceTurnFloat(float value) => turnFloat = value;

    public bool IsLockedToPath() => lockedPath && activePath is not null;

    /// <summary>Confines direct movement to a path, and puts the player on it.</summary>
    public void SetLockedPath(Paths path, bool canReverse = false, int startingNode = 0)
    {
        if (Settings.movementMethod != MovementMethod.Direct)
        {
            OVDebug.LogWarning("Path-constrained player movement is only available with Direct control.", SceneObject);
            return;
        }

        (lockedPath, lockedPathCanReverse) = (true, canReverse);
        isRunning = path.pathSpeed == PathSpeed.Run;
        // Node 0 is the path object's own position, which also serves for an index outside the
        // list.
        Vector3 start = startingNode >= 1 && startingNode < path.nodes.Count ? path.nodes[startingNode] : path.Transform.Position;
        if (!path.affectY)
        {
            Vector3 own = Transform.Position;
            // A path that doesn't affect height leaves the player's own: Z in 2D, Y otherwise.
            start = SceneSettings.IsEngine2D() ? start with { Z = own.Z } : start with { Y = own.Y };
        }

        Teleport(start);
        ClearPause();
        activePath = path;
        targetNode = startingNode + 1;
        // The player waits here for input, because WalksPathUnaided doesn't let a locked path
        // carry it along in a cutscene.
        charState = CharState.Idle;
    }

    /// <summary>
    /// Changes pathType on the path component itself, so anything else using that path sees the new
    /// direction. Going from node 2 to node 3, the target changes from 3 to 2, and turning again
    /// makes it 3. Loops, ping-pong and random paths are left alone.
    /// </summary>
    public void ReverseDirectPathDirection()
    {
        if (!lockedPath || !lockedPathCanReverse
            || activePath is not { pathType: OV_PathType.ForwardOnly or OV_PathType.ReverseOnly } path)
        {
            return;
        }

        (path.pathType, targetNode) = path.pathType == OV_PathType.ReverseOnly
            ? (OV_PathType.ForwardOnly, targetNode + 1)
            : (OV_PathType.ReverseOnly, targetNode - 1);
        PathUpdate();
    }

    public override void EndPath()
    {
        // Cleared first, so IsLockedToPath is already false while the base ends the path.
        lockedPath = false;
        base.EndPath();
    }

    protected override void Accelerate()
    {
        bool followsStick = Settings is { magnitudeAffectsDirect: true, movementMethod: MovementMethod.Direct }
            && IsActivePlayer() && IsInGameplay && !IsMovingToHotspot();
        if (followsStick && !IsClosingOnExactDestination)
        {
            // Takes off up to 0.5, however high the target speed is. At a target of 2, a fully
            // pushed stick gives 2, a half-pushed one 1.75.
            EaseSpeed(GetTargetSpeed() - (0.5f * (1 - KickStarter.playerInput.GetMoveKeys().Length())), acceleration);
        }
        else
        {
            base.Accelerate();
        }
    }

    private void TankTurn(float toTheRight)
    {
        // Blends forward with sideways: 0.25 gives 0.75 forward and 0.25 right, about 18 degrees,
        // and 1 points fully right. Beyond 1 the forward share turns negative.
        SetLookDirection((TransformForward * (1 - MathF.Abs(toTheRight))) + (TransformRight * toTheRight), false);
        tankTurning = true;
        tankTurnFloat = turnFloat = toTheRight;
    }

    private bool WantsToJump() =>
        !jumpingLocked && motionControl == MotionControl.Automatic && !KickStarter.stateHandler.MovementIsOff
        && KickStarter.playerInput.InputGetButtonDown("Jump") && IsInGameplay;

    private void LeaveGround(Body body)
    {
        isJumping = true;
        prepareToJump = useRigidbodyForMovement;
        if (!prepareToJump)
        {
            // Replaces the whole velocity, sideways motion included, and doesn't depend on mass.
            body.Velocity = Vector3.Up * Settings.jumpSpeed;
        }

        if (ignoreGravity)
        {
            OVDebug.LogWarning(
                $"{Name} is jumping - but 'Ignore gravity?' is enabled in the Player Inspector. Is this correct?", SceneObject);
        }
    }

    protected override void TakeUpPath()
    {
        if (!IsActivePlayer())
        {
            base.TakeUpPath();
        }
        else if (IsMovingAlongPath() && !HoldWhileTurning() && WalksPathUnaided())
        {
            charState = CharState.Move;
        }
    }

    private void UpdateWalkingState()
    {
        if (IsMovingAlongPath())
        {
            // TakeUpPath checks for itself whether the active player may go on without input.
            TakeUpPath();
        }
        else if (activePath is null && charState == CharState.Move
            && !IsInGameplay && KickStarter.stateHandler.gameState != GameState.Paused)
        {
            // Outside gameplay, a player still in the Move state with no path is brought to a
            // stop. A pause is excepted, so the walk can go on after it.
            StartDecelerating();
        }
    }

    /// <summary>False where the player goes along a path only for as long as the input pushes it.</summary>
    private bool WalksPathUnaided() =>
        (KickStarter.stateHandler.gameState == GameState.Cutscene && !lockedPath) || Settings.movementMethod switch
        {
            MovementMethod.PointAndClick or MovementMethod.None => true,
            MovementMethod.StraightToCursor when Settings.singleTapStraight || Settings.pathfindUpdateFrequency > 0 => true,
            _ => IsMovingToHotspot(),
        };
}
