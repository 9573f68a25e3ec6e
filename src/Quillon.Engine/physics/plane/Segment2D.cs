namespace Quillon.Engine;

/// <summary>The geometry of line segments in a plane.</summary>
internal static class Segment2D
{
    public static Vector2 Nearest(Vector2 from, Vector2 to, Vector2 point)
    {
        Vector2 along = to - from;
        return along == Vector2.Zero ? from : Maths.Lerp(from, to, Vector2.Dot(point - from, along) / along.LengthSquared());
    }

    /// <summary>Whether a closed path goes round a point.</summary>
    public static bool Encloses(ReadOnlySpan<Vector2> path, Vector2 point)
    {
        bool isInside = false;
        Vector2 from = path.IsEmpty ? default : path[^1];
        foreach (Vector2 to in path)
        {
            isInside ^= (from.Y > point.Y) != (to.Y > point.Y) && (Vector2.Cross(to - from, point - from) > 0) == (to.Y > from.Y);
            from = to;
        }

        return isInside;
    }

    /// <summary>Where a line crosses a segment, in lengths of its direction from its origin, or null.</summary>
    public static float? Crossing(Vector2 origin, Vector2 direction, Vector2 from, Vector2 to)
    {
        float slant = Vector2.Cross(direction, to - from);
        return Vector2.Cross(from - origin, direction) / slant is >= 0 and <= 1
            ? Vector2.Cross(from - origin, to - from) / slant
            : null;
    }
}
