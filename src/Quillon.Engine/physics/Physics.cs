namespace Quillon.Engine;

/// <summary>Questions to the 3D colliders. They see triggers too, and every change of placement or layer at once.</summary>
public static class Physics
{
    private const string UnseenLayer = "Ignore Raycast";

    // How far a cast without a limit looks for colliders.
    internal const float Horizon = 1e5f;

    private static readonly NearestHit Nearest = new();
    private static Simulation3D? simulation;

    static Physics() => Runtime.Stopped += Reset;

    public static Vector3 Gravity => Runtime.Settings.Gravity;

    /// <summary>What a query without a mask sees: every layer but "Ignore Raycast".</summary>
    public static LayerMask DefaultMask => ~LayerMask.Of(UnseenLayer);

    internal static Simulation3D Simulation => simulation ??= new Simulation3D();

    /// <summary>The nearest collider along a ray, other than those that the ray starts in.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float length = float.PositiveInfinity, LayerMask? mask = null)
    {
        hit = default;
        return CanCast(ray, length) && Nearest.Find(ray, length, mask ?? DefaultMask, out hit);
    }

    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float length = float.PositiveInfinity, LayerMask? mask = null) =>
        Raycast(new Ray(origin, direction), out hit, length, mask);

    /// <summary>The first collider that a moving sphere touches, other than those that it starts in.</summary>
    public static bool SphereCast(
        Ray ray, float radius, out RayHit hit, float length = float.PositiveInfinity, LayerMask? mask = null)
    {
        hit = default;
        if (!CanCast(ray, length) || !Accepts(float.IsFinite(radius)))
        {
            return false;
        }

        if (radius <= 0)
        {
            return Raycast(ray, out hit, length, mask);
        }

        var sphere = ConvexPiece.Capsule(ray.Origin, ray.Origin, radius);
        float reach = MathF.Min(length, Horizon);
        bool isHit = false;
        using var near = Scratch<ColliderBase>.Rent();
        Simulation.Colliders.Find(sphere.SweptBounds(ray.Direction * reach), mask ?? DefaultMask, near.Items);
        foreach (Collider collider in near.Items)
        {
            if (collider.Sweep(sphere, ray.Direction, reach, out RayHit found) && !collider.Overlaps(sphere))
            {
                (hit, reach, isHit) = (found, found.Distance, true);
            }
        }

        return isHit;
    }

    /// <summary>Whether any collider reaches into the capsule around the line between two points.</summary>
    public static bool OverlapsCapsule(Vector3 from, Vector3 to, float radius, LayerMask? mask = null)
    {
        if (!Accepts(from.AllFinite && to.AllFinite && float.IsFinite(radius)))
        {
            return false;
        }

        var capsule = ConvexPiece.Capsule(from, to, MathF.Max(radius, 0));
        using var near = Scratch<ColliderBase>.Rent();
        Simulation.Colliders.Find(capsule.Bounds, mask ?? DefaultMask, near.Items);
        foreach (Collider collider in near.Items)
        {
            if (collider.Overlaps(capsule))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lets two colliders pass through each other unreported, or makes them meet again.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => a.SetIgnored(b, ignore);

    internal static void Step() => simulation?.Step(Clock.FixedStep);

    internal static bool CanCast(Ray ray, float length) =>
        Accepts(ray.Origin.AllFinite && ray.Direction.AllFinite && !float.IsNaN(length))
        && length > 0
        && ray.Direction != Vector3.Zero;

    internal static bool Accepts(bool isFinite)
    {
        if (!isFinite)
        {
            Log.Warning("A query with a value that is not a number finds nothing.");
        }

        return isFinite;
    }

    private static void Reset()
    {
        simulation?.Dispose();
        simulation = null;
    }

    /// <summary>The state of one ray cast, kept so that casting allocates nothing.</summary>
    private sealed class NearestHit
    {
        private readonly BoxTree<ColliderBase>.RayTest test;
        private (Ray Ray, float Length, LayerMask Mask) query;
        private RayHit? best;

        public NearestHit() => test = Test;

        public bool Find(Ray ray, float length, LayerMask mask, out RayHit hit)
        {
            query = (ray, length, mask);
            Simulation.Colliders.Cast(ray, length, test);
            bool isHit = best is not null;
            (hit, best) = (best ?? default, null);
            return isHit;
        }

        private float? Test(ColliderBase collider)
        {
            if (!query.Mask.Contains(collider.SceneObject.Layer)
                || !((Collider)collider).Cast(query.Ray, query.Length, out RayHit hit))
            {
                return null;
            }

            (best, query.Length) = (hit, hit.Distance);
            return hit.Distance;
        }
    }
}
