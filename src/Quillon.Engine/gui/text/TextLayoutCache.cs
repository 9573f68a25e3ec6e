/*
 * Shares one shaped layout among callers with the same text and format, breaks it anew for each
 * width asked, and drops it when trimmed after long disuse.
 */
namespace Quillon.Engine;

/// <summary>Keeps the layouts of texts that have no owner to keep them, for as long as they are in use.</summary>
internal static class TextLayoutCache
{
    private const int FramesKept = 60;

    private static readonly Dictionary<(string Text, TextFormat Format), Entry> Entries = [];

    static TextLayoutCache() => Runtime.Stopped += Entries.Clear;

    public static TextLayout Get(string text, in TextFormat format, float wrapWidth)
    {
        if (!Entries.TryGetValue((text, format), out Entry? entry))
        {
            Entries[(text, format)] = entry = new Entry();
            entry.Layout.SetText(text, format);
        }

        entry.LastFrame = Clock.FrameCount;
        // Width is not in the key, so this rewraps a layout handed out earlier for another width.
        entry.Layout.Wrap(wrapWidth);
        return entry.Layout;
    }

    public static void Trim()
    {
        foreach (((string, TextFormat) key, Entry entry) in Entries)
        {
            // Last used in frame 100, an entry outlives a trim in frame 160 but not in 161.
            if (Clock.FrameCount - entry.LastFrame > FramesKept)
            {
                // Removing from a Dictionary does not invalidate its running enumeration.
                Entries.Remove(key);
            }
        }
    }

    private sealed class Entry
    {
        public TextLayout Layout { get; } = new();

        public long LastFrame { get; set; }
    }
}
