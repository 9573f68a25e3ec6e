using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using ShapingBuffer = HarfBuzzSharp.Buffer;

namespace Quillon.Engine;

/// <summary>One typeface in one style: its metrics, its shaper and the faces that stand in for what it lacks.</summary>
/// <remarks>Faces belong to the system, not to a run, so they are kept for as long as the process lives.</remarks>
internal sealed class FontFace
{
    // Metrics are read unhinted at this size and scaled, so a text wraps alike at every resolution.
    private const float MeasuringSize = 512;
    private const float FakeSlant = -0.2f;

    private static readonly Dictionary<(string Family, FontStyle Style), FontFace> Faces = [];

    private readonly Dictionary<int, FontFace> facesByCharacter = [];
    private readonly SKFont measuringFont;
    private readonly SKTypeface typeface;
    private readonly FontStyle style;
    private SKShaper? shaper;

    private FontFace(string family, FontStyle style)
    {
        this.style = style;
        typeface = SKFontManager.Default.MatchFamily(family, SystemStyle)
            ?? SKFontManager.Default.MatchFamily("sans-serif", SystemStyle)
            ?? SKTypeface.Default;
        measuringFont = CreateFont(MeasuringSize);
        Ascent = -measuringFont.Metrics.Ascent / MeasuringSize;
        Descent = measuringFont.Metrics.Descent / MeasuringSize;
    }

    /// <summary>The height above the baseline, as a fraction of the font size.</summary>
    public float Ascent { get; }

    /// <summary>The depth below the baseline, as a fraction of the font size.</summary>
    public float Descent { get; }

    private SKFontStyle SystemStyle => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };

    public static FontFace Of(string family, FontStyle style)
    {
        if (!Faces.TryGetValue((family, style), out FontFace? face))
        {
            Faces[(family, style)] = face = new FontFace(family, style);
        }

        return face;
    }

    /// <summary>The face that draws a character: this one, unless only another has it.</summary>
    public FontFace For(int codePoint)
    {
        if (!facesByCharacter.TryGetValue(codePoint, out FontFace? face))
        {
            SKTypeface? fallback = measuringFont.ContainsGlyph(codePoint)
                ? null
                : SKFontManager.Default.MatchCharacter(typeface.FamilyName, SystemStyle, null, codePoint);
            facesByCharacter[codePoint] = face = fallback is null ? this : Of(fallback.FamilyName, style);
        }

        return face;
    }

    /// <summary>Makes a font for drawing, thickened or slanted when the family has no such face.</summary>
    public SKFont CreateFont(float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = style.HasFlag(FontStyle.Bold) && !typeface.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) && !typeface.IsItalic ? FakeSlant : 0,
    };

    /// <summary>Shapes a run of a text into glyphs, in the order of its characters and for a font size of 1.</summary>
    public void Shape(ReadOnlySpan<char> text, int start, int length, List<ShapedGlyph> glyphs)
    {
        using var buffer = new ShapingBuffer();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;

        // The shaper scales its positions to 512 units to the em, which is the measuring size.
        shaper ??= new SKShaper(typeface);
        shaper.Shape(buffer, measuringFont);
        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            Vector2 offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / MeasuringSize;
            glyphs.Add(new((ushort)infos[i].Codepoint, (int)infos[i].Cluster, offset, positions[i].XAdvance / MeasuringSize));
        }
    }
}

/// <summary>A glyph as the shaper gives it, with the index of the first character that it stands for.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Character, Vector2 Offset, float Advance);
