/*
 * Sends a named event to the visual scripts of an object through GraphScriptIntegration.
 * AssignValues resolves the base class's values and then the two names, and Run makes the call if
 * there is both a receiver and an event name.
 */
namespace OV;

/// <summary>Sends an event to an object's visual scripts, where a package for them is present.</summary>
public class ActionGraphScript : ActionOnLinkedObject
{
    public string fsmName = "";
    public int fsmNameParameterID = -1;
    public string eventName = "";
    public int eventNameParameterID = -1;

    public override ActionCategory Category => ActionCategory.ThirdParty;

    public override string Title => "Graph script";

    public override string Description => "Sends an event to the visual scripts on an object.";

    public static ActionGraphScript CreateNew(SceneObject receiver, string eventName, string fsmName = "") =>
        new() { linkedObject = receiver, eventName = eventName, fsmName = fsmName };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        base.AssignValues(parameters);
        fsmName = AssignString(parameters, fsmNameParameterID, fsmName);
        eventName = AssignString(parameters, eventNameParameterID, eventName);
    }

    public override float Run()
    {
        // Only a missing player is reported; another missing receiver or an empty event name ends
        // the action quietly. An empty fsmName doesn't stop the event and is passed on as it is.
        if (Receiver is null && isPlayer)
        {
            LogWarning("Cannot use Player's FSM since no Player was found!");
        }
        else if (Receiver is not null && eventName.Length > 0)
        {
            GraphScriptIntegration.CallEvent(Receiver, eventName, fsmName);
        }

        return 0;
    }
}
