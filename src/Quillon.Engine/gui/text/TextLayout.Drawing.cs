namespace Quillon.Engine;

internal sealed partial class TextLayout
{
    // Above this size in pixels, a third of a pixel does not show.
    private const float LargestPhasedSize = 40;

    /// <summary>The top left corner of a line when the text is aligned in a box, with Y down.</summary>
    public Vector2 OriginIn(Rect box, TextAnchor anchor, int line) =>
        box.Position + ((box.Size - new Vector2(lines[line].Width, Size.Y)) * anchor.FromTopLeft);

    /// <summary>Where a character stands when the text is aligned in a box, with Y down: its line's top left, moved along
    /// the line to the character.</summary>
    public Vector2 PlaceOf(int character, Rect box, TextAnchor anchor)
    {
        int line = 0;
        while (line < lines.Count - 1 && character >= lines[line].End)
        {
            line++;
        }

        return OriginIn(box, anchor, line) + new Vector2(starts[character] - starts[lines[line].Start], 0);
    }

    /// <summary>Adds the glyphs of the first characters to a list whose matrix leads from a space with Y down to pixels.</summary>
    public void Draw(DrawList list, Rect box, TextAnchor anchor, Color color, int drawnCharacters = int.MaxValue)
    {
        Matrix4x4 m = list.Matrix;
        float pixelsPerUnit = new Vector3(m.M21, m.M22, m.M23).Length();
        bool snaps = m is { M11: > 0, M12: 0, M21: 0 } && Math.Abs(m.M11 - pixelsPerUnit) < 1e-3f;
        int line = 0;
        float squeezed = 0;
        foreach (ref readonly Glyph glyph in Glyphs)
        {
            if (glyph.Character >= drawnCharacters)
            {
                break;
            }

            while (glyph.Character >= lines[line].End)
            {
                line++;
                squeezed = 0;
            }

            float pulled = squeezed;
            squeezed += SqueezeOf(lines[line], glyph.Character);

            float size = RasterSize(glyph.Size * pixelsPerUnit);
            if (size <= 0)
            {
                continue;
            }

            Vector2 lineStart = OriginIn(box, anchor, line) + new Vector2(-starts[lines[line].Start], lines[line].Baseline);
            Vector2 pen = lineStart + glyph.Position - new Vector2(pulled, 0);
            bool isSharp = snaps && size < GlyphAtlas.LargestSize;
            int phase = isSharp ? SnapToPixels(ref pen, m, size <= LargestPhasedSize ? GlyphAtlas.Phases : 1) : 0;
            (Texture2D? page, Rect ink, Rect uv) = GlyphAtlas.Find(glyph.Face, glyph.Id, size, phase);
            if (page is not null)
            {
                float scale = isSharp ? 1 / pixelsPerUnit : glyph.Size / size;
                Color tint = glyph.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
                list.AddQuad(new Rect(pen + (ink.Position * scale), ink.Size * scale), uv, page, tint);
            }
        }
    }

    private float SqueezeOf(in Line line, int character) =>
        line.Squeeze > 0 && character < line.RoomEnd && LineBreaks.MayHang(characters[character])
            ? line.Squeeze * (starts[character + 1] - starts[character]) / 2
            : 0;

    // In steps, so that a text that zooms does not fill the atlas with a new size in every frame.
    private static float RasterSize(float pixels) =>
        pixels <= LargestPhasedSize ? float.Round(pixels * 2) / 2 : Math.Min(float.Round(pixels), GlyphAtlas.LargestSize);

    /// <summary>Moves the pen to a pixel's corner and answers with the phase that makes up for the move across.</summary>
    private static int SnapToPixels(ref Vector2 pen, in Matrix4x4 m, int phases)
    {
        float x = float.Round(((pen.X * m.M11) + m.M41) * phases);
        float wholeX = float.Floor(x / phases);
        float wholeY = float.Floor((pen.Y * m.M22) + m.M42 + 0.5f);
        pen = new Vector2((wholeX - m.M41) / m.M11, (wholeY - m.M42) / m.M22);
        return (int)(x - (wholeX * phases));
    }
}
