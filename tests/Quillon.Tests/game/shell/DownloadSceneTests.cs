/*
 * Drives the download scene against a loopback listener that plays the web server by hand. The
 * constructor starts the listener, writes the scenes and catalogues one file under the label
 * "scenes". Each test loads Download and steps frames through Await until the status text or the
 * active scene changes, while Answer accepts one connection and sends as much of the body as it is
 * told to.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Quillon.Tests;

public sealed class DownloadSceneTests : FrameworkTest
{
    /// <summary>
    /// This is 1,310,720 bytes, shown as 1.3 MB; half of it, 655,360 bytes, gives the 50% in the
    /// status.
    /// </summary>
    private static readonly byte[] Body = new byte[5 * 256 * 1024];

    /// <summary>
    /// Port 0 lets the system pick a free port, so the listener must be started before its endpoint
    /// is read for ContentHost.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public DownloadSceneTests()
    {
        server.Start();
        Borrow("resources/Languages");
        Write("Hall", """{ "type": "Scene" }""");
        Write("Download", """
            { "type": "Scene", "objects": [{ "name": "Screen", "components": [{ "type": "UiCanvas" }, { "type": "UiText" },
              { "type": "UiSlider" },
              { "type": "SceneContentDownloader", "scenesList": "scenes", "label": "scenes",
                "downloadText": ".", "scrollBar": "." }] }] }
            """);
        Restart();
        var file = new CatalogFile("extra.bin", Body.Length, Convert.ToHexString(SHA256.HashData(Body)));
        Runtime.Settings.Catalog = new ContentCatalog { Labels = { ["scenes"] = [file] } };
        Runtime.Settings.ContentHost = $"http://{server.LocalEndpoint}";
    }

    private static string Status => Find<UiText>("Screen").Text;

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_cut_download_shows_its_progress_then_its_failure_and_is_tried_again_after_five_seconds()
    {
        LoadScene("Download");
        // Leaving this block closes the connection with half of the promised bytes sent, and that
        // is the cut.
        using (Socket first = Answer(Body.Length / 2))
        {
            Await(() => Status == "Downloading 1.3 MB (50% complete)");
            Assert.Equal(0.5f, Find<UiSlider>("Screen").Value);
        }

        Await(() => Status.StartsWith("The download failed", StringComparison.Ordinal));
        // 4.8 s and then 0.3 s more lie either side of the five-second wait: no new connection at
        // first, then one.
        Run(4.8f);
        Assert.False(server.Pending());
        Assert.Equal("Download", Scenes.Active.Name);

        Run(0.3f);
        using Socket second = Answer(Body.Length);
        Await(() => Scenes.Active.Name == "Hall");
    }

    [Fact]
    public void A_failed_size_query_is_retried_and_content_that_is_there_needs_no_network()
    {
        // A label missing from the catalogue makes the size query fail; put back with an empty
        // list, it leaves nothing to download.
        Runtime.Settings.Catalog?.Labels.Clear();
        LoadScene("Download");
        Await(() => Status.StartsWith("The download failed", StringComparison.Ordinal));

        Runtime.Settings.Catalog?.Labels.Add("scenes", []);
        Await(() => Scenes.Active.Name == "Hall");
        Assert.False(server.Pending());
    }

    // The network runs on the real clock, however fast frames are stepped.
    private static void Await(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(() => { Step(); return condition(); }, TimeSpan.FromSeconds(30)));

    private Socket Answer(int bytesSent)
    {
        Await(server.Pending);
        Socket client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        byte[] header = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {Body.Length}\r\n\r\n");
        // The header promises the whole body even when less follows. The send is not waited on
        // directly, so frames go on running while it drains.
        Task<int> sending = client.SendAsync((byte[])[.. header, .. Body.AsSpan(0, bytesSent)]);
        Await(() => sending.IsCompleted);
        return client;
    }
}
