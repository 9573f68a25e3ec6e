/*
 * Holds the switches that turn the framework's systems on and off. They are stored as "off" flags,
 * so the default of false leaves everything running, while the setters take the opposite sense:
 * true switches a system on. The passes read the flags as they go, so a change counts from the
 * next step that checks it.
 */
namespace OV;

public partial class StateHandler
{
    /// <summary>
    /// While this is set, CanRun, IsInGameplay, IsPaused and IsInCutscene are all false, whatever
    /// the game state.
    /// </summary>
    private bool isOVDisabled;
    private bool cursorIsOff;
    private bool inputIsOff;
    private bool interactionIsOff;
    private bool draggablesIsOff;
    private bool menuIsOff;
    private bool movementIsOff;
    private bool cameraIsOff;
    private bool triggerIsOff;
    private bool playerIsOff;

    public bool MovementIsOff => movementIsOff;

    public bool IsOVEnabled() => !isOVDisabled;

    public bool CanInteract() => !interactionIsOff;

    public bool CanInteractWithDraggables() => !draggablesIsOff;

    public bool AreTriggersDisabled() => triggerIsOff;

    public bool AreCamerasDisabled() => cameraIsOff;

    public void SetOVState(bool state) => isOVDisabled = !state;

    public void SetCursorSystem(bool state) => cursorIsOff = !state;

    public void SetInputSystem(bool state) => inputIsOff = !state;

    public void SetMenuSystem(bool state) => menuIsOff = !state;

    public void SetMovementSystem(bool state) => movementIsOff = !state;

    public void SetCameraSystem(bool state) => cameraIsOff = !state;

    public void SetTriggerSystem(bool state) => triggerIsOff = !state;

    public void SetPlayerSystem(bool state) => playerIsOff = !state;

    public void SetInteractionSystem(bool state)
    {
        interactionIsOff = !state;
        if (interactionIsOff)
        {
            // UpdateInteraction no longer runs once the switch is off, so the selected hotspot has
            // to be dropped here.
            KickStarter.playerInteraction.DeselectHotspot(true);
        }
    }

    /// <summary>Off only stops the player from holding draggables; they keep moving by themselves.</summary>
    public void SetDraggableSystem(bool state)
    {
        draggablesIsOff = !state;
        if (draggablesIsOff)
        {
            KickStarter.playerInput.LetGo();
        }
    }
}
