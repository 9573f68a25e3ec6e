namespace Quillon;

/// <summary>Puts the inventory panel's state right after a switch of character.</summary>
public class ResetInventory : Component
{
    private const float SecondsBeforePruning = 0.2f;

    public static ResetInventory? Instance;

    /// <summary>The panel, while it is open.</summary>
    [NotAuthored] public SelectFirstInteraction? removeButtons;

    static ResetInventory() => Runtime.Stopped += () => Instance = null;

    public void OnCharacterSwitch()
    {
        Scenes.Find<InteractionOnNearest>()?.InventoryOpen = false;
        if (removeButtons.Exists())
        {
            CallLater(removeButtons.RemoveUnusedSlotsFromNavigation, SecondsBeforePruning);
        }
    }

    protected override void OnStarted() => Instance = this;
}
