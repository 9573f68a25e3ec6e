/*
 * Chooses the active player of a scene and passes control from one player to another.
 * KickStarter.Initialise calls PreparePlayer, which spawns players, adopts one already present or
 * creates the default. Assigning the player property is what changes control: the setter returns
 * the old player to the current scene, and TakeControlOf then updates belongings, camera targets,
 * the current player ID and listeners. The persistent engine has to exist by then, as saveSystem
 * and stateHandler are used without a null check.
 */
namespace OV;

public partial class KickStarter
{
    /// <summary>
    /// Marks a player in the scene that has no ID of its own yet. AdoptPresentPlayer replaces it
    /// with -2 minus the scene index, so scene 0 gives -2 and scene 3 gives -5, clear of both -1
    /// and the IDs from 0 up.
    /// </summary>
    private const int UnassignedLocalPlayerID = -1;

    private static Player? activePlayer;

    /// <summary>The character under the player's control. Setting it hands over inventory, documents and camera.</summary>
    public static Player? player
    {
        get => activePlayer.OrNull();
        set
        {
            if (value == activePlayer)
            {
                return;
            }

            if (activePlayer.Exists())
            {
                // The old player may have been kept across loads; moving its root puts the whole
                // hierarchy back into the current scene.
                Scenes.MoveTo(activePlayer.Transform.Root.SceneObject, SceneChanger.CurrentScene);
            }

            // Set before TakeControlOf, so that code called from there already reads the new
            // player.
            activePlayer = value;
            if (value.Exists())
            {
                TakeControlOf(value);
            }
        }
    }

    /// <summary>Chooses or spawns the active player of the open scene.</summary>
    public static void PreparePlayer()
    {
        saveSystem.SpawnAllPlayers();
        List<Player> present = [.. Scenes.FindAll<Player>()];
        if (settingsManager.playerSwitching == PlayerSwitching.Allow)
        {
            WarnOfLocalPlayers(present);
            settingsManager.GetPlayerPrefab(saveSystem.CurrentPlayerID)?.SpawnInScene(true);
        }
        else if (AdoptPresentPlayer(present))
        {
            return;
        }
        else if (settingsManager.GetDefaultPlayer(true) is { } template)
        {
            player = template.SpawnFromPrefab(0);
        }

        if (player is { } chosen)
        {
            chosen.EndPath();
            chosen.Halt(false);
        }
        else if (settingsManager.movementMethod != MovementMethod.None)
        {
            // A game with no movement method may do without a player, so it gets no warning.
            OVDebug.LogWarning("No Player found - this can be assigned in the Settings Manager.");
        }

        saveSystem.SpawnFollowingPlayers();
    }

    private static void WarnOfLocalPlayers(List<Player> present)
    {
        foreach (Player local in present.Where(candidate => candidate.ID < 0))
        {
            OVDebug.LogWarning(
                $"Local Player {local.GetName(0)} found in scene {local.SceneObject.Scene.Name}" +
                ". This is not allowed when Player Switching is enabled - in this mode, Players can only be spawned in.",
                local);
        }
    }

    private static bool AdoptPresentPlayer(List<Player> present)
    {
        if (present.Find(candidate => candidate.ID == UnassignedLocalPlayerID) is { } local)
        {
            // Each scene's own player gets an ID, and so a saved record, of its own.
            local.ID = -2 - SceneChanger.CurrentSceneIndex;
            // The setter copies the ID to saveSystem.CurrentPlayerID, so the new ID must be in
            // place first.
            player = local;
            return true;
        }

        if (present.Find(candidate => candidate.ID == 0) is { } carriedOver)
        {
            player = carriedOver;
            return true;
        }

        return false;
    }

    private static void TakeControlOf(Player chosen)
    {
        if (chosen.IsLocalPlayer())
        {
            DisplaceOtherPlayers(chosen);
        }
        else
        {
            // Belongings and camera data are loaded only when switching is allowed and the ID has
            // a saved record; otherwise this step leaves both as they are.
            if (settingsManager.playerSwitching == PlayerSwitching.Allow && saveSystem.GetPlayerData(chosen.ID) is { } record)
            {
                HandOverBelongings(record);
                mainCamera?.LoadData(record, false);
            }

            chosen.SceneObject.KeepAcrossLoads();
        }

        stateHandler.IgnoreNavMeshCollisions();
        stateHandler.UpdateAllMaxVolumes();
        foreach (_Camera camera in stateHandler.Cameras)
        {
            camera.ResetTarget();
        }

        saveSystem.CurrentPlayerID = chosen.ID;
        // Raised last, so listeners find CurrentPlayerID and the camera targets already updated.
        eventManager?.Call_OnSetPlayer(chosen);
    }

    private static void DisplaceOtherPlayers(Player local)
    {
        // FindAll returns an array, so removing players does not disturb the loop.
        foreach (Player other in Scenes.FindAll<Player>().Where(candidate => candidate != local))
        {
            other.RemoveFromScene();
        }

        if (settingsManager.GetDefaultPlayer(false) is { } overridden)
        {
            OVDebug.Log(
                $"Local player {local.GetName(0)} found - this will override the default, {overridden.GetName(0)}" +
                $", for the duration of scene {local.SceneObject.Scene.Name}",
                local);
        }
    }

    private static void HandOverBelongings(PlayerData record)
    {
        // With a shared inventory the handover ends here, which leaves documents and objectives
        // untouched as well.
        if (settingsManager.shareInventory)
        {
            return;
        }

        runtimeInventory.SetNull();
        runtimeInventory.RemoveRecipes();
        runtimeObjectives.ClearUniqueToPlayer();
        runtimeDocuments.ClearCollection();

        runtimeInventory.AssignPlayerInventory(InvCollection.LoadData(record.inventoryData));
        runtimeDocuments.AssignPlayerDocuments(record);
        runtimeObjectives.AssignPlayerObjectives(record);
        List<Menu> menus = PlayerMenus.GetMenus() ?? [];
        foreach (MenuInventoryBox box in menus.SelectMany(menu => menu.elements).OfType<MenuInventoryBox>())
        {
            box.ResetOffset();
        }
    }
}
