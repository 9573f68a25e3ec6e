/*
 * Copies the player's state into a PlayerData record and back. SaveData and LoadData handle the
 * same groups of fields, so a field added to one needs its counterpart in the other. LoadData
 * depends on its order: the placement comes before the walk, and LoadWalk repeats it when locking
 * to a path has moved the player. For a player that is not local, both also pass the record to the
 * level storage.
 */
namespace OV;

public partial class Player
{
    /// <summary>Fills in the character's own fields of a record; belongings, scenes and camera are the caller's.</summary>
    public PlayerData SaveData(PlayerData data)
    {
        Vector3 position = Transform.Position;
        data.playerID = id;
        (data.playerLocX, data.playerLocY, data.playerLocZ) = (position.X, position.Y, position.Z);
        // The turn about Y is the one angle kept, and LoadPlacement restores it alone.
        data.playerRotY = TransformRotation.Euler.Y;
        data.inCustomCharState = IsInRestorableCustomState();
        // The animation engine may hand back a record of its own, which the lines below go on
        // filling. Without an engine, or when it returns null, the current one is kept.
        data = GetAnimEngine()?.SavePlayerData(data, this) ?? data;
        SaveLocks(data);

        (data.playerWalkSound, data.playerRunSound, data.playerPortraitGraphic) = SaveAssets();
        (data.playerSpeechLabel, data.playerDisplayLineID) = (GetName(), displayLineID);
        (data.playerWalkSpeed, data.playerRunSpeed) = (walkSpeedScale, runSpeedScale);
        (data.playerLockDirection, data.playerSpriteDirection, data.playerLockScale, data.playerSpriteScale) = SaveSpriteLocks();
        (data.playerLockSorting, data.playerSortingOrder, data.playerSortingLayer, data.followSortingMap,
            data.customSortingMapID) = SaveSorting();
        (data.playerActivePath, data.playerPathData, data.playerTargetNode, data.playerPrevNode, data.playerIsRunning,
            data.playerPathAffectY) = SavePath();
        (data.lastPlayerActivePath, data.lastPlayerTargetNode, data.lastPlayerPrevNode) = SaveLastPath();
        (data.followTargetID, data.followTargetIsPlayer, data.followFrequency, data.followDistance, data.followDistanceMax,
            data.followFaceWhenIdle, data.followRandomDirection) = IsActivePlayer() ? default : SaveFollow();
        // Kept just for a player who follows the player. The active player's follow fields were
        // left at their defaults above, so this is false for it.
        data.followAcrossScenes = data.followTargetIsPlayer && followAcrossScenes;
        (data.isHeadTurning, data.headTargetID, data.headTargetX, data.headTargetY, data.headTargetZ) = SaveHeadTurn();
        (data.leftHandIKState, data.rightHandIKState, data.spriteDirectionData) = SavePose();

        // An inactive player's record is returned without the level storage's part.
        return !IsLocalPlayer() && SceneObject.IsActive ? KickStarter.levelStorage.SavePlayerData(this, data) : data;
    }

    public void LoadData(PlayerData data)
    {
        LoadLocks(data);
        // Other states come back as idle. A walk under way is restored by LoadWalk.
        charState = data.inCustomCharState ? CharState.Custom : CharState.Idle;
        // Must precede LoadPlacement, which reads the position from the record, so that any change
        // made to it here counts.
        data.UpdateFromTempPosition(this);
        LoadPlacement(data);
        GetAnimEngine()?.LoadPlayerData(data, this);

        LoadAssets(new(data.playerWalkSound, data.playerRunSound, data.playerPortraitGraphic));
        LoadName(data.playerSpeechLabel, data.playerDisplayLineID);
        (walkSpeedScale, runSpeedScale) = (data.playerWalkSpeed, data.playerRunSpeed);
        LoadSpriteLocks(new(data.playerLockDirection, data.playerSpriteDirection, data.playerLockScale, data.playerSpriteScale));
        LoadSorting(new(
            data.playerLockSorting, data.playerSortingOrder, data.playerSortingLayer, data.followSortingMap,
            data.customSortingMapID));
        LoadFollow(
            new(
                data.followTargetID, data.followTargetIsPlayer, data.followFrequency, data.followDistance, data.followDistanceMax,
                data.followFaceWhenIdle, data.followRandomDirection),
            data.followAcrossScenes);
        LoadWalk(data);
        LoadLastPath(new(data.lastPlayerActivePath, data.lastPlayerTargetNode, data.lastPlayerPrevNode));
        LoadHeadTurn(new(data.isHeadTurning, data.headTargetID, data.headTargetX, data.headTargetY, data.headTargetZ));
        // Missing strings in the record are passed on as empty ones, not as null.
        LoadPose(new(data.leftHandIKState ?? "", data.rightHandIKState ?? "", data.spriteDirectionData ?? ""));

        if (!IsLocalPlayer())
        {
            KickStarter.levelStorage.LoadPlayerData(this, data);
        }
    }

    private void SaveLocks(PlayerData data)
    {
        (data.playerUpLock, data.playerDownLock) = (upMovementLocked, downMovementLocked);
        (data.playerLeftlock, data.playerRightLock) = (leftMovementLocked, rightMovementLocked);
        (data.playerRunLock, data.playerFreeAimLock) = ((int)runningLocked, freeAimLocked);
        (data.playerIgnoreGravity, data.playerLockHotspotHeadTurning) = (ignoreGravity, lockHotspotHeadTurning);
        // A player who is pathfinding is saved as not locked, so its walk is restored through
        // LoadPath.
        data.playerLockedPath = IsLockedToPath() && !IsPathfinding();
        // False whenever the lock is, so LoadWalk can rely on it without checking both.
        data.playerLockedPathReversing = data.playerLockedPath && activePath is { pathType: OV_PathType.ReverseOnly };
    }

    private void LoadLocks(PlayerData data)
    {
        (upMovementLocked, downMovementLocked) = (data.playerUpLock, data.playerDownLock);
        (leftMovementLocked, rightMovementLocked) = (data.playerLeftlock, data.playerRightLock);
        (runningLocked, freeAimLocked) = ((PlayerMoveLock)data.playerRunLock, data.playerFreeAimLock);
        (ignoreGravity, lockHotspotHeadTurning) = (data.playerIgnoreGravity, data.playerLockHotspotHeadTurning);
    }

    private void LoadPlacement(PlayerData data)
    {
        Teleport(new Vector3(data.playerLocX, data.playerLocY, data.playerLocZ));
        SetRotation(data.playerRotY);
        // Comes after the rotation, so that forward is the restored direction.
        SetMoveDirectionAsForward();
    }

    private void LoadWalk(PlayerData data)
    {
        // Clears a lock left from before loading. The branch for an ordinary walk doesn't touch
        // it.
        lockedPath = false;
        // A locked path whose ID finds no path in the scene is loaded like an ordinary walk.
        if (!data.playerLockedPath || ConstantID.GetComponent<Paths>(data.playerActivePath) is not { } path)
        {
            LoadPath(new(
                data.playerActivePath, data.playerPathData, data.playerTargetNode, data.playerPrevNode, data.playerIsRunning,
                data.playerPathAffectY));
            return;
        }

        Halt();
        // Sets the target to node 1 and takes isRunning from the path's speed. The saved nodes
        // replace the target below.
        SetLockedPath(path);
        // The direction lives on the path component, which may have been reversed since the save.
        // If it is now ReverseOnly but the record says forwards, it becomes ForwardOnly. A loop or
        // ping-pong path saved without reversal keeps its type.
        if (data.playerLockedPathReversing || path.pathType == OV_PathType.ReverseOnly)
        {
            path.pathType = data.playerLockedPathReversing ? OV_PathType.ReverseOnly : OV_PathType.ForwardOnly;
        }

        // Locking put the player at the path's start.
        LoadPlacement(data);
        (targetNode, prevNode) = (data.playerTargetNode, data.playerPrevNode);
    }
}
