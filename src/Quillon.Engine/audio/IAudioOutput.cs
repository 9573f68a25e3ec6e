namespace Quillon.Engine;

/// <summary>A sound device that plays interleaved stereo floats at <see cref="Audio.SampleRate"/>.</summary>
public interface IAudioOutput
{
    /// <summary>Starts calling <paramref name="fill"/>, on any thread, whenever sound is needed.</summary>
    /// <returns>False when there is nothing to play on.</returns>
    bool Start(Action<Span<float>> fill);

    /// <summary>Returns once no more calls will come.</summary>
    void Stop();
}

public sealed partial record RuntimeOptions
{
    /// <summary>Without a device the sound is mixed in step with the clock, and is not heard.</summary>
    public IAudioOutput? AudioOutput { get; init; }
}
