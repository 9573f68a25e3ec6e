namespace Quillon.Engine;

/// <summary>The styles that the immediate GUI uses where none is given.</summary>
public sealed class GuiSkin : Asset
{
    public GuiStyle Label { get; set; } = new() { WordWrap = true, Padding = new Insets(2) };

    public GuiStyle Button { get; set; } = new()
    {
        Alignment = TextAnchor.MiddleCenter,
        WordWrap = true,
        BackgroundColor = new Color(0.27f, 0.3f, 0.36f, 1),
        Padding = new Insets(8, 3, 8, 3),
    };

    /// <summary>For windows and panels; its text is a window's title.</summary>
    public GuiStyle Window { get; set; } = new()
    {
        Alignment = TextAnchor.UpperCenter,
        FontStyle = FontStyle.Bold,
        BackgroundColor = new Color(0.06f, 0.07f, 0.1f, 0.88f),
        Padding = new Insets(6),
    };
}
