/*
 * Switches its own object on or off after a scene change, from a global variable that must exist
 * and be true.
 */
using OV;

namespace Quillon;

/// <summary>The button that flashes all hotspots, which is there only while hints are allowed.</summary>
public class ShowHint : Component
{
    private const int HintsAllowedVariable = 173;

    private PlayerInput? playerInput;

    internal static bool AreHintsAllowed => GlobalVariables.GetVariable(HintsAllowedVariable) is { BooleanValue: true };

    public void FlashHint()
    {
        playerInput = playerInput.OrNull() ?? KickStarter.playerInput;
        playerInput?.FlashHotspots();
    }

    /// <summary>
    /// Subscribed until destruction rather than while enabled, so the handler still runs on a
    /// hidden button and can show it again.
    /// </summary>
    protected override void OnCreated() => EventManager.OnAfterChangeScene += OnAfterChangeScene;

    protected override void OnDestroyed() => EventManager.OnAfterChangeScene -= OnAfterChangeScene;

    private void OnAfterChangeScene(LoadingGame loadingGame) => SceneObject.SetActive(AreHintsAllowed);
}
