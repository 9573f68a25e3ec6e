/*
 * Stores the cursor's settings and icons and answers questions about them, mostly by icon ID. An
 * icon's ID is separate from its position in the list, yet its unhandled interaction is matched by
 * position, so reordering one list means reordering the other. Translations, interaction settings
 * and the playable area are read through KickStarter at the time of the call, with a fallback when
 * one of them is missing.
 */
namespace OV;

/// <summary>The cursor's pictures and behaviour, and the words that hotspot labels are built from.</summary>
public class CursorManager : Asset
{
    /// <summary>
    /// With Software, StateHandler draws the cursor in its GUI pass; with other values it draws
    /// only the count of a held item.
    /// </summary>
    public CursorRendering cursorRendering = CursorRendering.Software;
    public CursorDisplay cursorDisplay = CursorDisplay.Always;
    public bool allowMainCursor;
    public bool lockSystemCursor = true;
    public bool keepCursorWithinScreen = true;
    public bool allowWalkCursor;
    public bool addWalkPrefix;
    public HotspotPrefix walkPrefix = new("Walk to");
    public bool addHotspotPrefix;
    public bool allowInteractionCursor;
    public bool allowInteractionCursorForInventory;
    public bool cycleCursors;
    public bool onlyAnimateOverHotspots;
    public bool leftClickExamine;
    public bool onlyWalkWhenOverNavMesh;
    public bool onlyShowInventoryLabelOverHotspots;

    /// <summary>A fraction of the screen's width.</summary>
    public float inventoryCursorSize = 0.06f;

    public bool allowIconInput = true;
    public CursorIconBase waitIcon = new();
    public CursorIconBase pointerIcon = new();
    public CursorIconBase walkIcon = new();
    public CursorIconBase mouseOverIcon = new();
    public InventoryHandling inventoryHandling = InventoryHandling.ChangeCursor;
    public HotspotPrefix hotspotPrefix1 = new("Use");
    public HotspotPrefix hotspotPrefix2 = new("on");
    public HotspotPrefix hotspotPrefix3 = new("Give");
    public HotspotPrefix hotspotPrefix4 = new("to");

    /// <summary>A percentage of the playable area's width.</summary>
    public float displayCountSize = 1.6f;

    public Font? displayCountFont;
    public TextEffects displayCountTextEffects = TextEffects.None;
    public List<CursorIcon> cursorIcons = [];

    /// <summary>Parallel to <see cref="cursorIcons"/>.</summary>
    public List<ActionListAsset?> unhandledCursorInteractions = [];

    public bool passUnhandledHotspotAsParameter;
    public bool onlyShowCursorLabelOverHotspots;
    public bool allowCursorCyclingWhenPaused;
    public LookUseCursorAction lookUseCursorAction = LookUseCursorAction.DisplayBothSideBySide;
    public int lookCursor_ID;
    public bool hideCursorWhenDraggingMoveables = true;
    public SettingsManager? settingsManager;

    /// <summary>
    /// Null when no icon has the ID, so callers have to check, as the two lookups below do.
    /// </summary>
    public CursorIcon? GetCursorIconFromID(int ID) => cursorIcons.FindBy(static icon => icon.id, ID);

    public string GetLabelFromID(int ID, int languageNumber)
    {
        // An unknown ID gives an empty string rather than null, so the result can go straight into
        // a label.
        if (GetCursorIconFromID(ID) is not { } icon)
        {
            return "";
        }

        // The untranslated label stands in when there is no language part or it returns null.
        return KickStarter.runtimeLanguages?.GetTranslation(icon.label, icon.lineID, languageNumber, OV_TextType.CursorIcon) ??
            icon.label;
    }

    /// <summary>
    /// ChooseInteractionThenHotspot is enough by itself, while ChooseHotspotThenInteraction must
    /// also meet the other two conditions: with autoHideInteractionIcons on, the answer is false.
    /// Missing settings match neither pattern and give false as well.
    /// </summary>
    public bool AllowUnhandledIcons() => KickStarter.settingsManager is
    { interactionMethod: OV_InteractionMethod.ChooseInteractionThenHotspot } or
    {
        interactionMethod: OV_InteractionMethod.ChooseHotspotThenInteraction,
        selectInteractions: not SelectInteractions.CyclingCursorAndClickingHotspot,
        autoHideInteractionIcons: false,
    };

    /// <summary>
    /// The icon's position picks the entry in the parallel list. ElementAtOrDefault covers a list
    /// that is too short: an icon at position 3 with only two entries gives null instead of an
    /// exception.
    /// </summary>
    public ActionListAsset? GetUnhandledInteraction(int ID) => AllowUnhandledIcons() && GetCursorIconFromID(ID) is { } icon
        ? unhandledCursorInteractions.ElementAtOrDefault(cursorIcons.IndexOf(icon))
        : null;

    /// <summary>The style of the count drawn on a held stack of items.</summary>
    public GuiStyle GetDisplayCountStyle()
    {
        // Without a main camera the whole screen's width is used.
        float width = KickStarter.mainCamera?.GetPlayableScreenArea(false, false).Width ?? OVScreen.width;
        // The font size is a percentage of that width, cut down to a whole number: 1920 wide at
        // 1.6 gives 30.72, so 30.
        return new GuiStyle
        {
            Font = displayCountFont,
            FontSize = (int)(width * displayCountSize / 100),
            TextColor = Color.White,
            Alignment = TextAnchor.MiddleCenter,
        };
    }

    public string[] GetLabelsArray(bool includeNone = false)
    {
        // Keeps list order. With includeNone each label moves up by one, so index 1 in the result
        // is the icon at position 0.
        IEnumerable<string> labels = cursorIcons.Select(icon => icon.label);
        return [.. includeNone ? labels.Prepend("(None)") : labels];
    }

    /// <summary>The IDs in use, in rising order.</summary>
    public int[] GetIDArray() => [.. cursorIcons.Select(icon => icon.id).Order()];

    /// <summary>The position of an icon in the list, or 0 when no icon has the ID.</summary>
    public int GetIntFromID(int ID) => Math.Max(cursorIcons.FindLastIndex(icon => icon.id == ID), 0);
}
