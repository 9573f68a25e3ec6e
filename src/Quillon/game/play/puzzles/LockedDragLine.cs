using OV;

namespace Quillon;

/// <summary>Says why a draggable that is switched off does not move when a drag starts on it, instead of walking the player off.
/// A tap on it is left to the thing behind it, which brings the player over.</summary>
public class LockedDragLine : Component
{
    /// <summary>Runs while the press goes on, and keeps the player where she is as it plays.</summary>
    public Cutscene? whileLocked;

    private DragBase? drag;
    private Collider? body;
    private bool wasHeld;
    private bool pressedHere;
    private Vector2 pressedAt;

    protected override void OnCreated() => (drag, body) = (Get<DragBase>(), Get<Collider>());

    protected override void OnFrame()
    {
        if (KickStarter.playerInput is not { } input || drag is null || body is null)
        {
            return;
        }

        bool isHeld = input.mouseState == MouseState.HeldDown;
        if (isHeld && !wasHeld)
        {
            pressedHere = !drag.IsOn() && KickStarter.stateHandler.IsInGameplay() && IsUnderPointer(input.mousePosition);
            pressedAt = input.mousePosition;
        }

        wasHeld = isHeld;

        // Only a drag that goes somewhere: a click on the spot still goes to whatever it names.
        bool hasMoved = Vector2.Distance(input.mousePosition, pressedAt) > InteractionOnNearest.TapSlop;
        if (pressedHere && isHeld && input.dragState == DragState.Player && hasMoved)
        {
            pressedHere = false;
            whileLocked?.Interact();
        }
    }

    private bool IsUnderPointer(Vector2 pointer) => KickStarter.CameraMain is { } camera &&
        body!.Raycast(camera.ScreenToRay(pointer), out _, KickStarter.settingsManager.moveableRaycastLength);
}
