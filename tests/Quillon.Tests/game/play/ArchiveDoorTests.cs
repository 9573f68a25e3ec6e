using OV;

namespace Quillon.Tests;

/// <summary>The shipped street's Archive door, clicked from its keypad as a player does once the code has opened it.</summary>
public sealed class ArchiveDoorTests : FrameworkTest
{
    // The porch stands at 13.5 with a doorway 1.7 wide; its leaves face the street here.
    private const float DoorCentre = 13.5f;
    private const float LeafWidth = 0.85f;
    private const float DoorFront = 4.87f;

    public ArchiveDoorTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData(-0.7f, 0.5f)]
    [InlineData(-0.3f, 1.2f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.7f, 1.8f)]
    public void A_click_on_either_leaf_of_the_door_walks_Zeni_there_from_the_keypad(float across, float up)
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/03_StreetLevel_snow");
        Hotspot keypad = Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == "Keypad")!;
        KickStarter.player!.Teleport(keypad.walkToMarker!.Position with { Y = 0 });
        Run(2);
        Assert.Equal(keypad, KickStarter.playerInteraction.GetActiveHotspot());

        Vector3 onDoor = new(DoorCentre + (across * LeafWidth), up, DoorFront);
        Hands.Click(KickStarter.CameraMain!.WorldToScreen(onDoor).XY);
        Play();

        Assert.Equal("ArchiveDoor", KickStarter.playerInteraction.GetHotspotMovingTo()?.Name);
    }
}
