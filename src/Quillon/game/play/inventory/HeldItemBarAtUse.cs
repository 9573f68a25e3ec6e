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

    // Whether the bar's lock is this one's, and whether a save is under way, which stores the menus' locks at the end of
    // its frame, after this has run.
    private bool holding;
    private bool saving;

    private static bool IsUseOnItsWay =>
        KickStarter.runtimeInventory?.SelectedItem is not null && KickStarter.playerInteraction.IsInteractionOnItsWay;

    protected override void OnEnabled()
    {
        EventManager.OnHotspotInteract += OnInteract;
        EventManager.OnBeforeSaving += OnBeforeSaving;
        EventManager.OnFinishSaving += OnSaved;
        EventManager.OnFailSaving += OnSaveFailed;
        EventManager.OnFinishLoading += OnLoaded;
    }

    protected override void OnDisabled()
    {
        EventManager.OnHotspotInteract -= OnInteract;
        EventManager.OnBeforeSaving -= OnBeforeSaving;
        EventManager.OnFinishSaving -= OnSaved;
        EventManager.OnFailSaving -= OnSaveFailed;
        EventManager.OnFinishLoading -= OnLoaded;
        LetBack();
    }

    protected override void OnLateFrame()
    {
        if (!IsUseOnItsWay)
        {
            LetBack();
        }
        else if (!saving)
        {
            HoldDown();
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

    // Menu locks are saved, and a walk does not outlive a load; once saved it is kept down again.
    private void OnBeforeSaving(int saveID)
    {
        saving = true;
        LetBack();
    }

    private void OnSaved(SaveFile saveFile) => saving = false;

    private void OnSaveFailed(int saveID) => saving = false;

    // The menus are made anew, and a save from before this was mended may have kept the lock; no walk outlives a load.
    private void OnLoaded()
    {
        (bar, holding, saving) = (null, false, false);
        if (PlayerMenus.GetMenuWithName(BarTitle) is { isLocked: true } loaded)
        {
            loaded.isLocked = false;
        }
    }

    private void HoldDown()
    {
        if (Bar() is { isLocked: false } menu)
        {
            menu.TurnOff();
            menu.isLocked = holding = true;
        }
    }

    // Only a bar this has held down, so that nothing is looked up before the menus are built.
    private void LetBack()
    {
        if (holding && bar is { isLocked: true })
        {
            bar.isLocked = false;
        }

        holding = false;
    }

    private Menu? Bar() => bar ??= PlayerMenus.GetMenuWithName(BarTitle);
}
