/*
 * Checks the line effect on a scene where each of four kinds of edge has one known upright
 * example. The constructor builds that scene and Edges says where to measure it. AddLines puts the
 * effect on Eye with red lines over a black background, so that LineWidth can take the red near an
 * edge as the line's width in pixels.
 */
namespace Quillon.Tests;

public sealed class LineArtTests : EffectTest
{
    private static readonly Color Grey = new(0.6f, 0.6f, 0.6f, 1);

    /// <summary>
    /// Points on the objects placed in the constructor. SI, for example, is the left side of the
    /// quad at x -2 with size 2, so x = -3. CR is the cube's upright edge nearest the eye: turned
    /// by 45 degrees, a cube of side 2 reaches sqrt(2) in front of its centre at z -1. Move an
    /// object and its entry here must follow.
    /// </summary>
    private static readonly Dictionary<string, Vector3> Edges = new()
    {
        ["SI"] = new(-3, 2, -3),
        ["CR"] = new(2.5f, 2, -1 - MathF.Sqrt(2)),
        ["SC"] = new(-3, -2.5f, 0),
        ["SH"] = new(3, -2.5f, 0),
    };

    public LineArtTests()
    {
        Place(Shape.Quad, Vector3.Zero, 40, Grey);
        Place(Shape.Quad, new Vector3(-2, 2, -3), 2, Grey);
        Place(Shape.Cube, new Vector3(2.5f, 2, -1), 2, Grey).Transform.Euler = new Vector3(0, 45, 0);
        // This quad and the next lie only 0.001 in front of the backdrop, so they differ from it
        // in colour with next to no step in depth.
        Place(Shape.Quad, new Vector3(-2, -2.5f, -0.001f), 2, Color.White);
        Place(Shape.Quad, new Vector3(2, -2.5f, -0.001f), 2, Color.Black.WithAlpha(0.5f)).Material.Blend = BlendMode.Alpha;
        Eye.FarClip = 50;
    }

    [Theory]
    [InlineData("SI")]
    [InlineData("CR")]
    [InlineData("SC")]
    [InlineData("SH")]
    public void Each_family_draws_its_own_kind_of_edge_and_no_other(string family)
    {
        DoverinPPLine lines = AddLines<DoverinPPLine>();
        (lines.SILineEnable, lines.CRLineEnable) = (family == "SI", family == "CR");
        (lines.SCLineEnable, lines.SHLineEnable) = (family == "SC", family == "SH");

        Texture2D picture = Shoot($"lines_{family}");

        // The filter keeps every edge with a visible line, so a missing line and a line of another
        // family both fail.
        Assert.Equal([family], Edges.Keys.Where(edge => LineWidth(picture, Edges[edge]) > 0.5f));
        // The middle is bare backdrop, so black here shows that BGColor has replaced its grey.
        AssertColor(Color.Black, PixelAt(picture, Eye, Vector3.Zero));
    }

    [Fact]
    public void Lines_keep_their_places_and_thicknesses_in_a_letterboxed_view()
    {
        Eye.Viewport = new Rect(0.2f, 0.1f, 0.7f, 0.8f);
        DoverinPPLine lines = AddLines<DoverinPPLineOV>();
        lines.SILineThickness = 6;

        Texture2D picture = Shoot();

        // A thickness of 6 has to measure about 3 pixels, while the SC line, left at its default,
        // stays about 1.
        Assert.InRange(LineWidth(picture, Edges["SI"]), 2.5f, 3.5f);
        Assert.InRange(LineWidth(picture, Edges["SC"]), 0.5f, 1.5f);
    }

    [Fact]
    public void The_scene_shows_unchanged_below_the_lowest_quality_and_without_a_depth_material()
    {
        Color[] plain = [.. Pixels(Shoot())];
        DoverinPPLine lines = AddLines<DoverinPPLine>();
        (lines.lowestQuality, Quality.Level) = (1, 0);
        Assert.Equal(plain, Pixels(Shoot()));

        (lines.depthNormalMaterial, Quality.Level) = (null, 1);
        // The level now reaches lowestQuality, so only the missing material can keep the lines
        // away.
        Assert.Equal(plain, Pixels(Shoot()));

        lines.Enabled = false;
        Assert.Null(Scenes.FindByName("DoverinUtilCam"));
    }

    [Fact]
    public void A_floor_close_to_the_eye_shows_no_line_though_its_depth_is_kept_in_eight_bytes_a_pixel()
    {
        // Looking down at the big quad from 0.6 m, away from the other things: all of it lies within a twentieth of the
        // far plane's distance, where a depth kept as its distance from the far plane would break into steps.
        Eye.Transform.Position = new Vector3(0, -5, -0.6f);
        Eye.Transform.Rotation = Quaternion.LookRotation(new Vector3(0, -1, 1), new Vector3(0, -1, -1));
        DoverinPPLine lines = AddLines<DoverinPPLine>();
        (lines.CRLineEnable, lines.SCLineEnable, lines.SHLineEnable) = (false, false, false);

        // The Archive's: a step of 1.2 % of the distance.
        lines.SILineThreshold = 0.012f;
        Texture2D picture = Shoot();

        // BGColor hides the grey of the quad, so red above 0.5 can only come from a line.
        Assert.Equal(0, Pixels(picture).Count(pixel => pixel.R > 0.5f));
        Texture depthNormals = Assert.IsType<RenderTarget>(lines.lineMaterial!.GetTexture("_DepthNormalTexture"));
        Assert.Equal(TextureFormat.RgbaHalf, depthNormals.Format);
    }

    private T AddLines<T>()
        where T : DoverinPPLine, new()
    {
        T lines = Eye.SceneObject.Add<T>();
        (lines.depthNormalMaterial, lines.lineMaterial, lines.compositeMaterial) =
            (Shaded("depth_normals"), Shaded("line"), Shaded("composite"));
        lines.SILineColor = lines.CRLineColor = lines.SCLineColor = lines.SHLineColor = Red;
        lines.BGColor = Color.Black;
        return lines;
    }

    /// <summary>In pixels, across an upright edge.</summary>
    private float LineWidth(Texture2D picture, Vector3 edge)
    {
        Vector3 place = Eye.WorldToScreen(edge);
        // Adds up the red of seven pixels, from three left of the edge to three right of it. Two
        // full pixels and a half-covered one give 2.5. Anything else red within that reach would
        // count as well.
        return Enumerable.Range((int)place.X - 3, 7).Sum(x => picture.GetPixel(x, (int)place.Y).R);
    }
}
