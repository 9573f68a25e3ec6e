namespace Quillon.Engine;

/// <summary>A texture that cameras and full-screen draws can draw into; its pixels exist only on the graphics device.</summary>
public sealed partial class RenderTarget : Texture
{
    /// <param name="depthBits">0 for no depth buffer, or 16, 24 or 32.</param>
    /// <param name="mips">Whether it has a mip chain, whose levels are drawn one by one and never generated.</param>
    public RenderTarget(int width, int height, int depthBits = 0, TextureFormat format = TextureFormat.Rgba8, bool mips = false)
    {
        (Width, Height, Format, HasMips) = (Math.Max(1, width), Math.Max(1, height), format, mips);
        DepthBits = depthBits;
        Wrap = TextureWrap.Clamp;
        if (depthBits > 0)
        {
            TextureFormat depth = depthBits switch
            {
                <= 16 => TextureFormat.Depth16,
                <= 24 => TextureFormat.Depth24,
                _ => TextureFormat.Depth32,
            };
            Depth = new RenderTarget(width, height, 0, depth) { Filter = TextureFilter.Point };
        }
    }

    public int DepthBits { get; }

    /// <summary>The depth buffer as a texture: 0 at the near plane, 1 at the far plane.</summary>
    public RenderTarget? Depth { get; }
}
