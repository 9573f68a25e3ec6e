/*
 * Checks the text list of inputs that the settings ask for, one per line as a name and its kind in
 * brackets. One class varies the movement and input methods, the other compares the shipped
 * settings with the shipped input map.
 */
using OV;

namespace Quillon.Tests;

public sealed class InputListTests : FrameworkTest
{
    /// <summary>
    /// The needed names are separated by bars and carry their kind; the unneeded one is a bare
    /// name, and an empty one skips that check.
    /// </summary>
    [Theory]
    [InlineData(
        MovementMethod.Direct,
        InputMethod.MouseAndKeyboard,
        "Horizontal (Axis)|Run (Button/Axis)|Jump (Button)",
        "CursorHorizontal")]
    [InlineData(
        MovementMethod.PointAndClick, InputMethod.KeyboardOrController, "CursorHorizontal (Axis)|ToggleCursor (Button)", "Jump")]
    [InlineData(
        MovementMethod.FirstPerson, InputMethod.MouseAndKeyboard, "CursorVertical (Axis)|Mouse ScrollWheel (Axis)", "")]
    public void The_settings_name_each_input_they_need_once_and_with_its_kind(
        MovementMethod movement, InputMethod input, string needed, string unneeded)
    {
        (Settings.movementMethod, Settings.inputMethod) = (movement, input);

        string[] inputs = Settings.GetInputList().Split('\n');

        Assert.Equal(inputs.Length, inputs.Distinct().Count());
        Assert.Contains("InteractionA (Button)", inputs);
        Assert.All(needed.Split('|'), name => Assert.Contains(name, inputs));
        // The added space ends the name, so "Jump" matches "Jump (Button)" but not a longer name
        // that begins with Jump.
        Assert.DoesNotContain(inputs, line => unneeded.Length > 0 && line.StartsWith(unneeded + " ", StringComparison.Ordinal));
    }
}

/// <summary>The shipped settings against the shipped input map.</summary>
public sealed class ShippedInputListTests()
    : EngineTest(options => options with
    {
        ContentAssemblies = [typeof(KickStarter).Assembly],
        ContentFolders = [Path.Combine(RepositoryRoot, "content")],
    })
{
    [Fact]
    public void Every_input_that_the_shipped_settings_need_is_in_the_shipped_input_map()
    {
        SettingsManager shipped = Content.Load<SettingsManager>("managers/settings")!;
        string map = File.ReadAllText(Path.Combine(RepositoryRoot, "content", "input.json"));

        // Cuts the kind off at the last bracket, so "Run (Button/Axis)" becomes "Run". A numbered
        // range is looked up by its first number alone, and the quotes keep a name from matching
        // part of a longer one.
        IEnumerable<string> missing = shipped.GetInputList().Split('\n')
            .Select(line => line[..line.LastIndexOf(" (", StringComparison.Ordinal)].Replace("[1-9]", "1"))
            .Where(name => !map.Contains($"\"{name}\"", StringComparison.Ordinal));

        Assert.Empty(missing);
    }
}
