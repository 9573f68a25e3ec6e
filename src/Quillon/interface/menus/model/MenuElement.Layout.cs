/*
 * Places and draws an element within MenuSpace. Slot size and spacing are authored in the
 * element's own unit, and RecalculateSize combines them with the number of slots into the size of
 * relativeRect, in pixels. The slot rectangles, centres and drawing all start from relativeRect,
 * so a change to slotSize or numSlots shows in the background only after the next RecalculateSize.
 * Dragging is kept apart in dragOffset, which ZoomRect adds at drawing time without touching
 * relativeRect.
 */
namespace OV;

// For menus that the framework draws: sizes are percentages of the playable screen area, unless they are in pixels.
public abstract partial class MenuElement
{
    /// <summary>
    /// Shared by all elements, so its font and size hold only for the latest measurement; Measure
    /// sets both before each use.
    /// </summary>
    private static readonly GuiStyle Ruler = new() { WordWrap = true };

    public OV_SizeType sizeType;
    public Vector2 slotSize = new(10, 5);
    public float slotSpacing;
    public ElementOrientation orientation = ElementOrientation.Vertical;
    public int gridWidth = 3;
    public OV_PositionType2 positionType;
    public Vector2 relativePosition;
    public Rect relativeRect;
    public float maxAutoWidthFactor = 0.5f;
    public Font? font;
    public float fontScaleFactor = 2;
    public Color fontColor = Color.White;
    public Color fontHighlightColor = Color.White;
    public Texture? backgroundTexture;
    public bool singleSlotBackgrounds;
    public Texture? highlightTexture;

    private Vector2 dragOffset;

    /// <summary>
    /// Pixels per authored unit. With an area of 1280x720 a percentage unit is 12.8 by 7.2, so the
    /// default slot of 10 by 5 becomes 128 by 36 pixels.
    /// </summary>
    protected Vector2 Unit => sizeType == OV_SizeType.AbsolutePixels ? Vector2.One : MenuSpace.Size / 100;

    /// <summary>
    /// A horizontal element never breaks into a second row, hence the huge count. The lower limit
    /// of 1 keeps a grid from dividing by zero.
    /// </summary>
    private int Columns => orientation switch
    {
        ElementOrientation.Horizontal => int.MaxValue,
        ElementOrientation.Vertical => 1,
        _ => Math.Max(gridWidth, 1),
    };

    public virtual void RecalculateSize(MenuSource source)
    {
        if (source != MenuSource.Orvane)
        {
            return;
        }

        ResetDragOffset();
        if (sizeType == OV_SizeType.Automatic)
        {
            AutoSize();
        }

        // Seven slots in a grid of three columns take 3 by 3 cells, the last row being partly
        // empty.
        Vector2 cells = orientation == ElementOrientation.Vertical
            ? new Vector2(1, numSlots)
            : new Vector2(Math.Min(numSlots, Columns), Math.Max(MathF.Ceiling((float)numSlots / Columns), 1));

        // A grid's single, short row keeps the gap after its last slot.
        bool isShortRow = orientation == ElementOrientation.Grid && numSlots < Columns;
        // Those seven slots have 2 by 2 gaps. Two slots in the same grid keep two gaps across,
        // where a horizontal element would have one.
        Vector2 gaps = isShortRow ? new Vector2(numSlots, 0) : numSlots < 2 ? Vector2.Zero : cells - Vector2.One;
        relativeRect.Size = Unit * ((cells * slotSize) + (gaps * slotSpacing));
    }

    public Rect GetSlotRectRelative(int slot)
    {
        (int row, int column) = Math.DivRem(Math.Min(slot, numSlots), Columns);
        // Slot 4 of a three-column grid lies in row 1, column 1, so it starts one slot and one gap
        // right of and below the first.
        return new Rect(relativeRect.Position + (new Vector2(column, row) * Unit * (slotSize + new Vector2(slotSpacing))),
            Unit * slotSize);
    }

    public Vector2[] GetSlotCentres(Menu menu) =>
        [.. Enumerable.Range(0, isClickable ? numSlots : 0)
            .Select(slot => menu.GetRectAbsolute(GetSlotRectRelative(slot)).Center)];

    public Vector2 GetSize() => relativeRect.Size;

    public Vector2 GetSizeFromCorner() => relativeRect.Max;

    public void SetSize(Vector2 size) => slotSize = size;

    /// <summary>
    /// Undoes the percentage Unit, so that multiplying by it gives the pixels back: 64 pixels of a
    /// 1280 pixel width are stored as 5.
    /// </summary>
    public void SetAbsoluteSize(Vector2 pixels) => slotSize = pixels * 100 / MenuSpace.Size;

    public void SetPosition(Vector2 position) => relativeRect.Position = position;

    public void SetRelativePosition(Vector2 unit) => relativeRect.Position = relativePosition * unit;

    /// <summary>
    /// The default factor of 2 gives 20 in pixel mode and 25 on an area 1280 wide, as 25.6 is cut
    /// down.
    /// </summary>
    public int GetFontSize() => (int)(fontScaleFactor * (sizeType == OV_SizeType.AbsolutePixels ? 10 : MenuSpace.Size.X / 100));

    /// <summary>
    /// The drag offset counts only at normal zoom. At another zoom the rectangle is scaled about
    /// the origin and drawn as if it had not been dragged.
    /// </summary>
    public Rect ZoomRect(Rect rect, float zoom) =>
        Maths.Approximately(zoom, 1)
            ? rect with { Position = rect.Position + dragOffset }
            : new Rect(rect.Position * zoom, rect.Size * zoom);

    public void SetDragOffset(Vector2 position, Rect dragRect) =>
        dragOffset = MenuSpace.KeepInside(position, relativeRect, dragRect);

    public Vector2 GetDragStart() => dragOffset;

    public void ResetDragOffset() => dragOffset = Vector2.Zero;

    /// <summary>Draws a slot's background; the kinds draw their content over it.</summary>
    public virtual void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        // A background common to all slots is drawn with slot 0 alone, or it would be painted
        // again for each slot.
        if (backgroundTexture is not null && (singleSlotBackgrounds || slot == 0))
        {
            Gui.DrawTexture(ZoomRect(singleSlotBackgrounds ? GetSlotRectRelative(slot) : relativeRect, zoom), backgroundTexture);
        }
    }

    protected virtual void AutoSize() => AutoSize(backgroundTexture);

    public void AutoSize(Texture? picture) =>
        SetAbsoluteSize(picture is null ? Vector2.Zero : new Vector2(picture.Width, picture.Height));

    /// <summary>Fits the text, or without any the background.</summary>
    public void AutoSize(string text)
    {
        if (text.Length == 0 && backgroundTexture is not null)
        {
            AutoSize(backgroundTexture);
            return;
        }

        // A pixel to spare, or rounding on the way through percentages would wrap the last word.
        SetAbsoluteSize(Measure(text, OVScreen.safeArea.Width * maxAutoWidthFactor) + Vector2.One);
    }

    protected Vector2 Measure(string text, float maxWidth)
    {
        (Ruler.Font, Ruler.FontSize) = (font, GetFontSize());
        return Ruler.Measure(text, maxWidth);
    }

    /// <summary>
    /// Overwrites the alignment, wrapping and font size of the caller's style. The font shrinks
    /// with a zoom below 1 but does not grow above it: size 25 is drawn at 12 for zoom 0.5 and
    /// stays 25 for zoom 2.
    /// </summary>
    protected void DrawText(
        GuiStyle style, Rect rect, string text, float zoom, TextAnchor anchor, TextEffects effects, float outlineSize)
    {
        (style.Alignment, style.WordWrap, style.FontSize) = (anchor, true, (int)(GetFontSize() * MathF.Min(zoom, 1)));
        if (effects == TextEffects.None)
        {
            Gui.Label(ZoomRect(rect, zoom), text, style);
        }
        else
        {
            AdvGame.DrawTextEffect(ZoomRect(rect, zoom), text, style, Color.Black, style.TextColor, outlineSize, effects);
        }
    }
}
