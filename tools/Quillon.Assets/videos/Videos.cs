/*
 * Draws two short films of a snowy town frame by frame and pipes the raw pixels to ffmpeg, which
 * adds a sound and writes an AVI. Film asks its callback for a picture at each time, and City
 * builds that picture from nothing, with Towers adding two rows of buildings. No state passes
 * between frames: the random generators restart from fixed seeds, so only the time moves anything.
 * The sound files are inputs, so the recipes that write them must have run first.
 */
using static Quillon.Assets.Palette;
using static Quillon.Assets.Picture;

namespace Quillon.Assets;

/// <summary>Calvost from the hill: its lights going out for the intro, and coming back for the ending.</summary>
internal sealed class Videos : Recipe
{
    private const int Width = 960;
    private const int Height = 540;
    private const int FramesPerSecond = 15;

    public override void Make()
    {
        Film("intro", 6, "sounds/music/theme.ogg", time =>
        {
            // The dark edge crosses from the left at 480 pixels a second and reaches the right
            // side at 2.8 seconds, as the title is fading in.
            Picture frame = City(time, x => x > (time - 0.8f) * 480);
            return frame.Text(
                "Q U I L L O N", Width / 2f, 170, 68, Cream.WithAlpha(Maths.InverseLerp(2.6f, 3.8f, time)), "DejaVu Serif");
        });
        // Light spreads both ways from 600. At 1.7 seconds it covers 370 to 830, and by about 3.4
        // every tower is lit.
        Film("lights", 5, "sounds/effects/power.ogg", time => City(time, x => MathF.Abs(x - 600) < (time - 0.7f) * 230));
    }

    /// <summary>
    /// Raw video has no header, so the size, rate and pixel format given here must match the frames
    /// written below. The endless padding of apad covers a sound shorter than the film, and -t ends
    /// it.
    /// </summary>
    private static void Film(string name, float seconds, string sound, Func<float, Picture> frameAt) => Tool.Ffmpeg(
        [
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", $"{FramesPerSecond}",
            "-i", "-", "-i", PathOf(sound),
            "-t", $"{seconds}", "-af", $"apad,afade=t=out:st={seconds - 1}:d=1", "-ar", "22050", "-c:a", "pcm_s16le",
            "-c:v", "mjpeg", "-pix_fmt", "yuvj420p", "-q:v", "6",
        ],
        PathOf($"video/{name}.avi"),
        input =>
        {
            for (int number = 0; number < seconds * FramesPerSecond; number++)
            {
                using Picture frame = frameAt((float)number / FramesPerSecond);
                input.Write(frame.Pixels);
            }
        });

    /// <param name="isLit">Whether the windows so far across the picture are lit.</param>
    private static Picture City(float time, Func<float, bool> isLit)
    {
        var picture = new Picture(Width, Height);
        for (int y = 0; y < Height; y += 2)
        {
            picture.Fill(Box(0, y, Width, 2), Color.Lerp(Night, Dusk.Shade(1.25f), y / 430f));
        }

        picture.Fill(Circle(810, 90, 46), Snow.WithAlpha(0.35f), blur: 22).Fill(Circle(810, 90, 30), Snow);
        // The nearer row drifts faster, which gives depth. In 6 seconds it moves 42 pixels, which
        // the towers drawn beyond the right edge cover.
        Towers(picture, seed: 4, tallest: 310, Navy.Shade(1.25f), -time * 3, isLit);
        Towers(picture, seed: 9, tallest: 225, Night.Shade(1.25f), -time * 7, isLit);
        picture.Fill("M0 470q190-40 400 15t560-10V540H0z", SnowShade.Shade(0.7f))
            .Fill("M0 520q300-45 560 0t400-8V540H0z", SnowShade);
        var chance = new Random(1);
        for (int flake = 0; flake < 110; flake++)
        {
            float size = 0.8f + (1.7f * chance.NextSingle());
            // Larger flakes move faster, and the remainder brings them back at the opposite edge.
            float x = (chance.Next(Width) + (time * 12 * size)) % Width;
            picture.Fill(Circle(x, (chance.Next(Height) + (time * 28 * size)) % Height, size), Snow.WithAlpha(0.8f));
        }

        return picture;
    }

    private static void Towers(Picture picture, int seed, int tallest, Color color, float shift, Func<float, bool> isLit)
    {
        var chance = new Random(seed);
        for (int left = -10, width; left < Width + 60; left += width + 4)
        {
            width = 46 + (15 * chance.Next(4));
            (float x, float top) = (left + shift, Height - chance.Next(tallest * 6 / 10, tallest));
            picture.Fill(Box(x, top, width, Height) + Box(x + (width / 3f), top - 12, width / 3f, 12), color)
                .Fill(Box(x - 1, top - 2, width + 2, 4, 2), SnowShade.Shade(0.7f));
            for (float y = top + 14; y < Height; y += 20)
            {
                for (int across = 9; across < width - 10; across += 15)
                {
                    // The draw must come before the test of isLit and happen for every window.
                    // Otherwise the number of draws would change with the time, and the later
                    // towers would change shape between frames.
                    bool isOccupied = chance.Next(5) < 3;
                    // Passing the tower's undrifted left edge switches all its windows together,
                    // whatever the shift.
                    picture.Fill(Box(x + across, y, 7, 10), isOccupied && isLit(left) ? Lamp : color.Shade(1.3f));
                }
            }
        }
    }
}
