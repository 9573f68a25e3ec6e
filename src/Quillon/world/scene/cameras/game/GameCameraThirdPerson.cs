/*
 * Keeps the camera on an orbit of pitch, spin and distance round a point above the target. In each
 * frame UpdateTargets takes the angles from a forced rotation or from Steer and works out
 * targetPosition and targetRotation; DetectCollisions then measures how far an obstacle brings the
 * camera in, and Place moves the transform. targetPosition leaves that shift out, so the camera
 * returns to its full distance once the way is clear.
 */
namespace OV;

/// <summary>A camera that orbits its target, and keeps in front of whatever comes between them.</summary>
public partial class GameCameraThirdPerson : _Camera
{
    public float horizontalOffset;
    public float verticalOffset = 2;
    public float distance = 2;
    public float minDistance = 1;
    public float maxDistance = 3;
    public bool detectCollisions = true;
    public float collisionRadius = 0.3f;
    public LayerMask collisionLayerMask;
    public bool focalPointIsTarget;
    public bool resetSpinWhenSwitch;
    public bool resetPitchWhenSwitch;

    private float roll;
    private float spin;
    private float pitch;
    private float initialPitch;
    private float initialSpin;
    private Vector3 targetPosition;
    private Quaternion targetRotation = Quaternion.Identity;

    private bool autoControlPitch;
    private bool autoControlSpin;
    private float autoControlTime;
    private float autoControlStartTime;
    private float autoPitchAngle;
    private float autoSpinAngle;
    private MoveMethod autoMoveMethod;
    private Curve? autoMoveCurve;

    public override void _Update()
    {
        UpdateTargets(onStart: false);
        Place(DetectCollisions());
    }

    /// <summary>
    /// The angles show from the next _Update on. Clearing both flags ends a forced rotation, which
    /// would otherwise go on changing them.
    /// </summary>
    public void ResetRotation()
    {
        pitch = resetPitchWhenSwitch && pitchLock != RotationLock.Locked ? initialPitch : pitch;
        spin = resetSpinWhenSwitch && spinLock != RotationLock.Locked ? initialSpin : spin;
        autoControlPitch = autoControlSpin = false;
    }

    /// <summary>Turns the camera to the given angles, keeping the player's input out until it is there.</summary>
    public void ForceRotation(
        bool controlPitch,
        float pitchAngle,
        bool controlSpin,
        float spinAngle,
        float time = 0,
        MoveMethod method = MoveMethod.Linear,
        Curve? curve = null)
    {
        (autoControlPitch, autoPitchAngle, autoControlSpin, autoSpinAngle) = (controlPitch, pitchAngle, controlSpin, spinAngle);
        (autoControlTime, autoControlStartTime, autoMoveMethod, autoMoveCurve) = (time, Clock.Time, method, curve);
        // UpdateForcedRotation finds the turn already over, so it sets the angles and clears the
        // flags at once; the transform follows in the next _Update.
        if (time <= 0)
        {
            UpdateForcedRotation();
        }
    }

    /// <summary>
    /// DeltaAngle makes the pitch signed, as minPitch and maxPitch are: 350 is kept as -10.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        (targetPosition, targetRotation) = (Transform.Position, Transform.Rotation);
        (initialPitch, initialSpin) = (Maths.DeltaAngle(0, Transform.Euler.X), Transform.Euler.Y);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ResetTarget();
        (roll, spin) = (Transform.Euler.Z, Transform.Euler.Y);
        UpdateTargets(onStart: true);
        Place(Vector3.Zero);
    }

    private void Place(Vector3 collisionOffset)
    {
        (Transform.Position, Transform.Rotation) = (targetPosition + collisionOffset, targetRotation);
        // Comes after the move because FocusOnTarget measures from the transform's new position.
        if (focalPointIsTarget)
        {
            FocusOnTarget();
        }
    }

    private void UpdateTargets(bool onStart)
    {
        if (Target is not { } followed)
        {
            return;
        }

        // Forcing one axis shuts out Steer altogether, so the other axis and the zoom wait as
        // well.
        if (autoControlPitch || autoControlSpin)
        {
            UpdateForcedRotation();
        }
        else if (onStart || CanAcceptInput())
        {
            Steer(followed);
        }

        // maxPitch doubles as the fixed pitch of a locked axis, and replaces a forced pitch too,
        // since this step comes later.
        if (pitchLock == RotationLock.Locked)
        {
            pitch = maxPitch;
        }

        // On an unlocked axis, angles are relative to a target other than the player: with the
        // target turned to 90, a spin of 10 gives 100. The player's turning leaves the camera
        // alone, unless staysBehind applies.
        bool turnsWithTarget = followed != KickStarter.player?.Transform;
        bool staysBehind = alwaysBehind && spinLock == RotationLock.Limited;
        bool addsSpin = staysBehind || (turnsWithTarget && spinLock != RotationLock.Locked);
        bool addsPitch = !staysBehind && turnsWithTarget && pitchLock != RotationLock.Locked;
        targetRotation = Quaternion.FromEuler(
            pitch + (addsPitch ? followed.Euler.X : 0), spin + (addsSpin ? followed.Euler.Y : 0), roll);

        Vector3 centrePosition = PivotOn(followed) + (targetRotation * Vector3.Right * horizontalOffset);
        targetPosition = centrePosition - (targetRotation * Vector3.Forward * distance);
    }

    private void UpdateForcedRotation()
    {
        bool isOver = Clock.Time >= autoControlStartTime + autoControlTime;
        float weight = isOver ? 1 : AdvGame.Interpolate(autoControlStartTime, autoControlTime, autoMoveMethod, autoMoveCurve);
        // Each frame covers the weighted share of what is left: from 0 to 40, weights of 0.25 and
        // then 0.5 lead to 10 and then 25. Lerp works on the plain numbers, so from 350 to 10 it
        // turns back through 180.
        pitch = autoControlPitch ? Maths.Lerp(pitch, autoPitchAngle, weight) : pitch;
        spin = autoControlSpin ? Maths.Lerp(spin, autoSpinAngle, weight) : spin;
        if (isOver)
        {
            autoControlPitch = autoControlSpin = false;
        }
    }

    private Vector3 PivotOn(Transform followed) => followed.Position + (Vector3.Up * verticalOffset);

    /// <summary>How far the camera has to come in to see its target.</summary>
    private Vector3 DetectCollisions()
    {
        if (!detectCollisions || Target is not { } followed)
        {
            return Vector3.Zero;
        }

        Vector3 pivot = PivotOn(followed);
        Vector3 inwards = (pivot - targetPosition).Normalized;
        float length = Vector3.Distance(pivot, targetPosition);
        var outwards = new Ray(pivot, -inwards);
        // With the camera 3 from the pivot and minDistance 1, a hit at 1.8 brings it in by 1.2,
        // and a hit at 0.4 by only 2. A length of 0 leaves no direction to cast in.
        return length > 0 && Physics.SphereCast(outwards, collisionRadius, out RayHit hit, length, collisionLayerMask)
            ? inwards * (length - MathF.Max(hit.Distance, minDistance))
            : Vector3.Zero;
    }
}
