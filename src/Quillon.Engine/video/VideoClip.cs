using SkiaSharp;

namespace Quillon.Engine;

/// <summary>A Motion-JPEG video with optional sound, whose every frame can be read from its file on its own.</summary>
public sealed class VideoClip : Asset
{
    private readonly string path;
    private readonly AviFile contents;

    private VideoClip(string key, string path)
    {
        using FileStream file = File.OpenRead(path);
        this.path = path;
        contents = new AviFile(file);
        Name = Path.GetFileNameWithoutExtension(key);
        if (contents.Sound.Count > 0)
        {
            Sound = AudioClip.Import(key, path, stream => new PcmDecoder(stream, contents.SoundFormat, contents.Sound));
        }
    }

    public int Width => contents.Width;

    public int Height => contents.Height;

    public double FrameRate => contents.FrameRate;

    public int FrameCount => contents.Frames.Count;

    /// <summary>The length in seconds.</summary>
    public double Length => FrameCount / FrameRate;

    internal AudioClip? Sound { get; }

    private byte[] Decoded => field ??= new byte[Width * Height * 4];

    internal static VideoClip Import(string key, string path) => new(key, path);

    /// <summary>Decodes a frame into a texture of the video's size.</summary>
    /// <exception cref="InvalidDataException">The picture is damaged.</exception>
    internal void ReadFrame(int frame, Texture2D into)
    {
        using FileStream file = File.OpenRead(path);
        RiffChunk chunk = contents.Frames[frame];
        file.Position = chunk.Offset;
        using SKData data = SKData.Create(file, chunk.Length) ?? SKData.Empty;
        using SKCodec? codec = SKCodec.Create(data);
        SKImageInfo layout = new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        if (codec is null || codec.Info.Size != layout.Size || codec.GetPixels(layout, Decoded) != SKCodecResult.Success)
        {
            throw new InvalidDataException($"frame {frame} is damaged");
        }

        // A texture has its bottom row first.
        for (int row = 0; row < Height; row++)
        {
            into.SetPixels(0, Height - 1 - row, Width, 1, Decoded.AsSpan(row * layout.RowBytes, layout.RowBytes));
        }
    }
}
