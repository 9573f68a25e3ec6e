using static OV.InputContext;

namespace OV;

public partial class PlayerMovement
{
    private static void DragPlayer(Player player, bool doRotation, Vector2 moveKeys)
    {
        if (!FollowDrag(player, mayStopWhenLetGo: !IsWalkingToHotspot))
        {
            return;
        }

        if (doRotation)
        {
            Head(player, AlongGround(moveKeys), isInstant: false);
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
}
