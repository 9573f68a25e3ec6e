/*
 * Describes one state of an objective, with its texts and its type. The type drives the rest:
 * ObjectiveInstance reads it to decide whether the objective is locked, and RuntimeObjectives uses
 * it to find a state to set and to filter its lists.
 */
using static OV.InputContext;

namespace OV;

/// <summary>Whether a state leaves its objective open, done or failed.</summary>
public enum ObjectiveStateType
{
    /// <summary>
    /// Counting starts at 1, so the enum's default value 0 is none of the named types.
    /// </summary>
    Active = 1,
    Complete,
    Fail,
}

/// <summary>Which objectives a list shows.</summary>
public enum ObjectiveDisplayType
{
    All,
    ActiveOnly,
    CompleteOnly,
    FailedOnly,
}

/// <summary>One of the states that an objective can be in.</summary>
public class ObjectiveState(int ID, string label, ObjectiveStateType stateType) : ITranslatable
{
    public int ID = ID;
    public string label = label;
    public int labelLineID = -1;
    public string description = "";
    public int descriptionLineID = -1;
    public ObjectiveStateType stateType = stateType;

    public ObjectiveState()
        : this([])
    {
    }

    public ObjectiveState(int[] existingIDs)
        : this(FreeID.Among(existingIDs), "", ObjectiveStateType.Active)
    {
    }

    /// <summary>
    /// Like Objective.Title, this stores the placeholder in an empty label when read.
    /// </summary>
    public string Label => label.Length > 0 ? label : label = Document.Untitled;

    public string GetLabel(int language = 0) => Translate(label, labelLineID, language, OV_TextType.Objective);

    public string GetDescription(int language = 0) => Translate(description, descriptionLineID, language, OV_TextType.Objective);

    /// <summary>
    /// Compares the type with the one asked for, so FailedOnly turns a completed state away. All,
    /// like any unlisted value, lets every state through.
    /// </summary>
    public bool DisplayTypeMatches(ObjectiveDisplayType displayType) => displayType switch
    {
        ObjectiveDisplayType.ActiveOnly => stateType == ObjectiveStateType.Active,
        ObjectiveDisplayType.CompleteOnly => stateType == ObjectiveStateType.Complete,
        ObjectiveDisplayType.FailedOnly => stateType == ObjectiveStateType.Fail,
        _ => true,
    };

    /// <summary>
    /// Index 0 is the label and any other index the description, as in GetTranslationID.
    /// </summary>
    public string GetTranslatableString(int index) => index == 0 ? label : description;

    public int GetTranslationID(int index) => index == 0 ? labelLineID : descriptionLineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Objective;
}
