/*
 * Writes movement locks straight onto the active player and finishes within one call to Run.
 * Directions are locked first, because the result of LockDirections later decides whether a walk
 * in progress has to end. Abilities follow, some of them only under settings in which they apply.
 * Last comes the path: an assigned movePath takes over, and otherwise AdjustWalk ends or re-paces
 * the path the player is on. A lock left at NoChange keeps the player's present state.
 */
namespace OV;

/// <summary>Limits how the active player can be moved. For each lock, Enabled means locked.</summary>
public class ActionPlayerLock : Action
{
    /// <summary>Stands for all four directions under the movement methods that use the pointer.</summary>
    public LockType doUpLock = LockType.NoChange;
    public LockType doDownLock = LockType.NoChange;
    public LockType doLeftLock = LockType.NoChange;
    public LockType doRightLock = LockType.NoChange;
    public LockType doJumpLock = LockType.NoChange;
    public LockType freeAimLock = LockType.NoChange;
    public LockType cursorState = LockType.NoChange;
    public LockType doGravityLock = LockType.NoChange;
    public LockType doHotspotHeadTurnLock = LockType.NoChange;
    public PlayerMoveLock doRunLock = PlayerMoveLock.NoChange;
    public Paths? movePath;
    public bool lockedPathCanReverse;

    public override ActionCategory Category => ActionCategory.Player;

    public override string Title => "Constrain";

    public override string Description => "Locks or frees the player's movement, running, jumping, aim and gravity.";

    private static SettingsManager Settings => KickStarter.settingsManager;

    /// <summary>
    /// One movement lock fills all four directions, so the result is the same under every movement
    /// method. Jumping, aim, cursor, gravity and head turning stay at NoChange.
    /// </summary>
    public static ActionPlayerLock CreateNew(LockType movementLock, PlayerMoveLock runLock = PlayerMoveLock.NoChange) =>
        new()
        {
            doUpLock = movementLock,
            doDownLock = movementLock,
            doLeftLock = movementLock,
            doRightLock = movementLock,
            doRunLock = runLock,
        };

    public override float Run()
    {
        if (KickStarter.player is not { } player)
        {
            LogWarning("No Player found!");
            return 0;
        }

        bool changesDirections = LockDirections(player);
        LockAbilities(player);
        // With a new path assigned, AdjustWalk is skipped, so the old path is neither ended nor
        // re-paced here.
        if (movePath.Exists())
        {
            player.SetLockedPath(movePath, lockedPathCanReverse);
            player.SetMoveDirectionAsForward();
        }
        else if (player.activePath is { } path)
        {
            AdjustWalk(player, path, changesDirections);
        }

        return 0;
    }

    /// <summary>False when nothing is asked for.</summary>
    private static bool Apply(LockType change, ref bool isLocked)
    {
        // Enabled gives true, NoChange keeps the old value, and any other value gives false.
        isLocked = change == LockType.NoChange ? isLocked : change == LockType.Enabled;
        return change != LockType.NoChange;
    }

    private bool LockDirections(Player player)
    {
        // The action keeps the single lock in all four fields, so a later run under another method locks alike.
        if (Settings.movementMethod is MovementMethod.PointAndClick or MovementMethod.Drag or MovementMethod.StraightToCursor)
        {
            doDownLock = doLeftLock = doRightLock = doUpLock;
        }

        // The single | matters, because it evaluates all four calls. With ||, the first direction
        // that asks for a change would stop the evaluation: if up and down were both Enabled, only
        // up would be locked.
        return Apply(doUpLock, ref player.upMovementLocked)
            | Apply(doDownLock, ref player.downMovementLocked)
            | Apply(doLeftLock, ref player.leftMovementLocked)
            | Apply(doRightLock, ref player.rightMovementLocked);
    }

    private void LockAbilities(Player player)
    {
        // Enabled means that gravity is ignored, not that it is forced on.
        Apply(doGravityLock, ref player.ignoreGravity);
        player.runningLocked = doRunLock == PlayerMoveLock.NoChange ? player.runningLocked : doRunLock;
        // Under PointAndClick a requested jump lock is dropped, not kept for later; the two
        // conditions below treat their locks in the same way.
        if (Settings.movementMethod != MovementMethod.PointAndClick)
        {
            Apply(doJumpLock, ref player.jumpingLocked);
        }

        if (Settings.IsInFirstPerson())
        {
            Apply(freeAimLock, ref player.freeAimLocked);
        }

        if (SceneSettings.CameraPerspective != CameraPerspective.TwoD && Settings.playerFacesHotspots)
        {
            Apply(doHotspotHeadTurnLock, ref player.lockHotspotHeadTurning);
        }

        if (cursorState != LockType.NoChange)
        {
            KickStarter.playerInput.SetInGameCursorState(cursorState == LockType.Enabled);
        }
    }

    private void AdjustWalk(Player player, Paths path, bool changesDirections)
    {
        // A direction counts as changed whenever its lock is not NoChange, so unlocking, or
        // locking what is already locked, also ends the walk. Only a pathfinding walk with no
        // direction asked for goes on, and it can then be given a new speed.
        if (changesDirections || !player.IsPathfinding())
        {
            player.EndPath();
        }
        else if (doRunLock is PlayerMoveLock.AlwaysWalk or PlayerMoveLock.AlwaysRun)
        {
            // The player's flag and the path's speed are set as a pair, so that the walk in
            // progress agrees with the new run lock: AlwaysRun gives true and Run, AlwaysWalk
            // gives false and Walk.
            player.isRunning = doRunLock == PlayerMoveLock.AlwaysRun;
            path.pathSpeed = player.isRunning ? PathSpeed.Run : PathSpeed.Walk;
        }
    }
}
