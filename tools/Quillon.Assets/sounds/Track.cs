using System.Runtime.InteropServices;

namespace Quillon.Assets;

/// <summary>A sound's value so many seconds after it began.</summary>
internal delegate float Tone(float time);

/// <summary>
/// A stretch of mono sound that tones are mixed into. In a loop, what runs past the end comes round to the start.
/// </summary>
internal sealed class Track(float seconds, bool loops = false)
{
    public const int Rate = 32000;

    private const float FadeSeconds = 0.004f;

    private float[] samples = new float[(int)(seconds * Rate)];

    /// <summary>Mixes in a tone, faded at both ends so that it cannot click.</summary>
    public Track Add(float start, float length, float gain, Tone tone)
    {
        for (int i = 0; i < length * Rate; i++)
        {
            float time = (float)i / Rate;
            int at = (int)(start * Rate) + i;
            if (loops || at < samples.Length)
            {
                samples[at % samples.Length] += gain * tone(time) * Maths.Clamp01(MathF.Min(time, length - time) / FadeSeconds);
            }
        }

        return this;
    }

    /// <summary>Adds dying repeats at uneven delays, which the ear takes for a room.</summary>
    public Track Reverb(float amount, float size = 1)
    {
        float[] wet = [.. samples];
        var chance = new Random(7);
        for (int echo = 1; echo <= 40; echo++)
        {
            int delay = (int)((echo + chance.NextSingle()) * 0.033f * size * Rate);
            float gain = amount * MathF.Exp(-echo / 9f) * (chance.Next(2) == 0 ? 1 : -1);
            for (int i = 0; i < (loops ? samples.Length : samples.Length - delay); i++)
            {
                wet[(i + delay) % samples.Length] += samples[i] * gain;
            }
        }

        samples = wet;
        return this;
    }

    /// <summary>Writes Ogg or WAV, by the path's extension, with the loudest sample at <paramref name="peak"/>.</summary>
    public void Save(string path, float peak)
    {
        float scale = peak / samples.Max(MathF.Abs);
        float[] scaled = [.. samples.Select((sample, i) =>
            sample * scale * (loops ? 1 : Maths.Clamp01((samples.Length - i) / (0.02f * Rate))))];
        Tool.Ffmpeg(
            ["-f", "f32le", "-ar", $"{Rate}", "-ac", "1", "-i", "-", "-q:a", "3"],
            path,
            input => input.Write(MemoryMarshal.AsBytes(scaled.AsSpan())));
    }
}
