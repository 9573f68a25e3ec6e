using OV;

namespace Quillon.Tests;

/// <summary>What a player sees, and what the game records, as the shipped game goes from one room to the next.</summary>
public sealed class RoomChangeTests : FrameworkTest
{
    private const int Arcade = 23;
    private const int Archive = 22;

    public RoomChangeTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // Between two rooms the loading scene's title and bar flashed up for half a second, as after a restart; on a starved
    // machine, for a frame of a second or more.
    [Theory]
    [InlineData("scenes/Archive", Arcade, "Arcade", 1 / 60f)]
    [InlineData("scenes/Arcade", Archive, "Archive", 1 / 60f)]
    [InlineData("scenes/Archive", Arcade, "Arcade", 1f)]
    public void A_change_of_room_shows_no_title_between_the_rooms(string from, int to, string next, float frameSeconds)
    {
        EnterForPlay(from);
        Run(1);
        Content.Load<ActionListAsset>("lists/travel")!.Interact(0, to);
        bool stopped = false;
        for (int frame = 0; Scenes.Active.Name != next || KickStarter.sceneChanger.IsLoading(); frame++)
        {
            Assert.True(frame < 20 / frameSeconds, "the next room never came");
            Runtime.RunFrame(frameSeconds);
            if (Scenes.Active.Name == "Loading")
            {
                stopped = true;
                Assert.True(Scenes.FindByName("Logo") is null, $"the title shows in frame {frame} between the rooms");
            }
        }

        Assert.True(stopped, "the change did not pass through the loading scene");
    }

    // A room whose settings name objects without an ID could not record them: the arcade logged four warnings as it was left.
    [Theory]
    [InlineData("scenes/01_Shelter_snow")]
    [InlineData("scenes/03_StreetLevel_snow")]
    [InlineData("scenes/Archive")]
    [InlineData("scenes/Arcade")]
    public void A_room_is_recorded_whole_as_it_is_left(string room)
    {
        EnterForPlay(room);
        KickStarter.levelStorage.StoreCurrentLevelData();
        Assert.DoesNotContain(Warnings, warning => warning.Contains("was not saved"));
    }
}
