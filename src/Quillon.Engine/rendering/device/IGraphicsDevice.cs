namespace Quillon.Engine;

/// <summary>A block of whole pixels, from the bottom left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>Rounds each edge, so that rectangles that meet give areas that meet.</summary>
    public static PixelArea Nearest(Rect rect)
    {
        int x = (int)MathF.Round(rect.X);
        int y = (int)MathF.Round(rect.Y);
        return new PixelArea(x, y, (int)MathF.Round(rect.X + rect.Width) - x, (int)MathF.Round(rect.Y + rect.Height) - y);
    }

    /// <summary>The pixels that a share of this area touches, from its bottom left, and none outside it.</summary>
    public PixelArea Covering(Rect share)
    {
        int left = Math.Clamp((int)MathF.Floor(share.X * Width), 0, Width);
        int bottom = Math.Clamp((int)MathF.Floor(share.Y * Height), 0, Height);
        int right = Math.Clamp((int)MathF.Ceiling((share.X + share.Width) * Width), left, Width);
        int top = Math.Clamp((int)MathF.Ceiling((share.Y + share.Height) * Height), bottom, Height);
        return new PixelArea(X + left, Y + bottom, right - left, top - bottom);
    }
}

/// <summary>The fixed-function state of a draw.</summary>
/// <param name="SwapsSides">Whether anticlockwise triangles are the ones that face the viewer.</param>
/// <param name="Clips">Whether the vertex stage's clip distance cuts the triangles.</param>
/// <param name="DepthBias">Pushes depth away (positive) or nearer (negative), in units of the triangle's slope.</param>
/// <param name="WritesColor">False for a draw that only lays down depth.</param>
public readonly record struct RenderState(
    BlendMode Blend,
    bool CullsBack,
    bool SwapsSides,
    bool TestsDepth,
    bool WritesDepth,
    bool Clips,
    float DepthBias,
    bool WritesColor = true);

/// <summary>How a texture is read; with <paramref name="Compares"/>, as a shadow map.</summary>
public readonly record struct Sampling(TextureFilter Filter, TextureWrap Wrap, bool Compares = false);

/// <summary>The kinds of value that a shader can be given.</summary>
public enum UniformKind
{
    Float,
    Vector2,
    Vector3,
    Vector4,
    Matrix,
    Texture,
}

/// <summary>An input of a linked program; the location of a texture is the slot to bind it to.</summary>
public readonly record struct Uniform(string Name, UniformKind Kind, int Location);

/// <summary>Everything that the renderer asks of the graphics hardware.</summary>
public interface IGraphicsDevice
{
    IDeviceTexture CreateTexture(int width, int height, TextureFormat format, bool mips);

    IDeviceMesh CreateMesh();

    /// <summary>Compiles and links GLSL 3.30.</summary>
    /// <exception cref="InvalidDataException">It does not compile; the message is the compiler's.</exception>
    IDeviceProgram CreateProgram(string vertexSource, string fragmentSource);

    /// <summary>Directs clears and draws to an area of a mip of a colour texture, of a depth texture, or of both.</summary>
    /// <param name="scissor">A part of the area, outside which clears and draws change nothing; null for all of it.</param>
    void SetTarget(IDeviceTexture? color, IDeviceTexture? depth, int mip, PixelArea area, PixelArea? scissor = null);

    /// <summary>Clears the target's area: its colour when one is given, its depth when asked.</summary>
    void Clear(Color? color, bool depth);

    void SetState(RenderState state);

    void SetProgram(IDeviceProgram program);

    /// <summary>Gives the current program a value; a float or shorter vector takes the first components.</summary>
    void SetUniform(Uniform uniform, Vector4 value);

    void SetUniform(Uniform uniform, ReadOnlySpan<Vector4> values);

    void SetUniform(Uniform uniform, in Matrix4x4 value);

    void SetTexture(Uniform uniform, IDeviceTexture texture, Sampling sampling);

    void Draw(IDeviceMesh mesh, int firstIndex, int indexCount);

    /// <summary>
    /// Draws the triangles once for each placement, in order, as if drawn one after another; the vertex stage reads the
    /// placement as its model matrix from attributes 4 to 7.
    /// </summary>
    void DrawInstanced(IDeviceMesh mesh, int firstIndex, int indexCount, ReadOnlySpan<Matrix4x4> placements);

    /// <summary>Copies between colour textures, stretching bilinearly; the target stays as it was set.</summary>
    void Copy(IDeviceTexture from, PixelArea fromArea, IDeviceTexture to, PixelArea toArea);

    /// <summary>Waits until everything asked for has been drawn.</summary>
    void Finish();

    /// <summary>
    /// Gives the system back the memory that the driver has freed, where the process would otherwise keep it. Called
    /// when the device has made and freed nothing for a while: compiling a program, above all, leaves much freed behind.
    /// </summary>
    void ReleaseFreedMemory()
    {
    }
}

/// <summary>A texture on the graphics device.</summary>
public interface IDeviceTexture : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>Replaces whole rows.</summary>
    void Write(int firstRow, int rowCount, ReadOnlySpan<byte> rows);

    /// <summary>Replaces a whole mip below the first, bottom row first.</summary>
    void WriteMip(int mip, ReadOnlySpan<byte> pixels);

    /// <summary>Reads an area of a mip as four bytes to a pixel, bottom row first.</summary>
    void Read(PixelArea area, int mip, Span<byte> pixels);

    /// <summary>Makes the mips below the first from what the device holds, as for a picture drawn into it.</summary>
    void GenerateMips();
}

/// <summary>Vertices and triangles on the graphics device.</summary>
public interface IDeviceMesh : IDisposable
{
    void Write(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);
}

/// <summary>A linked shader program on the graphics device.</summary>
public interface IDeviceProgram : IDisposable
{
    IReadOnlyList<Uniform> Uniforms { get; }
}
