/*
 * Parse checks a sound header and reduces it to the few facts that decoding needs, and Decode
 * turns one little-endian value into a float. PcmDecoder takes its byte offsets from the sizes
 * given here.
 */
using System.Buffers.Binary;

namespace Quillon.Engine;

/// <summary>The layout of uncompressed sound, as the header of a WAV file or of an AVI's sound stream gives it.</summary>
internal readonly record struct PcmFormat(int Channels, int SampleRate, int BytesPerValue, bool IsFloat)
{
    public const int HeaderSize = 16;

    private const int IntegerTag = 1;
    private const int FloatTag = 3;
    private const int ExtensibleTag = 0xFFFE;
    private const int ExtensibleTagOffset = 24;

    public int BytesPerSample => Channels * BytesPerValue;

    public static PcmFormat Parse(ReadOnlySpan<byte> header)
    {
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(header);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(header[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(header[14..]);
        // An extensible header keeps the real tag further on. One too short to hold it keeps the
        // extensible tag and is refused below.
        if (tag == ExtensibleTag && header.Length >= ExtensibleTagOffset + 2)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(header[ExtensibleTagOffset..]);
        }

        // Decode relies on this check: values have one to four whole bytes, and only those of four
        // can be floats.
        if ((tag, bits) is not ((IntegerTag, 8 or 16 or 24 or 32) or (FloatTag, 32)))
        {
            throw new InvalidDataException("its sound is not uncompressed PCM");
        }

        if (channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new InvalidDataException($"it has {channels} channels at {sampleRate} Hz, where mono or stereo was expected");
        }

        return new PcmFormat(channels, sampleRate, bits / 8, tag == FloatTag);
    }

    /// <summary>
    /// Integers are divided by half their range, so 16-bit -16384 gives -0.5. Eight-bit sound is
    /// unsigned around 128, so 192 gives 0.5. In 24 bits the top byte is cast to sbyte to carry the
    /// sign.
    /// </summary>
    public float Decode(ReadOnlySpan<byte> bytes) => BytesPerValue switch
    {
        1 => (bytes[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        3 => (bytes[0] | bytes[1] << 8 | (sbyte)bytes[2] << 16) / 8388608f,
        _ when IsFloat => BinaryPrimitives.ReadSingleLittleEndian(bytes),
        _ => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f,
    };
}
