/*
 * Builds two models: a street of house fronts with its furniture, far towers and snowbanks, and a
 * small flying cab. StageSet.Make runs Build and saves what it has added; Add calls a shape method
 * at once on a new Shape, in coordinates round the object's place. House, Window and Skyline also
 * fill a second shape with lit panes, which Build adds as an object of its own at the same place,
 * so that a scene can switch the power on by showing it. Objects added at the default place, such
 * as Candles and the banks, use the street's own coordinates, and so depend on the block layout
 * that Build sets out.
 */
using static Quillon.Assets.Palette;

namespace Quillon.Assets;

/// <summary>
/// The street, running along X: five house fronts with what stands before them, and their windows as separate lights.
/// </summary>
internal sealed class Street : StageSet
{
    /// <summary>
    /// The house fronts' plane along Z. Things on the walls are placed a little less than this,
    /// toward the camera.
    /// </summary>
    private const float Front = 5;
    /// <summary>
    /// Where the road ends and the pavement begins; the pavement fills the 3 from here to Front.
    /// </summary>
    private const float Kerb = 2;
    /// <summary>
    /// The five blocks stand side by side at -14, -7, 0, 7 and 14, and so cover -17.5 to 17.5.
    /// Candles and Verge hold numbers worked out from this.
    /// </summary>
    private const float BlockWidth = 7;

    protected override void Build()
    {
        Color[] walls = [Wood.Shade(1.1f), Hex("#5E7590"), Plum.Shade(1.05f), Teal.Shade(0.55f), Hex("#8E8A86")];
        foreach ((int number, Color wall) in walls.Index())
        {
            var place = new Vector3((number - 2) * BlockWidth, 0, 0);
            var lights = new Shape();
            // House fills the lights while this Add runs, so they are complete when added below.
            // Blocks 0 to 4 get 1, 2, 1, 2 and 2 upper floors, and the middle three a shop window.
            Add($"Block{number}", place, shape =>
                House(shape, lights, wall, floors: number == 4 ? 2 : 1 + (number % 2), hasShop: number is > 0 and < 4));
            Add($"Lights{number}", place, lights);
        }

        Add("Candles", default, Candles);
        var cityLights = new Shape();
        Add("Skyline", default, shape =>
        {
            // Both rows put their windows in one shape, so the city lights up as a whole. The
            // further row is taller, so that it rises behind the nearer one.
            shape.Skyline(cityLights, 22, 44, 15, Navy.Shade(0.9f), 5);
            shape.Skyline(cityLights, 36, 60, 26, Navy.Shade(1.35f), 8);
        });
        Add("CityLights", default, cityLights);
        Add("Road", default, shape =>
            shape.Face(Navy.Shade(1.4f), new(-24, 0, -9), new(-24, 0, Kerb), new(24, 0, Kerb), new(24, 0, -9)));
        Add("Verge", default, Verge);
        // Apart from the verge, so that each end is lit by the lamps near it alone. Both follow the floor's ends, between the
        // house fronts and the picture's foot.
        Add("WestBank", default, shape => Bank(shape, new(-15.1f, 5), new(-12.41f, -3.8f), 1));
        // Two stretches that share the corner at (16.05, 2.74). Both run away from the camera,
        // which keeps the floor on their left as Bank needs; swapping the ends would heap the snow
        // on the floor.
        Add("EastBank", default, shape =>
        {
            Bank(shape, new(12.99f, -3.8f), new(16.05f, 2.74f), 7);
            Bank(shape, new(16.05f, 2.74f), new(16.05f, 5), 13);
        });
        Add("HomeDoor", new(-12.5f, 0, Front), shape => Doorway(shape, 1.1f, Teal.Shade(0.6f)));
        Add("TeaStall", new(-7, 0, 3.9f), TeaStall);
        // Hung beside Velka's face, below her head's top, so that the icons over her head leave it clear.
        Add("StallLamp", new(-6.15f, 1.55f, 3.45f), shape => shape.With(Finish.Glow, () =>
            shape.Ball(default, new(0.13f, 0.16f, 0.13f), Lamp)));
        Add("PayPhone", new(-1.2f, 0, 4.2f), PayPhone);
        Add("TramShelter", new(5, 0, 4.1f), TramShelter);
        Add("ArchivePorch", new(13.5f, 0, Front), ArchivePorch);
        // The board's face is at 0.03 behind its place and the glowing letters are 0.02 before it,
        // so they stand clear of the board. They are an object of their own, so that they can go
        // dark while the board stays.
        Add("Sign", new(0.9f, 3.2f, Front - 0.2f), shape => shape.Box(new(0, 0, 0.08f), new(2.9f, 0.85f, 0.1f), Night, 0.03f));
        Add("SignGlow", new(0.9f, 3.2f, Front - 0.22f), shape =>
            shape.With(Finish.Glow, () => shape.Lettering("HOTEL", default, 0.52f, Neon)));
        foreach ((int number, float x) in new[] { -10.3f, -3.3f, 9.2f }.Index())
        {
            Add($"LampPost{number}", new(x, 0, 2.5f), LampPost);
        }
    }

    private static void House(Shape shape, Shape lights, Color wall, int floors, bool hasShop)
    {
        const float Half = BlockWidth / 2;
        // One upper floor makes the house 5.8 high and two make it 7.7.
        float top = 3.9f + (floors * 1.9f);
        shape.Slab(new(-Half, -0.1f, Kerb), new(Half, 0.015f, Front), Snow);
        shape.Slab(new(-Half, -0.1f, Kerb - 0.15f), new(Half, 0.03f, Kerb), SnowShade);
        // Narrower than the block by 0.04 on either side, so that the walls of neighbouring houses
        // don't share a plane.
        shape.Slab(new(-Half + 0.04f, 0, Front), new(Half - 0.04f, top, Front + 5), wall);
        shape.Slab(new(-Half, 0, Front - 0.06f), new(Half, 0.6f, Front), wall.Shade(0.65f));
        // One ledge parts the ground floor from the upper ones, between the shop window's top at
        // 2.45 and the first sills; the other is the roof's edge.
        foreach (float ledge in new[] { 3.75f, top })
        {
            shape.Box(new(0, ledge, Front), new(BlockWidth, 0.2f, 0.5f), wall.Shade(0.7f));
            shape.Box(new(0, ledge + 0.15f, Front), new(BlockWidth, 0.14f, 0.54f), Snow, 0.05f);
        }

        shape.Rod(new(Half - 0.2f, 0, Front - 0.1f), new(Half - 0.2f, top, Front - 0.1f), 0.06f, DarkMetal, 5);
        shape.Box(new(-1.8f, top + 0.6f, Front + 1.2f), new(0.7f, 1.2f, 0.7f), wall.Shade(0.7f));
        shape.Drift(new(2.6f, 0, Front - 0.1f), 1.8f, 0.35f);
        // Four windows to a floor, counted along and then up: window 6 is in column 2 and row 1,
        // so at 0.8 and 6.7. Candles repeats these spots.
        for (int window = 0; window < floors * 4; window++)
        {
            Window(shape, lights, new(-2.4f + (window % 4 * 1.6f), 4.9f + (window / 4 * 1.8f), Front), 0.8f, 1.1f);
        }

        // The shop window stands right of the middle; without a shop, a small one goes to the far
        // left, which leaves room for a door.
        Window(shape, lights, new(hasShop ? 1.6f : -2.6f, 1.7f, Front), hasShop ? 2.2f : 0.9f, 1.5f);
    }

    private static void Window(Shape shape, Shape lights, Vector3 centre, float width, float height)
    {
        shape.Box(centre, new(width + 0.16f, height + 0.16f, 0.1f), DarkMetal.Shade(0.7f));
        // The dark pane is 0.005 off the frame's face, and the lit one 0.01 further out, so that
        // it covers the dark one when shown.
        shape.Pane(centre + (Vector3.Back * 0.055f), width, height, Navy.Shade(1.2f));
        lights.Pane(centre + (Vector3.Back * 0.065f), width, height, Lamp);
        // The bars are 0.085 deep on either side of the centre, past both panes, so they still
        // cross the window when it is lit.
        shape.Box(centre, new(0.05f, height, 0.17f), DarkMetal.Shade(0.7f));
        shape.Box(centre + (Vector3.Up * height * 0.15f), new(width, 0.05f, 0.17f), DarkMetal.Shade(0.7f));
        shape.Box(centre + (Vector3.Down * ((height / 2) + 0.06f)), new(width + 0.3f, 0.12f, 0.36f), Snow, 0.04f);
    }

    /// <summary>A few upstairs windows glow dimly, where somebody has found a candle.</summary>
    private static void Candles(Shape shape)
    {
        (float, float)[] places = [(-14.8f, 4.9f), (-7.8f, 4.9f), (-4.6f, 6.7f), (2.4f, 4.9f), (6.2f, 6.7f), (9.4f, 4.9f)];
        // These are windows of House in street coordinates: -4.6 is block 1's middle, -7, plus the
        // column at 2.4, and 6.7 is a second row, which blocks 1 and 3 have. A change to the
        // window grid or the floors must be made here too.
        foreach ((float x, float y) in places)
        {
            // At 0.06 and 0.062 before the wall, glow and flame lie between a window's dark pane
            // and its lit one, so the electric light hides them when it is shown.
            shape.Pane(new(x, y, Front - 0.06f), 0.8f, 1.1f, Orange.Shade(0.5f));
            shape.Pane(new(x + 0.2f, y - 0.3f, Front - 0.062f), 0.07f, 0.16f, LampCore);
        }
    }

    /// <summary>The snowy verge past both ends of the street, under the pines.</summary>
    private static void Verge(Shape shape)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Begins at 23.5 - 6 = 17.5, where the outermost block ends.
            shape.Slab(new((side * 23.5f) - 6, -0.1f, Kerb - 0.15f), new((side * 23.5f) + 6, 0.015f, 22), Snow);
            for (int heap = 0; heap < 7; heap++)
            {
                // The remainders set the trees in three ranks and two heights, so that they don't
                // look like a planted row.
                shape.Pine(new(side * (19 + (heap % 3 * 1.8f)), 0, 3 + (heap * 1.2f)), 4.5f + (heap % 2 * 1.5f));
            }
        }
    }

    /// <summary>
    /// A bank of snow that closes the street where its walkable floor ends, from the house fronts across the pavement and the
    /// road, so that a picture wider than 4:3 shows snow at either end of the cameras' travel, not more street. Its heaps
    /// follow a line on the ground with the floor to their left as one walks from the first point; their near side keeps a
    /// stride's clearance off the line, so that nobody walking along the floor's end brushes them, and a taller row stands
    /// behind.
    /// </summary>
    private static void Bank(Shape shape, Vector2 from, Vector2 to, int seed)
    {
        const float Clearance = 0.65f, Spacing = 0.85f;
        // Outward is the line's direction turned a quarter to its right: the last stretch in the
        // east runs along (0, 1), which gives (1, 0), away from the street. The Y of these vectors
        // is the street's Z.
        Vector2 along = (to - from).Normalized, outward = new(along.Y, -along.X);
        int heaps = (int)MathF.Ceiling(Vector2.Distance(from, to) / Spacing);
        for (int heap = 0; heap <= heaps; heap++)
        {
            // Sizes go round in a fixed cycle with no chance in it; the seed only sets where the
            // cycle starts.
            int size = (heap + seed) % 3;
            Vector2 at = Maths.Lerp(from, to, (float)heap / heaps);
            (float near, float far) = (0.75f + (size * 0.1f), 0.95f + ((heap + seed) % 2 * 0.2f));
            // Adding the heap's own radius keeps its near side at the clearance, whatever its
            // size. With near 0.75 and far 0.95, the front heap is centred at 1.4 and the back one
            // at 2.72; the back one starts at 1.77, before the front one ends at 2.15, so no gap
            // shows between the rows.
            Vector2 front = at + (outward * (Clearance + near)), back = at + (outward * (Clearance + (2 * near) + (far * 0.6f)));
            shape.Ball(new(front.X, 0, front.Y), new(near, 0.55f + (size * 0.15f), near), Snow, 7);
            shape.Ball(new(back.X, 0, back.Y), new(far, 0.9f + (size * 0.2f), far), Snow, 7);
        }
    }

    /// <summary>
    /// The width sets only the sizes across; the height is fixed. Frame, door and panels come
    /// forward in thin layers, and the knob sits on the line between the two panels.
    /// </summary>
    private static void Doorway(Shape shape, float width, Color color)
    {
        shape.Box(new(0, 1.2f, 0), new(width + 0.3f, 2.4f, 0.2f), DarkWood);
        shape.Box(new(0, 1.12f, -0.1f), new(width, 2.2f, 0.06f), color);
        shape.Box(new(-width / 4, 1.15f, -0.13f), new(width * 0.34f, 1.7f, 0.03f), color.Shade(0.8f));
        shape.Box(new(width / 4, 1.15f, -0.13f), new(width * 0.34f, 1.7f, 0.03f), color.Shade(0.8f));
        shape.Ball(new(0, 1.05f, -0.17f), new(0.05f), Lamp, 6);
        shape.Box(new(0, 2.48f, -0.15f), new(width + 0.6f, 0.16f, 0.5f), Snow, 0.06f);
    }

    private static void TeaStall(Shape shape)
    {
        shape.Box(new(0, 0.45f, 0), new(2.2f, 0.9f, 0.9f), Wood.Shade(1.2f), 0.03f);
        shape.Box(new(0, 0.93f, 0), new(2.4f, 0.07f, 1.05f), Cream.Shade(0.8f), 0.02f);
        // Just before the counter's face at -0.45, so that the tubes stand out from it.
        shape.Lettering("TEA", new(0, 0.5f, -0.46f), 0.36f, Cream);
        shape.Rod(new(-1.1f, 0.9f, 0.3f), new(-1.1f, 2.45f, 0.3f), 0.04f, DarkWood, 5);
        shape.Rod(new(1.1f, 0.9f, 0.3f), new(1.1f, 2.45f, 0.3f), 0.04f, DarkWood, 5);
        for (int stripe = 0; stripe < 7; stripe++)
        {
            Color color = stripe % 2 == 0 ? Plum.Shade(1.3f) : Cream;
            // Seven strips of 0.38 side by side make the awning, tilted so that its front edge
            // drops to about 2.19.
            shape.At(
                new((stripe - 3) * 0.38f, 2.4f, 0),
                () => shape.Box(default, new(0.38f, 0.06f, 1.5f), color),
                new(-16, 0, 0));
            // Hangs at the tilted strip's front edge, about 0.72 out, so a new angle or depth for
            // the awning moves this too.
            shape.Ball(new((stripe - 3) * 0.38f, 2.17f, -0.72f), new(0.19f, 0.14f, 0.02f), color);
        }

        // The pairs are radius and height from the foot up, and the foot stands on the counter.
        shape.Lathe(
            new(-0.6f, 0.96f, 0), Lamp.Shade(0.75f), 8,
            (0.14f, 0), (0.08f, 0.08f), (0.24f, 0.25f), (0.22f, 0.5f), (0.06f, 0.6f), (0.05f, 0.7f));
        for (int cup = 0; cup < 3; cup++)
        {
            // The last number is the radius at the upper end, so the cups widen toward the rim.
            shape.Rod(new(0.1f + (cup * 0.2f), 0.96f, -0.25f), new(0.1f + (cup * 0.2f), 1.07f, -0.25f), 0.05f, Teal, 6, 0.065f);
        }

        // The lamp's cord; the lamp is an object of its own, which the street marks for the icons over Velka to keep off.
        shape.Rod(new(0.85f, 1.7f, -0.45f), new(0.85f, 2.3f, -0.45f), 0.012f, DarkMetal, 4);
        shape.Crate(new(-1.6f, 0, 0.3f), 0.6f, 15);
    }

    private static void PayPhone(Shape shape)
    {
        shape.Box(new(0, 1.1f, 0.35f), new(1, 2.2f, 0.1f), Orange.Shade(0.8f));
        shape.Box(new(-0.5f, 1.1f, 0.05f), new(0.08f, 2.2f, 0.7f), Orange);
        shape.Box(new(0.5f, 1.1f, 0.05f), new(0.08f, 2.2f, 0.7f), Orange);
        shape.Box(new(0, 2.3f, 0), new(1.15f, 0.3f, 0.9f), Orange, 0.04f);
        shape.Box(new(0, 2.5f, 0), new(1.15f, 0.14f, 0.9f), Snow, 0.06f);
        shape.Pane(new(0, 2.3f, -0.455f), 0.85f, 0.2f, LampCore);
        // Dark letters on a glowing pane. They are 0.015 before it, more than their tube's radius
        // of about 0.01, so they don't sink in.
        shape.Lettering("TEL", new(0, 2.3f, -0.47f), 0.13f, Night);
        shape.Box(new(0, 1.35f, 0.22f), new(0.52f, 0.7f, 0.2f), Metal, 0.03f);
        shape.Keypad(new(0.08f, 1.35f, 0.11f));
        shape.Box(new(-0.17f, 1.38f, 0.08f), new(0.08f, 0.38f, 0.08f), Night, 0.025f);
    }

    private static void TramShelter(Shape shape)
    {
        // A table the size of the shelter serves as roof and four posts; the smaller one below is
        // the bench.
        shape.Table(default, new(3.4f, 2.45f, 1.3f), Teal.Shade(0.7f));
        shape.Box(new(0, 2.52f, 0), new(3.45f, 0.16f, 1.35f), Snow, 0.07f);
        // An alpha under 1 makes Pane choose the glass finish, so the street shows through the
        // back wall.
        shape.Pane(new(0, 1.4f, 0.56f), 3.1f, 1.7f, SnowShade.WithAlpha(0.14f));
        shape.Table(new(-0.55f, 0, 0.25f), new(1.7f, 0.48f, 0.42f), Wood.Shade(1.2f));
        shape.Box(new(0.95f, 1.45f, 0.5f), new(1, 1.15f, 0.06f), DarkMetal);
        shape.Pane(new(0.95f, 1.45f, 0.465f), 0.88f, 1.03f, Cream.Shade(0.75f));
        // The two rods meet at (0.9, 1.55) and draw one bent line across the poster.
        shape.Rod(new(0.65f, 1.1f, 0.45f), new(0.9f, 1.55f, 0.45f), 0.02f, Orange, 4);
        shape.Rod(new(0.9f, 1.55f, 0.45f), new(1.25f, 1.75f, 0.45f), 0.02f, Orange, 4);
        shape.Rod(new(-2.1f, 0, -0.6f), new(-2.1f, 2, -0.6f), 0.04f, Metal, 5);
        shape.Box(new(-2.1f, 2.2f, -0.6f), new(1, 0.55f, 0.08f), Teal.Shade(0.45f), 0.03f);
        shape.With(Finish.Glow, () => shape.Lettering("846", new(-2.1f, 2.2f, -0.65f), 0.32f, Cream));
    }

    private static void ArchivePorch(Shape shape)
    {
        Doorway(shape, 1.7f, Plum);
        foreach (float x in new[] { -1.7f, 1.7f })
        {
            // The columns end at 2.85, which is the underside of the beam added below; change the
            // two together.
            shape.Lathe(
                new(x, 0, -0.45f), Cream.Shade(0.8f), 10,
                (0.32f, 0), (0.32f, 0.2f), (0.22f, 0.28f), (0.19f, 2.7f), (0.3f, 2.85f));
        }

        shape.Box(new(0, 3.2f, -0.35f), new(4.2f, 0.7f, 0.9f), Cream.Shade(0.8f), 0.04f);
        shape.Box(new(0, 3.6f, -0.35f), new(4.3f, 0.16f, 1), Snow, 0.06f);
        // The beam's face is at -0.35 - 0.45 = -0.8, so the letters stand 0.02 before it.
        shape.With(Finish.Glow, () => shape.Lettering("ARCHIVE", new(0, 3.2f, -0.82f), 0.36f, Teal));
        // High enough to clear the head of a robot standing against the wall beneath it.
        shape.Keypad(new(-1.22f, 1.42f, -0.08f));
    }

    private static void LampPost(Shape shape)
    {
        // Post, lamp, lid and snow are stacked by height: each starts where the one before it
        // ends, at 3.08, 3.45 and 3.52. A change to one end has to be carried up through the rest.
        shape.Lathe(default, DarkMetal, 6, (0.16f, 0), (0.13f, 0.5f), (0.06f, 0.65f), (0.045f, 3), (0.14f, 3.08f));
        shape.With(Finish.Glow, () => shape.Lathe(default, LampCore, 6, (0.12f, 3.08f), (0.21f, 3.45f)));
        shape.Lathe(default, DarkMetal, 6, (0.28f, 3.45f), (0.24f, 3.52f));
        shape.Lathe(default, Snow, 6, (0.26f, 3.52f), (0.04f, 3.7f));
    }
}

/// <summary>A flying cab, facing +Z.</summary>
internal sealed class Cab : StageSet
{
    protected override void Build() => Add("Body", default, shape =>
    {
        shape.Box(default, new(0.9f, 0.4f, 2.1f), Lamp.Shade(0.8f), 0.14f);
        shape.Box(new(0, 0.3f, -0.1f), new(0.8f, 0.36f, 1.1f), Dusk, 0.12f);
        // This stays set for whatever is added after it, so the unlit body has to come first and
        // the lights last. It doesn't reach other objects, as Add makes a new Shape for each.
        shape.Finish = Finish.Glow;
        // The front light, at +Z; the one at the back has another colour, which shows which way
        // the cab is heading.
        shape.Box(new(0, 0, 1), new(0.8f, 0.14f, 0.2f), LampCore);
        shape.Box(new(0, 0, -1), new(0.8f, 0.12f, 0.2f), Neon);
        shape.Box(new(0, -0.22f, 0), new(0.8f, 0.06f, 1.4f), Teal);
    });
}
