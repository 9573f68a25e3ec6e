namespace Quillon.Assets;

/// <summary>The instruments. Pitches are note numbers, 69 being the A at 440 Hz.</summary>
internal static class Tones
{
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    public static float Sine(float hertz, float time) => (float)Math.Sin(2 * Math.PI * hertz * time);

    public static float Decay(float time, float seconds) => MathF.Exp(-time / seconds);

    /// <summary>A music box's tine.</summary>
    public static Tone Chime(float note, float ring = 0.5f) => time =>
        (Sine(Hertz(note), time) * Decay(time, ring))
        + (0.22f * Sine(Hertz(note) * 2, time) * Decay(time, ring / 3))
        + (0.1f * Sine(Hertz(note) * 5.4f, time) * Decay(time, 0.04f));

    /// <summary>A soft electric piano.</summary>
    public static Tone Keys(float note) => time =>
        MathF.Sin((MathF.Tau * Hertz(note) * time) + (1.1f * Decay(time, 0.3f) * Sine(Hertz(note), time))) * Decay(time, 0.7f);

    /// <summary>Two slightly detuned voices that swell and fade over their length.</summary>
    public static Tone Pad(float note, float length) => time => float.SinPi(time / length)
        * (Sine(Hertz(note - 0.05f), time) + Sine(Hertz(note + 0.05f), time) + (0.25f * Sine(Hertz(note + 12), time)));

    /// <summary>A rounded square wave, as an old games machine makes.</summary>
    public static Tone Chip(float note) => time => MathF.Tanh(3 * Sine(Hertz(note), time)) * Decay(time, 0.18f);

    /// <summary>A tone that glides between two frequencies, rising and falling in loudness.</summary>
    public static Tone Glide(float from, float to, float length) => time =>
        Sine(from + ((to - from) * time / length / 2), time) * float.SinPi(time / length);

    public static Tone Knock(float hertz, float ring) => time => Sine(hertz, time) * Decay(time, ring);

    /// <summary>Noise in a band round a frequency that may change. It must be played once, in order.</summary>
    public static Tone Noise(int seed, Tone hertz, Tone loudness, float width = 1)
    {
        var chance = new Random(seed);
        (float low, float band) = (0, 0);
        return time =>
        {
            float tuning = 2 * float.SinPi(hertz(time) / Track.Rate);
            low += tuning * band;
            band += tuning * ((2 * chance.NextSingle()) - 1 - low - (width * band));
            return band * loudness(time);
        };
    }

    /// <summary>A burst of noise that dies away.</summary>
    public static Tone Hiss(int seed, float hertz, float ring) => Noise(seed, _ => hertz, time => Decay(time, ring));
}
