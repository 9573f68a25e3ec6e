namespace Quillon.Engine;

/// <summary>A tip of unwalkable ground between two directions. Shortest paths bend at these and nowhere else.</summary>
internal sealed class WalkCorner(WalkSpot spot, Vector2 firstSide, Vector2 secondSide)
{
    // In radians.
    private const float AngleTolerance = 2e-3f;

    public WalkSpot Spot => spot;

    /// <summary>The corners that a path can go straight on to, worked out when a search first comes here.</summary>
    public WalkCorner[]? Visible { get; set; }

    /// <summary>The corners of a surface, told by the directions that the triangles around each vertex leave uncovered.</summary>
    public static List<WalkCorner> FindAll(WalkSurface surface)
    {
        List<WalkCorner> corners = [];
        HashSet<Vector3> seen = [];
        foreach (WalkTriangle triangle in surface.Triangles)
        {
            for (int i = 0; i < 3; i++)
            {
                if (seen.Add(triangle[i]))
                {
                    AddCornersAt(new WalkSpot(triangle, triangle[i]), corners);
                }
            }
        }

        return corners;
    }

    /// <summary>Whether the line to a point only brushes the corner, as both legs of a path that bends here must.</summary>
    public bool IsBrushedTowards(Vector3 point)
    {
        Vector2 line = (point - spot.Position).XZ;
        (float first, float second) = (Vector2.Cross(line, firstSide), Vector2.Cross(line, secondSide));
        float slack = (2 * WalkTriangle.Tolerance) + (AngleTolerance * line.Length());
        return MathF.Min(first, second) >= -slack || MathF.Max(first, second) <= slack;
    }

    private static void AddCornersAt(WalkSpot spot, List<WalkCorner> corners)
    {
        Vector2 plan = spot.Position.XZ;
        List<(float Start, float Sweep)> sectors =
        [
            .. spot.Triangle.Neighbours.Append(spot.Triangle)
                .Where(each => each.Contains(plan) && MathF.Abs(each.HeightAt(plan) - spot.Position.Y) <= WalkSurface.StepHeight)
                .Select(each => each.SectorAround(plan)),
        ];
        foreach ((float start, float sweep) in sectors)
        {
            float end = start + sweep;
            if (sectors.Exists(other => Maths.Repeat(end + AngleTolerance - other.Start, MathF.Tau) < other.Sweep))
            {
                continue;
            }

            float gap = sectors.Min(other => Maths.Repeat(other.Start - end - AngleTolerance, MathF.Tau)) + AngleTolerance;
            if (gap < MathF.PI - 1e-5f)
            {
                corners.Add(new WalkCorner(spot, DirectionOf(end), DirectionOf(end + gap)));
            }
        }
    }

    private static Vector2 DirectionOf(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
