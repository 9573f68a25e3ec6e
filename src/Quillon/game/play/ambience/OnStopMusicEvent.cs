using OV;

namespace Quillon;

/// <summary>Starts the next piece of music when one ends, unless a load ended it.</summary>
public class OnStopMusicEvent : Component
{
    public ActionListAsset? ShuffleMusic;

    protected override void OnEnabled() => EventManager.OnStopMusic += OnStopMusic;

    protected override void OnDisabled() => EventManager.OnStopMusic -= OnStopMusic;

    private void OnStopMusic(float fadeTime)
    {
        if (KickStarter.saveSystem is { loadingGame: LoadingGame.No, IsLoadingSavedGame: false } saves)
        {
            Log.Info($"Music ended. Loading state: {saves.loadingGame}");
            ShuffleMusic?.Interact();
        }
    }
}
