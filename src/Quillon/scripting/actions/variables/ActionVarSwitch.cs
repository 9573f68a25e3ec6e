namespace OV;

/// <summary>Chooses among several outputs with the help of a variable.</summary>
public abstract class ActionVarSwitch : ActionCheckMultiple
{
    public VariableLocation location;
    public int variableID;
    public int parameterID = -1;
    public Variables? variables;
    public int variablesConstantID;

    public override ActionCategory Category => ActionCategory.Variable;

    protected VariableReference Target { get; private set; }

    protected virtual bool UsesVariable => true;

    public override void AssignValues(List<ActionParameter>? parameters) =>
        Target = UsesVariable
            ? FindVariable(parameters, parameterID, location, variableID, variablesConstantID, variables)
            : default;

    public override int GetNextOutputIndex()
    {
        if (numSockets > 0)
        {
            return ChooseOutput();
        }

        LogWarning("Could not compute Random check because no values were possible!");
        return EndBranch;
    }

    protected abstract int ChooseOutput();
}
