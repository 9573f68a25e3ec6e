using OV;

namespace Quillon.Tests;

/// <summary>One mouse click on a top-right button in the first frames it shows again after a line or a scene hands back play.</summary>
public sealed class ButtonAfterSceneTests : FrameworkTest
{
    public ButtonAfterSceneTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Menu Buttons => PlayerMenus.GetMenuWithName("MainUI")!;

    // After the phone's "It wants a coin" line (the coin held, the longer line), and after the Archive's arrival scene.
    [Theory]
    [InlineData("phone", "InventoryButton", 60, 0)]
    [InlineData("phone", "InventoryButton", 60, 6)]
    [InlineData("phone", "InventoryButton", 5, 0)]
    [InlineData("phone", "InventoryButton", 2, 0)]
    [InlineData("arrival", "ObjectivesButton", 60, 0)]
    [InlineData("arrival", "ObjectivesButton", 60, 6)]
    [InlineData("arrival", "ObjectivesButton", 5, 0)]
    [InlineData("arrival", "ObjectivesButton", 5, 1)]
    [InlineData("arrival", "ObjectivesButton", 2, 0)]
    public void A_click_on_a_button_that_shows_again_after_a_scene_acts_at_once(string scene, string button, int fps, int framesLater)
    {
        Display.SetResolution(1920, 1080, false);
        if (scene == "phone")
        {
            UseThePhone(fps);
        }
        else
        {
            LoadScene("scenes/Archive");
            Run(1);
        }

        RunUntilTheButtonsShowAgain(fps);
        for (int i = 0; i < framesLater; i++)
        {
            Runtime.RunFrame(1f / fps);
        }

        ClickAtFrameRate(Find<UiRect>(button).ScreenCenter, fps);
        for (int i = 0; i < 1 + (fps / 4); i++)
        {
            Runtime.RunFrame(1f / fps);
        }

        string opens = button == "InventoryButton" ? "InventoryNew" : "MissionsTracker";
        Assert.True(PlayerMenus.GetMenuWithName(opens)!.IsOn(), $"{button} did nothing at the first click");
    }

    private static void UseThePhone(int fps)
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeObjectives.SetObjectiveState(1, 0);
        KickStarter.runtimeInventory.Add(4);
        Hotspot phone = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "PayPhone")!;
        StandAtSpot(phone, 1);
        phone.Transform.Find("Use")!.SceneObject.Get<Interaction>()!.Interact();
        for (int frames = 0; !KickStarter.dialog.IsAnySpeechPlaying(); frames++)
        {
            Assert.True(frames < 10 * fps, "the phone said nothing");
            Runtime.RunFrame(1f / fps);
        }
    }

    // Until the first frame that draws them, fading in.
    private static void RunUntilTheButtonsShowAgain(int fps)
    {
        bool wereHidden = false;
        for (int frames = 0; !(wereHidden && (Buttons.IsFadingIn() || Buttons.IsOn())); frames++)
        {
            Assert.True(frames < 60 * fps, "the buttons never came back");
            Runtime.RunFrame(1f / fps);
            wereHidden |= Buttons.IsOff();
        }
    }
}
