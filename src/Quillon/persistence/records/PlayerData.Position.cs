/*
 * Moves a player's record between scenes and start points, and spawns or removes the character to
 * match. A move to the open scene takes its position and camera from a PlayerStart at once. A move
 * to another scene only notes the method and start in the two temp fields, and
 * UpdateFromTempPosition completes it once that scene is open. UpdatePresenceInScene works from
 * currentScene, so the record must be moved before it is called.
 */
namespace OV;

public partial class PlayerData
{
    /// <summary>
    /// Must differ from 0, which means that no move is waiting. The start is then found by the
    /// stored method and not by this number.
    /// </summary>
    private const int StartChosenByMethod = -1;

    public Vector3 PlayerPosition => new(playerLocX, playerLocY, playerLocZ);

    public Quaternion PlayerRotation => Quaternion.FromAngleAxis(playerRotY, Vector3.Up);

    /// <summary>Moves the player to a scene. In one that is not open, the start is looked for when it next opens.</summary>
    public void UpdatePosition(int newSceneIndex, TeleportPlayerStartMethod teleportPlayerStartMethod, int playerStartID)
    {
        UpdateCurrentAndShiftPrevious(newSceneIndex);
        bool isByID = teleportPlayerStartMethod == TeleportPlayerStartMethod.EnteredHere;
        // The starts of a closed scene cannot be searched yet. Position and camera keep their old
        // values until the move is completed.
        if (newSceneIndex != SceneChanger.CurrentSceneIndex)
        {
            tempTeleportPlayerStartMethod = teleportPlayerStartMethod;
            tempPlayerStart = isByID ? playerStartID : StartChosenByMethod;
            return;
        }

        // Drops any older waiting move, even if no start is found below, so that it cannot take
        // effect later.
        tempPlayerStart = 0;
        PlayerStart? given = isByID ? ConstantID.GetComponent<PlayerStart>(playerStartID) : null;
        if (ChooseStart(teleportPlayerStartMethod, given) is { } start)
        {
            UpdatePositionFromPlayerStart(start);
            return;
        }

        OVDebug.LogWarning(isByID && playerStartID != 0
            ? $"Cannot find PlayerStart with Constant ID = {playerStartID} for Player ID = {playerID} in the current scene."
            : $"Cannot find suitable PlayerStart for Player ID = {playerID} in the current scene");
    }

    /// <summary>Moves the player to the open scene.</summary>
    public void UpdatePosition(TeleportPlayerStartMethod teleportPlayerStartMethod, PlayerStart? playerStart)
    {
        UpdateCurrentAndShiftPrevious(SceneChanger.CurrentSceneIndex);
        // If no start is found, the scene still changes but the position stays as it was.
        UpdatePositionFromPlayerStart(ChooseStart(teleportPlayerStartMethod, playerStart));
    }

    public void UpdateCurrentAndShiftPrevious(int newSceneIndex)
    {
        // Without this test, a second move to the same scene would lose the real previous one.
        // Going from 2 to 4 and then to 4 again keeps previousScene at 2.
        if (newSceneIndex != currentScene)
        {
            (previousScene, currentScene) = (currentScene, newSceneIndex);
        }
    }

    public void UpdatePositionFromPlayerStart(PlayerStart? playerStart)
    {
        if (!playerStart.Exists())
        {
            return;
        }

        Vector3 position = playerStart.Position;
        (playerLocX, playerLocY, playerLocZ) = (position.X, position.Y, position.Z);
        playerRotY = playerStart.ForwardAngle;
        tempPlayerStart = 0;
        gameCamera = CameraIDOf(playerStart);
    }

    /// <summary>
    /// The previous scene becomes the one this player leaves, not the other player's previous
    /// scene. The camera is cleared, not copied.
    /// </summary>
    public void CopyPosition(PlayerData other)
    {
        UpdateCurrentAndShiftPrevious(other.currentScene);
        (playerLocX, playerLocY, playerLocZ) = (other.playerLocX, other.playerLocY, other.playerLocZ);
        playerRotY = other.playerRotY;
        tempPlayerStart = 0;
        gameCamera = 0;
    }

    /// <summary>Carries out a move that was waiting for the player's scene to open.</summary>
    public void UpdateFromTempPosition(Player sceneInstance)
    {
        if (tempPlayerStart == 0)
        {
            return;
        }

        // A persistent player object does not belong to the scene it stands in, so the current
        // scene is searched instead of the object's own.
        Scene scene = sceneInstance.SceneObject.IsPersistent() ? SceneChanger.CurrentScene : sceneInstance.SceneObject.Scene;
        PlayerStart? given = ConstantID.GetComponent<PlayerStart>(tempPlayerStart, scene);
        // If no start is found, nothing changes and the move goes on waiting.
        UpdatePositionFromPlayerStart(ChooseStart(tempTeleportPlayerStartMethod, given));
    }

    /// <summary>Spawns the player where its scene is open, and removes it where it is not.</summary>
    public void UpdatePresenceInScene()
    {
        if (KickStarter.settingsManager.GetPlayerPrefab(playerID) is not { } template)
        {
            return;
        }

        // The active player, and anyone whose scene is the main open one, takes this branch. The
        // others appear only if their scene is open as a sub-scene.
        if (!IsInactiveAndElsewhere())
        {
            template.SpawnInScene(false);
        }
        else if (KickStarter.sceneChanger.GetSubScene(currentScene) is { } subScene)
        {
            template.SpawnInScene(subScene.SceneObject.Scene);
        }
        else
        {
            template.RemoveFromScene();
        }
    }

    public void SpawnIfFollowingActive()
    {
        if (followTargetIsPlayer && followAcrossScenes && IsInactiveAndElsewhere())
        {
            ClearPathData();
            // Has to come before UpdatePresenceInScene, which would otherwise still find the
            // player elsewhere.
            UpdatePosition(SceneChanger.CurrentSceneIndex, TeleportPlayerStartMethod.BasedOnPrevious, 0);
            UpdatePresenceInScene();
        }
    }

    public void ClearPathData() => (playerPathData, playerActivePath, lastPlayerActivePath) = ("", 0, 0);

    private bool IsInactiveAndElsewhere() =>
        playerID != KickStarter.saveSystem.CurrentPlayerID && currentScene != SceneChanger.CurrentSceneIndex;

    /// <summary>
    /// Two of the methods read the settings of the open scene, so this gives the right start only
    /// when the destination is that scene.
    /// </summary>
    private PlayerStart? ChooseStart(TeleportPlayerStartMethod method, PlayerStart? given) => (method switch
    {
        TeleportPlayerStartMethod.SceneDefault => KickStarter.sceneSettings?.defaultPlayerStart,
        TeleportPlayerStartMethod.BasedOnPrevious => KickStarter.sceneSettings?.GetPlayerStart(playerID),
        _ => given,
    }).OrNull();

    /// <summary>
    /// Tries the start's own camera first, then that of the scene's default start. Gives the
    /// camera's constant ID, or 0 with a warning if there is no camera or it has no ID.
    /// </summary>
    private int CameraIDOf(PlayerStart start)
    {
        _Camera? camera = start.cameraOnStart.OrNull() ?? KickStarter.sceneSettings?.defaultPlayerStart?.cameraOnStart.OrNull();
        if (camera?.Get<ConstantID>() is { } holder)
        {
            return holder.constantID;
        }

        OVDebug.LogWarning($"Cannot set Player ID = {playerID}'s active camera because " + (camera is null
            ? $"PlayerStart {start.Name} has no Camera On Start with a ConstantID component."
            : $"{camera} has no ConstantID component."));
        return 0;
    }
}
