namespace Quillon.Engine;

/// <summary>Says where a line may end: after spaces and hyphens, and between Chinese and Japanese characters.</summary>
/// <remarks>The sets follow the usual rules for Chinese and Japanese: closing marks, small kana and the like never start a
/// line, opening marks never end one, and a full stop or comma may hang past the line's end rather than start the next.</remarks>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;)]}…‥、。，．！？：；）〕］｝〉》」』】〗〙〛｠｣〟”’%‰°℃・ー々〻ゝゞヽヾ゛゜〜～゠‐"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ｡､ｧｨｩｪｫｯｬｭｮｰ";

    private const string NeverLast = "([{（〔［｛〈《「『【〖〘〚｟｢〝“‘￥＄￡＃";

    // Dots and dashes that are set in pairs.
    private const string Doubled = "…‥—―";

    private const string Hanging = "、。，．､｡";

    public static bool IsSpace(char character) => character is ' ' or '\t' or '\r' or '\n' or '\u200b' or '\u3000';

    public static bool IsAllowedBetween(char before, char after)
    {
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before)
            || (before == after && Doubled.Contains(before)))
        {
            return false;
        }

        return IsSpace(before)
            || (before is '-' or '—' && char.IsLetter(after))
            || IsWrittenWithoutSpaces(before)
            || IsWrittenWithoutSpaces(after);
    }

    /// <summary>Whether a character may stand past the end of a full line instead of taking another down with it.</summary>
    public static bool MayHang(char character) => Hanging.Contains(character);

    // Korean is left out: it has spaces, and wraps at them.
    private static bool IsWrittenWithoutSpaces(char character) =>
        character is (>= '\u2e80' and <= '\u312f') or (>= '\u3190' and <= '\u9fff') or (>= '\uf900' and <= '\ufaff')
            or (>= '\uff00' and <= '\uff9f');
}
