/*
 * Adds a document to the player's collection, removes it, or empties the collection. AssignValues
 * settles the ID; Run then looks the document up in the inventory manager and passes it to the
 * runtime documents.
 */
namespace OV;

/// <summary>Changes which documents the player has collected.</summary>
public class ActionDocumentCollection : Action
{
    public int documentID;
    public int parameterID = -1;
    public DocumentCollectionMethod documentCollectionMethod;

    public override ActionCategory Category => ActionCategory.Document;

    public override string Title => "Add or remove";

    public override string Description => "Changes which documents the player has collected.";

    public static ActionDocumentCollection CreateNew(int documentID, DocumentCollectionMethod method) =>
        new() { documentID = documentID, documentCollectionMethod = method };

    /// <summary>
    /// The result overwrites the field, so it is also the fallback value the next time this is
    /// called.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        documentID = AssignDocumentID(parameters, parameterID, documentID);

    public override float Run()
    {
        // An ID that yields no document, or a missing inventory manager, ends the run without a
        // change, whichever method is chosen.
        if (KickStarter.inventoryManager?.GetDocument(documentID) is not { } document)
        {
            return 0;
        }

        switch (documentCollectionMethod)
        {
            case DocumentCollectionMethod.Add:
                KickStarter.runtimeDocuments.AddToCollection(document);
                break;
            case DocumentCollectionMethod.Remove:
                KickStarter.runtimeDocuments.RemoveFromCollection(document);
                break;
            // Clear lands here, as would any value not named above.
            default:
                KickStarter.runtimeDocuments.ClearCollection();
                break;
        }

        return 0;
    }
}

/// <summary>What is done to the collection.</summary>
public enum DocumentCollectionMethod
{
    Add,
    Remove,
    Clear,
}
