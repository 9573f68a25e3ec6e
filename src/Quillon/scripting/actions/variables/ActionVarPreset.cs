/*
 * Applies a preset to one whole set of variables. AssignValues lets a parameter replace presetID,
 * and Run then picks the set by location and by whether the action sits in an asset file.
 */
namespace OV;

/// <summary>Applies a preset to the global or the local variables.</summary>
public class ActionVarPreset : Action
{
    public VariableLocation location;
    public int presetID;
    public int parameterID = -1;
    public bool ignoreOptionLinked;

    public override ActionCategory Category => ActionCategory.Variable;

    public override string Title => "Assign preset";

    public override string Description => "Gives the global or local variables the values of a preset.";

    public static ActionVarPreset CreateNew_Global(int presetID, bool ignoreOptionLinked = false) =>
        new() { presetID = presetID, ignoreOptionLinked = ignoreOptionLinked };

    public static ActionVarPreset CreateNew_Local(int presetID) =>
        new() { location = VariableLocation.Local, presetID = presetID };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        presetID = AssignVariableID(parameters, parameterID, presetID);

    public override float Run()
    {
        // In an asset file the global branch runs even when location is Local. ignoreOptionLinked
        // has an effect only in that branch. If the chosen set is null, nothing happens.
        if (location == VariableLocation.Local && !isAssetFile)
        {
            SceneLocals?.AssignFromPreset(presetID);
        }
        else
        {
            KickStarter.runtimeVariables?.AssignFromPreset(presetID, ignoreOptionLinked);
        }

        return 0;
    }
}
