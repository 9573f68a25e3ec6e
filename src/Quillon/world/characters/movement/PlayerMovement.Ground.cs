/*
 * Turns points of the screen into points of the world by casting rays. FindWalkablePoint serves
 * clicks and splits into a 3D and a 2D way; SearchAround runs whichever probe it is given at the
 * pointer and then at growing distances. The probes end in Cast or Cast2D, where null means a miss
 * and lets the search go on. ClickPoint alone reports a miss as zero.
 */
using static OV.InputContext;

namespace OV;

// Finding the ground under or near a point of the screen.
public partial class PlayerMovement
{
    private const float SearchStepsPerScreen = 100;

    private static readonly Vector2[] straightDown = [new(0, -1)];
    /// <summary>
    /// Straight directions come before diagonals, so they win within a ring. A diagonal is not
    /// normalized and lands about 1.4 times as far out.
    /// </summary>
    private static readonly Vector2[] allAround =
        [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    /// <summary>
    /// Static fields are initialized in the order they are written, so this one must stay below the
    /// two it reads.
    /// </summary>
    private static readonly Vector2[] allButDown = [.. allAround.Except(straightDown)];

    private static int WalkableLayer => Layers.IndexOf(Settings.navMeshLayer);

    private static bool SearchesDownFirst => Settings.navMeshSearchDirection == NavMeshSearchDirection.StraightDownFromCursor;

    /// <summary>In pixels; a search needs more than 1.</summary>
    private static float SearchRange => Settings.walkableClickRange * OVScreen.height;

    /// <summary>The point of the scene under a point of the screen, or zero when there is none.</summary>
    public Vector3 ClickPoint(Vector2 screenPosition, bool onNavMesh = false) =>
        Cast(screenPosition, onNavMesh ? LayerMask.Of(WalkableLayer) : Physics.DefaultMask)?.Point ?? Vector3.Zero;

    private static Vector3? FindWalkablePoint(Vector2 pointer)
    {
        if (!SceneSettings.IsEngine2D())
        {
            return SearchAround(pointer, SearchesDownFirst ? allButDown : allAround, RaycastNavMesh);
        }

        // Takes the nearest point of the first polygon, however far the pointer is from it: the
        // click range is not consulted.
        if (!SearchesDownFirst && KickStarter.sceneSettings.navMesh.OrNull() is { PolygonCollider2Ds: [var polygon, ..] } area
            && polygon.Exists() && KickStarter.CameraMain is { } camera)
        {
            // The pointer has to be projected at the distance of the walkable area, or a
            // perspective camera would give a point on another plane.
            float depth = MathF.Abs(area.Transform.Position.Z - camera.Transform.Position.Z);
            return polygon.ClosestPoint(camera.PointerToWorld(pointer.WithZ(depth)).XY).WithZ(0);
        }

        Vector2[] outwards = SearchesDownFirst ? [.. straightDown, .. allButDown] : allAround;
        // Each direction is a single ray that runs up to navMeshRaycastLength, so the click range
        // only decides whether they are tried. Zero tests the pointer itself and comes first.
        Vector2[] directions = SearchRange > 1 ? [Vector2.Zero, .. outwards] : [Vector2.Zero];
        // Evaluated lazily: casting stops at the first hit, and the result is null when there is
        // none.
        return directions.Select(direction => SearchForNavMesh2D(pointer, direction)).FirstOrDefault(point => point is not null);
    }

    /// <summary>Tries the pointer, then the line below it if the settings ask for that, then ever wider rings.</summary>
    private static Vector3? SearchAround(Vector2 pointer, Vector2[] ring, Func<Vector2, Vector3?> probe) =>
        probe(pointer)
        ?? (SearchesDownFirst ? SearchOutwards(pointer, straightDown, probe) : null)
        ?? SearchOutwards(pointer, ring, probe);

    private static Vector3? SearchOutwards(Vector2 pointer, Vector2[] directions, Func<Vector2, Vector3?> probe)
    {
        float range = SearchRange;
        // With a screen 1000 high and a click range of 0.1, the range is 100 and the step 10. The
        // rings lie at 1, 11 and so on up to 91, ten in all.
        for (float reach = 1; reach < range; reach += OVScreen.height / SearchStepsPerScreen)
        {
            foreach (Vector2 direction in directions)
            {
                if (probe(pointer + (direction * reach)) is { } point)
                {
                    return point;
                }
            }
        }

        return null;
    }

    /// <summary>Anything in front of the walkable ground hides it.</summary>
    private static Vector3? RaycastNavMesh(Vector2 position)
    {
        bool isOffScreen = position.X < 0 || position.Y < 0 || position.X > OVScreen.width || position.Y > OVScreen.height;
        if (isOffScreen && Settings.ignoreOffScreenNavMesh)
        {
            return null;
        }

        // Casts against the default mask and checks the layer afterwards. A mask of the walkable
        // layer alone would find ground through whatever stands before it.
        return Cast(position, Physics.DefaultMask) is { } hit && hit.Layer == WalkableLayer ? hit.Point : null;
    }

    private static Vector3? SearchForNavMesh2D(Vector2 position, Vector2 direction) =>
        Cast2D(position, direction, LayerMask.Of(WalkableLayer))?.Point;

    /// <summary>
    /// Accepts any layer, unlike RaycastNavMesh. A hit at exactly zero counts as a miss.
    /// </summary>
    private static Vector3? PointUnder(Vector2 position) =>
        Cast(position, Physics.DefaultMask) is { } hit && hit.Point != Vector3.Zero ? hit.Point : null;

    private static GroundHit? Cast(Vector2 position, LayerMask mask)
    {
        if (KickStarter.navigationManager is { Is2D: true })
        {
            return Cast2D(position, Vector2.Zero, mask);
        }

        return KickStarter.CameraMain is { } camera
            && Physics.Raycast(camera.PointerToRay(position), out RayHit hit, Settings.navMeshRaycastLength, mask)
                ? new GroundHit(hit.Point, hit.Collider.SceneObject.Layer)
                : null;
    }

    private static GroundHit? Cast2D(Vector2 position, Vector2 direction, LayerMask mask)
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return null;
        }

        // A perspective camera needs a depth, taken from the plane the player stands in: player at
        // Z 0 and camera at -10 gives 10. Without a player the plane is Z 0.
        float depth = camera.IsOrthographic ? 0 : (KickStarter.player?.Transform.Position.Z ?? 0) - camera.Transform.Position.Z;
        Vector2 origin = camera.PointerToWorld(position.WithZ(depth)).XY;
        RayHit2D hit = EngineVersionHandler.Perform2DRaycast(origin, direction, Settings.navMeshRaycastLength, mask);
        return hit.Collider is null ? null : new GroundHit(hit.Point.WithZ(0), hit.Collider.SceneObject.Layer);
    }

    private readonly record struct GroundHit(Vector3 Point, int Layer);
}
