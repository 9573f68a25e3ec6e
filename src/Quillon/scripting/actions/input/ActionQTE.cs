/*
 * Starts a quick-time event on the shared playerQTE object, waits for its result and branches on
 * it. The first Run shows the prompt menu and starts the event through Begin; later calls poll
 * until a result is there or the event is no longer active, then hide the prompt. CheckCondition
 * reads the outcome from playerQTE, not from this action, so the result has no copy here.
 */
namespace OV;

/// <summary>Runs a quick-time event, and takes its first output when the player wins.</summary>
public class ActionQTE : ActionCheck
{
    public QTEType qteType;
    public string inputName = "";
    public int inputNameParameterID = -1;
    public string verticalInputName = "";
    public int verticalInputNameParameterID = -1;

    /// <summary>The menu that is shown for as long as the event lasts.</summary>
    public string menuName = "";
    public int menuNameParameterID = -1;
    public bool animateUI;
    public float duration;
    public int durationParameterID = -1;
    public bool wrongKeyFails;
    public float axisThreshold;
    public float holdDuration;
    public int targetPresses;
    public int targetPressesParameterID = -1;
    public bool doCooldown;
    public float cooldownTime;
    public float targetRotations;
    public int targetRotationsParameterID = -1;
    public bool rotationIsClockwise;

    public override ActionCategory Category => ActionCategory.Input;

    public override string Title => "QTE";

    public override string Description => "Runs a quick-time event and checks whether the player won it.";

    /// <summary>
    /// Looked up by name at each use, not cached. Without a menu name it is null, and the calls
    /// that show or hide the prompt do nothing.
    /// </summary>
    private Menu? Prompt => menuName.Length > 0 ? PlayerMenus.GetMenuWithName(menuName) : null;

    // On a touch screen a tap stands in for an unnamed button.
    private bool HasInput =>
        inputName.Length > 0
        || (KickStarter.settingsManager.inputMethod == InputMethod.TouchScreen && qteType != QTEType.SingleAxis);

    public static ActionQTE CreateNew_SingleKeypress(string inputName, float duration, string menuName = "") =>
        new() { inputName = inputName, duration = duration, menuName = menuName };

    /// <summary>
    /// The results overwrite the public fields themselves, so Run, Begin and Prompt need no
    /// separate runtime copies.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        inputName = AssignString(parameters, inputNameParameterID, inputName);
        verticalInputName = AssignString(parameters, verticalInputNameParameterID, verticalInputName);
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        duration = AssignFloat(parameters, durationParameterID, duration);
        targetPresses = AssignInteger(parameters, targetPressesParameterID, targetPresses);
        targetRotations = AssignFloat(parameters, targetRotationsParameterID, targetRotations);
    }

    public override float Run()
    {
        // With no usable input, or a duration of 0 or less, the action ends before a menu is shown
        // or an event is started.
        if (!HasInput || duration <= 0)
        {
            return Finish();
        }

        PlayerQTE events = KickStarter.playerQTE;
        if (!isRunning)
        {
            // The menu is turned on before its canvas is searched for an Animator. Without
            // animateUI, or without a canvas, the event gets a null animator.
            Prompt?.TurnOn(true);
            Begin(events, animateUI ? Prompt?.RuntimeCanvas.OrNull()?.Get<Animator>() : null);
            return CallAgain();
        }

        // An event that was refused never gets a result.
        if (events.GetState() == QTEState.None && events.QTEIsActive())
        {
            // No result yet and still active, so ask for another call. Both tests are needed: on
            // the state alone, a refused event would be waited for without end.
            return CallAgain();
        }

        Prompt?.TurnOff(true);
        return Finish();
    }

    public override void Skip()
    {
        // Skipping does not pass through the end of Run, so the prompt has to be hidden here as
        // well or it would stay on screen.
        KickStarter.playerQTE.SkipQTE();
        Prompt?.TurnOff(true);
    }

    public override bool CheckCondition() => KickStarter.playerQTE.GetState() == QTEState.Win;

    /// <summary>
    /// The fields that are used depend on qteType: holdDuration matters only to HoldKey, the press
    /// count and cooldown only to ButtonMash, axisThreshold only to SingleAxis, and the second
    /// input name only to ThumbstickRotation.
    /// </summary>
    private void Begin(PlayerQTE events, Animator? animator)
    {
        switch (qteType)
        {
            case QTEType.SingleKeypress:
                events.StartSinglePressQTE(inputName, duration, animator, wrongKeyFails);
                break;
            case QTEType.HoldKey:
                events.StartHoldKeyQTE(inputName, duration, holdDuration, animator, wrongKeyFails);
                break;
            case QTEType.ButtonMash:
                events.StartButtonMashQTE(inputName, duration, targetPresses, doCooldown, cooldownTime, animator, wrongKeyFails);
                break;
            case QTEType.SingleAxis:
                events.StartSingleAxisQTE(inputName, duration, axisThreshold, animator, wrongKeyFails);
                break;
            case QTEType.ThumbstickRotation:
                events.StartThumbstickRotationQTE(
                    inputName, verticalInputName, duration, targetRotations, rotationIsClockwise, animator, wrongKeyFails);
                break;
        }
    }
}
