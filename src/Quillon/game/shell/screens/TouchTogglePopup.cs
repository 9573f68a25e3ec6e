using OV;

namespace Quillon;

/// <summary>The notice that the controls have switched to touch, which goes by itself or with the options.</summary>
public class TouchTogglePopup : Component
{
    /// <summary>In real seconds.</summary>
    public float closeTime = 2;

    private float deltaTime;

    protected override void OnEnabled() => EventManager.OnMenuTurnOff += OnMenuTurnOff;

    protected override void OnFrame()
    {
        deltaTime += Clock.UnscaledFrameTime;
        if (deltaTime >= closeTime)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDisabled() => EventManager.OnMenuTurnOff -= OnMenuTurnOff;

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        if (menu.title == "Options")
        {
            SceneObject.Destroy();
        }
    }
}
