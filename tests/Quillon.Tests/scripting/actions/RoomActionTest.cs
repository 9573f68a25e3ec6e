using OV;

namespace Quillon.Tests;

/// <summary>Runs actions as a list would: written in a room's content, or one at a time from code.</summary>
public abstract class RoomActionTest : FrameworkTest
{
    protected static Cutscene TheList => Find<Cutscene>("List");

    protected static bool ListIsRunning => KickStarter.actionListManager.IsListRunning(TheList);

    /// <summary>Gives the action its values and its first call.</summary>
    protected static float Perform(OV.Action action)
    {
        action.Upgrade();
        action.AssignValues(null);
        return action.Run();
    }

    protected static int OutputOf(OV.Action check)
    {
        Perform(check);
        return check.GetNextOutputIndex();
    }

    /// <summary>Runs the room's list to its end, and gives the seconds that took.</summary>
    protected static float TimeList()
    {
        float began = Clock.Time;
        TheList.Interact();
        RunUntil(() => !ListIsRunning);
        return Clock.Time - began;
    }

    protected void StartWithList(string actions, string objects = "", string engine = "") => Start(
        $$"""{ "name": "List", "components": [{ "type": "Cutscene", "actions": [{{actions}}] }] }"""
            + (objects.Length > 0 ? "," : "") + objects,
        engine);

    protected void AssertWarned(string text) => Assert.Contains(Warnings, warning => warning.Contains(text));
}
