using static OV.InputContext;

namespace OV;

public partial class PlayerInput
{
    private readonly List<HeldObjectData> heldObjectDatas = [];
    private bool canDragMoveable;
    private Vector3 lastCameraPosition;

    // Where the pointer was in the frame that the press under way began, in screen pixels; none while nothing is pressed.
    private Vector2? pressPosition;

    /// <summary>Where the pointer takes hold of what it grabs: where the press under way began, else where it is.</summary>
    public Vector2 HoldPosition => pressPosition ?? mousePosition;

    public bool IsDragObjectHeld() => heldObjectDatas.Count > 0;

    public bool IsDragObjectHeld(DragBase? dragBase) => GetHeldObjectData(dragBase) is not null;

    public Vector3 GetDragForce(DragBase? dragBase) => GetHeldObjectData(dragBase)?.DragForce ?? Vector3.Zero;

    /// <summary>The factor by which carrying something slows the player.</summary>
    public float GetDragMovementSlowDown() =>
        heldObjectDatas is [var first, ..] ? 1 - first.DragObject.playerMovementReductionFactor : 1;

    public HeldObjectData[] GetHeldObjectData() => [.. heldObjectDatas];

    public HeldObjectData? GetHeldObjectData(DragBase? dragBase)
    {
        foreach (HeldObjectData held in heldObjectDatas)
        {
            if (held.DragObject == dragBase)
            {
                return held;
            }
        }

        return null;
    }

    public void LetGo()
    {
        // A copy, because each drop notification removes its record.
        foreach (HeldObjectData held in GetHeldObjectData())
        {
            held.DragObject.LetGo(false);
        }
    }

    public void _FixedUpdate()
    {
        if (KickStarter.CameraMainTransform is not { } camera)
        {
            return;
        }

        Vector3 deltaCamera = camera.Position - lastCameraPosition;
        for (int i = 0; i < heldObjectDatas.Count; i++)
        {
            heldObjectDatas[i].Drag(deltaCamera, deltaDragMouse, mousePosition);
        }

        lastCameraPosition = camera.Position;
    }

    private void AttemptGrab()
    {
        if (IsDragObjectHeld())
        {
            LetGo();
            return;
        }

        if (!canDragMoveable || KickStarter.CameraMain is not { } camera)
        {
            return;
        }

        canDragMoveable = false;

        // A quick drag, or a frame that lasts long on a busy machine, has carried the pointer far from where the press
        // began by its first held frame: what was pressed is what is held. A press begun on the floor takes nothing, even
        // when the walk it drags passes over a draggable.
        if (FindGrabbable(camera, HoldPosition, out Vector3 point) is { } draggable)
        {
            draggable.Grab(point);
            lastCameraPosition = camera.Transform.Position;
        }
    }

    private static DragBase? FindGrabbable(Camera camera, Vector2 point, out Vector3 hitPoint) =>
        PointerRay.FindDraggable(camera, point, HotspotMask, out hitPoint) is { } draggable && draggable.CanGrab()
            ? draggable
            : null;

    /// <summary>Whether the press under way began on something that its first held frame will take hold of.</summary>
    private bool IsPressOnDraggable() =>
        canDragMoveable && pressPosition is { } pressed && State.CanInteractWithDraggables() &&
        KickStarter.CameraMain is { } camera && FindGrabbable(camera, pressed, out _) is not null;

    /// <summary>Notes where the pointer is in the first frame of each press; the click state forgets it on release.</summary>
    private void NotePress()
    {
        if (IsPressed())
        {
            pressPosition ??= mousePosition;
        }
    }

    private void AttemptReleases(bool force)
    {
        heldObjectDatas.RemoveAll(static held => !held.DragObject.Exists());

        // Backwards and checked, because a release removes its record and its lists may release others.
        for (int i = heldObjectDatas.Count - 1; i >= 0; i--)
        {
            if (i < heldObjectDatas.Count)
            {
                heldObjectDatas[i].AttemptRelease(force);
            }
        }
    }

    private void OnGrabMoveable(DragBase dragBase)
    {
        if (!IsDragObjectHeld(dragBase))
        {
            heldObjectDatas.Add(new HeldObjectData(dragBase));

            // The first physics step must not push it with what is left of an earlier drag.
            deltaDragMouse = Vector2.Zero;
        }
    }

    private void OnDropMoveable(DragBase dragBase) => heldObjectDatas.RemoveAll(held => held.DragObject == dragBase);
}
