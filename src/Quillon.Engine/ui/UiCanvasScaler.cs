namespace Quillon.Engine;

/// <summary>Decides how many pixels one unit of a screen canvas takes.</summary>
public sealed class UiCanvasScaler : UiComponent
{
    public UiScaleMode Mode { get; set; } = UiScaleMode.ScaleWithScreenSize;

    /// <summary>The factor of <see cref="UiScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The screen size that the canvas was designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    public UiScreenMatch ScreenMatch { get; set; } = UiScreenMatch.Shrink;

    /// <summary>For <see cref="UiScreenMatch.Blend"/>: 0 follows the screen's width, 1 its height.</summary>
    public float MatchWeight { get; set; }

    public float FactorFor(Vector2 screenSize)
    {
        if (Mode == UiScaleMode.ConstantPixelSize)
        {
            return ScaleFactor;
        }

        Vector2 ratio = screenSize / Vector2.Max(ReferenceResolution, Vector2.One);
        return ScreenMatch switch
        {
            UiScreenMatch.Expand => Math.Max(ratio.X, ratio.Y),
            UiScreenMatch.Shrink => Math.Min(ratio.X, ratio.Y),

            // Logarithmic, so that twice the width and half the height even out.
            _ => float.Exp2(Maths.Lerp(float.Log2(ratio.X), float.Log2(ratio.Y), MatchWeight)),
        };
    }
}

/// <summary>Whether a canvas keeps its size in pixels or grows with the screen.</summary>
public enum UiScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>What a canvas does on a screen of another shape than it was designed for.</summary>
public enum UiScreenMatch
{
    /// <summary>Follows the width, the height or something between.</summary>
    Blend,

    /// <summary>Scales the design until it covers the screen, which may cut it off.</summary>
    Expand,

    /// <summary>Scales the design until all of it fits the screen.</summary>
    Shrink,
}
