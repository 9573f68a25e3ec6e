/*
 * The test has Bix make his offer at the battery, checks that the tip is up, then clicks the
 * switch button and watches the next eight seconds. Faults are gathered frame by frame and
 * reported together at the end, so one run shows both an empty subtitle bar and a lingering tip.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Bix's offer at the stove, its tip, and taking him over, at a few frames a second.</summary>
public sealed class SwitchTipTests : FrameworkTest
{
    /// <summary>
    /// Each frame lasts half a second, so loop limits written as seconds times Fps stay small: 30 s
    /// is 60 frames.
    /// </summary>
    private const int Fps = 2;
    private const string SwitchTip = "Click the two arrows at the top to play as Bix.";

    public SwitchTipTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Menu Tip => PlayerMenus.GetMenuWithName("Tip")!;

    [Fact]
    public void The_tip_to_play_as_Bix_goes_once_he_is_played_and_his_line_leaves_no_empty_bar()
    {
        PlayShipped("scenes/01_Shelter_snow", 1920, 1080);
        Hotspot battery = Scenes.FindAll<Hotspot>().First(found => found.Name == "Battery");
        StandAtSpot(battery, 1);
        battery.useButtons[1].interaction!.Interact();
        // With no speech yet the comparison is null against true, which counts as different, so
        // the loop keeps waiting.
        for (int frames = 0; KickStarter.dialog.GetLatestSpeech()?.FullText.StartsWith("Mine is thin") != true; frames++)
        {
            Assert.True(frames < 30 * Fps, "Bix never offered");
            Runtime.RunFrame(1f / Fps);
        }

        for (int frame = 0; frame < 2 * Fps; frame++)
        {
            Runtime.RunFrame(1f / Fps);
        }

        Assert.True(Tip.IsOn() && GlobalVariables.GetStringValue(290) == SwitchTip, "the tip is not up as Bix offers");
        Hands.MoveMouse(Find<UiRect>("SwitchButton").ScreenCenter).MouseDown().MouseUp();

        List<string> faults = [];
        for (int frame = 0; frame < 8 * Fps; frame++)
        {
            Runtime.RunFrame(1f / Fps);
            Menu bar = PlayerMenus.GetMenuWithName("BixSubtitlesInventory")!;
            if (bar.IsVisible() && PlayerMenus.GetElementWithName(bar.title, "Line")!.GetLabel(0, 0) is "")
            {
                faults.Add($"an empty bar {frame} frames after the switch");
            }

            // The tip gets four frames, or 2 s, to go away. The text is compared too, since the
            // same menu may be showing a different tip.
            if (frame >= 2 * Fps && Tip.IsOn() && GlobalVariables.GetStringValue(290) == SwitchTip)
            {
                faults.Add($"the tip still up {frame} frames after the switch");
            }
        }

        Assert.Equal("Bix", KickStarter.player?.Name);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
