/*
 * Runs up to three independent timed changes on one object, for its position, rotation and scale.
 * Move stores a start and an end and starts the timers, OnFrame writes the value between the two
 * until a timer runs out, and the End methods then write the exact end. The three changes share
 * inWorldSpace, so a call of Move also decides how ends stored earlier are read. SaveData records
 * where running changes will end, and LoadData stops them, so a move is not resumed after loading.
 */
namespace OV;

/// <summary>Which part of an object's placement a move changes.</summary>
public enum TransformType
{
    Translate,
    Rotate,
    Scale,
    CopyMarker,
}

/// <summary>Changes an object's position, rotation and scale over time, each by itself.</summary>
public class Moveable : Component
{
    private readonly TimedChange positionChange = new();
    private readonly TimedChange rotateChange = new();
    private readonly TimedChange scaleChange = new();
    private bool inWorldSpace;
    private bool doEulerRotation;
    private Vector3 startPosition;
    private Vector3 endPosition;
    private Vector3 startEulerRotation;
    private Vector3 endEulerRotation;
    private Quaternion startRotation;
    private Quaternion endRotation;
    private Vector3 startScale;
    private Vector3 endScale;
    private Body? _rigidbody;

    public Body? Rigidbody => _rigidbody.OrNull();

    // These three are in the space of the last move.
    private Vector3 CurrentPosition
    {
        get => inWorldSpace ? Transform.Position : Transform.LocalPosition;
        // The write goes through LocalPosition, so a world value is first converted into the
        // parent's space. Without a parent the two spaces are the same.
        set =>
            Transform.LocalPosition = inWorldSpace && Transform.Parent is { } parent
                ? parent.InverseTransformPoint(value)
                : value;
    }

    private Quaternion CurrentRotation
    {
        get => inWorldSpace ? Transform.Rotation : Transform.LocalRotation;
        set =>
            Transform.LocalRotation = inWorldSpace && Transform.Parent is { } parent ? parent.Rotation.Inverted * value : value;
    }

    private Vector3 CurrentEuler
    {
        get => CurrentRotation.Euler;
        set => CurrentRotation = Quaternion.FromEuler(value);
    }

    public bool IsMoving(TransformType transformType) => ChangeOf(transformType).IsRunning;

    /// <summary>Changes the position, the Euler angles or the scale; without a time, at once.</summary>
    /// <param name="clearExisting">Stop the changes of the other two kinds.</param>
    public void Move(
        Vector3 newVector,
        MoveMethod moveMethod,
        bool inWorldSpace,
        float transitionTime,
        TransformType transformType,
        bool doEulerRotation,
        Curve? timeCurve,
        bool clearExisting)
    {
        // Goes first because the Current properties read inWorldSpace; otherwise the start of the
        // change would be taken in the space of the previous move.
        BeginMove(inWorldSpace);
        bool isCopy = transformType == TransformType.CopyMarker;
        if (clearExisting && !(isCopy && transitionTime > 0))
        {
            StopMoving();
        }

        if (isCopy)
        {
            return;
        }

        // AimAt runs only for a timed move and returns false when the object is already at its
        // goal. An untimed move and one with nothing to cover both end in JumpTo, which also stops
        // an earlier change of this kind.
        if (transitionTime > 0 && AimAt(newVector, transformType, doEulerRotation))
        {
            ChangeOf(transformType).Start(transitionTime, moveMethod, timeCurve);
        }
        else
        {
            JumpTo(newVector, transformType);
        }
    }

    /// <summary>Changes the position, rotation and scale to those of a marker; without a time, at once.</summary>
    public void Move(Marker marker, MoveMethod moveMethod, bool inWorldSpace, float transitionTime, Curve? timeCurve)
    {
        BeginMove(inWorldSpace);
        StopMoving();
        Transform goal = marker.Transform;
        // Markers are copied as quaternions, so OnFrame and SaveData must not use Euler ends left
        // by an earlier rotation.
        doEulerRotation = false;
        (startPosition, endPosition) = (CurrentPosition, inWorldSpace ? goal.Position : goal.LocalPosition);
        (startRotation, endRotation) = (CurrentRotation, inWorldSpace ? goal.Rotation : goal.LocalRotation);
        (startScale, endScale) = (Transform.LocalScale, goal.LocalScale);
        // One difference is enough to start all three, so that they share a duration. With none,
        // or without a time, the placement is written directly.
        if (transitionTime > 0 &&
            !(startPosition.IsNear(endPosition) && startRotation.IsNear(endRotation) && startScale.IsNear(endScale)))
        {
            positionChange.Start(transitionTime, moveMethod, timeCurve);
            rotateChange.Start(transitionTime, moveMethod, timeCurve);
            scaleChange.Start(transitionTime, moveMethod, timeCurve);
            return;
        }

        (CurrentPosition, CurrentRotation) = (endPosition, endRotation);
        JumpTo(inWorldSpace ? goal.WorldScale : goal.LocalScale, TransformType.Scale);
    }

    /// <summary>Stops every change where it is.</summary>
    public void StopMoving()
    {
        positionChange.Stop();
        rotateChange.Stop();
        scaleChange.Stop();
    }

    public void Kill() => StopMoving();

    /// <summary>Takes every running change to its end at once.</summary>
    public void EndMovement()
    {
        EndPositionChange();
        EndRotateChange();
        EndScaleChange();
    }

    /// <summary>Overwrites a record of the present placement with where the running changes will end.</summary>
    public MoveableData SaveData(MoveableData saveData)
    {
        // A record's position and Euler angles are restored in world space.
        Transform? space = inWorldSpace ? null : Transform.Parent;
        if (positionChange.IsRunning)
        {
            Vector3 end = space?.TransformPoint(endPosition) ?? endPosition;
            (saveData.LocX, saveData.LocY, saveData.LocZ) = (end.X, end.Y, end.Z);
        }

        // With no rotation running the flag becomes true, which leaves the record's own Euler
        // angles in force and makes LoadData skip its quaternion step.
        saveData.doEulerRotation = doEulerRotation || !rotateChange.IsRunning;
        if (!saveData.doEulerRotation)
        {
            (saveData.RotX, saveData.RotY, saveData.RotZ, saveData.RotW) =
                (endRotation.X, endRotation.Y, endRotation.Z, endRotation.W);
        }
        else if (rotateChange.IsRunning)
        {
            // Adding the parent's angles would not give world angles, so the quaternion end is
            // turned by the parent and converted back.
            Vector3 end = space is null ? endEulerRotation : (space.Rotation * endRotation).Euler;
            (saveData.RotX, saveData.RotY, saveData.RotZ) = (end.X, end.Y, end.Z);
        }

        if (scaleChange.IsRunning)
        {
            (saveData.ScaleX, saveData.ScaleY, saveData.ScaleZ) = (endScale.X, endScale.Y, endScale.Z);
        }

        saveData.inWorldSpace = inWorldSpace;
        return saveData;
    }

    public void LoadData(MoveableData saveData)
    {
        // Set before the rotation, whose setter uses it to choose between world and local. The
        // saved quaternion is in the space of its move, unlike the record's Euler angles.
        inWorldSpace = saveData.inWorldSpace;
        if (!saveData.doEulerRotation)
        {
            CurrentRotation = new Quaternion(saveData.RotX, saveData.RotY, saveData.RotZ, saveData.RotW);
        }

        // Otherwise the next OnFrame would overwrite the loaded placement with a value of the old
        // change.
        StopMoving();
    }

    protected override void OnCreated() => _rigidbody = Get<Body>();

    protected override void OnEnabled() => EventManager.OnManuallyTurnOVOff += StopMoving;

    protected override void OnDisabled() => EventManager.OnManuallyTurnOVOff -= StopMoving;

    protected override void OnFrame()
    {
        if (positionChange.IsUnderWay)
        {
            CurrentPosition = positionChange.Between(startPosition, endPosition);
        }
        else
        {
            // Reached in each frame without a position change under way, but Stop lets it write
            // only if one was still running, so the exact end is set once.
            EndPositionChange();
        }

        if (rotateChange.IsUnderWay)
        {
            // Euler angles blend as plain numbers, so going from (0, 0, 0) to (0, 360, 0) makes a
            // full turn, while as quaternions these two ends are the same orientation.
            CurrentRotation = doEulerRotation
                ? Quaternion.FromEuler(rotateChange.Between(startEulerRotation, endEulerRotation))
                : rotateChange.Between(startRotation, endRotation);
        }
        else if (EndRotateChange() && Get<Char>() is { } character)
        {
            character.SetLookDirection(Transform.Forward, true);
            character.StopTurning();
        }

        if (scaleChange.IsUnderWay)
        {
            Transform.LocalScale = scaleChange.Between(startScale, endScale);
        }
        else
        {
            EndScaleChange();
        }
    }

    private TimedChange ChangeOf(TransformType transformType) => transformType switch
    {
        TransformType.Rotate => rotateChange,
        TransformType.Scale => scaleChange,
        _ => positionChange,
    };

    private void BeginMove(bool isInWorldSpace)
    {
        // A body moved by physics is stopped, so that its remaining speed does not add to the
        // move. A kinematic one is left as it is.
        if (Rigidbody is { IsKinematic: false } body)
        {
            body.Stop();
        }

        inWorldSpace = isInWorldSpace;
    }

    /// <summary>Sets both ends of a change, and returns whether they differ.</summary>
    private bool AimAt(Vector3 end, TransformType transformType, bool byEulerAngles)
    {
        switch (transformType)
        {
            case TransformType.Rotate:
                // Both forms of the ends are stored whichever is blended, because EndRotateChange
                // writes endRotation and SaveData may convert it.
                doEulerRotation = byEulerAngles;
                (startEulerRotation, endEulerRotation) = (CurrentEuler, end);
                (startRotation, endRotation) = (CurrentRotation, Quaternion.FromEuler(end));
                return !(byEulerAngles ? startEulerRotation.IsNear(end) : startRotation.IsNear(endRotation));

            case TransformType.Scale:
                // Warns without refusing: the given value is then used as a local scale.
                if (inWorldSpace)
                {
                    OVDebug.LogWarning($"Cannot change the world-space scale value of {Name} over time.", SceneObject);
                }

                (startScale, endScale) = (Transform.LocalScale, end);
                return !startScale.IsNear(end);

            default:
                (startPosition, endPosition) = (CurrentPosition, end);
                return !startPosition.IsNear(end);
        }
    }

    private void JumpTo(Vector3 value, TransformType transformType)
    {
        ChangeOf(transformType).Stop();
        switch (transformType)
        {
            case TransformType.Translate: CurrentPosition = value; break;
            case TransformType.Rotate: CurrentEuler = value; break;
            case TransformType.Scale when inWorldSpace: SetWorldScale(value); break;
            case TransformType.Scale: Transform.LocalScale = value; break;
        }
    }

    private void SetWorldScale(Vector3 scale)
    {
        (Transform? parent, int siblingIndex) = (Transform.Parent, Transform.SiblingIndex);
        // Without a parent the local scale is the world scale. The sibling index is read
        // beforehand and put back last, because leaving the parent gives up the place among its
        // children.
        Transform.SetParent(null);
        Transform.LocalScale = scale;
        Transform.SetParent(parent);
        Transform.SiblingIndex = siblingIndex;
    }

    private void EndPositionChange()
    {
        if (positionChange.Stop())
        {
            CurrentPosition = endPosition;
        }
    }

    private bool EndRotateChange()
    {
        bool wasRunning = rotateChange.Stop();
        if (wasRunning)
        {
            CurrentRotation = endRotation;
        }

        return wasRunning;
    }

    private void EndScaleChange()
    {
        if (scaleChange.Stop())
        {
            Transform.LocalScale = endScale;
        }
    }
}
