/*
 * Compares the smaller levels that MipChain.Write makes for a texture with those the graphics
 * device generates from the same random pixels. Both start from identical uploads, and each level
 * is read back and compared byte by byte.
 */
using Quillon.Testing;

namespace Quillon.Engine.Tests;

public sealed class MipChainTests : GraphicsTest
{
    [Theory]
    [InlineData(16, 8, TextureFormat.Rgba8)]
    [InlineData(13, 6, TextureFormat.Rgba8)]
    [InlineData(5, 19, TextureFormat.Alpha8)]
    public void A_pictures_mips_are_those_that_the_device_would_make_up_to_rounding(int width, int height, TextureFormat format)
    {
        var picture = new Texture2D(width, height, format, mips: true);
        new Random(7).NextBytes(picture.EditPixels());
        using IDeviceTexture ours = Upload(picture);
        using IDeviceTexture devices = Upload(picture);
        MipChain.Write(picture, ours);
        devices.GenerateMips();

        // The longer side sets the number of levels: 13 by 6 gives 6 by 3, 3 by 1 and 1 by 1.
        // Math.Max keeps the shorter side from reaching 0.
        for (int mip = 1; mip <= int.Log2(Math.Max(width, height)); mip++)
        {
            var area = new PixelArea(0, 0, Math.Max(1, width >> mip), Math.Max(1, height >> mip));
            // Four bytes a pixel are read back for Alpha8 pictures too.
            byte[] expected = new byte[area.Width * area.Height * 4], actual = new byte[expected.Length];
            devices.Read(area, mip, expected);
            ours.Read(area, mip, actual);
            int worst = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max();

            // Each halving may round the other way, and the device's rounding leans upwards.
            Assert.True(worst <= mip, $"Mip {mip} is off by {worst}.");
        }
    }

    private IDeviceTexture Upload(Texture2D picture)
    {
        IDeviceTexture copy = Offscreen.Device.CreateTexture(picture.Width, picture.Height, picture.Format, mips: true);
        // Fills the full-size rows; the smaller levels are left to MipChain.Write or GenerateMips.
        copy.Write(0, picture.Height, picture.Pixels);
        return copy;
    }
}
