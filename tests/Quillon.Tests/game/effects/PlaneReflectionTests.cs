/*
 * Tests the mirror image that PlaneReflectionOV draws into a map for a level water surface. The
 * constructor tilts Eye down at the surface and gives the surface the water material, through
 * which the map reaches the shader; Map fetches it from there. Some tests judge the picture on
 * screen, others read the map or its mips directly, and the last two watch how the mirror is drawn
 * and what it allocates.
 */
namespace Quillon.Tests;

public sealed class PlaneReflectionTests : EffectTest
{
    /// <summary>
    /// The height of the water. As it is not zero, a mirror image taken about y = 0 would land in
    /// the wrong place.
    /// </summary>
    private const float Level = 1;

    private readonly PlaneReflectionOV reflection;
    private readonly Material water;

    public PlaneReflectionTests()
    {
        Eye.Transform.Position = new Vector3(0, Level + 3, -10);
        Eye.Transform.Euler = new Vector3(15, 0, 0);
        water = Shaded("wet_surface");
        water.SetFloat("_Puddles", 2);
        MeshRenderer surface = Place(Shape.Plane, new Vector3(0, Level, 0), 18, Color.White);
        surface.SharedMaterial = water;
        reflection = surface.SceneObject.Add<PlaneReflectionOV>();
        (reflection.reflectionMapSize, reflection.clearColor) = (PlaneReflectionOV.Dimension.x256, Color.Black);
    }

    /// <summary>
    /// Looked up on each use, so a test that changes the map's size gets the texture now in the
    /// material.
    /// </summary>
    private RenderTarget Map => Assert.IsType<RenderTarget>(water.GetTexture("_PlaneReflection"));

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_reflection_lies_as_far_below_the_surface_as_the_thing_is_above_and_sunken_things_have_none(float viewportWidth)
    {
        Eye.Viewport = new Rect(1 - viewportWidth, 0, viewportWidth, 1);
        Place(Shape.Quad, new Vector3(-2, Level + 2, 0), 1, Red);
        Place(Shape.Quad, new Vector3(2, Level - 1, 0), 1, Green);

        Texture2D picture = Shoot();

        // The red quad spans 1.5 to 2.5 above the surface, so its image spans 1.5 to 2.5 below.
        // The points at 1 and 3 below must therefore stay black.
        Assert.True(PixelAt(picture, Eye, new Vector3(-2, Level - 2, 0)).R > 0.6f);
        AssertColor(Color.Black, PixelAt(picture, Eye, new Vector3(-2, Level - 1, 0)));
        AssertColor(Color.Black, PixelAt(picture, Eye, new Vector3(-2, Level - 3, 0)));
        // The green quad is wholly under water, so no green may enter the map at all.
        Assert.DoesNotContain(Pixels(Map.Read()), pixel => pixel.G > 0.1f);

        reflection.Enabled = false;
        AssertColor(Color.Black, PixelAt(Shoot("disabled"), Eye, new Vector3(-2, Level - 2, 0)));
    }

    [Fact]
    public void Each_mip_is_blurrier_and_keeps_the_light()
    {
        Place(Shape.Quad, new Vector3(0, Level + 3, 0), 3, Red);
        reflection.depthRayPinchFadeSteps = 0;
        Step();

        Texture2D[] mips = [.. Enumerable.Range(0, 5).Select(mip => Map.Read(mip: mip))];
        // Taken as a share of the area, since each mip has a quarter of the pixels of the one
        // before.
        double[] blended = [.. mips.Select(mip => (double)CountBlended(mip) / (mip.Width * mip.Height))];
        Assert.All(blended.Zip(blended.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.All(mips, mip => Assert.InRange(MeanRed(mip) / MeanRed(mips[0]), 0.85, 1.15));
        // Mip 8 of a 256 map is a single pixel, so the chain must be filled down to its end.
        Assert.True(Map.Read(mip: 8).GetPixel(0, 0).R > 0);
    }

    [Fact]
    public void Only_the_part_of_the_map_that_the_surface_reads_is_drawn_and_the_picture_is_the_same()
    {
        // Stops the clock, so that movement cannot make the two pictures differ.
        Clock.TimeScale = 0;
        Place(Shape.Quad, new Vector3(-3, Level + 2, 8), 3, Red);
        Place(Shape.Quad, new Vector3(3, Level + 0.2f, 8.5f), 1, Green);
        Step();

        // The map's first frame is drawn whole; the top of the map reflects what lies above the screen.
        reflection.clearColor = Color.White;
        Texture2D picture = Shoot("part");
        // Read before the whole map is drawn, as that overwrites these rows. The first frame
        // cleared them to black, so black now means they were left alone, and white that they were
        // drawn again.
        Texture2D top = Map.Read(new PixelArea(0, 250, 256, 6));
        reflection.DrawsWholeMap = true;
        Texture2D whole = Shoot("whole");

        AssertColor(Color.Black, top.GetPixel(128, 3));
        // The pictures must match exactly although the two maps differ in their top rows.
        Assert.Equal(whole.EditPixels().ToArray(), picture.EditPixels().ToArray());
        AssertColor(Color.White, Map.Read(new PixelArea(0, 250, 256, 6)).GetPixel(128, 3));
    }

    [Fact]
    public void What_is_close_to_the_surface_stays_sharper_also_after_the_map_is_resized()
    {
        Place(Shape.Quad, new Vector3(0, Level + 0.3f, -5), 0.5f, Red);
        Step();
        reflection.reflectionMapSize = PlaneReflectionOV.Dimension.x512;
        // A black wall just behind the red quad, so that the map has a surface with a depth around
        // it.
        Place(Shape.Quad, new Vector3(0, Level, -4.9f), 30, Color.Black);

        int BlurWith(bool useDepth)
        {
            (reflection.Enabled, reflection.useDepth) = (false, useDepth);
            reflection.Enabled = true;
            Step();
            return CountBlended(Map.Read(mip: 2));
        }

        Assert.True(BlurWith(useDepth: true) < 0.7f * BlurWith(useDepth: false));
    }

    [Fact]
    public void The_mirror_is_drawn_once_for_the_main_camera_at_its_own_quality()
    {
        List<(float, int)> mirrored = [];
        Place(Shape.Quad, new Vector3(0, Level + 2, 0), 1, Red).AboutToRender += camera =>
        {
            // The event comes for other cameras too; only the mirror's has a clip plane.
            if (camera.ClipPlane is not null)
            {
                mirrored.Add((Quality.ShadowDistance, Quality.PixelLightCount));
            }
        };
        new SceneObject("Second camera").Add<Camera>().CopyFrom(Eye);
        (reflection.maxPixelLights, reflection.mipShift) = (1, 3);
        (float, int) usual = (Quality.ShadowDistance, Quality.PixelLightCount);

        Step();

        // One entry, despite the second camera: no shadow distance, and the one pixel light that
        // maxPixelLights allows. The usual values must be back after the frame.
        Assert.Equal([(0f, 1)], mirrored);
        Assert.Equal(usual, (Quality.ShadowDistance, Quality.PixelLightCount));
        // A 256 map halves eight times down to one pixel; less the mipShift of 3, that is 5.
        Assert.Equal(5, water.GetFloat("_PlaneReflectionLodSteps"));
    }

    [Fact]
    public void A_steady_frame_of_the_reflection_allocates_nothing()
    {
        Place(Shape.Quad, new Vector3(0, Level + 2, 0), 1, Red);
        // Lets the allocations of the first frames happen before the count begins.
        Step(5);

        Assert.Equal(0, Allocations.Of(() => Step(20)));
    }

    private static double MeanRed(Texture2D picture) => Pixels(picture).Average(pixel => pixel.R);
}
