namespace OV;

/// <summary>A character that can follow another and step out of the player's way.</summary>
public partial class NPC : Char
{
    private const float EvasionOvershoot = 1.2f;

    /// <summary>An escape shorter than this share of the wanted distance is not worth taking.</summary>
    private const float ShortestEvasionShare = 0.6f;

    public bool moveOutOfPlayersWay;
    public float minPlayerDistance = 1;

    /// <summary>Follow whichever player is active.</summary>
    protected bool followTargetIsPlayer;
    protected bool followAcrossScenes;

    private Char? followTarget;
    private float followFrequency;
    private float followUpdateTimer;
    private float followDistance;
    private float followDistanceMax;
    private bool followFaceWhenIdle;
    private bool followRandomDirection;
    private bool isEvadingPlayer;
    private int LayerOn;
    private int LayerOff;

    public override void _Update()
    {
        if (moveOutOfPlayersWay && charState == CharState.Idle)
        {
            isEvadingPlayer = false;
            if (!IsMovingAlongPath())
            {
                StayAwayFromPlayer();
            }
        }

        if (GetFollowTarget() is { } leader)
        {
            KeepUpWith(leader);
        }

        TakeUpPath();
        BaseUpdate();
    }

    protected override void TakeUpPath()
    {
        if (IsMovingAlongPath() && !HoldWhileTurning())
        {
            charState = CharState.Move;
        }
    }

    public Char? GetFollowTarget()
    {
        Char? leader = followTargetIsPlayer ? KickStarter.player : followTarget.OrNull();
        return leader == this ? null : leader;
    }

    /// <summary>Finds a new way every <paramref name="frequency"/> seconds, and runs beyond the maximum distance.</summary>
    public void FollowAssign(
        Char? target,
        bool targetIsPlayer,
        float frequency,
        float distance,
        float distanceMax,
        bool faceWhenIdle = false,
        bool randomDirection = false,
        bool acrossScenes = false)
    {
        target = targetIsPlayer ? KickStarter.player : target.OrNull();
        string? obstacle = (target, frequency, distance, distanceMax) switch
        {
            (null, _, _, _) => "no target was set",
            (_, <= 0, _, _) => "frequency was zero",
            (_, _, <= 0, _) => "distance was zero",
            (_, _, _, <= 0) => "max distance was zero",
            _ => null,
        };
        if (obstacle is not null)
        {
            StopFollowing();
            OVDebug.LogWarning($"NPC {Name} cannot follow because {obstacle}.", SceneObject);
            return;
        }

        Follow(target, new(0, targetIsPlayer, frequency, distance, distanceMax, faceWhenIdle, randomDirection), acrossScenes);
    }

    /// <summary>Ends the current walk after the target, but goes on following.</summary>
    public void FollowStop()
    {
        if (GetFollowTarget() is not null)
        {
            EndPath();
        }
    }

    public void StopFollowing()
    {
        FollowStop();
        followTarget = null;
        followTargetIsPlayer = false;
        followFrequency = 0;
        followDistance = 0;
    }

    public void HideFromView(Player? player = null)
    {
        Halt();
        Teleport(Transform.Position + new Vector3(100, -100, 100));
        if (player.Exists())
        {
            OVDebug.Log(
                $"NPC '{GetName()}' was moved out of the way to make way for the associated Player '{player.GetName()}'.", this);
        }
    }

    public void TurnOn() => SceneObject.Layer = LayerOn;

    public void TurnOff() => SceneObject.Layer = LayerOff;

    protected override void OnCreated()
    {
        if (Settings.Exists())
        {
            LayerOn = Layers.IndexOf(Settings.hotspotLayer);
            LayerOff = Layers.IndexOf(Settings.deactivatedLayer);
        }

        base.OnCreated();
    }

    private void Follow(Char? target, SavedFollow how, bool acrossScenes)
    {
        followTarget = target;
        (_, followTargetIsPlayer, followFrequency, followDistance, followDistanceMax, followFaceWhenIdle, followRandomDirection) =
            how;
        followUpdateTimer = followFrequency;
        followAcrossScenes = acrossScenes && followTargetIsPlayer && this is Player self && !self.IsLocalPlayer();
    }

    private void KeepUpWith(Char leader)
    {
        // A step out of her way is short, and is walked to its end: walking after her from it, as her walk there began
        // beyond his follow distance, he came back onto the place she was walking to.
        followUpdateTimer -= Clock.FrameTime;
        if (followUpdateTimer <= 0 && !(isEvadingPlayer && activePath is not null))
        {
            FollowUpdate(leader);
        }

        // A new path is also how a follower changes between walking and running.
        if (activePath is not null && (FollowCheckDistance(leader) > followDistanceMax) != isRunning)
        {
            FollowUpdate(leader);
        }
    }

    private void FollowUpdate(Char leader)
    {
        followUpdateTimer = followFrequency;
        float distance = FollowCheckDistance(leader);
        if (distance <= followDistance)
        {
            return;
        }

        if (!ownPath.Exists())
        {
            OVDebug.LogWarning("Cannot move a character with no Paths component", SceneObject);
            return;
        }

        Vector3 point = ToWalkablePoint(leader.Transform.Position);
        if (followRandomDirection && KickStarter.navigationManager?.navigationEngine is { } navigation)
        {
            point = navigation.GetPointNear(point, followDistance, followDistanceMax);
        }

        MoveAlongPoints(FindWayTo(point), run: distance > followDistanceMax);
        isEvadingPlayer = false;
    }

    /// <summary>The distance to the leader. A follower that is close enough stops.</summary>
    private float FollowCheckDistance(Char leader)
    {
        Vector3 toLeader = leader.Transform.Position - Transform.Position;
        float distance = toLeader.Length();
        if (distance >= followDistance || isEvadingPlayer)
        {
            return distance;
        }

        if (!followRandomDirection)
        {
            EndPath();
        }

        if (activePath is null && followFaceWhenIdle)
        {
            SetLookDirection(ToFacingPlane(toLeader), false);
        }

        return distance;
    }

    private void StayAwayFromPlayer()
    {
        if (KickStarter.player is not { } player)
        {
            return;
        }

        Vector3 away = Transform.Position - player.Transform.Position;
        if (away.Length() >= minPlayerDistance)
        {
            return;
        }

        Vector3 aside = Vector3.Cross(Vector3.Up, away).Normalized;
        if (FindEscape(away) is { } retreat)
        {
            MoveAlongPoints(retreat, run: false);
        }
        else if ((FindEscape(aside) ?? FindEscape(-aside) ?? FindEscape(-away)) is [.., var end])
        {
            MoveToPoint(end);
        }
        else
        {
            return;
        }

        isEvadingPlayer = true;
        followUpdateTimer = followFrequency;
    }

    /// <summary>Walks out of the active player's way along the points given, as staying away from her does.</summary>
    /// <remarks>A follower nearer her than his follow distance ends any walk of his but such a step: without it, he stood
    /// where he was and her walk ended inside him.</remarks>
    public void StepOutOfPlayersWay(Vector3[] points)
    {
        MoveAlongPoints(points, run: false, allowUpdating: false);
        isEvadingPlayer = true;
        followUpdateTimer = followFrequency;
    }

    private Vector3[]? FindEscape(Vector3 direction)
    {
        Vector3 position = Transform.Position;
        Vector3 target = position + (direction.Normalized * ((minPlayerDistance - direction.Length()) * EvasionOvershoot));
        bool isLevel = SceneSettings.CameraPerspective == CameraPerspective.ThreeD;
        Vector3[] points = FindWayTo(isLevel ? target with { Y = position.Y } : ToWalkablePoint(target));
        return points is [.., var end] && Vector3.Distance(end, position) >= ShortestEvasionShare * minPlayerDistance
            ? points
            : null;
    }
}
