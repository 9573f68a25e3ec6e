/*
 * Passes a new label and its line ID to one option of a Conversation, which AssignValues resolves
 * before Run uses it. The same label and line ID are offered to translation through ITranslatable.
 */
namespace OV;

/// <summary>Gives a dialogue option a new label.</summary>
public class ActionDialogOptionRename : Action, ITranslatable
{
    public Conversation? linkedConversation;
    public int constantID;
    public int optionID;
    public string newLabel = "";
    public int lineID = -1;

    private Conversation? runtimeConversation;

    public override ActionCategory Category => ActionCategory.Dialogue;

    public override string Title => "Rename option";

    public override string Description => "Changes the label of a dialogue option.";

    public static ActionDialogOptionRename CreateNew(Conversation conversation, int optionID, string newLabel, int lineID = -1) =>
        new() { linkedConversation = conversation, optionID = optionID, newLabel = newLabel, lineID = lineID };

    public override void AssignValues() => runtimeConversation = AssignFile(constantID, linkedConversation);

    public override float Run()
    {
        // The optionID goes out as it is, unlike in ActionDialogOption, which stores it less one.
        // Without a conversation nothing is renamed.
        runtimeConversation.OrNull()?.RenameOption(optionID, newLabel, lineID);
        return 0;
    }

    /// <summary>
    /// There is a single text, so this and the two methods below ignore the index.
    /// </summary>
    public string GetTranslatableString(int index) => newLabel;

    public int GetTranslationID(int index) => lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.DialogueOption;
}
