/*
 * Finds the component that renders the scene and drives it frame by frame. _LateUpdate sets the
 * order: screen changes and fades, then the view of the attached camera, then the shake on top.
 * Between OnEnabled and OnDisabled the object also listens for game states, through which gameplay
 * cameras are recorded. The Camera property looks its component up on demand and can return null,
 * so its users test for that. The static direction helpers go through Facing, which picks the
 * transform that counts.
 */
namespace OV;

/// <summary>Whose facing counts as the main camera's when the camera component is on a child.</summary>
public enum MainCameraForwardDirection
{
    MainCameraComponent,
    CameraComponent,
}

/// <summary>The one camera that renders a scene, which it does by copying the game camera that it is attached to.</summary>
public partial class MainCamera : Component
{
    public MainCameraForwardDirection forwardDirection = MainCameraForwardDirection.MainCameraComponent;

    private Camera? ownCamera;
    private AudioListener? _audioListener;
    private Vector2 perspectiveOffset;
    /// <summary>
    /// Stands at 10 until ApplyCameraData first copies a game camera's distance.
    /// </summary>
    private float focalDistance = 10;

    public Camera? Camera
    {
        get
        {
            // Looked up once and then kept, and looked up again if the kept one is gone. Inactive
            // children count too, so a camera that is switched off is still found.
            ownCamera = ownCamera.OrNull() ?? GetInChildren<Camera>(includeInactive: true);
            if (ownCamera is null)
            {
                OVDebug.LogError("The MainCamera script requires a Camera component.", this);
            }

            return ownCamera;
        }
    }

    public AudioListener? AudioListener
    {
        get
        {
            // This object's own listener wins over one on the camera's object.
            _audioListener = _audioListener.OrNull() ?? Get<AudioListener>() ?? Camera?.Get<AudioListener>();
            if (_audioListener is null)
            {
                OVDebug.LogWarning("No AudioListener found on the MainCamera!", this);
            }

            return _audioListener;
        }
    }

    /// <summary>
    /// Without a main camera the engine's current one is used. If the camera component should count
    /// but is missing, the main camera's own transform is the fallback.
    /// </summary>
    private static Transform? Facing => KickStarter.mainCamera switch
    {
        null => KickStarter.CameraMainTransform,
        { forwardDirection: MainCameraForwardDirection.CameraComponent, Camera: { } camera } => camera.Transform,
        var main => main.Transform,
    };

    /// <summary>The view direction without its vertical part, and so shorter than 1 for a pitched camera.</summary>
    public static Vector3 ForwardVector() => (Facing?.Forward ?? Vector3.Forward) with { Y = 0 };

    /// <summary>
    /// Not flattened as ForwardVector is, so a rolled camera gives it a vertical part.
    /// </summary>
    public static Vector3 RightVector() => Facing?.Right ?? Vector3.Right;

    /// <summary>
    /// X counts as forward and Z as right, while Y is ignored: (2, 0, 1) is two forward vectors
    /// plus one right vector. Under a camera pitched by 60 degrees the forward part shrinks to
    /// half.
    /// </summary>
    public static Vector3 PositionRelativeToCamera(Vector3 position) =>
        (ForwardVector() * position.X) + (RightVector() * position.Z);

    /// <summary>No camera may shift its projection over a background picture.</summary>
    public static bool AllowProjectionShifting(Camera? camera) => false;

    public void OnInitGameEngine(bool hideWhileLoading = true)
    {
        if (SceneObject.Tag != Tags.mainCamera)
        {
            OVDebug.LogWarning(
                "The OV MainCamera does not have the 'MainCamera' tag.  It may not be recognised as the same MainCamera" +
                " by custom scripts or third-party assets.",
                this);
        }

        RecalculateRects();
        // With a loading screen in use, or without settings, no transition picture is taken over
        // from the scene changer.
        if (KickStarter.sceneChanger is { } sceneChanger && KickStarter.settingsManager is { useLoadingScreen: false })
        {
            SetFadeTexture(sceneChanger.GetAndResetTransitionTexture());
        }
    }

    public void _LateUpdate()
    {
        if (KickStarter.settingsManager?.IsInLoadingScene() == true)
        {
            return;
        }

        if (overlayFrames > 0)
        {
            overlayFrames--;
        }

        NoticeScreenChange();
        UpdateCameraFade();
        // Has to run before UpdateShake, because it writes position and rotation afresh and would
        // wipe out a shake applied earlier. A pause holds back the shake alone.
        FollowAttachedCamera();
        if (KickStarter.stateHandler?.gameState != GameState.Paused)
        {
            UpdateShake();
        }
    }

    public bool IsOrthographic() => Camera is { IsOrthographic: true };

    public float GetFocalDistance() => focalDistance;

    public Vector2 GetPerspectiveOffset() => perspectiveOffset;

    /// <summary>
    /// Switches the camera component and the listener, not this component, so the event
    /// subscriptions stay in place.
    /// </summary>
    public void Enable() => SetEnabledState(true);

    public void Disable() => SetEnabledState(false);

    public bool IsEnabled() => Camera is { Enabled: true };

    public void SetCameraTag(string tag) => Camera?.SceneObject.Tag = tag;

    public void SetAudioState(bool isOn) => AudioListener?.Enabled = isOn;

    /// <summary>Leaves on screen what the background camera has drawn.</summary>
    public virtual void PrepareForBackground() => SetBackdrop(ClearMode.DepthOnly);

    public virtual void RemoveBackground() => SetBackdrop(ClearMode.Sky);

    public void DrawStatus()
    {
        if (!IsEnabled())
        {
            GuiLayout.Label("MainCamera: Disabled");
        }
        else if (timelineOverride)
        {
            GuiLayout.Label("Current camera: Set by Timeline");
        }
        else if (attachedCamera is { } current && GuiLayout.Button("Current camera: " + current.Name))
        {
            OVDebug.Log($"The current camera is at {current.Transform.Position}, turned by {current.Transform.Euler}.", current);
        }
    }

    protected override void OnEnabled()
    {
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        EventManager.OnEnterGameState += OnEnterGameState;
    }

    protected override void OnStarted() => RecalculateRects();

    protected override void OnDisabled()
    {
        // Each subscription made in OnEnabled is undone here; otherwise a disabled camera would
        // still react to game states, and enabling it again would make it react twice.
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    protected override void OnDestroyed() => EndCrossfade();

    private void SetEnabledState(bool isOn)
    {
        Camera?.Enabled = isOn;
        SetAudioState(isOn);
    }

    private void SetBackdrop(ClearMode mode)
    {
        if (Camera is not { } camera)
        {
            return;
        }

        camera.ClearMode = mode;
        // The background layer is taken out of the mask both when preparing and when removing a
        // background, so the main camera does not draw that layer itself. An index below 0 leaves
        // the mask as it is.
        if (KickStarter.settingsManager is { } settings && Layers.IndexOf(settings.backgroundImageLayer) is >= 0 and var layer)
        {
            camera.CullingMask &= ~LayerMask.Of(layer);
        }
    }
}
