/*
 * Serves uncompressed sound as floats, treating its chunks as one unbroken run of bytes. Read
 * turns a sample index into a byte offset, ReadBytes gathers the bytes across chunk borders, and
 * the format decodes each value. The byte buffer and the file position are shared between calls,
 * so reads must not overlap.
 */
namespace Quillon.Engine;

/// <summary>Reads uncompressed sound that lies in one chunk of a file (WAV) or is spread over many (AVI).</summary>
internal sealed class PcmDecoder(Stream file, PcmFormat format, List<RiffChunk> chunks) : SoundDecoder
{
    /// <summary>
    /// Grows to the largest request and is then reused, so steady reading allocates nothing.
    /// </summary>
    private byte[] bytes = [];

    public override int Channels => format.Channels;

    public override int SampleRate => format.SampleRate;

    /// <summary>
    /// The division drops an incomplete last sample: 4098 bytes at 4 per sample give 1024.
    /// </summary>
    public override int SampleCount { get; } = (int)(chunks.Sum(chunk => (long)chunk.Length) / format.BytesPerSample);

    public static PcmDecoder FromWav(Stream file)
    {
        List<RiffChunk> chunks = Riff.Open(file, "WAVE");
        PcmFormat format = PcmFormat.Parse(chunks.Require("fmt ").ReadBytes(file, PcmFormat.HeaderSize));
        return new PcmDecoder(file, format, [chunks.Require("data")]);
    }

    public override void Read(int firstSample, Span<float> buffer)
    {
        int size = format.BytesPerValue;
        if (bytes.Length < buffer.Length * size)
        {
            bytes = new byte[buffer.Length * size];
        }

        int count = ReadBytes((long)firstSample * format.BytesPerSample, bytes.AsSpan(0, buffer.Length * size)) / size;
        for (int i = 0; i < count; i++)
        {
            buffer[i] = format.Decode(bytes.AsSpan(i * size, size));
        }

        buffer[count..].Clear();
    }

    public override void Dispose() => file.Dispose();

    private int ReadBytes(long skip, Span<byte> into)
    {
        int filled = 0;
        for (int i = 0; i < chunks.Count && filled < into.Length; i++)
        {
            RiffChunk chunk = chunks[i];
            // With two chunks of 100 bytes and a skip of 150, the first is passed over and reading
            // starts 50 bytes into the second. Once a chunk has been read from, the skip is zero
            // and the next is taken from its start.
            if (skip < chunk.Length)
            {
                int count = (int)Math.Min(chunk.Length - skip, into.Length - filled);
                file.Position = chunk.Offset + skip;
                file.ReadExactly(into.Slice(filled, count));
                filled += count;
            }

            skip = Math.Max(0, skip - chunk.Length);
        }

        return filled;
    }
}
