/*
 * Builds lists of actions in code and runs them on an ActionList of the same object. Each example
 * makes its actions anew and hands them to Run, which refuses while that list is still running.
 * The speech text and its line ID are also offered for translation.
 */
namespace OV;

/// <summary>Shows how a script builds an action list and runs it.</summary>
public class ScriptedActionListExample : Component, ITranslatable
{
    public Marker? markerToMoveTo;
    public int inventoryItemIDToAdd;
    public string playerSpeechText = "This is a scripted ActionList!";
    public int playerSpeechTranslationID = -1;
    public int globalBoolVariableID;

    public string GetTranslatableString(int index) => playerSpeechText;

    public int GetTranslationID(int index) => playerSpeechTranslationID;

    /// <summary>Actions that simply follow one another.</summary>
    public void RunExampleOne() => Run(
    [
        ActionComment.CreateNew("Running Example 1 - move the player, say something, and add an inventory item", false),
        ActionCharPathFind.CreateNew(KickStarter.player, markerToMoveTo, PathSpeed.Walk, true, true, false),
        new ActionSpeech { isPlayer = true, messageText = playerSpeechText, lineID = playerSpeechTranslationID, willWait = true },
        ActionInventorySet.CreateNew_Add(inventoryItemIDToAdd, false, 1, -1),
        ActionComment.CreateNew("Example complete!", false),
    ]);

    /// <summary>Actions that branch.</summary>
    public void RunExampleTwo()
    {
        ActionVarCheck check = ActionVarCheck.CreateNew_Global(globalBoolVariableID, true);
        ActionComment whenTrue = FinalComment("The bool variable is currently True!");
        ActionComment whenFalse = FinalComment("The bool variable is currently False!");
        // The first ending is taken when the variable is true, the second when it is false.
        check.SetOutputs(new ActionEnd(whenTrue), new ActionEnd(whenFalse));
        Run([check, whenTrue, whenFalse]);
    }

    private static ActionComment FinalComment(string text)
    {
        ActionComment comment = ActionComment.CreateNew(text, false);
        // Without this stop, the True comment would run on into the False comment that follows it
        // in the list.
        comment.SetOutputs([new ActionEnd(stopAfter: true)]);
        return comment;
    }

    private void Run(List<Action?> actions)
    {
        // An existing list is reused, and one is added only if the object has none.
        ActionList list = Get<ActionList>() ?? SceneObject.Add<ActionList>();
        // Tested before the actions are replaced, so a running list keeps its own.
        if (!App.IsRunning || KickStarter.actionListManager.IsListRunning(list))
        {
            Log.Warning("Cannot run Actions at this time", this);
            return;
        }

        list.actions = actions;
        list.Interact();
    }
}
