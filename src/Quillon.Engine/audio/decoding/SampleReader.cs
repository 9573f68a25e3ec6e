namespace Quillon.Engine;

/// <summary>One voice's window on a clip: all of a short clip, or the block of a streamed one that is being played.</summary>
internal sealed class SampleReader : IDisposable
{
    private const int BlockSamples = 4096;

    private readonly SoundDecoder? decoder;
    private readonly float[] values;
    private readonly int channels;
    private int first;
    private int count;

    public SampleReader(float[] wholeClip, int channels)
    {
        values = wholeClip;
        this.channels = channels;
        count = wholeClip.Length / channels;
    }

    public SampleReader(SoundDecoder decoder)
    {
        this.decoder = decoder;
        channels = decoder.Channels;
        values = new float[BlockSamples * channels];
    }

    /// <summary>The left (X) and right (Y) value of a sample.</summary>
    public Vector2 this[int sample]
    {
        get
        {
            if (sample < first || sample >= first + count)
            {
                first = sample - sample % BlockSamples;
                count = BlockSamples;
                decoder?.Read(first, values);
            }

            int index = (sample - first) * channels;
            return new Vector2(values[index], values[index + channels - 1]);
        }
    }

    public void Dispose() => decoder?.Dispose();
}
