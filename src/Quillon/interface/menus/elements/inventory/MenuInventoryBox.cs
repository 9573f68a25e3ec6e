/*
 * Holds the settings of an inventory box and connects it to its menu, its linked UI and the
 * container it shows. Copy and LoadEngineUI adjust some settings to the box type before they are
 * used. A container box in a menu that opens with a container subscribes to events each time the
 * menu turns on. When that menu turns off, the open container is remembered in
 * pendingCloseContainer, from which the entry list can still be built once no container is active.
 */
using static OV.InputContext;

namespace OV;

/// <summary>Lists items, documents or objectives, and turns clicks on them into what the inventory does.</summary>
public partial class MenuInventoryBox : MenuItemList
{
    public UIPointerState uiPointerState;
    public OV_InventoryBoxType inventoryBoxType;
    public ActionListAsset? actionListOnClick;
    public bool limitToCategory;
    public bool limitToDefinedInteractions = true;
    /// <summary>
    /// A value of -1 means that there is no single category left to carry over. Upgrade moves any
    /// other value into categoryIDs when the limit is on.
    /// </summary>
    public int categoryID = -1;
    public List<int> categoryIDs = [];
    public bool preventInteractions;
    public bool preventSelection;
    /// <summary>
    /// When false, the entry list is padded with empty entries up to a full page.
    /// </summary>
    public bool limitMaxScroll = true;
    public bool highlightEmptySlots;
    public bool updateHotspotLabelWhenHover;
    public bool hoverSoundOverEmptySlots = true;
    public bool autoOpenDocument = true;
    public Texture2D? emptySlotTexture;
    public ObjectiveDisplayType objectiveDisplayType;

    private Container? overrideContainer;
    /// <summary>
    /// Read only when OpenContainer gives null, so a container that is open takes precedence.
    /// </summary>
    private Container? pendingCloseContainer;

    public MenuInventoryBox() => (isClickable, numSlots, maxSlots, slotSize) = (true, 0, 10, new Vector2(6, 10));

    /// <summary>Shown instead of the container that is open.</summary>
    [NotAuthored]
    public Container? OverrideContainer
    {
        get => overrideContainer.OrNull();
        set => overrideContainer = value;
    }

    protected override Texture2D? EmptyPicture =>
        inventoryBoxType == OV_InventoryBoxType.CollectedDocuments ? null : emptySlotTexture;

    protected override UIPointerState ClickEvent => uiPointerState;

    protected override bool ClicksWithLiveState => false;

    private Container? OpenContainer => OverrideContainer ?? KickStarter.playerInput?.activeContainer.OrNull();

    /// <summary>
    /// The two prevent settings count for these box types alone. For the others AllowInteractions
    /// and AllowSelection return true whatever the settings say.
    /// </summary>
    private bool HoldsOwnItems => inventoryBoxType is OV_InventoryBoxType.Default or OV_InventoryBoxType.Container;

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreEngineUI)
    {
        var copy = new MenuInventoryBox();
        copy.Copy(this);
        return copy;
    }

    public override void Copy(MenuElement other)
    {
        base.Copy(other);
        // The input button is kept only for a hotspot-based box with a single slot, where it can
        // mean just one entry.
        if (inventoryBoxType != OV_InventoryBoxType.HotspotBased || maxSlots != 1)
        {
            alternativeInputButton = "";
        }

        // Comes before the list is built, because the category limit reads categoryIDs and would
        // miss a category still held in categoryID.
        Upgrade();
        invInstances = GetItemList(true);
    }

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        if (inventoryBoxType is OV_InventoryBoxType.Default or OV_InventoryBoxType.CustomScript
            && KickStarter.settingsManager?.InventoryInteractions != InventoryInteractions.Multiple)
        {
            // ClickEvent passes this field on, so it is set before the base method links the
            // buttons.
            uiPointerState = UIPointerState.PointerClick;
        }

        base.LoadEngineUI(menu, canvas, addEventListeners);
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        if (inventoryBoxType == OV_InventoryBoxType.Container && menu.appearType == AppearType.OnContainer)
        {
            // Removing handlers that were not added does nothing, so this is harmless the first
            // time. It keeps a menu that turns on twice in a row from being subscribed twice.
            ClearEvents();
            EventManager.OnMenuTurnOff += OnMenuTurnOff;
            EventManager.OnAfterChangeScene += OnAfterChangeScene;
            EventManager.OnFinishLoading += OnFinishLoading;
        }
    }

    public bool AllowInteractions() => !(HoldsOwnItems && preventInteractions);

    public bool AllowSelection() => !(HoldsOwnItems && preventSelection);

    public void ResetOffset() => offset = 0;

    /// <summary>
    /// With offset 10, the item at index 12 is in slot 2. An item that is not listed has index -1,
    /// so the difference is negative and the result is null, as it is for an item on another page.
    /// </summary>
    public UiButton? GetUIButtonWithItem(int itemID) =>
        IndexOf(itemID) - offset is >= 0 and var slot && slot < numSlots ? SlotAt(slot)?.uiButton : null;

    /// <summary>Older data names a single category.</summary>
    public void Upgrade()
    {
        // After an upgrade categoryID is -1, so a second call ends here and logs nothing.
        if (!limitToCategory || categoryID < 0)
        {
            return;
        }

        if (!categoryIDs.Contains(categoryID))
        {
            categoryIDs.Add(categoryID);
        }

        categoryID = -1;
        OVDebug.Log($"The inventory box element '{title}' has been upgraded - please view it in the Menu Manager and Save.");
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        // The event passes the menu that turned off, which may be a different one from this box's
        // own.
        if (menu.elements.Contains(this))
        {
            // The items stay in view while the menu fades out.
            pendingCloseContainer = Controls.activeContainer;
            ClearEvents();
        }
    }

    private void OnAfterChangeScene(LoadingGame loadingGame) => pendingCloseContainer = null;

    private void OnFinishLoading() => pendingCloseContainer = null;

    private void ClearEvents()
    {
        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }
}

/// <summary>Where an inventory box gets its entries.</summary>
public enum OV_InventoryBoxType
{
    Default,
    HotspotBased,
    /// <summary>
    /// Lists the contents of OverrideContainer, or what the player carries when that is not set.
    /// </summary>
    CustomScript,
    DisplaySelected,
    DisplayLastSelected,
    Container,
    CollectedDocuments,
    Objectives,
}
