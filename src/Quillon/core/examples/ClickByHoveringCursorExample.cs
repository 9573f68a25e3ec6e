/*
 * Clicks on a hotspot or menu slot once the cursor has rested on it for hoverDuration. Events
 * start the two countdowns, which run independently, and OnFrame lowers them and clicks when one
 * runs out. As the cursor may have moved on by then, the target is tested again just before the
 * click.
 */
namespace OV;

/// <summary>Shows how a script clicks for the player: whatever the cursor rests on is clicked after a while.</summary>
public class ClickByHoveringCursorExample : Component
{
    /// <summary>
    /// At 0 or below no countdown starts, so nothing is clicked.
    /// </summary>
    public float hoverDuration = 1;

    private Hotspot? hoveredHotspot;
    private float hotspotCountdown;
    private (Menu Menu, MenuElement Element, int Slot)? hoveredSlot;
    private float menuCountdown;
    private string identifier = "";

    private bool HotspotIsStillActive =>
        hoveredHotspot.Exists() && KickStarter.playerInteraction.GetActiveHotspot() == hoveredHotspot;

    protected override void OnEnabled()
    {
        EventManager.OnHotspotSelect += OnHotspotSelect;
        EventManager.OnHotspotDeselect += OnHotspotDeselect;
        EventManager.OnMouseOverMenu += OnMouseOverMenu;
        EventManager.OnMenuTurnOff += OnMenuTurnOff;
    }

    protected override void OnDisabled()
    {
        EventManager.OnHotspotSelect -= OnHotspotSelect;
        EventManager.OnHotspotDeselect -= OnHotspotDeselect;
        EventManager.OnMouseOverMenu -= OnMouseOverMenu;
        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
    }

    protected override void OnFrame()
    {
        // RunsOut stands first so that the countdown goes on even while the hotspot is not active.
        if (RunsOut(ref hotspotCountdown) && HotspotIsStillActive)
        {
            KickStarter.playerInput.SimulateInputButton("InteractionA");
            identifier = "";
        }

        if (RunsOut(ref menuCountdown) && hoveredSlot is var (menu, element, slot) &&
            menu.IsPointerOverSlot(element, slot, KickStarter.playerInput.GetInvertedMouse()))
        {
            element.ProcessClick(menu, slot, MouseState.SingleClick);
            identifier = "";
        }
    }

    // By the fixed step, because frame time stands still in a pause menu.
    private static bool RunsOut(ref float countdown)
    {
        // Zero or less means idle, so the end is reported once: from 0.05 in steps of 0.02, the
        // third call returns true and the fourth false.
        if (countdown <= 0)
        {
            return false;
        }

        countdown -= Clock.FixedStep;
        return countdown <= 0;
    }

    private void OnHotspotSelect(Hotspot hotspot) => (hoveredHotspot, hotspotCountdown) = (hotspot, hoverDuration);

    private void OnHotspotDeselect(Hotspot hotspot) => (hoveredHotspot, hotspotCountdown) = (null, 0);

    private void OnMouseOverMenu(Menu? menu, MenuElement? element, int slot)
    {
        if (menu == null || element == null)
        {
            identifier = "";
            return;
        }

        string hovered = $"{menu.id} {element.ID} {slot}";
        // Repeated events for the same slot must not restart the countdown, or it would not run
        // out.
        if (hovered != identifier)
        {
            hoveredSlot = (menu, element, slot);
            menuCountdown = hoverDuration;
            identifier = hovered;
        }
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        // The hotspot gets no new select event if it stayed active behind the menu, so its
        // countdown is restarted here.
        if (menu.title == "Interaction" && HotspotIsStillActive)
        {
            hotspotCountdown = hoverDuration;
        }
    }
}
