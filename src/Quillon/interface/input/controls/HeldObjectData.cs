/*
 * Turns pointer or finger movement into a force on one grabbed object and decides when the grab
 * ends. Drag computes and applies the force, and AttemptRelease lets go once a condition for
 * holding fails. Both depend on touchIndex, which says whether a finger or the pointer holds the
 * object.
 */
using static OV.InputContext;

namespace OV;

/// <summary>The hold on one draggable, from its grab to its drop.</summary>
public class HeldObjectData(DragBase dragBase)
{
    private const int HeldByPointer = -1;
    private const float CameraMovementForce = 100000;
    private const float ReferenceStepsPerSecond = 50;

    private Vector3 dragForce;
    private bool ignoreDragState;
    private int touchIndex = HeldByPointer;

    public DragBase DragObject => dragBase;

    /// <summary>The force applied in the last physics step.</summary>
    public Vector3 DragForce => dragForce;

    /// <summary>Keeps the hold although nothing is pressed.</summary>
    public bool IgnoreDragState
    {
        get => ignoreDragState;
        set => ignoreDragState = value;
    }

    /// <summary>The touch that holds the object, or -1 when the pointer does.</summary>
    public int TouchIndex
    {
        get => touchIndex;
        set => touchIndex = value;
    }

    /// <summary>
    /// A finger counts as down while its index is below the touch count: index 1 needs two touches.
    /// The pointer counts while the current drag is of a moveable.
    /// </summary>
    private bool IsStillPressed =>
        touchIndex < 0 ? Controls.dragState == DragState.Moveable : touchIndex < Controls.InputTouchCount();

    public void Drag(Vector3 deltaCamera, Vector2 deltaInput, Vector2 inputPosition)
    {
        // A lifted finger must stop here, since its index would no longer name a touch to read
        // below.
        if (!dragBase.Exists() || KickStarter.CameraMainTransform is not { } camera || (touchIndex >= 0 && !IsStillPressed))
        {
            return;
        }

        if (touchIndex >= 0)
        {
            deltaInput = Controls.InputTouchDeltaPosition(touchIndex);
            inputPosition = Controls.InputTouchPosition(touchIndex);
        }
        else if (dragBase.invertInput)
        {
            deltaInput = -deltaInput;
        }

        Vector3 force = (camera.Right * deltaInput.X) + (camera.Up * deltaInput.Y);
        if (dragBase.playerMovementInfluence > 0)
        {
            force += deltaCamera * CameraMovementForce * dragBase.playerMovementInfluence;
        }

        // At 50 steps a second the divisor is 1. A step of 0.01 seconds makes it 0.5 and doubles
        // the force, so each step gives the same push.
        dragForce = force / (Clock.FixedStep * ReferenceStepsPerSecond);
        dragBase.ApplyDragForce(
            dragForce, inputPosition.WithZ(0), Vector3.Distance(camera.Position, dragBase.Transform.Position));
    }

    public void AttemptRelease(bool force)
    {
        // IgnoreDragState replaces only the press test; an object off screen or too far from the
        // camera is still dropped.
        bool keepsHold = !force && dragBase.isHeld && (ignoreDragState || IsStillPressed) &&
            dragBase.IsOnScreen() && dragBase.IsCloseToCamera(Settings.moveableRaycastLength);
        if (!keepsHold)
        {
            dragBase.LetGo(false);
        }
    }
}
