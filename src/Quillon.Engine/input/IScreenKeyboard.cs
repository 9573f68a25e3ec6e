namespace Quillon.Engine;

/// <summary>A platform's on-screen keyboard, which edits one line of plain text by itself, with no auto-correction.</summary>
public interface IScreenKeyboard
{
    string Text { get; }

    void Open(string text, bool isNumeric, int characterLimit);

    void Close();
}

public sealed partial record RuntimeOptions
{
    /// <summary>None where typing arrives as key events.</summary>
    public IScreenKeyboard? ScreenKeyboard { get; init; }
}
