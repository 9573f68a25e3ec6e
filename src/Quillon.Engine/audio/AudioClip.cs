/*
 * Holds a sound's format and decides where its values come from. The constructor that takes an
 * opener decodes a short sound at once, and for a longer one keeps just the opener. OpenReader
 * then gives each caller a reader over a shared array or over a decoder of its own, depending on
 * the length.
 */
namespace Quillon.Engine;

/// <summary>A mono or stereo sound: a short one is kept decoded, a long one is streamed from its file.</summary>
public sealed class AudioClip : Asset
{
    private const float LongestDecodedSeconds = 10;

    private float[] values = [];
    private Func<SoundDecoder>? openStream;
    /// <summary>
    /// Null until a long clip is first decoded whole. It stays set after the array is collected, so
    /// IsStreamed does not become true again.
    /// </summary>
    private WeakReference<float[]>? kept;

    /// <summary>Makes a clip of interleaved values from -1 to 1.</summary>
    public AudioClip(string name, float[] values, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        // The array is not copied, so later changes to it reach the clip.
        this.values = values;
        Channels = channels;
        SampleRate = sampleRate;
        // Whole samples only: 5 values in stereo give 2, and the last is left out.
        SampleCount = values.Length / channels;
    }

    internal AudioClip(string name, Func<SoundDecoder> open)
    {
        using SoundDecoder decoder = open();
        Name = name;
        Channels = decoder.Channels;
        SampleRate = decoder.SampleRate;
        SampleCount = decoder.SampleCount;
        // Length needs the rate and count set above. At 48000 a second, 480000 samples are still
        // decoded here.
        if (Length > LongestDecodedSeconds)
        {
            openStream = open;
        }
        else if (SampleCount > 0)
        {
            values = Decode(decoder);
        }
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int SampleCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public bool IsStreamed => openStream is not null && kept is null;

    internal static AudioClip ImportWav(string key, string path) => Import(key, path, PcmDecoder.FromWav);

    internal static AudioClip ImportOgg(string key, string path) => Import(key, path, file => new OggDecoder(file));

    internal static AudioClip Import(string key, string path, Func<Stream, SoundDecoder> decode)
    {
        return new AudioClip(Path.GetFileNameWithoutExtension(key), Open);

        SoundDecoder Open()
        {
            FileStream file = File.OpenRead(path);
            try
            {
                return decode(file);
            }
            catch
            {
                // When decoding fails there is no decoder for the caller to dispose, so the file
                // is closed here before the error goes on.
                file.Dispose();
                throw;
            }
        }
    }

    internal SampleReader OpenReader()
    {
        if (openStream is null)
        {
            return new SampleReader(values, Channels);
        }

        if (Length > Runtime.Settings.LongestKeptSound)
        {
            return new SampleReader(openStream());
        }

        // Only its voices hold a long clip's values, so the music of past scenes does not pile up.
        if (kept is null || !kept.TryGetTarget(out float[]? whole))
        {
            using SoundDecoder decoder = openStream();
            // The local holds the array strongly until the reader has it; with the weak reference
            // alone it could be collected in between. Once it is collected, the next call decodes
            // again.
            kept = new WeakReference<float[]>(whole = Decode(decoder));
        }

        return new SampleReader(whole, Channels);
    }

    private float[] Decode(SoundDecoder decoder)
    {
        var decoded = new float[SampleCount * Channels];
        decoder.Read(0, decoded);
        return decoded;
    }
}
