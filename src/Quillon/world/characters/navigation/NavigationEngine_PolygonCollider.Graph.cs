namespace OV;

public partial class NavigationEngine_PolygonCollider
{
    // The room that a path's nodes are given at first.
    private const int MAXNODES = 1000;
    private const int StartNode = 0;
    private const int TargetNode = 1;
    private const int NoNode = -1;
    private const float Blocked = -1;

    // Both by the index of the polygon on its area.
    private readonly Dictionary<int, Vector2[]> allVertexData = [];
    private readonly Dictionary<int, float[,]> allCachedGraphs = [];

    private static Vector2[] AddEndsToList(Vector2[] points, Vector2 start, Vector2 target, bool checkForDuplicates) =>
        [start, target, .. points.Where(point => !checkForDuplicates || !(point.IsNear(start) || point.IsNear(target)))];

    /// <summary>
    /// For each node, the one before it on the shortest way from the source; null when the goal is out of reach.
    /// </summary>
    private static int[]? buildSpanningTree(int source, int goal, float[,] weight)
    {
        int count = weight.GetLength(0);
        bool[] visited = new bool[count];
        float[] distance = [.. Enumerable.Repeat(float.PositiveInfinity, count)];
        int[] precede = [.. Enumerable.Repeat(NoNode, count)];
        distance[source] = 0;
        for (int current = source; current != goal;)
        {
            visited[current] = true;
            (int next, float nextDistance) = (NoNode, float.PositiveInfinity);
            for (int k = 0; k < count; k++)
            {
                if (visited[k])
                {
                    continue;
                }

                if (weight[current, k] != Blocked && distance[current] + weight[current, k] < distance[k])
                {
                    (distance[k], precede[k]) = (distance[current] + weight[current, k], current);
                }

                if (distance[k] < nextDistance)
                {
                    (next, nextDistance) = (k, distance[k]);
                }
            }

            if (next == NoNode)
            {
                return null;
            }

            current = next;
        }

        return precede;
    }

    /// <summary>The nodes from the goal back to the source.</summary>
    private static List<int> getShortestPath(int source, int goal, int[] precede)
    {
        var path = new List<int>(MAXNODES) { goal };
        while (path[^1] != source)
        {
            path.Add(precede[path[^1]]);
        }

        return path;
    }

    /// <summary>The corners of the shortest way inside one polygon, both ends included, or null.</summary>
    private List<Vector2>? FindCorners(Vector2 start, Vector2 target, NavigationMesh area, int index)
    {
        if (!allVertexData.ContainsKey(index))
        {
            RebuildVertexArray(area.Transform, area.PolygonCollider2Ds[index], index);
        }

        if (area.characterEvasion == CharacterEvasion.None && !allCachedGraphs.ContainsKey(index))
        {
            CreateCacheOnceLive(index);
        }

        // The cached rows stand for the vertices by position, so with the cache none may be dropped.
        bool useCache = area.characterEvasion == CharacterEvasion.None && allCachedGraphs.ContainsKey(index);
        Vector2[] points = AddEndsToList(allVertexData[index], start, target, checkForDuplicates: !useCache);
        return buildSpanningTree(StartNode, TargetNode, pointsToWeight(points, useCache, index)) is { } precede
            ? [.. getShortestPath(StartNode, TargetNode, precede).Select(node => points[node]).Reverse()]
            : null;
    }

    private void RebuildVertexArray(Transform areaTransform, PolygonCollider2D polygon, int index)
    {
        allCachedGraphs.Remove(index);
        allVertexData[index] =
        [
            .. Enumerable.Range(0, polygon.PathCount)
                .SelectMany(path => polygon.GetPath(path).ToArray())
                .Select(point => areaTransform.TransformPoint(point.WithZ(areaTransform.Position.Z)).XY),
        ];
    }

    // A scene's areas are reset while the scene starts, before the physics world holds their colliders, and there every
    // line between two corners reads as blocked: the graph then waits for the first path asked for once it does. The
    // first corner lies on the area's edge, which any probe that reaches the area touches.
    private void CreateCacheOnceLive(int index)
    {
        if (allVertexData[index] is [var corner, ..] && Perform2DOverlapCircle(corner, searchRadius))
        {
            CreateCache(index);
        }
    }

    private void CreateCache(int index)
    {
        Vector2[] points = AddEndsToList(allVertexData[index], Vector2.Zero, Vector2.Zero, checkForDuplicates: false);
        allCachedGraphs[index] = pointsToWeight(points, useCache: false, index);
        if (ActiveArea is { characterEvasion: not CharacterEvasion.None })
        {
            OVDebug.Log(
                "The NavMesh's 'Character evasion' setting should be set to 'None' for best performance on mobile devices.");
        }
    }

    /// <summary>
    /// The length of the line between each two points. With the cache, only the lines to the two ends are tested.
    /// </summary>
    private float[,] pointsToWeight(Vector2[] points, bool useCache, int index)
    {
        float[,] weight = useCache ? allCachedGraphs[index] : new float[points.Length, points.Length];
        int rows = useCache ? TargetNode + 1 : points.Length;
        for (int a = 0; a < rows; a++)
        {
            for (int b = a; b < points.Length; b++)
            {
                weight[a, b] = weight[b, a] =
                    a != b && IsLineClear(points[a], points[b]) ? Vector2.Distance(points[a], points[b]) : Blocked;
            }
        }

        return weight;
    }
}
