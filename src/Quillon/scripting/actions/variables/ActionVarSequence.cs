namespace OV;

/// <summary>Steps through its outputs, one on each run.</summary>
public class ActionVarSequence : ActionVarSwitch
{
    public bool doLoop;
    public bool saveToVariable = true;

    /// <summary>The next output when no variable keeps count; saves do not include it.</summary>
    public int ownVarValue;

    public override string Title => "Run sequence";

    public override string Description => "Takes the next output each time it runs.";

    protected override bool UsesVariable => saveToVariable;

    public static ActionVarSequence CreateNew(int numOutputs, bool doLoop) =>
        new() { numSockets = numOutputs, doLoop = doLoop, saveToVariable = false };

    protected override int ChooseOutput()
    {
        if (saveToVariable)
        {
            return StepVariable();
        }

        int output = ownVarValue;
        ownVarValue = OutputAfter(output);
        return output;
    }

    // The variable counts outputs from 1, and a fresh one at 0 also means the first.
    private int StepVariable()
    {
        if (Target.ID == -1 || Target.Variable is not { } variable)
        {
            return EndBranch;
        }

        if (variable.type != VariableType.Integer)
        {
            LogWarning("'Variable: Run sequence' Action is referencing a Variable that does not exist or is not an Integer!");
            return EndBranch;
        }

        int output = Math.Max(variable.IntegerValue, 1) - 1;
        variable.IntegerValue = OutputAfter(output) + 1;
        Target.Upload();
        return output;
    }

    private int OutputAfter(int output) => output + 1 >= numSockets && doLoop ? 0 : Math.Min(output + 1, numSockets - 1);
}
