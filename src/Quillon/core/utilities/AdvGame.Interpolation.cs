namespace OV;

/// <summary>How a timed move speeds up and slows down.</summary>
public enum MoveMethod
{
    Linear,
    Smooth,
    Curved,
    EaseIn,
    EaseOut,
    CustomCurve,
}

public static partial class AdvGame
{
    /// <summary>The eased progress of a move that began at game time <paramref name="startT"/>; not clamped.</summary>
    public static float Interpolate(float startT, float deltaT, MoveMethod moveMethod, Curve? timeCurve = null) =>
        Interpolate(deltaT == 0 ? 1 : (Clock.Time - startT) / deltaT, moveMethod, timeCurve);

    public static float Interpolate(float weight, MoveMethod moveMethod, Curve? timeCurve = null) => moveMethod switch
    {
        MoveMethod.Smooth or MoveMethod.Curved => -0.5f * (MathF.Cos(MathF.PI * weight) - 1),
        MoveMethod.EaseIn => 1 - MathF.Cos(weight * MathF.PI / 2),
        MoveMethod.EaseOut => MathF.Sin(weight * MathF.PI / 2),
        MoveMethod.CustomCurve when timeCurve?.Keys is [_, ..] keys =>
            timeCurve.Evaluate(Lerp(keys[0].Time, keys[^1].Time, weight)),
        MoveMethod.CustomCurve => 1,
        _ => weight,
    };

    /// <summary>Goes on beyond 0 to 1, so that a curve can overshoot.</summary>
    public static float Lerp(float from, float to, float t) => Maths.LerpUnclamped(from, to, t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Maths.LerpUnclamped(from, to, t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        if (t is >= 0 and <= 1)
        {
            return Maths.Lerp(from, to, t);
        }

        Vector3 start = from.Euler;
        Vector3 turn = to.Euler - start;
        return Quaternion.FromEuler(start + (new Vector3(ShortWay(turn.X), ShortWay(turn.Y), ShortWay(turn.Z)) * t));
    }

    private static float ShortWay(float degrees) => degrees switch
    {
        > 180 => degrees - 360,
        < -180 => degrees + 360,
        _ => degrees,
    };
}
