/*
 * Draws small scenes with meshes, sprites, skinned meshes, draw lists and several cameras, and
 * compares single pixels with the colours expected there. Tests put flat coloured objects before
 * the camera from SceneryTest, call Shoot, and look up world points with At, or pixels directly
 * where a draw list, a capture or a second camera is involved. Things hidden behind or inside
 * others have a colour of their own, so a wrong order, side or layer shows up as a wrong colour.
 * Many tests shoot again after a change, to see that the picture follows it.
 */
namespace Quillon.Engine.Tests;

public sealed class SceneDrawingTests : SceneryTest
{
    [Fact]
    public void A_scene_from_content_shows_its_picture_upright_and_follows_changes_to_it()
    {
        Write("corners.pixel.png", Corners().EncodePng());
        Write("paper", """{ "type": "Material", "unlit": true, "mainTexture": "corners.pixel.png" }""");
        Write("room", """
            { "type": "Scene", "objects": [
              { "position": [-4, 0, 0], "scale": [4, 4, 1],
                "components": [{ "type": "MeshRenderer", "shape": "Quad", "sharedMaterial": "paper" }] },
              { "position": [4, 0, 0], "scale": [200, 200, 1],
                "components": [{ "type": "SpriteRenderer", "sprite": "corners.pixel.png", "flipX": true }] } ] }
            """);
        LoadScene("room", LoadSceneMode.Additive);

        Texture2D picture = Shoot();
        AssertColor(Red, At(picture, -5, -1));
        AssertColor(Blue, At(picture, -5, 1));
        // This point is left of the sprite's centre, where the unflipped picture would show red;
        // flipX brings the green right column here.
        AssertColor(Green, At(picture, 3, -1));

        // Content hands out the texture that the material uses, so the edit shows in the scene.
        // Were nothing loaded, the pixel would stay blue and the next check would fail.
        Content.Load<Texture2D>("corners.pixel.png")?.SetPixel(0, 1, Green);
        AssertColor(Green, At(Shoot(), -5, 1));
    }

    [Fact]
    public void Cubes_of_one_mesh_and_material_each_show_in_their_own_place_and_light()
    {
        // Each cube may take one light, the nearer of two at the ends of the row; one cube has another material.
        Quality.PixelLightCount = 1;
        foreach (float end in (float[])[-4, 4])
        {
            Light light = Add<Light>(new Vector3(end, 0, -1.5f));
            (light.Kind, light.Range) = (LightKind.Point, 3);
        }

        var white = new Material { Color = Color.White };
        for (int x = -4; x <= 4; x += 2)
        {
            Place(Shape.Cube, new Vector3(x, 0, 0), 1, x == 2 ? Flat(Red) : white);
        }

        Texture2D picture = Shoot();
        // The cubes are one unit wide and two apart, so odd x values fall between them; a cube
        // drawn in a wrong place could fill a gap.
        foreach (float gap in (float[])[-3, -1, 1, 3])
        {
            AssertColor(Black, At(picture, gap, 0));
        }

        AssertColor(Red, At(picture, 2, 0));
        AssertColor(At(picture, -4, 0), At(picture, 4, 0), tolerance: 0.01f);
        // The middle cube is about 4.3 units from either light, beyond their range of 3, while
        // each end cube has a light just before its front face.
        Assert.True(Brightness(At(picture, -4, 0)) > Brightness(At(picture, 0, 0)) + 0.05f);
    }

    [Theory]
    [InlineData(Shape.Cube, 1)]
    [InlineData(Shape.Cube, -1)]
    [InlineData(Shape.Sphere, 1)]
    [InlineData(Shape.Cylinder, 1)]
    public void Shapes_show_their_lit_outside_also_when_mirrored(Shape shape, float side)
    {
        Add<Light>().Kind = LightKind.Directional;
        // A negative x scale reverses the winding of the triangles, so culling has to be reversed
        // with it, or the inside would show.
        Place(shape, Vector3.Zero, 4).Transform.LocalScale = new Vector3(4 * side, 4, 4);
        // Sits inside the shape and shows red if the shape's front is missing.
        Place(Shape.Cube, Vector3.Zero, 1, Flat(Red));

        AssertColor(Color.White, At(Shoot(), 0, 0), tolerance: 0.2f);
    }

    [Fact]
    public void A_mesh_that_covers_itself_shows_its_nearest_front_face_whatever_the_order_of_its_triangles()
    {
        // Seen from the camera: a green square turned away, then red behind it and blue between, all facing it.
        Vector3[] Square(float z, bool facesCamera) => facesCamera
            ? [new(-1, -1, z), new(-1, 1, z), new(1, 1, z), new(1, -1, z)]
            : [new(-1, -1, z), new(1, -1, z), new(1, 1, z), new(-1, 1, z)];
        MeshRenderer layers = Place(Shape.Cube, Vector3.Zero, 2, Flat(Color.White));
        // Corners 0 to 3 are green, 4 to 7 red and 8 to 11 blue, with two triangles each. Front
        // faces wind clockwise as the camera sees them, so the green square, though nearest, is
        // culled. Blue at z = 1 then hides red at z = 2, although red comes earlier in the
        // triangles.
        layers.Mesh = new Mesh
        {
            Positions = [.. Square(0, facesCamera: false), .. Square(2, facesCamera: true), .. Square(1, facesCamera: true)],
            Colors = [.. Enumerable.Repeat(Green, 4), .. Enumerable.Repeat(Red, 4), .. Enumerable.Repeat(Blue, 4)],
            Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7, 8, 9, 10, 8, 10, 11],
        };

        AssertColor(Blue, At(Shoot(), 0, 0));
    }

    /// <summary>
    /// With red at alpha 0.25 over grey 0.4, Alpha gives 0.25 + 0.75 * 0.4 = 0.55 for red and 0.3
    /// for the rest. Additive gives 0.4 + 0.25 = 0.65 and leaves the rest at 0.4. Multiply fades
    /// its factor towards 1, so red stays 0.4 and the rest become 0.4 * 0.75 = 0.3. Cutout drops
    /// the faint quad altogether.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Opaque, 1, 0, 0)]
    [InlineData(BlendMode.Cutout, 0.4f, 0.4f, 0.4f)]
    [InlineData(BlendMode.Alpha, 0.55f, 0.3f, 0.3f)]
    [InlineData(BlendMode.Additive, 0.65f, 0.4f, 0.4f)]
    [InlineData(BlendMode.Multiply, 0.4f, 0.3f, 0.3f)]
    public void A_faint_red_blends_over_grey(BlendMode blend, float red, float green, float blue)
    {
        Place(Shape.Quad, Vector3.Zero, 4, Flat(Red.WithAlpha(0.25f), blend));
        Place(Shape.Quad, Vector3.UnitZ, 8, Flat(new Color(0.4f, 0.4f, 0.4f, 1)));

        AssertColor(new Color(red, green, blue, 1), At(Shoot(), 0, 0));
    }

    [Fact]
    public void Sprites_sort_by_group_then_layer_then_order_then_distance()
    {
        // Layers are listed from back to front, so a sprite on "Back" goes behind one on "Default"
        // whatever its order.
        Runtime.Settings.SortingLayers = ["Back", "Default"];
        SpriteRenderer near = Sprite(Red, z: 0);
        SpriteRenderer far = Sprite(Green, z: 1);
        AssertColor(Red, At(Shoot(), 0, 0));

        far.SortingOrder = 5;
        AssertColor(Green, At(Shoot(), 0, 0));

        far.SortingLayer = "Back";
        AssertColor(Red, At(Shoot(), 0, 0));

        // The group now speaks for its sprite: the sprite's own "Back" layer no longer counts
        // against others, and the group's order of 1 puts it in front.
        SortingGroup inner = far.SceneObject.Add<SortingGroup>();
        inner.SortingOrder = 1;
        AssertColor(Green, At(Shoot(), 0, 0));

        SortingGroup outer = Add<SortingGroup>();
        outer.SortingOrder = near.SortingOrder - 1;
        // Once nested, the outermost group decides. Its order is one below the near sprite's, so
        // the inner group's 1 no longer helps.
        far.Transform.SetParent(outer.Transform);
        AssertColor(Red, At(Shoot(), 0, 0));
    }

    [Fact]
    public void A_later_camera_draws_its_own_layers_in_its_own_viewport()
    {
        Place(Shape.Quad, Vector3.Zero, 2, Flat(Red));
        Place(Shape.Quad, Vector3.UnitZ, 4, Flat(Green)).SceneObject.Layer = 3;
        // Hides the green quad on layer 3 from the main camera, which is why x = -1.5, inside that
        // quad, is black below.
        Eye.CullingMask = LayerMask.Of(0);
        Camera inset = Add<Camera>(Eye.Transform.Position);
        (inset.Viewport, inset.CullingMask, inset.BackgroundColor) = (new Rect(0.6f, 0.5f, 0.4f, 0.5f), LayerMask.Of(3), Blue);

        inset.Depth = 1;
        Texture2D picture = Shoot();
        AssertColor(Red, At(picture, 0, 0));
        AssertColor(Black, At(picture, -1.5f, 0));
        // PixelAt goes through the inset camera here, so the point lands in that camera's part of
        // the picture.
        AssertColor(Green, PixelAt(picture, inset, Vector3.Zero));
        AssertColor(Blue, PixelAt(picture, inset, new Vector3(4, 0, 0)));

        // The inset is now drawn first, and the main camera paints its black background over it.
        inset.Depth = -1;
        AssertColor(Black, PixelAt(Shoot(), inset, Vector3.Zero));
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_others_alone()
    {
        Material shared = Flat(Red);
        MeshRenderer left = Place(Shape.Quad, new Vector3(-2, 0, 0), 2, shared);
        Place(Shape.Quad, new Vector3(2, 0, 0), 2, shared);
        // Reading Material gives this renderer a copy of its own, so the colour set on it does not
        // reach the shared material. The last check shows that Materials returns that same copy.
        left.Material.SetColor("_Color", Green);

        Texture2D picture = Shoot();
        AssertColor(Green, At(picture, -2, 0));
        AssertColor(Red, At(picture, 2, 0));
        Assert.Same(left.Material, left.Materials[0]);
    }

    [Fact]
    public void Bones_and_blend_shapes_move_the_picture_and_the_bounds()
    {
        var bone = new SceneObject("Bone").Transform;
        // The renderer stands far out of view on purpose: its corners follow the bone at the
        // origin, not its own transform.
        SkinnedMeshRenderer skin = Add<SkinnedMeshRenderer>(new Vector3(500, 0, 0));
        (skin.Bones, skin.SharedMaterial) = ([bone], Flat(Red));
        skin.Mesh = new Mesh
        {
            Positions = [new(-1, -1, 0), new(0, 1, 0), new(1, -1, 0)],
            Triangles = [0, 1, 2],
            BoneWeights = [.. Enumerable.Repeat(new BoneWeight(0, 0, 0, 0, Vector4.UnitX), 3)],
            BindPoses = [Matrix4x4.Identity],
            BlendShapes = [new BlendShape("Tall", [default, new(0, 8, 0), default], [])],
        };
        AssertColor(Red, At(Shoot(), 0, 0));

        bone.Position = new Vector3(4, 0, 0);
        // Weights are percentages, so 50 adds half of the 8 units to the top corner: 1 + 4 = 5.
        // With the bone at x = 4 the bounds reach (5, 5, 0).
        skin.SetBlendShapeWeight(0, 50);
        Texture2D picture = Shoot();
        AssertColor(Black, At(picture, 0, 0));
        AssertColor(Red, At(picture, 4, 3));
        AssertNear(new Vector3(5, 5, 0), skin.Bounds.Max);
    }

    [Theory]
    [InlineData(DrawSpace.CameraBack, false)]
    [InlineData(DrawSpace.CameraFront, true)]
    [InlineData(DrawSpace.Screen, true)]
    [InlineData(DrawSpace.Gui, true)]
    public void A_draw_list_is_tinted_and_clipped_without_squeezing_its_picture(DrawSpace space, bool coversScene)
    {
        Place(Shape.Quad, Vector3.Zero, 2, Flat(Blue));
        var list = new DrawList { Tint = new Color(0.5f, 1, 1, 1), Clip = new Rect(0, 0, 200, 100) };
        list.Matrix = Matrix4x4.CreateScale(2);
        // Scaled by 2, the quad covers 320 by 240 pixels, so its colours change at x = 160, and
        // the clip cuts it at x = 200 and y = 100. Were the picture squeezed into the clip
        // instead, the change would come at x = 100 and the pixel at x = 130 would be green.
        list.AddQuad(new Rect(0, 0, 160, 120), Corners(), Color.White);
        DrawSources.Add(new Source(space, list));

        Texture2D picture = Shoot();
        var darkRed = new Color(0.5f, 0, 0, 1);
        AssertColor(darkRed, picture.GetPixel(130, 60));
        AssertColor(Green, picture.GetPixel(190, 60));
        AssertColor(Black, picture.GetPixel(210, 60));
        AssertColor(coversScene ? darkRed : Blue, picture.GetPixel(155, 90));
    }

    [Fact]
    public void The_picture_follows_the_resolution_and_a_part_of_it_can_be_captured()
    {
        Place(Shape.Quad, new Vector3(-10, -10, 0), 20, Flat(Red));
        // Lets a frame pass at the old size, so that the resolution changes while the engine is
        // already running.
        Step();
        Display.SetResolution(200, 100, fullScreen: false);

        Assert.Equal(new Vector2(200, 100), Shoot().Size);
        // The red quad ends at the centre of the view, pixel (100, 50). Within the part, (5, 5) is
        // pixel (95, 45), inside the quad, and (15, 5) is (105, 45), to its right.
        Texture2D part = Display.Capture(new Rect(90, 40, 20, 20));
        AssertColor(Red, part.GetPixel(5, 5));
        AssertColor(Black, part.GetPixel(15, 5));
    }

    private static SpriteRenderer Sprite(Color color, float z)
    {
        // Sprites differ only in z and so overlap at the origin, where the picture is read.
        SpriteRenderer renderer = Add<SpriteRenderer>(new Vector3(0, 0, z));
        (renderer.Sprite, renderer.Color) = (new Sprite(Texture2D.White, pixelsPerUnit: 0.5f), color);
        return renderer;
    }

    private sealed record Source(DrawSpace Space, DrawList List) : IDrawSource
    {
        public DrawList GetDrawList() => List;
    }
}
