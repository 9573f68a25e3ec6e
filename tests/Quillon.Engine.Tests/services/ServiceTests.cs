/*
 * Checks what the log file and the preferences leave on disk, by writing through the engine,
 * stopping or restarting it, and reading the files or values back.
 */
namespace Quillon.Engine.Tests;

public sealed class ServiceTests : EngineTest
{
    [Fact]
    public void The_log_file_collapses_repeats_and_stays_bounded()
    {
        string path = Path.Combine(DataFolder, LogFile.FileName);
        // 3000 messages of over 5000 characters make some 15 million, so the cap on the file and
        // the cut of each line must both act.
        for (int i = 0; i < 3000; i++)
        {
            Log.Info(i + new string('x', 5000));
        }

        for (int i = 0; i < 100; i++)
        {
            Log.Warning("again");
        }

        Runtime.Stop();
        Assert.InRange(new FileInfo(path).Length, 1, LogFile.MaxBytes);
        Assert.Equal(2, File.ReadLines(path).Count(line => line.Contains("again")));
        Assert.All(File.ReadLines(path), line => Assert.InRange(line.Length, 1, 1100));
    }

    [Fact]
    public void Preferences_outlive_the_run_and_a_damaged_file_counts_as_empty()
    {
        Preferences.Set("key", "value");
        Restart();
        Assert.Equal("value", Preferences.Get("key"));

        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), "{ broken");
        Restart();
        Assert.False(Preferences.Has("key"));
    }
}
