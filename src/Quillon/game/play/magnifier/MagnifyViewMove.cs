using OV;

namespace Quillon;

/// <summary>Keeps the magnifier's view under the finger that took hold of it.</summary>
/// <remarks>
/// The lens's shade lies over the HUD's buttons, so that they rest while it is up. Only a finger put down while the view
/// is up, and not where a button is drawn, takes hold of it: the press that took up the lens, or a click meant for a
/// button, would otherwise carry the lens off over the buttons and leave it there. The magnifier's own button and the back
/// key put the lens away, as the panel's close button does.
/// </remarks>
public class MagnifyViewMove : Component
{
    private const int NoFinger = int.MinValue;
    private const string HudMenu = "MainUI";
    private const string MagnifierButton = "MagnifierButton";

    private Camera? mainCam;
    private NewMagnify? magnifier;
    private int heldBy = NoFinger;

    protected override void OnStarted() => mainCam = KickStarter.CameraMain;

    protected override void OnFrame()
    {
        if (KickStarter.stateHandler is not { gameState: GameState.Normal } || !mainCam.Exists())
        {
            heldBy = NoFinger;
            return;
        }

        if (KickStarter.playerInput?.InputGetButtonDown(NewMagnify.BackKey) == true && FindMagnifier()?.CanBePutAway() == true)
        {
            PutAway();
            return;
        }

        IReadOnlyList<Touch> touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (touch.Phase == TouchPhase.Began && heldBy == NoFinger)
            {
                UiButton? button = ButtonUnder(touch.Position);
                if (button?.Name == MagnifierButton)
                {
                    PutAway();
                }

                heldBy = button is null ? touch.FingerId : NoFinger;
            }

            if (touch.FingerId == heldBy)
            {
                Transform.Position = mainCam.ScreenToWorld(touch.Position.WithZ(NewMagnify.ViewDistance));
                heldBy = touch.IsOver ? NoFinger : heldBy;
            }
        }
    }

    private void PutAway() => Get<Cutscene>()?.Interact();

    private NewMagnify? FindMagnifier()
    {
        if (!magnifier.Exists())
        {
            magnifier = Scenes.Find<NewMagnify>();
        }

        return magnifier;
    }

    /// <summary>Whether the pointer rests on the HUD's magnifier button, as it does just before the lens is taken up.</summary>
    public static bool IsOnMagnifierButton(Vector2 pointer) => ButtonUnder(pointer)?.Name == MagnifierButton;

    // The HUD rests under the shade and takes no hits, so its buttons are found by where they are drawn.
    private static UiButton? ButtonUnder(Vector2 point)
    {
        if (PlayerMenus.GetMenuWithName(HudMenu) is not { } hud || !hud.IsOn())
        {
            return null;
        }

        foreach (MenuElement element in hud.elements)
        {
            if (element is MenuButton { IsVisible: true, uiButton: { } button } && button.Transform is UiRect rect
                && rect.ContainsScreenPoint(point))
            {
                return button;
            }
        }

        return null;
    }
}
