namespace OV;

/// <summary>What the speech log keeps of a spoken line.</summary>
public struct SpeechLog
{
    public string fullText;
    public string speakerName;
    public int lineID;
    public string textWithRichTextTags;

    public void Clear()
    {
        fullText = "";
        speakerName = "";
        lineID = -1;
        textWithRichTextTags = "";
    }
}
