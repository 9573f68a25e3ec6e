namespace OV;

/// <summary>A stretch of a track that pulls a released draggable to its middle, and may lead on to other tracks.</summary>
public class TrackSnapData
{
    // In pixels. A cursor this near the draggable points to no track in particular.
    private const float LeastCursorDistance = 0.05f;

    public bool isDisabled;
    public float positionAlong;

    /// <summary>How far the region reaches to either side.</summary>
    public float width = 0.1f;
    public int id;
    public List<TrackSnapConnection> connections = [];
    public Cutscene? cutsceneOnSnap;
    public ActionListAsset? actionListAssetOnSnap;

    public TrackSnapData()
    {
    }

    public TrackSnapData(float positionAlong, int[] usedIDs)
    {
        this.positionAlong = positionAlong;
        foreach (int used in usedIDs)
        {
            id += used == id ? 1 : 0;
        }
    }

    [NotAuthored]
    public bool IsEnabled
    {
        get => !isDisabled;
        set => isDisabled = !value;
    }

    public float PositionAlong => positionAlong;

    public float Width => width;

    public int ID => id;

    /// <summary>The signed way to the region's middle, or infinity from outside the region.</summary>
    public float GetDistanceFrom(float trackValue) => Covers(trackValue) ? positionAlong - trackValue : float.PositiveInfinity;

    public bool IsWithinRegion(float trackValue) => IsEnabled && Covers(trackValue);

    public Vector3 GetWorldPosition(DragTrack track) => track.GetGizmoPosition(positionAlong);

    public void MoveTo(Moveable_Drag draggable, float speed) =>
        draggable.AutoMoveAlongTrack(positionAlong, speed, removePlayerControl: true, LayerMask.Of(0), id);

    public void RunSnapCutscene(ActionListSource source)
    {
        if (source == ActionListSource.AssetFile)
        {
            actionListAssetOnSnap.OrNull()?.Interact();
        }
        else
        {
            cutsceneOnSnap.OrNull()?.Interact();
        }
    }

    /// <summary>Hands a draggable to the connected track that the drag suits better than its own.</summary>
    public void EvaluateConnectionPoints(DragTrack track, Moveable_Drag draggable, Vector3 dragForce)
    {
        if (connections.Count == 0 || isDisabled)
        {
            return;
        }

        TrackSnapConnection? best = track.dragMovementCalculation == DragMovementCalculation.CursorPosition
            ? NearestToCursor(track, draggable)
            : BestAlignedWith(dragForce, track, draggable);
        if (draggable.track == track)
        {
            best?.MakeConnection(draggable);
        }
    }

    // Both ends belong to the region, however the subtraction rounds.
    private bool Covers(float trackValue) => trackValue >= positionAlong - width && trackValue <= positionAlong + width;

    private TrackSnapConnection? NearestToCursor(DragTrack track, Moveable_Drag draggable)
    {
        Vector2 cursor = KickStarter.playerInput.mousePosition;
        if (Vector2.Distance(DragTrack.OnScreen(draggable.Transform.Position), cursor) < LeastCursorDistance)
        {
            return null;
        }

        (TrackSnapConnection? best, float bestScore) = (null, track.GetMinDistanceToScreenPoint(cursor));
        foreach (TrackSnapConnection connection in connections)
        {
            float score = connection.EvaluateInputScore(DragMovementCalculation.CursorPosition, draggable, Vector3.Zero);
            if (score < bestScore)
            {
                (best, bestScore) = (connection, score);
            }
        }

        return best;
    }

    private TrackSnapConnection? BestAlignedWith(Vector3 dragForce, DragTrack track, Moveable_Drag draggable)
    {
        (TrackSnapConnection? best, float bestScore) = (null, track.GetForceDotProduct(dragForce, draggable));
        foreach (TrackSnapConnection connection in connections)
        {
            // Of two tracks in one line, the one that the drag runs forwards on wins.
            float score = connection.EvaluateInputScore(DragMovementCalculation.DragVector, draggable, dragForce);
            if (MathF.Abs(score) > MathF.Abs(bestScore) || (score > 0 && bestScore < 0 && Maths.Approximately(score, -bestScore)))
            {
                (best, bestScore) = (connection, score);
            }
        }

        return best;
    }
}
