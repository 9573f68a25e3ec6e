using OV;

namespace Quillon.Tests;

/// <summary>The shipped title's list of buttons, which a player finds again by where each one stands.</summary>
public sealed class TitleTests : FrameworkTest
{
    private static readonly string[] Buttons = ["Continue", "NewGame", "Load", "Options", "Credits", "Quit"];

    public TitleTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Menu Title => PlayerMenus.GetMenuWithName("Title")!;

    // "New game" took "Load"'s place once a save brought "Continue" in, and started a game at once for a hand that meant Load.
    [Fact]
    public void Every_button_keeps_its_place_whether_or_not_there_is_a_game_to_continue()
    {
        Display.SetResolution(1280, 720, false);
        Rect[] fresh = OpenTitle();
        Assert.False(Title.GetElementWithName("Continue")!.IsVisible);

        // Its label greys with its panel; it stayed bright while the panel went grey.
        Assert.Equal((Button("Continue").SceneObject.Get<UiButton>()!.Colors.Disabled, Color.White), (LabelTint("Continue"), LabelTint("NewGame")));

        // With nothing to continue, a click on its greyed place starts nothing.
        ClickAtFrameRate(Button("Continue").ScreenCenter, 30);
        Run(2);
        Assert.True(Title.IsOn(), "a click on the greyed Continue left the title");
        Assert.False(KickStarter.sceneChanger.IsLoading());

        EnterForPlay("scenes/01_Shelter_snow");
        SaveSystem.SaveGame(1);
        Run(1);

        // As the game's way back to the title leaves it.
        Title.ForceOff();
        Rect[] saved = OpenTitle();
        Assert.True(Title.GetElementWithName("Continue")!.IsVisible);
        Assert.Equal(fresh, saved);
        Assert.Equal(Color.White, LabelTint("Continue"));
    }

    private static Rect[] OpenTitle()
    {
        LoadScene("scenes/00_MainMenu");
        RunUntil(() => Title.IsOn() && Title.RuntimeCanvas is not null, seconds: 10);
        Run(1);
        return Array.ConvertAll(Buttons, name => FacesOnScreen.GuiRect(Button(name)));
    }

    private static Color LabelTint(string name) => Button(name).Transform.Find("Label")!.SceneObject.Get<UiText>()!.Tint;

    private static UiRect Button(string name) =>
        Title.RuntimeCanvas!.Transform.Find($"Screen/Column/Buttons/{name}")!.SceneObject.Get<UiRect>()!;
}
