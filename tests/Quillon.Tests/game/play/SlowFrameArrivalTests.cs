using OV;

namespace Quillon.Tests;

/// <summary>Walks in the shipped rooms end at their spot as they do at a smooth frame rate, also at a few frames a second.</summary>
public sealed class SlowFrameArrivalTests : FrameworkTest
{
    [Theory]
    [InlineData("01_Shelter_snow", "Battery", "Lantern", 3)]
    [InlineData("01_Shelter_snow", "Lantern", "Battery", 2)]
    [InlineData("03_StreetLevel_snow", "Map", "PayPhone", 3)]
    [InlineData("Archive", "Relay", "Records", 3)]
    [InlineData("Archive", "Clearing", "Records", 2)]
    [InlineData("Archive", "Records", "Relay", 5)]
    public void A_walk_to_a_things_spot_stops_there_at_a_few_frames_a_second(string room, string from, string to, int fps)
    {
        PlayShipped("scenes/" + room, 1920, 1080);
        StandAtSpot(Named(from), 2);
        Player walker = KickStarter.player!;
        Vector3 spot = Named(to).walkToMarker!.Transform.Position;

        ClickAtFrameRate(OnScreen(Named(to)), fps);
        Runtime.RunFrame(1f / fps);
        Assert.True(walker.activePath is not null, $"the click on the {to} should walk the player");
        for (int frames = 0; walker.activePath is not null; frames++)
        {
            Assert.True(frames < 20 * fps, $"still walking to the {to}");
            Runtime.RunFrame(1f / fps);
        }

        // The second in which she slows down and settles.
        for (int frame = 0; frame < fps; frame++)
        {
            Runtime.RunFrame(1f / fps);
        }

        Vector3 stop = walker.Transform.Position;
        float off = (stop - spot).XZ.Length();
        Assert.True(off < OV.Char.ArrivalDistance, $"stopped at {stop}, {off} m from the {to}'s spot at {spot}");
    }

    private static Vector2 OnScreen(Hotspot thing) =>
        KickStarter.CameraMain!.WorldToScreen(thing.Get<Collider>()!.Bounds.Center).XY;

    private static Hotspot Named(string name) => Scenes.FindAll<Hotspot>().First(found => found.Name == name);
}
