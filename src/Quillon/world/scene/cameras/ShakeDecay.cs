namespace OV;

/// <summary>How the shaking of a camera or a background dies down.</summary>
internal static class ShakeDecay
{
    // Zero means that the shake is over, which a curve must not bring about early.
    private const float LeastIntensity = 0.001f;

    public static float IntensityNow(float startIntensity, float startTime, float duration, Curve? curve)
    {
        float progress = duration > 0 ? (Clock.Time - startTime) / duration : 1;
        return progress >= 1 ? 0 : MathF.Max(startIntensity * (curve?.Evaluate(progress) ?? 1 - progress), LeastIntensity);
    }
}
