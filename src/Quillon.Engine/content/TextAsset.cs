namespace Quillon.Engine;

/// <summary>The text of a file, with its line breaks as they are.</summary>
public sealed class TextAsset(string text) : Asset
{
    public TextAsset()
        : this("")
    {
    }

    public string Text { get; set; } = text;
}
