namespace OV;

/// <summary>In which order a path's nodes are walked.</summary>
public enum OV_PathType
{
    Loop,
    PingPong,
    ForwardOnly,
    IsRandom,
    ReverseOnly,
}

/// <summary>How a character moves along a path.</summary>
public enum PathSpeed
{
    Walk,
    Run,
}

/// <summary>A chain of positions to walk along: authored in a scene, or a character's own, rebuilt for every walk.</summary>
public class Paths : Component
{
    private const int NoNode = -1;
    private const float SamePlaceDistance = 0.001f;

    /// <summary>In the world. The first is replaced by the object's own position.</summary>
    public List<Vector3> nodes = [];

    /// <summary>By node; nodes beyond its end have none.</summary>
    public List<NodeCommand> nodeCommands = [];
    public ActionListSource commandSource = ActionListSource.InScene;
    public OV_PathType pathType = OV_PathType.ForwardOnly;
    public PathSpeed pathSpeed = PathSpeed.Walk;
    public bool teleportToStart;
    public bool affectY;

    /// <summary>Seconds to wait at each node.</summary>
    public float nodePause;

    /// <summary>The last node.</summary>
    public Vector3 Destination => nodes.Count > 0 ? nodes[^1] : Transform.Position;

    /// <summary>Adds evenly spaced points wherever two are at least the given distance apart.</summary>
    public static Vector3[] SetMaxDistances(Vector3[] pointArray, float maxNodeDistance)
    {
        if (maxNodeDistance <= 0 || pointArray.Length < 2)
        {
            return pointArray;
        }

        List<Vector3> points = [pointArray[0]];
        foreach ((Vector3 from, Vector3 to) in pointArray.Zip(pointArray.Skip(1)))
        {
            int stretches = (int)(Vector3.Distance(from, to) / maxNodeDistance) + 1;
            points.AddRange(Enumerable.Range(1, stretches).Select(i => Maths.Lerp(from, to, i / (float)stretches)));
        }

        return [.. points];
    }

    /// <summary>The node after the current one, or -1 when the walk ends there.</summary>
    public int GetNextNode(int currentNode, int prevNode, bool playerControlled)
    {
        int last = nodes.Count - 1;
        if (last <= 0)
        {
            return NoNode;
        }

        return pathType switch
        {
            OV_PathType.ReverseOnly => currentNode - 1,
            _ when playerControlled => currentNode < last ? currentNode + 1 : NoNode,
            OV_PathType.Loop => currentNode == last ? 0 : currentNode + 1,
            OV_PathType.PingPong when prevNode > currentNode => currentNode == 0 ? 1 : currentNode - 1,
            OV_PathType.PingPong => currentNode == last ? currentNode - 1 : currentNode + 1,
            OV_PathType.IsRandom => RandomNodeOtherThan(currentNode),
            _ => currentNode == last ? NoNode : currentNode + 1,
        };
    }

    public bool WillStopAtNextNode(int currentNode) =>
        GetNextNode(currentNode, currentNode - 1, playerControlled: false) == NoNode;

    /// <summary>Makes this a plain path from the object's position through the given points.</summary>
    public void BuildNavPath(Vector3[]? pointData)
    {
        if (pointData is null or [])
        {
            return;
        }

        affectY = false;
        nodePause = 0;
        pathType = OV_PathType.ForwardOnly;
        nodeCommands.Clear();

        Vector3 toFirst = pointData[0] - Transform.Position;
        bool startsHere = (SceneSettings.IsEngine2D() ? toFirst.XY.Length() : toFirst.Length()) < SamePlaceDistance;
        nodes = [Transform.Position, .. pointData.AsSpan(startsHere ? 1 : 0)];
    }

    /// <summary>Makes this a path that is walked backwards, from a position to the object's own.</summary>
    public void RecalculateToCenter(Vector3 startPosition, float maxNodeDistance = -1)
    {
        if (SceneSettings.ActInScreenSpace())
        {
            startPosition = AdvGame.GetScreenNavMesh(startPosition);
        }

        Vector3[] points =
            KickStarter.navigationManager?.navigationEngine?.GetPointsArray(Transform.Position, startPosition) ?? [startPosition];
        BuildNavPath(SetMaxDistances(points, maxNodeDistance));
        pathType = OV_PathType.ReverseOnly;
    }

    public float GetLengthToNode(int n) => n < 1 || n >= nodes.Count ? 0 : GetLengthBetweenNodes(0, n);

    public float GetLengthBetweenNodes(int a, int b)
    {
        float length = 0;
        for (int i = Math.Max(Math.Min(a, b), 0); i < Math.Min(Math.Max(a, b), nodes.Count - 1); i++)
        {
            length += Vector3.Distance(nodes[i], nodes[i + 1]);
        }

        return length;
    }

    public float GetTotalLength() => GetLengthToNode(nodes.Count - 1);

    protected override void OnCreated()
    {
        nodePause = MathF.Max(nodePause, 0);
        nodes = [Transform.Position, .. nodes.Skip(1)];
    }

    private int RandomNodeOtherThan(int currentNode)
    {
        int node;
        do
        {
            node = Rng.Range(0, nodes.Count);
        }
        while (node == currentNode);

        return node;
    }
}
