using OV;

namespace Quillon;

/// <summary>Stops the walk to a hotspot when the player does something with an item instead.</summary>
public class CancelPendingInteraction : Component
{
    protected override void OnEnabled() => EventManager.OnInventoryInteract += Cancel;

    protected override void OnDisabled() => EventManager.OnInventoryInteract -= Cancel;

    private void Cancel(InvItem item, int iconID) => KickStarter.playerInteraction?.StopMovingToHotspot();
}
