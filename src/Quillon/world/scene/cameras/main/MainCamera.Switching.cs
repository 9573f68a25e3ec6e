/*
 * Moves the main view from one game camera to another, by a cut or a timed mix, and keeps it on
 * the attached one from frame to frame. SetGameCamera records the view being left, attaches the
 * new camera, and hands over to SmoothChange for a transition or SnapToAttached for a cut.
 * FollowAttachedCamera, called from _LateUpdate, then refreshes currentFrameCameraData, mixing it
 * from oldCameraData while a transition lasts, and ApplyCameraData writes it to the component.
 * Meanwhile lastNavCamera and lastNavCamera2 remember the two latest distinct gameplay cameras.
 */
namespace OV;

/// <summary>Whether the main camera copies its game camera or is still on its way there.</summary>
public enum MainCameraMode
{
    NormalSnap,
    NormalTransition,
}

public partial class MainCamera
{
    [NotAuthored] public _Camera? lastNavCamera;

    private _Camera? _attachedCamera;
    private _Camera? previousAttachedCamera;
    private _Camera? transitionFromCamera;
    private _Camera? lastNavCamera2;
    private MainCameraMode mainCameraMode;
    private MoveMethod moveMethod;
    private float transitionDuration;
    private float transitionTimer;
    private Curve? timeCurve;
    private bool retainPreviousSpeed;
    private GameCameraData oldCameraData = new();
    private GameCameraData? currentFrameCameraData;

    public _Camera? attachedCamera => _attachedCamera.OrNull();

    /// <summary>
    /// Until a view has been stored, this reads the main camera itself afresh at each call, so the
    /// answer moves with it.
    /// </summary>
    public GameCameraData CurrentFrameCameraData => currentFrameCameraData ?? new GameCameraData(this);

    /// <param name="retainPreviousSpeed">Whether the old camera goes on moving during the transition.</param>
    /// <param name="snapCamera">Whether a cut also makes the new camera catch up with its target.</param>
    public void SetGameCamera(
        _Camera? newCamera,
        float transitionTime = 0,
        MoveMethod moveMethod = MoveMethod.Linear,
        Curve? curve = null,
        bool retainPreviousSpeed = false,
        bool snapCamera = true)
    {
        // A missing camera leaves the current one attached and raises no event, which is what
        // RemoveSplitScreen gets when its second camera is gone.
        if (!newCamera.Exists())
        {
            return;
        }

        // Raised before any field changes, so handlers still find the old camera attached, and
        // they get the time that was asked for even where it is set to 0 below.
        KickStarter.eventManager?.Call_OnSwitchCamera(attachedCamera, newCamera, transitionTime);
        if (attachedCamera is GameCamera25D)
        {
            // A GameCamera25D is left by a cut, whatever time was asked for. Its backdrop setting
            // is undone only if the next camera is of another kind.
            transitionTime = 0;
            if (newCamera is not GameCamera25D)
            {
                RemoveBackground();
            }
        }

        previousAttachedCamera = attachedCamera;
        // Read before the attachment changes. In the middle of a transition this is the latest
        // mix, so a new transition sets out from what is on screen and does not jump back to a
        // camera.
        oldCameraData = CurrentFrameCameraData;
        // During a transition the view is a mix that no single camera has, so following the old
        // camera from there would make the picture jump; the request is then dropped.
        this.retainPreviousSpeed = retainPreviousSpeed && mainCameraMode == MainCameraMode.NormalSnap;
        transitionFromCamera = transitionTime > 0 && newCamera != attachedCamera ? attachedCamera : null;
        _attachedCamera = newCamera;

        // Has to come after the assignment above, because it records whatever attachedCamera
        // returns.
        NoteGameplayCamera();
        AdoptLensOf(newCamera);
        (newCamera as GameCamera25D)?.SetActiveBackground();

        if (transitionTime > 0)
        {
            SmoothChange(transitionTime, moveMethod, curve);
            return;
        }

        // The new camera must catch up before SnapToAttached, which copies its position as it is
        // at that moment.
        if (snapCamera)
        {
            newCamera.MoveCameraInstant();
        }

        SnapToAttached();
    }

    public void SetFirstPerson()
    {
        if (KickStarter.player is not { } player)
        {
            OVDebug.LogWarning("Cannot set first-person camera because no Player can be found!", this);
            return;
        }

        // Outside gameplay the switch would only schedule a check for the next frame, so the
        // first-person camera is recorded explicitly afterwards.
        SetGameCamera(player.FirstPersonCameraComponent);
        UpdateLastGameplayCamera();
    }

    /// <summary>The camera last used in gameplay, or the one before that when it is the current one.</summary>
    public _Camera? GetLastGameplayCamera()
    {
        if (!lastNavCamera.Exists())
        {
            OVDebug.LogWarning("Could not get the last gameplay camera - was it previously set?", this);
            return null;
        }

        // With A used before B, this gives A while B is attached, but B while a cutscene camera is
        // attached.
        return lastNavCamera2.Exists() && attachedCamera == lastNavCamera ? lastNavCamera2 : lastNavCamera;
    }

    /// <summary>
    /// ResetMoving leaves transitionFromCamera set when a transition runs out, so the mode has to
    /// be checked first.
    /// </summary>
    public _Camera? GetTransitionFromCamera() => IsInTransition() ? transitionFromCamera.OrNull() : null;

    public bool IsInTransition() => mainCameraMode == MainCameraMode.NormalTransition;

    public void SmoothChange(float duration, MoveMethod method, Curve? curve = null)
    {
        StopCrossfade();
        moveMethod = method;
        mainCameraMode = MainCameraMode.NormalTransition;
        // The timer counts down from the duration to 0, and their ratio gives the progress.
        transitionDuration = transitionTimer = duration;
        timeCurve = method == MoveMethod.CustomCurve ? curve : null;
    }

    public void ResetMoving()
    {
        mainCameraMode = MainCameraMode.NormalSnap;
        transitionDuration = transitionTimer = 0;
    }

    /// <summary>
    /// Ends any transition and shows the attached camera at once. Without an attached camera that
    /// has a lens, nothing changes, not even the mode.
    /// </summary>
    public void SnapToAttached()
    {
        if (attachedCamera is not { Camera: not null } attached)
        {
            return;
        }

        transitionFromCamera = null;
        ResetMoving();
        currentFrameCameraData = new GameCameraData(attached);
        ApplyCameraData(CurrentFrameCameraData);

        if (previousAttachedCamera.Exists() && !previousAttachedCamera.Transform.Rotation.IsNear(attached.Transform.Rotation))
        {
            KeepHeadingAcrossCut();
        }
    }

    public void ResetProjection()
    {
        perspectiveOffset = Vector2.Zero;
        Camera?.ResetProjection();
    }

    /// <summary>
    /// Under direct, camera-relative control a cut to another angle would change what a held
    /// direction means, so the input is told of the cut. A missing player or state handler fails
    /// the test and leaves the flag alone.
    /// </summary>
    private static void KeepHeadingAcrossCut()
    {
        if (KickStarter.settingsManager is
            { movementMethod: MovementMethod.Direct, directMovementType: DirectMovementType.RelativeToCamera } &&
            !SceneSettings.IsEngine2D() &&
            KickStarter.stateHandler?.IsInGameplay() == true &&
            KickStarter.player?.IsLockedToPath() == false)
        {
            KickStarter.playerInput?.cameraLockSnap = true;
        }
    }

    /// <summary>
    /// Clip planes and sort mode are taken over at the start of a switch and are not blended, even
    /// if a transition follows. The camera's own sort mode counts only where the project setting is
    /// Default.
    /// </summary>
    private void AdoptLensOf(_Camera gameCamera)
    {
        if (Camera is not { } camera)
        {
            return;
        }

        camera.ResetProjection();
        if (gameCamera.Camera is { } lens)
        {
            (camera.FarClip, camera.NearClip) = (lens.FarClip, lens.NearClip);
        }

        if (Runtime.Settings.TransparencySortMode == TransparencySortMode.Default)
        {
            camera.TransparencySortMode = gameCamera.TransparencySortMode;
        }
    }

    private void NoteGameplayCamera()
    {
        if (KickStarter.stateHandler is not { } stateHandler)
        {
            return;
        }

        if (stateHandler.IsInGameplay())
        {
            UpdateLastGameplayCamera();
        }
        else if (SceneObject.IsActive)
        {
            // Needs an active object to run on; the state is looked at again in the next frame.
            StartMachine(RecheckGameState());
        }
    }

    // A list that switches camera and ends within one frame leaves no change of state to hear of.
    private IEnumerator<Wait> RecheckGameState()
    {
        yield return Wait.NextFrame;
        if (KickStarter.stateHandler is { } stateHandler)
        {
            OnEnterGameState(stateHandler.gameState);
        }
    }

    /// <summary>
    /// Runs on the game state event and from RecheckGameState. The attached camera is recorded
    /// before a possible switch to first person, so it stays available as the camera before that.
    /// </summary>
    private void OnEnterGameState(GameState state)
    {
        if (KickStarter.settingsManager is not { } settings)
        {
            return;
        }

        bool isChoosing = state == GameState.DialogOptions;
        if (state == GameState.Normal || (isChoosing && settings.allowGameplayDuringConversations))
        {
            UpdateLastGameplayCamera();
        }

        // Switching again outside gameplay would ask for another check, and so on in every frame.
        bool isBehindEyes = attachedCamera is { } attached && attached == KickStarter.player?.FirstPersonCameraComponent;
        if (settings.movementMethod == MovementMethod.FirstPerson &&
            (state == GameState.Normal || (isChoosing && settings.useFPCamDuringConversations && !isBehindEyes)))
        {
            SetFirstPerson();
        }
    }

    private void UpdateLastGameplayCamera()
    {
        // Noting the same camera twice must not shift the pair, or both fields would hold it and
        // the one before would be lost. Going from A to B leaves B in lastNavCamera and A in
        // lastNavCamera2.
        if (attachedCamera is { } attached && attached != lastNavCamera)
        {
            (lastNavCamera2, lastNavCamera) = (lastNavCamera, attached);
        }
    }

    private void FollowAttachedCamera()
    {
        if (attachedCamera is not { } attached)
        {
            return;
        }

        if (attached is GameCamera25D)
        {
            // This kind of camera is copied directly, without a mix or ApplyCameraData, so a
            // transition towards it ends here in its first frame.
            ResetMoving();
            (Transform.Position, Transform.Rotation) = (attached.CameraTransform.Position, attached.CameraTransform.Rotation);
            perspectiveOffset = attached.GetPerspectiveOffset();
            currentFrameCameraData = new GameCameraData(this);
            return;
        }

        if (IsInTransition())
        {
            UpdateCameraTransition(attached);
        }
        else
        {
            currentFrameCameraData = new GameCameraData(attached);
        }

        // The view is still worked out under a timeline, and a transition goes on counting, so
        // that releasing the override shows where the attached camera has got to by then.
        if (!timelineOverride)
        {
            ApplyCameraData(CurrentFrameCameraData);
        }
    }

    private void UpdateCameraTransition(_Camera attached)
    {
        transitionTimer -= Clock.FrameTime;
        if (transitionTimer <= 0)
        {
            // The stored view stays the last mix for this frame; the attached camera is copied in
            // full from the next one. Returning here also keeps a duration of 0 out of the
            // division below.
            ResetMoving();
            return;
        }

        if (retainPreviousSpeed && previousAttachedCamera.Exists())
        {
            // Reading the old camera again in each frame lets its movement carry on beneath the
            // mix.
            oldCameraData = new GameCameraData(previousAttachedCamera);
        }

        // With a duration of 2 and 0.5 left on the timer, the progress is 0.75 before the move
        // method shapes it.
        float weight = AdvGame.Interpolate(1 - (transitionTimer / transitionDuration), moveMethod, timeCurve);
        currentFrameCameraData = oldCameraData.CreateMix(new GameCameraData(attached), weight, moveMethod == MoveMethod.Curved);
    }

    /// <summary>
    /// Position, rotation and focal distance are set even without a camera component. The
    /// perspective offset is touched only for 2D data, and the projection is reset first so that an
    /// orthographic view keeps no earlier vanishing point.
    /// </summary>
    private void ApplyCameraData(GameCameraData data)
    {
        (Transform.Position, Transform.Rotation, focalDistance) = (data.position, data.rotation, data.focalDistance);
        if (Camera is not { } camera)
        {
            return;
        }

        camera.IsOrthographic = data.isOrthographic;
        (camera.FieldOfView, camera.OrthographicSize) = (data.fieldOfView, data.orthographicSize);
        if (data.is2D)
        {
            perspectiveOffset = data.perspectiveOffset;
            camera.ResetProjection();
            if (!data.isOrthographic)
            {
                camera.ProjectionMatrix = AdvGame.SetVanishingPoint(camera, perspectiveOffset);
            }
        }

        camera.UsesPhysicalProperties = data.usePhysicalProperties;
        (camera.SensorSize, camera.LensShift) = (data.sensorSize, data.lensShift);
    }
}
