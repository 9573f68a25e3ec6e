namespace Quillon.Engine;

/// <summary>Draws the depth of the shadow casters as one light sees them.</summary>
internal sealed class ShadowMap(Painter painter)
{
    // The shaders fade shadows out towards the map's edge, so what matters is kept away from it.
    private const float Margin = 1.08f;

    private readonly RenderQueue casters = new();
    private readonly View lightView = new();

    public RenderTarget Texture { get; private set; } = new(1, 1, 0, TextureFormat.Depth16);

    /// <summary>From the world to the map's coordinates and depth.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>How far a surface is lifted along its normal so that it does not shadow itself.</summary>
    public float NormalOffset { get; private set; }

    /// <summary>Draws the map for a camera's view; false when nothing casts a shadow into it.</summary>
    public bool Draw(Light light, View view, LayerMask layers)
    {
        Resize(Math.Clamp(Quality.Current.ShadowMapSize, 16, 8192));
        GatherCasters(view, layers);
        Matrix4x4 toLight = Lens.View(light.Transform.Position, light.Transform.Rotation);
        if ((light.Kind == LightKind.Spot ? FitCone(light) : FitBox(toLight, view)) is not { } projection)
        {
            return false;
        }

        lightView.Set(toLight, projection);
        Matrix = lightView.ViewProjection * Lens.ClipToTexture;
        painter.SetTarget(Texture, Texture.Area);
        painter.Clear(null, depth: true);
        painter.SetView(lightView);
        var style = new DrawStyle(Shader.BuiltIn("shadow")) { DepthBias = 2, IsOpaque = true };
        foreach (DrawItem caster in casters.Opaque)
        {
            if (lightView.Frustum.Touches(caster.Bounds))
            {
                painter.Draw(caster.Surface, style);
            }
        }

        return true;
    }

    private void Resize(int size)
    {
        if (Texture.Width != size)
        {
            Texture.DestroyNow();
            Texture = new RenderTarget(size, size, 0, TextureFormat.Depth16);
        }
    }

    private void GatherCasters(View view, LayerMask layers)
    {
        casters.Begin(view);
        foreach (Renderer renderer in Renderer.Active)
        {
            if (renderer.CastsShadows && layers.Contains(renderer.SceneObject.Layer))
            {
                renderer.Submit(casters, renderer.Bounds);
            }
        }
    }

    private Matrix4x4? FitCone(Light light)
    {
        float slope = Lens.SlopeOf(MathF.Min(light.SpotAngle, 150)) * Margin;
        NormalOffset = 1.5f * slope * light.Range / Texture.Width;
        return Lens.Perspective(new Vector2(slope), MathF.Min(0.2f, light.Range / 2), light.Range);
    }

    // Covers only where the casters and the near part of the view overlap, which in a small scene is far less than either.
    private Matrix4x4? FitBox(in Matrix4x4 toLight, View view)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (DrawItem caster in casters.Opaque)
        {
            Bounds box = BoundsMath.Transformed(caster.Bounds, toLight);
            (min, max) = (Vector3.Min(min, box.Min), Vector3.Max(max, box.Max));
        }

        Bounds seen = view.BoundsUpTo(Quality.ShadowDistance, toLight);
        Vector2 low = Vector2.Max(min.XY, seen.Min.XY);
        Vector2 high = Vector2.Min(max.XY, seen.Max.XY);
        if (!(low.X < high.X && low.Y < high.Y))
        {
            return null;
        }

        // Sizes in coarse steps and a centre on whole texels keep edges from crawling as the camera moves.
        Vector2 steps = Vector2.Round(Vector2.Log((high - low) * Margin) * 4, MidpointRounding.ToPositiveInfinity);
        Vector2 size = Vector2.Exp(steps / 4);
        Vector2 texel = size / Texture.Width;
        Vector2 centre = Vector2.Round((low + high) / 2 / texel) * texel;
        NormalOffset = MathF.Max(texel.X, texel.Y);
        return Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0) * Lens.Orthographic(size / 2, -max.Z - 1, -min.Z + 1);
    }
}
