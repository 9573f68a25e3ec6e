/*
 * Walks the player to a clicked point. PointControlPlayer sifts the input, HandleClick gives up
 * clicks that belong to a cursor, a drag or an item, and ProcessHit turns the ground point into a
 * path and a click marker. PointMovePlayer raises the event before the walk begins, and the
 * straight-to-cursor scheme sends its paths through it too.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerMovement
{
    private SceneObject? clickPrefabInstance;

    /// <summary>
    /// True when the click is meant for something other than walking: the first click where two are
    /// required, a drag of a moveable, or a selected item while both item settings are off.
    /// </summary>
    private static bool IsClickReserved =>
        (Settings.doubleClickMovement == DoubleClickMovement.RequiredToWalk && Click == MouseState.SingleClick)
        || Controls.GetDragState() == DragState.Moveable
        || (IsItemSelected && Settings.movementMethod == MovementMethod.PointAndClick
            && Settings is { canMoveWhenActive: false, inventoryDisableLeft: false });

    private static void PointMovePlayer(Player player, Vector3[] points, bool run)
    {
        KickStarter.eventManager?.Call_OnPointAndClick(points, run);
        player.MoveAlongPoints(points, run);
    }

    private void PointControlPlayer(Player player)
    {
        // A missing main camera gives null here, not false, so the click is still considered.
        if (Controls.IsCursorLocked() || KickStarter.mainCamera?.IsPointInCamera(Controls.GetMousePosition()) == false)
        {
            return;
        }

        if (Click is MouseState.SingleClick or MouseState.DoubleClick && !player.AllDirectionsLocked()
            && IsPointerOnScenery && Cursors.Exists())
        {
            // Either kind of click must pass all the other tests.
            HandleClick(player);
        }
        else if (player.activePath is null)
        {
            // A frame without a usable click leaves a path under way alone and slows only a player
            // who has none.
            SlowDown(player);
        }
    }

    private void HandleClick(Player player)
    {
        if (Cursors.GetSelectedCursor() >= 0)
        {
            if (ChoosesVerbFirst && Settings.autoCycleWhenInteract)
            {
                Cursors.ResetSelectedCursor();
            }

            return;
        }

        if (IsClickReserved)
        {
            return;
        }

        bool run = Click == MouseState.DoubleClick && Settings.doubleClickMovement == DoubleClickMovement.MakesPlayerRun;
        if (ChoosesHotspotFirst)
        {
            Menus.SetInteractionMenus(false);
        }

        if (FindWalkablePoint(Controls.GetMousePosition()) is { } point)
        {
            ProcessHit(player, point, run);
        }
    }

    private void ProcessHit(Player player, Vector3 point, bool run)
    {
        float distance = Vector3.Distance(point, player.Transform.Position);
        if (distance < Char.ArrivalDistance)
        {
            return;
        }

        Vector3[] points = player.FindWayTo(point);
        // A double click runs only from runDistanceThreshold upwards; nearer points are walked to.
        // ApplyRunLock has the last word.
        PointMovePlayer(player, points, player.ApplyRunLock(run && distance >= player.runDistanceThreshold));

        // The first click of a double one has already placed the marker.
        if (run)
        {
            return;
        }

        if (Settings.clickMarkerPosition == ClickMarkerPosition.ColliderContactPoint)
        {
            ShowClick(point);
        }
        else if (points is [.., var destination])
        {
            // The path's end can differ from the clicked point. An empty path shows no marker.
            ShowClick(destination);
        }
    }

    private void ShowClick(Vector3 point)
    {
        if (Settings.clickPrefab is not { } template)
        {
            return;
        }

        // The field holds one marker, so one still showing is scheduled for deletion before the
        // field is overwritten.
        if (clickPrefabInstance.Exists() && clickPrefabInstance.ActiveSelf)
        {
            KickStarter.sceneChanger.ScheduleForDeletion(clickPrefabInstance);
        }

        clickPrefabInstance = template.SceneObject.Copy(point, Quaternion.Identity);
    }
}
