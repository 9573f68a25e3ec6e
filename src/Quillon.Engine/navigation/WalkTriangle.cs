namespace Quillon.Engine;

/// <summary>One triangle of walkable ground, anticlockwise in plan. Plan positions are the world's x and z.</summary>
internal sealed class WalkTriangle
{
    /// <summary>How far outside a triangle still counts as on it, which closes seams and lets paths run along borders.</summary>
    public const float Tolerance = 5e-4f;

    private readonly Vector3 a;
    private readonly Vector3 b;
    private readonly Vector3 c;
    private readonly Vector2 slope;

    public WalkTriangle(Vector3 first, Vector3 second, Vector3 third)
    {
        (a, b, c) = Vector2.Cross((second - first).XZ, (third - first).XZ) > 0 ? (first, second, third) : (first, third, second);
        Vector3 normal = Vector3.Cross(b - a, c - a);
        slope = -normal.XZ / normal.Y;
        Bounds = BoundsMath.Around([a, b, c]);
    }

    public Bounds Bounds { get; }

    /// <summary>Upright triangles, such as the front of a step, cover no ground.</summary>
    public bool CoversGround => Vector2.Cross((b - a).XZ, (c - a).XZ) > 1e-8f && Bounds.Max.Length() < Physics.Horizon;

    /// <summary>The triangles near enough to be stepped onto from this one.</summary>
    public WalkTriangle[] Neighbours { get; set; } = [];

    public Vector3 this[int corner] => (corner % 3) switch { 0 => a, 1 => b, _ => c };

    public float HeightAt(Vector2 plan) => Maths.Clamp(a.Y + Vector2.Dot(slope, plan - a.XZ), Bounds.Min.Y, Bounds.Max.Y);

    public Vector3 PointAt(Vector2 plan) => new(plan.X, HeightAt(plan), plan.Y);

    public bool Contains(Vector2 plan) => Clip(plan, Vector2.Zero) is not null;

    public Vector3 Nearest(Vector3 point) => new Jitter2.LinearMath.JTriangle(a, b, c).ClosestPoint(point);

    /// <summary>The stretch of a line that lies on the triangle, in lengths of its direction from its origin.</summary>
    public (float Entry, float Exit)? Clip(Vector2 origin, Vector2 direction)
    {
        (float Entry, float Exit) stretch = (float.NegativeInfinity, float.PositiveInfinity);
        for (int i = 0; i < 3; i++)
        {
            Vector2 edge = (this[i + 1] - this[i]).XZ;
            float depth = Vector2.Cross(edge, origin - this[i].XZ) + (Tolerance * edge.Length());
            Narrow(ref stretch, depth, Vector2.Cross(edge, direction));
        }

        // The widened edges of a thin triangle meet far beyond its tip, so its box cuts them off.
        Vector2 fromMin = origin - Bounds.Min.XZ + new Vector2(Tolerance);
        Vector2 toMax = Bounds.Max.XZ - origin + new Vector2(Tolerance);
        for (int axis = 0; axis < 2; axis++)
        {
            Narrow(ref stretch, fromMin[axis], direction[axis]);
            Narrow(ref stretch, toMax[axis], -direction[axis]);
        }

        return stretch.Entry <= stretch.Exit ? stretch : null;
    }

    /// <summary>The directions in which the triangle lies from a point on it, anticlockwise in radians.</summary>
    public (float Start, float Sweep) SectorAround(Vector2 plan)
    {
        for (int i = 0; i < 3; i++)
        {
            if (Vector2.Distance(this[i].XZ, plan) <= 2 * Tolerance)
            {
                float start = AngleOf(this[i + 1] - this[i]);
                return (start, Maths.Repeat(AngleOf(this[i + 2] - this[i]) - start, MathF.Tau));
            }
        }

        for (int i = 0; i < 3; i++)
        {
            if (Vector2.Distance(Segment2D.Nearest(this[i].XZ, this[i + 1].XZ, plan), plan) <= 2 * Tolerance)
            {
                return (AngleOf(this[i + 1] - this[i]), MathF.PI);
            }
        }

        return (0, MathF.Tau);
    }

    /// <summary>Keeps the part of a stretch where a depth, which grows along it at a rate, is not negative.</summary>
    private static void Narrow(ref (float Entry, float Exit) stretch, float depth, float rate) => stretch = rate switch
    {
        > 0 => (MathF.Max(stretch.Entry, -depth / rate), stretch.Exit),
        < 0 => (stretch.Entry, MathF.Min(stretch.Exit, -depth / rate)),
        _ => depth < 0 ? (float.PositiveInfinity, float.NegativeInfinity) : stretch,
    };

    private static float AngleOf(Vector3 direction) => MathF.Atan2(direction.Z, direction.X);
}
