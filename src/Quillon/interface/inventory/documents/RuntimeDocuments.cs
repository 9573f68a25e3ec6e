/*
 * Keeps in memory the IDs of the documents the player has collected, the one document that is
 * open, and a last page for each document that remembers it. Opening and closing go through the
 * event manager, and changes to the collection refresh the inventory boxes. OnInitPersistentEngine
 * resets all three and takes in the documents carried from the start. SavePlayerDocuments writes
 * the state as delimited text, and AssignPlayerDocuments replaces both collections from such text
 * before it opens the saved document.
 */
namespace OV;

/// <summary>Which documents the active player has collected, which is open, and where each was left.</summary>
public class RuntimeDocuments : Component
{
    private readonly List<int> collectedDocuments = [];
    private readonly Dictionary<int, int> lastOpenPages = [];
    private Document? activeDocument;

    public Document? ActiveDocument => activeDocument;

    public void OnInitPersistentEngine()
    {
        // The field is cleared directly, so listeners get no closing event here as they would from
        // CloseDocument.
        activeDocument = null;
        collectedDocuments.Clear();
        lastOpenPages.Clear();
        GetDocumentsOnStart();
    }

    public void OpenDocument(Document? document)
    {
        if (document is not null && document != activeDocument)
        {
            // The old document closes before the new one is set, so listeners hear the closing
            // first and then the opening.
            CloseDocument();
            activeDocument = document;
            KickStarter.eventManager?.Call_OnHandleDocument(document, true);
        }
    }

    /// <summary>
    /// A negative ID becomes null, which the other overload ignores, so whatever is open stays
    /// open.
    /// </summary>
    public void OpenDocument(int ID) => OpenDocument(ID < 0 ? null : KickStarter.inventoryManager?.GetDocument(ID));

    public void CloseDocument()
    {
        if (activeDocument is not null)
        {
            // The event goes out while the field is still set, so a listener that reads
            // ActiveDocument sees the document being closed.
            KickStarter.eventManager?.Call_OnHandleDocument(activeDocument, false);
            activeDocument = null;
        }
    }

    public bool DocumentIsInCollection(int ID) => collectedDocuments.Contains(ID);

    public int CollectedCount => collectedDocuments.Count;

    public void AddToCollection(Document document)
    {
        if (!DocumentIsInCollection(document.ID))
        {
            collectedDocuments.Add(document.ID);
            RuntimeInventory.RefreshBoxes();
        }
    }

    public void RemoveFromCollection(Document document)
    {
        if (collectedDocuments.Remove(document.ID))
        {
            RuntimeInventory.RefreshBoxes();
        }
    }

    public void ClearCollection()
    {
        collectedDocuments.Clear();
        RuntimeInventory.RefreshBoxes();
    }

    /// <summary>Pages are counted from 1.</summary>
    public int GetLastOpenPage(Document document) =>
        document.rememberLastOpenPage ? lastOpenPages.GetValueOrDefault(document.ID, 1) : 1;

    public void SetLastOpenPage(Document document, int page)
    {
        if (document.rememberLastOpenPage)
        {
            lastOpenPages[document.ID] = page;
        }
    }

    /// <summary>Without a list of categories, this includes IDs that name no document.</summary>
    public int[] GetCollectedDocumentIDs(IEnumerable<int>? limitToCategoryIDs = null) =>
    [
        .. collectedDocuments.Where(id => limitToCategoryIDs is null
            || (id >= 0 && KickStarter.inventoryManager?.GetDocument(id) is { } document
                && limitToCategoryIDs.Contains(document.binID))),
    ];

    public PlayerData SavePlayerDocuments(PlayerData playerData)
    {
        playerData.activeDocumentID = activeDocument?.ID ?? -1;
        // Documents 3 and 7 give "3|7", in the order in which they were collected.
        playerData.collectedDocumentData = string.Join('|', collectedDocuments.Select(ValueText.Of));
        playerData.lastOpenDocumentPagesData =
            string.Join('|', lastOpenPages.Select(entry => $"{ValueText.Of(entry.Key)}:{ValueText.Of(entry.Value)}"));
        return playerData;
    }

    public void AssignPlayerDocuments(PlayerData playerData)
    {
        collectedDocuments.Clear();
        foreach (string entry in playerData.collectedDocumentData.Split('|'))
        {
            if (ValueText.TryReadInt(entry, out int id) && id >= 0)
            {
                collectedDocuments.Add(id);
            }
        }

        lastOpenPages.Clear();
        foreach (string entry in playerData.lastOpenDocumentPagesData.Split('|'))
        {
            // An entry such as "3:5" means page 5 of document 3. Page 1 and below are dropped,
            // because GetLastOpenPage falls back to 1 for a missing entry.
            if (entry.Split(':') is [var key, var page, ..] && ValueText.TryReadInt(key, out int id) && id >= 0
                && ValueText.ToInt(page) > 1)
            {
                lastOpenPages[id] = ValueText.ToInt(page);
            }
        }

        OpenDocument(playerData.activeDocumentID);
    }

    private void GetDocumentsOnStart()
    {
        if (KickStarter.inventoryManager is not { } manager)
        {
            OVDebug.LogError(RuntimeInventory.NoManagerMessage);
            return;
        }

        // The caller has just emptied the list, so no check for duplicates against earlier entries
        // is made.
        collectedDocuments.AddRange(manager.documents.Where(document => document.carryOnStart).Select(document => document.ID));
    }
}
