namespace Quillon.Engine;

/// <summary>What the renderer tells a shader about a draw, as macros: <see cref="SoftShadows"/> defines SOFT_SHADOWS.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1,
    Unlit = 2,
    Cutout = 4,
    Multiply = 8,
    Glossy = 16,
    Fogged = 32,
    Shadowed = 64,
    SoftShadows = 128,
    TwoLights = 256,
    FourLights = 512,
    EightLights = 1024,

    /// <summary>Each instance of a draw brings its own model matrix.</summary>
    Instanced = 2048,
}

/// <summary>One way to draw with a shader: its two stages and the render state that it fixes.</summary>
internal sealed class ShaderPass
{
    public string? VertexSource { get; set; }

    public string FragmentSource { get; set; } = "";

    public BlendMode? Blend { get; set; }

    public bool? DoubleSided { get; set; }

    /// <summary>The tag values of the materials that this pass stands in for as a replacement; empty for any.</summary>
    public string[] Replaces { get; set; } = [];

    /// <summary>The features that the source tests for; the others need no program of their own.</summary>
    public ShaderFeatures Features { get; set; }
}

/// <summary>A GLSL program in one or more passes, compiled on demand for each set of keywords.</summary>
public sealed partial class Shader : Asset
{
    private Shader()
    {
    }

    public int PassCount => Passes.Count;

    /// <summary>False when the graphics device cannot compile one of the passes.</summary>
    public bool IsSupported => Graphics.Painter?.CanCompile(this) ?? true;

    internal List<ShaderPass> Passes { get; } = [];

    internal List<string> Keywords { get; } = [];

    internal Dictionary<string, string> Tags { get; } = [];

    private string? DeclaredName { get; set; }

    private Dictionary<string, Vector4> Properties { get; } = [];

    internal bool Declares(string property) => Properties.ContainsKey(property);

    internal Vector4 DefaultOf(string property) => Properties.GetValueOrDefault(property);
}
