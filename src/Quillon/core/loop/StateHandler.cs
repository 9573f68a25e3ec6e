/*
 * Works out whether the game is in play, in conversation, in a cutscene or paused, and looks after
 * new-game setup, the soundtrack objects and saving. The state isn't stored but derived from
 * scripted flags, menus, action lists, camera and input, while the last announced value is kept
 * apart for spotting changes. Initialise resets the persistent parts, and PlayGlobalOnStart then
 * does its work once until CanGlobalOnStart re-arms it. While the component is enabled, event
 * handlers freeze the clock and sound on entering a pause and release them on leaving it.
 */
namespace OV;

/// <summary>What the player is able to do at the moment.</summary>
public enum GameState
{
    Normal,
    Cutscene,
    DialogOptions,
    Paused,
}

/// <summary>Drives the framework's parts in one fixed order each frame, and works out the game state.</summary>
public partial class StateHandler : Component
{
    private Music? music;
    private Ambience? ambience;
    private bool inScriptedPause;
    /// <summary>
    /// The state last announced by AnnounceGameState, which can lag behind gameState within a
    /// frame.
    /// </summary>
    private GameState previousUpdateState = GameState.Normal;
    private bool runAtLeastOnce;
    private KickStarter? activeKickStarter;

    public bool EnforceCutsceneMode
    {
        // Shares its value with inScriptedCutscene, which outside code can read but not set
        // directly. OnInitialiseScene clears it, so a scripted cutscene doesn't carry over into a
        // newly initialised scene.
        get => inScriptedCutscene;
        set => inScriptedCutscene = value;
    }

    public bool EnforcePauseMode
    {
        get => inScriptedPause;
        set => inScriptedPause = value;
    }

    public bool inScriptedCutscene { get; private set; }

    /// <summary>Worked out anew on every query.</summary>
    public GameState gameState
    {
        get
        {
            // The first match wins, so the order of the checks is the order of precedence:
            // scripted pause, pause menus, cutscene, conversation. If an action list blocks
            // gameplay during a conversation, the result is Cutscene, not DialogOptions.
            if (inScriptedPause)
            {
                return GameState.Paused;
            }

            // The scene's parts are missing between two scenes, where the state may still be asked for.
            ActionListManager? lists = KickStarter.actionListManager;
            if (KickStarter.playerMenus?.ArePauseMenusOn(null) == true)
            {
                // An unfrozen action list that blocks gameplay keeps the state at Cutscene even
                // under a pause menu. With no list manager the result is Paused.
                return lists?.IsGameplayBlockedAndUnfrozen() == true ? GameState.Cutscene : GameState.Paused;
            }

            // Comparing with true makes a missing part count as "no". With all the parts missing
            // and neither flag set, the result is Normal.
            if (inScriptedCutscene ||
                KickStarter.mainCamera?.IsShowingForcedOverlay() == true ||
                KickStarter.playerInteraction?.InPreInteractionCutscene == true ||
                lists?.IsGameplayBlocked(null, false) == true)
            {
                return GameState.Cutscene;
            }

            return KickStarter.playerInput?.IsInConversation(true) == true ? GameState.DialogOptions : GameState.Normal;
        }
    }

    /// <summary>
    /// A disabled framework answers false here and in the two methods below, so a false from one of
    /// them doesn't imply a true from another.
    /// </summary>
    public bool IsInGameplay() => !isOVDisabled && gameState switch
    {
        GameState.Normal => true,
        GameState.DialogOptions => KickStarter.settingsManager.allowGameplayDuringConversations,
        _ => false,
    };

    public bool IsPaused() => !isOVDisabled && gameState == GameState.Paused;

    public bool IsInCutscene() => !isOVDisabled && gameState == GameState.Cutscene;

    /// <summary>Puts the persistent parts into the state of a new game.</summary>
    public void Initialise(bool rebuildMenus = true)
    {
        RegisterInitialConstantIDs();
        // Entering a pause sets the scale to 0; without this, a new game begun from a pause would
        // start frozen.
        Clock.TimeScale = 1;
        SceneObject.KeepAcrossLoads();

        KickStarter.sceneChanger.OnInitPersistentEngine();
        KickStarter.runtimeInventory.OnInitPersistentEngine();
        KickStarter.saveSystem.SetInitialPlayerID();
        KickStarter.runtimeLanguages.OnInitPersistentEngine();
        // Values are taken from the manager before the options and level storage are set up, and
        // the variables' own OnInitPersistentEngine follows both. Keep to this order when adding a
        // part.
        KickStarter.runtimeVariables.TransferFromManager();
        KickStarter.options.OnInitPersistentEngine();
        KickStarter.levelStorage.OnInitPersistentEngine();
        KickStarter.runtimeVariables.OnInitPersistentEngine();
        KickStarter.runtimeDocuments.OnInitPersistentEngine();
        KickStarter.runtimeObjectives.OnInitPersistentEngine();
        if (rebuildMenus)
        {
            KickStarter.playerMenus.OnInitPersistentEngine();
        }

        // Runs even when the menus weren't rebuilt, so kept menus are recalculated for the new
        // game too.
        KickStarter.playerMenus.RecalculateAll();
    }

    /// <summary>Does what is due once in a game, when its first scene starts. True when that started a list.</summary>
    public bool PlayGlobalOnStart()
    {
        if (runAtLeastOnce)
        {
            return false;
        }

        // Set before the work below, so a call made from within it returns at once. False
        // therefore means either "already done" or "no list to run".
        runAtLeastOnce = true;
        KickStarter.playerMenus.ShowEnabledOnStartMenus();
        ActiveInput.Upgrade();
        foreach (ActiveInput input in KickStarter.settingsManager.activeInputs)
        {
            input.SetDefaultState();
        }

        // The menus shown above may include a pause menu, which gameState notices at once; the
        // sound is then left as it is.
        if (gameState != GameState.Paused)
        {
            AudioListener.IsPaused = false;
        }

        if (KickStarter.settingsManager.actionListOnStart is not { } list)
        {
            return false;
        }

        AdvGame.RunActionListAsset(list);
        return true;
    }

    /// <summary>Lets <see cref="PlayGlobalOnStart"/> run once more.</summary>
    public void CanGlobalOnStart() => runAtLeastOnce = false;

    /// <summary>
    /// An engine that still exists is reused, and a new one is made only when OrNull yields null,
    /// so repeated calls don't pile up objects.
    /// </summary>
    public Music GetMusicEngine() => music = music.OrNull() ?? CreateSoundtrack<Music>("_Music");

    public Ambience GetAmbienceEngine() => ambience = ambience.OrNull() ?? CreateSoundtrack<Ambience>("_Ambience");

    public void CreateMusicEngine() => GetMusicEngine();

    public void CreateAmbienceEngine() => GetAmbienceEngine();

    public MainData SaveMainData(MainData mainData)
    {
        mainData.cursorIsOff = cursorIsOff;
        mainData.inputIsOff = inputIsOff;
        mainData.interactionIsOff = interactionIsOff;
        mainData.menuIsOff = menuIsOff;
        mainData.movementIsOff = movementIsOff;
        mainData.cameraIsOff = cameraIsOff;
        mainData.triggerIsOff = triggerIsOff;
        mainData.playerIsOff = playerIsOff;

        // Saving doesn't create an engine: one that doesn't exist writes nothing into the data.
        // Loading does create it, as something has to take in the saved state.
        music.OrNull()?.SaveMainData(mainData);
        ambience.OrNull()?.SaveMainData(mainData);
        KickStarter.runtimeObjectives.SaveGlobalObjectives(mainData);
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        // Written straight to the fields rather than through the setters, so a load doesn't set
        // off side effects such as deselecting the hotspot.
        cursorIsOff = mainData.cursorIsOff;
        inputIsOff = mainData.inputIsOff;
        interactionIsOff = mainData.interactionIsOff;
        menuIsOff = mainData.menuIsOff;
        movementIsOff = mainData.movementIsOff;
        cameraIsOff = mainData.cameraIsOff;
        triggerIsOff = mainData.triggerIsOff;
        playerIsOff = mainData.playerIsOff;

        GetMusicEngine().LoadMainData(mainData);
        GetAmbienceEngine().LoadMainData(mainData);
        KickStarter.runtimeObjectives.AssignGlobalObjectives(mainData);
    }

    protected override void OnEnabled()
    {
        // Each subscription needs its match in OnDisabled; otherwise the handler would still be
        // called after being disabled, and twice per event once enabled again.
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnAddSubScene += OnAddSubScene;
        EventManager.OnEnterGameState += OnEnterGameState;
    }

    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnAddSubScene -= OnAddSubScene;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    private static T CreateSoundtrack<T>(string name)
        where T : Soundtrack, new()
    {
        var holder = new SceneObject(name);
        // Added before the soundtrack, so the audio source is already on the object when the
        // soundtrack joins it.
        holder.Add<AudioSource>();
        return holder.Add<T>();
    }

    private void OnInitialiseScene() => inScriptedCutscene = false;

    private void OnAddSubScene(SubScene subScene) => IgnoreNavMeshCollisions();

    private void OnEnterGameState(GameState state)
    {
        // Nothing is frozen while the clock still reads 0.
        if (state == GameState.Paused && Clock.Time > 0)
        {
            AudioListener.IsPaused = true;
            Clock.TimeScale = 0;
        }
        else if (state != GameState.Paused && Clock.TimeScale <= 0)
        {
            AudioListener.IsPaused = false;
            // Goes back to the player input's own scale, not to 1: with a timeScale of 0.5, play
            // resumes at 0.5. The branch needs a stopped clock, so moving between two unpaused
            // states leaves the scale alone.
            Clock.TimeScale = KickStarter.playerInput.timeScale;
        }
    }
}
