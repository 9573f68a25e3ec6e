/*
 * Stops a list in a scene or a list asset, as listSource chooses. AssignValues resolves the scene
 * list into runtimeList, which Run hands to the list manager, so for a scene target it must be
 * called before Run. An asset needs no such step and goes to the asset manager straight from its
 * field.
 */
namespace OV;

/// <summary>Ends another list at once.</summary>
public class ActionStopActionList : Action
{
    public ListSource listSource;
    public ActionList? actionList;
    public int constantID;
    public int parameterID = -1;
    public ActionListAsset? invActionList;
    public bool killAllInstances;

    private ActionList? runtimeList;

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Kill";

    public override string Description => "Instantly stops a scene or asset-based ActionList from running.";

    public static ActionStopActionList CreateNew(ActionList actionList) => new() { actionList = actionList };

    public static ActionStopActionList CreateNew(ActionListAsset asset, bool killAllInstances = false) =>
        new() { listSource = ListSource.AssetFile, invActionList = asset, killAllInstances = killAllInstances };

    /// <summary>
    /// Clears the scene target in asset mode, so that no list from an earlier call stays behind.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeList = listSource == ListSource.InScene ? AssignFile(parameters, parameterID, constantID, actionList) : null;

    public override float Run()
    {
        if (listSource == ListSource.InScene)
        {
            // Without a manager nothing is stopped, and the action still finishes.
            KickStarter.actionListManager?.EndList(runtimeList);
        }
        else
        {
            KickStarter.actionListAssetManager?.EndAssetList(invActionList, this, killAllInstances);
        }

        return 0;
    }
}
