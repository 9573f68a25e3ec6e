namespace Quillon.Engine;

/// <summary>A texture that cameras and full-screen draws can draw into; its pixels exist only on the graphics device.</summary>
public sealed class RenderTarget : Texture
{
    private const int FramesKeptIdle = 120;

    private static readonly List<(RenderTarget Target, int Since)> Idle = [];
    private static int frame;

    static RenderTarget() => Runtime.Stopped += Idle.Clear;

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
            Depth = new RenderTarget(width, height, 0, depth) { Filter = TextureFilter.Point, Owner = this };
        }
    }

    public int DepthBits { get; }

    /// <summary>The depth buffer as a texture: 0 at the near plane, 1 at the far plane.</summary>
    public RenderTarget? Depth { get; }

    /// <summary>The target whose depth buffer this is.</summary>
    internal RenderTarget? Owner { get; private init; }

    internal PixelArea Area => new(0, 0, Width, Height);

    /// <summary>Lends a bilinear target with undefined pixels, until <see cref="Return"/>.</summary>
    public static RenderTarget Rent(
        int width, int height, int depthBits = 0, TextureFormat format = TextureFormat.Rgba8, bool mips = false)
    {
        var wanted = (Math.Max(1, width), Math.Max(1, height), depthBits, format, mips);
        for (int i = Idle.Count - 1; i >= 0; i--)
        {
            RenderTarget idle = Idle[i].Target;
            if (idle.Exists() && (idle.Width, idle.Height, idle.DepthBits, idle.Format, idle.HasMips) == wanted)
            {
                Idle.RemoveAt(i);
                idle.Filter = TextureFilter.Bilinear;
                return idle;
            }
        }

        return new RenderTarget(width, height, depthBits, format, mips);
    }

    /// <summary>Gives a rented target back.</summary>
    public void Return() => Idle.Add((this, frame));

    /// <summary>Copies an area of a mip, by default all of it, into a new texture; black when headless.</summary>
    public Texture2D Read(PixelArea? area = null, int mip = 0)
    {
        PixelArea read = area ?? AreaOfMip(mip);
        var texture = new Texture2D(read.Width, read.Height) { Wrap = TextureWrap.Clamp };
        Graphics.Painter?.Cache.TextureOf(this).Read(read, mip, texture.EditPixels());
        return texture;
    }

    internal static void DestroyIdle()
    {
        frame++;
        while (Idle is [var oldest, ..] && frame - oldest.Since > FramesKeptIdle)
        {
            oldest.Target.DestroyNow();
            Idle.RemoveAt(0);
        }
    }

    internal PixelArea AreaOfMip(int mip) => new(0, 0, Math.Max(1, Width >> mip), Math.Max(1, Height >> mip));
}
