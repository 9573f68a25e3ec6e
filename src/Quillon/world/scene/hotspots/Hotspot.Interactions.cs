/*
 * Holds the buttons that stand for a hotspot's interactions, tells which of them are available,
 * and passes the chosen one on to be run. Availability has two parts, a provide flag for the whole
 * kind and isDisabled on each button; queries such as HasContextLook check both, while
 * GetFirstUseButton and HasEnabledUseInteraction look at the buttons alone. The Run methods only
 * forward to the player interaction object and do nothing when there is none.
 * UpgradeSingleUseButton runs from OnCreated under the context-sensitive method, so that the list
 * queries also find an older single button.
 */
namespace OV;

public partial class Hotspot
{
    public bool provideUseInteraction;

    /// <summary>The single use interaction of an older layout; prefer <see cref="useButtons"/>.</summary>
    public Button useButton = new();

    /// <summary>One for each cursor icon.</summary>
    public List<Button> useButtons = [];

    /// <summary>A click runs the first use interaction, with no choice offered.</summary>
    public bool oneClick;
    public bool provideLookInteraction;
    public Button lookButton = new();
    public bool provideInvInteraction;

    /// <summary>One for each item.</summary>
    public List<Button> invButtons = [];
    public bool provideUnhandledUseInteraction;
    public bool provideUnhandledInvInteraction;
    public Button unhandledUseButton = new();
    public Button unhandledInvButton = new();

    /// <summary>
    /// The first match is returned even when it is disabled, unlike in the HasEnabled queries.
    /// </summary>
    public Button? GetUseButton(int iconID) => useButtons.Find(button => button.iconID == iconID);

    public Button? GetInvButton(int invID) => invButtons.Find(button => button.invID == invID);

    public Button? GetFirstUseButton() => useButtons.Find(IsEnabled);

    public int GetFirstUseIcon() => GetFirstUseButton()?.iconID ?? -1;

    public int GetNumInteractions(int numInvInteractions) => useButtons.Count(IsEnabled) + numInvInteractions;

    public bool HasEnabledUseInteraction(int iconID) => HasEnabled(useButtons, static button => button.iconID, iconID);

    public bool HasEnabledInvInteraction(int itemID) => HasEnabled(invButtons, static button => button.invID, itemID);

    /// <summary>
    /// An enabled unhandled button accepts any item, so the item's own button matters only without
    /// it.
    /// </summary>
    public bool HasInventoryInteraction(InvItem? item) => item is not null &&
        ((provideUnhandledInvInteraction && IsEnabled(unhandledInvButton)) ||
            (provideInvInteraction && HasEnabledInvInteraction(item.id)));

    public bool IsSingleInteraction() => oneClick && OffersUse;

    public bool HasContextUse() => (oneClick || InputContext.IsContextSensitive) && OffersUse;

    public bool HasContextLook() => provideLookInteraction && IsEnabled(lookButton);

    /// <summary>
    /// The older useButton is not among the cases, so unless it equals a listed button it yields
    /// NotFound, and SetButtonState then leaves it alone.
    /// </summary>
    public HotspotInteractionType GetButtonInteractionType(Button? button) => button switch
    {
        null => HotspotInteractionType.NotFound,
        _ when button == lookButton => HotspotInteractionType.Examine,
        _ when button == unhandledInvButton => HotspotInteractionType.UnhandledInventory,
        _ when button == unhandledUseButton => HotspotInteractionType.UnhandledUse,
        _ when useButtons.Contains(button) => HotspotInteractionType.Use,
        _ when invButtons.Contains(button) => HotspotInteractionType.Inventory,
        _ => HotspotInteractionType.NotFound,
    };

    public void SetButtonState(Button? button, bool isEnabled)
    {
        // When isDisabled equals isEnabled, the state has to change: a disabled button (true)
        // being enabled (true) passes. A null button compares as null and fails, and repeating a
        // call raises no second event.
        if (button?.isDisabled == isEnabled && GetButtonInteractionType(button) != HotspotInteractionType.NotFound)
        {
            button.isDisabled = !isEnabled;
            KickStarter.eventManager?.Call_OnHotspotSetInteractionState(this, button, isEnabled);
        }
    }

    public void RunExamineInteraction() => KickStarter.playerInteraction?.ExamineHotspot(this);

    /// <param name="iconID">Negative for the first use interaction that is enabled.</param>
    public void RunUseInteraction(int iconID = -1)
    {
        if (useButtons.Count > 0)
        {
            // Any negative id is narrowed to -1, so -5 and -1 ask for the same thing.
            KickStarter.playerInteraction?.UseHotspot(this, Math.Max(iconID, -1));
        }
    }

    /// <param name="invID">Negative for the selected item.</param>
    public void RunInventoryInteraction(int invID = -1) => RunInventoryInteraction(invID >= 0 ? new InvInstance(invID, 1) : null);

    public void RunInventoryInteraction(InvItem? item) => RunInventoryInteraction(item is null ? null : new InvInstance(item, 1));

    /// <summary>
    /// When no stack is given the selected one is used, which can itself be null.
    /// </summary>
    public void RunInventoryInteraction(InvInstance? invInstance) =>
        KickStarter.playerInteraction?.UseInventoryOnHotspot(this, invInstance ?? InputContext.SelectedStack, false);

    public void ShowInteractionMenus() => KickStarter.playerMenus?.EnableInteractionMenus(this);

    public void ShowInteractionMenu(Menu menu, bool includeInventoryItems)
    {
        menu.MatchInteractions(this, includeInventoryItems);
        menu.TurnOn(true);
    }

    private bool OffersUse => provideUseInteraction && GetFirstUseButton() is not null;

    private static bool IsEnabled(Button? button) => button is { isDisabled: false };

    /// <summary>
    /// A negative id matches nothing, even a button whose own id is -1. A disabled duplicate
    /// doesn't hide an enabled button with the same id further on.
    /// </summary>
    private static bool HasEnabled(List<Button> buttons, Func<Button, int> idOf, int id)
    {
        foreach (Button button in buttons)
        {
            if (id >= 0 && IsEnabled(button) && idOf(button) == id)
            {
                return true;
            }
        }

        return false;
    }

    private void UpgradeSingleUseButton()
    {
        if (!useButton.IsButtonModified())
        {
            return;
        }

        var copy = new Button();
        copy.CopyButton(useButton);
        useButtons.Add(copy);
        // The old content must leave this field once it is in the list, or the next call would
        // find it modified and add it again.
        useButton = new Button();
        // Without the flag OffersUse would stay false, and the added button would not count as a
        // use on offer.
        provideUseInteraction = true;
        OVDebug.Log(
            App.IsRunning
                ? "Hotspot '" + Name + "' has been temporarily upgraded - please view its Inspector when the game ends " +
                    "and save the scene."
                : "Upgraded Hotspot '" + Name + "', please save the scene.",
            SceneObject);
    }
}
