/*
 * Wraps one mapped input player and lives across scene loads as a single shared instance.
 * OnCreated fetches the player, claims the instance and subscribes to menu, scene and controller
 * events; OnDestroyed undoes this for the owner alone. The CustomGet methods answer from that
 * player, or with false or zero when there is none. Touch settings are applied at the start and
 * again before each scene change, once the resource references are there.
 */
using Quillon;

namespace OV;

/// <summary>Answers the framework's named inputs from the mapping layer, and keeps this edition on touch controls.</summary>
public partial class MappedInputBridge : Component
{
    private const int HintsAllowedVariable = 173;
    private const int DateLength = 6;
    private const int StampLength = 10;

    public static MappedInputBridge? instance;

    public SceneListAsset? sceneList;
    public int playerId;

    /// <summary>The build's stamp: six digits of date and four of time.</summary>
    public string dateTime = "0112210710";

    [NotAuthored] public string versionId = "";
    [NotAuthored] public InputPlayer? player;
    [NotAuthored] public Menu? mainmenu;
    [NotAuthored] public Menu? inventory;
    [NotAuthored] public Menu? missionstracker;

    static MappedInputBridge() => Runtime.Stopped += () => instance = null;

    private static bool IsOnTouchScreen => KickStarter.settingsManager is { inputMethod: InputMethod.TouchScreen };

    /// <summary>
    /// The mapped press comes first, and two names have a further condition: FlashHotspots needs
    /// its global variable to be true, and InteractionB is dropped on a touch screen while the
    /// runtime inventory is enabled.
    /// </summary>
    public bool CustomGetButtonDown(string name) => player is not null && player.ButtonDown(name) && name switch
    {
        "FlashHotspots" => GlobalVariables.GetVariable(HintsAllowedVariable) is { BooleanValue: true },
        "InteractionB" => !(IsOnTouchScreen && KickStarter.runtimeInventory is { Enabled: true }),
        _ => true,
    };

    public bool CustomGetButton(string name) => player?.ButtonHeld(name) ?? false;

    public bool CustomGetButtonUp(string name) => player?.ButtonUp(name) ?? false;

    /// <summary>
    /// With touch controls on, the two cursor axes read zero so that no stick or key moves the
    /// cursor; other axes still pass through.
    /// </summary>
    public float CustomGetAxis(string name) =>
        name is "CursorHorizontal" or "CursorVertical" && Options.optionsData is { touchControls: true }
            ? 0
            : player?.Axis(name) ?? 0;

    public float CustomGetAxisRaw(string name) => player?.AxisRaw(name) ?? 0;

    /// <summary>Switches the game's own inputs on or off, as screens do that want the player to themselves.</summary>
    public void SetDefaultMap(bool flag)
    {
        player?.SetMapsEnabled("Default", flag);
        // Counts as activity, so that a screen which switches the maps starts with a fresh idle
        // period.
        RestartIdleTimer();
    }

    public void AllowTouchInput(bool enable)
    {
        if (UiEventSystem.Current?.Get<UiMappedInputModule>() is { } module)
        {
            module.AllowTouchInput = module.AllowMouseInput = module.AllowMouseInputIfTouchSupported = enable;
        }
    }

    public void SetJoystickLayout(string RuleTag)
    {
        // Exactly the rule sets with this tag end up enabled, and a tag that matches none disables
        // them all. ApplyLayouts must follow the loop, so that it works from the finished set of
        // flags.
        foreach (InputRuleSet ruleSet in player?.RuleSets ?? [])
        {
            ruleSet.Enabled = ruleSet.Tag == RuleTag;
        }

        player?.ApplyLayouts();
    }

    internal static void UseTouchSettings()
    {
        KickStarter.settingsManager?.movementMethod = MovementMethod.Drag;
        KickStarter.settingsManager?.inputMethod = InputMethod.TouchScreen;
    }

    protected override void OnCreated()
    {
        player = InputMapping.Player(playerId);
        // A second bridge, as from a reloaded scene, removes itself before it subscribes to
        // anything, so events are not handled twice. OnDestroyed then sees that it is not the
        // instance and leaves the owner's state alone.
        if (instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
        SceneObject.KeepAcrossLoads();
        StartMachine(Resource.GetReferences());
        EventManager.OnMenuTurnOn += OnMenuTurnOn;
        EventManager.OnBeforeChangeScene += ForceTouchControls;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        InputMapping.ControllerDisconnected += OnControllerDisconnected;
        InputMapping.ControllerConnected += OnControllerConnected;
        Display.KeepsAwake = true;
    }

    protected override void OnStarted()
    {
        ForceTouchControls();
        // Padding to ten characters keeps both slices in range for a short stamp, and anything
        // past ten is cut off. "0112210710" gives an id that ends in "011221_0710".
        string stamp = dateTime.PadRight(StampLength);
        versionId = "Quillon_Android_" + stamp[..DateLength] + "_" + stamp[DateLength..StampLength];
    }

    protected override void OnDestroyed()
    {
        if (instance != this)
        {
            return;
        }

        instance = null;
        // Each subscription made in OnCreated needs its counterpart here, the static handlers too,
        // or a later bridge would add them a second time.
        EventManager.OnMenuTurnOn -= OnMenuTurnOn;
        EventManager.OnBeforeChangeScene -= ForceTouchControls;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        InputMapping.ControllerDisconnected -= OnControllerDisconnected;
        InputMapping.ControllerConnected -= OnControllerConnected;
    }

    private static void ForceTouchControls()
    {
        if (Resource.References is not null)
        {
            UseTouchSettings();
            Options.optionsData?.touchControls = true;
        }
    }

    private void OnMenuTurnOn(Menu menu, bool isInstant)
    {
        // Keeps the menu object for later use by title; a menu with another title changes nothing,
        // and turning one off does not clear its field.
        switch (menu.title)
        {
            case "InventoryNew":
                inventory = menu;
                break;
            case "MainUI":
                mainmenu = menu;
                break;
            case "MissionsTracker":
                missionstracker = menu;
                break;
        }
    }
}
