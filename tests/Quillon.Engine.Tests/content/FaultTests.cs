/*
 * Checks what a player or author is told when a scene or something it uses cannot be loaded. The
 * constructor restarts the engine with a StringWriter as its terminal, so each test can compare
 * the lines shown there with the errors taken from the log. A scene that cannot be opened must
 * fail as a whole, while a broken part inside a readable scene must leave the rest standing.
 */
namespace Quillon.Engine.Tests;

public sealed class FaultTests : EngineTest
{
    private readonly StringWriter terminal = new();

    public FaultTests()
    {
        Restart(options => options with { Terminal = terminal });
        Write("kit/lamp", """{ "type": "Template", "components": [{ "type": "Probe" }] }""");
    }

    /// <summary>
    /// Splits on the line feed alone and drops empty pieces, so one message must be one line for
    /// the exact comparisons to hold.
    /// </summary>
    private string[] TerminalLines => terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The rows are JSON that breaks off, a file that is never written because text is null, and
    /// valid content of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Scene", "objects": [{ "name": "a" }""", "room.json: line 1: ")]
    [InlineData(null, "there is no such file")]
    [InlineData("""{ "type": "Template" }""", "it holds no SceneFile")]
    public void A_scene_that_cannot_be_opened_is_told_once_on_the_terminal_and_leaves_the_open_scene(
        string? text, string mistake)
    {
        if (text is not null)
        {
            Write("room", text);
        }

        Assert.False(Scenes.CanOpen("room", out string? why));
        // CanOpen and Load both meet the same mistake and must give the same reason, yet the
        // terminal may show it only once.
        SceneLoad load = Scenes.Load("room");
        Step();

        Assert.True(load.Failed);
        Assert.Equal(why, load.Error);
        Assert.Equal(why, Assert.Single(TerminalLines));
        Assert.StartsWith($"The scene 'room' cannot be opened: {mistake}", why);
        Assert.Empty(Scenes.Active.Roots);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_template_or_reference_that_cannot_be_loaded_is_told_with_its_place_but_a_wrong_value_only_logged()
    {
        Write("kit/broken", """{ "type": "Template", """);
        Write("room", """
            { "type": "Scene", "objects": [
              { "name": "a", "template": "kit/broken" },
              { "name": "b", "template": "kit/gone" },
              { "name": "c", "template": "kit/gone" },
              { "name": "d", "template": "kit/lamp", "layer": "Sky" } ] }
            """);

        // The scene file itself can be read, so it counts as one that can open although two of its
        // templates cannot be loaded.
        Assert.True(Scenes.CanOpen("room", out _));
        LoadScene("room");

        // Collection demands exactly these two lines in this order. Objects b and c lack the same
        // template, so only b's place is told, and d's wrong layer must not appear here.
        Assert.Collection(
            TerminalLines,
            line => Assert.StartsWith(
                "room.json: $.objects[0].template: the template cannot be read: kit/broken.json: line 1: ", line),
            line => Assert.Equal(
                "room.json: $.objects[1].template: expected a Template at 'kit/gone', but there is no such file", line));
        // The wrong layer goes to the log only, and the object is still built.
        Assert.NotNull(Scenes.FindByName("d"));
        Assert.Contains(TakeErrors(), error => error.Contains("$.objects[3].layer"));
    }
}
