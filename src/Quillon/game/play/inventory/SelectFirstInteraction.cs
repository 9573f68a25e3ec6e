/*
 * Opening the panel locks the player's movement, finds the inventory box, marks the inventory open
 * and enables the slots that hold items; closing it undoes the lock and the mark. In between,
 * SelectedInventoryItem hands the chosen item to the current InteractionOnNearest and disables the
 * buttons until the next opening. The currPlayer and prevPlayer fields track a switch of
 * character, so that the one left behind is freed too.
 */
using OV;

namespace Quillon;

/// <summary>Runs the inventory panel: holds the player still while it is open, and hands chosen items on.</summary>
public class SelectFirstInteraction : Component
{
    private const string MenuName = "InventoryNew";
    private const int SlotCount = 12;

    public List<UiButton> buttons = [];
    public UiButton? _shiftLeft;
    public UiButton? _shiftRight;

    private MenuInventoryBox? inventoryBox;
    private Menu? currentInventory;
    private Player? currPlayer;
    /// <summary>
    /// Keeps the player from an earlier opening until DisablePlayerMovement has dealt with a
    /// switch, then becomes null and is filled again at the next opening.
    /// </summary>
    private Player? prevPlayer;

    private static InteractionOnNearest? currentPlayer => InteractionOnNearest.Current;

    private static int ItemCount => KickStarter.runtimeInventory?.GetNumberOfItemsCarried() ?? 0;

    public void SelectedInventoryItem(int index)
    {
        // An empty slot is ignored, and the buttons stay usable.
        if (index >= ItemCount)
        {
            return;
        }

        if (inventoryBox?.GetItem(index) is { } item)
        {
            currentPlayer?.setInteractionPos();

            // A touch reaches the framework through the inventory box itself.
            if (!InteractionOnNearest.IsTouch)
            {
                currentPlayer?.InventorySelectedItem = item;
            }

            currentPlayer?.DisableHotspotUI();
            KickStarter.playerInput.SetSimulatedCursorPosition(new Vector2(Display.Width / 2, Display.Height / 2));
        }

        // Guards against a second choice; OnEnabled makes the arrows and filled slots usable
        // again.
        SetButtonsInteractable(false);
    }

    public void SelectButton(int index)
    {
        // On a touch screen, a button is not selected while an item is in hand.
        if (!InteractionOnNearest.IsTouch || KickStarter.runtimeInventory.SelectedItem is null)
        {
            buttons[index].Select();
        }
    }

    public void OnSelect(int index) => currentPlayer?.EnableHotspotUI();

    public void OnDeselect(int index)
    {
    }

    public void OnShiftButtonsSelect() => currentPlayer?.DisableHotspotUI();

    public void SetPositionFirstTime() => currentPlayer?.DisableHotspotUI();

    public void ShiftNext() => inventoryBox?.Shift(OV_ShiftInventory.ShiftNext, 1);

    public void ShiftPrev() => inventoryBox?.Shift(OV_ShiftInventory.ShiftPrevious, 1);

    public void SetButtonsInteractable(bool value)
    {
        foreach (UiButton slot in buttons.Take(SlotCount))
        {
            slot.Interactable = value;
        }

        SetArrowsInteractable(value);
    }

    /// <summary>
    /// Carrying 5 items leaves slots 0 to 4 usable and turns the rest off. With more than 12
    /// carried, the first 12 are turned on and later buttons are left as they are.
    /// </summary>
    public void RemoveUnusedSlotsFromNavigation()
    {
        int carried = ItemCount;
        foreach ((int index, UiButton slot) in buttons.Take(carried > SlotCount ? SlotCount : buttons.Count).Index())
        {
            slot.Interactable = index < carried;
        }
    }

    public void DisablePlayerMovement(bool locked)
    {
        // If A opened the panel and B is the player when it closes, A is unlocked here and B
        // below.
        if (prevPlayer.Exists() && prevPlayer != currPlayer)
        {
            Log.Info("test: movement enabled");
            InteractionOnNearest.LockMovement(prevPlayer, locked);
            prevPlayer = null;
        }

        InteractionOnNearest.LockMovement(KickStarter.player, locked);
    }

    protected override void OnEnabled()
    {
        currPlayer = KickStarter.player;
        // An earlier player that still exists is kept, so that a switch since then shows as a
        // difference from currPlayer.
        prevPlayer = prevPlayer.OrNull() ?? currPlayer;
        // Lets ResetInventory prune the slots after a character switch, which it does only while
        // this is set.
        ResetInventory.Instance?.removeButtons = this;
        ConsoleSupport.OnSceneReloading += OnSceneReloading;
        EventManager.OnInventoryCombine += OnInventoryCombine;
        DisablePlayerMovement(true);
        // Yields null if the element is missing or of another kind; choosing then hands nothing
        // on, and shifting does nothing.
        inventoryBox = PlayerMenus.GetElementWithName(MenuName, "InventoryBox") as MenuInventoryBox;
        SetOpen(true);
        SetArrowsInteractable(true);
        RemoveUnusedSlotsFromNavigation();
    }

    protected override void OnStarted() => currentInventory = currentPlayer?.inventoryMenu;

    protected override void OnFrame()
    {
        if (InteractionOnNearest.IsPressed("TAB"))
        {
            currentInventory?.TurnOff();
        }
    }

    protected override void OnDisabled()
    {
        // Must be read again before DisablePlayerMovement, which could not otherwise notice a
        // switch made while the panel was open.
        currPlayer = KickStarter.player;
        ResetInventory.Instance?.removeButtons = null;
        ConsoleSupport.OnSceneReloading -= OnSceneReloading;
        EventManager.OnInventoryCombine -= OnInventoryCombine;
        SetOpen(false);
        DisablePlayerMovement(false);
        // Skipped while the map is open, and also when there is no current controller.
        if (currentPlayer is { mapOpen: false })
        {
            MappedInputBridge.UseTouchSettings();
        }
    }

    private static void SetOpen(bool isOpen)
    {
        if (currentPlayer is { } controller)
        {
            controller.InventoryOpen = isOpen;
            KickStarter.playerMenus?.CloseInteractionMenus();
        }
    }

    private void SetArrowsInteractable(bool value)
    {
        _shiftLeft?.Interactable = value;
        _shiftRight?.Interactable = value;
    }

    private void OnSceneReloading() => SceneObject.Destroy();

    private void OnInventoryCombine(InvItem first, InvItem second) => PlayerMenus.GetMenuWithName(MenuName)?.TurnOff();
}
