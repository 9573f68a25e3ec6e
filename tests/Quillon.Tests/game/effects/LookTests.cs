/*
 * Tests the full-screen looks and the blurred panel against one flat red quad on a plain
 * background. The constructor tilts the quad by 20 degrees, so its edges cross the pixel rows at a
 * slant and show blocks, smoothing or smearing. Each test adds its effect, takes a picture and
 * checks both what should change and what should not.
 */
namespace Quillon.Tests;

public sealed class LookTests : EffectTest
{
    public LookTests() => Place(Shape.Quad, Vector3.Zero, 6, Red).Transform.Euler = new Vector3(0, 0, 20);

    [Theory]
    [InlineData(LookQuality.BestPerformance)]
    [InlineData(LookQuality.BestQuality)]
    public void Pixellation_makes_blocks_of_eight(LookQuality preset)
    {
        LookEffect look = Eye.SceneObject.Add<LookEffect>();
        (look.qualityPreset, look.pixelateAmount) = (preset, 8);

        Texture2D picture = Shoot();

        // Compares each pixel with the corner of its block: for side 8, x = 13 is compared with x
        // = 8.
        bool HasBlocksOf(int side) => Enumerable.Range(0, picture.Height).All(y =>
            Enumerable.Range(0, picture.Width).All(
                x => picture.GetPixel(x, y) == picture.GetPixel(x - (x % side), y - (y % side))));
        Assert.True(HasBlocksOf(8));
        // Blocks of 16 would pass the check for 8 too, as would a picture of one colour; this
        // rules both out.
        Assert.False(HasBlocksOf(16));
        AssertColor(Red, PixelAt(picture, Eye, Vector3.Zero));
    }

    [Theory]
    [InlineData(LookQuality.BestPerformance, false, false)]
    [InlineData(LookQuality.Balanced, true, false)]
    [InlineData(LookQuality.BestQuality, true, true)]
    public void The_preset_decides_on_vignette_and_glow(LookQuality preset, bool darkensCorners, bool glows)
    {
        Eye.BackgroundColor = new Color(0, 0, 0.5f, 1);
        Eye.SceneObject.Add<LookEffect>().qualityPreset = preset;

        Texture2D picture = Shoot();

        Assert.Equal(darkensCorners, picture.GetPixel(0, 0).B < 0.45f);
        // At this height the tilted quad ends at 3 / cos 20°, about 3.2, so 3.5 is just outside
        // it. The background has no red, so red here is glow.
        Assert.Equal(glows, PixelAt(picture, Eye, new Vector3(3.5f, 0, 0)).R > 0.05f);
    }

    [Fact]
    public void Antialiasing_softens_slanted_edges_and_leaves_the_rest()
    {
        Assert.Equal(0, CountBlended(Shoot()));
        Eye.SceneObject.Add<FxaaEffect>();

        Texture2D picture = Shoot();

        // The lower bound asks for softened edges, the upper one rejects a blur over the whole
        // picture.
        Assert.InRange(CountBlended(picture), 150, 900);
        AssertColor(Red, PixelAt(picture, Eye, Vector3.Zero));
    }

    [Fact]
    public void A_blurred_panel_smears_what_lies_behind_and_fades_with_its_group()
    {
        UiCanvas canvas = SceneObject.Create<UiRect>("Canvas").Add<UiCanvas>();
        SceneObject panel = SceneObject.Create<UiRect>("Panel", canvas.Transform);
        Assert.IsType<UiRect>(panel.Transform).Size = new Vector2(300, 170);
        BlurFade fade = panel.Add<BlurFade>();
        fade.BlurryBackground = panel.Add<UiImage>().Material = Shaded("blurred_panel");
        // The group is no parent of the panel, so its alpha can reach the panel only through
        // BlurFade.
        fade.canvasGroup = SceneObject.Create<UiRect>("Group").Add<UiCanvasGroup>();

        Assert.True(CountBlended(Shoot()) > 3000);

        fade.canvasGroup.Alpha = 0;
        Assert.Equal(0, CountBlended(Shoot("faded")));
    }
}
