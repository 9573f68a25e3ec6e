namespace Quillon.Engine;

/// <summary>Shows plain or rich text in a rectangle, which the text may overflow.</summary>
public sealed class UiText : UiGraphic, IUiSized
{
    private const float SmallestScale = 0.5f;
    private const float CaretWidth = 2;
    private const float CaretBlinkSeconds = 1;

    private readonly TextLayout layout = new();

    // The whole text, when the shown text is its beginning.
    private readonly TextLayout wholeLayout = new();
    private float scroll;
    private int drawnCharacters = int.MaxValue;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => SetAndRelayout(ref field, value ?? ""); } = "";

    /// <summary>None gives the default font.</summary>
    public Font? Font { get; set => SetAndRelayout(ref field, value); }

    public int FontSize { get; set => SetAndRelayout(ref field, value); } = 24;

    public FontStyle FontStyle { get; set => SetAndRelayout(ref field, value); }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool WordWrap { get; set => SetAndRelayout(ref field, value); } = true;

    /// <summary>Whether bold, italic, size and colour tags are followed.</summary>
    public bool IsRich { get; set => SetAndRelayout(ref field, value); } = true;

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float LineSpacing { get; set => SetAndRelayout(ref field, value); } = 1;

    /// <summary>Whether a Chinese or Japanese stop may hang past the end of a full line, into the padding round the text.</summary>
    public bool StopsHang { get; set => SetAndRelayout(ref field, value); } = true;

    /// <summary>Draws the text smaller when it does not fit the rectangle, as a longer translation may not.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>
    /// The text that the shown text grows into, as a line typed out letter by letter. While the shown text is its beginning,
    /// the whole text is laid out and measured and only the shown part of it drawn, so that a word begun at a line's end
    /// does not jump to the next line as it is typed, nor a centred line slide as it grows.
    /// </summary>
    public string? WholeText { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The width that the text takes without wrapping, and its height at the rectangle's width.</summary>
    public Vector2 PreferredSize => new(Shaped.UnwrappedWidth, Wrapped(UiRect.Size.X).Size.Y);

    /// <summary>Set by an input field: the text is then one line that is cut to the rectangle and scrolls.</summary>
    internal bool IsEdited { get; set; }

    /// <summary>The character that an input field's caret stands before, and since when.</summary>
    internal (int Index, float Since)? Caret { get; set; }

    private TextLayout Shaped
    {
        get
        {
            var format = TextFormat.Of(Font, FontStyle, FontSize, IsRich, LineSpacing, StopsHang);
            layout.SetText(Text, format);
            drawnCharacters = int.MaxValue;
            if (WholeText is not { Length: > 0 } whole || IsEdited)
            {
                return layout;
            }

            wholeLayout.SetText(whole, format);
            if (!wholeLayout.Characters.StartsWith(layout.Characters))
            {
                return layout;
            }

            drawnCharacters = layout.Characters.Length;
            return wholeLayout;
        }
    }

    float IUiSized.PreferredSize(int axis) => axis == 0 ? Shaped.UnwrappedWidth : PreferredSize.Y;

    /// <summary>How far from a screen point a caret before a character would be.</summary>
    internal float DistanceToCaret(int index, Vector2 screenPoint) =>
        Math.Abs(CaretX(index) - scroll - (UiRect.ScreenToLocal(screenPoint)?.X ?? 0));

    private protected override void Draw(DrawList list, Rect rect, Color color)
    {
        if (IsEdited)
        {
            list.ClipTo(new Rect(rect.X, rect.Y, rect.Width + CaretWidth, rect.Height));
            DrawCaret(list, rect, color);
        }

        // Text is set with Y down.
        float scale = ShrinkToFit && !IsEdited ? FittingScale(rect.Size) : 1;
        list.Matrix = Matrix4x4.CreateScale(scale, -scale, 1) * list.Matrix;
        var box = new Rect(new Vector2(rect.X - scroll, -rect.YMax) / scale, rect.Size / scale);
        Wrapped(box.Width).Draw(list, box, Alignment, color, drawnCharacters);
    }

    /// <summary>Where a character stands in the rectangle, with Y down: its line's left end, moved along to the character.</summary>
    public Vector2 PlaceOf(int character)
    {
        TextLayout wrapped = Wrapped(UiRect.Size.X);
        return wrapped.PlaceOf(character, new Rect(Vector2.Zero, UiRect.Size), Alignment);
    }

    private TextLayout Wrapped(float width)
    {
        TextLayout shaped = Shaped;
        shaped.Wrap(WordWrap ? width : float.PositiveInfinity);
        return shaped;
    }

    private float FittingScale(Vector2 room)
    {
        float scale = 1;
        while (scale > SmallestScale && !Fits(room / scale))
        {
            scale -= 0.05f;
        }

        return scale;
    }

    private bool Fits(Vector2 room) => Vector2.LessThanAll(Wrapped(room.X).Size, room + new Vector2(0.5f));

    private float CaretX(int index)
    {
        TextLayout wrapped = Wrapped(UiRect.Size.X);
        return wrapped.OriginIn(UiRect.Rect, Alignment, line: 0).X + wrapped.CaretX(index);
    }

    private void DrawCaret(DrawList list, Rect rect, Color color)
    {
        if (Caret is not (int index, float since))
        {
            scroll = 0;
            return;
        }

        // Scrolls no further than the text overflows, and just enough to keep the caret in view.
        float x = CaretX(index);
        scroll = Maths.Clamp(scroll, Math.Min(0, CaretX(0) - rect.XMin), Math.Max(0, CaretX(Text.Length) - rect.XMax));
        scroll = Maths.Clamp(scroll, x - rect.XMax, x - rect.XMin);
        if (Maths.Repeat(Clock.UnscaledTime - since, CaretBlinkSeconds) < CaretBlinkSeconds / 2)
        {
            float bottom = rect.Y + ((rect.Height - layout.Size.Y) * Alignment.FromBottomLeft.Y);
            list.AddPanel(new Rect(x - scroll, bottom, CaretWidth, layout.Size.Y), color);
        }
    }
}
