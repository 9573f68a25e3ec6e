/*
 * Checks the saves list, the profiles list and the journal inside a menu called "Book". Open
 * configures a game with that one menu and one element, launches it and turns the menu on; the
 * tests then click or change the element and compare its labels, joined by "|". Calling Open again
 * launches anew, which is how the last test proves that state came from the save.
 */
using OV;

namespace Quillon.Tests;

public sealed class HousekeepingElementTests : SavingTest
{
    /// <summary>
    /// Looked up at each use, so after a second Open it gives the menu of the new launch.
    /// </summary>
    private static Menu Book => Assert.IsType<Menu>(PlayerMenus.GetMenuWithName("Book"));

    private static MenuElement Element => Book.elements[0];

    private static string Labels =>
        string.Join('|', Enumerable.Range(0, Element.GetNumSlots()).Select(i => Element.GetLabel(i, 0)));

    /// <summary>
    /// With saves 1 and 2 present, a list with room to spare adds a new-save slot that writes save
    /// 3. With empty slots allowed, slots stand for IDs from 0, so slot 0 writes save 0, and slot 3
    /// of the load list is empty and leaves the menu open.
    /// </summary>
    [Theory]
    [InlineData("\"maxSlots\": 5", "A|B|New save", 2, "saved 3")]
    [InlineData("\"maxSlots\": 2", "A|B", 1, "saved 2")]
    [InlineData("\"maxSlots\": 4, \"allowEmptySlots\": true", "New save|A|B|New save", 0, "saved 0")]
    [InlineData("\"fixedOption\": true, \"optionToShow\": 7", "New save", 0, "saved 7")]
    [InlineData("\"saveListType\": \"Load\"", "A|B", 0, "loaded")]
    [InlineData("\"saveListType\": \"Load\", \"allowEmptySlots\": true, \"emptySlotText\": \"-\"", "-|A|B|-|-", 3, "not loaded")]
    public void A_saves_list_labels_its_slots_and_acts_on_the_clicked_one(string members, string labels, int slot, string outcome)
    {
        Open($$"""{ "type": "MenuSavesList", {{members}} }""");
        SaveSystem.SaveGame(1, true, "A");
        SaveSystem.SaveGame(2, true, "B");
        // The saves were made after the menu opened, so its slots have to be worked out again.
        Book.Recalculate();
        Assert.Equal(labels, Labels);

        Element.ProcessClick(Book, slot, MouseState.SingleClick);
        Run(1);

        Assert.Equal((outcome, outcome == "not loaded"), (Outcomes[^1], Book.IsVisible()));
    }

    [Fact]
    public void A_profiles_list_without_the_active_one_switches_to_the_clicked_one()
    {
        Open("""{ "type": "MenuProfilesList", "showActive": false }""", "\"useProfiles\": true,");
        Options.SavePrefs();
        Options.CreateProfile("Ann");
        Options.CreateProfile("Bob");
        // The profile created last, Bob, is active and so left out. Slot 1 is Ann, and after the
        // switch Bob takes that place.
        Assert.Equal("Profile 1|Ann", Labels);

        Element.ProcessClick(Book, 1, MouseState.SingleClick);

        Assert.Equal(("Ann", "Profile 1|Bob"), (Options.GetProfileName(), Labels));
    }

    [Fact]
    public void A_journal_keeps_its_page_in_view_as_others_come_and_go()
    {
        Open("""{ "type": "MenuJournal", "pages": [{ "text": "One" }, { "text": "Two" }] }""");
        var journal = Assert.IsType<MenuJournal>(Element);
        // Looping back from page 1 reaches page 2, "Two". Inserting a page at index 0 moves it to
        // page 3, and removing index 5, which does not exist, changes nothing. showPage counts
        // from 1, the indexes from 0.
        journal.Shift(OV_ShiftInventory.ShiftPrevious, doLoop: true, 1);
        journal.AddPage(new JournalPage { text = "Zero" }, onlyAddNew: false, index: 0);
        journal.RemovePage(5);
        Assert.Equal(("Two", 3), (Labels, journal.showPage));

        journal.Shift(OV_ShiftInventory.ShiftPrevious, doLoop: false, 9);
        journal.RemovePage(0);
        Assert.Equal(("One", 1), (Labels, journal.showPage));
    }

    [Fact]
    public void Pages_and_locks_that_actions_set_are_saved()
    {
        const string Journal = """{ "type": "MenuJournal", "title": "Notes", "pages": [] }""";
        Write("list", """
            { "type": "ActionListAsset", "actions": [
              { "type": "ActionMenuState", "changeType": "AddJournalPage", "menuToChange": "Book", "elementToChange": "Notes",
                "journalText": "Bye", "lineID": 13 },
              { "type": "ActionMenuState", "changeType": "LockMenu", "menuToChange": "Book" }] }
            """);
        Open(Journal);
        Content.Load<ActionListAsset>("list")?.Interact();
        Step(3);
        SaveSystem.SaveGame(1);

        // The new launch starts with no pages and an unlocked menu, so what is found after Load
        // comes from the save.
        Open(Journal);
        Load(1);

        Assert.Equal(("Bye", true, false), (Labels, Book.isLocked, Book.IsVisible()));
    }

    private void Open(string element, string settings = "")
    {
        Configure(settings, menus: $$"""{ "title": "Book", "appearType": "Manual", "elements": [{{element}}] }""");
        Launch();
        Book.TurnOn(false);
        Step();
    }
}
