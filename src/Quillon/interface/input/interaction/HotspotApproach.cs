/*
 * Moves and turns the player before a hotspot interaction, as a sequence of waits that the caller
 * steps through. Steps picks a routine by the button's playerAction. The walking routines order a
 * movement, yield until it is over or near enough, and then turn the player if faceAfter asks for
 * it. The routines are lazy: a walk starts only when the caller begins to enumerate, and each
 * later order depends on the caller going on to the end.
 */
namespace OV;

/// <summary>Takes the player to a hotspot and turns it, as one interaction asks.</summary>
/// <param name="hurry">What a double click on the hotspot has asked for.</param>
internal sealed class HotspotApproach(Player player, Hotspot hotspot, Button button, DoubleClickingHotspot hurry)
{
    private const float ArrivalMargin = 0.1f;
    private const float DefaultStoppingDistance = 2;
    /// <summary>
    /// Floor for a button's own proximity: a setting of 0.3 is raised to 1 before the wait measures
    /// against it.
    /// </summary>
    private const float MinProximity = 1;

    // Without a proximity the interaction does not wait for the player to arrive.
    private const float HeadStartSeconds = 0.6f;

    private bool Snaps => hurry == DoubleClickingHotspot.TriggersInteractionInstantly;

    /// <summary>
    /// A lock on the player's running outranks the double click, which decides only when neither
    /// lock is set.
    /// </summary>
    private bool Runs => player.runningLocked switch
    {
        PlayerMoveLock.AlwaysRun => true,
        PlayerMoveLock.AlwaysWalk => false,
        _ => hurry == DoubleClickingHotspot.MakesPlayerRun,
    };

    private bool IsWalking => player.activePath.Exists();

    private Vector3 Focus => hotspot.centrePoint.Exists() && hotspot.centrePointOverrides != CentrePointOverrides.IconPositionOnly
        ? hotspot.centrePoint.Position
        : hotspot.Transform.Position;

    /// <summary>
    /// Worked out from the player's present position at each read. Outside screen space the height
    /// is dropped, so a hotspot above or below the player does not tilt the look direction.
    /// </summary>
    private Vector3 LookVector => SceneSettings.ActInScreenSpace()
        ? AdvGame.GetScreenDirection(player.Transform.Position, Focus)
        : (Focus - player.Transform.Position) with { Y = 0 };

    /// <summary>Empty when there is no way there, and null when the scene has no navigation.</summary>
    public static Vector3[]? FindPath(Player walker, Vector3 destination) =>
        KickStarter.navigationManager?.navigationEngine?.GetPointsArray(walker.Transform.Position, destination, walker);

    /// <summary>
    /// Not an iterator itself, so the first turn is ordered at the call, before anything is
    /// enumerated. A WalkToMarker action without a marker falls through to the empty sequence,
    /// whereas WalkTo falls back to Focus.
    /// </summary>
    public IEnumerable<Wait> Steps()
    {
        player.SetLookDirection(LookVector, false);
        return button.playerAction switch
        {
            PlayerAction.TurnToFace => WaitForTurn(Wait.FixedStep),
            PlayerAction.WalkToMarker when hotspot.walkToMarker.Exists() => WalkToMarker(hotspot.walkToMarker),
            PlayerAction.WalkTo => WalkNear(hotspot.walkToMarker.OrNull()?.Position ?? Focus),
            _ => [],
        };
    }

    private static Vector3 OnWalkableArea(Vector3 point) =>
        SceneSettings.ActInScreenSpace() ? AdvGame.GetScreenNavMesh(point) : point;

    private float DistanceTo(Vector3 point) => Vector3.Distance(player.Transform.Position, point);

    private IEnumerable<Wait> WaitForTurn(Wait wait)
    {
        while (player.IsTurning())
        {
            yield return wait;
        }
    }

    /// <summary>
    /// Also not an iterator: the path is ended and the turn ordered as soon as it is called, and
    /// only the waiting is left to the caller. An instant turn gives an empty sequence.
    /// </summary>
    private IEnumerable<Wait> Face(Vector3 direction, bool isInstant)
    {
        player.EndPath();
        player.SetLookDirection(direction, isInstant);
        return isInstant ? [] : WaitForTurn(Wait.EndOfFrame);
    }

    private IEnumerable<Wait> WalkToMarker(Marker marker)
    {
        // A player who cannot move, or already stands within the threshold, skips the walk but is
        // still turned below.
        if (!player.AllDirectionsLocked() &&
            DistanceTo(marker.Position) > InputContext.Settings.GetDestinationThreshold(ArrivalMargin))
        {
            Vector3? end = SetOffForMarker(OnWalkableArea(marker.Position));
            // The walk is ordered first even when snapping, since that is what yields the end
            // point. A null end means no navigation, and the player stays put.
            if (Snaps && end is not null)
            {
                player.Teleport(end.Value);
            }

            // Arrival is read from the active path, so whatever ends the path, not just reaching
            // the marker, lets the sequence go on.
            while (IsWalking && !Snaps)
            {
                yield return Wait.FixedStep;
            }
        }

        foreach (Wait wait in button.faceAfter ? Face(marker.ForwardDirection with { Y = 0 }, Snaps) : [])
        {
            yield return wait;
        }
    }

    /// <summary>Starts the walk, and gives the point where it will end.</summary>
    private Vector3? SetOffForMarker(Vector3 destination)
    {
        switch (FindPath(player, destination))
        {
            // Matches a path of one point or more and takes its last point as the end. An empty
            // path leads to a straight move instead, and a null one to no move at all.
            case [.., var end] path:
                player.MoveAlongPoints(path, Runs, true);
                return end;
            case []:
                OVDebug.LogWarning(
                    "Cannot calculate path to Hotspot " + hotspot.Name + "'s marker.  Moving without pathfinding!", hotspot);
                player.MoveToPoint(destination, Runs, false);
                return destination;
            default:
                return null;
        }
    }

    private IEnumerable<Wait> WalkNear(Vector3 destination)
    {
        // Without a set proximity the limit is 2: a player 1.5 away does not walk, one 2.5 away
        // does.
        bool isFar = DistanceTo(destination) > (button.setProximity ? button.proximity : DefaultStoppingDistance);
        foreach (Wait wait in isFar ? WaitUntilNear(SetOffTowards(destination)) : [])
        {
            yield return wait;
        }

        // The look vector is taken again: the walk may have ended on another side of the hotspot.
        foreach (Wait wait in button.faceAfter ? Face(LookVector, isInstant: false) : [])
        {
            yield return wait;
        }
    }

    /// <summary>
    /// With no path, empty or null, the player's own position is returned. The distance to it is 0,
    /// so a proximity wait ends at once.
    /// </summary>
    private Vector3 SetOffTowards(Vector3 destination)
    {
        if (FindPath(player, OnWalkableArea(destination)) is not [.., var end] path)
        {
            return player.Transform.Position;
        }

        player.MoveAlongPoints(path, Runs, true);
        return end;
    }

    private IEnumerable<Wait> WaitUntilNear(Vector3 end)
    {
        if (button.setProximity)
        {
            // The raised value is written back to the button, so it also holds for later
            // approaches.
            button.proximity = Math.Max(button.proximity, MinProximity);
            // The end point is brought to the player's height, so only the distance along the
            // ground counts. The wait also ends if the walk stops short.
            while (!Snaps && IsWalking && DistanceTo(end with { Y = player.Transform.Position.Y }) > button.proximity)
            {
                yield return Wait.FixedStep;
            }
        }
        else if (!Snaps)
        {
            yield return Wait.Seconds(HeadStartSeconds);
        }
    }
}
