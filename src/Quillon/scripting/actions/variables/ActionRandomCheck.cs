/*
 * Picks a random output and, when repeats are disallowed, draws again until it differs from the
 * previous one. The previous output is read from the target Integer variable if there is one,
 * otherwise from ownVarValue, and the new one is written back after the draw.
 */
namespace OV;

/// <summary>Takes a random output, if asked never the same one twice in a row.</summary>
public class ActionRandomCheck : ActionVarSwitch
{
    public bool disallowSuccessive;
    public bool saveToVariable = true;

    /// <summary>The output that was taken last.</summary>
    public int ownVarValue = -1;

    public override string Title => "Check random number";

    public override string Description => "Takes one of its outputs at random.";

    protected override bool UsesVariable => saveToVariable;

    public static ActionRandomCheck CreateNew(int numOutputs, bool disallowSuccessive) =>
        new() { numSockets = numOutputs, disallowSuccessive = disallowSuccessive, saveToVariable = false };

    protected override int ChooseOutput()
    {
        int output = Rng.Range(0, numSockets);
        // With fewer than two outputs the loop below might never find a different one. This path
        // also leaves the remembered output untouched.
        if (numSockets < 2 || !disallowSuccessive)
        {
            return output;
        }

        GVar? memory = Target.Variable?.type == VariableType.Integer ? Target.Variable : null;
        if (saveToVariable && memory is null)
        {
            LogWarning("No Integer variable found!");
        }

        // The initial -1 of ownVarValue matches no output, so a first draw stands.
        int previous = memory?.IntegerValue ?? ownVarValue;
        while (output == previous)
        {
            output = Rng.Range(0, numSockets);
        }

        ownVarValue = output;
        memory?.IntegerValue = output;
        return output;
    }
}
