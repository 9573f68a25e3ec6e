namespace OV;

/// <summary>The area that framework-drawn menus are measured in: pixels from the top left of the screen.</summary>
internal static class MenuSpace
{
    /// <summary>The playable part of the screen, or all of it without a main camera.</summary>
    public static Rect Area =>
        KickStarter.mainCamera?.GetPlayableScreenArea(false, true) ?? new Rect(0, 0, OVScreen.width, OVScreen.height);

    public static Vector2 Size => Area.Size;

    /// <summary>How far across and down an anchor lies, from 0 to 1.</summary>
    public static Vector2 Fraction(TextAnchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

    /// <summary>Between this space and the screen's, whose origin is at the bottom.</summary>
    public static Vector2 Flipped(Vector2 point) => point with { Y = OVScreen.height - point.Y };

    /// <summary>The part of the area that a drawn menu is kept inside: clear of its edges by as much as the panels on the
    /// canvases keep, 16 px at 1280x720, so that a line pushed against an edge does not look cut off.</summary>
    public static Rect FittingArea
    {
        get
        {
            Rect area = Area;
            float margin = 16 * MathF.Min(area.Width / 1280, area.Height / 720);
            return new Rect(area.Position + new Vector2(margin), Vector2.Max(area.Size - new Vector2(2 * margin), Vector2.Zero));
        }
    }

    /// <summary>Limits an offset so that a rectangle moved by it stays inside another.</summary>
    public static Vector2 KeepInside(Vector2 offset, Rect moved, Rect limit) =>
        Vector2.Max(Vector2.Min(offset, limit.Max - moved.Max), limit.Min - moved.Min);

    /// <summary>A component within a canvas, inactive ones included, since the copies of a menu share their IDs.</summary>
    public static T? FindIn<T>(UiCanvas canvas, int constantID)
        where T : Component => constantID == 0 ? null : canvas.GetAllInChildren<ConstantID>(includeInactive: true)
            .Where(candidate => candidate.constantID == constantID)
            .Select(candidate => candidate.Get<T>())
            .FirstOrDefault(found => found is not null);
}
