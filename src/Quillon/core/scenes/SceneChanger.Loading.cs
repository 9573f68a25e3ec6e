/*
 * Moves the game from one scene to another and can read one scene ahead of time. ChangeScene turns
 * away what cannot be opened, stores and tidies the old scene, and LoadLevel then starts one of
 * three machines: direct, in the background, or by way of a loading scene. Each of them ends in
 * Activate. A non-null sceneBeingLeft marks a load as running; the handlers for a changed scene
 * clear it after a success, Activate after a failure. A preload is held in preloadAsync and
 * preloadSceneIndex until TakePreload hands it over or ScrapPreload releases it.
 */
namespace OV;

public partial class SceneChanger
{
    private const float OutOfViewDepth = 10000;
    private const string CannotOpenTextID = "0105";
    private const float RefusalFadeSeconds = 0.5f;

    private SceneLoad? preloadAsync;
    private int preloadSceneIndex = NoScene;
    /// <summary>
    /// Doubles as the busy flag. The scene-change handlers also compare it with the new scene: if
    /// they are equal, that scene has already begun to leave, and the load must not be ended.
    /// </summary>
    private Scene? sceneBeingLeft;
    private float loadingProgress;
    /// <summary>
    /// Shared between ActivateLoadedScene, which raises it, and the wait in ReadAhead, which lowers
    /// it before and after use.
    /// </summary>
    private bool completeSceneActivation;

    public bool isLoading => sceneBeingLeft != null;

    public bool IsLoading() => isLoading;

    /// <summary>From 0 to 1; known only with asynchronous loading.</summary>
    public float GetLoadingProgress()
    {
        if (KickStarter.settingsManager.useAsyncLoading)
        {
            return loadingProgress;
        }

        OVDebug.LogWarning(
            "Cannot get the loading progress because asynchronous loading is not enabled in the Settings Manager.");
        return 0;
    }

    /// <summary>
    /// Replaces the open scenes by another, in the way that the settings ask for. A scene that cannot be opened leaves
    /// the game where it is, and the player is told.
    /// </summary>
    public void ChangeScene(int nextSceneIndex, bool saveRoomData, bool forceReload = false, bool doOverlay = false)
    {
        if (nextSceneIndex < 0)
        {
            return;
        }

        if (isLoading)
        {
            OVDebug.LogWarning("Cannot switch scene while another scene-loading operation is underway.");
            return;
        }

        // Refuses comes last because it tells the player, and all of this runs before
        // PrepareSceneForExit, so a refused change leaves the old scene untouched. The current
        // scene passes only with forceReload.
        if ((!forceReload && nextSceneIndex == CurrentSceneIndex) || GetSceneInfo(nextSceneIndex) is not { } next
            || Refuses(next, tellPlayer: true))
        {
            return;
        }

        // A preload of the requested scene itself is kept here, for TakePreload to pick up later.
        if (preloadSceneIndex != NoScene && preloadSceneIndex != nextSceneIndex)
        {
            OVDebug.LogWarning(
                $"Opening scene {nextSceneIndex}, but have preloaded scene {preloadSceneIndex}" +
                ".  Preloaded data will be scrapped.");
            ScrapPreload();
        }

        // Must come before LoadLevel, as it stores data from scenes that are still open. Without
        // asynchronous loading the exit is instant: the screen goes dark at once and the player is
        // halted.
        PrepareSceneForExit(!KickStarter.settingsManager.useAsyncLoading, saveRoomData, doOverlay);
        LoadLevel(next, forceReload, doOverlay);
        CloseMagnifier();
    }

    /// <summary>
    /// True when the scene list has no scene at that index, or its file cannot be read, so that a change to it would
    /// never end. The player is told, and the screen that the way out may have faded comes back.
    /// </summary>
    public bool Refuses(int sceneIndex, bool tellPlayer = true)
    {
        // A negative index counts as no request rather than as a missing scene, which matches
        // ChangeScene ignoring it.
        if (sceneIndex < 0)
        {
            return false;
        }

        if (buildScenes.FindBy(static info => info.BuildIndex, sceneIndex) is { } scene)
        {
            return Refuses(scene, tellPlayer);
        }

        // A mistake of the content, which its check names with the place that asks for the scene.
        Log.Fault($"There is no scene to open at {Quillon.SceneListAsset.PlaceOf(sceneIndex)}.");
        TellRefusal(tellPlayer);
        return true;
    }

    /// <summary>Reads a scene ahead of time; it opens only when the game changes to it.</summary>
    public void PreloadScene(int nextSceneIndex)
    {
        if (nextSceneIndex < 0)
        {
            return;
        }

        if (nextSceneIndex == preloadSceneIndex)
        {
            OVDebug.Log($"Skipping preload of scene '{nextSceneIndex}' - already preloaded.");
            return;
        }

        StartMachine(Preload(nextSceneIndex));
    }

    /// <summary>Lets a scene open that is waiting for manual activation.</summary>
    public void ActivateLoadedScene() => completeSceneActivation = true;

    public void PrepareSceneForExit() => PrepareSceneForExit(false, true, false);

    protected virtual void PrepareSceneForExit(bool isInstant, bool saveRoomData, bool doOverlay)
    {
        if (isInstant)
        {
            // With an overlay the fade is left out, since the picture on the screen is still to be
            // captured by TakeOverlayScreenshot.
            if (!doOverlay)
            {
                KickStarter.mainCamera?.FadeOut(0, true, CameraFadePauseBehaviour.Cancel, null);
            }

            KickStarter.player?.EndPath();
            KickStarter.player?.Halt(false);
        }

        KickStarter.dialog?.KillDialog(true, true, SpeechMenuLimit.All, SpeechMenuType.All, "");
        foreach (Sound sound in Scenes.FindAll<Sound>())
        {
            sound.OrNull()?.TryDestroy();
        }

        KickStarter.playerMenus.ClearParents();
        if (saveRoomData)
        {
            KickStarter.levelStorage.StoreAllOpenLevelData();
            KickStarter.saveSystem.SaveNonPlayerData(true);
            KickStarter.saveSystem.SaveCurrentPlayerData();
        }

        // Emptied only after the storing above, because SavePlayerData builds its record of open
        // sub-scenes from this list.
        subScenes.Clear();
        // Without a player input the last known position stays. OnInitialiseScene restores it for
        // keyboard or controller play unless X is negative, as it is at the start.
        simulatedCursorPositionOnExit = KickStarter.playerInput?.mousePosition ?? simulatedCursorPositionOnExit;
        KickStarter.eventManager?.Call_OnBeforeChangeScene();
    }

    private static bool Refuses(SceneInfo scene, bool tellPlayer)
    {
        if (scene.CanBeRead())
        {
            return false;
        }

        TellRefusal(tellPlayer);
        return true;
    }

    private static void TellRefusal(bool tellPlayer)
    {
        // The fade-in depends on this flag as well, so a caller that passes false gets neither the
        // notice nor the screen back.
        if (tellPlayer)
        {
            Quillon.SaveNotices.Tell(CannotOpenTextID);
            KickStarter.mainCamera?.FadeIn(RefusalFadeSeconds, forceCompleteTransition: false);
        }
    }

    private static void CloseMagnifier()
    {
        if (Scenes.Find<Quillon.NewMagnify>() is { magnifyEnabled: true } magnifier)
        {
            Log.Info("Disabling Magnify");
            magnifier.OnMagnifyClick();
        }
    }

    private static IEnumerator<Wait> Delay(float realSeconds)
    {
        if (realSeconds > 0)
        {
            yield return Wait.RealSeconds(realSeconds);
        }
    }

    private void LoadLevel(SceneInfo next, bool forceReload, bool doOverlay)
    {
        SettingsManager settings = KickStarter.settingsManager;
        // Read while the old scene is still active. It is set once per change, so a loading scene
        // shown in between is not recorded as the previous scene.
        previousGlobalSceneIndex = CurrentSceneIndex;
        // Comes before the machine starts, so that a second ChangeScene is rejected even while the
        // first is waiting for its frame.
        BeginLoading();
        // The first match wins: a loading scene takes precedence over background loading, and a
        // forced reload without one goes to LoadDirectly even when asynchronous loading is on.
        StartMachine(settings switch
        {
            { useLoadingScreen: true } => LoadThroughLoadingScene(next, doOverlay),
            { useAsyncLoading: true } when !forceReload => LoadInBackground(next, doOverlay),
            _ => LoadDirectly(next, forceReload, doOverlay),
        });
    }

    private IEnumerator<Wait> LoadDirectly(SceneInfo next, bool forceReload, bool doOverlay)
    {
        yield return Wait.EndOfFrame;
        if (doOverlay)
        {
            KickStarter.mainCamera?.TakeOverlayScreenshot();
        }

        // A preload is used if there is one; otherwise Open starts a load and leaves it in Handle.
        // When Open returns false, Activate receives null and ends the change.
        yield return Wait.For(Activate(TakePreload(next) ?? (next.Open(forceReload) ? next.Handle : null)));
    }

    private IEnumerator<Wait> LoadInBackground(SceneInfo next, bool doOverlay)
    {
        yield return Wait.NextFrame;
        SceneLoad? preload = TakePreload(next);
        yield return Wait.For(preload != null ? TrackProgress(preload) : ReadAhead(next, doOverlay));
        // Handle is read only after ReadAhead has run, because OpenAsync is what fills it.
        yield return Wait.For(Activate(preload ?? next.Handle));
        KickStarter.stateHandler.IgnoreNavMeshCollisions();
    }

    private IEnumerator<Wait> LoadThroughLoadingScene(SceneInfo next, bool doOverlay)
    {
        SettingsManager settings = KickStarter.settingsManager;
        if (preloadSceneIndex != NoScene)
        {
            OVDebug.LogWarning(
                $"Cannot use preloaded scene {preloadSceneIndex}" +
                " because the loading scene overrides it - discarding preloaded data.");
            ScrapPreload();
        }

        yield return Wait.For(ShowLoadingScene(settings));
        if (!settings.useAsyncLoading)
        {
            // The reload is forced because the old scene stays active if the loading scene could
            // not be shown, and Open might then decline when that same scene is the target.
            yield return Wait.For(Activate(next.Open(forceReload: true) ? AfterLoadingScene(next.Handle) : null));
            yield break;
        }

        // The delay is applied before and after the reading, so a value of 2 adds 4 seconds in
        // all.
        yield return Wait.For(Delay(settings.loadingDelay));
        yield return Wait.For(ReadAhead(next, doOverlay));
        yield return Wait.For(Delay(settings.loadingDelay));
        yield return Wait.For(Activate(AfterLoadingScene(next.Handle)));
        KickStarter.stateHandler.IgnoreNavMeshCollisions();
    }

    private IEnumerator<Wait> ShowLoadingScene(SettingsManager settings)
    {
        bool byName = settings.loadingSceneIs == ChooseSceneBy.Name;
        int index = byName ? NameToIndex(settings.loadingSceneName) : settings.loadingScene;
        // Without its loading scene the change goes on straight to the next one.
        if (GetSceneInfo(index) is not { } loadingScene || !loadingScene.CanBeRead() || !loadingScene.Open()
            || loadingScene.Handle is not { } load)
        {
            yield break;
        }

        yield return Wait.For(load);

        // The change of scene counted as the end of the load, but this is only half-way.
        BeginLoading();
        // Scene is null when the load brought none, and the player then stays in place. Otherwise
        // the player is moved 10000 units down, out of sight of the loading scene.
        if (load.Scene != null && KickStarter.player is { } player)
        {
            player.Teleport(player.Transform.Position + (Vector3.Down * OutOfViewDepth), false);
        }
    }

    // Opening the loading scene has already given back what the scene before it held.
    private static SceneLoad? AfterLoadingScene(SceneLoad? load)
    {
        // Evaluated while the loading scene should be active; if it could not be shown this gives
        // false. A null load passes through for Activate to handle.
        load?.ReplacesStopover = KickStarter.settingsManager.IsInLoadingScene();
        return load;
    }

    /// <summary>Reads a scene and ends when it may be opened, or has failed.</summary>
    private IEnumerator<Wait> ReadAhead(SceneInfo next, bool doOverlay)
    {
        if (next.OpenAsync() is not { } load)
        {
            yield break;
        }

        yield return Wait.For(TrackProgress(load));
        // Taken once the reading is over, so the overlay shows the last picture before the switch
        // and not the one from when loading began.
        if (load.IsReady && doOverlay)
        {
            yield return Wait.EndOfFrame;
            KickStarter.mainCamera?.TakeOverlayScreenshot();
        }

        // Without an event manager nobody could be told that the scene is waiting, so the wait is
        // skipped.
        if (load.IsReady && KickStarter.settingsManager.manualSceneActivation && KickStarter.eventManager is { } hub)
        {
            // Cleared before the event, so an old request does not count, while a listener that
            // calls ActivateLoadedScene during the event is still heard.
            completeSceneActivation = false;
            hub.Call_OnAwaitSceneActivation(next.BuildIndex);
            yield return Wait.Until(() => completeSceneActivation);
            completeSceneActivation = false;
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator<Wait> TrackProgress(SceneLoad load)
    {
        // A failed load is done without being ready, so both are tested; waiting for readiness
        // alone would never end. Progress then stays at its last value instead of becoming 1.
        while (!load.IsReady && !load.IsDone)
        {
            loadingProgress = load.Progress;
            yield return Wait.NextFrame;
        }

        if (load.IsReady)
        {
            loadingProgress = 1;
        }
    }

    // A load that succeeds is ended by the change of the active scene, since the new scene may begin another at once.
    private IEnumerator<Wait> Activate(SceneLoad? load)
    {
        if (load != null)
        {
            load.Activate();
            yield return Wait.For(load);
        }

        // No change of the active scene follows here, so the busy flag has to be cleared by hand;
        // otherwise isLoading would stay true and ChangeScene would reject further requests.
        if (load == null || load.Failed)
        {
            EndLoading();
            ScrapPreload();
        }
    }

    private IEnumerator<Wait> Preload(int sceneIndex)
    {
        // Waits for a running change to finish, as both write loadingProgress and that change may
        // still need the preload held now.
        yield return Wait.Until(() => !isLoading);
        ScrapPreload();
        if (GetSceneInfo(sceneIndex)?.OpenAsync() is not { } load)
        {
            yield break;
        }

        (preloadAsync, preloadSceneIndex, loadingProgress) = (load, sceneIndex, 0);
        yield return Wait.For(TrackProgress(load));
        if (load.IsReady)
        {
            KickStarter.eventManager?.Call_OnCompleteScenePreload(sceneIndex);
        }
        else if (preloadAsync == load)
        {
            // Reached only if this load is still the one held. During the wait a newer preload or
            // a scene change may have replaced it, and scrapping would then hit the wrong one.
            ScrapPreload();
        }
    }

    private SceneLoad? TakePreload(SceneInfo scene)
    {
        SceneLoad? load = preloadSceneIndex == scene.BuildIndex ? preloadAsync : null;
        if (load != null)
        {
            // Cleared first so that ScrapPreload resets the index without releasing the load being
            // handed out. With scene 4 preloaded, asking for 4 returns its load; asking for 5
            // releases it and returns null.
            preloadAsync = null;
        }

        ScrapPreload();
        return load;
    }

    private void ScrapPreload()
    {
        preloadAsync?.Release();
        (preloadAsync, preloadSceneIndex) = (null, NoScene);
    }

    /// <summary>
    /// Called a second time once the loading scene is open, which makes that scene the one being
    /// left.
    /// </summary>
    private void BeginLoading() => (sceneBeingLeft, loadingProgress) = (CurrentScene, 0);

    private void EndLoading() => (sceneBeingLeft, loadingProgress) = (null, 0);
}
