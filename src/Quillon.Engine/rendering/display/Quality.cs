namespace Quillon.Engine;

/// <summary>What the renderer may spend at one quality level.</summary>
public sealed class QualityLevel
{
    public string Name { get; set; } = "";

    /// <summary>How many point and spot lights shine on one object, at most 8.</summary>
    public int PixelLightCount { get; set; } = 4;

    /// <summary>How far from the camera shadows reach; 0 for no shadows.</summary>
    public float ShadowDistance { get; set; } = 30;

    public int ShadowMapSize { get; set; } = 1024;

    public bool SoftShadows { get; set; } = true;
}

/// <summary>The current quality level, and overrides of its values that last until the level is set again.</summary>
public static class Quality
{
    private static readonly QualityLevel Fallback = new();

    private static int? level;
    private static int? pixelLightCount;
    private static float? shadowDistance;

    static Quality() => Runtime.Stopped += () => (level, pixelLightCount, shadowDistance) = (null, null, null);

    public static IReadOnlyList<QualityLevel> Levels => Runtime.Settings.QualityLevels;

    /// <summary>The index of the current level; values beyond the list mean its nearest end.</summary>
    public static int Level
    {
        get => Math.Clamp(level ?? Runtime.Settings.DefaultQuality, 0, Math.Max(0, Levels.Count - 1));
        set => (level, pixelLightCount, shadowDistance) = (value, null, null);
    }

    public static QualityLevel Current => Levels.Count > 0 ? Levels[Level] : Fallback;

    public static int PixelLightCount
    {
        get => pixelLightCount ?? Current.PixelLightCount;
        set => pixelLightCount = value;
    }

    public static float ShadowDistance
    {
        get => shadowDistance ?? Current.ShadowDistance;
        set => shadowDistance = value;
    }
}
