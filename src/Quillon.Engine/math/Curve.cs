namespace Quillon.Engine;

/// <summary>One point of a <see cref="Curve"/>; tangents are slopes in value per unit of time.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A value over time, smooth between its keys and level outside them.</summary>
[Shorthand(nameof(Keys))]
public sealed class Curve : IContentCheck
{
    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys = keys;

    public CurveKey[] Keys { get; set; } = [];

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
        {
            return 0;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }

        for (int i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
            {
                return Between(Keys[i - 1], Keys[i], time);
            }
        }

        return Keys[^1].Value;
    }

    string? IContentCheck.Check() =>
        Keys.Zip(Keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time) ? "expected keys in the order of time" : null;

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        float slopes = ((from.OutTangent * rest) - (to.InTangent * t)) * span * t * rest;
        return Maths.SmoothStep(from.Value, to.Value, t) + slopes;
    }
}
