/*
 * Builds the model of a hut with its furniture and the clearing round it. StageSet.Make calls
 * Build and then saves the model; Build gives Add the place and the shape method of each object,
 * and Add runs that method on a new Shape. The methods therefore work in coordinates round their
 * object's place and share no state. Numbers tie them together instead: things that rest on the
 * table, stove, workbench or door step have heights in Build that follow from sizes in those
 * methods, and must change with them.
 */
using static Quillon.Assets.Palette;

namespace Quillon.Assets;

/// <summary>The workshop hut, cut away towards the camera, in a clearing above the dark city.</summary>
internal sealed class Shelter : StageSet
{
    protected override void Build()
    {
        Add("Outside", default, Outside);
        Add("Floor", default, Floor);
        Add("Walls", default, Walls);
        Add("Window", new(-2.1f, 1.75f, 2.9f), Window);
        Add("Stove", new(-3.5f, 0, 2.2f), Stove);
        Add("Workbench", new(0, 0, 2.55f), Workbench);
        Add("Table", new(-0.4f, 0, 0.2f), Table);
        Add("Bed", new(-3.85f, 0, -1.3f), Bed);
        Add("Stores", new(3.85f, 0, -0.6f), Stores);
        Add("FuseBox", new(1.95f, 1.35f, 2.86f), FuseBox);
        // The place is the door's hinge, on top of the 0.16 high metal step that Floor lays. Walls
        // cuts its frame and dark opening for this spot, so the three move together.
        Add("Door", new(2.7f, 0.16f, 2.9f), Door);
        // Half the note's thickness is added to the table's height of 0.78. The turn goes into the
        // shape, as Add takes a place but no angle.
        Add("Note", new(-0.15f, 0.785f, 0.05f), shape =>
            shape.At(default, () => shape.Box(default, new(0.3f, 0.01f, 0.4f), Color.White), new(0, 18, 0)));
        // Stands on the workbench, whose top is at 0.92.
        Add("Lantern", new(-0.7f, 0.92f, 2.4f), Lantern);
        // Stands on the stove's plate, whose top is at 1.05 + 0.03.
        Add("Thermos", new(-3.25f, 1.08f, 2.05f), shape =>
        {
            shape.Rod(default, new(0, 0.27f, 0), 0.07f, Orange);
            shape.Rod(new(0, 0.27f, 0), new(0, 0.35f, 0), 0.06f, SnowShade);
        });
        // Lies under the stove, between its legs: the rod's radius of 0.05 keeps it just off the
        // floor, and the stove's underside is at 0.28.
        Add("Battery", new(-3.4f, 0.06f, 1.9f), shape =>
            shape.With(Finish.Glow, () => shape.Rod(new(-0.09f, 0, -0.03f), new(0.09f, 0, 0.03f), 0.05f, Teal)));
    }

    private static void Outside(Shape shape)
    {
        // The ground is 0.2 below the hut's floor, level with the underside of its boards.
        shape.Face(Snow, new(-40, -0.2f, -12), new(-40, -0.2f, 24), new(40, -0.2f, 24), new(40, -0.2f, -12));
        // The lit windows go into a shape that nobody keeps, so the city stays dark.
        shape.Skyline(new Shape(), 24, 40, 9, Navy, 3);
        var chance = new Random(2);
        for (int i = 0; i < 16; i++)
        {
            // Pines go left and right in turn, further back each time. They start at 6.2 from the
            // middle, as the side walls' logs reach out to 4.84 and the widest tree spreads about
            // 1.34.
            float side = i % 2 == 0 ? -1 : 1;
            shape.Pine(
                new(side * (6.2f + (5 * chance.NextSingle())), -0.2f, -1.5f + (i * 0.8f)), 2.8f + (2 * chance.NextSingle()));
            // The crest comes to -0.02, so the heaps before the hut stay below the floor's edge.
            shape.Drift(new(-7.5f + i, -0.22f, -3.1f - (1.2f * chance.NextSingle())), 1.2f + chance.NextSingle(), 0.2f);
        }
    }

    private static void Floor(Shape shape)
    {
        for (int plank = 0; plank < 14; plank++)
        {
            float z = -2.6f + (plank * 0.4f);
            // Spreads the joints without chance: plank 1 gives 37 and so 0.7, plank 2 gives 74 %
            // 60 = 14 and so -1.6. Neighbouring joints end up 2.3 or 3.7 apart, and within -3 to
            // 2.9.
            float joint = -3 + (plank * 37 % 60 / 10f);
            shape.Slab(new(-4.6f, -0.2f, z), new(joint, 0, z + 0.385f), Wood.Shade(0.95f + (plank % 3 * 0.09f)));
            shape.Slab(new(joint + 0.015f, -0.2f, z), new(4.6f, 0, z + 0.385f), Wood.Shade(1.12f - (plank % 4 * 0.07f)));
        }

        // Closes the gaps between the planks from below, so that they show dark and not the snow.
        shape.Slab(new(-4.55f, -0.2f, -2.55f), new(4.55f, -0.03f, 3), DarkWood.Shade(0.6f));
        shape.Slab(new(2.45f, 0, 2.1f), new(4.1f, 0.16f, 3), Metal, 0.02f);
        // A rug of three discs. Each is smaller and 0.006 higher than the one before, so the outer
        // ones show as rings and no two tops share a plane.
        foreach ((int ring, Color color) in new[] { Teal.Shade(0.6f), Cream.Shade(0.8f), Plum }.Index())
        {
            shape.At(
                new(-0.4f, 0, 0),
                () => shape.Rod(default, new(0, 0.006f * (ring + 1), 0), 1.35f - (ring * 0.13f), color, 16),
                scale: new(1.4f, 1, 1));
        }
    }

    private static void Walls(Shape shape)
    {
        // Logs are 0.38 thick but only 0.33 apart, so they overlap and leave no chinks.
        for (int log = 0; log < 9; log++)
        {
            (float y, Color color) = (0.17f + (log * 0.33f), Wood.Shade(0.85f + (log % 2 * 0.13f)));
            shape.Rod(new(-4.95f, y, 3.1f), new(4.95f, y, 3.1f), 0.19f, color, 6);
            // Logs 0 to 2 run the full length from -2.7; from there each starts 0.55 further back,
            // until log 8 starts at 0.6.
            foreach (float x in new[] { -4.65f, 4.65f })
            {
                // The side walls step down towards the camera.
                shape.Rod(new(x, y, -2.7f + MathF.Max(0, (log - 2) * 0.55f)), new(x, y, 3.4f), 0.19f, color, 6);
            }
        }

        shape.Box(new(0, 3.05f, 3.3f), new(10.2f, 0.25f, 0.9f), Snow, 0.1f);
        shape.Slab(new(2.58f, 0.16f, 2.86f), new(3.92f, 2.36f, 3), DarkWood);
        // Lies 0.005 before the frame's face to be seen, and just behind the closed door, so it
        // shows as the dusk outside once the door is moved.
        shape.Pane(new(3.25f, 1.2f, 2.855f), 1.08f, 2.05f, Dusk);
    }

    private static void Window(Shape shape)
    {
        shape.Box(default, new(1.2f, 1.1f, 0.1f), DarkWood);
        // The frame's face is at -0.05, so the pane lies just before it and the bars stand out
        // further still.
        shape.Pane(new(0, 0, -0.055f), 1.02f, 0.92f, Dusk.Shade(1.5f));
        shape.Box(new(0, 0, -0.06f), new(0.05f, 1, 0.04f), DarkWood);
        shape.Box(new(0, 0, -0.06f), new(1.1f, 0.05f, 0.04f), DarkWood);
        shape.Box(new(0, -0.57f, -0.06f), new(1.35f, 0.06f, 0.22f), Wood);
        shape.Box(new(-0.62f, 0.05f, -0.1f), new(0.26f, 1.2f, 0.06f), Teal.Shade(0.7f), 0.02f);
        shape.Box(new(0.62f, 0.05f, -0.1f), new(0.26f, 1.2f, 0.06f), Teal.Shade(0.7f), 0.02f);
    }

    private static void Stove(Shape shape)
    {
        shape.Table(default, new(0.95f, 0.36f, 0.85f), DarkMetal);
        // Sunk 0.03 into the top of the low table that serves as the stove's legs.
        shape.Box(new(0, 0.68f, 0), new(0.9f, 0.7f, 0.8f), DarkMetal, 0.06f);
        shape.Box(new(0, 1.05f, 0), new(1, 0.06f, 0.9f), Metal, 0.02f);
        shape.Rod(new(-0.15f, 1.05f, 0.2f), new(-0.15f, 3.5f, 0.2f), 0.11f, DarkMetal);
        for (int slit = -2; slit <= 2; slit++)
        {
            // The remainder of -1 is -1, not 1, but the test against zero still makes the slits
            // alternate, with Lamp at both ends.
            shape.Pane(new(slit * 0.11f, 0.66f, -0.405f), 0.075f, 0.34f, slit % 2 == 0 ? Lamp : Orange);
        }
    }

    private static void Workbench(Shape shape)
    {
        shape.Table(default, new(2.5f, 0.92f, 0.75f), Wood.Shade(1.25f));
        shape.Box(new(0, 1.55f, 0.33f), new(2.2f, 0.85f, 0.04f), Cream.Shade(0.55f));
        for (int tool = 0; tool < 6; tool++)
        {
            // Handles touch the board behind them, whose face is at 0.31. The remainders by three
            // and by two vary length, head and colour, so the six tools all differ.
            shape.Rod(
                new(-0.85f + (tool * 0.33f), 1.8f, 0.29f),
                new(-0.85f + (tool * 0.33f), 1.45f - (tool % 3 * 0.08f), 0.29f),
                0.02f,
                tool % 2 == 0 ? Orange : Teal,
                4);
            shape.Box(new(-0.85f + (tool * 0.33f), 1.8f, 0.29f), new(0.18f - (tool % 3 * 0.05f), 0.07f, 0.05f), SnowShade);
        }

        shape.Box(new(0, 2.15f, 0.22f), new(2.4f, 0.05f, 0.3f), Wood);
        // Starts on the shelf's top, 2.15 + 0.025, and is shorter than the shelf, so nothing hangs
        // over its ends.
        shape.Clutter(new(-1.1f, 2.175f, 0.22f), 2.2f, 1);
        shape.Box(new(0.7f, 1.09f, 0), new(0.55f, 0.34f, 0.26f), Plum, 0.04f);
        shape.Rod(new(0.58f, 1.09f, -0.14f), new(0.58f, 1.09f, 0), 0.11f, Cream.Shade(0.7f));
        shape.Rod(new(0.9f, 1.25f, 0), new(1.1f, 1.65f, 0), 0.01f, SnowShade, 4);
        shape.Crate(new(0.6f, 0, 0), 0.55f, 8);
    }

    private static void Table(Shape shape)
    {
        // This calls the extension method in Props, not the method it stands in.
        shape.Table(default, new(1.5f, 0.78f, 0.9f), Wood.Shade(1.3f));
        shape.Rod(new(-0.4f, 0.78f, 0.15f), new(-0.4f, 0.8f, 0.15f), 0.09f, Metal);
        shape.Rod(new(-0.4f, 0.8f, 0.15f), new(-0.4f, 0.96f, 0.15f), 0.03f, Cream, 6);
        // The flame's lower tip is at 1.01 - 0.05, right on the candle's end.
        shape.With(Finish.Glow, () => shape.Ball(new(-0.4f, 1.01f, 0.15f), new(0.025f, 0.05f, 0.025f), LampCore, 5));
        shape.Rod(new(-0.15f, 0.78f, -0.25f), new(-0.15f, 0.88f, -0.25f), 0.055f, Teal);
    }

    private static void Bed(Shape shape)
    {
        shape.Box(new(0, 0.18f, 0), new(1.1f, 0.3f, 2.1f), DarkWood, 0.03f);
        // Low, so that whoever stands at the stove behind it is seen over it.
        shape.Box(new(0, 0.33f, 1.05f), new(1.1f, 0.66f, 0.08f), DarkWood, 0.03f);
        shape.Box(new(0, 0.4f, 0), new(1, 0.18f, 2), Cream, 0.06f);
        // Wider than the mattress, so that it hangs over the sides, and it ends at 0.425, short of
        // the pillow.
        shape.Box(new(0, 0.42f, -0.3f), new(1.08f, 0.24f, 1.45f), Teal.Shade(0.75f), 0.06f);
        shape.Box(new(0, 0.54f, 0.74f), new(0.7f, 0.15f, 0.4f), Snow, 0.06f);
    }

    private static void Stores(Shape shape)
    {
        shape.Crate(new(0, 0, 0.4f), 0.85f, 5);
        // Its height is the size of the crate below; change both together.
        shape.Crate(new(0.05f, 0.85f, 0.4f), 0.55f, -20);
        shape.Lathe(new(0.05f, 0, -0.55f), Teal.Shade(0.55f), 10, (0.3f, 0), (0.37f, 0.4f), (0.3f, 0.8f));
        // The tube reaches 0.385, just past the barrel's widest 0.37, so the hoop shows.
        shape.Hoop(new(0.05f, 0.4f, -0.55f), 0.36f, 0.025f, Metal);
    }

    private static void FuseBox(Shape shape)
    {
        shape.Box(default, new(0.5f, 0.65f, 0.16f), Metal, 0.03f);
        shape.Box(new(0, 0.12f, -0.08f), new(0.36f, 0.24f, 0.02f), Night);
        shape.Rod(new(0, -0.12f, -0.06f), new(0, -0.22f, -0.22f), 0.025f, Orange, 5);
        shape.Rod(new(0, 0.3f, 0), new(0, 1.1f, 0), 0.025f, DarkMetal, 5);
        // From the box's place this ends at 3.25 along and 2.45 up, just above the middle of the
        // door's frame.
        shape.Rod(new(0, 1.1f, 0), new(1.3f, 1.1f, 0), 0.025f, DarkMetal, 5);
    }

    /// <summary>It hangs from its left edge.</summary>
    private static void Door(Shape shape)
    {
        // Spans 0 to 1.1 from the hinge, so turning the object about its place swings the door.
        shape.Box(new(0.55f, 1.04f, -0.08f), new(1.1f, 2.08f, 0.07f), Teal.Shade(0.6f), 0.01f);
        shape.Box(new(0.55f, 0.55f, -0.12f), new(0.8f, 0.7f, 0.03f), Teal.Shade(0.5f), 0.01f);
        shape.Rod(new(0.55f, 1.55f, -0.13f), new(0.55f, 1.55f, -0.1f), 0.24f, Metal, 10);
        // Smaller than the metal disc but 0.01 nearer the camera, which leaves a rim of 0.06 round
        // the glass.
        shape.With(Finish.Glow, () =>
            shape.Rod(new(0.55f, 1.55f, -0.14f), new(0.55f, 1.55f, -0.12f), 0.18f, Dusk.Shade(1.5f), 10));
        shape.Ball(new(0.98f, 1.02f, -0.15f), new(0.05f), Lamp, 6);
    }

    private static void Lantern(Shape shape)
    {
        shape.Rod(default, new(0, 0.07f, 0), 0.13f, Teal);
        shape.Rod(new(0, 0.07f, 0), new(0, 0.28f, 0), 0.095f, SnowShade);
        shape.Rod(new(0, 0.28f, 0), new(0, 0.36f, 0), 0.135f, Teal, 8, 0.05f);
        // A hoop lies flat, as round the barrel in Stores, so it is turned upright to make a
        // handle.
        shape.At(new(0, 0.38f, 0), () => shape.Hoop(default, 0.08f, 0.01f, SnowShade), new(90, 0, 0));
    }
}
