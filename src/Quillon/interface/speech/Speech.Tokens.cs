using System.Globalization;

namespace OV;

public partial class Speech
{
    public const string HoldToken = "[hold]";

    private const string ContinueToken = "[continue]";
    private const string WaitToken = "[wait]";
    private const int DeepestReplacement = 16;

    private static readonly string[] UncountedTexts =
        ["[var:", "[localvar:", "[wait:", "[continue:", "[expression:", "[paramlabel:", "[param:"];

    private List<SpeechGap> speechGaps = [];
    private int continueIndex = -1;
    private bool holdForever;

    private static string FindSpeakerTag(string message, string speakerName) => message.Replace("[speaker]", speakerName);

    // In our translations one Chinese, Japanese or Korean character says about as much as three Latin letters.
    private const int WideCharacterWeight = 3;

    /// <summary>The text's length for reading, in Latin letters.</summary>
    private static int GetLengthWithoutRichText(string text)
    {
        string counted = UncountedTexts.Aggregate(text, (rest, uncounted) => rest.Replace(uncounted, ""));
        int length = 0;
        foreach (char character in counted)
        {
            length += IsWide(character) ? WideCharacterWeight : 1;
        }

        return length;
    }

    /// <summary>Whether a character is a Chinese, Japanese or Korean letter; their punctuation counts as one.</summary>
    private static bool IsWide(char character) => character is
        (>= '\u1100' and <= '\u11FF') or (>= '\u3040' and <= '\u30FF') or (>= '\u3400' and <= '\u4DBF')
        or (>= '\u4E00' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF');

    /// <summary>Reads "[key:value]" from the start of a text; an unclosed token is none.</summary>
    private static bool TryReadToken(ReadOnlySpan<char> text, string key, out string value, out int length)
    {
        string prefix = $"[{key}:";
        int close = text.StartsWith(prefix) ? text[prefix.Length..].IndexOf(']') : -1;
        value = close >= 0 ? text.Slice(prefix.Length, close).ToString() : "";
        length = prefix.Length + close + 1;
        return close >= 0;
    }

    /// <summary>Takes the tokens, and for a scrolling line the tags, out of a message.</summary>
    private string PrepareText(string message)
    {
        log.textWithRichTextTags = DetermineGaps(FindSpeakerTag(message, realName));
        return DetermineRichTextTags(log.textWithRichTextTags, KickStarter.dialog?.richTextTags ?? []);
    }

    private string DetermineGaps(string text)
    {
        speechGaps.Clear();
        continueIndex = -1;
        holdForever = false;

        // For each character, how many replacements it took to get there: a replacement may hold its own token.
        List<int> depths = [.. new int[text.Length]];
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '[')
            {
                continue;
            }

            string replacement = "";
            int length = TakeBuiltInToken(text.AsSpan(i), i);
            if (length == 0 && depths[i] < DeepestReplacement)
            {
                length = TakeEventToken(text.AsSpan(i), i, out replacement);
            }

            if (length > 0)
            {
                int depth = depths[i] + 1;
                depths.RemoveRange(i, length);
                depths.InsertRange(i, Enumerable.Repeat(depth, replacement.Length));
                text = text.Remove(i, length).Insert(i, replacement);

                // What is left on both sides of the cut may form a token.
                i = -1;
            }
        }

        speechGaps = [.. speechGaps.OrderBy(gap => isRTL ? -gap.characterIndex : gap.characterIndex)];
        return text;
    }

    /// <returns>The length of the token at the start of <paramref name="rest"/>; 0 when there is none.</returns>
    private int TakeBuiltInToken(ReadOnlySpan<char> rest, int index)
    {
        if (rest.StartsWith(ContinueToken))
        {
            CorrectPreviousGaps(index, ContinueToken.Length);
            continueIndex = index;
            return ContinueToken.Length;
        }

        if (rest.StartsWith(HoldToken))
        {
            CorrectPreviousGaps(index, HoldToken.Length);
            continueIndex = continueIndex < 0 ? index : continueIndex;
            holdForever = true;
            return HoldToken.Length;
        }

        if (speaker is not null && TryReadToken(rest, "expression", out string name, out int length))
        {
            speechGaps.Add(new SpeechGap(index, expressionID: speaker.GetExpressionID(name)));
            return length;
        }

        if (rest.StartsWith(WaitToken))
        {
            speechGaps.Add(new SpeechGap(index, pauseIsIndefinite: true));
            return WaitToken.Length;
        }

        if (TryReadToken(rest, "wait", out string seconds, out length))
        {
            bool isNumber = float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out float waitTime);
            speechGaps.Add(new SpeechGap(index, waitTime: isNumber && float.IsFinite(waitTime) ? waitTime : 0));
            return length;
        }

        return 0;
    }

    private int TakeEventToken(ReadOnlySpan<char> rest, int index, out string replacement)
    {
        foreach (string key in KickStarter.dialog?.SpeechEventTokenKeys ?? [])
        {
            if (!string.IsNullOrEmpty(key) && TryReadToken(rest, key, out string value, out int length))
            {
                speechGaps.Add(new SpeechGap(index, key, value));
                replacement = KickStarter.eventManager?.Call_OnRequestSpeechTokenReplacement(this, key, value) ?? "";
                return length;
            }
        }

        replacement = "";
        return 0;
    }

    /// <summary>Moves the marks that lie behind a cut, so that they stay with their characters.</summary>
    private void CorrectPreviousGaps(int minIndex, int offset)
    {
        continueIndex = Corrected(continueIndex);
        speechGaps = speechGaps.ConvertAll(gap => gap with { characterIndex = Corrected(gap.characterIndex) });

        int Corrected(int index) => index > minIndex ? Math.Max(minIndex, index - offset) : index;
    }

    private float GetTotalWaitTokenDuration() => speechGaps.Sum(gap => Math.Max(0, gap.waitTime));
}
