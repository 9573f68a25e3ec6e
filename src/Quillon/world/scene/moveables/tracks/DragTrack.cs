namespace OV;

/// <summary>Whether a track follows the movement of the cursor or its position.</summary>
public enum DragMovementCalculation
{
    DragVector,
    CursorPosition,
}

/// <summary>Holds a draggable to one degree of freedom, measured as a proportion from 0 at its start to 1 at its end.</summary>
public partial class DragTrack : Component
{
    // The automatic force for a whole track's length of error.
    protected const float AutoForceScale = 1000;

    // Without a body, a drag that points less along the track than this moves nothing.
    private const float LeastAlignment = 0.3f;
    private const float DragSpeedScale = 0.01f;
    private const float AutoSpeedScale = 100;
    private const float ConnectionReach = 0.01f;

    public DragMovementCalculation dragMovementCalculation = DragMovementCalculation.DragVector;
    public bool doSnapping;
    public List<TrackSnapData> allTrackSnapData = [];
    public float snapSpeed = 100;
    public bool onlySnapOnPlayerRelease;
    public bool preventEndToEndJumping;

    /// <summary>Which of their two lists the regions run.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    public float discSize = 0.2f;
    public Color handleColour = Color.White;

    public virtual bool Loops => false;

    public virtual bool UsesEndColliders => false;

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + (rotation * (point - pivot));

    public virtual bool TypeSupportsSnapConnections() => false;

    /// <summary>The proportion at which a draggable stands.</summary>
    public virtual float GetDecimalAlong(Moveable_Drag draggable) => 0;

    public virtual void SetPositionAlong(float proportionAlong, Moveable_Drag draggable) =>
        draggable.trackValue = proportionAlong;

    public virtual void Connect(Moveable_Drag draggable)
    {
    }

    public virtual void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
    }

    /// <summary>The proportion that a point of the screen stands for, which may lie beyond either end.</summary>
    public virtual float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable) =>
        0;

    /// <summary>Moves a draggable one step towards a proportion.</summary>
    public virtual void ApplyAutoForce(float position, float speed, Moveable_Drag draggable, bool ignoreMaxSpeed)
    {
    }

    /// <summary>Called every frame.</summary>
    public virtual void UpdateDraggable(Moveable_Drag draggable)
    {
        draggable.trackValue = GetDecimalAlong(draggable);
        CheckRegions(draggable);
    }

    /// <summary>Puts a draggable that has strayed back on the track.</summary>
    public virtual void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
    }

    /// <summary>Whether the grab icon moves with the draggable, but does not turn with it.</summary>
    public virtual bool IconIsStationary() => false;

    /// <summary>The place in the world of a proportion.</summary>
    public virtual Vector3 GetGizmoPosition(float proportionAlong) => Transform.Position;

    public virtual Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) => Vector3.Zero;

    public virtual float GetMoveSoundIntensity(float deltaTrackPosition) => 0;

    /// <summary>How much of a force points along the track, where the draggable stands.</summary>
    public virtual float GetForceDotProduct(Vector3 force, Moveable_Drag draggable) => 0;

    /// <summary>The signed change between two proportions, which on a loop goes the short way round.</summary>
    public float ShortestChange(float from, float to) => (Loops, to - from) switch
    {
        (true, > 0.5f and var change) => change - 1,
        (true, < -0.5f and var change) => change + 1,
        (_, var change) => change,
    };

    public float GetMinDistanceToScreenPoint(Vector2 point) =>
        Vector2.Distance(point, OnScreen(GetGizmoPosition(GetScreenPointProportionAlong(point, Vector3.Zero, null))));

    public TrackSnapData? GetSnapData(int regionID) => allTrackSnapData.FindBy(static region => region.ID, regionID);

    public float GetRegionPositionAlong(int regionID)
    {
        if (GetSnapData(regionID) is { } region)
        {
            return region.PositionAlong;
        }

        OVDebug.LogWarning($"Could not find snap point with ID {regionID} on Track {this}", this);
        return 0;
    }

    public bool IsWithinTrackRegion(float trackValue, int regionID) => GetSnapData(regionID)?.IsWithinRegion(trackValue) == true;

    public void OnLetGo(Moveable_Drag draggable) => DoSnapCheck(draggable);

    public void DoSnapCheck(Moveable_Drag draggable)
    {
        if (doSnapping && !draggable.isHeld && !(draggable.UsesRigidbody && draggable.IsAutoMoving(beAccurate: true)))
        {
            SnapToNearest(draggable);
        }
    }

    /// <summary>Pulls a draggable to the region that it is in; of several, to the one nearest the track's start.</summary>
    public void SnapToNearest(Moveable_Drag draggable)
    {
        (TrackSnapData? best, float bestDistance) = (null, float.PositiveInfinity);
        foreach (TrackSnapData region in allTrackSnapData)
        {
            float distance = region.GetDistanceFrom(draggable.trackValue);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (region, distance);
            }
        }

        best?.MoveTo(draggable, snapSpeed);
    }

    public void DoConnectionCheck(Moveable_Drag draggable)
    {
        if (!TypeSupportsSnapConnections())
        {
            return;
        }

        foreach (TrackSnapData region in allTrackSnapData)
        {
            if (MathF.Abs(region.GetDistanceFrom(draggable.GetPositionAlong())) < ConnectionReach)
            {
                region.EvaluateConnectionPoints(this, draggable, KickStarter.playerInput.GetDragForce(draggable));
            }
        }
    }

    internal static Vector2 OnScreen(Vector3 point) => KickStarter.CameraMain?.WorldToScreen(point).XY ?? Vector2.Zero;

    /// <summary>Drags a draggable that has no body by an amount, if the drag is aligned well enough with the track.</summary>
    protected void DragWithoutBody(float amount, float alignment, Moveable_Drag draggable)
    {
        if (MathF.Abs(alignment) >= LeastAlignment)
        {
            float speed = draggable.simulatedMass > 0 ? Clock.FrameTime * DragSpeedScale / draggable.simulatedMass : 0;
            ApplyAutoForce(draggable.trackValue + amount, speed, draggable, ignoreMaxSpeed: false);
        }
    }

    /// <summary>Gives a draggable's body the velocity that leads to a proportion or, without one, eases it there.</summary>
    /// <param name="turns">The velocity is an angular one.</param>
    protected void MoveTowards(float position, float speed, Moveable_Drag draggable, bool ignoreMaxSpeed, bool turns = false)
    {
        if (draggable.BodyInUse is not { } body)
        {
            // The force towards a position is bounded by the ends, and so is the step: a cursor or a push beyond an end
            // would otherwise leave the object, and the value that a release snaps by, past it.
            float along = Maths.Lerp(draggable.trackValue, position, Clock.FrameTime * speed * AutoSpeedScale);
            SetPositionAlong(Loops ? along : Maths.Clamp01(along), draggable);
            return;
        }

        Vector3 velocity = GetForceToPosition(draggable, position) * speed / body.Mass;
        velocity = ignoreMaxSpeed ? velocity : Maths.ClampLength(velocity, draggable.maxSpeed);
        if (turns)
        {
            body.AddTorque(velocity - body.AngularVelocity, ForceKind.VelocityChange);
        }
        else
        {
            body.AddForce(velocity - body.Velocity, ForceKind.VelocityChange);
        }
    }

    protected void CheckRegions(Moveable_Drag draggable)
    {
        if (!onlySnapOnPlayerRelease)
        {
            DoSnapCheck(draggable);
        }

        DoConnectionCheck(draggable);
    }
}
