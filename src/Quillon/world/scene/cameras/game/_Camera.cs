namespace OV;

/// <summary>A placed camera that decides where the view should be, and leaves the rendering to the main camera.</summary>
public class _Camera : Component
{
    public bool targetIsPlayer = true;
    public Transform? target;
    public bool isDragControlled;
    public float focalDistance = 10;
    public bool is2D;

    protected Vector2 inputMovement;

    private Char? targetChar;
    private Camera? _camera;
    private bool hasReportedNoCamera;

    [NotAuthored]
    public bool isFor2D
    {
        get => is2D;
        set => is2D = value;
    }

    public Transform? Target => targetIsPlayer ? KickStarter.player?.Transform : target.OrNull();

    public Vector3 TargetForward => targetChar.Exists() ? targetChar.TransformForward : Target?.Forward ?? Vector3.Zero;

    public Transform CameraTransform => Camera?.Transform ?? Transform;

    public Camera? Camera
    {
        get
        {
            _camera = _camera.OrNull() ?? GetInChildren<Camera>(includeInactive: true);
            if (_camera is null && !hasReportedNoCamera)
            {
                hasReportedNoCamera = true;
                OVDebug.LogWarning($"{Name} has no Camera component!", this);
            }

            return _camera;
        }
    }

    public virtual TransparencySortMode TransparencySortMode =>
        Camera is { IsOrthographic: true } ? TransparencySortMode.Orthographic : TransparencySortMode.Perspective;

    /// <summary>Clamps a value between the two ends of a range, whichever of them is the larger.</summary>
    public static float ConstrainAxis(float value, Vector2 range) =>
        Maths.Clamp(value, MathF.Min(range.X, range.Y), MathF.Max(range.X, range.Y));

    public bool IsActive() => KickStarter.mainCamera?.attachedCamera == this;

    /// <summary>The view direction without its vertical part, and so shorter than 1 for a pitched camera.</summary>
    public Vector3 ForwardVector() => Transform.Forward with { Y = 0 };

    public Vector3 RightVector() => Transform.Right;

    public Vector3 PositionRelativeToCamera(Vector3 position) => (ForwardVector() * position.X) + (RightVector() * position.Z);

    /// <summary>A nudge that the main camera adds to this camera's view.</summary>
    public virtual Vector2 CreateRotationOffset() => Vector2.Zero;

    public virtual void SwitchTarget(Transform? newTarget) => SetTarget(newTarget);

    public virtual bool Is2D() => is2D;

    /// <summary>Called in every frame, also while another camera is the attached one.</summary>
    public virtual void _Update()
    {
    }

    public virtual void ResetTarget()
    {
        if (targetIsPlayer && Target is { } player)
        {
            SwitchTarget(player);
        }
    }

    /// <summary>Catches up with the target at once.</summary>
    public virtual void MoveCameraInstant()
    {
    }

    public virtual Vector2 GetPerspectiveOffset() => Vector2.Zero;

    /// <summary>Renders the second view of a split screen.</summary>
    public void SetSplitScreen()
    {
        if (Camera is { } camera && KickStarter.mainCamera is { } mainCamera)
        {
            camera.Enabled = true;
            camera.Viewport = mainCamera.GetSplitScreenRect(false);
        }
    }

    public void RemoveSplitScreen()
    {
        if (Camera is { Enabled: true } camera)
        {
            camera.Viewport = new Rect(0, 0, 1, 1);
            camera.Enabled = false;
        }
    }

    protected static float ConstrainAxis(float value, bool isLimited, Vector2 range) =>
        isLimited ? ConstrainAxis(value, range) : value;

    /// <summary>Side-scrolling: the camera keeps its destination until the target is further off than its freedom.</summary>
    protected static float TrackWithFreedom(float desired, float current, float aim, float freedom) =>
        aim < current - freedom ? aim + freedom : aim > current + freedom ? aim - freedom : desired;

    protected override void OnCreated()
    {
        if (Get<Camera>() is { } own && KickStarter.mainCamera is not null)
        {
            own.Enabled = false;
        }

        SwitchTarget(target);
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    /// <summary>Keeps up with a change of player, without starting afresh as <see cref="SwitchTarget"/> may.</summary>
    protected void TargetPlayer()
    {
        if (targetIsPlayer && Target is { } player && player != target)
        {
            SetTarget(player);
        }
    }

    protected void FocusOnTarget()
    {
        if (Target is { } followed)
        {
            focalDistance = MathF.Max(0, Vector3.Dot(Transform.Forward, followed.Position - Transform.Position));
        }
    }

    private void SetTarget(Transform? newTarget)
    {
        target = newTarget.OrNull();
        targetChar = target?.Get<Char>();
    }
}
