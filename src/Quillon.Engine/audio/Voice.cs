namespace Quillon.Engine;

/// <summary>How a voice is to sound from the end of this frame on.</summary>
/// <param name="Gain">The factors of the left (X) and right (Y) channel.</param>
/// <param name="Downmix">How far a stereo clip is folded to mono, as a sound in space is.</param>
internal readonly record struct VoiceSettings(Vector2 Gain, float Downmix, float Pitch, bool Loop, bool IsPaused);

/// <summary>Whatever starts voices and tells them, once a frame, how to sound.</summary>
internal interface IVoiceOwner
{
    /// <summary>Where the voices leave their latest output, if anybody asks for it.</summary>
    OutputHistory? History { get; }

    VoiceSettings SettingsFor(Voice voice);
}

/// <summary>One playing of a clip, which the main thread steers and the sound device's thread mixes.</summary>
internal sealed class Voice(IVoiceOwner owner, AudioClip clip, int firstSample = 0, float delay = 0, float volume = 1)
{
    // A change of gain is spread over time, or it would click: silence to full takes about 5 ms.
    private const float MaxGainStep = 1f / 256;

    private SampleReader? reader;
    private VoiceSettings settings;
    private OutputHistory? history;
    private Vector2 gain;
    private int delayLeft = (int)(Math.Clamp(delay, 0, 3600) * Audio.SampleRate);
    private volatile int sample = firstSample;
    private volatile bool isStopping;
    private volatile bool isFinished;
    private double fraction;
    private Vector2 current;
    private Vector2 next;
    private string? failure;

    public AudioClip Clip => clip;

    /// <summary>The voice's own factor on its owner's volume.</summary>
    public float Volume => volume;

    public int Sample => sample;

    public bool IsPlaying => !isStopping && !isFinished;

    public bool IsFinished => isFinished;

    /// <summary>Ends the voice at once for its owner; for the ear it dies away in a few milliseconds.</summary>
    public void Stop() => isStopping = true;

    /// <summary>Takes over the owner's wishes. The first call makes the voice audible.</summary>
    public void Refresh()
    {
        if (isStopping)
        {
            isFinished |= reader is null;
            return;
        }

        settings = owner.SettingsFor(this);
        history = owner.History;
        if (reader is null)
        {
            Open();
        }
    }

    public void MixInto(Span<Vector2> output)
    {
        if (reader is null || isFinished)
        {
            return;
        }

        try
        {
            Mix(reader, output);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Fail(error);
        }
    }

    public void Close()
    {
        reader?.Dispose();
        isFinished = true;
        if (failure is not null)
        {
            Log.Error($"Cannot play the sound '{clip.Name}': {failure}", clip);
        }
    }

    private static bool IsFileError(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException;

    private void Open()
    {
        if (sample >= clip.SampleCount)
        {
            isFinished = true;
            return;
        }

        try
        {
            reader = clip.OpenReader();
            current = reader[sample];
            next = SampleAfter(reader, sample);

            // A clip's own attack is kept; a start in its middle is eased in.
            gain = sample == 0 && !settings.IsPaused ? settings.Gain : Vector2.Zero;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Fail(error);
        }
    }

    private void Fail(Exception error)
    {
        failure = error.Message;
        isFinished = true;
    }

    private void Mix(SampleReader source, Span<Vector2> output)
    {
        bool isHalting = isStopping || settings.IsPaused;
        int start = isHalting ? 0 : Math.Min(delayLeft, output.Length);
        delayLeft -= start;
        if (delayLeft > 0)
        {
            isFinished = isStopping;
            return;
        }

        Vector2 target = isHalting ? Vector2.Zero : settings.Gain;
        Vector2 maxStep = new(MaxGainStep);
        double speed = (double)Math.Max(0, settings.Pitch) * clip.SampleRate / Audio.SampleRate;
        for (int i = start; i < output.Length && !isFinished; i++)
        {
            if (isHalting && gain == Vector2.Zero)
            {
                isFinished = isStopping;
                return;
            }

            gain += Vector2.Clamp(target - gain, -maxStep, maxStep);
            Vector2 value = current + (next - current) * (float)fraction;
            value += (new Vector2((value.X + value.Y) / 2) - value) * settings.Downmix;
            value *= gain;
            output[i] += value;
            history?.Add(Audio.MixedSamples + i, value.X);
            Advance(source, speed);
        }
    }

    private void Advance(SampleReader source, double speed)
    {
        for (fraction += speed; fraction >= 1; fraction--)
        {
            if (sample + 1 == clip.SampleCount && !settings.Loop)
            {
                isFinished = true;
                return;
            }

            sample = (sample + 1) % clip.SampleCount;
            current = next;
            next = SampleAfter(source, sample);
        }
    }

    private Vector2 SampleAfter(SampleReader source, int index)
    {
        return index + 1 < clip.SampleCount ? source[index + 1] : settings.Loop ? source[0] : Vector2.Zero;
    }
}
