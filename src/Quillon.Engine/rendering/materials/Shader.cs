namespace Quillon.Engine;

/// <summary>One way to draw with a shader: its two stages and the render state that it fixes.</summary>
internal sealed class ShaderPass
{
    public string? VertexSource { get; set; }

    public string FragmentSource { get; set; } = "";

    public BlendMode? Blend { get; set; }

    public bool? DoubleSided { get; set; }

    /// <summary>The "RenderType" of the materials that this pass stands in for as a replacement; null for any.</summary>
    public string? Replaces { get; set; }
}

/// <summary>A GLSL program in one or more passes, compiled on demand for each set of keywords.</summary>
public sealed partial class Shader : Asset
{
    private Shader()
    {
    }

    public int PassCount => Passes.Count;

    internal List<ShaderPass> Passes { get; } = [];

    internal List<string> Keywords { get; } = [];

    internal Dictionary<string, string> Tags { get; } = [];

    private Dictionary<string, Vector4?> Properties { get; } = [];

    internal bool Declares(string property) => Properties.ContainsKey(property);

    internal Vector4? DefaultOf(string property) => Properties.GetValueOrDefault(property);
}
