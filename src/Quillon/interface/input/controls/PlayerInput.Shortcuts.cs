/*
 * Turns named inputs and keys into commands for conversations, menus, the verb cursor and the
 * interaction menu. UpdateInput runs the private steps in turn: verb icons during gameplay, the
 * default inventory interaction, cycling, then the active inputs. A default inventory interaction
 * ends that chain for the frame. The conversation and menu methods are public and stand outside
 * it. Two flags carry over between calls, so that a held stick counts as one push.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerInput
{
    /// <summary>How far an axis is pushed before it stands for a press.</summary>
    internal const float AxisPressThreshold = 0.1f;

    /// <summary>
    /// Both axes must fall to this or below before a locked menu selection can move again.
    /// </summary>
    private const float MenuAxisRestThreshold = 0.05f;

    /// <summary>
    /// The names count from 1 and the options from 0, so DialogueOption1 runs option 0.
    /// </summary>
    private static readonly string[] DialogueOptionInputs =
        [.. Enumerable.Range(1, 9).Select(number => $"DialogueOption{number}")];

    private bool scrollingLocked;
    private bool canCycleInteractionInput = true;

    /// <summary>
    /// Null when the setting is off or no conversation is active, which ends the loops below before
    /// any key is read.
    /// </summary>
    private Conversation? ConversationForKeys =>
        KickStarter.settingsManager is { runConversationsWithKeys: true } ? activeConversation.OrNull() : null;

    public void DetectConversationInputs()
    {
        for (int option = 0; option < DialogueOptionInputs.Length && ConversationForKeys is { } conversation; option++)
        {
            if (InputGetButtonDown(DialogueOptionInputs[option]))
            {
                conversation.RunOption(option);
                return;
            }
        }
    }

    public void DetectConversationNumerics()
    {
        for (int option = 0; option < DialogueOptionInputs.Length && ConversationForKeys is { } conversation; option++)
        {
            // Relies on the digit keys having consecutive values: option 2 gives Digit1 + 2, the
            // key for 3. The keys are read straight from the device, so neither the bridge nor the
            // delegates can answer for them.
            if (Input.KeyDown(Key.Digit1 + option) || Input.KeyDown(Key.Keypad1 + option))
            {
                conversation.RunOption(option);
                return;
            }
        }
    }

    /// <summary>Moves the selection of a menu that the framework draws itself, by keyboard or controller.</summary>
    public virtual void InputControlMenu(Menu menu)
    {
        GameState state = State.gameState;
        if (UsesTouch || menu.IsEngineUI() || !menu.IsOn() || !menu.CanCurrentlyKeyboardControl(state))
        {
            return;
        }

        // Done before the navigation check, so a menu gets its selection even in a state where it
        // may not be moved.
        menu.AutoSelect();
        bool mayNavigate = state is GameState.DialogOptions or GameState.Paused ||
            (state == GameState.Cutscene && menu.CanClickInCutscenes()) ||
            (State.IsInGameplay() && canKeyboardControlMenusDuringGameplay);
        if (!mayNavigate || Menus.IsCyclingInteractionMenu())
        {
            return;
        }

        MenuManager menuManager = KickStarter.menuManager;
        Vector2 push = new(InputGetAxisRaw(menuManager.horizontalInputAxis), InputGetAxisRaw(menuManager.verticalInputAxis));
        // GetNextSlot stands first so that it runs at each call, even with the stick at rest. The
        // lock holds only while it reports true and an axis is still pushed: (0.5, 0) can keep it,
        // (0.04, 0) releases it.
        scrollingLocked = menu.GetNextSlot(push, scrollingLocked) &&
            (Math.Abs(push.X) > MenuAxisRestThreshold || Math.Abs(push.Y) > MenuAxisRestThreshold);
    }

    private static void DeselectControlledMenu()
    {
        if (PlayerMenus.GetMenus(true)?.Find(menu => menu.IsOn() && menu.CanCurrentlyKeyboardControl(State.gameState)) is { } on)
        {
            Menus.DeselectEventSystemMenu(on);
        }
    }

    private static void UpdateActiveInputs()
    {
        foreach (ActiveInput activeInput in Settings.activeInputs)
        {
            // The order of the list is the priority, since the first input that reports true keeps
            // the rest from being tested.
            if (activeInput.TestForInput())
            {
                return;
            }
        }
    }

    private void DetectCursorInputs()
    {
        if (!ChoosesVerbFirst || !CursorSettings.allowIconInput)
        {
            return;
        }

        // Walking is tried before the icons, and it also drops the selected item.
        if (CursorSettings.allowWalkCursor && InputGetButtonDown("Icon_Walk"))
        {
            Inventory.SetNull();
            Cursors.ResetSelectedCursor();
            return;
        }

        foreach (CursorIcon icon in CursorSettings.cursorIcons)
        {
            if (InputGetButtonDown(icon.GetButtonName()))
            {
                Cursors.SetCursor(icon);
                return;
            }
        }
    }

    private bool TryDefaultInventoryInteraction()
    {
        bool isAllowed =
            ChoosesVerbFirst && Settings.allowDefaultInventoryInteractions && ItemsHaveVerbs && Settings.CanSelectItems();
        // The button is asked last, so a simulated press is not used up when another condition
        // already rules the interaction out.
        if (!isAllowed || HoveredStack is not { } stack || Interactions.GetActiveHotspot() is not null ||
            !InputGetButtonDown("DefaultInteraction"))
        {
            return false;
        }

        stack.RunDefaultInteraction();
        // Clears the click state so that the same press does not go on to act as a click.
        ResetMouseClick();
        ResetClick();
        return true;
    }

    private void DetectInteractionCycling()
    {
        if (!CyclesMenu || !Menus.interactionMenuIsOn)
        {
            return;
        }

        if (InputGetButtonDown("CycleInteractionsRight"))
        {
            Interactions.SetNextInteraction();
        }
        else if (InputGetButtonDown("CycleInteractionsLeft"))
        {
            Interactions.SetPreviousInteraction();
        }

        // A push steps once: 0.5 moves the selection, 0.5 in the next frame does nothing, and 0.1
        // or less arms the axis again.
        float axis = InputGetAxis("CycleInteractions");
        bool isPushed = Math.Abs(axis) > AxisPressThreshold;
        if (isPushed && canCycleInteractionInput)
        {
            Interactions.OffsetInteraction(axis > 0);
        }

        canCycleInteractionInput = !isPushed;
    }
}
