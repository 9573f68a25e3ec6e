/*
 * Turns keys, sticks and drags into the direction and run state that the player moves by, or,
 * while arrow prompts are active, into a choice of arrow. UpdateDirectInput drives it: it reads a
 * direction, drops the locked sides, settles running, then limits and smooths the result into
 * moveKeys, from which the next smoothing step starts. Drags arrive through dragState, dragVector
 * and dragSpeed, which the dragging code updates, so they are as fresh as its last update.
 * Positive Y is up in moveKeys but down in a drag.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerInput
{
    private const float KeyArrowThreshold = 0.05f;
    private const float AnalogueArrowThreshold = 0.95f;
    private const float DiagonalThreshold = 0.4f;
    /// <summary>
    /// Squared to match LengthSquared: 0.01 stands for an input 0.1 long.
    /// </summary>
    private const float SnapRestLengthSquared = 0.01f;
    private const float SnapTurnDegrees = 5;

    /// <summary>How fast <see cref="moveKeys"/> follows the input; 0 is at once.</summary>
    public float directMovementResponsiveness = 50;

    [NotAuthored] public Vector2 moveKeys;
    /// <summary>
    /// UpdateDirectInput leaves this at its last value outside gameplay and while arrow prompts are
    /// active; only moveKeys is zeroed then.
    /// </summary>
    [NotAuthored] public bool playerIsControlledRunning;

    /// <summary>Movement keeps to the previous camera's view until the input is released or turned.</summary>
    [NotAuthored] public bool cameraLockSnap;

    private readonly LerpUtils.Vector2Lerp directMoveLerp = new(true);

    private static bool MovesByDragging => UsesTouch || Settings.movementMethod == MovementMethod.Drag;

    /// <summary>
    /// The touch test covers both patterns: each movement method has its own touch setting, and
    /// only the one in use counts.
    /// </summary>
    private static bool TouchUsesAxes => UsesTouch && Settings is
    { movementMethod: MovementMethod.FirstPerson, firstPersonTouchScreen: FirstPersonTouchScreen.CustomInput } or
    { movementMethod: MovementMethod.Direct, directTouchScreen: DirectTouchScreen.CustomInput };

    public Vector2 GetMoveKeys() => moveKeys;

    public bool IsPlayerControlledRunning() => playerIsControlledRunning;

    public void UpdateDirectInput(bool isInGameplay)
    {
        if (!isInGameplay || KickStarter.settingsManager is null)
        {
            // Without this the last direction would linger in moveKeys after gameplay stops.
            moveKeys = Vector2.Zero;
            return;
        }

        if (activeArrows.Exists())
        {
            moveKeys = Vector2.Zero;
            ChooseArrow(activeArrows);
        }
        else if (Settings.movementMethod != MovementMethod.PointAndClick)
        {
            Player? player = KickStarter.player;
            // Locks go first, so the limit sees only what is left: with right locked, (1, 1)
            // becomes (0, 1) and passes as a plain upward input, not as a diagonal.
            Vector2 direction = player is null ? ReadDirection() : DropLockedDirections(ReadDirection(), player);
            playerIsControlledRunning = ReadRunning(player);
            CreateMoveKeys(direction.X, direction.Y);
        }

        if (InputGetButtonDown("FlashHotspots"))
        {
            FlashHotspots();
        }
    }

    public virtual void FlashHotspots()
    {
        Hotspot? selected = KickStarter.playerInteraction?.GetActiveHotspot();
        foreach (Hotspot hotspot in State.Hotspots)
        {
            // With no active hotspot, selected is null and excludes nothing.
            if (hotspot != selected && hotspot.highlight.Exists() && hotspot.IsOn() && hotspot.PlayerIsWithinBoundary())
            {
                hotspot.highlight.Flash();
            }
        }
    }

    /// <summary>
    /// Each axis asks only the lock on the side it points to. A zero falls to the left or down
    /// lock, which makes no difference as the result is zero either way.
    /// </summary>
    private static Vector2 DropLockedDirections(Vector2 direction, Player player) => new(
        (direction.X > 0 ? player.rightMovementLocked : player.leftMovementLocked) ? 0 : direction.X,
        (direction.Y > 0 ? player.upMovementLocked : player.downMovementLocked) ? 0 : direction.Y);

    private static Vector2 LimitDirections(float h, float v)
    {
        LimitDirectMovement limit = Settings.limitDirectMovement;
        if (Settings.movementMethod != MovementMethod.Direct || UsesTouch || limit == LimitDirectMovement.NoLimit)
        {
            return new Vector2(h, v);
        }

        // Only exactly equal sizes count as a diagonal, as two held keys give: (1, -1) stays
        // whole, while (0.3, 0.3) is too weak and becomes zero.
        if (limit == LimitDirectMovement.EightDirections && Math.Abs(h) == Math.Abs(v))
        {
            return Math.Abs(v) > DiagonalThreshold ? new Vector2(h, v) : Vector2.Zero;
        }

        // The stronger axis wins and keeps its size, so (0.7, 0.5) becomes (0.7, 0). A tie that
        // gets here goes to the vertical axis.
        return Math.Abs(h) > Math.Abs(v) ? new Vector2(h, 0) : new Vector2(0, v);
    }

    private Vector2 ReadDirection()
    {
        if (!MovesByDragging || TouchUsesAxes)
        {
            return new Vector2(InputGetAxisRaw("Horizontal"), InputGetAxisRaw("Vertical"));
        }

        // The drag's Y is negated so that dragging up the screen gives a positive Y, as the
        // Vertical axis does.
        return dragState == DragState.None ? Vector2.Zero : new Vector2(dragVector.X, -dragVector.Y);
    }

    /// <summary>
    /// A lock on the player outranks every input. The early returns also mean that ToggleRun is not
    /// read while running is locked or movement is by dragging.
    /// </summary>
    private bool ReadRunning(Player? player)
    {
        if (player is { runningLocked: not PlayerMoveLock.Free })
        {
            return player.runningLocked != PlayerMoveLock.AlwaysWalk;
        }

        if (MovesByDragging)
        {
            // dragSpeed is the drag's length in pixels, not a rate: a dragRunThreshold of 5 means
            // running once the pointer is more than 50 pixels from the start.
            return dragState != DragState.None && dragSpeed > Settings.dragRunThreshold * PixelsPerDragUnit;
        }

        bool isRunHeld = InputGetAxis("Run") > AxisPressThreshold || InputGetButton("Run");
        if (player is null)
        {
            return isRunHeld;
        }

        player.toggleRun ^= InputGetButtonDown("ToggleRun");
        // The toggle reverses the Run input: while it is on, the player runs by default and
        // holding Run makes them walk. Under other movement methods the toggle still flips but has
        // no effect here.
        return isRunHeld ^ (player.toggleRun && Settings.movementMethod is MovementMethod.Direct or MovementMethod.FirstPerson);
    }

    private void CreateMoveKeys(float h, float v)
    {
        Vector2 keys = LimitDirections(h, v);
        if (cameraLockSnap)
        {
            // The lock lasts while the input is at least 0.1 long and within 5 degrees of last
            // frame's moveKeys. Smoothing is skipped meanwhile, so that comparison is between
            // inputs as they were read and limited.
            cameraLockSnap = keys.LengthSquared() >= SnapRestLengthSquared && Vector2.Angle(keys, moveKeys) <= SnapTurnDegrees;
        }
        else if (directMovementResponsiveness > 0)
        {
            keys = directMoveLerp.Update(moveKeys, keys, directMovementResponsiveness);
        }

        moveKeys = keys;
    }

    /// <summary>
    /// A push is tried first and ends the method, so one frame cannot answer the prompt by both key
    /// and click.
    /// </summary>
    private void ChooseArrow(ArrowPrompt prompt)
    {
        if (prompt.arrowPromptType != ArrowPromptType.ClickOnly && TryPushArrow(prompt))
        {
            return;
        }

        if (prompt.arrowPromptType != ArrowPromptType.KeyOnly && mouseState == MouseState.SingleClick)
        {
            ClickArrow(prompt, GetInvertedMouse());
        }
    }

    /// <summary>
    /// Returns whether an arrow was chosen. Sideways is tested before up and down, so a diagonal
    /// push past the threshold on both axes goes left or right.
    /// </summary>
    private bool TryPushArrow(ArrowPrompt prompt)
    {
        // Y is positive downwards, as a drag's is.
        Vector2 push = UsesTouch && dragState == DragState.ScreenArrows
            ? dragVector / Settings.dragRunThreshold / Settings.dragWalkThreshold
            : new Vector2(InputGetAxis("Horizontal"), -InputGetAxis("Vertical"));
        // This also judges touch drags: with run and walk thresholds of 5 and 2, a drag of 12
        // pixels gives 12 / 5 / 2 = 1.2, which passes 0.95.
        float threshold = UsesMouse ? KeyArrowThreshold : AnalogueArrowThreshold;
        if (push.X > threshold)
        {
            prompt.DoRight();
        }
        else if (push.X < -threshold)
        {
            prompt.DoLeft();
        }
        else if (push.Y < -threshold)
        {
            prompt.DoUp();
        }
        else if (push.Y > threshold)
        {
            prompt.DoDown();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// The point must be in GUI pixels from the top left, as GetInvertedMouse gives it. Where
    /// arrows overlap the first match wins, and a click outside them does nothing.
    /// </summary>
    private static void ClickArrow(ArrowPrompt prompt, Vector2 point)
    {
        if (prompt.upArrow.rect.Contains(point))
        {
            prompt.DoUp();
        }
        else if (prompt.downArrow.rect.Contains(point))
        {
            prompt.DoDown();
        }
        else if (prompt.leftArrow.rect.Contains(point))
        {
            prompt.DoLeft();
        }
        else if (prompt.rightArrow.rect.Contains(point))
        {
            prompt.DoRight();
        }
    }
}
