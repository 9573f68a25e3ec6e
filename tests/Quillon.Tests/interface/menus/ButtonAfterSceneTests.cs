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

    // The frame that first draws a blocking line draws the buttons dimmed, and a click on one then goes to the line: at a few
    // frames a second it shows the line whole, while at sixty it comes in the line's first 0.15 s, when no click hurries it.
    [Theory]
    [InlineData("InventoryButton", 60, false)]
    [InlineData("InventoryButton", 5, true)]
    [InlineData("InventoryButton", 2, true)]
    [InlineData("ObjectivesButton", 60, false)]
    [InlineData("ObjectivesButton", 5, true)]
    public void A_click_on_a_button_as_a_line_begins_goes_to_the_line_as_the_dimmed_buttons_show(
        string button, int fps, bool hurries)
    {
        Display.SetResolution(1920, 1080, false);
        UseThePhone(fps);
        for (int frames = 0; PlayerMenus.GetMenuWithName("ZeniSubtitles")!.IsOff(); frames++)
        {
            Assert.True(frames < fps, "the line's bar never came");
            Runtime.RunFrame(1f / fps);
        }

        UiRect target = Find<UiRect>(button);
        Speech line = KickStarter.dialog.GetLatestSpeech()!;
        float drawn = target.Parent!.Get<UiCanvasGroup>()!.Alpha * Buttons.RuntimeCanvas!.Get<UiCanvasGroup>()!.Alpha;
        Assert.InRange(drawn, 0.01f, 0.5f);
        Assert.False(target.Get<UiButton>()!.IsInteractable);

        ClickAtFrameRate(target.ScreenCenter, fps);
        for (int i = 0; i < 1 + (fps / 4); i++)
        {
            Runtime.RunFrame(1f / fps);
        }

        string opens = button == "InventoryButton" ? "InventoryNew" : "MissionsTracker";
        Assert.False(PlayerMenus.GetMenuWithName(opens)!.IsOn(), $"{button} opened under the line");
        Assert.Equal(hurries, line.displayText == line.FullText);
    }

    // At a few frames a second a fade in would draw nothing in the frame of the click, and the panel would show a frame
    // later, a quarter of a second or more after the release.
    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    public void The_objectives_show_whole_in_the_frame_of_the_click_on_their_button(int fps)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/01_Shelter_snow");
        Run(1);
        Menu panel = PlayerMenus.GetMenuWithName("MissionsTracker")!;
        ClickAtFrameRate(Find<UiRect>("ObjectivesButton").ScreenCenter, fps);
        Assert.True(panel.RuntimeCanvas is { IsActiveAndEnabled: true } canvas && canvas.Get<UiCanvasGroup>()!.Alpha == 1,
            "the objectives were not drawn whole in the frame of the click");
    }

    // At a few frames a second the window hands over a click's press and release together, and the button answers in the
    // frame that plays the press, not two frames later when the press has been played as held and ended.
    [Theory]
    [InlineData("InventoryButton", "InventoryNew")]
    [InlineData("ObjectivesButton", "MissionsTracker")]
    public void A_button_opens_its_panel_in_the_frame_of_a_click_made_while_a_thing_s_icons_are_up(string button, string opens)
    {
        const int Fps = 5;
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/01_Shelter_snow");
        StandAtSpot(Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Lantern")!, 2);
        Assert.True(KickStarter.playerMenus.interactionMenuIsOn, "the lantern's icons are not up");

        Hands.MoveMouse(Find<UiRect>(button).ScreenCenter).MouseDown().MouseUp();
        List<bool> isOpen = [];
        for (int i = 0; i < 3; i++)
        {
            Runtime.RunFrame(1f / Fps);
            isOpen.Add(PlayerMenus.GetMenuWithName(opens) is { } panel && (panel.IsOn() || panel.IsFadingIn()));
        }

        Assert.Equal([true, true, true], isOpen);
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
