namespace OV;

/// <summary>Which of its target's movements drives a camera's position or pitch.</summary>
public enum CameraLocConstrainType
{
    TargetX,
    TargetZ,
    TargetAcrossScreen,
    TargetIntoScreen,
    SideScrolling,
    TargetHeight,
}

/// <summary>Which of its target's movements drives a camera's spin.</summary>
public enum CameraRotConstrainType
{
    TargetX,
    TargetZ,
    TargetAcrossScreen,
    TargetIntoScreen,
    LookAtTarget,
}

/// <summary>A 3D camera each of whose unlocked axes follows one of its target's movements.</summary>
/// <remarks>An axis goes to: where it started + offset + gradient × how far the target has gone from its own start.</remarks>
public partial class GameCamera : CursorInfluenceCamera
{
    /// <summary>Whether the target's movement counts from the default player start, and not from where it first stands.</summary>
    public bool actFromDefaultPlayerStart = true;

    public bool lockXLocAxis = true;
    public CameraLocConstrainType xLocConstrainType;
    public float xGradient = 1;
    public float xOffset;
    public float xFreedom = 2;
    public bool limitX;
    public Vector2 constrainX;

    public bool lockYLocAxis = true;
    public CameraLocConstrainType yLocConstrainType = CameraLocConstrainType.TargetHeight;
    public float yGradientLoc = 1;
    public float yOffsetLoc;
    public float yFreedom = 2;
    public bool limitYLoc;
    public Vector2 constrainYLoc;

    public bool lockZLocAxis = true;
    public CameraLocConstrainType zLocConstrainType;
    public float zGradient = 1;
    public float zOffset;
    public float zFreedom = 2;
    public bool limitZ;
    public Vector2 constrainZ;

    public bool lockXRotAxis = true;
    public CameraLocConstrainType xRotConstrainType = CameraLocConstrainType.TargetHeight;
    public float xGradientRot = 2;
    public float xOffsetRot;
    public bool limitXRot;
    public Vector2 constrainXRot;

    public bool lockYRotAxis = true;
    public CameraRotConstrainType yRotConstrainType;
    public float yGradient = 2;
    public float yOffset;
    public bool limitY;
    public Vector2 constrainY;

    public bool lockFOV = true;
    public float FOVGradient = 2;
    public float FOVOffset;
    public bool limitFOV;
    public Vector2 constrainFOV;

    // The point that is looked at, relative to the target.
    public float targetHeight;
    public float targetXOffset;
    public float targetZOffset;

    public float directionInfluence;

    /// <summary>How fast it catches up; 0 for no lag at all.</summary>
    public float dampSpeed = 0.9f;
    public bool focalPointIsTarget;

    private Vector3 originalTargetPosition;
    private Vector3 originalPosition;
    private float originalSpin;
    private float originalPitch;
    private float originalFOV;
    private bool haveSetOriginalPosition;

    private float Pitch => Maths.DeltaAngle(0, Transform.Euler.X);

    /// <summary>The orthographic size or the field of view, whichever the camera uses.</summary>
    private float Zoom
    {
        get => Camera is { IsOrthographic: true } flat ? flat.OrthographicSize : Camera?.FieldOfView ?? 0;
        set
        {
            if (Camera is { IsOrthographic: true } flat)
            {
                flat.OrthographicSize = value;
            }
            else
            {
                Camera?.FieldOfView = value;
            }
        }
    }

    public bool AllLocked() => lockXLocAxis && lockYLocAxis && lockZLocAxis && lockXRotAxis && lockYRotAxis && lockFOV;

    public override void SwitchTarget(Transform? newTarget)
    {
        base.SwitchTarget(newTarget);
        TargetPlayer();
        SetTargetOriginalPosition();
    }

    public override void _Update()
    {
        if (Target is { } followed)
        {
            Follow(followed.Position, dampSpeed > 0 ? Clock.FrameTime * dampSpeed : 1, directionInfluence);
        }
        else if (!targetIsPlayer && target is not null)
        {
            OVDebug.LogWarning($"{Name} has no target", this);
            target = null;
        }
    }

    public override void MoveCameraInstant()
    {
        TargetPlayer();
        SetOriginalPosition();
        if (Target is { } followed)
        {
            Follow(followed.Position, 1, 0);
        }
    }

    protected override void OnCreated()
    {
        SetOriginalPosition();
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ResetTarget();
        if (originalTargetPosition == Vector3.Zero)
        {
            SetTargetOriginalPosition();
        }

        MoveCameraInstant();
    }

    private void SetOriginalPosition()
    {
        if (haveSetOriginalPosition)
        {
            return;
        }

        haveSetOriginalPosition = true;
        (originalPosition, originalSpin, originalPitch, originalFOV) = (Transform.Position, Transform.Euler.Y, Pitch, Zoom);
        desiredPosition = new Vector3(
            ConstrainAxis(originalPosition.X, !lockXLocAxis && limitX, constrainX),
            ConstrainAxis(originalPosition.Y, !lockYLocAxis && limitYLoc, constrainYLoc),
            ConstrainAxis(originalPosition.Z, !lockZLocAxis && limitZ, constrainZ));
    }

    private void SetTargetOriginalPosition()
    {
        Transform? start = actFromDefaultPlayerStart ? KickStarter.sceneSettings?.defaultPlayerStart.OrNull()?.Transform : null;
        originalTargetPosition = (start ?? Target)?.Position ?? Vector3.Zero;
    }
}
