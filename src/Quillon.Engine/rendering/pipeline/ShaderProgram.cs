namespace Quillon.Engine;

/// <summary>The uniforms that the renderer fills in itself; in a shader each has a "u" before its name.</summary>
internal enum EngineUniform
{
    /// <summary>A property of the material, or a global.</summary>
    None,
    View,
    ViewProjection,
    InverseViewProjection,
    CameraPosition,
    Lens,
    ClipPlane,
    TargetSize,
    Time,
    TextureTransform,
    Backdrop,
    AmbientMean,
    AmbientTilt,
    SunDirection,
    SunColor,
    Fog,
    FogStart,
    ShadowMap,
    ShadowMatrix,

    // From here on they differ from object to object.
    Model,
    Shadow,
    Lights,
    Projector,
    ProjectorBackward,
}

/// <summary>A compiled variant of a shader pass, with its uniforms sorted by how often they change.</summary>
internal sealed class ShaderProgram
{
    private static readonly Dictionary<string, EngineUniform> Roles =
        Enum.GetValues<EngineUniform>().ToDictionary(role => $"u{role}");

    public ShaderProgram(IDeviceProgram linked)
    {
        Linked = linked;
        (Uniform Uniform, EngineUniform Role)[] all =
            [.. linked.Uniforms.Select(uniform => (uniform, Roles.GetValueOrDefault(uniform.Name)))];
        PerMaterial = Array.FindAll(all, input => input.Role < EngineUniform.Model);
        PerObject = Array.FindAll(all, input => input.Role >= EngineUniform.Model);
        SamplesBackdrop = Array.Exists(all, input => input.Role == EngineUniform.Backdrop);
    }

    public IDeviceProgram Linked { get; }

    public (Uniform Uniform, EngineUniform Role)[] PerMaterial { get; }

    public (Uniform Uniform, EngineUniform Role)[] PerObject { get; }

    public bool SamplesBackdrop { get; }
}
