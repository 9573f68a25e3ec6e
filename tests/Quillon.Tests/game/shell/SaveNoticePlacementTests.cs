/*
 * Loads the shipped arcade at three screen sizes, saves while its walking prompt is up, and
 * compares where the two land on the screen. Both rectangles are taken in the same screen space,
 * so a change to either layout can make the test fail.
 */
using OV;

namespace Quillon.Tests;

/// <summary>The shipped arcade, where the "Game saved" notice must leave the prompt that says what to do readable.</summary>
public sealed class SaveNoticePlacementTests : FrameworkTest
{
    public SaveNoticePlacementTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_saved_notice_leaves_the_arcade_prompt_clear_and_stays_on_the_screen(int width, int height)
    {
        Display.SetResolution(width, height, false);
        LoadScene("scenes/Arcade");
        Menu prompt = PlayerMenus.GetMenuWithName("ArcadeWalk")!;
        // Saving before the prompt is up would leave nothing to cover, so both conditions must
        // hold first.
        RunUntil(() => prompt.IsOn() && KickStarter.stateHandler.IsInGameplay(), seconds: 90);

        SaveSystem.SaveGame(1);
        Step(3);

        UiRect notice = Scenes.FindByName("Saved")!.Get<UiRect>()!;
        Rect shown = FacesOnScreen.GuiRect(notice);
        Rect covered = FacesOnScreen.GuiRect(prompt.rectTransform!);
        Assert.False(FacesOnScreen.Overlap(shown, covered), $"the notice at {shown} covers the prompt at {covered}");
        // Keeping clear of the prompt must not push the notice past the screen's height.
        Assert.InRange(shown.YMax, 0, OVScreen.height);
    }
}
