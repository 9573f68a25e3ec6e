/*
 * Keeps track of the stack in hand, the one last in hand, the one under the pointer and the one
 * last clicked. Selection goes through SelectItem, which leads to PickUp for a new stack and to
 * SetNull for letting go; both tell listeners and refresh the boxes. Clicks on inventory boxes
 * come in through ProcessInventoryBoxClick, which passes them to the box or, for a hotspot's menu,
 * uses the item on the menu's target. Entering a scene empties the hand.
 */
using static OV.InputContext;

namespace OV;

public partial class RuntimeInventory
{
    private InvInstance? selectedInstance;
    private InvInstance? lastSelectedInstance;
    private InvInstance? hoverInstance;
    private InvInstance? lastClickedInstance;
    private bool showHoverLabel = true;

    // A click this soon after a pick, in seconds, and this near it, in pixels, is the pick's own second click.
    private const float RepeatPickSeconds = 1;
    private const float RepeatPickReach = 40;
    /// <summary>
    /// Negative infinity makes the time since the last pick infinite, so no click counts as a
    /// repeat before the first pick.
    /// </summary>
    private float pickedAt = float.NegativeInfinity;
    private Vector2 pickedWhere;

    public InvInstance? SelectedInstance => selectedInstance;

    /// <summary>
    /// Null for an invalid stack too, even while SelectedInstance still returns it.
    /// </summary>
    public InvItem? SelectedItem => ValidOrNull(selectedInstance)?.InvItem;

    public InvInstance? LastSelectedInstance => lastSelectedInstance;

    public InvItem? LastSelectedItem => ValidOrNull(lastSelectedInstance)?.InvItem;

    public InvInstance? HoverInstance => hoverInstance;

    public InvItem? hoverItem => ValidOrNull(hoverInstance)?.InvItem;

    public bool ShowHoverLabel => showHoverLabel;

    public InvInstance? LastClickedInstance
    {
        get => lastClickedInstance;
        set => lastClickedInstance = value;
    }

    public InvItem? LastClickedItem => ValidOrNull(lastClickedInstance)?.InvItem;

    /// <summary>Selecting the selected stack again picks up one more unit if it can, and otherwise lets go.</summary>
    public void SelectItem(InvInstance? stack, SelectItemMode mode = SelectItemMode.Use)
    {
        CloseTouchPanel();
        if (!InvInstance.IsValid(stack))
        {
            SetNull();
        }
        else if (stack != selectedInstance)
        {
            // Swaps straight from one stack to the other: listeners get a Select for the new one
            // and no Deselect for the old.
            PickUp(stack, mode);
        }
        else if (stack.CanStack())
        {
            stack.AddStack();
        }
        else
        {
            SetNull();
            KickStarter.playerCursor?.ResetSelectedCursor();
        }
    }

    /// <summary>With <paramref name="ignoreInventory"/> the item need not be carried.</summary>
    public void SelectItemByID(int itemID, SelectItemMode mode = SelectItemMode.Use, bool ignoreInventory = false)
    {
        // An ID of -1 stands for no item and empties the hand without a warning.
        if (itemID == -1)
        {
            SetNull();
        }
        else if (((ignoreInventory ? ValidOrNull(new InvInstance(itemID)) : null) ?? GetInstance(itemID)) is { } stack)
        {
            // With ignoreInventory this is a new stack made from the ID, and the carried one
            // serves only if that is not valid.
            SelectItem(stack, mode);
        }
        else
        {
            // A failed selection still puts back whatever was in hand.
            SetNull();
            OVDebug.LogWarning(
                $"Want to select inventory item {KickStarter.inventoryManager?.GetLabel(itemID)} but player is not carrying it.");
        }
    }

    public void SetNull()
    {
        // With nothing in hand there is no event and no refresh, so repeated calls cost nothing.
        if (selectedInstance is not { } dropped)
        {
            return;
        }

        // Emptied before the event, so a listener that asks for the selected stack already gets
        // null.
        selectedInstance = null;
        // A stack that has become invalid is dropped without an event, but the highlight and the
        // boxes are still brought up to date.
        if (dropped.IsValid())
        {
            KickStarter.eventManager?.Call_OnChangeInventory(null, dropped, InventoryEventType.Deselect);
        }

        highlightInstance = null;
        RefreshBoxes();
    }

    public void ReselectLastItem()
    {
        // The last stack must still be carried, and returns in the mode it was last held in. If it
        // is in hand already, SelectItem takes this as a second selection, which adds a unit or
        // lets go.
        if (lastSelectedInstance is { } last && IsCarryingItem(last))
        {
            SelectItem(last, last.SelectItemMode);
        }
    }

    public void ShowInteractions(InvInstance? stack)
    {
        // The hover changes even when no menu opens, as with a null stack or when menus open by
        // script only.
        hoverInstance = stack;
        if (stack is not null && Settings.SeeInteractions != SeeInteractions.ViaScriptOnly)
        {
            KickStarter.playerMenus.EnableInteractionMenus(stack);
        }
    }

    public void SetHoverItem(InvInstance? stack, MenuInventoryBox inventoryBox)
    {
        hoverInstance = stack;
        // An icon-only box shows the label, except a container while an item is in hand; other
        // boxes follow their own setting.
        showHoverLabel = inventoryBox.displayType == ConversationDisplayType.IconOnly
            ? inventoryBox.inventoryBoxType != OV_InventoryBoxType.Container || !IsItemSelected
            : inventoryBox.updateHotspotLabelWhenHover;
    }

    public void SetHoverItem(InvInstance? stack, MenuCrafting menuCrafting)
    {
        hoverInstance = stack;
        showHoverLabel = menuCrafting.displayType == ConversationDisplayType.IconOnly;
    }

    public void ClearHoverItem() => hoverInstance = null;

    /// <summary>Tells whether the click was used.</summary>
    public bool ProcessInventoryBoxClick(Menu menu, MenuInventoryBox inventoryBox, int slot, MouseState mouseState)
    {
        bool wasUsed;
        switch (inventoryBox.inventoryBoxType)
        {
            case OV_InventoryBoxType.Default or OV_InventoryBoxType.DisplayLastSelected:
                wasUsed = inventoryBox.HandleDefaultClick(mouseState, slot);
                break;
            case OV_InventoryBoxType.Container:
                wasUsed = inventoryBox.ClickContainer(mouseState, slot);
                break;
            case OV_InventoryBoxType.HotspotBased:
                // Returns without the Recalculate below, as this may have turned the menu off.
                UseOnMenuTarget(menu, inventoryBox.GetInstance(slot));
                return true;
            default:
                return true;
        }

        menu.Recalculate();
        return wasUsed;
    }

    /// <summary>The game's touch panel covers the scene, so it closes before an item is taken in hand or combined.</summary>
    internal static void CloseTouchPanel() => Quillon.InteractionOnNearest.Current?.CloseInventory(atOnce: true);

    protected override void OnEnabled()
    {
        // Each handler added here needs its match in OnDisabled, or it would go on being called
        // while disabled and be added twice at the next enabling.
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnInventoryInteract += OnInventoryInteract;
        EventManager.OnInventoryCombine += OnInventoryCombine;
        EventManager.OnUpdatePlayableScreenArea += OnUpdatePlayableScreenArea;
    }

    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnInventoryInteract -= OnInventoryInteract;
        EventManager.OnInventoryCombine -= OnInventoryCombine;
        EventManager.OnUpdatePlayableScreenArea -= OnUpdatePlayableScreenArea;
    }

    protected override void OnQuitting() => KickStarter.inventoryManager?.items.ForEach(item => item.cursorIcon.ClearCache());

    private static void UseOnMenuTarget(Menu menu, InvInstance? clicked)
    {
        // Such a box takes its target from the menu it is in. An item the menu was opened for
        // comes before a hotspot.
        if (!ChoosesHotspotFirst)
        {
            OVDebug.LogWarning(
                "This type of InventoryBox only works with the Choose Hotspot Then Interaction method of interaction.");
        }
        else if (ValidOrNull(menu.forInvInstance) is { } target)
        {
            target.Combine(clicked, true);
        }
        else if (menu.forHotspot.OrNull() is { } hotspot && InvInstance.IsValid(clicked))
        {
            menu.TurnOff(false);
            Interactions.UseInventoryOnHotspot(hotspot, clicked);
            Cursors.ResetSelectedCursor();
        }
        else
        {
            OVDebug.LogWarning("Cannot handle inventory click since there is no active Hotspot.");
        }
    }

    private static void ResetCycledCursor()
    {
        // The cursor is left alone while an item is still in hand, so it is reset only once the
        // hand is empty.
        if (Settings.autoCycleWhenInteract && ChoosesVerbFirst
            && Settings.InventoryInteractions == InventoryInteractions.Multiple && !IsItemSelected)
        {
            Cursors.ResetSelectedCursor();
        }
    }

    /// <summary>Whether a click at <paramref name="pointer"/> repeats the pick just made there, as the second click of a double click.</summary>
    /// <remarks>The bag has closed under that click, which would otherwise land on the scene and put the item back unseen.</remarks>
    public bool IsRepeatOfPick(Vector2 pointer) =>
        Clock.RealTime - pickedAt < RepeatPickSeconds && Vector2.Distance(pointer, pickedWhere) < RepeatPickReach;

    private void PickUp(InvInstance stack, SelectItemMode mode)
    {
        // The time and place are what IsRepeatOfPick measures later clicks against, so each pick
        // must renew both.
        pickedAt = Clock.RealTime;
        pickedWhere = KickStarter.playerInput?.InputMousePosition(false) ?? Vector2.Zero;
        stack.SelectItemMode = mode;
        // SetNull empties only the first of these, which lets ReselectLastItem find the stack
        // again.
        selectedInstance = lastSelectedInstance = stack;
        // Unless the stack moves as a whole, a pick starts with one unit, and selecting it again
        // adds more.
        stack.TransferCount = stack.ItemStackingMode == ItemStackingMode.All ? 0 : 1;
        // Raised once the stack, its mode and its count are set, so listeners see the finished
        // selection.
        KickStarter.eventManager?.Call_OnChangeInventory(null, stack, InventoryEventType.Select);
        RefreshBoxes();
        KickStarter.playerInput?.EnforcePreInventoryDragState();
    }

    private void OnInitialiseScene()
    {
        // A loading scene leaves the hand as it is. In any other scene the last stack is forgotten
        // too, so ReselectLastItem cannot bring back one from the scene before.
        if (!Settings.IsInLoadingScene() && KickStarter.sceneSettings is not null)
        {
            SetNull();
            lastSelectedInstance = null;
        }
    }

    /// <summary>
    /// Using and combining items both end a cycled verb, whichever item or icon was involved.
    /// </summary>
    private void OnInventoryInteract(InvItem? item, int cursorID) => ResetCycledCursor();

    private void OnInventoryCombine(InvItem? first, InvItem? second) => ResetCycledCursor();
}
