/*
 * Checks that the game quits cleanly when the scene it is heading for is cut off in the middle of
 * its JSON. The constructor writes two small scenes, one reaching its target through the content
 * downloader and one through a plain loader, and restarts the game with its terminal captured in a
 * string. The test then writes the broken target, loads one of the two and steps frames until a
 * quit is requested.
 */
namespace Quillon.Tests;

public sealed class BootTests : FrameworkTest
{
    private readonly StringWriter terminal = new();

    public BootTests()
    {
        Borrow("resources/Languages");
        Write("Download", """
            { "type": "Scene", "objects": [
              { "name": "Screen", "components": [{ "type": "SceneContentDownloader", "scenesList": "scenes", "label": "none" }] }] }
            """);
        Write("Boot", """
            { "type": "Scene", "objects": [
              { "name": "Services", "components": [{ "type": "ConsoleSupport" }] },
              { "name": "Splash", "components": [{ "type": "SceneLoader", "sceneList": "scenes" }] }] }
            """);
        Restart(options => options with { Terminal = terminal });
        // The label has an empty file list, so the Download scene has nothing to fetch and goes
        // straight on to opening Hall.
        Runtime.Settings.Catalog = new ContentCatalog { Labels = { ["none"] = [] } };
    }

    [Theory]
    [InlineData("Download", "Hall", 0)]
    [InlineData("Boot", "Yard", 1)]
    public void A_boot_or_title_scene_that_cannot_be_opened_ends_the_game_with_one_line_and_a_failing_exit(
        string road, string broken, int entry)
    {
        Write(broken, """{ "type": "Scene", "objects": [ """);
        LoadScene(road);
        RunUntilQuit();

        Assert.Equal(1, App.ExitCode);
        Assert.StartsWith(
            $"The scene '{broken}' (entry {entry} of scenes) cannot be opened: {broken}.json: line 1: ",
            Assert.Single(terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The scene that asked for the broken one is still the active one.
        Assert.Equal(road, Scenes.Active.Name);
        TakeErrors();
    }

    // The download's size query runs on a worker thread, so a frame count alone can pass
    // before it has even started on a busy machine: the limit is in real time.
    private static void RunUntilQuit()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!App.IsQuitRequested)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "Still waiting after 20 s.");
            Step();
            Thread.Sleep(1);
        }
    }
}
