/*
 * Holds labels under an ID that a variable's popUpID refers to, and offers them singly or joined
 * into one line for translation.
 */
namespace OV;

/// <summary>A set of labels that several PopUp variables share.</summary>
public class PopUpLabelData : ITranslatable
{
    /// <summary>Stands between the labels in the one line that translates them all.</summary>
    public const char Separator = ']';

    /// <summary>
    /// IDs start at 1 because a popUpID of 0 means that a variable uses its own labels.
    /// </summary>
    public int id = 1;
    public List<string> labels = [];
    public int lineID = -1;
    public bool canTranslate = true;

    public PopUpLabelData()
    {
    }

    public PopUpLabelData(int[] existingIDs, IEnumerable<string> labels, int lineID)
    {
        // Taken IDs 1, 2 and 4 give 3: the candidate moves from 1 to 2 to 3, and 4 does not match
        // it.
        id = FreeID.Among(existingIDs, first: 1);
        this.labels = [.. labels];
        this.lineID = lineID;
    }

    public int ID => id;

    public int LineID => lineID;

    public IReadOnlyList<string> Labels => labels;

    public int Length => labels.Count;

    public string GetValue(int index) => labels.ElementAtOrDefault(index) ?? "";

    public string GetPopUpsString() => string.Join(Separator, labels);

    /// <summary>
    /// A set without labels joins to an empty text and so has nothing to translate.
    /// </summary>
    public bool CanTranslate() => canTranslate && GetPopUpsString().Length > 0;

    public string GetTranslatableString(int index) => GetPopUpsString();

    public int GetTranslationID(int index) => lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Variable;
}
