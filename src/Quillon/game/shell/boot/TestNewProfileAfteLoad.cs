using OV;

namespace Quillon;

/// <summary>Returns to the main menu once the store has been read again, as after a change of user.</summary>
public class TestNewProfileAfteLoad : Component
{
    public ActionListAsset? quitGame;

    protected override void OnEnabled() => ConsoleSupport.OnGameDataLoadFinsh += Reload;

    protected override void OnDisabled() => ConsoleSupport.OnGameDataLoadFinsh -= Reload;

    private void Reload(bool success)
    {
        Log.Info("ChangeUserLoadingScreen GameLoadFinsh called");
        Clock.TimeScale = 1;
        UiManager.Instance.RemoveAllScreen();
        ConsoleSupport.Instance.ReloadScene();
    }
}
