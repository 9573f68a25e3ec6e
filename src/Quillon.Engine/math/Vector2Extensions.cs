/*
 * Gives the plane vector its directions, tolerant comparison and normalising, and measures angles
 * by lifting both vectors to z = 0 for the Vector3 versions, so the two share their edge cases.
 */
namespace Quillon.Engine;

/// <summary>The flat counterparts of <see cref="Vector3Extensions"/>.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        public static Vector2 Up => Vector2.UnitY;

        public static Vector2 Down => new(0, -1);

        public static Vector2 Right => Vector2.UnitX;

        // A length of NaN fails the comparison as well, and so gives zero too.
        public Vector2 Normalized => vector.Length() is > 1e-5f and var length ? vector / length : Vector2.Zero;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        public Vector3 WithZ(float z) => new(vector, z);

        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(vector, other) < Vector3Extensions.NearSquared;

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(0), to.WithZ(0));

        /// <summary>Positive when the turn is anticlockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(from.WithZ(0), to.WithZ(0), Vector3.UnitZ);
    }
}
