/*
 * Resolves a journal by menu and element name and sets its showPage. AssignValues fills the names
 * through the base class and the page number here; Run then finds the journal and keeps the page
 * within its length. FindJournal logs the warning for a missing or wrong element, so Run adds
 * none.
 */
namespace OV;

/// <summary>Turns a journal to its first page, its last or a given one.</summary>
public class ActionMenuJournal : ActionMenuChange
{
    public SetJournalPage setJournalPage;

    /// <summary>Counted from 1.</summary>
    public int pageNumber;
    public int pageNumberParameterID = -1;

    public override ActionCategory Category => ActionCategory.Menu;

    public override string Title => "Set Journal page";

    public override string Description => "Turns a journal to a page.";

    public static ActionMenuJournal CreateNew(string menuName, string journalName, int pageNumber) =>
        new()
        {
            menuToChange = menuName,
            elementToChange = journalName,
            setJournalPage = SetJournalPage.SetHere,
            pageNumber = pageNumber,
        };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The base call fills the runtime names that FindJournal searches with; without it the
        // journal would not be looked up by the configured names.
        base.AssignValues(parameters);
        pageNumber = AssignInteger(parameters, pageNumberParameterID, pageNumber);
    }

    public override float Run()
    {
        if (FindJournal() is { } journal)
        {
            int lastPage = journal.GetTotalNumberOfPages();
            int page = setJournalPage switch
            {
                SetJournalPage.FirstPage => 1,
                SetJournalPage.LastPage => lastPage,
                _ => Math.Max(pageNumber, 1),
            };
            // Together with the lower bound above, in a journal of 8 pages a pageNumber of 12
            // gives 8 and one of -3 gives 1.
            journal.showPage = Math.Min(page, lastPage);
        }

        return 0;
    }
}

/// <summary>The page that a journal is turned to.</summary>
public enum SetJournalPage
{
    FirstPage,
    LastPage,
    SetHere,
}
