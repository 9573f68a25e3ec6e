using OV;

namespace Quillon.Tests;

/// <summary>Lets the arcade's catch run out in the shipped game and checks what the player is told.</summary>
public sealed class SparkGripTests : FrameworkTest
{
    public SparkGripTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Menu Arrows => PlayerMenus.GetMenuWithName("ArcadeArrows")!;

    private static string? Prompt => PlayerMenus.GetElementWithName("ArcadeArrows", "Text")?.GetLabel(0, Options.GetLanguage());

    [Theory]
    [InlineData(0, "It slipped away: the time ran out. Click an arrow to try again.", "Which way did it go? Click an arrow.")]
    [InlineData(
        2, "Entwischt: Die Zeit ist abgelaufen. Klicke auf einen Pfeil und versuch es noch einmal.", "Wo ist er hin? Klicke auf einen Pfeil.")]
    public void A_grip_that_runs_out_leaves_the_arrows_saying_so_until_the_next_try(int language, string missed, string plain)
    {
        EnterForPlay("scenes/Arcade");
        Options.SetLanguage(language);
        Find<Cutscene>("Chase").Interact();
        RunUntil(() => KickStarter.playerQTE.QTEIsActive(), seconds: 30);
        RunUntil(() => Arrows.IsOn(), seconds: 30);
        Assert.Equal(missed, Prompt);
        UiText shown = Arrows.RuntimeCanvas!.GetInChildren<UiText>()!;
        Assert.True(shown.PreferredSize.Y <= shown.UiRect.Size.Y + 0.5f, $"the prompt is squeezed into {shown.UiRect.Size}");

        // A wrong arrow's dead end brings the arrows back with the plain question.
        Find<Cutscene>("WrongSide").Interact();
        RunUntil(() => !Arrows.IsOn(), seconds: 5);
        RunUntil(() => Arrows.IsOn(), seconds: 30);
        Assert.Equal(plain, Prompt);
    }
}
