/*
 * Converts between PNG or JPEG bytes and the texture's pixel array through Skia bitmaps. Decoding
 * and encoding both pass through CopyUpsideDown, because Skia puts the top row first and the pixel
 * array the bottom row. Import builds on LoadImage, then recolours the fully transparent pixels,
 * and throws where Decode returns null.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillon.Engine;

public sealed partial class Texture2D
{
    private const int LargestSide = 8192;

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are no whole picture.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> file)
    {
        var texture = new Texture2D(1, 1);
        return texture.LoadImage(file) ? texture : null;
    }

    /// <summary>
    /// Takes size and pixels from a PNG or JPEG file's bytes; false, with nothing changed, when they are no whole picture.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width is < 1 or > LargestSide || codec.Info.Height is < 1 or > LargestSide)
        {
            return false;
        }

        using var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        // Decoding goes into the bitmap first, so a truncated file, which gives a result other
        // than Success, leaves this texture untouched.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return false;
        }

        (Width, Height) = (bitmap.Width, bitmap.Height);
        // Width and Height must be set by now, since Stride and CopyUpsideDown use them.
        Array.Resize(ref pixels, Height * Stride);
        CopyUpsideDown(bitmap.GetPixelSpan(), pixels);
        ChangedRows = (0, Height);
        return true;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    internal static Texture2D Import(string key, string path)
    {
        // A file such as "hero.pixel.png" gets point filtering and no mips.
        bool pixelArt = Path.GetFileNameWithoutExtension(path).EndsWith(".pixel", StringComparison.Ordinal);
        var texture = new Texture2D(1, 1, mips: !pixelArt) { Filter = pixelArt ? TextureFilter.Point : TextureFilter.Bilinear };
        if (!texture.LoadImage(File.ReadAllBytes(path)))
        {
            throw new InvalidDataException($"expected a whole PNG or JPEG picture of at most {LargestSide} pixels a side");
        }

        // Needs no change mark of its own, as LoadImage has marked all rows.
        texture.BleedIntoTransparency();
        return texture;
    }

    /// <summary>
    /// Bytes per pixel match Stride, one or four, so whole rows can be copied; Unpremul keeps alpha
    /// straight.
    /// </summary>
    private SKImageInfo Layout(int width, int height) =>
        new(width, height, Format == TextureFormat.Alpha8 ? SKColorType.Alpha8 : SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        CopyUpsideDown(pixels, bitmap.GetPixelSpan());
        using SKData data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    private void CopyUpsideDown(ReadOnlySpan<byte> from, Span<byte> to)
    {
        for (int row = 0; row < Height; row++)
        {
            // With a height of 3, row 0 lands in row 2 and row 1 stays.
            from.Slice(row * Stride, Stride).CopyTo(to[((Height - 1 - row) * Stride)..]);
        }
    }

    // Filtering mixes in the colour of transparent pixels, which is usually black and would rim every cut-out shape.
    private void BleedIntoTransparency()
    {
        Span<PackedColor> all = MemoryMarshal.Cast<byte, PackedColor>(pixels.AsSpan());
        Span<int> neighbours = [-1, 1, -Width, Width, -Width - 1, -Width + 1, Width - 1, Width + 1];
        PackedColor last = PackedColor.White;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].A > 0)
            {
                last = all[i];
                continue;
            }

            foreach (int step in neighbours)
            {
                // The cast turns a negative index into a huge one, so one comparison checks both
                // ends.
                if ((uint)(i + step) < all.Length && all[i + step].A > 0)
                {
                    last = all[i + step];
                    break;
                }
            }

            // With no visible neighbour, the last colour found carries on, white at first. Alpha
            // stays 0, so filled pixels never serve as a source.
            all[i] = last with { A = 0 };
        }
    }
}
