namespace Quillon.Engine;

/// <summary>Draws the depth of the shadow casters as one light sees them.</summary>
internal sealed class ShadowMap(Painter painter)
{
    // The shaders fade shadows out towards the map's edge, so what matters is kept away from it.
    private const float Margin = 1.08f;

    // In metres: a receiver standing on a floor reaches down to it, give or take rounding.
    private const float OnThePlane = 1e-3f;

    private readonly RenderQueue casters = new();
    private readonly View lightView = new();
    private readonly List<DrawItem> drawn = [];
    private readonly List<(Surface Surface, int Version, bool DoubleSided, BlendMode Blend)> heldCasters = [];
    private IDeviceTexture? held;
    private Matrix4x4 heldMatrix;

    public RenderTarget Texture { get; private set; } = new(1, 1, 0, TextureFormat.Depth16);

    /// <summary>From the world to the map's coordinates and depth.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>How far a surface is lifted along its normal so that it does not shadow itself.</summary>
    public float NormalOffset { get; private set; }

    /// <summary>Draws the map for a camera's view; false when nothing casts a shadow into it.</summary>
    /// <param name="seen">What the view draws, among which are the surfaces that look the map up.</param>
    public bool Draw(Light light, View view, LayerMask layers, List<(Renderer Renderer, Bounds Bounds)> seen)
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
        drawn.Clear();
        foreach (DrawItem caster in casters.Opaque)
        {
            if (lightView.Frustum.Touches(caster.Bounds) && !ShadowsNothingSeen(caster.Surface, light, seen))
            {
                drawn.Add(caster);
            }
        }

        IDeviceTexture target = painter.Cache.TextureOf(Texture);
        if (!HoldsDrawn(target))
        {
            DrawCasters(target);
        }

        return true;
    }

    private void DrawCasters(IDeviceTexture target)
    {
        painter.SetTarget(Texture, Texture.Area);
        painter.Clear(null, depth: true);
        painter.SetView(lightView);
        var style = new DrawStyle(Shader.BuiltIn("shadow")) { DepthBias = 2, IsOpaque = true };
        for (int i = 0; i < drawn.Count;)
        {
            i += painter.DrawRun(drawn, i, style);
        }

        (held, heldMatrix) = (target, Matrix);
        heldCasters.Clear();
        foreach (DrawItem caster in drawn)
        {
            heldCasters.Add(Held(caster.Surface));
        }
    }

    // Whether the map already holds what the casters would draw: the same shapes in the same places, seen from the same
    // light, on the same texture. A cutout caster's depth also depends on its texture and colour, which may change
    // unseen, so a map with one is always drawn again, as is one whose caster was cut out when it was drawn.
    private bool HoldsDrawn(IDeviceTexture target)
    {
        if (held != target || heldMatrix != Matrix || heldCasters.Count != drawn.Count)
        {
            return false;
        }

        for (int i = 0; i < drawn.Count; i++)
        {
            Surface surface = drawn[i].Surface;
            if (surface.Material.Blend == BlendMode.Cutout || heldCasters[i] != Held(surface))
            {
                return false;
            }
        }

        return true;
    }

    private static (Surface Surface, int Version, bool DoubleSided, BlendMode Blend) Held(in Surface surface) =>
        (surface, surface.Geometry.Version, surface.Material.DoubleSided, surface.Material.Blend);

    // A flat caster shadows only what lies beyond its plane from the light. When nothing seen lies there, as under a
    // floor that everything stands on, its depth can never darken a lookup, though it would fill much of the map. It
    // still counts in the map's fit, so that the map's texels and depths stay where they were.
    private static bool ShadowsNothingSeen(in Surface surface, Light light, List<(Renderer Renderer, Bounds Bounds)> seen)
    {
        if (!surface.Geometry.Shape.Flat || PlaneOf(surface) is not { } plane)
        {
            return false;
        }

        float lightSide = light.Kind == LightKind.Directional
            ? Vector3.Dot(plane.Normal, -light.Transform.Forward)
            : Plane.DotCoordinate(plane, light.Transform.Position);
        if (lightSide == 0)
        {
            return false;
        }

        Vector3 towardsLight = lightSide > 0 ? plane.Normal : -plane.Normal;
        float offset = lightSide > 0 ? plane.D : -plane.D;
        foreach ((Renderer renderer, Bounds bounds) in seen)
        {
            float lowest = Vector3.Dot(towardsLight, bounds.Center) + offset
                - Vector3.Dot(Vector3.Abs(towardsLight), bounds.Extents);
            if (renderer.ReceivesShadows && lowest < -OnThePlane)
            {
                return false;
            }
        }

        return true;
    }

    private static Plane? PlaneOf(in Surface surface)
    {
        List<int> indices = surface.Geometry.Indices;
        List<Vertex> vertices = surface.Geometry.Vertices;
        for (int i = surface.FirstIndex; i + 2 < surface.FirstIndex + surface.IndexCount; i += 3)
        {
            Vector3 a = Vector3.Transform(vertices[indices[i]].Position, surface.Placement);
            Vector3 b = Vector3.Transform(vertices[indices[i + 1]].Position, surface.Placement);
            Vector3 c = Vector3.Transform(vertices[indices[i + 2]].Position, surface.Placement);
            Vector3 normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() > 1e-12f)
            {
                normal = normal.Normalized;
                return new Plane(normal, -Vector3.Dot(normal, a));
            }
        }

        return null;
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
