/*
 * Asks the runtime documents whether documentID, which a parameter may replace, is in the
 * collection, and gives ActionCheck the answer as its condition.
 */
namespace OV;

/// <summary>Branches on whether a document has been collected.</summary>
public class ActionDocumentCheck : ActionCheck
{
    public int documentID;
    public int parameterID = -1;

    public override ActionCategory Category => ActionCategory.Document;

    public override string Title => "Check";

    public override string Description => "Branches on whether a document has been collected.";

    public static ActionDocumentCheck CreateNew(int documentID) => new() { documentID = documentID };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        documentID = AssignDocumentID(parameters, parameterID, documentID);

    /// <summary>
    /// Without runtime documents the left side is null, which the comparison turns into false.
    /// </summary>
    public override bool CheckCondition() => KickStarter.runtimeDocuments?.DocumentIsInCollection(documentID) == true;
}
