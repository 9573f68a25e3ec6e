namespace Quillon.Engine;

/// <summary>How a texture is read between its texels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>What one texel holds.</summary>
public enum TextureFormat
{
    Rgba8,

    /// <summary>One byte of coverage, which reads as white with that alpha.</summary>
    Alpha8,
    RgbaHalf,
    RgbaFloat,
    RedHalf,
    Depth16,
    Depth24,
    Depth32,
}

/// <summary>A picture that shaders can sample, with coordinate (0, 0) at its bottom left.</summary>
public abstract class Texture : Asset
{
    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public TextureFormat Format { get; protected init; }

    public bool HasMips { get; protected init; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; }

    public Vector2 Size => new(Width, Height);
}
