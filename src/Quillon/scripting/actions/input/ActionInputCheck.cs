namespace OV;

/// <summary>Branches on the state of a button, an axis or the pointer.</summary>
public class ActionInputCheck : ActionCheck
{
    public InputCheckType checkType;
    public string inputName = "";
    public int parameterID = -1;
    public IntCondition axisCondition;
    public float axisValue;

    public override ActionCategory Category => ActionCategory.Input;

    public override string Title => "Check";

    public override string Description => "Checks whether a button is held, an axis is moved or the player has just tapped.";

    public static ActionInputCheck CreateNew_Button(string buttonName) => new() { inputName = buttonName };

    public static ActionInputCheck CreateNew_Axis(string axisName, float value, IntCondition condition) =>
        new() { checkType = InputCheckType.Axis, inputName = axisName, axisValue = value, axisCondition = condition };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        inputName = AssignString(parameters, parameterID, inputName);

    // Takes a frame, so that a list can poll an input in a loop.
    public override float Run() => isRunning ? Finish() : CallAgain(defaultPauseTime / 6);

    public override bool CheckCondition() => checkType switch
    {
        InputCheckType.Button => KickStarter.playerInput.InputGetButton(inputName),
        InputCheckType.Axis =>
            inputName.Length > 0 && axisCondition.Holds(KickStarter.playerInput.InputGetAxis(inputName), axisValue),
        _ => KickStarter.playerInput.ClickedRecently(checkType == InputCheckType.DoubleTapOrClick),
    };
}

/// <summary>The kind of input that is asked about.</summary>
public enum InputCheckType
{
    Button,
    Axis,
    SingleTapOrClick,
    DoubleTapOrClick,
}
