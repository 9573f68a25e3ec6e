/*
 * Writes the camera's state into a PlayerData and restores it from there. Cameras are stored as
 * IDs and looked up again through ConstantID, so a camera that is not found is passed over.
 * LoadData works in a fixed order: it clears the present split screen and shake, attaches the
 * saved camera, settles or keeps a running transition, and then rebuilds the split screen around
 * the attached camera.
 */
namespace OV;

public partial class MainCamera
{
    public PlayerData SaveData(PlayerData playerData)
    {
        // Without such a camera the ID already in the data is kept.
        playerData.lastNavCamera = lastNavCamera.Exists() ? IdOf(lastNavCamera) : playerData.lastNavCamera;
        playerData.lastNavCamera2 = lastNavCamera2.Exists() ? IdOf(lastNavCamera2) : playerData.lastNavCamera2;
        SaveShake(playerData);
        SaveView(playerData);
        SaveSplitScreen(playerData);
        return playerData;
    }

    public void LoadData(PlayerData playerData, bool snapCamera = true)
    {
        // Read before the camera is attached below, as that may change both the target and the
        // timer.
        _Camera? transitionTarget = transitionTimer > 0 ? attachedCamera : null;
        if (isSplitScreen)
        {
            RemoveSplitScreen();
        }

        StopShaking();
        if (playerData.shakeIntensity > 0 && playerData.shakeDuration > 0)
        {
            // Starts anew from the intensity at the time of saving, with the stored duration
            // counted from now.
            Shake(playerData.shakeIntensity, playerData.shakeDuration, (CameraShakeEffect)playerData.shakeEffect);
        }

        bool snapped = AttachSavedCamera(playerData.gameCamera, snapCamera);
        lastNavCamera = ConstantID.GetComponent<_Camera>(playerData.lastNavCamera);
        lastNavCamera2 = ConstantID.GetComponent<_Camera>(playerData.lastNavCamera2);

        // Where players cannot be switched, the saved place is also applied directly to this
        // camera's transform.
        if (KickStarter.settingsManager is { playerSwitching: PlayerSwitching.DoNotAllow })
        {
            Transform.Position = new Vector3(playerData.mainCameraLocX, playerData.mainCameraLocY, playerData.mainCameraLocZ);
            Transform.Euler = new Vector3(playerData.mainCameraRotX, playerData.mainCameraRotY, playerData.mainCameraRotZ);
            ResetProjection();
        }

        // A transition survives if it was already heading for the same camera, no cut was made and
        // no saved game is being loaded. Otherwise it is dropped and the view jumps to its target.
        bool keepsTransition = !snapped && transitionTarget is not null && transitionTarget == attachedCamera &&
            KickStarter.saveSystem.loadingGame == LoadingGame.No;
        if (!keepsTransition)
        {
            ResetMoving();
            SnapToAttached();
        }

        // Has to come last, because a box overlay is built with attachedCamera as its other view.
        LoadSplitScreen(playerData);
    }

    private static int IdOf(_Camera camera)
    {
        // The player's own camera is found again without an ID.
        bool needsNoID = camera is FirstPersonCamera && KickStarter.settingsManager.movementMethod == MovementMethod.FirstPerson;
        return Serializer.GetConstantID(camera.SceneObject, !needsNoID);
    }

    private void SaveShake(PlayerData data)
    {
        // Stores the present, decayed intensity and not the one that the shake began with.
        if (IsShaking())
        {
            (data.shakeIntensity, data.shakeDuration, data.shakeEffect) = (shakeIntensity, shakeDuration, (int)shakeEffect);
            return;
        }

        (data.shakeIntensity, data.shakeEffect) = (0, 0);
        StopShaking();
    }

    private void SaveView(PlayerData data)
    {
        if (attachedCamera is { } attached)
        {
            data.gameCamera = IdOf(attached);
            // Just a warning: the ID has been written all the same.
            if (attached.SceneObject.Scene != SceneObject.Scene && !attached.SceneObject.IsPersistent())
            {
                OVDebug.LogWarning(
                    $"Cannot save the active camera '{attached.Name}' as it is not in the active scene.", attached);
            }
        }

        // The attached camera's place is preferred, since this transform may be in the middle of a
        // transition or displaced by a shake.
        Transform place = attachedCamera?.Transform ?? Transform;
        (Vector3 position, Vector3 angles) = (place.Position, place.Euler);
        (data.mainCameraLocX, data.mainCameraLocY, data.mainCameraLocZ) = (position.X, position.Y, position.Z);
        (data.mainCameraRotX, data.mainCameraRotY, data.mainCameraRotZ) = (angles.X, angles.Y, angles.Z);
    }

    private void SaveSplitScreen(PlayerData data)
    {
        data.isSplitScreen = isSplitScreen;
        // The remaining split fields keep their old values, which do no harm as loading checks
        // this flag first.
        if (!isSplitScreen)
        {
            return;
        }

        // The two kinds of split share fields. A box overlay stores its rectangle and puts
        // overlayDepthBackup in splitAmountMain; an ordinary split stores an all-zero rectangle,
        // by which loading recognises it.
        data.splitIsVertical = splitOrientation == CameraSplitOrientation.Vertical;
        (data.overlayRectX, data.overlayRectY, data.overlayRectWidth, data.overlayRectHeight) =
            IsBoxOverlay ? overlayRect : default;
        (data.isTopLeftSplit, data.splitAmountMain, data.splitAmountOther) =
            IsBoxOverlay ? (false, overlayDepthBackup, 0) : (isTopLeftSplit, splitAmountMain, splitAmountOther);
        data.splitCameraID = splitCamera.OrNull()?.Get<ConstantID>()?.constantID ?? 0;
    }

    /// <summary>True when the view was cut to the camera.</summary>
    private bool AttachSavedCamera(int id, bool snapCamera)
    {
        if (ConstantID.GetComponent<_Camera>(id) is not { } saved)
        {
            // With no saved camera to be found, a first-person game goes back to the player's own
            // view. False is returned either way, as no cut was made.
            if (KickStarter.settingsManager is { movementMethod: MovementMethod.FirstPerson } settings &&
                settings.IsInFirstPerson())
            {
                SetFirstPerson();
            }

            return false;
        }

        // A different camera is always cut to; the same one is cut to just on request, so that its
        // transition can go on.
        bool snaps = snapCamera || saved != attachedCamera;
        SetGameCamera(saved, snapCamera: snaps);
        return snaps;
    }

    private void LoadSplitScreen(PlayerData data)
    {
        if (!data.isSplitScreen || ConstantID.GetComponent<_Camera>(data.splitCameraID) is not { } second)
        {
            return;
        }

        var box = new Rect(data.overlayRectX, data.overlayRectY, data.overlayRectWidth, data.overlayRectHeight);
        // Any position or size away from zero marks a box overlay.
        if (!box.Position.IsNear(Vector2.Zero) || !box.Size.IsNear(Vector2.Zero))
        {
            SetBoxOverlay(second, attachedCamera, box, false);
            return;
        }

        (isSplitScreen, splitCamera, isTopLeftSplit) = (true, second, data.isTopLeftSplit);
        splitOrientation = data.splitIsVertical ? CameraSplitOrientation.Vertical : CameraSplitOrientation.Horizontal;
        // StartSplitScreen is passed the amounts alone, so the camera, side and orientation are
        // set before it.
        StartSplitScreen(data.splitAmountMain, data.splitAmountOther);
    }
}
