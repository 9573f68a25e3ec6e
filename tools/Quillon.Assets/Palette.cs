/*
 * Holds the named colours as fields parsed once from hex text, with Shade to derive lighter and
 * darker tones from them. Shade multiplies the channels, caps them at 1 and puts back the alpha of
 * the given colour, so shading does not change transparency.
 */
namespace Quillon.Assets;

/// <summary>The few colours that everything in the game is made of.</summary>
internal static class Palette
{
    public static readonly Color Night = Hex("#0B1426");
    public static readonly Color Navy = Hex("#14233F");
    public static readonly Color Dusk = Hex("#23406B");
    public static readonly Color Snow = Hex("#DCE8F5");
    public static readonly Color SnowShade = Hex("#A9BFDA");
    public static readonly Color Lamp = Hex("#FFB454");
    public static readonly Color LampCore = Hex("#FFE2A8");
    public static readonly Color Orange = Hex("#E8703A");
    public static readonly Color Teal = Hex("#35B5AC");
    public static readonly Color Plum = Hex("#7A3E6B");
    public static readonly Color Wood = Hex("#7A5238");
    public static readonly Color DarkWood = Hex("#4A3226");
    public static readonly Color Metal = Hex("#5B6B7F");
    public static readonly Color DarkMetal = Hex("#38445A");
    public static readonly Color Cream = Hex("#F2E6D0");
    public static readonly Color Neon = Hex("#FF5FA2");
    public static readonly Color Skin = Hex("#E9B48F");

    /// <summary>
    /// Throws on text that cannot be parsed. The fields above call this while the type is
    /// initialised, so one bad literal makes every use of the palette fail with a
    /// TypeInitializationException.
    /// </summary>
    public static Color Hex(string text) => Color.TryParse(text, out Color color) ? color : throw new FormatException(text);

    /// <summary>Darker below 1, lighter above.</summary>
    public static Color Shade(this Color color, float factor) =>
        Color.FromVector(Vector4.Min((color * factor).ToVector(), Vector4.One)).WithAlpha(color.A);
}
