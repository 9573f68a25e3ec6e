using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Plays the shipped street, whose painted signs and stall lamp the icons and labels of the things beside them keep
/// clear of.</summary>
public sealed class LetteringTests : FrameworkTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_icon_or_label_covers_the_lettering_of_a_sign_where_the_player_stands_at_a_thing(int width, int height)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);

        KeepUncovered[] signs = Scenes.FindAll<KeepUncovered>();
        Assert.True(signs.Length >= 4);
        // The lamp that hangs from the stall's awning by Velka's head, where her talk icon hung.
        Assert.Contains(signs, sign => sign.Name == "StallLamp");
        List<string> faults = [];
        foreach (string thing in (string[])["PayPhone", "TramSign", "Keypad", "ArchiveDoor", "Velka"])
        {
            Hotspot hotspot = Scenes.FindAll<Hotspot>().First(found => found.Name == thing);
            Vector3 spot = hotspot.walkToMarker.OrNull()?.Transform.Position ?? hotspot.Transform.Position with { Y = 0 };
            Assert.True(Navigation.FindNearest(spot with { Z = MathF.Min(spot.Z, 3.9f) }, 3, out Vector3 place));
            KickStarter.player!.Teleport(place);
            Run(1.5f);

            Assert.Equal(hotspot, KickStarter.playerInteraction.GetActiveHotspot());
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), own = IconsOnScreen.ScreenBoxOf(hotspot.SceneObject);
            faults.AddRange(signs.Where(sign => Meet(icons, ScreenBoxOf(sign)) || Meet(label, ScreenBoxOf(sign)))
                .Select(sign => $"{thing} covers the lettering on {sign.Name}: {icons} {label} {ScreenBoxOf(sign)}"));
            // Moved off the lettering, they must still read as the thing's own, not its neighbour's.
            if (!HangsOver(icons, own) || !HangsOver(label, own))
            {
                faults.Add($"{thing}: the icons {icons} or label {label} hang beside the thing {own}");
            }

            // A character's icons keep to her head, not her feet.
            if (hotspot.Get<NPC>() is not null && icons.Y < own.Center.Y)
            {
                faults.Add($"{thing}: the icons {icons} hang low by the character {own}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The lamp hung from the awning at the height of Velka's hair, under the end of her row, and the row rose over it: its
    // foot 52-80 px over her hair and her name 111-191 px, too far up to read as hers. The lamp hangs by her face now.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Velkas_icons_and_name_sit_on_her_head_clear_of_the_stalls_lamp_and_of_Zenis_head(int width, int height)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);
        Hotspot velka = Scenes.FindAll<Hotspot>().First(found => found.Name == "Velka");
        Vector3 marker = velka.walkToMarker!.Transform.Position;
        List<string> faults = [];
        foreach (Vector3 aside in (ReadOnlySpan<Vector3>)[default, new(-0.3f, 0, 0), new(0.3f, 0, 0), new(-0.3f, 0, -0.5f)])
        {
            Assert.True(Navigation.FindNearest(marker + aside, 3, out Vector3 place));
            KickStarter.player!.Teleport(place);
            Run(1.5f);

            Assert.Equal(velka, KickStarter.playerInteraction.GetActiveHotspot());
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), her = FigureOf(velka.Get<NPC>()!);
            Rect zeni = FigureOf(KickStarter.player!);
            Rect zenisHead = zeni with { Y = zeni.YMax - (zeni.Height / 6), Height = zeni.Height / 6 };
            float over = icons.Y - her.YMax, iconHeight = ShownIconRects().First().Height;
            if (over < 0 || over > iconHeight / 2)
            {
                faults.Add($"Zeni at {place}: the icons' foot {over:0} px over Velka's hair, with icons {iconHeight:0} px high");
            }

            if (Scenes.FindAll<Renderer>().FirstOrDefault(found => found.Name == "StallLamp") is not { } drawn)
            {
                faults.Add("the stall's lamp is not drawn on its own");
            }
            else if (IconsOnScreen.ScreenBoxOf(drawn.Bounds) is var lamp && (Meet(icons, lamp) || Meet(label, lamp)))
            {
                faults.Add($"Zeni at {place}: the icons {icons} or label {label} on the lamp {lamp}");
            }

            if (Meet(icons, zenisHead) || Meet(label, zenisHead))
            {
                faults.Add($"Zeni at {place}: the icons {icons} or label {label} on her head {zenisHead}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool HangsOver(Rect part, Rect own) => own.X - 8 <= part.Center.X && part.Center.X <= own.XMax + 8;

    private static Rect ScreenBoxOf(KeepUncovered sign) => IconsOnScreen.ScreenBoxOf(sign.WorldBounds);
}
