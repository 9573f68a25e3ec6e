using OV;

namespace Quillon;

/// <summary>Tells the player for a moment that a game was saved, or that saving or loading failed.</summary>
public class SaveNotices : Component
{
    public SceneObject? saved;
    public SceneObject? saveFailed;
    public SceneObject? loadFailed;

    /// <summary>In real time, because saving happens while the game is paused.</summary>
    public float secondsShown = 3;

    private SceneObject? shown;

    protected override void OnEnabled()
    {
        EventManager.OnBeforeSaving += KeepOutOfScreenshot;
        EventManager.OnFinishSaving += OnSaved;
        EventManager.OnFailSaving += OnSaveFailed;
        EventManager.OnFailLoading += OnLoadFailed;
    }

    protected override void OnDisabled()
    {
        EventManager.OnBeforeSaving -= KeepOutOfScreenshot;
        EventManager.OnFinishSaving -= OnSaved;
        EventManager.OnFailSaving -= OnSaveFailed;
        EventManager.OnFailLoading -= OnLoadFailed;
    }

    private void KeepOutOfScreenshot(int saveID) => Hide();

    private void OnSaved(SaveFile? saveFile)
    {
        // The player did not ask for an autosave, and need only hear of one that fails.
        if (saveFile is not { saveID: 0 })
        {
            Show(saved);
        }
    }

    private void OnSaveFailed(int saveID) => Show(saveFailed);

    private void OnLoadFailed(int saveID) => Show(loadFailed);

    private void Show(SceneObject? notice)
    {
        Hide();
        shown = notice;
        shown?.SetActive(true);
        StartMachine(HideLater());
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(secondsShown);
        Hide();
    }

    private void Hide()
    {
        StopAllMachines();
        shown?.SetActive(false);
    }
}
