/*
 * Checks the rendering features that effects are built from: mirrors, float targets, shader
 * properties, replacement shaders, command lists, image effects, backdrops and error reports. Most
 * tests place flat quads before the Eye camera, render a picture, and compare single pixels at
 * known world points. Shaded turns a line of fragment code into a material, and Filter applies
 * such a material as an image effect. Colours are chosen so that a wrong order or source gives a
 * different one.
 */
namespace Quillon.Engine.Tests;

public sealed class EffectFacilityTests : SceneryTest
{
    [Fact]
    public void A_mirror_rendered_from_inside_a_camera_shows_what_is_above_it_and_not_what_is_below()
    {
        Eye.Transform.Position = new Vector3(0, 3, -10);
        Place(Shape.Quad, new Vector3(-2, 2, 0), 2, Flat(Red));
        Place(Shape.Quad, new Vector3(2, 0, 0), 2, Flat(Green));
        Material glass = Shaded("void main() { fragColor = texture(_MainTex, ScreenUv()); }");
        MeshRenderer floor = Place(Shape.Plane, Vector3.Zero, 18, glass);
        // The mirror camera draws layer 0 only, so it leaves the floor out and does not set off
        // this same callback again.
        floor.SceneObject.Layer = 3;
        Camera mirror = Add<Camera>();
        mirror.Enabled = false;
        var reflection = new RenderTarget(256, 256, 16, TextureFormat.RgbaHalf);
        floor.AboutToRender += camera =>
        {
            // Comes first, because the lines after it replace some of the copied settings. The
            // aspect is set by hand since the square target would suggest another than the eye's.
            mirror.CopyFrom(camera);
            (mirror.Target, mirror.Aspect, mirror.CullingMask) = (reflection, camera.Aspect, LayerMask.Of(0));
            // Turns the world upside down about height 0 before the eye's own view applies, so a
            // thing at height 2 is drawn where one at -2 would appear.
            mirror.WorldToCameraMatrix = camera.WorldToCameraMatrix * Matrix4x4.CreateScale(1, -1, 1);
            // Keeps what lies above height 0, so the part of the green quad under the floor does
            // not show up in the reflection.
            mirror.ClipPlane = Vector4.UnitY;
            // Mirroring reverses the winding of triangles, so front faces would be culled as back
            // faces. The switch is global and has to be turned back before the eye draws on.
            Graphics.InvertCulling = true;
            mirror.Render();
            Graphics.InvertCulling = false;
            glass.MainTexture = reflection;
        };

        Texture2D picture = Shoot();
        AssertColor(Red, At(picture, -2, 2));
        AssertColor(Red, At(picture, -2, -2));
        AssertColor(Green, At(picture, 2, -0.5f));
        // The green quad spans heights -1 to 1. Its lower half would land here in the reflection
        // but is clipped, while the check before sees the upper half reflected.
        AssertColor(Black, PixelAt(reflection.Read(), mirror, new Vector3(2, -0.5f, 0)));
    }

    [Fact]
    public void Float_targets_keep_large_values_and_each_mip_is_drawn_by_itself()
    {
        var chain = new RenderTarget(8, 8, 0, TextureFormat.RgbaFloat, mips: true) { Filter = TextureFilter.Trilinear };
        Graphics.Blit(Texture2D.Solid(Red), chain);
        // Writes to the third level alone, which is 2 pixels wide; the largest level must stay
        // red.
        Graphics.Blit(null, chain, Shaded("void main() { fragColor = vec4(0.0, 50.0, 0.0, 1.0); }"), mip: 2);
        var result = new RenderTarget(1, 1);
        Graphics.Blit(chain, result, Shaded("void main() { fragColor = textureLod(_MainTex, vUv, 2.0) / 100.0; }"));

        AssertColor(Red, chain.Read().GetPixel(4, 4));
        // 50 divided by 100 gives 0.5. A target that cuts values off at 1 would give 0.01.
        AssertColor(new Color(0, 0.5f, 0, 1), result.Read().GetPixel(0, 0));
    }

    [Fact]
    public void A_property_comes_from_the_material_then_the_globals_then_the_shader_and_keywords_pick_variants()
    {
        Write("shaders/tint.glsl", """
            @name Test/Tint
            @keywords SWAP
            uniform vec4 _Tint = vec4(1.0, 0.0, 0.0, 1.0);
            @fragment
            void main()
            {
                fragColor = _Tint;
            #ifdef SWAP
                fragColor = _Tint.bgra;
            #endif
            }
            """);
        var material = new Material(Shader.Find("Test/Tint"));
        Place(Shape.Quad, Vector3.Zero, 2, material);
        // Neither the material nor the globals hold the tint yet, so the shader's own red default
        // shows.
        AssertColor(Red, At(Shoot(), 0, 0));

        ShaderGlobals.SetVector("_Tint", new Vector4(0, 1, 0, 1));
        AssertColor(Green, At(Shoot(), 0, 0));

        material.SetColor("_Tint", Blue);
        AssertColor(Blue, At(Shoot(), 0, 0));

        ShaderGlobals.SetKeyword("SWAP", true);
        // The swapped variant exchanges red and blue, so red here means that the material's blue
        // still wins and the keyword took effect.
        AssertColor(Red, At(Shoot(), 0, 0));
    }

    [Fact]
    public void A_replacement_shader_draws_the_materials_whose_tag_it_has_a_pass_for()
    {
        Place(Shape.Quad, new Vector3(-3, 0, 0), 2, Flat(Blue));
        Place(Shape.Quad, Vector3.Zero, 2, Flat(Blue, BlendMode.Cutout));
        Place(Shape.Quad, new Vector3(3, 0, 0), 2, Flat(Blue, BlendMode.Alpha));
        Shader shader = Shader.Parse("""
            @replaces Opaque
            @fragment
            void main() { fragColor = vec4(1.0, 0.0, 0.0, 1.0); }
            @pass
            @replaces Cutout
            @fragment
            void main() { fragColor = vec4(0.0, 1.0, 0.0, 1.0); }
            """);
        Eye.Target = new RenderTarget(160, 90, 32);
        Eye.RenderWithShader(shader, "RenderType");

        Texture2D picture = Eye.Target.Read();
        AssertColor(Red, At(picture, -3, 0));
        AssertColor(Green, At(picture, 0, 0));
        // The shader has no pass for the tag of the blended quad, so it is left out and not drawn
        // in its own blue.
        AssertColor(Black, At(picture, 3, 0));
    }

    [Fact]
    public void A_command_list_can_copy_the_cameras_depth()
    {
        Place(Shape.Quad, Vector3.Zero, 2);
        (Eye.IsOrthographic, Eye.NearClip, Eye.FarClip, Eye.ExposesDepth) = (true, 0, 40, true);
        var depth = new RenderTarget(320, 180, 0, TextureFormat.RedHalf);
        var list = new CommandList();
        list.Blit(null, depth, Shaded("""
            uniform sampler2D _CameraDepthTexture;
            void main() { fragColor = texture(_CameraDepthTexture, vUv); }
            """));
        Eye.AddCommandList(CameraStage.AfterEverything, list);
        Step();

        // The quad is 10 units from the eye, and 10/40 is 0.25. Beside it nothing was drawn, so
        // the depth there is that of the far plane, 1.
        Assert.Equal(0.25f, At(depth.Read(), 0, 0).R, 0.01f);
        Assert.Equal(1, At(depth.Read(), 3, 0).R, 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void Image_effects_apply_in_order_inside_the_viewport_and_a_failing_one_is_passed_over(float width)
    {
        (Eye.BackgroundColor, Eye.Viewport) = (Red, new Rect(1 - width, 0, width, 1));
        // The first filter turns red into green and the last turns green into blue. In the
        // opposite order the result would be green, so blue proves the order.
        Eye.SceneObject.Add<Filter>().Material = Shaded("void main() { fragColor = texture(_MainTex, vUv).grba; }");
        // Has no material and throws when applied. The picture has to reach the third filter all
        // the same, with one error logged.
        Eye.SceneObject.Add<Filter>();
        Eye.SceneObject.Add<Filter>().Material = Shaded("void main() { fragColor = texture(_MainTex, vUv).rbga; }");

        Texture2D picture = Shoot();
        AssertColor(Blue, picture.GetPixel(300, 90));
        // At half width the viewport covers the right side only, and pixel 20 lies outside it,
        // where neither background nor effects reach.
        AssertColor(width == 1 ? Blue : Black, picture.GetPixel(20, 90));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_shader_can_sample_what_was_drawn_behind_it()
    {
        Place(Shape.Quad, new Vector3(-10, 0, 1), 20, Flat(Red));
        // Level 3 of the backdrop is blurred, and swapping red with green tells sampled pixels
        // from those seen directly. Blending matters because such a quad is drawn after the opaque
        // ones, when the backdrop already holds them.
        Place(Shape.Quad, Vector3.Zero, 8, Shaded("void main() { fragColor = textureLod(uBackdrop, ScreenUv(), 3.0).grba; }"))
            .Material.Blend = BlendMode.Alpha;

        Texture2D picture = Shoot();
        AssertColor(Green, At(picture, -3, 0));
        // The red quad ends at x = 0, so the blur mixes it with the black beside it to about half.
        Assert.InRange(At(picture, 0, 0).G, 0.3f, 0.7f);
    }

    [Fact]
    public void A_broken_shader_is_reported_once_with_its_file_and_line_and_the_rest_is_drawn()
    {
        Write("shaders/broken.glsl", "@fragment\nvoid main()\n{\n    fragColor = nonsense;\n}");
        Shader? shader = Content.Load<Shader>("shaders/broken.glsl");
        Place(Shape.Quad, Vector3.Zero, 2, new Material(shader));
        // Stands behind the broken quad and is larger, so red in the middle shows that the broken
        // one was skipped.
        Place(Shape.Quad, Vector3.UnitZ, 4, Flat(Red));
        Step();

        AssertColor(Red, At(Shoot(), 0, 0));
        Assert.False(shader?.IsSupported);
        // The fault is on the fourth line of the file. The pattern accepts both 0:4 and 0(4), the
        // ways in which compilers write a position. Two pictures were rendered by now, yet only
        // one error may be there.
        Assert.Matches(@"shaders/broken\.glsl.*0[:(]4\b", Assert.Single(TakeErrors()));
        Assert.Single(ContentCheck.Run());
        TakeErrors();
    }

    /// <summary>
    /// Adds the stage marker, so callers pass only uniforms and a main function.
    /// </summary>
    private static Material Shaded(string fragment) => new(Shader.Parse($"@fragment\n{fragment}"));

    private sealed class Filter : ImageEffect
    {
        public Material? Material { get; set; }

        /// <summary>
        /// A missing material is thrown as an exception while the effect is applied, which is how a
        /// test makes a filter fail.
        /// </summary>
        public override void Apply(RenderTarget source, RenderTarget destination) =>
            Graphics.Blit(source, destination, Material ?? throw new InvalidOperationException("No material."));
    }
}
