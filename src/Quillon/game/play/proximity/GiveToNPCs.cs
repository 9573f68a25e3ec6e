/*
 * While enabled, follows hotspot selection and sets the mode of the selected inventory stack: Give
 * on a hotspot with an NPC component, Use on others and again on deselection.
 */
using OV;

namespace Quillon;

/// <summary>Turns using the item in hand into giving it while it is over a character.</summary>
public class GiveToNPCs : Component
{
    protected override void OnEnabled()
    {
        EventManager.OnHotspotSelect += OnHotspotSelect;
        EventManager.OnHotspotDeselect += OnHotspotDeselect;
    }

    protected override void OnDisabled()
    {
        EventManager.OnHotspotSelect -= OnHotspotSelect;
        EventManager.OnHotspotDeselect -= OnHotspotDeselect;
    }

    /// <summary>
    /// Selecting a hotspot leaves the mode of these ids alone, so item 22 is not switched to Give
    /// over a character.
    /// </summary>
    private static bool IsUsedOnCharacters(InvItem item) => item.id is 62 or 22 or 30 or 31 or 48;

    private static void SetMode(SelectItemMode mode)
    {
        // With no valid stack selected, there is nothing to switch and the call does nothing.
        if (KickStarter.runtimeInventory?.SelectedInstance is { } stack && stack.IsValid())
        {
            stack.SelectItemMode = mode;
        }
    }

    private void OnHotspotSelect(Hotspot hotspot)
    {
        if (KickStarter.runtimeInventory?.LastSelectedItem is { } item && !IsUsedOnCharacters(item))
        {
            SetMode(hotspot.Get<NPC>() is null ? SelectItemMode.Use : SelectItemMode.Give);
        }
    }

    /// <summary>
    /// Resets without checking the id, so Give does not carry over to the next target.
    /// </summary>
    private void OnHotspotDeselect(Hotspot hotspot) => SetMode(SelectItemMode.Use);
}
