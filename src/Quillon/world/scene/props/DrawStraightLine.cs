/*
 * Draw lays a texture along the x axis and lets the GUI matrix turn and move it into place, then
 * puts the earlier colour and matrix back. DrawBox makes its outline from four such lines. The
 * soft-edged texture is built on first use and kept until the runtime stops.
 */
namespace OV;

/// <summary>Draws lines and box outlines in the GUI pass.</summary>
public static class DrawStraightLine
{
    private const float ShortestLine = 0.01f;
    private const int SoftLineRows = 3;

    private static Texture2D? softLine;

    static DrawStraightLine() => Runtime.Stopped += static () => softLine = null;

    /// <summary>A white row between two clear ones, which filtering blurs into soft edges.</summary>
    private static Texture2D SoftLine
    {
        get
        {
            if (softLine is null)
            {
                softLine = new Texture2D(1, SoftLineRows);
                for (int row = 0; row < SoftLineRows; row++)
                {
                    softLine.SetPixel(0, row, Color.White.WithAlpha(row == 1 ? 1 : 0));
                }
            }

            return softLine;
        }
    }

    public static void Draw(Vector2 pointA, Vector2 pointB, Color color, float width, bool antiAlias)
    {
        Vector2 line = pointB - pointA;
        if (line.Length() <= ShortestLine)
        {
            return;
        }

        (Color colorBefore, Matrix3x2 matrixBefore) = (Gui.Color, Gui.Matrix);
        // The opaque row is one of three, so the quad is made three times as thick to keep that
        // row at the requested width: for 2 it is 6 thick, with the opaque row across the middle
        // 2.
        float thickness = antiAlias ? width * SoftLineRows : width;
        Gui.Color = color;
        // The order matters: the line turns about its own start at the origin, then moves to
        // pointA, and the caller's matrix applies last.
        Gui.Matrix = Matrix3x2.CreateRotation(MathF.Atan2(line.Y, line.X)) * Matrix3x2.CreateTranslation(pointA) * matrixBefore;
        Gui.DrawTexture(new Rect(0, -thickness / 2, line.Length(), thickness), antiAlias ? SoftLine : Texture2D.White);
        (Gui.Color, Gui.Matrix) = (colorBefore, matrixBefore);
    }

    /// <summary>Outlines a rectangle, <paramref name="offset"/> pixels outside it; level lines are never anti-aliased.</summary>
    public static void DrawBox(Rect rect, Color color, float width, bool antiAlias, int offset)
    {
        foreach (float y in (ReadOnlySpan<float>)[rect.Y - offset, rect.YMax + offset])
        {
            Draw(new Vector2(rect.X, y), new Vector2(rect.XMax, y), color, width, false);
        }

        // With Y 10, YMax 20 and offset 2, the uprights run from 6 to 24, past the level lines at
        // 8 and 22.
        foreach (float x in (ReadOnlySpan<float>)[rect.X - offset, rect.XMax + offset])
        {
            Draw(new Vector2(x, rect.Y - (2 * offset)), new Vector2(x, rect.YMax + (2 * offset)), color, width, false);
        }
    }
}
