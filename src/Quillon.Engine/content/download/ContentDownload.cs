/*
 * Runs one content label's check or download as an operation that the engine advances. The
 * constructor starts Work on a worker thread, which measures the missing files and, when fetching,
 * streams each through Receive into the cache. Advance only looks at the byte counters and the
 * task, then finishes or fails the operation.
 */
namespace Quillon.Engine;

/// <summary>Finds out, on a worker thread, which files of a label are missing, and fetches them if asked to.</summary>
public sealed class ContentDownload : Operation
{
    private static readonly List<ContentDownload> Running = [];

    private readonly CancellationTokenSource cancellation = new();
    private readonly Task work;
    /// <summary>
    /// Both counters are written by the worker and read by Advance, hence the Interlocked calls.
    /// </summary>
    private long missingBytes;
    private long receivedBytes;

    /// <summary>
    /// Release removes from Running, so the loop goes over a copy.
    /// </summary>
    static ContentDownload() => Runtime.Stopped += () => Array.ForEach([.. Running], download => download.Release());

    private ContentDownload(string label, bool fetches)
    {
        ContentCatalog? catalog = Runtime.Settings.Catalog;
        var cache = new ContentCache(Content.CacheFolder, [.. Content.Folders.Where(folder => folder != Content.CacheFolder)]);
        // A null host tells Work to stop after measuring.
        string? host = fetches ? Runtime.Settings.ContentHost : null;
        // The file list is copied before the worker starts. An unknown label becomes a failed
        // task, so it reaches the caller through Advance like any other failure.
        work = catalog is not null && catalog.Labels.TryGetValue(label, out List<CatalogFile>? files)
            ? Task.Run(() => Work(cache, [.. files], host, TimeSpan.FromSeconds(catalog.StallSeconds)))
            : Task.FromException(new InvalidDataException($"The content catalogue has no label '{label}'."));
        Running.Add(this);
    }

    /// <summary>The bytes that were missing when the work began.</summary>
    public long Bytes => Interlocked.Read(ref missingBytes);

    /// <summary>Only measures what is missing, without touching the network.</summary>
    public static ContentDownload QuerySize(string label) => new(label, fetches: false);

    public static ContentDownload Fetch(string label) => new(label, fetches: true);

    /// <summary>Gives up work that is still under way.</summary>
    public void Release()
    {
        cancellation.Cancel();
        Running.Remove(this);
    }

    protected override void Advance()
    {
        Progress = Bytes == 0 ? 0 : (float)Interlocked.Read(ref receivedBytes) / Bytes;
        if (!work.IsCompleted)
        {
            return;
        }

        Running.Remove(this);
        if (work.IsCompletedSuccessfully)
        {
            Finish();
            return;
        }

        // A cancelled task has no exception, and running out of time ends in cancellation, so that
        // case gets its own text.
        string reason = work.Exception?.GetBaseException().Message ?? "The host stopped answering.";
        Log.Warning($"Content download failed: {reason}");
        Fail(reason);
    }

    private async Task Work(ContentCache cache, CatalogFile[] files, string? host, TimeSpan stallLimit)
    {
        CatalogFile[] missing = Array.FindAll(files, file => !cache.Holds(file));
        // Set before the early return, so that a mere size query gets its answer too.
        Interlocked.Exchange(ref missingBytes, missing.Sum(file => file.Size));
        if (host is null || missing.Length == 0)
        {
            return;
        }

        // Without the final slash, the last part of the host's path would be dropped when
        // addresses are joined. The timeout covers the wait for the response headers; Receive
        // watches over the body.
        using var client = new HttpClient { BaseAddress = new Uri(host.TrimEnd('/') + "/"), Timeout = stallLimit };
        foreach (CatalogFile file in missing)
        {
            // Parts are escaped one by one to keep the slashes: "maps/a b.json" becomes
            // "maps/a%20b.json".
            string address = string.Join('/', file.Path.Split('/').Select(Uri.EscapeDataString));
            await using Stream body = await client.GetStreamAsync(address, cancellation.Token);
            await cache.Store(file, target => Receive(body, target, file, stallLimit));
        }
    }

    private async Task Receive(Stream body, Stream target, CatalogFile file, TimeSpan stallLimit)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation.Token);
        byte[] buffer = new byte[1 << 16];
        while (true)
        {
            // Restarted before each read, so the limit applies to a single silence and not to the
            // whole download.
            patience.CancelAfter(stallLimit);
            int count = await body.ReadAsync(buffer, patience.Token);
            if (count == 0)
            {
                return;
            }

            // With a size of 100 and 90 bytes written, a chunk of 20 is refused before it reaches
            // the disk. A file that is too short is caught later by the cache's comparison.
            if (target.Length + count > file.Size)
            {
                throw new InvalidDataException($"'{file.Path}' is longer than the catalogue says.");
            }

            target.Write(buffer, 0, count);
            Interlocked.Add(ref receivedBytes, count);
        }
    }
}
