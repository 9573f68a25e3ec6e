/*
 * Turns tagged text into two parallel lists, characters and their styles, which grow in step so
 * that one index serves both. Parse scans for tags and hands each candidate to TakeTag, which
 * updates the list of open tags or refuses. After an accepted tag the style is rebuilt from the
 * plain one through the tags still open. A refused tag, such as one with an unreadable size or
 * colour, is kept as ordinary characters.
 */
using System.Globalization;

namespace Quillon.Engine;

/// <summary>How one character is drawn; without a colour of its own it takes the text's.</summary>
internal readonly record struct CharacterStyle(FontStyle Style, float Size, Color? Color);

/// <summary>Reads the bold, italic, size and colour tags of a text; anything else in angle brackets stays text.</summary>
internal static class RichText
{
    private const float LargestSize = 1000;

    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["white"] = "#ffffff",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
        ["red"] = "#ff0000",
        ["green"] = "#008000",
        ["blue"] = "#0000ff",
        ["yellow"] = "#ffff00",
        ["cyan"] = "#00ffff",
        ["magenta"] = "#ff00ff",
        ["orange"] = "#ffa500",
        ["purple"] = "#800080",
    };

    /// <summary>Appends the characters that are left without the tags, and the style of each.</summary>
    public static void Parse(string text, CharacterStyle plain, List<char> characters, List<CharacterStyle> styles)
    {
        List<(string Name, Func<CharacterStyle, CharacterStyle> Apply)> open = [];
        CharacterStyle style = plain;
        for (int i = 0; i < text.Length; i++)
        {
            // Stopping at another '<' as well leaves the first one as text: in "a < b <i>" only
            // "<i>" is tried.
            int length = text[i] == '<' ? text.AsSpan(i + 1).IndexOfAny('<', '>') : -1;
            if (length > 0 && text[i + 1 + length] == '>' && TakeTag(text.Substring(i + 1, length), open))
            {
                // Later tags override earlier ones, and refolding from plain brings back the outer
                // size or colour once an inner tag closes.
                style = open.Aggregate(plain, (outer, tag) => tag.Apply(outer));
                // Lands on the '>', which the loop's own step then passes: for "<b>" at 0, length
                // is 1 and i becomes 2.
                i += length + 1;
                continue;
            }

            characters.Add(text[i]);
            styles.Add(style);
        }
    }

    private static bool TakeTag(string tag, List<(string Name, Func<CharacterStyle, CharacterStyle> Apply)> open)
    {
        string[] parts = tag.ToLowerInvariant().Split('=', 2);
        if (parts is ["/b" or "/i" or "/size" or "/color"])
        {
            // Tags may overlap: after "<b><i></b>" only italic stays open.
            int innermost = open.FindLastIndex(entry => entry.Name == parts[0][1..]);
            if (innermost >= 0)
            {
                open.RemoveAt(innermost);
            }

            // A closing tag with nothing to close is still dropped from the text.
            return true;
        }

        Func<CharacterStyle, CharacterStyle>? apply = parts switch
        {
            ["b"] => style => style with { Style = style.Style | FontStyle.Bold },
            ["i"] => style => style with { Style = style.Style | FontStyle.Italic },
            ["size", string value] when ParseSize(value.Trim('"')) is { } size => style => style with { Size = size },
            ["color", string value] when ParseColor(value.Trim('"')) is { } color => style => style with { Color = color },
            _ => null,
        };
        if (apply is not null)
        {
            open.Add((parts[0], apply));
        }

        return apply is not null;
    }

    /// <summary>
    /// Signs and exponents are refused, as is zero; 2000 is cut to 1000.
    /// </summary>
    private static float? ParseSize(string value) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size) && size > 0
            ? Math.Min(size, LargestSize)
            : null;

    private static Color? ParseColor(string value) =>
        Color.TryParse(NamedColors.GetValueOrDefault(value, value), out Color color) ? color : null;
}
