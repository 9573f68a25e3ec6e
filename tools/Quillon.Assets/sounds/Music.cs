/*
 * Composes looping pieces from chord tables and tunes written as text, and saves them as Ogg
 * files. Compose plays four of them on soft instruments with reverb, and ComposeArcade plays the
 * fifth on square waves and noise. In both, the number of chords sets the length of the loop, and
 * Notes turns the text into beats counted from its start. A tune therefore needs four entries for
 * each chord to fill the loop exactly.
 */
namespace Quillon.Assets;

/// <summary>The five looping pieces: a tune over chords, a bar to each chord.</summary>
internal sealed class Music : Recipe
{
    private const int BeatsPerBar = 4;

    /// <summary>
    /// The first note of a chord is its bass and the next three are its upper voices. Both
    /// composers pick voices 1 to 3 by index, so a chord needs four notes.
    /// </summary>
    private static readonly int[] Am = [45, 57, 60, 64];
    private static readonly int[] F = [41, 57, 60, 65];
    private static readonly int[] C = [48, 55, 60, 64];
    private static readonly int[] G = [43, 55, 59, 62];
    private static readonly int[] Dm = [38, 57, 62, 65];
    private static readonly int[] Em = [40, 55, 59, 64];

    public override void Make()
    {
        Compose(
            "theme",
            76,
            [Am, F, C, G, Am, F, G, C],
            "76 . 72 74 | 72 . 69 . | 67 72 76 79 | 74 . . . | 76 . 81 79 | 77 76 72 . | 74 . 71 74 | 72 . . .");
        Compose(
            "shelter",
            66,
            [C, Am, F, G, C, Em, F, G],
            "72 . 76 . | . 72 69 . | 69 . 72 77 | 74 . . . | 76 . 79 . | . 76 71 . | 72 . 69 . | 71 . 74 .");
        Compose(
            "street",
            70,
            [Am, Em, F, C, Dm, Am, F, Em],
            "81 . . 76 | 79 . . . | 77 . 76 72 | 76 . . . | 74 . 77 81 | 76 . . 72 | 69 . 72 . | 71 . . .");
        Compose(
            "archive",
            58,
            [Dm, Am, Dm, Em, F, Am, Dm, Em],
            "74 . . . | . . 76 . | 77 . . 69 | 71 . . . | . 72 . 81 | 76 . . . | 74 . 69 . | 71 . . .");
        ComposeArcade(
            [Am, F, C, G, Am, F, G, G],
            "76 76 72 74 | 72 72 69 . | 67 72 76 79 | 74 . 71 . | 76 76 81 79 | 77 76 72 . | 74 74 71 74 | 79 . 83 .");
    }

    /// <summary>The notes of a tune with their beats; "." is a rest.</summary>
    private static IEnumerable<(int Beat, int Note)> Notes(string tune) =>
        tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)
        .Index().Where(entry => entry.Item != ".").Select(entry => (entry.Index, int.Parse(entry.Item)));

    private static void Compose(string name, float beatsPerMinute, int[][] chords, string tune)
    {
        float beat = 60 / beatsPerMinute;
        float bar = beat * BeatsPerBar;
        var track = new Track(bar * chords.Length, loops: true);
        // These index the chord's upper voices, played on half-beats 1 to 6 after the bass on 0;
        // half-beat 7 stays empty. C gives 48, then 55 60 64 60 55 64.
        int[] broken = [1, 2, 3, 2, 1, 3];
        foreach ((int number, int[] chord) in chords.Index())
        {
            track.Add(number * bar, 4, 0.3f, Tones.Keys(chord[0]));
            // Pads run 0.3 of a bar into the next chord to blend the change. Pad gets the same
            // length as Add, so that its swell reaches zero just where it is cut.
            Array.ForEach(chord[1..], note => track.Add(number * bar, bar * 1.3f, 0.035f, Tones.Pad(note, bar * 1.3f)));
            foreach ((int step, int voice) in broken.Index())
            {
                track.Add((number * bar) + ((step + 1) * beat / 2), 4, 0.09f, Tones.Keys(chord[voice]));
            }
        }

        foreach ((int at, int note) in Notes(tune))
        {
            track.Add(at * beat, 4, 0.3f, Tones.Chime(note, 0.65f));
        }

        track.Reverb(0.16f, 1.6f).Save(PathOf($"sounds/music/{name}.ogg"), 0.4f);
    }

    private static void ComposeArcade(int[][] chords, string tune)
    {
        const float Beat = 0.44f;
        var track = new Track(Beat * BeatsPerBar * chords.Length, loops: true);
        for (int half = 0; half < chords.Length * BeatsPerBar * 2; half++)
        {
            int[] chord = chords[half / (BeatsPerBar * 2)];
            // Even halves play the bass, odd ones the upper voices in turn. The turn runs on over
            // the bar line: halves 1, 3, 5 and 7 use voices 1, 2, 3, 1, and half 9 uses voice 2.
            track.Add(half * Beat / 2, Beat * 0.45f, 0.22f, Tones.Chip(half % 2 == 0 ? chord[0] : chord[1 + (half / 2 % 3)]));
            // The louder hiss falls on halves 2 and 6 of each bar, its second and fourth beats.
            track.Add(half * Beat / 2, 0.12f, half % 4 == 2 ? 0.2f : 0.06f, Tones.Hiss(half, 4000, 0.02f));
        }

        foreach ((int at, int note) in Notes(tune))
        {
            track.Add(at * Beat, Beat * 1.6f, 0.22f, Tones.Chip(note));
        }

        track.Save(PathOf("sounds/music/arcade.ogg"), 0.28f);
    }
}
