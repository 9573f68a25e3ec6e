namespace Quillon.Engine;

/// <summary>The nine places in a rectangle that its content can be aligned to.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Turns anchors into numbers.</summary>
public static class TextAnchorExtensions
{
    extension(TextAnchor anchor)
    {
        /// <summary>How far across and down the anchor lies: 0, a half or 1.</summary>
        public Vector2 FromTopLeft => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

        /// <summary>How far across and up the anchor lies: 0, a half or 1.</summary>
        public Vector2 FromBottomLeft => new Vector2((int)anchor % 3, 2 - ((int)anchor / 3)) / 2;
    }
}
