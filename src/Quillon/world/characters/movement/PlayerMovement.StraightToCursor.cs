/*
 * Moves the player towards the pointer, by tap or by hold. UpdateMoveStraightToCursorTime has to
 * run before MoveStraightToCursor in a frame, because it counts down the two timers that tell a
 * hold from a tap and space out new paths. HandleTap sends the player off once; WalkWhileHeld
 * follows the pointer, either heading straight for it or asking for paths. Both remember in
 * movingFromHold which of them began the walk, so that letting go ends a held walk but not a
 * tapped one.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerMovement
{
    /// <summary>Seconds until a held walk may ask for a new path.</summary>
    private float moveStraightToCursorUpdateTime;

    /// <summary>Seconds until the press counts as a hold.</summary>
    private float moveStraightToCursorHoldTime;
    private bool movingFromHold;

    private static Vector3? GetStraightToCursorClickPoint() => SearchAround(Controls.GetMousePosition(), allAround, PointUnder);

    /// <summary>
    /// Depth is left out in 2D, where it says nothing about how far the player has to go.
    /// </summary>
    private static bool IsFarEnoughToRun(Vector3 offset) =>
        (SceneSettings.IsEngine2D() ? offset.XY.Length() : offset.Length()) > Settings.dragRunThreshold;

    private static void WalkToTap(Player player)
    {
        if (GetStraightToCursorClickPoint() is not { } point)
        {
            return;
        }

        Vector3 offset = point - player.Transform.Position;
        if (offset.Length() <= Char.ArrivalDistance)
        {
            SlowDown(player);
        }
        else
        {
            // The path is the single point itself, so nothing is walked around.
            PointMovePlayer(player, [point], player.ApplyRunLock(IsFarEnoughToRun(offset)));
        }
    }

    private void UpdateMoveStraightToCursorTime()
    {
        moveStraightToCursorUpdateTime = MathF.Max(moveStraightToCursorUpdateTime - Clock.FrameTime, 0);
        // Wound up while the button is idle, counted down otherwise. With 0.5 and frames of 0.125,
        // idle leaves 0.375, and the third pressed frame reaches 0 and counts as a hold.
        float holdTime = Click == MouseState.Normal ? Settings.clickHoldSeparationStraight : moveStraightToCursorHoldTime;
        // Without single taps the time is 0, so a press is a hold at once.
        moveStraightToCursorHoldTime = Settings.singleTapStraight ? MathF.Max(holdTime - Clock.FrameTime, 0) : 0;
    }

    private void MoveStraightToCursor(Player player)
    {
        if (player.AllDirectionsLocked())
        {
            SlowDown(player);
            return;
        }

        if (Controls.GetDragState() == DragState.None)
        {
            Controls.ResetDragMovement();
            if (player.activePath is null)
            {
                SlowDown(player);
            }
        }

        bool isDoubleTap = Click == MouseState.DoubleClick && Settings.singleTapStraightPathfind
            && Settings.doubleClickMovement != DoubleClickMovement.Disabled;
        // Tested before the hold, so a click is not also taken for the start of one.
        if (Settings.singleTapStraight && (Click == MouseState.SingleClick || isDoubleTap))
        {
            HandleTap(player);
        }
        else if (Controls.GetDragState() == DragState.Player && moveStraightToCursorHoldTime <= 0
            && (!Settings.singleTapStraight || Controls.CanClick()))
        {
            WalkWhileHeld(player);
        }
        else if (player.charState != CharState.Move && !player.IsPathfinding())
        {
            // The player has come to rest, so there is no held walk left to end.
            movingFromHold = false;
        }
        else if (movingFromHold && moveStraightToCursorHoldTime > 0)
        {
            // The hold time is wound up again once the pointer is let go.
            SlowDown(player);
            EndHeldPath(player);
        }
    }

    private void HandleTap(Player player)
    {
        movingFromHold = false;
        if (Settings.singleTapStraightPathfind)
        {
            PointControlPlayer(player);
        }
        else
        {
            WalkToTap(player);
        }
    }

    private void WalkWhileHeld(Player player)
    {
        Vector3? target = GetStraightToCursorClickPoint();
        bool findsPaths = Settings.pathfindUpdateFrequency > 0;
        if (target is not { } point || Vector3.Distance(point, player.Transform.Position) <= Char.ArrivalDistance)
        {
            // Read before SlowDown, which can change the state it tests.
            movingFromHold &= player.charState != CharState.Move;
            SlowDown(player);
        }
        else if (!findsPaths)
        {
            // Without paths the heading is set afresh each frame.
            player.isRunning = RunsWhileHeld(player, point);
            player.charState = CharState.Move;
            Head(player, Char.ToFacingPlane(point - player.Transform.Position), isInstant: false);
            movingFromHold = true;
        }
        else if (NeedsNewPath(player, point))
        {
            PointMovePlayer(player, player.FindWayTo(point), RunsWhileHeld(player, point));
            movingFromHold = true;
            moveStraightToCursorUpdateTime = Settings.pathfindUpdateFrequency;
            // Leaves before the check below, which could end the path just begun.
            return;
        }

        if (target is null || !findsPaths || Click != MouseState.HeldDown)
        {
            EndHeldPath(player);
        }
    }

    /// <summary>
    /// A run begun by a double tap carries on into the hold, even once the pointer is within the
    /// run threshold.
    /// </summary>
    private static bool RunsWhileHeld(Player player, Vector3 point)
    {
        bool keepsRunning = player.isRunning && Settings is
        {
            singleTapStraight: true, singleTapStraightPathfind: true, doubleClickMovement: DoubleClickMovement.MakesPlayerRun,
        };
        return player.ApplyRunLock(keepsRunning || IsFarEnoughToRun(point - player.Transform.Position));
    }

    private bool NeedsNewPath(Player player, Vector3 point)
    {
        // No new path is needed while the present one ends within arrival distance of the pointer,
        // even if the timer has run out. The final destination is compared, as the next node may
        // be only a bend on the way.
        bool isBoundThere = movingFromHold && player.IsPathfinding()
            && Vector3.Distance(point, player.GetTargetPosition(wantFinalDestination: true)) < Char.ArrivalDistance;
        return moveStraightToCursorUpdateTime <= 0 && !isBoundThere;
    }

    private void EndHeldPath(Player player)
    {
        // Without a path the flag stays set, and MoveStraightToCursor clears it when the player
        // stops.
        if (player.activePath is not null)
        {
            player.EndPath();
            movingFromHold = false;
        }
    }
}
