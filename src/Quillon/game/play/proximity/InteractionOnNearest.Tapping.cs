using OV;

namespace Quillon;

public partial class InteractionOnNearest
{
    /// <summary>A press that moves less far, in pixels, before it ends is a tap and not the start of a walk.</summary>
    public const float TapSlop = 12;

    // How far from a thing without a marker its walk may end, in metres.
    private const float GoalSearchRadius = 3;

    // How near its marker, in metres, a walk that has ended counts as arrived, where the ground ends short of the marker.
    private const float ArrivalRadius = 0.5f;

    // In metres across the floor: a loaded way that ends this near where a walk to a thing ends was a walk to that thing.
    private const float LoadedWalkReach = 0.1f;

    private Vector2 tappedAt;
    private Vector2? liftedAt;
    private Hotspot? tapped;
    private Hotspot? walkingTo;

    // A load has put the player back on the way she was walking when the game was saved.
    private bool isLoaded;

    private static PlayerInteraction Interactions => KickStarter.playerInteraction;

    /// <summary>A tap on a thing out of reach walks the player over to it, where its icons show.</summary>
    /// <remarks>
    /// The thing is the one under the press as the screen showed it then, and the rest is judged once the finger is up: a
    /// press made while the camera still glides into place at the end of a cutscene counts when it ends in play. The walk
    /// starts in the first frame that knows the finger has lifted, which at a few frames a second is often the frame that
    /// shows the press begin: every frame she stood still under the thing's name read as a click not taken.
    /// </remarks>
    private void BringPlayerOnTap()
    {
        // While a scene is torn down its input and interaction are gone; a loaded walk waits for the next scene's frame.
        if (!KickStarter.playerInput.Exists() || !KickStarter.playerInteraction.Exists())
        {
            return;
        }

        TakeUpLoadedWalk();
        EndWalkOnArrival();
        NoteLift();
        PlayerInput input = KickStarter.playerInput;
        if (input.GetMouseState() == MouseState.SingleClick)
        {
            tappedAt = input.GetMousePosition();
            tapped = CanTap() ? FindTapped() : null;
        }

        if (tapped is not { } target)
        {
            return;
        }

        if (Vector2.Distance(liftedAt ?? input.GetMousePosition(), tappedAt) > TapSlop)
        {
            tapped = null;
        }
        else if (liftedAt is not null || IsFingerUp())
        {
            tapped = null;
            if (CanBringPlayer() && target.IsOn() && !IsOffered(target))
            {
                WalkTo(target);
            }
        }
    }

    // Kept from the first frame that knows where the finger lifted: the press that shows it begin may have been let go
    // elsewhere already, and this may run before the frame's click is read, and so read it a frame after its touches.
    private void NoteLift() => liftedAt = Input.Touches switch
    {
        [{ LiftPosition: { } lifted }, ..] => lifted,
        [] or [{ Phase: TouchPhase.Began }, ..] => null,
        _ => liftedAt,
    };

    // The finger's last frame counts: waiting for a frame with no finger at all kept her standing a frame more.
    private static bool IsFingerUp() => Input.Touches is [] or [{ IsOver: true }, ..];

    // A press with an item in hand names the thing to use it on, so it never walks, even once the item has gone.
    private static bool CanTap() =>
        IsTouch && HeldItem is null && !KickStarter.playerMenus.isMouseOverMenu && !IsPointerOverUi();

    private static bool CanBringPlayer() =>
        CanTap() && KickStarter.stateHandler.IsInGameplay() && Rules.movementMethod == MovementMethod.Drag &&
        KickStarter.player is { } player && !player.AllDirectionsLocked();

    private static bool IsPointerOverUi() => UiEventSystem.Current is { } system &&
        (Input.Touches is [var touch, ..] ? system.IsPointerOverUi(touch.FingerId) : system.IsPointerOverUi());

    private bool IsOffered(Hotspot hotspot) =>
        hotspot == PlayerDetector?.NearestHotspot && Interactions.GetActiveHotspot() == hotspot;

    private Hotspot? FindTapped()
    {
        if (InventoryOpen || mapOpen || KickStarter.CameraMain is not { } camera || KickStarter.player is not { } player)
        {
            return null;
        }

        // Things beyond the detector's volume may sit on a layer of their own.
        LayerMask mask = Interactions.HotspotLayerMask | LayerMask.Of(Rules.distantHotspotLayer);
        Hotspot? found = PointerRay.FindHotspotBehind(camera, tappedAt, mask, TapRayLength);
        return found is not null && found.IsOn() && found.PlayerIsWithinBoundary() && !IsOffered(found) &&
            !found.Transform.IsChildOf(player.Transform)
            ? found
            : null;
    }

    private void WalkTo(Hotspot target)
    {
        Player player = KickStarter.player!;
        if (GoalOf(target, player) is not { } goal || HotspotApproach.FindPath(player, goal) is not { Length: > 0 } path)
        {
            return;
        }

        player.MoveAlongPoints(path, false, true);

        // Under drag movement only a walk to a hotspot goes on once the finger is up; a drag or another tap ends it.
        Interactions.hotspotMovingTo = walkingTo = target;
    }

    // Where a walk to a thing ends: on the floor by its spot, or by its icons where it has none.
    private static Vector3? GoalOf(Hotspot target, Player player)
    {
        Vector3 place = target.walkToMarker.Exists() ? target.walkToMarker.Position : target.GetIconPosition(false);
        return Navigation.FindNearest(place with { Y = player.Transform.Position.Y }, GoalSearchRadius, out Vector3 goal)
            ? goal
            : null;
    }

    private void OnFinishLoading() => isLoaded = true;

    /// <summary>Goes on with a walk to a thing that a load put the player back on, or ends a walk that cannot go on.</summary>
    /// <remarks>
    /// The save keeps her way but not the thing she walked to, and under drag movement only a walk to a thing goes on by
    /// itself: she stood at her start with the way for good. The thing is the one whose walk ends where her way does.
    /// </remarks>
    private void TakeUpLoadedWalk()
    {
        if (!isLoaded || !KickStarter.stateHandler.IsInGameplay())
        {
            return;
        }

        isLoaded = false;
        if (Rules.movementMethod != MovementMethod.Drag || KickStarter.player is not { activePath: not null } player ||
            player.IsLockedToPath() || Interactions.GetHotspotMovingTo() is not null)
        {
            return;
        }

        Vector3 end = player.GetTargetPosition(wantFinalDestination: true);
        foreach (Hotspot hotspot in Scenes.FindAll<Hotspot>())
        {
            if (hotspot.IsOn() && GoalOf(hotspot, player) is { } goal &&
                new Vector2(goal.X - end.X, goal.Z - end.Z).Length() < LoadedWalkReach)
            {
                Interactions.hotspotMovingTo = walkingTo = hotspot;
                return;
            }
        }

        player.EndPath();
    }

    /// <summary>Whether the player is on the way to a thing tapped or to use one of its icons.</summary>
    /// <remarks>
    /// Meanwhile no icons show: the thing's own would slide with the camera, and those of a thing met on the way would take
    /// their place, so that a click on them hit the wrong thing or nothing. Once an icon has been clicked, its row going is
    /// also the sign that the click was taken. A character without a marker is the exception: a tap's walk to it ends as
    /// soon as its own icons show.
    /// </remarks>
    private bool IsOnTheWay(Hotspot nearest) =>
        Interactions.GetHotspotMovingTo() is { } target &&
        !(target == walkingTo && nearest == target && IsMetWhereItStands(target));

    /// <summary>The thing a tap chose, from the press until the player is beside it; null when there is none.</summary>
    /// <remarks>
    /// The press closes the icons, and the walk starts only once the finger is up: offered again meanwhile, the icons of the
    /// thing beside her came back for a second at a few frames a second, and as her walk began with a turn on the spot, the
    /// click seemed only to have closed them.
    /// </remarks>
    /// <param name="inRange">The thing in range beside the player, if any.</param>
    private Hotspot? TapChoice(Hotspot? inRange)
    {
        Hotspot? choice = tapped ?? (walkingTo is { } target && Interactions.GetHotspotMovingTo() == target ? target : null);
        return choice is not null && choice.IsOn() && KickStarter.stateHandler.IsInGameplay() &&
            !(choice == inRange && IsMetWhereItStands(choice))
            ? choice
            : null;
    }

    // A character without a marker stands on the walkable ground itself, so a tap's walk to him stops once his icons show.
    private static bool IsMetWhereItStands(Hotspot target) => !target.walkToMarker.Exists() && target.Get<OV.Char>() is not null;

    /// <summary>Names the thing a tap chose over it, with no icons: the sign, from the frame of the press on, that the
    /// click was taken, also while a slow walk there starts.</summary>
    private void NameChoice(Hotspot choice)
    {
        ifHotspotDetected = false;
        CloseIcons();
        DisablePlayerMovement(false);
        if (Interactions.GetActiveHotspot() != choice)
        {
            Interactions.SetActiveHotspot(choice);
            NameAtOnce();
        }

        if (HotspotUIPosition is { } label)
        {
            label.SetPosition(choice.SceneObject);
            label.TurnOffImage();
        }

        placedFor = choice;
    }

    private void EndWalkOnArrival()
    {
        if (walkingTo is null)
        {
            return;
        }

        // Offered, not only named: the tap names its choice at once, and a walk that ended on the name did not start.
        bool isBeside = IsMetWhereItStands(walkingTo) && IsOffered(walkingTo);
        bool isWalking = KickStarter.player?.activePath is not null && Interactions.GetHotspotMovingTo() == walkingTo;
        if (isWalking && !isBeside)
        {
            return;
        }

        if (isWalking)
        {
            KickStarter.player?.EndPath();
        }
        else
        {
            FaceMarkerOnArrival(walkingTo);
        }

        if (Interactions.GetHotspotMovingTo() == walkingTo)
        {
            Interactions.hotspotMovingTo = null;
        }

        walkingTo = null;
    }

    // A marker's facing is part of the spot: beside a thing she faces it, which also keeps it the thing nearest to her.
    private static void FaceMarkerOnArrival(Hotspot target)
    {
        if (KickStarter.player is { } player && target.walkToMarker is { } marker && marker.Exists() &&
            Vector3.Distance(player.Transform.Position with { Y = 0 }, marker.Position with { Y = 0 }) < ArrivalRadius)
        {
            player.SetLookDirection(marker.ForwardDirection with { Y = 0 }, isInstant: false);
        }
    }

    // A run that the player starts on the way owns the walk from then on. Where it walks or turns her first, its icons go in
    // the frame of the click, which is how the player sees that the click was taken.
    private void OnInteract(Hotspot? hotspot, Button? button)
    {
        walkingTo = null;
        if (button is { playerAction: not PlayerAction.DoNothing })
        {
            CloseIcons();
        }
    }
}
