using OV;

namespace Quillon;

/// <summary>Takes the held item's bar down at the click that uses the item, not once the use's list has run.</summary>
/// <remarks>
/// The item stays in hand while the player walks or turns to the thing, which at a few frames a second takes seconds, and
/// the bar asking for the click that has already been made stood all that while, over the faded buttons. Should the walk
/// be called off with the item still in hand, the bar comes back.
/// </remarks>
public class HeldItemBarAtUse : Component
{
    private const string BarTitle = "HeldItem";

    private Menu? bar;

    private static bool IsUseOnItsWay =>
        KickStarter.runtimeInventory?.SelectedItem is not null && KickStarter.playerInteraction.IsInteractionOnItsWay;

    protected override void OnEnabled()
    {
        EventManager.OnHotspotInteract += OnInteract;
        EventManager.OnBeforeSaving += OnBeforeSaving;
    }

    protected override void OnDisabled()
    {
        EventManager.OnHotspotInteract -= OnInteract;
        EventManager.OnBeforeSaving -= OnBeforeSaving;
        LetBack();
    }

    protected override void OnLateFrame()
    {
        if (IsUseOnItsWay)
        {
            HoldDown();
        }
        else
        {
            LetBack();
        }
    }

    // In the frame of the click, so that the bar's going is the sign that the click was taken.
    private void OnInteract(Hotspot? hotspot, Button? button)
    {
        if (IsUseOnItsWay)
        {
            HoldDown();
        }
    }

    // Menu locks are saved, and a walk does not outlive a load; the next frame keeps it down again.
    private void OnBeforeSaving(int saveID) => LetBack();

    private void HoldDown()
    {
        if (Bar() is { isLocked: false } menu)
        {
            menu.TurnOff();
            menu.isLocked = true;
        }
    }

    // Only a bar this has held down, so that nothing is looked up before the menus are built.
    private void LetBack()
    {
        if (bar is { isLocked: true })
        {
            bar.isLocked = false;
        }
    }

    private Menu? Bar() => bar ??= PlayerMenus.GetMenuWithName(BarTitle);
}
