using OV;

namespace Quillon;

/// <summary>Switches the magnifier, during which a finger moves its view instead of the player.</summary>
public class NewMagnify : Component
{
    /// <summary>How far in front of the camera the view lies.</summary>
    public const float ViewDistance = 2;

    /// <summary>The key that goes one step back: while the lens is up, it puts the lens away before it closes or opens
    /// any panel.</summary>
    public const string BackKey = "Menu";

    public SceneObject? magnifyView;
    public MagnifierSizeAsset? magnifierSizeList;

    [NotAuthored] public bool magnifyEnabled;

    private SceneObject? currentMagnifyView;
    private int putAwayInFrame = -1;

    public bool IsMagnifyEnabled() => magnifyEnabled;

    /// <summary>Whether this frame's press of the input is the lens's own, as the back key is while the lens is up in play.
    /// </summary>
    /// <remarks>Also in the frame the lens went, as the menus may be worked after the lens has answered the key.</remarks>
    public bool TakesKey(string input) => input == BackKey && (putAwayInFrame == Clock.FrameCount || CanBePutAway());

    /// <summary>While the lens is up and play goes on: the lens's own controls then answer.</summary>
    public bool CanBePutAway() => magnifyEnabled && KickStarter.stateHandler is { gameState: GameState.Normal } && IsFree();

    private static bool IsFree() => PlayerMenus.GetMenuWithName("Conversation")?.IsOff() != false;

    public void OnMagnifyClick()
    {
        if (!IsFree())
        {
            return;
        }

        magnifyEnabled = !magnifyEnabled;
        Log.Info($"Magnifier Enabled: {magnifyEnabled}");
        SettingsManager settings = KickStarter.settingsManager;
        settings.movementMethod = magnifyEnabled ? MovementMethod.None : MovementMethod.Drag;
        settings.inputMethod = magnifyEnabled ? InputMethod.KeyboardOrController : InputMethod.TouchScreen;
        settings.canMoveWhenActive = !magnifyEnabled;
        if (InteractionOnNearest.Current?.HotspotUIPosition is { } label)
        {
            label.underLens = magnifyEnabled;
            label.TurnOffImage();
        }

        putAwayInFrame = magnifyEnabled ? -1 : Clock.FrameCount;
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

        // Its canvas was fitted to the screen before the view was placed and scaled.
        UiCanvas.UpdateAll();
        view.Get<MagnifierLens>()?.Place();
        return view;
    }
}
