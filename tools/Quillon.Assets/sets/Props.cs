/*
 * Adds extension methods to Shape that put together boxes, rods, lathes and faces into larger
 * pieces for the sets. Slab and Pane are the small building blocks that other methods here, and
 * the sets, call in turn; Lettering looks up its strokes in Letters and lays them out as rods. No
 * state is kept between calls: a method only adds to the shape it is given, and Skyline to a
 * second one as well. Clutter and Skyline draw from a Random seeded by the caller, so the same
 * seed gives the same row again.
 */
using static Quillon.Assets.Palette;

namespace Quillon.Assets;

/// <summary>Things that more than one set has. Each stands on its place and faces -Z, where the cameras are.</summary>
internal static class Props
{
    // Strokes on a grid two wide and four high, as pairs of digits that count half steps.
    private static readonly Dictionary<char, string> Letters = new()
    {
        ['4'] = "080444 4840",
        ['6'] = "480800404404",
        // Two loops with their corners cut, meeting along the waist. As a box with a bar it read as a B on the tram sign, and
        // as two diamonds as a slashed figure.
        ['8'] = "14050718384745341403011030414334",
        ['A'] = "0006284640 0444",
        ['C'] = "48080040",
        ['E'] = "48080040 0424",
        ['H'] = "0008 4048 0444",
        ['I'] = "2028",
        ['L'] = "080040",
        ['O'] = "0008484000",
        ['R'] = "000848440440",
        ['T'] = "0848 2028",
        ['V'] = "082048",
    };

    /// <summary>A box given by its lowest and highest corner.</summary>
    public static void Slab(this Shape shape, Vector3 min, Vector3 max, Color color, float bevel = 0) =>
        shape.Box((min + max) / 2, max - min, color, bevel);

    /// <summary>An upright rectangle that shines by itself.</summary>
    public static void Pane(this Shape shape, Vector3 centre, float width, float height, Color color) => shape.With(
        color.A < 1 ? Finish.Glass : Finish.Glow,
        () => shape.At(
            centre,
            () => shape.Face(color, new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)),
            scale: new(width / 2, height / 2, 1)));

    /// <summary>Letters of bent tube, centred on a point.</summary>
    public static void Lettering(this Shape shape, string text, Vector3 centre, float height, Color color)
    {
        // The grid is four units high, so this scales the strokes, their spacing and the tube's
        // thickness together.
        float unit = height / 4;
        foreach ((int index, char letter) in text.Index())
        {
            // A letter is 2 units wide and takes 3.2 with its gap, so adding 0.6, half the gap,
            // centres the row: with three letters the first starts at -4.2 units and the last ends
            // at 4.2.
            Vector3 origin = centre + (unit * new Vector3((index * 3.2f) - (text.Length * 1.6f) + 0.6f, -2, 0));
            // A character that Letters lacks throws here, so a new sign may need new entries
            // first.
            foreach (string stroke in Letters[letter].Split(' '))
            {
                // The digits 080040 become the points (0, 4), (0, 0) and (2, 0) in units, which
                // the loop below joins into the two rods of an L. Digits must come in full pairs,
                // or the last one has no partner to read.
                Vector3[] points = [.. stroke.Chunk(2).Select(pair => origin + (unit * HalfSteps(pair[0], pair[1])))];
                foreach ((Vector3 from, Vector3 to) in points.Zip(points.Skip(1)))
                {
                    // Rods run a little past both ends, so that no notch shows where two of them
                    // meet at an angle.
                    Vector3 overhang = (to - from).Normalized * unit * 0.2f;
                    shape.Rod(from - overhang, to + overhang, unit * 0.3f, color, 4);
                }
            }
        }
    }

    private static Vector3 HalfSteps(char x, char y) => new((x - '0') / 2f, (y - '0') / 2f, 0);

    /// <summary>
    /// The place is the middle of the foot and the size is the full extent, so things laid on the
    /// table go at size.Y. At 0.78 high, the top fills 0.70 to 0.78 and the legs end at 0.70.
    /// </summary>
    public static void Table(this Shape shape, Vector3 place, Vector3 size, Color color)
    {
        shape.Box(place + (Vector3.Up * (size.Y - 0.04f)), size with { Y = 0.08f }, color, 0.015f);
        foreach (Vector3 corner in new Vector3[] { new(-1, 1, -1), new(-1, 1, 1), new(1, 1, -1), new(1, 1, 1) })
        {
            shape.Box(
                place + (corner * (size - new Vector3(0.18f, 0.08f, 0.18f)) / 2),
                new(0.08f, size.Y - 0.08f, 0.08f),
                color.Shade(0.7f));
        }
    }

    /// <summary>
    /// Built one unit high on its own origin and then scaled, so a second crate rests on this one
    /// at a height equal to its size.
    /// </summary>
    public static void Crate(this Shape shape, Vector3 place, float size, float yaw = 0) => shape.At(
        place,
        () =>
        {
            shape.Box(new(0, 0.5f, 0), new(0.92f), Wood.Shade(1.15f));
            shape.Box(new(0, 0.07f, 0), new(1, 0.14f, 1), Wood.Shade(0.8f));
            shape.Box(new(0, 0.93f, 0), new(1, 0.14f, 1), Wood.Shade(0.8f));
            // The brace's depth lies between the body's 0.92 and the rims' 1, so it stands out
            // from the boards but not past the rims.
            shape.At(new(0, 0.5f, 0), () => shape.Box(default, new(1, 0.12f, 0.98f), Wood.Shade(0.8f)), euler: new(0, 0, 42));
        },
        new(0, yaw, 0),
        new(size));

    /// <summary>A shelf's worth of books or jars, from its left end.</summary>
    public static void Clutter(this Shape shape, Vector3 start, float length, int seed)
    {
        Color[] colors = [Teal.Shade(0.7f), Plum, Orange.Shade(0.8f), Cream.Shade(0.8f), Metal];
        var chance = new Random(seed);
        // An item is under 0.17 wide and starts before length - 0.2, so the row stays within its
        // length; at 0.2 or less it is empty. Width, height, colour and gap are drawn in that
        // order, and another order would change the row that a seed gives.
        for (float x = 0, width; x < length - 0.2f; x += width + (chance.Next(5) == 0 ? 0.15f : 0.015f))
        {
            width = 0.07f + (0.1f * chance.NextSingle());
            shape.Slab(
                start + new Vector3(x, 0, -0.1f),
                start + new Vector3(x + width, 0.18f + (0.16f * chance.NextSingle()), 0.1f),
                colors[chance.Next(5)]);
        }
    }

    /// <summary>
    /// The ball is centred on the place, so on the ground its lower half is buried and the height
    /// is what shows.
    /// </summary>
    public static void Drift(this Shape shape, Vector3 place, float length, float height = 0.25f) =>
        shape.Ball(place, new(length / 2, height, (length * 0.12f) + 0.2f), Snow, 7);

    public static void Pine(this Shape shape, Vector3 place, float height) => shape.At(
        place,
        () =>
        {
            shape.Rod(default, new(0, 0.25f, 0), 0.035f, DarkWood, 5);
            // Tiers start at 0.16, 0.39 and 0.62, and the last cone ends at 0.62 + 0.38 = 1, so
            // the scale below makes the tree just as tall as asked.
            for (int tier = 0; tier < 3; tier++)
            {
                (float radius, float bottom) = (0.28f - (tier * 0.07f), 0.16f + (tier * 0.23f));
                shape.Lathe(default, Teal.Shade(0.35f), 7, (radius, bottom), (radius * 0.75f, bottom + 0.09f));
                // A little wider than the green edge it sits on, so that the snow covers it.
                shape.Lathe(default, Snow, 7, (radius * 0.78f, bottom + 0.09f), (0, bottom + 0.38f));
            }
        },
        scale: new(height));

    /// <summary>
    /// A row of far towers as silhouettes; <paramref name="lights"/> gets their windows, for when the power is on.
    /// </summary>
    public static void Skyline(this Shape shape, Shape lights, float z, float halfWidth, float height, Color color, int seed)
    {
        var chance = new Random(seed);
        // Towers are 2.5 to 5.5 wide, and the last one may reach past halfWidth.
        for (float x = -halfWidth, width; x < halfWidth; x += width + 0.3f)
        {
            width = 2.5f + (3 * chance.NextSingle());
            float top = height * (0.55f + (0.45f * chance.NextSingle()));
            shape.Pane(new(x + (width / 2), top / 2, z), width, top, color);
            shape.Pane(new(x + (width / 2), top + 0.5f, z), width * 0.4f, 1, color);
            shape.Pane(new(x + (width / 2), top + 1.8f, z), 0.1f, 2 * chance.NextSingle(), color);
            for (float y = 2; y < top - 0.6f; y += 1.1f)
            {
                for (float across = 0.6f; across < width - 0.4f; across += 0.8f)
                {
                    // About two windows in five are lit. These draws share one sequence with the
                    // towers' sizes, so a change here alters the towers that follow.
                    if (chance.Next(5) < 2)
                    {
                        lights.Pane(new(x + across, y, z - 0.1f), 0.32f, 0.45f, chance.Next(3) == 0 ? LampCore : Lamp);
                    }
                }
            }
        }
    }

    public static void Keypad(this Shape shape, Vector3 centre)
    {
        shape.Box(centre, new(0.26f, 0.38f, 0.08f), DarkMetal, 0.015f);
        shape.Pane(centre + new Vector3(0, 0.12f, -0.045f), 0.18f, 0.06f, Teal);
        for (int key = 0; key < 9; key++)
        {
            // Whole division gives the row: key 5 is in column 2 and row 1, so it sits 0.065 to
            // the side of the centre and 0.04 below it. Keys are sunk slightly into the case,
            // whose face is at -0.04.
            shape.Box(
                centre + new Vector3(((key % 3) - 1) * 0.065f, 0.03f - (key / 3 * 0.07f), -0.045f),
                new(0.045f, 0.045f, 0.02f),
                Cream);
        }
    }
}
