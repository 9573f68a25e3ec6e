/*
 * Renames a character in the scene and, for a player who is not being controlled, in the saved
 * record too, and offers the new name for translation.
 */
namespace OV;

/// <summary>Changes the name that is shown with a character's lines.</summary>
public class ActionCharRename : ActionOnCharacter, ITranslatable
{
    public Char? _char;
    public int _charID;
    public string newName = "";
    public int lineID = -1;

    public override string Title => "Rename";

    public override string Description => "Changes a character's display name.";

    public static ActionCharRename CreateNew(Char character, string newName, int translationID = -1) =>
        new() { _char = character, newName = newName, lineID = translationID };

    public override void AssignValues(List<ActionParameter>? parameters) => AssignCharacter(parameters, -1, _charID, _char);

    public override float Run()
    {
        // An empty name means no change, not a blank label.
        if (newName.Length == 0)
        {
            return 0;
        }

        runtimeChar?.SetName(newName, lineID);
        // The label and its line ID are written together, since the ID has to belong to this very
        // text for a translation to match.
        if (InactivePlayerRecord is { } record)
        {
            (record.playerSpeechLabel, record.playerDisplayLineID) = (newName, lineID);
        }

        return 0;
    }

    public string GetTranslatableString(int index) => newName;

    public int GetTranslationID(int index) => lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Character;
}
