using SkiaSharp;

namespace Quillon.Engine;

/// <summary>Keeps every glyph that has been drawn, at its size in pixels, on a few textures.</summary>
internal static class GlyphAtlas
{
    /// <summary>The positions between two pixels that a glyph is drawn for.</summary>
    public const int Phases = 3;

    /// <summary>Larger text is scaled up from this size.</summary>
    public const float LargestSize = 256;

    private const int PageSide = 1024;
    private const int MostPages = 4;
    private const int SolidSide = 4;

    private static readonly Dictionary<(FontFace Face, ushort Id, float Size, int Phase), Entry> Entries = [];
    private static readonly List<Texture2D> Pages = [];
    private static int page;
    private static int shelfX;
    private static int shelfY;
    private static int shelfHeight;

    static GlyphAtlas() => Runtime.Stopped += () =>
    {
        Pages.Clear();
        Restart();
    };

    /// <summary>The first page has a white corner, so that plain panels are drawn in one go with the text on them.</summary>
    public static (Texture2D Texture, Rect Uv) Solid => (PageAt(0), new Rect(new Vector2(SolidSide / 2f / PageSide), default));

    internal static int PageCount => Pages.Count;

    public static Entry Find(FontFace face, ushort id, float size, int phase)
    {
        if (!Entries.TryGetValue((face, id, size, phase), out Entry entry))
        {
            Entries[(face, id, size, phase)] = entry = Rasterize(face, id, size, phase);
        }

        return entry;
    }

    /// <summary>Starts afresh when too much has gathered. Only safe before a frame's lists are built.</summary>
    public static void Trim()
    {
        if (page >= MostPages)
        {
            Restart();
        }
    }

    private static void Restart()
    {
        Entries.Clear();
        (page, shelfX, shelfY, shelfHeight) = (0, 0, 0, 0);
    }

    private static Texture2D PageAt(int index)
    {
        while (Pages.Count <= index)
        {
            var texture = new Texture2D(PageSide, PageSide, TextureFormat.Alpha8) { Name = "Glyphs", Wrap = TextureWrap.Clamp };
            texture.SetPixels(0, 0, SolidSide, SolidSide, [.. Enumerable.Repeat(byte.MaxValue, SolidSide * SolidSide)]);
            Pages.Add(texture);
        }

        return Pages[index];
    }

    private static Entry Rasterize(FontFace face, ushort id, float size, int phase)
    {
        using SKFont font = face.CreateFont(size);
        Span<SKRect> ink = stackalloc SKRect[1];
        font.GetGlyphWidths([id], Span<float>.Empty, ink);

        // An empty rim keeps filtering from reading the neighbours; one more column on the right takes the phase.
        SKRectI box = SKRectI.Ceiling(ink[0], outwards: true);
        box = new SKRectI(box.Left - 1, box.Top - 1, box.Right + 2, box.Bottom + 1);
        if (ink[0].IsEmpty || Math.Max(box.Width, box.Height) > PageSide - SolidSide)
        {
            return default;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], font);
        using SKTextBlob? blob = builder.Build();
        canvas.Clear(SKColors.Transparent);
        canvas.DrawText(blob, ((float)phase / Phases) - box.Left, -box.Top, paint);

        // The rows go in top first, so V grows downwards in a glyph just as Y does in its box.
        (int x, int y) = Allocate(box.Width, box.Height);
        PageAt(page).SetPixels(x, y, box.Width, box.Height, bitmap.GetPixelSpan());
        var uv = new Rect((float)x / PageSide, (float)y / PageSide, (float)box.Width / PageSide, (float)box.Height / PageSide);
        return new Entry(PageAt(page), new Rect(box.Left, box.Top, box.Width, box.Height), uv);
    }

    private static (int X, int Y) Allocate(int width, int height)
    {
        if (SolidSide + shelfX + width > PageSide)
        {
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        }

        if (shelfY + height > PageSide)
        {
            (page, shelfX, shelfY, shelfHeight) = (page + 1, 0, 0, 0);
        }

        (int X, int Y) place = (SolidSide + shelfX, shelfY);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    /// <summary>A glyph's picture, none when it leaves no ink, and its box in pixels from the pen with Y down.</summary>
    internal readonly record struct Entry(Texture2D? Page, Rect Box, Rect Uv);
}
