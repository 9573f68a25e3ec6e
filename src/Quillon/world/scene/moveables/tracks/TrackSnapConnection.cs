namespace OV;

/// <summary>A way from a region of one track to the nearest region of another.</summary>
[Shorthand(nameof(connectedTrack))]
public class TrackSnapConnection
{
    public DragTrack? connectedTrack;

    private DragTrack? ValidTrack =>
        connectedTrack.OrNull() is { allTrackSnapData.Count: > 0 } track && track.TypeSupportsSnapConnections() ? track : null;

    public bool IsValid() => ValidTrack is not null;

    /// <summary>How far the cursor is from the connected track, or how much of the drag points along it.</summary>
    public float EvaluateInputScore(DragMovementCalculation calculation, Moveable_Drag draggable, Vector3 dragForce) =>
        calculation == DragMovementCalculation.CursorPosition
            ? ValidTrack?.GetMinDistanceToScreenPoint(KickStarter.playerInput.mousePosition) ?? float.PositiveInfinity
            : ValidTrack?.GetForceDotProduct(dragForce, draggable) ?? 0;

    public void MakeConnection(Moveable_Drag draggable)
    {
        if (ValidTrack is not { } track)
        {
            return;
        }

        TrackSnapData? nearest = track.allTrackSnapData
            .Where(region => region.IsEnabled)
            .MinBy(region => Vector3.DistanceSquared(region.GetWorldPosition(track), draggable.Transform.Position));
        if (nearest is not null)
        {
            draggable.SnapToTrack(track, nearest.ID);
        }
    }
}
