namespace Quillon.Engine;

/// <summary>Finds the shortest way in plan, by A* over the straight lines between the corners of a surface.</summary>
internal sealed class PathFinder(WalkSurface surface)
{
    private readonly List<WalkCorner> corners = WalkCorner.FindAll(surface);
    private readonly PriorityQueue<Leg, float> open = new();
    private readonly Dictionary<WalkCorner, WalkCorner?> reachedFrom = [];

    public WalkSurface Surface => surface;

    public bool Find(WalkSpot start, WalkSpot goal, List<Vector3> path)
    {
        WalkCorner? last = null;
        if (!WalkSurface.Connects(start, goal) && (last = Search(start, goal)) is null)
        {
            return false;
        }

        path.Add(goal.Position);
        for (WalkCorner? corner = last; corner is not null; corner = reachedFrom[corner])
        {
            // A corner that the path only passes on a straight line is no bend.
            Vector2 before = (reachedFrom[corner]?.Spot ?? start).Position.XZ;
            Vector2 plan = corner.Spot.Position.XZ;
            if (Vector2.Distance(Segment2D.Nearest(before, path[^1].XZ, plan), plan) > WalkTriangle.Tolerance / 10)
            {
                path.Add(corner.Spot.Position);
            }
        }

        path.Add(start.Position);
        path.Reverse();
        return true;
    }

    private static float Distance(WalkSpot a, WalkSpot b) => Vector2.Distance(a.Position.XZ, b.Position.XZ);

    /// <summary>Returns the last corner of the way, from which <see cref="reachedFrom"/> leads back.</summary>
    private WalkCorner? Search(WalkSpot start, WalkSpot goal)
    {
        open.Clear();
        reachedFrom.Clear();
        foreach (WalkCorner corner in corners)
        {
            if (corner.IsBrushedTowards(start.Position))
            {
                Offer(new Leg(null, corner, Distance(start, corner.Spot)), goal);
            }
        }

        while (open.TryDequeue(out Leg leg, out _))
        {
            // Most first legs never come up, so they are only checked when they do.
            WalkCorner corner = leg.To;
            if (reachedFrom.ContainsKey(corner) || (leg.From is null && !WalkSurface.Connects(start, corner.Spot)))
            {
                continue;
            }

            reachedFrom[corner] = leg.From;
            if (corner.IsBrushedTowards(goal.Position) && WalkSurface.Connects(corner.Spot, goal))
            {
                return corner;
            }

            foreach (WalkCorner next in corner.Visible ??= VisibleFrom(corner))
            {
                Offer(new Leg(corner, next, leg.Travelled + Distance(corner.Spot, next.Spot)), goal);
            }
        }

        return null;
    }

    private void Offer(Leg leg, WalkSpot goal)
    {
        if (!reachedFrom.ContainsKey(leg.To))
        {
            open.Enqueue(leg, leg.Travelled + Distance(leg.To.Spot, goal));
        }
    }

    private WalkCorner[] VisibleFrom(WalkCorner corner) =>
    [
        .. corners.Where(other => other != corner
            && corner.IsBrushedTowards(other.Spot.Position)
            && other.IsBrushedTowards(corner.Spot.Position)
            && WalkSurface.Connects(corner.Spot, other.Spot)),
    ];

    /// <summary>A straight stretch from a corner, or from the start, with the length of the whole way to its end.</summary>
    private readonly record struct Leg(WalkCorner? From, WalkCorner To, float Travelled);
}
