using OV;

namespace Quillon;

/// <summary>Holds the picture at its cheapest, for weak devices.</summary>
public class TurnOffPostEffect : Component
{
    protected override void OnCreated()
    {
        Quality.Level = 0;
        Scenes.Find<FxaaEffect>()?.Enabled = false;
    }

    // It goes on listening while disabled.
    protected override void OnEnabled()
    {
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
    }

    protected override void OnDestroyed() => EventManager.OnAfterChangeScene -= OnAfterChangeScene;

    private void OnAfterChangeScene(LoadingGame loadingGame) =>
        Camera.Main?.Get<LookEffect>()?.qualityPreset = LookQuality.BestPerformance;
}
