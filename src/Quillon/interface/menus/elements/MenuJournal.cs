/*
 * Pages through a list of texts, with showPage as the position in it. A journal that mirrors
 * another holds no position of its own: GetLabel reads the other's pages and showPage, and the
 * methods that change pages or turn them refuse with a warning. A journal for the active document
 * takes a copy of its pages whenever a different document opens, and reports the page turned to,
 * so that the document reopens there. PreDisplay follows the document first and then fills
 * fullText, which Display draws.
 */
namespace OV;

/// <summary>Shows one page at a time: of its own, of another journal, or of the open document.</summary>
public class MenuJournal : MenuElement, ITranslatable
{
    public JournalType journalType;
    public List<JournalPage> pages = [new()];

    /// <summary>Counted from 1; 0 without pages.</summary>
    public int showPage = 1;

    /// <summary>Starts at <see cref="showPage"/> instead of the first page.</summary>
    public bool startFromPage;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects;
    public float outlineSize = 2;
    public ActionListAsset? actionListOnAddPage;
    public string otherJournalTitle = "";

    /// <summary>How far this journal's page lies from the other journal's.</summary>
    public int pageOffset;

    private UiText? uiText;
    private string fullText = "";
    /// <summary>
    /// Looked up by Initialise in the same menu. It stays null if the title is not found or names
    /// an element of another kind.
    /// </summary>
    private MenuJournal? otherJournal;
    /// <summary>
    /// The document that pages was copied from, kept to notice when another one opens.
    /// </summary>
    private Document? ownDocument;

    public int numPages => pages.Count;

    private bool IsMirror => journalType == JournalType.DisplayExistingJournal;

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreEngineUI)
    {
        var copy = new MenuJournal();
        copy.Copy(this);
        // The result lies within the pages: with 3 pages and startFromPage set, a showPage of 5
        // becomes 3 and one of 0 becomes 1. Without pages it is 0.
        copy.showPage = Math.Min(startFromPage ? Math.Max(showPage, 1) : 1, numPages);
        return copy;
    }

    public override void Initialise(Menu menu)
    {
        base.Initialise(menu);
        otherJournal = IsMirror ? menu.GetElementWithName(otherJournalTitle) as MenuJournal : null;
    }

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true) =>
        uiText = LinkUIElement<UiText>(canvas);

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        FollowActiveDocument();
    }

    /// <summary>
    /// A mirror adds pageOffset to the other journal's page, so with an offset of 1 it shows page 4
    /// while the other shows 3. A number outside the pages, or a mirror with no journal found,
    /// gives an empty text.
    /// </summary>
    public override string GetLabel(int slot, int language)
    {
        (List<JournalPage> source, int number) = IsMirror
            && otherJournal is { } other ? (other.pages, other.showPage + pageOffset)
            : (pages, IsMirror ? 0 : showPage);
        return number >= 1 && number <= source.Count
            ? AdvGame.ConvertTokens(TranslatePage(source[number - 1], language), language)
            : "";
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        FollowActiveDocument();
        fullText = GetLabel(slot, language);
        UpdateUIElement(uiText);
        uiText?.Text = fullText;
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawText(style, relativeRect, fullText, zoom, anchor, textEffects, outlineSize);
    }

    public int GetCurrentPageNumber() => showPage;

    public int GetTotalNumberOfPages() => numPages;

    public override bool CanBeShifted(OV_ShiftInventory direction) =>
        !IsMirror && numPages > 0 && (direction == OV_ShiftInventory.ShiftPrevious ? showPage != 1 : showPage < numPages);

    public override void Shift(OV_ShiftInventory direction, int amount) => Shift(direction, false, amount);

    public void Shift(OV_ShiftInventory direction, bool doLoop, int amount)
    {
        if (RefusesAsMirror("shifted", "shifted"))
        {
            return;
        }

        // The lowest valid page: 1, or 0 when there are no pages, which also keeps the lower bound
        // of the clamp from exceeding the upper.
        int first = Math.Min(1, numPages);
        int wanted = showPage + (direction == OV_ShiftInventory.ShiftPrevious ? -amount : amount);
        // Looping goes to the far end and does not carry the excess over: of 5 pages, going 2 on
        // from page 5 wants 7 and shows 1, and going 2 back from page 1 wants -1 and shows 5.
        showPage = !doLoop ? Math.Clamp(wanted, first, numPages) : wanted < 1 ? numPages : wanted > numPages ? first : wanted;
        if (journalType == JournalType.DisplayActiveDocument && ownDocument is not null)
        {
            // FollowActiveDocument asks for this page when the document is next taken up.
            KickStarter.runtimeDocuments?.SetLastOpenPage(ownDocument, showPage);
        }

        KickStarter.eventManager?.Call_OnMenuElementShift(this, direction);
    }

    /// <summary>The page that is showing stays in view. An index of -1 means the end.</summary>
    public void AddPage(JournalPage page, bool onlyAddNew, int index = -1)
    {
        if (journalType == JournalType.DisplayActiveDocument)
        {
            OVDebug.LogWarning($"The journal '{title}' cannot be added to.");
            return;
        }

        // A lineID below 0 identifies no page, so such a page is added even when onlyAddNew is
        // set.
        if (RefusesAsMirror("added to", "modified")
            || (onlyAddNew && page.lineID >= 0 && pages.Exists(held => held.lineID == page.lineID)))
        {
            return;
        }

        index = index < 0 ? numPages : Math.Min(index, numPages);
        pages.Insert(index, page);
        // index counts from 0 and showPage from 1, so the shown page has moved if showPage exceeds
        // index. With page 2 showing, inserting at index 1 makes it page 3, while inserting at 2
        // leaves it alone. The first page of an empty journal turns 0 into 1.
        if (showPage == 0 || showPage > index)
        {
            showPage++;
        }

        KickStarter.eventManager?.Call_OnModifyJournalPage(this, page, index, true);
        RunList(actionListOnAddPage);
    }

    /// <summary>A negative index means the last page.</summary>
    public void RemovePage(int index = -1)
    {
        if (RefusesAsMirror("modified", "modified") || numPages == 0)
        {
            return;
        }

        if (index >= numPages)
        {
            OVDebug.LogWarning($"The journal '{title}' cannot have it's {index} page removed, as it only has {numPages} pages!");
            return;
        }

        index = index < 0 ? numPages - 1 : index;
        JournalPage page = pages[index];
        // This only warns; the page is removed all the same.
        if (page.lineID == -1)
        {
            OVDebug.LogWarning(
                "The removed Journal page has no ID number, and the change will not be included in save game files - "
                + "this can be corrected by clicking 'Gather text' in the Speech Manager.");
        }

        pages.RemoveAt(index);
        // Removing the shown page steps back to the one before it: with page 3 of 3 showing,
        // removing index 2 shows page 2. If page 1 is removed, its successor is shown as page 1,
        // and without any pages left the result is 0.
        showPage = Math.Max(showPage > index ? showPage - 1 : showPage, Math.Min(1, numPages));
        KickStarter.eventManager?.Call_OnModifyJournalPage(this, page, index, false);
    }

    public void RemoveAllPages()
    {
        if (!RefusesAsMirror("modified", "modified"))
        {
            pages.Clear();
            // AddPage relies on this 0 to bring the next page into view.
            showPage = 0;
        }
    }

    public string GetTranslatableString(int index) => pages[index].text;

    public int GetTranslationID(int index) => pages[index].lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.JournalEntry;

    protected override void AutoSize() => AutoSize(GetLabel(0, Options.GetLanguage()));

    private static string TranslatePage(JournalPage page, int language) =>
        InputContext.Translate(page.text, page.lineID, language, OV_TextType.JournalEntry);

    /// <summary>
    /// Warns and returns true for a mirror. The two words only complete the message: what was
    /// refused, and what to do to the linked journal instead.
    /// </summary>
    private bool RefusesAsMirror(string change, string remedy)
    {
        if (IsMirror)
        {
            OVDebug.LogWarning($"The journal '{title}' cannot be {change} - "
                + $"instead its linked journal ({otherJournalTitle}) must be {remedy} instead.");
        }

        return IsMirror;
    }

    private void FollowActiveDocument()
    {
        // Acts only when the document differs from the last one, or page turns and removed pages
        // would be undone at each PreDisplay. When no document is open, the last pages stay.
        if (journalType == JournalType.DisplayActiveDocument
            && KickStarter.runtimeDocuments is { ActiveDocument: { } document } documents
            && document != ownDocument)
        {
            // A copy, so that removing a page never changes the document's asset.
            (ownDocument, pages, showPage) = (document, [.. document.pages], documents.GetLastOpenPage(document));
        }
    }
}

/// <summary>Whose pages a journal shows.</summary>
public enum JournalType
{
    NewJournal,
    DisplayExistingJournal,
    DisplayActiveDocument,
}
