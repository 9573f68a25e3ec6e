/*
 * Works out the target scene in AssignValues, by number or by name, and passes it in Run to the
 * inherited GoTo, which either preloads the scene or changes to it. Run uses the stored index, so
 * AssignValues has to come first.
 */
namespace OV;

/// <summary>Changes to another scene, or loads it ahead of time.</summary>
public class ActionScene : ActionLeaveScene, IContentCheck
{
    public ChooseSceneBy chooseSceneBy;
    public int sceneNumber;
    public int sceneNumberParameterID = -1;
    public string sceneName = "";
    public int sceneNameParameterID = -1;
    public bool forceReload;

    private int sceneIndex;

    public override string Title => "Switch";

    public override string Description => "Changes to another scene, or loads it ahead of time.";

    /// <summary>A list that lives in the scene ends with it.</summary>
    public override int NumSockets => onlyPreload || isAssetFile ? 1 : 0;

    public static ActionScene CreateNew_Switch(int sceneIndex, bool forceReload = false, bool overlayScreen = false) => new()
    {
        chooseSceneBy = ChooseSceneBy.Number,
        sceneNumber = sceneIndex,
        forceReload = forceReload,
        assignScreenOverlay = overlayScreen,
    };

    public static ActionScene CreateNew_PreloadOnly(int sceneIndex) =>
        new() { chooseSceneBy = ChooseSceneBy.Number, sceneNumber = sceneIndex, onlyPreload = true };

    /// <summary>
    /// The authored scene is checked only when neither parameter is set, since a parameter can put
    /// another scene in its place during play.
    /// </summary>
    string? IContentCheck.Check() =>
        sceneNumberParameterID < 0 && sceneNameParameterID < 0
            ? SceneChanger.FindMissingScene(chooseSceneBy, sceneNumber, sceneName)
            : null;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The base call resolves the relative marker that GoTo reads later.
        base.AssignValues(parameters);
        sceneIndex = chooseSceneBy == ChooseSceneBy.Name
            ? KickStarter.sceneChanger.NameToIndex(AssignString(parameters, sceneNameParameterID, sceneName))
            : AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
    }

    public override float Run()
    {
        // A negative index ends the action without a change or a message, while 0 is a valid
        // scene.
        if (sceneIndex >= 0)
        {
            GoTo(sceneIndex, forceReload);
        }

        return 0;
    }
}
