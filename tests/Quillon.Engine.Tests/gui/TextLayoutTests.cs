/*
 * Checks line breaking, rich text tags, fonts and the glyph atlas for text in several scripts. Set
 * lays out text at size 20 without wrapping, so its Size.X is the natural width. The wrapping
 * tests use the width of a sample text as the room, which frees them from the font's exact
 * measures, and Lines turns the result back into strings.
 */
using CsCheck;

namespace Quillon.Engine.Tests;

public sealed class TextLayoutTests : EngineTest
{
    /// <summary>
    /// Blanks at a break vanish, a hyphen stays on its line, and a word too long for the room is
    /// split. CRLF counts as one break, and a final line feed opens an empty line. An ideographic
    /// full stop may hang past the end, but the wide exclamation mark may not, nor may it start a
    /// line, so it takes a character down with it.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one   two", "one", "one|two")]
    [InlineData("well-lit", "well-l", "well-|lit")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("a\r\n\nb\n", "wide enough", "a||b|")]
    [InlineData("雪の夜。灯り", "雪の夜", "雪の夜。|灯り")]
    [InlineData("硬貨をもらえるかも。", "硬貨をもらえるかも", "硬貨をもらえるかも。")]
    [InlineData("灯灭了，整个城市", "灯灭了", "灯灭了，|整个城|市")]
    [InlineData("やってたんだ！", "やってたんだ", "やってたん|だ！")]
    [InlineData("「はい。」", "「はい", "「は|い。」")]
    [InlineData("それは……", "それは…", "それ|は……")]
    [InlineData("ヴェルカのカップ", "ヴェルカのカ", "ヴェルカの|カップ")]
    [InlineData("雪の夜。\n灯り", "雪の夜", "雪の夜。|灯り")]
    [InlineData("눈이 내리는 밤.", "눈이 내리는 밤", "눈이 내리는|밤.")]
    [InlineData("눈이 내리는 밤", "눈이 내리", "눈이|내리는 밤")]
    [InlineData("ああ。いいかも。", "ああ。いいか", "ああ。いいかも。", 0.6f)]
    [InlineData("ああああいいかも。", "ああああいいか", "ああああいいか|も。", 0.6f)]
    public void Lines_break_where_a_reader_expects(string text, string widthOf, string expected, float moreEms = 0)
    {
        TextLayout layout = Set(text);
        // Each em is 20 units. In the first row with 0.6, the room is about 6.6 ems: seven
        // characters fit once the inner stop gives up half an em, and the last stop hangs. The
        // next row has no inner stop to narrow, so it breaks.
        float room = Set(widthOf).Size.X + (moreEms * 20);
        layout.Wrap(room);

        Assert.Equal(expected, string.Join('|', Lines(layout)));
        Assert.True(layout.Size.X <= room + 0.05f, "a stop that hangs past the end takes no room");
    }

    // In a box whose padding is narrower than a stop, a stop that hung past a full line's end touched the box's border.
    [Theory]
    [InlineData("雪の夜。灯り", "雪の夜", "雪の|夜。灯|り")]
    [InlineData("硬貨をもらえるかも。", "硬貨をもらえるかも", "硬貨をもらえるか|も。")]
    [InlineData("灯灭了，整个城市", "灯灭了", "灯灭|了，整|个城市")]
    [InlineData("ああ。いいかも。", "ああ。いいか", "ああ。いいか|も。", 0.6f)]
    [InlineData("ああああいいかも。", "ああああいいか", "ああああいいか|も。", 0.6f)]
    public void Stops_kept_in_take_the_character_before_them_down_and_never_pass_the_end(
        string text, string widthOf, string expected, float moreEms = 0)
    {
        var layout = new TextLayout();
        // With hanging off, a stop needs room of its own. For a room of three characters, 雪の夜。
        // takes 3.5 even with its stop narrowed, so 夜 moves down to keep the stop from starting a
        // line.
        layout.SetText(text, TextFormat.Of(null, FontStyle.Normal, 20, isRich: false, stopsHang: false));
        float room = Set(widthOf).Size.X + (moreEms * 20);
        layout.Wrap(room);

        Assert.Equal(expected, string.Join('|', Lines(layout)));
        // Each line is measured afresh at its natural width, less the half width that each of its
        // stops may give up.
        string[] tooWide = [.. Lines(layout).Where(line => Set(line).Size.X - SqueezeRoom(line) > room + 0.05f)];
        Assert.Empty(tooWide);
    }

    /// <summary>
    /// Tags closed in the wrong order still vanish. An unknown tag, a size that is no number and a
    /// tag without its end stay as text, and a stray bracket before a tag does not hide the tag.
    /// </summary>
    [Theory]
    [InlineData("<b>a<i>b</b>c</i>", "abc")]
    [InlineData("<color=#ff000080>a</color><size=30>b", "ab")]
    [InlineData("1 < 2 <u>x</u> <size=big>y <b", "1 < 2 <u>x</u> <size=big>y <b")]
    [InlineData("<<b>>", "<>")]
    public void Known_tags_vanish_and_all_else_stays_text(string text, string shown)
    {
        Assert.Equal([shown], Lines(Set(text)));
        Assert.Equal([text], Lines(Set(text, isRich: false)));
    }

    [Fact]
    public void Tags_nest_and_end_where_they_are_closed()
    {
        TextLayout layout = Set("a<color=red>a<size=40><b>a</b></size></color>a");
        TextLayout.Glyph[] glyphs = [.. layout.Glyphs];

        // A null colour means that no tag set one. Each closing tag must bring back what held
        // before it, so the last glyph matches the first.
        Assert.Equal([null, Color.Red, Color.Red, null], glyphs.Select(glyph => glyph.Color));
        Assert.Equal([20, 20, 40, 20], glyphs.Select(glyph => glyph.Size));
        Assert.Equal([true, true, false, true], glyphs.Select(glyph => glyph.Face == glyphs[0].Face));
        // The tallest glyph sets the line's height, and size 40 is twice the usual 20.
        Assert.Equal(2 * Set("a").Size.Y, layout.Size.Y, 0.01f);
    }

    [Fact]
    public void All_five_scripts_have_glyphs_even_in_an_unknown_family_and_text_is_kerned()
    {
        const string text = "SnowСнег雪夜ゆきユキ눈밤";
        var layout = new TextLayout();
        layout.SetText(text, TextFormat.Of(new Font { Family = "No Such Family" }, FontStyle.Normal, 20, isRich: false));

        // Glyph 0 is the font's sign for a missing character. Comparing with Length works because
        // each character here is one UTF-16 unit and should give one glyph; an emoji or a
        // combining accent would break that.
        Assert.Equal(text.Length, layout.Glyphs.ToArray().Count(glyph => glyph.Id != 0));
        Assert.True(Set("AV").Size.X < Set("A").Size.X + Set("V").Size.X - 0.5f);
    }

    [Fact]
    public void Any_text_wraps_and_draws_without_losing_a_glyph()
    {
        // Includes a combining accent, half of a surrogate pair, a right-to-left letter and tags
        // without partners, since these are the likeliest to upset shaping or wrapping.
        string[] pieces =
            ["a", "fi", " ", "\n", "\t", "-", "雪", "。", "e\u0301", "😀", "\ud83d", "<b>", "</b>", "<size=9>", "<", "א"];
        // Tries random runs of up to 20 pieces at widths from 0 to 200. Wrapping may move glyphs
        // but not drop them, so the vertex count must be the same before and after. One thread is
        // used because CsCheck otherwise runs samples in parallel.
        Gen.Select(Gen.Int[0, pieces.Length - 1].Array[0, 20], Gen.Float[0, 200]).Sample(
            (picks, width) =>
            {
                TextLayout layout = Set(string.Concat(picks.Select(pick => pieces[pick])));
                (DrawList whole, DrawList wrapped) = (new(), new());
                layout.Draw(whole, default, TextAnchor.UpperLeft, Color.White);
                layout.Wrap(width);
                layout.Draw(wrapped, default, TextAnchor.LowerRight, Color.White);
                return whole.Vertices.Length == wrapped.Vertices.Length;
            },
            threads: 1);
    }

    [Fact]
    public void A_text_that_keeps_changing_size_does_not_grow_the_atlas_for_ever()
    {
        // Draws seven glyphs at 106 sizes, 742 large images in all, with a step after each size so
        // that old ones can be let go.
        for (int size = 150; size < 256; size++)
        {
            Set($"<size={size}>WMQ@#%&").Draw(new DrawList(), default, TextAnchor.UpperLeft, Color.White);
            Step();
        }

        // The lower bound shows that the test really filled more than one page, and the upper one
        // that pages are reused.
        Assert.InRange(GlyphAtlas.PageCount, 2, 6);
    }

    /// <summary>
    /// Wraps nothing itself; a caller that wants lines must call Wrap on the result.
    /// </summary>
    private static TextLayout Set(string text, bool isRich = true)
    {
        var layout = new TextLayout();
        layout.SetText(text, TextFormat.Of(null, FontStyle.Normal, 20, isRich));
        return layout;
    }

    // A line may set its stops up to half narrower to keep a character on it.
    private static float SqueezeRoom(string line) => line.Count(LineBreaks.MayHang) * Set("。").Size.X / 2;

    private static string[] Lines(TextLayout layout) =>
        [.. Enumerable.Range(0, layout.LineCount).Select(line => layout.LineText(line).ToString())];
}
