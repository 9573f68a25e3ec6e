using static OV.InputContext;

namespace OV;

/// <summary>A letter, note or book that the player can collect and read.</summary>
public class Document : ITranslatable
{
    /// <summary>Stands in for a title or label that was left empty.</summary>
    internal const string Untitled = "(Untitled)";

    public int ID;
    public string title = "";
    public int titleLineID = -1;
    public bool rememberLastOpenPage;
    public bool carryOnStart;
    public Texture2D? texture;
    public List<JournalPage> pages = [];
    public int binID;

    public Document()
    {
    }

    public Document(int ID) => this.ID = ID;

    public Document(int[] existingIDs) => ID = FreeID.Among(existingIDs);

    public string Title => title.Length > 0 ? title : title = Untitled;

    public string GetTitleText(int language = 0) => Translate(title, titleLineID, language, OV_TextType.Document);

    public string GetPageText(int pageIndex, int language = 0) =>
        pages.ElementAtOrDefault(pageIndex) is { } page ? Translate(page.text, page.lineID, language, OV_TextType.Document) : "";

    /// <summary>Index 0 is the title; the pages follow.</summary>
    public string GetTranslatableString(int index) => index == 0 ? Title : pages[index - 1].text;

    public int GetTranslationID(int index) => index == 0 ? titleLineID : pages[index - 1].lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Document;
}

/// <summary>One page of a document or journal.</summary>
public class JournalPage(int lineID, string text)
{
    public int lineID = lineID;
    public string text = text;

    public JournalPage()
        : this(-1, "")
    {
    }

    public JournalPage(JournalPage other)
        : this(other.lineID, other.text)
    {
    }
}
