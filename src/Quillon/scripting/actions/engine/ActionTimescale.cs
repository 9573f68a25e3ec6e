/*
 * Passes a new game speed to the player input, either as a fixed scale or as a curve that it can
 * wait for. AssignValues settles the fixed scale before Run uses it.
 */
namespace OV;

/// <summary>Sets the speed of game time, at once or along a curve.</summary>
public class ActionTimescale : Action
{
    public float timeScale;
    public int parameterID = -1;
    public bool useTimeCurve;
    public Curve? timeCurve;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "Change timescale";

    public override string Description => "Changes the speed at which the game runs.";

    public static ActionTimescale CreateNew(float newTimeScale) => new() { timeScale = newTimeScale };

    public static ActionTimescale CreateNew(Curve curve, bool waitUntilFinish = false) =>
        new() { useTimeCurve = true, timeCurve = curve, willWait = waitUntilFinish };

    /// <summary>
    /// The result replaces the field itself, so the next call has the last assigned value as its
    /// fallback.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        timeScale = AssignFloat(parameters, parameterID, timeScale);

    public override float Run()
    {
        // Only the curve path waits, so a repeated call just asks whether the curve is still in
        // force.
        if (isRunning)
        {
            return WaitWhile(KickStarter.playerInput.HasTimeCurve());
        }

        // A missing curve falls through to the fixed scale, which must be above zero: 0.5 is set,
        // while 0 only logs a warning.
        if (useTimeCurve && timeCurve is not null)
        {
            KickStarter.playerInput.SetTimeCurve(timeCurve);
            return WaitIfAsked();
        }

        if (timeScale > 0)
        {
            KickStarter.playerInput.SetTimeScale(timeScale);
        }
        else
        {
            LogWarning("Cannot set timescale to zero!");
        }

        return 0;
    }
}
