/*
 * Uses the number stored in a PopUp variable directly as the index of the output to take, and ends
 * the branch with a warning when the variable is missing or of another type.
 */
namespace OV;

/// <summary>Has one output for each label of a PopUp variable.</summary>
public class ActionVarPopup : ActionVarSwitch
{
    public override string Title => "Pop Up switch";

    public override string Description => "Takes the output that matches the value of a PopUp variable.";

    public static ActionVarPopup CreateNew_Global(int globalVariableID, int numOutputs) =>
        new() { variableID = globalVariableID, numSockets = numOutputs };

    protected override int ChooseOutput()
    {
        if (Target.Variable is { type: VariableType.PopUp } variable)
        {
            // Outputs count from 0, so a value of 2 takes the third.
            return variable.val;
        }

        LogWarning(Target.Variable is null
            ? "Variable: Pop Up switch Action is referencing a Variable that does not exist!"
            : "Variable: Pop Up switch Action is referencing a Variable that is not a PopUp!");
        return EndBranch;
    }
}
