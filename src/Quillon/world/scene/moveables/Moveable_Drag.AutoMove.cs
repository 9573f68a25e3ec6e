namespace OV;

public partial class Moveable_Drag
{
    private const int NoSnap = -1;

    // Authored speeds are this many times the ones that tracks work with.
    private const float AutoSpeedScale = 6000;

    /// <summary>Cleared when a snap has been announced, so that it is announced once for each arrival.</summary>
    [NotAuthored] public bool canCallSnapEvents = true;

    private AutoMoveTrackData? activeAutoMove;

    public void AutoMoveAlongTrack(float targetTrackValue, float targetTrackSpeed, bool removePlayerControl) =>
        AutoMoveAlongTrack(targetTrackValue, targetTrackSpeed, removePlayerControl, LayerMask.Of(0));

    /// <summary>Moves to a proportion of the track; without a speed, at once.</summary>
    /// <param name="layerMask">Running into something on these layers ends the move.</param>
    /// <param name="snapID">The region whose snap is announced on arrival.</param>
    public void AutoMoveAlongTrack(
        float targetTrackValue, float targetTrackSpeed, bool removePlayerControl, LayerMask layerMask, int snapID = NoSnap)
    {
        if (ActiveTrack is not { } along)
        {
            OVDebug.LogWarning($"Cannot move {Name} along a track, because no track has been assigned to it", SceneObject);
            return;
        }

        canCallSnapEvents |= snapID < 0;
        if (targetTrackSpeed <= 0)
        {
            activeAutoMove = null;
            along.SetPositionAlong(targetTrackValue, this);
            return;
        }

        isHeld &= !removePlayerControl;
        activeAutoMove = new AutoMoveTrackData(targetTrackValue, targetTrackSpeed / AutoSpeedScale, layerMask, snapID);
    }

    public void StopAutoMove(bool snapToTarget = true)
    {
        if (activeAutoMove is not { } move)
        {
            return;
        }

        // The last push ends with the move, on a cursor's track as on a push's: its fading would carry the object from a
        // snap between the ends back to where the player let go.
        (lastFrameForce, heldIntensity) = (Vector3.Zero, 0);
        activeAutoMove = null;
        if (track.Exists())
        {
            move.Stop(track, this, snapToTarget);
        }

        BodyInUse?.Stop();
    }

    /// <param name="beAccurate">Count a move that has all but arrived as over.</param>
    public bool IsAutoMoving(bool beAccurate = true) =>
        activeAutoMove is { } move && !(beAccurate && move.CheckForEnd(this, beAccurate: false));

    protected override void OnCollisionEntered(Collision collision)
    {
        if (activeAutoMove?.blockLayerMask.Contains(collision.SceneObject.Layer) == true)
        {
            StopAutoMove(snapToTarget: false);
        }

        BaseOnCollisionEnter(collision);
    }

    /// <summary>A move along the track that the player has no hand in.</summary>
    private readonly record struct AutoMoveTrackData(float targetValue, float speed, LayerMask blockLayerMask, int snapID)
    {
        private const float NearEnough = 0.01f;
        private const float Arrived = 0.001f;

        /// <summary>Whether the move is over. Coming near enough also announces its snap.</summary>
        public bool CheckForEnd(Moveable_Drag draggable, bool beAccurate)
        {
            if (draggable.track.OrNull() is not { } track)
            {
                return true;
            }

            float error = MathF.Abs(track.ShortestChange(draggable.trackValue, targetValue));
            if (error >= NearEnough)
            {
                return false;
            }

            if (draggable.canCallSnapEvents && snapID >= 0 && track.GetSnapData(snapID) is { IsEnabled: true } region)
            {
                // First, because the region's list may ask whether the object still moves.
                draggable.canCallSnapEvents = false;
                region.RunSnapCutscene(track.actionListSource);
                KickStarter.eventManager?.Call_OnDraggableSnap(draggable, track, region);
            }

            return !beAccurate || error < Arrived;
        }

        public void Stop(DragTrack track, Moveable_Drag draggable, bool snapToTarget)
        {
            if (snapToTarget)
            {
                track.SetPositionAlong(targetValue, draggable);
            }
        }
    }
}
