namespace Quillon.Engine;

/// <summary>How a surface is combined with what lies behind it.</summary>
public enum BlendMode
{
    Opaque,

    /// <summary>Opaque where alpha reaches one half, absent elsewhere.</summary>
    Cutout,
    Alpha,
    Additive,
    Multiply,
}

/// <summary>A shader with values for its properties; without a shader of its own, the standard lit surface.</summary>
public sealed partial class Material : Asset
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";
    public const string GlossProperty = "_Gloss";

    public Material()
    {
    }

    public Material(Shader? shader) => Shader = shader;

    /// <summary>Makes an independent copy that shares the shader and the textures.</summary>
    public Material(Material source)
    {
        (Name, Shader, Color, Emission, Gloss) = (source.Name, source.Shader, source.Color, source.Emission, source.Gloss);
        (MainTexture, TextureOffset, TextureScale) = (source.MainTexture, source.TextureOffset, source.TextureScale);
        (Blend, Unlit, DoubleSided, IgnoresFog) = (source.Blend, source.Unlit, source.DoubleSided, source.IgnoresFog);
        (Floats, Colors, Vectors) = (new(source.Floats), new(source.Colors), new(source.Vectors));
        (Textures, matrices, Keywords) = (new(source.Textures), new(source.matrices), [.. source.Keywords]);
    }

    public Shader? Shader { get; set; }

    /// <summary>The main colour, multiplied with the vertex colours and the main texture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light that the surface gives off, multiplied with the vertex colours and the main texture.</summary>
    public Color Emission { get; set; } = new(0, 0, 0, 1);

    /// <summary>From 0 for matt to 1 for small, bright highlights.</summary>
    public float Gloss { get; set; }

    public Texture? MainTexture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Used unless the shader's pass fixes its own blending.</summary>
    public BlendMode Blend { get; set; }

    public bool Unlit { get; set; }

    public bool DoubleSided { get; set; }

    public bool IgnoresFog { get; set; }

    public List<string> Keywords { get; set; } = [];

    internal Shader EffectiveShader => Shader.OrNull() ?? Shader.Standard;

    /// <summary>The blending of the first pass, with which scenes are drawn.</summary>
    internal BlendMode EffectiveBlend => EffectiveShader.Passes[0].Blend ?? Blend;

    internal bool IsTransparent => EffectiveBlend > BlendMode.Cutout;

    /// <summary>A tag of the shader. Unless it says otherwise, "RenderType" is "Opaque", "Cutout" or "Transparent".</summary>
    public string? GetTag(string tag) => EffectiveShader.Tags.GetValueOrDefault(tag) ?? (tag, EffectiveBlend) switch
    {
        (not "RenderType", _) => null,
        (_, BlendMode.Opaque) => "Opaque",
        (_, BlendMode.Cutout) => "Cutout",
        _ => "Transparent",
    };

    public bool HasKeyword(string keyword) => Keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on)
    {
        Keywords.Remove(keyword);
        if (on)
        {
            Keywords.Add(keyword);
        }
    }

    protected internal override Asset Duplicate() => new Material(this);
}
