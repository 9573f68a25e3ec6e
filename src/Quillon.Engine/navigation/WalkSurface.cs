namespace Quillon.Engine;

/// <summary>A place on walkable ground.</summary>
internal readonly record struct WalkSpot(WalkTriangle Triangle, Vector3 Position);

/// <summary>All walkable ground in the world: finds places on it, and follows straight lines across it.</summary>
internal sealed class WalkSurface
{
    /// <summary>Triangles that meet in plan are joined when their heights differ by no more than this.</summary>
    public const float StepHeight = 0.4f;

    // How far above or below the ground a point still counts as on it.
    private const float HeightReach = 1;

    private readonly BoxTree<WalkTriangle> tree = new();

    public WalkSurface(IEnumerable<WalkTriangle> triangles)
    {
        Triangles = [.. triangles.Where(triangle => triangle.CoversGround)];
        foreach (WalkTriangle triangle in Triangles)
        {
            tree.Add(triangle, triangle.Bounds);
        }

        foreach (WalkTriangle triangle in Triangles)
        {
            using var near = Scratch<WalkTriangle>.Rent();
            tree.Find(Around(triangle.Bounds.Center, triangle.Bounds.Size, StepHeight), near.Items);
            near.Items.Remove(triangle);
            triangle.Neighbours = [.. near.Items];
        }
    }

    public WalkTriangle[] Triangles { get; }

    /// <summary>Goes straight towards a plan position, and returns whether the ground lasted all the way.</summary>
    public static bool Walk(WalkSpot from, Vector2 to, out WalkSpot end)
    {
        Vector2 origin = from.Position.XZ;
        float length = Vector2.Distance(origin, to);
        Vector2 direction = length > 0 ? (to - origin) / length : Vector2.Zero;
        WalkTriangle triangle = from.Triangle;
        float reached = MathF.Max(triangle.Clip(origin, direction)?.Exit ?? 0, 0);
        while (reached < length)
        {
            Vector3 edge = triangle.PointAt(origin + (direction * reached));
            if (Continue(triangle, origin, direction, reached, edge) is not var (next, exit))
            {
                end = new WalkSpot(triangle, triangle.Nearest(edge));
                return false;
            }

            (triangle, reached) = (next, exit);
        }

        end = new WalkSpot(triangle, triangle.PointAt(to));
        return true;
    }

    /// <summary>Whether a straight walk leads from one place to the other, and not to a floor above or below it.</summary>
    public static bool Connects(WalkSpot from, WalkSpot to) =>
        Walk(from, to.Position.XZ, out WalkSpot end) && MathF.Abs(end.Position.Y - to.Position.Y) <= StepHeight;

    /// <summary>The ground straight under or over a point.</summary>
    public WalkSpot? Locate(Vector3 point)
    {
        WalkSpot? found = null;
        float reach = HeightReach;
        using var near = Scratch<WalkTriangle>.Rent();
        tree.Find(Around(point, Vector3.Zero, HeightReach), near.Items);
        foreach (WalkTriangle triangle in near.Items)
        {
            float distance = MathF.Abs(triangle.HeightAt(point.XZ) - point.Y);
            if (distance <= reach && triangle.Contains(point.XZ))
            {
                (found, reach) = (new WalkSpot(triangle, triangle.PointAt(point.XZ)), distance);
            }
        }

        return found;
    }

    public WalkSpot? Nearest(Vector3 point, float radius)
    {
        WalkSpot? found = null;
        using var near = Scratch<WalkTriangle>.Rent();
        tree.Find(new Bounds(point, new Vector3(2 * MathF.Min(radius, Physics.Horizon))), near.Items);
        foreach (WalkTriangle triangle in near.Items)
        {
            Vector3 candidate = triangle.Nearest(point);
            if (Vector3.Distance(candidate, point) <= radius)
            {
                (found, radius) = (new WalkSpot(triangle, candidate), Vector3.Distance(candidate, point));
            }
        }

        return found;
    }

    private static Bounds Around(Vector3 center, Vector3 size, float height) =>
        new(center, size + (2 * new Vector3(2 * WalkTriangle.Tolerance, height, 2 * WalkTriangle.Tolerance)));

    /// <summary>Of the neighbours that hold the point where a line leaves a triangle, the one that carries it farthest.</summary>
    private static (WalkTriangle Next, float Exit)? Continue(
        WalkTriangle triangle, Vector2 origin, Vector2 direction, float reached, Vector3 edge)
    {
        (WalkTriangle Next, float Exit)? best = null;
        foreach (WalkTriangle neighbour in triangle.Neighbours)
        {
            if (neighbour.Clip(origin, direction) is var (entry, exit)
                && entry <= reached + WalkTriangle.Tolerance
                && exit > (best?.Exit ?? reached)
                && MathF.Abs(neighbour.HeightAt(edge.XZ) - edge.Y) <= StepHeight)
            {
                best = (neighbour, exit);
            }
        }

        return best;
    }
}
