/*
 * Feeds the character's destination and speed to the agent on the same object every frame.
 * OnCreated caches both components and the agent's own speed, OnStarted settles once whether the
 * agent rests outside cutscenes, and OnFrame then goes through SetMotionControl to Drive. Without
 * both components OnFrame does nothing.
 */
namespace OV;

/// <summary>Lets a <see cref="NavAgent"/> on the same object move a character to wherever that character means to go.</summary>
public class NavAgentIntegration : Component
{
    /// <summary>Take the speeds from the character instead of the agent.</summary>
    public bool useOVForSpeedValues;
    public float runSpeedFactor = 2;
    public bool useOVForTurning = true;

    private float originalSpeed;
    private bool disableDuringGameplay;
    private Char? character;
    private NavAgent? agent;
    private Vector3 targetPosition;

    public void SetMotionControl() =>
        character?.motionControl = useOVForTurning ? MotionControl.JustTurning : MotionControl.Manual;

    public void OnTeleport()
    {
        // The stored target must change too: Drive keeps it while the character turns before
        // walking, and a stale one would send the agent back.
        targetPosition = character?.GetTargetPosition() ?? Transform.Position;
        agent?.Warp(Transform.Position);
    }

    protected override void OnCreated()
    {
        agent = Get<NavAgent>();
        originalSpeed = agent?.Speed ?? 0;
        character = Get<Char>();
        targetPosition = Transform.Position;
    }

    protected override void OnStarted()
    {
        if (character is null)
        {
            OVDebug.LogWarning(
                $"A 'Player' or 'NPC' component must be attached to {Name} for the agent integration to work.", this);
        }
        else
        {
            SetMotionControl();
            disableDuringGameplay =
                character.IsPlayer && KickStarter.settingsManager.movementMethod != MovementMethod.PointAndClick;
        }

        if (KickStarter.sceneSettings is { navigationMethod: not OV_NavigationMethod.EngineNavigation })
        {
            OVDebug.LogWarning(
                "For the agent integration to work, the scene's pathfinding method must be EngineNavigation.", this);
        }
    }

    protected override void OnFrame()
    {
        if (!character.Exists() || !agent.Exists())
        {
            return;
        }

        if (disableDuringGameplay)
        {
            agent.Enabled = KickStarter.stateHandler?.gameState == GameState.Cutscene;
            if (!agent.Enabled)
            {
                // With the agent off, the character has to move itself; returning here keeps
                // SetMotionControl from overwriting this.
                character.motionControl = MotionControl.Automatic;
                return;
            }
        }

        SetMotionControl();
        Drive(character, agent);
    }

    private void Drive(Char walker, NavAgent mover)
    {
        // During the turn the earlier target stands, so the agent gets no new goal until the turn
        // is over.
        if (!walker.IsTurningBeforeWalking())
        {
            targetPosition = walker.GetTargetPosition();
        }

        // Settled before the speed is chosen, so that slowing to a walk near the last node takes
        // effect in the same frame.
        if (walker.isRunning && Vector3.Distance(targetPosition, Transform.Position) < mover.StoppingDistance &&
            walker.WillStopAtNextNode())
        {
            walker.isRunning = false;
        }

        // With an agent speed of 3 and a factor of 2, running gives 6 when the character's own
        // speeds are not used.
        mover.Speed = (useOVForSpeedValues, walker.isRunning) switch
        {
            (true, true) => walker.runSpeedScale,
            (true, false) => walker.walkSpeedScale,
            (false, true) => originalSpeed * runSpeedFactor,
            (false, false) => originalSpeed,
        };
        if (mover.IsOnMesh)
        {
            mover.Goal = targetPosition;
        }
    }
}
