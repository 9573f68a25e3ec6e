namespace Quillon.Engine;

/// <summary>Rotations in degrees; in <c>a * b</c>, b turns first.</summary>
public static class QuaternionExtensions
{
    private const float NearDot = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 Euler
        {
            get
            {
                Vector3 forward = rotation * Vector3.Forward;
                Vector3 right = rotation * Vector3.Right;
                float level = forward.XZ.Length();
                float pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are the same turn: yaw takes all of it.
                bool isVertical = level < 1e-4f;
                float yaw = isVertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
                float roll = isVertical ? 0 : MathF.Atan2(right.Y, (rotation * Vector3.Up).Y);
                return new Vector3(ToDegrees(pitch), ToDegrees(yaw), ToDegrees(roll));
            }
        }

        public Quaternion Inverted => Quaternion.Conjugate(rotation.Normalized);

        /// <summary>The all-zero quaternion, which an unset field holds, becomes the identity.</summary>
        public Quaternion Normalized => rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        public bool AllFinite => float.IsFinite(rotation.LengthSquared());

        public bool IsNear(Quaternion other) => Quaternion.Dot(rotation, other) > NearDot;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn.Normalized);

        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion FromAngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
            {
                return Quaternion.FromTo(Vector3.Forward, z);
            }

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            Vector3 axis = Vector3.Cross(from, to).Normalized;
            if (axis == Vector3.Zero)
            {
                // Opposite directions: any axis across them serves.
                axis = Vector3.ProjectOnPlane(MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right, from);
            }

            return Quaternion.FromAngleAxis(Vector3.Angle(from, to), axis);
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            float dot = MathF.Abs(Quaternion.Dot(a.Normalized, b.Normalized));
            return dot > NearDot ? 0 : 2 * MathF.Acos(dot) * Maths.RadToDeg;
        }
    }

    private static float ToDegrees(float radians)
    {
        // Rounding noise just below zero must not read back as a full turn.
        float degrees = radians * Maths.RadToDeg;
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
