using BrenmoorGames.Achievement;

namespace OV;

public partial class ConsoleSupport
{
    private const string LoadingSceneName = "00_SecondLoadingScene";
    private const string MainMenuSceneName = "00_MainMenu";
    private const float LoadingSceneSeconds = 1;

    /// <summary>Raised by whoever unlocks an achievement.</summary>
    public static Action<Quillon.Achievements.achievements>? OnUnlockAchievement;

    /// <summary>The platform's achievement service. This edition has none.</summary>
    [NotAuthored]
    public BaseAchievement? _achievement;

    // The player characters are not named here: they are ended below (see EndKeptPlayers).
    private static readonly string[] ObjectsEndedByReload =
    [
        "PersistentEngine", "_PersistantConversations", "_Ambience", "_Music", "TitleMenuUI", "InGameUInew", "FPS_counterUI",
    ];

    static ConsoleSupport() =>
        Runtime.Stopped += () =>
            (OnGameDataLoadFinsh, OnSceneReloading, OnUnlockAchievement, OnFileReadAgain) = (null, null, null, null);

    /// <summary>The file has been read; the flag tells whether it held a store.</summary>
    public static event Action<bool>? OnGameDataLoadFinsh;

    public static event System.Action? OnSceneReloading;

    /// <summary>A file that could not be opened has now been read, before a write; what was read from the store is stale.</summary>
    public static event System.Action? OnFileReadAgain;

    /// <summary>Ends the running game and starts from scratch in the main menu.</summary>
    public void ReloadScene()
    {
        Scenes.Load(KeyOfScene(LoadingSceneName));
        StartMachine(LoadMainScene());
    }

    public IEnumerator<Wait> LoadMainScene()
    {
        Log.Guard(OnSceneReloading);
        foreach (string name in ObjectsEndedByReload)
        {
            Scenes.FindByName(name)?.Destroy();
        }

        EndKeptPlayers();
        AssetLoader.UnloadAssets();

        // In real time, because the game may have been paused when the reload began.
        yield return Wait.RealSeconds(LoadingSceneSeconds);
        SceneLoad load = Scenes.Load(KeyOfScene(MainMenuSceneName), LoadSceneMode.Single, activateOnLoad: false);
        yield return Wait.Until(() => load.IsReady || load.IsDone);
        load.Activate();
    }

    /// <summary>Ends every player character that would outlive the reload.</summary>
    /// <remarks>
    /// Whoever is under control is kept across scene loads, and so is one who was under control when a game was loaded
    /// that plays another: that one stays kept while the other is played. Left alive, such a character would come back
    /// in the next game without ever being enabled again, unknown to the new state handler, so its frame would never
    /// run. Looking them up by name is no help: the shelter's player start and a marker in the street are called Zeni
    /// too, and are met first.
    /// </remarks>
    private static void EndKeptPlayers()
    {
        KickStarter.player?.SceneObject.Destroy();
        foreach (Player kept in Scenes.FindAll<Player>())
        {
            if (kept.Transform.Root.SceneObject.IsPersistent())
            {
                kept.Transform.Root.SceneObject.Destroy();
            }
        }
    }

    public void Unlock(Quillon.Achievements.achievements id)
    {
        if (_achievement is null)
        {
            Log.Info("_achievement is null, so returning from here");
            return;
        }

        string number = ValueText.Of((int)id);
        Log.Info("trying to unlock achievement: " + number);
        if (!_achievement.Initialized)
        {
            Log.Info(number + " not initialized");
            return;
        }

        Log.Info(id + " initialized");
        if (!_achievement.AlreadyAchieved(number))
        {
            _achievement.UnlockAchievement(number);
        }
    }

    /// <summary>Only consoles have users to sign in.</summary>
    public void SignInUser()
    {
    }

    private static string KeyOfScene(string name) =>
        SceneChanger.SceneList is { } list && list.sceneNameWithoutExtension.IndexOf(name) is >= 0 and int index
            ? list.GetSceneAddressAt(index)
            : "scenes/" + name;

    private void OnBeforeSaving(int saveID)
    {
    }

    private void OnFinishSaving(SaveFile saveFile) => GC.Collect(0);
}
