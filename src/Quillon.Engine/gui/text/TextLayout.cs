using System.Runtime.InteropServices;
using System.Text;

namespace Quillon.Engine;

/// <summary>Everything but its width that decides how a text is set.</summary>
/// <remarks>Stops that hang take no room at a full line's end, as Chinese and Japanese are set; a text set in a box whose
/// padding is narrower than a stop keeps them in, and the character before the stop goes down with it.</remarks>
internal readonly record struct TextFormat(string Family, FontStyle Style, float Size, bool IsRich, float LineSpacing, bool StopsHang)
{
    public static TextFormat Of(Font? font, FontStyle style, float size, bool isRich, float lineSpacing = 1, bool stopsHang = true) =>
        new(font?.Family ?? Font.DefaultFamily, style | (font?.Style ?? FontStyle.Normal), size, isRich, lineSpacing, stopsHang);
}

/// <summary>A text shaped into glyphs and broken into lines, measured from its top left with Y down.</summary>
/// <remarks>Setting the text or width that it already has costs nothing, so owners set both whenever they use it.</remarks>
internal sealed partial class TextLayout
{
    // A box sized to the measured width must not wrap its text because of rounding.
    private const float WrapTolerance = 0.05f;
    private const float TabInEms = 1.25f;

    private readonly List<char> characters = [];
    private readonly List<CharacterStyle> styles = [];
    private readonly List<ShapedGlyph> shaped = [];
    private readonly List<Glyph> glyphs = [];
    private readonly List<Line> lines = [];

    // Where each character starts, and the last one ends, if the whole text were one line.
    private readonly List<float> starts = [0];
    private string? text;
    private TextFormat format;
    private float wrapWidth = float.NaN;

    // The share of the blank half of each stop and comma that the line being found gives up, from 0 to 1.
    private float squeeze;

    /// <summary>The size as last wrapped.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The width of the longest line when only line feeds break it.</summary>
    public float UnwrappedWidth { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>The characters that are set, without the tags of a rich text.</summary>
    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>The glyphs that leave ink, in the order of their characters.</summary>
    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public void SetText(string newText, in TextFormat newFormat)
    {
        if (newText == text && newFormat == format)
        {
            return;
        }

        (text, format, wrapWidth) = (newText, newFormat, float.NaN);
        ReadCharacters(newText);
        ShapeRuns();
        Wrap(float.PositiveInfinity);
        UnwrappedWidth = Size.X;
    }

    /// <summary>Breaks the text into lines no wider than a width, which may be infinite.</summary>
    public void Wrap(float width)
    {
        if (width == wrapWidth)
        {
            return;
        }

        wrapWidth = width;
        lines.Clear();
        Size = Vector2.Zero;
        int start = 0;
        do
        {
            int end = FindLineEnd(start);
            AddLine(start, end);
            start = end;
        }
        while (start < characters.Count);

        if (characters is [.., '\n'])
        {
            AddLine(start, start);
        }
    }

    /// <summary>The characters of a line, without tags and trailing spaces.</summary>
    public ReadOnlySpan<char> LineText(int line) => CollectionsMarshal.AsSpan(characters)[lines[line].Start..lines[line].InkEnd];

    /// <summary>Where a caret before a character stands in a text of one line.</summary>
    public float CaretX(int character) => starts[Math.Clamp(character, 0, characters.Count)];

    private void ReadCharacters(string source)
    {
        characters.Clear();
        styles.Clear();
        var plain = new CharacterStyle(format.Style, format.Size, null);
        if (format.IsRich && source.Contains('<'))
        {
            RichText.Parse(source, plain, characters, styles);
            return;
        }

        characters.AddRange(source.AsSpan());
        CollectionsMarshal.SetCount(styles, source.Length);
        CollectionsMarshal.AsSpan(styles).Fill(plain);
    }

    private void ShapeRuns()
    {
        glyphs.Clear();
        starts.Clear();
        starts.Add(0);
        for (int start = 0, end; start < characters.Count; start = end)
        {
            FontFace face = FaceAt(start);
            end = start + 1;
            while (end < characters.Count && styles[end] == styles[start]
                && (char.IsLowSurrogate(characters[end]) || FaceAt(end) == face))
            {
                end++;
            }

            ShapeRun(face, start, end);
        }
    }

    private FontFace FaceAt(int index)
    {
        Rune.DecodeFromUtf16(CollectionsMarshal.AsSpan(characters)[index..], out Rune rune, out _);
        FontFace face = FontFace.Of(format.Family, styles[index].Style);
        return Rune.IsControl(rune) ? face : face.For(rune.Value);
    }

    private void ShapeRun(FontFace face, int start, int end)
    {
        shaped.Clear();
        face.Shape(CollectionsMarshal.AsSpan(characters), start, end - start, shaped);
        (_, float size, Color? color) = styles[start];
        float pen = starts[^1];
        foreach (ShapedGlyph glyph in shaped)
        {
            FillStarts(glyph.Character, pen);
            char character = characters[glyph.Character];
            if (char.IsControl(character))
            {
                pen += character == '\t' ? TabInEms * size : 0;
                continue;
            }

            if (!char.IsWhiteSpace(character))
            {
                glyphs.Add(new(face, glyph.Id, size, color, glyph.Character, new Vector2(pen, 0) + (glyph.Offset * size)));
            }

            pen += glyph.Advance * size;
        }

        FillStarts(end, pen);
    }

    // The later characters of a cluster start where it ends, so no line breaks inside one for lack of room.
    private void FillStarts(int upToCharacter, float pen)
    {
        while (starts.Count <= upToCharacter)
        {
            starts.Add(pen);
        }
    }

    private int FindLineEnd(int start)
    {
        squeeze = 0;
        int lastChance = start;
        for (int i = start; i < characters.Count; i++)
        {
            if (characters[i] == '\n')
            {
                return i + 1;
            }

            if (i == start || LineBreaks.IsSpace(characters[i]) || starts[i + 1] == starts[i])
            {
                continue;
            }

            if (LineBreaks.IsAllowedBetween(characters[i - 1], characters[i]))
            {
                lastChance = i;
            }

            if (starts[i + 1] - starts[start] > wrapWidth + WrapTolerance)
            {
                return HangsAt(i) ? AfterSpaces(i + 1)
                    : PullIn(start, i) is > 0 and int end ? end
                    : lastChance > start ? lastChance : i;
            }
        }

        return characters.Count;
    }

    // A full stop or comma that would start the next line stays on this one, past its end, where it takes no room.
    private bool HangsAt(int i) =>
        format.StopsHang && LineBreaks.MayHang(characters[i])
        && (i + 1 == characters.Count || LineBreaks.IsSpace(characters[i + 1])
            || LineBreaks.IsAllowedBetween(characters[i], characters[i + 1]));

    // Spaces stay at the end of the line they follow, and so does the line feed that ends it.
    // Rather than leave one character and a stop for a line of their own, Chinese and Japanese set the line's stops and
    // commas narrower, up to the blank half of each, so that the character still fits. The stop after it then hangs.
    private int PullIn(int start, int i)
    {
        float room = SqueezeRoom(start, i + 1);
        float over = starts[i + 1] - starts[start] - wrapWidth;
        int end = i + 1 == characters.Count || LineBreaks.IsSpace(characters[i + 1])
            || LineBreaks.IsAllowedBetween(characters[i], characters[i + 1]) ? i + 1
            : HangsAt(i + 1) ? i + 2 : 0;
        if (room <= 0 || over > room || end == 0)
        {
            return 0;
        }

        squeeze = Math.Max(over, 0) / room;
        return AfterSpaces(end);
    }

    private float SqueezeRoom(int start, int end)
    {
        float room = 0;
        for (int k = start; k < end; k++)
        {
            room += LineBreaks.MayHang(characters[k]) ? (starts[k + 1] - starts[k]) / 2 : 0;
        }

        return room;
    }

    private int AfterSpaces(int i)
    {
        while (i < characters.Count && LineBreaks.IsSpace(characters[i]))
        {
            if (characters[i++] == '\n')
            {
                break;
            }
        }

        return i;
    }

    private void AddLine(int start, int end)
    {
        int inkEnd = end;
        while (inkEnd > start && LineBreaks.IsSpace(characters[inkEnd - 1]))
        {
            inkEnd--;
        }

        int roomEnd = inkEnd > start && LineBreaks.MayHang(characters[inkEnd - 1])
            && starts[inkEnd] - starts[start] - (squeeze * SqueezeRoom(start, inkEnd - 1)) > wrapWidth + WrapTolerance
            ? inkEnd - 1
            : inkEnd;

        float size = start == end ? format.Size : 0;
        for (int i = start; i < end; i++)
        {
            size = Math.Max(size, styles[i].Size);
        }

        // The text's own font sets the height, so that a fallback font does not make lines uneven.
        FontFace face = FontFace.Of(format.Family, format.Style);
        float height = (face.Ascent + face.Descent) * size;
        float top = lines.Count == 0 ? 0 : Size.Y + (height * (format.LineSpacing - 1));
        float width = starts[roomEnd] - starts[start] - (squeeze * SqueezeRoom(start, roomEnd));
        lines.Add(new Line(start, inkEnd, roomEnd, end, width, top + (face.Ascent * size), squeeze));
        Size = new Vector2(Math.Max(Size.X, width), top + height);
    }

    /// <summary>A glyph with its position on the baseline of the unbroken text.</summary>
    internal readonly record struct Glyph(FontFace Face, ushort Id, float Size, Color? Color, int Character, Vector2 Position);

    private readonly record struct Line(int Start, int InkEnd, int RoomEnd, int End, float Width, float Baseline, float Squeeze);
}
