/*
 * Lets derived actions read a vector from a variable, found by parameter or by location and ID; if
 * there is no such variable, they get the zero vector.
 */
namespace OV;

/// <summary>An action that can take a vector from a variable.</summary>
public abstract class ActionWithVector : Action
{
    public VariableLocation variableLocation;
    public int vectorVarID;
    public int vectorVarParameterID = -1;
    public Variables? variables;
    public int variablesConstantID;

    protected Vector3 ReadVectorVariable(List<ActionParameter>? parameters) =>
        FindVariable(parameters, vectorVarParameterID, variableLocation, vectorVarID, variablesConstantID, variables)
            .Variable?.Vector3Value ?? Vector3.Zero;
}
