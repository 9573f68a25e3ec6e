/*
 * Captures rendered frames and judges them by their pixels, since menu state alone would not show
 * where something is drawn. The transition test measures the white rectangle of a menu halfway in
 * and again at rest, using WhiteIn. The status window test compares two captures that differ in a
 * single setting. Pixel Y runs up the picture, so the top of the screen has the larger values.
 */
using OV;

namespace Quillon.Tests;

/// <summary>What the framework draws itself, seen in real pictures.</summary>
public sealed class DrawnMenuTests : PictureTest
{
    [Theory]
    [InlineData(MenuTransition.Pan, PanDirection.Right, TextAnchor.MiddleCenter)]
    [InlineData(MenuTransition.Pan, PanDirection.Up, TextAnchor.MiddleCenter)]
    [InlineData(MenuTransition.Zoom, PanDirection.Right, TextAnchor.UpperLeft)]
    [InlineData(MenuTransition.Zoom, PanDirection.Right, TextAnchor.MiddleCenter)]
    public void A_menu_comes_into_place_from_its_side_or_its_anchor(
        MenuTransition transition, PanDirection side, TextAnchor anchor)
    {
        // The label is empty and the background plain white, so the white area in a picture is the
        // menu itself.
        Menu authored = Author("Sheet", new MenuLabel { label = "" });
        (authored.sizeType, authored.manualSize, authored.backgroundTexture) =
            (OV_SizeType.Manual, new Vector2(40), Texture2D.White);
        (authored.transitionType, authored.panDirection, authored.panDistance, authored.zoomAnchor, authored.fadeSpeed) =
            (transition, side, 0.5f, anchor, 1);
        Begin();

        Named("Sheet").TurnOn();
        // The transition takes 1 s, so this is about its middle, and the further second below lets
        // it finish.
        Run(0.5f);
        Rect halfWay = WhiteIn(Capture());
        Run(1);
        Rect shown = WhiteIn(Capture());

        // The picture's Y runs up the screen.
        Vector2 moved = halfWay.Center - shown.Center;
        (float growth, Vector2 direction) = (halfWay.Width / shown.Width, moved.Length() > 1 ? moved.Normalized : Vector2.Zero);
        // A pan keeps the size, so growth is 1 and the offset points to the side it comes from. A
        // zoom is smaller halfway, and its anchor must stay put: the left and top edges for
        // UpperLeft, the centre for MiddleCenter.
        switch (transition, side, anchor)
        {
            case (MenuTransition.Pan, PanDirection.Right, _):
                Assert.Equal((1f, Vector2.UnitX), (MathF.Round(growth, 1), Rounded(direction)));
                break;
            case (MenuTransition.Pan, PanDirection.Up, _):
                Assert.Equal((1f, Vector2.UnitY), (MathF.Round(growth, 1), Rounded(direction)));
                break;
            case (MenuTransition.Zoom, _, TextAnchor.UpperLeft):
                Assert.InRange(growth, 0.2f, 0.8f);
                Assert.Equal((shown.X, shown.YMax), (halfWay.X, halfWay.YMax));
                break;
            default:
                Assert.InRange(growth, 0.2f, 0.8f);
                AssertNear(shown.Center.WithZ(0), halfWay.Center.WithZ(0), 1.5f);
                break;
        }
    }

    [Fact]
    public void The_status_window_shows_in_the_top_left_corner_when_asked_for()
    {
        Begin();
        Texture2D without = Capture();
        Settings.showActiveActionLists = DebugWindowDisplays.EditorAndBuild;
        Texture2D with = Capture();

        List<Vector2> changed = [];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Brightness(with.GetPixel(x, y)) - Brightness(without.GetPixel(x, y)) is > 0.05f or < -0.05f)
                {
                    changed.Add(new Vector2(x, y));
                }
            }
        }

        // The check on each pixel would pass on an empty list, so this one first makes sure that
        // something was drawn.
        Assert.True(changed.Count > 200, $"Only {changed.Count} pixels changed.");
        Assert.All(changed, pixel => Assert.True(pixel.X < 262 && pixel.Y > Height / 3, $"{pixel} is outside the window."));
    }

    /// <summary>
    /// Snaps a nearly straight direction to its axis, so (0.99, 0.02) becomes (1, 0).
    /// </summary>
    private static Vector2 Rounded(Vector2 direction) => new(MathF.Round(direction.X), MathF.Round(direction.Y));

    /// <summary>
    /// Finds the smallest rectangle around the pixels with strong red. The bounds start inside out,
    /// so a picture without any leaves right at -1 and fails the assertion below.
    /// </summary>
    private static Rect WhiteIn(Texture2D picture)
    {
        (int left, int bottom, int right, int top) = (picture.Width, picture.Height, -1, -1);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y).R > 0.9f)
                {
                    (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x), Math.Max(top, y));
                }
            }
        }

        Assert.True(right >= left, "The menu is not in the picture.");
        // Both edges are inclusive, hence the 1: columns 10 to 49 make a width of 40.
        return new Rect(left, bottom, right - left + 1, top - bottom + 1);
    }
}
