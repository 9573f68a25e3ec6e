/*
 * Decides whether input may reach the player and which control scheme receives it.
 * UpdatePlayerMovement counts down the timers, passes a row of guards, lets new input overrule a
 * walk to a hotspot, and hands the move keys to Control. Control picks one scheme from the
 * settings, and the touch scheme decides further in first person. The schemes share SlowDown and
 * SetMoving to change the player's charState, and read the same Click and hotspot state.
 */
using static OV.InputContext;

namespace OV;

/// <summary>Turns each frame's input into orders for the active player, by the settings' movement method.</summary>
public partial class PlayerMovement : Component
{
    private static MouseState Click => Controls.GetMouseState();

    private static bool IsWalkingToHotspot => Interactions.GetHotspotMovingTo() is not null;

    /// <summary>
    /// These schemes are idle while the pointer is off the screen; direct and first person control
    /// go on.
    /// </summary>
    private static bool MovesByPointer =>
        Settings.movementMethod is MovementMethod.PointAndClick or MovementMethod.Drag or MovementMethod.StraightToCursor;

    // The move keys come from the pointer's drag, as the drag schemes below read them.
    private static bool IsSteeredByDrag =>
        Settings.movementMethod == MovementMethod.Drag ||
        (Settings.movementMethod == MovementMethod.Direct && UsesTouch && Settings.directTouchScreen == DirectTouchScreen.DragBased);

    /// <summary>
    /// An open interaction menu counts wherever the pointer is.
    /// </summary>
    private static bool IsPointerOnInterface => Menus.interactionMenuIsOn || Menus.isMouseOverMenu;

    private static bool IsPointerOnScenery => !IsPointerOnInterface && !Interactions.IsMouseOverHotspot();

    /// <summary>
    /// All of these must hold together. Point and click is exempt, so its player can still be sent
    /// elsewhere with the menu open.
    /// </summary>
    private static bool IsHeldByInteractionMenu =>
        Settings is
        {
            disableMovementWhenInterationMenusAreOpen: true,
            movementMethod: not MovementMethod.PointAndClick,
            interactionMethod: OV_InteractionMethod.ChooseHotspotThenInteraction,
            selectInteractions: not SelectInteractions.CyclingCursorAndClickingHotspot,
        }
        && Menus.interactionMenuIsOn && State.IsInGameplay();

    public void UpdatePlayerMovement()
    {
        if (KickStarter.player is not { } player)
        {
            return;
        }

        // Comes before the guards so that the timers keep running while input is held back.
        UpdateMoveStraightToCursorTime();
        // Gives no orders at all, so a walk under way continues, whereas an open interaction menu
        // below halts the player.
        if (Controls.activeArrows.Exists() || (MovesByPointer && !Controls.IsMouseOnScreen()))
        {
            return;
        }

        if (IsHeldByInteractionMenu)
        {
            player.Halt();
        }
        else if (!EngineUIBlocksClick())
        {
            Vector2 moveKeys = Controls.GetMoveKeys();
            // Must come before Control: the schemes ask IsWalkingToHotspot to decide whether they
            // may slow the player, so an overruled walk has to be dropped first.
            LeaveHotspotWhenOverruled(moveKeys);
            Control(player, moveKeys);
        }
    }

    public virtual bool EngineUIBlocksClick()
    {
        if (!Settings.engineUIClicksAlwaysBlocks || Menus.eventSystem is not { } events)
        {
            return false;
        }

        // On touch screens only the frame in which the first finger lands is tested, so a drag
        // that later passes over the interface is not blocked. With a mouse only the pointer
        // schemes can be blocked; keys get through.
        return UsesTouch
            ? Input.Touches is [{ Phase: TouchPhase.Began } touch, ..] && events.IsPointerOverUi(touch.FingerId)
            : MovesByPointer && events.IsPointerOverUi();
    }

    private static void SlowDown(Player player)
    {
        // Acts only on a moving player, so calling it frame after frame does not start the slowing
        // again.
        if (player.charState == CharState.Move)
        {
            player.StartDecelerating();
        }
    }

    /// <summary>Walks or runs, as the input asks.</summary>
    private static void SetMoving(Player player)
    {
        player.isRunning = Controls.IsPlayerControlledRunning();
        player.charState = CharState.Move;
    }

    /// <remarks>
    /// Steered by a drag, she leaves the walk only for a drag long enough to walk her: the pointer slips a few pixels in
    /// many clicks, and the tap that sent her there was played out after its walk began, so that slip ended the walk at
    /// once and the click was lost.
    /// </remarks>
    private static void LeaveHotspotWhenOverruled(Vector2 moveKeys)
    {
        bool clickedElsewhere = Click == MouseState.SingleClick && IsPointerOnScenery;
        // Point and click ignores the move keys, so there only a click on scenery overrules the
        // walk.
        bool isSteering = Settings.movementMethod != MovementMethod.PointAndClick && moveKeys != Vector2.Zero &&
            (!IsSteeredByDrag || Controls.IsDragMoveSpeedOverWalkThreshold());
        if (IsWalkingToHotspot && (clickedElsewhere || isSteering))
        {
            Interactions.StopMovingToHotspot();
        }

        // Applies without a walk too: a click on bare scenery lets go of the selected hotspot.
        if (clickedElsewhere)
        {
            Interactions.DeselectHotspot();
        }
    }

    private void Control(Player player, Vector2 moveKeys)
    {
        switch (Settings.movementMethod)
        {
            case MovementMethod.PointAndClick:
                PointControlPlayer(player);
                break;
            case MovementMethod.Drag:
            // Tested before the locked path, so on a touch screen steered by drags a locked player
            // is still handled by DragPlayer.
            case MovementMethod.Direct when UsesTouch && Settings.directTouchScreen == DirectTouchScreen.DragBased:
                DragPlayer(player, doRotation: true, moveKeys);
                break;
            case MovementMethod.Direct when player.IsLockedToPath():
                DirectControlPlayerPath(player, moveKeys);
                break;
            case MovementMethod.Direct:
                DirectControlPlayer(player, isFirstPerson: false, moveKeys);
                break;
            case MovementMethod.FirstPerson:
                ControlInFirstPerson(player, moveKeys);
                break;
            case MovementMethod.StraightToCursor:
                MoveStraightToCursor(player);
                break;
        }
    }

    private void ControlInFirstPerson(Player player, Vector2 moveKeys)
    {
        // Without touch the scheme is CustomInput, whatever the touch setting says.
        FirstPersonTouchScreen scheme = UsesTouch ? Settings.firstPersonTouchScreen : FirstPersonTouchScreen.CustomInput;
        // Any count but one goes to the moving half, including none, so that lifting the fingers
        // lets DragPlayerTouch slow the player. One finger falls through to the turning below.
        if (scheme == FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove && Controls.InputTouchCount() != 1)
        {
            DragPlayerTouch(player, moveKeys);
            return;
        }

        // Turns before moving, because DragPlayer without rotation sends the player along its own
        // facing.
        FirstPersonControlPlayer(player);
        switch (scheme)
        {
            case FirstPersonTouchScreen.OneTouchToMoveAndTurn:
                DragPlayer(player, doRotation: false, moveKeys);
                break;
            case FirstPersonTouchScreen.CustomInput:
                DirectControlPlayer(player, isFirstPerson: true, moveKeys);
                break;
            default:
                // These schemes only look around here: the turn is already done and no walking is
                // ordered.
                DragPlayerLook(player);
                break;
        }
    }
}
