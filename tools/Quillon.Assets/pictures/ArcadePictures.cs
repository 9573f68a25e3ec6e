/*
 * Paints the backdrops and sprite sheets of the arcade scene as PNG files. Make gives each picture
 * a name, a size and a painter, and Draw owns the canvas: it turns smoothing off, runs the
 * painter, saves and disposes. Painters work from back to front, so the order of fills decides
 * what stays visible, and oversized boxes are cut off by the canvas edge. Painters that scatter
 * things use a Random with a fixed seed, so a new run repeats the picture, but an added or moved
 * Next call changes what comes after it.
 */
using static Quillon.Assets.Palette;
using static Quillon.Assets.Picture;

namespace Quillon.Assets;

/// <summary>The inside of the arcade machine, in pixel art: sixteen pixels to the unit, on a screen of 320 by 180.</summary>
internal sealed class ArcadePictures : Recipe
{
    private const int Width = 560;
    private const int Height = 180;
    /// <summary>
    /// The row where the board begins. The valves and chips pictures are exactly this tall, so
    /// their lower edge meets it.
    /// </summary>
    private const int Horizon = 92;

    private const int BixCell = 32;
    private const int BixFrames = 6;

    private static readonly Color Board = Teal.Shade(0.36f);
    private static readonly Color Copper = Lamp.Shade(0.72f);

    /// <summary>The holes of the scene's walkable polygon are drawn round these.</summary>
    private static readonly Rect[] Pits = [new(118, 120, 62, 36), new(226, 101, 58, 22), new(262, 145, 72, 35)];

    /// <summary>
    /// The value is the row in the Bix sheet, so the order matters: Right is 1 and starts at y 32.
    /// A fourth value would need a sheet taller than three cells.
    /// </summary>
    private enum Facing
    {
        Down,
        Right,
        Up,
    }

    public override void Make()
    {
        Draw("sky", 320, Height, Sky);
        Draw("valves", Width, Horizon, Valves);
        Draw("chips", Width, Horizon, Chips);
        Draw("board", Width, Height, Floor);
        Draw("cables", Width + 120, 30, Cables);
        Draw("capacitor", 20, 40, Capacitor);
        Draw("spark", 64, 16, Spark);
        Draw("bix", BixCell * BixFrames, BixCell * 3, BixSheet);
        Draw("arrow_up", 32, 16, picture => Arrow(picture, "M16 1l14 14H2z"));
        Draw("arrow_down", 32, 16, picture => Arrow(picture, "M16 15l14-14H2z"));
        Draw("arrow_right", 16, 32, picture => Arrow(picture, "M15 16l-14 14V2z"));
    }

    private static void Draw(string name, int width, int height, Action<Picture> paint)
    {
        using var picture = new Picture(width, height) { IsSmooth = false };
        paint(picture);
        picture.Save(PathOf($"pictures/arcade/{name}.pixel.png"));
    }

    /// <summary>
    /// The fill covers the inner half of the stroke, which leaves a dark rim of about 1.25 pixels.
    /// </summary>
    private static void Arrow(Picture picture, string outline) => picture.Stroke(outline, Night, 2.5f).Fill(outline, Lamp);

    /// <summary>Bands of colour, dithered where they meet, and stars.</summary>
    private static void Sky(Picture picture)
    {
        for (int band = 0; band < 6; band++)
        {
            // Squaring keeps the upper bands dark: the shares of Plum are 0, 0.04, 0.16, 0.36,
            // 0.64 and 1.
            Color color = Color.Lerp(Night, Plum, band * band / 25f);
            // Reaches past the bottom edge; the next band paints over all but the top 16 rows.
            picture.Fill(Box(0, band * 16, 320, Height), color);
            for (int x = 0; x < 320; x += 2)
            {
                // Sets a checkerboard of the new colour into the last two rows of the band above:
                // even columns in the lower row, odd ones in the upper. For band 0 these rows lie
                // off the canvas.
                picture.Fill(Box(x, (band * 16) - 1, 1, 1) + Box(x + 1, (band * 16) - 2, 1, 1), color);
            }
        }

        var chance = new Random(3);
        for (int star = 0; star < 60; star++)
        {
            picture.Fill(Box(chance.Next(320), chance.Next(64), 1, 1), star % 4 == 0 ? Cream : Metal);
        }
    }

    private static void Valves(Picture picture)
    {
        var chance = new Random(5);
        // A valve is 20 wide and the step is 34 to 55, so the gaps are 14 to 35 and valves never
        // overlap.
        for (int x = 6; x < Width; x += 34 + chance.Next(22))
        {
            int top = 26 + chance.Next(30);
            // The box is as tall as the whole picture and starts at 26 or lower, so its rounded
            // bottom is cut off and the valve seems to stand behind the board.
            picture.Fill(Box(x, top, 20, Horizon, 9) + Box(x + 8, top - 3, 4, 4), Navy.Shade(1.3f))
                .Fill(Box(x + 3, top + 8, 1, 14), Dusk.Shade(1.3f))
                .Fill(Box(x + 7, top + 12, 6, 20), Plum.Shade(0.8f))
                .Fill(Box(x + 9, top + 14, 2, 16), Neon.Shade(0.8f));
        }
    }

    private static void Chips(Picture picture)
    {
        var chance = new Random(8);
        for (int x = 0, width; x < Width; x += width + 10 + chance.Next(26))
        {
            // Widths go from 31 to 55 in steps of 6, the spacing of the pins. So the last pin ends
            // 2 pixels from the right edge, as the first begins 2 from the left: at width 31 the
            // pins start at 2, 8, 14, 20 and 26.
            width = 31 + (6 * chance.Next(5));
            int top = 62 + chance.Next(16);
            picture.Fill(Box(x, top, width, Horizon - 6 - top), Night).Fill(Box(x, top, width, 1), Dusk)
                .Fill(Box(x + 4, top + 3, 2, 2), chance.Next(2) == 0 ? Teal : Lamp)
                .Fill(Box(x + 9, top + 4, width / 3, 1), DarkMetal);
            for (int pin = 2; pin < width - 2; pin += 6)
            {
                picture.Fill(Box(x + pin, Horizon - 8, 3, 8), DarkMetal);
            }
        }
    }

    private static void Floor(Picture picture)
    {
        picture.Fill(Box(0, Horizon, Width, Height), Board).Fill(Box(0, Horizon, Width, 1), Teal.Shade(0.8f))
            .Fill(Box(0, Horizon + 1, Width, 5), Board.Shade(0.8f));
        var chance = new Random(2);
        for (int trace = 0; trace < 46; trace++)
        {
            (int x, int y) = (chance.Next(-20, Width), 104 + (trace % 12 * 6));
            (int run, int bend) = (16 + chance.Next(40), chance.Next(2) == 0 ? 4 : -4);
            // The literal ".5" after y puts the line on the middle of a pixel row, so a width of 1
            // fills one row without smoothing. The path ends at x + run + 14, where the second pad
            // sits.
            picture.Stroke($"M{x} {y}.5h{run}l4 {bend}h10", Board.Shade(1.25f), 1)
                .Fill(Box(x - 2, y - 1, 3, 3) + Box(x + run + 13, y + bend - 1, 3, 3), Board.Shade(1.45f));
        }

        // The line drops to y 165 to pass below the first pit, then climbs to 134 to run between
        // the other two. Moving a pit means routing it again.
        picture.Stroke("M40 140H84l24 25H206l30-31H440M440 134V104M440 134V168M440 134H520", Copper, 2);
        (int, int, int)[] pads = [(40, 140, 14), (440, 134, 18), (440, 104, 10), (440, 168, 12), (520, 134, 12)];
        foreach ((int x, int y, int size) in pads)
        {
            // Integer division flattens the pad: size 10 gives 20 by 6, with an inner plate of 14
            // by 2. A size below 9 would leave the plate no height.
            picture.Fill(Box(x - size, y - (size / 3), 2 * size, 2 * (size / 3), size / 3), Copper)
                .Fill(Box(x - size + 3, y - (size / 3) + 2, (2 * size) - 6, (2 * (size / 3)) - 4, 1), Board.Shade(0.7f));
        }

        foreach (Rect pit in Pits)
        {
            // Pits come last, to cut through the traces. The dark starts 6 rows down, which leaves
            // a strip of the far wall in view, and the thin lines hang over that wall into the
            // dark.
            picture.Fill(Box(pit.X - 1, pit.Y - 1, pit.Width + 2, pit.Height + 2, 4), Teal.Shade(0.7f))
                .Fill(Box(pit.X, pit.Y, pit.Width, pit.Height, 3), Board.Shade(0.55f))
                .Fill(Box(pit.X, pit.Y + 6, pit.Width, pit.Height - 6, 3), Night)
                .Fill(Box(pit.X + 9, pit.Y, 1, 12) + Box(pit.X + 13, pit.Y, 1, 9), Neon.Shade(0.7f))
                .Fill(Box(pit.XMax - 14, pit.Y, 1, 14), Neon.Shade(0.7f));
        }
    }

    private static void Cables(Picture picture)
    {
        for (int x = 10; x < Width + 60; x += 170)
        {
            // Both ends lie at y 34, below a picture 30 tall, so the cables rise out of the lower
            // edge. A curve climbs half as far as its control point: 30 lifts the first to y 19.
            picture.Stroke($"M{x} 34q36-30 80 0", Night, 6).Stroke($"M{x} 33q36-30 80 0", Plum, 2)
                .Stroke($"M{x + 50} 34q24-20 56 0", Night, 5).Stroke($"M{x + 50} 33q24-20 56 0", Dusk, 2);
        }
    }

    private static void Capacitor(Picture picture) => picture
        .Fill(Box(0, 34, 20, 6, 3), Night.WithAlpha(0.45f))
        .Fill(Box(1, 0, 18, 38, 4), Night).Fill(Box(2, 1, 16, 36, 3), Orange.Shade(0.85f))
        .Fill(Box(4, 7, 2, 27), Lamp).Fill(Box(13, 6, 4, 30), Cream.Shade(0.85f))
        .Fill(Box(14, 13, 2, 1) + Box(14, 20, 2, 1) + Box(14, 27, 2, 1), Night)
        .Fill(Box(2, 1, 16, 6, 3), SnowShade).Fill(Box(7, 3, 6, 1), Metal);

    private static void Spark(Picture picture)
    {
        // Four frames of 16 pixels. The slanted arms grow as the upright ones shrink: reach 7, 6,
        // 4, 6 gives slant 2, 3, 5, 3.
        foreach ((int frame, int reach) in new[] { 7, 6, 4, 6 }.Index())
        {
            (int x, int slant) = (8 + (frame * 16), 9 - reach);
            picture.Fill(Circle(x, 8, 7), Lamp.WithAlpha(0.22f))
                .Stroke($"M{x - slant} {8 - slant}l{2 * slant} {2 * slant}m0 {-2 * slant}l{-2 * slant} {2 * slant}", Neon, 1.4f)
                .Fill(Box(x - reach, 7, 2 * reach, 2) + Box(x - 1, 8 - reach, 2, 2 * reach) + Circle(x, 8, 3.4f), Lamp)
                .Fill(Circle(x, 8, 2), Color.White);
        }
    }

    /// <summary>A row for each way he faces: standing, talking, and four frames of walking.</summary>
    private static void BixSheet(Picture picture)
    {
        foreach (Facing facing in Enum.GetValues<Facing>())
        {
            for (int frame = 0; frame < BixFrames; frame++)
            {
                picture.Canvas.Save();
                picture.Canvas.Translate(frame * BixCell, (int)facing * BixCell);
                // Frames 2 and 4 are opposite steps; 3 and 5 pass through the middle with the legs
                // together.
                int stride = frame switch { 2 => 1, 4 => -1, _ => 0 };
                Legs(picture, facing, stride);
                // Moved after the legs are drawn, so only the body bobs up and the feet stay on
                // the ground. Restore undoes it.
                picture.Canvas.Translate(0, frame is 3 or 5 ? -1 : 0);
                Body(picture, facing, stride, isTalking: frame == 1);
                picture.Canvas.Restore();
            }
        }
    }

    private static void Legs(Picture picture, Facing facing, int stride)
    {
        picture.Fill(Box(7, 28, 18, 4, 2), Night.WithAlpha(0.45f));
        foreach (int side in new[] { -1, 1 })
        {
            // Seen from the side, the feet spread along x: stride 1 puts them at 10 and 20, stride
            // -1 at 18 and 12. Otherwise they stay at 11 and 19, and the foot whose side equals
            // the stride is lifted.
            int x = facing == Facing.Right ? 15 + side + (side * stride * 4) : 15 + (side * 4);
            int lift = facing != Facing.Right && side == stride ? 2 : 0;
            picture.Fill(Box(x, 22, 2, 6 - lift), Metal).Fill(Box(x - 2, 27 - lift, 6, 4), Night)
                .Fill(Box(x - 1, 28 - lift, 4, 2), side < 0 && facing == Facing.Right ? Teal.Shade(0.7f) : Teal);
        }
    }

    private static void Body(Picture picture, Facing facing, int stride, bool isTalking)
    {
        picture.Fill(Box(15, 3, 1, 5), SnowShade).Fill(Box(14, 1, 3, 3), Orange)
            .Fill(Circle(16, 16, 10), Night).Fill(Circle(16, 16, 9), Cream.Shade(0.8f)).Fill(Circle(15.5f, 15, 8), Cream)
            .Fill(Box(9, 21, 14, 1) + Box(10, 22, 12, 1), Teal);
        switch (facing)
        {
            case Facing.Down:
                picture.Fill(Box(9, 11, 14, 6, 2), Navy).Fill(Box(12, 13, 2, 2) + Box(18, 13, 2, 2), Lamp)
                    .Fill(Box(14, 18, 4, isTalking ? 3 : 1), DarkMetal);
                break;
            case Facing.Right:
                picture.Fill(Box(16, 11, 9, 6, 2), Navy).Fill(Box(21, 13, 2, 2), Lamp)
                    .Fill(Box(20, 18, 4, isTalking ? 3 : 1), DarkMetal).Fill(Box(12 - (2 * stride), 16, 3, 5), Teal.Shade(0.75f));
                // Returns because this view has drawn its single arm, which swings against the
                // nearer leg; the other views go on to the pair of arms below.
                return;
            default:
                picture.Fill(Box(12, 12, 8, 7, 1), Metal).Fill(Box(13, 14, 6, 1) + Box(13, 16, 6, 1), DarkMetal);
                break;
        }

        picture.Fill(Box(4, 16 + stride, 3, 5) + Box(25, 16 - stride, 3, 5), Teal);
    }
}
