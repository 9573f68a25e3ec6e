using System.Text.RegularExpressions;
using OV;

namespace Quillon.Tests;

/// <summary>The shipped lines that characters say: they tell what to do in the story's words, and leave the mouse to the tips
/// and the README.</summary>
public sealed partial class SpokenControlsTests : FrameworkTest
{
    public SpokenControlsTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // "Button" is left out: the switch box has real ones.
    [GeneratedRegex(@"\b(click|clicks|tap|taps|press|presses|arrows)\b|\bpick (it|the|one)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Control();

    [Fact]
    public void No_character_speaks_of_clicks_presses_arrows_or_picking_in_the_bag()
    {
        LoadScene("scenes/01_Shelter_snow");
        string[] spoken = [.. KickStarter.speechManager.lines
            .Where(line => line.textType == OV_TextType.Speech && Control().IsMatch(line.text))
            .Select(line => $"{line.lineID}: {line.text}")];
        Assert.Empty(spoken);
    }
}
