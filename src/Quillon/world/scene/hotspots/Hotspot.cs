using static OV.InputContext;

namespace OV;

/// <summary>Something that the player can interact with; its object's layer says whether it can be reached.</summary>
public partial class Hotspot : Component, ITranslatable
{
    public InteractionSource interactionSource;

    /// <summary>When set, the hotspot can be reached only while this camera is the active one.</summary>
    public _Camera? limitToCamera;

    /// <summary>When set, the hotspot can be used only while the player is inside this.</summary>
    public InteractiveBoundary? interactiveBoundary;
    public Highlight? highlight;
    public Marker? walkToMarker;
    public Transform? centrePoint;
    public CentrePointOverrides centrePointOverrides;
    public DoubleClickingHotspot doubleClickingHotspot;
    public bool playerTurnsHead = true;
    public bool drawGizmos = true;

    private Collider? _collider;
    private Collider2D? _collider2D;
    private bool isOn = true;
    private bool tooFarAway;

    public void TurnOn() => TurnOn(true);

    /// <param name="manualSet">False when only the layer changes, as it does with the camera.</param>
    public virtual void TurnOn(bool manualSet)
    {
        MoveToLayer(tooFarAway ? Settings.distantHotspotLayer : Settings.hotspotLayer);
        if (manualSet)
        {
            SetOn(true);
            LimitToActiveCamera(KickStarter.mainCamera?.attachedCamera);
        }
    }

    public void TurnOff() => TurnOff(true);

    public virtual void TurnOff(bool manualSet)
    {
        MoveToLayer(Settings.deactivatedLayer);
        if (manualSet)
        {
            SetOn(false);
            KickStarter.player?.hotspotDetector.OrNull()?.ForceRemoveHotspot(this);
        }
    }

    /// <summary>A hotspot that is only hidden from the active camera still counts as on.</summary>
    public virtual bool IsOn() => this.Exists() && (isOn || !IsOnLayer(Settings.deactivatedLayer));

    public void LimitToActiveCamera(_Camera? camera)
    {
        if (!limitToCamera.Exists() || !camera.Exists())
        {
            return;
        }

        if (camera == limitToCamera && isOn)
        {
            TurnOn(false);
        }
        else
        {
            TurnOff(false);
        }
    }

    public void PlaceOnHotspotLayer() => SetReachable(true);

    public void PlaceOnDistantLayer() => SetReachable(false);

    public void UpdateProximity(DetectHotspots? detector)
    {
        if (detector.Exists())
        {
            tooFarAway = !detector.IsHotspotInTrigger(this);
            SetReachable(!tooFarAway);
        }
    }

    /// <summary>Puts the hotspot out of reach unless it answers the selected item or verb, and says whether it does.</summary>
    public bool UpdateUnhandledVisibility()
    {
        bool isHandled = SelectedStack is { } stack
            ? HasEnabledInvInteraction(stack.ItemID)
            : HasEnabledUseInteraction(Cursors.GetSelectedCursorID());
        SetReachable(isHandled);
        return isHandled;
    }

    public bool PlayerIsWithinBoundary() =>
        !interactiveBoundary.Exists() || KickStarter.player is null || interactiveBoundary.PlayerIsPresent;

    /// <param name="inLocalSpace">Gives the offset from the object's position, not turned or scaled with it.</param>
    public virtual Vector3 GetIconPosition(bool inLocalSpace = false) =>
        GetCentre(centrePointOverrides != CentrePointOverrides.FacingPositionOnly, inLocalSpace);

    public virtual Vector3 GetFacingPosition(bool inLocalSpace = false) =>
        GetCentre(centrePointOverrides != CentrePointOverrides.IconPositionOnly, inLocalSpace);

    public Vector2 GetIconScreenPosition() => KickStarter.CameraMain?.WorldToScreen(GetIconPosition()).XY ?? Vector2.Zero;

    public void Select()
    {
        KickStarter.eventManager?.Call_OnChangeHotspot(this, true);
        if (highlight.Exists() && highlight.highlightWhenSelected)
        {
            highlight.HighlightOn();
        }
    }

    public void Deselect()
    {
        KickStarter.eventManager?.Call_OnChangeHotspot(this, false);
        highlight.OrNull()?.HighlightOff();
    }

    public void DeselectInstant()
    {
        KickStarter.eventManager?.Call_OnChangeHotspot(this, false);
        highlight.OrNull()?.HighlightOffInstant();
    }

    public void SetAsActive() => KickStarter.playerInteraction?.SetActiveHotspot(this);

    public void SetAsInactive()
    {
        if (KickStarter.playerInteraction?.GetActiveHotspot() == this)
        {
            Interactions.SetActiveHotspot(null);
        }
    }

    protected override void OnCreated()
    {
        if (KickStarter.settingsManager is { interactionMethod: OV_InteractionMethod.ContextSensitive })
        {
            UpgradeSingleUseButton();
        }

        _collider = Get<Collider>();
        _collider2D = Get<Collider2D>();
        FindFirstInteractionIndex();
        displayLineID = lineID;
    }

    protected override void OnEnabled()
    {
        KickStarter.stateHandler?.Register(this);
        EventManager.OnSwitchCamera += OnSwitchCamera;
    }

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled()
    {
        KickStarter.stateHandler?.Unregister(this);
        EventManager.OnSwitchCamera -= OnSwitchCamera;
        RemoveWorldIcon();
    }

    private void OnSwitchCamera(_Camera? fromCamera, _Camera toCamera, float transitionTime) => LimitToActiveCamera(toCamera);

    private void SetOn(bool value)
    {
        if (isOn != value)
        {
            isOn = value;
            KickStarter.eventManager?.Call_OnTurnHotspot(this, value);
        }
    }

    private bool IsOnLayer(string layer) => SceneObject.Layer == Layers.IndexOf(layer);

    private void MoveToLayer(string layer) => SceneObject.Layer = Layers.IndexOf(layer);

    /// <summary>Moves between the two layers of a hotspot that is on, and leaves one that is off alone.</summary>
    private void SetReachable(bool isReachable)
    {
        if (IsOnLayer(isReachable ? Settings.distantHotspotLayer : Settings.hotspotLayer))
        {
            MoveToLayer(isReachable ? Settings.hotspotLayer : Settings.distantHotspotLayer);
        }
    }

    private Vector3 GetCentre(bool usesCentrePoint, bool inLocalSpace)
    {
        Vector3 centre = usesCentrePoint && centrePoint.Exists()
            ? centrePoint.Position
            : _collider.OrNull()?.Bounds.Center ?? _collider2D.OrNull()?.Bounds.Center ?? Transform.Position;
        return inLocalSpace ? centre - Transform.Position : centre;
    }
}
