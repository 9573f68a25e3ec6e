using OV;

namespace Quillon.Tests;

/// <summary>The skip button on the way out of the shelter, and in the street's opening that follows.</summary>
public sealed class WalkOutSkipTests : FrameworkTest
{
    private const int Fps = 3;

    public WalkOutSkipTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // A player pressed the button on Zeni's line as she took the lead, then again on the street's rooftops, for one walk out;
    // in the window a press meant for the shelter came down on the street's button as its first picture showed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_out_of_the_shelter_offers_the_skip_button_only_in_the_streets_opening(bool bixLeads)
    {
        WalkOutOfTheShelter(bixLeads);
        int inShelter = 0, inStreet = 0;
        for (int frame = 0; frame < 60 * Fps && !(Scenes.Active.Name == "03_StreetLevel_snow" && IsInPlay()); frame++)
        {
            Runtime.RunFrame(1f / Fps);
            bool offered = Scenes.FindByName("SkipButton")?.Get<UiRect>() is { IsActiveAndEnabled: true };
            inShelter += offered && Scenes.Active.Name == "01_Shelter_snow" ? 1 : 0;
            inStreet += offered && Scenes.Active.Name == "03_StreetLevel_snow" ? 1 : 0;
        }

        Assert.True(IsInPlay(), "the walk out never reached the street's play");
        Assert.Equal(0, inShelter);
        Assert.True(inStreet > 3 * Fps, $"the street's opening offered the button for only {inStreet} frames");
    }

    // Leaving as Bix, the game hands the lead to Zeni, and her "I'll lead the way, Bix" read to a player who had been leading as
    // Bix as if said to him while he was still played. Her words now take the lead over; leaving as Zeni, she says nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_as_Bix_Zeni_says_she_takes_over_the_lead_once_she_is_played(bool bixLeads)
    {
        WalkOutOfTheShelter(bixLeads);
        HashSet<string> said = [];
        for (int frame = 0; frame < 20 * Fps && Scenes.Active.Name == "01_Shelter_snow"; frame++)
        {
            Runtime.RunFrame(1f / Fps);
            foreach (Speech line in KickStarter.dialog.speechList)
            {
                said.Add($"{line.speaker?.Name} to {KickStarter.player?.Name}'s player: {line.FullText}");
            }
        }

        Assert.Equal(bixLeads ? ["Zeni to Zeni's player: My turn to lead, Bix. Stay close."] : [], said);
    }

    private static bool IsInPlay() => KickStarter.stateHandler.IsInGameplay() && GlobalVariables.GetBooleanValue(320);

    private void WalkOutOfTheShelter(bool bixLeads)
    {
        PlayShipped("scenes/01_Shelter_snow", 1280, 720);
        GlobalVariables.SetBooleanValue(301, true);
        KickStarter.runtimeInventory.Add(3);
        if (bixLeads)
        {
            Hands.MoveMouse(Find<UiRect>("SwitchButton").ScreenCenter).MouseDown().MouseUp();
            RunUntil(() => KickStarter.player?.Name == "Bix" && KickStarter.stateHandler.IsInGameplay(), seconds: 10);
        }

        Scenes.FindAll<Hotspot>().First(found => found.Name == "Door").useButtons[1].interaction!.Interact();
    }
}
