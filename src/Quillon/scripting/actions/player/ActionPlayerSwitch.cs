/*
 * Moves control from the active player to the one with playerID. Run first checks that switching
 * is allowed and that the target can be used, then saves the current player's data and looks up
 * the target's record. From there ReplaceOldPlayer swaps the two on the spot, while GoToNewPlayer
 * leaves the old player where they are and goes to the new one. Both use TakeControl, except when
 * the new player is in a scene that is not open, where the save system makes the switch. A failed
 * check ends the action without handing over control.
 */
namespace OV;

/// <summary>Where older content had a newly chosen player appear.</summary>
public enum NewPlayerPosition
{
    ReplaceCurrentPlayer,
    ReplaceNPC,
    AppearAtMarker,
    AppearInOtherScene,
    ReplaceAssociatedNPC,
}

/// <summary>What older content did with the player that was left.</summary>
public enum OldPlayer
{
    RemoveFromScene,
    ReplaceWithNPC,
    ReplaceWithAssociatedNPC,
}

/// <summary>Hands control to another player, changing scene when that one is elsewhere.</summary>
public class ActionPlayerSwitch : Action
{
    public int playerID;
    public int playerIDParameterID = -1;
    public bool keepInventory;

    /// <summary>The new player takes the old one's place, and the old one leaves the game.</summary>
    public bool takeOldPlayerPosition;
    /// <summary>
    /// Read only when takeOldPlayerPosition is false. A replaced player leaves the scene, and the
    /// one who steps in is stopped whatever stopNewMoving says.
    /// </summary>
    public bool stopOldMoving;
    public bool stopNewMoving;
    public bool alwaysSnapCamera = true;
    /// <summary>
    /// Used only when the switch has to open another scene.
    /// </summary>
    public bool assignScreenOverlay;

    // Accepted from older content, and without effect.
    public NewPlayerPosition newPlayerPosition = NewPlayerPosition.ReplaceNPC;
    public OldPlayer oldPlayer;
    public bool restorePreviousData;
    public ChooseSceneBy chooseNewSceneBy;
    public int newPlayerScene;
    public string newPlayerSceneName = "";
    public NPC? oldPlayerNPC;
    public int oldPlayerNPC_ID;
    public NPC? newPlayerNPC;
    public int newPlayerNPC_ID;
    public Marker? newPlayerMarker;
    public int newPlayerMarker_ID;

    public override ActionCategory Category => ActionCategory.Player;

    public override string Title => "Switch";

    public override string Description => "Puts another player under control.";

    private static SaveSystem Saves => KickStarter.saveSystem;

    private static _Camera? FollowedCamera => KickStarter.mainCamera?.attachedCamera.OrNull();

    public static ActionPlayerSwitch CreateNew(
        int newPlayerID, bool takeOldPlayerPosition = false, bool transferInventory = false) =>
        new() { playerID = newPlayerID, takeOldPlayerPosition = takeOldPlayerPosition, keepInventory = transferInventory };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);

    public override float Run()
    {
        // FindNewPlayer runs only when switching is allowed, so its messages do not appear when
        // the setting rules switching out.
        if (KickStarter.settingsManager.playerSwitching != PlayerSwitching.Allow || FindNewPlayer() is not { } entry)
        {
            return 0;
        }

        KickStarter.playerInteraction.StopMovingToHotspot();
        // Saved before any record is used, because ReplaceOldPlayer copies the old player's
        // position from their record and not from the player in the scene.
        Saves.SaveCurrentPlayerData();
        if (Saves.GetPlayerData(playerID) is not { } record)
        {
            LogWarning($"Cannot switch to Player ID {playerID} because no save data was found for them.");
        }
        else if (takeOldPlayerPosition)
        {
            ReplaceOldPlayer(entry, record);
        }
        else
        {
            GoToNewPlayer(entry, record);
        }

        return 0;
    }

    private static void TakeControl(PlayerPrefab entry, bool stopMoving)
    {
        Player? player = entry.GetSceneInstance(spawnIfNotPresent: true);
        KickStarter.player = player;
        if (stopMoving)
        {
            player?.EndPath();
            player?.StopFollowing();
        }
    }

    private PlayerPrefab? FindNewPlayer()
    {
        // The order of the cases counts: a missing entry and an entry without a prefab are turned
        // down before the comparison with the active player. With no active player that comparison
        // is false, so a first player can still be put under control.
        switch (KickStarter.settingsManager.GetPlayerPrefab(playerID))
        {
            case null:
                LogWarning("Cannot switch Player - no Player template is defined.");
                return null;
            case { playerOb: null }:
                LogWarning($"Cannot switch to Player ID {playerID} - no Player template is defined for it.");
                return null;
            case not null when KickStarter.player?.ID == playerID:
                Log("Cannot switch Player - already controlling the desired character.");
                return null;
            case var entry:
                return entry;
        }
    }

    private void HandOverInventory()
    {
        // Both callers do this before control changes, while the runtime inventory still holds the
        // items of the player who is being left.
        if (keepInventory)
        {
            Saves.AssignItemsToPlayer(KickStarter.runtimeInventory.PlayerInvCollection, playerID);
        }
    }

    private void ReplaceOldPlayer(PlayerPrefab entry, PlayerData record)
    {
        // Needs both an active player and their record. This is tested before the inventory and
        // the scene are touched, so a failure leaves them as they were.
        if (KickStarter.player is not { } old || Saves.GetPlayerData(old.ID) is not { } oldRecord)
        {
            LogWarning("Cannot take the old Player's position because no Player is currently active!");
            return;
        }

        HandOverInventory();
        // FollowedCamera reads the attached camera anew on each use, so the old player's camera
        // has to be kept here, before TakeControl replaces it.
        _Camera? camera = FollowedCamera;
        old.RemoveFromScene();
        KickStarter.sceneChanger.SavePlayerData(record);
        // The position has to be in the new player's record before their presence in the scene is
        // updated from it.
        record.CopyPosition(oldRecord);
        record.UpdatePresenceInScene();
        // A negative index means that the old player is in no scene, which is the value
        // GoToNewPlayer turns down. It is written after the copy, so that the new player's record
        // cannot pick it up.
        oldRecord.currentScene = -1;

        TakeControl(entry, stopMoving: true);
        if (camera is not null)
        {
            // Taking control brought back the new player's own last camera.
            camera.MoveCameraInstant();
            KickStarter.mainCamera?.SetGameCamera(camera, 0);
        }
    }

    private void GoToNewPlayer(PlayerPrefab entry, PlayerData record)
    {
        int sceneIndex = Saves.GetPlayerSceneIndex(playerID);
        if (sceneIndex < 0)
        {
            LogWarning($"Cannot switch to Player ID {playerID} because their current scene index = {sceneIndex}.");
            return;
        }

        // A scene that is open as a sub-scene counts as here. If the current scene is 2 and the
        // player is in 5, they are elsewhere only when GetSubScene(5) finds nothing.
        bool isElsewhere = sceneIndex != SceneChanger.CurrentSceneIndex && KickStarter.sceneChanger.GetSubScene(sceneIndex) is null;
        if (isElsewhere && KickStarter.sceneChanger.Refuses(sceneIndex))
        {
            // Nothing changes hands, and the player who is here stays in control.
            LogWarning($"Cannot switch to Player ID {playerID}, because scene {sceneIndex} cannot be opened.");
            return;
        }

        Player? old = KickStarter.player;
        // Without stopOldMoving, a pathfinding walk is left to go on after the switch, while any
        // other path is ended.
        if (old is not null && (stopOldMoving || !old.IsPathfinding()))
        {
            old.EndPath();
        }

        HandOverInventory();
        if (isElsewhere)
        {
            // Leaving the scene halts the old player even when stopOldMoving is off. The return
            // below also means that stopNewMoving and alwaysSnapCamera play no part in a change of
            // scene.
            old?.Halt();
            Saves.SwitchToPlayerInDifferentScene(playerID, sceneIndex, assignScreenOverlay);
            return;
        }

        KickStarter.sceneChanger.SavePlayerData(record);
        TakeControl(entry, stopNewMoving);
        if (alwaysSnapCamera)
        {
            // Read after TakeControl, so the camera that is snapped is the one attached now, not
            // the one the old player had.
            FollowedCamera?.MoveCameraInstant();
        }
    }
}
