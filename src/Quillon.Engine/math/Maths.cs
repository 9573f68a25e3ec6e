/*
 * Provides stateless arithmetic for blending, limiting, stepping and wrapping values. The blends
 * without Unclamped in their names hold t to 0..1 before passing it on, so only the Unclamped ones
 * can overshoot. The angle functions rest on Repeat, which first brings a difference into a single
 * turn.
 */
namespace Quillon.Engine;

/// <summary>Interpolation, clamping and angle arithmetic; angles are degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, this accepts limits that cross.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>
    /// The tolerance grows with the larger value: near 1000000 it is about 1, so 1000000 and
    /// 1000000.5 match. Around zero it is only a few of the smallest floats, so 0 and 0.0000001
    /// differ.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>
    /// Returns the end itself at t = 1, because from + (to - from) can miss it by rounding.
    /// </summary>
    public static float Lerp(float from, float to, float t) => t >= 1 ? to : LerpUnclamped(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1 ? to : LerpUnclamped(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1 ? to : LerpUnclamped(from, to, Clamp01(t));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + ((to - from) * t);

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public static Quaternion LerpUnclamped(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from.Normalized, to.Normalized, t);

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from.Normalized, to.Normalized, Clamp01(t));

    /// <summary>Turns one direction into the other at an even rate while blending their lengths.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        // A vector without a direction cannot be turned, so the blend is a straight line.
        if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
        {
            return Lerp(from, to, t);
        }

        // The turn and the length are blended apart: halfway from (2, 0, 0) to (0, 4, 0) points 45
        // degrees between them with length 3.
        Quaternion turn = Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), t);
        return (turn * from.Normalized) * Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Descending ends work: from 10 to 0, the
    /// value 4 gives 0.6.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // Eases in and out, with no slope at either end: t = 0.25 becomes 0.0625 * 2.5, about
        // 0.156.
        return Lerp(from, to, t * t * (3 - (2 * t)));
    }

    /// <summary>
    /// Lands exactly on the target once it is within reach, so repeated steps do not swing around
    /// it. A negative step moves away.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (Sign(to - from) * maxStep);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        // The test for zero matters when maxStep is negative, as the first test then fails and the
        // division would be by zero.
        return distance <= maxStep || distance == 0 ? to : from + ((to - from) * (maxStep / distance));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Quaternion.Angle(from, to);
        return angle <= maxDegrees || angle == 0 ? to : Slerp(from, to, maxDegrees / angle);
    }

    public static Vector2 ClampLength(Vector2 vector, float max) => vector.Length() > max ? vector.Normalized * max : vector;

    public static Vector3 ClampLength(Vector3 vector, float max) => vector.Length() > max ? vector.Normalized * max : vector;

    /// <summary>Wraps a value into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) =>
        length <= 0 ? 0 : Clamp(value - (MathF.Floor(value / length) * length), 0, length);

    /// <summary>
    /// Rises to length and falls back over a period of twice that: with length 3, the value 4 gives
    /// 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest signed turn between two angles, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360);
        // From 350 to 10 the wrapped difference is 20; from 10 to 350 it is 340, which becomes
        // -20. An exact half turn stays 180.
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360, not 0.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + (DeltaAngle(from, to) * Clamp01(t));
}
