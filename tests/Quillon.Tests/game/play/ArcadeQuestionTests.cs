using OV;

namespace Quillon.Tests;

/// <summary>The shipped arcade's question at the junction: its banner and arrows, under the menus and across a save.</summary>
public sealed class ArcadeQuestionTests : FrameworkTest
{
    private const string Question = "Which way did it go? Click an arrow.";

    public ArcadeQuestionTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Menu Banner => PlayerMenus.GetMenuWithName("ArcadeArrows")!;

    private static ArrowPrompt Arrows => Find<ArrowPrompt>("Arrows");

    private static string? Asked => PlayerMenus.GetElementWithName("ArcadeArrows", "Text")?.GetLabel(0, 0);

    // The arrows are drawn by the immediate interface, after every canvas, so they lay over the pause and save menus.
    [Fact]
    public void The_arrows_hide_while_the_pause_and_save_menus_are_up()
    {
        ReachTheQuestion();
        Assert.True(Arrows.IsShown, "the arrows are not up at the junction");

        Hands.Press(Key.Escape).WaitFrames(3);
        Play();
        Run(0.5f);
        Assert.True(IsOn("PauseMenu"), "Escape opened no pause menu");
        Assert.False(Arrows.IsShown, "the arrows are drawn over the pause menu");

        PlayerMenus.GetMenuWithName("PauseMenu")!.TurnOff(false);
        PlayerMenus.GetMenuWithName("Save")!.TurnOn(false);
        Run(0.5f);
        Assert.False(Arrows.IsShown, "the arrows are drawn over the save menu");

        PlayerMenus.GetMenuWithName("Save")!.TurnOff(false);
        Run(0.5f);
        Assert.True(Arrows.IsShown, "the arrows did not come back with the game");
    }

    // The pause menu's "Save game" crossfades to the save menu, which turned off every menu, the banner too, while the arrows
    // stayed; the save then recorded the banner off, and a load brought back the arrows alone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_made_at_the_question_loads_with_the_banner_and_the_arrows(bool restart)
    {
        ReachTheQuestion();
        Hands.Press(Key.Escape).WaitFrames(3);
        Play();
        Run(0.5f);
        Click(3343);
        Click(7101);
        Run(1);
        Assert.True(SaveSystem.DoesSaveExist(1), "the slot's click saved nothing");
        Assert.True(Banner.IsOn(), "the banner went with the pause menu");
        if (restart)
        {
            Restart();
            LoadScene("scenes/00_MainMenu");
            Run(2);
        }

        SaveSystem.LoadGame(1);
        RunUntil(() => !KickStarter.sceneChanger.IsLoading() && KickStarter.stateHandler.IsInGameplay(), seconds: 30);
        Run(2);
        Assert.True(Arrows.IsShown, "the arrows did not come back");
        Assert.True(Banner.IsOn(), "the banner did not come back");
        Assert.Equal(Question, Asked);
    }

    private void Click(int constantID)
    {
        UiRect button = Scenes.FindAll<ConstantID>().First(id => id.constantID == constantID).Get<UiRect>()!;
        Vector2 middle = button.LocalToScreen(button.Rect.Center);
        Hands.MoveMouse(middle).WaitFrames(2).Click(middle).WaitFrames(6);
        Play();
        Run(1);
    }

    // The arrows stood at the screen's edges as a prompt's arrows do, the up one some 400 px above Bix at the junction and the
    // right one 350 px right of him, and players did not see at once which moved him which way. They now stand round him,
    // each on its own side and near, over none of the board's pieces nor the banner.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_arrows_stand_round_Bix_clear_of_the_boards_pieces_and_the_banner(int width, int height)
    {
        ReachTheQuestion(width, height);
        Run(2);
        Rect bix = ArcadeOnScreen.Pieces().Single(piece => piece.Name == "Bix").Box;
        Rect banner = IconsOnScreen.ScreenRectOf(Banner.rectTransform!);
        (string Side, Arrow Arrow, bool OnItsSide)[] arrows =
        [
            ("up", Arrows.upArrow, ArcadeOnScreen.FromGui(Arrows.upArrow.rect).Y >= bix.YMax),
            ("down", Arrows.downArrow, ArcadeOnScreen.FromGui(Arrows.downArrow.rect).YMax <= bix.Y),
            ("right", Arrows.rightArrow, ArcadeOnScreen.FromGui(Arrows.rightArrow.rect).X >= bix.XMax),
        ];
        foreach ((string side, Arrow arrow, bool onItsSide) in arrows)
        {
            Rect shown = ArcadeOnScreen.FromGui(arrow.rect);
            Assert.True(onItsSide, $"the {side} arrow at {shown} is not on its side of Bix at {bix}");
            Assert.True(IconsOnScreen.Near(shown, bix, 0.05f * width), $"the {side} arrow at {shown} is far from Bix at {bix}");
            Assert.False(IconsOnScreen.Meet(shown, banner), $"the {side} arrow at {shown} covers the banner at {banner}");
            foreach ((string name, Rect box) in ArcadeOnScreen.Pieces())
            {
                Assert.False(IconsOnScreen.Meet(shown, box), $"the {side} arrow at {shown} covers {name} at {box}");
            }
        }
    }

    private static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)!.IsOn();

    private void ReachTheQuestion(int width = 1280, int height = 720)
    {
        PlayShipped("scenes/Arcade", width, height);
        Run(1);
        Vector3 junction = Scenes.FindAll<OV_Trigger>().First(found => found.Name == "Junction").Transform.Position;
        KickStarter.player!.Teleport(junction + new Vector3(0, -1.9f, 0));
        RunUntil(() => Banner.IsOn() && Arrows.IsShown && KickStarter.stateHandler.IsInGameplay(), seconds: 30);
        Run(1);
        Assert.Equal(Question, Asked);
    }
}
