/*
 * Opens the document that has a given ID, and can collect it first. The first Run opens it and
 * waits if asked; later calls poll IsOpen, so the wait ends when another document or none is
 * active. Skip brings about the outcome without waiting.
 */
namespace OV;

/// <summary>Opens a document, and can wait until it is closed.</summary>
public class ActionDocumentOpen : Action
{
    public int documentID;
    public int parameterID = -1;
    public bool addToCollection;

    public override ActionCategory Category => ActionCategory.Document;

    public override string Title => "Open";

    public override string Description => "Opens a document, and can wait until it is closed.";

    /// <summary>
    /// Looked up at each use, so it follows documentID when AssignValues changes it.
    /// </summary>
    private Document? Document => KickStarter.inventoryManager?.GetDocument(documentID);

    private bool IsOpen => Document is { } document && KickStarter.runtimeDocuments.ActiveDocument == document;

    public static ActionDocumentOpen CreateNew(int documentID, bool addToCollection = false) =>
        new() { documentID = documentID, addToCollection = addToCollection };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        documentID = AssignDocumentID(parameters, parameterID, documentID);

    public override float Run()
    {
        // An unknown document also takes this path: IsOpen is then false, so there is no wait.
        if (isRunning || Document is not { } document)
        {
            return WaitWhile(IsOpen);
        }

        Collect(document);
        KickStarter.runtimeDocuments.OpenDocument(document);
        return WaitIfAsked();
    }

    public override void Skip()
    {
        if (Document is not { } document)
        {
            return;
        }

        Collect(document);
        // A waiting list would go on only after the document was closed, so skipping closes it if
        // it is open. Without the wait it would stay open, so it is opened.
        if (!willWait)
        {
            KickStarter.runtimeDocuments.OpenDocument(document);
        }
        else if (IsOpen)
        {
            KickStarter.runtimeDocuments.CloseDocument();
        }
    }

    private void Collect(Document document)
    {
        if (addToCollection)
        {
            KickStarter.runtimeDocuments.AddToCollection(document);
        }
    }
}
