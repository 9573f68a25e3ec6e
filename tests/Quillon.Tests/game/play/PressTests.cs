using OV;

namespace Quillon.Tests;

/// <summary>Mouse presses of a tenth of a second in the shelter, at a smooth and at a stalling frame rate.</summary>
public sealed class PressTests : FrameworkTest
{
    public PressTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
        Display.SetResolution(1920, 1080, false);
        LoadScene("scenes/01_Shelter_snow");
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        RunUntil(() => IsOn("MainUI") && !KickStarter.sceneChanger.IsLoading());
        Run(1);
    }

    [Theory]
    [InlineData("Battery", false, 60)]
    [InlineData("Bed", false, 2)]
    [InlineData("FuseBox", true, 60)]
    [InlineData("FuseBox", true, 2)]
    public void One_click_on_the_bag_button_opens_the_bag_while_a_things_icons_are_up(string thing, bool asBix, int fps)
    {
        if (asBix)
        {
            Hands.Tap(Find<UiRect>("SwitchButton").ScreenCenter);
            Play();
            Run(3);
        }

        StandAt(thing);
        Assert.True(IsOn(asBix ? "BixInteraction" : "ZeniInteraction"));

        Click("InventoryButton", fps);
        Frames(fps, 1 + (fps / 4));

        Assert.True(IsOn("InventoryNew"));
    }

    [Fact]
    public void A_second_click_on_the_bag_button_pressed_before_the_bag_showed_leaves_it_open()
    {
        StandAt("Battery");
        int beforeTheBag = Clock.FrameCount;
        Click("InventoryButton", fps: 2);
        Menu bag = PlayerMenus.GetMenuWithName("InventoryNew")!;

        // The player saw only the icons go, and clicked again, which the window dates by the picture then on the screen;
        // the open bag's shade lies over the button.
        Hands.Then(feed => feed.SetFrameOnScreen(beforeTheBag));
        Click("InventoryButton", fps: 2);
        Frames(2, 2);
        Assert.True(bag.IsOn());

        // Once it has been seen, the button closes it.
        Click("InventoryButton", fps: 2);
        Frames(2, 2);
        Assert.False(bag.IsEnabled());
    }

    [Fact]
    public void A_second_click_on_save_game_pressed_before_the_slots_showed_saves_nothing()
    {
        Click("PauseButton", fps: 2);
        Frames(2, 2);
        Vector2 saveGame = Find<UiRect>("Save").ScreenCenter;
        int beforeTheSlots = Clock.FrameCount;
        Click("Save", fps: 2);
        Menu slots = PlayerMenus.GetMenuWithName("Save")!;

        Hands.Then(feed => feed.SetFrameOnScreen(beforeTheSlots));
        ClickAtFrameRate(saveGame, fps: 2);
        Frames(2, 4);
        Assert.True(slots.IsOn());
        Assert.DoesNotContain(Enumerable.Range(1, 3), SaveSystem.DoesSaveExist);

        // Where the button was, a slot now lies.
        Assert.Contains(Scenes.FindAll<UiRect>(), part => part.Name.StartsWith("Slot", StringComparison.Ordinal) &&
            part.SceneObject.IsActive && part.ContainsScreenPoint(saveGame));

        ClickAtFrameRate(saveGame, fps: 2);
        Frames(2, 4);
        Assert.Contains(Enumerable.Range(1, 3), SaveSystem.DoesSaveExist);
    }

    private static void StandAt(string thing) => StandAtSpot(Scenes.FindAll<Hotspot>().First(found => found.Name == thing), 1.5f);

    private void Click(string button, int fps) => ClickAtFrameRate(Find<UiRect>(button).ScreenCenter, fps);

    private static void Frames(int fps, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(1f / fps);
        }
    }

    private static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)?.IsOn() == true;
}
