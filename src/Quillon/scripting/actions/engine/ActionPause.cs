/*
 * Holds its list by asking to be called again after timeToPause seconds, and finishes on that
 * second call.
 */
namespace OV;

/// <summary>Waits for some seconds, or for one frame when the time is negative.</summary>
public class ActionPause : Action
{
    public float timeToPause;
    public int parameterID = -1;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "Wait";

    public override string Description => "Waits a set time before continuing.";

    public static ActionPause CreateNew(float waitTime) => new() { timeToPause = waitTime };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        timeToPause = AssignFloat(parameters, parameterID, timeToPause);

    /// <summary>
    /// Only a negative time is replaced by defaultPauseTime; 0 is passed on as it is.
    /// </summary>
    public override float Run() => isRunning ? Finish() : CallAgain(timeToPause < 0 ? defaultPauseTime : timeToPause);
}
