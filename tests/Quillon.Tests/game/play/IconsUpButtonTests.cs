/*
 * Loads the shelter at a given screen size, ends its cutscene and brings up the battery's icons,
 * then clicks one button at 60 or 2 frames a second. The test passes only if that button's own
 * effect shows soon after the single click.
 */
using OV;

namespace Quillon.Tests;

/// <summary>One mouse click on each of the top-right buttons while the battery's icons are up in the shelter.</summary>
public sealed class IconsUpButtonTests : FrameworkTest
{
    public IconsUpButtonTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData("ObjectivesButton", 1920, 1080, 60)]
    [InlineData("ObjectivesButton", 1280, 720, 2)]
    [InlineData("ObjectivesButton", 1024, 768, 60)]
    [InlineData("HintButton", 1920, 1080, 2)]
    [InlineData("HintButton", 1024, 768, 60)]
    [InlineData("MagnifierButton", 1920, 1080, 60)]
    [InlineData("MagnifierButton", 1280, 720, 2)]
    [InlineData("SwitchButton", 1920, 1080, 2)]
    [InlineData("SwitchButton", 1280, 720, 60)]
    [InlineData("InventoryButton", 1024, 768, 2)]
    public void One_click_on_a_top_right_button_does_its_work_while_a_things_icons_are_up(string button, int width, int height, int fps)
    {
        Display.SetResolution(width, height, false);
        LoadScene("scenes/01_Shelter_snow");
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        RunUntil(() => IsOn("MainUI") && !KickStarter.sceneChanger.IsLoading());
        Run(1);
        StandAtSpot(Scenes.FindAll<Hotspot>().First(found => found.Name == "Battery"), 1.5f);
        // Without this check a click with no icons up would pass and prove nothing about them.
        Assert.True(IsOn("ZeniInteraction"), "the battery's icons are not up");

        ClickAtFrameRate(Find<UiRect>(button).ScreenCenter, fps);
        // Whole-number division: at 60 fps this runs 16 frames, about 0.27 s; at 2 fps just one
        // frame of 0.5 s.
        for (int i = 0; i < 1 + (fps / 4); i++)
        {
            Runtime.RunFrame(1f / fps);
        }

        // Each button has its own sign of success; the last arm takes InventoryButton and would
        // take an unlisted name too.
        Assert.True(button switch
        {
            "ObjectivesButton" => IsOn("MissionsTracker"),
            "HintButton" => KickStarter.dialog.IsAnySpeechPlaying(),
            "MagnifierButton" => Scenes.Find<NewMagnify>()?.IsMagnifyEnabled() == true,
            "SwitchButton" => KickStarter.player?.Name == "Bix",
            _ => IsOn("InventoryNew"),
        }, $"{button} did nothing at the first click");
    }

    /// <summary>
    /// A menu that is not found counts as off.
    /// </summary>
    private static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)?.IsOn() == true;
}
