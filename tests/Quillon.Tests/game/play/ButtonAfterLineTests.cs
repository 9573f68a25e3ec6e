using OV;

namespace Quillon.Tests;

/// <summary>
/// A line that closes a scripted moment and asks the player to act lets the buttons back while it is said, so that a
/// click on one at a few frames a second does what it shows instead of only hurrying the line.
/// </summary>
public sealed class ButtonAfterLineTests : FrameworkTest
{
    private const int Fps = 3;
    private const int Tip = 290;

    public ButtonAfterLineTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Fact]
    public void The_switch_button_takes_the_first_click_while_Bix_offers_to_fetch_the_battery()
    {
        PlayShipped("scenes/01_Shelter_snow", 1920, 1080);
        Hotspot battery = Scenes.FindAll<Hotspot>().First(found => found.Name == "Battery");
        StandAtSpot(battery, 1);
        battery.useButtons[1].interaction!.Interact();
        RunUntilLine("Mine is thin");

        ClickButtonAfter("SwitchButton", seconds: 2);
        // Bix offers in the story's words, and the tip names the button that takes him over.
        Assert.True(PlayerMenus.GetMenuWithName("Tip")!.IsVisible());
        Assert.Equal("Click the two arrows at the top to play as Bix.", GlobalVariables.GetStringValue(Tip));
        RunFrames(3 * Fps);
        Assert.Equal("Bix", KickStarter.player?.Name);
    }

    [Fact]
    public void The_bag_button_takes_the_first_click_while_Zeni_says_the_phone_gave_the_coin_back()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        Display.SetResolution(1920, 1080, false);
        KickStarter.runtimeObjectives.SetObjectiveState(1, 3);
        PlayerMenus.GetMenuWithName("PayPhone")!.TurnOn();
        Run(1);
        QUILLON_PublicPhone phone = Scenes.FindAll<QUILLON_PublicPhone>()[0];
        phone.Pushed1();
        phone.Pushed2();
        phone.Pushed3();
        phone.PushedCall();
        RunUntilLine("The phone gave the coin back");

        ClickButtonAfter("InventoryButton", seconds: 2);
        RunFrames(2 * Fps);
        Assert.True(PlayerMenus.GetMenuWithName("InventoryNew")!.IsOn(), "the click on the bag was taken by the line");
        Assert.Equal("The phone gave the coin back, so I can still ring Quen.", KickStarter.dialog.GetLatestSpeech()?.FullText);
    }

    private static void RunUntilLine(string start)
    {
        for (int frames = 0; KickStarter.dialog.GetLatestSpeech()?.FullText.StartsWith(start) != true; frames++)
        {
            Assert.True(frames < 30 * Fps, $"\"{start}…\" was never said");
            Runtime.RunFrame(1f / Fps);
        }
    }

    private void ClickButtonAfter(string button, float seconds)
    {
        RunFrames((int)(seconds * Fps));
        Assert.True(Scenes.FindAll<UiRect>().Any(rect => rect.Name == button), $"the {button} is still away while the line is said");
        Hands.MoveMouse(Find<UiRect>(button).ScreenCenter).MouseDown().MouseUp();
    }

    private static void RunFrames(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Runtime.RunFrame(1f / Fps);
        }
    }
}
