/*
 * Decides whether a catalogue file is present and stores downloaded ones. Store writes to a
 * temporary file, compares it with the catalogue's size and hash, and only then moves it to its
 * final name. Holds applies the same comparison to cached files, whereas a shipped file only has
 * to exist.
 */
using System.Security.Cryptography;

namespace Quillon.Engine;

/// <summary>The folder of downloaded content. A file only ever appears in it whole and checked.</summary>
internal sealed class ContentCache(string folder, string[] shippedFolders)
{
    /// <summary>Whether the file came with the game, or lies in the cache as the catalogue describes it.</summary>
    public bool Holds(CatalogFile file)
    {
        // Worked out first, since PathOf throws on a path that leaves the folder before any
        // shipped folder is searched.
        string cached = PathOf(file);
        return Array.Exists(shippedFolders, shipped => File.Exists(Path.Combine(shipped, file.Path))) || Matches(cached, file);
    }

    public async Task Store(CatalogFile file, Func<Stream, Task> write)
    {
        var target = new FileInfo(PathOf(file));
        // Lies beside the target, so the move is a rename in one folder, and the random part keeps
        // parallel downloads apart.
        string temporary = $"{target.FullName}.{Path.GetRandomFileName()}.tmp";
        target.Directory?.Create();
        try
        {
            await using (FileStream stream = File.Create(temporary))
            {
                await write(stream);
                stream.Flush(flushToDisk: true);
            }

            // The stream has to be closed by now, because Matches opens the file again.
            if (!Matches(temporary, file))
            {
                throw new InvalidDataException($"'{file.Path}' is not what the catalogue describes.");
            }

            File.Move(temporary, target.FullName, overwrite: true);
        }
        finally
        {
            // Does nothing after a successful move, as the temporary name is gone by then.
            File.Delete(temporary);
        }
    }

    private static bool Matches(string path, CatalogFile file)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        using FileStream stream = File.OpenRead(path);
        // The length is compared first, which spares hashing a file of the wrong size.
        return stream.Length == file.Size
            && Convert.ToHexString(SHA256.HashData(stream)).Equals(file.Sha256, StringComparison.OrdinalIgnoreCase);
    }

    private string PathOf(CatalogFile file) => !string.IsNullOrEmpty(file.Path) && ContentFiles.IsInside(file.Path)
        ? Path.Combine(folder, file.Path)
        : throw new InvalidDataException($"The path '{file.Path}' leaves the content cache.");
}
