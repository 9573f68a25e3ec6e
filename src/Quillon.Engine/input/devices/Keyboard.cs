/*
 * Gathers key changes and typed text as they are reported, then publishes them as one frame's
 * Events and TypedText when Advance runs.
 */
namespace Quillon.Engine;

/// <summary>The keys, and the key events and text of one frame.</summary>
internal sealed class Keyboard
{
    private List<KeyEvent> reported = [];
    private string reportedText = "";

    public ButtonBank Keys { get; } = new(Enum.GetValues<Key>().Length);

    public List<KeyEvent> Events { get; private set; } = [];

    public string TypedText { get; private set; } = "";

    public void SetKey(Key key, bool isDown, bool isRepeat)
    {
        if (key != Key.None)
        {
            Keys.Set((int)key, isDown);
            reported.Add(new KeyEvent(key, isDown, isRepeat));
        }
    }

    public void Type(string text)
    {
        reportedText += text;
        foreach (char character in text)
        {
            reported.Add(new KeyEvent(Key.None, IsDown: true, Character: character));
        }
    }

    public void Advance()
    {
        Keys.Advance();
        // The two lists trade places, so the one emptied here collects the next frame's events. A
        // reader that keeps Events beyond its frame sees it change.
        Events.Clear();
        (Events, reported) = (reported, Events);
        (TypedText, reportedText) = (reportedText, "");
    }
}
