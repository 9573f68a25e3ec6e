/*
 * Holds the authored settings as public fields with their starting values. The fields are not
 * checked against each other here; combinations are resolved when the class's queries are read, so
 * a field can hold a choice that is currently without effect. Its player methods use
 * playerSwitching to decide between player and players, and GetInputList derives the needed input
 * names from the control settings. When adding a setting that depends on another, follow the same
 * pattern and give it a query that applies the dependency.
 */
namespace OV;

/// <summary>The authored settings for control, interaction, movement, cameras, saving, scene loading and sound.</summary>
public partial class SettingsManager : Asset, IContentCheck
{
    // Saving
    public string saveFileName = "";
    public SaveTimeDisplay saveTimeDisplay = SaveTimeDisplay.DateOnly;
    /// <summary>
    /// As a .NET date pattern this gives the full month name, a two-digit day and a four-digit
    /// year.
    /// </summary>
    public string customSaveFormat = "MMMM dd, yyyy";
    public bool takeSaveScreenshots;
    public SaveScreenshots saveScreenshots = SaveScreenshots.Never;
    public float screenshotResolutionFactor = 1;
    public bool useProfiles;
    public int maxSaves = 5;
    public bool orderSavesByUpdateTime;
    public bool reloadSceneWhenLoading;
    public bool saveWithThreading;
    public bool saveAssetReferencesWithContentKeys;
    public SaveLabels saveLabels = new();
    public List<InvVar> sceneAttributes = [];

    // Start and players
    public ActionListAsset? actionListOnStart;
    public bool blackOutWhenSkipping;
    /// <summary>
    /// Unless this is Allow, GetPlayerPrefab returns null and the default and empty player IDs are
    /// both 0.
    /// </summary>
    public PlayerSwitching playerSwitching = PlayerSwitching.DoNotAllow;
    /// <summary>
    /// Holds the default character only while switching is not allowed; SetDefaultPlayer leaves it
    /// untouched otherwise.
    /// </summary>
    public Player? player;
    /// <summary>
    /// Lookups take the first match, so IDs should be unique and only one entry flagged isDefault.
    /// An entry whose playerOb does not exist stands for having no player character.
    /// </summary>
    public List<PlayerPrefab> players = [];

    // Control and interaction methods
    public MovementMethod movementMethod = MovementMethod.PointAndClick;
    /// <summary>
    /// Reaches far beyond input: TouchScreen makes SelectInteractionMethod return ClickingMenu, and
    /// without a draggable cursor it also makes SeeInteractions return ClickOnHotspot.
    /// MenuManager.Upgrade derives its keyboard settings from this value.
    /// </summary>
    public InputMethod inputMethod = InputMethod.MouseAndKeyboard;
    /// <summary>
    /// ContextSensitive forces the InventoryInteractions property to Single and makes CanGiveItems
    /// false, whatever the inventory fields hold.
    /// </summary>
    public OV_InteractionMethod interactionMethod = OV_InteractionMethod.ContextSensitive;
    /// <summary>
    /// SelectInteractionMethod applies this only under ChooseHotspotThenInteraction and without a
    /// touch screen.
    /// </summary>
    public SelectInteractions selectInteractions = SelectInteractions.ClickingMenu;
    public bool autoHideInteractionIcons = true;
    /// <summary>
    /// Without a usable cursor, CanClickOffInteractionMenu returns true whatever is chosen here.
    /// </summary>
    public CancelInteractions cancelInteractions = CancelInteractions.CursorLeavesMenuOrHotspot;
    /// <summary>
    /// The SeeInteractions property replaces this with ClickOnHotspot when there is no usable
    /// cursor.
    /// </summary>
    public SeeInteractions seeInteractions = SeeInteractions.ClickOnHotspot;
    public bool closeInteractionMenuIfTapHotspot = true;
    public bool stopPlayerOnClickHotspot;
    /// <summary>
    /// Together with ChooseHotspotThenInteraction and CyclingCursorAndClickingHotspot, this makes
    /// CanSelectItems false, which also turns off dragging, giving, right-click handling and the
    /// disabling of unhandled hotspots. Under ChooseInteractionThenHotspot items stay selectable,
    /// but InventoryDragDrop is false.
    /// </summary>
    public bool cycleInventoryCursors = true;
    public bool scaleCursorSpeedWithScreen = true;
    public bool autoCycleWhenInteract;
    /// <summary>
    /// Has effect through ShowHoverInteractionInHotspotLabel only under
    /// ChooseInteractionThenHotspot.
    /// </summary>
    public bool showHoverInteractionInHotspotLabel;
    public bool allowDefaultinteractions;
    public bool alwaysCloseInteractionMenus = true;
    public WhenReselectHotspot whenReselectHotspot = WhenReselectHotspot.RestoreHotspotIcon;
    public bool lockCursorOnStart;
    public bool hideLockedCursor;
    public bool disableFreeAimWhenDragging;
    public bool runConversationsWithKeys;
    /// <summary>
    /// ReleaseClickInteractions honours this on touch screens, or when a hotspot is chosen first
    /// and its interaction is clicked in a menu.
    /// </summary>
    public bool clickUpInteractions;
    public bool defaultMouseClicks = true;
    public bool allowGameplayDuringConversations;

    // Inventory
    public bool shareInventory;
    /// <summary>
    /// The InventoryDragDrop property can be false while this is true. RightClickInventory tests
    /// this raw field, so setting it makes a right click do nothing in either case.
    /// </summary>
    public bool inventoryDragDrop;
    public float dragDropThreshold;
    public bool allowInventoryInteractionsDuringConversations;
    public bool inventoryDropLook;
    public bool inventoryDropLookNoDrag;
    /// <summary>
    /// Read as Single under ContextSensitive. Multiple, combined with
    /// CyclingMenuAndClickingHotspot, turns off InventoryDragDrop.
    /// </summary>
    public InventoryInteractions inventoryInteractions = InventoryInteractions.Single;
    public bool inventoryDisableLeft = true;
    public bool allowDefaultInventoryInteractions;
    public bool inventoryDisableUnhandled = true;
    public bool inventoryDisableDefined = true;
    public bool inventoryInteractionsHaltPlayer;
    public bool activeWhenHover;
    public InventoryActiveEffect inventoryActiveEffect = InventoryActiveEffect.Simple;
    public float inventoryPulseSpeed = 1;
    public bool activeWhenUnhandled = true;
    public bool canReorderItems;
    public SelectInventoryDisplay selectInventoryDisplay = SelectInventoryDisplay.NoChange;
    public RightClickInventory rightClickInventory = RightClickInventory.DeselectsItem;
    public bool reverseInventoryCombinations;
    public bool canMoveWhenActive = true;
    public bool selectInvWithUnhandled;
    public int selectInvWithIconID;
    public bool giveInvWithUnhandled;
    public int giveInvWithIconID;
    /// <summary>
    /// Ignored by AutoDisableUnhandledHotspots when items cannot be selected.
    /// </summary>
    public bool autoDisableUnhandledHotspots;

    // Movement
    public Transform? clickPrefab;
    public ClickMarkerPosition clickMarkerPosition = ClickMarkerPosition.ColliderContactPoint;
    public float walkableClickRange = 0.5f;
    public NavMeshSearchDirection navMeshSearchDirection = NavMeshSearchDirection.RadiallyOutwardsFromCursor;
    public bool ignoreOffScreenNavMesh = true;
    public DoubleClickMovement doubleClickMovement = DoubleClickMovement.MakesPlayerRun;
    public bool magnitudeAffectsDirect;
    public bool directTurnsInstantly;
    public bool stopTurningWhenReleaseInput;
    public bool disableMovementWhenInterationMenusAreOpen;
    /// <summary>
    /// TankControls lets PlayerCanReverse return true under Direct movement; first-person movement
    /// allows it without this.
    /// </summary>
    public DirectMovementType directMovementType = DirectMovementType.RelativeToCamera;
    public LimitDirectMovement limitDirectMovement = LimitDirectMovement.NoLimit;
    public bool directMovementPerspective;
    /// <summary>
    /// GetDestinationThreshold subtracts this from 1, so a higher value means stopping closer: 0.8
    /// with no offset gives a distance of 0.2, and 1 gives 0.
    /// </summary>
    public float destinationAccuracy = 0.8f;
    public bool experimentalAccuracy;
    public bool engineUIClicksAlwaysBlocks;
    public float pathfindUpdateFrequency;
    public float verticalReductionFactor = 0.7f;
    public bool rotationsAffectedByVerticalReduction = true;
    public float jumpSpeed = 4;
    public bool singleTapStraight;
    public bool singleTapStraightPathfind;
    public float clickHoldSeparationStraight = 0.3f;
    public bool useFPCamDuringConversations = true;
    public bool onlyInteractWhenCursorUnlocked;
    public float freeAimSmoothSpeed = 50;
    public bool firstPersonMovementSmoothing = true;

    // Input and touch
    public bool assumeInputsDefined;
    public List<ActiveInput> activeInputs = [];
    public float freeAimTouchSpeed = 0.01f;
    public float dragWalkThreshold = 5;
    public float dragRunThreshold = 20;
    public bool drawDragLine;
    public float dragLineWidth = 3;
    public Color dragLineColor = Color.White;
    /// <summary>
    /// On a touch screen this is what makes a cursor available, except in first-person movement,
    /// where CanDragCursor stays false.
    /// </summary>
    public bool offsetTouchCursor;
    public bool doubleTapHotspots = true;
    /// <summary>
    /// The three first-person drag queries each test for a different value, so at most one of them
    /// is true, and none without both a touch screen and first-person movement.
    /// </summary>
    public FirstPersonTouchScreen firstPersonTouchScreen = FirstPersonTouchScreen.OneTouchToMoveAndTurn;
    public DirectTouchScreen directTouchScreen = DirectTouchScreen.DragBased;
    public bool touchUpWhenPaused;

    // Screen and camera
    public bool forceAspectRatio;
    /// <summary>
    /// While forceAspectRatio is set, the next read of the AspectRatioEnforcement property replaces
    /// this with Fixed.
    /// </summary>
    public AspectRatioEnforcement aspectRatioEnforcement = AspectRatioEnforcement.NoneEnforced;
    /// <summary>
    /// Width divided by height, so 1.5 fits a picture of 1200 by 800. The AspectRatio property
    /// returns -1 instead while NoneEnforced holds.
    /// </summary>
    public float wantedAspectRatio = 1.5f;
    public bool renderBorderCamera = true;
    public bool landscapeModeOnly = true;
    public CameraPerspective cameraPerspective = CameraPerspective.ThreeD;
    public bool cacheCameraMain;
    public bool linearColorTextures;
    public int cameraPerspective_int;
    public bool relyOnSafeArea = true;
    public MovingTurning movingTurning = MovingTurning.Engine2D;

    // Hotspots
    public HotspotDetection hotspotDetection = HotspotDetection.MouseOver;
    public bool closeInteractionMenusIfPlayerLeavesVicinity;
    public bool placeDistantHotspotsOnSeparateLayer = true;
    /// <summary>
    /// CycleMultiple adds the hotspot cycling inputs to GetInputList only when hotspotDetection is
    /// PlayerVicinity.
    /// </summary>
    public HotspotsInVicinity hotspotsInVicinity = HotspotsInVicinity.NearestOnly;
    public HotspotIconDisplay hotspotIconDisplay = HotspotIconDisplay.Never;
    public HotspotIcon hotspotIcon = HotspotIcon.Texture;
    public Texture2D? hotspotIconTexture;
    public float hotspotIconSize = 0.04f;
    public bool playerFacesHotspots;
    public bool onlyFaceHotspotOnSelect;
    public bool scaleHighlightWithMouseProximity;
    public float highlightProximityFactor = 4;
    public bool occludeIcons;
    public bool hideIconUnderInteractionMenu;
    public ScreenWorld hotspotDrawing = ScreenWorld.ScreenSpace;
    public bool hideUnhandledHotspots;

    // Ray casts and layers
    public float navMeshRaycastLength = 100;
    public float hotspotRaycastLength = 100;
    public float moveableRaycastLength = 30;
    public string hotspotLayer = "Default";
    public string distantHotspotLayer = "DistantHotspot";
    public string navMeshLayer = "NavMesh";
    public string backgroundImageLayer = "BackgroundImage";
    public string deactivatedLayer = "Ignore Raycast";

    // Scene loading
    public bool useLoadingScreen;
    public bool manualSceneActivation;
    /// <summary>
    /// Decides whether IsInLoadingScene compares loadingScene with the scene's index or
    /// loadingSceneName with its name. Neither is looked at while useLoadingScreen is off.
    /// </summary>
    public ChooseSceneBy loadingSceneIs = ChooseSceneBy.Number;
    public string loadingSceneName = "";
    public int loadingScene;
    public bool useAsyncLoading;
    public float loadingDelay;
    public bool blackOutWhenInitialising = true;
    public bool spawnPersistentEnginePrefab = true;

    // Sound
    public bool playMusicWhilePaused;
    public bool playAmbienceWhilePaused;
    public List<MusicStorage> musicStorages = [];
    public List<MusicStorage> ambienceStorages = [];
    public float loadAmbienceFadeTime;
    public bool crossfadeAmbienceWhenLoading;
    public bool restartAmbienceTrackWhenLoading;
    public float loadMusicFadeTime;
    public bool crossfadeMusicWhenLoading;
    public bool restartMusicTrackWhenLoading;
    public bool autoEndOtherMusicWhenPlayed = true;
    public VolumeControl volumeControl = VolumeControl.AudioSources;
    public AudioMixerGroup? musicMixerGroup;
    public AudioMixerGroup? sfxMixerGroup;
    public AudioMixerGroup? speechMixerGroup;
    public string musicAttentuationParameter = "musicVolume";
    public string sfxAttentuationParameter = "sfxVolume";
    public string speechAttentuationParameter = "speechVolume";

    // Defaults of the options
    public int defaultLanguage;
    public int defaultVoiceLanguage;
    public bool defaultShowSubtitles;
    public bool defaultTouchControls;
    public float defaultSfxVolume = 0.9f;
    public float defaultMusicVolume = 0.6f;
    public float defaultSpeechVolume = 1;

    // Debugging
    public ShowDebugLogs showDebugLogs = ShowDebugLogs.Always;
    public bool printActionCommentsInConsole;
    public ActionCommentLogging actionCommentLogging = ActionCommentLogging.Never;
    public DebugWindowDisplays showActiveActionLists = DebugWindowDisplays.Never;
}
