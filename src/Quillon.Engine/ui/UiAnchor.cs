namespace Quillon.Engine;

/// <summary>The usual combinations of anchors and pivot: a point of the parent, an edge or middle line, or all of it.</summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    StretchTop,
    StretchAcross,
    StretchBottom,
    StretchLeft,
    StretchDown,
    StretchRight,
    Fill,
}

/// <summary>Spells anchor presets out.</summary>
internal static class UiAnchorExtensions
{
    public static (Vector2 Min, Vector2 Max) Corners(this UiAnchor anchor) => anchor switch
    {
        UiAnchor.StretchTop => (new(0, 1), new(1, 1)),
        UiAnchor.StretchAcross => (new(0, 0.5f), new(1, 0.5f)),
        UiAnchor.StretchBottom => (new(0, 0), new(1, 0)),
        UiAnchor.StretchLeft => (new(0, 0), new(0, 1)),
        UiAnchor.StretchDown => (new(0.5f, 0), new(0.5f, 1)),
        UiAnchor.StretchRight => (new(1, 0), new(1, 1)),
        UiAnchor.Fill => (new(0, 0), new(1, 1)),

        // The nine points are in the order of the text anchors.
        _ => (((TextAnchor)anchor).FromBottomLeft, ((TextAnchor)anchor).FromBottomLeft),
    };
}
