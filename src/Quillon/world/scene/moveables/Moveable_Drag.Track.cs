namespace OV;

/// <summary>Which way along its track an object may be dragged.</summary>
public enum DragTrackDirection
{
    NoRestriction,
    ForwardOnly,
    BackwardOnly,
}

public partial class Moveable_Drag
{
    private const float ForceSmoothingRate = 10;
    private const float CursorPull = 0.02f;
    private const float LeastIntensity = 0.01f;

    // How far from both ends the object must have been for reaching one to make a sound.
    private const float EndSoundMargin = 0.03f;

    public DragTrack? track;
    public DragTrackDirection dragTrackDirection = DragTrackDirection.NoRestriction;

    /// <summary>Leave the children where they were authored when the object joins its track.</summary>
    public bool retainOriginalTransform;
    public bool setOnStart = true;
    public float trackValueOnStart;
    public float colliderRadius = 0.5f;

    /// <summary>From 0 at the start of the track to 1 at its end.</summary>
    [NotAuthored] public float trackValue;

    /// <summary>The full turns made on a looping hinge.</summary>
    [NotAuthored] public int revolutions;

    /// <summary>On a straight track the direction that screws the object in, and on a hinge where it was grabbed.</summary>
    [NotAuthored] public Vector3 _dragVector;
    [NotAuthored] public Collider? maxCollider;
    [NotAuthored] public Collider? minCollider;

    private bool canPlayCollideSound;
    private float screenToWorldOffset;
    private float lastFrameTotalCursorPositionAlong;
    private float lastCursorAlong;
    private bool endLocked;
    private Vector3 lastFrameForce;
    private float lastFrameTrackValue;
    private float lastFrameTotalPositionAlong;
    private float heldIntensity;

    public float ColliderWidth => colliderRadius;

    private DragTrack? ActiveTrack => dragMode == DragMode.LockToTrack ? track.OrNull() : null;

    private float CursorSpeed => simulatedMass > 0 ? speedFactor * CursorPull / simulatedMass : float.PositiveInfinity;

    public float GetPositionAlong() => track is DragTrack_Hinge ? trackValue + revolutions : trackValue;

    /// <summary>Whether the object may move by a signed amount along its track.</summary>
    public bool AllowsDirection(float change) => dragTrackDirection switch
    {
        DragTrackDirection.ForwardOnly => change >= 0,
        DragTrackDirection.BackwardOnly => change <= 0,
        _ => true,
    };

    public void SnapToTrack(DragTrack? newTrack, int regionID) =>
        SnapToTrack(newTrack, newTrack?.GetRegionPositionAlong(regionID) ?? 0f);

    public void SnapToTrack(DragTrack? newTrack, float positionAlong)
    {
        if (!newTrack.Exists())
        {
            return;
        }

        // Before the old track is left, because placing the object on a curved one makes its end stops anew.
        if (activeAutoMove is { } move && track.Exists())
        {
            move.Stop(track, this, snapToTarget: true);
        }

        if (track != newTrack)
        {
            track.OrNull()?.OnDisconnect(this);
        }

        (dragMode, activeAutoMove, track) = (DragMode.LockToTrack, null, newTrack);
        newTrack.SetPositionAlong(positionAlong, this);
        Rigidbody?.Stop();
    }

    /// <summary>Sets the drag vector to the grab's offset, turned a quarter about the object's up axis.</summary>
    public void UpdateScrewVector()
    {
        Vector3 offset = GetGrabPosition() - Transform.Position;
        _dragVector = (Transform.Right * Vector3.Dot(offset, Transform.Forward)) -
            (Transform.Forward * Vector3.Dot(offset, Transform.Right));
    }

    private void MeasureRadius()
    {
        if (Get<SphereCollider>() is { } sphere)
        {
            colliderRadius = sphere.Radius * Transform.LocalScale.X;
        }
        else if (ActiveTrack is { UsesEndColliders: true })
        {
            OVDebug.LogWarning(
                $"Cannot calculate collider radius for Draggable object '{Name}' - " +
                "it should have either a SphereCollider attached, even if it's disabled.",
                SceneObject);
        }
    }

    private IEnumerator<Wait> JoinTrack(DragTrack joined)
    {
        ChildTransformData[] children =
            [.. Transform.Children.Select(child => new ChildTransformData(child.Position, child.Rotation))];
        joined.Connect(this);
        if (retainOriginalTransform)
        {
            joined.SnapToTrack(this, onStart: true);
            foreach ((Transform child, ChildTransformData data) in Transform.Children.Zip(children))
            {
                (child.Position, child.Rotation) = data;
            }

            yield return Wait.EndOfFrame;
        }

        if (setOnStart)
        {
            joined.SetPositionAlong(trackValueOnStart, this);
        }
        else
        {
            joined.SnapToTrack(this, onStart: true);
        }

        trackValue = joined.GetDecimalAlong(this);
    }

    private void GrabOnTrack(DragTrack along)
    {
        StopAutoMove(snapToTarget: false);
        if (along.dragMovementCalculation == DragMovementCalculation.CursorPosition)
        {
            // Measured from where the press began: the pointer has moved on by the first held frame, in which the hold is
            // taken, and all of a quick drag at a few frames a second lies between the two.
            Vector2 cursor = KickStarter.playerInput.HoldPosition;
            screenToWorldOffset = trackValue - along.GetScreenPointProportionAlong(cursor, grabPositionRelative, this);
            (lastCursorAlong, endLocked) = (trackValue, false);
            lastFrameTotalCursorPositionAlong = GetPositionAlong();
            screenToWorldOffset += (along.Loops, trackValue, screenToWorldOffset) switch
            {
                (true, < 0.5f, < -0.5f) => 1,
                (true, > 0.5f, > 0.5f) => -1,
                _ => 0,
            };
        }

        if (along is DragTrack_Straight)
        {
            UpdateScrewVector();
        }
        else if (along is DragTrack_Hinge)
        {
            _dragVector = GetGrabPosition();
        }
    }

    private void PushAlong(DragTrack along, Vector3 force)
    {
        lastFrameForce = UsesRigidbody ? force : Maths.Slerp(lastFrameForce, force, Clock.FrameTime * ForceSmoothingRate);
        along.ApplyDragForce(lastFrameForce, this);
        if (!UsesRigidbody)
        {
            RunInteraction(onMove: true);
        }
    }

    private void FollowCursor(DragTrack along, Vector2 cursor)
    {
        float target = along.GetScreenPointProportionAlong(cursor, grabPositionRelative, this) + screenToWorldOffset;
        if (along is DragTrack_Hinge { Loops: false } hinge)
        {
            // A hinge can be held anywhere round its axle, so the cursor may cross the gap in the middle of a drag.
            lastCursorAlong = hinge.OnSameTurn(target, lastCursorAlong);
            target = Maths.Clamp01(lastCursorAlong);
        }

        if (along.preventEndToEndJumping)
        {
            endLocked = target is >= 1 or <= 0;
            if (!along.Loops)
            {
                target = lastFrameTotalCursorPositionAlong = endLocked ? lastFrameTotalCursorPositionAlong : target;
            }
        }

        if (AllowsDirection(target - GetPositionAlong()))
        {
            RunInteraction(onMove: true);
            lastFrameTotalPositionAlong = target;
            along.ApplyAutoForce(target, CursorSpeed, this, ignoreMaxSpeed: false);
        }
    }

    private void UpdateOnTrack(DragTrack along)
    {
        along.UpdateDraggable(this);

        // A connection may have handed the object to another track.
        along = ActiveTrack ?? along;
        if (BodyInUse is { } body && !(body.Velocity.IsNear(Vector3.Zero) && body.AngularVelocity.IsNear(Vector3.Zero)))
        {
            RunInteraction(onMove: true);
        }

        if (activeAutoMove is { } move)
        {
            if (move.CheckForEnd(this, beAccurate: true))
            {
                StopAutoMove(snapToTarget: true);
            }
        }
        else if (!UsesRigidbody)
        {
            Coast(along);
        }

        if (!along.UsesEndColliders)
        {
            SoundAtEnds();
        }

        PlayMoveSound(along.GetMoveSoundIntensity(trackValue - lastFrameTrackValue));
    }

    /// <summary>Without a body, the last push goes on fading after the object is let go.</summary>
    private void Coast(DragTrack along)
    {
        if (isHeld)
        {
            heldIntensity = 1;
            return;
        }

        if (heldIntensity <= LeastIntensity || trackValue is <= 0 or >= 1)
        {
            return;
        }

        if (along.dragMovementCalculation == DragMovementCalculation.DragVector)
        {
            along.ApplyDragForce(lastFrameForce * heldIntensity, this);
        }
        else if (simulatedMass > 0)
        {
            along.ApplyAutoForce(lastFrameTotalPositionAlong, heldIntensity * CursorSpeed, this, ignoreMaxSpeed: false);
        }

        // Linear, so that the push dies out in 1 / simulatedMass seconds.
        heldIntensity = Maths.MoveTowards(heldIntensity, 0, Clock.FrameTime * simulatedMass);
    }

    private void SoundAtEnds()
    {
        if (trackValue is > EndSoundMargin and < 1 - EndSoundMargin)
        {
            canPlayCollideSound = true;
        }
        else if (canPlayCollideSound &&
            (Maths.Approximately(trackValue, 0) || (Maths.Approximately(trackValue, 1) && !onlyPlayLowerCollisionSound)))
        {
            canPlayCollideSound = false;
            PlayCollideSound();
        }
    }

    private readonly record struct ChildTransformData(Vector3 originalPosition, Quaternion originalRotation);
}
