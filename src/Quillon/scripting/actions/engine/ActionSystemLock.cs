/*
 * Switches systems of the framework on or off together, and can change the movement method first.
 * Each LockType field belongs to one system, and Run passes it with that system's setter to Apply,
 * which calls the setter unless the field says NoChange.
 */
namespace OV;

/// <summary>Turns the framework's systems on and off.</summary>
public class ActionSystemLock : Action
{
    /// <summary>
    /// Unless this is set, newMovementMethod has no effect.
    /// </summary>
    public bool changeMovementMethod;
    public MovementMethod newMovementMethod;
    /// <summary>
    /// This and the locks below start at NoChange, so an action touches only the systems that it
    /// names.
    /// </summary>
    public LockType cursorLock = LockType.NoChange;
    public LockType inputLock = LockType.NoChange;
    public LockType interactionLock = LockType.NoChange;
    public LockType draggableLock = LockType.NoChange;
    public LockType menuLock = LockType.NoChange;
    public LockType movementLock = LockType.NoChange;
    public LockType cameraLock = LockType.NoChange;
    public LockType triggerLock = LockType.NoChange;
    public LockType playerLock = LockType.NoChange;
    public LockType saveLock = LockType.NoChange;
    public LockType keyboardGameplayMenusLock = LockType.NoChange;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "Manage systems";

    public override string Description => "Turns the framework's systems on and off, and can change the movement method.";

    public override float Run()
    {
        if (changeMovementMethod)
        {
            // The cursor lock is set up before the settings change, so during this call they still
            // hold the old method.
            KickStarter.playerInput.InitialiseCursorLock(newMovementMethod);
            KickStarter.settingsManager.movementMethod = newMovementMethod;
        }

        StateHandler systems = KickStarter.stateHandler;
        Apply(cursorLock, systems.SetCursorSystem);
        Apply(inputLock, systems.SetInputSystem);
        Apply(interactionLock, systems.SetInteractionSystem);
        Apply(draggableLock, systems.SetDraggableSystem);
        Apply(menuLock, systems.SetMenuSystem);
        Apply(movementLock, systems.SetMovementSystem);
        Apply(cameraLock, systems.SetCameraSystem);
        Apply(triggerLock, systems.SetTriggerSystem);
        Apply(playerLock, systems.SetPlayerSystem);
        // The menus take a lock and not an on state, so the value is turned round: Enabled gives
        // isOn true and passes false.
        Apply(saveLock, isOn => KickStarter.playerMenus.SetManualSaveLock(!isOn));
        // The pattern also fails on a null settings manager, so the keyboard setting is then left
        // alone, as it is for touch screens.
        if (KickStarter.settingsManager is { inputMethod: not InputMethod.TouchScreen })
        {
            Apply(keyboardGameplayMenusLock, isOn => KickStarter.playerInput.CanKeyboardControlMenusDuringGameplay = isOn);
        }

        return 0;
    }

    private static void Apply(LockType change, System.Action<bool> turn)
    {
        if (change != LockType.NoChange)
        {
            turn(change == LockType.Enabled);
        }
    }
}
