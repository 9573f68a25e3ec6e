using System.Buffers;

namespace Quillon.Engine;

/// <summary>
/// Makes the smaller copies of a picture on the processor, each sampled from the one above it as a device's blit would.
/// </summary>
/// <remarks>
/// A software renderer spends a tenth of a second compiling its own mip shaders the first time it is asked for mips,
/// which the first picture of the game would wait for; a picture's whole chain takes well under a millisecond here.
/// </remarks>
internal static class MipChain
{
    /// <summary>Fills every mip of the device's copy below the picture's own size.</summary>
    public static void Write(Texture2D picture, IDeviceTexture copy)
    {
        int channels = picture.Format == TextureFormat.Alpha8 ? 1 : 4;
        (int width, int height) = (picture.Width, picture.Height);
        int lastMip = int.Log2(Math.Max(width, height));

        // Odd mips go to the front of the scratch, even ones behind the first, so that each is read while the next is made.
        int second = SizeOf(width, height, 1, channels);
        byte[] scratch = ArrayPool<byte>.Shared.Rent(second + SizeOf(width, height, 2, channels));
        ReadOnlySpan<byte> source = picture.Pixels;
        for (int mip = 1; mip <= lastMip; mip++)
        {
            (int mipWidth, int mipHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            Span<byte> target = scratch.AsSpan(mip % 2 == 1 ? 0 : second, mipWidth * mipHeight * channels);
            Shrink(source, width, height, target, mipWidth, mipHeight, channels);
            copy.WriteMip(mip, target);
            source = target;
            (width, height) = (mipWidth, mipHeight);
        }

        ArrayPool<byte>.Shared.Return(scratch);
    }

    private static int SizeOf(int width, int height, int mip, int channels) =>
        Math.Max(1, width >> mip) * Math.Max(1, height >> mip) * channels;

    /// <summary>Samples the source bilinearly at the middle of each target pixel; halving, that is the mean of four.</summary>
    private static void Shrink(
        ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int mipWidth, int mipHeight, int channels)
    {
        for (int y = 0; y < mipHeight; y++)
        {
            (int top, int bottom, float down) = Footprint(y, height, mipHeight);
            ReadOnlySpan<byte> upper = source.Slice(top * width * channels, width * channels);
            ReadOnlySpan<byte> lower = source.Slice(bottom * width * channels, width * channels);
            Span<byte> row = target.Slice(y * mipWidth * channels, mipWidth * channels);
            for (int x = 0; x < mipWidth; x++)
            {
                (int left, int right, float across) = Footprint(x, width, mipWidth);
                for (int c = 0; c < channels; c++)
                {
                    float high = float.Lerp(upper[left * channels + c], upper[right * channels + c], across);
                    float low = float.Lerp(lower[left * channels + c], lower[right * channels + c], across);
                    row[x * channels + c] = (byte)(float.Lerp(high, low, down) + 0.5f);
                }
            }
        }
    }

    /// <summary>The two source pixels on either side of a target pixel's middle, and how far it lies towards the second.</summary>
    private static (int First, int Second, float Weight) Footprint(int index, int size, int mipSize)
    {
        float middle = ((index + 0.5f) * size / mipSize) - 0.5f;
        int first = Math.Clamp((int)MathF.Floor(middle), 0, size - 1);
        return (first, Math.Min(first + 1, size - 1), Math.Clamp(middle - first, 0, 1));
    }
}
