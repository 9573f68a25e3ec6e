/*
 * Turns a start and a target into corner points by testing straight lines against the active area.
 * GetPointsArray first moves both ends onto the mesh and tries the direct line. If that is
 * blocked, FindDetour has FindComplexPath string mesh vertices together, and Shorten then drops
 * the needless ones. All line tests come down to ObjectUnder, which casts a ray against
 * upDirection on the area's layer. TurnOn copies upDirection from the mesh, so it has to run
 * before paths are asked for on an area that is not level with the default.
 */
namespace OV;

/// <summary>Finds paths over a mesh collider by a greedy search of its vertices, testing lines with rays from above.</summary>
public class NavigationEngine_meshCollider : NavigationEngine
{
    private const float CastHeight = 2;
    private const int SamplesPerLine = 100;

    /// <summary>
    /// A second result of FindComplexPath, overwritten by the next search, so read it before
    /// starting another.
    /// </summary>
    private bool pathFailed;
    private Vector3 upDirection = Vector3.Up;

    public override bool RequiresNavMeshObject => true;

    public override void OnReset(NavigationMesh? navMesh)
    {
        if (LacksAreaToClickOn(navMesh))
        {
            OVDebug.LogWarning("Could not initialise NavMesh - was one set as the Default in the Settings Manager?");
        }
    }

    public override void TurnOn(NavigationMesh? navMesh)
    {
        if (!navMesh.Exists() || !KickStarter.settingsManager.Exists())
        {
            return;
        }

        // A copy: a later change to the mesh's UpDirection has no effect here until the area is
        // turned on again.
        upDirection = navMesh.UpDirection;
        MoveToNavMeshLayer(navMesh);
        if (KickStarter.sceneSettings?.navigationMethod == OV_NavigationMethod.meshCollider && navMesh.Get<Collider>() is null)
        {
            OVDebug.LogWarning(
                $"A Collider component must be attached to {navMesh.Name} for pathfinding to work - please attach one.",
                navMesh.SceneObject);
        }
    }

    /// <summary>
    /// Cuts no holes in this engine. It lends a mesh collider without a mesh the one of its
    /// renderer, and returns early when there is no area, no mesh collider or a mesh already set.
    /// </summary>
    public override void ResetHoles(NavigationMesh? navMesh)
    {
        if (navMesh?.Get<MeshCollider>() is not { Mesh: null } collider)
        {
            return;
        }

        collider.Mesh = navMesh.Get<MeshRenderer>()?.Mesh;
        string remedy = collider.Mesh is null ? "" : " - using the mesh of its renderer for the time being";
        OVDebug.LogWarning($"{navMesh.Name}'s mesh collider has no mesh{remedy}.", navMesh.SceneObject);
    }

    public override string GetPrefabName() => "NavMesh";

    public override Vector3[] GetPointsArray(Vector3 start, Vector3 target, Char? character = null)
    {
        if (ActiveArea?.Get<Collider>() is null || GetNearestToMesh(start) is not { } from ||
            GetNearestToMesh(target) is not { } end)
        {
            return [target];
        }

        List<Vector3> points = IsLineClear(end, from, ignoreOthers: false) ? [from] : FindDetour(from, ref end);
        // Runs before the end is added. Shorten keeps the first and last point, so the vertex
        // chosen for its view of the end survives.
        Shorten(points);
        points.Add(end);
        // The walker already stands there. When the start was off the mesh, the first point is the
        // vertex that leads onto it and stays. The list cannot run empty, since the end was just
        // added.
        if (points[0].IsNear(start))
        {
            points.RemoveAt(0);
        }

        return points is [var only] && only.IsNear(from) ? [target] : [.. points];
    }

    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        Vector2 offset = RandomOffset(minDistance, maxDistance);
        // The cross product lays the offset in the plane at right angles to upDirection. With up
        // as (0, 1, 0), an offset of (3, 4) becomes (-4, 0, 3), still 5 long.
        Vector3 candidate = point + Vector3.Cross(new Vector3(offset.X, 0, offset.Y), upDirection);
        return IsLineClear(point, candidate, ignoreOthers: false) ? candidate : GetLineBreak(candidate, point) ?? point;
    }

    /// <summary>The area's vertices in the world, the nearest to the target first; none without a mesh.</summary>
    private static Vector3[] CreateVertexArray(Vector3 target)
    {
        if (ActiveArea is not { } area || area.Get<MeshCollider>()?.Mesh is not { } mesh)
        {
            OVDebug.LogWarning("Active NavMesh has no mesh!", ActiveArea?.SceneObject);
            return [];
        }

        return
        [
            .. mesh.Positions.Select(area.Transform.TransformPoint)
                .Select(vertex => new NavMeshData(vertex, Vector3.Distance(vertex, target)))
                .OrderBy(data => data.distance)
                .Select(data => data.vertex),
        ];
    }

    /// <summary>
    /// Length of the path so far, plus the legs to the candidate and on to the end. With points at
    /// 0 and 3 on a line, a candidate at 7 and an end at 12, that is 3 + 4 + 5 = 12.
    /// </summary>
    private static float GetPathLength(List<Vector3> points, Vector3 candidate, Vector3 end) =>
        points.Zip(points.Skip(1).Append(candidate), Vector3.Distance).Sum() + Vector3.Distance(candidate, end);

    /// <summary>
    /// Compares by nearness, not index, because a mesh may hold several vertices at one position.
    /// </summary>
    private static bool IsVertexImperfect(Vector3 vertex, List<Vector3> blackList) =>
        blackList.Exists(listed => listed.IsNear(vertex));

    /// <summary>The way round whatever is in between or, failing that, up to it, which moves the end there.</summary>
    private List<Vector3> FindDetour(Vector3 start, ref Vector3 end)
    {
        List<Vector3> points = FindComplexPath(start, end, ignoreOthers: false);
        if (!pathFailed || GetLineBreak(points[^1], end) is not { } obstacle)
        {
            return points;
        }

        end = obstacle;
        // The obstacle itself lies over another object, so a test that insisted on the area would
        // fail at the first sample.
        if (IsLineClear(obstacle, start, ignoreOthers: true))
        {
            return [start];
        }

        points = FindComplexPath(start, obstacle, ignoreOthers: true);
        return pathFailed ? [start] : points;
    }

    /// <summary>The way from the start to a vertex that the target can be seen from, without the target.</summary>
    private List<Vector3> FindComplexPath(Vector3 start, Vector3 target, bool ignoreOthers)
    {
        target = GetNearestToMesh(target) ?? target;
        Vector3[] vertices = CreateVertexArray(target);
        List<Vector3> path = [start];
        List<Vector3> blackList = [];
        pathFailed = true;
        // Ends when no vertex qualifies or one sees the target. Vertices without that view are
        // blacklisted once used, so the rounds cannot outnumber the vertices.
        while (ChooseNextVertex(path, vertices, blackList, target, ignoreOthers) is var (vertex, isDirect))
        {
            path.Add(vertex);
            if (isDirect)
            {
                pathFailed = false;
                break;
            }

            blackList.Add(vertex);
        }

        return path;
    }

    private (Vector3 Vertex, bool IsDirect)? ChooseNextVertex(
        List<Vector3> path, Vector3[] vertices, List<Vector3> blackList, Vector3 target, bool ignoreOthers)
    {
        (Vector3 Vertex, bool IsDirect)? best = null;
        float bestCost = float.PositiveInfinity;
        foreach (Vector3 vertex in vertices)
        {
            float cost = GetPathLength(path, vertex, target);
            // The cost is compared first because it needs no rays, while a line test can cast 100.
            if (cost >= bestCost || IsVertexImperfect(vertex, blackList) || !IsLineClear(vertex, path[^1], ignoreOthers))
            {
                continue;
            }

            bool isDirect = IsLineClear(target, vertex, ignoreOthers);
            // A vertex that sees the target is not displaced by a cheaper one that doesn't: after
            // a direct one at 12, an indirect one at 10 is passed over. An indirect one at 10 does
            // shut out a later direct one at 12, so the order of the vertices matters.
            if (isDirect || best is not { IsDirect: true })
            {
                (best, bestCost) = ((vertex, isDirect), cost);
            }
        }

        return best;
    }

    /// <summary>Drops every point that can be walked past in a straight line.</summary>
    private void Shorten(List<Vector3> points)
    {
        for (int i = 0; i < points.Count; i++)
        {
            for (int j = i + 2; j < points.Count; j++)
            {
                if (IsLineClear(points[i], points[j], ignoreOthers: false))
                {
                    // With i = 1 and j = 4 this removes the two points at 2 and 3. The indices
                    // have then shifted, so the scan restarts at the first pair, and it ends
                    // because each restart has a shorter list.
                    points.RemoveRange(i + 1, j - i - 1);
                    (i, j) = (0, 1);
                }
            }
        }
    }

    private Vector3? GetNearestToMesh(Vector3 point) =>
        ObjectUnder(point) is not null ? point : CreateVertexArray(point) is [var nearest, ..] ? nearest : null;

    /// <summary>
    /// A sample over nothing blocks the line even when others are ignored. The first argument is
    /// sampled but the second is not, so pass the point not yet tested first.
    /// </summary>
    private bool IsLineClear(Vector3 a, Vector3 b, bool ignoreOthers) =>
        SamplesBetween(a, b)
            .All(sample => ObjectUnder(sample) is { } ground && (ignoreOthers || ground == ActiveArea?.SceneObject));

    /// <summary>The first point of a line that lies over something other than the area; the origin counts as none.</summary>
    private Vector3? GetLineBreak(Vector3 a, Vector3 b)
    {
        // Gaps are passed over here, unlike in IsLineClear. With no match, FirstOrDefault gives
        // the zero vector, hence the check below.
        Vector3 found = SamplesBetween(a, b)
            .FirstOrDefault(sample => ObjectUnder(sample) is { } ground && ground != ActiveArea?.SceneObject);
        return found.IsNear(Vector3.Zero) ? null : found;
    }

    /// <summary>Points along a line, all at the height of its higher end.</summary>
    private IEnumerable<Vector3> SamplesBetween(Vector3 a, Vector3 b)
    {
        // If b is 3 higher, a is raised by 3. If b is 3 lower, rise is -3 and subtracting it
        // raises b instead. This relies on upDirection having length 1.
        float rise = Vector3.Dot(b - a, upDirection);
        (a, b) = rise > 0 ? (a + (upDirection * rise), b) : (a, b - (upDirection * rise));
        // Fractions run from 0 to 0.99, so b itself is left out. The sequence is lazy, and callers
        // that stop early save the remaining rays.
        return Enumerable.Range(0, SamplesPerLine).Select(i => Maths.Lerp(a, b, i / (float)SamplesPerLine));
    }

    private SceneObject? ObjectUnder(Vector3 point)
    {
        // Starts 2 above the point, so navMeshRaycastLength must be more than 2 for the ray to get
        // down to it.
        var ray = new Ray(point + (upDirection * CastHeight), -upDirection);
        return ActiveArea is { } area && KickStarter.settingsManager is { } settings &&
            Physics.Raycast(ray, out RayHit hit, settings.navMeshRaycastLength, LayerMask.Of(area.SceneObject.Layer))
            ? hit.Collider.SceneObject
            : null;
    }

    private readonly record struct NavMeshData(Vector3 vertex, float distance);
}
