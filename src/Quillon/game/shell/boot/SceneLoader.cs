/*
 * Runs the start-up as one machine, LoadGame, which waits on flags that other methods set.
 * OnStarted asks the store to load, then starts the machine and the intro; the video's end, a
 * touch or a click sets videoIsDone, and the store's event sets isDataCallFinish. LoadGame then
 * shows the loading screen, waits for Resource.References, loads the scene at position 1 and
 * follows its progress on the bar. If that scene cannot be opened or its load fails, the game
 * quits with exit code 1.
 */
using OV;

namespace Quillon;

/// <summary>Drives the boot scene: reads the store, plays the intro, signs in and opens the framework's first scene.</summary>
public class SceneLoader : Component
{
    public const string loadingTextID = "0025";
    public const string pressAToContinueTextID = "0026";

    // The rest of a scene's load is its activation, which nobody sees.
    private const float ProgressWhenRead = 0.9f;

    public UiText? _loadingText;
    public SceneObject? _runAnimation;
    public SceneObject? _loadingBarParent;
    public SceneObject? waitingText;
    public SceneObject? loadingScreen;
    public SceneObject? downloadingText;
    public UiSlider? _loadingBar;
    public SceneListAsset? sceneList;
    public VideoPlayer? videoPlayer;

    [NotAuthored] public bool videoIsDone;
    [NotAuthored] public bool isDataCallFinish;
    [NotAuthored] public float downloadPercent;

    public void InitSaveData(bool success)
    {
        ConsoleSupport.Instance.LoadPrimaryUserData();
        ShowLoadingText();
        _runAnimation?.SetActive(true);
    }

    public void SetDownloadPercent(float value)
    {
        downloadPercent = value;
        _loadingBar?.Value = value;
    }

    public void EnableLoadingScreen()
    {
        loadingScreen?.SetActive(true);
        _loadingBarParent?.SetActive(true);
    }

    protected override void OnCreated() => _runAnimation?.SetActive(false);

    protected override void OnEnabled()
    {
        // The event is static, so OnDisabled must take this handler off again, or the event would
        // go on holding and calling a disabled component.
        ConsoleSupport.OnGameDataLoadFinsh += OnDataRead;
        ShowLoadingText();
    }

    protected override void OnStarted()
    {
        videoIsDone = false;
        ConsoleSupport store = ConsoleSupport.Instance;
        store.LoadPrimaryUserData();
        // The machine's first step waits for videoIsDone, which the branches below set at once or
        // leave to the end of the intro.
        StartMachine(LoadGame());
        if (store.newUserSignIn || videoPlayer is null)
        {
            // The flag is used up here: it skips the intro for this start and is cleared so that
            // it does not skip the next one.
            store.newUserSignIn = false;
            videoIsDone = true;
        }
        else
        {
            videoPlayer.Ended += _ => videoIsDone = true;
            videoPlayer.Play();
        }

        Scenes.Find<LoginHandler>()?.AccountSignIn(SignInInteractivity.CanPromptOnce, null);
    }

    protected override void OnFrame()
    {
        // Once videoIsDone is set, further taps and clicks do nothing here, so input cuts the
        // intro short only once.
        if (!videoIsDone && (Input.Touches.Count > 0 || Input.MouseButtonDown(0)))
        {
            videoPlayer?.Stop();
            videoIsDone = true;
        }
    }

    protected override void OnDisabled() => ConsoleSupport.OnGameDataLoadFinsh -= OnDataRead;

    /// <summary>
    /// Marks that the read has ended, whatever its result, since LoadGame waits only for the end.
    /// </summary>
    private void OnDataRead(bool success) => isDataCallFinish = true;

    private void ShowLoadingText() =>
        _loadingText?.Text = Settings.Instance.languages.GetSystemLangLocString(loadingTextID) ?? "";

    private IEnumerator<Wait> LoadGame()
    {
        yield return Wait.Until(() => videoIsDone);
        EnableLoadingScreen();
        downloadingText?.SetActive(false);
        waitingText?.SetActive(true);
        yield return Wait.Until(() => Resource.References is not null);
        if (sceneList is null)
        {
            yield break;
        }

        // Without its title the game has nowhere to go; the terminal is told why.
        string title = sceneList.GetSceneAddressAt(1);
        if (!Scenes.CanOpen(title, out _, SceneListAsset.PlaceOf(1)))
        {
            App.Quit(exitCode: 1);
            yield break;
        }

        SceneLoad load = Scenes.Load(title);
        _runAnimation?.SetActive(true);
        while (!load.IsDone)
        {
            // A raw progress of 0.45 fills half the bar and 0.9 fills it; the clamp holds it at 1
            // from there on.
            _loadingBar?.Value = Maths.Clamp01(load.Progress / ProgressWhenRead);
            yield return Wait.NextFrame;
        }

        if (load.Failed)
        {
            App.Quit(exitCode: 1);
            yield break;
        }

        _loadingBarParent?.SetActive(false);
        yield return Wait.Until(() => isDataCallFinish);
    }
}
