/*
 * Draws two panels of buttons, one for the scene's hotspots and one for the carried items, and
 * runs the interaction whose button is pressed. OnGui rebuilds both on each pass, and a pressed
 * button acts at once, so controls drawn after it already see the new selection. The selected
 * hotspot is kept here and mirrored to the player's interaction, whereas the selected item is read
 * from the runtime inventory.
 */
namespace OV;

/// <summary>Shows how a script takes over interaction: hotspots and items are used from two panels of buttons.</summary>
public class CustomInteractionSystemExample : Component
{
    private const float PanelGap = 10;

    private Hotspot[] sceneHotspots = [];
    private Hotspot? selectedHotspot;
    /// <summary>
    /// Starts at -1 because the index is raised before use, so the first press selects entry 0.
    /// </summary>
    private int hotspotIndex = -1;
    private int inventoryItemIndex = -1;

    protected override void OnStarted()
    {
        // Collected once, so hotspots that appear later are not offered.
        sceneHotspots = Scenes.FindAll<Hotspot>();
        if (KickStarter.settingsManager.interactionMethod != OV_InteractionMethod.CustomScript)
        {
            OVDebug.LogWarning(
                "This script works best when the Settings Manager's 'Interaction method' field is set to 'Custom Script'.");
        }

        if (KickStarter.settingsManager.inventoryDisableLeft)
        {
            OVDebug.LogWarning(
                "This script works best when the Settings Manager's 'Left-click deselects active item?' field is unchecked.");
        }
    }

    protected override void OnGui()
    {
        // A missing state handler gives null, which differs from Normal, so nothing is drawn then
        // either.
        if (KickStarter.stateHandler?.gameState != GameState.Normal)
        {
            return;
        }

        GuiLayout.BeginArea(new Rect(0, 0.2f * OVScreen.height, 0.3f * OVScreen.width, 0.8f * OVScreen.height));
        DrawPanel(DrawHotspotControls);
        GuiLayout.Space(PanelGap);
        DrawPanel(DrawInventoryControls);
        GuiLayout.EndArea();
    }

    private static void DrawPanel(System.Action drawControls)
    {
        GuiLayout.BeginPanel();
        drawControls();
        GuiLayout.EndPanel();
    }

    private static void Offer(string label, System.Action onClick)
    {
        if (GuiLayout.Button(label))
        {
            onClick();
        }
    }

    private void DrawHotspotControls()
    {
        GuiLayout.Label($"Hotspots: {sceneHotspots.Length} found");
        Offer("Select next", SelectNextHotspot);
        // Read after the button above, which may just have changed it. OrNull also guards against
        // a hotspot that no longer exists.
        if (selectedHotspot.OrNull() is { } hotspot)
        {
            GuiLayout.Label("Selected Hotspot: " + hotspot.Name);
            Offer("Deselect", () => Select(null));
            Offer("Use", () => hotspot.RunUseInteraction(-1));
            Offer("Examine", hotspot.RunExamineInteraction);
        }
    }

    private void DrawInventoryControls()
    {
        RuntimeInventory inventory = KickStarter.runtimeInventory;
        GuiLayout.Label($"Inventory: {inventory.GetNumberOfItemsCarried(false)} found");
        Offer("Select next", SelectNextItem);
        if (inventory.SelectedItem is not { } item)
        {
            return;
        }

        GuiLayout.Label("Selected item: " + item.GetLabel(Options.GetLanguage()));
        Offer("Deselect", inventory.SetNull);
        Offer("Use", () => item.RunUseInteraction(-1));
        Offer("Examine", item.RunExamineInteraction);
        // Using an item on a hotspot takes both selections, so the button shows only while each is
        // present.
        if (selectedHotspot.OrNull() is { } hotspot)
        {
            Offer("Use on selected Hotspot", () => hotspot.RunInventoryInteraction(item));
        }
    }

    private void SelectNextHotspot()
    {
        // Clearing first means that nothing stays selected when the index passes the end.
        Select(null);
        if (++hotspotIndex < sceneHotspots.Length)
        {
            Select(sceneHotspots[hotspotIndex]);
        }
        else
        {
            hotspotIndex = 0;
        }
    }

    /// <summary>
    /// Both places must change together, or the panel would show another hotspot than the one the
    /// player acts on.
    /// </summary>
    private void Select(Hotspot? hotspot)
    {
        selectedHotspot = hotspot;
        KickStarter.playerInteraction.SetActiveHotspot(hotspot);
    }

    private void SelectNextItem()
    {
        List<InvItem> items = [.. KickStarter.runtimeInventory.localItems.OfType<InvItem>()];
        if (items.Count > 0)
        {
            // Wraps round, and copes with a list that has shrunk: from index 4 with two items
            // left, 5 is out of range and the choice returns to 0.
            inventoryItemIndex = inventoryItemIndex + 1 < items.Count ? inventoryItemIndex + 1 : 0;
            KickStarter.runtimeInventory.SelectItem(new InvInstance(items[inventoryItemIndex], 1), SelectItemMode.Use);
        }
    }
}
