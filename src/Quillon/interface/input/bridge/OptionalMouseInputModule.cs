/*
 * Feeds the UI's mouse state from the framework's input, so that menus respond alike to mouse,
 * controller and finger. OnFrame decides whether the pointer may act, and Process then runs
 * navigation and, if allowed, the mouse step. ReadMouse supplies the position and button edges,
 * and selects what lies under the pointer on the way.
 */
namespace OV;

/// <summary>Gives the retained UI the framework's pointer and buttons, and none while keys drive the menus.</summary>
public class OptionalMouseInputModule : UiInputModule
{
    private bool allowMouseInput = true;

    [NotAuthored]
    public bool AllowMouseInput
    {
        get => allowMouseInput;
        set => allowMouseInput = value;
    }

    private static InputMethod? Method => KickStarter.settingsManager?.inputMethod;

    /// <summary>
    /// Keys drive the menus when the setting for the current state allows it: paused, in dialog
    /// options or in gameplay. Touch input rules this out, as does a missing state handler.
    /// </summary>
    public virtual bool CanDirectlyControlMenus()
    {
        if (Method == InputMethod.TouchScreen || KickStarter.stateHandler is not { } state)
        {
            return false;
        }

        return (state.gameState, KickStarter.menuManager) is
            (GameState.Paused, { keyboardControlWhenPaused: true }) or
            (GameState.DialogOptions, { keyboardControlWhenDialogOptions: true }) ||
            (state.IsInGameplay() && KickStarter.playerInput is { canKeyboardControlMenusDuringGameplay: true });
    }

    public override void Process()
    {
        ProcessNavigation();
        if (allowMouseInput)
        {
            ProcessMouse();
        }
    }

    /// <summary>
    /// Recomputed each frame, so a value set through AllowMouseInput lasts only until the next
    /// call.
    /// </summary>
    protected override void OnFrame() => allowMouseInput = Method is null || !CanDirectlyControlMenus();

    protected override UiMouseState ReadMouse()
    {
        UiMouseState mouse = base.ReadMouse();
        // With mouse and keyboard the base module's reading is already right, and without settings
        // or player input there is nothing to replace it with.
        if (Method is null or InputMethod.MouseAndKeyboard || KickStarter.playerInput is not { } input)
        {
            return mouse;
        }

        bool isTouch = Method == InputMethod.TouchScreen;

        // UI events come before the framework has followed this frame's finger, and a tap must land where it is.
        bool followsFinger =
            isTouch && input.InputTouchCount() > 0 && !input.cursorIsLocked && !InputContext.Settings.CanDragCursor();
        Vector2 position = followsFinger ? input.InputTouchPosition(0) : input.mousePosition;
        SelectWhatIsAt(position);
        return mouse with
        {
            Position = position,
            Left = isTouch ? ReadFinger(input) : ReadButton(input, "InteractionA"),
            Right = ReadButton(input, "InteractionB"),
        };
    }

    private static UiButtonChange ReadButton(PlayerInput input, string name) =>
        ChangeOf(input.InputGetButtonDown(name), input.InputGetButtonUp(name));

    private static UiButtonChange ReadFinger(PlayerInput input)
    {
        // No finger or several fingers give no edge, so a second finger does not click the UI.
        if (input.InputTouchCount() != 1)
        {
            return ChangeOf(wentDown: false, wentUp: false);
        }

        // A finger that lifts presses again, so that it clicks whatever it ends on.
        TouchPhase phase = input.InputTouchPhase(0);
        // Began gives a press, Cancelled a release without a press, and Ended both in one frame; a
        // resting or moving finger gives neither.
        return ChangeOf(phase is TouchPhase.Began or TouchPhase.Ended, phase is TouchPhase.Ended or TouchPhase.Cancelled);
    }

    private void SelectWhatIsAt(Vector2 position)
    {
        if (KickStarter.menuManager is { autoSelectValidRaycasts: true } && !CanDirectlyControlMenus() &&
            EventSystem.HitAt(position) is { } hit)
        {
            KickStarter.playerMenus.eventSystem?.Select(hit);
        }
    }
}
