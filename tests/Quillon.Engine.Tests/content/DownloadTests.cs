/*
 * Tests content downloads against a small HTTP server on the loopback address, with no outside
 * network. Offer puts one file into the catalog and points the engine at the server, Answer serves
 * a single connection with a scripted reply, and Finish steps the engine until the download is
 * done. Answer is started without waiting, before Fetch, because both sides must run at once.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Quillon.Engine.Tests;

public sealed class DownloadTests : EngineTest
{
    /// <summary>
    /// Plain ASCII, so its 15 characters are also 15 bytes and Length can serve as the file size.
    /// </summary>
    private const string Body = "a late delivery";

    /// <summary>
    /// Port 0 lets the system pick a free port, which Offer reads back from LocalEndpoint after
    /// Start.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public DownloadTests() => server.Start();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_missing_file_is_fetched_once_and_then_loads_by_its_key()
    {
        Offer("extra/note.txt");
        // No answer has been set up yet, so the size must come from the catalog alone.
        Assert.Equal(Body.Length, Finish(ContentDownload.QuerySize("scenes")).Bytes);

        _ = Answer($"200 OK\r\nContent-Length: {Body.Length}\r\n\r\n{Body}", hangsUp: true);
        Assert.False(Finish(ContentDownload.Fetch("scenes")).Failed);
        Assert.Equal(Body, Content.Load<TextAsset>("extra/note")?.Text);
        Assert.Equal(0, Finish(ContentDownload.QuerySize("scenes")).Bytes);
    }

    [Fact]
    public void What_ships_with_the_game_needs_no_network_and_an_unknown_label_fails()
    {
        Offer("note.txt");
        Write("note.txt", Body);
        Assert.True(Finish(ContentDownload.Fetch("scenes")) is { Failed: false, Bytes: 0 });
        // No waiting connection means that Fetch, finding the shipped file, did not even try the
        // server.
        Assert.False(server.Pending());
        Assert.True(Finish(ContentDownload.QuerySize("other")).Failed);
    }

    /// <summary>
    /// The fake delivery also has 15 bytes, so only its hash gives it away. The doubled body sends
    /// 30 bytes where 15 were promised, and the last two rows stop after 6 bytes, once with the
    /// connection closed and once with it left open.
    /// </summary>
    [Theory]
    [InlineData("../note.txt", "200 OK\r\n\r\n" + Body, true)]
    [InlineData("note.txt", "404 Not Found\r\n\r\n" + Body, true)]
    [InlineData("note.txt", "200 OK\r\n\r\na fake delivery", true)]
    [InlineData("note.txt", "200 OK\r\n\r\n" + Body + Body, false)]
    [InlineData("note.txt", "200 OK\r\nContent-Length: 15\r\n\r\na late", true)]
    [InlineData("note.txt", "200 OK\r\nContent-Length: 15\r\n\r\na late", false)]
    public void A_bad_path_answer_or_connection_fails_and_leaves_no_file(string path, string answer, bool hangsUp)
    {
        // A connection left open sends no end, so the short stall limit keeps such rows from
        // waiting the usual 30 s.
        Offer(path, stallSeconds: 1);
        _ = Answer(answer, hangsUp);
        Assert.True(Finish(ContentDownload.Fetch("scenes")).Failed);
        // The pattern also catches a partly written file with a longer name, in any subfolder.
        Assert.Empty(Directory.GetFiles(DataFolder, "note*", SearchOption.AllDirectories));
    }

    private static ContentDownload Finish(ContentDownload download)
    {
        // Steps the engine between looks at IsDone, and fails after a minute so that a stuck
        // download cannot hang the run.
        Assert.True(SpinWait.SpinUntil(() => { Step(); return download.IsDone; }, TimeSpan.FromMinutes(1)));
        return download;
    }

    private void Offer(string path, float stallSeconds = 30)
    {
        // Size and hash come from Body whatever the server will send, so a differing reply cannot
        // match.
        var file = new CatalogFile(path, Body.Length, Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(Body))));
        Runtime.Settings.Catalog = new ContentCatalog { Labels = { ["scenes"] = [file] }, StallSeconds = stallSeconds };
        Runtime.Settings.ContentHost = $"http://{server.LocalEndpoint}";
    }

    /// <summary>
    /// Reads the request before replying. Leaving the method disposes the socket, and that close
    /// marks the body's end for replies without a Content-Length.
    /// </summary>
    private Task Answer(string answer, bool hangsUp) => Task.Run(async () =>
    {
        using Socket client = await server.AcceptSocketAsync();
        byte[] request = new byte[4096];
        await client.ReceiveAsync(request);
        await client.SendAsync(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
        if (!hangsUp)
        {
            // Returns when the other side gives up.
            await client.ReceiveAsync(request);
        }
    });
}
