/*
 * Holds a 2D area made of closed rings and answers point, circle, ray and overlap queries on it.
 * Fill must run first: it puts the points of all paths in one list, describes each usable path as
 * a Ring over a slice of it, sorts the rings by size and marks the holes. Queries find the
 * smallest ring around a point to tell filled from empty, and use IsBorder to skip stretches of a
 * ring that do not divide the two.
 */
using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>An area bounded by closed paths, where a path that reaches into the area of larger ones cuts a hole in it.</summary>
/// <remarks>
/// Holes may overlap each other and the outline, so the smallest path around a point decides whether it is filled.
/// </remarks>
internal sealed class PolygonArea : Area2D
{
    private const float LeastArea = 1e-10f;

    private readonly List<Vector2> points = [];

    // Largest first.
    private readonly List<Ring> rings = [];

    public int RingCount => rings.Count;

    /// <summary>Replaces the paths, and returns their bounds or null when none of them encloses anything.</summary>
    public Bounds? Fill(ReadOnlySpan<Vector2[]> paths, Vector2 offset, in Matrix4x4 placement)
    {
        points.Clear();
        rings.Clear();
        foreach (Vector2[] path in paths)
        {
            AddRing(path, offset, placement);
        }

        // Equal areas fall back to the order of the paths, so the result does not depend on the
        // sort being stable.
        rings.Sort(static (a, b) => (b.Area, a.Start).CompareTo((a.Area, b.Start)));
        (Vector2 min, Vector2 max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (int i = 0; i < rings.Count; i++)
        {
            // Looks at the rings before this one, whose flags are already set, so the loop must
            // run from large to small. In a square of side 4, a square of side 2 inside it is a
            // hole, and one of side 1 inside that is filled again. The largest ring has nothing
            // above it and is never a hole, so the bounds are finite whenever there is a ring.
            rings[i] = rings[i] with { IsHole = ReachesIntoLargerRings(i) };
            (min, max) = rings[i].IsHole ? (min, max) : (Vector2.Min(min, rings[i].Min), Vector2.Max(max, rings[i].Max));
        }

        return rings.Count > 0 ? Bounds.FromMinMax(min.WithZ(0), max.WithZ(0)) : null;
    }

    /// <summary>
    /// A view into the shared list, so it must not be kept across a Fill.
    /// </summary>
    public ReadOnlySpan<Vector2> PointsOf(int ring) =>
        CollectionsMarshal.AsSpan(points).Slice(rings[ring].Start, rings[ring].Count);

    public bool IsHole(int ring) => rings[ring].IsHole;

    public override bool Contains(Vector2 point) => IsFilled(SmallestAround(point, rings.Count));

    /// <summary>
    /// A center outside can still touch, if some border lies within the radius; a radius of zero
    /// leaves just the point test.
    /// </summary>
    public override bool TouchesCircle(Vector2 center, float radius) =>
        Contains(center) || (radius > 0 && NearestOnBorder(center, radius) is not null);

    public override Vector2 NearestOnBorder(Vector2 point) => NearestOnBorder(point, float.PositiveInfinity) ?? point;

    public override float? Cast(Vector2 origin, Vector2 direction)
    {
        float? nearest = null;
        for (int ring = 0; ring < rings.Count; ring++)
        {
            // Starting from the last point makes the first edge the one that closes the ring.
            Vector2 from = PointsOf(ring)[^1];
            foreach (Vector2 to in PointsOf(ring))
            {
                // The comparison is negated so that it also passes while nearest is null.
                // Crossings behind the origin, or where overlapping rings leave no border, do not
                // count.
                if (Segment2D.Crossing(origin, direction, from, to) is float distance and >= 0
                    && !(distance >= nearest)
                    && IsBorder(ring, origin + (direction * distance)))
                {
                    nearest = distance;
                }

                from = to;
            }
        }

        return nearest;
    }

    /// <summary>
    /// Asked both ways, because when one area lies wholly inside the other, just the inner one's
    /// border enters the other.
    /// </summary>
    public override bool Overlaps(Area2D other) =>
        other is PolygonArea polygon ? BorderEnters(polygon) || polygon.BorderEnters(this) : other.Overlaps(this);

    private static bool Crosses(ReadOnlySpan<Vector2> path, Vector2 start, Vector2 end)
    {
        Vector2 from = path[^1];
        foreach (Vector2 to in path)
        {
            // Leaves out both ends of the tested edge, so merely starting or ending on the path is
            // no crossing.
            if (Segment2D.Crossing(start, end - start, from, to) is > 0 and < 1)
            {
                return true;
            }

            from = to;
        }

        return false;
    }

    private void AddRing(Vector2[] path, Vector2 offset, in Matrix4x4 placement)
    {
        int start = points.Count;
        (Vector2 min, Vector2 max, float area) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity, 0);
        foreach (Vector2 local in path)
        {
            Vector2 point = Vector2.Transform(local + offset, placement);
            // Sums signed triangles fanned out from the first point. For a unit square the third
            // and fourth points add 0.5 each, which makes 1; the other winding gives -1, hence the
            // Abs below.
            area += points.Count > start ? Vector2.Cross(points[^1] - points[start], point - points[start]) / 2 : 0;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            points.Add(point);
        }

        // Drops paths that are flat, not finite or shorter than three points. Their points stay in
        // the list, but no ring refers to them, so every ring has a last point to start from.
        if (float.IsFinite(area) && MathF.Abs(area) > LeastArea)
        {
            rings.Add(new Ring(start, path.Length, min, max, MathF.Abs(area)));
        }
    }

    private bool ReachesIntoLargerRings(int ring)
    {
        Vector2 from = PointsOf(ring)[^1];
        foreach (Vector2 to in PointsOf(ring))
        {
            for (int larger = 0; larger < ring; larger++)
            {
                if (Crosses(PointsOf(larger), from, to))
                {
                    return true;
                }
            }

            // Catches a ring that crosses no edge because it lies wholly inside a filled one.
            if (IsFilled(SmallestAround(to, ring)))
            {
                return true;
            }

            from = to;
        }

        return false;
    }

    /// <summary>Of the first so many rings, the smallest that encloses a point, or -1.</summary>
    private int SmallestAround(Vector2 point, int count, int except = -1)
    {
        // Rings are sorted largest first, so the first hit from the end is the smallest. The box
        // test spares most rings the walk along their edges.
        for (int i = count - 1; i >= 0; i--)
        {
            if (i != except && Vector2.Clamp(point, rings[i].Min, rings[i].Max) == point
                && Segment2D.Encloses(PointsOf(i), point))
            {
                return i;
            }
        }

        return -1;
    }

    private bool IsFilled(int ring) => ring >= 0 && !rings[ring].IsHole;

    /// <summary>Whether a point on a ring lies between filled and empty, which it does not where rings overlap.</summary>
    private bool IsBorder(int ring, Vector2 point)
    {
        // A smaller ring around the point would decide both sides of this one, so it is no border
        // there. Otherwise the surroundings must be the opposite of the ring: filled around a
        // hole, empty around a filled ring.
        int around = SmallestAround(point, rings.Count, except: ring);
        return around < ring && IsFilled(around) == rings[ring].IsHole;
    }

    private Vector2? NearestOnBorder(Vector2 point, float reach)
    {
        Vector2? nearest = null;
        for (int ring = 0; ring < rings.Count; ring++)
        {
            // Reach shrinks to the distance of each better candidate, so later rings whose box is
            // farther away are skipped whole.
            if (Vector2.Distance(point, Vector2.Clamp(point, rings[ring].Min, rings[ring].Max)) > reach)
            {
                continue;
            }

            Vector2 from = PointsOf(ring)[^1];
            foreach (Vector2 to in PointsOf(ring))
            {
                Vector2 candidate = Segment2D.Nearest(from, to, point);
                if (Vector2.DistanceSquared(candidate, point) <= reach * reach && IsBorder(ring, candidate))
                {
                    (nearest, reach) = (candidate, Vector2.Distance(candidate, point));
                }

                from = to;
            }
        }

        return nearest;
    }

    private bool BorderEnters(PolygonArea other)
    {
        for (int ring = 0; ring < rings.Count; ring++)
        {
            Vector2 from = PointsOf(ring)[^1];
            foreach (Vector2 to in PointsOf(ring))
            {
                // The share of the edge at which it is first inside the other area. An edge from
                // (0, 0) to (4, 0) that meets the other at x = 1 gives 0.25; more than 1 means
                // that it ends before getting there.
                float? entry = other.Contains(from) ? 0 : other.Cast(from, to - from);
                // The entry point must lie on a real border of this area, not on a stretch that a
                // hole has cut away.
                if (entry is float share and <= 1 && IsBorder(ring, Maths.Lerp(from, to, share)))
                {
                    return true;
                }

                from = to;
            }
        }

        return false;
    }

    private readonly record struct Ring(int Start, int Count, Vector2 Min, Vector2 Max, float Area, bool IsHole = false);
}
