/*
 * Detects objects in one of two ways and runs the trigger's own list for them. With
 * RigidbodyCollision the physics callbacks lead to OnOverlap; with TransformPosition _Update lets
 * each PositionDetectObject compare its object's place with the collider. Both ways ask
 * IsObjectCorrect and then call Interact, which hands the object to a parameter before the list
 * runs. InitTrigger has to come first, as it finds the collider and builds the watch entries.
 * Being on or off is a state of the collider, not of this component.
 */
namespace OV;

/// <summary>A volume that runs its own list when a watched object enters it, stays inside it or leaves it.</summary>
public class OV_Trigger : ActionList
{
    /// <summary>The values of <see cref="triggerType"/>.</summary>
    public const int OnEntering = 0, WhileInside = 1, OnLeaving = 2;

    public int triggerType = OnEntering;
    public bool cancelInteractions;
    public TriggerReacts triggerReacts = TriggerReacts.OnlyDuringGameplay;
    public TriggerDetectionMethod detectionMethod = TriggerDetectionMethod.RigidbodyCollision;

    /// <summary>The parameter of the list's asset that receives the detected object.</summary>
    public int sceneObjectParameterID = -1;

    // What counts when the physics engine reports the overlaps.
    public TriggerDetects detects = TriggerDetects.Player;
    public SceneObject? obToDetect;

    /// <summary>Component types or tags, with semicolons between them.</summary>
    public string detectComponent = "";

    // What is watched when positions are tested.
    public bool detectsPlayer = true;
    public bool detectsAllPlayers;
    public List<SceneObject?> obsToDetect = [];

    /// <summary>
    /// Filled only while TestsPositions holds. Each entry remembers whether its object was inside,
    /// so rebuilding the list also forgets that.
    /// </summary>
    private readonly List<PositionDetectObject> positionDetectObjects = [];
    private Collider2D? _collider2D;
    private Collider? _collider;

    private bool TestsPositions => detectionMethod == TriggerDetectionMethod.TransformPosition;

    /// <summary>
    /// Where players cannot be switched this is false even with detectsAllPlayers set, and
    /// RebuildWatchEntries falls back to the active player.
    /// </summary>
    private bool WatchesAllPlayers =>
        TestsPositions && detectsPlayer && detectsAllPlayers
        && KickStarter.settingsManager is { playerSwitching: PlayerSwitching.Allow };

    private Component? Shape => (Component?)_collider.OrNull() ?? _collider2D.OrNull();

    public override void Interact() => Interact(null);

    public void Interact(SceneObject? collisionOb)
    {
        if (cancelInteractions)
        {
            KickStarter.playerInteraction?.StopMovingToHotspot();
        }

        if (actionListType == ActionListType.PauseGameplay)
        {
            KickStarter.playerInteraction?.DeselectHotspot(false);
        }

        // Listeners are told before the parameter is set and before the list starts, so they still
        // see the parameter's earlier value.
        KickStarter.eventManager?.Call_OnRunTrigger(this, collisionOb);
        // A call without an object leaves the parameter as it was, and the list runs with that
        // value.
        if (collisionOb.Exists())
        {
            PassOn(collisionOb);
        }

        base.Interact();
    }

    /// <summary>Whether that object may fire the trigger right now.</summary>
    public bool IsObjectCorrect(SceneObject? candidate) =>
        candidate.Exists() && CanFire() && (TestsPositions || Counts(candidate));

    /// <summary>
    /// A disabled collider contains no point, which is how a trigger that is off stops position
    /// tests. A 2D collider, if there is one, decides alone and ignores depth. The 3D test uses the
    /// collider's Bounds and not its exact shape.
    /// </summary>
    public bool CheckForPoint(Vector3 position) =>
        _collider2D.Exists()
            ? _collider2D.Enabled && _collider2D.Contains(position.XY)
            : _collider.Exists() && _collider.Enabled && _collider.Bounds.Contains(position);

    public bool IsOn() => Shape?.Enabled ?? false;

    /// <summary>
    /// Where positions are tested this rebuilds the entries, so an object already inside counts as
    /// entering at the next _Update.
    /// </summary>
    public override void TurnOn() => Switch(isOn: true);

    public override void TurnOff()
    {
        Switch(isOn: false);
        // With nothing remembered as inside, switching off does not look like leaving, and an
        // OnLeaving trigger stays quiet.
        positionDetectObjects.ForEach(watched => watched.OnTurnOff());
    }

    public void _Update()
    {
        // By index, because the trigger's list may turn it off, which rebuilds the entries.
        for (int i = 0; i < positionDetectObjects.Count; i++)
        {
            positionDetectObjects[i].Process(this);
        }
    }

    public void OnPlayerSpawn(Player player)
    {
        // RebuildWatchEntries may have found this player already; a second entry would run the
        // list twice for one entrance.
        if (WatchesAllPlayers && !positionDetectObjects.Exists(watched => watched.IsForObject(player.SceneObject)))
        {
            positionDetectObjects.Add(new PositionDetectObject(player));
        }
    }

    public void OnPlayerRemove(Player player)
    {
        if (WatchesAllPlayers)
        {
            positionDetectObjects.RemoveAll(watched => watched.IsForObject(player.SceneObject));
        }
    }

    protected override void OnEnabled()
    {
        InitTrigger();
        EventManager.OnPlayerSpawn += OnPlayerSpawn;
        EventManager.OnPlayerRemove += OnPlayerRemove;
    }

    /// <summary>
    /// InitTrigger has registered the trigger on enabling if a state handler was there by then;
    /// this covers a handler that came later. Register is therefore called more than once for the
    /// same trigger.
    /// </summary>
    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled()
    {
        KickStarter.stateHandler?.Unregister(this);
        EventManager.OnPlayerSpawn -= OnPlayerSpawn;
        EventManager.OnPlayerRemove -= OnPlayerRemove;
    }

    protected override void OnTriggerEntered(Collider other) => OnOverlap(other, OnEntering);

    protected override void OnTriggerStayed(Collider other) => OnOverlap(other, WhileInside);

    protected override void OnTriggerExited(Collider other) => OnOverlap(other, OnLeaving);

    protected override void OnTriggerEntered2D(Collider2D other) => OnOverlap(other, OnEntering);

    protected override void OnTriggerStayed2D(Collider2D other) => OnOverlap(other, WhileInside);

    protected override void OnTriggerExited2D(Collider2D other) => OnOverlap(other, OnLeaving);

    private void OnOverlap(Component other, int moment)
    {
        // The moment must equal triggerType: an exit passes 2, so a trigger left at OnEntering, 0,
        // ignores it.
        if (!TestsPositions && triggerType == moment && IsObjectCorrect(other.SceneObject))
        {
            Interact(other.SceneObject);
        }
    }

    /// <summary>
    /// Runs on enabling and again at every Switch, so the collider references are looked up afresh
    /// and the watch entries start over each time.
    /// </summary>
    private void InitTrigger()
    {
        KickStarter.stateHandler?.Register(this);
        _collider2D = Get<Collider2D>();
        _collider = Get<Collider>();
        if (TestsPositions)
        {
            RebuildWatchEntries();
        }

        if (Shape is null)
        {
            OVDebug.LogWarning($"Trigger '{Name} cannot detect collisions because it has no Collider!", this);
        }
    }

    private void RebuildWatchEntries()
    {
        positionDetectObjects.Clear();
        positionDetectObjects.AddRange(obsToDetect.Where(each => each.Exists()).Select(each => new PositionDetectObject(each)));
        if (WatchesAllPlayers)
        {
            positionDetectObjects.AddRange(Scenes.FindAll<Player>().Select(player => new PositionDetectObject(player)));
        }
        else if (detectsPlayer)
        {
            // One entry is enough here, because with this ID it looks up the controlled player at
            // every check and so follows a switch of player.
            positionDetectObjects.Add(new PositionDetectObject(PositionDetectObject.ActivePlayer));
        }
    }

    private void Switch(bool isOn)
    {
        // Looking up the collider first lets a trigger be switched before it has ever been
        // enabled.
        InitTrigger();
        if (Shape is { } shape)
        {
            shape.Enabled = isOn;
        }
        else
        {
            OVDebug.LogWarning($"Cannot turn {Name} {(isOn ? "on" : "off")} because it has no Collider component.", this);
        }
    }

    private bool CanFire()
    {
        // A missing state handler fails the pattern and blocks firing, just as a paused game does.
        // These checks come before triggerReacts, so even DuringCutscenesAndGameplay cannot fire
        // during a pause or a load.
        if (KickStarter.stateHandler is not { gameState: not GameState.Paused } state
            || state.AreTriggersDisabled()
            || KickStarter.saveSystem is { loadingGame: not LoadingGame.No })
        {
            return false;
        }

        return triggerReacts switch
        {
            TriggerReacts.OnlyDuringGameplay => state.gameState == GameState.Normal,
            TriggerReacts.OnlyDuringCutscenes => !state.IsInGameplay(),
            _ => true,
        };
    }

    private bool Counts(SceneObject candidate) => detects switch
    {
        TriggerDetects.Player => candidate == KickStarter.player?.SceneObject,
        TriggerDetects.AnyObjectWithComponent => HasNamedComponent(candidate),
        TriggerDetects.AnyObject => true,
        TriggerDetects.SetObject => candidate == obToDetect,
        TriggerDetects.AnyObjectWithTag => NameList.Contains(detectComponent, candidate.Tag),
        _ => false,
    };

    private bool HasNamedComponent(SceneObject candidate)
    {
        for (int i = 0; i < candidate.Components.Count; i++)
        {
            // Base types count as well: "ActionList" matches an object that carries a Cutscene,
            // because Cutscene derives from it. Names are compared exactly, without namespace and
            // without trimming, so a space after a semicolon becomes part of the next name.
            for (Type? type = candidate.Components[i].GetType(); type is not null; type = type.BaseType)
            {
                if (NameList.Contains(detectComponent, type.Name))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void PassOn(SceneObject detected)
    {
        // An asset's parameter is chosen by sceneObjectParameterID, and if none is found nothing
        // is set. A list in the scene takes the object in its first parameter, provided that is of
        // type SceneObject; otherwise a message is logged. The list runs in each case.
        if (source == ActionListSource.AssetFile)
        {
            Action.GetParameterWithID(GetParameters(), sceneObjectParameterID)?.SetValue(detected);
        }
        else if (NumParameters > 0 && parameters[0].parameterType == ParameterType.SceneObject)
        {
            parameters[0].sceneObject = detected;
        }
        else if (NumParameters > 0)
        {
            OVDebug.Log($"Cannot set the value of parameter 0 ('{parameters[0].label}') as it is not of type SceneObject.", this);
        }
    }
}

/// <summary>Which overlapping objects fire a trigger.</summary>
public enum TriggerDetects
{
    Player,
    AnyObjectWithComponent,
    AnyObject,
    /// <summary>
    /// With obToDetect unset nothing matches, since IsObjectCorrect has already turned away a
    /// candidate that does not exist.
    /// </summary>
    SetObject,
    AnyObjectWithTag,
}

/// <summary>The game states in which a trigger fires.</summary>
public enum TriggerReacts
{
    OnlyDuringGameplay,
    OnlyDuringCutscenes,
    /// <summary>
    /// Falls to the default arm in CanFire, which makes no further test of the game state.
    /// </summary>
    DuringCutscenesAndGameplay,
}

/// <summary>Whether a trigger listens to the physics engine or tests positions every frame.</summary>
public enum TriggerDetectionMethod
{
    RigidbodyCollision,
    /// <summary>
    /// Physics callbacks are ignored as soon as this is set, but the watch entries come from
    /// InitTrigger, so a change at run time needs TurnOn or a new enabling to fill them.
    /// </summary>
    TransformPosition,
}
