namespace Quillon.Engine;

/// <summary>Where a 2D ray met a collider; without a collider, it met none.</summary>
public readonly record struct RayHit2D(Collider2D? Collider, Vector2 Point, float Distance);

/// <summary>Questions to the 2D colliders, which lie in the x-y plane whatever their depth. They see triggers too.</summary>
public static class Physics2D
{
    private static Simulation2D? simulation;

    static Physics2D() => Runtime.Stopped += () => simulation = null;

    internal static Simulation2D Simulation => simulation ??= new Simulation2D();

    /// <summary>A collider whose filled area holds the point: of several, the one nearest the front.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, LayerMask? mask = null) => OverlapCircle(point, 0, mask);

    /// <summary>A collider whose filled area reaches into the circle: of several, the one nearest the front.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask? mask = null)
    {
        if (!Physics.Accepts(center.AllFinite && float.IsFinite(radius)))
        {
            return null;
        }

        Collider2D? found = null;
        using var near = Scratch<ColliderBase>.Rent();
        Simulation.Colliders.Find(
            new Bounds(center.WithZ(0), new Vector3(2 * MathF.Abs(radius))), mask ?? Physics.DefaultMask, near.Items);
        foreach (Collider2D collider in near.Items)
        {
            found = IsInFront(collider, found) && collider.Area.TouchesCircle(center, radius) ? collider : found;
        }

        return found;
    }

    /// <summary>
    /// The nearest collider along a ray. One that holds the origin is hit there; without a direction, only such a one.
    /// </summary>
    public static RayHit2D Raycast(
        Vector2 origin, Vector2 direction, float length = float.PositiveInfinity, LayerMask? mask = null)
    {
        if (!Physics.Accepts(origin.AllFinite && direction.AllFinite && !float.IsNaN(length)))
        {
            return default;
        }

        if (OverlapPoint(origin, mask) is { } around)
        {
            return new RayHit2D(around, origin, 0);
        }

        Vector2 reach = direction.Normalized * Maths.Clamp(length, 0, Physics.Horizon);
        RayHit2D hit = default;
        using var near = Scratch<ColliderBase>.Rent();
        Simulation.Colliders.Find(
            BoundsMath.Around([origin.WithZ(0), (origin + reach).WithZ(0)]), mask ?? Physics.DefaultMask, near.Items);
        foreach (Collider2D collider in near.Items)
        {
            if (collider.Area.Cast(origin, direction.Normalized) is { } distance && distance <= length)
            {
                (hit, length) = (new RayHit2D(collider, origin + (direction.Normalized * distance), distance), distance);
            }
        }

        return hit;
    }

    internal static void Step() => simulation?.Step(Clock.FixedStep);

    private static bool IsInFront(Collider2D collider, Collider2D? other) =>
        other is null || collider.Transform.Position.Z < other.Transform.Position.Z;
}
