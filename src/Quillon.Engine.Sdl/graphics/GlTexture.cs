/*
 * Owns one two-dimensional texture and moves pixels in and out of it. The constructor fixes size,
 * format and number of levels and reserves the storage; Write, WriteMip and GenerateMips fill it,
 * and Read goes through a framebuffer, as OpenGL 3.3 reads a part of a texture that way. Filling
 * binds the texture to the work slot, so the textures set for drawing keep theirs.
 */
using Silk.NET.OpenGL;

namespace Quillon.Engine.Sdl;

/// <summary>An OpenGL texture.</summary>
internal sealed unsafe class GlTexture : IDeviceTexture
{
    /// <summary>The slot for making and filling textures, which no shader samples.</summary>
    public const int WorkSlot = 15;

    private readonly GL gl;
    private readonly GlFramebuffers framebuffers;
    /// <summary>
    /// The channels of the pixels that callers pass in. They come as one byte per channel, even
    /// where the texture stores floats.
    /// </summary>
    private readonly GLEnum layout;

    public GlTexture(GL gl, GlFramebuffers framebuffers, int width, int height, TextureFormat format, bool mips)
    {
        (this.gl, this.framebuffers, Width, Height, HasMips) = (gl, framebuffers, width, height, mips);
        (GLEnum stored, layout) = format switch
        {
            TextureFormat.Rgba8 => (GLEnum.Rgba8, GLEnum.Rgba),
            TextureFormat.Alpha8 => (GLEnum.R8, GLEnum.Red),
            TextureFormat.RgbaHalf => (GLEnum.Rgba16f, GLEnum.Rgba),
            TextureFormat.RgbaFloat => (GLEnum.Rgba32f, GLEnum.Rgba),
            TextureFormat.RedHalf => (GLEnum.R16f, GLEnum.Red),
            TextureFormat.Depth16 => (GLEnum.DepthComponent16, GLEnum.DepthComponent),
            TextureFormat.Depth24 => (GLEnum.DepthComponent24, GLEnum.DepthComponent),
            _ => (GLEnum.DepthComponent32f, GLEnum.DepthComponent),
        };
        Handle = gl.GenTexture();
        Bind(WorkSlot);
        // Levels go down to 1x1: for 1024x256, Log2(1024) = 10 gives levels 0 to 10, and from
        // level 8 on the height stays at 1.
        int lastMip = mips ? int.Log2(Math.Max(width, height)) : 0;
        // By default OpenGL expects a full chain of levels, and a texture without one is
        // incomplete when read with a mip filter.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, lastMip);
        for (int mip = 0; mip <= lastMip; mip++)
        {
            (uint mipWidth, uint mipHeight) = ((uint)Math.Max(1, width >> mip), (uint)Math.Max(1, height >> mip));
            // The null reserves storage without filling it; the pixels are undefined until written
            // or drawn.
            gl.TexImage2D(GLEnum.Texture2D, mip, (int)stored, mipWidth, mipHeight, 0, layout, GLEnum.UnsignedByte, null);
        }

        if (format == TextureFormat.Alpha8)
        {
            // The single stored byte is read as alpha with white for the colour: 128 gives about
            // (1, 1, 1, 0.5).
            ReadOnlySpan<int> whiteWithAlpha = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleRgba, whiteWithAlpha);
        }
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    public bool HasMips { get; }

    /// <summary>
    /// Leaves the slot active, so whatever texture call follows acts on this texture.
    /// </summary>
    public void Bind(int slot)
    {
        gl.ActiveTexture(GLEnum.Texture0 + slot);
        gl.BindTexture(GLEnum.Texture2D, Handle);
    }

    /// <summary>
    /// Replaces whole rows of the full-size level. The smaller levels keep their old pixels until
    /// GenerateMips or WriteMip.
    /// </summary>
    public void Write(int firstRow, int rowCount, ReadOnlySpan<byte> rows)
    {
        Bind(WorkSlot);
        gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, firstRow, (uint)Width, (uint)rowCount, layout, GLEnum.UnsignedByte, rows);
    }

    /// <summary>
    /// The pixels must cover the entire level, sized as in the constructor: halved for each mip,
    /// but at least 1.
    /// </summary>
    public void WriteMip(int mip, ReadOnlySpan<byte> pixels)
    {
        Bind(WorkSlot);
        (uint mipWidth, uint mipHeight) = ((uint)Math.Max(1, Width >> mip), (uint)Math.Max(1, Height >> mip));
        gl.TexSubImage2D(GLEnum.Texture2D, mip, 0, 0, mipWidth, mipHeight, layout, GLEnum.UnsignedByte, pixels);
    }

    public void Read(PixelArea area, int mip, Span<byte> pixels)
    {
        if (area.Width > 0 && area.Height > 0)
        {
            // The result has four bytes to a pixel whatever the texture's format, so 10x5 pixels
            // need 200 bytes. OpenGL writes through a bare pointer, so a short span must be
            // stopped here.
            ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, area.Width * area.Height * 4);
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffers.For(this, null, mip));
            gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        }
    }

    public void GenerateMips()
    {
        Bind(WorkSlot);
        gl.GenerateMipmap(GLEnum.Texture2D);
    }

    public void Dispose()
    {
        // Goes first, while the cached framebuffers that hold this texture can still be found and
        // deleted with it.
        framebuffers.Forget(this);
        gl.DeleteTexture(Handle);
    }
}
