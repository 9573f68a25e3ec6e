/*
 * Draws three separate pictures in Make, each saved to its own file. The map is built in layers,
 * with Blocks covering the ground in roofs and the river, roads, tram line and park then painted
 * over them. The path constants are stroked several times at shrinking widths, so that the bands
 * share one centre line.
 */
using static Quillon.Assets.Palette;
using static Quillon.Assets.Picture;

namespace Quillon.Assets;

/// <summary>The map at the tram stop, the pay phone's receiver and the print of a boot.</summary>
internal sealed class StreetPictures : Recipe
{
    private const string River = "M-20 130C120 90 200 190 330 130S520 20 640 70S800 150 900 90";
    private const string TramLine = "M-10 400H110Q150 400 170 370T230 320H590Q630 320 650 290T710 240H890";
    private const string Avenues = "M260 -10L300 510M560 -10L520 510M-10 250L279 231M530 430L890 400M760 -10V240";

    public override void Make()
    {
        using var map = new Picture(880, 500, 1.5f);
        Blocks(map.Fill(Box(0, 0, 880, 500), Navy));
        // The wide Navy stroke clears the roofs first: 74 under 54 leaves a bare bank of 10 on
        // each side. Avenues and tram line do the same, each crossing over what came before.
        map.Stroke(River, Navy, 74).Stroke(River, Teal.Shade(0.4f), 54).Stroke(River, Teal.Shade(0.48f), 26)
            .Stroke(Avenues, Navy, 24).Stroke(Avenues, Metal, 9)
            .Stroke(TramLine, Navy, 34).Stroke(TramLine, Orange, 9)
            .Fill(Box(255, 306, 62, 28, 8), Orange).Text("846", 286, 327, 20, Night);
        Park(map);
        map.Fill(Circle(825, 445, 34), Night).Stroke(Circle(825, 445, 28), Metal, 2)
            .Fill("M825 421l8 24h-16z", Lamp).Fill("M825 469l8-24h-16z", SnowShade)
            .Save(PathOf("pictures/street/map.png"));

        using var receiver = new Picture(110, 400, 1.5f);
        const string Handset =
            "M62 10q34 0 36 40t-30 52q-14 4-14 30v76q0 26 14 30q32 12 30 52t-36 40q-50 0-50-90v-140q0-90 50-90z";
        receiver.Stroke("M56 326q-26 12 0 16t0 14t0 14t0 14t30 10", Night, 6)
            .Fill(Handset, Night).Stroke(Handset, DarkMetal, 3).Stroke("M36 40q-10 20-10 70v110", Metal, 5)
            .Save(PathOf("pictures/street/receiver.png"));

        using var print = new Picture(32, 64);
        print.Fill(Box(4, 3, 24, 36, 11) + Box(6, 44, 20, 17, 7), Color.White, blur: 1)
            .Save(PathOf("pictures/street/footprint.png"));
    }

    /// <summary>Rows of roofs, a few of them with a window still lit.</summary>
    private static void Blocks(Picture map)
    {
        // The fixed seed keeps the town the same from run to run.
        var random = new Random(846);
        for (int y = -12; y < 500; y += 44)
        {
            // Starting up to 29 units left of the edge staggers the rows. The body sets width
            // before the step uses it, which leaves a gap of 8, as between rows.
            for (int x = -random.Next(30), width; x < 880; x += width + 8)
            {
                width = random.Next(30, 74);
                map.Fill(Box(x, y, width, 36, 4), Dusk.Shade(0.75f + (random.NextSingle() * 0.3f)));
                if (random.Next(9) == 0)
                {
                    map.Fill(Circle(x + 14, y + 16, 6), Lamp, blur: 5).Fill(Circle(x + 14, y + 16, 2), LampCore);
                }
            }
        }
    }

    private static void Park(Picture map)
    {
        // Both boxes run past the map's lower edge at 500, so the park looks cut off by it.
        map.Fill(Box(322, 404, 186, 110, 16), Navy).Fill(Box(328, 410, 174, 110, 12), SnowShade.Shade(0.55f));
        for (int tree = 0; tree < 9; tree++)
        {
            // Trees alternate between two rows; neighbours in a row are 32 apart and 24 wide, so
            // they don't touch.
            map.Fill($"M{352 + (tree * 16)} {420 + (tree % 2 * 34)}l12 30h-24z", Teal.Shade(0.45f));
        }
    }
}
