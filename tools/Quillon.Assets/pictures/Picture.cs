/*
 * Wraps a Skia bitmap and its canvas for the recipes to draw on. Circle and Box produce path text,
 * Fill and Stroke both go through the private Draw, and these and Text return the picture so that
 * calls can be chained. Save writes what has been drawn so far. Dispose frees the bitmap, so a
 * span taken from Pixels must not be used after it.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillon.Assets;

/// <summary>A picture drawn from SVG path text, in units of its own with the origin at the top left.</summary>
internal sealed class Picture : IDisposable
{
    private readonly SKBitmap bitmap;

    /// <param name="pixelsPerUnit">How finely the drawing is rastered.</param>
    public Picture(float width, float height, float pixelsPerUnit = 1)
    {
        // Sizes are cut down to whole pixels: 110 by 400 at 1.5 gives 165 by 600.
        bitmap =
            new SKBitmap((int)(width * pixelsPerUnit), (int)(height * pixelsPerUnit), SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear();
        // From here on coordinates, stroke widths and blurs are in units, not pixels.
        Canvas.Scale(pixelsPerUnit);
    }

    public SKCanvas Canvas { get; }

    /// <summary>Off for pixel art.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>The pixels as premultiplied RGBA, top row first.</summary>
    public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

    /// <summary>
    /// Two half circles, since an arc that ends where it starts draws nothing. Circle(12, 12, 3)
    /// starts at (9, 12), goes 6 across and comes back.
    /// </summary>
    public static string Circle(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    public static string Box(float x, float y, float width, float height, float round = 0)
    {
        (float across, float down, float r) = (width - (2 * round), height - (2 * round), round);
        // The invariant culture keeps a decimal comma out of the path. The rounding must not
        // exceed half of either side, or the straight runs turn negative; at exactly half, as in
        // 20 by 6 with 3, the ends are semicircles.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"M{x + r} {y}h{across}a{r} {r} 0 0 1 {r} {r}v{down}a{r} {r} 0 0 1 {-r} {r}"
            + $"h{-across}a{r} {r} 0 0 1 {-r} {-r}v{-down}a{r} {r} 0 0 1 {r} {-r}z");
    }

    public Picture Fill(string path, Color color, float blur = 0) => Draw(path, color, 0, blur);

    public Picture Stroke(string path, Color color, float width) => Draw(path, color, width, 0);

    /// <summary>Writes a line centred on x, standing on y.</summary>
    public Picture Text(string text, float x, float y, float size, Color color, string family = "DejaVu Sans", bool isBold = true)
    {
        using SKTypeface face = SKTypeface.FromFamilyName(family, isBold ? SKFontStyle.Bold : SKFontStyle.Normal);
        using var font = new SKFont(face, size);
        using SKPaint paint = PaintOf(color);
        Canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
        return this;
    }

    public void Save(string path)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }

    private SKPaint PaintOf(Color color) =>
        new() { ColorF = new SKColorF(color.R, color.G, color.B, color.A), IsAntialias = IsSmooth };

    /// <summary>
    /// A width of 0 means fill. Path text that Skia can't parse throws, with the text as the
    /// message.
    /// </summary>
    private Picture Draw(string path, Color color, float width, float blur)
    {
        using SKPath shape = SKPath.ParseSvgPathData(path) ?? throw new FormatException(path);
        using SKPaint paint = PaintOf(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) =
            (width > 0, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        Canvas.DrawPath(shape, paint);
        return this;
    }
}
