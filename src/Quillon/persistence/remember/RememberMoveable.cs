/*
 * Records the object's position, rotation and scale, whether it can be dragged and, for a
 * Moveable_Drag, its track and place on it. Apply switches dragging, places the object, returns it
 * to its track and last hands the record to the Moveable, so a later step can overrule an earlier
 * one. The on state is mirrored in the object's layer, which Fill reads back when there is no
 * Moveable_Drag.
 */
namespace OV;

/// <summary>Saves the placement of its moveable object, whether it can be dragged, and its place on a track.</summary>
public class RememberMoveable : RememberOnOff<MoveableData>
{
    protected override void Fill(MoveableData data)
    {
        if (Get<Moveable_Drag>() is { } draggable)
        {
            // A track that is still assigned in another drag mode is not saved.
            DragTrack? track = draggable.dragMode == DragMode.LockToTrack ? draggable.track.OrNull() : null;
            data.isOn = draggable.IsOn();
            data.trackID = Serializer.GetConstantID(track?.SceneObject, false);
            data.trackValue = draggable.trackValue;
            data.revolutions = draggable.revolutions;
        }
        else
        {
            // There is no IsOn to ask here, but SwitchDragging puts an object that is on onto the
            // hotspot layer, so the layer gives the answer.
            data.isOn = SceneObject.Layer == Layers.IndexOf(KickStarter.settingsManager.hotspotLayer);
        }

        (data.LocX, data.LocY, data.LocZ) = Transform.Position;
        (data.RotX, data.RotY, data.RotZ) = Transform.Euler;
        (data.ScaleX, data.ScaleY, data.ScaleZ) = Transform.LocalScale;
        Get<Moveable>()?.SaveData(data);
    }

    protected override void Apply(MoveableData data)
    {
        SwitchDragging(data.isOn);
        Transform.Position = new(data.LocX, data.LocY, data.LocZ);
        Transform.Euler = new(data.RotX, data.RotY, data.RotZ);
        Transform.LocalScale = new(data.ScaleX, data.ScaleY, data.ScaleZ);
        if (Get<Moveable_Drag>() is { } draggable)
        {
            // Comes after the placement, which would otherwise undo the position that the track
            // gives.
            ReturnToTrack(draggable, data);
        }

        Get<Moveable>()?.LoadData(data);
    }

    protected override void ApplyStartState(bool isOn)
    {
        if (Enabled && KickStarter.settingsManager.Exists())
        {
            SwitchDragging(isOn);
        }
    }

    private void SwitchDragging(bool isOn)
    {
        if (isOn)
        {
            Get<DragBase>()?.TurnOn();
        }
        else
        {
            Get<DragBase>()?.TurnOff();
        }

        // Done even without a DragBase, as the layer is then the only sign of the state that Fill
        // can read.
        PlaceOnLayer(isOn);
    }

    private void ReturnToTrack(Moveable_Drag draggable, MoveableData data)
    {
        // Stands before the check of the mode, so a held object is let go whether or not it
        // belongs to a track.
        if (draggable.IsHeld)
        {
            draggable.LetGo();
        }

        if (draggable.dragMode != DragMode.LockToTrack)
        {
            return;
        }

        // If the saved track is not found in this scene, the object stays with its current track
        // and is set along that one below.
        if (GetComponent<DragTrack>(data.trackID, SceneObject.Scene, true) is { } savedTrack)
        {
            draggable.SnapToTrack(savedTrack, data.trackValue);
        }

        if (draggable.track.OrNull() is { } track)
        {
            // First, because stopping moves the object to where it was going.
            draggable.StopAutoMove();
            (draggable.trackValue, draggable.revolutions) = (data.trackValue, data.revolutions);
            // Places the object by the saved value once more, since stopping the movement may have
            // shifted it after the snap.
            track.SetPositionAlong(data.trackValue, draggable);
        }
    }
}
