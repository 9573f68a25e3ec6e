/*
 * Defines an objective by its texts, its possible states and its locking rules, while
 * ObjectiveInstance records which state it is in. A new objective has state 0, active, and state
 * 1, complete; 0 is also where an instance starts by default.
 */
using static OV.InputContext;

namespace OV;

/// <summary>A task of the player's, with the states that it can be in.</summary>
public class Objective : ITranslatable
{
    public int ID;
    public string title = "";
    public int titleLineID = -1;
    public string description = "";
    public int descriptionLineID = -1;
    public bool perPlayer;
    public Texture2D? texture;
    public List<ObjectiveState> states =
        [new(0, "Started", ObjectiveStateType.Active), new(1, "Completed", ObjectiveStateType.Complete)];
    public bool lockStateWhenComplete = true;
    public bool lockStateWhenFail = true;

    public Objective()
    {
    }

    public Objective(int[] existingIDs) => ID = FreeID.Among(existingIDs);

    /// <summary>
    /// Reading this stores the placeholder in an empty title, so GetTitle passes it on from then
    /// on.
    /// </summary>
    public string Title => title.Length > 0 ? title : title = Document.Untitled;

    public int NumStates => states.Count;

    public ObjectiveState? GetState(int stateID) => states.FindBy(static state => state.ID, stateID);

    public string GetTitle(int language = 0) => Translate(title, titleLineID, language, OV_TextType.Objective);

    public string GetDescription(int language = 0) => Translate(description, descriptionLineID, language, OV_TextType.Objective);

    /// <summary>
    /// Index 0 is the title and any other index the description; GetTranslationID has to pair them
    /// the same way.
    /// </summary>
    public string GetTranslatableString(int index) => index == 0 ? title : description;

    public int GetTranslationID(int index) => index == 0 ? titleLineID : descriptionLineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Objective;
}
