using OV;

namespace Quillon;

/// <summary>A popup that keeps the game's inputs off for as long as it is shown.</summary>
public class PopupScreen : Component
{
    public bool isInLoadingTransition;

    static PopupScreen() => Runtime.Stopped += () => OnDestroyPopup = null;

    public static event Action<PopupScreen>? OnDestroyPopup;

    public void DestroyOwnPopup()
    {
        MappedInputBridge.instance?.SetDefaultMap(true);
        Log.Guard(OnDestroyPopup, this);
        SceneObject.Destroy();
    }

    protected override void OnEnabled() => OnDestroyPopup += DestroyPopup;

    protected override void OnStarted() => MappedInputBridge.instance?.SetDefaultMap(false);

    protected override void OnDisabled() => OnDestroyPopup -= DestroyPopup;

    // The popup that closed has switched the inputs on, but this one is still shown.
    private void DestroyPopup(PopupScreen popup)
    {
        if (popup != this)
        {
            MappedInputBridge.instance?.SetDefaultMap(false);
        }
    }
}
