namespace Quillon.Engine;

/// <summary>Says where a line may end: after spaces and hyphens, and between Chinese and Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;)]}…、。，．！？：；）」』】》〉”’・ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([{（「『【《〈“‘";

    public static bool IsSpace(char character) => character is ' ' or '\t' or '\r' or '\n' or '\u200b' or '\u3000';

    public static bool IsAllowedBetween(char before, char after)
    {
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before))
        {
            return false;
        }

        return IsSpace(before)
            || (before is '-' or '—' && char.IsLetter(after))
            || IsWrittenWithoutSpaces(before)
            || IsWrittenWithoutSpaces(after);
    }

    // Korean is left out: it has spaces, and wraps at them.
    private static bool IsWrittenWithoutSpaces(char character) =>
        character is (>= '\u2e80' and <= '\u312f') or (>= '\u3190' and <= '\u9fff') or (>= '\uf900' and <= '\ufaff')
            or (>= '\uff00' and <= '\uff9f');
}
