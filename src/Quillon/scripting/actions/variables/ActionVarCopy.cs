/*
 * Copies the value of one variable to another in a single step. AssignValues looks up both ends,
 * each from its own location, ID, parameter and holder, and Run then copies, announces the change
 * and uploads the target, so AssignValues has to come first.
 */
namespace OV;

/// <summary>Copies one variable into another.</summary>
public class ActionVarCopy : Action
{
    public VariableLocation oldLocation;
    public int oldVariableID;
    public int oldParameterID = -1;
    public Variables? oldVariables;
    public int oldVariablesConstantID;

    public VariableLocation newLocation;
    public int newVariableID;
    public int newParameterID = -1;
    public Variables? newVariables;
    public int newVariablesConstantID;

    private VariableReference from;
    private VariableReference to;

    public override ActionCategory Category => ActionCategory.Variable;

    public override string Title => "Copy";

    public override string Description => "Copies the value of one variable to another, converting it when their types differ.";

    public static ActionVarCopy CreateNew(VariableLocation fromLocation, int fromID, VariableLocation toLocation, int toID) =>
        new() { oldLocation = fromLocation, oldVariableID = fromID, newLocation = toLocation, newVariableID = toID };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        from = FindVariable(parameters, oldParameterID, oldLocation, oldVariableID, oldVariablesConstantID, oldVariables);
        to = FindVariable(parameters, newParameterID, newLocation, newVariableID, newVariablesConstantID, newVariables);
    }

    public override float Run()
    {
        // If either variable is missing, nothing is copied, announced or uploaded and no warning
        // is logged here; Run returns 0 all the same.
        if (from.Variable is { } original && to.Variable is { } copy)
        {
            copy.CopyFromVariable(original, oldLocation);
            KickStarter.actionListManager?.VariableChanged();
            // Only the target is uploaded, and after the copy, so that the new value is what goes
            // out.
            to.Upload();
        }

        return 0;
    }
}
