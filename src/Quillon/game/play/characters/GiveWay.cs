using OV;

namespace Quillon;

/// <summary>
/// Takes a character who is not in control out of the way of the one who is, where her walk ends by his spot: the two pass
/// through each other, so without it they stood as one figure. He steps to her side as the camera sees them, or behind her,
/// never nearer the camera, where he would hide her or the thing she walked to.
/// </summary>
public class GiveWay : Component
{
    // In metres across the floor, from where she stops to each place he may step to: across the view to either side, then
    // half back and farther across, then straight back, then farther off. None comes nearer the camera than she stands.
    private static readonly (float Across, float Back)[] Places =
        [(1, 0), (0.8f, 0.5f), (1.3f, 0), (0, 0.9f), (0.5f, 1.1f), (1.7f, 0)];

    // In metres: a way that ends farther than this short of its place does not reach it.
    private const float OnFloor = 0.1f;

    // In metres: a point farther than this from the floor nearest it is off the floor.
    private const float OffFloor = 0.01f;

    // In metres across the floor, from her stop to the least place he steps to: their figures then stand clear of each other.
    private const float LeastApart = 0.85f;

    // In metres to each side of his figure: a walk ends a little off its last point, the more so at a few frames a second.
    private const float Margin = 0.2f;

    // In metres towards the camera from where she stands: how much nearer a place may come where no place level with her or
    // behind leaves her thing clear. By the Archive's way out the floor beside her ends a little nearer the camera, and the
    // only place level with her stood before the door.
    private const float NearerAtMost = 0.35f;

    // In metres across the floor: a walk that ends this near a thing's spot was a walk to that thing.
    private const float SpotReach = 0.5f;

    // In metres in one frame: farther is no step, even at a few frames a second.
    private const float LongestStep = 1.5f;

    // A way round that is longer than this share of the straight step goes round the thing or in front of her.
    private const float LongestDetour = 2.5f;

    /// <summary>In metres across the floor: where her walk ends nearer than this to him, he steps aside.</summary>
    public float keepApart = 0.7f;

    private NPC? character;

    // Her walks so far, and the last one he answered, by a step or by finding no place: one walk moves him once at most.
    // Looking again in every frame, he crept a centimetre at a time until he stood clear of her stop.
    private int walks;
    private int answered;

    // Where her walk ends, and where she stood as it began: with a single point, her walk's one leg starts there.
    private Vector3 walkEnd;
    private Vector3 walkFrom;

    // Where the character in control stood in the last frame, and whether she came there by a jump rather than a walk.
    private Vector3? walkerWas;
    private bool wasPut;
    private bool walking;

    // What he turns to once he has stepped aside: her thing, or her. He would stand looking the way he stepped.
    private Vector3? faceAfter;

    // A load has put him back on the way he was walking when the game was saved, which may have been a step aside.
    private bool isLoaded;

    protected override void OnStarted() => character = Get<NPC>();

    protected override void OnEnabled() => EventManager.OnFinishLoading += OnFinishLoading;

    protected override void OnDisabled() => EventManager.OnFinishLoading -= OnFinishLoading;

    protected override void OnFrame()
    {
        NoteHowSheCame();
        if (KickStarter.stateHandler?.IsInGameplay() != true)
        {
            // A cutscene places and turns the characters itself.
            faceAfter = null;
            return;
        }

        if (character is not { } own || KickStarter.player is not { } walker || walker == own)
        {
            return;
        }

        TurnAfterLoadedStep(own, walker);
        if (own.activePath is not null || own.charState != CharState.Idle || KickStarter.CameraMain is not { } camera)
        {
            return;
        }

        if (faceAfter is { } point)
        {
            own.SetLookDirection(OV.Char.ToFacingPlane(point - own.Transform.Position), false);
            faceAfter = null;
        }

        // Only a walk brings her onto him: where a character is put, as by a load, its place is chosen.
        if (wasPut || answered == walks)
        {
            return;
        }

        Vector3 stop = WhereSheStands(walker);
        if (Flat(stop - own.Transform.Position) >= keepApart)
        {
            return;
        }

        // A walk to him, as to talk, ends by him: there he stands still, where stepping off left her facing another thing.
        answered = walks;
        Hotspot? thing = KickStarter.playerInteraction?.GetHotspotMovingTo();
        if (thing?.Get<NPC>() != own && WayAside(own, walker, stop, camera) is { } way)
        {
            own.MoveAlongPoints(ToStandAtEnd(own, way), run: false, allowUpdating: false);
            faceAfter = thing?.Transform.Position ?? stop;
        }
    }

    private void OnFinishLoading() => isLoaded = true;

    /// <summary>Finds again what he turns to at the end of a walk that a load put him back on.</summary>
    /// <remarks>
    /// The save keeps both ways but not the turn at the end of his, nor the thing she walks to: that is the thing whose spot
    /// her walk ends on, else he turns to where it ends. A follower's walk has its own turn.
    /// </remarks>
    private void TurnAfterLoadedStep(NPC own, Player walker)
    {
        if (!isLoaded)
        {
            return;
        }

        isLoaded = false;
        if (own.activePath is not null && faceAfter is null && own.GetFollowTarget() is null)
        {
            Vector3 stop = WhereSheStands(walker);
            faceAfter = ThingWithSpotAt(stop)?.Transform.Position ?? stop;
        }
    }

    private static Hotspot? ThingWithSpotAt(Vector3 stop)
    {
        foreach (Hotspot hotspot in Scenes.FindAll<Hotspot>())
        {
            if (hotspot.walkToMarker is { } marker && marker.Exists() && Flat(marker.Position - stop) < SpotReach)
            {
                return hotspot;
            }
        }

        return null;
    }

    private void NoteHowSheCame()
    {
        if (KickStarter.player is not { } walker)
        {
            walkerWas = null;
            return;
        }

        Vector3 at = walker.Transform.Position;
        if (walker.activePath is not null)
        {
            Vector3 end = walker.GetTargetPosition(wantFinalDestination: true);
            if (!walking || Flat(end - walkEnd) > OnFloor)
            {
                walks++;
                walkFrom = at;
            }

            walkEnd = end;
            wasPut = false;
        }
        else if (walkerWas is not { } was || Flat(at - was) > LongestStep)
        {
            wasPut = true;
        }

        walkerWas = at;
        walking = walker.activePath is not null;
    }

    // A walk ends once she is within arrival distance of its last point, short of it along her last leg: coming from behind,
    // a place across from the point itself stood that much nearer the camera than she did, and his figure crossed hers.
    // Once she has stopped, where she stands.
    private Vector3 WhereSheStands(Player walker)
    {
        if (walker.activePath is not { nodes: [.., var stop] } path)
        {
            return walker.Transform.Position;
        }

        Vector3 legStart = path.nodes is [.., var before, _] ? before : walkFrom;
        Vector3 leg = (stop - legStart) with { Y = 0 };
        float arrival = OV.Char.ArrivalDistance;
        return leg.Length() > arrival ? stop - (leg.Normalized * arrival) : legStart with { Y = stop.Y };
    }

    // His way with its last leg drawn on by the arrival distance, so that he stops at the place chosen, not short of it,
    // where he stood near enough to her to step again. Not where that leaves the floor, as at its edge by the shelter's
    // door: he walked on into the wall there.
    private static Vector3[] ToStandAtEnd(NPC own, Vector3[] way)
    {
        Vector3 from = way is [.., var before, _] ? before : own.Transform.Position;
        Vector3 leg = (way[^1] - from) with { Y = 0 };
        Vector3 beyond = way[^1] + (leg.Normalized * OV.Char.ArrivalDistance);
        if (leg.Length() > 0 && Navigation.FindNearest(beyond, 1, out Vector3 floor) && Flat(floor - beyond) < OffFloor)
        {
            way[^1] = beyond;
        }

        return way;
    }

    // The way to the first place that hides neither her nor her thing, or else to the first that does not hide her.
    private static Vector3[]? WayAside(NPC own, Player walker, Vector3 stop, Camera camera)
    {
        // Across and back as the camera looks, so that a place across stands as far from it as she does.
        Vector3 back = (camera.Transform.Forward with { Y = 0 }).Normalized;
        Vector3 across = Vector3.Cross(Vector3.Up, back);

        // Of each pair, the side he already leans to first.
        if (Vector3.Dot(own.Transform.Position - stop, across) < 0)
        {
            across = -across;
        }

        Bounds? thing = KickStarter.playerInteraction?.GetHotspotMovingTo()?.Get<Collider>()?.Bounds;
        Bounds? hers = MovedBox(walker, stop);
        Vector3[]? notHidingHer = null;
        foreach (float nearer in (ReadOnlySpan<float>)[OnFloor, NearerAtMost])
        {
            foreach ((float side, float behind) in Places)
            {
                foreach (float sign in (ReadOnlySpan<float>)[1, side == 0 ? 0 : -1])
                {
                    Vector3 place = stop + (across * (side * sign)) + (back * behind);
                    if (sign == 0 || FloorBy(place, stop, back, nearer) is not { } floor ||
                        MovedBox(own, floor) is not { } figure || WayTo(own, floor) is not { } way ||
                        (hers is { } her && Hides(WithMargin(figure), her, camera)))
                    {
                        continue;
                    }

                    if (thing is not { } its || !Hides(WithMargin(figure), its, camera))
                    {
                        return way;
                    }

                    // A place nearer the camera is taken only where it leaves her thing clear.
                    if (nearer == OnFloor)
                    {
                        notHidingHer ??= way;
                    }
                }
            }
        }

        return notHidingHer;
    }

    // The floor nearest a place, where a wall or a thing cuts the place off: so long as it stays clear of her stop and comes
    // no nearer the camera than she stands by more than a distance.
    private static Vector3? FloorBy(Vector3 place, Vector3 stop, Vector3 back, float nearer) =>
        Navigation.FindNearest(place, 1, out Vector3 floor) && Flat(floor - stop) >= LeastApart &&
        Vector3.Dot(floor - stop, back) >= -nearer
            ? floor
            : null;

    // The way to a point on the floor, where it reaches it without a long way round.
    private static Vector3[]? WayTo(NPC own, Vector3 floor)
    {
        Vector3[] way = own.FindWayTo(floor);
        float length = 0;
        Vector3 from = own.Transform.Position;
        foreach (Vector3 point in way)
        {
            length += Flat(point - from);
            from = point;
        }

        return way is [.., var end] && Flat(end - floor) <= OnFloor &&
            length <= LongestDetour * MathF.Max(Flat(floor - own.Transform.Position), OnFloor)
            ? way
            : null;
    }

    // A character's drawn figure as it would stand at a place on the floor: arms, hair and antenna reach past its collider.
    private static Bounds? MovedBox(OV.Char character, Vector3 place) => DrawnBox(character) is { } box
        ? box with { Center = box.Center + ((place - character.Transform.Position) with { Y = 0 }) }
        : null;

    private static Bounds WithMargin(Bounds box) => box with { Size = box.Size + new Vector3(2 * Margin, 0, 2 * Margin) };

    private static Bounds? DrawnBox(OV.Char character)
    {
        Bounds? drawn = null;
        foreach (SkinnedMeshRenderer mesh in character.GetAllInChildren<SkinnedMeshRenderer>())
        {
            Bounds box = mesh.Bounds;
            drawn = drawn is { } all ? Bounds.FromMinMax(Vector3.Min(all.Min, box.Min), Vector3.Max(all.Max, box.Max)) : box;
        }

        return drawn ?? character.Get<Collider>()?.Bounds;
    }

    // Whether a box would be drawn over another: nearer the camera and across it on the screen.
    private static bool Hides(Bounds front, Bounds other, Camera camera)
    {
        Vector3 cameraAt = camera.Transform.Position;
        Vector3 forward = (camera.Transform.Forward with { Y = 0 }).Normalized;
        return Vector3.Dot(front.Center - cameraAt, forward) < Vector3.Dot(other.Center - cameraAt, forward) &&
            FacesOnScreen.ScreenBoxOf(front, camera) is { } near && FacesOnScreen.ScreenBoxOf(other, camera) is { } far &&
            FacesOnScreen.Overlap(near, far);
    }

    private static float Flat(Vector3 way) => new Vector2(way.X, way.Z).Length();
}
