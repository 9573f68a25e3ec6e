/*
 * Draws a floor under chosen lights and reads its colours back to check shadows, lamps, emission,
 * fog and projectors. The constructor turns ambient light black, lays a large plane at the origin
 * and moves the camera above it, so brightness on the floor comes from what a test adds. A test
 * then places casters or lights, calls Shoot for a picture and reads world points from it with At.
 * Most go on to change a setting and shoot again, to see that the picture follows.
 */
namespace Quillon.Engine.Tests;

public sealed class LightingTests : SceneryTest
{
    private readonly Atmosphere air = Add<Atmosphere>();

    public LightingTests()
    {
        air.AmbientSky = air.AmbientGround = Black;
        Place(Shape.Plane, Vector3.Zero, 30);
        LookDown();
    }

    // A flat caster, like the floor under it, may be left out of the map only where nothing lies beyond it.
    [Theory]
    [InlineData(LightKind.Directional, 0, Shape.Cube)]
    [InlineData(LightKind.Directional, 2, Shape.Cube)]
    [InlineData(LightKind.Spot, 2, Shape.Cube)]
    [InlineData(LightKind.Directional, 2, Shape.Plane)]
    [InlineData(LightKind.Spot, 2, Shape.Plane)]
    public void A_shadow_falls_along_the_light_and_nowhere_else(LightKind kind, int quality, Shape caster)
    {
        Quality.Level = quality;
        MeshRenderer cube = Place(caster, new Vector3(-3, 3, 0), 1);
        // Light and caster lie on one line to the origin, from (-7, 7) through (-3, 3) to (0, 0),
        // so the middle of the shadow falls there.
        Light light = Add<Light>(new Vector3(-7, 7, 0));
        (light.Kind, light.CastsShadows, light.Range, light.SpotAngle) = (kind, true, 40, 90);
        light.Transform.LookAt(Vector3.Zero);

        Texture2D picture = Shoot($"Shadow of {kind} at {quality}");
        AssertColor(Black, At(picture, 0, 0));
        // Walks x from -2 to 1.9 in steps of 0.1 at z = -2.5, beside the shadow, where the floor
        // must stay lit.
        Assert.All(Enumerable.Range(-20, 40), i => Assert.True(Brightness(At(picture, i / 10f, 0, -2.5f)) > 0.5f));

        cube.CastsShadows = false;
        Assert.True(Brightness(At(Shoot(), 0, 0)) > 0.5f);

        (cube.CastsShadows, Quality.ShadowDistance) = (true, 0);
        // The caster casts again, but a shadow distance of 0 leaves no shadow to see.
        Assert.True(Brightness(At(Shoot(), 0, 0)) > 0.5f);
    }

    // The map is drawn again only when what it was drawn from has changed, so each change here must show.
    [Theory]
    [InlineData("moved", true, false, true)]
    [InlineData("reshaped", true, false, true)]
    [InlineData("cut out", true, false, false)]
    [InlineData("made solid", false, true, false)]
    public void A_shadow_follows_a_caster_that_moves_changes_shape_or_is_cut_away(
        string change, bool shadowedBefore, bool shadowedAfter, bool shadowMoved)
    {
        Quality.Level = 2;
        Mesh cube = Shapes.MeshOf(Shape.Cube)!;
        // Positions gets an array of its own because the "reshaped" case writes into it, which
        // must not alter the mesh that MeshOf returned.
        var mesh = new Mesh { Positions = [.. cube.Positions], Normals = cube.Normals, Triangles = cube.Triangles };
        var texture = new Texture2D(1, 1);
        // Under Cutout, alpha 1 keeps the whole caster and alpha 0 cuts it away, so "made solid"
        // starts without a shadow.
        texture.SetPixel(0, 0, new Color(1, 1, 1, shadowedBefore ? 1 : 0));
        var material = new Material { Blend = BlendMode.Cutout, MainTexture = texture };
        MeshRenderer caster = Place(Shape.Cube, new Vector3(-3, 3, 0), 1, material);
        caster.Mesh = mesh;
        Light light = Add<Light>(new Vector3(-7, 7, 0));
        (light.Kind, light.CastsShadows) = (LightKind.Directional, true);
        light.Transform.LookAt(Vector3.Zero);
        Texture2D before = Shoot();
        Assert.Equal(shadowedBefore, Brightness(At(before, 0, 0)) < 0.1f);
        Assert.True(Brightness(At(before, 0, 0, 3)) > 0.5f);

        switch (change)
        {
            case "moved":
                caster.Transform.Position += new Vector3(0, 0, 3);
                break;
            case "reshaped":
                for (int i = 0; i < mesh.Positions.Length; i++)
                {
                    mesh.Positions[i] += new Vector3(0, 0, 3);
                }

                // Writing to array elements gives the mesh no notice, so it has to be told that
                // its shape changed.
                mesh.MarkChanged();
                break;
            case "cut out":
                texture.SetPixel(0, 0, new Color(1, 1, 1, 0));
                break;
            default:
                // Opaque ignores the texture's alpha of 0, so the caster that was cut away now
                // throws a shadow.
                material.Blend = BlendMode.Opaque;
                break;
        }

        Texture2D after = Shoot($"Shadow after its caster was {change}");
        Assert.Equal(shadowedAfter, Brightness(At(after, 0, 0)) < 0.1f);
        // The light has no slant along z, so moving the caster by 3 in z moves its shadow from z =
        // 0 to z = 3.
        Assert.Equal(shadowMoved, Brightness(At(after, 0, 0, 3)) < 0.1f);
    }

    [Fact]
    public void Lamps_light_within_their_range_and_cone_and_the_dimmest_is_dropped_first()
    {
        Light point = Add<Light>(new Vector3(-5, 1, 0));
        (point.Color, point.Range, point.Intensity) = (Red, 3, 2);
        Light spot = Add<Light>(new Vector3(5, 3, 0));
        (spot.Color, spot.Kind, spot.Transform.Euler) = (Green, LightKind.Spot, new Vector3(90, 0, 0));

        Texture2D picture = Shoot();
        // The floor is 1 unit from the lamp at x = -5 and about 1.8 at x = -3.5, both within the
        // range of 3; at x = -1.5 it is about 3.6 away and must be black.
        Assert.True(At(picture, -5, 0).R > At(picture, -3.5f, 0).R + 0.1f && At(picture, -3.5f, 0).R > 0.1f);
        Assert.True(At(picture, 5, 0).G > 0.5f);
        AssertColor(Black, At(picture, -1.5f, 0));
        AssertColor(Black, At(picture, 7.5f, 0));

        (Quality.PixelLightCount, point.Intensity) = (1, 10);
        picture = Shoot();
        Assert.True(At(picture, -5, 0).R > 0.5f);
        AssertColor(Black, At(picture, 5, 0));
    }

    [Fact]
    public void Emission_needs_no_light_and_fog_swallows_it()
    {
        air.AmbientSky = Blue;
        Place(Shape.Cube, Vector3.Zero, 2, new Material { Color = Green, Emission = Color.White });
        Texture2D picture = Shoot();
        // A green surface reflects none of the blue ambient light, so the green seen here is the
        // white emission multiplied by the material's colour.
        AssertColor(Green, At(picture, 0, 1));
        AssertColor(Blue, At(picture, 5, 0), tolerance: 0.15f);

        (air.FogColor, air.FogDensity) = (Red, 0.5f);
        AssertColor(Red, At(Shoot(), 0, 1));
    }

    [Fact]
    public void A_projector_marks_only_what_is_in_its_box_and_on_its_layers()
    {
        Projector projector = Add<Projector>(new Vector3(2, 3, 0));
        (projector.IsOrthographic, projector.OrthographicSize, projector.Transform.Euler) = (true, 2, new Vector3(90, 0, 0));
        projector.Material = new Material { MainTexture = Corners(), Blend = BlendMode.Additive };

        Texture2D picture = Shoot();
        // Turned to look down, the projector has its up along +z and its centre at x = 2, so (1,
        // -1) lies in its bottom left quarter, the red one.
        AssertColor(Red, At(picture, 1, 0, -1));
        AssertColor(Blue, At(picture, 1, 0, 1));
        AssertColor(Black, At(picture, -1, 0));

        // The floor is on layer 0, so ignoring that layer leaves the projector nothing to mark.
        projector.IgnoredLayers = LayerMask.Of(0);
        AssertColor(Black, At(Shoot(), 1, 0, -1));
    }
}
