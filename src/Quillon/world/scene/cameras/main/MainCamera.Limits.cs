/*
 * Keeps cursor positions and menu rectangles off the bars and inside the safe area. LimitToAspect
 * turns the bars into border shares for LimitVector, which clamps first to the limiting menu and
 * then to the screen. LimitMenuToAspect works in GUI pixels and adjusts just the axis that the
 * bars take space from.
 */
namespace OV;

public partial class MainCamera
{
    private static Menu? CursorLimitingMenu => KickStarter.playerCursor?.LimitCursorToMenu;

    /// <summary>Keeps a cursor position inside the playable area, and inside the menu that the cursor is limited to.</summary>
    public Vector2 LimitToAspect(Vector2 position)
    {
        // With neither limit in force the position is returned as it came.
        if (KickStarter.cursorManager is not { keepCursorWithinScreen: true } && CursorLimitingMenu is null)
        {
            return position;
        }

        Vector2 border = EnforcesAspect ? BarShare : Vector2.Zero;
        return LimitVector(position, border.X, border.Y);
    }

    /// <summary>Moves a GUI rectangle into the safe area and out from under the bars.</summary>
    public Rect LimitMenuToAspect(Rect rect)
    {
        if (!EnforcesAspect)
        {
            return rect;
        }

        rect.Position += OVScreen.safeArea.Position;
        if (borderOrientation == MenuOrientation.Vertical)
        {
            (rect.X, rect.Width) = FitBetweenBars(rect.X, rect.Width, OVScreen.width);
        }
        else
        {
            (rect.Y, rect.Height) = FitBetweenBars(rect.Y, rect.Height, OVScreen.height);
        }

        return rect;
    }

    public static Vector2 LimitVector(Vector2 point, float xBorder, float yBorder)
    {
        // Done before the screen limits, so those win where the menu reaches beyond them.
        if (CursorLimitingMenu is { } menu && ScreenAreaOf(menu) is { } area)
        {
            point = Vector2.Clamp(point, area.Min, area.Max);
        }

        Rect safe = OVScreen.safeArea;
        (int barX, int barY) = ((int)(safe.Width * xBorder), (int)(safe.Height * yBorder));
        return new Vector2(
            KeepInside(point.X, safe.X + barX, safe.XMax - barX), KeepInside(point.Y, safe.Y + barY, safe.YMax - barY));
    }

    /// <summary>
    /// Lands one pixel inside the edge: between 100 and 900, a value of 100 becomes 101 and 950
    /// becomes 899.
    /// </summary>
    private static float KeepInside(float value, float min, float max) => value <= min ? min + 1 : value >= max ? max - 1 : value;

    /// <summary>
    /// Gives the menu's area measured from the bottom left, as the cursor is; null means that the
    /// menu sets no limit.
    /// </summary>
    private static Rect? ScreenAreaOf(Menu menu)
    {
        if (!menu.IsEngineUI())
        {
            return Inverted(menu.GetRect());
        }

        if (menu.RuntimeCanvas.OrNull() is not { } canvas)
        {
            return null;
        }

        if (canvas.Mode != UiCanvasMode.Overlay)
        {
            OVDebug.LogWarning(
                $"Cannot limit the cursor's position within the boundary of Menu {canvas.Name}" +
                " as it is not set to the 'Screen Space Overlay' render mode!",
                canvas);
            return null;
        }

        if (menu.rectTransform.OrNull() is not { } boundary)
        {
            return null;
        }

        // The boundary's position is that of its pivot: at (400, 300), with a size of 200 by 100
        // and a pivot of (0.5, 0.5), the area starts at (300, 250).
        Vector2 size = boundary.Size * boundary.WorldScale.XY;
        return new Rect(boundary.Position.XY - (size * boundary.Pivot), size);
    }

    private (float Start, float Length) FitBetweenBars(float start, float length, float screenLength)
    {
        // With a bar of 100 on a length of 1000, a start of 50 and length of 900 become 100 and
        // 800, while a start of 700 and length of 300 become 600 and 300.
        int bar = (int)(borderWidth * screenLength);
        return start < bar
            ? (bar, MathF.Min(length, screenLength - (2 * bar)))
            : (MathF.Min(start, screenLength - bar - length), length);
    }
}
