using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Where a thing's icons show in the frames a walk brings them, against where they rest once all is still.</summary>
public sealed class IconsInViewTests : FrameworkTest
{
    // The character's step and the camera's move come after the update that offers the icons: placed then, the picture showed
    // them a step behind the thing, and they jumped to it in the next frame although nothing else moved.
    [Theory]
    [InlineData("03_StreetLevel_snow", "Map", -1)]
    [InlineData("03_StreetLevel_snow", "PayPhone", 1)]
    [InlineData("01_Shelter_snow", "Radio", -1)]
    public void Icons_brought_by_a_walk_show_where_they_stay_once_all_is_still(string room, string thing, int side)
    {
        // A slow machine's frames, in which one step of the camera is tens of pixels.
        const int Fps = 5;
        PlayShipped("scenes/" + room, 1280, 720);
        Hotspot target = Scenes.FindAll<Hotspot>().First(found => found.Name == thing);
        StandAtSpot(target, 1);

        // A drag from beside the thing's spot, which walks her up to it; she stops as the finger is lifted. Bix stays where
        // he is, as icons rightly step aside from him when he follows her into the picture.
        Player zeni = KickStarter.player!;
        foreach (OV.NPC other in Scenes.FindAll<OV.NPC>().Where(other => other != zeni))
        {
            other.StopFollowing();
            other.Halt();
        }

        Vector3 spot = zeni.Transform.Position;
        zeni.Teleport(spot + new Vector3(side * 2.5f, 0, 0));
        Run(1);
        Vector2 feet = KickStarter.CameraMain!.WorldToScreen(zeni.Transform.Position).XY;
        Vector2 towards = KickStarter.CameraMain.WorldToScreen(spot).XY - feet;
        List<(Vector2? Icons, Vector2 Thing, Vector3 Feet)> frames = [];
        DragAtFrameRate(feet + new Vector2(0, 60), feet + new Vector2(0, 60) + (towards.Normalized * 240), 300, Fps, () =>
        {
            bool shows = KickStarter.playerMenus.IsInteractionMenuOn() && KickStarter.playerInteraction.GetActiveHotspot() == target;
            Vector2? icons = shows ? ShownIcons().Center : null;
            frames.Add((icons, ScreenBoxOf(target.SceneObject).Center, zeni.Transform.Position));
        });

        List<string> jumps = [];
        for (int i = 1; i < frames.Count; i++)
        {
            bool still = Vector2.Distance(frames[i].Thing, frames[i - 1].Thing) < 0.5f &&
                Vector3.Distance(frames[i].Feet, frames[i - 1].Feet) < 0.001f;
            if (still && frames[i].Icons is { } now && frames[i - 1].Icons is { } before && Vector2.Distance(now, before) > 1)
            {
                jumps.Add($"frame {i}: from {before} to {now}");
            }
        }

        Assert.True(frames.Any(frame => frame.Icons is not null), $"the {thing}'s icons never came");
        Assert.True(jumps.Count == 0, string.Join("\n", jumps));
    }
}
