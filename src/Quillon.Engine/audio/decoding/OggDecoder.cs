/*
 * Turns an Ogg Vorbis stream into interleaved floats through NVorbis. The constructor walks the
 * pages, then opens the reader and refuses sound that is not mono or stereo. Read continues where
 * the last call ended and seeks only when asked for another place. Library errors become
 * InvalidDataException, while an IOException passes through; Voice reports both as a failed sound.
 * Reader and file position are shared by all calls, so reads must not overlap.
 */
using NVorbis;

namespace Quillon.Engine;

/// <summary>Reads an Ogg Vorbis file.</summary>
internal sealed class OggDecoder : SoundDecoder
{
    private const int PageHeaderSize = 27;
    private const int PageFlagsOffset = 5;
    private const int LastPageFlag = 4;

    private readonly Stream file;
    private VorbisReader reader;
    /// <summary>
    /// Where the reader stands, counted per channel; zero suits a newly opened reader.
    /// </summary>
    private int nextSample;

    public OggDecoder(Stream file)
    {
        this.file = file;
        CheckPages(file);
        try
        {
            reader = OpenReader();
            // A total beyond the int range throws here and is reported as unreadable, instead of
            // wrapping to a wrong count.
            SampleCount = checked((int)reader.TotalSamples);
        }
        catch (Exception error) when (error is not IOException)
        {
            // The library has no exception of its own for a bad file.
            throw new InvalidDataException("it holds no readable Vorbis sound", error);
        }

        if (Channels is not (1 or 2) || SampleRate <= 0)
        {
            throw new InvalidDataException($"it has {Channels} channels at {SampleRate} Hz, where mono or stereo was expected");
        }
    }

    public override int Channels => reader.Channels;

    public override int SampleRate => reader.SampleRate;

    public override int SampleCount { get; }

    public override void Read(int firstSample, Span<float> buffer)
    {
        try
        {
            if (firstSample != nextSample)
            {
                Seek(firstSample, buffer);
            }

            // Positions count per channel, the buffer counts single values: 10 samples before the
            // end of a stereo sound, at most 20 values are wanted.
            int wanted = Math.Min(buffer.Length, (SampleCount - firstSample) * Channels);
            int count = reader.ReadSamples(buffer[..wanted]);
            // Whatever the reader did not deliver becomes silence, so no old buffer contents are
            // heard.
            buffer[count..].Clear();
            nextSample = firstSample + wanted / Channels;
        }
        catch (Exception error) when (error is not IOException)
        {
            throw new InvalidDataException("its Vorbis data is damaged", error);
        }
    }

    public override void Dispose()
    {
        reader.Dispose();
        file.Dispose();
    }

    // The library plays a file that is cut short as far as it goes, and would hide the damage.
    private static void CheckPages(Stream file)
    {
        Span<byte> header = stackalloc byte[PageHeaderSize];
        Span<byte> segments = stackalloc byte[byte.MaxValue];
        // Hops from page to page until one is flagged as the last. A file that ends earlier fails
        // the next header read.
        do
        {
            bool isFirst = file.Position == 0;
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length ||
                !header.StartsWith("OggS"u8))
            {
                throw new InvalidDataException(isFirst ? "it is not in the Ogg format" : "it is cut short");
            }

            // The header's last byte counts the segments, whose lengths follow it and add up to
            // the page body: 255, 255 and 10 make 520 bytes.
            Span<byte> lengths = segments[..header[^1]];
            long end = file.Position + lengths.Length;
            // A short read needs no check of its own, since the end computed above then already
            // lies beyond the file.
            file.ReadAtLeast(lengths, lengths.Length, throwOnEndOfStream: false);
            foreach (byte length in lengths)
            {
                end += length;
            }

            // A stream may accept a position past its end, so the length is compared first.
            file.Position = end <= file.Length ? end : throw new InvalidDataException("it is cut short");
        }
        while ((header[PageFlagsOffset] & LastPageFlag) == 0);
    }

    private VorbisReader OpenReader()
    {
        file.Position = 0;
        // The file must outlive the reader, because Seek may dispose one reader and open another
        // on the same stream.
        return new VorbisReader(file, closeOnDispose: false);
    }

    private void Seek(int sample, Span<float> scratch)
    {
        try
        {
            reader.SeekTo(sample);
        }
        catch (Exception error) when (error is not IOException)
        {
            // The library cannot seek to every page of a sound file; decoding up to the place always works.
            reader.Dispose();
            reader = OpenReader();
            // Counts single values, as a long because the product can exceed an int. For sample
            // 1000 in stereo, 2000 values are skipped: with a buffer of 512, three full reads and
            // one of 464. The scratch space is the caller's buffer, which Read fills afterwards.
            for (long left = (long)sample * Channels; left > 0; left -= scratch.Length)
            {
                reader.ReadSamples(scratch[..(int)Math.Min(left, scratch.Length)]);
            }
        }
    }
}
