/*
 * Describes a track in the queue and the place where a track was left, and turns lists of both
 * into save text and back. The Write and Read methods must agree on the order of the fields. The
 * start options doResume and newTimeSamples are not written, so a queue that is read back has them
 * as false and 0. Numbers use the invariant culture, so the system's decimal sign does not matter.
 */
using System.Globalization;

namespace OV;

/// <summary>A track that plays, or waits its turn, in a soundtrack's queue.</summary>
public readonly record struct QueuedSoundtrack(
    int trackID,
    bool trackLoop,
    float fadeTime = 0,
    bool isCrossfade = false,
    bool doResume = false,
    int newTimeSamples = 0,
    float loopingOverlapTime = 0);

/// <summary>The sample at which a track was left.</summary>
public readonly record struct SoundtrackSample(int trackID, int timeSample);

/// <summary>The texts in which queues and resume points are saved: records joined by "|", their fields by ":".</summary>
public static class SoundtrackText
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>
    /// A looping track 3 with a fade of 0.5, no crossfade and an overlap of 2 becomes 3:1:0.5:0:2.
    /// </summary>
    public static string Write(IEnumerable<QueuedSoundtrack> queue) => string.Join('|', queue.Select(entry => string.Create(
        Invariant,
        $"{entry.trackID}:{Flag(entry.trackLoop)}:{entry.fadeTime}:{Flag(entry.isCrossfade)}:{entry.loopingOverlapTime}")));

    public static string Write(IEnumerable<SoundtrackSample> samples) =>
        string.Join('|', samples.Select(sample => string.Create(Invariant, $"{sample.trackID}:{sample.timeSample}")));

    /// <summary>
    /// A record of four fields is accepted too, and gets an overlap of 0.
    /// </summary>
    public static IEnumerable<QueuedSoundtrack> ReadQueue(string text) => Records(text, 4).Select(fields => new QueuedSoundtrack(
        Integer(fields[0]),
        trackLoop: Integer(fields[1]) == 1,
        fadeTime: Number(fields[2]),
        isCrossfade: Integer(fields[3]) == 1,
        loopingOverlapTime: fields.Length > 4 ? Number(fields[4]) : 0));

    public static IEnumerable<SoundtrackSample> ReadSamples(string text) =>
        Records(text, 2).Select(fields => new SoundtrackSample(Integer(fields[0]), Integer(fields[1])));

    /// <summary>
    /// Splitting an empty text gives one record with a single field, which falls below either
    /// minimum, so no entry results.
    /// </summary>
    private static IEnumerable<string[]> Records(string text, int leastFields) =>
        text.Split('|').Select(record => record.Split(':')).Where(fields => fields.Length >= leastFields);

    private static int Flag(bool value) => value ? 1 : 0;

    /// <summary>
    /// Text that is not a whole number counts as 0 instead of failing the load.
    /// </summary>
    private static int Integer(string text) => int.TryParse(text, Invariant, out int value) ? value : 0;

    private static float Number(string text) => float.TryParse(text, NumberStyles.Float, Invariant, out float value) ? value : 0;
}
