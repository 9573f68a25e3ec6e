using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>Mixes all that plays: on the device's thread, so that a long frame is not heard, or else once a frame.</summary>
public static class Audio
{
    public const int SampleRate = 48000;

    private const int BlockSamples = 1024;

    // Guards the voices and all that they read while they are mixed.
    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static readonly float[] Block = new float[BlockSamples * 2];
    private static IAudioOutput? device;
    private static double samplesDue;

    static Audio() => Runtime.Stopped += Reset;

    /// <summary>Hands over each block of finished sound (interleaved stereo), on the thread that mixed it.</summary>
    public static event Action<ReadOnlySpan<float>>? Mixed;

    internal static long MixedSamples { get; private set; }

    internal static void Start(IAudioOutput? output) => device = output is not null && output.Start(Mix) ? output : null;

    internal static Voice Play(Voice voice)
    {
        lock (Gate)
        {
            Voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Makes the frame's changes heard, all at the same sample.</summary>
    internal static void Update()
    {
        lock (Gate)
        {
            for (int i = Voices.Count - 1; i >= 0; i--)
            {
                Voice voice = Voices[i];
                if (voice.IsFinished)
                {
                    Voices.RemoveAt(i);
                    voice.Close();
                }
                else
                {
                    voice.Refresh();
                }
            }
        }

        if (device is null)
        {
            MixByClock();
        }
    }

    internal static void CopyOutput(OutputHistory history, Span<float> into)
    {
        lock (Gate)
        {
            history.CopyLatest(MixedSamples, into);
        }
    }

    private static void MixByClock()
    {
        samplesDue += (double)Clock.UnscaledFrameTime * SampleRate;
        while (samplesDue >= 1)
        {
            int count = (int)Math.Min(samplesDue, BlockSamples);
            Mix(Block.AsSpan(0, count * 2));
            samplesDue -= count;
        }
    }

    private static void Mix(Span<float> buffer)
    {
        Span<Vector2> output = MemoryMarshal.Cast<float, Vector2>(buffer);
        output.Clear();
        lock (Gate)
        {
            foreach (Voice voice in Voices)
            {
                voice.MixInto(output);
            }

            MixedSamples += output.Length;
        }

        foreach (ref float value in buffer)
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, -1, 1);
        }

        Mixed?.Invoke(buffer);
    }

    private static void Reset()
    {
        device?.Stop();
        device = null;
        foreach (Voice voice in Voices)
        {
            voice.Close();
        }

        Voices.Clear();
        Mixed = null;
        MixedSamples = 0;
        samplesDue = 0;
    }
}
