using static OV.InputContext;

namespace OV;

public partial class PlayerMovement
{
    // In metres: how far along a drag the ground is looked at, how near its end must be for her to count as held up,
    // and the least way round worth taking.
    private const float DragLookAhead = 1.5f;
    private const float HeldUpWithin = 0.5f;
    private const float LeastDetour = 0.2f;

    // Ground more than this far off the drag's line is not where the drag points, so a square push into a wall still stops.
    private static readonly float DetourCosine = MathF.Cos(45 * Maths.DegToRad);

    private static readonly List<Vector3> DetourCorners = [];

    private static void DragPlayer(Player player, bool doRotation, Vector2 moveKeys)
    {
        if (!FollowDrag(player, mayStopWhenLetGo: !IsWalkingToHotspot))
        {
            return;
        }

        if (doRotation)
        {
            Head(player, WayAlongDrag(player, AlongGround(moveKeys)), isInstant: false);
        }
        else
        {
            // The drag vector's Y grows down the screen.
            FaceTravel(player, isBackward: Controls.GetDragVector().Y >= 0);
        }
    }

    private static void DragPlayerTouch(Player player, Vector2 moveKeys)
    {
        if (FollowDrag(player, mayStopWhenLetGo: true))
        {
            player.SetMoveDirection(AlongCamera(moveKeys));
        }
    }

    /// <summary>Starts or stops the player as the drag asks. True when it is moving and needs a direction.</summary>
    private static bool FollowDrag(Player player, bool mayStopWhenLetGo)
    {
        switch (Controls.GetDragState())
        {
            case DragState.None:
                Controls.ResetDragMovement();
                if (mayStopWhenLetGo && player.charState == CharState.Move)
                {
                    player.charState = CharState.Decelerate;
                }

                return false;
            case DragState.Player when Controls.IsDragMoveSpeedOverWalkThreshold():
                SetMoving(player);
                return true;
            case DragState.Player when !IsWalkingToHotspot:
                SlowDown(player);
                return false;
            default:
                return false;
        }
    }

    /// <summary>The turning comes from the free aim; all that is left here is a tap on nothing.</summary>
    private static void DragPlayerLook(Player player)
    {
        if (Click == MouseState.SingleClick && !player.AllDirectionsLocked() && IsPointerOnScenery)
        {
            Interactions.DeselectHotspot();
        }
    }

    /// <summary>
    /// Straight along the drag, unless she has met a wall where the ground ends just ahead: then towards the first corner of the
    /// way round to the ground nearest a point further along, so that a drag past the side of a locker steps round it.
    /// </summary>
    private static Vector3 WayAlongDrag(Player player, Vector3 push)
    {
        bool walksOnMeshes = KickStarter.sceneSettings is { navigationMethod: OV_NavigationMethod.EngineNavigation }
            && !SceneSettings.IsEngine2D();
        Vector3 along = (push with { Y = 0 }).Normalized;
        bool isHeldUp = player.Get<CharacterMotor>() is { HasMetWall: true };
        if (!walksOnMeshes || !isHeldUp || along == Vector3.Zero
            || !Navigation.FindNearest(player.Transform.Position, HeldUpWithin, out Vector3 from))
        {
            return push;
        }

        Vector3 ahead = from + (along * DragLookAhead);
        if (!Navigation.Raycast(from, ahead, out Vector3 stop) || Vector3.Distance(stop, from) > HeldUpWithin
            || !Navigation.FindNearest(ahead, DragLookAhead, out Vector3 goal) || !LiesAlong(goal - from, along)
            || !Navigation.FindPath(from, goal, DetourCorners))
        {
            return push;
        }

        foreach (Vector3 corner in DetourCorners)
        {
            Vector3 leg = (corner - player.Transform.Position) with { Y = 0 };
            if (leg.Length() > Char.ArrivalDistance)
            {
                return leg;
            }
        }

        return push;
    }

    private static bool LiesAlong(Vector3 offset, Vector3 along)
    {
        offset.Y = 0;
        float length = offset.Length();
        return length >= LeastDetour && Vector3.Dot(offset, along) >= DetourCosine * length;
    }
}
