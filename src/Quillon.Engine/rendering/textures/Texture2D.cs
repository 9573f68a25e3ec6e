using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>
/// A texture whose pixels are kept in memory, bottom row first and with straight alpha; changes show at the next draw.
/// </summary>
public sealed partial class Texture2D : Texture
{
    private static Texture2D? white;
    private static Texture2D? black;

    private byte[] pixels;
    private Sprite? wholeSprite;

    static Texture2D() => Runtime.Stopped += () => white = black = null;

    /// <summary>Makes a transparent texture in <see cref="TextureFormat.Rgba8"/> or <see cref="TextureFormat.Alpha8"/>.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba8, bool mips = false)
    {
        if (format is not (TextureFormat.Rgba8 or TextureFormat.Alpha8))
        {
            throw new ArgumentOutOfRangeException(nameof(format), format, "Only render targets have this format.");
        }

        (Width, Height, Format, HasMips) = (Math.Max(1, width), Math.Max(1, height), format, mips);
        pixels = new byte[Height * Stride];
    }

    public static Texture2D White => white.Exists() ? white : white = Solid(Color.White);

    public static Texture2D Black => black.Exists() ? black : black = Solid(new Color(0, 0, 0, 1));

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>The rows that changed since the graphics device last took them; empty when First is not below End.</summary>
    internal (int First, int End) ChangedRows { get; set; }

    internal int Stride => Width * BytesPerPixel;

    private int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    public static Texture2D Solid(Color color)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }

    /// <summary>Reads one pixel; places outside the picture follow <see cref="Texture.Wrap"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        int index = Wrapped(y, Height) * Width + Wrapped(x, Width);
        return Format == TextureFormat.Alpha8
            ? new Color(1, 1, 1, pixels[index] / 255f)
            : MemoryMarshal.Cast<byte, PackedColor>(pixels.AsSpan())[index].ToColor();
    }

    /// <summary>The bilinear blend of the four pixels around a texture coordinate.</summary>
    public Color Sample(Vector2 uv)
    {
        Vector2 place = uv * Size - new Vector2(0.5f);
        int x = (int)MathF.Floor(place.X);
        int y = (int)MathF.Floor(place.Y);
        Color below = Color.Lerp(GetPixel(x, y), GetPixel(x + 1, y), place.X - x);
        Color above = Color.Lerp(GetPixel(x, y + 1), GetPixel(x + 1, y + 1), place.X - x);
        return Color.Lerp(below, above, place.Y - y);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var packed = new PackedColor(color);
        SetPixels(x, y, 1, 1, Format == TextureFormat.Alpha8 ? [packed.A] : [packed.R, packed.G, packed.B, packed.A]);
    }

    /// <summary>
    /// Replaces a block with tightly packed rows in this texture's format, the row at <paramref name="y"/> first.
    /// </summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"{width}x{height} at ({x}, {y}) leaves {Width}x{Height}.");
        }

        int rowLength = width * BytesPerPixel;
        for (int row = 0; row < height; row++)
        {
            rows.Slice(row * rowLength, rowLength).CopyTo(pixels.AsSpan((y + row) * Stride + x * BytesPerPixel));
        }

        MarkChanged(y, y + height);
    }

    /// <summary>All pixels, to be written before the next draw.</summary>
    public Span<byte> EditPixels()
    {
        MarkChanged(0, Height);
        return pixels;
    }

    /// <summary>A copy of another size, point sampled.</summary>
    public Texture2D Scaled(int width, int height)
    {
        var scaled = new Texture2D(width, height, Format) { Name = Name, Wrap = Wrap };
        for (int y = 0; y < scaled.Height; y++)
        {
            for (int x = 0; x < scaled.Width; x++)
            {
                int from = (int)((y + 0.5f) * Height / scaled.Height) * Width + (int)((x + 0.5f) * Width / scaled.Width);
                int to = y * scaled.Width + x;
                pixels.AsSpan(from * BytesPerPixel, BytesPerPixel).CopyTo(scaled.pixels.AsSpan(to * BytesPerPixel));
            }
        }

        return scaled;
    }

    /// <summary>Converts every pixel from display (sRGB) to linear colour; alpha stays.</summary>
    public void ConvertToLinear()
    {
        if (Format == TextureFormat.Alpha8)
        {
            return;
        }

        Span<byte> table = stackalloc byte[256];
        for (int i = 0; i < table.Length; i++)
        {
            float value = i / 255f;
            table[i] = PackedColor.ToByte(value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f));
        }

        foreach (ref PackedColor pixel in MemoryMarshal.Cast<byte, PackedColor>(EditPixels()))
        {
            pixel = new PackedColor(table[pixel.R], table[pixel.G], table[pixel.B], pixel.A);
        }
    }

    /// <summary>A picture named where a sprite is wanted stands for a sprite of all of it.</summary>
    public override EngineObject? FindPart(string name, Type type) =>
        name == "" && type == typeof(Sprite) ? wholeSprite ??= new Sprite(this) : null;

    protected internal override Asset Duplicate()
    {
        var copy = new Texture2D(Width, Height, Format, HasMips) { Name = Name, Filter = Filter, Wrap = Wrap };
        pixels.CopyTo(copy.EditPixels());
        return copy;
    }

    private void MarkChanged(int first, int end)
    {
        (int oldFirst, int oldEnd) = ChangedRows;
        ChangedRows = oldFirst < oldEnd ? (Math.Min(first, oldFirst), Math.Max(end, oldEnd)) : (first, end);
    }

    private int Wrapped(int value, int size) =>
        Wrap == TextureWrap.Clamp ? Math.Clamp(value, 0, size - 1) : (value % size + size) % size;
}
