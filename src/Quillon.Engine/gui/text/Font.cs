namespace Quillon.Engine;

/// <summary>A family of the system's fonts; characters that it lacks are taken from whichever font has them.</summary>
public sealed class Font : Asset
{
    internal const string DefaultFamily = "DejaVu Sans";

    public string Family { get; set; } = DefaultFamily;

    /// <summary>Added to the style of every text in this font.</summary>
    public FontStyle Style { get; set; }
}

/// <summary>The weight and slant of a text.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
