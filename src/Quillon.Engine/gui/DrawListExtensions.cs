namespace Quillon.Engine;

/// <summary>The shapes that the immediate GUI and the canvases both draw.</summary>
internal static class DrawListExtensions
{
    extension(DrawList list)
    {
        public void AddPanel(Rect rect, Color color)
        {
            (Texture2D texture, Rect uv) = GlyphAtlas.Solid;
            list.AddQuad(rect, uv, texture, color);
        }

        /// <summary>Narrows the clip to a rectangle, as the list's matrix places it.</summary>
        public void ClipTo(Rect rect) => list.Clip = rect.Transformed(list.Matrix).Within(list.Clip);
    }

    extension(Rect rect)
    {
        /// <summary>The upright rectangle around this one after a transform.</summary>
        public Rect Transformed(in Matrix4x4 matrix)
        {
            Vector2 half = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height)) / 2;
            return new Rect(Vector2.Transform(rect.Center, matrix) - half, half * 2);
        }

        /// <summary>The part that is also inside some limits, if there are any.</summary>
        public Rect Within(Rect? limits)
        {
            if (limits is not { } other)
            {
                return rect;
            }

            Vector2 min = Vector2.Max(rect.Position, other.Position);
            Vector2 max = Vector2.Min(rect.Position + rect.Size, other.Position + other.Size);
            return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
        }

        /// <summary>The largest rectangle of a shape that fits in the middle of this one.</summary>
        public Rect Fitting(Vector2 shape)
        {
            Vector2 size = shape * Math.Min(rect.Width / shape.X, rect.Height / shape.Y);
            return new Rect(rect.Center - (size / 2), size);
        }
    }
}
