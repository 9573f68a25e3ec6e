/*
 * Tests ConsoleSupport, the store that keeps keys and values in one file, on sound, missing,
 * locked and damaged files. Plant restarts the game and puts chosen bytes in the file's place,
 * ReadStore loads them and returns the one reported result, and Pairs lists the contents in the
 * store's order. Restarting before a read makes sure that the values come from the disk and not
 * from memory.
 */
using OV;

namespace Quillon.Tests;

public sealed class StoreTests : FrameworkTest
{
    // Written by another serialiser: it has spare cells, and its last value refers back to its first.
    private static readonly byte[] Sample =
        File.ReadAllBytes(Path.Combine(RepositoryRoot, "tests", "Quillon.Tests", "persistence", "store-five-pairs.bin"));

    private static ConsoleSupport Store => ConsoleSupport.Instance;

    private static string[] Pairs =>
        [.. Enumerable.Range(0, Store.CurrentDataLength()).Select(Store.GetSaveKey).Select(key => $"{key}={Store.GetData(key)}")];

    private string StorePath => Path.Combine(DataFolder, "Quillon", "saveData");

    [Fact]
    public void A_store_of_another_serialiser_is_read_changed_and_read_again()
    {
        Plant(Sample);
        // Nothing has called ReadStore yet, so GetData has to load the file by itself. With
        // doSave: false the change stays in memory, and the next SaveData writes it along with its
        // own.
        Store.SaveData("greeting", Store.GetData("greeting") + "!", doSave: false);
        Assert.Equal(Sample, File.ReadAllBytes(StorePath));
        Store.SaveData("added", "1");
        Store.RemoveData("timePlayedSinceInstall");

        Restart();

        Assert.True(ReadStore());
        Assert.Equal(["OV_ActiveProfile=0", "greeting=Grüße 日本語!", "empty=", "sameAsFirst=0", "added=1"], Pairs);
    }

    [Fact]
    public void A_first_run_with_no_file_or_no_folder_reads_as_nothing_saved_and_logs_no_error()
    {
        string folder = Path.GetDirectoryName(StorePath)!;
        Restart();
        // The first read runs without the folder, the second with an empty one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Assert.False(ReadStore());
        Directory.CreateDirectory(folder);
        Assert.False(ReadStore());

        Assert.Empty(TakeErrors());
        Assert.Null(Store.UnreadFile);
        Assert.True(Store.SaveData("key", "value"));
        Assert.True(ReadStore());
        Assert.Equal(["key=value"], Pairs);
    }

    [Fact]
    public void A_damaged_file_is_kept_under_an_unused_name_as_soon_as_it_is_read_and_a_new_store_begins()
    {
        // One copy lacks its last nine bytes and the other has one too many, so bytes after the
        // end count as damage as well.
        byte[][] damaged = [Sample[..^9], [.. Sample, 0]];
        foreach (byte[] bytes in damaged)
        {
            Plant(bytes);
            Assert.False(ReadStore());
            Assert.False(File.Exists(StorePath));
        }

        Assert.NotEmpty(TakeErrors());
        Assert.Equal(damaged, new[] { File.ReadAllBytes(StorePath + ".damaged1"), File.ReadAllBytes(StorePath + ".damaged2") });
        // The path of the latest file set aside is handed out once; a second call gets null.
        Assert.Equal((StorePath + ".damaged2", null), (Store.TakeKeptAside(), Store.TakeKeptAside()));
        Assert.True(Store.SaveData("key", "value"));
        Assert.True(ReadStore());
        Assert.Equal(["key=value"], Pairs);
    }

    [Fact]
    public void A_file_that_could_not_be_opened_is_tried_again_before_each_write_and_never_written_over()
    {
        Plant(Sample);
        // An exclusive handle makes opening the file fail for as long as this block runs.
        using (File.Open(StorePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.False(ReadStore());
            Assert.Equal(StorePath, Store.UnreadFile);
            // Both calls fail, but they differ in what they leave behind: "first" stays in memory
            // and reaches the file with the next successful write, while "refused" is dropped, as
            // the final list shows.
            Assert.False(Store.SaveData("first", "1"));
            Assert.False(Store.TrySaveData("refused", "1"));
        }

        Assert.NotEmpty(TakeErrors());
        Assert.Equal(Sample, File.ReadAllBytes(StorePath));
        // The store must read the old file before this write. Its other pairs therefore survive,
        // "greeting" changes in its old position and "first" is added at the end.
        Assert.True(Store.SaveData("greeting", "Hello"));
        Assert.Null(Store.UnreadFile);

        Restart();
        Assert.True(ReadStore());
        Assert.Equal(
            ["OV_ActiveProfile=0", "timePlayedSinceInstall=3725", "greeting=Hello", "empty=", "sameAsFirst=0", "first=1"], Pairs);
    }

    [Fact]
    public void Neither_a_write_to_a_full_disk_nor_one_cut_short_by_a_kill_leaves_a_temporary_file()
    {
        Plant(Sample);
        Assert.True(ReadStore());
        string temporary = StorePath + ".tmp";

        // Whatever is written through this name meets a full disk.
        File.CreateSymbolicLink(temporary, "/dev/full");

        Assert.False(Store.SaveData("key", "value"));
        Assert.Contains(TakeErrors(), error => error.Contains("exception is WriteToFile", StringComparison.Ordinal));
        Assert.False(File.Exists(temporary));
        Assert.Equal(Sample, File.ReadAllBytes(StorePath));
        // The same call now succeeds, because the failed write removed the link as it ended.
        Assert.True(Store.SaveData("key", "value"));

        // Imitates a run killed in mid-write: a partial temporary file lies beside a sound store,
        // and the next read clears it away.
        File.WriteAllBytes(temporary, Sample[..99]);
        Restart();
        Assert.True(ReadStore());
        Assert.False(File.Exists(temporary));
    }

    [Fact]
    public void Mutated_files_are_read_or_refused_without_throwing()
    {
        var random = new Random(1);
        int refused = 0;
        for (int i = 0; i < 2000; i++)
        {
            byte[] bytes = [.. Sample];
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            refused += ConsoleSupport.ConvertFromBinary(bytes) is null ? 1 : 0;
        }

        // Both results must occur. If all 2000 files were refused, or none, the mutations would
        // have tested only one path; an exception fails the test by itself.
        Assert.InRange(refused, 1, 1999);
    }

    private static bool ReadStore()
    {
        List<bool> reports = [];
        ConsoleSupport.OnGameDataLoadFinsh += reports.Add;
        Store.LoadPrimaryUserData();
        ConsoleSupport.OnGameDataLoadFinsh -= reports.Add;
        // Requires exactly one report, made before LoadPrimaryUserData returns.
        return Assert.Single(reports);
    }

    private void Plant(byte[] bytes)
    {
        Restart();
        Directory.CreateDirectory(Path.Combine(DataFolder, "Quillon"));
        File.WriteAllBytes(StorePath, bytes);
    }
}
