/*
 * Gives static shortcuts to KickStarter's managers and to yes-or-no questions about the settings,
 * so that code such as PlayerQTE can use them unqualified through a static using. Nothing is
 * cached: each property reads the current manager or setting when asked, so a change shows at the
 * next read. The questions about settings need their manager to exist, whereas the item stacks,
 * IsBusyWithDialogue and Translate allow for a missing inventory, state handler or language
 * service.
 */
namespace OV;

/// <summary>Short names for what input, interaction and the cursor consult all through a frame.</summary>
internal static class InputContext
{
    public static SettingsManager Settings => KickStarter.settingsManager;

    public static CursorManager CursorSettings => KickStarter.cursorManager;

    public static StateHandler State => KickStarter.stateHandler;

    public static PlayerMenus Menus => KickStarter.playerMenus;

    public static RuntimeInventory Inventory => KickStarter.runtimeInventory;

    public static PlayerInput Controls => KickStarter.playerInput;

    public static PlayerInteraction Interactions => KickStarter.playerInteraction;

    public static PlayerCursor Cursors => KickStarter.playerCursor;

    /// <summary>
    /// Null when there is no inventory, no selection, or a selection that is no longer valid, so
    /// callers need only a null check.
    /// </summary>
    public static InvInstance? SelectedStack => ValidOrNull(KickStarter.runtimeInventory?.SelectedInstance);

    public static InvInstance? HoveredStack => ValidOrNull(KickStarter.runtimeInventory?.HoverInstance);

    public static bool IsItemSelected => SelectedStack is not null;

    public static bool IsItemHovered => HoveredStack is not null;

    public static bool UsesTouch => Settings.inputMethod == InputMethod.TouchScreen;

    /// <summary>
    /// This and the next three compare the same setting with different values, so at most one of
    /// them is true at a time.
    /// </summary>
    public static bool IsContextSensitive => Settings.interactionMethod == OV_InteractionMethod.ContextSensitive;

    public static bool ChoosesVerbFirst => Settings.interactionMethod == OV_InteractionMethod.ChooseInteractionThenHotspot;

    public static bool ChoosesHotspotFirst => Settings.interactionMethod == OV_InteractionMethod.ChooseHotspotThenInteraction;

    public static bool InteractsByScript => Settings.interactionMethod == OV_InteractionMethod.CustomScript;

    public static bool CyclesCursor => Settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot;

    public static bool CyclesMenu => Settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot;

    public static bool ItemsHaveVerbs => Settings.inventoryInteractions == InventoryInteractions.Multiple;

    /// <summary>
    /// ChangeCursorAndHotspotLabel makes both this and ItemChangesCursor true; the two do not
    /// exclude each other.
    /// </summary>
    public static bool ItemChangesLabel =>
        CursorSettings.inventoryHandling is InventoryHandling.ChangeHotspotLabel or InventoryHandling.ChangeCursorAndHotspotLabel;

    public static bool ItemChangesCursor =>
        CursorSettings.inventoryHandling is InventoryHandling.ChangeCursor or InventoryHandling.ChangeCursorAndHotspotLabel;

    /// <summary>Dialogue options are showing, and the settings allow nothing else meanwhile.</summary>
    public static bool IsBusyWithDialogue => KickStarter.stateHandler?.gameState == GameState.DialogOptions &&
        !Settings.allowInventoryInteractionsDuringConversations && !Settings.allowGameplayDuringConversations;

    public static LayerMask HotspotMask => LayerMask.Of(Settings.hotspotLayer);

    public static InvInstance? ValidOrNull(InvInstance? stack) => InvInstance.IsValid(stack) ? stack : null;

    /// <summary>
    /// Falls back to the text passed in when there is no language service or it returns null.
    /// </summary>
    public static string Translate(string text, int lineID, int language, OV_TextType type) =>
        KickStarter.runtimeLanguages?.GetTranslation(text, lineID, language, type) ?? text;
}
