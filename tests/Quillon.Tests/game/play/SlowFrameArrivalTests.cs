using OV;

namespace Quillon.Tests;

/// <summary>Walks in the shipped rooms end at their spot as they do at a smooth frame rate, also at a few frames a second.</summary>
public sealed class SlowFrameArrivalTests : FrameworkTest
{
    // A player steered by a drag answers it in the frame it is read: she walks while the finger moves and stops with it,
    // at a few frames a second as at sixty.
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(60)]
    public void A_drag_walks_from_the_frame_it_moves_and_stops_with_the_release(int fps)
    {
        PlayShipped("scenes/Archive", 1024, 768);
        StandAtSpot(Named("Clearing"), 2);
        Player zeni = KickStarter.player!;
        foreach (OV.NPC other in Scenes.FindAll<OV.NPC>())
        {
            other.StopFollowing();
            other.Halt();
        }

        Run(1);
        Vector2 from = KickStarter.CameraMain!.WorldToScreen(zeni.Transform.Position).XY + new Vector2(0, 40);
        Vector3 start = zeni.Transform.Position;
        Vector3? released = null;
        bool wasHeld = false;
        DragAtFrameRate(from, from + new Vector2(240, 0), 300, fps, () =>
        {
            bool held = Input.Touches is [{ Phase: not TouchPhase.Ended and not TouchPhase.Cancelled }, ..];
            released ??= wasHeld && !held ? zeni.Transform.Position : null;
            wasHeld |= held;
        });

        Run(1);
        Assert.True(released is { } at && (at - start).XZ.Length() > 1, $"the drag walked her only to {released}");
        float after = (zeni.Transform.Position - released!.Value).XZ.Length();
        Assert.True(after < 0.3f, $"she walked on {after} m after the release");
    }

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

        // The walk may begin before the click has played out as held and ended.
        bool walks = false;
        ClickAtFrameRate(OnScreen(Named(to)), fps, () => walks |= walker.activePath is not null);
        Runtime.RunFrame(1f / fps);
        Assert.True(walks || walker.activePath is not null, $"the click on the {to} should walk the player");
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

    // A long frame took one step of its whole length: she walked past each corner of her path, then spent most of the next
    // frame turning, her speed scaled by how far she faced along the path (the cabinet to the switch box: 4.3 s at 3 frames
    // a second against 2.7 s at 60).
    [Theory]
    [InlineData("Cabinet", "SwitchBox", 3)]
    [InlineData("SwitchBox", "Cabinet", 3)]
    [InlineData("Clearing", "Records", 2)]
    public void A_walk_round_corners_takes_as_long_at_a_few_frames_a_second_as_at_sixty(string from, string to, int fps)
    {
        PlayShipped("scenes/Archive", 1024, 768);
        float smooth = WalkingTime(from, to, 60);
        float slow = WalkingTime(from, to, fps);
        Assert.True(smooth > 1, $"the walk to the {to} took only {smooth} s");

        // The frame in which the click is seen passes before the walk can begin.
        float allowed = (smooth * 1.1f) + (1f / fps);
        Assert.True(slow >= smooth * 0.9f && slow <= allowed, $"{slow} s at {fps} frames a second against {smooth} s at 60");
    }

    private float WalkingTime(string from, string to, int fps)
    {
        StandAtSpot(Named(from), 2);
        Player walker = KickStarter.player!;

        // Facing away, so that the walk begins by turning her round.
        walker.SetRotation(Quaternion.LookRotation((walker.Transform.Position - Named(to).Transform.Position) with { Y = 0 }));
        // From the frame before her walk begins, which may come before the click has played out as held and ended.
        float start = Clock.Time;
        ClickAtFrameRate(OnScreen(Named(to)), fps, () => start = walker.activePath is null ? Clock.Time : start);
        do
        {
            Assert.True(Clock.Time - start < 20, $"still walking to the {to} at {fps} frames a second");
            Runtime.RunFrame(1f / fps);
        }
        while (walker.activePath is not null);

        return Clock.Time - start;
    }

    // A player clicks the part of a thing that the screen shows: seen from the records terminal at 1920x1080, the relay's
    // middle lies past the right edge.
    private static Vector2 OnScreen(Hotspot thing)
    {
        Camera camera = KickStarter.CameraMain!;
        Vector2 centre = camera.WorldToScreen(thing.Get<Collider>()!.Bounds.Center).XY;
        return Vector2.Clamp(centre, camera.PixelRect.Min + new Vector2(10), camera.PixelRect.Max - new Vector2(10));
    }

    private static Hotspot Named(string name) => Scenes.FindAll<Hotspot>().First(found => found.Name == name);
}
