/*
 * Relocates an inactive player through the save system, and finishes at once. For the current
 * scene, Run passes the PlayerStart object that AssignValues resolved. For any other scene it
 * passes a scene index and the start's constant ID. AssignValues therefore has to run before Run
 * whenever a start in the current scene is meant.
 */
namespace OV;

/// <summary>Moves a player who is not being controlled into this scene or another.</summary>
public class ActionPlayerTeleportInactive : Action
{
    public int playerID;
    public int playerIDParameterID = -1;
    public bool moveToCurrentScene = true;
    public TeleportPlayerStartMethod teleportPlayerStartMethod;
    public PlayerStart? newTransform;

    /// <summary>The only way to name a start in another scene.</summary>
    public int newTransformConstantID;
    public int newTransformParameterID = -1;
    public ChooseSceneBy chooseSceneBy;
    public string newSceneName = "";
    public int newSceneIndex;

    /// <summary>
    /// Filled only by AssignValues. Assigning newTransform alone leaves this null, and Run does not
    /// fall back on that field.
    /// </summary>
    private PlayerStart? runtimePlayerStart;

    public override ActionCategory Category => ActionCategory.Player;

    public override string Title => "Teleport inactive";

    public override string Description => "Moves an inactive player to a start in this scene or in another.";

    /// <summary>
    /// Leaves moveToCurrentScene at true, so the start given here is the one that gets used.
    /// </summary>
    public static ActionPlayerTeleportInactive CreateNew(int playerID, PlayerStart playerStart) =>
        new()
        {
            playerID = playerID,
            newTransform = playerStart,
            teleportPlayerStartMethod = TeleportPlayerStartMethod.EnteredHere,
        };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);
        runtimePlayerStart = AssignFile(parameters, newTransformParameterID, newTransformConstantID, newTransform);
    }

    public override float Run()
    {
        if (moveToCurrentScene)
        {
            KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(playerID, teleportPlayerStartMethod, runtimePlayerStart);
        }
        else
        {
            // The name is turned into an index at each run, and newSceneIndex is read only when
            // the scene is not chosen by name.
            int sceneIndex =
                chooseSceneBy == ChooseSceneBy.Name ? KickStarter.sceneChanger.NameToIndex(newSceneName) : newSceneIndex;
            KickStarter.saveSystem.MoveInactivePlayer(playerID, sceneIndex, teleportPlayerStartMethod, newTransformConstantID);
        }

        return 0;
    }
}
