/*
 * Supplies the axis directions, plane views and vector measures that the rotation, ray and
 * navigation code builds on. Normalized turns a vector too short to have a direction into zero,
 * and the projections inherit that.
 */
namespace Quillon.Engine;

/// <summary>The directions of our left-handed space, and safe forms of what the standard vector leaves to NaN.</summary>
public static class Vector3Extensions
{
    /// <summary>Vectors closer than this, squared, count as equal.</summary>
    internal const float NearSquared = 9.9999994e-11f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1, 0, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0, 0, -1);

        public Vector3 Normalized => vector.Length() is > 1e-5f and var length ? vector / length : Vector3.Zero;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector2 XZ => new(vector.X, vector.Z);

        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < NearSquared;

        // Neither vector needs length 1, since cross and dot grow by the same factor. Adding 0f
        // turns a dot of -0 into +0: with a zero vector, Atan2(0, -0) would give 180 degrees
        // instead of 0.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadToDeg;

        // Only the side the axis points to matters: Forward to Right about Up is +90.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public static Vector3 Project(Vector3 value, Vector3 onto) => onto.Normalized * Vector3.Dot(value, onto.Normalized);

        // A zero normal projects to zero, so the value comes back unchanged.
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);
    }

    public static void Deconstruct(this Vector3 value, out float x, out float y, out float z) =>
        (x, y, z) = (value.X, value.Y, value.Z);
}
