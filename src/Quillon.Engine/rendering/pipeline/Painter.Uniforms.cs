/*
 * Supplies the uniforms for the painter's draws, in two groups. Those per material are set only
 * when program, material, texture or clamping differ from what is bound, those per object before
 * each draw, so a value that varies between draws of one binding belongs in the second group.
 * SetTarget and SetView clear the binding, which refreshes values taken from the target or view. A
 * uniform without an engine role is looked up by name in the material and the shader globals.
 */
namespace Quillon.Engine;

internal sealed partial class Painter
{
    private static readonly Sampling ShadowSampling = new(TextureFilter.Bilinear, TextureWrap.Clamp, Compares: true);

    private void SetMaterialUniforms(ShaderProgram program, Shader shader, in Surface surface, BlendMode blend)
    {
        foreach ((Uniform uniform, EngineUniform role) in program.PerMaterial)
        {
            switch (role)
            {
                case EngineUniform.None:
                    SetProperty(uniform, shader, surface);
                    break;
                // Draw calls CopyBackdrop before this, and that clears the binding, so a program
                // that samples the backdrop gets the newest copy.
                case EngineUniform.Backdrop:
                    SetTexture(uniform, backdrop, clamps: true);
                    break;
                case EngineUniform.ShadowMap when view.Lighting?.Shadows is { } shadows:
                    device.SetTexture(uniform, Cache.TextureOf(shadows.Texture), ShadowSampling);
                    break;
                // Takes matrices that have an engine role; those without one were caught by the
                // first case and come from the material.
                case var _ when uniform.Kind == UniformKind.Matrix:
                    device.SetUniform(uniform, MatrixOf(role));
                    break;
                default:
                    device.SetUniform(uniform, ValueOf(role, surface.Material, blend));
                    break;
            }
        }
    }

    /// <summary>
    /// A role whose condition fails matches no case, and its uniform is left as it was.
    /// </summary>
    private void SetObjectUniforms(ShaderProgram program, in Surface surface, in DrawStyle style)
    {
        Lighting? lighting = view.Lighting;
        foreach ((Uniform uniform, EngineUniform role) in program.PerObject)
        {
            switch (role)
            {
                case EngineUniform.Model:
                    device.SetUniform(uniform, surface.Placement);
                    break;
                case EngineUniform.Shadow when lighting?.Shadows is { } shadows:
                    // Packed as the width of one texel, the normal offset and the two strengths: a
                    // map 2048 wide gives X = 1/2048.
                    Vector2 strengths = lighting.ShadowStrengths;
                    device.SetUniform(
                        uniform, new Vector4(1f / shadows.Texture.Width, shadows.NormalOffset, strengths.X, strengths.Y));
                    break;
                // Rows holds whatever ChooseFor picked last. For a lit surface, LightingFeatures
                // makes that choice earlier in the same Draw, after DrawRun has tried other items'
                // bounds.
                case EngineUniform.Lights when lighting is not null:
                    device.SetUniform(uniform, lighting.Rows);
                    break;
                case EngineUniform.Projector when style.Projector is { } projector:
                    // Vectors multiply from the left, so a point goes through the projector's clip
                    // space first and then to texture coordinates.
                    device.SetUniform(uniform, projector.ViewProjection * Lens.ClipToTexture);
                    break;
                case EngineUniform.ProjectorBackward when style.Projector is { } projector:
                    // Points back towards the projector; W is 0 because it is a direction, which
                    // translation must not move.
                    device.SetUniform(uniform, new Vector4(-projector.Transform.Forward, 0));
                    break;
            }
        }
    }

    private void SetProperty(Uniform uniform, Shader shader, in Surface surface)
    {
        Material material = surface.Material;
        string name = uniform.Name;
        if (uniform.Kind == UniformKind.Matrix)
        {
            device.SetUniform(uniform, material.GetMatrix(name));
        }
        else if (uniform.Kind != UniformKind.Texture)
        {
            // The material's own value wins, then the global one, then the shader's default.
            device.SetUniform(
                uniform,
                material.TryGetValue(name, out Vector4 own) ? own : ShaderGlobals.GetVector(name) ?? shader.DefaultOf(name));
        }
        else if (name == Material.MainTextureProperty)
        {
            // Must pick the same texture as Draw does for its binding key, or a change of texture
            // could go unnoticed. Globals are not consulted for the main texture.
            SetTexture(uniform, surface.Texture.OrNull() ?? material.MainTexture.OrNull(), surface.ClampsTexture);
        }
        else
        {
            SetTexture(uniform, material.GetTexture(name) ?? ShaderGlobals.GetTexture(name), clamps: false);
        }
    }

    private void SetTexture(Uniform uniform, Texture? texture, bool clamps)
    {
        // White stands in for a missing texture, since multiplying by it changes nothing.
        texture ??= Texture2D.White;
        device.SetTexture(
            uniform, Cache.TextureOf(texture), new Sampling(texture.Filter, clamps ? TextureWrap.Clamp : texture.Wrap));
    }

    /// <summary>
    /// The last arm serves the shadow matrix and any role not named above; without shadows it is
    /// the identity.
    /// </summary>
    private Matrix4x4 MatrixOf(EngineUniform role) => role switch
    {
        EngineUniform.View => view.WorldToView,
        EngineUniform.ViewProjection => view.ViewProjection,
        EngineUniform.InverseViewProjection => view.InverseViewProjection,
        _ => view.Lighting?.Shadows?.Matrix ?? Matrix4x4.Identity,
    };

    private Vector4 ValueOf(EngineUniform role, Material material, BlendMode blend)
    {
        Atmosphere? air = view.Lighting?.Atmosphere;
        Light? sun = view.Lighting?.Sun;
        // Roles whose condition fails end at zero. A missing clip plane becomes (0, 0, 0, 1),
        // whose product with any point (x, y, z, 1) is 1, so nothing falls behind it. Ambient
        // light is split into a mean and a tilt: sky 0.8 and ground 0.2 give 0.5 and 0.3, so mean
        // plus tilt is the sky again and mean minus tilt the ground.
        return role switch
        {
            EngineUniform.CameraPosition => new Vector4(view.Position, 1),
            EngineUniform.Lens => view.LensValues,
            EngineUniform.ClipPlane => view.ClipPlane ?? Vector4.UnitW,
            EngineUniform.TargetSize when target?.Texture.AreaOfMip(target.Value.Mip) is { } area =>
                new(area.Width, area.Height, 0, 0),
            EngineUniform.Time => new Vector4(Clock.Time, Clock.UnscaledTime, 0, 0),
            EngineUniform.TextureTransform =>
                new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y),
            EngineUniform.AmbientMean => (Ambient(air?.AmbientSky) + Ambient(air?.AmbientGround)) / 2,
            EngineUniform.AmbientTilt => (Ambient(air?.AmbientSky) - Ambient(air?.AmbientGround)) / 2,
            EngineUniform.SunDirection when sun is not null => new Vector4(-sun.Transform.Forward, 0),
            EngineUniform.SunColor when sun is not null => new Vector4(sun.Radiance, 0),
            EngineUniform.Fog when air is not null => FogColor(air, blend) with { W = air.FogDensity },
            EngineUniform.FogStart when air is not null => new Vector4(air.FogStart),
            _ => Vector4.Zero,
        };
    }

    /// <summary>
    /// Converts to linear before the caller averages, as sums of light are only right there.
    /// Without an atmosphere sky and ground share one default, and the tilt is zero.
    /// </summary>
    private static Vector4 Ambient(Color? color) => new(Atmosphere.ToLinear(color ?? Atmosphere.DefaultAmbient), 0);

    // What adds to or darkens the picture must fade to having no effect, not to the fog's colour.
    private static Vector4 FogColor(Atmosphere air, BlendMode blend) => blend switch
    {
        BlendMode.Additive => Vector4.Zero,
        BlendMode.Multiply => Vector4.One,
        _ => Material.AsVector(air.FogColor),
    };
}
