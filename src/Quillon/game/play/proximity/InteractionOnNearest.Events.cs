using OV;

namespace Quillon;

public partial class InteractionOnNearest
{
    private FirstButtonSelect? mapsFirstButtonSelect;

    protected override void OnEnabled()
    {
        EventManager.OnMenuTurnOn += OnMenuTurnOn;
        EventManager.OnMenuTurnOff += OnMenuTurnOff;
        EventManager.OnHotspotDeselect += HotspotTurnOff;
        EventManager.OnFinishSaving += SaveFinished;
        EventManager.OnFinishLoading += OnFinishLoading;
        EventManager.OnEnableInteractionMenus += InteractionMenuEnabled;
        EventManager.OnInventorySelect += OnInventorySelect;
        EventManager.OnInventoryDeselect += OnInventoryDeselect;
        EventManager.OnHotspotInteract += OnInteract;
        ShowPrompt();
        CloseIcons();
        DisablePlayerMovement(false);
    }

    protected override void OnDisabled()
    {
        EventManager.OnMenuTurnOn -= OnMenuTurnOn;
        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
        EventManager.OnHotspotDeselect -= HotspotTurnOff;
        EventManager.OnFinishSaving -= SaveFinished;
        EventManager.OnFinishLoading -= OnFinishLoading;
        EventManager.OnEnableInteractionMenus -= InteractionMenuEnabled;
        EventManager.OnInventorySelect -= OnInventorySelect;
        EventManager.OnInventoryDeselect -= OnInventoryDeselect;
        EventManager.OnHotspotInteract -= OnInteract;
        DisablePlayerMovement(false);
        hotspotDetection?.Enabled = false;
        ifHotspotDetected = false;
    }

    private static bool IsMap(string title) => title is "MAP_Calvost_Day" or "MAP_Calvost_Night" or "MAP_Forest";

    private void OnMenuTurnOn(Menu menu, bool isInstant)
    {
        switch (menu.title)
        {
            case "InventoryNew":
                inventoryMenu = menu;
                HotspotUIPosition?.interaction = false;
                CloseIcons();
                DisablePlayerMovement(true);

                // The hotspot beside the player stays active, and its label would show through the panel. The label menu
                // is unlocked again once the panel has closed and the detector is back.
                DisableHotspotUI();
                break;
            case "InventoryPopup":
                CloseInventory();
                break;
            case "Hotspot":
                hotspotMenu = menu;
                HotspotUIPosition?.ImagePosonLabel();
                HotspotUIPosition?.TurnOnImage();
                break;
            case var title when IsMap(title):
                mapOpen = true;
                mapsFirstButtonSelect = menu.RuntimeCanvas?.Get<FirstButtonSelect>();
                if (!IsTouch)
                {
                    mapsFirstButtonSelect?.SelectFirstElementOf(menu);
                }

                break;
        }
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        switch (menu.title)
        {
            case "InventoryNew":
                ShowPrompt();
                DisablePlayerMovement(false);
                break;
            case "BixInteraction" or "ZeniInteraction":
                DisablePlayerMovement(false);
                break;
            case "Terminal_MissingDatabase":
                HotspotUIPosition?.interaction = false;
                DisablePlayerMovement(false);
                break;
            case var title when IsMap(title):
                mapOpen = false;
                if (Options.optionsData is { touchControls: true })
                {
                    Rules.inputMethod = InputMethod.TouchScreen;
                }

                break;
        }
    }

    private void HotspotTurnOff(Hotspot hotspot)
    {
        CloseIcons();
        HotspotUIPosition?.interaction = false;
        HotspotUIPosition?.TurnOffImage();
    }

    private void SaveFinished(SaveFile? save) => HotspotUIPosition?.interaction = false;

    private void OnInventorySelect(InvItem item) => HotspotUIPosition?.HideNameAWhile();

    // A click that lands just off a thing's shape counts as one on nothing and puts the item back, which showed only as the
    // item's bar going: the player could take it for a use that did nothing. Its close button and Escape put it back in
    // plain sight, and a use or a pick in the bag leaves it where the player is looking.
    private void OnInventoryDeselect(InvItem item)
    {
        if (Current == this && IsPutBackByClickOnNothing() && KickStarter.runtimeInventory.GetInstance(item.id) is not null)
        {
            AdvGame.RunActionListAsset(putBackList, 0, item.id);
        }
    }

    private bool IsPutBackByClickOnNothing() =>
        !InventoryOpen && KickStarter.stateHandler.IsInGameplay() &&
        KickStarter.playerInput.GetMouseState() == MouseState.SingleClick && !KickStarter.playerMenus.isMouseOverMenu &&
        !IsPointerOverUi() && KickStarter.playerInteraction.GetActiveHotspot() is null;

    // The character stands still while a controller chooses among the icons.
    private void InteractionMenuEnabled(Hotspot? hotspot, InvItem? item)
    {
        if (hotspot.Exists() && hotspot.useButtons.Count > 1 && !IsTouch)
        {
            DisablePlayerMovement(true);
        }
    }
}
