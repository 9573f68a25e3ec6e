/*
 * Checks that textures keep their content and orientation through scaling, encoding and decoding,
 * and that the content check names broken files.
 */
using Quillon.Testing;

namespace Quillon.Engine.Tests;

public sealed class TextureTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_survives_scaling_and_encoding_the_right_way_up(bool png)
    {
        var small = new Texture2D(1, 2);
        small.SetPixel(0, 0, new Color(1, 0, 0, 1));
        small.SetPixel(0, 1, new Color(0, 0, 1, 1));
        Texture2D large = small.Scaled(48, 32);

        Texture2D read = Assert.IsType<Texture2D>(Texture2D.Decode(png ? large.EncodePng() : large.EncodeJpeg()));

        Assert.Equal(new Vector2(48, 32), read.Size);
        // Row 2 is near the bottom and row 29 near the top; the 0.9 leaves room for JPEG loss.
        Assert.True(read.GetPixel(5, 2).R > 0.9f && read.GetPixel(5, 29).B > 0.9f);
        // The middle lies halfway between the red and the blue pixel, so half of the red remains.
        Assert.Equal(0.5f, small.Sample(new Vector2(0.5f)).R, 0.01f);
    }

    [Fact]
    public void Broken_pictures_and_shaders_are_reported_by_name()
    {
        // Noise hardly compresses, so 2000 bytes are only a part of the PNG and the picture is cut
        // short.
        var noise = new Texture2D(64, 64);
        new Random(1).NextBytes(noise.EditPixels());
        Write("cut.png", noise.EncodePng()[..2000]);
        Write("empty.png", []);
        Write("odd.glsl", "@fragment\n@blend Sideways");

        Assert.Collection(
            ContentCheck.Run(),
            mistake => Assert.StartsWith("cut.png", mistake),
            mistake => Assert.StartsWith("empty.png", mistake),
            mistake => Assert.StartsWith("odd.glsl: line 2", mistake));
        TakeErrors();
    }
}
