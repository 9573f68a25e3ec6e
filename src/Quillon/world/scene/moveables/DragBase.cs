namespace OV;

/// <summary>Which point of a held object must stay on screen for it to stay held.</summary>
public enum OffScreenRelease
{
    GrabPoint,
    TransformCentre,
    DoNotRelease,
}

/// <summary>What every object that the player can grab has in common.</summary>
public partial class DragBase : Moveable
{
    protected const string ZoomAxis = "ZoomMoveable";

    private const float HeldDrag = 20;

    /// <summary>When set, the player must stand inside it to grab.</summary>
    public InteractiveBoundary? interactiveBoundary;

    /// <summary>When set, the object is on only while seen through this camera.</summary>
    public _Camera? limitToCamera;
    public bool invertInput;

    /// <summary>The limit on the length of drag forces and automatic forces.</summary>
    public float maxSpeed = 200;
    public float speedFactor = 0.16f;
    public float playerMovementReductionFactor;
    public float playerMovementInfluence = 1;
    public bool allowZooming;
    public float zoomSpeed = 60;
    public float minZoom = 1;
    public float maxZoom = 3;

    /// <summary>Divides the torque of a drag that turns the object.</summary>
    public float rotationFactor = 1;
    public bool showIcon;
    public int iconID = -1;
    public bool ignoreMoveableRigidbodies;
    public bool ignorePlayerCollider;
    public bool childrenShareLayer;
    public OffScreenRelease offScreenRelease = OffScreenRelease.GrabPoint;
    [NotAuthored] public bool isHeld;

    protected float distanceToCamera;

    private Transform? grabPoint;
    private float originalDrag;
    private float originalAngularDrag;
    private CursorIconBase? icon;
    private bool isOn = true;

    public bool IsHeld => isHeld;

    protected static Vector3 CameraPosition => KickStarter.CameraMainTransform?.Position ?? Vector3.Zero;

    protected static Vector3 CameraForward => KickStarter.CameraMainTransform?.Forward ?? Vector3.Forward;

    /// <summary>Where the grab icon is drawn.</summary>
    protected virtual Vector3 IconPosition => GetGrabPosition();

    private bool IsOnDeactivatedLayer => SceneObject.Layer == Layers.IndexOf(KickStarter.settingsManager.deactivatedLayer);

    /// <summary>Called every frame.</summary>
    public virtual void UpdateMovement()
    {
    }

    /// <summary>Called before every physics step.</summary>
    public virtual void _FixedUpdate()
    {
    }

    public virtual bool CanToggleCursor() => false;

    public virtual void DrawGrabIcon()
    {
        if (isHeld && showIcon && KickStarter.CameraMain is { } camera && camera.WorldToScreen(Transform.Position).Z > 0)
        {
            icon?.Draw(camera.WorldToScreen(IconPosition).XY);
        }
    }

    public virtual void Grab(Vector3 grabPosition)
    {
        HoldAt(grabPosition);
        if (Rigidbody is { } body)
        {
            (originalDrag, originalAngularDrag) = (body.Drag, body.AngularDrag);
            (body.Drag, body.AngularDrag) = (HeldDrag, HeldDrag);
        }

        KickStarter.eventManager?.Call_OnGrabMoveable(this);
    }

    public virtual void LetGo(bool ignoreInteractions = false)
    {
        isHeld = false;
        KickStarter.eventManager?.Call_OnDropMoveable(this);
    }

    /// <summary>Called before every physics step while the object is held.</summary>
    public virtual void ApplyDragForce(Vector3 force, Vector3 mousePosition, float distanceToCamera)
    {
    }

    public bool IsOn(bool accountForCamera = false)
    {
        if (!this.Exists() || (!isOn && IsOnDeactivatedLayer))
        {
            return false;
        }

        return !accountForCamera || !limitToCamera.Exists() || KickStarter.mainCamera is not { } main ||
            main.attachedCamera == limitToCamera;
    }

    public void TurnOn() => TurnOn(manualSet: true);

    public void TurnOff() => TurnOff(manualSet: true);

    /// <param name="manualSet">False when only the camera has changed, which leaves the object's own state as it is.</param>
    public void TurnOn(bool manualSet)
    {
        PlaceOnLayer(Layers.IndexOf(KickStarter.settingsManager.hotspotLayer));
        if (manualSet)
        {
            isOn = true;
            LimitToActiveCamera(KickStarter.mainCamera?.attachedCamera);
        }
    }

    /// <inheritdoc cref="TurnOn(bool)"/>
    public void TurnOff(bool manualSet)
    {
        PlaceOnLayer(Layers.IndexOf(KickStarter.settingsManager.deactivatedLayer));
        isOn &= !manualSet;
    }

    public void LimitToActiveCamera(_Camera? camera)
    {
        if (!limitToCamera.Exists() || !camera.Exists())
        {
            return;
        }

        if (camera == limitToCamera && isOn)
        {
            TurnOn(manualSet: false);
        }
        else
        {
            TurnOff(manualSet: false);
        }
    }

    public void PlaceOnLayer(int layer)
    {
        SceneObject.Layer = layer;
        foreach (Transform child in childrenShareLayer ? Transform.Children : [])
        {
            child.SceneObject.Layer = layer;
        }
    }

    public bool CanGrab() => IsOn(accountForCamera: true) && PlayerIsWithinBoundary();

    public bool PlayerIsWithinBoundary() =>
        !interactiveBoundary.Exists() || !KickStarter.player.Exists() || interactiveBoundary.PlayerIsPresent;

    public bool IsOnScreen()
    {
        if (offScreenRelease == OffScreenRelease.DoNotRelease ||
            KickStarter.CameraMain is not { } camera ||
            KickStarter.mainCamera is not { } main)
        {
            return true;
        }

        Vector3 point = offScreenRelease == OffScreenRelease.GrabPoint ? GetGrabPosition() : Transform.Position;
        return main.GetPlayableScreenArea(false, false).Contains(camera.WorldToScreen(point).XY);
    }

    public bool IsCloseToCamera(float maxDistance) => Vector3.Distance(GetGrabPosition(), CameraPosition) < maxDistance;

    public Vector3 GetGrabPosition() => (grabPoint ?? Transform).Position;

    /// <summary>
    /// Lets the object's colliders pass through each other and, as set, through the player and other moveables.
    /// </summary>
    public void LimitCollisions()
    {
        Collider[] own = [.. GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger)];
        List<Collider> ignored = [.. own];
        if (ignorePlayerCollider && KickStarter.player is { } player)
        {
            ignored.AddRange(player.GetAllInChildren<Collider>());
        }

        if (ignoreMoveableRigidbodies)
        {
            ignored.AddRange(Scenes.FindAll<Collider>().Where(
                other => other.SceneObject != SceneObject && other.Get<Body>() is not null && other.Get<Moveable>() is not null));
        }

        foreach (Collider collider in own)
        {
            foreach (Collider other in ignored.Where(other => other != collider))
            {
                Physics.IgnoreCollision(collider, other);
            }
        }
    }

    /// <summary>A force or torque over a divisor, or none at all when that is not above zero.</summary>
    internal static Vector3 Divided(Vector3 force, float divisor) => divisor > 0 ? force / divisor : Vector3.Zero;

    protected override void OnCreated()
    {
        base.OnCreated();
        grabPoint = new SceneObject($"{Name} (Grab point)", Transform).Transform;
        icon = iconID < 0 ? null : KickStarter.cursorManager?.GetCursorIconFromID(iconID);
        CreateSounds();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        KickStarter.stateHandler?.Register(this);
        EventManager.OnSwitchCamera += OnSwitchCamera;
    }

    // Again, because the frame driver may not have existed when this was enabled.
    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        KickStarter.stateHandler?.Unregister(this);
        EventManager.OnSwitchCamera -= OnSwitchCamera;
    }

    protected void HoldAt(Vector3 grabPosition)
    {
        isHeld = true;
        grabPoint?.Position = grabPosition;
    }

    /// <summary>Gives the body back the drags that it had before it was grabbed.</summary>
    protected void RestoreDrag(Body body) => (body.Drag, body.AngularDrag) = (originalDrag, originalAngularDrag);

    /// <summary>The torque with which a drag across the screen turns the object.</summary>
    protected Vector3 TorqueFrom(Vector3 force)
    {
        const float Stiffness = 2.4f;
        float lever = Vector3.Distance(GetGrabPosition(), Transform.Position);
        return Divided(
            Vector3.Cross(force, CameraForward) * Maths.Sign(rotationFactor),
            MathF.Sqrt(lever) * Stiffness * MathF.Abs(rotationFactor));
    }

    /// <summary>Moves the object towards or away from the camera, slowing down over the last unit before a limit.</summary>
    protected virtual void UpdateZoom()
    {
        float axis = Input.Axis(ZoomAxis);
        float room = axis < 0 ? distanceToCamera - minZoom : maxZoom - distanceToCamera;
        Vector3 push = (Transform.Position - CameraPosition).Normalized * MathF.Min(room, 1) * axis * zoomSpeed;
        bool isBeyondLimit = axis != 0 && room < 0;
        if (Rigidbody is not { } body)
        {
            Transform.Position += isBeyondLimit ? Vector3.Zero : push * Clock.FrameTime;
        }
        else if (isBeyondLimit)
        {
            body.AddForce(-push);
            body.Velocity = Vector3.Zero;
        }
        else
        {
            body.AddForce(push);
        }
    }

    protected void LimitZoom()
    {
        float allowed = Maths.Clamp(distanceToCamera, minZoom, maxZoom);
        if (allowed != distanceToCamera)
        {
            Transform.Position = CameraPosition + ((Transform.Position - CameraPosition) * (allowed / distanceToCamera));

            // The distance is only measured in physics steps, and a frame without one must not correct it again.
            distanceToCamera = allowed;
        }
    }

    /// <summary>Runs the scene list or the asset, with this object in one of its parameters.</summary>
    /// <param name="waitsItsTurn">Do nothing while the list is still running from the last time.</param>
    protected void RunList(ActionListSource source, Interaction? list, ActionListAsset? asset, int parameterID, bool waitsItsTurn)
    {
        if (IsOnDeactivatedLayer)
        {
            return;
        }

        if (source == ActionListSource.InScene)
        {
            if (list.Exists() && !(waitsItsTurn && KickStarter.actionListManager.IsListRunning(list)))
            {
                ObjectParameter(parameterID < 0 ? null : list.GetParameter(parameterID))?.SetValue(SceneObject);
                list.Interact();
            }
        }
        else if (asset.Exists() && !(waitsItsTurn && KickStarter.actionListAssetManager.IsListRunning(asset)))
        {
            PassToAsset(ObjectParameter(parameterID < 0 ? null : asset.GetParameter(parameterID)));
            asset.Interact();
        }
    }

    private static ActionParameter? ObjectParameter(ActionParameter? parameter) =>
        parameter?.parameterType == ParameterType.SceneObject ? parameter : null;

    private void PassToAsset(ActionParameter? parameter)
    {
        ConstantID? id = Get<ConstantID>();
        parameter?.SetValue(SceneObject, id?.constantID ?? -1);
        if (parameter is not null && id is null)
        {
            OVDebug.LogWarning(
                $"Cannot set the value of parameter {parameter.ID} ('{parameter.label}') as {Name} has no Constant ID component.",
                SceneObject);
        }
    }

    private void OnSwitchCamera(_Camera? oldCamera, _Camera? newCamera, float transitionTime) => LimitToActiveCamera(newCamera);
}
