namespace Quillon.Engine;

/// <summary>Turns surfaces into calls on the graphics device: picks the shader variant, sets state and uniforms, draws.</summary>
internal sealed partial class Painter(IGraphicsDevice device)
{
    private static Shader DepthShader => Shader.BuiltIn("shadow");

    private readonly View flatView = new();
    private readonly Geometry unitSquare = UnitSquare();
    private View view = new();
    private (RenderTarget Texture, PixelArea Area, int Mip)? target;
    private (ShaderProgram, Material, Texture?, bool Clamps)? bound;
    private RenderTarget? backdrop;
    private Matrix4x4[] placements = new Matrix4x4[64];
    private Vector4[] firstLights = [];
    private int firstLightCount;
    private Vector2 firstShadowStrengths;

    public DeviceCache Cache { get; } = new(device);

    /// <remarks>Asked in every frame by effects that fall back without their shader: a loop, since a lambda that captures
    /// the shader would allocate each time.</remarks>
    public bool CanCompile(Shader shader)
    {
        foreach (ShaderPass pass in shader.Passes)
        {
            if (Cache.ProgramOf(shader, pass, ShaderFeatures.None, 0) is null)
            {
                return false;
            }
        }

        return true;
    }

    /// <param name="scissor">A part of the area outside which nothing changes, or null for all of it.</param>
    public void SetTarget(RenderTarget texture, PixelArea area, int mip = 0, PixelArea? scissor = null)
    {
        (target, bound) = ((texture, area, mip), null);
        bool depthOnly = texture.Format >= TextureFormat.Depth16;
        RenderTarget? depth = depthOnly ? texture : mip == 0 ? texture.Depth : null;
        device.SetTarget(
            depthOnly ? null : Cache.TextureOf(texture), depth is null ? null : Cache.TextureOf(depth), mip, area, scissor);
    }

    public void Clear(Color? color, bool depth) => device.Clear(color, depth);

    public void Copy(RenderTarget from, PixelArea fromArea, RenderTarget to, PixelArea toArea) =>
        device.Copy(Cache.TextureOf(from), fromArea, Cache.TextureOf(to), toArea);

    /// <summary>Starts a run of draws, during which no material or global may change.</summary>
    public void SetView(View next) => (view, bound) = (next, null);

    /// <summary>Starts a run of draws in a flat space that reaches from (0, 0) to <paramref name="size"/>.</summary>
    public void SetFlatView(Vector2 size)
    {
        flatView.Set(Matrix4x4.Identity, Lens.Flat(size));
        SetView(flatView);
    }

    /// <summary>The square from (0, 0) to (1, 1), with a material.</summary>
    public Surface Square(Material material) => new(unitSquare, 0, 6, material, Matrix4x4.Identity) { IsDoubleSided = true };

    public void Draw(in Surface surface, in DrawStyle style) => Draw(surface, style, []);

    /// <summary>
    /// Draws a run of queued opaque surfaces that differ in nothing but their placement as one draw of many instances,
    /// which lays down the same pixels as drawing them one by one; a surface unlike the next is drawn alone.
    /// </summary>
    /// <param name="style">The first item's; with lit bounds, each item must get the same lights for its own.</param>
    /// <returns>How many items, from <paramref name="start"/> on, were drawn.</returns>
    public int DrawRun(List<DrawItem> items, int start, in DrawStyle style)
    {
        DrawItem first = items[start];
        ShaderPass pass = (style.Shader ?? first.Surface.Material.EffectiveShader).Passes[style.Pass];
        int end = start + 1;
        if ((pass.Features & ShaderFeatures.Instanced) != 0 && style.Projector is null)
        {
            NoteLightsOf(first, style);
            while (end < items.Count && IsAlike(first, items[end], style))
            {
                end++;
            }
        }

        if (end - start == 1)
        {
            Draw(first.Surface, style);
            return 1;
        }

        if (placements.Length < end - start)
        {
            Array.Resize(ref placements, Math.Max(end - start, placements.Length * 2));
        }

        for (int i = start; i < end; i++)
        {
            placements[i - start] = items[i].Surface.Placement;
        }

        Draw(first.Surface, style, placements.AsSpan(0, end - start));
        return end - start;
    }

    private void Draw(in Surface surface, in DrawStyle style, ReadOnlySpan<Matrix4x4> instances)
    {
        Material material = surface.Material;
        Shader shader = style.Shader ?? material.EffectiveShader;
        ShaderPass pass = shader.Passes[style.Pass];
        BlendMode blend = pass.Blend ?? (style.IsOpaque && material.IsTransparent ? BlendMode.Opaque : material.Blend);
        Texture? texture = surface.Texture.OrNull() ?? material.MainTexture.OrNull();
        ShaderFeatures features = SurfaceFeatures(material, blend, texture) | LightingFeatures(material, style)
            | When(!instances.IsEmpty, ShaderFeatures.Instanced);
        if (surface.IndexCount == 0 || Cache.ProgramOf(shader, pass, features, KeywordsOf(shader, material)) is not { } program)
        {
            return;
        }

        if (program.SamplesBackdrop)
        {
            CopyBackdrop();
        }

        if (bound != (program, material, texture, surface.ClampsTexture))
        {
            bound = (program, material, texture, surface.ClampsTexture);
            device.SetProgram(program.Linked);
            SetMaterialUniforms(program, shader, surface, blend);
        }

        SetObjectUniforms(program, surface, style);
        device.SetState(StateOf(surface, style, pass, blend));
        if (instances.IsEmpty)
        {
            device.Draw(Cache.MeshOf(surface.Geometry), surface.FirstIndex, surface.IndexCount);
        }
        else
        {
            device.DrawInstanced(Cache.MeshOf(surface.Geometry), surface.FirstIndex, surface.IndexCount, instances);
        }
    }

    // What a run's first item is lit by, for its followers to match.
    private void NoteLightsOf(DrawItem first, in DrawStyle style)
    {
        if (style.LitBounds is not null && view.Lighting is { } lighting)
        {
            lighting.ChooseFor(first.Bounds, view.Position);
            if (firstLights.Length != lighting.Rows.Length)
            {
                firstLights = new Vector4[lighting.Rows.Length];
            }

            lighting.Rows.CopyTo(firstLights);
            (firstLightCount, firstShadowStrengths) = (lighting.Count, lighting.ShadowStrengths);
        }
    }

    private bool IsAlike(DrawItem first, DrawItem next, in DrawStyle style) =>
        next.Surface with { Placement = first.Surface.Placement } == first.Surface
        && next.Renderer?.ReceivesShadows == first.Renderer?.ReceivesShadows
        && (style.LitBounds is null || view.Lighting is not { } lighting || LitAlike(lighting, next.Bounds));

    private bool LitAlike(Lighting lighting, in Bounds bounds)
    {
        lighting.ChooseFor(bounds, view.Position);
        return lighting.Count == firstLightCount && lighting.ShadowStrengths == firstShadowStrengths
            && lighting.Rows.SequenceEqual(firstLights);
    }

    /// <summary>
    /// Lays down only the depth of an opaque surface of the standard shader, so that drawing it afterwards shades each of
    /// its pixels once, however its triangles overlap.
    /// </summary>
    /// <returns>
    /// False for a surface that covers no pixel twice, and for one whose shader could move or drop its pixels in ways that
    /// depth alone does not know.
    /// </returns>
    public bool DrawDepth(in Surface surface, in DrawStyle style)
    {
        Material material = surface.Material;
        Shader shader = style.Shader ?? material.EffectiveShader;
        if (shader != Shader.Standard || material.EffectiveBlend != BlendMode.Opaque || surface.IndexCount == 0)
        {
            return false;
        }

        RenderState state = StateOf(surface, style, shader.Passes[style.Pass], BlendMode.Opaque) with { WritesColor = false };
        (bool convex, bool flat) = surface.Geometry.Shape;
        if ((convex && (state.CullsBack || flat))
            || Cache.ProgramOf(DepthShader, DepthShader.Passes[0], ShaderFeatures.None, 0) is not { } program)
        {
            return false;
        }

        if (bound != (program, material, null, false))
        {
            bound = (program, material, null, false);
            device.SetProgram(program.Linked);
            SetMaterialUniforms(program, DepthShader, surface, BlendMode.Opaque);
        }

        SetObjectUniforms(program, surface, style);
        device.SetState(state);
        device.Draw(Cache.MeshOf(surface.Geometry), surface.FirstIndex, surface.IndexCount);
        return true;
    }

    // Z tells a shader which corner it has, in the order top left, top right, bottom right, bottom left.
    private static Geometry UnitSquare()
    {
        static Vertex Corner(float x, float y, float z) => new(new(x, y, z), -Vector3.UnitZ, new(x, y), PackedColor.White);

        var square = new Geometry();
        square.AddPolygon(Corner(0, 1, 0), Corner(1, 1, 1), Corner(1, 0, 2), Corner(0, 0, 3));
        return square;
    }

    private static int KeywordsOf(Shader shader, Material material)
    {
        int bits = 0;
        for (int i = 0; i < shader.Keywords.Count; i++)
        {
            bits |= material.HasKeyword(shader.Keywords[i]) || ShaderGlobals.HasKeyword(shader.Keywords[i]) ? 1 << i : 0;
        }

        return bits;
    }

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) => condition ? feature : ShaderFeatures.None;

    private ShaderFeatures SurfaceFeatures(Material material, BlendMode blend, Texture? texture) =>
        When(texture is not null, ShaderFeatures.Textured)
        | When(blend == BlendMode.Cutout, ShaderFeatures.Cutout)
        | When(blend == BlendMode.Multiply, ShaderFeatures.Multiply)
        | When(!material.IgnoresFog && view.Lighting?.Atmosphere?.FogDensity > 0, ShaderFeatures.Fogged);

    private ShaderFeatures LightingFeatures(Material material, in DrawStyle style)
    {
        if (material.Unlit || view.Lighting is not { } lighting || style.LitBounds is not { } bounds)
        {
            return ShaderFeatures.Unlit;
        }

        lighting.ChooseFor(bounds, view.Position);
        bool shadowed = style.ReceivesShadows && lighting.ShadowStrengths != Vector2.Zero;
        return When(material.Gloss > 0, ShaderFeatures.Glossy)
            | When(lighting.Count is > 0 and <= 2, ShaderFeatures.TwoLights)
            | When(lighting.Count is > 2 and <= 4, ShaderFeatures.FourLights)
            | When(lighting.Count > 4, ShaderFeatures.EightLights)
            | When(shadowed, ShaderFeatures.Shadowed)
            | When(shadowed && Quality.Current.SoftShadows, ShaderFeatures.SoftShadows);
    }

    private RenderState StateOf(in Surface surface, in DrawStyle style, ShaderPass pass, BlendMode blend)
    {
        // Sides are swapped even when both are drawn, because shaders light the back differently.
        bool bothSides = surface.IsDoubleSided || (pass.DoubleSided ?? surface.Material.DoubleSided);
        return new RenderState(
            blend,
            CullsBack: !bothSides,
            SwapsSides: surface.IsMirrored != view.InvertsCulling,
            TestsDepth: !style.IgnoresDepth,
            WritesDepth: !style.IgnoresDepth && blend <= BlendMode.Cutout && style.Projector is null && view != flatView,
            Clips: view.ClipPlane is not null,
            style.DepthBias);
    }

    private void CopyBackdrop()
    {
        if (target is not var (texture, _, _))
        {
            return;
        }

        backdrop?.Return();
        backdrop = RenderTarget.Rent(texture.Width / 2, texture.Height / 2, mips: true);
        backdrop.Filter = TextureFilter.Trilinear;
        Copy(texture, texture.Area, backdrop, backdrop.Area);
        Cache.TextureOf(backdrop).GenerateMips();
        bound = null;
    }
}
