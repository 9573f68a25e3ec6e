/*
 * Writes the interface's icons and panel shapes as PNG files, one for each name. Make strokes each
 * outline of the table on a 24-unit grid, then has Shape create a 64-unit picture for each larger
 * form, run a drawing function on it and save what that returns. Outlines are SVG path text, and
 * pieces can be joined end to end because each starts with an absolute M, as do the results of
 * Circle and Box.
 */
using static Quillon.Assets.Picture;

namespace Quillon.Assets;

/// <summary>The interface's line icons and panel shapes, all white, to be tinted where they are used.</summary>
internal sealed class Icons : Recipe
{
    /// <summary>
    /// Two runs of path text joined into one; the second opens with its own M, so no separator is
    /// needed.
    /// </summary>
    private const string Hand = "M8 13V6a1.4 1.4 0 0 1 2.8 0v5M10.8 6V4.4a1.4 1.4 0 0 1 2.8 0V11M13.6 5.6a1.4 1.4 0 0 1 2.8 0v6"
        + "M16.4 8a1.3 1.3 0 0 1 2.6 0v6.5a6.5 6.5 0 0 1-11.6 4L4.2 13.6a1.4 1.4 0 0 1 2.3-1.6L8 14";

    // On a grid of 24.
    private static readonly Dictionary<string, string> Outlines = new()
    {
        ["look"] = "M2 12q10-14 20 0q-10 14-20 0z" + Circle(12, 12, 3),
        ["take"] = Hand,
        ["use"] = "M20.5 7.5a5 5 0 0 1-6.8 5.6l-6.9 6.9a2 2 0 0 1-2.8-2.8l6.9-6.9a5 5 0 0 1 5.6-6.8l-3 3l.8 3.2l3.2.8z",
        ["talk"] = "M6 4h12a3 3 0 0 1 3 3v6a3 3 0 0 1-3 3h-6l-5 4.5V16H6a3 3 0 0 1-3-3V7a3 3 0 0 1 3-3zM8 8.5h8M8 11.8h5",
        ["go"] = "M11 4h8v16h-8M3 12h11M10.5 8.5L14 12l-3.5 3.5",
        ["bag"] = "M6 11a6 6 0 0 1 12 0v8a2 2 0 0 1-2 2H8a2 2 0 0 1-2-2zM10 5V3h4v2M9 21v-6h6v6M6 12H3.5v6H6M18 12h2.5v6H18",
        ["map"] = "M3 6.5l6-2.5l6 2.5l6-2.5v13.5l-6 2.5l-6-2.5l-6 2.5zM9 4v13.5M15 6.5V20",
        ["objectives"] = "M3.5 6l1.5 1.5l3-3M3.5 12.5l1.5 1.5l3-3M11.5 6h9M11.5 12.5h9M11.5 19h9" + Circle(5.5f, 19, 1.3f),
        ["magnifier"] = Circle(10, 10, 6.5f) + "M15 15l6 6M10 7.5v5M7.5 10h5",
        ["pause"] = Box(6.5f, 5, 3.5f, 14, 1) + Box(14, 5, 3.5f, 14, 1),
        ["swap"] = "M4 8h15M15 4l4 4l-4 4M20 16H5M9 12l-4 4l4 4",
        ["bulb"] = "M9 16.5c0-2.5-3-3.5-3-7.5a6 6 0 0 1 12 0c0 4-3 5-3 7.5zM10 20h4",
        ["close"] = "M6 6l12 12M18 6L6 18",
        ["check"] = "M5 12.5l5 5l9-11",
        ["left"] = "M15 5l-7 7l7 7",
        ["right"] = "M9 5l7 7l-7 7",
        ["up"] = "M5 15l7-7l7 7",
        ["down"] = "M5 9l7 7l7-7",
        ["skip"] = "M5 6l6 6l-6 6M13 6l6 6l-6 6",
        ["document"] = "M6 3h8l5 5v13H6zM14 3v5h5M9 12.5h7M9 16.5h7",
        ["trophy"] = "M7 4h10v5a5 5 0 0 1-10 0zM7 6H4q0 5 4 5.5M17 6h3q0 5-4 5.5M12 14v6M8 20h8",
        ["phone"] = "M5 4h4l1.5 4.5L8 10.5q2 4 5.5 5.5l2-2.5L20 15v4q-14 2.5-15-15z",

        // A tram seen from the front: its pantograph, windscreen, lamps and the rails under it.
        ["tram"] = "M9 2.5h6M12 2.5v3.5" + Box(6, 6, 12, 13, 2.5f) + "M8.5 9h7v4h-7zM9 19l-2.5 2.5M15 19l2.5 2.5"
            + Circle(9.5f, 16, 0.5f) + Circle(14.5f, 16, 0.5f),
    };

    public override void Make()
    {
        foreach ((string name, string outline) in Outlines)
        {
            using var icon = new Picture(24, 24, 5);
            icon.Stroke(outline, Color.White, 1.7f).Save(PathOf($"pictures/icons/{name}.png"));
        }

        // Nine-slice shapes have a border of 20 pixels.
        Shape("panel", picture => picture.Fill(Box(1, 1, 62, 62, 16), Color.White));
        // A stroke is centred on its path, so this one covers 1 to 3 and its outer edge matches
        // the panel's. The corners end by 17, inside the border, so stretching leaves them alone.
        Shape("frame", picture => picture.Stroke(Box(2, 2, 60, 60, 15), Color.White, 2));
        Shape("disc", picture => picture.Fill(Circle(32, 32, 31), Color.White), pixelsPerUnit: 2);
        // Radius 30 plus half the stroke reaches 31, the edge of the disc.
        Shape("ring", picture => picture.Stroke(Circle(32, 32, 30), Color.White, 2), pixelsPerUnit: 2);
        // The circle ends 19 units from the picture's edge, over two and a half times the blur, so
        // the glow has all but faded before it is cut off.
        Shape("glow", picture => picture.Fill(Circle(32, 32, 13), Color.White, blur: 7), pixelsPerUnit: 2);
        // Draws nothing: a new picture is already transparent.
        Shape("clear", picture => picture);
        // This shape and "night" carry their own colour rather than white.
        Shape("shade", picture => picture.Fill(Box(0, 0, 64, 64, 0), new Color(0.06f, 0.11f, 0.2f, 0.85f)));
        // Eight pixels to the unit gives 512 pixels across, for a line that stays crisp when shown
        // large.
        Shape("rim", picture => picture.Stroke(Circle(32, 32, 30.5f), Color.White, 2), pixelsPerUnit: 8);
        Shape("night", picture => picture.Fill(Box(0, 0, 64, 64), Palette.Night));
    }

    private static void Shape(string name, Func<Picture, Picture> draw, float pixelsPerUnit = 1)
    {
        using var picture = new Picture(64, 64, pixelsPerUnit);
        draw(picture).Save(PathOf($"pictures/interface/{name}.png"));
    }
}
