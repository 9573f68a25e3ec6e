/*
 * Checks which documents the player holds, which one is open, and what survives a save record. Two
 * documents are registered before the framework begins, differing in the flags the tests rely on:
 * the letter is carried from the start and remembers its page, while the map does neither but has
 * a bin.
 */
using OV;

namespace Quillon.Tests;

public sealed class DocumentTests : MenuTest
{
    private readonly Document letter = new(1) { title = "Letter", rememberLastOpenPage = true, carryOnStart = true };
    private readonly Document map = new(2) { title = "Map", binID = 4 };

    public DocumentTests() => KickStarter.inventoryManager.documents.AddRange([letter, map]);

    private static RuntimeDocuments Documents => KickStarter.runtimeDocuments;

    [Fact]
    public void One_document_is_open_at_a_time_and_closes_with_its_menu()
    {
        Author("Reader", new MenuLabel { labelType = OV_LabelType.DocumentTitle }).appearType = AppearType.OnViewDocument;
        Begin();
        List<string> events = [];
        EventManager.OnOpenDocument += document => events.Add("+" + document.title);
        EventManager.OnCloseDocument += document => events.Add("-" + document.title);
        // The second 1 raises no event, -1 and 9 match no document and open nothing, and 2 puts
        // the map in the letter's place.
        Array.ForEach([1, 1, -1, 9, 2], Documents.OpenDocument);
        Step(2);
        Assert.Equal("Map", Live<MenuLabel>().GetLabel(0, 0));

        Named("Reader").TurnOff();
        Step(2);
        Assert.Equal(["+Letter", "-Letter", "+Map", "-Map"], events);
        Assert.True(Named("Reader").IsOff());
    }

    [Fact]
    public void A_record_keeps_the_collection_the_open_document_and_remembered_pages()
    {
        Begin();
        Documents.AddToCollection(map);
        Documents.AddToCollection(map);
        Documents.SetLastOpenPage(letter, 3);
        Documents.SetLastOpenPage(map, 2);
        Documents.OpenDocument(map);
        PlayerData saved = Documents.SavePlayerDocuments(new PlayerData());
        // The letter is there from the start and the map, added twice, is listed once. Only the
        // letter's page is stored, so after loading the map reads page 1.
        Assert.Equal((2, "1|2", "1:3"), (saved.activeDocumentID, saved.collectedDocumentData, saved.lastOpenDocumentPagesData));

        Documents.OnInitPersistentEngine();
        Documents.AssignPlayerDocuments(saved);
        Assert.Equal((map, 3, 1), (Documents.ActiveDocument, Documents.GetLastOpenPage(letter), Documents.GetLastOpenPage(map)));
    }

    [Fact]
    public void An_ID_without_a_document_stays_stored_but_is_neither_listed_nor_clicked()
    {
        MenuInventoryBox box = Show(new MenuInventoryBox { inventoryBoxType = OV_InventoryBoxType.CollectedDocuments });
        // Of the collected entries, "x" and -3 are dropped while 9 stays, though no document has
        // it. Neither page entry is usable, so the letter opens at page 1.
        Documents.AssignPlayerDocuments(
            new PlayerData { activeDocumentID = -1, collectedDocumentData = "9|x|-3|2", lastOpenDocumentPagesData = "1|1:x" });
        Documents.AddToCollection(letter);
        Assert.Equal([9, 2, 1], Documents.GetCollectedDocumentIDs());
        Assert.Equal([2], Documents.GetCollectedDocumentIDs([4]));
        Assert.Empty(Documents.GetCollectedDocumentIDs([]));
        Assert.Equal(["Map", "Letter"], LabelsOf(box));

        // Index 1 is the letter, since the unknown 9 takes up no slot.
        Click(box, 1);
        Assert.Equal((letter, 1), (Documents.ActiveDocument, Documents.GetLastOpenPage(letter)));
    }
}
