/*
 * Answers a path request by trying the straight line first and searching the graph of polygon
 * vertices only when that is blocked. GetPointsArray sets the probe size, cuts holes around
 * characters, snaps both ends onto one polygon and lets FindCorners find the shortest way between
 * them. Whether ground is walkable is decided by overlap probes on the NavMesh layer, which
 * IsLineClear strings along a line. The probe size is shared state that follows the area's
 * accuracy, so CalcSearchRadius has to run before lines are tested for another area.
 */
namespace OV;

/// <summary>Finds paths inside 2D polygon colliders, over the straight lines between their vertices.</summary>
public partial class NavigationEngine_PolygonCollider : NavigationEngine
{
    private const int SamplesPerEdge = 10;

    /// <summary>
    /// These starting values are what CalcSearchRadius gives for an accuracy of 1.
    /// </summary>
    private float searchRadius = 0.02f;
    private float searchStep = 0.04f;
    /// <summary>
    /// Filled by the first probe that finds a layer name in the settings, then kept for the life of
    /// this engine.
    /// </summary>
    private LayerMask? contactFilter2D;

    public override bool RequiresNavMeshObject => true;

    public override void OnReset(NavigationMesh? navMesh)
    {
        is2D = true;
        ResetHoles(navMesh);
        if (navMesh is { characterEvasion: not CharacterEvasion.None })
        {
            WarnOfPolygonsUnfitForEvasion(navMesh);
        }
        else if (LacksAreaToClickOn(navMesh))
        {
            OVDebug.LogWarning("Could not initialise NavMesh - was one set as the Default in the Scene Manager?");
        }
    }

    public override void TurnOn(NavigationMesh? navMesh)
    {
        if (!navMesh.Exists() || !KickStarter.settingsManager.Exists())
        {
            return;
        }

        // The overlap probes look on this layer, so an area left on another would not read as
        // ground.
        MoveToNavMeshLayer(navMesh);
        if (navMesh.Get<Collider2D>() is null)
        {
            OVDebug.LogWarning(
                $"A 2D Collider component must be attached to {navMesh.Name} for pathfinding to work - please attach one.",
                navMesh.SceneObject);
        }
    }

    public override string GetPrefabName() => "NavMesh2D";

    public override Vector3[] GetPointsArray(Vector3 start, Vector3 target, Char? character = null)
    {
        if (ActiveArea is not { PolygonCollider2Ds: [_, ..] polygons } area)
        {
            return [target];
        }

        CalcSearchRadius(area);
        // Has to precede the line test, or a straight walk would pass through characters that
        // should be evaded.
        AddCharHoles(polygons, character, area);
        if (IsLineClear(start.XY, target.XY))
        {
            return [target];
        }

        // Snaps the start to each polygon in turn and keeps the index of the one that moves it
        // least; a tie goes to the earlier polygon. The search stays inside that polygon, so the
        // target is snapped to it as well, even if it lies on another.
        bool hasMultiple = polygons.Length > 1;
        (int index, Vector2 from) = polygons
            .Select(polygon => GetNearestToMesh(start.XY, polygon, hasMultiple))
            .Index()
            .MinBy(snapped => Vector2.DistanceSquared(snapped.Item, start.XY));
        Vector2 to = GetNearestToMesh(target.XY, polygons[index], hasMultiple);
        if (FindCorners(from, to, area, index) is not { } corners)
        {
            OVDebug.LogWarning($"Pathfinding error - cannot build spanning tree from {from} to {to}");
            return [target];
        }

        if (corners.Count == 0)
        {
            OVDebug.LogError($"Error attempting to pathfind to point {target} corrected = {to}");
            return [from.WithZ(0)];
        }

        // The first corner is where the character stands, or the nearest place on the area.
        return [.. corners.Skip(corners.Count > 1 ? 1 : 0).Select(corner => corner.WithZ(start.Z))];
    }

    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        Vector2 candidate = point.XY + RandomOffset(minDistance, maxDistance);
        // When the line is blocked, the search runs from the candidate back towards the point and
        // takes ground near where it enters the area; if it finds none, the point itself is
        // returned.
        return IsLineClear(point.XY, candidate) ? candidate.WithZ(0) : GetLineIntersect(candidate, point.XY)?.WithZ(0) ?? point;
    }

    private static void WarnOfPolygonsUnfitForEvasion(NavigationMesh navMesh)
    {
        if (navMesh.PolygonCollider2Ds.Length > 1)
        {
            OVDebug.LogWarning("Character evasion cannot occur for multiple PolygonColliders - " +
                "only the first on the active NavMesh will be affected.");
        }

        foreach (PolygonCollider2D polygon in navMesh.PolygonCollider2Ds)
        {
            if (!polygon.IsTrigger)
            {
                OVDebug.LogWarning($"The polygon collider on {navMesh.Name} is not a trigger.", navMesh.SceneObject);
            }

            if (!polygon.Offset.IsNear(Vector2.Zero))
            {
                OVDebug.LogWarning(
                    $"The polygon collider on {navMesh.Name} has an offset, which can cause pathfinding errors. " +
                    "Clear it, and move the object instead.",
                    navMesh.SceneObject);
            }
        }
    }

    /// <summary>
    /// Returns the point unchanged when it is already on the polygon. The test is a ray 0.01 long
    /// centred on the point, cast to the right and, only if that hits nothing, upwards.
    /// </summary>
    private static Vector2 GetNearestToMesh(Vector2 point, PolygonCollider2D polygon, bool hasMultiple)
    {
        const float ProbeLength = 0.01f;
        Collider2D? Probe(Vector2 direction) => EngineVersionHandler.Perform2DRaycast(
            point - (direction * ProbeLength / 2), direction, ProbeLength, LayerMask.Of(polygon.SceneObject.Layer)).Collider;

        Collider2D? under = Probe(Vector2.Right) ?? Probe(Vector2.Up);
        // With several polygons, a hit on a different one still means that the point is off this
        // one.
        bool isOnAnother = hasMultiple && under is PolygonCollider2D && under != polygon;
        return under is null || isOnAnother ? GetNearestOffMesh(point, polygon) : point;
    }

    /// <summary>The nearest of a few evenly spaced points on each edge of the polygon and its holes.</summary>
    private static Vector2 GetNearestOffMesh(Vector2 point, PolygonCollider2D polygon)
    {
        (Vector2 nearest, float nearestDistance) = (point, float.PositiveInfinity);
        // Holes are paths too, so a point inside a hole can snap to the hole's rim.
        for (int i = 0; i < polygon.PathCount; i++)
        {
            ReadOnlySpan<Vector2> path = polygon.GetPath(i);
            for (int k = 0; k < path.Length; k++)
            {
                Vector2 from = polygon.Transform.TransformPoint(path[k].WithZ(0)).XY;
                // The remainder joins the last vertex back to the first and so closes the outline.
                Vector2 to = polygon.Transform.TransformPoint(path[(k + 1) % path.Length].WithZ(0)).XY;
                // Samples run from 0 to 0.9 of the edge, as its end is the first sample of the
                // next. On an edge from (0, 0) to (10, 0), the point (4.4, 1) snaps to (4, 0).
                for (int step = 0; step < SamplesPerEdge; step++)
                {
                    Vector2 sample = Maths.Lerp(from, to, step / (float)SamplesPerEdge);
                    if (Vector2.DistanceSquared(sample, point) < nearestDistance)
                    {
                        (nearest, nearestDistance) = (sample, Vector2.DistanceSquared(sample, point));
                    }
                }
            }
        }

        return nearest;
    }

    private void CalcSearchRadius(NavigationMesh navMesh)
    {
        // Accuracy 0 gives radius 0.1 and step 1, 0.5 gives 0.06 and 0.36, and 1 gives 0.02 and
        // 0.04. The step shrinks with the square of the radius, so higher accuracy costs many more
        // probes per line.
        searchRadius = 0.1f - (0.08f * Maths.Clamp01(navMesh.accuracy));
        searchStep = 100 * searchRadius * searchRadius;
    }

    /// <summary>
    /// Every probe must touch ground. A length of 0.1 with step 0.04 is probed at 0, 0.04 and 0.08;
    /// the end itself is not probed unless a step lands just short of it, and two equal points
    /// count as clear without a probe.
    /// </summary>
    private bool IsLineClear(Vector2 a, Vector2 b)
    {
        float length = Vector2.Distance(a, b);
        Vector2 direction = (b - a).Normalized;
        for (float along = 0; along < length; along += searchStep)
        {
            if (!Perform2DOverlapCircle(a + (direction * along), searchRadius))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A point just inside where a line enters the walkable area; the origin counts as none.</summary>
    private Vector2? GetLineIntersect(Vector2 from, Vector2 to)
    {
        const int Probes = 25;
        // Half the spacing of the probes, so neighbouring circles just touch and leave no gap. A
        // line of length 5 gets radius 0.1 with centres 0.2 apart. Equal ends give radius 0, which
        // skips the loop and returns null.
        float radius = Vector2.Distance(from, to) / (2 * Probes);
        int overlaps = 0;
        for (int i = 0; i < Probes && radius > 0; i++)
        {
            Vector2 center = Maths.Lerp(from, to, i / (float)Probes);
            // The first overlap may only graze the edge, so the second is taken, which lies
            // further in. If probes 10 and 11 are the first to touch, the result is 11/25 of the
            // way along.
            if (Perform2DOverlapCircle(center, radius) && ++overlaps == 2)
            {
                return center.IsNear(Vector2.Zero) ? null : center;
            }
        }

        return null;
    }

    private bool Perform2DOverlapPoint(Vector2 point) => Perform2DOverlapCircle(point, 0);

    private bool Perform2DOverlapCircle(Vector2 point, float radius)
    {
        // Looked up lazily, because the settings may not be there yet; until they are, the probe
        // runs without a layer filter.
        if (contactFilter2D is null && KickStarter.settingsManager?.navMeshLayer is { Length: > 0 } layer)
        {
            contactFilter2D = LayerMask.Of(layer);
        }

        return Physics2D.OverlapCircle(point, radius, contactFilter2D) is not null;
    }
}
