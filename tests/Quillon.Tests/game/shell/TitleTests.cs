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

    // The language was a button that stepped through the nine one by one: from Japanese, eight more clicks back to English.
    [Fact]
    public void The_options_list_every_language_and_one_pick_goes_straight_back_to_English()
    {
        Display.SetResolution(1024, 768, false);
        OpenTitle();
        Options.SetLanguage(7);
        Menu options = OpenOptions();

        UiRect language = options.RuntimeCanvas!.Transform.Find("Panel/Sound/LanguageRow/Language")!.SceneObject.Get<UiRect>()!;
        ClickAtFrameRate(language.ScreenCenter, 30);
        Run(0.5f);
        UiRect[] items = Array.FindAll(language.SceneObject.GetAllInChildren<UiRect>(), item => item.Name.StartsWith("Item "));
        Assert.Equal(["English", "Deutsch", "Italiano", "Español", "Русский", "简体中文", "한국어", "日本語", "繁体中文"], Array.ConvertAll(items, item => item.Name[(item.Name.IndexOf(':') + 2)..]));
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        Assert.All(items, item => Assert.True(
            FacesOnScreen.GuiRect(item) is var box && screen.Contains(box.Min) && box.XMax <= screen.XMax && box.YMax <= screen.YMax,
            $"{item.Name} is not wholly on the screen"));

        ClickAtFrameRate(items[0].ScreenCenter, 30);
        Run(0.5f);
        Assert.Equal((1, "English"), (Options.GetLanguage(), Options.GetLanguageName()));
    }

    // The list lies over the options as a step of its own: Escape closed the options with it.
    [Fact]
    public void Escape_with_the_language_list_open_closes_the_list_and_then_the_options()
    {
        Display.SetResolution(1280, 720, false);
        OpenTitle();
        Menu options = OpenOptions();
        UiDropdown language = options.RuntimeCanvas!.Transform.Find("Panel/Sound/LanguageRow/Language")!.SceneObject.Get<UiDropdown>()!;
        ClickAtFrameRate(language.UiRect.ScreenCenter, 30);
        Run(0.5f);
        Assert.True(language.IsOpen);

        Hands.Press(Key.Escape);
        Run(1);
        Assert.False(language.IsOpen, "the list stayed open");
        Assert.True(options.IsOn(), "the options went with the list");

        Hands.Press(Key.Escape);
        Run(1);
        Assert.False(options.IsOn(), "the options stayed up");
        Assert.True(Title.IsOn());
    }

    // A player found the roll gone before it could be read: at 70 units a second a name crossed the screen in ten seconds.
    [Fact]
    public void The_credits_roll_at_a_pace_that_can_be_read()
    {
        Display.SetResolution(1280, 720, false);
        OpenTitle();
        ClickAtFrameRate(Button("Credits").ScreenCenter, 30);
        Menu credits = PlayerMenus.GetMenuWithName("Credits")!;
        RunUntil(() => credits.IsOn() && credits.RuntimeCanvas is not null, seconds: 10);
        UiRect roll = credits.RuntimeCanvas!.Transform.Find("Screen/Window/Roll")!.SceneObject.Get<UiRect>()!;
        Run(3);
        float start = roll.AnchoredPosition.Y;
        Run(4);
        float speed = (roll.AnchoredPosition.Y - start) / 4;
        Assert.InRange(speed, 20, 50);
    }

    private static Rect[] OpenTitle()
    {
        LoadScene("scenes/00_MainMenu");
        RunUntil(() => Title.IsOn() && Title.RuntimeCanvas is not null, seconds: 10);
        Run(1);
        return Array.ConvertAll(Buttons, name => FacesOnScreen.GuiRect(Button(name)));
    }

    private Menu OpenOptions()
    {
        ClickAtFrameRate(Button("Options").ScreenCenter, 30);
        Menu options = PlayerMenus.GetMenuWithName("Options")!;
        RunUntil(() => options.IsOn() && options.RuntimeCanvas is not null, seconds: 10);
        Run(1);
        return options;
    }

    private static Color LabelTint(string name) => Button(name).Transform.Find("Label")!.SceneObject.Get<UiText>()!.Tint;

    private static UiRect Button(string name) =>
        Title.RuntimeCanvas!.Transform.Find($"Screen/Column/Buttons/{name}")!.SceneObject.Get<UiRect>()!;
}
