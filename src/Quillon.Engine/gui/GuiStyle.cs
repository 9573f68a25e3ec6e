namespace Quillon.Engine;

/// <summary>How the immediate GUI draws a text and the box behind it; it measures at any time, also headless.</summary>
public sealed class GuiStyle
{
    private const int DefaultFontSize = 14;

    public Font? Font { get; set; }

    /// <summary>In pixels; 0 gives the default size.</summary>
    public int FontSize { get; set; }

    public FontStyle FontStyle { get; set; }

    public Color TextColor { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; }

    public bool WordWrap { get; set; }

    /// <summary>Whether bold, italic, size and colour tags are followed.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>A picture stretched behind the text.</summary>
    public Texture? Background { get; set; }

    /// <summary>A plain colour behind the text and the picture.</summary>
    public Color BackgroundColor { get; set; } = Color.Clear;

    public Insets Padding { get; set; }

    /// <summary>
    /// The text that a label's text grows into, as a line typed out letter by letter: while the label's text is its
    /// beginning, the whole text is laid out and only that beginning drawn, so that no word jumps to the next line as it
    /// is typed.
    /// </summary>
    public string? WholeText { get; set; }

    /// <summary>The size that a text needs with its padding; a wrapping style keeps it within a width.</summary>
    public Vector2 Measure(string? text, float maxWidth = float.PositiveInfinity) => Set(text, maxWidth).Size + Padding.Total;

    /// <summary>The layout to draw a text in, and how many of its characters to draw.</summary>
    internal (TextLayout Layout, int Drawn) SetTyped(string? text, float width)
    {
        TextLayout shown = Set(text, width);
        if (WholeText is not { Length: > 0 } whole)
        {
            return (shown, int.MaxValue);
        }

        TextLayout wholeLayout = Set(whole, width);
        return wholeLayout.Characters.StartsWith(shown.Characters) ? (wholeLayout, shown.Characters.Length) : (shown, int.MaxValue);
    }

    internal TextLayout Set(string? text, float width) => TextLayoutCache.Get(
        text ?? "",
        TextFormat.Of(Font, FontStyle, FontSize > 0 ? FontSize : DefaultFontSize, IsRich),
        WordWrap ? width - Padding.Total.X : float.PositiveInfinity);
}
