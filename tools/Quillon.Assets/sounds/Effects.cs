/*
 * Synthesises two ambient loops and a set of short sounds from the instruments in Tones, and saves
 * each as an Ogg file. Make runs four groups that share no state. Each sound is a Track into which
 * tones are mixed at their own start, length and gain, and Track.Save then scales the whole to the
 * given peak. So a gain only sets the balance within one sound, while the peak sets its level
 * beside the others.
 */
using static Quillon.Assets.Tones;

namespace Quillon.Assets;

/// <summary>The ambience, footsteps, interface sounds and noises of things.</summary>
internal sealed class Effects : Recipe
{
    public override void Make()
    {
        MakeAmbience();
        MakeFootsteps();
        MakeInterface();
        MakeThings();
    }

    private static void Save(string name, float peak, Track track) => track.Save(PathOf($"sounds/effects/{name}.ogg"), peak);

    /// <summary>
    /// Each note gets five times its ring, by when its main partial has decayed to e^-5, under 1%.
    /// For "take", three notes 0.07 apart with a ring of 0.14 need 0.21 + 0.7 = 0.91 seconds.
    /// </summary>
    private static Track Jingle(float gap, float ring, params int[] notes)
    {
        var track = new Track((gap * notes.Length) + (ring * 5));
        foreach ((int index, int note) in notes.Index())
        {
            track.Add(index * gap, ring * 5, 1, Chime(note, ring));
        }

        return track;
    }

    /// <summary>Noise that swells and fades while its pitch moves.</summary>
    private static Track Swish(float length, float from, float to) =>
        new Track(length).Add(
            0, length, 1, Noise(1, time => Maths.Lerp(from, to, time / length), time => float.SinPi(time / length)));

    private static Track Clack(float hertz) =>
        new Track(0.2f).Add(0, 0.2f, 1, Knock(hertz, 0.02f)).Add(0, 0.1f, 0.8f, Hiss(3, hertz * 5, 0.012f));

    private static void MakeAmbience()
    {
        var wind = new Track(20, loops: true);
        for (int gust = 0; gust < 6; gust++)
        {
            // The remainder scatters the gusts' base pitches to 240, 377, 254, 391, 268 and 405,
            // so low and high ones alternate.
            float pitch = 240 + (gust * 137 % 260);
            // Gusts of 9 seconds start 3.33 apart, so two or three overlap. The last begins at
            // 16.65 and wraps 5.65 seconds into the start, which hides the seam.
            wind.Add(
                gust * 3.33f,
                9,
                1,
                Noise(gust, time => pitch * (1 + (0.6f * float.SinPi(time / 9))), time => float.SinPi(time / 9), 0.45f));
        }

        wind.Save(PathOf("sounds/ambience/wind.ogg"), 0.16f);
        var hum = new Track(8, loops: true);
        for (int start = 0; start < 8; start += 2)
        {
            // Each swell overlaps the next by half. All three frequencies make whole cycles in 2
            // seconds, so the copies stay in phase, across the seam too; other pitches could
            // cancel out.
            hum.Add(start, 4, 1, time =>
                float.SinPi(time / 4) * (Sine(55, time) + (0.5f * Sine(110, time)) + (0.15f * Sine(220, time))));
        }

        hum.Save(PathOf("sounds/ambience/hum.ogg"), 0.07f);
    }

    private static void MakeFootsteps()
    {
        for (int take = 1; take <= 3; take++)
        {
            // The square root brings the loudest moment forward to 0.05 of the 0.2 seconds: a
            // quick crunch and a slower fall.
            Tone crunch = Noise(take, _ => 900 + (take * 220), time =>
                float.SinPi(MathF.Sqrt(time / 0.2f)) * (0.6f + (0.4f * Sine(70, time))));
            Save($"step_{take}", 0.16f, new Track(0.2f)
                .Add(0, 0.2f, 0.5f, crunch)
                .Add(0, 0.2f, 0.5f, Knock(85 + (take * 9), 0.03f)));
            Save($"step_bix_{take}", 0.09f, Clack(380 + (take * 45)).Add(0.02f, 0.09f, 0.15f, Glide(700, 1000, 0.09f)));
        }
    }

    private static void MakeInterface()
    {
        Save("click", 0.25f, Jingle(0, 0.025f, 81));
        Save("open", 0.22f, Jingle(0.05f, 0.06f, 72, 79));
        Save("close", 0.22f, Jingle(0.05f, 0.06f, 79, 72));
        Save("take", 0.3f, Jingle(0.07f, 0.14f, 76, 81, 88));
        Save("combine", 0.32f, Jingle(0.06f, 0.2f, 69, 72, 76, 81, 84));
        Save("objective", 0.32f, Jingle(0.14f, 0.35f, 72, 76, 79, 84).Reverb(0.12f));
        Save("correct", 0.3f, Jingle(0.1f, 0.16f, 79, 84));
        Save("wrong", 0.22f, new Track(0.5f).Add(0, 0.16f, 1, Chip(50)).Add(0.18f, 0.3f, 1, Chip(46)));
        Save("key", 0.18f, new Track(0.12f).Add(0, 0.1f, 1, time => Sine(770, time) + Sine(1336, time)));
        Save("page", 0.14f, Swish(0.25f, 1800, 3600));
    }

    private static void MakeThings()
    {
        Save("switch", 0.35f, Clack(260));
        Save("ratchet", 0.25f, Clack(620));
        Save("thud", 0.4f, new Track(0.4f).Add(0, 0.4f, 1, Knock(80, 0.07f)).Add(0, 0.2f, 0.6f, Hiss(2, 400, 0.04f)));
        Save("slide", 0.2f, Swish(0.6f, 300, 520));
        Save("door", 0.35f, Swish(0.7f, 260, 700).Add(0, 0.2f, 0.5f, Knock(210, 0.025f)));
        Save("flyby", 0.2f, Swish(3, 700, 220));
        Save("coin", 0.28f, Jingle(0.07f, 0.07f, 98, 100, 98));
        // The loudness swings below zero as well, which only flips the noise, so 50 Hz gives 100
        // crackles a second.
        Save("spark", 0.22f, new Track(0.3f).Add(0, 0.3f, 1, Noise(5, _ => 3200, time => Decay(time, 0.07f) * Sine(50, time))));
        Save("jump", 0.2f, new Track(0.18f).Add(0, 0.18f, 1, Glide(330, 880, 0.18f)));
        Save("chirp", 0.18f, new Track(0.3f)
            .Add(0, 0.12f, 1, Glide(700, 1200, 0.12f))
            .Add(0.14f, 0.14f, 1, Glide(1100, 850, 0.14f)));
        Save(
            "ring",
            0.2f,
            new Track(1.4f).Add(0, 1.1f, 1, time => (Sine(880, time) + Sine(1100, time)) * (0.55f + (0.45f * Sine(18, time)))));
        // The chimes enter as the glide fades. The second would end at 4.05 seconds, and Add drops
        // what passes the end at 4.
        Save("power", 0.45f, new Track(4)
            .Add(0, 2.4f, 1, Glide(50, 330, 2.4f))
            .Add(1.9f, 2, 0.5f, Chime(76))
            .Add(2.05f, 2, 0.5f, Chime(81))
            .Reverb(0.12f));
    }
}
