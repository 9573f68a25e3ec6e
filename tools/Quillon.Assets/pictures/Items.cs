/*
 * Draws the carried items and the portraits, each on a 64-unit grid saved at 160 pixels square.
 * Make passes a drawing function either to Item, which runs it twice to write a plain and a held
 * picture, or straight to Draw for a face that needs only one. Draw creates the picture, saves
 * what the function returns and disposes it. A function should therefore paint only on the picture
 * it is given and return it, and within it later shapes cover earlier ones.
 */
using static Quillon.Assets.Palette;
using static Quillon.Assets.Picture;

namespace Quillon.Assets;

/// <summary>The pictures of what can be carried, and the faces of the two who carry it, on a grid of 64.</summary>
internal sealed class Items : Recipe
{
    public override void Make()
    {
        Item("lantern_dead", picture => Lantern(picture, Dusk, Metal));
        // The glow is an argument, so it is painted before Lantern runs and lies behind it. Its
        // radius of 19 lets it show on both sides of the glass, which is 24 wide.
        Item("lantern_lit", picture =>
            Lantern(picture.Fill(Circle(32, 36, 19), Lamp.WithAlpha(0.7f), blur: 5), Lamp, Color.White));
        Item("battery", picture => picture
            .Fill(Box(27, 7, 10, 6, 2), SnowShade).Fill(Box(19, 12, 26, 45, 4), Teal).Fill(Box(19, 12, 26, 12, 4), Cream)
            .Fill("M34 27l-8 14h5l-2 11l9-15h-5z", LampCore));
        Item("thermos", picture => picture
            .Stroke("M42 27h7v17h-7", SnowShade, 3).Fill(Box(20, 18, 23, 41, 5), Orange).Fill(Box(22, 6, 19, 14, 4), SnowShade)
            .Fill(Box(20, 33, 23, 9), Cream).Stroke("M25 23v6M25 46v8", Orange.Shade(1.3f), 2));
        // Text stands on its y, so 41 rather than 32 brings the digit to the middle of the coin.
        Item("coin", picture => Disc(picture, Lamp).Text("5", 32, 41, 25, Lamp.Shade(0.6f)));
        Item("token", picture =>
            Disc(picture, Neon).Fill("M32 20l3.5 8l8.5.8l-6.4 5.7l1.9 8.5l-7.5-4.4l-7.5 4.4l1.9-8.5l-6.4-5.7l8.5-.8z", Cream));
        Item("microfilm", Microfilm);
        Item("spark", picture => picture
            .Fill(Circle(32, 32, 17), Teal, blur: 6).Fill("M32 4q3 25 28 28q-25 3-28 28q-3-25-28-28q25-3 28-28z", LampCore)
            .Fill(Circle(32, 32, 6), Color.White));
        // The teal collar comes last here and covers the lower edge of the head. The next three
        // portraits paint the shoulders first, so there the head lies over them.
        Draw("interface/zeni", picture => picture
            .Fill(Circle(32, 30, 23), Hex("#33222B"))
            .Fill(Circle(32, 35, 17), Skin)
            .Fill("M13 32q4-20 30-16q8 5 8 16q-6-9-13-9q-10 7-25 9z", Hex("#33222B"))
            .Fill(Circle(24, 14, 7) + Circle(40, 14, 7), Lamp).Fill(Circle(24, 14, 4.5f) + Circle(40, 14, 4.5f), Teal)
            .Fill(Circle(25, 36, 2.3f) + Circle(39, 36, 2.3f), Night)
            .Stroke("M28 44q4 3 8 0", Plum, 1.8f)
            .Fill(Box(14, 50, 36, 10, 5), Teal));
        // The brim spans y 23 to 30 and hides the straight lower edge of the hat at 27; the next
        // portrait's cap works the same way.
        Draw("interface/velka", picture => picture
            .Fill(Box(10, 46, 44, 16, 7), Plum)
            .Fill(Circle(32, 35, 18), SnowShade)
            .Fill(Circle(32, 37, 14), Skin)
            .Fill("M12 27q2-20 20-20q18 0 20 20z", Plum.Shade(1.3f)).Fill(Box(11, 23, 42, 7, 3.5f), Cream)
            .Fill(Circle(32, 7, 5), Cream)
            .Stroke(Circle(25.5f, 37, 4.5f) + Circle(38.5f, 37, 4.5f), Lamp.Shade(0.8f), 1.6f)
            .Fill(Circle(25.5f, 37, 1.8f) + Circle(38.5f, 37, 1.8f), Night)
            .Stroke("M28 45q4 2.5 8 0", Plum, 1.8f));
        Draw("interface/dad", picture => picture
            .Fill(Box(12, 50, 40, 12, 5), Orange)
            .Fill(Circle(32, 34, 18), Skin)
            .Fill("M15 36q1 20 17 20q16 0 17-20q-5 8-17 8q-12 0-17-8z", Wood)
            .Fill("M12 26q1-18 20-18q19 0 20 18z", Lamp).Fill(Box(9, 24, 46, 5, 2.5f), Lamp.Shade(0.8f))
            .Fill(Circle(25, 33, 2.3f) + Circle(39, 33, 2.3f), Night)
            .Stroke("M22 28l6-1M36 27l6 1", Wood.Shade(0.7f), 1.8f)
            .Stroke("M27 45q5 2.5 10 0", Skin.Shade(0.7f), 1.8f));
        // The side boxes come after the band over the head and hide its ends at (13, 34) and (51,
        // 34). The thin curve then runs from the left box to the dot by the mouth.
        Draw("interface/quen", picture => picture
            .Fill(Box(12, 50, 40, 12, 5), Teal)
            .Fill(Circle(32, 31, 21), Navy)
            .Fill(Circle(32, 35, 16), Skin)
            .Fill("M15 30q3-18 17-18q14 0 17 18q-8-8-17-9q-9 1-17 9z", Navy)
            .Stroke("M13 34q0-22 19-22q19 0 19 22", DarkMetal, 2.5f)
            .Fill(Box(10, 30, 7, 11, 3) + Box(47, 30, 7, 11, 3), DarkMetal)
            .Stroke("M14 40q2 9 12 9", DarkMetal, 1.8f).Fill(Circle(27, 49, 2.2f), Lamp)
            .Fill(Circle(25.5f, 35, 2.2f) + Circle(38.5f, 35, 2.2f), Night)
            .Stroke("M29 43q3 2 6 0", Plum, 1.6f));
        Draw("interface/bix", picture => picture
            .Stroke("M40 18l3-10", Metal, 2)
            .Fill(Circle(43, 7, 3.5f), Neon)
            .Fill(Box(4, 28, 56, 14, 4) + Box(15, 48, 34, 9, 4), Teal)
            .Fill(Box(9, 18, 46, 32, 9), Cream)
            .Fill(Box(14, 24, 36, 20, 6), Night)
            .Fill(Box(20, 28, 8, 12, 4) + Box(36, 28, 8, 12, 4), Lamp));
    }

    // The held form is what the bag shows of the item in hand, so that the player sees what they are combining.
    private static void Item(string name, Func<Picture, Picture> draw)
    {
        Draw($"items/{name}", draw);
        // The tinted frame is laid down before draw is called, so it stays behind the item and is
        // untouched by any turn of the canvas that draw makes.
        Draw($"items/{name}_held", picture =>
            draw(picture.Fill(Box(2, 2, 60, 60, 12), Lamp.WithAlpha(0.28f)).Stroke(Box(3, 3, 58, 58, 11), Lamp, 3)));
    }

    private static void Draw(string key, Func<Picture, Picture> draw)
    {
        // A fresh picture each time, so a canvas that a drawing function leaves turned cannot
        // affect the next one.
        using var picture = new Picture(64, 64, 2.5f);
        draw(picture).Save(PathOf($"pictures/{key}.png"));
    }

    /// <summary>
    /// Painted from the handle forward: the roof and base come last, to cover the ends of the
    /// handle and of the side bars.
    /// </summary>
    private static Picture Lantern(Picture picture, Color glass, Color bulb) => picture
        .Stroke("M22 17a10 11 0 0 1 20 0", SnowShade, 2.5f).Fill(Box(20, 22, 24, 28, 5), glass).Fill(Circle(32, 36, 6), bulb)
        .Stroke("M20 23v26M44 23v26", SnowShade, 2).Fill("M16 24l8-9h16l8 9z" + Box(16, 49, 32, 9, 3), Teal);

    /// <summary>
    /// The darker disc sits 3 units lower, so only a crescent of it shows under the face, like the
    /// edge of a thick coin.
    /// </summary>
    private static Picture Disc(Picture picture, Color color) =>
        picture.Fill(Circle(32, 35, 22), color.Shade(0.6f))
            .Fill(Circle(32, 32, 22), color)
            .Stroke(Circle(32, 32, 17.5f), color.Shade(0.75f), 1.5f);

    private static Picture Microfilm(Picture picture)
    {
        // Turns all that follows anticlockwise about the centre, so the strip below can be laid
        // out with level coordinates. It is not undone.
        picture.Canvas.RotateDegrees(-15, 32, 32);
        picture.Fill(Box(5, 17, 54, 30, 2), Wood);
        for (int hole = 0; hole < 8; hole++)
        {
            // Holes start at 8 and end at 55.8, which leaves about 3 units at each end of a strip
            // that runs from 5 to 59.
            picture.Fill(Box(8 + (hole * 6.4f), 19, 3, 3) + Box(8 + (hole * 6.4f), 42, 3, 3), Cream);
        }

        return picture.Fill(Box(8, 25, 14, 14, 1) + Box(25, 25, 14, 14, 1) + Box(42, 25, 14, 14, 1), LampCore);
    }
}
