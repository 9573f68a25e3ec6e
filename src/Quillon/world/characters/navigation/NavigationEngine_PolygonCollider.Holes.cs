/*
 * Cuts holes into the walkable polygons, so that ground taken up by obstacles or characters no
 * longer counts as walkable. ResetHoles trims each polygon to its original paths and cuts the
 * fixed holes into the first one; AddCharHoles starts from that state for each path request and
 * adds holes around characters. Whoever changes the paths must then refresh the stored vertices,
 * because the path search reads those and not the collider.
 */
namespace OV;

public partial class NavigationEngine_PolygonCollider
{
    // Clockwise from north, through the sixteen points of the compass.
    private static readonly Vector2[] Compass =
    [
        new(0, 1), new(0.37f, 0.93f), new(0.71f, 0.71f), new(0.93f, 0.37f),
        new(1, 0), new(0.93f, -0.37f), new(0.71f, -0.71f), new(0.37f, -0.93f),
        new(0, -1), new(-0.37f, -0.93f), new(-0.71f, -0.71f), new(-0.93f, -0.37f),
        new(-1, 0), new(-0.93f, 0.37f), new(-0.71f, 0.71f), new(-0.37f, 0.93f),
    ];

    public override void ResetHoles(NavigationMesh? navMesh) => ResetHoles(navMesh, rebuild: true);

    private static void CutHoles(NavigationMesh navMesh, PolygonCollider2D polygon)
    {
        Transform area = navMesh.Transform;
        foreach (PolygonCollider2D? hole in navMesh.polygonColliderHoles)
        {
            if (!hole.Exists())
            {
                continue;
            }

            // Goes from the hole's space to the world, then into the area's by undoing its
            // position and scale. With the area at (10, 0) and scale 2, a world corner at (14, 6)
            // becomes (2, 3).
            Vector2[] path = Array.ConvertAll(
                hole.GetPath(0).ToArray(),
                point => (hole.Transform.TransformPoint(point.WithZ(0)) - area.Position).XY / area.LocalScale.XY);
            // The current count is the index just past the last path, so this appends.
            polygon.SetPath(polygon.PathCount, path);
            hole.SceneObject.Layer = Layers.IndexOf(KickStarter.settingsManager.deactivatedLayer);
            hole.IsTrigger = true;
        }
    }

    private void ResetHoles(NavigationMesh? navMesh, bool rebuild)
    {
        if (navMesh.OrNull() is not { PolygonCollider2Ds: [_, ..] polygons } area)
        {
            return;
        }

        // Must come first, since building the graph below probes with this radius and step.
        CalcSearchRadius(area);
        for (int i = 0; i < polygons.Length; i++)
        {
            // Drops fixed and character holes alike; without this they would pile up with each
            // call.
            polygons[i].PathCount = area.OriginalPathCountOf(i);
            if (i == 0)
            {
                CutHoles(area, polygons[i]);
            }

            // AddCharHoles skips this because it rereads the vertices itself once its own holes
            // are in.
            if (rebuild)
            {
                RebuildVertexArray(area.Transform, polygons[i], i);
                CreateCacheOnceLive(i);
            }
        }
    }

    /// <summary>Cuts a hole around each character in the way, which stays until the holes are next reset.</summary>
    private void AddCharHoles(PolygonCollider2D[] polygons, Char? characterToExclude, NavigationMesh area)
    {
        // Leaving before the reset keeps the cached graph, which FindCorners uses only without
        // evasion.
        if (area.characterEvasion == CharacterEvasion.None)
        {
            return;
        }

        ResetHoles(area, rebuild: false);
        PolygonCollider2D polygon = polygons[0];
        // The corners below are made local by subtracting the position alone, which holds only at
        // unit scale.
        if (!polygon.Transform.WorldScale.IsNear(Vector3.One))
        {
            OVDebug.LogWarning(
                $"Cannot create evasion Polygons inside NavMesh '{polygon.Name}' because it has a non-unit scale.",
                polygon.SceneObject);
            return;
        }

        foreach (Char character in KickStarter.stateHandler.Characters)
        {
            if (character != characterToExclude && IsInTheWay(character, polygon, area) &&
                character.Get<CircleCollider2D>() is { } circle)
            {
                // A player under direct control needs a solid collider to be stopped by walls.
                circle.IsTrigger |= !(character.IsPlayer && KickStarter.settingsManager.movementMethod == MovementMethod.Direct);
                // Spread into an array first, so every corner is probed before this character's
                // own hole is cut.
                Vector2[] corners = [.. CornersAround(circle, area).Select(corner => corner - polygon.Transform.Position.XY)];
                polygon.SetPath(polygon.PathCount, corners.Length > 1 ? corners : []);
            }
        }

        // Takes in the new corners, so that paths can bend around them, and drops any graph built
        // from the old ones.
        RebuildVertexArray(area.Transform, polygon, 0);
    }

    /// <summary>
    /// Moving characters count only under AllCharacters, and a character off the walkable ground
    /// needs no hole.
    /// </summary>
    private bool IsInTheWay(Char character, PolygonCollider2D polygon, NavigationMesh area) =>
        (character.charState == CharState.Idle || area.characterEvasion == CharacterEvasion.AllCharacters) &&
        polygon.Contains(character.Transform.Position.XY) &&
        Perform2DOverlapPoint(character.Transform.Position.XY);

    /// <summary>Corners off the walkable area are pulled in towards the character, or else left out.</summary>
    private IEnumerable<Vector2> CornersAround(CircleCollider2D circle, NavigationMesh area)
    {
        Vector2 center = circle.Transform.TransformPoint(circle.Offset.WithZ(0)).XY;
        // A radius of 0.5 at scale 2 with a Y scale of 0.5 reaches (1, 0.5), so the corner (0.71,
        // 0.71) lands 0.71 across and 0.355 up.
        Vector2 reach = new Vector2(1, area.characterEvasionYScale) * circle.Radius * circle.Transform.LocalScale.X;
        // Steps through the sixteen directions: a stride of 4 leaves north, east, south and west.
        int stride = area.characterEvasionPoints switch
        {
            CharacterEvasionPoints.Four => 4,
            CharacterEvasionPoints.Eight => 2,
            _ => 1,
        };
        for (int i = 0; i < Compass.Length; i += stride)
        {
            Vector2 corner = center + (Compass[i] * reach);
            if ((Perform2DOverlapPoint(corner) ? corner : GetLineIntersect(corner, center)) is { } onArea)
            {
                yield return onArea;
            }
        }
    }
}
