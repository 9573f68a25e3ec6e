/*
 * Indexes a video in the constructor by walking its RIFF chunks, without decoding a picture. The
 * stream headers come first, because they settle the numbers by which Collect then recognises
 * picture and sound chunks. Only the chunks' places are kept, so VideoClip opens the file again
 * and seeks to a frame's offset.
 */
using System.Buffers.Binary;

namespace Quillon.Engine;

/// <summary>The table of contents of a Motion-JPEG AVI file: where each picture and each piece of sound lies.</summary>
internal sealed class AviFile
{
    private const int StreamHeaderSize = 36;
    private const int PictureFormatSize = 20;
    private const int LargestSide = 8192;

    // The chunks of a stream are named by its two-digit number.
    private string? pictureStream;
    /// <summary>
    /// While this is null, Collect compares with a bare "wb", which no four-character chunk id
    /// equals, so a silent file gathers no sound.
    /// </summary>
    private string? soundStream;

    public AviFile(Stream file)
    {
        List<RiffChunk> chunks = Riff.Open(file, "AVI ");
        List<RiffChunk> streams = Riff.Children(file, chunks.Require("hdrl")).FindAll(chunk => chunk.Id == "strl");
        for (int i = 0; i < streams.Count; i++)
        {
            // The number counts every stream list, used or not: the second is "01", and its sound
            // chunks are "01wb".
            ReadStream(file, Riff.Children(file, streams[i]), $"{i:00}");
        }

        // Writers group the chunks that belong together in lists of their own, or do not.
        foreach (RiffChunk chunk in Riff.Children(file, chunks.Require("movi")))
        {
            (chunk.IsList ? Riff.Children(file, chunk) : [chunk]).ForEach(Collect);
        }

        if (Frames.Count == 0)
        {
            throw new InvalidDataException("it has no pictures");
        }
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public double FrameRate { get; private set; }

    public List<RiffChunk> Frames { get; } = [];

    public PcmFormat SoundFormat { get; private set; }

    public List<RiffChunk> Sound { get; } = [];

    private void ReadStream(Stream file, List<RiffChunk> chunks, string number)
    {
        ReadOnlySpan<byte> header = chunks.Require("strh").ReadBytes(file, StreamHeaderSize);
        // The first stream of each kind wins; later ones are passed over without reading their
        // format.
        if (header.StartsWith("vids"u8) && pictureStream is null)
        {
            pictureStream = number;
            ReadPictureFormat(header, chunks.Require("strf").ReadBytes(file, PictureFormatSize));
        }
        else if (header.StartsWith("auds"u8) && soundStream is null)
        {
            soundStream = number;
            SoundFormat = PcmFormat.Parse(chunks.Require("strf").ReadBytes(file, PcmFormat.HeaderSize));
        }
    }

    private void ReadPictureFormat(ReadOnlySpan<byte> header, ReadOnlySpan<byte> format)
    {
        if (!format[16..].StartsWith("MJPG"u8))
        {
            throw new InvalidDataException("its pictures are not Motion-JPEG");
        }

        int scale = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        Width = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        Height = BinaryPrimitives.ReadInt32LittleEndian(format[8..]);
        // A positive scale keeps the division below valid, and the side limit keeps VideoClip's
        // buffer of width * height * 4 bytes within an int.
        if (scale <= 0 || rate <= 0 || Width is < 1 or > LargestSide || Height is < 1 or > LargestSide)
        {
            throw new InvalidDataException("its size or frame rate makes no sense");
        }

        // The rate is a fraction: 30000 / 1001 gives about 29.97 pictures a second.
        FrameRate = (double)rate / scale;
    }

    private void Collect(RiffChunk chunk)
    {
        // Chunks of lengths 0, 900, 0 and 850 give three frames: the leading empty one has nothing
        // to repeat and is dropped, and the second 0 repeats the 900.
        if (chunk.Id == pictureStream + "dc" && chunk.Length > 0)
        {
            Frames.Add(chunk);
        }
        else if (chunk.Id == pictureStream + "dc" && Frames.Count > 0)
        {
            // An empty frame repeats the one before it.
            Frames.Add(Frames[^1]);
        }
        else if (chunk.Id == soundStream + "wb")
        {
            Sound.Add(chunk);
        }
    }
}
