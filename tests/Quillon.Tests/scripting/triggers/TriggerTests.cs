/*
 * Tests when triggers fire and how a starter runs its asset. Trigger tests build a zone at the
 * origin and a ball outside it with StartWithTrigger, then move the ball with MoveBall. The
 * mover's notes and the list's words share Trail, so their order shows at which move the trigger
 * fired.
 */
using OV;

namespace Quillon.Tests;

public class TriggerTests : ScriptTest
{
    /// <summary>
    /// Starts at 9 on the X axis, outside the zone. Being kinematic, it stays where a test puts it,
    /// and its collider and body let the collision method notice it too.
    /// </summary>
    private const string Ball = """
        { "name": "Ball", "position": [9, 0, 0],
          "components": [{ "type": "SphereCollider" }, { "type": "Body", "isKinematic": true }] }
        """;

    [Theory]
    [InlineData("TransformPosition", OV_Trigger.OnEntering, "in Ball out")]
    [InlineData("TransformPosition", OV_Trigger.OnLeaving, "in out Ball")]
    [InlineData("RigidbodyCollision", OV_Trigger.OnEntering, "in Ball out")]
    [InlineData("RigidbodyCollision", OV_Trigger.OnLeaving, "in out Ball")]
    public void FiresOnceAtItsMomentWithTheObjectAsParameter(string method, int moment, string expected)
    {
        // The label of parameter 0 shows as Ball, which proves that the trigger passed the object
        // that set it off.
        StartWithTrigger(Say("[paramlabel:0]"), $"\"detectionMethod\": \"{method}\", \"triggerType\": {moment}");

        MoveBall(0, "in");
        MoveBall(9, "out");

        Assert.Equal(expected, Trail);
    }

    [Fact]
    public void IgnoresCutscenesAndMayTurnItselfOff()
    {
        // The dot names the trigger's own object, so the list switches off the trigger that ran
        // it.
        string turnOff = """{ "type": "ActionSendMessage", "linkedObject": ".", "messageToSend": "TurnOff" }""";
        StartWithTrigger($"{Say("fired")}, {turnOff}", "\"detectionMethod\": \"TransformPosition\", \"triggerType\": 1");

        KickStarter.stateHandler.EnforceCutsceneMode = true;
        MoveBall(0, "cutscene");
        KickStarter.stateHandler.EnforceCutsceneMode = false;
        // The ball already lies in the zone, so this move changes nothing but the note. The
        // trigger fires now because the entry went unanswered during the cutscene.
        MoveBall(0, "gameplay");

        Assert.Equal("cutscene gameplay fired", Trail);
        Assert.False(Find<OV_Trigger>("Zone").IsOn());
    }

    [Fact]
    public void AStarterRunsItsAssetOnceForEachSetOfValues()
    {
        // Several instances are allowed, so a later run does not replace one before it.
        WriteAsset("greet", Say("[param:0]"), """
            "canRunMultipleInstances": true, "useParameters": true, "parameters": [{ "ID": 0, "parameterType": "Integer" }]
            """);

        // The initial values give the first run, and each inner array of successiveGUIData gives
        // one more.
        Start("""
            { "name": "Starter", "components": [
              { "type": "ActionListStarter", "actionListSource": "AssetFile", "actionListAsset": "greet", "runOnStart": true,
                "setParameters": true, "runMultipleTimes": true,
                "initialGUIData": [{ "intValue": 4 }], "successiveGUIData": [[{ "intValue": 5 }], [{ "intValue": 6 }]] }] }
            """);

        Assert.Equal("4 5 6", Trail);
    }

    private static void MoveBall(float x, string note)
    {
        // The note goes in before the move, so whatever the move sets off comes after it on Trail.
        Note.Trail.Add(note);
        Find<Transform>("Ball").Position = new Vector3(x, 0, 0);
        Run(0.3f);
    }

    private void StartWithTrigger(string actions, string fields)
    {
        Start($$"""
            {{Ball}},
            { "name": "Zone", "components": [{ "type": "BoxCollider", "isTrigger": true },
              { "type": "OV_Trigger", "detects": "AnyObject", "obsToDetect": ["/Ball"], "actions": [{{actions}}], {{fields}},
                "useParameters": true, "parameters": [{ "ID": 0 }] }] }
            """);
        // Lets the room settle before the ball moves, so that the start is not mistaken for an
        // entry.
        RunOut();
    }
}
