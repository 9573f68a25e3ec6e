namespace Quillon.Engine;

/// <summary>The way in which a slider, a scrollbar or a filled image grows.</summary>
public enum UiDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Geometry along a direction.</summary>
internal static class UiDirectionExtensions
{
    extension(UiDirection direction)
    {
        /// <summary>0 for across, 1 for up and down.</summary>
        public int Axis => direction is UiDirection.LeftToRight or UiDirection.RightToLeft ? 0 : 1;

        public bool IsReversed => direction is UiDirection.RightToLeft or UiDirection.TopToBottom;

        /// <summary>The part of the unit square between two fractions of the way.</summary>
        public (Vector2 Min, Vector2 Max) Span(float from, float to)
        {
            (Vector2 min, Vector2 max) = (Vector2.Zero, Vector2.One);
            min[direction.Axis] = direction.IsReversed ? 1 - to : from;
            max[direction.Axis] = direction.IsReversed ? 1 - from : to;
            return (min, max);
        }
    }
}
