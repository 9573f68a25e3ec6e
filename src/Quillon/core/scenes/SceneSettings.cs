/*
 * Holds one scene's own setup and runs what happens when the scene is entered or loaded.
 * KickStarter.Initialise calls OnInitGameEngine, which passes the navigation mesh on; OnStart
 * places the player and then runs the start lists, while OnLoad runs just the load list. The
 * static perspective tests go through View, which prefers the current scene's override to the
 * game-wide settings. PlayDefaultSound stands apart from that path and plays clips through the
 * scene's default Sound.
 */
namespace OV;

/// <summary>How a scene finds paths.</summary>
public enum OV_NavigationMethod
{
    EngineNavigation,
    meshCollider,
    PolygonCollider,
    Custom,
}

/// <summary>What is particular to one scene: its start lists, defaults, navigation and perspective.</summary>
public class SceneSettings : Component
{
    /// <summary>
    /// Decides which of the start and load lists below RunList uses: InScene takes the Cutscene,
    /// any other value the ActionListAsset. A list assigned for the source not chosen is ignored.
    /// </summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    public Cutscene? cutsceneOnStart;
    public Cutscene? cutsceneOnLoad;
    public Cutscene? cutsceneOnVarChange;
    public ActionListAsset? actionListAssetOnStart;
    public ActionListAsset? actionListAssetOnLoad;
    public ActionListAsset? actionListAssetOnVarChange;
    public PlayerStart? defaultPlayerStart;
    public OV_NavigationMethod navigationMethod = OV_NavigationMethod.EngineNavigation;
    public string customNavigationClass = "";
    public NavigationMesh? navMesh;
    public SortingMap? sortingMap;
    public Sound? defaultSound;
    public TintMap? tintMap;
    public List<InvVar> attributes = [];
    public ManagerPackage? requiredManagerPackage;
    public bool overrideVerticalReductionFactor;
    public float verticalReductionFactor = 0.7f;

    /// <summary>The step in depth between sprites that share a sorting layer.</summary>
    public float sharedLayerSeparationDistance = 0.001f;

    public bool overrideCameraPerspective;
    public CameraPerspective cameraPerspective = CameraPerspective.TwoD;
    public MovingTurning movingTurning = MovingTurning.Engine2D;

    /// <summary>
    /// Found on defaultSound at the first clip and kept; it is looked up again once the kept one no
    /// longer exists.
    /// </summary>
    private AudioSource? defaultAudioSource;

    public static CameraPerspective CameraPerspective => View.Perspective;

    /// <summary>
    /// Perspective and plane are taken together from one source, so a scene's perspective is never
    /// paired with the game's plane. Without a scene override the settings manager decides, and
    /// with no settings manager either, the answer is ThreeD in WorldSpace.
    /// </summary>
    private static (CameraPerspective Perspective, MovingTurning Plane) View
    {
        get
        {
            if (KickStarter.sceneSettings is { overrideCameraPerspective: true } scene)
            {
                return (scene.cameraPerspective, scene.movingTurning);
            }

            return KickStarter.settingsManager is { } settings
                ? (settings.cameraPerspective, settings.movingTurning)
                : (CameraPerspective.ThreeD, MovingTurning.WorldSpace);
        }
    }

    public static bool IsEngine2D() => View is (CameraPerspective.TwoD, MovingTurning.Engine2D);

    public static bool IsTopDown() => View is (CameraPerspective.TwoD, MovingTurning.TopDown);

    /// <summary>
    /// The plane counts only in TwoD: a ThreeD view gives false here even if its movingTurning is
    /// ScreenSpace.
    /// </summary>
    public static bool ActInScreenSpace() =>
        View is (CameraPerspective.TwoD, MovingTurning.ScreenSpace or MovingTurning.Engine2D);

    /// <summary>Whether the scene's override makes any difference.</summary>
    public bool OverridesCameraPerspective()
    {
        SettingsManager settings = KickStarter.settingsManager;
        // The plane is compared just for TwoD, as the static tests above ignore it otherwise. TwoD
        // with TopDown against settings of TwoD with Engine2D gives true; ThreeD on both sides
        // gives false whatever the planes. With the override off, settings is not dereferenced, so
        // it may be null.
        return overrideCameraPerspective && (cameraPerspective != settings.cameraPerspective ||
            (cameraPerspective == CameraPerspective.TwoD && movingTurning != settings.movingTurning));
    }

    public float GetVerticalReductionFactor() =>
        overrideVerticalReductionFactor ? verticalReductionFactor : KickStarter.settingsManager.verticalReductionFactor;

    /// <summary>
    /// A negative ID gives null without a search, so it cannot match an attribute whose own id is
    /// negative.
    /// </summary>
    public InvVar? GetAttribute(int ID) => ID >= 0 ? attributes.FindBy(static attribute => attribute.id, ID) : null;

    public void OnInitGameEngine() => KickStarter.navigationManager.OnAwake(navMesh);

    /// <summary>The scene has been entered in play, not by loading a saved game.</summary>
    public void OnStart()
    {
        AssignPlayerStart();
        PlayStartCutscene();
    }

    public void RunStartList() => RunList(cutsceneOnStart, actionListAssetOnStart);

    /// <summary>A saved game has been loaded into the scene.</summary>
    public void OnLoad() => RunList(cutsceneOnLoad, actionListAssetOnLoad);

    /// <summary>The start meant for the scene that a player came from, or else the default one.</summary>
    public PlayerStart? GetPlayerStart(int playerID) =>
        Array.Find(Scenes.FindAll<PlayerStart>(), start => start != defaultPlayerStart && start.MatchesPreviousScene(playerID)) ??
        defaultPlayerStart.OrNull();

    public void UpdateAllSortingMaps() =>
        KickStarter.stateHandler?.FollowSortingMaps.ForEach(static follower => follower.UpdateSortingMap());

    public void PlayDefaultSound(AudioClip? audioClip, bool doLoop, bool avoidRestarting = false)
    {
        if (!audioClip.Exists())
        {
            return;
        }

        if (!defaultSound.Exists())
        {
            OVDebug.Log(
                $"Cannot play audio '{audioClip.Name}' since no Default Sound is defined in the scene" +
                " - please assign one in the Scene Manager.");
            return;
        }

        if (KickStarter.stateHandler.IsPaused() && !defaultSound.playWhilePaused)
        {
            OVDebug.LogWarning(
                $"Cannot play audio '{audioClip.Name}' on Sound '{defaultSound.Name}' while the game is paused" +
                " - check 'Play while game paused?' on the Sound component's Inspector.",
                defaultSound);
        }

        defaultAudioSource = defaultAudioSource.OrNull() ?? defaultSound.Get<AudioSource>();
        if (defaultAudioSource != null)
        {
            Play(defaultSound, defaultAudioSource, audioClip, doLoop, avoidRestarting);
        }
    }

    /// <summary>
    /// A clip that neither loops nor avoids restarting goes to PlayOneShot, which leaves
    /// source.Clip as it was. Otherwise the clip is assigned to the source and played from there.
    /// Nothing happens in one case: doLoop is false, avoidRestarting is true and the same clip is
    /// already playing.
    /// </summary>
    private static void Play(Sound sound, AudioSource source, AudioClip clip, bool doLoop, bool avoidRestarting)
    {
        if (!doLoop && !avoidRestarting)
        {
            sound.SetMaxVolume();
            source.MixerGroup = null;
            source.PlayOneShot(clip);
        }
        else if (doLoop || source.Clip != clip || !sound.IsPlaying())
        {
            source.MixerGroup = null;
            source.Clip = clip;
            sound.Play(doLoop);
        }
    }

    private void AssignPlayerStart()
    {
        // With no start at all, the warning appears only if there is a player, since a scene
        // without one has nobody to place.
        if (GetPlayerStart(KickStarter.saveSystem.CurrentPlayerID) is { } start)
        {
            start.PlacePlayerAt();
        }
        else if (KickStarter.player != null)
        {
            OVDebug.LogWarning(
                "No default PlayerStart was found.  " +
                "The Player and camera may not be set up correctly until one is defined in the Scene Manager.");
        }
    }

    private void PlayStartCutscene()
    {
        // The order matters to listeners and lists: the global start comes first, then the event,
        // then this scene's own list.
        KickStarter.stateHandler.PlayGlobalOnStart();
        KickStarter.eventManager.Call_OnStartScene();
        RunStartList();
    }

    private void RunList(Cutscene? inScene, ActionListAsset? asset)
    {
        if (actionListSource == ActionListSource.InScene)
        {
            inScene.OrNull()?.Interact();
        }
        else
        {
            asset.OrNull()?.Interact();
        }
    }
}
