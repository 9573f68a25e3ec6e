namespace Quillon.Engine;

/// <summary>Replaces a file so that a crash at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    private const string Unfinished = ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + Unfinished;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A part-written copy would keep a full disk full.
            Remove(temporary);
            throw;
        }
    }

    /// <summary>Removes the copy that a write cut short by a crash left beside the file.</summary>
    /// <remarks>Only while no write to it can be under way, since that copy is the one it writes.</remarks>
    public static void RemoveUnfinished(string path)
    {
        if (File.Exists(path + Unfinished))
        {
            Remove(path + Unfinished);
        }
    }

    // Whatever stops the removal, the caller needs to hear of the first failure.
    private static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be removed: {failure.Message}");
        }
    }
}
