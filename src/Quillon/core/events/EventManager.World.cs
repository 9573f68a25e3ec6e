/*
 * Announces that draggable objects were grabbed, dropped or snapped to a track, that the camera
 * switched or shook, and that the playable screen area was updated. The Call_ methods pass their
 * arguments straight to the static events, and only the camera switch is filtered first.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_OnMoveable(DragBase dragBase);
    public delegate void Delegate_OnDraggableSnap(DragBase dragBase, DragTrack track, TrackSnapData trackSnapData);
    public delegate void Delegate_OnSwitchCamera(_Camera? fromCamera, _Camera toCamera, float transitionTime);
    public delegate void Delegate_OnShakeCamera(float intensity, float duration);

    public static event Delegate_OnMoveable? OnGrabMoveable;
    public static event Delegate_OnMoveable? OnDropMoveable;
    public static event Delegate_OnDraggableSnap? OnDraggableSnap;
    public static event Delegate_OnSwitchCamera? OnSwitchCamera;
    public static event Delegate_OnShakeCamera? OnShakeCamera;
    /// <summary>
    /// Carries no data, so a listener must look up the new area for itself.
    /// </summary>
    public static event Delegate_Generic? OnUpdatePlayableScreenArea;

    public void Call_OnGrabMoveable(DragBase dragBase) => OnGrabMoveable?.Invoke(dragBase);

    public void Call_OnDropMoveable(DragBase dragBase) => OnDropMoveable?.Invoke(dragBase);

    public void Call_OnDraggableSnap(DragBase dragBase, DragTrack track, TrackSnapData trackSnapData) =>
        OnDraggableSnap?.Invoke(dragBase, track, trackSnapData);

    public void Call_OnSwitchCamera(_Camera? fromCamera, _Camera? toCamera, float transitionTime)
    {
        // A caller may pass a null target, but listeners are promised a camera, so nothing is
        // raised then. The camera being left may be null and is passed on unchecked.
        if (toCamera.Exists())
        {
            OnSwitchCamera?.Invoke(fromCamera, toCamera, transitionTime);
        }
    }

    public void Call_OnShakeCamera(float intensity, float duration) => OnShakeCamera?.Invoke(intensity, duration);

    public void Call_OnUpdatePlayableScreenArea() => OnUpdatePlayableScreenArea?.Invoke();
}
