using System.Text;

namespace OV;

// A scrolling line is kept without its tags, which are put back around whatever part of it shows.
public partial class Speech
{
    private readonly List<RichTextTagInstance> richTextTagInstances = [];

    private string DetermineRichTextTags(string text, List<string> tagNames)
    {
        richTextTagInstances.Clear();
        if (!CanScroll)
        {
            return text;
        }

        RichTextTag[] tags = [.. tagNames.Where(name => !string.IsNullOrEmpty(name)).Select(RichTextTag.Named).Distinct()];
        for (int i = 0; i < text.Length; i++)
        {
            int length = text[i] == '<' ? TakeTag(text.AsSpan(i), i, tags) : 0;
            if (length > 0)
            {
                text = text.Remove(i, length);
                CorrectPreviousGaps(i, length);
                i = -1;
            }
        }

        richTextTagInstances.RemoveAll(instance => !instance.IsValid);
        return text;
    }

    /// <returns>The length of the tag at the start of <paramref name="rest"/>; 0 when there is none.</returns>
    private int TakeTag(ReadOnlySpan<char> rest, int index, RichTextTag[] tags)
    {
        foreach (RichTextTag tag in tags)
        {
            if (rest.StartsWith(tag.openTag) && rest.IndexOf('>') is > 0 and int end)
            {
                richTextTagInstances.Add(new RichTextTagInstance(rest[..(end + 1)].ToString(), tag.closeTag, index));
                return end + 1;
            }

            if (rest.StartsWith(tag.closeTag))
            {
                CloseTags(tag.closeTag, index);
                return tag.closeTag.Length;
            }
        }

        return 0;
    }

    private void CloseTags(string closeText, int index)
    {
        for (int i = 0; i < richTextTagInstances.Count; i++)
        {
            if (richTextTagInstances[i] is { IsValid: false } instance && instance.closeText == closeText)
            {
                richTextTagInstances[i] = instance with { endIndex = index };
            }
        }
    }

    /// <summary>The text before a character (from it, for right to left), with every tag in it opened and closed.</summary>
    private string GetTextPortion(int index)
    {
        index = Math.Clamp(index, 0, FullText.Length);
        (int from, int to) = isRTL ? (index, FullText.Length) : (0, index);
        if (richTextTagInstances.Count == 0)
        {
            return FullText[from..to];
        }

        List<RichTextTagInstance> shown = richTextTagInstances.FindAll(tag => tag.startIndex < to && tag.endIndex > from);
        StringBuilder portion = new();
        for (int position = from; position < to; position++)
        {
            foreach (RichTextTagInstance tag in shown)
            {
                portion.Append(Math.Max(tag.startIndex, from) == position ? tag.openText : "");
            }

            portion.Append(FullText[position]);

            // The tag opened last closes first.
            for (int i = shown.Count - 1; i >= 0; i--)
            {
                portion.Append(Math.Min(shown[i].endIndex, to) == position + 1 ? shown[i].closeText : "");
            }
        }

        return portion.ToString();
    }

    private readonly record struct RichTextTag(string openTag, string closeTag, bool usesParameters)
    {
        public static RichTextTag Named(string name) =>
            name.Contains('=') ? new($"<{name}", $"</{name[..^1]}>", true) : new($"<{name}>", $"</{name}>", false);
    }

    private readonly record struct RichTextTagInstance(string openText, string closeText, int startIndex, int endIndex = 0)
    {
        public bool IsValid => endIndex > startIndex;
    }
}
