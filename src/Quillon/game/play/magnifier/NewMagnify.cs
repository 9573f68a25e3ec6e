using OV;

namespace Quillon;

/// <summary>Switches the magnifier, during which a finger moves its view instead of the player.</summary>
public class NewMagnify : Component
{
    /// <summary>How far in front of the camera the view lies.</summary>
    public const float ViewDistance = 2;

    public SceneObject? magnifyView;
    public MagnifierSizeAsset? magnifierSizeList;

    [NotAuthored] public bool magnifyEnabled;

    private SceneObject? currentMagnifyView;

    public bool IsMagnifyEnabled() => magnifyEnabled;

    public void OnMagnifyClick()
    {
        if (PlayerMenus.GetMenuWithName("Conversation")?.IsOff() == false)
        {
            return;
        }

        magnifyEnabled = !magnifyEnabled;
        Log.Info($"Magnifier Enabled: {magnifyEnabled}");
        SettingsManager settings = KickStarter.settingsManager;
        settings.movementMethod = magnifyEnabled ? MovementMethod.None : MovementMethod.Drag;
        settings.inputMethod = magnifyEnabled ? InputMethod.KeyboardOrController : InputMethod.TouchScreen;
        settings.canMoveWhenActive = !magnifyEnabled;
        currentMagnifyView?.Destroy();
        currentMagnifyView = magnifyEnabled ? CreateView() : null;
    }

    private SceneObject? CreateView()
    {
        if (magnifyView?.Copy(KickStarter.CameraMainTransform) is not { } view)
        {
            return null;
        }

        int sceneIndex = MappedInputBridge.instance?.sceneList?.sceneIndex ?? -1;
        view.Transform.LocalScale = magnifierSizeList?.GetMagnifierSize(sceneIndex) ?? MagnifierSizeAsset.DefaultSize;
        view.Transform.LocalPosition = new Vector3(0, 0, ViewDistance);
        view.Transform.LocalEuler = new Vector3(0, 0, 90);
        view.SetActive(true);
        return view;
    }
}
