using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>The round close button of each close-up, beside its panel and clear of the buttons of play.</summary>
public sealed class CloseUpCloseButtonTests : FrameworkTest
{
    private static readonly string[] PlayButtons =
        ["HintButton", "MagnifierButton", "SwitchButton", "ObjectivesButton", "InventoryButton", "PauseButton"];

    public CloseUpCloseButtonTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    public static TheoryData<string, string, string, int, int> CloseUps()
    {
        (string Scene, string Menu, string Panel)[] closeUps =
        [
            ("scenes/Archive", "LockerKeypad", "Door"),
            ("scenes/Archive", "Locker", "Body"),
            ("scenes/Archive", "SwitchBox", "Case"),
            ("scenes/Archive", "Terminal_MissingDatabase", "Monitor"),
            ("scenes/03_StreetLevel_snow", "PayPhone", "Booth"),
            ("scenes/03_StreetLevel_snow", "DoorKeypad", "Case"),
            ("scenes/03_StreetLevel_snow", "MAP_Calvost_Night", "Board"),
        ];
        (int, int)[] sizes = [(1024, 768), (1280, 720), (1920, 1080)];
        var cases = new TheoryData<string, string, string, int, int>();
        for (int i = 0; i < closeUps.Length; i++)
        {
            // Every close-up at one size, and every size for a few.
            foreach ((int width, int height) in i < 2 ? sizes : [sizes[i % sizes.Length]])
            {
                cases.Add(closeUps[i].Scene, closeUps[i].Menu, closeUps[i].Panel, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(CloseUps))]
    public void A_close_ups_close_button_lies_beside_its_panel_and_on_none_of_the_buttons_of_play(
        string scene, string menuName, string panelName, int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay(scene);
        Run(1);
        Rect[] playButtons = [.. PlayButtons.Select(name => ScreenRectOf(Find<UiRect>(name)))];

        Menu menu = PlayerMenus.GetMenuWithName(menuName)!;
        if (menuName == "Locker")
        {
            // It shows only what a container that is open holds, and comes up in the keypad's place once its code is in.
            Menu keypad = PlayerMenus.GetMenuWithName("LockerKeypad")!;
            keypad.TurnOn();
            RunUntil(() => keypad.IsOn() && !keypad.IsFading());
            Content.Load<ActionListAsset>("lists/archive/unlock_locker")!.Interact();
        }
        else
        {
            menu.TurnOn();
        }

        RunUntil(() => menu.IsOn() && !menu.IsFading());
        Transform canvas = menu.RuntimeCanvas!.Transform;
        Rect close = ScreenRectOf((UiRect)canvas.Find("CloseButton")!);
        Rect panel = ScreenRectOf((UiRect)canvas.Find(panelName)!);

        Assert.True(close.X >= 0 && close.Y >= 0 && close.XMax <= width && close.YMax <= height, $"{close} is off the screen");
        Assert.DoesNotContain(playButtons, button => Meet(close, button));
        Assert.False(Meet(close, panel), $"{close} lies on the panel {panel}");

        // Beside the panel's top right corner, so that it reads as the panel's own.
        float scale = Math.Min(width / 1280f, height / 720f);
        Assert.InRange(close.X - panel.XMax, 0, 40 * scale);
        Assert.InRange(panel.YMax - close.YMax, 0, 70 * scale);

        // Nor does any button of play show under the shade.
        Assert.False(Scenes.FindByName("Bar")?.Get<UiCanvasGroup>() is { Alpha: > 0 });
    }
}
