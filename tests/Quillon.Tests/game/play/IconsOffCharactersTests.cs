using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>The icons and label of the thing by the player keep off the other character standing near.</summary>
public sealed class IconsOffCharactersTests : FrameworkTest
{
    // With Zeni at the lift, its row hangs under her feet, clear of the dial over its doors: it lay across Bix's legs as he
    // stood in front. As Bix, Zeni counted for nothing, as the player has no word with her. Where the other stands so near
    // the camera that under her feet is off the screen, the row may touch her figure, but never her face.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_lifts_icons_and_label_keep_off_the_other_character_standing_before_it(int width, int height)
    {
        (Hotspot lift, Vector3 spot) = AtTheLift(width, height);
        List<string> faults = [];
        foreach (bool asBix in (ReadOnlySpan<bool>)[false, true])
        {
            if (asBix)
            {
                Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
                Run(2);
            }

            Player player = KickStarter.player!;
            Player other = Scenes.FindAll<Player>().First(found => found != player);
            foreach (Vector3 offset in (ReadOnlySpan<Vector3>)[new(0.5f, 0, -1.2f), new(0, 0, -1.3f), new(-0.5f, 0, -1.2f),
                new(0.3f, 0, -0.8f), new(0.4f, 0, -1.8f)])
            {
                StandBefore(lift, spot, player, other, offset);
                string where = $"{other.Name} at {offset} from {player.Name} at {width}x{height}";
                if (KickStarter.playerInteraction.GetActiveHotspot() != lift)
                {
                    faults.Add($"{where}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered");
                    continue;
                }

                Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), figure = FigureOf(other), own = ScreenBoxOf(lift.SceneObject);
                Rect shown = FacesOnScreen.Of(other)!.Value, face = new(shown.X, height - shown.YMax, shown.Width, shown.Height);
                bool roomUnder = figure.Y > label.YMax - icons.Y + (height / 50f);
                if (Meet(icons, face) || Meet(label, face) || (roomUnder && (Meet(icons, figure) || Meet(label, figure))))
                {
                    faults.Add($"{where}: the icons {icons} or label {label} lie on {other.Name} {figure}, face {face}");
                }

                if (icons.XMax < own.X || own.XMax < icons.X)
                {
                    faults.Add($"{where}: the icons {icons} lie beside the lift {own}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Once the paper is taken and the crate is off it, with Bix near the camera before Zeni at the lift, under his feet is off
    // the screen, and the row stayed on his chest: the slide past him took its middle off the lift's width. It slides past
    // him as it would past the crate, still reaching under the lift.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_lifts_icons_slide_off_Bix_standing_near_the_camera_before_it(int width, int height)
    {
        (Hotspot lift, Vector3 spot) = AtTheLift(width, height);
        Scenes.FindAll<Hotspot>().First(found => found.Name == "Drawing").TurnOff();
        Moveable_PickUp crate = Scenes.FindAll<Moveable_PickUp>().First(found => found.Name == "Crate");
        crate.Transform.Position = crate.Transform.Position with { X = -3 };
        Player zeni = KickStarter.player!;
        Player bix = Scenes.FindAll<Player>().First(found => found != zeni);
        List<string> faults = [];
        foreach (Vector3 offset in (ReadOnlySpan<Vector3>)[new(0.3f, 0, -1.9f), new(0.3f, 0, -2.2f), new(0, 0, -2.5f)])
        {
            StandBefore(lift, spot, zeni, bix, offset);
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), figure = FigureOf(bix), own = ScreenBoxOf(lift.SceneObject);
            if (KickStarter.playerInteraction.GetActiveHotspot() != lift || Meet(icons, figure) || Meet(label, figure) ||
                icons.XMax < own.X || own.XMax < icons.X)
            {
                faults.Add($"Bix at {offset} at {width}x{height}: the icons {icons} or label {label} on him {figure} or beside the lift {own}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // With the crate and the paper where they start, the slide past Bix near the camera meets them one way and leaves the
    // lift the other, and under his feet is off the screen: the row stayed on his chest, at the farthest on his face. It
    // rises over the lift's dial instead, its rings beside the dial where the buttons along the top leave no more room.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_lifts_icons_rise_over_its_dial_off_Bix_near_the_camera_by_the_crate_and_paper(int width, int height)
    {
        (Hotspot lift, Vector3 spot) = AtTheLift(width, height);
        Player zeni = KickStarter.player!;
        Player bix = Scenes.FindAll<Player>().First(found => found != zeni);
        SceneObject crate = Scenes.FindAll<Moveable_PickUp>().First(found => found.Name == "Crate").SceneObject;
        SceneObject paper = Scenes.FindAll<Hotspot>().First(found => found.Name == "Drawing").SceneObject;
        KeepUncovered dial = Scenes.FindAll<KeepUncovered>().First(found => found.Name == "Dial");
        List<string> faults = [];
        foreach (Vector3 offset in (ReadOnlySpan<Vector3>)[new(0, 0, -2.2f), new(0, 0, -2.5f), new(0.3f, 0, -2.5f), new(0.6f, 0, -2.5f)])
        {
            StandBefore(lift, spot, zeni, bix, offset);
            string where = $"Bix at {offset} at {width}x{height}";
            if (KickStarter.playerInteraction.GetActiveHotspot() != lift)
            {
                faults.Add($"{where}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered");
                continue;
            }

            Rect label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(lift.SceneObject), icons = ShownIcons();
            foreach ((string name, Rect box) in (ReadOnlySpan<(string, Rect)>)[("Bix", FigureOf(bix)), ("the crate", ScreenBoxOf(crate)),
                ("the paper", ScreenBoxOf(paper)), ("the dial", ScreenBoxOf(dial.WorldBounds)), ("Zeni", FigureOf(zeni))])
            {
                if (ShownIconRects().Append(label).Any(part => Meet(part, box)))
                {
                    faults.Add($"{where}: the icons {icons} or label {label} lie on {name} {box}");
                }
            }

            if (icons.XMax < own.X || own.XMax < icons.X || icons.YMax > height || label.YMax > height)
            {
                faults.Add($"{where}: the icons {icons} or label {label} are not over the lift {own} on the screen");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The Archive with Bix brought in beside Zeni, and the floor at the lift's spot.
    private (Hotspot Lift, Vector3 Spot) AtTheLift(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
        Run(1);
        Hotspot lift = Scenes.FindAll<Hotspot>().First(found => found.Name == "Lift");
        Assert.True(Navigation.FindNearest(lift.walkToMarker!.Position, 3, out Vector3 spot));
        return (lift, spot);
    }

    // The one played at the lift's spot and turned to it, the other on the floor at an offset from her, and the row settled.
    private static void StandBefore(Hotspot lift, Vector3 spot, Player player, Player other, Vector3 offset)
    {
        player.Teleport(spot);
        player.SetRotation(lift.walkToMarker!.Transform.Rotation);
        Assert.True(Navigation.FindNearest(spot + offset, 0.2f, out Vector3 by));
        other.Teleport(by);
        Run(1.5f);
    }
}
