/*
 * Keeps one PlayerData record per player in the save data and moves state between those records
 * and the characters in the scene. GetPlayerData is the centre: it finds a record or makes it on
 * first use, and saving, spawning and moving reach their records through it. Saving writes the
 * live scene, inventory, documents, objectives, camera and character into a record. Moving an
 * inactive player changes the record first and then lets the character follow from it. With player
 * switching off, the list of switchable players is empty, so the bulk saves and spawns do nothing.
 */
namespace OV;

public partial class SaveSystem
{
    public int CurrentPlayerID
    {
        get => saveData.mainData.currentPlayerID;
        set => saveData.mainData.currentPlayerID = value;
    }

    private static bool CanSwitchPlayers => Settings.playerSwitching == PlayerSwitching.Allow;

    public void SetInitialPlayerID() => CurrentPlayerID = Settings.GetDefaultPlayerID();

    /// <summary>A player's record, which is made on first use. Null for an ID that cannot be switched to.</summary>
    public PlayerData? GetPlayerData(int playerID)
    {
        if (saveData.FindPlayer(playerID) is { } known)
        {
            return known;
        }

        // With switching off the ID is not checked: an unknown one gets a record too, filled from
        // the live player or, without one, from the player in the settings.
        if (!CanSwitchPlayers)
        {
            return AddRecord(playerID, KickStarter.player ?? Settings.player);
        }

        // A negative ID, or one with no prefab, makes no record, so callers must cope with null.
        if (playerID < 0 || Settings.GetPlayerPrefab(playerID) is not { } template)
        {
            return null;
        }

        // The character in the scene is preferred as the source because it holds the current
        // state; the prefab's own player serves when there is none. The record is already in the
        // list when its initial position is set.
        PlayerData record = AddRecord(playerID, template.GetSceneInstance(false) ?? template.playerOb);
        template.SetInitialPosition(record);
        return record;
    }

    /// <summary>
    /// Answers -1 when the ID yields no record. For a valid ID asked about for the first time, this
    /// look-up also adds the record.
    /// </summary>
    public int GetPlayerSceneIndex(int playerID) => GetPlayerData(playerID)?.currentScene ?? -1;

    /// <summary>For an inactive player this is a copy: changes last only through <see cref="AssignItemsToPlayer"/>.</summary>
    public InvCollection GetItemsFromPlayer(int playerID)
    {
        // The active player's items live in the runtime inventory, and the record is only as
        // recent as the last time they were written to it.
        if (playerID == CurrentPlayerID)
        {
            return KickStarter.runtimeInventory.PlayerInvCollection;
        }

        return GetPlayerData(playerID) is { } record ? InvCollection.LoadData(record.inventoryData) : new InvCollection();
    }

    /// <summary>
    /// Without a record the assignment is skipped, and GetSaveData is not called either.
    /// </summary>
    public void AssignItemsToPlayer(InvCollection invCollection, int playerID) =>
        GetPlayerData(playerID)?.inventoryData = invCollection.GetSaveData();

    public void AssignObjectivesToPlayer(string text, int playerID) => GetPlayerData(playerID)?.playerObjectivesData = text;

    public void SaveCurrentPlayerData()
    {
        // In a switch CurrentPlayerID already names the new player while the old scene is still
        // open. Going from player 0 to player 2, a save at that moment would write the state of
        // player 0 into the record of player 2.
        if (_loadingGame != LoadingGame.JustSwitchingPlayer)
        {
            // If the current ID yields no record, a detached one takes the values, so the save can
            // go on but these values stay out of the save data.
            SavePlayerData(GetPlayerData(CurrentPlayerID) ?? new PlayerData(), KickStarter.player);
        }
    }

    public void SavePlayerData(PlayerData playerData, Player? player)
    {
        playerData.currentScene = SceneChanger.CurrentSceneIndex;
        KickStarter.sceneChanger.SavePlayerData(playerData);
        // Comes before the inventory is turned into save data, so that the data are taken with the
        // recipes already removed.
        KickStarter.runtimeInventory.RemoveRecipes();
        playerData.inventoryData = KickStarter.runtimeInventory.PlayerInvCollection.GetSaveData();
        KickStarter.runtimeDocuments.SavePlayerDocuments(playerData);
        KickStarter.runtimeObjectives.SavePlayerObjectives(playerData);
        KickStarter.mainCamera?.SaveData(playerData);
        if (player.Exists())
        {
            player.SaveData(playerData);
            return;
        }

        playerData.playerPortraitGraphic = "";
        // The record changes its ID in place, so from here on it is found under the empty player
        // ID.
        playerData.playerID = Settings.GetEmptyPlayerID();
        if (!CanSwitchPlayers)
        {
            // Look-ups take the first record with an ID, which would be an older one.
            saveData.playerData.RemoveAll(other => other != playerData && other.playerID == playerData.playerID);
        }
    }

    /// <summary>Records the inactive players that stand in the open scenes.</summary>
    public void SaveNonPlayerData(bool stopFollowCommands)
    {
        // The active player is left out because SaveCurrentPlayerData covers that one. Without a
        // live player the right side is null, which differs from any ID, and nobody is left out.
        foreach (PlayerPrefab template in SwitchablePlayers().Where(template => template.ID != KickStarter.player?.ID))
        {
            if (template.GetSceneInstance(false) is not { } character)
            {
                continue;
            }

            // During a load or a switch the character stops following whatever it was doing;
            // otherwise it may go on if it follows the active player across scenes. This has to
            // precede SaveData, so that the record shows the outcome.
            if (stopFollowCommands && (_loadingGame != LoadingGame.No || !character.IsFollowingActivePlayerAcrossScenes()))
            {
                character.StopFollowing();
            }

            if (GetPlayerData(template.ID) is { } record)
            {
                character.SaveData(record);
            }
        }
    }

    public void ReturnPlayerData(PlayerData playerData, Player? player) => player.OrNull()?.LoadData(playerData);

    public void ReturnCameraData(PlayerData playerData, bool snapCamera = true) =>
        KickStarter.mainCamera?.LoadData(playerData, snapCamera);

    public void AssignPlayerData(Player? player)
    {
        if (player.Exists())
        {
            // Loads from existing records and makes none, unlike GetPlayerData. FindAll returns a
            // separate list, so the loading does not run over the stored one.
            saveData.playerData.FindAll(record => record.playerID == player.ID).ForEach(record => player.LoadData(record));
        }
    }

    /// <summary>
    /// Includes the active player, whom SpawnAllInactivePlayers leaves out.
    /// </summary>
    public void SpawnAllPlayers() => ForEachRecord(static record => record.UpdatePresenceInScene());

    public void SpawnFollowingPlayers() => ForEachRecord(static record => record.SpawnIfFollowingActive());

    public void SpawnAllInactivePlayers() => ForEachRecord(record =>
    {
        if (record.playerID != CurrentPlayerID)
        {
            record.UpdatePresenceInScene();
        }
    });

    public void MoveInactivePlayerToCurrentScene(
        int ID, TeleportPlayerStartMethod teleportPlayerStartMethod, PlayerStart? playerStart = null)
    {
        if (RecordToMove(ID) is { } record)
        {
            /// <summary>
            /// The old path is dropped before the position changes. The presence is updated last
            /// because it works from the record, which must hold the new place by then.
            /// </summary>
            record.ClearPathData();
            record.UpdatePosition(teleportPlayerStartMethod, playerStart);
            record.UpdatePresenceInScene();
        }
    }

    public void MoveInactivePlayer(
        int ID, int newSceneIndex, TeleportPlayerStartMethod teleportPlayerStartMethod, int newPlayerStartConstantID = 0)
    {
        if (RecordToMove(ID) is { } record)
        {
            /// <summary>
            /// If the player stands in an open scene, the live state goes into the record first.
            /// Done later, it would overwrite the cleared path and the new position.
            /// </summary>
            Settings.GetPlayerPrefab(ID)?.GetSceneInstance(false)?.SaveData(record);
            record.ClearPathData();
            record.UpdatePosition(newSceneIndex, teleportPlayerStartMethod, newPlayerStartConstantID);
            record.UpdatePresenceInScene();
        }
    }

    public void SwitchToPlayerInDifferentScene(int playerID, int sceneIndex, bool doOverlay)
    {
        // Refused before anything is changed, so the current player and the loading state stay as
        // they were.
        if (sceneIndex == SceneChanger.CurrentSceneIndex || !CanChangeTo(sceneIndex, tellPlayer: true))
        {
            OVDebug.LogWarning($"Cannot switch to player {playerID}, because scene {sceneIndex} cannot be opened now.");
            return;
        }

        int previousID = CurrentPlayerID;
        CurrentPlayerID = playerID;
        // Set before the scene changes, so that InitAfterLoad finds JustSwitchingPlayer as its
        // reason and takes the branch for a switched player. The callback puts back the ID that
        // was read before the assignment.
        ExpectScene(LoadingGame.JustSwitchingPlayer, () => CurrentPlayerID = previousID);
        KickStarter.sceneChanger.ChangeScene(sceneIndex, saveRoomData: true, forceReload: false, doOverlay);
    }

    private static List<PlayerPrefab> SwitchablePlayers() => CanSwitchPlayers ? Settings.players : [];

    private PlayerData AddRecord(int playerID, Player? source)
    {
        var record = new PlayerData();
        source.OrNull()?.SaveData(record);
        // Set after SaveData, so that the requested ID stands whatever the source has written into
        // the record.
        record.playerID = playerID;
        saveData.playerData.Add(record);
        return record;
    }

    private void ForEachRecord(Action<PlayerData> visit)
    {
        foreach (PlayerPrefab template in SwitchablePlayers())
        {
            // Visiting also makes the records that are still missing; an ID that yields none is
            // passed over.
            if (GetPlayerData(template.ID) is { } record)
            {
                visit(record);
            }
        }
    }

    /// <summary>
    /// Gives a record for an inactive player only. It returns null silently when switching is off,
    /// and with a warning when the player is the active one, whose position belongs to the live
    /// character.
    /// </summary>
    private PlayerData? RecordToMove(int playerID)
    {
        if (!CanSwitchPlayers)
        {
            return null;
        }

        if (playerID != CurrentPlayerID)
        {
            return GetPlayerData(playerID);
        }

        OVDebug.LogWarning(
            $"Cannot update position of player {playerID} because that Player ({KickStarter.player?.Name}) is currently active!");
        return null;
    }

    /// <summary>
    /// Works out the presence of the inactive players again now that one more scene is open, and
    /// leaves the active one alone.
    /// </summary>
    private void OnAddSubScene(SubScene subScene) => SpawnAllInactivePlayers();
}
