/*
 * Starts a fade on the SpriteFader that AssignValues resolved and, if asked, waits for as long as
 * the fade lasts. A Run entered while isRunning is set finishes without starting the fade again.
 */
namespace OV;

/// <summary>Fades a sprite in or out.</summary>
public class ActionSpriteFade : Action
{
    public SpriteFader? spriteFader;
    public int constantID;
    public int parameterID = -1;
    public FadeType fadeType;

    /// <summary>In seconds.</summary>
    public float fadeSpeed;

    private SpriteFader? fader;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Fade sprite";

    public override string Description => "Fades a sprite in or out.";

    public static ActionSpriteFade CreateNew(
        SpriteFader fader, FadeType fadeType, float duration = 1, bool waitUntilFinish = false) =>
        new() { spriteFader = fader, fadeType = fadeType, fadeSpeed = duration, willWait = waitUntilFinish };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        fader = AssignFile(parameters, parameterID, constantID, spriteFader);

    public override float Run()
    {
        if (isRunning || fader is null)
        {
            return Finish();
        }

        fader.Fade(fadeType, fadeSpeed);
        // Only a positive duration can lead to a wait; with 0 the action finishes in the same
        // call.
        return fadeSpeed > 0 ? WaitIfAsked(fadeSpeed) : Finish();
    }

    /// <summary>
    /// Zero takes the place of fadeSpeed, so skipping asks for the same fade with no duration.
    /// </summary>
    public override void Skip() => fader?.Fade(fadeType, 0);
}
