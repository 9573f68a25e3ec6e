using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillon.Assets;

/// <summary>Speaks the lines that Bix owns in the speech manager, and writes for each how wide his mouth opens.</summary>
internal sealed partial class Voice : Recipe
{
    private const string Speaker = "Bix";
    private const int Rate = 16000;
    private const float Peak = 0.7f;

    // The lip-sync format counts frames of film. A character takes one shape per frame of the game, so there are few.
    private const int FilmRate = 24;
    private const int FramesPerShape = 2;

    // A small loudspeaker in a tin: no bass, a short ring, and no silence at the end to hold up the next line.
    private const string Filters = "highpass=f=170,aecho=0.8:0.7:7:0.3,tremolo=f=55:d=0.25," +
        "areverse,silenceremove=start_periods=1:start_threshold=-55dB,areverse,apad=pad_dur=0.05";

    public override void Make()
    {
        using JsonDocument manager = JsonDocument.Parse(File.ReadAllText(PathOf("managers/speech.json")));
        foreach (JsonElement line in manager.RootElement.GetProperty("lines").EnumerateArray())
        {
            if (line.TryGetProperty("owner", out JsonElement owner) && owner.ValueEquals(Speaker))
            {
                string key = $"sounds/voice/{Speaker.ToLowerInvariant()}_{line.GetProperty("lineID")}";
                float[] samples = Speak(Token().Replace(line.GetProperty("text").ToString(), ""));
                Tool.Ffmpeg(
                    ["-f", "f32le", "-ar", $"{Rate}", "-ac", "1", "-i", "-", "-q:a", "1"],
                    PathOf(key + ".ogg"),
                    input => input.Write(MemoryMarshal.AsBytes(samples.AsSpan())));
                File.WriteAllLines(PathOf(key + ".txt"), ["MohoSwitch1", .. MouthShapes(samples)]);
            }
        }
    }

    [GeneratedRegex(@"\[.*?\]|<.*?>")]
    private static partial Regex Token();

    private static float[] Speak(string text)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        try
        {
            string dry = Path.Combine(folder.FullName, "dry.wav");
            string wet = Path.Combine(folder.FullName, "wet.raw");
            Tool.Run("espeak-ng", ["-v", "en-gb", "-p", "72", "-s", "168", "-w", dry, "--", text]);
            Tool.Ffmpeg(["-i", dry, "-af", Filters, "-f", "f32le", "-ar", $"{Rate}", "-ac", "1"], wet);
            float[] samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(wet)).ToArray();
            float scale = Peak / samples.Max(MathF.Abs);
            return Array.ConvertAll(samples, sample => sample * scale);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The louder a stretch is, the wider the mouth. The names are the speech manager's phonemes.</summary>
    private static IEnumerable<string> MouthShapes(float[] samples)
    {
        float[] loudness =
        [
            .. samples.Chunk(Rate * FramesPerShape / FilmRate).Select(chunk => MathF.Sqrt(chunk.Average(value => value * value))),
        ];
        float loudest = loudness.Max();
        return loudness.Append(0).Select((level, i) =>
            $"{(i * FramesPerShape) + (FramesPerShape / 2)} "
            + $"{(level / loudest) switch { > 0.65f => "AI", > 0.3f => "E", _ => "MBP" }}");
    }
}
