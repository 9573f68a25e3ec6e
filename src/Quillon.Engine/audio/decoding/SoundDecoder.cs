namespace Quillon.Engine;

/// <summary>Reads an open sound file as interleaved floats; a sample holds one value for each channel.</summary>
internal abstract class SoundDecoder : IDisposable
{
    public abstract int Channels { get; }

    public abstract int SampleRate { get; }

    public abstract int SampleCount { get; }

    /// <summary>Fills the buffer from the given sample on, with silence past the end.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public abstract void Read(int firstSample, Span<float> buffer);

    public abstract void Dispose();
}
