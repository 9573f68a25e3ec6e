using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Zeni and Bix never stand in one place: where one walks to a thing's spot that the other stands on.</summary>
public sealed class SharedSpotTests : FrameworkTest
{
    // Playing Bix, a click on the lift while Zeni stood at its spot brought him into her, and the two were drawn as one. The
    // one standing there steps aside, and the walker still stands at the thing's spot, offered its icons. Where the one
    // stepping aside stood nearer the camera, he hid half of the walker, and under a thing he pushed its icons off it. By the
    // Archive's way out, the only place left to him stood before the door's right side.
    [Theory]
    [InlineData("scenes/Archive", false, 1024, 768)]
    [InlineData("scenes/Archive", true, 1280, 720)]
    [InlineData("scenes/Archive", true, 1920, 1080)]
    [InlineData("scenes/01_Shelter_snow", false, 1280, 720)]
    [InlineData("scenes/01_Shelter_snow", true, 1024, 768)]
    [InlineData("scenes/01_Shelter_snow", false, 1920, 1080)]
    public void A_walk_to_a_things_spot_where_the_other_stands_ends_with_the_two_apart_and_the_thing_offered(
        string scene, bool asBix, int width, int height)
    {
        PlayShipped(scene, width, height);
        if (!Scenes.FindAll<Player>().Any(found => found.Name == "Bix"))
        {
            KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
            Run(1);
        }

        if (asBix)
        {
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            Run(2);
        }

        Player walker = KickStarter.player!;
        Player other = Scenes.FindAll<Player>().First(found => found != walker);
        float touching = walker.Get<CharacterMotor>()!.Radius + other.Get<CharacterMotor>()!.Radius;
        List<string> faults = [];
        foreach (Hotspot thing in Scenes.FindAll<Hotspot>().Where(found => found.walkToMarker.Exists() && found.IsOn()))
        {
            Assert.True(Navigation.FindNearest(thing.walkToMarker!.Position, 3, out Vector3 spot));
            other.Teleport(spot);
            if (!WalkFromAway(walker, thing, spot))
            {
                faults.Add($"{thing.Name}: a tap on it walks {walker.Name} there from nowhere");
                continue;
            }

            RunUntil(() => walker.activePath is null && other.activePath is null, 20);
            Run(1);
            float apart = Flat(walker.Transform.Position - other.Transform.Position);
            if (apart < touching)
            {
                faults.Add($"{thing.Name}: {walker.Name} stands {apart:F2} m from {other.Name}");
            }

            Rect hers = FigureOf(walker), his = FigureOf(other);
            if (Nearer(other, walker.Transform.Position) && Meet(his, hers))
            {
                faults.Add($"{thing.Name}: {other.Name} {his} stands before {walker.Name} {hers}");
            }

            Rect its = ScreenBoxOf(thing.SceneObject);
            if (Nearer(other, thing.Get<Collider>()!.Bounds.Center) && Meet(his, its))
            {
                faults.Add($"{thing.Name}: {other.Name} {his} stands before it {its}");
            }

            if (KickStarter.playerInteraction.GetActiveHotspot() != thing)
            {
                faults.Add($"{thing.Name}: {walker.Name} at {walker.Transform.Position} is offered " +
                    KickStarter.playerInteraction.GetActiveHotspot()?.Name);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Taps the thing from a floor point some way from its spot, trying others until the tap walks the walker there. By the
    // paper the floor ends just before the spot: its nearest point on the camera's side lay 0.34 m from the one standing
    // there, the paper was offered already, and she never walked.
    private bool WalkFromAway(Player walker, Hotspot thing, Vector3 spot)
    {
        // In front first, then to either side, behind, and farther to either side.
        foreach (Vector3 way in (ReadOnlySpan<Vector3>)[
            new(0.3f, 0, -2.5f), new(2.5f, 0, -0.3f), new(-2.5f, 0, -0.3f), new(0.3f, 0, 2.5f),
            new(3.5f, 0, -0.3f), new(-3.5f, 0, -0.3f)])
        {
            if (!Navigation.FindNearest(spot + way, 3, out Vector3 start) || Flat(start - spot) < 1.5f)
            {
                continue;
            }

            walker.Teleport(start);
            Run(1.5f);
            if (TapPointOn(thing) is { } point)
            {
                Hands.Tap(point);
                Run(0.5f);
                if (walker.activePath is not null)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Whether a character stands nearer the camera than a point, along its view across the floor.
    private static bool Nearer(OV.Char character, Vector3 point)
    {
        Transform camera = KickStarter.CameraMain!.Transform;
        Vector3 forward = camera.Forward with { Y = 0 };
        return Vector3.Dot(character.Transform.Position - point, forward) < 0;
    }

    private static float Flat(Vector3 way) => new Vector2(way.X, way.Z).Length();
}
