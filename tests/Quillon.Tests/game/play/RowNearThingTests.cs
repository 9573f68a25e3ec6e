using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>A thing's label and icons stand next to it, wherever the player has walked to it from.</summary>
public sealed class RowNearThingTests : FrameworkTest
{
    // Players found rows hanging away from their things: the battery's over the rug, the pay phone's and the Archive door's
    // out on the road, the fuse box's over the tool wall. Each is walked to as a player would, by a tap on it from either
    // side, and its row must touch its box or stand within 40 px of it at 1280x720, in proportion to the screen's height at
    // other sizes, with the icons' middle over the thing: the fuse box's single eye went beside Zeni's head, over the tool
    // wall, as its label, wider than the eye and above it, was counted down at the eye's height, on the door. The battery's
    // row slides along under it past Zeni's feet, and need only reach under it. The samovar's eye sat on Zeni's head while she
    // stood before the stall. The lift's row hung under her feet, below the dial over its doors, and the Archive door's at
    // 1024x768 over its sign, 120 px above it.
    [Theory]
    [InlineData("scenes/01_Shelter_snow", "Battery", false, 1024, 768)]
    [InlineData("scenes/01_Shelter_snow", "Battery", false, 1280, 720)]
    [InlineData("scenes/01_Shelter_snow", "Battery", false, 1920, 1080)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", true, 1024, 768)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", true, 1280, 720)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", true, 1920, 1080)]
    [InlineData("scenes/03_StreetLevel_snow", "PayPhone", true, 1024, 768)]
    [InlineData("scenes/03_StreetLevel_snow", "PayPhone", true, 1280, 720)]
    [InlineData("scenes/03_StreetLevel_snow", "PayPhone", true, 1920, 1080)]
    [InlineData("scenes/03_StreetLevel_snow", "ArchiveDoor", true, 1024, 768)]
    [InlineData("scenes/03_StreetLevel_snow", "ArchiveDoor", true, 1280, 720)]
    [InlineData("scenes/03_StreetLevel_snow", "ArchiveDoor", true, 1920, 1080)]
    [InlineData("scenes/03_StreetLevel_snow", "Samovar", true, 1024, 768)]
    [InlineData("scenes/03_StreetLevel_snow", "Samovar", true, 1920, 1080)]
    [InlineData("scenes/Archive", "Lift", true, 1024, 768)]
    [InlineData("scenes/Archive", "Lift", true, 1280, 720)]
    [InlineData("scenes/Archive", "Lift", true, 1920, 1080)]
    public void A_things_row_stands_next_to_it_after_a_walk_from_either_side(
        string scene, string name, bool overMiddle, int width, int height)
    {
        PlayShipped(scene, width, height);
        Hotspot thing = Scenes.FindAll<Hotspot>().First(found => found.Name == name);
        float most = 40 * height / 720f;
        List<string> faults = [];
        foreach (float side in (float[])[-2.5f, 2.5f])
        {
            string where = $"{name} from {side} m at {width}x{height}";
            if (!WalkTo(thing, side))
            {
                faults.Add($"{where}: a tap on it walks Zeni nowhere");
                continue;
            }

            if (KickStarter.playerInteraction.GetActiveHotspot() != thing)
            {
                faults.Add($"{where}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered instead");
                continue;
            }

            Rect own = ScreenBoxOf(thing.SceneObject), icons = ShownIcons(), label = ScreenRectOf(LabelPlate());
            Rect row = Rect.FromMinMax(Vector2.Min(icons.Min, label.Min), Vector2.Max(icons.Max, label.Max));
            float gap = Vector2.Max(Vector2.Zero, Vector2.Max(row.Min - own.Max, own.Min - row.Max)).Length();
            if (gap > most)
            {
                faults.Add($"{where}: the icons {icons} and label {label} stand {gap:F0} px from its box {own}");
            }

            if (overMiddle ? icons.Center.X < own.X || own.XMax < icons.Center.X : icons.XMax < own.X || own.XMax < icons.X)
            {
                faults.Add($"{where}: the icons {icons} stand beside its box {own}");
            }

            // Nearer it, they must still leave the other things and both characters clear.
            foreach ((string other, Rect box) in Scenes.FindAll<Hotspot>()
                .Where(other => other != thing && other.IsOn() && other.Get<NPC>() is null && other.Get<Collider>() is { Enabled: true })
                .Select(other => (other.Name, ScreenBoxOf(other.SceneObject)))
                .Concat(Scenes.FindAll<Player>().Select(character => (character.Name, FigureOf(character)))))
            {
                if (Meet(icons, box) || Meet(label, box))
                {
                    faults.Add($"{where}: the icons {icons} or label {label} lie on {other} {box}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Zeni starts some way off to one side of the thing's spot, or in front of it or behind it where the floor ends beside
    // it, and a tap on the thing walks her there.
    private bool WalkTo(Hotspot thing, float side)
    {
        Player zeni = KickStarter.player!;
        Assert.True(Navigation.FindNearest(thing.walkToMarker!.Position, 3, out Vector3 spot));
        foreach (Vector3 way in (ReadOnlySpan<Vector3>)[
            new(side, 0, 0), new(side, 0, -1), new(side, 0, 1), new(side / 2, 0, -1.5f), new(side / 5, 0, -2.5f), new(0, 0, 2.5f)])
        {
            if (!Navigation.FindNearest(spot + way, 3, out Vector3 start) || Vector3.Distance(start, spot) < 1.2f)
            {
                continue;
            }

            zeni.Teleport(start);
            Run(1.5f);
            if (TapPointOn(thing) is not { } point)
            {
                continue;
            }

            Hands.Tap(point);
            Run(0.5f);
            RunUntil(() => zeni.activePath is null, 20);
            Run(1.5f);
            return true;
        }

        return false;
    }
}
