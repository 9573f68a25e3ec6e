using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>The one not in control steps aside once from a walk that ends by him, and not at all from a walk to him.</summary>
public sealed class GiveWayTests : FrameworkTest
{
    // At the Archive's exit he took nine steps of a centimetre for one walk of hers, starting and stopping in place for a
    // second; at the reader a third step took him across to her other side. He now steps once, and ends where no walk of
    // hers would move him again.
    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 60)]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    public void One_walk_to_a_thing_by_him_moves_him_once_and_leaves_him_clear_of_her(bool asBix, int fps)
    {
        (Player walker, Player other) = BothIn("scenes/Archive", asBix);
        float keepApart = other.Get<GiveWay>()!.keepApart;
        List<string> faults = [];
        foreach (string name in (ReadOnlySpan<string>)["Exit", "Reader", "Drawing"])
        {
            Hotspot thing = Scenes.FindAll<Hotspot>().First(found => found.Name == name);
            Assert.True(Navigation.FindNearest(thing.walkToMarker!.Position, 3, out Vector3 spot));
            other.Teleport(spot);
            int steps = 0;
            bool stood = true;
            void Watch()
            {
                steps += stood && other.activePath is not null ? 1 : 0;
                stood = other.activePath is null;
            }

            if (!WalkFromAway(walker, thing, spot, fps, Watch))
            {
                faults.Add($"{name}: a tap on it walks {walker.Name} there from nowhere");
                continue;
            }

            for (int frame = 0; frame < 12 * fps; frame++)
            {
                Runtime.RunFrame(1f / fps);
                Watch();
            }

            float apart = Flat(walker.Transform.Position - other.Transform.Position);
            if (steps > 1 || apart < keepApart)
            {
                faults.Add($"{name}: {other.Name} took {steps} steps and ends {apart:F2} m from {walker.Name}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // In the street Bix follows Zeni, and a follower nearer than his follow distance ends every walk of his: his step aside
    // ended in the frame it began, and her walk to each thing whose spot he stood on ended 0.13-0.33 m from him, their
    // figures one inside the other.
    [Fact]
    public void A_follower_at_a_things_spot_steps_aside_from_her_walk_there()
    {
        (Player zeni, Player bix) = BothIn("scenes/03_StreetLevel_snow", asBix: false);
        Assert.True(bix.GetFollowTarget() == zeni, "Bix should follow Zeni in the street");
        float touching = zeni.Get<CharacterMotor>()!.Radius + bix.Get<CharacterMotor>()!.Radius;
        List<string> faults = [];
        foreach (Hotspot thing in Scenes.FindAll<Hotspot>().Where(found => found.walkToMarker.Exists()).ToList())
        {
            Assert.True(Navigation.FindNearest(thing.walkToMarker!.Position, 3, out Vector3 spot));
            bix.Teleport(spot);
            if (!WalkFromAway(zeni, thing, spot, 30, () => { }, () => bix.Teleport(spot)))
            {
                faults.Add($"{thing.Name}: a tap on it walks Zeni there from nowhere");
                continue;
            }

            Run(12);
            float apart = Flat(zeni.Transform.Position - bix.Transform.Position);
            if (apart < touching)
            {
                faults.Add($"{thing.Name}: Zeni ends {apart:F2} m from Bix");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // His way was drawn on past the place chosen, to stop at it, and where that place lies at the floor's edge the way left
    // the floor: by the shelter's door Zeni ended 0.13 m off it, by the lift Bix 0.09 m.
    [Theory]
    [InlineData("scenes/01_Shelter_snow", "Door", true)]
    [InlineData("scenes/Archive", "Lift", false)]
    public void His_step_aside_ends_on_the_walk_floor(string scene, string name, bool asBix)
    {
        (Player walker, Player other) = BothIn(scene, asBix);
        Hotspot thing = Scenes.FindAll<Hotspot>().First(found => found.Name == name);
        Assert.True(Navigation.FindNearest(thing.walkToMarker!.Position, 3, out Vector3 spot));
        Assert.True(Navigation.FindNearest(spot + new Vector3(0.3f, 0, 0), 1, out Vector3 at));
        other.Teleport(at);
        Assert.True(WalkFromAway(walker, thing, spot, 30, () => { }), $"a tap on {name} walks {walker.Name} there from nowhere");
        Run(12);
        Assert.True(Navigation.FindNearest(other.Transform.Position, 2, out Vector3 floor));
        float off = Flat(other.Transform.Position - floor);
        Assert.True(off < 0.03f, $"{other.Name} ends {off:F2} m off the walk floor");
    }

    // A click on Bix to talk walked Zeni to him, and he stepped off 0.4-0.9 m before she came.
    [Fact]
    public void A_click_on_him_from_any_side_leaves_him_where_he_stands_and_offers_him()
    {
        (Player zeni, Player bix) = BothIn("scenes/01_Shelter_snow", asBix: false);
        List<string> faults = [];
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[new(0, 0, -2.5f), new(2.5f, 0, 0), new(-2.5f, 0, 0), new(0, 0, 2.5f)])
        {
            if (!Navigation.FindNearest(bix.Transform.Position + side, 3, out Vector3 start) ||
                Flat(start - bix.Transform.Position) < 1.5f)
            {
                continue;
            }

            zeni.Teleport(start);
            Run(1.5f);
            Vector3 was = bix.Transform.Position;
            Hands.Tap(FigureOf(bix).Center);
            Run(0.5f);
            RunUntil(() => zeni.activePath is null && bix.activePath is null, 20);
            Run(1);
            float moved = Flat(bix.Transform.Position - was);
            if (moved > 0.05f)
            {
                faults.Add($"from {side}: Bix moved {moved:F2} m");
            }

            // Walked up to, he is the one offered, whatever else she then faces.
            Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
            if (offered?.Get<OV.Char>() != bix)
            {
                faults.Add($"from {side}: {offered?.Name ?? "nothing"} is offered, not Bix");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Once talked to, Bix stayed first for good: she walks off by a drag, which takes no path and no thing, and later at the
    // street's map with him beside her his icons showed, not the map's.
    [Fact]
    public void Walked_away_from_by_a_drag_he_comes_after_the_thing_she_faces_again()
    {
        (Player zeni, Player bix) = BothIn("scenes/03_StreetLevel_snow", asBix: false);
        Assert.True(Navigation.FindNearest(bix.Transform.Position + new Vector3(2.5f, 0, 0), 3, out Vector3 start));
        zeni.Teleport(start);
        Run(1.5f);
        Hands.Tap(FigureOf(bix).Center);
        Run(0.5f);
        RunUntil(() => zeni.activePath is null && bix.activePath is null, 20);
        Run(1);
        Assert.True(KickStarter.playerInteraction.GetActiveHotspot()?.Get<OV.Char>() == bix, "Bix is not offered");
        Vector2 from = FigureOf(zeni).Center;
        DragAtFrameRate(from, from + new Vector2(-300, 0), 300, 30);

        // At the map, facing it, with him a little nearer than it, as he stands once he has stepped aside.
        Hotspot map = Scenes.FindAll<Hotspot>().First(found => found.Name == "Map");
        StandAtSpot(map, 0.5f);
        Vector3 toMap = (map.Transform.Position - zeni.Transform.Position) with { Y = 0 };
        zeni.SetLookDirection(toMap, true);
        bix.Teleport(zeni.Transform.Position + (Vector3.Cross(Vector3.Up, toMap.Normalized) * 0.35f) + (toMap.Normalized * 0.4f));
        Run(1);
        Assert.Equal("Map", KickStarter.playerInteraction.GetActiveHotspot()?.Name);
    }

    // The save keeps his way aside but not the turn at its end: after the load he stood looking the way he had stepped, 131°
    // off the reader that he turned to without it.
    [Fact]
    public void A_game_saved_as_he_steps_aside_leaves_him_turned_to_her_thing_once_loaded()
    {
        (Player walker, Player other) = BothIn("scenes/Archive", asBix: false);
        Hotspot reader = Scenes.FindAll<Hotspot>().First(found => found.Name == "Reader");
        Assert.True(Navigation.FindNearest(reader.walkToMarker!.Position, 3, out Vector3 spot));
        other.Teleport(spot);
        // From behind, as the spot is at the end of the table on the front edge of the floor: from along that edge the
        // camera following her leaves the reader off the screen.
        Assert.True(Navigation.FindNearest(spot + new Vector3(0.8f, 0, 1.9f), 3, out Vector3 start));
        walker.Teleport(start);
        Run(1.5f);
        ClickAtFrameRate(TapPointOn(reader)!.Value, 60);
        RunUntil(() => other.activePath is not null, 10);
        SaveSystem.SaveGame(1);
        Run(4);
        Vector3 turned = other.Transform.Forward;

        SaveSystem.LoadGame(1);
        Run(6);

        Player loaded = Scenes.FindAll<Player>().First(found => found != KickStarter.player);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(loaded.Transform.Forward, turned), -1, 1)) * 180 / MathF.PI;
        Assert.True(angle < 15, $"{loaded.Name} stands {angle:F0}° off the way he turned without the load");
    }

    private (Player Walker, Player Other) BothIn(string scene, bool asBix)
    {
        PlayShipped(scene, 1280, 720);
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
        return (walker, Scenes.FindAll<Player>().First(found => found != walker));
    }

    // Clicks the thing at the given frame rate from floor points some way from its spot until the click walks the walker.
    // Before each click the scene may be set again, as where a follower has walked after her.
    private bool WalkFromAway(Player walker, Hotspot thing, Vector3 spot, int fps, System.Action watch, System.Action? setUp = null)
    {
        foreach (Vector3 way in (ReadOnlySpan<Vector3>)[
            new(0.3f, 0, -2.5f), new(2.5f, 0, -0.3f), new(-2.5f, 0, -0.3f), new(0.3f, 0, 2.5f)])
        {
            if (!Navigation.FindNearest(spot + way, 3, out Vector3 start) || Flat(start - spot) < 1.5f)
            {
                continue;
            }

            walker.Teleport(start);
            Run(1.5f);
            setUp?.Invoke();
            if (TapPointOn(thing) is { } point)
            {
                ClickAtFrameRate(point, fps, watch);
                if (walker.activePath is not null)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static float Flat(Vector3 way) => new Vector2(way.X, way.Z).Length();
}
