/*
 * Keeps a dictionary of texts in memory, read from a JSON file on first use and written out whole
 * by each Set. When the run stops the dictionary is dropped, so the next access reads the file
 * again.
 */
using System.Text.Json;

namespace Quillon.Engine;

/// <summary>Small texts kept by key from run to run; every change is written at once.</summary>
public static class Preferences
{
    private static Dictionary<string, string>? values;

    static Preferences() => Runtime.Stopped += () => values = null;

    private static string FilePath => Path.Combine(App.DataPath, "preferences.json");

    private static Dictionary<string, string> Values => values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string Get(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static void Set(string key, string value)
    {
        // Memory changes first, so a value whose write fails still holds for this run and goes out
        // with the next Set that succeeds.
        Values[key] = value;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {failure.Message}");
        }
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            // A missing file, or one holding only a JSON null, gives an empty dictionary.
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? []
                : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The preferences could not be read: {failure.Message}");
            return [];
        }
    }
}
