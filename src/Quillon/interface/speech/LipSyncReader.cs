/*
 * Builds the list of mouth shapes for one line. The constructor prepares the phoneme groups and
 * adds a resting mouth, one of the Read methods adds shapes from its source, and ShapesByTime
 * returns them sorted. A shape's frame is the index of the phoneme group that matched, and its
 * time is counted in units of the rate stored with it. Unreadable times do not throw: they become
 * 0 or the entry is skipped, depending on the format.
 */
using System.Globalization;

namespace OV;

/// <summary>Collects timed mouth shapes from the letters of a line or from a phoneme tool's data file.</summary>
internal sealed class LipSyncReader
{
    /// <summary>
    /// Also the index of the first phoneme group, so a match in that group looks the same as rest.
    /// </summary>
    private const int RestFrame = 0;
    private const int LongestPhoneme = 5;
    private const float TextRate = 15;
    private const float FilmRate = 24;
    private const float SapiRate = 60;

    private readonly List<LipSyncShape> shapes = [];
    private readonly List<string[]> groups;
    private readonly float speed;

    /// <param name="phonemes">For each mouth shape, its phonemes separated by "/".</param>
    public LipSyncReader(List<string> phonemes, float speed)
    {
        // "AI/E" becomes "ai" and "e". Incoming phonemes are put in lower case too, so matching
        // ignores case.
        groups = phonemes.ConvertAll(group => group.ToLowerInvariant().Split('/', StringSplitOptions.RemoveEmptyEntries));
        this.speed = speed;
        Add(RestFrame, 0, TextRate);
    }

    /// <summary>
    /// The sort is stable: shapes with equal times keep the order they were added in, and the
    /// initial rest stays ahead of others at time 0.
    /// </summary>
    public List<LipSyncShape> ShapesByTime() => [.. shapes.OrderBy(shape => shape.timeIndex)];

    /// <summary>Matches the longest phoneme at each place; the mouth rests where nothing more matches.</summary>
    public void ReadText(string message)
    {
        string text = message.ToLowerInvariant();
        for (int i = 0; i < text.Length; i++)
        {
            for (int length = LongestAt(i); length > 0; length--)
            {
                string letters = text.Substring(i, length);
                for (int frame = 0; frame < groups.Count; frame++)
                {
                    if (groups[frame].Contains(letters))
                    {
                        // The character index serves as the time, so a phoneme that begins at
                        // index 3 gets time 3.
                        Add(frame, i, TextRate);
                        i += length;
                        length = LongestAt(i);
                    }
                }
            }

            // When a match ran up to the end, i equals the text's length here and the mouth comes
            // to rest just after the last letter.
            Add(RestFrame, i, TextRate);
        }

        // Limits the tried length to what is left, so that Substring stays within the text.
        int LongestAt(int index) => Math.Min(LongestPhoneme, text.Length - index);
    }

    public void ReadPamela(string file)
    {
        float rate = FilmRate;
        bool inSpeech = false;
        foreach (string line in Lines(file))
        {
            // Once the speech section has begun, "12:AH0" looks up "AH" for time 12.
            string[] fields = line.Split(':');
            if (!inSpeech)
            {
                inSpeech = line.Contains("[Speech]");
                // A header line such as "framespersecond:30" replaces the default rate; it counts
                // only ahead of the speech section.
                rate = !inSpeech && line.Contains("framespersecond:") ? Number(fields[1]) ?? 0 : rate;
            }
            else if (fields is [string time, { Length: > 1 } phoneme, ..])
            {
                // The last character is the phoneme's stress.
                Add(FrameOf(phoneme[..^1]) ?? RestFrame, Number(time) ?? 0, rate);
            }
        }
    }

    public void ReadSapi(string file)
    {
        foreach (string line in Lines(file))
        {
            // Needs five fields or more: "phn 120 0 0 ah" gives the shape of "ah" at time 120.
            if (line.Split(' ') is ["phn", string time, _, _, { Length: > 0 } phoneme, ..])
            {
                Add(FrameOf(phoneme) ?? RestFrame, Number(time) ?? 0, SapiRate);
            }
        }
    }

    public void ReadPapagayo(string file)
    {
        foreach (string line in Lines(file).Where(line => !line.Contains("MohoSwitch")))
        {
            // Accepts just two fields, a time and a phoneme. Entries for rest are passed over, so
            // they add no shape.
            if (line.ToLowerInvariant().Split(' ') is not [string field, { Length: > 0 } phoneme] ||
                Number(field) is not { } time || phoneme.Contains("rest"))
            {
                continue;
            }

            int? frame = FrameOf(phoneme);
            // An unknown phoneme becomes rest, except "etc", which is dropped so that the shape
            // before it stays.
            if (frame is not null || !phoneme.Contains("etc"))
            {
                Add(frame ?? RestFrame, time, FilmRate);
            }
        }
    }

    private static string[] Lines(string file) => file.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture reads "0.5" alike whatever the player's regional settings are.
    /// </summary>
    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;

    /// <summary>
    /// FindIndex gives -1 for no match, which turns into null so that callers can choose their own
    /// fallback.
    /// </summary>
    private int? FrameOf(string phoneme) =>
        groups.FindIndex(group => group.Contains(phoneme.ToLowerInvariant())) is >= 0 and int frame ? frame : null;

    private void Add(int frame, float timeIndex, float rate) => shapes.Add(new LipSyncShape(frame, timeIndex, speed, rate));
}
