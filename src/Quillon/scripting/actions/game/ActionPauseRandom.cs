/*
 * Draws one duration between two bounds that AssignValues has settled. The first Run asks to be
 * called again after that time, and the second, told apart by isRunning, finishes.
 */
namespace OV;

/// <summary>Waits for a random number of seconds between two bounds.</summary>
public class ActionPauseRandom : Action
{
    public float timeToPauseMin;
    public int parameterIDMin = -1;
    public float timeToPauseMax;
    public int parameterIDMax = -1;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "Wait Random";

    public override string Description => "Waits a random time between the values continuing.";

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // A negative bound becomes 0, and the result overwrites the field that serves as the next
        // call's fallback.
        timeToPauseMin = Math.Max(0, AssignFloat(parameters, parameterIDMin, timeToPauseMin));
        timeToPauseMax = Math.Max(0, AssignFloat(parameters, parameterIDMax, timeToPauseMax));
    }

    public override float Run() => isRunning ? Finish() : CallAgain(Rng.Range(timeToPauseMin, timeToPauseMax));
}
