using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quillon.Engine;

/// <summary>A box, triangle, line or point in the world, grown by a radius.</summary>
/// <remarks>Distances are taken between the flat-sided cores, where they come out exact, and the radii subtracted.</remarks>
internal readonly record struct ConvexPiece(
    Vector3 Center, Vector3 A, Vector3 B, Vector3 C, float Radius, bool IsTriangle = false)
    : ISupportMappable
{
    public const float Touching = 1e-4f;

    // A move that closes in on a surface more slowly than this slides along it.
    private const float Grazing = 1e-3f;
    private const int MostSweepRounds = 32;

    public Bounds Bounds
    {
        get
        {
            Vector3 reach = Vector3.Abs(A) + Vector3.Abs(B) + Vector3.Abs(C) + new Vector3(Radius);
            return IsTriangle ? BoundsMath.Around([Center + A, Center + B, Center + C]) : new Bounds(Center, reach * 2);
        }
    }

    public static ConvexPiece Capsule(Vector3 from, Vector3 to, float radius) =>
        new((from + to) / 2, (to - from) / 2, default, default, radius);

    /// <summary>A capsule of a total height along one axis of a placement, which scales it without squashing it.</summary>
    public static ConvexPiece Capsule(in Matrix4x4 placement, Vector3 center, float radius, float height, int axis)
    {
        Vector3 along = placement[axis].AsVector3();
        float girth = radius * MathF.Max(placement[(axis + 1) % 3].Length(), placement[(axis + 2) % 3].Length());
        float half = MathF.Max((height * along.Length() / 2) - girth, 0);
        return new(Vector3.Transform(center, placement), along.Normalized * half, default, default, girth);
    }

    public static ConvexPiece Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 center = (a + b + c) / 3;
        return new(center, a - center, b - center, c - center, 0, IsTriangle: true);
    }

    public ConvexPiece Moved(Vector3 offset) => this with { Center = Center + offset };

    public Bounds SweptBounds(Vector3 motion) => new(Bounds.Center + (motion / 2), Bounds.Size + Vector3.Abs(motion));

    /// <summary>
    /// The distance to another piece, negative when they overlap, with the other's nearest point and its normal.
    /// </summary>
    public float GapTo(in ConvexPiece other, out Vector3 point, out Vector3 normal)
    {
        // Worked out around the origin, where floats are finest.
        ConvexPiece here = Moved(-Center);
        ConvexPiece there = other.Moved(-Center);
        (JQuaternion turn, JVector shift) = (JQuaternion.Identity, JVector.Zero);
        bool isApart = NarrowPhase.Distance(
            here, there, turn, shift, out JVector onThis, out JVector onOther, out JVector toOther, out float gap);
        normal = -(Vector3)toOther;
        if (!isApart)
        {
            NarrowPhase.Collision(here, there, turn, shift, out _, out onOther, out toOther, out float depth);
            (normal, gap) = depth > 0 && ((Vector3)toOther).AllFinite ? (-(Vector3)toOther, -depth) : (Vector3.Zero, 0);
        }
        else if (onThis == onOther)
        {
            // The library gives no points when its first guess, the line between the centres, is right.
            here.SupportMap(toOther, out onThis);
            onOther = onThis + (toOther * gap);
        }

        point = Center + (Vector3)onOther + (normal * other.Radius);
        return gap - Radius - other.Radius;
    }

    public bool Overlaps(in ConvexPiece other) => GapTo(other, out _, out _) <= 0;

    /// <summary>How far this piece can move in a direction until it presses on another, or null if it never does.</summary>
    public float? Sweep(Vector3 direction, float length, in ConvexPiece other, out Vector3 point, out Vector3 normal)
    {
        float travelled = 0;
        for (int round = 0; ; round++)
        {
            float gap = Moved(direction * travelled).GapTo(other, out point, out normal);
            float approach = -Vector3.Dot(direction, normal);
            if (approach <= (gap < Touching ? Grazing : 0))
            {
                return null;
            }

            // Both are convex, so nothing is met before the plane that separates them.
            travelled += MathF.Max(gap, 0) / approach;
            if (!(travelled <= length) || travelled > Physics.Horizon)
            {
                return null;
            }

            if (gap < Touching || round == MostSweepRounds)
            {
                return travelled;
            }
        }
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        (float a, float b, float c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        result = Center + (IsTriangle
            ? (a >= b && a >= c ? A : b >= c ? B : C)
            : (a < 0 ? -A : A) + (b < 0 ? -B : B) + (c < 0 ? -C : C));
    }

    public void GetCenter(out JVector point) => point = Center;
}
