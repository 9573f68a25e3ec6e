using static Quillon.Assets.Palette;

namespace Quillon.Assets;

/// <summary>The Archive's hall, in plain pale shapes that the line art draws well.</summary>
internal sealed class Archive : StageSet
{
    private const float Back = 3.5f;

    // The middle of the relay's bulb, over the floor, which its glow when lit shares.
    private const float RelayBulbHeight = 2.28f;

    // The middle of the switch box, over the floor. Mounted lower, it stood behind the head of whoever stood at it, as the
    // camera sees her from the height of the upper shelves, and hid its first knob and button.
    private const float SwitchBoxHeight = 2.05f;

    // Where the conduit from the switch box meets the relay's side, over the floor.
    private const float ConduitHeight = 1.15f;

    protected override void Build()
    {
        for (int bay = 0; bay < 3; bay++)
        {
            Add($"Bay{bay}", new((bay - 1) * 6, 0, 0), Bay);
        }

        Add("Ends", default, Ends);
        Add("EndShelves", default, EndShelves);
        Add("Exit", new(-8, 0, Back), shape => Door(shape, Plum));
        Add("RecordsTerminal", new(-6.1f, 0, 2.9f), shape => Terminal(shape, Teal));
        Add("ClearingTerminal", new(-3.8f, 0, 2.9f), shape => Terminal(shape, Lamp));
        Add("Cabinet", new(-2.1f, 0, 2.9f), Cabinet);
        Add("Drawer", new(-2.1f, 0.85f, 2.9f), Drawer);
        Add("Relay", new(0.4f, 0, 3), Relay);
        Add("RelayCore", new(0.4f, RelayBulbHeight, 2.8f), shape =>
            shape.With(Finish.Glow, () => shape.Ball(default, new(0.3f, 0.24f, 0.3f), LampCore)));
        Add("Cog", new(0.4f, 1.15f, 2.3f), Cog);
        Add("SwitchBox", new(2.6f, SwitchBoxHeight, Back - 0.12f), SwitchBox);
        Add("Locker", new(4.2f, 0, 3.1f), Locker);
        Add("Lift", new(6, 0, Back), Lift);
        Add("ArcadeMachine", new(8, 0, 2.9f), ArcadeMachine);
        Add("ReadingTable", new(-4.85f, 0, -1.5f), ReadingTable);
        Add("Crate", new(4.6f, 0.25f, -0.6f), shape => shape.Crate(new(0, -0.25f, 0), 0.5f));
    }

    private static void Bay(Shape shape)
    {
        for (int tile = 0; tile < 48; tile++)
        {
            (int column, int row) = (tile % 6, tile / 6);
            var corner = new Vector3(column - 3, -0.1f, Back - 1 - row);
            shape.Slab(corner, corner + new Vector3(1, 0.1f, 1), SnowShade.Shade((column + row) % 2 == 0 ? 0.85f : 0.7f));
        }

        shape.Slab(new(-3, 0, Back), new(3, 6, Back + 0.3f), Hex("#6F86A3"));
        shape.Slab(new(-3, 0, Back - 0.05f), new(3, 0.9f, Back), Dusk.Shade(1.3f));
        for (int shelf = 0; shelf < 3; shelf++)
        {
            shape.Box(new(0, 3.3f + (shelf * 0.55f), Back - 0.2f), new(6, 0.07f, 0.4f), Wood.Shade(1.2f));
            shape.Clutter(new(-2.9f, 3.335f + (shelf * 0.55f), Back - 0.2f), 5.8f, shelf + 4);
        }
    }

    private static void Ends(Shape shape)
    {
        foreach (float x in new[] { -9.15f, 9.15f })
        {
            shape.Box(new(x, 3, -0.4f), new(0.3f, 6, 8.2f), Hex("#5E7590"));
            shape.Box(new(x, 0.45f, -0.4f), new(0.4f, 0.9f, 8.2f), Dusk.Shade(1.3f));
        }
    }

    /// <summary>
    /// Shelving along both end walls' inner sides, which the hall camera sees slantwise at either end of its travel.
    /// It stays 0.7 m outside the walk mesh's outline at either end, so that a character there stands clear of it by her girth as
    /// the camera sees her against it; the left end's floor still reaches the spot before the door to the street.
    /// </summary>
    private static void EndShelves(Shape shape)
    {
        const float Depth = 0.3f, Near = -3.6f, Far = 3.45f;
        foreach (float wall in new[] { -9f, 9f })
        {
            float inward = -MathF.Sign(wall);

            // Depths run out from the wall; on the right wall that is toward -X, so corners are put in order.
            void Block(float depth, float top, float bottom, float near, float far, Color color) => shape.Slab(
                new(MathF.Min(wall, wall + (inward * depth)), bottom, near),
                new(MathF.Max(wall, wall + (inward * depth)), top, far),
                color);

            Block(0.04f, 5.4f, 0, Near, Far, Wood.Shade(0.75f));
            Block(Depth, 0.9f, 0, Near, Far, Dusk.Shade(1.2f));
            for (float z = Near; z < Far; z += 1.41f)
            {
                Block(Depth + 0.02f, 5.4f, 0, z, z + 0.06f, Wood.Shade(1.1f));
            }

            for (int shelf = 0; shelf < 8; shelf++)
            {
                float y = 0.9f + (shelf * 0.56f);
                Block(Depth, y + 0.06f, y, Near, Far, Wood.Shade(1.2f));
                shape.At(
                    new(wall + (inward * Depth / 2), y + 0.06f, 0),
                    () => shape.Clutter(new(Near + 0.1f, 0, 0), Far - Near - 0.2f, shelf + (wall < 0 ? 11 : 23)),
                    new(0, 90, 0));
            }
        }
    }

    private static void Door(Shape shape, Color color)
    {
        shape.Box(new(0, 1.2f, 0), new(1.5f, 2.4f, 0.2f), Cream.Shade(0.8f));
        shape.Box(new(0, 1.1f, -0.1f), new(1.2f, 2.2f, 0.08f), color);
        shape.Box(new(0, 1.1f, -0.14f), new(0.04f, 2.2f, 0.03f), color.Shade(0.5f));
    }

    private static void Terminal(Shape shape, Color screen)
    {
        shape.Table(default, new(1.5f, 0.82f, 0.8f), Wood.Shade(1.3f));
        shape.Box(new(0, 1.2f, 0.05f), new(0.85f, 0.68f, 0.55f), Cream, 0.06f);
        shape.Pane(new(0, 1.22f, -0.23f), 0.66f, 0.48f, Night);
        for (int line = 0; line < 4; line++)
        {
            shape.Pane(new(-0.04f * (line % 3), 1.36f - (line * 0.095f), -0.235f), 0.5f - (0.08f * (line % 3)), 0.04f, screen);
        }

        shape.Box(new(0, 0.85f, -0.28f), new(0.7f, 0.06f, 0.2f), Metal, 0.02f);
    }

    private static void Cabinet(Shape shape)
    {
        shape.Box(new(0, 0.8f, 0), new(0.8f, 1.6f, 0.8f), Teal.Shade(0.65f), 0.02f);
        foreach (float y in new[] { 0.33f, 1.34f })
        {
            shape.Box(new(0, y, -0.4f), new(0.68f, 0.4f, 0.04f), Teal.Shade(0.8f));
            shape.Box(new(0, y, -0.44f), new(0.22f, 0.04f, 0.04f), Metal);
        }
    }

    /// <summary>An open tray; it slides out along -Z.</summary>
    private static void Drawer(Shape shape)
    {
        shape.Box(new(0, 0, -0.42f), new(0.68f, 0.42f, 0.05f), Teal);
        shape.Box(new(0, 0, -0.48f), new(0.3f, 0.06f, 0.07f), Lamp);
        shape.Box(new(0, -0.06f, -0.03f), new(0.62f, 0.04f, 0.74f), Metal);
        shape.Box(new(-0.31f, 0, -0.03f), new(0.03f, 0.24f, 0.74f), SnowShade);
        shape.Box(new(0.31f, 0, -0.03f), new(0.03f, 0.24f, 0.74f), SnowShade);
    }

    /// <summary>
    /// The case, with the cog's axle and two knobs on its face, and on its top a squat bulb between two short coils. The
    /// hall camera puts the room kept for icons under the buttons along the screen's top at about 2.5 m here, so nothing on
    /// the top reaches higher: the relay's icons then hang clear over it, off the bulb and the coils.
    /// </summary>
    private static void Relay(Shape shape)
    {
        shape.Box(new(0, 1, 0.05f), new(2.4f, 2, 1), Metal, 0.1f);
        shape.Lathe(new(0, 2, -0.2f), DarkMetal, 10, (0.5f, 0), (0.4f, 0.06f), (0.18f, 0.1f));
        shape.Ball(new(0, RelayBulbHeight, -0.2f), new(0.26f, 0.2f, 0.26f), Dusk);
        shape.Rod(new(0, 1.15f, -0.7f), new(0, 1.15f, 0), 0.08f, DarkMetal);
        foreach (float x in new[] { -0.9f, 0.9f })
        {
            shape.Rod(new(x, 2, -0.1f), new(x, 6, -0.1f), 0.08f, DarkMetal, 6);
            shape.Rod(new(x, 1.6f, -0.5f), new(x, 1.6f, -0.4f), 0.15f, Cream, 10);
            for (int turn = 0; turn < 3; turn++)
            {
                shape.Hoop(new(x, 2.12f + (turn * 0.12f), -0.1f), 0.19f, 0.06f, Orange, 8);
            }
        }
    }

    /// <summary>It turns about Z, and has a handle on its right.</summary>
    private static void Cog(Shape shape)
    {
        shape.Rod(new(0, 0, -0.05f), new(0, 0, 0.05f), 0.48f, Lamp, 12);
        shape.Rod(new(0, 0, -0.1f), default, 0.13f, DarkMetal);
        shape.Rod(new(0.34f, 0, -0.28f), new(0.34f, 0, 0), 0.06f, Orange);
        for (int pair = 0; pair < 6; pair++)
        {
            shape.At(default, () => shape.Box(default, new(1.2f, 0.14f, 0.08f), Lamp), new(0, 0, pair * 30));
        }
    }

    private static void SwitchBox(Shape shape)
    {
        shape.Box(default, new(0.95f, 0.8f, 0.24f), Cream.Shade(0.85f), 0.04f);
        foreach ((int column, Color color) in new[] { Hex("#4C8DE0"), Hex("#58C26B"), Hex("#E0514C") }.Index())
        {
            shape.Rod(new((column - 1) * 0.27f, 0.17f, -0.2f), new((column - 1) * 0.27f, 0.17f, 0), 0.08f, DarkMetal);
            shape.Box(new((column - 1) * 0.27f, -0.17f, -0.13f), new(0.16f, 0.16f, 0.06f), color, 0.02f);
        }

        // The conduit drops from the box's foot and runs along the wall to the relay.
        const float Drop = ConduitHeight - SwitchBoxHeight, Foot = -0.4f, Elbow = -0.3f;
        shape.Rod(new(Elbow, Drop, 0), new(Elbow, Foot, 0), 0.04f, DarkMetal, 5);
        shape.Rod(new(-1.1f, Drop, 0), new(Elbow + 0.04f, Drop, 0), 0.04f, DarkMetal, 5);
    }

    private static void Locker(Shape shape)
    {
        shape.Box(new(0, 1.05f, 0), new(1, 2.1f, 0.7f), Orange.Shade(0.85f), 0.03f);
        shape.Box(new(0, 1.05f, -0.35f), new(0.86f, 1.92f, 0.04f), Orange);
        // On the door's left: the locker's spot is at its right, and whoever comes to it from the left stops short, before the
        // door's right half.
        shape.Keypad(new(-0.2f, 1.25f, -0.4f));
        for (int vent = 0; vent < 3; vent++)
        {
            shape.Box(new(0, 1.85f - (vent * 0.09f), -0.37f), new(0.5f, 0.03f, 0.02f), DarkMetal);
        }
    }

    private static void Lift(Shape shape)
    {
        Door(shape, Metal);
        shape.Rod(new(0, 2.65f, -0.12f), new(0, 2.65f, 0), 0.24f, Cream, 12);
        shape.Rod(new(0, 2.65f, -0.14f), new(0.12f, 2.81f, -0.14f), 0.015f, Orange, 4);
    }

    private static void ArcadeMachine(Shape shape)
    {
        shape.Box(new(0, 0.5f, -0.05f), new(0.9f, 1, 0.9f), Plum.Shade(1.2f), 0.03f);
        shape.Box(new(0, 1.4f, 0.15f), new(0.9f, 1, 0.5f), Plum.Shade(1.2f), 0.03f);
        shape.Box(new(0, 2, 0), new(0.94f, 0.3f, 0.8f), Plum, 0.03f);
        shape.Pane(new(0, 2, -0.405f), 0.8f, 0.2f, Neon);
        shape.Pane(new(0, 1.45f, -0.105f), 0.72f, 0.6f, Night);
        shape.Pane(new(0.1f, 1.5f, -0.11f), 0.1f, 0.1f, LampCore);
        shape.Rod(new(-0.2f, 1, -0.32f), new(-0.2f, 1.14f, -0.32f), 0.015f, SnowShade, 4);
        shape.Ball(new(-0.2f, 1.16f, -0.32f), new(0.045f), Neon, 6);
        shape.Rod(new(0.2f, 1, -0.32f), new(0.2f, 1.03f, -0.32f), 0.05f, Teal);
        shape.Box(new(0, 0.6f, -0.5f), new(0.2f, 0.26f, 0.03f), Lamp);
    }

    private static void ReadingTable(Shape shape)
    {
        shape.Table(default, new(2, 0.78f, 0.9f), Wood.Shade(1.3f));
        shape.Clutter(new(0.1f, 0.78f, 0.15f), 0.8f, 9);
        shape.Rod(new(-0.6f, 0.78f, 0.1f), new(-0.6f, 1.15f, 0.1f), 0.02f, Lamp, 5);
        shape.With(Finish.Glow, () => shape.Lathe(new(-0.6f, 1.1f, 0.1f), Teal, 8, (0.2f, 0), (0.07f, 0.15f)));
    }
}
